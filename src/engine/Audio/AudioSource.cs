namespace Tarvo.Engine.Audio;

/// <summary>A player of one clip at a time (music) and of overlapping one-shots (effects), with mute and pause.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    float volume = 1;
    bool mute;

    public Clip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Apply();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Apply();
        }
    }

    public bool IsPlaying => voice is { IsPlaying: true } && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its start, replacing what this source played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        IsPaused = false;
        voice = Mixer.Instance.Play(Clip, mute ? 0 : volume, Pitch, Loop);
    }

    /// <summary>Plays a clip once beside whatever plays; one-shots overlap and take the source's pitch.</summary>
    public void PlayOneShot(Clip clip, float scale = 1) => Mixer.Instance.Play(clip, mute ? 0 : scale, Pitch);

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        IsPaused = false;
    }

    /// <summary>Holds the clip where it is; it goes on from there on <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (voice is null)
            return;
        IsPaused = true;
        Apply();
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Apply();
    }

    void Apply()
    {
        if (voice is null)
            return;
        voice.Volume = mute ? 0 : volume;
        voice.Pitch = Pitch;
        voice.Paused = IsPaused;
    }

    protected internal override void Destroyed() => Stop();
}
