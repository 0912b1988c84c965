using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.UI.Kit;

/// <summary>
/// Widens a badge to its text whenever the text changes: a one-digit count stays a disc, a longer one grows a pill
/// around it rather than spilling out of the disc.
/// </summary>
public sealed class BadgeWidth : Component
{
    /// <summary>Room on each side of the text, as a share of the badge's height: the pill's round ends.</summary>
    const float Ends = 0.3f;

    /// <summary>The widest a badge grows, in heights; a text longer than that is made smaller to fit.</summary>
    const float MostWidths = 3;

    public Label label = null!;

    string? fitted;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(label.Text, fitted))
            Fit();
    }

    void Fit()
    {
        fitted = label.Text;
        var rect = Node.GetComponent<UiRect>()!;
        var height = rect.SizeDelta.Y;
        // The round ends are as tall as the badge, whatever its size.
        if (Node.GetComponent<Image>() is { Sprite: { } sprite } image)
            image.SliceUnit = height / sprite.Height;
        var width = label.PreferredSize.X + 2 * Ends * height;
        rect.SizeDelta = new Vector2(Math.Clamp(width, height, MostWidths * height), height);
    }
}
