using Tarvo.Engine;

namespace Tarvo.UI.Kit;

/// <summary>Marks a piece that keeps its own place in a popup instead of joining the column.</summary>
public sealed class Pinned : Component { }
