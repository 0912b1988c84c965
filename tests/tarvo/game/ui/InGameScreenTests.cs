/*
 * Checks what the in-game screen shows and how it answers: the coin label, the level title and
 * booster bar, the settings switches, taps on locked spaces, and the buttons' places in windows of
 * several shapes. Each test builds its own PuzzleGame, acts by pointer clicks or by changing the
 * player's data, and steps time before reading the screen. The pauses matter, because labels count
 * up and popups open over several frames.
 */
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;
using Tarvo.Kit.Vfx;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class InGameScreenTests
{
    [Fact]
    public void The_coin_label_shows_the_true_balance_from_the_start_counts_up_a_claim_and_follows_a_payment_at_once()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Seconds(0.5f);
        var label = Screens.InGame.m_CoinTxt!;
        var start = game.Coins;
        Assert.Equal(start.ToString(), label.Text);

        game.Player.ClaimCoin(120);
        // Read before any frame has passed: the balance has already grown, but the label starts
        // counting from the old number.
        Assert.Equal(start.ToString(), label.Text);
        game.Seconds(0.2f);
        var midway = int.Parse(label.Text);
        // The bounds leave out both ends. From a start of 200 the label must read 201 to 319 here,
        // so neither a label that stands still nor one that jumps passes.
        Assert.InRange(midway, start + 1, start + 119);
        game.Seconds(0.3f);
        Assert.Equal((start + 120).ToString(), label.Text);

        game.Player.ClaimCoin(50);
        game.Seconds(0.1f);
        // Paid 0.1 seconds into the count-up of 50. The balance is start + 120 + 50 - 100 = start
        // + 70, and the label must show it without a frame in between.
        game.Player.Reduce(ItemType.Coin, 100);
        Assert.Equal((start + 70).ToString(), label.Text);
        // Longer than the first claim needed to finish counting, so an interrupted count-up that
        // ran on would have overwritten the label by now.
        game.Seconds(0.6f);
        Assert.Equal((start + 70).ToString(), label.Text);
    }

    [Fact]
    public void The_level_title_and_the_booster_bar_follow_the_level()
    {
        using var game = new PuzzleGame((1, OneBlueCar()), (2, OneBlueCar()));
        game.Seconds(0.5f);
        Assert.Equal("Level 1", Screens.InGame.level!.Text);
        Assert.False(Screens.InGame.gBottomBar!.ActiveSelf);

        // The only car serves all the guests, so this one click wins the level and leads to the
        // NEXT button.
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => Screens.Shown<PopupWin>() is not null));
        game.Seconds(0.5f);
        game.Press(Screens.Shown<PopupWin>()!, "Button NEXT");
        Assert.True(game.Until(() => Screens.InGame.level!.Text == "Level 2"));
        Assert.True(Screens.InGame.gBottomBar!.ActiveSelf);
    }

    [Fact]
    public void The_settings_switches_turn_sound_music_and_vibration_off_and_on_with_their_marks()
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Seconds(0.5f);
        game.Press(Screens.InGame.settings!.Node);
        Assert.True(game.Until(() => Screens.Shown<PopupSettings>() is not null));
        game.Seconds(0.5f);
        var popup = Screens.Shown<PopupSettings>()!;
        var audio = AudioManager.Instance!;

        (string Button, Func<bool> IsOn, Tarvo.Engine.Node Mark)[] switches =
        [
            ("Button Sound", () => audio.IsSoundOn, popup.m_DeactivateSoundObject!),
            ("Button Music", () => audio.IsMusicOn, popup.m_DeactivateMusicObject!),
            ("Button Vibrate", Vibrate.IsVibrate, popup.m_DeactivateVibrateObject!),
        ];
        // The state is read through a function each time, since the switch changes between the
        // reads. This pass leaves all three off for the picture; the next one turns them on again,
        // and the mark is always the opposite of the state.
        foreach (var (button, isOn, mark) in switches)
        {
            Assert.True(isOn());
            Assert.False(mark.ActiveSelf);
            game.Press(popup, button);
            Assert.False(isOn());
            Assert.True(mark.ActiveSelf);
        }
        game.Shot("popup-settings-off");
        foreach (var (button, isOn, mark) in switches)
        {
            game.Press(popup, button);
            Assert.True(isOn());
            Assert.False(mark.ActiveSelf);
        }

        game.Press(popup, "Button Close");
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupSettings>());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_unlock_panel_answers_a_tap_on_a_locked_space_except_while_the_vip_car_is_chosen(
        int width,
        int height
    )
    {
        // Only two spaces are open, which leaves locked ones in the row to tap.
        var level = Level(2, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Blue, 0, -2)]);
        using var game = new PuzzleGame((1, level), (2, level));
        game.Host.SurfaceSize = (width, height);
        game.Player.CurrentLevel = 2;
        GameManager.Instance.PlayGame().Forget();
        Assert.True(game.Until(() => Screens.InGame.level!.Text == "Level 2" && game.Board.IsBuilt));
        game.Seconds(1);
        var locked = game.Board.AllParkingSpaces.Last(s => s.CurrentStatus == ParkingSpaceStatus.Lock && s.IsShown);
        // Clicks the point in the world and does not call the space itself, so whatever stands
        // above it or blocks input has its say.
        void TapLocked() => game.Host.ClickWorld(new(locked.Node.Position.X, locked.Node.Position.Y));

        game.Press(Screens.InGame.boosterButtons.First(b => b.Type == BoosterType.VipParking).Node);
        Assert.True(game.Until(() => game.Gameplay.IsChoosingVipCar));
        TapLocked();
        // Gives a popup time to appear before its absence is checked; reading at once would prove
        // nothing.
        game.Seconds(0.5f);
        Assert.Null(Screens.Shown<PopupOpenParking>());

        game.Click(game.Cars[0]);
        // The choice ends before the car has arrived, so both are awaited and the second tap meets
        // a board at rest.
        Assert.True(game.Until(() => !game.Gameplay.IsChoosingVipCar && !game.Cars[0].IsMoving));
        TapLocked();
        Assert.True(game.Until(() => Screens.Shown<PopupOpenParking>() is not null, 2));
        Assert.Same(locked, Screens.Shown<PopupOpenParking>()!.popupData!.parkingSpace);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(600, 1300)]
    public void Every_button_of_the_screen_stays_inside_the_window_at_any_shape(int width, int height)
    {
        using var game = new PuzzleGame((1, OneBlueCar()));
        game.Host.SurfaceSize = (width, height);
        // Only the number changes; the board of level 1 stays. UpdateUI then shows the booster
        // bar, so its buttons can be measured too.
        game.Player.CurrentLevel = 2;
        Screens.InGame.UpdateUI();
        game.Seconds(0.5f);
        // The interface is laid out for the window's new shape when it is next drawn.
        game.Host.Png();
        game.Shot($"ingame-{width}x{height}");

        foreach (
            var button in (Tarvo.Engine.Node[])
                [
                    Screens.InGame.settings!.Node,
                    Screens.InGame.replay!.Node,
                    .. Screens.InGame.boosterButtons.Select(b => b.Node),
                ]
        )
        {
            var rect = button.GetComponent<Tarvo.Engine.Ui.UiRect>()!;
            var (min, size) = rect.Rect;
            var low = Tarvo.Engine.Graphics.Camera.CanvasToScreen(button.ToWorld(min));
            var high = Tarvo.Engine.Graphics.Camera.CanvasToScreen(button.ToWorld(min + size));
            // Two opposite corners are enough for an upright rectangle. In a window of 540 by 960,
            // a corner at x = 541 or y = -1 fails.
            foreach (var corner in (System.Numerics.Vector2[])[low, high])
            {
                Assert.InRange(corner.X, 0, width);
                Assert.InRange(corner.Y, 0, height);
            }
        }
        // Being inside the window is not enough: the button must also answer a click at this
        // shape.
        game.Press(Screens.InGame.settings!.Node);
        game.Seconds(0.5f);
        Assert.NotNull(Screens.Shown<PopupSettings>());
        game.Shot($"popup-settings-{width}x{height}");
    }
}
