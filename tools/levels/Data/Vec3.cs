using Newtonsoft.Json;

namespace Tarvo.Levels.Data;

/// <summary>A board position as the level files store it; only x and y place things.</summary>
public sealed class Vec3
{
    public float x;
    public float y;
    public float z;

    public Vec3() { }

    public Vec3(Vector2 v)
    {
        // Rounded so that the files stay short and compare byte for byte across runs.
        x = MathF.Round(v.X, 3);
        y = MathF.Round(v.Y, 3);
    }

    [JsonIgnore]
    public Vector2 Xy => new(x, y);
}
