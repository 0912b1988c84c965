/*
 * Turns graded levels into two console tables, or into a markdown page, a plot and a CSV file, and
 * reads that CSV back into grades. Print and PageText both take their per-band rows from Summary,
 * so console and page show the same figures for the same grades. The page adds the broken rules
 * that Curve.Faults returns, and links to the plot and the CSV by bare file name, so the three
 * must stay in one folder. Write and Read share a fixed column order and have to change together.
 * No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Spectre.Console;
using Tarvo.Levels.Drawing;

namespace Tarvo.Levels.Grading;

/// <summary>The grading as a table on the console, and as a page with its plot and its figures on disk.</summary>
public static class GradeReport
{
    public const string Page = "levels.md",
        Plot = "levels-curve.png",
        Figures = "levels-grades.csv";

    public static void Print(IReadOnlyList<LevelGrade> grades)
    {
        // Spectre.Console parses string cells as markup, so a band name or figure containing
        // square brackets would have to be escaped first; the round brackets that Rate prints are
        // plain text.
        var table = new Table().AddColumns("level", "band", "sensible", "careful", "careless");
        foreach (var g in grades)
            table.AddRow(
                g.Level.ToString(),
                g.Band.Name,
                g.Sensible.ToString(),
                g.Careful.ToString(),
                g.Careless.ToString()
            );
        AnsiConsole.Write(table);
        var bands = new Table().AddColumns(
            "band",
            "target",
            "levels",
            "sensible wins",
            "mean",
            "outside",
            "careful mean"
        );
        foreach (var row in Summary(grades))
            bands.AddRow(row.Band, row.Target, row.Levels, row.Range, row.Mean, row.Outside, row.Careful);
        AnsiConsole.Write(bands);
    }

    /// <summary>Each band's sensible wins: the lowest and highest level, their mean, and how many levels miss it.</summary>
    public static IEnumerable<(
        string Band,
        string Target,
        string Levels,
        string Range,
        string Mean,
        string Outside,
        string Careful
    )> Summary(IReadOnlyList<LevelGrade> grades)
    {
        // Rows follow the order of Band.All, hard levels first. As an iterator, this runs anew
        // each time a caller enumerates it.
        foreach (var band in Band.All)
        {
            // Band.Of returns an instance out of Band.All, so the record comparison matches
            // exactly one band per level. Levels without sensible games are dropped because their
            // Share reads 0, which would drag down the minimum and the mean.
            var these = grades.Where(g => g.Band == band && g.Sensible.Games > 0).ToList();
            // Min, Max and Average throw on an empty list, so a band with no graded level gets no
            // row.
            if (these.Count == 0)
                continue;
            var shares = these.Select(g => g.Sensible.Share).ToList();
            // Uses the same limits and the same 1e-9 allowance for rounding as Curve.Faults
            // without wide. In the 0.5 to 0.9 band, 18 wins of 20 (0.9) stay inside and 19 of 20
            // (0.95) count as outside.
            var outside = shares.Count(s => s < band.Min - 1e-9 || s > band.Max + 1e-9);
            // Each level weighs the same however many games it had. DefaultIfEmpty supplies a
            // single 0 when no level here has careful games, since Average would otherwise throw;
            // the cell then shows 0 %.
            var careful = these.Where(g => g.Careful.Games > 0).Select(g => g.Careful.Share).DefaultIfEmpty().Average();
            yield return (
                band.Name,
                band.Min == band.Max ? Percent(band.Min) : $"{Percent(band.Min)}–{Percent(band.Max)}",
                these.Count.ToString(),
                $"{Percent(shares.Min())}–{Percent(shares.Max())}",
                Percent(shares.Average()),
                outside.ToString(),
                Percent(careful)
            );
        }
    }

    /// <summary>Writes the page, the plot and the figures into the folder; returns their paths.</summary>
    public static List<string> Write(IReadOnlyList<LevelGrade> grades, string folder)
    {
        Directory.CreateDirectory(folder);
        var plot = Path.Combine(folder, Plot);
        GradePlot.Draw(grades, plot);
        var figures = Path.Combine(folder, Figures);
        // Read skips this header line and picks columns by position: 0 for the level, 2 to 7 for
        // the counts. The band is for human readers only, as LevelGrade derives it from the level,
        // but a comma in its name would shift the counts. Stuck has no column, so grades read back
        // carry 0.
        var csv = new StringBuilder(
            "level,band,sensible_wins,sensible_games,careful_wins,careful_games,careless_wins,careless_games\n"
        );
        foreach (var g in grades)
            csv.AppendLine(
                string.Join(
                    ',',
                    g.Level,
                    g.Band.Name,
                    g.Sensible.Wins,
                    g.Sensible.Games,
                    g.Careful.Wins,
                    g.Careful.Games,
                    g.Careless.Wins,
                    g.Careless.Games
                )
            );
        File.WriteAllText(figures, csv.ToString());
        var page = Path.Combine(folder, Page);
        File.WriteAllText(page, PageText(grades));
        return [page, plot, figures];
    }

    /// <summary>Reads the figures a grading wrote.</summary>
    public static List<LevelGrade> Read(string path) =>
        [
            .. File.ReadLines(path)
                .Skip(1)
                .Where(l => l.Length > 0)
                .Select(l => l.Split(','))
                .Select(p => new LevelGrade(
                    int.Parse(p[0], CultureInfo.InvariantCulture),
                    new Rate(
                        int.Parse(p[2], CultureInfo.InvariantCulture),
                        int.Parse(p[3], CultureInfo.InvariantCulture)
                    ),
                    new Rate(
                        int.Parse(p[4], CultureInfo.InvariantCulture),
                        int.Parse(p[5], CultureInfo.InvariantCulture)
                    ),
                    new Rate(
                        int.Parse(p[6], CultureInfo.InvariantCulture),
                        int.Parse(p[7], CultureInfo.InvariantCulture)
                    )
                )),
        ];

    static string PageText(IReadOnlyList<LevelGrade> grades)
    {
        var text = new StringBuilder();
        // Adds up the games of all three players, not only the sensible one's.
        var games = grades.Sum(g => g.Sensible.Games + g.Careful.Games + g.Careless.Games);
        text.AppendLine("# The difficulty curve");
        text.AppendLine();
        // The indentation of the closing quotes is cut from every line, so the markdown starts at
        // the left margin; text moved left of those quotes would not compile.
        text.AppendLine(
            $"""
            Every level is graded by playing it in the real game, without a window: the shipped level file on the real
            board, each move a click on the car as a player makes it. Three simulated players take part
            ({games:N0} games here):

            - the **sensible** player taps a car of the colour the queue needs next (the first guest that the parked
              cars' free seats do not already cover) when one can drive, and otherwise any car that can drive; it
              cannot see under a mystery cover;
            - the **careful** player plays the same, but with two spaces or fewer left it parks a car that no waiting
              guest needs only when no car of a waiting guest's colour can drive;
            - the **careless** player taps any car that can drive.

            Bars are the 95 % intervals of the sensible (blue) and careful (green) wins; shaded boxes are the bands the
            sensible player's wins must keep to, and the hard levels (every tenth from level 20) are marked below the
            axis.
            """
        );
        text.AppendLine();
        text.AppendLine($"![Wins by level]({Plot})");
        text.AppendLine();
        // These headings must keep the order of the cells appended for each row below.
        text.AppendLine("| band | target | levels | sensible wins | mean | outside the band | careful mean |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var row in Summary(grades))
            text.AppendLine(
                $"| {row.Band} | {row.Target} | {row.Levels} | {row.Range} | {row.Mean} | {row.Outside} | {row.Careful} |"
            );
        text.AppendLine();
        // Leaving wide off judges the bare shares, matching the outside column, and also runs the
        // check on levels after a hard one, which the wide mode skips.
        var faults = Curve.Faults(grades);
        if (faults.Count == 0)
            text.AppendLine("Every level keeps to its band and to the rules of the curve.");
        else
        {
            text.AppendLine("Where the curve breaks its rules:");
            text.AppendLine();
            foreach (var fault in faults)
                text.AppendLine($"- {fault}");
        }
        text.AppendLine();
        text.AppendLine(
            $"""
            The figures of every level are in [{Figures}]({Figures}). To grade again (four processes; about 25 minutes on a busy eight-core machine):

            ```sh
            dotnet run -c Release --project tools/levels -- grade --out docs
            ```
            """
        );
        return text.ToString();
    }

    /// <summary>
    /// Rounds for display only: a share of 0.904 prints as 90 % yet still counts as outside a band
    /// ending at 0.9.
    /// </summary>
    static string Percent(double share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:F0} %");
}
