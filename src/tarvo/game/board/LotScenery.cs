using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// Flower beds, trees and bushes on the grass where the layout's lot would stand: each shows only where the lot
/// fitted to the level leaves it room, clear of the kerb and of the edge that cars drive along.
/// </summary>
public sealed class LotScenery : Component
{
    /// <summary>Room kept between a tree's crown and the lot's drawn edge, in world units.</summary>
    const float Clearance = 0.5f;

    /// <summary>Room kept between a flower bed, which lies flat, and the lot's drawn edge.</summary>
    const float BedClearance = 0.25f;

    /// <summary>Grass kept between a flower bed and the trees round it.</summary>
    const float BedMargin = 0.1f;

    const float Spacing = 1.45f;
    const float TreeRadius = 0.5f;
    const float BushRadius = 0.3f;

    /// <summary>The flower beds, as (centre, half size): trees and bushes are planted round them.</summary>
    static readonly (Vector2 Centre, Vector2 Half)[] Beds =
    [
        (new(-4.15f, -0.45f), new(0.9f, 0.28f)),
        (new(4.15f, -0.45f), new(0.9f, 0.28f)),
        (new(-4.15f, -3.28f), new(0.9f, 0.28f)),
        (new(4.15f, -3.28f), new(0.9f, 0.28f)),
        (new(-2.3f, -5.3f), new(0.9f, 0.28f)),
        (new(2.3f, -5.3f), new(0.9f, 0.28f)),
    ];

    /// <summary>Each plant with the half size it keeps clear of the lot, its clearance included.</summary>
    readonly List<(Node Plant, Vector2 At, Vector2 Reach)> plants = [];

    /// <summary>Lays out the beds, then a lattice of trees and bushes, a little jittered, over the lot from min to max.</summary>
    public void Plant(Vector2 min, Vector2 max)
    {
        foreach (var (centre, half) in Beds)
            Add("Board/FlowerBed", centre, half + new Vector2(BedClearance));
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
                Add(tree ? "Board/Tree" : "Board/Bush", at, new Vector2(radius + Clearance));
            }
        }
    }

    void Add(string sprite, Vector2 at, Vector2 reach)
    {
        var node = new Node(sprite, Node) { LocalPosition = new(at, 0) };
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Library.Sprite(sprite);
        picture.SortingLayer = BoardSorting.Ground;
        picture.Order = 3;
        plants.Add((node, at, reach));
    }

    /// <summary>Shows the plants that stand clear of the lot from min to max.</summary>
    public void Fit(Vector2 min, Vector2 max)
    {
        foreach (var (plant, at, reach) in plants)
        {
            var clear =
                at.X + reach.X < min.X || at.X - reach.X > max.X || at.Y + reach.Y < min.Y || at.Y - reach.Y > max.Y;
            plant.SetActive(clear);
        }
    }

    static bool OnBed(Vector2 at, float radius)
    {
        foreach (var (centre, half) in Beds)
            if (
                MathF.Abs(at.X - centre.X) < half.X + radius + BedMargin
                && MathF.Abs(at.Y - centre.Y) < half.Y + radius + BedMargin
            )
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
