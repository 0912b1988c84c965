/*
 * Holds the expected operation names that the console tests compare, in order, with the tool's
 * methods and the unfiltered list, so adding, removing or moving an operation means changing this
 * array too.
 */
namespace Tarvo.Tests.Cheats;

/// <summary>The console's operations in the order it lists them.</summary>
static class OperationNames
{
    public static readonly string[] All =
    [
        "Win",
        "Lose",
        "SetLevel",
        "SetCoin",
        "HideCheatButton",
        "ShowIngameDebug",
        "HideDebugButton",
        "ShowCurrentFrameRate",
        "ShowSystemLanguage",
        "SettingFps",
        "ChangeFps30",
        "ChangeFps60",
        "ShowFPSDisplay",
        "HideFPSDisplay",
        "SetScreenResolutionPC",
        "ClearCache",
        "TakeScreenshot",
        "ExampleMethodA",
    ];
}
