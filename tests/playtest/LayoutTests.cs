using Tarvo.Headless;

namespace Tarvo.Playtest.Tests;

[Collection("engine")]
public sealed class LayoutTests
{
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
}
