using Tarvo.Engine.Input;
using Tarvo.Engine.Storage;

namespace Tarvo.Kit.Vfx;

/// <summary>The player's haptics switch, kept in the preferences; it gates the engine's haptic output.</summary>
public static class Vibrate
{
    public const string VIBRATE = "Vibrate";

    public static bool IsVibrate() => Preferences.GetInt(VIBRATE, 1) == 1;

    public static void Init() => Haptics.Enabled = IsVibrate();

    public static bool Toggle() => Toggle(!IsVibrate());

    public static bool Toggle(bool isOn)
    {
        Haptics.Enabled = isOn;
        Preferences.SetInt(VIBRATE, isOn ? 1 : 0);
        return isOn;
    }
}
