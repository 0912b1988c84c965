/*
 * Builds the node trees of the offer panels in code and registers each under a path made of the
 * folder and its panel class's name. The builders go through Panel, which makes the shared card
 * and sets the countdown and take button fields, then runs the builder's callback to add what that
 * offer needs and set its remaining fields. Amounts start as empty texts, and the panel classes
 * fill them in when they start. BasePopupContainer instantiates a panel by its path under the
 * popup's holder.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.Store;
using VekTarvo.Game;

namespace VekTarvo.Offer;

/// <summary>
/// The six offer panels. Each is a framed card with a title ribbon, the offer's picture, what it gives in plain
/// words, the countdown of its window and a take button; the popup around them brings the dim and the tabs.
/// </summary>
public static class OfferPanels
{
    public const string Folder = "Prefabs/UI/Offer/";
    /// <summary>
    /// Width and Height match the 900 by 1120 holder that PopupIAPContainer's template makes for
    /// the panels, so change them together.
    /// </summary>
    const float Width = 900;
    const float Height = 1120;

    public static void Register()
    {
        // The class name is part of the key, so renaming a panel class changes the path it must be
        // asked for by.
        Templates.Register(Folder + nameof(PanelRemoveAdsOffer), RemoveAds);
        Templates.Register(Folder + nameof(PopupIAPOneParkingSpace), OneParkingSpace);
        Templates.Register(Folder + nameof(PanelMakeItRain), MakeItRain);
        Templates.Register(Folder + nameof(PanelVipForLifeOffer), VipForLife);
        Templates.Register(Folder + nameof(PanelFreeOneHour), FreeOneHour);
        Templates.Register(Folder + nameof(PanelUltimateParking), UltimateParking);
    }

    static Node RemoveAds() =>
        Panel<PanelRemoveAdsOffer>(
            "NO ADS",
            OfferType.RemoveAds,
            "No more banner or full-screen ads, for good. Coins come with it:",
            (panel, card) => panel.m_DynamicReward = Reward(card)
        );

    static Node OneParkingSpace() =>
        Panel<PopupIAPOneParkingSpace>(
            "EXTRA SPACE",
            OfferType.OneParkingSpace,
            "One more parking space in every level, for good. Coins come with it:",
            (panel, card) => panel.m_DynamicReward = Reward(card)
        );

    static Node VipForLife() =>
        Panel<PanelVipForLifeOffer>(
            "VIP FOR LIFE",
            OfferType.VipForLife,
            "The VIP space for free in every level, for good. Coins come with it:",
            (panel, card) =>
            {
                panel.m_DynamicReward = Reward(card);
                panel.m_DiscountPercentTxt = Discount(card, 220);
            }
        );

    static Node MakeItRain() =>
        Panel<PanelMakeItRain>(
            "MAKE IT RAIN",
            OfferType.MakeItRain,
            "A shower of coins, straight into your purse:",
            (panel, card) =>
            {
                // Takes the place that Reward uses on other cards, but holds only a number, which
                // PanelMakeItRain writes at start.
                var amount = Ui.Box("Coins", new Vector2(700, 130)).At(card, 0, -150);
                panel.m_CoinAmountTxt = Ui.Text(amount, "", 110);
                // A larger seal than the VIP card's 220, as this panel's format sets the
                // percentage at 123.81 against 88.62 there.
                panel.m_DiscountPercentTxt = Discount(card, 290);
                panel.m_CoinShowerParticle = Shower(card, "CoinShower", ["Fx/Coin"]);
            }
        );

    static Node UltimateParking() =>
        Panel<PanelUltimateParking>(
            "ULTIMATE PARKING",
            OfferType.UltimateParking,
            "Every parking space open in every level, for good, and a pile of coins.",
            (panel, card) =>
            {
                // With no amount to show beneath its words, the picture takes the room.
                var picture = card.Find("Picture")!;
                // Picture and Words are found by node name under the card, so those names must not
                // change on their own. The picture grows from 300 to 420 and moves from y 215 down
                // to 170, and the words go from -5 down to -120 to make room.
                picture.GetComponent<UiRect>()!.SetSize(new Vector2(420));
                picture.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 170);
                card.Find("Words")!.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -120);
                panel.confettiShowerParticle = Shower(card, "Confetti", Confetti);
            }
        );

    static Node FreeOneHour() =>
        Panel<PanelFreeOneHour>(
            "FREE HOUR",
            OfferType.OneFreeHour,
            "For one hour: every booster is free and the banner is gone.",
            (panel, card) =>
            {
                panel.m_ConfettiShowerParticle = Shower(card, "Confetti", Confetti);
                // The take button and the close button share the foot: close sits below take, and rises to
                // take's place while the hour runs.
                var foot = Ui.Box("Foot", new Vector2(Width, 290)).Pin(new Vector2(0.5f, 0), new Vector2(0, 190));
                foot.SetParent(card, false);
                // This relies on m_PurchaseBtn, which Panel sets before it runs the callback. The
                // foot replaces the card as the button's parent, so the button is pinned again,
                // now from the foot's top edge.
                panel.m_PurchaseBtn.Node.SetParent(foot, false);
                panel.m_PurchaseBtn.Node.Pin(new Vector2(0.5f, 1), new Vector2(0, -Theme.ButtonHeight / 2));
                // A second close button besides the one Panel adds, with the same handler. It gets
                // no pin here: PanelFreeOneHour.Show sets its anchor, pivot and position according
                // to whether the offer is active.
                var close = Ui.Button("CLOSE", Theme.Grey, panel.OnClickCloseButton, width: 360, height: 110);
                close.SetParent(foot, false);
                panel.buttonCloseRect = close.GetComponent<UiRect>()!;
            }
        );

    static readonly string[] Confetti =
    [
        "Fx/Confetti0",
        "Fx/Confetti1",
        "Fx/Confetti2",
        "Fx/Confetti3",
        "Fx/Confetti4",
        "Fx/Confetti5",
    ];

    /// <summary>The card every panel shares, with the pieces of its kind added by <paramref name="extra"/>.</summary>
    static Node Panel<T>(string title, OfferType type, string words, Action<T, Node> extra)
        where T : BaseDiscountedPanelOffer, new()
    {
        var root = new Node(typeof(T).Name);
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(Width, Height);
        // BaseOfferPanel switches canvasGroup.Interactable in Show and Hide, so the root carries a
        // CanvasGroup before the panel is added.
        root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<T>();

        Ui.Paint(Ui.Fill("Frame", root), Theme.Panel, Theme.FrameColor, Theme.Radius + 8, sliced: true);
        var card = Ui.Fill("Paper", root, Theme.PaperInset);
        Ui.Paint(card, Theme.Paper, Theme.PaperTop, Theme.Radius, sliced: true).RaycastTarget = false;
        Ui.Ribbon(title, 700).Pin(new Vector2(0.5f, 1), new Vector2(0, 40)).SetParent(root, false);
        Ui.CloseButton(panel.OnClickCloseButton).SetParent(root, false);

        // The offer type's name completes the path, as in "Icons/Offers/RemoveAds", so renaming an
        // enum member changes which picture is looked up.
        ShopPieces.Picture("Icons/Offers/" + type, 300).At(card, 0, 215);
        ShopPieces.Words(words, new Vector2(Width - 160, 170), 50).At(card, 0, -5);

        var timer = Ui.Box("Countdown", new Vector2(320, 80)).At(card, 0, 420);
        Ui.Paint(timer, Theme.Pill, Theme.Ink.WithAlpha(150), 40, sliced: true).RaycastTarget = false;
        panel.m_CountdownTxt = Ui.Text(Ui.Fill("Label", timer, 6), "", 46);

        var take = Ui.Button(ShopPackageUIBase.TakeText, Theme.Confirm, panel.OnClickPurchaseButton, width: 460);
        take.Pin(new Vector2(0.5f, 0), new Vector2(0, 130)).SetParent(card, false);
        panel.m_PurchaseBtn = take.GetComponent<Button>()!;
        // Runs last, because callbacks look up the card's children and move the take button.
        extra(panel, card);
        return root;
    }

    /// <summary>The coins that come with an offer: the pile and the amount side by side.</summary>
    static DynamicRewardUI Reward(Node card)
    {
        var node = Ui.Box("Reward", new Vector2(560, 160)).At(card, 0, -150);
        var reward = node.AddComponent<DynamicRewardUI>();
        var pile = Ui.Box("Pile", new Vector2(160)).At(node, -150, 0);
        reward.m_RewardImg = pile.AddComponent<Image>();
        reward.m_RewardImg.PreserveAspect = true;
        reward.m_RewardImg.RaycastTarget = false;
        var amount = Ui.Box("Amount", new Vector2(340, 140)).At(node, 90, 0);
        reward.m_RewardAmountTxt = Ui.Text(amount, "", 96);
        return reward;
    }

    /// <summary>The red discount seal on the picture's corner, upright so that its lettering is drawn sharp.</summary>
    static Label Discount(Node card, float size)
    {
        // Ui.Seal hands out its label, which is returned so that the panel can write the discount
        // into it once its config is loaded.
        var seal = Ui.Seal(size, out var label).At(card, 250, 250);
        seal.Name = "Discount";
        return label;
    }

    /// <summary>A shower that falls from above the card when the offer is taken.</summary>
    static UiParticles Shower(Node card, string name, string[] sprites)
    {
        var node = Ui.Box(name, new Vector2(10)).Pin(new Vector2(0.5f, 1), new Vector2(0, 40));
        node.SetParent(card, false);
        var effect = node.AddComponent<UiParticles>();
        // A rate of 60 a second over 1.4 seconds makes about 84 particles, under the cap of 120.
        // Sprite paths the library lacks are dropped before loading, so a missing picture means
        // fewer kinds in the shower and not a null in the list. The panel's purchase handler calls
        // Play on the effect.
        effect.Settings = new ParticleSettings
        {
            Duration = 1.4f,
            Rate = 60,
            MaxParticles = 120,
            Lifetime = new FloatRange(1.2f, 2.2f),
            Direction = -90,
            Spread = 50,
            Radius = 380,
            Speed = new FloatRange(200, 520),
            Gravity = new Vector2(0, -700),
            StartSize = new FloatRange(34, 60),
            Spin = new FloatRange(-240, 240),
            Colors = [SKColors.White],
            AlphaOverLife = Curve.FadeInOut(0.05f, 0.3f),
            Sprites = [.. sprites.Where(Library.HasSprite).Select(path => Library.Sprite(path)!)],
        };
        return effect;
    }
}
