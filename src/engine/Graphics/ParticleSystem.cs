namespace Tarvo.Engine.Graphics;

/// <summary>
/// A particle effect in the world (sparks, coins, confetti). It runs only while active, raises <see cref="Stopped"/>
/// when its last particle dies, and then disables or destroys its node if told to, so a pool can take it back.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    ParticleCore? core;

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>Starts when the node becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles stay where they were let out when the node moves, rather than moving with it.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Runs on real time rather than the game's.</summary>
    public bool Unscaled { get; set; }

    public event Action? Stopped;

    ParticleCore Core => core is not null && core.Settings == Settings ? core : core = new ParticleCore(Settings);

    public int ParticleCount => core?.Count ?? 0;
    public bool IsPlaying => core?.IsAlive == true;
    public bool IsEmitting => core?.IsEmitting == true;

    public void Play() => Core.Play();

    public void Stop(bool clear = false) => core?.Stop(clear);

    public void Clear() => core?.Clear();

    /// <summary>Lets out particles now.</summary>
    public void Emit(int count) => Core.Emit(count, Origin);

    Vector2 Origin => WorldSpace ? new Vector2(Node.Position.X, Node.Position.Y) : Vector2.Zero;

    protected internal override void Enable()
    {
        base.Enable();
        if (PlayOnEnable)
            Play();
    }

    protected internal override void Update()
    {
        // Nothing out and nothing coming: a resting system, as most are, costs nothing.
        if (core is not { IsAlive: true })
            return;
        if (core.Step(Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime, Origin))
            Finished();
    }

    void Finished()
    {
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

    protected internal override bool IsEmpty => core is not { Count: > 0 };

    public override void Draw(RenderContext context)
    {
        if (core is null || core.Count == 0)
            return;
        if (!WorldSpace)
        {
            core.Draw(context, Alpha);
            return;
        }
        var canvas = context.Canvas;
        canvas.Save();
        canvas.SetMatrix(context.View.PreConcat(SkiaSharp.SKMatrix.CreateScale(1, -1)));
        core.Draw(context, Alpha);
        canvas.Restore();
    }
}
