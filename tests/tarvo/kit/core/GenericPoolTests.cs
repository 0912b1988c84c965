/*
 * Checks how a component pool reuses, limits and guards its instances. Pool registers a template
 * that builds a node with a Spark, then attaches a pool pointing at that template's path. Each
 * test starts a host first, then takes and returns sparks through the pool's Pool property.
 */
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Core;

namespace Tarvo.Tests.Kit.Core;

[Collection("engine")]
public sealed class GenericPoolTests
{
    sealed class Spark : Component;

    sealed class SparkPool : GenericPool<Spark>;

    static SparkPool Pool(bool collectionCheck = false)
    {
        Templates.Register(
            "Test/Spark",
            () =>
            {
                var spark = new Node("spark");
                spark.AddComponent<Spark>();
                return spark;
            }
        );
        var pool = new SparkPool { objectToPool = "Test/Spark", collectionCheck = collectionCheck };
        new Node("pool").AddComponent(pool);
        return pool;
    }

    [Fact]
    public void AReturnedInstanceComesBackActiveAgain()
    {
        using var host = new HeadlessHost();
        host.Start();
        var pool = Pool().Pool;
        var spark = pool.Get();
        pool.Release(spark);
        Assert.False(spark.Node.ActiveSelf);
        Assert.Same(spark, pool.Get());
        Assert.True(spark.Node.ActiveSelf);
    }

    [Fact]
    public void BeyondFiveHundredFreeInstancesTheRestAreDestroyed()
    {
        using var host = new HeadlessHost();
        host.Start();
        var pool = Pool().Pool;
        // ToList takes all 501 instances out before any goes back, otherwise the same one could be
        // reused.
        var sparks = Enumerable.Range(0, 501).Select(_ => pool.Get()).ToList();
        sparks.ForEach(pool.Release);
        // The last spark returned finds 500 already held and is destroyed, which is checked after
        // a step.
        host.Step();
        Assert.Equal(500, pool.CountInactive);
        Assert.False(sparks[^1].Alive());
        Assert.True(sparks[0].Alive());
    }

    [Fact]
    public void ReturningTwiceIsRefusedWithTheCheckOn()
    {
        using var host = new HeadlessHost();
        host.Start();
        var pool = Pool(collectionCheck: true).Pool;
        var spark = pool.Get();
        pool.Release(spark);
        Assert.Throws<InvalidOperationException>(() => pool.Release(spark));
        // The refused second return must not add the spark again, or two callers could get the
        // same one.
        Assert.Equal(1, pool.CountInactive);
    }
}
