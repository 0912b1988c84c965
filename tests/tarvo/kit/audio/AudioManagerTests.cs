/*
 * Exercises the kit's sound and music playback on a headless engine, from start-up and stored
 * on/off switches to volume, pitch and the car's random honk. Start boots the host, instantiates
 * the registered manager template and swaps in a tiny library, so each expected volume follows
 * from its arguments. Tests then call the manager and read its sources, the stored preferences or
 * the mixer's count of playing sounds.
 */
using Tarvo.Engine;
using Tarvo.Engine.Audio;
using Tarvo.Engine.Storage;
using Tarvo.Headless;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Audio;

/// <summary>
/// xUnit runs classes of one collection one after another, which these tests need because
/// Preferences, Templates and Mixer.Instance are reached statically.
/// </summary>
[Collection("engine")]
public sealed class AudioManagerTests
{
    /// <summary>
    /// One shared clip of 2000 zero samples, so Assert.Same can tell that the source holds exactly
    /// the library's clip.
    /// </summary>
    static readonly Clip Tone = new("tone", new float[2000]);

    static AudioManager Start(
        HeadlessHost host,
        float musicDefault = 1,
        float musicVolume = 1,
        float soundDefault = 1,
        SoundType sound = SoundType.UIClick
    )
    {
        host.Start();
        AudioManager.Register();
        var manager = Templates.Instantiate(AudioManager.Path)!.GetComponent<AudioManager>()!;
        manager.audioLibrary = new AudioConfig
        {
            Sounds =
            [
                new Sound
                {
                    // The effect takes its Volume from musicVolume too, so that argument changes
                    // both entries.
                    Type = sound,
                    Clip = Tone,
                    DefaultVolume = soundDefault,
                    Volume = musicVolume,
                },
                new Sound { Type = SoundType.CarClick, Clip = Tone },
            ],
            Musics =
            [
                new Music
                {
                    Type = MusicType.Bgm,
                    Clip = Tone,
                    DefaultVolume = musicDefault,
                    Volume = musicVolume,
                },
            ],
        };
        return manager;
    }

    [Fact]
    public void OnAFirstRunSoundAndMusicAreOnAndTheTrackStartsAFrameAfterSetUp()
    {
        using var host = new HeadlessHost();
        var manager = Start(host);
        var init = manager.Init();
        // Init has only begun here, and the track starts once the host is stepped.
        Assert.False(manager.musicSource!.IsPlaying);
        host.StepUntil(() => init.IsCompleted);

        Assert.True(manager.IsSoundOn && manager.IsMusicOn);
        Assert.Equal((1f, 1f), (manager.SoundVolume, manager.MusicVolume));
        Assert.True(manager.musicSource.IsPlaying);
        Assert.True(manager.musicSource.Loop);
    }

    [Fact]
    public void MusicSwitchedOffIsSetButSilentUntilTurnedOnWhichIsStored()
    {
        using var host = new HeadlessHost();
        var manager = Start(host);
        // Must be stored before Init, which then leaves the track set but not playing.
        Preferences.SetInt(AudioManager.MUSIC_TOGGLE_KEY, 0);
        var init = manager.Init();
        host.StepUntil(() => init.IsCompleted);
        Assert.Same(Tone, manager.musicSource!.Clip);
        Assert.False(manager.musicSource.IsPlaying);

        manager.Toggle(AudioType.Music);
        Assert.True(manager.musicSource.IsPlaying);
        Assert.False(manager.musicSource.Mute);
        Assert.Equal(1, Preferences.GetInt(AudioManager.MUSIC_TOGGLE_KEY));

        // Passing false sets the switch outright, whereas the call without a value flipped it.
        manager.Toggle(AudioType.Sound, false);
        var before = Mixer.Instance.PlayingCount;
        manager.PlaySound(SoundType.UIClick);
        Assert.Equal(before, Mixer.Instance.PlayingCount);
    }

    [Fact]
    public void MusicIgnoresItsDefaultVolumeWhileEffectsApplyItAndTheirPitchGoesBackToOne()
    {
        using var host = new HeadlessHost();
        var manager = Start(host, musicDefault: 0.5f, musicVolume: 0.8f, soundDefault: 0.5f);
        manager.PlayMusic(MusicType.Bgm);
        Assert.Equal(0.8f, manager.musicSource!.Volume);
        // The effect multiplies both volumes, 0.5 * 0.8 = 0.4, while the music above stays at 0.8.
        Assert.Equal(0.4f, manager.GetSound(SoundType.UIClick)!.GetVolume(), 3);

        manager.PlaySoundRandomizePitch(SoundType.UIClick, 1.2f, 1.4f);
        Assert.InRange(manager.soundSource!.Pitch, 1.2f, 1.4f);
        manager.PlaySound(SoundType.UIClick);
        Assert.Equal(1, manager.soundSource.Pitch);
        // Win has no library entry, so the lookup gives null and the PlaySound after it must pass
        // without throwing.
        Assert.Null(manager.GetSound(SoundType.Win));
        manager.PlaySound(SoundType.Win);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    public void AMovingCarHonksWithTheConfiguredChanceAtAPitchUpTo125(float odd, int honks)
    {
        using var host = new HeadlessHost();
        var manager = Start(host, sound: SoundType.CarClick);
        var config = new GameConfig { CarHonkOnMoveOdd = odd };
        // Honks are counted as a difference, and the host is not stepped during the loop. Chance 0
        // must add none and chance 1 one per move, 20 in all.
        var before = Mixer.Instance.PlayingCount;
        for (var move = 0; move < 20; move++)
        {
            config.PlayCarHonkPeriodically();
            if (honks > 0)
                Assert.InRange(manager.soundSource!.Pitch, 1f, 1.25f);
        }
        Assert.Equal(honks, Mixer.Instance.PlayingCount - before);
    }
}
