using System.Text.Json;
using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Reaches every picture of the game through its own operations and draws each to a PNG, at each window shape of
/// <see cref="Sizes"/>: the boards of the levels
/// that first show each obstacle, the fullest level, the boosters at work, a win and a loss, then every interface
/// element (screens, popups, notices, overlays, offer panels and ad formats) that the game has.
/// </summary>
public sealed class Tour(string folder)
{
    const float SettleSeconds = 1.5f;
    const int LossLevel = 20;

    readonly List<string> written = [];
    readonly List<string> missing = [];

    /// <summary>The window shapes every picture is drawn at: the phone, a small phone and a wide desktop window.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (400, 700), (1400, 800)];

    public int Run()
    {
        var errors = 0;
        foreach (var (width, height) in Sizes)
            errors += Run(width, height);
        AnsiConsole.MarkupLine($"[green]{written.Count} pictures[/] in {folder}");
        foreach (var gap in missing.Distinct())
            AnsiConsole.MarkupLineInterpolated($"[yellow]not drawn[/]: {gap}");
        return errors == 0 ? 0 : 1;
    }

    string size = "";

    int Run(int width, int height)
    {
        size = $"{width}x{height}";
        Directory.CreateDirectory(Path.Combine(folder, size));
        using var game = new PlayedGame(width: width, height: height);
        game.Seconds(SettleSeconds);
        Snap(game, "board-level-1");

        var levels = LevelFacts.ReadAll(game.Host.AssetsFolder);
        foreach (var (name, test) in LevelFacts.Obstacles)
            if (levels.FirstOrDefault(test) is { } first)
            {
                game.GoTo(first.Number);
                game.Seconds(SettleSeconds);
                game.ClosePopups();
                Snap(game, $"obstacle-{name}-level-{first.Number}");
            }
            else
                missing.Add($"no level has {name}");
        var fullest = levels.MaxBy(l => l.Cars)!;
        game.GoTo(fullest.Number);
        game.Seconds(SettleSeconds);
        game.ClosePopups();
        Snap(game, $"board-fullest-level-{fullest.Number}");

        Boosters(game);
        WinAndLoss(game);
        Ads(game);
        Interface(game);

        foreach (var error in game.Errors)
            AnsiConsole.MarkupLineInterpolated($"[red]error logged[/]: {error}");
        return game.Errors.Count == 0 ? 0 : 1;
    }

    void Boosters(PlayedGame game)
    {
        game.GoTo(2);
        game.Seconds(SettleSeconds);
        game.ClosePopups();
        game.Player.Claim(Tarvo.Kit.Data.ItemType.ShuffleCar, 1, false);
        game.Gameplay.OnClickBooster(BoosterType.ShuffleCar);
        game.Seconds(0.15f);
        Snap(game, "booster-shuffle");
        game.Seconds(SettleSeconds);
        game.Player.Claim(Tarvo.Kit.Data.ItemType.VipParking, 1, false);
        game.Gameplay.OnClickBooster(BoosterType.VipParking);
        game.Seconds(0.5f);
        Snap(game, "booster-vip-choosing");
        if (game.Board.WaitingCars.FirstOrDefault(c => !c.IsMoved) is { } car)
        {
            game.Click(car);
            game.Seconds(0.6f);
            Snap(game, "booster-vip-driving");
        }
        game.Seconds(SettleSeconds);
        game.Player.Claim(Tarvo.Kit.Data.ItemType.SortGuest, 1, false);
        game.Gameplay.OnClickBooster(BoosterType.SortGuest);
        game.Seconds(0.3f);
        Snap(game, "booster-sort");
    }

    void WinAndLoss(PlayedGame game)
    {
        game.GoTo(1);
        game.Seconds(SettleSeconds);
        game.ClosePopups();
        var taps = Taps.Solution(1);
        for (var i = 0; i < taps.Count; i++)
        {
            var car = game.Board.WaitingCars.Where(c => !c.IsMoved).MinBy(c => Distance(c, taps[i]));
            if (car is not null)
                game.Click(car);
            game.Seconds(0.4f);
            if (i == 1)
                Snap(game, "driving-and-boarding");
        }
        game.Host.StepUntil(() => game.WinsOfThisStart > 0, 1200);
        game.Seconds(SettleSeconds);
        Snap(game, "won");

        // A loss: cars of colours nobody at the head of the queue wants, until the row is full of them.
        game.GoTo(LossLevel);
        game.Seconds(SettleSeconds);
        for (var i = 0; i < 80 && game.LossesOfThisStart == 0 && game.WinsOfThisStart == 0; i++)
        {
            var head = game.Board.RemainingGuestsInfo.FirstOrDefault();
            var waiting = game.Board.WaitingCars.Where(c => !c.IsMoved).ToList();
            var unwanted = waiting.Where(c => c.CarColor != head).ToList();
            var pick = unwanted.Count > 0 ? unwanted : waiting;
            if (pick.Count == 0)
                break;
            game.Click(pick[i * 7 % pick.Count]);
            game.Seconds(0.3f);
        }
        game.Host.StepUntil(() => game.LossesOfThisStart > 0, 1200);
        game.Seconds(SettleSeconds);
        Snap(game, game.LossesOfThisStart > 0 ? "lost" : "lost-not-reached");
    }

    /// <summary>The ad formats through the ads manager: the banner stands on every board; the full-screen ones are shown here.</summary>
    void Ads(PlayedGame game)
    {
        if (!AdsManager.HasInstance)
        {
            missing.Add("no ads manager, so no ad formats");
            return;
        }
        var ads = AdsManager.Instance!;
        game.GoTo(2);
        game.Seconds(SettleSeconds);
        Shown(
            game,
            "ad-interstitial",
            ads.NextLevelAd is { } interstitial && Try(() => interstitial.WatchAd(() => { }))
        );
        Shown(game, "ad-rewarded", ads.RewardedAd is { } rewarded && Try(() => rewarded.WatchAd(() => { })));
        Shown(game, "ad-app-open", ads.OpenAd?.ShowAdIfAvailable() == true);
    }

    static bool Try(Action show)
    {
        show();
        return true;
    }

    void Shown(PlayedGame game, string name, bool asked)
    {
        if (!asked)
        {
            missing.Add($"{name}: the ads manager has no such ad ready");
            return;
        }
        game.Seconds(0.6f);
        Snap(game, name);
        // Closed with its own button once it lets the player go, as a player would.
        if (ServiceProviders.Ads is PlaceholderAds placeholder && placeholder.Showing is { } view)
        {
            game.Host.StepUntil(() => view.CanClose, 900);
            view.CloseButton?.Click();
            game.Host.StepUntil(() => placeholder.Showing is null, 300);
        }
        game.Seconds(1);
    }

    static float Distance(Car car, Vector2 tap) =>
        Vector2.Distance(new(car.CarInfo.carPosition.X, car.CarInfo.carPosition.Y), tap);

    /// <summary>Every element class of the game, each alone over the level it opens on, with data as in play.</summary>
    void Interface(PlayedGame game)
    {
        var showroom = new Showroom(game);
        foreach (var room in showroom.Rooms())
        {
            Snap(game, room);
            foreach (var fault in LayoutCheck.Faults())
                AnsiConsole.MarkupLineInterpolated($"  [yellow]layout[/]: {fault}");
        }
        missing.AddRange(showroom.Missing);
    }

    void Snap(PlayedGame game, string name)
    {
        var path = Path.Combine(folder, size, name + ".png");
        game.Host.SavePng(path);
        written.Add(path);
        AnsiConsole.WriteLine($"{size}/{name}");
    }
}

/// <summary>What the tour and the bench need to know of each level file: its number, its cars and its obstacles.</summary>
public sealed record LevelFacts(int Number, int Cars, bool Garage, bool Belt, bool Cone, bool Mystery)
{
    public static readonly (string Name, Func<LevelFacts, bool> Test)[] Obstacles =
    [
        ("garage", l => l.Garage),
        ("conveyor-belt", l => l.Belt),
        ("cone", l => l.Cone),
        ("mystery-car", l => l.Mystery),
    ];

    /// <summary>Every level in the assets, in number order.</summary>
    public static List<LevelFacts> ReadAll(string assets)
    {
        var levels = new List<LevelFacts>();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, "Levels"), "Level*.json"))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var data = json.RootElement.GetProperty("LevelData");
            int Count(string list) =>
                data.TryGetProperty(list, out var items) && items.ValueKind == JsonValueKind.Array
                    ? items.GetArrayLength()
                    : 0;
            var cars = data.GetProperty("CarInfo").EnumerateArray().ToList();
            var garaged = data.TryGetProperty("GarageInfo", out var garages)
                ? garages.EnumerateArray().Sum(g => g.TryGetProperty("cars", out var c) ? c.GetArrayLength() : 0)
                : 0;
            levels.Add(
                new(
                    int.Parse(Path.GetFileNameWithoutExtension(file)["Level".Length..]),
                    cars.Count + garaged,
                    Count("GarageInfo") > 0,
                    Count("ConveyorBeltInfo") > 0,
                    Count("ConeInfo") > 0,
                    cars.Exists(c => c.TryGetProperty("isMysteryCar", out var m) && m.GetBoolean())
                )
            );
        }
        return [.. levels.OrderBy(l => l.Number)];
    }
}
