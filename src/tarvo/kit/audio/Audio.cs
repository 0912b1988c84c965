using Newtonsoft.Json;
using Tarvo.Engine.Assets;

namespace Tarvo.Kit.Audio;

/// <summary>One clip of the sound library with its volumes; the clip is read from its sound path on first use.</summary>
public abstract class Audio
{
    Tarvo.Engine.Audio.Clip? clip;
    bool loaded;

    public float DefaultVolume { get; set; } = 1;
    public float Volume { get; set; } = 1;

    /// <summary>The sound's path under Sounds/, without extension.</summary>
    [JsonProperty("Clip")]
    public string ClipPath { get; set; } = "";

    [JsonIgnore]
    public Tarvo.Engine.Audio.Clip? Clip
    {
        get
        {
            if (!loaded && ClipPath != "")
            {
                loaded = true;
                clip = Library.Clip(ClipPath);
            }
            return clip;
        }
        set
        {
            clip = value;
            loaded = true;
        }
    }

    public float GetVolume() => Volume * DefaultVolume;
}

/// <summary>A sound effect of the library.</summary>
public sealed class Sound : Audio
{
    public SoundType Type { get; set; }
}

/// <summary>A music track of the library.</summary>
public sealed class Music : Audio
{
    public MusicType Type { get; set; }
}
