/*
 * Each test starts a `PlayedGame` through `At`, clicks cars, and steps the host until the expected
 * answer shows or a budget of frames runs out. `Play` works through a level's stored taps and can
 * stop early on a condition, which some tests also use to sample state that lasts only a few
 * frames. Effects, sounds and haptics are read from process-wide objects, so these tests must not
 * run beside others that use the engine. The analytics test instead compares the events written to
 * disk.
 */
using Newtonsoft.Json.Linq;
using Tarvo.Engine;
using Tarvo.Engine.Audio;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Vfx;
using Tarvo.Providers.Analytics;
using Tarvo.Services;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest.Tests;

/// <summary>
/// The shipped game, started as the program starts it and played with clicks: what each step of play shows, sounds
/// and tells, seen from outside (the effect pools, the mixer, the haptic device, the analytics file, the blocker).
/// </summary>
[Collection("engine")]
public sealed class BoardAnswersTests
{
    static VFXManager Effects => VFXManager.Instance!;

    /// <summary>
    /// True only while the clip is still playing, so it has to be asked soon after the event.
    /// </summary>
    static bool Sounding(SoundType type) =>
        Mixer.Instance.PlayingCountOf(AudioManager.Instance!.GetSound(type)!.Clip!) > 0;

    /// <summary>
    /// True while the interface's blocker swallows presses.
    /// </summary>
    static bool Blocked => BaseUIManager.Instance!.UIBlocker!.BlocksRaycasts;

    static PlayedGame At(int level)
    {
        // A new game may already have started on the wanted level; `GoTo` is then skipped so that
        // the level is not started twice.
        var game = new PlayedGame();
        if (game.StartedLevel != level)
            game.GoTo(level);
        // The day's reward and the offers come up a second after the start; a player closes them first.
        game.Seconds(1.5f);
        game.ClosePopups();
        return game;
    }

    /// <summary>Clicks the level's winning taps on the cars nearest them, each until the board has settled or a condition holds.</summary>
    static void Play(PlayedGame game, int level, Func<bool>? until = null)
    {
        foreach (var tap in Taps.Solution(level))
        {
            // Popups can come up between taps, so they are closed before each click.
            game.ClosePopups();
            // Stored taps are positions, not cars. Cars already sent off are left out, or a tap
            // could match one that has moved.
            var car = game
                .Board.WaitingCars.Where(c => !c.IsMoved)
                .MinBy(c => Vector2.Distance(new(c.CarInfo.carPosition.X, c.CarInfo.carPosition.Y), tap));
            // Running out of cars ends the run without a failure, so the caller has to check for
            // the win itself.
            if (car is null)
                return;
            game.Click(car);
            // The wait ends when `until` holds, or when the board is quiet and the car has
            // stopped. `StepUntil` returns true for both, so `until` is asked again to tell them
            // apart. A condition is therefore called many times and must put up with that. If 300
            // frames pass, play goes on with the next tap.
            if (
                game.Host.StepUntil(() => until?.Invoke() == true || game.Quiet && !car.IsMoving, 300)
                && until?.Invoke() == true
            )
                return;
        }
    }

    /// <summary>
    /// Flushes the sink first so that buffered events reach the file, which holds one JSON object
    /// per line. No file counts as no events.
    /// </summary>
    static List<JObject> Analytics(PlayedGame game)
    {
        ((LocalAnalyticsPlatform)ServiceProviders.Analytics).Sink?.Flush().GetAwaiter().GetResult();
        var path = Path.Combine(game.Host.DataFolder, LocalAnalyticsPlatform.FileName);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(JObject.Parse)] : [];
    }

    /// <summary>
    /// Renders an event as its name and its parameters in file order, for example "level_start
    /// level=1". Other events are dropped.
    /// </summary>
    static IEnumerable<string> Level(List<JObject> events) =>
        events
            .Where(e => (string?)e["event"] is "level_start" or "level_end")
            .Select(e =>
                $"{e["event"]} {string.Join(" ", ((JObject)e["params"]!).Properties().Select(p => $"{p.Name}={p.Value}"))}"
            );

    [Fact]
    public void Winning_level_one_marks_each_tap_sounds_each_boarding_and_payment_and_rains_coins()
    {
        using var game = At(1);
        var tap = Effects.m_TapScreenFxPool!.Pool;
        var coins = Effects.m_CoinFxPool!.Pool;
        // The silent device is shared by the process, so pulses from the start or an earlier test
        // must go before any are looked for.
        Haptics.Silent.Clear();

        var first = game.Board.WaitingCars.First(c => c.CanMove());
        game.Click(first);
        game.Step();
        Assert.Equal(1, tap.CountActive);

        Assert.True(game.Host.StepUntil(() => first.Guests.Count > 0, 300), "nobody boarded the first car");
        Assert.True(Sounding(SoundType.GuestEnter));
        Assert.Contains(new HapticPulse(null, 0.39f, 0.41f), Haptics.Silent.Pulses);
        Assert.True(game.Host.StepUntil(() => coins.CountActive > 0, 600), "the full car paid without a coin shower");
        Assert.True(Sounding(SoundType.CarCoinCash));

        // The win waits for the last car to leave, and the interface takes no press meanwhile.
        var blockedInWinWait = false;
        // The condition also samples: every call adds to `blockedInWinWait` whether input was
        // blocked while a car was leaving. The flag has to be collected on the way, because the
        // blocker is off again once the win is counted. Play stops when both have been seen.
        Play(
            game,
            1,
            () => (blockedInWinWait |= Blocked && game.Board.CarLeavingParkCount > 0) && game.WinsOfThisStart > 0
        );
        Assert.True(game.Host.StepUntil(() => game.WinsOfThisStart > 0, 300), "level 1 was not won");
        Assert.True(blockedInWinWait);
        Assert.False(Blocked);
        Assert.True(tap.CountAll >= 1 && coins.CountAll >= 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_won_and_a_level_lost_each_log_one_start_and_one_end_in_the_analytics_file()
    {
        using var game = At(1);
        Play(game, 1, () => game.WinsOfThisStart > 0);
        Assert.True(game.Host.StepUntil(() => game.WinsOfThisStart > 0, 300));

        // Level 26 has three spaces: cars sent off for nobody at the head of the queue fill them and lose it.
        game.GoTo(26);
        game.Seconds(1.5f);
        game.ClosePopups();
        var blockedBeforeLoss = false;
        // Samples the blocker at every call, so handing it to `StepUntil` records a block that a
        // look after the loss could miss.
        bool Lost()
        {
            blockedBeforeLoss |= Blocked;
            return game.LossesOfThisStart > 0;
        }
        while (!Lost())
        {
            game.ClosePopups();
            var head = game.Board.GuestQueue!.GetNextGuestColor();
            // Picks a car that can drive off but whose colour the head guest does not want, so it
            // takes a space and nobody boards. If there is none, the test fails here instead of
            // looping for ever.
            var wrong = game.Board.WaitingCars.FirstOrDefault(c => !c.IsMoved && c.CarColor != head && c.CanMove());
            Assert.NotNull(wrong);
            game.Click(wrong);
            game.Host.StepUntil(() => Lost() || game.Quiet && !wrong.IsMoving, 300);
            // The loss can follow after the board has gone quiet, so it gets 60 more frames before
            // another car is sent.
            game.Host.StepUntil(Lost, 60);
        }
        Assert.True(blockedBeforeLoss, "the loss did not hold input back before its popup");

        // The end of level 1 is logged with level=2, the number after the one won. A start of
        // level 2 following the win is filtered out, so it may appear or not. That prefix also
        // matches "level=26", hence the exception for lines ending in 26.
        Assert.Equal(
            [
                "level_start level=1",
                "level_end level=2 success=True reason=win",
                "level_start level=26",
                "level_end level=26 success=False reason=lose",
            ],
            Level(Analytics(game))
                .Where(line =>
                    !line.StartsWith("level_start level=2", StringComparison.Ordinal)
                    || line.EndsWith("26", StringComparison.Ordinal)
                )
        );
    }

    [Fact]
    public void A_blocked_car_sparks_where_it_hits_and_sounds_wrong()
    {
        using var game = At(2);
        // The first level that starts with a car standing behind another.
        for (var level = 3; !game.Board.WaitingCars.Exists(c => !c.CanMove()) && level < 40; level++)
        {
            game.GoTo(level);
            game.Seconds(1.5f);
            game.ClosePopups();
        }
        var hits = Effects.m_HitCollisionPool!.Pool;
        // Throws if the search above reached level 40 without finding a blocked car.
        var blocked = game.Board.WaitingCars.First(c => !c.CanMove());
        game.Click(blocked);
        Assert.True(game.Host.StepUntil(() => hits.CountActive > 0, 120), "the bump showed no spark");
        Assert.True(Sounding(SoundType.CarMoveWrong));
        Assert.False(Sounding(SoundType.CarCoinCash));
    }

    [Fact]
    public void Waiting_guests_show_emoji_from_time_to_time()
    {
        using var game = At(1);
        var waiting = new[] { Effects.m_EmojiAngryPool, Effects.m_EmojiMadPool, Effects.m_EmojiSleepPool };
        // The host steps 60 frames to the second. Any one of the three moods will do.
        Assert.True(game.Host.StepUntil(() => waiting.Any(p => p!.Pool.CountActive > 0), 60 * 7), "no emoji in 7 s");
    }

    [Fact]
    public void A_mystery_car_shows_its_colour_with_confetti_and_a_cleared_cone_sparks()
    {
        using var game = At(7);
        // Counts the confetti by node name among the particle systems in the scene.
        static int Confetti() => Scenes.FindAll<ParticleSystem>().Count(p => p.Node.Name == "ConfettiBlastRainbow");
        Play(game, 7, () => Confetti() > 0);
        Assert.True(Confetti() > 0, "a mystery car was revealed without confetti");

        game.GoTo(17);
        game.Seconds(1.5f);
        game.ClosePopups();
        var hits = Effects.m_HitCollisionPool!.Pool;
        var sparked = false;
        // The level starts with two cones, so a spark counts only once one is gone; a car bumping
        // into something while both stand does not.
        Play(game, 17, () => sparked |= hits.CountActive > 0 && game.Board.Cones.Count < 2);
        Assert.True(sparked, "a cone went without a spark");
    }
}
