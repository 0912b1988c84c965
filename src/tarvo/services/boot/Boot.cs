using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Kit.Vfx;
using Tarvo.Services.Ads;
using Tarvo.Services.Analytics;
using Tarvo.Services.Network;
using Tarvo.Services.RemoteConfig;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Services.Boot;

/// <summary>
/// Drives the start: waits for the analytics platform's check and remote configuration, applies the screen
/// settings, and behind the loading screen starts every manager in a fixed order, loads the game scene and plays
/// the player's level.
/// </summary>
public sealed class Boot : Component
{
    public const string GameSceneName = "Game";

    /// <summary>The pause on "Loading 100%..." before the screen goes.</summary>
    const float FullPause = 0.8f;

    /// <summary>Where the log is, for the message of a failed start.</summary>
    const string LogFile = "tarvo.log";

    public ScreenSettings screenSettings = new();
    public ScreenLoading screenLoading = null!;

    Task<Scene>? asyncLoad;
    string step = "";

    /// <summary>The texts the loading screen has shown, in order; for tests and the log.</summary>
    public List<string> Shown { get; } = [];

    protected override void Create() => Prepare().Forget();

    protected override void Start() => Load().Forget();

    async Task Prepare()
    {
        await FirebaseInitializer.Init();
        await VekRemoteConfig.Instance!.Init(false);
        Pointer.MultiTouch = false;
        screenSettings.Init();
        Scenes.KeepAlive(Node);
    }

    async Task Load()
    {
        using var scope = new ShowScreenLoadingDisposable(screenLoading);
        try
        {
            Row(scope, 0.2f, "Loading 10%...", "The game services");
            await InitGameServices();
            Row(scope, 0.3f, "Loading 30%...", "The game scene");
            await LoadGame();
            Vibrate.Init();
            Row(scope, 0.4f, "Loading 40%...", "The ads");
            await Init(AdsManager.Instance);
            Row(scope, 0.5f, "Loading 50%...", "Analytics and the network");
            await Init(AnalyticsManager.Instance);
            await Init(TenjinManager.Instance);
            await Init(VekNetworkService.Instance);
            Row(scope, 0.6f, "Loading 60%...", "");
            Row(scope, 0.7f, "Loading 70%...", "Sound, effects and the player's data");
            await Init(AudioManager.Instance);
            await Init(VFXManager.Instance);
            await Init(UserDataManager.Instance);
            Row(scope, 0.8f, "Loading 80%...", "The interface");
            await Init(BaseUIManager.Instance);
            Row(scope, 1f, "Loading 90%...", "");
            Row(scope, 1f, "Loading 100%...", "");
            await Wait.Seconds(FullPause);
            OnScreenLoadingComplete();
        }
        catch (Exception error)
        {
            // The player sees what failed instead of an empty window; the log has the whole story.
            screenLoading.ShowFailure(step, error, $"in {Files.PathOf(LogFile)}");
            throw;
        }
    }

    void Row(ShowScreenLoadingDisposable scope, float progress, string text, string what)
    {
        if (what.Length > 0)
            step = what;
        scope.SetProgressClaim01(progress, text);
        Shown.Add(text);
    }

    static async Task Init<T>(T? manager)
        where T : SingletonComponent<T>
    {
        if (manager is null)
            throw new InvalidOperationException($"No {typeof(T).Name} is in the scene.");
        await manager.Init(false);
    }

    public async Task InitGameServices()
    {
        await new GameServicesInitializer().Init();
        await Wait.NextFrame();
    }

    public async Task LoadGame()
    {
        if (!Scenes.IsRegistered(GameSceneName))
            GameScene.Register();
        asyncLoad = Scenes.LoadAdditive(GameSceneName);
        await asyncLoad;
    }

    public void OnScreenLoadingComplete()
    {
        if (asyncLoad is { IsCompletedSuccessfully: true })
        {
            SetActiveGameScene();
            SetupStartGame().Forget();
        }
        else
            WaitForSceneLoad().Forget();
    }

    public void SetActiveGameScene()
    {
        if (Scenes.Get(GameSceneName) is { } scene)
            Scenes.SetActive(scene);
        Camera.Position = GameScene.CameraPosition;
    }

    public async Task SetupStartGame()
    {
        await GameplayManager.Instance!.Init(false);
        // The in-game screen joins here, before the level plays, once it exists.
        await GameManager.Instance.PlayGame();
        await Wait.NextFrame();
    }

    async Task WaitForSceneLoad()
    {
        while (asyncLoad is not { IsCompleted: true })
            await Wait.NextFrame();
        SetActiveGameScene();
        SetupStartGame().Forget();
    }
}
