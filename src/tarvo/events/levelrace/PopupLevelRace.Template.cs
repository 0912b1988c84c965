/*
 * Builds the level race popup's node tree in code and registers it under the path by which the
 * popup is shown. Template passes the new popup to one builder per section; each builder returns
 * its piece and also stores in the popup's fields the labels, bubbles, rows and effects that must
 * change later. Names, times, prize items and car positions are therefore only placeholders here.
 * The layout is plain arithmetic on the shared constants, so changing one width moves the name,
 * road and step columns together.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.UI;
using VekTarvo.LevelRace;

public sealed partial class PopupLevelRace
{
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupLevelRace);
    public const string PrizeItemPath = "Prefabs/UI/LevelRace/PrizeItem";

    /// <summary>
    /// The player plus LevelRaceData.RivalCount rivals; LevelRaceManager.GetRaceUserData returns up
    /// to this many racers, so the two must change together.
    /// </summary>
    const int Racers = 6;
    const float RowHeight = 96;
    const float NameWidth = 170;
    const float RoadLength = 520;

    /// <summary>Room between the paper's edge and a racer's name.</summary>
    const float NameInset = 18;
    const float CarWidth = 96;
    const float StepsWidth = 72;
    /// <summary>
    /// Comes to 18 + 170 + 520 + 72 + 24 = 804. The last 24 is two gaps of 12, one on either side
    /// of the road.
    /// </summary>
    const float Width = NameInset + NameWidth + RoadLength + StepsWidth + 24;
    /// <summary>
    /// Measured from the row's centre: -402 + 18 + 170 + 12 + 260 = 58, so the road spans -202 to
    /// 318. The name ends at -214 and the step count begins at 330.
    /// </summary>
    const float RoadCentre = -Width / 2 + NameInset + NameWidth + 12 + RoadLength / 2;

    /// <summary>
    /// Its length sets how many prizes are built. LevelRaceConfig.Validate demands at least three
    /// prizes, so a fourth entry here would need that check raised too.
    /// </summary>
    static readonly string[] Places = ["1st", "2nd", "3rd"];

    public static void Register()
    {
        Templates.Register(Path, Template);
        // The coin and "x1" are placeholders: BubbleAnimation.CreateRewards instantiates this cell
        // per item and fills it through its ItemUI.
        Templates.Register(PrizeItemPath, () => Ui.Cell("Coin", "x1", 84));
    }

    static Node Template() =>
        Ui.Popup<PopupLevelRace>(
            "Level Race",
            popup => [TimeLeft(popup), Caption(popup), Prizes(popup), Track(popup), Ui.CloseButton(popup.OnClickClose)]
        );

    /// <summary>A clock and the time the race has left.</summary>
    static Node TimeLeft(PopupLevelRace popup)
    {
        var node = Ui.Box("TimeLeft", new Vector2(360, 76));
        Ui.Paint(Ui.Fill("Pill", node), null, Theme.Shade(Theme.PaperText, 0.2f), 38).RaycastTarget = false;
        var flag = Ui.Box("Flag", new Vector2(64), node);
        flag.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-130, 0);
        Ui.Paint(flag, Theme.Icon("Flag"), Theme.Gold, 32).PreserveAspect = true;
        var label = Ui.Box("Time", new Vector2(240, 70), node);
        label.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(30, 0);
        popup.remainingTime = Ui.Text(label, "", 48);
        return node;
    }

    /// <summary>What the race asks of the player, or that it is over; one of the two shows.</summary>
    static Node Caption(PopupLevelRace popup)
    {
        popup.racingText = Ui.Paragraph("Win levels to drive ahead. The first three at the flag win a prize!", Width);
        popup.failedText = Ui.Paragraph("The race is over, but a new one starts as soon as you close this.", Width);
        // Both texts share one box as tall as the taller one, so switching between them does not
        // shift the sections below.
        var height = MathF.Max(Height(popup.racingText), Height(popup.failedText));
        var node = Ui.Box("Caption", new Vector2(Width, height));
        foreach (var text in (Node[])[popup.racingText, popup.failedText])
            text.SetParent(node, false);
        return node;
    }

    static float Height(Node piece) => piece.GetComponent<UiRect>()!.SizeDelta.Y;

    /// <summary>The three prizes as small gift boxes; a tap shows the items in a bubble above.</summary>
    static Node Prizes(PopupLevelRace popup)
    {
        var prizes = new Node[Places.Length];
        // Indexed by zero-based rank, first place at 0, as LevelRaceConfig.GetRewards counts.
        popup.topPrize = new BubbleAnimation[Places.Length];
        for (var rank = 0; rank < Places.Length; rank++)
        {
            // Declared before the button because its listener captures the variable, not its
            // value: the bubble is assigned further down, before a tap can come. Being declared
            // inside the loop, each prize's listener keeps its own bubble.
            var bubble = default(BubbleAnimation)!;
            var prize = Ui.Box("Prize " + Places[rank], new Vector2(200, 170));
            var box = Ui.Box("Box", new Vector2(130), prize);
            box.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 18);
            Ui.Paint(box, $"GiftBox/Box{rank + 1}", Theme.Gold, 40).PreserveAspect = true;
            var button = prize.AddComponent<Button>();
            button.Face = box;
            button.AddListener(() => bubble.AnimateShowBubble());
            var place = Ui.Box("Place", new Vector2(200, 56), prize);
            place.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -58);
            Ui.Text(place, Places[rank], 44);
            // The outer bubbles lean inward so that they stay on the popup.
            bubble = Bubble(prize, (1 - rank) * 60);
            popup.topPrize[rank] = bubble;
            prizes[rank] = prize;
        }
        return Ui.Row(60, prizes);
    }

    /// <summary>A speech bubble above a prize that holds its items; hidden until the prize is tapped.</summary>
    static BubbleAnimation Bubble(Node prize, float shift)
    {
        var node = Ui.Box("Bubble", new Vector2(420, 130), prize);
        var rect = node.GetComponent<UiRect>()!;
        // A pivot on the bottom edge makes the bubble grow upward out of the prize instead of from
        // its own middle.
        rect.Pivot = new Vector2(0.5f, 0);
        // The box's top is at 18 + 65 = 83, so a bottom edge at 86 just clears it. The shift is
        // 60, 0 and -60 for ranks 0, 1 and 2.
        rect.AnchoredPosition = new Vector2(shift, 86);
        Ui.Paint(Ui.Fill("Back", node), Theme.Cell, Theme.PaperTop, 36, sliced: true).RaycastTarget = false;
        var items = Ui.Fill("Items", node, 18);
        var row = items.AddComponent<HorizontalLayout>();
        row.Spacing = 6;
        row.ChildAlignment = Alignment.Center;
        var bubble = node.AddComponent<BubbleAnimation>();
        bubble.m_BubbleRT = rect;
        bubble.itemTemplate = PrizeItemPath;
        bubble.itemsParent = items;
        bubble.itemSO = DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
        // AnimateShowBubble scales to one from the current scale, so the first tap needs a start
        // at zero to show any growth.
        node.LocalScale = Vector3.Zero;
        node.SetActive(false);
        return bubble;
    }

    /// <summary>Six roads, one racer each, leader at the top; a flag stands at every road's end.</summary>
    static Node Track(PopupLevelRace popup)
    {
        var track = Ui.Box("Track", new Vector2(Width, RowHeight * Racers));
        popup.userLevelRaces = new UserLevelRaceUI[Racers];
        for (var i = 0; i < Racers; i++)
        {
            var row = Ui.Box("Racer " + (i + 1), new Vector2(Width, RowHeight), track);
            // Counts down from the track's centre: row 0 sits at 96 * 2.5 = 240 and row 5 at -240,
            // which fills the height of 576 exactly.
            row.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, RowHeight * (Racers / 2f - i - 0.5f));
            popup.userLevelRaces[i] = Row(row, i);
        }
        // Confetti falls from the top of the roads and behind them, kept to their column: never over the caption,
        // a name or a count.
        var column = Ui.Box("Confetti", new Vector2(RoadLength, RowHeight * Racers), track);
        column.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(RoadCentre, 0);
        column.AddComponent<Clip>();
        // Added after the rows, the column would draw over them; moving it to first place puts the
        // confetti behind.
        column.SetAsFirstSibling();
        var confetti = EventEffects.Confetti(column, RoadLength, RowHeight * Racers / 2);
        track.AddComponent<Clip>();
        popup.particleEffects = [confetti];
        return track;
    }

    static UserLevelRaceUI Row(Node row, int index)
    {
        var ui = row.AddComponent<UserLevelRaceUI>();
        // Created before the row's other children so that it lies behind them; it stays disabled
        // until a row is to stand out.
        var highlight = Ui.Fill("Highlight", row);
        ui.highlight = Ui.Paint(highlight, null, Theme.Gold.WithAlpha(90), 24);
        ui.highlight.RaycastTarget = false;
        ui.highlight.Enabled = false;

        var name = Ui.Box("Name", new Vector2(NameWidth, RowHeight), row);
        name.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-Width / 2 + NameInset + NameWidth / 2, 0);
        ui.userName = Ui.Text(name, "", 40, lettering: false);
        ui.userName.Align = TextAlign.Left;

        var road = Ui.Box("Road", new Vector2(RoadLength, RowHeight - 18), row);
        var roadRect = road.GetComponent<UiRect>()!;
        roadRect.AnchoredPosition = new Vector2(RoadCentre, 0);
        Ui.Paint(road, "Race/Road", Theme.Ink, 12).RaycastTarget = false;
        var finish = Ui.Box("Finish", new Vector2(36, RowHeight - 10), road);
        finish.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(RoadLength / 2 - 22, 4);
        Ui.Paint(finish, "Race/Finish", Theme.PaperTop, 4).PreserveAspect = true;

        // The car's pivot is its centre; it drives from the road's start to just before the flag.
        var car = Ui.Box("Car", new Vector2(CarWidth, CarWidth * 0.85f), road);
        var carRect = car.GetComponent<UiRect>()!;
        // Anchored to the road's left end with the pivot on the car's own left edge, so an x of 0
        // puts its back at the start and x is the distance driven.
        carRect.AnchorMin = carRect.AnchorMax = new Vector2(0, 0.5f);
        carRect.Pivot = new Vector2(0, 0.5f);
        carRect.AnchoredPosition = new Vector2(0, 4);
        ui.car = carRect;
        ui.carImage = Ui.Paint(car, $"Race/Car{index}", Theme.Plain.Color, 20);
        ui.carImage.PreserveAspect = true;
        // The farthest x: 520 - 96 - 40 = 384. The car's front is then at 480, where the flag's
        // box begins (its centre at 498 less half its width, 18).
        ui.roadWidth = RoadLength - CarWidth - 40;
        ui.stepMax = 30;

        var steps = Ui.Box("Steps", new Vector2(StepsWidth, RowHeight), row);
        steps.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(Width / 2 - StepsWidth / 2, 0);
        ui.stepCount = Ui.Text(steps, "0", 46);
        return ui;
    }
}
