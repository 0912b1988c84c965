using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using VekGameKit.UI;

/// <summary>The screen with the pointing hand that the car-tap tutorial moves from car to car.</summary>
public sealed partial class ScreenTutorial : BaseScreen
{
    /// <summary>Where the hand's centre sits against the point it shows, in reference pixels: the fingertip on it.</summary>
    static readonly Vector2 Tip = new(25, -35);

    /// <summary>How far the picture nods towards the point, and how long one way takes.</summary>
    const float Bob = 12;
    const float BobSeconds = 0.45f;

    public UiRect hand = null!;
    public UiRect picture = null!;

    /// <summary>The board point the hand shows, kept so the hand stays on it when the window changes size.</summary>
    Vector2? point;

    /// <summary>Puts the fingertip on a point of the board, in world units.</summary>
    public void SetHandPosition(Vector2 pos)
    {
        point = pos;
        hand.Node.SetActive(true);
        Place();
    }

    public override void Show(object? data)
    {
        base.Show(data);
        // No hand until it is given a car to show.
        hand.Node.SetActive(point is not null);
        Tweens.Kill(picture);
        picture.AnchoredPosition = Vector2.Zero;
        Tweens
            .Vector(
                () => picture.AnchoredPosition,
                p => picture.AnchoredPosition = p,
                new(Bob, -Bob),
                BobSeconds,
                picture
            )
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public override void Hide()
    {
        point = null;
        Tweens.Kill(picture);
        base.Hide();
    }

    protected override void LateUpdate()
    {
        if (!isHide)
            Place();
    }

    /// <summary>The board point on the interface now: the camera or the window may have moved since it was set.</summary>
    void Place()
    {
        if (point is not { } world || hand.ParentRect is not { } parent)
            return;
        var (min, size) = parent.Rect;
        var local = parent.Node.ToLocal(Camera.WorldToCanvas(world)) + Tip;
        hand.AnchoredPosition = local - (min + size * hand.AnchorMin);
    }
}
