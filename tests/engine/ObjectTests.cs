/*
 * Checks the life of nodes and components: the order of hooks, when destruction takes effect, and
 * what a change of parent preserves. A Probe component writes down each hook as it is called, and
 * the tests step an EngineRun frame by frame and compare that list or the state of the objects.
 */
namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ObjectTests
{
    sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public int Value { get; set; }

        /// <summary>
        /// Records Value as well, which shows whether the field was set before this hook ran.
        /// </summary>
        protected internal override void Create() => Calls.Add($"create {Value}");

        protected internal override void Enable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void Destroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void InstantiatingSetsFieldsBeforeTheHooksAndStartsBeforeTheFirstUpdate()
    {
        using var run = new EngineRun();
        // Value is assigned after AddComponent returns, yet Create must see 7, so the hooks have
        // to wait until the factory has finished.
        Templates.Register("Probe", () => new Node("probe").With(node => node.AddComponent<Probe>().Value = 7));
        var probe = Templates.Instantiate("Probe")!.GetComponent<Probe>()!;
        Assert.Equal(["create 7", "enable"], probe.Calls);
        run.Step();
        Assert.Equal(["create 7", "enable", "start", "update"], probe.Calls);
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
        // Destroy only marks the node; it stays alive until the next step has run.
        Assert.True(node.Alive());
        run.Step();
        Assert.False(node.Alive());
        Assert.False(probe.Alive());
        Assert.Contains("destroyed", probe.Calls);
        // The move had most of its second left, so its task completes because the node went, not
        // because the tween arrived.
        Assert.True(tween.Task.IsCompleted);
    }

    [Fact]
    public void ChangingParentKeepsTheWorldPosition()
    {
        using var run = new EngineRun();
        var parent = new Node("parent") { LocalPosition = new(3, 1, 0), LocalRotation = 90 };
        var child = new Node("child") { LocalPosition = new(1, 2, 0) };
        child.SetParent(parent);
        // Compared to four decimals, since a position worked out through a rotated parent carries
        // rounding error.
        Assert.Equal(1, child.Position.X, 4);
        Assert.Equal(2, child.Position.Y, 4);
    }
}

static class NodeBuilding
{
    /// <summary>
    /// Returns the node it was given, so a factory lambda can build and configure it in one
    /// expression.
    /// </summary>
    public static Node With(this Node node, Action<Node> build)
    {
        build(node);
        return node;
    }
}
