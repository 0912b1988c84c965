using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;

namespace Tarvo.Headless;

/// <summary>
/// The engine without a window: a manual clock, seeded chance, a data folder of its own, clicks by position and a
/// picture of any frame.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const float FrameTime = 1f / 60;

    bool ownsFolder;
    bool quit;

    public HeadlessHost(
        string? dataFolder = null,
        string? assetsFolder = null,
        int width = 540,
        int height = 960,
        int seed = 1
    )
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tarvo-").FullName;
        AssetsFolder = assetsFolder ?? FindAssets();
        SurfaceSize = (width, height);
        Seed = seed;
    }

    public ManualClock ManualClock { get; } = new(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero));
    public TimeProvider Clock => ManualClock;
    public string DataFolder { get; }
    public string AssetsFolder { get; }
    public (int Width, int Height) SurfaceSize { get; set; }
    public Tarvo.Engine.Audio.IAudioOutput? AudioOutput => null;
    public int Seed { get; }
    public bool QuitRequested => quit;

    /// <summary>Game time of one step; longer steps play the same rules in fewer frames.</summary>
    public float StepTime { get; init; } = FrameTime;

    public void Quit() => quit = true;

    /// <summary>Starts the engine on this host.</summary>
    public void Start()
    {
        Runtime.Start(this);
        Chance.Seed(Seed);
        Camera.Resize(SurfaceSize.Width, SurfaceSize.Height);
    }

    /// <summary>Starts the engine and the game on it, as the program does in its window.</summary>
    public void StartGame()
    {
        Start();
        Bootstrap.Start();
    }

    /// <summary>Runs frames of a step's time each (a sixtieth of a second unless set); the calendar clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            SettleWorkers();
            ManualClock.Advance(TimeSpan.FromSeconds(StepTime));
            Runtime.Frame(StepTime);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Lets worker-thread work finish before the next frame, so that its continuations always resume on the same
    /// frame and a run replays exactly. On a crowded machine the board's pictures alone can take many seconds to
    /// read, so the wait is long; work that outlasts it is said in the log, since the run then no longer replays.
    /// </summary>
    static void SettleWorkers()
    {
        var deadline = Environment.TickCount64 + SettleMs;
        while (Tarvo.Engine.Tasks.Wait.Outstanding > 0 && Environment.TickCount64 < deadline)
            Thread.Sleep(1);
        if (Tarvo.Engine.Tasks.Wait.Outstanding > 0)
            Log.Warning($"Work on a worker outlasted {SettleMs / 1000} s; the frame goes on without it.");
    }

    const int SettleMs = 120_000;

    /// <summary>Presses and releases at a device pixel, a frame apart.</summary>
    public void Click(Vector2 pixel)
    {
        Pointer.Queue(PointerAction.Down, pixel);
        Step();
        Pointer.Queue(PointerAction.Up, pixel);
        Step();
    }

    /// <summary>Clicks a world point.</summary>
    public void ClickWorld(Vector2 world) => Click(Camera.WorldToScreen(world));

    /// <summary>Clicks a point of the 1080 × 1920 interface canvas.</summary>
    public void ClickCanvas(Vector2 point) => Click(Camera.CanvasToScreen(point));

    /// <summary>Draws the current frame and returns it as PNG bytes.</summary>
    public byte[] Png()
    {
        var (width, height) = SurfaceSize;
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        Renderer.Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path) => File.WriteAllBytes(path, Png());

    /// <summary>Ends the run; the data folder stays for a restart unless this host made it.</summary>
    public void Stop()
    {
        // Only this host's own run: after a restart the old host must leave the new run alone.
        if (Runtime.IsRunning && ReferenceEquals(Runtime.Host, this))
            Runtime.Shutdown();
    }

    /// <summary>
    /// Ends this run and starts a new one on the same data folder, as a player who quits and comes back. The new
    /// host takes over the folder (and its removal, if this host made it).
    /// </summary>
    public HeadlessHost Restart(bool startGame = true)
    {
        Stop();
        var next = new HeadlessHost(DataFolder, AssetsFolder, SurfaceSize.Width, SurfaceSize.Height, Seed)
        {
            ownsFolder = ownsFolder,
            StepTime = StepTime,
        };
        ownsFolder = false;
        next.ManualClock.Set(ManualClock.GetUtcNow());
        if (startGame)
            next.StartGame();
        else
            next.Start();
        return next;
    }

    public void Dispose()
    {
        Stop();
        if (ownsFolder)
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException) { }
    }

    /// <summary>The assets folder beside the program, or the repository's when run from a build folder.</summary>
    public static string FindAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Config")))
                return candidate;
        }
        throw new DirectoryNotFoundException("The assets folder was not found.");
    }
}
