/*
 * Builds the command line: one verb per art collection, "all" to run the whole list in the order
 * FindAll gives, and "preview". Preview draws from sprites on disk, so the verbs that write them
 * come first. Each action creates its own AssetWriter from the assets option, and the parser's
 * result is the exit code.
 */
using System.CommandLine;
using Spectre.Console;
using Tarvo.Art;

// Recursive makes the option valid after any verb as well, as in "sounds --assets folder".
var assets = new Option<DirectoryInfo>("--assets")
{
    Description = "The assets folder to write into.",
    DefaultValueFactory = _ => new DirectoryInfo("assets"),
    Recursive = true,
};

var root = new RootCommand("Draws Tarvo's sprites and synthesises its sounds.") { assets };
var collections = IArtCollection.FindAll();
root.Add(Verb("all", "Makes every picture and sound.", collections));
foreach (var collection in collections)
    root.Add(Verb(collection.Verb, collection.Description, [collection]));
var previewFolder = new Option<DirectoryInfo>("--out")
{
    Description = "Where to put the contact sheets.",
    DefaultValueFactory = _ => new DirectoryInfo("preview"),
};
var preview = new Command("preview", "Composes contact sheets and mock screens from the written assets (not assets).")
{
    previewFolder,
};
preview.SetAction(parsed =>
    Preview.Make(
        new AssetWriter(parsed.GetRequiredValue(assets).FullName),
        parsed.GetRequiredValue(previewFolder).FullName
    )
);
root.Add(preview);
return root.Parse(args).Invoke();

Command Verb(string name, string description, IReadOnlyList<IArtCollection> chosen)
{
    var command = new Command(name, description);
    command.SetAction(parsed =>
    {
        var output = new AssetWriter(parsed.GetRequiredValue(assets).FullName);
        // An exception from one collection ends the loop, so those after it are not made.
        foreach (var collection in chosen)
        {
            collection.Make(output);
            AnsiConsole.MarkupLineInterpolated($"[green]made[/] {collection.Verb}");
        }
    });
    return command;
}
