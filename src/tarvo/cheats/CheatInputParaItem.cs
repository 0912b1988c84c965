/*
 * Turns one parameter of a cheat operation into an input row and reads the row back as a value.
 * Show records the parameter in info and enumType, reveals the one input that fits and presets it;
 * GetParaValue later uses those two fields to decide which input to read and how to convert it.
 * Show therefore has to come first, and a later Show switches the row to another parameter.
 */
using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>One typed input of the console: a text field, a switch or a drop-down, whichever suits the parameter.</summary>
public sealed class CheatInputParaItem : Component
{
    /// <summary>What a number that does not parse becomes.</summary>
    public const int NotANumber = -1;

    public Label lblName = null!;
    public TextField ifPara = null!;
    public Toggle tggBool = null!;
    public Dropdown ddInput = null!;

    public CheatParameter? info;
    /// <summary>
    /// Null unless the shown parameter is an enum; GetParaValue tests it first to choose the
    /// drop-down.
    /// </summary>
    public Type? enumType;

    protected override void Create()
    {
        lblName.Text = "";
        ifPara.SetWithoutNotify("");
        HideAllInput();
    }

    /// <summary>Shows the input for a parameter, with its default preset where it has one of its own type.</summary>
    public void Show(CheatParameter? parameter)
    {
        if (parameter is null)
            return;
        Node.SetActive(true);
        // Moving the row to the end keeps rows in the order of their Show calls, even if a row is
        // reused.
        Node.SetAsLastSibling();
        lblName.Text = parameter.Name;
        ifPara.SetWithoutNotify("");
        info = parameter;
        enumType = null;
        HideAllInput();

        var type = parameter.Type;
        // Null when there is no default, which the type tests below then pass over.
        var preset = parameter.HasDefault ? parameter.Default : null;
        if (type == typeof(bool))
        {
            tggBool.Node.SetActive(true);
            if (preset is bool on)
                tggBool.SetWithoutNotify(on);
        }
        else if (type.IsEnum)
        {
            enumType = type;
            ddInput.Node.SetActive(true);
            ddInput.SetOptions(Enum.GetNames(type));
            ddInput.SetWithoutNotify(0);
            if (preset is not null && preset.GetType() == type)
                ddInput.SetWithoutNotify(Convert.ToInt32(preset, CultureInfo.InvariantCulture));
        }
        else
            ifPara.Node.SetActive(true);

        if (type == typeof(string))
        {
            ifPara.ContentType = ContentType.Alphanumeric;
            if (preset is string text)
                ifPara.SetWithoutNotify(text);
        }
        else if (type == typeof(float))
        {
            ifPara.ContentType = ContentType.Decimal;
            // Written in the current culture because GetParaValue parses in it: 0.4 shows as 0,4
            // where the comma is the decimal sign, and reads back as 0.4.
            if (preset is float number)
                ifPara.SetWithoutNotify(number.ToString(CultureInfo.CurrentCulture));
        }
        else if (type == typeof(int))
        {
            ifPara.ContentType = ContentType.Integer;
            if (preset is int whole)
                ifPara.SetWithoutNotify(whole.ToString(CultureInfo.InvariantCulture));
        }
        else
            ifPara.ContentType = ContentType.Alphanumeric;
    }

    /// <summary>The entered value as the parameter's type; a number that does not parse is -1.</summary>
    public object? GetParaValue()
    {
        var type = info?.Type;
        if (enumType is not null)
            return Enum.ToObject(enumType, ddInput.Value);
        if (type == typeof(bool))
            return tggBool.IsOn;
        if (type == typeof(string))
            return ifPara.Text;
        var text = ifPara.Text.Trim();
        // Parsing can succeed with NaN or, for a number too large for a float, with infinity; the
        // finite test turns both into -1.
        if (type == typeof(float))
            return
                float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var number)
                && float.IsFinite(number)
                ? number
                : (float)NotANumber;
        // Empty text and values beyond the int range fail to parse, so 3000000000 gives -1.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var whole) ? whole : NotANumber;
    }

    public void HideAllInput()
    {
        ifPara.Node.SetActive(false);
        tggBool.Node.SetActive(false);
        ddInput.Node.SetActive(false);
    }
}
