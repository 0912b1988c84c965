/*
 * Builds a menu bar by hand and checks how its tabs are selected, by call and by click, and where
 * its marker goes. A last test checks the sound and haptic feedback of a button, which needs an
 * audio manager with a click sound but no bar.
 */
using Tarvo.Engine;
using Tarvo.Engine.Audio;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Extensions;
using Tarvo.UI.Kit;
using VekGameKit.UI;
using VekGameKit.UI.Example;

namespace Tarvo.Tests.UI;

[Collection("engine")]
public sealed class MenuBarTests
{
    /// <summary>
    /// Init comes last, once the panels are set and each tab is in menuBarItems.
    /// </summary>
    static MenuBar Bar(UiGame game)
    {
        var node = Ui.Box("MenuBar", new(1080, 200), game.Manager.cOverlay);
        var bar = node.AddComponent<MenuBar>();
        bar.canvasGroup = node.AddComponent<CanvasGroup>();
        bar.menuBarPanel = node.GetComponent<UiRect>();
        bar.selectedPanel = Ui.Box("Marker", new(270, 200), node).AddComponent<Image>();
        foreach (var type in Enum.GetValues<ScrollScreenType>())
        {
            var tab = Ui.Button(type.ToString(), Theme.Plain, () => { }, width: 270, height: 200);
            tab.SetParent(node, false);
            // Centres four tabs of 270 on the bar's 1080: type 0 lands at -405 and type 3 at 405.
            tab.GetComponent<UiRect>()!.AnchoredPosition = new((int)type * 270 - 405, 0);
            var item = tab.AddComponent<MenuBarItem>();
            item.scrollScreenType = type;
            item.button = tab.GetComponent<Button>();
            // These tabs have no icon, so the label's rect takes its place.
            item.iconRect = tab.Find("Face/Label")!.GetComponent<UiRect>();
            bar.menuBarItems.Add(item);
        }
        bar.Init();
        return bar;
    }

    [Fact]
    public void SelectingATabMovesTheMarkerAndSelectingItAgainOnlyRecentresIt()
    {
        using var game = new UiGame();
        var bar = Bar(game);
        // Select returns whether the tab was already the current one: false for a change, true
        // when the shop is selected again below.
        Assert.False(bar.Select(ScrollScreenType.HomeScreen));
        Assert.False(bar.Select(ScrollScreenType.ShopScreen));
        game.Seconds(0.5f);
        // The marker needs time to slide, and the positions are compared to one decimal place.
        Assert.Equal(bar.menuBarItems[0].Node.Position.X, bar.selectedPanel!.Node.Position.X, 1);

        Assert.True(bar.Select(ScrollScreenType.ShopScreen));
        Assert.Same(bar.menuBarItems[0], bar.CurrentItem);
        Assert.Equal(200, bar.Height);
    }

    [Fact]
    public void TheTabsOwnButtonsSelectTheirScreensButTheChallengeTabDoesNothing()
    {
        using var game = new UiGame();
        var bar = Bar(game);
        game.Step();
        game.Click(bar.menuBarItems[3].Node);
        Assert.Same(bar.menuBarItems[3], bar.CurrentItem);
        // The tab at index 2 is the challenge tab. Its click is ignored, so the item picked before
        // stays current.
        game.Click(bar.menuBarItems[2].Node);
        Assert.Same(bar.menuBarItems[3], bar.CurrentItem);
    }

    [Fact]
    public void TheButtonFeedbackPlaysTheClickAndALightPulse()
    {
        using var game = new UiGame();
        // The template has to be registered before Instantiate can find it by its path.
        AudioManager.Register();
        var audio = Templates.Instantiate(AudioManager.Path)!.GetComponent<AudioManager>()!;
        audio.audioLibrary = new AudioConfig
        {
            Sounds =
            [
                new Sound { Type = SoundType.UIClick, Clip = new Tarvo.Engine.Audio.Clip("click", new float[200]) },
            ],
        };
        // The mixer is reached through a static instance and may already be playing something, so
        // only the rise in its count is checked.
        var before = Mixer.Instance.PlayingCount;
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Assert.Equal(before + 1, Mixer.Instance.PlayingCount);
        Assert.Equal(HapticPreset.LightImpact, Haptics.Silent.Last?.Preset);
    }
}
