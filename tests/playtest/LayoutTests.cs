using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Headless;

namespace Tarvo.Playtest.Tests;

[Collection("engine")]
public sealed class LayoutTests
{
    /// <summary>How many times, a quarter of a second apart, a playing effect is judged.</summary>
    const int Moments = 24;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1400, 800)]
    public void Every_screen_popup_and_notice_keeps_its_texts_in_their_shapes_its_buttons_apart_and_all_in_the_window(
        int width,
        int height
    )
    {
        using var game = new PlayedGame(width: width, height: height);
        var showroom = new Showroom(game);
        var faults = new List<string>();
        var rooms = new List<string>();
        foreach (var room in showroom.Rooms())
        {
            rooms.Add(room);
            // The interface is laid out for the window's shape when it is drawn.
            game.Host.Png();
            faults.AddRange(LayoutCheck.Faults().Select(fault => $"{room}: {fault}"));
        }
        Assert.Empty(showroom.Missing);
        Assert.Contains("board-level-1", rooms);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Effects are judged along their way as well as at the moment the picture is taken: a piece that drifts over a
    /// popup's lettering a second later is as much a fault.
    /// </summary>
    [Fact]
    public void No_effect_falls_over_a_popups_lettering_while_it_plays()
    {
        using var game = new PlayedGame();
        var showroom = new Showroom(game);
        var faults = new List<string>();
        var moving = new List<string>();
        foreach (var room in showroom.Rooms())
        {
            if (!Scenes.FindAll<UiParticles>().Any(effect => effect.IsActiveAndEnabled && effect.ParticleCount > 0))
                continue;
            moving.Add(room);
            for (var moment = 0; moment < Moments; moment++)
            {
                game.Seconds(0.25f);
                game.Host.Png();
                faults.AddRange(
                    LayoutCheck.Faults().Where(fault => fault.Contains(" falls over ")).Select(f => $"{room}: {f}")
                );
            }
        }
        Assert.Contains("popup-PopupWin", moving);
        Assert.Contains("popup-PopupLevelRace", moving);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }
}
