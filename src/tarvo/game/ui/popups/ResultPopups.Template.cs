/*
 * Builds the node trees of the win, lose, failed and replay popups in code. Register ties each
 * builder to the path made by PathOf. A builder passes Ui.Popup a title and a function that gets
 * the popup component, wires its click handlers into the buttons and returns the content. Where
 * the popup needs a node or component later, the builder also stores it in the popup's fields.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.Store;

namespace VekGameKit.UI;

/// <summary>The looks of the win, lose, failed and replay popups.</summary>
public static class ResultPopups
{
    const float WideButton = 620;
    const float HalfButton = 360;
    const float TrophySize = 260;

    /// <summary>How far above the picture the confetti may fly: up to the title ribbon's lower edge.</summary>
    const float ConfettiAbove = 60;

    public static void Register()
    {
        Templates.Register(PathOf<PopupWin>(), Win);
        Templates.Register(PathOf<PopupLose>(), Lose);
        Templates.Register(PathOf<PopupFailed>(), Failed);
        Templates.Register(PathOf<PopupReplay>(), Replay);
    }

    /// <summary>
    /// The key is the bare type name behind the popup folder: the namespace plays no part, two
    /// classes of the same name would collide, and renaming a class changes its path. The settings
    /// popups make their paths here as well.
    /// </summary>
    public static string PathOf<T>() => BaseUIManager.POPUP_RESOURCES_PATH + typeof(T).Name;

    static Node Win() =>
        Ui.Popup<PopupWin>(
            "LEVEL COMPLETE",
            popup =>
            {
                var next = Ui.Button("NEXT", Theme.Confirm, popup.OnClickNextButton, icon: "Play", width: WideButton);
                popup.next = next.GetComponent<Button>();
                var trophy = Ui.Picture("Icons/Items/Coin", TrophySize);
                popup.confettiParticle = Confetti(trophy);
                popup.gTicket = Ticket(trophy);
                popup.winEffectTweener = popup.gTicket.AddComponent<EffectTweener>();
                // Starts disabled to match the hidden ticket; PopupWin.Show then sets both from
                // the same race check.
                popup.winEffectTweener.Enabled = false;
                return [trophy, Ui.Paragraph("Every guest found a ride!"), next];
            }
        );

    /// <summary>The level race's ticket beside the picture: one step won in the race, on a green badge.</summary>
    static Node Ticket(Node near)
    {
        var ticket = Ui.Picture("Icons/Events/LevelRace", 120).Pin(new(1, 0.5f), new(90, -40));
        ticket.SetParent(near, false);
        var step = Ui.Badge("+1", green: true, size: 62);
        step.Name = "Step";
        step.SetParent(ticket, false);
        step.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -56);
        ticket.SetActive(false);
        return ticket;
    }

    /// <summary>
    /// Confetti that bursts from the picture and falls back around it: kept to the band between the title ribbon and
    /// the caption, so that no piece lands on the lettering.
    /// </summary>
    static UiParticles Confetti(Node near)
    {
        // With below as b, the band is 260 + 60 + b high and its centre is moved up by (60 - b) /
        // 2. Its top thus lies 190 above the picture's centre (130 + 60) and its bottom 130 + b
        // under it.
        var below = Theme.Spacing / 2;
        var band = Ui.Box(
            "Confetti",
            new Vector2(Theme.PopupWidth - 2 * Theme.PaperInset, TrophySize + ConfettiAbove + below),
            near
        );
        band.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, (ConfettiAbove - below) / 2);
        // Hides what leaves the band. A fast piece would rise well past it: without drag, 1100 *
        // 1100 / (2 * 1400) is about 432.
        band.AddComponent<Clip>();
        var node = Ui.Box("Burst", new Vector2(10), band);
        // Undoes the band's shift, so the burst starts at the picture's centre and not at the
        // band's.
        node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -(ConfettiAbove - below) / 2);
        var particles = node.AddComponent<UiParticles>();
        // The single burst of 90 equals MaxParticles, so the whole of it fits. OfType drops
        // confetti sprites that were not found, which leaves a shorter list instead of one holding
        // nulls.
        particles.Settings = new()
        {
            MaxParticles = 90,
            Duration = 0.2f,
            Bursts = [new Burst(0, 90)],
            Lifetime = new FloatRange(1.4f, 2.2f),
            Speed = new FloatRange(500, 1100),
            Direction = 90,
            Spread = 140,
            Gravity = new Vector2(0, -1400),
            Drag = 1.2f,
            StartSize = new FloatRange(22, 34),
            StartRotation = new FloatRange(0, 360),
            Spin = new FloatRange(-360, 360),
            AlphaOverLife = Curve.Linear(1, 0),
            Sprites = [.. Enumerable.Range(0, 6).Select(i => Theme.Sprite("Fx/Confetti" + i)).OfType<Sprite>()],
        };
        return particles;
    }

    static Node Lose() =>
        Ui.Popup<PopupLose>(
            "OUT OF SPACE",
            popup =>
            {
                var coins = Ui.Button(
                    "000",
                    Theme.Confirm,
                    popup.OnClickUseCoinButton,
                    icon: "Coin",
                    width: HalfButton
                );
                coins.Name = "Button Coins";
                // Relies on the button's inner nodes being named Face and Label; if either is
                // renamed, the label is not found and building the popup fails.
                popup.m_AmountTxt = coins.Find("Face/Label")!.GetComponent<Label>();
                var ad = Ui.Button("FREE", Theme.Ad, popup.OnClickWatchAdsButton, icon: "Ad", width: HalfButton);
                ad.Name = "Button Ad";
                var packages = Packages(popup);
                popup.packages = packages;
                return
                [
                    Ui.CloseButton(popup.OnClickCloseButton),
                    Ui.Picture("Icons/Items/AdditionalParkingSpace", 220),
                    Ui.Paragraph("Every space is taken.\nOpen one more and keep going!"),
                    Ui.Row(40, coins, ad),
                    packages,
                ];
            }
        );

    /// <summary>The shop's two packages under the continue, when this run has a shop; else nothing.</summary>
    static Node Packages(PopupLose popup)
    {
        // The shop, the purchase handler and the bundle's template must all be present when the
        // popup is built. Otherwise a box of zero height takes their place, so the popup's
        // packages field and the content list still get a node.
        if (!ShopManager.HasInstance || !IAPHandle.HasInstance || !Templates.Has(ShopViews.Bundle))
            return Ui.Box("Packages", new Vector2(10, 0));
        var packages = IAPLoseController.Packages();
        // Init is tied to the popup's event and not called here, so it runs when the popup raises
        // it.
        popup.onInitPopup += packages.GetComponent<IAPLoseController>()!.Init;
        return packages;
    }

    static Node Failed() =>
        Ui.Popup<PopupFailed>(
            "LEVEL FAILED",
            popup =>
                [
                    Ui.Picture("Icons/Items/Revive", 220),
                    Ui.Paragraph("The car park is full.\nTry the level again!"),
                    Ui.Button("REPLAY", Theme.Confirm, popup.OnClickReplayButton, icon: "Replay", width: WideButton),
                ]
        );

    /// <summary>
    /// The buttons are 300 and 420 wide, so the pair takes the same 720 as two half buttons while
    /// REPLAY gets more room.
    /// </summary>
    static Node Replay() =>
        Ui.Popup<PopupReplay>(
            "REPLAY",
            popup =>
                [
                    Ui.CloseButton(popup.OnClickClose),
                    Ui.Paragraph("Start this level over\nfrom the beginning?"),
                    Ui.Row(
                        40,
                        Ui.Button("NO", Theme.Grey, popup.OnClickClose, width: HalfButton - 60),
                        Ui.Button(
                            "REPLAY",
                            Theme.Confirm,
                            popup.OnClickReplayButton,
                            icon: "Replay",
                            width: HalfButton + 60
                        )
                    ),
                ]
        );
}
