using System.Globalization;
using Newtonsoft.Json;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// The states of an animation, read from JSON under Config/Animations. The first state whose conditions all hold
/// plays; its frames are sprite paths in which {Name} stands for a parameter's value and {Folder} for the animator's
/// folder.
/// </summary>
public sealed class AnimationGraph
{
    static readonly Dictionary<string, AnimationGraph?> cache = [];

    static AnimationGraph() => Runtime.OnReset(cache.Clear);

    public List<AnimationState> States { get; set; } = [];

    /// <summary>Names for whole-number parameters used in frame paths, by parameter: index 2 of "Direction" is its third name.</summary>
    public Dictionary<string, string[]> Names { get; set; } = [];

    /// <summary>The first state whose conditions hold, or null.</summary>
    public AnimationState? Choose(Func<string, float> value)
    {
        foreach (var state in States)
            if (state.Holds(value))
                return state;
        return null;
    }

    /// <summary>A graph by asset path ("Config/Animations/Car"), read once per run; null and a logged error when missing.</summary>
    public static AnimationGraph? Load(string path)
    {
        if (cache.TryGetValue(path, out var known))
            return known;
        AnimationGraph? graph = null;
        try
        {
            graph = Assets.Library.Json<AnimationGraph>(path);
            if (graph is null)
                Log.Error($"Animation graph not found: {path}");
        }
        catch (JsonException error)
        {
            Log.Error($"Animation graph {path} is not valid: {error.Message}");
        }
        catch (FormatException error)
        {
            Log.Error($"Animation graph {path} has a bad condition: {error.Message}");
        }
        cache[path] = graph;
        return graph;
    }

    /// <summary>Reads a graph from JSON text.</summary>
    public static AnimationGraph Parse(string json) =>
        JsonConvert.DeserializeObject<AnimationGraph>(json) ?? throw new FormatException("An empty animation graph.");
}

/// <summary>One state of an animation graph: when it plays and what it shows.</summary>
public sealed class AnimationState
{
    List<Condition> conditions = [];

    public string Name { get; set; } = "";

    /// <summary>Conditions on parameters, all of which must hold: "Sit", "!Move", "Vertical > 0.5", "Seats == 4".</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> When
    {
        get => conditions.ConvertAll(condition => condition.Text);
        set => conditions = value.ConvertAll(Condition.Parse);
    }

    public List<string> Frames { get; set; } = [];
    public float Fps { get; set; } = 10;
    public bool Loop { get; set; } = true;

    /// <summary>The parameters its conditions read (triggers among them are used up on entry).</summary>
    public IEnumerable<string> Reads => conditions.Select(condition => condition.Parameter);

    public bool Holds(Func<string, float> value)
    {
        foreach (var condition in conditions)
            if (!condition.Holds(value(condition.Parameter)))
                return false;
        return true;
    }

    /// <summary>Seconds to show every frame once.</summary>
    public float PlayTime => Fps <= 0 ? 0 : Frames.Count / Fps;

    /// <summary>Whether it shows one picture all through: it has one frame, or its frames do not go by.</summary>
    public bool IsStill => Frames.Count == 1 || (Frames.Count > 1 && Fps <= 0);

    /// <summary>The frame shown after some seconds in the state.</summary>
    public int FrameAt(float seconds)
    {
        if (Frames.Count <= 1 || Fps <= 0)
            return 0;
        var frame = (int)MathF.Floor(seconds * Fps);
        return Loop ? frame % Frames.Count : Math.Min(frame, Frames.Count - 1);
    }

    public override string ToString() => Name;
}

/// <summary>A test of one parameter against a number; a bare name means true, a leading '!' false.</summary>
readonly record struct Condition(string Text, string Parameter, Comparison Comparison, float Operand)
{
    // Longer signs first, so that ">=" is not read as ">".
    static readonly (string Sign, Comparison Comparison)[] operators =
    [
        ("==", Comparison.Equal),
        ("!=", Comparison.NotEqual),
        (">=", Comparison.AtLeast),
        ("<=", Comparison.AtMost),
        (">", Comparison.Above),
        ("<", Comparison.Below),
    ];

    public static Condition Parse(string text)
    {
        var trimmed = text.Trim();
        foreach (var (sign, comparison) in operators)
        {
            var at = trimmed.IndexOf(sign, StringComparison.Ordinal);
            if (at <= 0)
                continue;
            var name = trimmed[..at].Trim();
            var operand = trimmed[(at + sign.Length)..].Trim();
            return new Condition(text, name, comparison, Number(operand, text));
        }
        if (trimmed.StartsWith('!'))
            return new Condition(text, trimmed[1..].Trim(), Comparison.Equal, 0);
        if (trimmed.Length == 0)
            throw new FormatException("An empty condition.");
        return new Condition(text, trimmed, Comparison.NotEqual, 0);
    }

    static float Number(string operand, string text) =>
        operand.ToLowerInvariant() switch
        {
            "true" => 1,
            "false" => 0,
            _ => float.TryParse(operand, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new FormatException($"\"{text}\" does not compare with a number."),
        };

    /// <summary>Whether a value passes; the sign was read once, as the graph loaded, not on every choice.</summary>
    public bool Holds(float value) =>
        Comparison switch
        {
            Comparison.Equal => MathF.Abs(value - Operand) < 0.0001f,
            Comparison.NotEqual => MathF.Abs(value - Operand) >= 0.0001f,
            Comparison.AtLeast => value >= Operand,
            Comparison.AtMost => value <= Operand,
            Comparison.Above => value > Operand,
            _ => value < Operand,
        };
}

/// <summary>How a condition compares its parameter with its number.</summary>
enum Comparison
{
    Equal,
    NotEqual,
    AtLeast,
    AtMost,
    Above,
    Below,
}
