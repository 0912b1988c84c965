namespace VekTarvo.Game;

/// <summary>The colours of cars, guests, cones and garage lights.</summary>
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

/// <summary>The three car sizes; the seats come from the car configuration.</summary>
public enum CarSize
{
    Small4Slots = 0,
    Medium6Slots = 1,
    Big10Slots = 2,
}

/// <summary>The eight headings of a car or a garage's exit.</summary>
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

/// <summary>The two cone shapes.</summary>
public enum ConeType
{
    Horizontal = 0,
    Cross = 1,
}

/// <summary>The outcome of the level in play.</summary>
public enum GameResult
{
    None = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>The state of one parking space.</summary>
public enum ParkingSpaceStatus
{
    Lock = 0,
    Empty = 1,
    Busy = 2,
}
