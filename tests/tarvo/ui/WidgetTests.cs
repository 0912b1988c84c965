/*
 * Checks the small interface widgets one at a time, each in its own windowless game. A test places
 * the widget under the manager's screen canvas, drives it by a direct call, a click or a broadcast
 * event, and reads the result from the label, rectangle or counter it changes. Where a widget
 * works over time, the test steps frames until the change is due.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using Tarvo.UI.Safearea;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class WidgetTests
{
    static Node Panel(UiGame game, bool top, bool bottom) =>
        Templates.Instantiate(
            () =>
            {
                // The flags are set inside the factory, so they are in place before the panel is
                // handed over to the canvas.
                var node = new Node("Panel");
                node.AddComponent<UiRect>().Stretch();
                var panel = node.AddComponent<SafeAreaPanel>();
                panel.topSafeAreaEnable = top;
                panel.bottomSafeAreaEnable = bottom;
                return node;
            },
            game.Manager.cScreen
        );

    [Fact]
    public void TheSafeAreaKeepsPanelsBelowTheNotchAndAboveTheBanner()
    {
        using var game = new UiGame();
        // The safe rectangle starts 34 above the bottom and is 866 high; on a screen of 960 that
        // leaves 60 for the notch at the top.
        Screen.SafeAreaOverride = (0, 34, 540, 960 - 34 - 60);
        var node = Panel(game, top: true, bottom: true);
        var rect = node.GetComponent<UiRect>()!;
        // The panel wakes before the banner is measured: with no banner only the gap and the home bar.
        Assert.Equal(60, -rect.OffsetMax.Y);
        Assert.Equal(72 + 34, rect.OffsetMin.Y);

        // The delegate is replaced before the broadcast, so both agree on 150 when the panel lays
        // itself out again: 150 + 72 + 34 = 256.
        SafeAreaPanel.BannerHeight = () => 150;
        ListenerManager.Instance.BroadCast(ListenType.UpdateBannerViewHeight, 150f);
        Assert.Equal(256, rect.OffsetMin.Y);
        node.Destroy();
    }

    [Fact]
    public void ANotchlessScreenStillKeepsTheLeastTopInset()
    {
        using var game = new UiGame();
        var node = Panel(game, top: true, bottom: false);
        // The inset is 50 although the safe area reports no offset at the top, so the minimum
        // comes from the panel and not from the screen.
        Assert.Equal(50, -node.GetComponent<UiRect>()!.OffsetMax.Y);
        Assert.Equal(0, VekGameView.SafeArea.OffsetFromTop);
    }

    [Fact]
    public void TheCounterCountsInEvenStepsAndEndsExactlyOnTheTarget()
    {
        using var game = new UiGame();
        var counter = Ui.Box("Count", new(300, 100), game.Manager.cScreen).AddComponent<NumberCounter>();
        var label = counter.Node.AddComponent<Label>();
        counter.Text = label;
        var shown = new List<string>();
        var done = false;
        counter.Count(0, 100, CounterTextType.PlusFront, () => done = true);
        // The limit of 120 frames ends the loop even if the callback never comes; the check of
        // done then fails instead of the test hanging.
        for (var i = 0; i < 120 && !done; i++)
        {
            // A text that stays for several frames is stored once, so the list holds steps and not
            // frames. Steps of 4 up to 100 give the 25 entries expected below.
            if (shown.LastOrDefault() != label.Text)
                shown.Add(label.Text);
            game.Step();
        }
        Assert.True(done);
        Assert.Equal(["+4", "+8", "+12"], shown.Take(3));
        Assert.Equal("+100", label.Text);
        Assert.Equal(25, shown.Count);
    }

    [Fact]
    public void TheBarsFillFollowsTheProgressUnclamped()
    {
        using var game = new UiGame();
        var bar = Ui.Box("Bar", new(600, 60), game.Manager.cScreen);
        var fill = Ui.Box("Fill", new(600, 60), bar).GetComponent<UiRect>()!;
        var progress = bar.AddComponent<UIProgressBar>();
        progress.fillRect = fill;
        progress.fillMaxWidth = 600;
        // Progress scales fillMaxWidth directly: 1.5 × 600 = 900, wider than the bar itself. The
        // two-argument form divides first, so 3 of 4 gives 450.
        progress.SetProgress(1.5f);
        Assert.Equal(900, fill.Width);
        progress.SetProgress(3, 4);
        Assert.Equal(450, fill.Width);
    }

    [Fact]
    public void ARewardCellHidesAnEmptyQuantityAndDropsItsBackingWithoutOne()
    {
        using var game = new UiGame();
        var node = Ui.Box("Cell", new(200, 200), game.Manager.cScreen);
        var cell = node.AddComponent<ItemUI>();
        cell.background = node.AddComponent<Image>();
        cell.itemSprite = Ui.Box("Icon", new(150, 150), node).AddComponent<Image>();
        cell.quantity = Ui.Box("Quantity", new(150, 60), node).AddComponent<Label>();

        cell.Init(null, "", null);
        Assert.False(cell.quantity.Node.ActiveSelf);
        Assert.False(cell.background.Enabled);
        // The second Init on the same cell must switch the quantity back on, since a cell may be
        // filled again after it was empty.
        cell.Init(null, "x3", null);
        Assert.Equal("x3", cell.quantity.Text);
        Assert.True(cell.quantity.Node.ActiveSelf);
    }

    [Fact]
    public void ThrottledButtonsActOnceForADoubleTap()
    {
        using var game = new UiGame();
        var clicks = 0;
        var node = Ui.Button("Go", Theme.Plain, () => clicks++);
        node.AddComponent<ButtonThrottle>().duration = 0.5f;
        var button = Templates.Instantiate(() => node, game.Manager.cScreen);
        game.Step();
        game.Click(button);
        // This click falls within the 0.5 seconds after the first one and must not count. Once
        // that time has been stepped through, the next click counts again.
        game.Click(button);
        Assert.Equal(1, clicks);
        game.Seconds(0.5f);
        game.Click(button);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheCoinCounterFollowsCoinChangesOnly()
    {
        using var game = new UiGame();
        var store = new Node("Store").AddComponent<UserDataManager>();
        var init = store.Init();
        // Init returns a task, so frames are stepped until it has completed; the store is not
        // written to before that.
        game.Host.StepUntil(() => init.IsCompleted);
        var label = Ui.Box("Coins", new(300, 100), game.Manager.cScreen).AddComponent<Label>();
        var counter = label.Node.AddComponent<CoinAmountUI>();
        var start = label.Text;

        store.SetItem(ItemType.Coin, 1240);
        // An event about another item must leave the label at its starting text, even though the
        // store now holds 1240 coins. Claiming 10 more then has to bring the label to 1250.
        ListenerManager.Instance.BroadCast(ListenType.UpdateItemData, new ItemData(ItemType.RemoveAds, 1, 1, false));
        Assert.Equal(start, label.Text);
        store.Claim(ItemType.Coin, 10, false);
        Assert.Equal(1250.ToCurrencyString(), label.Text);
    }
}
