using System.CommandLine;
using Tarvo.Levels;

var assets = new Option<DirectoryInfo>("--assets")
{
    Description = "The game's assets folder.",
    DefaultValueFactory = _ => new DirectoryInfo("assets"),
    Recursive = true,
};
var solutions = new Option<DirectoryInfo>("--solutions")
{
    Description = "Where the winning taps of each level are kept.",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("tools", "levels", "solutions")),
    Recursive = true,
};
var seed = new Option<int>("--seed")
{
    Description = "Seed of the whole set.",
    DefaultValueFactory = _ => Verbs.DefaultSeed,
};
var only = new Option<int[]>("--level")
{
    Description = "Make or check only these levels.",
    AllowMultipleArgumentsPerToken = true,
};
var output = new Argument<DirectoryInfo>("output") { Description = "Folder for the table, curve and contact sheets." };

var generate = new Command("generate", "Makes every level file and its solution from the seed.") { seed, only };
generate.SetAction(p =>
    Verbs.Generate(
        p.GetRequiredValue(assets).FullName,
        p.GetRequiredValue(solutions).FullName,
        p.GetValue(seed),
        p.GetValue(only)
    )
);
var verify = new Command("verify", "Checks every level is sound, untouched and won by its solution.") { only };
verify.SetAction(p =>
    Verbs.Verify(p.GetRequiredValue(assets).FullName, p.GetRequiredValue(solutions).FullName, p.GetValue(only))
);
var report = new Command("report", "Prints the table of levels and draws the difficulty curve and contact sheets.")
{
    output,
};
report.SetAction(p =>
    Verbs.Report(
        p.GetRequiredValue(assets).FullName,
        p.GetRequiredValue(solutions).FullName,
        p.GetRequiredValue(output).FullName
    )
);

var root = new RootCommand("Makes, checks and shows Tarvo's levels.") { assets, solutions, generate, verify, report };
return root.Parse(args).Invoke();
