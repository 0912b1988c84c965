using Tarvo.Engine;

namespace Tarvo.UI.Widgets;

/// <summary>Turns its node steadily, on unscaled time, while the game is busy.</summary>
public sealed class SpinnerWheel : Component
{
    /// <summary>Degrees per second, clockwise.</summary>
    public const float Speed = 300;

    protected override void Update() => Node.LocalRotation -= Speed * Time.UnscaledDeltaTime;
}
