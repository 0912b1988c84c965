namespace VekTarvo.Game;

/// <summary>One conveyor belt of a level and its cars in belt order. The two factors are kept but not applied.</summary>
public sealed class ConveyorBeltInfo
{
    public Vector3 conveyorBeltPosition;
    public List<CarInfo>? cars;
    public float conveyorSpeedFactor;
    public float conveyorTimeFactor;
}
