/*
 * Checks how tweens are found, killed and completed, and what becomes of them when their object is
 * inactive or destroyed. A tween can be looked up by its target or by an identifier, and
 * Tweens.Kill returns how many it ended. Tests start tweens within an EngineRun, step frames or
 * kill them, and then look at IsActive, the completion callback and Task, which is released by a
 * kill as well as by arrival.
 */
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Tweens;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class TweenTests
{
    /// <summary>
    /// Adds nothing to Component, so two seats on one node differ only in identity.
    /// </summary>
    sealed class Seat : Component;

    /// <summary>
    /// The flag says whether killing by that key should end the two tweens tied to the component.
    /// </summary>
    public static TheoryData<string, bool> Keys =>
        new()
        {
            { "the component", true },
            { "its node", false },
            { "its instance number", false },
            { "another component", false },
        };

    [Theory]
    [MemberData(nameof(Keys))]
    public void IdentifiersAndTargetsAreComparedAsGiven(string key, bool kills)
    {
        using var run = new EngineRun();
        var node = new Node("car");
        var seat = node.AddComponent<Seat>();
        var other = node.AddComponent<Seat>();
        // One tween has the seat as its target and the other as its identifier, so a matching key
        // must end both and return 2.
        var byTarget = Tweens.Tweens.Float(() => 0, _ => { }, 1, 1, seat);
        var byId = Tweens.Tweens.Interval(1).SetId(seat);
        object given = key switch
        {
            "the component" => seat,
            "its node" => node,
            "its instance number" => seat.GetHashCode(),
            _ => other,
        };
        Assert.Equal(kills ? 2 : 0, Tweens.Tweens.Kill(given));
        Assert.Equal(!kills, byTarget.IsActive);
        Assert.Equal(!kills, byId.IsActive);
    }

    [Fact]
    public void ANumberIdentifierMatchesTheSameNumber()
    {
        using var run = new EngineRun();
        // Each call boxes its number anew, so the match must go by value and not by reference.
        var tween = Tweens.Tweens.Interval(1).SetId(7);
        Assert.True(Tweens.Tweens.IsTweening(7));
        Assert.Equal(0, Tweens.Tweens.Kill(8));
        Assert.Equal(1, Tweens.Tweens.Kill(7));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillingWithCompletionRunsTheCompletionThereAndThen()
    {
        using var run = new EngineRun();
        var value = 0f;
        var completed = false;
        var tween = Tweens.Tweens.Float(() => value, v => value = v, 10, 5).OnComplete(() => completed = true);
        // No frame is stepped: the jump from 0 to the end value 10 and the callback both happen
        // inside this call.
        tween.Kill(complete: true);
        Assert.True(completed);
        Assert.Equal(10, value);
        Assert.True(tween.Task.IsCompleted);
    }

    public static TheoryData<string> Kills => ["kill", "kill with completion", "kill by key", "destroy the target"];

    [Theory]
    [MemberData(nameof(Kills))]
    public void AnyKillReleasesWhoeverAwaitsTheTween(string how)
    {
        using var run = new EngineRun();
        var node = new Node("car");
        var tween = node.MoveTo(new Vector2(3, 0), 10);
        var resumed = false;
        async Task Drive()
        {
            await tween.Task;
            resumed = true;
        }
        Drive().Forget();
        // Lets the move run for a frame first, so it is ended midway through its ten seconds while
        // Drive is awaiting it.
        run.Step();
        switch (how)
        {
            case "kill":
                tween.Kill();
                break;
            case "kill with completion":
                tween.Kill(complete: true);
                break;
            case "kill by key":
                Tweens.Tweens.Kill(node);
                break;
            default:
                node.Destroy();
                break;
        }
        // Gives a pending destruction and the awaiting function a frame to finish in.
        run.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void AMoveOfNoLengthCompletes()
    {
        using var run = new EngineRun();
        var node = new Node("car") { LocalPosition = new(2, 2, 0) };
        // An empty path and one whose points equal the start both have length 0. They must still
        // complete, and leave the node where it is.
        var empty = node.MovePath([], speed: 5);
        var still = node.MovePath([new(2, 2, 0), new(2, 2, 0)], speed: 5);
        var completions = 0;
        empty.OnComplete(() => completions++);
        still.OnComplete(() => completions++);
        run.Step();
        Assert.Equal(2, completions);
        Assert.Equal(new Vector3(2, 2, 0), node.Position);
    }

    [Fact]
    public void TweensRunOnInactiveObjects()
    {
        using var run = new EngineRun();
        var node = new Node("parked");
        node.SetActive(false);
        var tween = node.MoveTo(new Vector2(4, 0), 0.5f);
        // Forty steps have to cover the half second, though the node is inactive throughout.
        run.Step(40);
        Assert.True(tween.IsComplete);
        Assert.Equal(4, node.Position.X, 4);
    }

    [Fact]
    public void TweensEndSilentlyOnDestroyedObjects()
    {
        using var run = new EngineRun();
        var errors = 0;
        Log.Written += (level, _) => errors += level == LogLevel.Error ? 1 : 0;
        var node = new Node("leaving");
        var seat = node.AddComponent<Seat>();
        var completed = false;
        var moved = node.MoveTo(new Vector2(4, 0), 1).OnComplete(() => completed = true);
        // The setter reaches through the seat to its node, so a call after the destruction would
        // touch a dead object.
        var faded = Tweens.Tweens.Float(() => 1, v => seat.Node.LocalScale = new(v, v, 1), 0, 1, seat);
        run.Step(5);
        node.DestroyNow();
        // Steps well past the time both tweens would have needed, so a late callback or error
        // would show up.
        run.Step(120);
        Assert.False(completed);
        Assert.False(moved.IsActive);
        Assert.False(faded.IsActive);
        // The task is released although the tween did not arrive, so whoever awaits it is not left
        // hanging.
        Assert.True(faded.Task.IsCompleted);
        Assert.Equal(0, errors);
    }
}
