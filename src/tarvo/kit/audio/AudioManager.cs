/*
 * Keeps the player's sound and music settings in Preferences and plays from a library through two
 * sources, one for music and one for effects. OnInited copies the saved volumes into the library
 * and reads the switches before it starts the music a frame later, because PlayMusic depends on
 * both. Switches and volumes are kept apart: switching off leaves the volumes as they were. A
 * missing library, source or entry makes a play call do nothing.
 */
using Tarvo.Engine;
using Tarvo.Engine.Audio;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Core;

namespace Tarvo.Kit.Audio;

/// <summary>Plays effects by kind and one looping music track, and keeps the player's switches and volumes.</summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>
    /// Settings are saved under these names; changing one makes a stored setting fall back to its
    /// default.
    /// </summary>
    public const string SOUND_VOLUME_KEY = "SoundVolume";
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string SOUND_TOGGLE_KEY = "SoundToggle";
    public const string MUSIC_TOGGLE_KEY = "MusicToggle";

    public AudioConfig? audioLibrary;
    public AudioSource? musicSource;
    public AudioSource? soundSource;

    public bool IsSoundOn { get; private set; } = true;
    public bool IsMusicOn { get; private set; } = true;

    public float SoundVolume => GetVolume(AudioType.Sound);
    public float MusicVolume => GetVolume(AudioType.Music);

    protected override async Task OnInited()
    {
        if (audioLibrary is not null)
        {
            audioLibrary.SetVolume(AudioType.Sound, SoundVolume);
            audioLibrary.SetVolume(AudioType.Music, MusicVolume);
        }
        IsSoundOn = Preferences.GetInt(SOUND_TOGGLE_KEY, 1) == 1;
        IsMusicOn = Preferences.GetInt(MUSIC_TOGGLE_KEY, 1) == 1;
        await Wait.NextFrame();
        PlayMusic(MusicType.Bgm);
    }

    public void PlaySound(SoundType type) => PlayEffect(type, 1);

    public void PlaySoundRandomizePitch(SoundType type, float minPitch, float maxPitch)
    {
        // Checked here too, so that no random number is drawn while sound is off.
        if (IsSoundOn)
            PlayEffect(type, Chance.Range(minPitch, maxPitch));
    }

    void PlayEffect(SoundType type, float pitch)
    {
        if (!IsSoundOn || soundSource is null || GetSound(type) is not { Clip: { } clip } sound)
            return;
        // The source is shared, so the pitch is set on each play; otherwise a plain effect would
        // keep the last random pitch.
        soundSource.Pitch = pitch;
        soundSource.PlayOneShot(clip, sound.Volume * sound.DefaultVolume);
    }

    public void PlayMusic(MusicType type)
    {
        if (GetMusic(type) is not { } music || musicSource is null)
            return;
        musicSource.Clip = music.Clip;
        // Music plays at its set volume; the default-volume factor is for effects only.
        musicSource.Volume = music.Volume;
        musicSource.Loop = true;
        // With music off the track is still put into the source, so Toggle can start it later.
        if (IsMusicOn)
            musicSource.Play();
    }

    public void Toggle(AudioType type) => Toggle(type, type == AudioType.Music ? !IsMusicOn : !IsSoundOn);

    public void Toggle(AudioType type, bool isOn)
    {
        Preferences.SetInt(type == AudioType.Music ? MUSIC_TOGGLE_KEY : SOUND_TOGGLE_KEY, isOn ? 1 : 0);
        if (type == AudioType.Sound)
        {
            IsSoundOn = isOn;
            return;
        }
        if (type != AudioType.Music)
            return;
        IsMusicOn = isOn;
        if (musicSource is null)
            return;
        musicSource.Mute = !isOn;
        if (isOn)
            musicSource.Play();
    }

    public void OnSoundVolumeChanged(float value)
    {
        audioLibrary?.SetVolume(AudioType.Sound, value);
        Preferences.SetFloat(SOUND_VOLUME_KEY, value);
    }

    public void OnMusicVolumeChanged(float value)
    {
        audioLibrary?.SetVolume(AudioType.Music, value);
        // The library's music volume is read when PlayMusic runs, so a playing track needs the
        // source set directly; effects read theirs on each play.
        if (musicSource is not null)
            musicSource.Volume = value;
        Preferences.SetFloat(MUSIC_VOLUME_KEY, value);
    }

    public void PauseMusicSource() => musicSource?.Pause();

    public void PlayMusicSource() => musicSource?.UnPause();

    public float GetVolume(AudioType type) =>
        Preferences.GetFloat(type == AudioType.Music ? MUSIC_VOLUME_KEY : SOUND_VOLUME_KEY, 1);

    /// <summary>
    /// The first entry of a kind wins; null when there is none or no library.
    /// </summary>
    public Sound? GetSound(SoundType type) => audioLibrary?.Sounds.FirstOrDefault(sound => sound.Type == type);

    public Music? GetMusic(MusicType type) => audioLibrary?.Musics.FirstOrDefault(music => music.Type == type);
}
