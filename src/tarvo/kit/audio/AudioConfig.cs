namespace Tarvo.Kit.Audio;

/// <summary>The sound library: every effect and music track with its volumes.</summary>
public sealed class AudioConfig
{
    public const string Path = "Config/AudioConfig";

    public List<Sound> Sounds { get; set; } = [];
    public List<Music> Musics { get; set; } = [];

    public void SetVolume(AudioType type, float value)
    {
        foreach (var entry in Entries(type))
            entry.Volume = value;
    }

    /// <summary>Full default volume when on, silent when off.</summary>
    public void Toggle(AudioType type, bool isOn)
    {
        foreach (var entry in Entries(type))
            entry.Volume = isOn ? entry.DefaultVolume : 0;
    }

    IEnumerable<Audio> Entries(AudioType type) =>
        type switch
        {
            AudioType.Sound => Sounds,
            AudioType.Music => Musics,
            _ => [],
        };
}
