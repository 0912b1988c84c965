/*
 * Checks the ray and overlap queries of World2D against small scenes of box colliders. Box places
 * a collider on a node of its own, a test changes one thing about it, and the query is made
 * straight away. No test steps a frame, so the queries have to read the current state of nodes and
 * colliders. Most rays start at the origin and go up the Y axis for 10 units on layer 0.
 */
using Tarvo.Engine.Physics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class PhysicsTests
{
    /// <summary>
    /// The position is the centre of the box and the size its full width and height. The node has
    /// no parent, so local and world position agree.
    /// </summary>
    static Collider Box(Vector2 at, Vector2 size, int layer = 0)
    {
        var node = new Node("box") { LocalPosition = new(at, 0) };
        var collider = node.AddComponent<Collider>();
        collider.SetBox(size);
        collider.Layer = layer;
        return collider;
    }

    [Fact]
    public void RaysFindOutlinesNearestFirstAndHitAtZeroFromInside()
    {
        using var run = new EngineRun();
        var near = Box(new(0, 2), new(1, 1));
        var far = Box(new(0, 5), new(1, 1));
        var hits = World2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0));
        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        // The near box is centred at y = 2 and is 1 high, so its lower edge is at 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, hits[0].Distance, 4);
        // This ray starts at the centre of the near box, which therefore comes first, at distance
        // 0.
        Assert.Equal(0, World2D.RaycastAll(new(0, 2), Vector2.UnitY, 10, World2D.Mask(0))[0].Distance);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("under an inactive parent")]
    [InlineData("under a parent scaled to zero")]
    [InlineData("scaled to zero")]
    [InlineData("other layer")]
    public void AnOutlineThatDoesNotExistIsNotHit(string how)
    {
        using var run = new EngineRun();
        var box = Box(new(0, 2), new(1, 1));
        // Each case takes away one condition from a box that the ray would otherwise hit at 1.5.
        switch (how)
        {
            case "disabled":
                box.Enabled = false;
                break;
            case "inactive":
                box.Node.SetActive(false);
                break;
            case "scaled to zero":
                box.Node.LocalScale = Vector3.Zero;
                break;
            case "under an inactive parent":
                var sleeping = new Node("garage");
                sleeping.SetActive(false);
                box.Node.SetParent(sleeping);
                break;
            case "under a parent scaled to zero":
                // Zero on X alone is enough: the box keeps its height but has no width left.
                var shrunk = new Node("garage") { LocalScale = new(0, 1, 1) };
                box.Node.SetParent(shrunk);
                break;
            case "other layer":
                box.Layer = 3;
                break;
        }
        Assert.Empty(World2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0)));
        Assert.Null(World2D.Raycast(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0)));
        // Asks at the box's own centre, so that the point query is held to the same rule as the
        // rays.
        Assert.Empty(World2D.OverlapPoint(new(0, 2), World2D.Mask(0)));
    }

    [Fact]
    public void AProbeThatIgnoresRaysBlocksNoRayButStillOverlaps()
    {
        using var run = new EngineRun();
        var probe = Box(new(0, 2), new(1, 1));
        // The probe stands in front of the car, so a ray that still noticed it would return it
        // first.
        probe.IgnoresRays = true;
        var car = Box(new(0, 5), new(1, 1));
        Assert.Equal(
            [car],
            World2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0)).Select(h => h.Collider)
        );
        Assert.Equal(car, World2D.Raycast(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0))?.Collider);
        Assert.Equal([probe], World2D.OverlapPoint(new(0, 2), World2D.Mask(0)));
    }

    [Fact]
    public void AHitOnAChildsOutlineLeadsToItsBody()
    {
        using var run = new EngineRun();
        var car = new Node("car") { LocalPosition = new(0, 3, 0) };
        car.AddComponent<Body>();
        var bumper = Box(Vector2.Zero, new(1, 1));
        // Without keeping the world position, the local zero puts the bumper on the car at (0, 3),
        // ahead of the loose box at y = 6.
        bumper.Node.SetParent(car, keepWorld: false);
        var loose = Box(new(0, 6), new(1, 1));
        var hits = World2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0));
        // The bumper's hit leads up to the car, which has the Body; the loose box has none above
        // it, so its hit gives its own node.
        Assert.Equal([car, loose.Node], hits.Select(hit => hit.Body));
    }

    [Fact]
    public void CollidersFollowTheirNodesAtOnceAndContainmentCountsAsOverlap()
    {
        using var run = new EngineRun();
        var big = Box(Vector2.Zero, new(4, 4));
        var small = Box(new(10, 0), new(1, 1));
        Assert.Empty(World2D.Overlap(small, World2D.Mask(0)));
        // The small box now spans 0 to 1 on both axes, well inside the big one's -2 to 2, so their
        // edges do not cross. The query follows without a step, and its result leaves out the
        // queried collider itself.
        small.Node.Position = new(0.5f, 0.5f, 0);
        Assert.Equal([big], World2D.Overlap(small, World2D.Mask(0)));
    }
}
