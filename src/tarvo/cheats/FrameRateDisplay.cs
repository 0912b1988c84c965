using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using static Tarvo.Cheats.CheatPieces;

namespace Tarvo.Cheats;

/// <summary>
/// The frame-rate overlay: frames per second and milliseconds per frame in real time, averaged over half a second,
/// green when the target holds, amber below it and red far below. Clicks pass through it.
/// </summary>
public sealed class FrameRateDisplay : Component
{
    /// <summary>Seconds of real time each reading averages.</summary>
    public const float Interval = 0.5f;

    /// <summary>Below this share of the target the reading turns amber, and below the second red.</summary>
    const float Fair = 0.9f,
        Poor = 0.6f;

    static readonly SKColor Good = SKColor.Parse("#4CCB3F");
    static readonly SKColor Middling = SKColor.Parse("#FFB020");
    static readonly SKColor Bad = SKColor.Parse("#FF6B72");

    float elapsed;
    int frames;

    public Label lblFps = null!;

    /// <summary>The last reading in frames per second; 0 before the first.</summary>
    public float Fps { get; private set; }

    protected override void Enable()
    {
        elapsed = 0;
        frames = 0;
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed < Interval)
            return;
        Fps = frames / elapsed;
        var milliseconds = elapsed * 1000 / frames;
        elapsed = 0;
        frames = 0;
        var target = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60;
        lblFps.Color =
            Fps >= target * Fair ? Good
            : Fps >= target * Poor ? Middling
            : Bad;
        lblFps.Text = $"{Fps:0} FPS  {milliseconds:0.0} ms";
    }

    /// <summary>A small dark pill in the top-left corner, below the top bar.</summary>
    public static Node Template()
    {
        var root = new Node("FPSDisplay");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>().SortOrder = CheatTemplates.SortOrder - 1;
        var pill = Box("Pill", root, new Vector2(340, 64), new Vector2(0, 1), new Vector2(16, -170));
        Paint(pill, Ink.WithAlpha(200), 32).RaycastTarget = false;
        var display = root.AddComponent<FrameRateDisplay>();
        display.lblFps = Text(Fill("Text", pill, 8), "-- FPS", 36, Good);
        return root;
    }
}
