using System.CommandLine;
using Tarvo.Levels;
using Tarvo.Levels.Checks;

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
var model = new Option<bool>("--model") { Description = "Play the solutions on the rules model, not the real game." };
var workers = new Option<int>("--workers")
{
    Description = "Processes that play the real game side by side.",
    DefaultValueFactory = _ => Environment.ProcessorCount,
};
var verify = new Command("verify", "Checks every level is sound, untouched and won by its solution.")
{
    only,
    model,
    workers,
};
verify.SetAction(p =>
    Verbs.Verify(
        p.GetRequiredValue(assets).FullName,
        p.GetRequiredValue(solutions).FullName,
        p.GetValue(only),
        p.GetValue(model),
        p.GetValue(workers)
    )
);
var inGame = new Command(GameWorkers.Verb, "Plays the given levels' solutions in the real game, one after another.")
{
    only,
};
inGame.Hidden = true;
inGame.SetAction(p =>
    Verbs.VerifyInGame(p.GetRequiredValue(assets).FullName, p.GetRequiredValue(solutions).FullName, p.GetValue(only))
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

var root = new RootCommand("Makes, checks and shows Tarvo's levels.")
{
    assets,
    solutions,
    generate,
    verify,
    inGame,
    report,
};
return root.Parse(args).Invoke();
