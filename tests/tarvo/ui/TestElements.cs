/*
 * Supplies the popups and screens that the interface tests show, together with the templates that
 * build them. Register files each template under a resource path made of a prefix and the class
 * name, and UiGame calls it before it instantiates the interface root, so a test can ask the
 * manager for an element by its type. The templates wire their buttons to counters on the element,
 * which lets a test read the effect of a click from the element itself.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

/// <summary>A popup that counts its shows and closes from its button.</summary>
public class CountingPopup : BasePopup
{
    public int Shows { get; private set; }
    public object? LastData { get; private set; }
    public int Confirms { get; private set; }

    /// <summary>
    /// The count and the data are stored before the base call, so they are already up to date for
    /// whatever runs inside it. LastData is overwritten on each show, also by null, while Shows
    /// keeps growing for the life of the instance.
    /// </summary>
    public override void Show(object? data)
    {
        Shows++;
        LastData = data;
        base.Show(data);
    }

    /// <summary>
    /// Confirming only counts and leaves the popup open. In QuitTemplate the "150" and "FREE"
    /// buttons both lead here, so Confirms does not tell which was pressed.
    /// </summary>
    public void OnClickConfirm() => Confirms++;

    public void OnClickClose() => Hide();
}

public sealed class PopupReplay : CountingPopup;

public sealed class PopupQuit : CountingPopup;

/// <summary>A popup without animations, which hides at once.</summary>
public sealed class PopupPlain : CountingPopup;

public sealed class ScreenHome : BaseScreen;

/// <summary>A screen that stands above popups, as the shop does.</summary>
public sealed class ScreenShop : BaseScreen
{
    public int Buys { get; private set; }

    public void OnClickBuy() => Buys++;
}

/// <summary>A popup that keeps its own backdrop colour.</summary>
public sealed class PopupOwnBackdrop : CountingPopup;

public sealed class PopupWithoutTemplate : BasePopup;

/// <summary>The templates of the test elements, made from the shared pieces.</summary>
public static class TestElements
{
    /// <summary>
    /// nameof ties each key to its class, so renaming a class renames its key as well. Popups and
    /// screens use different prefixes, and an element filed under the wrong one has a key that does
    /// not match its kind.
    /// </summary>
    public static void Register()
    {
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupReplay), ReplayTemplate);
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupQuit), QuitTemplate);
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupPlain), PlainTemplate);
        Templates.Register(BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenHome), () => Screen<ScreenHome>("Home"));
        Templates.Register(BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenShop), ShopTemplate);
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupOwnBackdrop), OwnBackdropTemplate);
        // A template that lacks its element's component.
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupWithoutTemplate), () => new Node("Empty"));
    }

    static Node ReplayTemplate() =>
        Ui.Popup<PopupReplay>(
            "Replay?",
            popup =>
                [
                    Ui.Picture("Icons/Replay", size: 240),
                    Ui.Paragraph("Start this level again?"),
                    Ui.Button("Replay", Theme.Confirm, popup.OnClickConfirm),
                    Ui.CloseButton(popup.OnClickClose),
                ]
        );

    static Node QuitTemplate() =>
        Ui.Popup<PopupQuit>(
            "Shuffle",
            popup =>
                [
                    Ui.Picture("Icons/Shuffle", size: 260),
                    Ui.Paragraph("Mix up the colours of the cars still waiting"),
                    Ui.Row(
                        40,
                        Ui.Button("150", Theme.Confirm, popup.OnClickConfirm, icon: "Coin", width: 340),
                        Ui.Button("FREE", Theme.Ad, popup.OnClickConfirm, icon: "Ad", width: 340)
                    ),
                    Ui.CloseButton(popup.OnClickClose),
                ]
        );

    static Node PlainTemplate()
    {
        var root = Ui.Popup<PopupPlain>("Plain", popup => [Ui.Paragraph("No animation.")]);
        var popup = root.GetComponent<PopupPlain>()!;
        // Ui.Popup has already put the component on the root, so both sequences can be cleared
        // here, before the popup is shown. Clearing just one would leave the other direction
        // animated.
        popup.showSequenceController = null;
        popup.hideSequenceController = null;
        return root;
    }

    static Node ShopTemplate() =>
        Ui.Screen<ScreenShop>(
                shop =>
                    [
                        Ui.Title("Shop").Pin(new(0.5f, 1), new(0, -160)),
                        Ui.Button("Buy", Theme.Confirm, shop.OnClickBuy).Pin(new(0.5f, 0.5f), new(0, -420)),
                    ],
                Theme.Tint(Theme.Confirm.Color, 0.6f)
            )
            .Above(SortOrders.Shop);

    /// <summary>
    /// The colour belongs to the Image on the root and the flag to the popup component, so both are
    /// set on the finished node: the flag marks the colour as one to keep.
    /// </summary>
    static Node OwnBackdropTemplate()
    {
        var root = Ui.Popup<PopupOwnBackdrop>("Own", popup => [Ui.Paragraph("Keeps its colour.")]);
        root.GetComponent<Image>()!.Color = Theme.PaperTop;
        root.GetComponent<PopupOwnBackdrop>()!.IgnoreBGColor = true;
        return root;
    }

    /// <summary>
    /// Assembles a plain screen by hand instead of through Ui.Screen. The node takes the name of T,
    /// and T is added after the rectangle and the image, so both are present when the screen
    /// component joins the node.
    /// </summary>
    static Node Screen<T>(string title)
        where T : BaseScreen, new()
    {
        var root = new Node(typeof(T).Name);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Theme.Tint(Theme.Plain.Color, 0.55f);
        root.AddComponent<T>();
        Ui.Title(title).Pin(new(0.5f, 1), new(0, -160)).SetParent(root, false);
        return root;
    }
}
