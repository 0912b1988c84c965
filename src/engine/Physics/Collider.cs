namespace Tarvo.Engine.Physics;

/// <summary>A convex outline in its node's space, found by ray and overlap queries of its layer.</summary>
public sealed class Collider : Component
{
    internal int place = -1;

    Vector2[] points = [];
    Vector2[] world = [];
    int worldVersion = -1;
    Matrix3x2 worldMatrix;

    /// <summary>The outline's corners in the node's space, in order around it.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            points = value;
            world = new Vector2[value.Length];
            worldVersion = -1;
        }
    }

    /// <summary>The query layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Whether rays pass through it; overlaps still find it.</summary>
    public bool IgnoresRays { get; set; }

    /// <summary>A box of a size around the node's origin.</summary>
    public void SetBox(Vector2 size, Vector2 offset = default)
    {
        var h = size / 2;
        Points = [offset + new Vector2(-h.X, h.Y), offset + h, offset + new Vector2(h.X, -h.Y), offset - h];
    }

    /// <summary>Whether the outline takes part in queries now.</summary>
    public bool Exists
    {
        get
        {
            if (!IsActiveAndEnabled || points.Length < 3)
                return false;
            var scale = Node.LossyScale;
            return scale.X != 0 && scale.Y != 0;
        }
    }

    /// <summary>The node that queries report: the nearest ancestor carrying a body, else this node.</summary>
    public Node BodyNode => Node.GetComponentInParent<Body>()?.Node ?? Node;

    /// <summary>The corners in world space, as the node stands now.</summary>
    public ReadOnlySpan<Vector2> WorldPoints
    {
        get
        {
            var matrix = Node.WorldMatrix;
            if (worldVersion < 0 || matrix != worldMatrix)
            {
                worldMatrix = matrix;
                for (var i = 0; i < points.Length; i++)
                    world[i] = Vector2.Transform(points[i], matrix);
                worldVersion = 1;
            }
            return world;
        }
    }

    protected internal override void Enable() => World2D.Add(this);

    protected internal override void Disable() => World2D.Remove(this);

    protected internal override void Destroyed() => World2D.Remove(this);
}

/// <summary>Marks the node that collider hits below it lead to.</summary>
public sealed class Body : Component { }
