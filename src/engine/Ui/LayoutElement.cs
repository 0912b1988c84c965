namespace Tarvo.Engine.Ui;

/// <summary>Overrides how a layout sizes this child: a preferred size, a share of spare room, or no part in the layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The preferred width; negative to take the rectangle's own.</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>Relative share of spare room along an axis the layout controls.</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }

    /// <summary>Left where it is: the layout neither places nor counts it.</summary>
    public bool IgnoreLayout { get; set; }
}
