using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Services.Boot;
using VekGameKit.UI;

namespace Tarvo.UI.Notify;

/// <summary>
/// Tells the player, once a run, that a save could not reach the disk (no space, no rights). The last good copy
/// stays on disk and every later save tries again; the log names each failed file.
/// </summary>
public static class SaveFailureNotice
{
    public const string Text = "Progress is not being saved:\nthe disk is full or cannot be written.";

    /// <summary>How long the notice stands, longer than a passing toast: it is read, not glanced at.</summary>
    const float ShownSeconds = 5;

    static int failed;
    static SynchronizationContext? main;

    static SaveFailureNotice() => Runtime.OnReset(() => Volatile.Write(ref failed, 0));

    /// <summary>Listens for failed writes of this run; the writer forgets its listeners when the run ends.</summary>
    public static void Watch()
    {
        main = SynchronizationContext.Current;
        Files.WriteFailed += OnWriteFailed;
    }

    /// <summary>Whether a write of this run has failed.</summary>
    public static bool HasFailed => Volatile.Read(ref failed) != 0;

    // Raised on the writer's thread: only the first failure of a run goes on, to the main thread.
    static void OnWriteFailed(string path, Exception error)
    {
        if (Interlocked.Exchange(ref failed, 1) == 0)
            main?.Post(_ => Tell().Forget(), null);
    }

    /// <summary>Waits until the player can see the notice (the interface up, the loading screen gone, no other toast).</summary>
    static async Task Tell()
    {
        await Wait.Until(() =>
            BaseUIManager.Current is not null
            && (Scenes.Find<ScreenLoading>() is not { } loading || loading.canvasGroup.Alpha == 0)
            && Scenes.Find<NotifyMessage>() is not { IsShowing: true }
        );
        await BaseUIManager.Current!.ShowNotify<NotifyMessage>(new HeldText(Text, ShownSeconds), true);
        Log.Warning("The player was told that progress is not being saved.");
    }
}
