using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Rules;

/// <summary>Where a car of the level waits before it can be tapped.</summary>
public enum CarKind
{
    Map,
    Belt,
    Garage,
}

/// <summary>One car of a level with its fixed shape, and what can stand in its way.</summary>
public sealed class BoardCar
{
    public required int Id { get; init; }
    public required CarKind Kind { get; init; }

    /// <summary>Index of the garage or belt that holds the car, or -1.</summary>
    public required int Owner { get; init; }
    public required CarInfo Info { get; init; }
    public required Vector2 Pos { get; init; }
    public required Directions Dir { get; init; }
    public required Poly Body { get; init; }
    public required int Seats { get; init; }

    /// <summary>Things that any of the car's three rays meets, nearest first.</summary>
    public int[] Hits { get; set; } = [];

    /// <summary>For a garage car: things that overlap the spot where it comes out.</summary>
    public int[] ExitBlockers { get; set; } = [];
}
