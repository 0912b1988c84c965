using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekTarvo.Game;

namespace VekGameKit.UI;

public sealed partial class ScreenInGame
{
    public const string TemplatePath = BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenInGame);

    /// <summary>
    /// Places on the 1080 × 1920 layout, from its top and its left: the top bar's middle, the boosters', the VIP
    /// caption's; the timed icons' row high on the plaza, above the queue's heads; the race's icon beside the offers'
    /// column; and the guest sign low at the plaza's left, below the offers' timers.
    /// </summary>
    const float TopBarY = 84,
        BoostersY = 1668,
        VipCaptionY = 800,
        IconsY = 236,
        RaceIconX = 272,
        GuestSignX = 110,
        GuestSignY = 424,
        IconScale = 0.74f,
        LayoutMiddle = 960,
        LayoutHalfWidth = 540;

    /// <summary>
    /// The top bar's ends: the settings button's middle from the left, and the coin pill's from the right, which
    /// leave the same margin at both sides of the window. A button's picture keeps its soft shadow inside its box,
    /// so its face stands that much further in than the pill's edge.
    /// </summary>
    const float SettingsX = 96,
        TopButtonSize = 128,
        ButtonShadow = 6,
        CoinsWidth = 300,
        CoinsX = SettingsX - TopButtonSize / 2 + ButtonShadow + CoinsWidth / 2;

    /// <summary>The guest on the guest counter's sign.</summary>
    const string GuestIcon = "Guests/Yellow/Idle0";

    /// <summary>The booster bar in the order the player reads it: shuffle, VIP, sort.</summary>
    static readonly (BoosterType Type, string Glyph, string Name)[] Bar =
    [
        (BoosterType.ShuffleCar, "Shuffle", "Shuffle"),
        (BoosterType.VipParking, "Crown", "VIP"),
        (BoosterType.SortGuest, "Sort", "Sort"),
    ];

    public static void Register() => Templates.Register(TemplatePath, Template);

    static Node Template()
    {
        Node topBar = null!,
            guests = null!,
            caption = null!,
            boosters = null!;
        var node = Ui.Screen<ScreenInGame>(screen =>
            [
                topBar = TopBar(screen),
                guests = GuestSign(screen),
                IconCorner("LeftIcons", 0, out screen.leftIcons),
                EventIcons(screen),
                RaceCorner(screen),
                UnlockPanel(screen),
                caption = VipCaption(screen),
                boosters = Boosters(screen),
            ]
        );
        var screen = node.GetComponent<ScreenInGame>()!;
        var layout = node.AddComponent<InGameLayout>();
        layout.topBar = topBar.GetComponent<UiRect>();
        layout.title = screen.level?.Node.GetComponent<UiRect>();
        layout.boosters = boosters.GetComponent<UiRect>();
        layout.leftIcons = screen.leftIcons?.GetComponent<UiRect>();
        layout.rightIcons = screen.rightIcons?.GetComponent<UiRect>();
        layout.raceIcon = screen.raceIconSlot?.GetComponent<UiRect>();
        layout.onBoard = [guests.GetComponent<UiRect>()!, caption.GetComponent<UiRect>()!];
        return node;
    }

    /// <summary>Settings and replay at the left, the level in the middle, the coins at the right; as wide as the board.</summary>
    static Node TopBar(ScreenInGame screen)
    {
        var bar = Ui.Box("TopBar", new Vector2(1080, 160)).Pin(new(0.5f, 0.5f), new(0, LayoutMiddle - TopBarY));

        var settings = Ui.TopButton("Settings", screen.OnClickSettingsButton, TopButtonSize)
            .Pin(new(0, 0.5f), new(SettingsX, 0));
        settings.SetParent(bar, false);
        screen.settings = settings.GetComponent<Button>();
        var replay = Ui.TopButton("Replay", screen.OnClickReplayButton).Pin(new(0, 0.5f), new(244, 0));
        replay.SetParent(bar, false);
        screen.replay = replay.GetComponent<Button>();

        var title = Ui.Title("Level 1", 80, 380).Pin(new(0.5f, 0.5f), new(-10, 0));
        title.SetParent(bar, false);
        screen.level = title.GetComponent<Label>();

        var coins = Ui.CoinCounter(screen.OpenShopScreen, CoinsWidth, 92).Pin(new(1, 0.5f), new(-CoinsX, 0));
        coins.SetParent(bar, false);
        screen.m_CoinTxt = coins.Find("Amount")!.GetComponent<Label>();
        return bar;
    }

    /// <summary>
    /// The dark sign low at the left of the plaza, below the offers' icons: a guest and the number still waiting.
    /// </summary>
    static Node GuestSign(ScreenInGame screen)
    {
        var sign = Ui.Box("GuestCounter", new Vector2(176, 84))
            .Pin(new(0.5f, 0.5f), new(GuestSignX - LayoutHalfWidth, LayoutMiddle - GuestSignY));
        Ui.Paint(sign, null, Theme.Ink.WithAlpha(235), 22).RaycastTarget = false;
        var face = Ui.Fill("Face", sign, 5);
        Ui.Paint(face, null, SKColor.Parse("#3A4272"), 18).RaycastTarget = false;
        var guest = Ui.Box("Guest", new Vector2(52, 64), face).Pin(new(0, 0.5f), new(34, 2));
        Ui.Paint(guest, GuestIcon, SKColors.White, 0).PreserveAspect = true;
        var count = Ui.Box("Count", new Vector2(104, 74), face).Pin(new(1, 0.5f), new(-58, 0));
        var label = Ui.Text(count, "0", 52);
        screen.guestCounter = sign.AddComponent<UIGuestCounter>();
        screen.guestCounter.m_CounterTxt = label;
        return sign;
    }

    /// <summary>An empty column at one side of the plaza top where the timed icons are put.</summary>
    static Node IconCorner(string name, float side, out Node? corner)
    {
        var x = side == 0 ? 96 - LayoutHalfWidth : LayoutHalfWidth - 96;
        corner = Ui.Box(name, new Vector2(150, 150)).Pin(new(0.5f, 0.5f), new(x, LayoutMiddle - IconsY));
        // The icons are drawn for a roomier screen; here they share the plaza's corners with the queue.
        corner.LocalScale = new Vector3(IconScale, IconScale, 1);
        return corner;
    }

    /// <summary>The timed events' icons, in the plaza's right corner.</summary>
    static Node EventIcons(ScreenInGame screen)
    {
        var corner = IconCorner("RightIcons", 1, out screen.rightIcons);
        screen.eventIconController = corner.AddComponent<UIEventIconController>();
        screen.eventIconController.holder = corner;
        return corner;
    }

    /// <summary>The race's icon, at the left of the plaza beside the offers' column, clear of the queue.</summary>
    static Node RaceCorner(ScreenInGame screen)
    {
        var slot = Ui.Box("RaceIcon", new Vector2(150, 150))
            .Pin(new(0.5f, 0.5f), new(RaceIconX - LayoutHalfWidth, LayoutMiddle - IconsY));
        slot.LocalScale = new Vector3(IconScale, IconScale, 1);
        screen.raceIconSlot = slot;
        return slot;
    }

    /// <summary>Over the whole screen, the taps that offer to open a locked space, each on its space.</summary>
    static Node UnlockPanel(ScreenInGame screen)
    {
        var panel = new Node("UnlockParkingSlot");
        panel.AddComponent<UiRect>().Stretch();
        screen.unlockParkingSlot = panel.AddComponent<CanvasGroup>();
        screen.unlockParkingSlot.BlocksRaycasts = false;
        panel.AddComponent<UnlockParkingSlotPanel>();
        return panel;
    }

    /// <summary>A dark plate over the top of the lot that asks for the VIP car; shown while the choice is open.</summary>
    static Node VipCaption(ScreenInGame screen)
    {
        var size = new Vector2(860, 96);
        var holder = Ui.Box("VipCaption", size).Pin(new(0.5f, 0.5f), new(0, LayoutMiddle - VipCaptionY));
        var plate = Ui.Box("Plate", size, holder);
        Ui.Paint(plate, null, Theme.Ink.WithAlpha(235), 48).RaycastTarget = false;
        var face = Ui.Fill("Face", plate, 5);
        Ui.Paint(face, null, SKColor.Parse("#3A4272"), 43).RaycastTarget = false;
        Ui.Text(Ui.Fill("Text", face, 12), "Tap a car to send it to the VIP space", 42);
        plate.SetActive(false);
        holder.AddComponent<ShownWhileChoosingVip>().caption = plate;
        screen.vipCaption = plate;
        return holder;
    }

    /// <summary>The three booster buttons in their band between the lot and the banner.</summary>
    static Node Boosters(ScreenInGame screen)
    {
        var buttons = Bar.Select(entry => BoosterButton(entry.Type, entry.Glyph, entry.Name)).ToArray();
        screen.boosterButtons = [.. buttons.Select(b => b.GetComponent<UIBoosterButton>()!)];
        var row = Ui.Row(44, buttons).Pin(new(0.5f, 0.5f), new(0, LayoutMiddle - BoostersY));
        row.Name = "BottomBar";
        screen.gBottomBar = row;
        return row;
    }

    /// <summary>A round-cornered booster button: its glyph, its name, and a badge on its top-right corner.</summary>
    static Node BoosterButton(BoosterType type, string glyph, string name)
    {
        const float width = 178,
            height = 150;
        var node = Ui.IconButton(glyph, Theme.Plain, () => { }, height);
        node.Name = "Booster " + type;
        var rect = node.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(width, height);
        node.GetComponent<Button>()!.RemoveAllListeners();
        var face = node.Find("Face")!;
        var icon = face.Find("Icon")!.GetComponent<UiRect>()!;
        icon.OffsetMin = new Vector2(40, 52);
        icon.OffsetMax = new Vector2(-40, -14);
        var caption = Ui.Box("Name", new Vector2(width, 46), face);
        caption.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -height / 2 + 36);
        Ui.Text(caption, name, 38);

        var button =
            type == BoosterType.VipParking
                ? node.AddComponent<UIBoosterButtonVipParking>()
                : node.AddComponent<UIBoosterButton>();
        button.Type = type;
        button.gBooster = face.Find("Icon");
        var count = Ui.Badge("0").Pin(new(1, 1), new(-6, -6));
        count.SetParent(node, false);
        button.textCount = count.Find("Label")!.GetComponent<Label>();
        var plus = Ui.Badge("+", green: true).Pin(new(1, 1), new(-6, -6));
        plus.SetParent(node, false);
        button.gPlus = plus;
        var free = Ui.Badge("FREE", green: true, size: 64).Pin(new(1, 1), new(-6, -6));
        free.GetComponent<UiRect>()!.SizeDelta = new Vector2(112, 56);
        free.Find("Label")!.GetComponent<Label>()!.FontSize = 32;
        free.SetParent(node, false);
        button.gFree = free;
        return node;
    }
}
