using Tarvo.Engine;
using Tarvo.Engine.Tweens;

namespace Tarvo.Kit.Extensions;

/// <summary>Small helpers over nodes and types.</summary>
public static class Extensions
{
    /// <summary>A new list of the node's direct children, in child order.</summary>
    public static List<Node> Childs(this Node node) => [.. node.Children];

    /// <summary>The world position of the node at the index, or of the last one when the index runs past the end.</summary>
    public static Vector3 GetPositionAtIndex(this Node[] nodes, int index) =>
        nodes[Math.Min(index, nodes.Length - 1)].Position;

    /// <summary>Puts the node at start and tweens it to end; its earlier tweens stop where they are.</summary>
    public static Tween Appear(this Node node, Vector3 start, Vector3 end, float duration, Ease ease)
    {
        node.LocalPosition = start;
        Tweens.Kill(node);
        return node.LocalMoveTo(end, duration).SetEase(ease);
    }

    public static bool IsList(this Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool Has<T>(this Node node)
        where T : class => node.GetComponent<T>() is not null;
}
