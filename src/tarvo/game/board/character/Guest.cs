using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;

namespace VekTarvo.Game.Character;

/// <summary>The two states of a guest.</summary>
public enum State
{
    Waiting = 0,
    Onboard = 1,
}

/// <summary>Something that can show an emoji bubble.</summary>
public interface IEmojiable
{
    void ShowEmoji();
    void UpdateEmojiState(State state);
}

/// <summary>One guest of the queue: walks up the line, boards a car of its colour and sits in it.</summary>
public sealed class Guest : Component
{
    const float StepDuration = 0.25f;
    const float WalkDuration = 1.35f;
    const float MirrorThreshold = 0.1f;
    const string GraphPath = "Config/Animations/Guest";
    const string CONST_MOVE = "Move";
    const string CONST_SIT = "Sit";

    public SpriteRenderer m_GuestSR { get; set; } = null!;
    public Animator m_Animator { get; set; } = null!;
    public GuestEmojiBehaviour m_GuestEmojiBehaviour { get; set; } = null!;

    IEmojiable? m_Emojitable;
    State m_State;
    ObjectColor m_ColorID;
    Vector2 m_CurrentDirection;
    int m_UID;

    public ObjectColor GuestColor => m_ColorID;
    public int ID => m_UID;
    public State State => m_State;
    public Vector2 Facing => m_CurrentDirection;

    protected override void Create() => m_Emojitable = m_GuestEmojiBehaviour;

    public void Init(string? animationFolder, ObjectColor colour)
    {
        m_ColorID = colour;
        RestartAnimator(animationFolder);
        m_GuestSR.FlipX = false;
        m_State = State.Waiting;
        m_Emojitable?.UpdateEmojiState(State.Waiting);
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Puts in the colour's pictures and shows the standing guest at once, as a guest back from the pool must.</summary>
    void RestartAnimator(string? animationFolder)
    {
        // The folder first: a graph chooses its first picture as soon as it is given.
        m_Animator.Folder = animationFolder ?? "";
        if (m_Animator.Graph is null)
            m_Animator.GraphPath = GraphPath;
        m_Animator.SetBool(CONST_MOVE, false);
        m_Animator.SetBool(CONST_SIT, false);
        m_Animator.Restart();
    }

    public void SetID(int id) => m_UID = id;

    public void SetSortingOrder(int order) => m_GuestSR.Order = order;

    public void UpdatePosition(Vector3 point) => Node.Position = point;

    public void UpdateViewDirection(Vector3 anchor)
    {
        var d = Node.Position - anchor;
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        var facing = new Vector2(d.X, d.Y);
        if (facing.LengthSquared() < 1e-12f)
            facing = new(-1, 0);
        else if (Vector2.DistanceSquared(facing, new(0, 1)) < float.Epsilon)
            facing = new(0, -1);
        m_CurrentDirection = facing;
        m_Animator.SetFloat("Horizontal", facing.X);
        m_Animator.SetFloat("Vertical", facing.Y);
        // The guest pictures face left; one facing right is mirrored, a seated one never.
        m_GuestSR.FlipX = m_State == State.Waiting && facing.X > MirrorThreshold;
    }

    public void UpdatePositionAndView(Vector3 point, Vector3 anchor)
    {
        UpdatePosition(point);
        UpdateViewDirection(anchor);
    }

    public Tween UpdatePositionAndViewTween(Vector3 point, Vector3 anchor)
    {
        Node.SetActive(true);
        return Node.MoveTo(point, StepDuration)
            .SetEase(Ease.OutExpo)
            .SetId(this)
            .OnStart(() => m_Animator.SetBool(CONST_MOVE, true))
            .OnComplete(() =>
            {
                m_Animator.SetBool(CONST_MOVE, false);
                UpdateViewDirection(anchor);
            });
    }

    /// <summary>Walks a path of points in 1.35 s in all, facing away from the anchor at every point.</summary>
    public Tween UpdatePositionAndViewTweenNoAnim(Vector3[] path, Vector3 anchor)
    {
        Tweens.Kill(this);
        Node.SetActive(true);
        var sequence = Tweens.Sequence(this);
        sequence.SetId(this);
        var total = 0f;
        var from = Node.Position;
        foreach (var point in path)
        {
            total += Vector2.Distance(new(from.X, from.Y), new(point.X, point.Y));
            from = point;
        }
        from = Node.Position;
        sequence.AppendCallback(() => m_Animator.SetBool(CONST_MOVE, true));
        foreach (var point in path)
        {
            var length = Vector2.Distance(new(from.X, from.Y), new(point.X, point.Y));
            var duration = total > 0 ? WalkDuration * length / total : WalkDuration / path.Length;
            var end = point;
            sequence.Append(Node.MoveTo(end, duration).SetEase(Ease.Linear));
            sequence.AppendCallback(() => UpdateViewDirection(anchor));
            from = point;
        }
        sequence.OnComplete(() =>
        {
            m_Animator.SetBool(CONST_MOVE, false);
            UpdateViewDirection(anchor);
        });
        return sequence;
    }

    public void SetInVehicleState(Car car)
    {
        UpdateOnboardState();
        m_Animator.SetBool(CONST_SIT, true);
        m_GuestSR.FlipX = false;
    }

    void UpdateOnboardState()
    {
        m_State = State.Onboard;
        m_Emojitable?.UpdateEmojiState(State.Onboard);
    }

    public void TriggerEmoji() => m_Emojitable?.ShowEmoji();

    /// <summary>Ends its walks; run when it goes back to its pool.</summary>
    public void StopEverything()
    {
        Tweens.Kill(this);
        Tweens.Kill(Node);
    }
}
