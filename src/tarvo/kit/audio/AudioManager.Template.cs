using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Audio;

namespace Tarvo.Kit.Audio;

public sealed partial class AudioManager
{
    public const string Path = "Prefabs/Audio/AudioManager";

    public static void Register() => Templates.Register(Path, Template);

    /// <summary>The manager with its music and effect sources and the sound library from the configuration.</summary>
    static Node Template()
    {
        var root = new Node("AudioManager");
        var manager = root.AddComponent<AudioManager>();
        manager.audioLibrary = Library.Json<AudioConfig>(AudioConfig.Path) ?? new AudioConfig();
        manager.musicSource = new Node("Music", root).AddComponent<AudioSource>();
        manager.soundSource = new Node("Sound", root).AddComponent<AudioSource>();
        return root;
    }
}
