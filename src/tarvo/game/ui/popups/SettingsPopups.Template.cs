/*
 * Builds the settings popup and the popup that opens a parking space for an ad, and registers both
 * under their class-name paths. Settings lays out three switches made by Switch, each a button
 * with a grey cover made by Off. The covers go into the popup's fields through out parameters, so
 * the popup can show or hide them; nothing here reads the saved settings.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace VekGameKit.UI;

/// <summary>The looks of the settings popup and the open-parking popup.</summary>
public static class SettingsPopups
{
    const float SwitchSize = 180;

    public static void Register()
    {
        Templates.Register(ResultPopups.PathOf<PopupSettings>(), Settings);
        Templates.Register(ResultPopups.PathOf<PopupOpenParking>(), OpenParking);
    }

    /// <summary>
    /// Whether the calendar's template is registered is checked while the popup is built; without
    /// it DailyReward gives an empty array and the spread adds nothing.
    /// </summary>
    static Node Settings() =>
        Ui.Popup<PopupSettings>(
            "SETTINGS",
            popup =>
                [
                    Ui.CloseButton(popup.OnClickClose),
                    Ui.Row(
                        60,
                        Switch("Sound", popup.OnClickSoundButton, out popup.m_DeactivateSoundObject),
                        Switch("Music", popup.OnClickMusicButton, out popup.m_DeactivateMusicObject),
                        Switch("Vibrate", popup.OnClickVibrateButton, out popup.m_DeactivateVibrateObject)
                    ),
                    .. DailyReward(popup),
                ]
        );

    /// <summary>The way to the daily reward's calendar, when this run has one.</summary>
    static Node[] DailyReward(PopupSettings popup) =>
        Templates.Has(ResultPopups.PathOf<VekGameKit.DailyReward.Example.PopupDailyReward>())
            ? [Ui.Button("DAILY REWARD", Theme.Plain, popup.OnClickDailyReward, width: 640)]
            : [];

    /// <summary>A round switch with its glyph and name; while its setting is off it is grey, struck through and tagged "OFF".</summary>
    static Node Switch(string name, Action onClick, out Node? off)
    {
        // The column is 220 by 250. The button, 180 high and raised by 35, ends at the column's
        // top (35 + 90 = 125); the caption, 60 high and centred at -95, ends at its bottom (-125),
        // which leaves 10 between them.
        var column = Ui.Box("Switch " + name, new Vector2(SwitchSize + 40, SwitchSize + 70));
        var button = Ui.IconButton(name, Theme.Plain, onClick, SwitchSize);
        button.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 35);
        button.SetParent(column, false);
        off = Off(name, button);
        var caption = Ui.Box("Name", new Vector2(SwitchSize + 40, 60), column);
        caption.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -(SwitchSize + 70) / 2 + 30);
        Ui.Text(caption, name, 46, lettering: false);
        return column;
    }

    /// <summary>What covers a switch while its setting is off: the grey button, its glyph dimmed and struck, an "OFF" tag.</summary>
    static Node Off(string name, Node button)
    {
        var off = Ui.Fill("Off", button);
        // Taken out of raycasts so that this paint cannot take a click meant for the button
        // beneath.
        Ui.Paint(off, Theme.Grey.SpritePath, Theme.GreyColor, SwitchSize * 0.3f, sliced: true).RaycastTarget = false;
        var glyph = Ui.Fill("Icon", off, SwitchSize * 0.2f);
        var image = Ui.Paint(glyph, Theme.Icon(name), Theme.GreyColor, 0);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Replaces the tint given to Paint, so the glyph stands out against the equally grey
        // button.
        image.Color = Theme.Shade(Theme.GreyColor, 0.35f);
        var slash = Ui.Box("Slash", new Vector2(SwitchSize * 0.78f, 16), off);
        slash.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 6);
        slash.LocalRotation = 45;
        Ui.Paint(slash, null, Theme.BadgeRed, 8).RaycastTarget = false;
        var tag = Ui.Badge("OFF", size: 52).Pin(new(1, 1), new(-6, -6));
        tag.SetParent(off, false);
        return off;
    }

    /// <summary>
    /// No node is stored in the popup: its content is fixed and just the two click handlers are
    /// wired.
    /// </summary>
    static Node OpenParking() =>
        Ui.Popup<PopupOpenParking>(
            "MORE SPACE",
            popup =>
                [
                    Ui.CloseButton(popup.OnClickCloseButton),
                    Ui.Picture("Icons/Items/AdditionalParkingSpace", 220),
                    Ui.Paragraph("Watch a short ad to open this parking space"),
                    Ui.Button("OPEN", Theme.Ad, popup.OnClickOpenButton, icon: "Ad", width: 520),
                ]
        );
}
