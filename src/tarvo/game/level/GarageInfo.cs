namespace VekTarvo.Game;

/// <summary>One garage of a level: where it stands, which way its exit faces, and its queued cars, first out first.</summary>
public sealed class GarageInfo
{
    public Vector3 garagePosition;
    public Directions direction;
    public List<CarInfo>? cars;
}
