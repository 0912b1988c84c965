using Tarvo.Engine;

namespace Tarvo.Playtest;

/// <summary>Notes every pause and resume the game's components are told of, in order.</summary>
public sealed class PauseProbe : Component
{
    public List<bool> Seen { get; } = [];

    public static PauseProbe Make()
    {
        var node = new Node("PauseProbe");
        Scenes.KeepAlive(node);
        return node.AddComponent<PauseProbe>();
    }

    protected override void PauseChanged(bool paused) => Seen.Add(paused);
}
