using SkiaSharp;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace Tarvo.UI.Kit;

/// <summary>A kind of button: its sprite's name under Ui/Button and its colour.</summary>
public sealed record ButtonStyle(string Name, SKColor Color)
{
    public string SpritePath => "Ui/Button/" + Name;
    public string PressedPath => "Ui/Button/" + Name + "Pressed";
}

/// <summary>The interface's palette, measures and sprite paths.</summary>
public static class Theme
{
    public static readonly SKColor Ink = SKColor.Parse("#1E2242");
    public static readonly SKColor PaperTop = SKColor.Parse("#FFF9EC");
    public static readonly SKColor PaperBottom = SKColor.Parse("#FCE9C4");
    public static readonly SKColor PaperText = SKColor.Parse("#6B4A2B");
    public static readonly SKColor RibbonColor = SKColor.Parse("#FFB020");
    public static readonly SKColor FrameColor = SKColor.Parse("#4D93FF");
    public static readonly SKColor GreyColor = SKColor.Parse("#A9B2BF");
    public static readonly SKColor BadgeRed = SKColor.Parse("#F0484F");
    public static readonly SKColor BadgeGreen = SKColor.Parse("#4CCB3F");
    public static readonly SKColor Gold = SKColor.Parse("#FFC933");

    public static readonly ButtonStyle Plain = new("Plain", SKColor.Parse("#3D8BFF"));
    public static readonly ButtonStyle Confirm = new("Confirm", SKColor.Parse("#4CCB3F"));
    public static readonly ButtonStyle Ad = new("Ad", SKColor.Parse("#A35BF0"));
    public static readonly ButtonStyle Close = new("Close", SKColor.Parse("#F0484F"));
    public static readonly ButtonStyle Grey = new("Grey", GreyColor);

    public const string Panel = "Ui/Panel";
    public const string Paper = "Ui/Paper";
    public const string Ribbon = "Ui/Ribbon";
    public const string ButtonDisabled = "Ui/Button/Disabled";
    public const string BadgeRedPath = "Ui/Badge/Red";
    public const string BadgeGreenPath = "Ui/Badge/Green";
    public const string Seal = "Ui/Seal";
    public const string Bar = "Ui/Bar";
    public const string BarFill = "Ui/BarFill";
    public const string Pill = "Ui/Pill";
    public const string Toast = "Ui/Toast";
    public const string Cell = "Ui/Cell";
    public const string TopButton = "Ui/TopButton";

    /// <summary>A glyph of the interface, as "Close" for Ui/Icons/Close.</summary>
    public static string Icon(string name) => "Ui/Icons/" + name;

    public const float PopupWidth = 900;
    public const float PaperInset = 34;
    public const float Spacing = 34;
    public const float ButtonHeight = 150;
    public const float ButtonWidth = 560;
    public const float CloseSize = 124;
    public const float RibbonHeight = 150;
    public const float TitleSize = 84;
    public const float ParagraphSize = 54;
    public const float ButtonTextSize = 64;
    public const float Radius = 44;

    /// <summary>How long a popup takes to come in and to go.</summary>
    public const float ShowTime = 0.28f,
        HideTime = 0.16f;

    /// <summary>A sprite when it has been drawn, else null (and the piece falls back to a plain shape).</summary>
    public static Sprite? Sprite(string path) => Library.HasSprite(path) ? Library.Sprite(path) : null;

    /// <summary>A darker shade, mixed toward ink, never toward black.</summary>
    public static SKColor Shade(SKColor color, float amount) =>
        new(
            Mix(color.Red, Ink.Red, amount),
            Mix(color.Green, Ink.Green, amount),
            Mix(color.Blue, Ink.Blue, amount),
            color.Alpha
        );

    /// <summary>A lighter tint, mixed toward white.</summary>
    public static SKColor Tint(SKColor color, float amount) =>
        new(Mix(color.Red, 255, amount), Mix(color.Green, 255, amount), Mix(color.Blue, 255, amount), color.Alpha);

    static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(a + (b - a) * t, 0, 255);
}
