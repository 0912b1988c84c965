using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;
using VekTarvo.Game;

namespace Tarvo.Cheats;

// The console lists these in this order. Each runs on a fresh object, so it reaches the game only through the
// managers' instances.
public sealed partial class CheatTool
{
    public const string LoggerPath = PrefabFolder + "IngameDebugConsole";
    public const string FpsPath = PrefabFolder + "FPSDisplay";
    public const string ScreenshotFolder = "Screenshot";
    public const string ClearCacheMessage = " ======== Delete All PlayPref ======== ";

    /// <summary>Drops the interim save and wins the level in play, as its last guest would.</summary>
    public void Win() => EndLevel(GameResult.Win);

    public void Lose() => EndLevel(GameResult.Lose);

    /// <summary>Drops the interim save, makes a level the current one, saves and starts it; below 1 is refused.</summary>
    public void SetLevel(int level)
    {
        // A saved level below 1 would never load again.
        if (level < 1)
        {
            Log.Error($"SetLevel: level {level} does not exist; levels start at 1. The current level stays.");
            return;
        }
        var player = UserDataManager.Instance;
        var gameplay = GameplayManager.Instance;
        if (player is null || gameplay is null)
            return;
        gameplay.m_parkingSpaceManager.RemoveInterimSave();
        player.CurrentLevel = level;
        player.Save();
        gameplay.StartGame(level).Forget();
    }

    /// <summary>Sets the coin amount directly, without telling the coin displays, and saves.</summary>
    public void SetCoin(int amount = 900000)
    {
        if (amount < 0)
        {
            Log.Error($"SetCoin: {amount} coins is not an amount; the coins stay as they are.");
            return;
        }
        var player = UserDataManager.Instance;
        if (player is null)
            return;
        player.SetItem(ItemType.Coin, amount);
        player.Save();
    }

    public void HideCheatButton()
    {
        if (Instance is { } tool && tool.BtnCheat.Alive())
            tool.BtnCheat.SetActive(false);
    }

    public void ShowIngameDebug()
    {
        if (Instance is { } tool)
            tool.BtnLogger = ShowOverlay(tool.BtnLogger, LoggerPath);
    }

    public void HideDebugButton() => HideOverlay(Instance?.BtnLogger);

    public string ShowCurrentFrameRate() =>
        " "
        + nameof(Time)
        + "."
        + nameof(Time.VSyncCount)
        + " = "
        + Time.VSyncCount
        + " \n "
        + nameof(Time)
        + "."
        + nameof(Time.TargetFrameRate)
        + " = "
        + Time.TargetFrameRate;

    public string ShowSystemLanguage() => SystemLanguages.Current + " --- " + Time.TargetFrameRate;

    public void SettingFps(int fps, int vSyncCount)
    {
        Time.VSyncCount = vSyncCount;
        Time.TargetFrameRate = fps;
    }

    public void ChangeFps30() => SettingFps(30, 0);

    public void ChangeFps60() => SettingFps(60, 0);

    public void ShowFPSDisplay()
    {
        if (Instance is { } tool)
            tool.gFPSDisplay = ShowOverlay(tool.gFPSDisplay, FpsPath);
    }

    public void HideFPSDisplay() => HideOverlay(Instance?.gFPSDisplay);

    /// <summary>Kept for the console's list; the window's size is the player's to choose.</summary>
    public void SetScreenResolutionPC(int width, int height) { }

    /// <summary>Deletes every preference; the player's data files are left alone.</summary>
    public void ClearCache()
    {
        Preferences.DeleteAll();
        Log.Info(ClearCacheMessage);
    }

    /// <summary>Writes a picture of the screen, after this frame, to the data folder's screenshot folder.</summary>
    public void TakeScreenshot()
    {
        var folder = Path.Combine(Files.Folder, ScreenshotFolder);
        Directory.CreateDirectory(folder);
        ScreenCapture.CaptureToPng(Path.Combine(folder, ScreenshotName()));
    }

    public void ExampleMethodA(string para1, int para2 = 123, float para3 = 0.4f, string para4 = "abc") =>
        Log.Info("ExampleMethodA " + para1 + " + para2:  " + para2 + " : " + para3 + " : " + para4);

    static void EndLevel(GameResult result)
    {
        if (GameplayManager.Instance is not { } gameplay)
            return;
        gameplay.m_parkingSpaceManager.RemoveInterimSave();
        gameplay.SetGameResult(result);
    }

    /// <summary>The screenshot's file name: the screen's size, today's local date and the seconds since 1970.</summary>
    internal static string ScreenshotName()
    {
        var seconds = (int)(long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var (width, height) = Runtime.Host.SurfaceSize;
        var today = Time.Now;
        return "Screenshot_"
            + width
            + "x"
            + height
            + string.Format("- {0}_{1}_{2}_{3}.png", today.Day, today.Month, today.Year, seconds);
    }
}
