namespace Tarvo.Engine.Ui;

/// <summary>Where a layout places its children when they do not fill it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Space kept clear inside a layout's edges, in reference pixels.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

static class AlignmentMath
{
    /// <summary>The fraction of free space left of (or above) the children: 0, 0.5 or 1.</summary>
    public static float X(Alignment alignment) =>
        alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => 0,
            Alignment.Top or Alignment.Center or Alignment.Bottom => 0.5f,
            _ => 1,
        };

    public static float Y(Alignment alignment) =>
        alignment switch
        {
            Alignment.TopLeft or Alignment.Top or Alignment.TopRight => 0,
            Alignment.Left or Alignment.Center or Alignment.Right => 0.5f,
            _ => 1,
        };
}
