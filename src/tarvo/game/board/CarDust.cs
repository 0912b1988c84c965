using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// The dust a car kicks up as it drives: puffs let out by the distance the car covers, left behind where they rose.
/// A car that stands, or only rocks in place after a bump, raises none.
/// </summary>
public sealed class CarDust : Component
{
    /// <summary>Puffs per world unit driven.</summary>
    const float PuffsPerUnit = 1.2f;

    /// <summary>A step longer than this in one frame is a car put somewhere, not driven there.</summary>
    const float LongestStep = 2f;

    /// <summary>Slower than this, in world units per second, the car is rocking from a bump, not driving.</summary>
    const float SlowestDrive = 10f;

    public ParticleSystem dust { get; set; } = null!;

    Vector2 last;
    float owed;

    protected override void Enable()
    {
        last = Here;
        owed = 0;
    }

    protected override void Disable() => dust.Clear();

    protected override void LateUpdate()
    {
        var here = Here;
        var step = Vector2.Distance(here, last);
        last = here;
        if (step > LongestStep || step < SlowestDrive * Time.DeltaTime || Time.DeltaTime <= 0)
            return;
        owed += step * PuffsPerUnit;
        var puffs = (int)owed;
        if (puffs == 0)
            return;
        owed -= puffs;
        dust.Emit(puffs);
    }

    // The world matrix's translation is the world position's x and y, without working out its depth.
    Vector2 Here => Node.WorldMatrix.Translation;
}
