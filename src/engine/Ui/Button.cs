using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>
/// A clickable element. It sinks while pressed, shows its disabled look when not interactable (by itself or by a
/// group above it), and raises <see cref="Clicked"/> on a release over it.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How far the face sinks when pressed, in reference pixels.</summary>
    public const float SinkDepth = 8;

    Action? clicked;
    bool down;
    Node? sunk;

    public bool Interactable { get; set; } = true;

    /// <summary>The picture that changes with the button's state; the node's own image when null.</summary>
    public Image? Target { get; set; }

    public Sprite? NormalSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>What sinks when pressed (the face and its label); the first child when null.</summary>
    public Node? Face { get; set; }

    public bool IsInteractable => Interactable && GroupsAllow();

    int seenGroups = -1;
    int seenTree = -1;
    bool groupsAllow;

    /// <summary>Whether the groups above allow clicks, asked again only when a group or the tree above has changed.</summary>
    bool GroupsAllow()
    {
        if (seenGroups != CanvasGroup.Version || seenTree != Node.HierarchyVersion)
        {
            groupsAllow = UiInput.IsInteractable(Node);
            seenGroups = CanvasGroup.Version;
            seenTree = Node.HierarchyVersion;
        }
        return groupsAllow;
    }

    public event Action Clicked
    {
        add => clicked += value;
        remove => clicked -= value;
    }

    public void AddListener(Action action) => clicked += action;

    public void RemoveListener(Action action) => clicked -= action;

    public void RemoveAllListeners() => clicked = null;

    /// <summary>Acts as if clicked (tests and keyboard use it).</summary>
    public void Click()
    {
        if (IsInteractable)
            clicked?.Invoke();
    }

    public void PointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        down = true;
        SetLook();
        var face = Face ?? (Node.Children.Count > 0 ? Node.Children[0] : null);
        if (face?.GetComponent<UiRect>() is { } rect)
        {
            sunk = face;
            rect.AnchoredPosition -= new Vector2(0, SinkDepth);
        }
    }

    public void PointerUp(PointerEvent e) => Release();

    public void PointerClick(PointerEvent e)
    {
        if (IsInteractable)
            clicked?.Invoke();
    }

    void Release()
    {
        down = false;
        if (sunk?.GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition += new Vector2(0, SinkDepth);
        sunk = null;
        SetLook();
    }

    protected internal override void Create()
    {
        Target ??= Node.GetComponent<Image>();
        NormalSprite ??= Target?.Sprite;
    }

    protected internal override void Disable()
    {
        if (down)
            Release();
    }

    protected internal override void LateUpdate() => SetLook();

    void SetLook()
    {
        if (Target is null || NormalSprite is null)
            return;
        // The disabled look is checked last: whether a group above allows clicks means walking up the tree.
        Target.Sprite =
            DisabledSprite is not null && !IsInteractable ? DisabledSprite
            : down && PressedSprite is not null ? PressedSprite
            : NormalSprite;
    }
}
