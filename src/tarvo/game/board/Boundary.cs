using Tarvo.Engine;

namespace VekTarvo.Game;

/// <summary>A piece of the edge around the lot; a car that reaches it drives through its points toward the row.</summary>
public sealed class Boundary : Component
{
    public List<Node> nodePathBoundary { get; } = [];

    public IReadOnlyList<Node> NodePathBoundary => nodePathBoundary;
}
