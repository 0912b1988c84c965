using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI.Example;

/// <summary>The scroll screens' bottom bar: one tab per screen and a marker under the selected one.</summary>
public class MenuBar : Component
{
    /// <summary>How long the marker takes to reach a tab.</summary>
    public const float MarkerTime = 0.2f;

    public MenuBarItem? CurrentItem;
    public CanvasGroup? canvasGroup;
    public UiRect? menuBarPanel;
    public BaseUIManager? uiManager;
    public Image? selectedPanel;
    public List<MenuBarItem> menuBarItems = [];

    public float Height => menuBarPanel?.Height ?? 0;

    public void Init()
    {
        SizeSelectedPanel().Forget();
        Bind(ScrollScreenType.ShopScreen, () => Select(ScrollScreenType.ShopScreen));
        Bind(ScrollScreenType.HomeScreen, () => Select(ScrollScreenType.HomeScreen));
        // The daily-challenge tab has no screen of its own yet: pressing it does nothing.
        Bind(ScrollScreenType.DailyChallengeScreen, () => { });
        Bind(ScrollScreenType.CollectionScreen, () => Select(ScrollScreenType.CollectionScreen));
    }

    void Bind(ScrollScreenType type, Action handler) =>
        menuBarItems.FirstOrDefault(item => item.scrollScreenType == type)?.Init(handler);

    async Task SizeSelectedPanel()
    {
        await Wait.NextFrame();
        if (selectedPanel is null || menuBarItems.Count == 0)
            return;
        var width = Node.GetComponent<UiRect>()?.Width ?? 0;
        selectedPanel.Rect.SetSize(new Vector2(width / menuBarItems.Count, Height));
    }

    public virtual void Show() => canvasGroup.SetActiveCanvasGroup(true);

    public virtual void Hide() => canvasGroup.SetActiveCanvasGroup(false);

    /// <summary>Highlights the tab of a type; true when it was already the selected one.</summary>
    public virtual bool Select(ScrollScreenType type)
    {
        var item = menuBarItems.FirstOrDefault(i => i.scrollScreenType == type);
        if (item is null)
            return false;
        if (CurrentItem is null)
        {
            CurrentItem = item;
            item.Select(null);
            return false;
        }
        var already = item == CurrentItem;
        if (!already)
        {
            CurrentItem.Deselect(null);
            CurrentItem = item;
            item.Select(null);
            UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        }
        if (selectedPanel is not null)
        {
            Tweens.Kill(selectedPanel.Node);
            selectedPanel.Node.MoveTo(CurrentItem.Node.Position, MarkerTime);
        }
        return already;
    }
}
