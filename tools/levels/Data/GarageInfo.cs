namespace Tarvo.Levels.Data;

/// <summary>A garage: its place, the way its exit faces and its queued cars, first out first.</summary>
public sealed class GarageInfo
{
    public Vec3 garagePosition = new();
    public Directions direction;
    public List<CarInfo> cars = [];
}
