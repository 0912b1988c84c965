/*
 * Draws one day cell of the daily reward calendar and plays its claim. PopupDailyReward calls Init
 * with the day's data and then OnShow with its state; the order matters, since the state's look is
 * applied to the item cells that Init has put in itemUIs. The state itself is not stored here.
 * ClaimAnim starts a punch on the panel and switches to the claimed look once the punch has ended.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;

/// <summary>The look of a day cell in one state: its panel, the colour of its amounts and of its day text.</summary>
[Serializable]
public sealed class DailyRewardViewConfig
{
    public string Background = "";
    public SKColor FontMaterial = SKColors.White;
    public SKColor TextColor = SKColors.White;
}

/// <summary>One day of the calendar: its number, its items and its state; a claim punches it and ticks it.</summary>
public class DailyRewardView : Component
{
    const float PunchSeconds = 0.5f;

    public Image panelImage = null!;
    public Image checkImage = null!;
    public Template itemUIPf;
    public Label dayText = null!;
    public Node itemHolder = null!;
    public Dictionary<DailyRewardViewState, DailyRewardViewConfig> stateBackgrounds = [];

    readonly List<ItemUI> itemUIs = [];
    DailyRewardItem? dailyReward;

    public IReadOnlyList<ItemUI> ItemUIs => itemUIs;

    /// <summary>Shows a day; its item cells are rebuilt only when the day's record changed, as at a new week.</summary>
    public virtual void Init(ItemSO itemSO, DailyRewardViewData viewData)
    {
        dayText.Text = "DAY " + viewData.currentDay;
        // The same record object means the week is unchanged, so the cells built earlier stay and
        // just the day number is refreshed. On the first call dailyReward is still null, so the
        // cells get built.
        if (ReferenceEquals(viewData.DailyRewardItem, dailyReward) && dailyReward?.Rewards is not null)
            return;
        dailyReward = viewData.DailyRewardItem;
        foreach (var child in itemHolder.Children.ToArray())
            child.Destroy();
        itemUIs.Clear();
        foreach (var item in dailyReward.Rewards ?? [])
            if (GetItemUI(itemSO.GetRewardSprite(item.Type), itemSO.GetAmountItem(item)) is { } cell)
            {
                cell.Node.Find(PopupDailyReward.BlitzTagName)?.SetActive(item.Type == ItemType.CoinBlitz);
                itemUIs.Add(cell);
            }
    }

    public void OnShow(DailyRewardViewState state) => UpdateUIState(state);

    public virtual void ClaimAnim() => ClaimRewardState();

    public virtual void UpdateUIState(DailyRewardViewState state)
    {
        // Throws KeyNotFoundException for a state without an entry, so stateBackgrounds must cover
        // every value of the enum.
        var look = stateBackgrounds[state];
        dayText.Color = look.TextColor;
        panelImage.Sprite = Theme.Sprite(look.Background);
        checkImage.Enabled = state == DailyRewardViewState.Claimed;
        foreach (var cell in itemUIs)
        {
            // A claimed day hides its items in favour of the tick; the other states bring them
            // back.
            cell.Node.SetActive(state != DailyRewardViewState.Claimed);
            cell.SetFontMaterial(look.FontMaterial);
        }
    }

    public ItemUI? GetItemUI(Sprite? picture, string quantity)
    {
        var cell = itemUIPf.Instantiate(itemHolder)?.GetComponent<ItemUI>();
        cell?.Init(picture, quantity, null);
        return cell;
    }

    void ClaimRewardState()
    {
        var panel = panelImage.Node;
        var sequence = Tweens.Sequence(panel);
        sequence.Append(panel.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), PunchSeconds, vibrato: 10, elasticity: 1));
        // The claimed look waits for the end of the half-second punch, so the items stay visible
        // during it. OnClickClaim does not redraw the cells, which leaves this callback to tick
        // the day.
        sequence.AppendCallback(() =>
        {
            UpdateUIState(DailyRewardViewState.Claimed);
            if (AudioManager.HasInstance)
                AudioManager.Instance?.PlaySound(SoundType.DailyRewardClaim);
            Haptics.Play(HapticPreset.MediumImpact);
        });
    }
}
