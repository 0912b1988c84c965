/*
 * Builds decorative effect nodes under a parent the caller passes in. The two particle effects
 * come back as components with their settings filled in, so the caller can go on controlling them,
 * while the glow comes back as a plain node that a small component turns each frame. Pictures are
 * looked up by name in the theme, and a missing particle picture is left out.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace Tarvo.Events;

/// <summary>The interface effects of the event popups: falling confetti, sparkles and a turning glow.</summary>
public static class EventEffects
{
    /// <summary>
    /// The index is appended to the prefix, so "Fx/Confetti" with 6 asks for Fx/Confetti0 to
    /// Fx/Confetti5. OfType drops nulls, so the array can be shorter than count, or empty.
    /// </summary>
    static Sprite[] Pictures(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Theme.Sprite(prefix + i)).OfType<Sprite>()];

    /// <summary>Confetti that drifts down from a strip across the top of its parent, while it plays.</summary>
    public static UiParticles Confetti(Node parent, float width, float top)
    {
        var node = Ui.Box("Confetti", new Vector2(10), parent);
        node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, top);
        var particles = node.AddComponent<UiParticles>();
        particles.Settings = new ParticleSettings
        {
            MaxParticles = 36,
            Loop = true,
            Duration = 2,
            Rate = 7,
            Lifetime = new FloatRange(3, 4.5f),
            Speed = new FloatRange(60, 140),
            Direction = 270,
            Spread = 50,
            Radius = width / 2,
            Gravity = new Vector2(0, -40),
            StartSize = new FloatRange(22, 36),
            StartRotation = new FloatRange(0, 360),
            Spin = new FloatRange(-300, 300),
            AlphaOverLife = Curve.FadeInOut(0.05f, 0.3f),
            Sprites = Pictures("Fx/Confetti", 6),
            Colors = [Theme.Gold, Theme.BadgeRed, Theme.Plain.Color, Theme.BadgeGreen],
        };
        return particles;
    }

    /// <summary>Sparkles that twinkle in a disc around their node.</summary>
    public static UiParticles Sparkles(Node parent, float radius)
    {
        var node = Ui.Box("Sparkles", new Vector2(10), parent);
        var particles = node.AddComponent<UiParticles>();
        // The size curve starts a sparkle at a fifth of its size, fills it at 0.4 of its life and
        // ends at zero, which gives the twinkle.
        particles.Settings = new ParticleSettings
        {
            MaxParticles = 30,
            Loop = true,
            Duration = 1,
            Rate = 12,
            Lifetime = new FloatRange(0.6f, 1.2f),
            Speed = new FloatRange(10, 40),
            Radius = radius,
            StartSize = new FloatRange(24, 48),
            SizeOverLife = new Curve((0, 0.2f), (0.4f, 1), (1, 0)),
            Sprites = Theme.Sprite("Fx/Spark") is { } spark ? [spark] : [],
            Colors = [Theme.Gold],
        };
        return particles;
    }

    /// <summary>The rays behind a prize, turning slowly.</summary>
    public static Node Glow(Node parent, float size)
    {
        var node = Ui.Box("Glow", new Vector2(size), parent);
        var image = Ui.Paint(node, "Fx/Rays", Theme.Gold.WithAlpha(90), size / 2);
        // Keeps the rays from catching clicks.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        node.AddComponent<Spin>();
        return node;
    }
}

/// <summary>Turns its node slowly and without end.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 24;

    /// <summary>
    /// Unscaled time keeps it turning when the time scale is zero. At 24 degrees a second a full
    /// turn takes 15 seconds, whatever the frame rate.
    /// </summary>
    protected override void Update() => Node.LocalRotation += DegreesPerSecond * Time.UnscaledDeltaTime;
}
