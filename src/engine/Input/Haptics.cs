namespace Tarvo.Engine.Input;

/// <summary>The ready-made haptic patterns.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>One haptic pulse: a preset, or an emphasis of a strength and a sharpness (both 0 to 1) when the preset is null.</summary>
public readonly record struct HapticPulse(HapticPreset? Preset, float Amplitude, float Frequency);

/// <summary>What plays haptic pulses: the phone's motor, or nothing on a desktop.</summary>
public interface IHapticDevice
{
    void Play(HapticPulse pulse);
}

/// <summary>A device that plays nothing and remembers the last pulses it was given, so tests can check them.</summary>
public sealed class SilentHaptics : IHapticDevice
{
    /// <summary>How many pulses it remembers.</summary>
    public const int Memory = 32;

    readonly Queue<HapticPulse> pulses = new();

    /// <summary>The remembered pulses, oldest first.</summary>
    public IReadOnlyCollection<HapticPulse> Pulses => pulses;

    public HapticPulse? Last { get; private set; }

    public void Play(HapticPulse pulse)
    {
        if (pulses.Count == Memory)
            pulses.Dequeue();
        pulses.Enqueue(pulse);
        Last = pulse;
    }

    public void Clear()
    {
        pulses.Clear();
        Last = null;
    }
}

/// <summary>
/// Plays haptic presets and emphasis pulses on the host's device, while the output is on. The desktop has no motor,
/// so its device is silent.
/// </summary>
public static class Haptics
{
    static SilentHaptics silent = new();
    static IHapticDevice? device;

    static Haptics() =>
        Runtime.OnReset(() =>
        {
            device = null;
            silent = new SilentHaptics();
            Enabled = true;
        });

    /// <summary>The device pulses go to; a silent one unless the host sets another.</summary>
    public static IHapticDevice Device
    {
        get => device ?? silent;
        set => device = value;
    }

    /// <summary>The silent device in use when the host sets none.</summary>
    public static SilentHaptics Silent => silent;

    /// <summary>The player's switch: when off, nothing reaches the device.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Play(HapticPreset preset)
    {
        var (amplitude, frequency) = preset switch
        {
            HapticPreset.Selection => (0.3f, 0.9f),
            HapticPreset.LightImpact => (0.4f, 0.8f),
            HapticPreset.MediumImpact => (0.65f, 0.6f),
            HapticPreset.HeavyImpact => (1f, 0.4f),
            HapticPreset.Success => (0.6f, 0.8f),
            HapticPreset.Warning => (0.8f, 0.5f),
            _ => (1f, 0.3f),
        };
        Send(new HapticPulse(preset, amplitude, frequency));
    }

    /// <summary>A single pulse of a strength and a sharpness, each 0 to 1.</summary>
    public static void Emphasis(float amplitude, float frequency) =>
        Send(new HapticPulse(null, Math.Clamp(amplitude, 0, 1), Math.Clamp(frequency, 0, 1)));

    static void Send(HapticPulse pulse)
    {
        if (Enabled)
            Device.Play(pulse);
    }
}
