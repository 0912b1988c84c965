namespace Tarvo.Levels.Data;

/// <summary>A conveyor belt and its cars in belt order.</summary>
public sealed class ConveyorBeltInfo
{
    public Vec3 conveyorBeltPosition = new();
    public List<CarInfo> cars = [];
    public float conveyorSpeedFactor;
    public float conveyorTimeFactor;
}
