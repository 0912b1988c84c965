/*
 * Checks the life of nodes and components: the order of their hooks, activation, destruction,
 * parenting and what survives a restart. Most tests open an EngineRun, build nodes, step whole
 * frames and read the list of calls that a Probe has kept. The engine's state is shared by the
 * process, so a run must exist before any node is made, and the class sits in the "engine"
 * collection to keep runs from overlapping.
 */
using Tarvo.Engine.Storage;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ObjectTests
{
    /// <summary>
    /// Writes down each hook as it runs, so a test can compare the whole order at once. The create
    /// entry includes Value, which shows whether the field was set before or after that hook ran.
    /// </summary>
    sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public int Value { get; set; }

        protected internal override void Create() => Calls.Add($"create {Value}");

        protected internal override void Enable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void Disable() => Calls.Add("disable");

        protected internal override void Destroyed() => Calls.Add("destroyed");
    }

    /// <summary>
    /// Throws at each update, to show what the loop does with a failing component.
    /// </summary>
    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken update");
    }

    [Fact]
    public void InstantiatingSetsFieldsBeforeTheHooksAndStartsBeforeTheFirstUpdate()
    {
        using var run = new EngineRun();
        // Value is set after AddComponent returns but still inside the factory. The expected
        // "create 7" therefore shows that Instantiate holds the create hook back until the factory
        // has finished; run at once, it would record "create 0".
        Templates.Register("Probe", () => new Node("probe").With(node => node.AddComponent<Probe>().Value = 7));
        var probe = Templates.Instantiate("Probe")!.GetComponent<Probe>()!;
        Assert.Equal(["create 7", "enable"], probe.Calls);
        run.Step();
        Assert.Equal(["create 7", "enable", "start", "update"], probe.Calls);
        run.Step();
        Assert.Equal(1, probe.Calls.Count(call => call == "start"));
    }

    [Fact]
    public void TheFirstFrameHookWaitsUntilTheObjectIsActive()
    {
        using var run = new EngineRun();
        var node = new Node("sleeper");
        node.SetActive(false);
        var probe = node.AddComponent<Probe>();
        run.Step(3);
        // Create runs even on an inactive node, while enable, start and update wait for it to
        // become active.
        Assert.Equal(["create 0"], probe.Calls);

        node.SetActive(true);
        run.Step();
        Assert.Equal(["create 0", "enable", "start", "update"], probe.Calls);
    }

    [Fact]
    public void TheFirstFrameHookRunsBeforeAnythingThatWaitedForTheNextFrame()
    {
        using var run = new EngineRun();
        var probe = new Node("car").AddComponent<Probe>();
        async Task NextFrame()
        {
            await Wait.NextFrame();
            probe.Calls.Add("next frame");
        }
        // The method runs at once up to its await, so its wait is already queued when the step
        // begins. The start hook must still come ahead of it, and update after it.
        NextFrame().Forget();
        run.Step();
        Assert.Equal(["create 0", "enable", "start", "next frame", "update"], probe.Calls);
    }

    [Fact]
    public void DestroyingTakesEffectAtTheEndOfTheFrameAndStopsTweens()
    {
        using var run = new EngineRun();
        var node = new Node("car");
        var probe = node.AddComponent<Probe>();
        var tween = Tweens.NodeTweens.MoveTo(node, new Vector2(5, 0), 1);
        run.Step();
        node.Destroy();
        // Destroy only marks the node, so it still counts as alive until the next step reaches the
        // end of its frame.
        Assert.True(node.Alive());
        run.Step();
        Assert.False(node.Alive());
        Assert.False(probe.Alive());
        Assert.Equal(["disable", "destroyed"], probe.Calls[^2..]);
        // The tween was meant to last a second and only two frames have passed, so it is the
        // node's end that completes it.
        Assert.True(tween.Task.IsCompleted);
    }

    [Fact]
    public void ADestroyedObjectCountsAsNone()
    {
        using var run = new EngineRun();
        var parent = new Node("lot");
        var child = new Node("car", parent);
        var probe = child.AddComponent<Probe>();
        Component? held = probe;
        // Unlike Destroy, this takes effect before the call returns and takes the child along, so
        // the checks below need no step.
        parent.DestroyNow();
        Assert.False(held.Alive());
        Assert.False(child.Alive());
        Assert.Null(Scenes.Find<Probe>());
        run.Step();
        Assert.DoesNotContain("update", probe.Calls);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(-30f, 2f)]
    public void ChangingParentKeepsTheWorldPosition(float parentRotation, float parentScale)
    {
        using var run = new EngineRun();
        var parent = new Node("parent")
        {
            LocalPosition = new(3, 1, 0),
            LocalRotation = parentRotation,
            LocalScale = new(parentScale, parentScale, 1),
        };
        var child = new Node("child") { LocalPosition = new(1, 2, 0), LocalRotation = 15 };
        // SetParent keeps the world position unless told otherwise, so the local one must change.
        // With no rotation and a scale of 1, a child at (1, 2) under a parent at (3, 1) gets the
        // local position (-2, 1).
        child.SetParent(parent);
        Assert.Equal(1, child.Position.X, 4);
        Assert.Equal(2, child.Position.Y, 4);
        Assert.Equal(15, child.Rotation, 3);
        child.SetParent(null);
        Assert.Equal(1, child.Position.X, 4);
        Assert.Equal(2, child.Position.Y, 4);
    }

    [Fact]
    public void AnErrorInAHookIsLoggedWithItsStackAndTheLoopGoesOn()
    {
        using var run = new EngineRun();
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        new Node("broken").AddComponent<Faulty>();
        var probe = new Node("fine").AddComponent<Probe>();
        run.Step(3);
        // One error for each of the three steps: the faulty component stays in the loop and is
        // called again on the next frame.
        Assert.Equal(3, errors.Count);
        Assert.Contains("broken update", errors[0]);
        Assert.Contains($"{nameof(Faulty)}.{nameof(Faulty.Update)}", errors[0]);
        Assert.Equal(3, probe.Calls.Count(call => call == "update"));
    }

    /// <summary>
    /// Stands for game state kept in a static field, which only a registered reset action can
    /// clear.
    /// </summary>
    static int resetCounter;

    [Fact]
    public void EndingARunClearsEveryStaticSoTheGameRestartsOnTheSameDataFolder()
    {
        using var first = new HeadlessHost();
        first.Start();
        // The action is registered before the value is changed and isn't expected to run until the
        // restart.
        Runtime.OnReset(() => resetCounter = 0);
        resetCounter = 5;
        Scenes.Register("Level", () => [new Node("board")]);
        Templates.Register("Car", () => new Node("car"));
        new Node("left over").AddComponent<Probe>();
        Preferences.SetInt("sound", 0);
        Files.Write("UserData.dat", "level 7");
        first.Step(10);

        // Restart ends the first run and hands back a host on the same folder. Registrations,
        // nodes, the frame count and static values must be gone, while files and preferences must
        // remain.
        using var second = first.Restart(startGame: false);
        Assert.Equal(0, resetCounter);
        Assert.False(Scenes.IsRegistered("Level"));
        Assert.False(Templates.Has("Car"));
        Assert.Empty(Scenes.FindAll<Probe>(includeInactive: true));
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(first.DataFolder, second.DataFolder);
        Assert.Equal("level 7", Files.Read("UserData.dat"));
        // The fallback differs from the stored 0, so a lost preference would show up as 1.
        Assert.Equal(0, Preferences.GetInt("sound", fallback: 1));

        // The first host has already been replaced, so disposing it must leave the second one
        // running.
        first.Dispose();
        Assert.True(Runtime.IsRunning);
        second.Step();
    }

    [Fact]
    public void AWorldPositionFollowsEveryChangeAboveIt()
    {
        using var run = new EngineRun();
        var top = new Node("top");
        var middle = new Node("middle", top) { LocalPosition = new(1, 0, 0) };
        var leaf = new Node("leaf", middle) { LocalPosition = new(1, 0, 0) };
        // The position is read before and after each change above the leaf, so a world position
        // kept from an earlier read would show as stale.
        Assert.Equal(2, leaf.Position.X, 4);

        top.LocalPosition = new(10, 0, 0);
        Assert.Equal(12, leaf.Position.X, 4);
        top.LocalRotation = 90;
        // A quarter turn carries the leaf's offset from top, (2, 0), to (0, 2), which gives (10,
        // 2). The scale of 3 below then stretches the offset to (0, 6).
        Assert.Equal(10, leaf.Position.X, 4);
        Assert.Equal(2, leaf.Position.Y, 4);
        top.LocalScale = new(3, 3, 1);
        Assert.Equal(6, leaf.Position.Y, 4);

        var other = new Node("other") { LocalPosition = new(-5, 0, 0) };
        // Without keepWorld the local positions stay as they are, so the leaf lands at -5 + 1 + 1
        // = -3.
        middle.SetParent(other, keepWorld: false);
        Assert.Equal(-3, leaf.Position.X, 4);
        Assert.Equal(0, leaf.Position.Y, 4);
    }

    [Fact]
    public void WhetherANodeIsActiveFollowsEveryChangeAboveIt()
    {
        using var run = new EngineRun();
        var lot = new Node("lot");
        var car = new Node("car", lot);
        var guest = new Node("guest", car);
        var probe = guest.AddComponent<Probe>();
        Assert.True(guest.ActiveInHierarchy);

        lot.SetActive(false);
        Assert.False(guest.ActiveInHierarchy);
        run.Step();
        Assert.DoesNotContain("update", probe.Calls);

        var street = new Node("street");
        // The car's own flag was never switched off; only the lot above held it inactive, so a new
        // parent is enough to wake the guest.
        car.SetParent(street);
        Assert.True(guest.ActiveInHierarchy);
        run.Step();
        Assert.Contains("update", probe.Calls);

        guest.SetActive(false);
        guest.SetActive(true);
        Assert.True(guest.ActiveInHierarchy);
        // Destroying the top makes the nodes below it inactive although their own flags are still
        // on.
        street.DestroyNow();
        Assert.False(guest.ActiveInHierarchy);
        Assert.False(car.ActiveInHierarchy);
    }
}

static class NodeBuilding
{
    /// <summary>
    /// Returns the node it was given, so a template's factory can build and configure it in one
    /// expression.
    /// </summary>
    public static Node With(this Node node, Action<Node> build)
    {
        build(node);
        return node;
    }
}
