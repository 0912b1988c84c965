/*
 * Checks which pulses reach the silent haptic device, whose record and on/off switch are static
 * and so are shared by successive runs. Opening an EngineRun resets both.
 */
using Tarvo.Engine.Input;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class HapticsTests
{
    [Fact]
    public void PulsesReachTheSilentDeviceOnlyWhileTheOutputIsOn()
    {
        using var run = new EngineRun();
        Haptics.Play(HapticPreset.LightImpact);
        Haptics.Emphasis(0.39f, 0.41f);
        // Out-of-range arguments are clamped to 0 through 1: 3 is recorded as 1 and -1 as 0.
        Haptics.Emphasis(3, -1);
        Assert.Equal([HapticPreset.LightImpact, null, null], Haptics.Silent.Pulses.Select(pulse => pulse.Preset));
        Assert.Equal(new HapticPulse(null, 1, 0), Haptics.Silent.Last);
        Assert.Equal(0.39f, Haptics.Silent.Pulses.ElementAt(1).Amplitude);

        Haptics.Enabled = false;
        Haptics.Play(HapticPreset.HeavyImpact);
        Assert.Equal(3, Haptics.Silent.Pulses.Count);
    }

    [Fact]
    public void ANewRunStartsWithTheOutputOnAndNothingRemembered()
    {
        using (new EngineRun())
        {
            Haptics.Play(HapticPreset.Success);
            // Leaves a pulse and a switched-off output behind for the second run to clear.
            Haptics.Enabled = false;
        }
        using var run = new EngineRun();
        Assert.True(Haptics.Enabled);
        Assert.Empty(Haptics.Silent.Pulses);
    }
}
