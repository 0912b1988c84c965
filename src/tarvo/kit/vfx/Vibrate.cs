using Tarvo.Engine;
using Tarvo.Engine.Storage;

namespace Tarvo.Kit.Vfx;

/// <summary>The player's haptics switch, kept in the preferences, and the gate of every haptic pulse.</summary>
public static class Vibrate
{
    public const string VIBRATE = "Vibrate";

    static Vibrate() =>
        Runtime.OnReset(() =>
        {
            Pulsed = null;
            OutputEnabled = true;
        });

    /// <summary>Whether pulses reach the device.</summary>
    public static bool OutputEnabled { get; private set; } = true;

    /// <summary>Raised for every pulse that passes the switch; the host's haptics play it.</summary>
    public static event Action<HapticPresets>? Pulsed;

    public static bool IsVibrate() => Preferences.GetInt(VIBRATE, 1) == 1;

    public static void Init() => OutputEnabled = IsVibrate();

    public static bool Toggle() => Toggle(!IsVibrate());

    public static bool Toggle(bool isOn)
    {
        OutputEnabled = isOn;
        Preferences.SetInt(VIBRATE, isOn ? 1 : 0);
        return isOn;
    }

    public static void Play(HapticPresets preset)
    {
        if (OutputEnabled)
            Pulsed?.Invoke(preset);
    }
}
