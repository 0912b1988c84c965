namespace Tarvo.Engine;

/// <summary>A set of root nodes that is loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;
    public List<Node> Roots { get; } = [];
    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}

/// <summary>The loaded scenes. Scenes are C# builders registered by name.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<Node>>> builders = [];
    static readonly List<Scene> loaded = [];
    static Scene? active;
    static Scene? persistent;

    /// <summary>The scene that new nodes join.</summary>
    public static Scene Active => active ??= Add(new Scene("Main"));

    /// <summary>The scene of nodes that survive scene loads.</summary>
    public static Scene Persistent => persistent ??= Add(new Scene("Persistent"));

    public static IReadOnlyList<Scene> Loaded => loaded;

    public static void Register(string name, Func<IEnumerable<Node>> build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Builds a registered scene beside the loaded ones. Its nodes' creation hooks run before it returns.</summary>
    public static async Task<Scene> LoadAdditive(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene is registered under \"{name}\".");
        await Wait.NextFrame();
        var roots = Templates.Build<List<Node>>(() => [.. build()]);
        var scene = Add(new Scene(name));
        foreach (var root in roots)
            AdoptRoot(root, scene);
        foreach (var root in roots)
            Runtime.AwakenTree(root);
        return scene;
    }

    public static void SetActive(Scene scene) => active = scene;

    public static Scene? Get(string name) => loaded.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Keeps a root node alive across scene loads.</summary>
    public static void KeepAlive(Node node)
    {
        if (node.Parent is not null)
            node.SetParent(null);
        MoveToScene(node, Persistent);
    }

    public static void MoveToScene(Node node, Scene scene)
    {
        if (node.Parent is not null || node.Scene == scene)
            return;
        node.Scene?.Roots.Remove(node);
        AdoptRoot(node, scene);
    }

    public static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            Runtime.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
            active = loaded.FirstOrDefault(other => other != persistent);
    }

    internal static void AdoptRoot(Node node, Scene scene)
    {
        if (!scene.Roots.Contains(node))
            scene.Roots.Add(node);
        node.SetScene(scene);
    }

    /// <summary>Every live component of a type in the loaded scenes, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in loaded)
        foreach (var root in scene.Roots)
            root.GetComponentsInChildren(includeInactive, found);
        return found;
    }

    /// <summary>The first active component of a type, or null.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var scene in loaded)
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        return null;
    }

    static Scene Add(Scene scene)
    {
        loaded.Add(scene);
        return scene;
    }

    internal static void Reset()
    {
        builders.Clear();
        loaded.Clear();
        active = persistent = null;
    }
}
