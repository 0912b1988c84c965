/*
 * Builds the command line of the playtest tool and runs the one subcommand the arguments name.
 * Each block makes its options, adds them to a command and sets an action that reads the parsed
 * values and hands them to the class doing the work. Nothing runs while the commands are built;
 * the last statement parses the arguments, calls the chosen action and returns its result as the
 * exit code.
 */
using System.CommandLine;
using Tarvo.Playtest;

var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the pictures go." };
var tour = new Command("tour", "Draws every screen, popup, panel, ad and obstacle to a PNG.") { folder };
tour.SetAction(p => new Tour(p.GetRequiredValue(folder).FullName).Run());

// One option object shared by soak, kill, damage, fuzz and fuzz-remote, so a new default here
// changes all five.
var seed = new Option<int>("--seed") { Description = "Seed of the play.", DefaultValueFactory = _ => 1 };
// At sixty frames a second the default 20,000 frames are about 333 seconds of play.
var frames = new Option<long>("--frames")
{
    Description = "Frames to play, a sixtieth of a second each.",
    DefaultValueFactory = _ => 20_000,
};
// Has no default: left out, it is null and Soak gets a null path.
var logFile = new Option<FileInfo?>("--log") { Description = "Writes every line the game logs to this file." };
var soak = new Command("soak", "Plays carelessly from a seed and checks the rules at every quiet moment.")
{
    seed,
    frames,
    logFile,
};
soak.SetAction(p => new Soak(p.GetValue(seed), p.GetValue(frames), p.GetValue(logFile)?.FullName).Run());

// Optional here, unlike the --program of kill and damage; without it Bench gets null.
var measured = new Option<FileInfo?>("--program")
{
    Description = "Also measures this built program's start, memory and minimised use in the display.",
};
// A separate option from the --width of taps, which has no default; the names don't clash because
// each belongs to its own command.
var benchWidth = new Option<int>("--width") { Description = "Width of the window.", DefaultValueFactory = _ => 540 };
var benchHeight = new Option<int>("--height") { Description = "Height of the window.", DefaultValueFactory = _ => 960 };
var bench = new Command("bench", "Times frames, logic and allocations on the raster surface against a floor.")
{
    measured,
    benchWidth,
    benchHeight,
};
bench.SetAction(p => new Bench(p.GetValue(measured)?.FullName, p.GetValue(benchWidth), p.GetValue(benchHeight)).Run());

// Shared by kill and damage. Being required, its absence is a parse error and the action doesn't
// run.
var program = new Option<FileInfo>("--program") { Description = "The built program.", Required = true };
var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
var kill = new Command("kill", "Kills the real program while it saves and checks every record after each kill.")
{
    program,
    times,
    seed,
};
// The count goes before the seed here, while Fuzz and RemoteFuzz take the seed first. Both are
// ints, so the compiler would not catch a swap.
kill.SetAction(p => new KillTest(p.GetRequiredValue(program).FullName, p.GetValue(times), p.GetValue(seed)).Run());

var damage = new Command(
    "damage",
    "Starts the real program on each saved file damaged in turn; every start must reach a level."
)
{
    program,
    seed,
};
damage.SetAction(p => new DamageTest(p.GetRequiredValue(program).FullName, p.GetValue(seed)).Run());

var cases = new Option<int>("--cases")
{
    Description = "Starts for each kind of file.",
    DefaultValueFactory = _ => 2000,
};
var fuzz = new Command(
    "fuzz",
    "Starts the game windowless on the player's record and the preferences mutated at random from a seed."
)
{
    cases,
    seed,
};
fuzz.SetAction(p => new Fuzz(p.GetValue(seed), p.GetValue(cases)).Run());

// RemoteFuzz restarts the game at every hundredth mutation, so the default 3000 gives 30 restarts
// and a count below 100 gives none.
var mutations = new Option<int>("--times") { Description = "How many mutations.", DefaultValueFactory = _ => 3000 };
var fuzzRemote = new Command(
    "fuzz-remote",
    "Serves random mutations of the good remote values to the game, windowless; none may break it."
)
{
    seed,
    mutations,
};
fuzzRemote.SetAction(p => new RemoteFuzz(p.GetValue(seed), p.GetValue(mutations)).Run());

var level = new Option<int>("--level") { Description = "The level.", DefaultValueFactory = _ => 1 };
// Required because the pixel a tap falls on depends on the window's size.
var width = new Option<int>("--width") { Description = "Width of the window's picture.", Required = true };
var height = new Option<int>("--height") { Description = "Height of the window's picture.", Required = true };
var taps = new Command(
    "taps",
    "Prints where a level's winning taps fall in a window of the given size, one \"x y\" a line."
)
{
    level,
    width,
    height,
};
taps.SetAction(p => Taps.Print(p.GetValue(level), p.GetValue(width), p.GetValue(height)));

var shots = new Argument<DirectoryInfo>("folder") { Description = "Where the pictures of the window go." };
var windowAds = new Command(
    "window-ads",
    "Shows every ad format in the real window, reads each back from the display and closes it with a real click."
)
{
    shots,
};
windowAds.SetAction(p => new WindowAds(p.GetRequiredValue(shots).FullName).Run());

var raw = new Argument<FileInfo>("file") { Description = "What SDL's disk audio driver wrote." };
var clip = new Option<string>("--clip")
{
    Description = "The game's clip the sound must outlast.",
    DefaultValueFactory = _ => "Win",
};
var beyond = new Option<double>("--beyond")
{
    Description = "Seconds of sound wanted beyond the clip.",
    DefaultValueFactory = _ => 3,
};
var heard = new Command("heard", "Tells how long a recording of the program's sound sounded, against one of its clips.")
{
    raw,
    clip,
    beyond,
};
// The default "Win" keeps the clip from being null when the option is left out, which the ! relies
// on.
heard.SetAction(p => Heard.Check(p.GetRequiredValue(raw).FullName, p.GetValue(clip)!, p.GetValue(beyond)));

var root = new RootCommand("Plays Tarvo without a window: a tour of its pictures, a soak and a benchmark.")
{
    tour,
    soak,
    bench,
    kill,
    damage,
    fuzz,
    fuzzRemote,
    taps,
    windowAds,
    heard,
};
// A command missing from the root's list above can't be reached. Arguments that don't parse print
// their errors and give a nonzero exit code.
return root.Parse(args).Invoke();
