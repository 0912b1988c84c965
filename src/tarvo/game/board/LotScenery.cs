using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// Trees and bushes on the grass where the layout's lot would stand: each shows only where the lot fitted to the
/// level leaves it room, clear of the kerb and of the edge that cars drive along.
/// </summary>
public sealed class LotScenery : Component
{
    /// <summary>Room kept between a tree's crown and the lot's drawn edge, in world units.</summary>
    const float Clearance = 0.5f;

    const float Spacing = 1.45f;
    const float TreeRadius = 0.5f;
    const float BushRadius = 0.3f;

    /// <summary>The flower beds of the backdrop's lawn, as (centre, half size): nothing is planted on them.</summary>
    static readonly (Vector2 Centre, Vector2 Half)[] Beds =
    [
        (new(-3.95f, -0.45f), new(1.1f, 0.45f)),
        (new(3.95f, -0.45f), new(1.1f, 0.45f)),
        (new(-3.95f, -3.28f), new(1.1f, 0.45f)),
        (new(3.95f, -3.28f), new(1.1f, 0.45f)),
        (new(-2.5f, -5.28f), new(1.5f, 0.45f)),
        (new(2.5f, -5.28f), new(1.5f, 0.45f)),
    ];

    readonly List<(SpriteRenderer Picture, Vector2 At, float Radius)> plants = [];

    /// <summary>Plants a lattice, a little jittered, over the layout's lot from min to max.</summary>
    public void Plant(Vector2 min, Vector2 max)
    {
        var row = 0;
        for (var y = max.Y - Spacing * 0.6f; y > min.Y + BushRadius; y -= Spacing * 0.8f, row++)
        {
            var column = 0;
            for (var x = min.X + (row % 2 == 0 ? 0.45f : 0.45f + Spacing / 2); x < max.X; x += Spacing, column++)
            {
                var tree = (row + column) % 3 != 0;
                var radius = tree ? TreeRadius : BushRadius;
                var jitter = new Vector2(Jitter(row * 31 + column), Jitter(row * 17 + column * 7 + 3)) * 0.25f;
                var at = new Vector2(x, y) + jitter;
                if (OnBed(at, radius))
                    continue;
                var node = new Node(tree ? "Tree" : "Bush", Node) { LocalPosition = new(at, 0) };
                var picture = node.AddComponent<SpriteRenderer>();
                picture.Sprite = Library.Sprite(tree ? "Board/Tree" : "Board/Bush");
                picture.SortingLayer = BoardSorting.Ground;
                picture.Order = 3;
                plants.Add((picture, at, radius));
            }
        }
    }

    /// <summary>Shows the plants that stand clear of the lot from min to max.</summary>
    public void Fit(Vector2 min, Vector2 max)
    {
        foreach (var (picture, at, radius) in plants)
        {
            var reach = radius + Clearance;
            var clear = at.X + reach < min.X || at.X - reach > max.X || at.Y + reach < min.Y || at.Y - reach > max.Y;
            picture.Node.SetActive(clear);
        }
    }

    static bool OnBed(Vector2 at, float radius)
    {
        foreach (var (centre, half) in Beds)
            if (MathF.Abs(at.X - centre.X) < half.X + radius && MathF.Abs(at.Y - centre.Y) < half.Y + radius)
                return true;
        return false;
    }

    /// <summary>A fixed number in [−1, 1] for an index, so that the planting is the same on every run.</summary>
    static float Jitter(int index)
    {
        var h = (uint)index * 2654435761u;
        h ^= h >> 15;
        return h % 2001 / 1000f - 1;
    }
}
