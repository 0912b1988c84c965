namespace Tarvo.Levels.Data;

/// <summary>A cone: it blocks until enough guests of its colour have left.</summary>
public sealed class ConeInfo
{
    public Vec3 conePosition = new();
    public ObjectColor coneColor;
    public ConeType coneType;
    public int coneValue;
    public bool hasLuckyItem;
}
