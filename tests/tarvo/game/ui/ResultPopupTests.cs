using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class ResultPopupTests
{
    [Fact]
    public void A_won_level_shows_the_win_popup_whose_next_button_plays_the_next_level()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()));
        game.Seconds(1);
        game.Shot("ingame-level1");
        game.Click(game.Cars[0]);

        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
        game.Seconds(0.6f);
        game.Shot("popup-win");
        var built = game.Board.Run;
        game.Press(Screens.Shown<PopupWin>()!, "Button NEXT");

        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt));
        Assert.Equal("Level 2", Screens.InGame.level!.Text);
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupWin>());
        game.Shot("ingame-level2");
        Assert.Empty(game.Errors);
    }
}
