/*
 * Runs the effects manager on a headless host, where time passes only as the tests step it, and
 * checks that effects clean up after themselves and that a guest's state picks the right emoji
 * pools. Start brings up the host and the manager for those tests; the haptics test needs only the
 * host. Effects are counted through their pool, the scene or the holder's children. Shots saves
 * pictures of a run only when an environment variable names a folder.
 */
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Storage;
using Tarvo.Headless;
using Tarvo.Kit.Vfx;

namespace Tarvo.Tests.Kit.Vfx;

[Collection("engine")]
public sealed class VFXManagerTests
{
    /// <summary>
    /// The order matters: the host must run and the template must be registered before it can be
    /// instantiated by path.
    /// </summary>
    static VFXManager Start(HeadlessHost host)
    {
        host.Start();
        VFXManager.Register();
        return Templates.Instantiate(VFXManager.Path)!.GetComponent<VFXManager>()!;
    }

    static int Live<T>()
        where T : class => Scenes.FindAll<T>().Count;

    [Fact]
    public void TwoCoinShowersAtOnceAreTwoEffectsAndBothReturnToThePoolForReuse()
    {
        using var host = new HeadlessHost(assetsFolder: TestAssets.Folder);
        var manager = Start(host);
        manager.TriggerCoinFx(new Vector3(1, 2, 0));
        manager.TriggerCoinFx(new Vector3(-1, 2, 0));
        host.Step(5);
        host.SavePngIfAsked("effects");
        var pool = manager.m_CoinFxPool!.Pool;
        Assert.Equal((2, 0), (pool.CountActive, pool.CountInactive));

        host.Step(90);
        Assert.Equal((0, 2), (pool.CountActive, pool.CountInactive));
        // A third shower must take a returned effect. If the pool made a new one, CountAll would
        // be 3.
        manager.TriggerCoinFx(Vector3.Zero);
        Assert.Equal(2, pool.CountAll);
        host.Step(90);
        Assert.Equal(2, pool.CountInactive);
    }

    [Fact]
    public void ConfettiRemovesItselfWhenItsLastPieceHasFallen()
    {
        using var host = new HeadlessHost(assetsFolder: TestAssets.Folder);
        var manager = Start(host);
        manager.TriggerConfettiBlastRainbow(new Vector3(0, 1, 0));
        host.Step(20);
        host.SavePngIfAsked("confetti");
        static int Blasts() =>
            Scenes.FindAll<Tarvo.Engine.Graphics.ParticleSystem>().Count(p => p.Node.Name == "ConfettiBlastRainbow");
        Assert.Equal(1, Blasts());
        host.Step(200);
        // Counts particle systems of any name, so a leftover part of the blast would fail the test
        // too.
        Assert.Equal(0, Live<Tarvo.Engine.Graphics.ParticleSystem>());
    }

    [Theory]
    [InlineData(GuestState.Waiting)]
    [InlineData(GuestState.Onboard)]
    public void AnEmojiComesFromThePoolsOfTheGuestsState(GuestState state)
    {
        using var host = new HeadlessHost(assetsFolder: TestAssets.Folder);
        var manager = Start(host);
        var waiting = new[] { manager.m_EmojiAngryPool, manager.m_EmojiMadPool, manager.m_EmojiSleepPool };
        var onboard = new[] { manager.m_EmojiHappyPool, manager.m_EmojiKissPool, manager.m_EmojiStarStruckPool };
        // The pick is random, so it is repeated. A pick spread evenly over all six pools would
        // pass 20 times by luck only about once in a million.
        for (var i = 0; i < 20; i++)
            Assert.Contains(manager.GetRandomGuestEmojiVFX(state), state == GuestState.Waiting ? waiting : onboard);
        manager.TriggerGuestEmoji(state, Vector3.Zero);
        Assert.Single(manager.m_HolderTF!.Children);
    }

    [Fact]
    public void AGuestInNoKnownStateGetsNoEmojiYetANumberIsStillDrawn()
    {
        using var host = new HeadlessHost(assetsFolder: TestAssets.Folder);
        var manager = Start(host);
        // Draws one number by hand and notes the value after it, then replays the seed through the
        // manager. The values match only if the manager also drew once. An extra or a missing draw
        // would shift the later random values of a seeded run.
        Chance.Seed(3);
        Chance.Range(0, 3);
        var next = Chance.Value;
        Chance.Seed(3);
        manager.TriggerGuestEmoji((GuestState)7, Vector3.Zero);
        Assert.Equal(next, Chance.Value);
        Assert.Empty(manager.m_HolderTF!.Children);
    }

    [Fact]
    public void HapticsAreOnAtFirstAndTheSwitchIsStoredAndSilencesPulses()
    {
        using var host = new HeadlessHost(assetsFolder: TestAssets.Folder);
        host.Start();
        Vibrate.Init();
        Assert.True(Vibrate.IsVibrate());
        Haptics.Play(HapticPreset.LightImpact);

        // Toggle returns the new state, not the old one.
        Assert.False(Vibrate.Toggle());
        Haptics.Play(HapticPreset.HeavyImpact);
        // The fallback is 1, so a 0 can only come from a stored value.
        Assert.Equal(0, Preferences.GetInt(Vibrate.VIBRATE, 1));
        Assert.Equal([HapticPreset.LightImpact], Haptics.Silent.Pulses.Select(p => p.Preset));
    }
}

static class Shots
{
    /// <summary>
    /// With the variable unset or empty nothing is written, so the calls can stay in the tests.
    /// </summary>
    public static void SavePngIfAsked(this HeadlessHost host, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            host.SavePng(Path.Combine(folder, name + ".png"));
    }
}
