namespace VekTarvo.Game;

/// <summary>One cone of a level: how many guests of its colour must still leave before it goes.</summary>
public sealed class ConeInfo
{
    public Vector3 conePosition;
    public ObjectColor coneColor;
    public ConeType coneType;
    public int coneValue;
    public bool hasLuckyItem;

    /// <summary>Kept for the record's shape; nothing copies a cone.</summary>
    public ConeInfo? Clone() => null;
}
