using Tarvo.Engine;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game;

/// <summary>
/// The edge around the lot in five pieces. A car that meets one drives along the edge to the road, never across the
/// lot: the sides lead up to the road, the two halves of the bottom lead round their corner first. The pieces are
/// laid out again whenever the lot is fitted to a level.
/// </summary>
public sealed class LotEdge : Component
{
    float thickness;
    Piece top = null!;
    Piece left = null!;
    Piece right = null!;
    Piece bottomLeft = null!;
    Piece bottomRight = null!;

    sealed record Piece(Node Node, Collider Collider, Node[] Path);

    public void Build(float edgeThickness)
    {
        thickness = edgeThickness;
        top = Make("Top", 0);
        left = Make("Left", 1);
        right = Make("Right", 1);
        bottomLeft = Make("BottomLeft", 2);
        bottomRight = Make("BottomRight", 2);
    }

    Piece Make(string name, int pathLength)
    {
        var node = new Node(name, Node);
        var collider = node.AddComponent<Collider>();
        collider.Layer = BoardLayers.Boundary;
        var boundary = node.AddComponent<Boundary>();
        var path = new Node[pathLength];
        for (var i = 0; i < pathLength; i++)
            boundary.nodePathBoundary.Add(path[i] = new Node("Path" + i, node));
        return new Piece(node, collider, path);
    }

    /// <summary>Lays the pieces round the lot from min to max, whose top meets the road at height road.</summary>
    public void Fit(Vector2 min, Vector2 max, float road)
    {
        var mid = (min.X + max.X) / 2;
        var t = thickness;
        Place(top, new(mid, max.Y + t / 2), new(max.X - min.X + 2 * t, t));
        Place(left, new(min.X - t / 2, (min.Y + max.Y) / 2), new(t, max.Y - min.Y), new Vector2(min.X, road));
        Place(right, new(max.X + t / 2, (min.Y + max.Y) / 2), new(t, max.Y - min.Y), new Vector2(max.X, road));
        Place(
            bottomLeft,
            new((min.X + mid) / 2, min.Y - t / 2),
            new(mid - min.X + t, t),
            min,
            new Vector2(min.X, road)
        );
        Place(
            bottomRight,
            new((mid + max.X) / 2, min.Y - t / 2),
            new(max.X - mid + t, t),
            new Vector2(max.X, min.Y),
            new Vector2(max.X, road)
        );
    }

    static void Place(Piece piece, Vector2 centre, Vector2 size, params Vector2[] path)
    {
        piece.Node.LocalPosition = new(centre, 0);
        piece.Collider.SetBox(size);
        for (var i = 0; i < path.Length; i++)
            piece.Path[i].LocalPosition = new(path[i] - centre, 0);
    }
}
