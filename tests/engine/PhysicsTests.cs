/*
 * Checks World2D's ray and overlap queries on box colliders that Box creates on parentless nodes.
 * Each test arranges its boxes within an open EngineRun and queries at once, without stepping a
 * frame, so a change to a node or collider must show immediately.
 */
using Tarvo.Engine.Physics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class PhysicsTests
{
    /// <summary>
    /// Centres a box of the given full size on the given point.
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
        // Centre 2 less half the height of 1 gives 1.5.
        Assert.Equal(1.5f, hits[0].Distance, 4);
        // Starting inside an outline counts as a hit at distance 0, not as a miss or a hit on the
        // far edge.
        Assert.Equal(0, World2D.RaycastAll(new(0, 2), Vector2.UnitY, 10, World2D.Mask(0))[0].Distance);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("scaled to zero")]
    [InlineData("other layer")]
    public void AnOutlineThatDoesNotExistIsNotHit(string how)
    {
        using var run = new EngineRun();
        var box = Box(new(0, 2), new(1, 1));
        // The same box is hit when left alone, so an empty result comes from the one change made
        // here.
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
            case "other layer":
                box.Layer = 3;
                break;
        }
        Assert.Empty(World2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, World2D.Mask(0)));
    }

    [Fact]
    public void CollidersFollowTheirNodesAtOnceAndContainmentCountsAsOverlap()
    {
        using var run = new EngineRun();
        var big = Box(Vector2.Zero, new(4, 4));
        var small = Box(new(10, 0), new(1, 1));
        Assert.Empty(World2D.Overlap(small, World2D.Mask(0)));
        // Moves the small box wholly inside the big one, where no edges cross, so the overlap has
        // to be found by containment.
        small.Node.Position = new(0.5f, 0.5f, 0);
        Assert.Equal([big], World2D.Overlap(small, World2D.Mask(0)));
    }
}
