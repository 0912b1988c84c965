using Tarvo.Engine.Physics;

namespace VekTarvo.Game;

/// <summary>The physics layers of the board.</summary>
public static class BoardLayers
{
    /// <summary>The bodies of cars, which other cars' rays hit.</summary>
    public const int Car = 8;

    /// <summary>The tap areas of cars.</summary>
    public const int Touch = 9;

    /// <summary>Cones, garages and a paused belt's stops: they block rays like cars.</summary>
    public const int Obstacle = 10;

    /// <summary>The pieces around the lot that end a car's way out.</summary>
    public const int Boundary = 11;

    /// <summary>A garage's exit probe, which blocks nothing.</summary>
    public const int Probe = 12;

    public static readonly int Blocking = World2D.Mask(Car, Obstacle);
    public static readonly int Edge = World2D.Mask(Boundary);
    public static readonly int Taps = World2D.Mask(Touch);
}

/// <summary>The sorting layers of the board's drawings, back to front.</summary>
public static class BoardSorting
{
    public const int Ground = 0;
    public const int Marks = 1;
    public const int Obstacles = 2;

    /// <summary>The cover over the lot while a car is chosen for the VIP space: the cars stand out above it.</summary>
    public const int Cover = 3;

    public const int Cars = 4;
    public const int Guests = 5;
    public const int Effects = 6;
}
