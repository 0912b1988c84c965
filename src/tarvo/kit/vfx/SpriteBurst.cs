using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace Tarvo.Kit.Vfx;

/// <summary>What an effect does once its last particle has faded.</summary>
public enum StopAction
{
    None,

    /// <summary>Reports the stop, so that a pooled effect goes back to its pool.</summary>
    Callback,

    /// <summary>Removes itself.</summary>
    Destroy,
}

/// <summary>
/// A short burst of sprite particles in world space: each flies out, slows, falls, spins, grows or shrinks and
/// fades. Where a sprite is not drawn yet a particle is a plain coloured dot.
/// </summary>
public sealed class SpriteBurst : Drawable
{
    struct Particle
    {
        public Vector2 Position,
            Velocity;
        public float Age,
            Life,
            Spin,
            Angle,
            Size;
        public int Sprite;
        public SKColor Color;
    }

    readonly List<Particle> particles = [];
    Sprite?[] sprites = [];

    public string[] SpritePaths { get; set; } = [];

    /// <summary>Tints of the sprites, one picked per particle.</summary>
    public SKColor[] Colors { get; set; } = [SKColors.White];

    /// <summary>The colour and shape of a particle whose sprite is not drawn yet.</summary>
    public SKColor FallbackColor { get; set; } = SKColors.White;

    public bool Round { get; set; }
    public int Count { get; set; } = 8;

    /// <summary>Speed range in world units per second, and the spread of directions in degrees around up.</summary>
    public (float Min, float Max) Speed { get; set; } = (1, 3);
    public float Spread { get; set; } = 360;
    public float Gravity { get; set; }
    public float Drag { get; set; } = 1.5f;
    public (float Min, float Max) Life { get; set; } = (0.5f, 0.8f);

    /// <summary>Size in world units at birth and at death, as a factor of the start.</summary>
    public (float Min, float Max) Size { get; set; } = (0.3f, 0.5f);
    public float EndScale { get; set; } = 1;
    public float MaxSpin { get; set; }
    public StopAction StopAction { get; set; } = StopAction.Callback;

    public bool IsPlaying => particles.Count > 0;

    /// <summary>Raised once the last particle has gone, when the stop action is the callback.</summary>
    public event Action? Stopped;

    public void Play()
    {
        if (sprites.Length != SpritePaths.Length)
            sprites = [.. SpritePaths.Select(path => Library.HasSprite(path) ? Library.Sprite(path) : null)];
        particles.Clear();
        for (var i = 0; i < Count; i++)
        {
            var angle = (90 + Chance.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180;
            var speed = Chance.Range(Speed.Min, Speed.Max);
            particles.Add(
                new Particle
                {
                    Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                    Life = Chance.Range(Life.Min, Life.Max),
                    Size = Chance.Range(Size.Min, Size.Max),
                    Spin = Chance.Range(-MaxSpin, MaxSpin),
                    Angle = MaxSpin > 0 ? Chance.Range(0f, 360f) : 0,
                    Sprite = sprites.Length == 0 ? -1 : Chance.Range(0, sprites.Length),
                    Color = Colors[Chance.Range(0, Colors.Length)],
                }
            );
        }
    }

    public void Stop() => particles.Clear();

    protected override void Update()
    {
        if (particles.Count == 0)
            return;
        var dt = Time.DeltaTime;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            particles[i] = p;
        }
        if (particles.Count == 0)
            Finish();
    }

    void Finish()
    {
        switch (StopAction)
        {
            case StopAction.Callback:
                Stopped?.Invoke();
                break;
            case StopAction.Destroy:
                Node.Destroy();
                break;
        }
    }

    public override void Draw(RenderContext context)
    {
        var canvas = context.Canvas;
        foreach (var p in particles)
        {
            var t = p.Age / p.Life;
            var size = p.Size * (1 + (EndScale - 1) * t);
            var fade = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
            canvas.Save();
            canvas.Translate(p.Position.X, -p.Position.Y);
            canvas.RotateDegrees(-p.Angle);
            var rect = SKRect.Create(-size / 2, -size / 2, size, size);
            if (p.Sprite >= 0 && sprites[p.Sprite] is { } sprite)
            {
                var image = sprite.ForScale(context.Scale * Sprite.PixelsPerUnit * size / sprite.WorldSize.X);
                canvas.DrawImage(image, rect, RenderContext.Sampling, context.Tinted(p.Color, Alpha * fade));
            }
            else
            {
                var paint = context.Paint;
                paint.Reset();
                paint.IsAntialias = true;
                var color = Colors.Length > 1 ? p.Color : FallbackColor;
                paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha * fade));
                var corner = size * (Round ? 0.5f : 0.2f);
                canvas.DrawRoundRect(rect, corner, corner, paint);
            }
            canvas.Restore();
        }
    }
}
