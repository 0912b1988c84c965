using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The particles of one effect: emission, motion and drawing, shared by effects in the world and in the interface.
/// Positions are y up; nothing is allocated once an effect has played.
/// </summary>
public sealed class ParticleCore(ParticleSettings settings)
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public SKColor Color;
        public int Sprite;
    }

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    Particle[] particles = [];
    SKRect[] spriteRects = [];
    SKRotationScaleMatrix[] transforms = [];
    SKColor[] colors = [];
    float time;
    float owed;
    int nextBurst;

    public ParticleSettings Settings { get; } = settings;

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting or showing particles.</summary>
    public bool IsAlive => IsEmitting || Count > 0;

    /// <summary>Starts a run of emission from the beginning, keeping particles already out.</summary>
    public void Play()
    {
        Reserve();
        Settings.Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        time = 0;
        owed = 0;
        nextBurst = 0;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; the particles out live their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Count = 0;
    }

    public void Clear() => Count = 0;

    /// <summary>The square each live particle covers now, centre and side in the particles' units, y up.</summary>
    public IEnumerable<(Vector2 Centre, float Side)> Squares()
    {
        for (var i = 0; i < Count; i++)
        {
            var p = particles[i];
            var life = p.Age / p.Life;
            if (Settings.AlphaOverLife.Evaluate(life) > 0)
                yield return (p.Position, p.Size * Settings.SizeOverLife.Evaluate(life));
        }
    }

    /// <summary>Lets out particles now from an origin.</summary>
    public void Emit(int count, Vector2 origin)
    {
        Reserve();
        for (var i = 0; i < count && Count < particles.Length; i++)
            particles[Count++] = Spawn(origin);
    }

    void Reserve()
    {
        var max = Math.Max(1, Settings.MaxParticles);
        if (particles.Length != max)
        {
            Array.Resize(ref particles, max);
            Count = Math.Min(Count, max);
        }
        if (transforms.Length != max)
        {
            spriteRects = new SKRect[max];
            transforms = new SKRotationScaleMatrix[max];
            colors = new SKColor[max];
        }
    }

    Particle Spawn(Vector2 origin)
    {
        var s = Settings;
        var angle = (s.Direction + (Chance.Value - 0.5f) * s.Spread) * MathF.PI / 180;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var place = origin;
        if (s.Radius > 0)
        {
            var around = Chance.Value * MathF.Tau;
            var reach = s.Radius * MathF.Sqrt(Chance.Value);
            place += new Vector2(MathF.Cos(around), MathF.Sin(around)) * reach;
        }
        return new Particle
        {
            Position = place,
            Velocity = heading * s.Speed.Pick(),
            Life = MathF.Max(0.01f, s.Lifetime.Pick()),
            Size = s.StartSize.Pick(),
            Rotation = s.StartRotation.Pick(),
            Spin = s.Spin.Pick(),
            Color = PickColor(s.Colors),
            Sprite = s.Sprites.Length > 1 ? Chance.Range(0, s.Sprites.Length) : 0,
        };
    }

    static SKColor PickColor(SKColor[] palette)
    {
        switch (palette.Length)
        {
            case 0:
                return SKColors.White;
            case 1:
                return palette[0];
            case 2:
                var t = Chance.Value;
                var (a, b) = (palette[0], palette[1]);
                return new SKColor(
                    (byte)(a.Red + (b.Red - a.Red) * t),
                    (byte)(a.Green + (b.Green - a.Green) * t),
                    (byte)(a.Blue + (b.Blue - a.Blue) * t),
                    (byte)(a.Alpha + (b.Alpha - a.Alpha) * t)
                );
            default:
                return palette[Chance.Range(0, palette.Length)];
        }
    }

    /// <summary>Advances by some seconds, emitting from an origin; true on the step the effect ends.</summary>
    public bool Step(float dt, Vector2 origin)
    {
        var wasAlive = IsAlive;
        if (IsEmitting)
            Emitting(dt, origin);
        var s = Settings;
        var keep = MathF.Max(0, 1 - s.Drag * dt);
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i--] = particles[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + s.Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        return wasAlive && !IsAlive;
    }

    void Emitting(float dt, Vector2 origin)
    {
        var s = Settings;
        time += dt;
        var t = time - s.StartDelay;
        if (t < 0)
            return;
        while (nextBurst < s.Bursts.Count && s.Bursts[nextBurst].Time <= t)
            Emit(s.Bursts[nextBurst++].Count, origin);
        if (s.Rate > 0)
        {
            owed += s.Rate * MathF.Min(dt, t);
            var whole = (int)owed;
            owed -= whole;
            Emit(whole, origin);
        }
        if (t >= s.Duration)
        {
            if (s.Loop && s.Duration > 0)
            {
                time -= s.Duration;
                nextBurst = 0;
            }
            else
                IsEmitting = false;
        }
    }

    /// <summary>Draws the particles on a canvas whose units are the particles' own, y down.</summary>
    public void Draw(RenderContext context, float alpha)
    {
        if (Count == 0)
            return;
        var s = Settings;
        if (s.Sprites.Length == 0)
        {
            DrawDots(context, alpha);
            return;
        }
        if (s.TurnSteps > 0 && DrawTurnedCopies(context, alpha))
            return;
        var m = context.Canvas.TotalMatrix;
        var pixelsPerUnit = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        for (var sprite = 0; sprite < s.Sprites.Length; sprite++)
        {
            var picture = s.Sprites[sprite];
            var image = Source(picture, Largest(sprite) * pixelsPerUnit);
            var anchor = new SKPoint(image.Width / 2f, image.Height / 2f);
            var full = SKRect.Create(image.Width, image.Height);
            // Only this sprite's particles go to the atlas: an entry scaled to nothing stops the rest from drawing.
            var n = 0;
            for (var i = 0; i < Count; i++)
            {
                ref var p = ref particles[i];
                if (p.Sprite != sprite)
                    continue;
                var life = p.Age / p.Life;
                var size = p.Size * s.SizeOverLife.Evaluate(life);
                spriteRects[n] = full;
                transforms[n] = SKRotationScaleMatrix.CreateDegrees(
                    size / MathF.Max(1, image.Width),
                    -p.Rotation,
                    p.Position.X,
                    -p.Position.Y,
                    anchor.X,
                    anchor.Y
                );
                colors[n] = Faded(p.Color, s.AlphaOverLife.Evaluate(life) * alpha);
                n++;
            }
            if (n == 0)
                continue;
            var paint = context.Paint;
            paint.Reset();
            paint.IsAntialias = true;
            if (n == transforms.Length)
                context.Canvas.DrawAtlas(image, spriteRects, transforms, colors, SKBlendMode.Modulate, Sampling, paint);
            else
            {
                var (rects, turns, tints) = Exact(n);
                Array.Copy(spriteRects, rects, n);
                Array.Copy(transforms, turns, n);
                Array.Copy(colors, tints, n);
                context.Canvas.DrawAtlas(image, rects, turns, tints, SKBlendMode.Modulate, Sampling, paint);
            }
        }
    }

    /// <summary>The largest size, in the particles' units, of those drawn with one sprite now.</summary>
    float Largest(int sprite)
    {
        var largest = 0f;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            if (p.Sprite == sprite)
                largest = MathF.Max(largest, p.Size * Settings.SizeOverLife.Evaluate(p.Age / p.Life));
        }
        return largest;
    }

    /// <summary>
    /// The picture to draw a sprite from when its largest particle lands this many pixels wide: a copy at most half
    /// as big again as that, made on a worker at a scale in steps of a half power of two, once the picture would
    /// shrink to less than half. The atlas then filters from a picture near the size it draws, with no mipmaps to
    /// build for every draw, as a raster canvas would for a big picture drawn small.
    /// </summary>
    static SKImage Source(Sprite picture, float pixels)
    {
        var ratio = pixels / Math.Max(1, picture.Width);
        if (ratio <= 0 || ratio * 2 >= 1)
            return picture.Image;
        var scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(ratio) * 2) / 2);
        return picture.Prepared(scale);
    }

    /// <summary>
    /// Draws each particle as a turned copy at a whole pixel, when the canvas only moves and scales evenly; false,
    /// having drawn nothing, when it does more or a particle lands too big for a copy.
    /// </summary>
    bool DrawTurnedCopies(RenderContext context, float alpha)
    {
        var s = Settings;
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.ScaleX <= 0)
            return false;
        if (MathF.Abs(m.ScaleX - m.ScaleY) > m.ScaleX * 0.001f)
            return false;
        var steps = s.TurnSteps;
        var step = 360f / steps;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Life;
            var pixels = (int)MathF.Round(p.Size * s.SizeOverLife.Evaluate(life) * m.ScaleX);
            if (pixels > TurnedCopies.LargestPixels)
                return false;
        }
        var paint = context.Paint;
        canvas.Save();
        canvas.ResetMatrix();
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Life;
            var pixels = (int)MathF.Round(p.Size * s.SizeOverLife.Evaluate(life) * m.ScaleX);
            var colour = Faded(p.Color, s.AlphaOverLife.Evaluate(life) * alpha);
            if (pixels <= 0 || colour.Alpha == 0)
                continue;
            var turn = ((int)MathF.Round(p.Rotation / step) % steps + steps) % steps;
            var sprite = s.Sprites[p.Sprite];
            var copy = TurnedCopies.Get(sprite, turn, steps, pixels);
            if (copy is null && sprite.InMemory is null)
                continue;
            var centre = m.MapPoint(p.Position.X, -p.Position.Y);
            paint.Reset();
            paint.Color = SKColors.White.WithAlpha(colour.Alpha);
            paint.ColorFilter = Tint(colour);
            if (copy is null)
            {
                DrawTurned(canvas, sprite.InMemory!, centre, turn * step, pixels, paint);
                continue;
            }
            canvas.DrawImage(
                copy,
                MathF.Round(centre.X - copy.Width / 2f),
                MathF.Round(centre.Y - copy.Height / 2f),
                SKSamplingOptions.Default,
                paint
            );
        }
        paint.ColorFilter = null;
        canvas.Restore();
        return true;
    }

    /// <summary>A particle drawn as its turned copy would show it, through the matrix, while that copy is made.</summary>
    static void DrawTurned(SKCanvas canvas, SKImage image, SKPoint centre, float degrees, int pixels, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(pixels / (float)Math.Max(image.Width, image.Height));
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, RenderContext.Sampling, paint);
        canvas.Restore();
    }

    static readonly Dictionary<SKColor, SKColorFilter> tints = [];

    /// <summary>
    /// Arrays of every length the atlas has been given, kept: it takes whole arrays, and cutting the working ones to
    /// the particles drawn would allocate in every frame an effect is out.
    /// </summary>
    static readonly Dictionary<int, (SKRect[], SKRotationScaleMatrix[], SKColor[])> exact = [];

    static (SKRect[], SKRotationScaleMatrix[], SKColor[]) Exact(int n)
    {
        if (!exact.TryGetValue(n, out var arrays))
            exact[n] = arrays = (new SKRect[n], new SKRotationScaleMatrix[n], new SKColor[n]);
        return arrays;
    }

    static ParticleCore() =>
        Runtime.OnReset(() =>
        {
            foreach (var filter in tints.Values)
                filter.Dispose();
            tints.Clear();
        });

    /// <summary>The filter that gives white pixels a particle's colour; none for white, which needs none.</summary>
    static SKColorFilter? Tint(SKColor colour)
    {
        var opaque = colour.WithAlpha(255);
        if (opaque == SKColors.White)
            return null;
        if (!tints.TryGetValue(opaque, out var filter))
            tints[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        return filter;
    }

    void DrawDots(RenderContext context, float alpha)
    {
        var s = Settings;
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Life;
            paint.Color = Faded(p.Color, s.AlphaOverLife.Evaluate(life) * alpha);
            context.Canvas.DrawCircle(p.Position.X, -p.Position.Y, p.Size * s.SizeOverLife.Evaluate(life) / 2, paint);
        }
    }

    static SKColor Faded(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(color.Alpha * alpha, 0, 255));
}
