using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>
/// A particle effect drawn in the interface, in reference pixels around its node (a popup's confetti or glow). It
/// runs on real time, lets clicks through and raises <see cref="Stopped"/> when its last particle dies.
/// </summary>
public sealed class UiParticles : UiGraphic
{
    ParticleCore? core;

    public UiParticles() => RaycastTarget = false;

    public ParticleSettings Settings { get; set; } = new() { StartSize = 24, Speed = 300 };

    public bool PlayOnEnable { get; set; }

    public event Action? Stopped;

    ParticleCore Core => core is not null && core.Settings == Settings ? core : core = new ParticleCore(Settings);

    public int ParticleCount => core?.Count ?? 0;
    public bool IsPlaying => core?.IsAlive == true;

    public void Play() => Core.Play();

    public void Stop(bool clear = false) => core?.Stop(clear);

    public void Clear() => core?.Clear();

    public void Emit(int count) => Core.Emit(count, Vector2.Zero);

    /// <summary>Where the particles out now lie: centre and side in reference pixels around the node, y up.</summary>
    public IEnumerable<(Vector2 Centre, float Side)> Squares() => core?.Squares() ?? [];

    protected internal override void Enable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void Update()
    {
        if (core is null || !core.Step(Time.UnscaledDeltaTime, Vector2.Zero))
            return;
        Stopped?.Invoke();
        switch (Settings.StopAction)
        {
            case StopAction.Disable:
                Node.SetActive(false);
                break;
            case StopAction.Destroy:
                Node.Destroy();
                break;
        }
    }

    public override void Draw(RenderContext context, SkiaSharp.SKRect rect, float alpha)
    {
        if (core is null || core.Count == 0)
            return;
        // The node's origin is its pivot; the canvas already stands there, y down.
        core.Draw(context, alpha * Color.Alpha / 255f);
    }
}
