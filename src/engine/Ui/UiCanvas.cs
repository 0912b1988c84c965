namespace Tarvo.Engine.Ui;

/// <summary>A root of interface drawing and clicks. Canvases draw by sort order; a nested one that overrides sorting draws in its own turn.</summary>
public sealed class UiCanvas : Component
{
    static readonly List<UiCanvas> all = [];

    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: draw and take clicks at this canvas's own order.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRoot => OverrideSorting || Node.Parent?.GetComponentInParent<UiCanvas>() is null;

    internal static IReadOnlyList<UiCanvas> All => all;

    protected internal override void Enable() => all.Add(this);

    protected internal override void Disable() => all.Remove(this);

    protected internal override void Destroyed() => all.Remove(this);

    internal static void Reset() => all.Clear();
}

/// <summary>A group of interface objects with a common opacity and flags for clicks.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>At or below this alpha a group and all under it are not drawn.</summary>
    public const float Unseen = 0.001f;

    public float Alpha { get; set; } = 1;

    bool interactable = true;
    bool ignoreParentGroups;

    /// <summary>Whether its buttons work; a group that is not interactable still keeps clicks from what lies below.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
                Version++;
            interactable = value;
        }
    }

    /// <summary>Whether its pictures take clicks at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups != value)
                Version++;
            ignoreParentGroups = value;
        }
    }

    /// <summary>Counts changes that can change whether a button below a group works, so a button can keep its answer.</summary>
    internal static int Version { get; private set; }

    protected internal override void Create() => Version++;

    protected internal override void Destroyed() => Version++;
}

/// <summary>Something drawn inside an interface rectangle.</summary>
public abstract class UiGraphic : Component
{
    public SkiaSharp.SKColor Color { get; set; } = SkiaSharp.SKColors.White;

    /// <summary>Whether it takes clicks. Labels let them through unless told otherwise.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => rect ??= Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    UiRect? rect;

    /// <summary>Draws into the rectangle (left, top, right, bottom in the node's space, y down).</summary>
    public abstract void Draw(Graphics.RenderContext context, SkiaSharp.SKRect rect, float alpha);
}
