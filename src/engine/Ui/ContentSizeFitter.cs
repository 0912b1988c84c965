namespace Tarvo.Engine.Ui;

/// <summary>How a fitter sizes an axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>Sizes the axis to what the content wants.</summary>
    Preferred,
}

/// <summary>
/// Sizes its rectangle to its content: the layout group on the same node, else the label on it. A scroll list's
/// content carries one so that it grows with its items.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutListener
{
    bool fitting;

    public FitMode Horizontal { get; set; }
    public FitMode Vertical { get; set; } = FitMode.Preferred;

    /// <summary>The size this fitter would give, starting from the current one.</summary>
    public Vector2 PreferredSize(Vector2 current)
    {
        var wanted =
            Node.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.PreferredSize
            : Node.GetComponent<Label>() is { } label ? label.PreferredSize
            : current;
        return new(
            Horizontal == FitMode.Preferred ? wanted.X : current.X,
            Vertical == FitMode.Preferred ? wanted.Y : current.Y
        );
    }

    /// <summary>Sizes the rectangle now.</summary>
    public void Fit()
    {
        if (fitting || !IsActiveAndEnabled || Node.GetComponent<UiRect>() is not { } rect)
            return;
        fitting = true;
        try
        {
            var size = PreferredSize(rect.Size);
            if (size != rect.Size)
                rect.SetSize(size);
        }
        finally
        {
            fitting = false;
        }
    }

    void ILayoutListener.LayoutChanged()
    {
        // A layout group on the node fits after it arranges, with the children placed.
        if (Node.GetComponent<LayoutGroup>() is not { Enabled: true })
            Fit();
    }

    protected internal override void Enable() => Fit();
}

/// <summary>Lays out a part of the interface at once, rather than when it is next drawn or at the end of the frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the rectangle, its groups and fitters, and its children, innermost groups first.</summary>
    public static void ForceRebuild(UiRect rect)
    {
        foreach (var child in rect.Node.Children)
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } inner)
                ForceRebuild(inner);
        if (rect.GetComponent<LayoutGroup>() is { } group)
            group.Arrange();
        else
            rect.GetComponent<ContentSizeFitter>()?.Fit();
        rect.Layout();
    }
}
