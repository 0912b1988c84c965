using Tarvo.Engine;

namespace Tarvo.Kit.Extensions;

/// <summary>Small vector helpers.</summary>
public static class VectorExtensions
{
    public static Vector2 MiddlePoint2D(this Vector2 a, Vector2 b) => new((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);

    public static Vector2 SwapXY(this Vector2 v) => new(v.Y, v.X);

    public static Vector2 ToVector2(this Node node) => new(node.Position.X, node.Position.Y);
}

/// <summary>Places a collider's points in the world.</summary>
public static class ColliderExtensions
{
    /// <summary>The point turned by the node's rotation and moved by its world position; scale is ignored.</summary>
    public static Vector2 ColliderPointToWorldPosition(this Vector2 point, Node node)
    {
        var angle = node.Rotation * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(angle);
        var position = node.Position;
        return new(position.X + point.X * cos - point.Y * sin, position.Y + point.X * sin + point.Y * cos);
    }
}
