namespace VekTarvo.Game;

/// <summary>One car of a level. The board keeps this very record in the car and changes it in play.</summary>
public sealed class CarInfo
{
    public ObjectColor carColor;
    public CarSize carSize;
    public Vector3 carPosition;
    public Directions carDirection;
    public CarArea carArea;
    public bool isMysteryCar;
}
