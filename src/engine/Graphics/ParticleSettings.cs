using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>What to do when an effect has let out all its particles and the last has died.</summary>
public enum StopAction
{
    None,

    /// <summary>Deactivates the node (a pool's free instances are inactive).</summary>
    Disable,
    Destroy,
}

/// <summary>
/// How an effect looks and moves. Units are the drawer's: world units for a system in the world, reference pixels
/// for one in the interface. Angles are degrees, counter-clockwise from the right.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>The most particles alive at once; more are not let out.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Seconds of one run of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public float StartDelay { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    public List<Burst> Bursts { get; set; } = [];

    public FloatRange Lifetime { get; set; } = 1;
    public FloatRange Speed { get; set; } = 1;

    /// <summary>The middle of the cone particles leave in.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The cone's full width; 360 for every way.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Particles start anywhere in a disc of this radius.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration, such as (0, -9.8) for a fall.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public FloatRange StartSize { get; set; } = 0.1f;
    public FloatRange StartRotation { get; set; }
    public FloatRange Spin { get; set; }

    /// <summary>One colour for all, two to blend between at random, more to pick one of at random.</summary>
    public SKColor[] Colors { get; set; } = [SKColors.White];

    public Curve SizeOverLife { get; set; } = Curve.Constant(1);
    public Curve AlphaOverLife { get; set; } = Curve.Constant(1);

    /// <summary>Pictures picked at random per particle; round dots when empty.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>
    /// When above 0, pictures turn only in this many steps to the full turn and are drawn as plain copies at a whole
    /// pixel, which is far cheaper than a filtered draw at any angle. For soft shapes, whose turn hardly shows.
    /// </summary>
    public int TurnSteps { get; set; }

    public StopAction StopAction { get; set; }
}
