using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Everything that decides how a text looks, and so the key of its cached picture.</summary>
public readonly record struct TextStyle(
    float Size,
    SKColor Color,
    TextAlign Align,
    float Outline,
    SKColor OutlineColor,
    float Shadow,
    bool Wrap,
    float LineSpacing
);
