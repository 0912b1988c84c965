/*
 * Checks the pool behind GenericFactory with a bare component as the product: what is made ahead,
 * what is handed out, and what happens when a product comes back. Start brings up a host, a
 * template and a factory, and each test then steps the host so that the factory can finish its
 * setup before products are taken.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Headless;
using VekTarvo.Game;

namespace Tarvo.Tests.Game.Board;

[Collection("engine")]
public sealed class FactoryTests
{
    public sealed class Thing : Component;

    sealed class ThingFactory : GenericFactory<Thing>;

    const string Path = "Test/Thing";

    /// <summary>
    /// The host runs and the template is registered before OnInited, because the factory makes its
    /// products from that path. The caller owns the host and must dispose of it.
    /// </summary>
    static (HeadlessHost Host, ThingFactory Factory, Node Holder) Start(int warm)
    {
        var host = new HeadlessHost();
        host.Start();
        Templates.Register(
            Path,
            () =>
            {
                var node = new Node("Thing");
                node.AddComponent<Thing>();
                return node;
            }
        );
        var holder = new Node("Holder");
        var factory = new Node("Factory").AddComponent<ThingFactory>();
        factory.m_ProductPf = Path;
        factory.m_ProductPoolHolder = holder;
        factory.WarmCount = warm;
        // Nobody waits for the setup here; it goes on during the frames the test steps.
        factory.OnInited().Forget();
        return (host, factory, holder);
    }

    [Fact]
    public void ProductsMadeAheadAreTakenBeforeAnyIsMade()
    {
        var (host, factory, holder) = Start(warm: 40);
        using var _ = host;
        host.Step(5);
        Assert.Equal(40, holder.Children.Count);
        Assert.All(holder.Children, c => Assert.False(c.ActiveSelf));

        var taken = Enumerable.Range(0, 40).Select(_ => factory.GetProduct()).ToList();
        // Still 40 children after 40 were taken: all came from the pool, and taking one leaves it
        // under the holder.
        Assert.Equal(40, holder.Children.Count);
        Assert.Equal(40, taken.Distinct().Count());
        Assert.All(taken, t => Assert.True(t.Node.ActiveSelf));
        // The pool is now empty, so the next product has to be made and is the 41st child.
        factory.GetProduct();
        Assert.Equal(41, holder.Children.Count);
    }

    [Fact]
    public void AProductReturnedTwiceIsPooledOnce()
    {
        var (host, factory, _) = Start(warm: 0);
        using var __ = host;
        host.Step();
        var thing = factory.GetProduct();
        factory.Release(thing);
        factory.Release(thing);
        // Had the second Release put the thing in the pool again, both calls here would hand out
        // the same one to two owners.
        Assert.Same(thing, factory.GetProduct());
        Assert.NotSame(thing, factory.GetProduct());
    }
}
