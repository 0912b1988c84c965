/*
 * Carries one car between the level JSON and the board, enums as integers.
 */
namespace Tarvo.Levels.Data;

/// <summary>One car of a level.</summary>
public sealed class CarInfo
{
    public ObjectColor carColor;
    public CarSize carSize;
    public Vec3 carPosition = new();
    public Directions carDirection;
    public CarArea carArea;
    public bool isMysteryCar;
}
