/*
 * Checks a level in two stages and returns the problems as text. The first stage looks at the raw
 * data: counts, enum values, and seats against guests. The second builds a Board and a Game from
 * it to test outlines, cones, exits and belts. The board numbers cars, cones, garages and belts in
 * one list of things, so an index there has to be turned back into a kind and a place within it.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Checks;

/// <summary>Finds what makes a level unfair or broken before anyone plays it; an empty list means sound.</summary>
public static class Soundness
{
    public static List<string> Check(GameConfig config, LevelSaveDataItem level)
    {
        var problems = new List<string>();
        if (level.CarList.Count == 0)
            problems.Add("no cars on the lot");
        if (level.ParkingSpaceInit < 1 || level.ParkingSpaceInit > config.OrdinarySpaces)
            problems.Add($"{level.ParkingSpaceInit} open spaces");
        var all = level
            .CarList.Concat(level.GarageList.SelectMany(g => g.cars))
            .Concat(level.ConveyorBeltList.SelectMany(b => b.cars))
            .ToList();
        foreach (var car in all)
            if (
                car.carColor is < ObjectColor.Blue or > ObjectColor.Black
                || !Enum.IsDefined(car.carSize)
                || !Enum.IsDefined(car.carDirection)
            )
                problems.Add(
                    $"car with colour {(int)car.carColor}, size {(int)car.carSize}, heading {(int)car.carDirection}"
                );
        // Seat counts and the board are worked out from sizes and headings, so the check ends here
        // unless those values are valid.
        if (problems.Count > 0)
            return problems;

        var seats = all.GroupBy(c => c.carColor).ToDictionary(g => g.Key, g => g.Sum(c => config.Seats(c.carSize)));
        var guests = level.GuestList.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        // The union catches colours found on one side only, which count as 0 on the other: 8 red
        // guests without a red car read "8 guests for 0 seats".
        foreach (var color in seats.Keys.Union(guests.Keys))
            if (seats.GetValueOrDefault(color) != guests.GetValueOrDefault(color))
                problems.Add(
                    $"{color}: {guests.GetValueOrDefault(color)} guests for {seats.GetValueOrDefault(color)} seats"
                );

        var board = new Board(config, level);
        var start = new Game(board);
        var solid = new List<(string Name, Poly Outline)>();
        for (var t = 0; t < board.Things.Count; t++)
        {
            // Queued garage cars are held to the lot's bounds but left out of the overlap test;
            // belt cars skip both.
            var standing = !board.IsCar(t) || board.Cars[t].Kind == CarKind.Map;
            var name =
                board.IsCar(t) ? $"car {t}"
                : board.IsCone(t) ? $"cone {t - board.ConeStart}"
                : t < board.BeltStart ? $"garage {t - board.GarageStart}"
                : $"belt {t - board.BeltStart}";
            if (board.IsCar(t) && board.Cars[t].Kind == CarKind.Belt)
                continue;
            if (!config.InLot(board.Things[t]))
                problems.Add($"{name} sticks out of the lot");
            if (standing)
                solid.Add((name, board.Things[t]));
        }
        for (var i = 0; i < solid.Count; i++)
        for (var j = i + 1; j < solid.Count; j++)
            if (solid[i].Outline.Overlaps(solid[j].Outline))
                problems.Add($"{solid[i].Name} overlaps {solid[j].Name}");

        // Hits holds the things in a car's way, so a cone in no car's hits holds nobody up.
        var hits = board.Cars.SelectMany(c => c.Hits).ToHashSet();
        for (var i = 0; i < level.ConeList.Count; i++)
        {
            var cone = level.ConeList[i];
            if (cone.coneValue <= 0)
                problems.Add($"cone {i} has value {cone.coneValue}");
            // Such a cone could never count down to its end, as guests of a colour are meant to
            // equal its seats.
            if (cone.coneValue > seats.GetValueOrDefault(cone.coneColor))
                problems.Add(
                    $"cone {i} waits for {cone.coneValue} {cone.coneColor} guests of {seats.GetValueOrDefault(cone.coneColor)}"
                );
            if (!hits.Contains(board.ConeStart + i))
                problems.Add($"cone {i} blocks nothing");
        }
        foreach (var car in board.Cars)
        {
            // A mystery car must stand on the map with at least one thing in its way that is
            // present at the start.
            if (car.Info.isMysteryCar && (car.Kind != CarKind.Map || !car.Hits.Any(t => start.Present[t])))
                problems.Add($"mystery car {car.Id} is free at the start");
            if (car.Hits.Any(board.IsPermanent))
                problems.Add($"car {car.Id} faces a garage or belt and can never leave");
        }
        for (var b = 0; b < level.ConveyorBeltList.Count; b++)
        {
            var belt = board.Things[board.BeltStart + b];
            // The strip under the belt, as wide as the belt and reaching down to the boundary.
            // With a belt top at 6 and the boundary at -10, its centre is at -2 and its height 16.
            var below = Poly.Box(
                new Vector2(belt.Center.X, (belt.Max.Y + config.BoundaryMin.Y) / 2),
                new Vector2(belt.Max.X - belt.Min.X, belt.Max.Y - config.BoundaryMin.Y)
            );
            foreach (var car in level.ConveyorBeltList[b].cars)
                if (car.carDirection != Directions.Down || car.carSize == CarSize.Big10Slots)
                    problems.Add($"belt {b} carries a car that cannot drive off it");
            // The strip also covers the belt itself, so outlines named as belts are passed over.
            foreach (var (name, outline) in solid)
                if (!name.StartsWith("belt") && outline.Overlaps(below))
                    problems.Add($"{name} stands in the way of belt {b}");
        }
        return problems;
    }
}
