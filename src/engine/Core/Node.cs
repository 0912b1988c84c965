namespace Tarvo.Engine;

/// <summary>An object of a scene: a name, a place in the tree, a transform and its components.</summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    bool activeSelf = true;

    /// <summary>Makes a node at the root of the active scene, or detached while a template is being built.</summary>
    public Node(string name = "Node")
    {
        Name = name;
        if (!Templates.Building)
            Scenes.AdoptRoot(this, Scenes.Active);
    }

    public Node(string name, Node parent)
        : this(name) => SetParent(parent, false);

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Items<Node> Children => new(children);
    public Items<Component> Components => new(components);
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            activity++;
        }
    }

    /// <summary>Free tag for the game: a node's layer for queries and sorting.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Kept until any node anywhere is shown, hidden, moved under another parent or destroyed: the frame loop asks it
    /// of every component with a hook on every frame, and walking up to the root each time cost more than the hooks.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (activeEpoch != activity)
            {
                activeInHierarchy = activeSelf && !isDestroyed && (Parent is null || Parent.ActiveInHierarchy);
                activeEpoch = activity;
            }
            return activeInHierarchy;
        }
    }

    /// <summary>Counts the changes that can change whether a node is active in the hierarchy.</summary>
    static long activity;

    bool isDestroyed;
    bool activeInHierarchy;
    long activeEpoch = -1;

    /// <summary>Raised when the local transform changes; layout and colliders listen.</summary>
    internal int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    /// <summary>Rotation about the screen's normal, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (localMatrixVersion != TransformVersion)
            {
                localMatrix =
                    Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                localMatrixVersion = TransformVersion;
            }
            return localMatrix;
        }
    }

    /// <summary>
    /// The node's space to world space. Kept until any node anywhere moves or changes parent, so that a frame's
    /// drawing, in which nothing moves, works out each node's matrix once rather than once per descendant.
    /// </summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldMatrixEpoch != epoch)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldMatrixEpoch = epoch;
            }
            return worldMatrix;
        }
    }

    /// <summary>Counts changes of parent anywhere: what a node inherits from above can change only with it.</summary>
    internal static int HierarchyVersion { get; private set; }

    /// <summary>Counts changes of place of every node: a cached world matrix is good while it stands still.</summary>
    static long epoch;

    Matrix3x2 localMatrix;
    int localMatrixVersion = -1;
    Matrix3x2 worldMatrix;
    long worldMatrixEpoch = -1;

    void Moved()
    {
        TransformVersion++;
        epoch++;
    }

    /// <summary>The world position. Setting it keeps z as given.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new(p, WorldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new(local, value.Z - Parent.WorldZ);
        }
    }

    float WorldZ => localPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Turns a point of this node's space into world space.</summary>
    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Moves the node under another parent (or to its scene's root), keeping its world position by default.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        var wasActive = ActiveInHierarchy;
        var world = Position;
        var worldRotation = Rotation;
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.Roots.Remove(this);
        Parent = parent;
        HierarchyVersion++;
        activity++;
        Moved();
        if (parent is not null)
        {
            parent.children.Add(this);
            SetScene(parent.Scene);
        }
        else if (!Templates.Building || Scene is not null)
            Scenes.AdoptRoot(this, Scene ?? Scenes.Active);
        if (keepWorld)
        {
            Position = world;
            Rotation = worldRotation;
        }
        Moved();
        if (wasActive != ActiveInHierarchy)
            Runtime.ActiveChanged(this, ActiveInHierarchy);
        foreach (var component in components)
            if (component is IParentListener listener)
                listener.ParentChanged();
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    /// <summary>Moves the node to the end of its parent's children, so it draws on top of its siblings.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list is null || list.Count == 0 || list[^1] == this)
            return;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list is null || list.Count == 0 || list[0] == this)
            return;
        list.Remove(this);
        list.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list is null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        activity++;
        if (was != ActiveInHierarchy)
            Runtime.ActiveChanged(this, !was);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Node = this;
        components.Add(component);
        if (!Templates.Building)
            Runtime.Awaken(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        if (!includeInactive && !ActiveInHierarchy)
            return into;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        foreach (var child in children)
            child.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.children.FirstOrDefault(child => child.Name == part);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => Runtime.DestroyLater(this);

    /// <summary>Destroys the node and its subtree now.</summary>
    public void DestroyNow() => Runtime.DestroyNow(this);

    internal void RefreshEnabled(Component component)
    {
        if (!ActiveInHierarchy)
            return;
        if (component.Enabled)
            Runtime.CallEnable(component);
        else
            Runtime.CallDisable(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void DetachForDestroy()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.Roots.Remove(this);
    }

    public override string ToString() => Name;
}

/// <summary>A component that wants to know when its node changes parent.</summary>
public interface IParentListener
{
    void ParentChanged();
}
