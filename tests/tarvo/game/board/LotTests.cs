/*
 * Checks the parking lot that is fitted to a level's cars: its size, the ways out of it, and the
 * belts and plants that must respect its edges. The board tests build a level and compare
 * LotBounds with what stands on the lot, while the theory calls LotFit.Fitted directly with plain
 * numbers. The lot may shrink at the left, right and bottom, but its top stays at the layout's
 * upper edge, where the road is.
 */
using Tarvo.Engine.Graphics;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.Board;

[Collection("engine")]
public sealed class LotTests
{
    [Fact]
    public void A_small_level_stands_on_a_lot_fitted_to_its_cars_and_its_cars_drive_out_along_that_lot()
    {
        // One car faces left and the other down, so their ways out test two different edges of the
        // fitted lot.
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, -1, -1, Directions.Left), Car(ObjectColor.Red, 1, -1, Directions.Down)]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(2);
        var layout = game.Board.m_Layout!;
        var (min, max) = game.Board.LotBounds;
        var lot = game.Board.m_Lot!;
        Assert.Equal((min + max) / 2, new Vector2(lot.Node.Position.X, lot.Node.Position.Y));
        Assert.Equal(max - min, lot.Size);

        // Every car stands inside with room to spare, and the lot is far smaller than the layout's whole lot.
        foreach (var car in game.Cars)
        foreach (var point in car.carCollider.WorldPoints)
        {
            // Each corner keeps the margin to the sides and the bottom, less 0.01 for rounding.
            // The top is held only to the edge itself, as no margin is added there.
            Assert.InRange(point.X, min.X + LotFit.Margin - 0.01f, max.X - LotFit.Margin + 0.01f);
            Assert.InRange(point.Y, min.Y + LotFit.Margin - 0.01f, max.Y);
        }
        Assert.True((max.X - min.X) * (max.Y - min.Y) < 0.5f * Area(layout.boundaryMin, layout.boundaryMax));
        Assert.Equal(layout.boundaryMax.Y, max.Y);

        // The way out starts where the fitted lot ends, not at the layout's far edge.
        Assert.True(game.Cars[0].TryMove(out var left));
        // The path begins at the fitted left edge and ends on that same edge at the height of the
        // road, so the car drives up along the lot's side.
        Assert.Equal(min.X, left.MovePath[0].X, 0.05f);
        Assert.Equal(new Vector2(min.X, layout.RoadY), left.MovePath[^1]);
        Assert.True(game.Cars[1].TryMove(out var down));
        Assert.Equal(min.Y, down.MovePath[0].Y, 0.05f);

        game.Click(game.Cars[0]);
        game.Seconds(0.5f);
        game.Click(game.Cars[1]);
        Assert.True(game.Until(() => game.Wins == 1));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_belts_end_machines_stand_wholly_on_the_lot_with_its_kerb_round_them()
    {
        var belt = new ConveyorBeltInfo
        {
            conveyorBeltPosition = new(0, -4.79f, 0),
            cars = [Car(ObjectColor.Blue, 0, 0), Car(ObjectColor.Red, 0, 0)],
        };
        var level = Level(
            4,
            Guests((ObjectColor.Blue, 4), (ObjectColor.Red, 4)),
            [Car(ObjectColor.Blue, 0, 0)],
            belts: [belt]
        );
        using var game = new PuzzleGame((1, level));
        game.Seconds(0.5f);
        var (min, max) = game.Board.LotBounds;
        foreach (var name in new[] { "HoodBegin", "HoodEnd" })
        {
            var hood = game.Board.Belts[0].Node.Find(name)!;
            // Size is the full width and height, so half of it reaches to each side of the hood's
            // centre.
            var half = hood.GetComponent<SpriteRenderer>()!.Size!.Value / 2;
            var at = new Vector2(hood.Position.X, hood.Position.Y);
            // The room for the kerb is asked for at the left and right only; at the bottom the
            // hood just may not pass the edge.
            Assert.True(
                at.X - half.X >= min.X + HoodRoom && at.X + half.X <= max.X - HoodRoom && at.Y - half.Y >= min.Y,
                $"{name} from {at - half} to {at + half} is not wholly on the lot, {min} to {max}"
            );
        }
    }

    /// <summary>The asphalt left between a belt's end machine and the kerb beside it.</summary>
    const float HoodRoom = 0.05f;

    static float Area(Vector2 min, Vector2 max) => (max.X - min.X) * (max.Y - min.Y);

    /// <summary>
    /// Each row gives a name, the content's corners and the expected corners. The least lot is 5.4
    /// by 4.2 and the margin 0.45. In "shifted" the content's middle is x = -4.3, so the least lot
    /// would start at -7.0; it moves right to -5.05 and ends at 0.35. In "margin" -3 becomes -3.45
    /// and -4 becomes -4.45. In "whole" -5.45 and -6.25 would pass the layout, so they stop at
    /// -5.05 and -5.88.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2> Fits =>
        new()
        {
            // A lone car: the least lot, centred on it and reaching up to the road.
            { "least", new(-0.3f, 0.5f), new(0.3f, 1.5f), new(-2.7f, 2.85f - 4.2f), new(2.7f, 2.85f) },
            // Content near the left side: the least lot is shifted inside rather than cut.
            { "shifted", new(-4.6f, 0.5f), new(-4.0f, 1.5f), new(-5.05f, 2.85f - 4.2f), new(0.35f, 2.85f) },
            // Content wider than the least: the margin round it.
            { "margin", new(-3f, -4f), new(3f, 0f), new(-3.45f, -4.45f), new(3.45f, 2.85f) },
            // Content to the layout's edges: never beyond the layout's lot.
            { "whole", new(-5f, -5.8f), new(5f, 2.5f), new(-5.05f, -5.88f), new(5.05f, 2.85f) },
        };

    /// <summary>
    /// The name only labels the case in the test run, so the method ignores it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void The_lot_grows_the_content_by_its_margin_to_its_least_size_inside_the_layout(
        string _,
        Vector2 contentMin,
        Vector2 contentMax,
        Vector2 expectedMin,
        Vector2 expectedMax
    )
    {
        var layout = new BoardLayout { boundaryMin = new(-5.05f, -5.88f), boundaryMax = new(5.05f, 2.85f) };
        var (min, max) = LotFit.Fitted(contentMin, contentMax, layout);
        Assert.Equal(expectedMin.X, min.X, 0.001f);
        Assert.Equal(expectedMin.Y, min.Y, 0.001f);
        Assert.Equal(expectedMax.X, max.X, 0.001f);
        Assert.Equal(expectedMax.Y, max.Y, 0.001f);
    }

    [Fact]
    public void The_trees_and_flower_beds_round_a_small_lot_keep_off_the_asphalt_that_cars_drive_out_on()
    {
        // A single car close to the road gives a small lot, which leaves much ground round it for
        // plants.
        var level = Level(3, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Blue, 0, 1.2f)]);
        using var game = new PuzzleGame((1, level));
        game.Seconds(0.5f);
        var (min, max) = game.Board.LotBounds;
        var apron = new Vector2(LotGround.ApronWidth);
        var shown = 0;
        // Hidden plants are passed over, as only those that are seen can stand in a car's way.
        foreach (var plant in game.Board.m_LotScenery!.Node.Children.Where(p => p.ActiveSelf))
        {
            shown++;
            var at = new Vector2(plant.Position.X, plant.Position.Y);
            var size = plant.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize / 2;
            // Being clear on one side is enough: wholly left, right or below, beyond the apron.
            // There is no case for above, since the lot reaches up to the road.
            var clear =
                at.X + size.X <= min.X - apron.X
                || at.X - size.X >= max.X + apron.X
                || at.Y + size.Y <= min.Y - apron.Y;
            Assert.True(clear, $"{plant.Name} at {at} stands on the lot or its asphalt, {min} to {max}");
        }
        // Without a least count the loop would also pass with no plants shown at all.
        Assert.True(shown > 10, $"only {shown} plants round a small lot");
    }
}
