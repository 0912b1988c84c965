namespace VekTarvo.GiftBox;

/// <summary>The colours of gift box; a race's place 0, 1 and 2 picks one.</summary>
public enum GiftBoxColor
{
    Purble = 0,
    Green = 1,
    Blue = 2,
}
