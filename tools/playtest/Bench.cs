using System.Diagnostics;
using SkiaSharp;
using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Kit.Vfx;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Times the game on the raster surface at a window's size (540 × 960 unless told) against a floor measured in the
/// same run: the backdrop and 140 car- and guest-sized sprites drawn straight onto the canvas. A benchmark: it prints
/// what it measured.
/// </summary>
public sealed class Bench(string? program = null, int width = 540, int height = 960)
{
    readonly int Width = width;
    readonly int Height = height;
    const int FloorSprites = 140;
    const int WarmFrames = 120;
    const int Frames = 900;
    const int RestFrames = 300;

    readonly SKSurface surface = SKSurface.Create(
        new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
    );
    readonly List<Row> rows = [];

    sealed record Row(string What, string Target, string Measured, bool? Met);

    public int Run()
    {
        if (Debugger.IsAttached || IsDebugBuild())
            AnsiConsole.MarkupLine("[yellow]a Debug build: the figures below do not count[/]");
        var data = Directory.CreateTempSubdirectory("tarvo-bench-").FullName;
        using var game = new PlayedGame(data, Width, Height);
        var levels = LevelFacts.ReadAll(game.Host.AssetsFolder);
        var fullest = levels.MaxBy(l => l.Cars)!;

        // The window draws from its first frame, so its loading screen has made the first scaled pictures and texts
        // by the time a level starts; a windowless start draws nothing, so these frames do that first.
        game.ClosePopups();
        for (var f = 0; f < WarmFrames; f++)
            Frame(game);
        floors.Clear();
        var start = StartFrames(game, fullest.Number);
        var (whole, logic) = Driving(game, fullest.Number);
        var (effects, effectBytes) = WithEffects(game, fullest.Number);
        var under = UnderPopup(game);
        var rest = RestAllocation(game);
        var memory = Passes(game, levels);
        var floor = Percentile(floors, 0.5);

        var median = Percentile(whole, 0.5);
        rows.Add(new($"floor: backdrop and 140 sprites (median of {floors.Count:N0})", "", Ms(floor), null));
        rows.Add(
            new(
                $"whole frame, level {fullest.Number} driving and boarding: median",
                "≤ 2 × floor",
                Times(median, floor),
                median <= 2 * floor
            )
        );
        var p99 = Percentile(whole, 0.99);
        rows.Add(new("  99th percentile", "≤ 4 × floor", Times(p99, floor), p99 <= 4 * floor));
        var e = Percentile(effects, 0.5);
        rows.Add(
            new(
                $"level {fullest.Number}, queue full, coin showers and confetti going off: median",
                "≤ 2 × floor",
                Times(e, floor),
                e <= 2 * floor
            )
        );
        var e99 = Percentile(effects, 0.99);
        rows.Add(new("  99th percentile", "≤ 4 × floor", Times(e99, floor), e99 <= 4 * floor));
        rows.Add(new("  allocation in a frame: median", "", $"{Percentile(effectBytes, 0.5):N0} B", null));
        if (under is { } popup)
        {
            var m = Percentile(popup.Frames, 0.5);
            rows.Add(new($"the same under {popup.Name}: median", "≤ 3 × floor", Times(m, floor), m <= 3 * floor));
        }
        else
            rows.Add(new("the same under a popup or the shop", "≤ 3 × floor", "no popup in the game yet", null));
        var l = Percentile(logic, 0.5);
        rows.Add(new("logic alone per frame: median", "≤ 0.1 × floor", Times(l, floor), l <= 0.1 * floor));
        rows.Add(
            new(
                "allocation in a frame at rest: median",
                "≤ 1 KB",
                $"{Percentile(rest, 0.5):N0} B",
                Percentile(rest, 0.5) <= 1024
            )
        );
        rows.Add(new("  mean", "", $"{rest.Average():N0} B", null));
        var longest = start.Max();
        var at = start.IndexOf(longest);
        rows.Add(
            new(
                $"starting level {fullest.Number}: longest frame",
                "≤ 15 × floor",
                Times(longest, floor),
                longest <= 15 * floor
            )
        );
        rows.Add(
            new(
                "managed memory, second pass through all levels",
                "no growth",
                $"{memory.First.Bytes / 1e6:N1} MB → {memory.Second.Bytes / 1e6:N1} MB",
                memory.Second.Bytes <= memory.First.Bytes * 1.02
            )
        );
        rows.Add(
            new(
                "live scene objects, second pass",
                "no growth",
                $"{memory.First.Nodes:N0} → {memory.Second.Nodes:N0}",
                memory.Second.Nodes <= memory.First.Nodes
            )
        );

        if (program is not null)
            AddProgram(program);

        var table = new Table().AddColumns("what", "target", "measured", "");
        foreach (var row in rows)
            table.AddRow(
                Markup.Escape(row.What),
                Markup.Escape(row.Target),
                Markup.Escape(row.Measured),
                row.Met switch
                {
                    true => "[green]met[/]",
                    false => "[red]missed[/]",
                    null => "",
                }
            );
        AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 110);
        AnsiConsole.Write(table);
        AnsiConsole.WriteLine(
            $"The start's longest frame was frame {at + 1} of {start.Count} after the level was asked for."
        );
        foreach (var error in game.Errors)
            AnsiConsole.MarkupLineInterpolated($"[red]error logged[/]: {error}");
        return 0;
    }

    SKImage? backdrop;
    SKImage[] wings = [];
    SKPoint backdropAt;
    SKImage[] pictures = [];
    SKPoint[] spots = [];
    readonly List<double> floors = [];

    /// <summary>
    /// One frame of the floor, timed: the backdrop and the sprites drawn straight with the canvas, no engine between.
    /// Taken between the game's frames all through the run, so that both meet the same state of the machine. Both are
    /// at the board's scale and where the game puts them; a window wider than the layout shows the ground at the
    /// backdrop's sides as well, as the game does.
    /// </summary>
    void FloorFrame()
    {
        if (backdrop is null)
        {
            var scale = Camera.WorldScale;
            backdrop = Library.Sprite("Board/Backdrop")!.ForScale(scale);
            var centre = Camera.WorldToScreen(GameScene.CameraPosition);
            backdropAt = new SKPoint(centre.X - backdrop.Width / 2f, centre.Y - backdrop.Height / 2f);
            if (ShownWhenWide.HasSides)
                wings = [.. new[] { "Scenery/Left", "Scenery/Right" }.Select(p => Library.Sprite(p)!.ForScale(scale))];
            pictures =
            [
                .. new[] { "Cars/Blue/Small/Top", "Cars/Red/Medium/Top", "Guests/Blue/Idle0", "Guests/Green/Idle0" }
                    .Select(p => Library.Sprite(p)!)
                    .Select(s => s.ForScale(scale)),
            ];
            spots =
            [
                .. Enumerable
                    .Range(0, FloorSprites)
                    .Select(i => new SKPoint(20 + i * 37 % (Width - 60), 60 + i * 53 % (Height - 120))),
            ];
            for (var i = 0; i < WarmFrames; i++)
                DrawFloor();
        }
        var clock = Stopwatch.GetTimestamp();
        DrawFloor();
        floors.Add(Stopwatch.GetElapsedTime(clock).TotalMilliseconds);
    }

    void DrawFloor()
    {
        var canvas = surface.Canvas;
        canvas.Clear(Renderer.Background);
        canvas.DrawImage(backdrop, backdropAt.X, backdropAt.Y, SKSamplingOptions.Default, null);
        for (var i = 0; i < wings.Length; i++)
        {
            var side = i == 0 ? -wings[i].Width : backdrop!.Width;
            canvas.DrawImage(wings[i], backdropAt.X + side, backdropAt.Y, SKSamplingOptions.Default, null);
        }
        for (var i = 0; i < spots.Length; i++)
            canvas.DrawImage(pictures[i % pictures.Length], spots[i].X, spots[i].Y, SKSamplingOptions.Default, null);
        canvas.Flush();
    }

    /// <summary>Every frame, logic and drawing, from the start of the level until a second after its board stands.</summary>
    List<double> StartFrames(PlayedGame game, int level)
    {
        var times = new List<double>();
        game.Player.CurrentLevel = level;
        GameManager.Instance.ReplayGame().Forget();
        var ready = 0;
        for (var f = 0; f < 1200 && ready < 60; f++)
        {
            times.Add(Frame(game));
            if (game.Ready && game.StartedLevel == level)
                ready++;
        }
        return times;
    }

    /// <summary>Whole frames and logic alone while the level's cars are sent off one after another.</summary>
    (List<double> Whole, List<double> Logic) Driving(PlayedGame game, int level)
    {
        var whole = new List<double>();
        var logic = new List<double>();
        var taps = Taps.Solution(level);
        for (var round = 0; whole.Count < Frames; round++)
        {
            if (round > 0 || game.StartedLevel != level)
            {
                game.GoTo(level);
                game.Seconds(1);
            }
            foreach (var tap in taps)
            {
                // A win, a loss or an event's news puts a popup up; it is timed in its own row, not here.
                game.ClosePopups();
                var car = game.Board.WaitingCars.Where(c => !c.IsMoved).MinBy(c => Distance(c, tap));
                if (car is null)
                    break;
                game.Click(car);
                for (var f = 0; f < 12; f++)
                {
                    // Alternate: a whole frame, then one of logic alone, so both see the same kind of play.
                    // A popup that came up meanwhile is timed in its own row; these frames are the board's alone.
                    if (OpenPopups().Any())
                        game.Step();
                    else if (f % 2 == 0)
                        whole.Add(Frame(game));
                    else
                    {
                        Settle();
                        var clock = Stopwatch.GetTimestamp();
                        game.Step();
                        logic.Add(Stopwatch.GetElapsedTime(clock).TotalMilliseconds);
                    }
                }
                if (whole.Count >= Frames)
                    break;
            }
            if (round > 20)
                break;
        }
        return (whole, logic);
    }

    const int CoinEvery = 45;
    const int ConfettiEvery = 180;
    const int TapEvery = 40;

    /// <summary>
    /// Whole frames, and the bytes each allocates, on a board standing at its start (every car waiting, the queue
    /// full) while coin showers go off over its cars, two at a time, confetti bursts over them and taps are marked.
    /// </summary>
    (List<double> Whole, List<double> Bytes) WithEffects(PlayedGame game, int level)
    {
        game.GoTo(level);
        game.Seconds(1.5f);
        game.ClosePopups();
        var effects = VFXManager.Instance!;
        var cars = game.Board.WaitingCars;
        var whole = new List<double>(Frames);
        var bytes = new List<double>(Frames);
        for (var f = 0; f < Frames; f++)
        {
            var car = cars[f % cars.Count].Node;
            if (f % CoinEvery == 0)
                effects.TriggerCoinFx(car);
            if (f % ConfettiEvery == 0)
                effects.TriggerConfettiBlastRainbow(car.Position);
            if (f % TapEvery == 0)
                effects.TriggerScreenTapFX(car.Position);
            var before = GC.GetAllocatedBytesForCurrentThread();
            whole.Add(Frame(game));
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        game.Seconds(3);
        return (whole, bytes);
    }

    static IEnumerable<BasePopup> OpenPopups() => PlayedGame.OpenPopups();

    /// <summary>Whole frames under the first popup the game can show, the shop's first, on the fullest board.</summary>
    (string Name, List<double> Frames)? UnderPopup(PlayedGame game)
    {
        if (!BaseUIManager.HasInstance)
            return null;
        var popups = typeof(GameplayManager)
            .Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BasePopup)) && !t.IsAbstract)
            .OrderBy(t => t.Name.Contains("Shop", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(t => t.Name);
        game.ClosePopups();
        foreach (var type in popups)
        {
            var show = typeof(BaseUIManager).GetMethod(nameof(BaseUIManager.ShowPopup))!.MakeGenericMethod(type);
            var task = (Task<BasePopup?>)show.Invoke(BaseUIManager.Instance, [null, true])!;
            game.Host.StepUntil(() => task.IsCompleted, 600);
            // One whose template is not part of the game yet fails; the next is tried.
            if (!task.IsCompletedSuccessfully || task.Result is null)
            {
                _ = task.Exception;
                continue;
            }
            game.Seconds(1);
            var frames = new List<double>();
            for (var f = 0; f < Frames; f++)
                frames.Add(Frame(game));
            task.Result.Hide();
            return (type.Name, frames);
        }
        return null;
    }

    /// <summary>Bytes this thread allocates in whole frames on a board where nothing happens.</summary>
    List<double> RestAllocation(PlayedGame game)
    {
        game.GoTo(1);
        game.Seconds(3);
        var bytes = new List<double>();
        for (var f = 0; f < WarmFrames + RestFrames; f++)
        {
            Settle();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Renderer.Draw(surface.Canvas, Width, Height);
            if (f >= WarmFrames)
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return bytes;
    }

    /// <summary>Managed memory and scene objects after a first and a second pass through every level.</summary>
    ((long Bytes, int Nodes) First, (long Bytes, int Nodes) Second) Passes(PlayedGame game, List<LevelFacts> levels)
    {
        (long, int) Pass()
        {
            foreach (var level in levels)
            {
                game.GoTo(level.Number);
                game.Step(5);
            }
            game.GoTo(1);
            game.Seconds(2);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return (GC.GetTotalMemory(true), Scenes.Loaded.Sum(s => s.Roots.Sum(Count)));
        }
        var first = Pass();
        var second = Pass();
        return (first, second);
    }

    static int Count(Node node) => 1 + node.Children.Sum(Count);

    /// <summary>One frame of the game as the window runs it: logic, then drawing onto the raster surface.</summary>
    double Frame(PlayedGame game)
    {
        Settle();
        var clock = Stopwatch.GetTimestamp();
        game.Step();
        Renderer.Draw(surface.Canvas, Width, Height);
        surface.Canvas.Flush();
        var took = Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
        FloorFrame();
        return took;
    }

    /// <summary>The real program's figures, which need a display.</summary>
    void AddProgram(string path)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            rows.Add(new("the program in a display", "", "no display to run it in", null));
            return;
        }
        if (new ProgramBench(path).Measure(out var fault) is not { } p)
        {
            rows.Add(new("the program in a display", "", fault ?? "", false));
            return;
        }
        rows.Add(
            new(
                "program: first picture after its start",
                "≤ 1 s",
                $"{p.FirstPictureMs:N0} ms",
                p.FirstPictureMs <= 1000
            )
        );
        rows.Add(new("program: first level playable", "≤ 3 s", $"{p.PlayableMs:N0} ms", p.PlayableMs <= 3000));
        rows.Add(new("program: resident memory", "≤ 200 MB", $"{p.ResidentMb:N0} MB", p.ResidentMb <= 200));
        rows.Add(
            double.IsNaN(p.MinimisedCore)
                ? new("program: use while minimised", "< 2 % of a core", "the window did not minimise", null)
                : new(
                    "program: use while minimised",
                    "< 2 % of a core",
                    $"{p.MinimisedCore * 100:F2} %",
                    p.MinimisedCore < 0.02
                )
        );
    }

    /// <summary>
    /// Waits out worker-thread work before a timed frame: the windowless host waits for it inside a step so that runs
    /// replay exactly, where the window's loop goes on while the worker reads or writes.
    /// </summary>
    static void Settle()
    {
        while (Wait.Outstanding > 0)
            Thread.Sleep(0);
    }

    static float Distance(Car car, Vector2 tap) =>
        Vector2.Distance(new(car.CarInfo.carPosition.X, car.CarInfo.carPosition.Y), tap);

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    static string Ms(double ms) => $"{ms:F3} ms";

    static string Times(double ms, double floor) => $"{ms:F3} ms = {ms / floor:F2} × floor";

    static bool IsDebugBuild() =>
        typeof(GameplayManager)
            .Assembly.GetCustomAttributes(false)
            .OfType<DebuggableAttribute>()
            .Any(d => d.IsJITTrackingEnabled);
}
