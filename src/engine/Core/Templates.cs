namespace Tarvo.Engine;

/// <summary>
/// Object templates: C# builders registered under resource paths. Instantiating one builds its tree detached,
/// sets every field, and only then runs the creation and enable hooks.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Node>> builders = new(StringComparer.Ordinal);
    static int depth;

    internal static bool Building => depth > 0;

    public static void Register(string path, Func<Node> build) => builders[path] = build;

    public static bool Has(string path) => builders.ContainsKey(path);

    public static IEnumerable<string> Paths => builders.Keys;

    /// <summary>Builds the template at a path under a parent (or at the active scene's root); null when none is registered.</summary>
    public static Node? Instantiate(string path, Node? parent = null) =>
        builders.TryGetValue(path, out var build) ? Instantiate(build, parent) : null;

    /// <summary>Builds a tree from a builder and wakes its components.</summary>
    public static Node Instantiate(Func<Node> build, Node? parent = null)
    {
        var root = Build(build);
        if (parent is not null)
            root.SetParent(parent, false);
        else
            Scenes.AdoptRoot(root, Scenes.Active);
        Runtime.AwakenTree(root);
        return root;
    }

    /// <summary>Finds the first component of a type that the template's root carries, building a throwaway copy.</summary>
    public static bool RootHas<T>(string path)
        where T : class
    {
        if (!builders.TryGetValue(path, out var build))
            return false;
        var probe = Build(build);
        return probe.GetComponent<T>() is not null;
    }

    internal static T Build<T>(Func<T> build)
    {
        depth++;
        try
        {
            return build();
        }
        finally
        {
            depth--;
        }
    }

    internal static void Reset()
    {
        builders.Clear();
        depth = 0;
    }
}

/// <summary>A reference to a template: by resource path or by builder.</summary>
public readonly record struct Template(string Path)
{
    public Node? Instantiate(Node? parent = null) => Templates.Instantiate(Path, parent);

    public static implicit operator Template(string path) => new(path);
}
