using Tarvo.Engine;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Services.Network;

/// <summary>The popup that blocks play while the device is offline; it has no behaviour of its own.</summary>
public sealed class PopupNoInternet : BasePopup
{
    public static void Register() =>
        Templates.Register(BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupNoInternet), Template);

    // No close button: the popup goes by itself when the connection comes back.
    static Node Template() =>
        Ui.Popup<PopupNoInternet>(
            "No internet",
            _ =>
                [
                    Ui.Picture("Icons/Items/NoSignal", 220),
                    Ui.Paragraph("Tarvo cannot reach the internet right now."),
                    Ui.Paragraph("Check your connection: the game goes on by itself once you are back online."),
                ]
        );
}
