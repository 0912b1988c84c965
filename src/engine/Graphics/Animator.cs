using System.Globalization;
using System.Text;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Graphics;

/// <summary>The kinds of animation parameter.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that is used up when a state that reads it begins.</summary>
    Trigger,
}

/// <summary>
/// Plays an animation graph on the sprite renderer or image of its node, choosing the state from named parameters
/// that gameplay sets (a car's heading, a guest walking or seated).
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, (ParameterKind Kind, float Value)> parameters = [];
    readonly StringBuilder path = new();
    readonly Func<string, float> read;
    AnimationGraph? graph;
    AnimationState? state;
    int frame = -1;
    int version;
    int shownVersion = -1;

    /// <summary>The parameters' version the state was chosen at: the choice reads nothing else, so it holds until they change.</summary>
    int chosenVersion = -1;

    /// <summary>The current state's frames as pictures and paths, filled in as shown, for the version they were filled at.</summary>
    (Sprite? Sprite, string Path)[] frames = [];
    AnimationState? framesOf;
    int framesVersion = -1;

    public Animator() => read = Value;

    bool latched;
    string folder = "";

    public AnimationGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            Restart();
        }
    }

    /// <summary>Loads the graph from an asset path such as "Config/Animations/Guest".</summary>
    public string GraphPath
    {
        set => Graph = AnimationGraph.Load(value);
    }

    /// <summary>Fills {Folder} in frame paths, as "Cars/Blue/Small" or "Guests/Red".</summary>
    public string Folder
    {
        get => folder;
        set
        {
            if (folder == value)
                return;
            folder = value;
            version++;
        }
    }

    /// <summary>How fast frames go by; 0 holds the frame.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    public string? StateName => state?.Name;

    /// <summary>The sprite path last shown.</summary>
    public string? FramePath { get; private set; }

    public bool IsInState(string name) => state?.Name == name;

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);

    public float GetFloat(string name) => Value(name);

    public int GetInteger(string name) => (int)MathF.Round(Value(name));

    public bool GetBool(string name) => Value(name) != 0;

    /// <summary>Unknown parameters read as 0, so a graph may test one that gameplay never sets.</summary>
    float Value(string name) => parameters.TryGetValue(name, out var entry) ? entry.Value : 0;

    void Set(string name, ParameterKind kind, float value)
    {
        if (parameters.TryGetValue(name, out var entry) && entry.Kind == kind && entry.Value == value)
            return;
        parameters[name] = (kind, value);
        version++;
        Evaluate(0);
    }

    /// <summary>Starts the graph afresh: chooses the state and shows its first frame now.</summary>
    public void Restart()
    {
        state = null;
        latched = false;
        frame = -1;
        StateTime = 0;
        shownVersion = -1;
        chosenVersion = -1;
        Evaluate(0);
    }

    /// <summary>Chooses the state and shows the frame for the time gone by.</summary>
    public void Evaluate(float seconds)
    {
        if (graph is null)
            return;
        // A state begun by a trigger plays its frames through once before the graph chooses again.
        if (latched && state is not null && StateTime + seconds * Speed < state.PlayTime)
        {
            StateTime += seconds * Speed;
            ShowFrame();
            return;
        }
        latched = false;
        if (chosenVersion == version && state is not null)
        {
            StateTime += seconds * Speed;
            ShowFrame();
            return;
        }
        var next = graph.Choose(read);
        chosenVersion = version;
        if (next != state)
        {
            state = next;
            StateTime = 0;
            frame = -1;
            if (next is not null)
                foreach (var name in next.Reads)
                    if (parameters.TryGetValue(name, out var entry) && entry.Kind == ParameterKind.Trigger)
                    {
                        parameters[name] = (ParameterKind.Trigger, 0);
                        latched = true;
                        // The used-up trigger changes what the next choice reads.
                        chosenVersion = -1;
                    }
        }
        else
            StateTime += seconds * Speed;
        ShowFrame();
    }

    void ShowFrame()
    {
        if (state is null || state.Frames.Count == 0)
            return;
        var index = state.FrameAt(StateTime);
        if (index == frame && shownVersion == version)
            return;
        frame = index;
        shownVersion = version;
        if (framesOf != state || framesVersion != version)
        {
            frames = new (Sprite?, string)[state.Frames.Count];
            framesOf = state;
            framesVersion = version;
        }
        if (frames[index].Path is null)
        {
            var filled = Fill(state.Frames[index]);
            frames[index] = (Assets.Library.Sprite(filled), filled);
        }
        Show(frames[index].Path, frames[index].Sprite);
    }

    void Show(string spritePath, Sprite? sprite)
    {
        FramePath = spritePath;
        if (Node.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
        else if (Node.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }

    /// <summary>Puts the folder and parameter values in place of the {braces} of a frame path.</summary>
    string Fill(string frame)
    {
        if (!frame.Contains('{'))
            return frame;
        path.Clear();
        var i = 0;
        while (i < frame.Length)
        {
            var open = frame.IndexOf('{', i);
            var close = open < 0 ? -1 : frame.IndexOf('}', open);
            if (close < 0)
            {
                path.Append(frame, i, frame.Length - i);
                break;
            }
            path.Append(frame, i, open - i);
            path.Append(Word(frame[(open + 1)..close]));
            i = close + 1;
        }
        return path.ToString();
    }

    string Word(string name)
    {
        if (name == "Folder")
            return folder;
        if (!parameters.TryGetValue(name, out var entry))
            return "0";
        if (graph?.Names.TryGetValue(name, out var names) == true)
        {
            var index = (int)MathF.Round(entry.Value);
            if (index >= 0 && index < names.Length)
                return names[index];
        }
        return entry.Kind switch
        {
            ParameterKind.Bool or ParameterKind.Trigger => entry.Value != 0 ? "True" : "False",
            ParameterKind.Int => ((int)MathF.Round(entry.Value)).ToString(CultureInfo.InvariantCulture),
            _ => entry.Value.ToString(CultureInfo.InvariantCulture),
        };
    }

    protected internal override void Update()
    {
        // A still picture (a car's heading, a seated guest), chosen for the parameters as they stand and shown, has
        // nothing to do but count its time: most of a full board's animators are such, every frame.
        if (!latched && chosenVersion == version && shownVersion == version && frame == 0 && state is { IsStill: true })
        {
            StateTime += Time.DeltaTime * Speed;
            return;
        }
        Evaluate(Time.DeltaTime);
    }
}
