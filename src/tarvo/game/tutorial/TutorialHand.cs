using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;

namespace VekTarvo.Game;

/// <summary>
/// The pointing hand of the tutorial. It stands in the world beside the board and follows its car every frame, so it
/// sits on the car at any window size and while the car moves.
/// </summary>
public sealed class TutorialHand : Component
{
    static TutorialHand? instance;

    static TutorialHand() => Runtime.OnReset(() => instance = null);

    /// <summary>Where the fingertip sits against the car's centre, in world units.</summary>
    static readonly Vector2 Tip = new(0.25f, -0.35f);

    const float Bob = 0.12f;
    const float BobSeconds = 0.45f;

    public SpriteRenderer hand { get; set; } = null!;

    Car? target;

    public static TutorialHand? Instance => instance.Alive() ? instance : instance = Scenes.Find<TutorialHand>();

    public Car? Target => target;

    protected override void Create() => instance = this;

    public void PointAt(Car? car)
    {
        target = car;
        hand.Node.SetActive(car is not null);
        Tweens.Kill(hand.Node);
        hand.Node.LocalPosition = Vector3.Zero;
        if (car is not null)
        {
            Follow();
            hand.Node.LocalMoveTo(new Vector3(Bob, -Bob, 0), BobSeconds)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void LateUpdate()
    {
        if (target is not null)
            Follow();
    }

    void Follow()
    {
        if (!target.Alive())
            return;
        var at = target.Node.Position;
        Node.Position = new(at.X + Tip.X, at.Y + Tip.Y, 0);
    }
}
