namespace Tarvo.Kit.Vfx;

/// <summary>The haptic pulses the game plays.</summary>
public enum HapticPresets
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
