/*
 * Builds the tool's command line and turns each command into one call of Verbs, or of Grader.Work
 * for the worker that reads graded games from standard input. Options are declared first and then
 * listed in every command whose action reads them, so several commands share one option object,
 * its default included. The assets and solutions folders are listed on the root alone and reach
 * the subcommands because they are recursive. The last line parses the arguments, runs the chosen
 * action and returns the exit code.
 */
using System.CommandLine;
using Tarvo.Levels;
using Tarvo.Levels.Checks;
using Tarvo.Levels.Grading;

// The default is relative, so without the option the tool has to be started from the folder that
// holds assets.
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
// Left out, it yields no numbers, which Verbs.Levels takes as the whole set. One flag may carry
// several numbers: --level 3 7 12 gives the same as three flags.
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
// The same flag name also belongs to gradeWorkers, with another default; the two do not clash
// because no command lists both.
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
// Its name is the constant GameWorkers.Verb, and it prints its problems in the form that
// Verbs.Verify filters for, lines that begin with the word level.
var inGame = new Command(GameWorkers.Verb, "Plays the given levels' solutions in the real game, one after another.")
{
    only,
};
// Hidden keeps a command out of the help text while it can still be run by name.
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

// Reaches the real game only: grading on the rules model takes no step, and makes no use of
// --workers or --fresh either.
var step = new Option<float>("--step")
{
    Description = "Seconds of game time per frame of the windowless game.",
    DefaultValueFactory = _ => Verbs.GradeStep,
};
var sensibleGames = new Option<int>("--sensible")
{
    Description = "Games of the sensible player per level.",
    DefaultValueFactory = _ => 200,
};
var carefulGames = new Option<int>("--careful")
{
    Description = "Games of the careful player per level.",
    DefaultValueFactory = _ => 100,
};
var carelessGames = new Option<int>("--careless")
{
    Description = "Games of the careless player per level.",
    DefaultValueFactory = _ => 40,
};
var gradeWorkers = new Option<int>("--workers")
{
    Description = "Processes that play the real game side by side.",
    DefaultValueFactory = _ => 4,
};
// Null when left out, and then grade prints its table but writes no files.
var docs = new Option<DirectoryInfo?>("--out") { Description = "Folder for the page, the plot and the figures." };
var wide = new Option<bool>("--wide")
{
    Description = "Fail a level only when its band lies outside its 95 % interval (for a few games).",
};
var fresh = new Option<bool>("--fresh")
{
    Description = "Boot a fresh player for every game rather than start the level again in the running game.",
};
var gradeModel = new Option<bool>("--model")
{
    Description = "Play the same players on the rules model: fast, for searching, but not the real game.",
};
var merge = new Option<FileInfo?>("--merge")
{
    Description = "Figures of an earlier grading that the levels played now replace, for the page and the plot.",
};
var grade = new Command("grade", "Plays the levels in the real game and tells each player's wins against the bands.")
{
    only,
    sensibleGames,
    carefulGames,
    carelessGames,
    gradeWorkers,
    step,
    docs,
    wide,
    fresh,
    gradeModel,
    merge,
};
// The three counts go in by position: sensible, careful, careless. Swapped arguments would still
// compile, being plain integers, and would give each player another's number of games.
grade.SetAction(p =>
    Verbs.Grade(
        p.GetRequiredValue(assets).FullName,
        p.GetValue(only),
        new(p.GetValue(sensibleGames), p.GetValue(carefulGames), p.GetValue(carelessGames)),
        p.GetValue(gradeWorkers),
        p.GetValue(step),
        p.GetValue(docs)?.FullName,
        p.GetValue(wide),
        p.GetValue(fresh),
        p.GetValue(gradeModel),
        p.GetValue(merge)?.FullName
    )
);
// Takes the same step and fresh options as grade, since it is the worker that plays the games.
var gradeWorker = new Command(Grader.Verb, "Plays batches of graded games read from standard input.") { step, fresh };
gradeWorker.Hidden = true;
gradeWorker.SetAction(p => Grader.Work(p.GetRequiredValue(assets).FullName, p.GetValue(step), p.GetValue(fresh)));

var retune = new Command(
    "retune",
    "Deals the colours and guests of the levels that stray from the curve anew, on the same lots."
)
{
    only,
    gradeWorkers,
    seed,
};
// Here, as in spread, the worker count caps how many levels are handled in parallel within this
// process. The level number is added to the seed, so each level gets a seed of its own.
retune.SetAction(p =>
    Verbs.Retune(
        p.GetRequiredValue(assets).FullName,
        p.GetRequiredValue(solutions).FullName,
        p.GetValue(only),
        p.GetValue(gradeWorkers),
        p.GetValue(seed)
    )
);

var picture = new Command("picture", "Draws the given levels as they start in the real game, one PNG each.")
{
    only,
    output,
};
picture.SetAction(p =>
    Verbs.Picture(p.GetRequiredValue(assets).FullName, p.GetValue(only), p.GetRequiredValue(output).FullName)
);

var touch = new Option<int>("--touch")
{
    Description = "Pixels by which side-by-side pictures may touch.",
    DefaultValueFactory = _ => Crowding.Touch,
};
var bumper = new Option<int>("--bumper")
{
    Description = "Pixels of a car behind that the car in front may hide.",
    DefaultValueFactory = _ => Crowding.Bumper,
};
var crowding = new Command("crowding", "Lists the cars whose pictures cross a neighbour's, level by level.")
{
    only,
    touch,
    bumper,
};
crowding.SetAction(p =>
    Verbs.Crowding(p.GetRequiredValue(assets).FullName, p.GetValue(only), p.GetValue(touch), p.GetValue(bumper))
);

var spread = new Command(
    "spread",
    "Moves apart the cars whose pictures cross and lifts each lot to its top, keeping every car's path."
)
{
    only,
    gradeWorkers,
};
spread.SetAction(p =>
    Verbs.Spread(
        p.GetRequiredValue(assets).FullName,
        p.GetRequiredValue(solutions).FullName,
        p.GetValue(only),
        p.GetValue(gradeWorkers)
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
    grade,
    gradeWorker,
    retune,
    picture,
    crowding,
    spread,
};
// Verify, its in-game worker, grade and crowding return 1 when they find a fault, so a script can
// test for it; generate, report, retune, picture and spread return 0 once they finish.
return root.Parse(args).Invoke();
