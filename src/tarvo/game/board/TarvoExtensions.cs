namespace VekTarvo.Game;

/// <summary>Heading helpers: the step of a heading, and the heading of a step.</summary>
public static class TarvoExtensions
{
    /// <summary>Steps smaller than this on an axis count as none.</summary>
    const float DeadZone = 0.2f;

    public static Vector2 Get2DDirection(this Directions direction) =>
        direction switch
        {
            Directions.Top => new(0, 1),
            Directions.TopLeft => new(-1, 1),
            Directions.Left => new(-1, 0),
            Directions.DownLeft => new(-1, -1),
            Directions.Down => new(0, -1),
            Directions.DownRight => new(1, -1),
            Directions.Right => new(1, 0),
            Directions.TopRight => new(1, 1),
            _ => Vector2.Zero,
        };

    public static Directions ConvertToDirections(Vector2 from, Vector2 to)
    {
        if (from.X > to.X + DeadZone)
            return from.Y > to.Y + DeadZone ? Directions.DownLeft
                : from.Y < to.Y - DeadZone ? Directions.TopLeft
                : Directions.Left;
        if (from.X < to.X - DeadZone)
            return from.Y > to.Y + DeadZone ? Directions.DownRight
                : from.Y < to.Y - DeadZone ? Directions.TopRight
                : Directions.Right;
        return from.Y > to.Y + DeadZone ? Directions.Down : Directions.Top;
    }

    /// <summary>The heading nearest to a step's angle, used by the car's look.</summary>
    public static Directions Nearest(Vector2 step)
    {
        if (step.LengthSquared() < 1e-6f)
            return Directions.Top;
        var degrees = MathF.Atan2(step.Y, step.X) * 180 / MathF.PI;
        // Top is 90° from the x axis; each heading turns 45° counter-clockwise from there.
        var turns = (int)MathF.Round((degrees - 90) / 45f);
        return (Directions)(((turns % 8) + 8) % 8);
    }
}
