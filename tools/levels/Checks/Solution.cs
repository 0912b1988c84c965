using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Tarvo.Levels.Checks;

/// <summary>One tap of a stored solution: a point on the board, or a car riding a belt.</summary>
public sealed class Tap
{
    public float? x;
    public float? y;
    public int? belt;
    public int? index;
}

/// <summary>How a level was made and won: the taps that win it and the fingerprint of the file they win.</summary>
public sealed class Solution
{
    public int level;
    public string hash = "";
    public string family = "";
    public string scheme = "";
    public int open;
    public double careless;
    public double sensible;
    public List<Tap> taps = [];

    public static string Folder(string tool) => Path.Combine(tool, "solutions");

    public static string PathOf(string folder, int level) => Path.Combine(folder, $"Level{level}.json");

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static Solution Load(string folder, int level) =>
        JsonConvert.DeserializeObject<Solution>(File.ReadAllText(PathOf(folder, level)))
        ?? throw new InvalidDataException($"empty solution for level {level}");

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new JsonSerializerSettings
        {
            NullValueHandling = NullValueHandling.Ignore,
            Formatting = Formatting.Indented,
        };
        File.WriteAllText(PathOf(folder, level), JsonConvert.SerializeObject(this, settings) + "\n");
    }
}
