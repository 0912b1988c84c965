namespace Tarvo.Levels.Data;

/// <summary>Colour of cars, guests, cones and garage lights.</summary>
public enum ObjectColor
{
    None = 0,
    Blue = 1,
    Cyan = 2,
    Green = 3,
    Orange = 4,
    Pink = 5,
    Red = 6,
    Violet = 7,
    Yellow = 8,
    Grey = 9,
    Black = 10,
}

/// <summary>Car size; the seat count comes from the car configuration.</summary>
public enum CarSize
{
    Small4Slots = 0,
    Medium6Slots = 1,
    Big10Slots = 2,
}

/// <summary>Heading of a car or the exit of a garage.</summary>
public enum Directions
{
    Top = 0,
    TopLeft = 1,
    Left = 2,
    DownLeft = 3,
    Down = 4,
    DownRight = 5,
    Right = 6,
    TopRight = 7,
}

/// <summary>Where a car stands.</summary>
public enum CarArea
{
    OnMap = 0,
    InGarage = 1,
    InConveyorBelt = 2,
}

/// <summary>Shape of a cone.</summary>
public enum ConeType
{
    Horizontal = 0,
    Cross = 1,
}
