/*
 * Prints graded levels as a console table with summary lines beneath. The nested record joins a
 * level's number, saved data and solution, and derives the counts shown. Print walks the rows in
 * the order given, asks Fits for each verdict, then totals the fitting rows and reports where four
 * kinds of obstacle first appear and how common they are late on. No state is kept between calls.
 */
using Spectre.Console;
using Tarvo.Levels.Checks;
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;
using Tarvo.Levels.Making;

namespace Tarvo.Levels.Drawing;

/// <summary>Prints the table of levels with their grades and how each stretch meets its targets.</summary>
public static class Reporter
{
    /// <summary>One level with its stored grade.</summary>
    public sealed record Row(int Level, LevelSaveDataItem Data, Solution Solution)
    {
        /// <summary>
        /// Counts queued cars as well as those standing on the lot: 10 on the lot, 3 in a garage
        /// and 4 on a belt give 17.
        /// </summary>
        public int Cars =>
            Data.CarList.Count + Data.GarageList.Sum(g => g.cars.Count) + Data.ConveyorBeltList.Sum(b => b.cars.Count);

        /// <summary>
        /// Taken from the guests, so a colour that only a car has is not counted.
        /// </summary>
        public int Colors => Data.GuestList.Distinct().Count();

        /// <summary>
        /// An absent kind yields an empty string, dropped before joining so no stray spaces remain.
        /// Two mystery cars and one cone give "mystery×2 cone×1".
        /// </summary>
        public string Obstacles =>
            string.Join(
                " ",
                new[]
                {
                    Data.CarList.Count(c => c.isMysteryCar) > 0
                        ? $"mystery×{Data.CarList.Count(c => c.isMysteryCar)}"
                        : "",
                    Data.GarageList.Count > 0 ? $"garage×{Data.GarageList.Count}" : "",
                    Data.ConeList.Count > 0 ? $"cone×{Data.ConeList.Count}" : "",
                    Data.ConveyorBeltList.Count > 0 ? "belt" : "",
                }.Where(s => s.Length > 0)
            );
    }

    /// <summary>True when the level's size, colours and both grades lie in its tier's bands.</summary>
    public static bool Fits(Row r)
    {
        var tier = Tier.For(r.Level);
        return tier.FitsSize(r.Cars, r.Colors) && tier.Fits(r.Solution.careless, r.Solution.sensible);
    }

    public static void Print(GameConfig config, List<Row> rows)
    {
        var table = new Table().AddColumns(
            "level",
            "family",
            "headings",
            "cars",
            "colours",
            "open",
            "obstacles",
            "careless %",
            "sensible %",
            "fits"
        );
        foreach (var r in rows)
        {
            var tier = Tier.For(r.Level);
            // Judged on the stored fractions, not the printed percents: 0.446 and 0.454 both print
            // as 45.
            var fits = Fits(r);
            table.AddRow(
                r.Level.ToString(),
                r.Solution.family,
                r.Solution.scheme,
                r.Cars.ToString(),
                r.Colors.ToString(),
                r.Data.ParkingSpaceInit.ToString(),
                r.Obstacles,
                $"{r.Solution.careless * 100:F0}",
                $"{r.Solution.sensible * 100:F0}",
                fits ? "yes" : "[red]no[/]"
            );
        }
        AnsiConsole.Write(table);
        var fitting = rows.Count(Fits);
        AnsiConsole.MarkupLineInterpolated($"{fitting} of {rows.Count} levels inside their targets");
        foreach (
            var (name, test) in new (string, Func<Row, bool>)[]
            {
                ("mystery", r => r.Data.CarList.Any(c => c.isMysteryCar)),
                ("garage", r => r.Data.GarageList.Count > 0),
                ("cone", r => r.Data.ConeList.Count > 0),
                ("belt", r => r.Data.ConveyorBeltList.Count > 0),
            }
        )
        {
            // Level 41 is the first to count. The share below is cut to a whole percent, so 2 of 3
            // gives 66, and the divisor of at least 1 makes an empty list print 0.
            var late = rows.Where(r => r.Level > 40).ToList();
            // Takes the first match in list order, so it is the lowest level only when the rows
            // ascend. With no match it is null and prints as nothing.
            var first = rows.FirstOrDefault(test)?.Level;
            AnsiConsole.MarkupLineInterpolated(
                $"{name}: first on level {first}, on {late.Count(test) * 100 / Math.Max(1, late.Count)} % of levels after 40"
            );
        }
    }
}
