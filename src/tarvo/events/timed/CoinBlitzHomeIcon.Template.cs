/*
 * Builds the coin event's icon as a tree of nodes in code and registers that builder under the
 * path EventCoinBlitz gives as its EventIcon. The builder also fills in what the component relies
 * on later: the label its tick writes to and the tap handler.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
using Tarvo.UI.Kit;

namespace VekTarvo.Event;

public sealed partial class CoinBlitzHomeIcon
{
    public const float Size = 150;

    public static void Register() => Templates.Register(EventCoinBlitz.IconPath, Template);

    /// <summary>The blitz coin with its countdown on a pill below it.</summary>
    static Node Template()
    {
        var root = Ui.Box("CoinBlitzHomeIcon", new Vector2(Size + 60, Size + 40));
        var face = Ui.Box("Icon", new Vector2(Size), root);
        face.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 18);
        Ui.Paint(face, "Icons/Events/CoinBlitz", Theme.Gold, Size / 2).PreserveAspect = true;
        var pill = Ui.Box("Time", new Vector2(Size + 50, 54), root);
        // With Size at 150 this gives -69, against the face's +18.
        pill.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -Size / 2 + 6);
        Ui.Paint(Ui.Fill("Pill", pill), Theme.Pill, Theme.Ink.WithAlpha(170), 27, sliced: true).RaycastTarget = false;
        var icon = root.AddComponent<CoinBlitzHomeIcon>();
        // Empty until the icon's tick first writes the countdown.
        icon.textCountdown = Ui.Text(Ui.Fill("Label", pill, 4), "", 36);
        var button = root.AddComponent<Button>();
        button.Face = face;
        button.AddListener(icon.OnClickIcon);
        return root;
    }
}
