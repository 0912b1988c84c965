using Tarvo.Engine;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game.Obstacle;

/// <summary>
/// One of a belt's two segments: it slides right and, once wholly past the end, jumps back behind the other, handing
/// the cars riding on it over first.
/// </summary>
public sealed class RepeatingBelt : Component
{
    public event Action<List<Node>>? OnBeforeReposition;

    public Collider m_BoxCollider { get; set; } = null!;
    public float m_SpeedFactor { get; set; } = 1f;

    /// <summary>The segment's width along the belt, set before the first frame.</summary>
    float m_BeltWidth;

    readonly List<Node> riders = [];

    public float Scroll { get; private set; }

    protected override void Start()
    {
        var points = m_BoxCollider.Points;
        if (points.Length > 0)
            m_BeltWidth = points.Max(p => p.X) - points.Min(p => p.X);
    }

    public void SetSpeedFactor(float speedFactor) => m_SpeedFactor = speedFactor;

    public void StopBelt() => Enabled = false;

    public void ContinueBelt() => Enabled = true;

    protected override void FixedUpdate()
    {
        if (m_BeltWidth <= 0)
            return;
        if (Node.LocalPosition.X > m_BeltWidth)
        {
            RepositionBelt();
            return;
        }
        var step = Time.FixedDeltaTime * m_SpeedFactor;
        Node.LocalPosition += new Vector3(step, 0, 0);
        Scroll += step;
    }

    /// <summary>Two segments side by side cover the belt; one that has left it wholly goes back two widths.</summary>
    public void RepositionBelt()
    {
        riders.Clear();
        riders.AddRange(Node.Children);
        OnBeforeReposition?.Invoke(riders);
        Node.LocalPosition = new(Node.LocalPosition.X - 2 * m_BeltWidth, Node.LocalPosition.Y, Node.LocalPosition.Z);
    }
}
