/*
 * Builds the daily reward popup and its day items in code and registers both under the paths they
 * are instantiated by. Register has to run before either path is used. Template creates the popup,
 * and its builder methods write the nodes and components they make into the popup's fields, which
 * Show and the click handlers then rely on. The day cells start without items:
 * DailyRewardView.Init instantiates DayItem into them when the popup is shown.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace VekGameKit.DailyReward.Example;

public sealed partial class PopupDailyReward
{
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupDailyReward);
    public const string DayItemPath = "Prefabs/UI/DailyReward/DayItem";

    /// <summary>
    /// Fixes the number of cells, whatever the configuration holds. The popup finds a cell at index
    /// day − 1, so a configured week may have at most seven days; a day 8 would index past the end
    /// of rewardViews.
    /// </summary>
    const int Days = 7;
    const float CellWidth = 190;
    const float CellHeight = 236;
    const float Gap = 20;
    const float ItemSize = 80;
    const float ItemHeight = 132;
    public const string BlitzTag = "BLITZ";
    /// <summary>
    /// DailyRewardView.Init finds the tag by this node name, so the name set in DayItem must stay
    /// equal to it.
    /// </summary>
    public const string BlitzTagName = "BlitzTag";

    public static void Register()
    {
        Templates.Register(Path, Template);
        Templates.Register(DayItemPath, DayItem);
    }

    static Node Template() =>
        Ui.Popup<PopupDailyReward>(
            "Daily Reward",
            popup =>
            {
                // The item data is needed before the first Show, which passes it to the cells to
                // look up pictures and amounts.
                popup.itemSO = DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
                return [Calendar(popup), Captions(popup), Claim(popup), Close(popup)];
            }
        );

    /// <summary>Days 1 to 4 on the first row; 5, 6 and a wide seventh day, the week's best, on the second.</summary>
    static Node Calendar(PopupDailyReward popup)
    {
        var width = 4 * CellWidth + 3 * Gap;
        var calendar = Ui.Box("Calendar", new Vector2(width, 2 * CellHeight + Gap));
        for (var day = 1; day <= Days; day++)
        {
            var row = day <= 4 ? 0 : 1;
            var column = row == 0 ? day - 1 : day - 5;
            var wide = day == Days;
            var cellWidth = wide ? 2 * CellWidth + Gap : CellWidth;
            // Positions are measured from the calendar's middle. The width is 4 × 190 + 3 × 20 =
            // 820, so day 1 sits at −410 + 95 = −315 and day 6 at −410 + 210 + 95 = −105. Day 7 is
            // 400 wide and sits at −410 + 420 + 200 = 210, which puts its right edge at 410, level
            // with day 4's.
            var x = -width / 2 + column * (CellWidth + Gap) + cellWidth / 2;
            var y = (CellHeight + Gap) / 2 * (row == 0 ? 1 : -1);
            var cell = Day(new Vector2(cellWidth, CellHeight));
            cell.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(x, y);
            cell.Node.SetParent(calendar, false);
            // Cells must be added in day order, because the popup looks them up by index and not
            // by a stored day number.
            popup.rewardViews.Add(cell);
        }
        return calendar;
    }

    static DailyRewardView Day(Vector2 size)
    {
        var node = Ui.Box("Day", size);
        var view = node.AddComponent<DailyRewardView>();
        // The text, items and tick are children of the panel, so the claim's punch, which scales
        // the panel, moves them along with it.
        var panel = Ui.Fill("Panel", node);
        view.panelImage = Ui.Paint(panel, "Daily/Locked", Theme.GreyColor, 36, sliced: true);
        view.panelImage.RaycastTarget = false;

        var day = Ui.Box("DayText", new Vector2(size.X - 20, 56), panel);
        day.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, size.Y / 2 - 40);
        view.dayText = Ui.Text(day, "DAY 1", 40);

        var items = Ui.Box("Items", new Vector2(size.X - 12, ItemHeight), panel);
        items.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -30);
        var row = items.AddComponent<HorizontalLayout>();
        row.Spacing = 4;
        row.ChildAlignment = Alignment.Center;
        view.itemHolder = items;
        // The path converts to a Template here, and the item is instantiated from it later, in
        // Init.
        view.itemUIPf = DayItemPath;

        var check = Ui.Box("Check", new Vector2(110), panel);
        check.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -22);
        view.checkImage = Ui.Paint(check, Theme.Icon("Check"), Theme.Ink, 55);
        view.checkImage.PreserveAspect = true;
        view.checkImage.RaycastTarget = false;
        view.checkImage.Enabled = false;

        // One look per state; UpdateUIState indexes this dictionary directly, so a new enum value
        // needs an entry here too.
        view.stateBackgrounds = new()
        {
            [DailyRewardViewState.Default] = Look("Daily/Locked", SKColors.White, SKColors.White),
            [DailyRewardViewState.CanClaim] = Look("Daily/Today", SKColors.White, SKColors.White),
            [DailyRewardViewState.Claimed] = Look(
                "Daily/Claimed",
                SKColors.White,
                Theme.Tint(Theme.Confirm.Color, 0.7f)
            ),
        };
        return view;
    }

    /// <summary>One item of a day: its picture with the amount in lettering below.</summary>
    static Node DayItem()
    {
        var node = Ui.Box("DayItem", new Vector2(ItemSize, ItemHeight));
        var cell = node.AddComponent<ItemUI>();
        var icon = Ui.Box("Icon", new Vector2(ItemSize - 6), node);
        icon.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 20);
        cell.itemSprite = icon.AddComponent<Image>();
        cell.itemSprite.PreserveAspect = true;
        cell.itemSprite.RaycastTarget = false;
        // The 74-unit picture centred at 20 ends at −17, and this 44-unit box centred at −42
        // starts at −20, so picture and amount do not overlap.
        var amount = Ui.Box("Quantity", new Vector2(ItemSize + 4, 44), node);
        amount.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -42);
        cell.quantity = Ui.Text(amount, "", 32);
        // A coin blitz is time, not a count: its tag says what the minutes below it are of.
        var blitz = Ui.Badge(BlitzTag, size: 44).Pin(new(0.5f, 1), new(0, -6));
        blitz.Name = BlitzTagName;
        blitz.SetParent(node, false);
        blitz.SetActive(false);
        return node;
    }

    /// <summary>
    /// Both colours have the same type, so swapped arguments would compile unnoticed: the first
    /// colours the item amounts, the second the day text.
    /// </summary>
    static DailyRewardViewConfig Look(string background, SKColor amounts, SKColor day) =>
        new()
        {
            Background = background,
            FontMaterial = amounts,
            TextColor = day,
        };

    /// <summary>"Claim today's reward!" while a claim waits; otherwise when to come back.</summary>
    static Node Captions(PopupDailyReward popup)
    {
        // Both captions fill the same box, and UpdateUIState activates exactly one of them.
        var node = Ui.Box("Captions", new Vector2(760, 80));
        popup.gLetClaimReward = Ui.Fill("LetClaim", node);
        Ui.Text(popup.gLetClaimReward, "Claim today's reward!", Theme.ParagraphSize, lettering: false);
        popup.gComebackForRewardInTime = Ui.Fill("ComeBack", node);
        var words = Ui.Box("Words", new Vector2(440, 80), popup.gComebackForRewardInTime);
        words.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-110, 0);
        // Right alignment brings the words up to the time: their box ends at −110 + 220 = 110 and
        // the pill starts at 250 − 120 = 130.
        Ui.Text(words, "Next reward in", Theme.ParagraphSize, lettering: false).Align = Tarvo
            .Engine
            .Graphics
            .TextAlign
            .Right;
        var pill = Ui.Box("Time", new Vector2(240, 76), popup.gComebackForRewardInTime);
        pill.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(250, 0);
        Ui.Paint(Ui.Fill("Pill", pill), null, Theme.Shade(Theme.PaperText, 0.2f), 38).RaycastTarget = false;
        popup.timeText = Ui.Text(Ui.Fill("Label", pill, 4), "", 46);
        return node;
    }

    static Node Claim(PopupDailyReward popup)
    {
        var button = Ui.Button("Claim", Theme.Confirm, popup.OnClickClaim);
        // Kept so that Show can enable the button by whether a claim waits and OnClickClaim can
        // disable it after the claim.
        popup.claim = button.GetComponent<Button>()!;
        return button;
    }

    static Node Close(PopupDailyReward popup)
    {
        var button = Ui.CloseButton(popup.OnClickClose);
        popup.close = button.GetComponent<Button>()!;
        return button;
    }
}
