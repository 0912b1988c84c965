using Tarvo.Engine;
using Tarvo.Providers.Analytics;

namespace Tarvo.Services.Analytics;

/// <summary>
/// The analytics platform's dependency check, and its outcome for everyone who talks to that platform: its event
/// sender and remote configuration.
/// </summary>
public static class FirebaseInitializer
{
    static FirebaseInitializer() => Runtime.OnReset(Reset);

    /// <summary>The status of the last check; available until a check says otherwise.</summary>
    public static DependencyStatus DependencyStatus { get; private set; } = DependencyStatus.Available;

    /// <summary>Set by a check that reported available; never cleared in a run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>How many checks have finished in this run.</summary>
    public static int Checks { get; private set; }

    /// <summary>Raised with the status after every check.</summary>
    public static event Action<DependencyStatus>? FirebaseCheckDependenciesCallback;

    /// <summary>Runs a new check; completes once its outcome is handled on the main thread.</summary>
    public static async Task Init()
    {
        var status = await ServiceProviders.Analytics.CheckDependencies();
        DependencyStatus = status;
        Checks++;
        if (status == DependencyStatus.Available)
            IsInitialized = true;
        else
            Log.Error("DependencyStatus err: " + status);
        FirebaseCheckDependenciesCallback?.Invoke(DependencyStatus);
    }

    static void Reset()
    {
        DependencyStatus = DependencyStatus.Available;
        IsInitialized = false;
        Checks = 0;
        FirebaseCheckDependenciesCallback = null;
    }
}
