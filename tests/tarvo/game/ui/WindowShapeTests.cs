using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Services.Ads;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class WindowShapeTests
{
    static LevelSaveDataItem TwoCars() =>
        Level(
            3,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, -1, -2), Car(ObjectColor.Red, 1, -2)]
        );

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(400, 700, false)]
    [InlineData(1400, 800, true)]
    [InlineData(1920, 1080, true)]
    public void A_wide_window_enlarges_the_lot_to_its_height_and_puts_every_button_beside_it(
        int width,
        int height,
        bool wide
    )
    {
        using var game = new PuzzleGame((width, height), (1, TwoCars()));
        game.Seconds(0.5f);
        var lot = LotPixels(game.Board);
        var banner = AdsManager.HasInstance ? AdsManager.Instance!.GetBannerAdHeightInPixels() * Camera.Scale : 0;

        if (wide)
            Assert.True(Camera.WorldScale > 1.15f * Camera.Scale, $"the board is drawn at {Camera.WorldScale}");
        else
            Assert.Equal(Camera.Scale, Camera.WorldScale);
        Assert.InRange(lot.Left, 0, width);
        Assert.InRange(lot.Right, 0, width);
        Assert.InRange(lot.Bottom, 0, height - banner + 1);

        var screen = Screens.InGame;
        var buttons = screen.Node.GetComponentsInChildren<Button>().Select(b => b.Node).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = Pixels(button);
            Assert.True(
                rect.Left >= 0 && rect.Right <= width && rect.Top >= 0,
                $"{button.Name} at {rect} leaves the window"
            );
            Assert.False(rect.IntersectsWith(lot), $"{button.Name} at {rect} covers the lot at {lot}");
        }

        // The top bar's ends keep the same margin from the window's sides: the coin pill's edge as far from the
        // right as the settings button's face from the left, which its picture's shadow sets a little inside its box.
        var settings = Pixels(screen.settings!.Node);
        var coins = Pixels(screen.m_CoinTxt!.Node.Parent!);
        var shadow = 8 * Camera.Scale * (wide ? 1.25f : 1);
        Assert.InRange(width - coins.Right, settings.Left, settings.Left + shadow);
    }

    /// <summary>Two cars just below the road: the least lot, a short one.</summary>
    static LevelSaveDataItem NearTheRoad() =>
        Level(
            3,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, -1, 1.2f), Car(ObjectColor.Red, 1, 1.2f)]
        );

    /// <summary>A car at the foot of the layout's lot: the deepest lot there is.</summary>
    static LevelSaveDataItem Deep() =>
        Level(3, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Blue, 0, 1.2f), Car(ObjectColor.Red, 0, -5)]);

    [Theory]
    [InlineData(1400, 800, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1100, 800, false)]
    public void A_wide_window_frames_each_level_on_its_own_lot_and_holds_the_framing_while_it_is_played(
        int width,
        int height,
        bool heightBinds
    )
    {
        using var game = new PuzzleGame((width, height), (1, NearTheRoad()), (2, Deep()));
        game.Seconds(0.5f);
        var shortLot = Camera.Frame;
        InView(game, width, height, heightBinds);

        // Cars driving out, guests boarding, the win's banner: the board stays where it is.
        foreach (var car in game.Cars.ToArray())
            game.Click(car);
        Assert.True(
            game.Until(() =>
            {
                Assert.Equal(shortLot, Camera.Frame);
                return Screens.Shown<PopupWin>() is not null;
            })
        );

        // The next level's deeper lot is framed anew when it is built, smaller.
        var built = game.Board.Run;
        game.Press(Screens.Shown<PopupWin>()!, "Button NEXT");
        Assert.True(game.Until(() => game.Board.Run != built && game.Board.IsBuilt));
        game.Seconds(0.5f);
        Assert.True(Camera.Frame.Zoom < shortLot.Zoom, $"{Camera.Frame.Zoom} against {shortLot.Zoom}");
        InView(game, width, height, heightBinds);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The row of spaces, the queue and the fitted lot all lie inside the window and above the banner's room; where
    /// the window's height binds, the queue's plaza and the lot fill that height.
    /// </summary>
    static void InView(PuzzleGame game, int width, int height, bool heightBinds)
    {
        var layout = game.Board.m_Layout!;
        var room = height - BoardFraming.BannerRoom * Camera.Scale;
        var window = new SKRect(0, 0, width, room + 1);
        var space = new Vector2(0.88f, 1.14f);
        foreach (var at in layout.spaces)
            Assert.True(window.Contains(Box(at - space, at + space)), $"the space at {at} leaves the window");
        var guest = new Vector2(0.3f, 0.8f);
        foreach (var at in layout.queue)
            Assert.True(window.Contains(Box(at - guest, at + guest)), $"the queue's place {at} leaves the window");
        var lot = LotPixels(game.Board);
        Assert.True(window.Contains(lot), $"the lot at {lot} leaves the room {window}");
        if (heightBinds)
            Assert.True(lot.Bottom > room - 0.1f * height, $"the lot ends at {lot.Bottom} of a room of {room}");
    }

    static SKRect Box(Vector2 min, Vector2 max)
    {
        var a = Camera.WorldToScreen(min);
        var b = Camera.WorldToScreen(max);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void Choosing_the_vip_car_keeps_the_bars_closes_their_gap_asks_for_a_car_and_leaves_the_cars_bright()
    {
        using var game = new PuzzleGame((1, TwoCars()));
        game.Seconds(1);
        var screen = Screens.InGame;

        game.Gameplay.OnClickBooster(BoosterType.VipParking);
        game.Seconds(0.5f);

        Assert.True(game.Gameplay.IsChoosingVipCar);
        Assert.True(game.Board.m_parkingLotCover.ActiveSelf);
        Assert.False(screen.IsHide);
        Assert.True(screen.vipCaption!.ActiveInHierarchy);
        Assert.Equal("Tap a car to send it to the VIP space", screen.vipCaption.GetComponentInChildren<Label>()!.Text);
        Assert.True(screen.settings!.Node.ActiveInHierarchy);
        // The cover dims the lot and its obstacles; the cars that can go stand above it.
        var cover = game.Board.m_parkingLotCover.GetComponent<Shade>()!;
        foreach (var car in game.Cars)
        {
            Assert.True(car.carDisplay!.SortingLayer > cover.SortingLayer);
            Assert.True(car.arrowDisplay!.SortingLayer > cover.SortingLayer);
        }

        // The VIP button has gone: the two left stand side by side about the bar's middle.
        var shown = screen.boosterButtons.Where(b => b.Node.ActiveSelf).ToList();
        Assert.Equal([BoosterType.ShuffleCar, BoosterType.SortGuest], shown.Select(b => b.Type));
        var xs = shown.Select(b => b.Node.GetComponent<UiRect>()!.AnchoredPosition.X).ToList();
        Assert.Equal(0, xs[0] + xs[1], 3);
        Assert.True(xs[1] - xs[0] < 300, $"the buttons stand {xs[1] - xs[0]} apart");

        // The caption goes with the choice; the cover once the car has arrived.
        var chosen = game.Cars[0];
        game.Click(chosen);
        game.Step(2);
        Assert.False(screen.vipCaption.ActiveInHierarchy);
        Assert.True(game.Until(() => !game.Board.m_parkingLotCover.ActiveSelf));
        Assert.Equal(game.Board.VipParkingSpace, chosen.CurrentParkingSpace);
    }

    static SKRect LotPixels(ParkingSpaceManager board)
    {
        var cover = board.m_parkingLotCover;
        var size = cover.GetComponent<Shade>()!.Size;
        var centre = new Vector2(cover.Position.X, cover.Position.Y);
        var a = Camera.WorldToScreen(centre - size / 2);
        var b = Camera.WorldToScreen(centre + size / 2);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    static SKRect Pixels(Node node)
    {
        var (min, size) = node.GetComponent<UiRect>()!.Rect;
        var a = Camera.CanvasToScreen(node.ToWorld(min));
        var b = Camera.CanvasToScreen(node.ToWorld(min + size));
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
