/*
 * Builds the coin event's popup in code and registers the builder under the popup's resource path.
 * The parts are made in the order they are listed, and the ones that change or are looked up later
 * are handed to the popup's own fields. Both the main button and the close button lead to
 * OnClickClose, so either way out starts the discount.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace VekTarvo.Event;

public sealed partial class PopupCoinBlitz
{
    /// <summary>
    /// Ends in the class name, so renaming the class changes the path.
    /// </summary>
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupCoinBlitz);

    public static void Register() => Templates.Register(Path, Template);

    static Node Template()
    {
        // Read once per build, so the paragraph and the badge carry the same figure: 30 gives "30%
        // less" and "-30%".
        var discount = DataAsset.Load<CoinBlitzConfig>(CoinBlitzConfig.Path).DiscountPercentage;
        return Ui.Popup<PopupCoinBlitz>(
            "Coin Blitz",
            popup =>
                [
                    Coin(discount),
                    Ui.Paragraph($"Every booster costs {discount}% less while the blitz runs!"),
                    Countdown(popup),
                    Start(popup),
                    Ui.CloseButton(popup.OnClickClose),
                ]
        );
    }

    /// <summary>The blitz coin in a turning glow, with a sale badge.</summary>
    static Node Coin(int discount)
    {
        var node = Ui.Box("Coin", new Vector2(360, 300));
        EventEffects.Glow(node, 420);
        var coin = Ui.Box("Picture", new Vector2(280), node);
        Ui.Paint(coin, "Icons/Events/CoinBlitz", Theme.Gold, 140).PreserveAspect = true;
        var badge = Ui.Badge($"-{discount}%", size: 86);
        badge.Name = "Sale";
        badge.Pin(new Vector2(1, 1), new Vector2(-20, -36)).SetParent(node, false);
        return node;
    }

    /// <summary>
    /// The label starts empty; the popup's Update writes the time left while it is shown.
    /// </summary>
    static Node Countdown(PopupCoinBlitz popup)
    {
        var node = Ui.Box("Countdown", new Vector2(420, 80));
        Ui.Paint(Ui.Fill("Pill", node), null, Theme.Shade(Theme.PaperText, 0.2f), 40).RaycastTarget = false;
        popup.textDuration = Ui.Text(Ui.Fill("Time", node, 6), "", 50);
        return node;
    }

    static Node Start(PopupCoinBlitz popup)
    {
        var button = Ui.Button("Let's go!", Theme.Confirm, popup.OnClickClose);
        // Takes the label found inside the finished button, so the button has to be built first.
        popup.textButton = button.GetComponentInChildren<Label>();
        return button;
    }
}
