/*
 * Checks the kit's list and array helpers, with the shuffle tests reseeding the shared Chance
 * generator so that their outcome repeats from run to run.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;

namespace Tarvo.Tests.Kit.Core;

[Collection("engine")]
public sealed class CollectionTests
{
    [Fact]
    public void AShuffleOfTenDrawsNineNumbersAndKeepsEveryElement()
    {
        var list = Enumerable.Range(0, 10).ToList();
        // Counts draws indirectly: after the same seed, nine draws made by hand must leave the
        // generator at the same next value as the shuffle did.
        Chance.Seed(5);
        list.Shuffle();
        var next = Chance.Value;

        Chance.Seed(5);
        for (var i = 0; i < 9; i++)
            Chance.Range(0, 2);
        Assert.Equal(Chance.Value, next);
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
    }

    [Fact]
    public void AShuffleOfTwoGivesEitherOrderAboutHalfTheTime()
    {
        Chance.Seed(3);
        var swapped = 0;
        for (var i = 0; i < 2000; i++)
        {
            var pair = new List<int> { 1, 2 };
            pair.Shuffle();
            swapped += pair[0] == 2 ? 1 : 0;
        }
        // An even shuffle swaps about 1000 of 2000 pairs, and the band allows 100 either way.
        Assert.InRange(swapped, 900, 1100);
    }

    [Fact]
    public void SplittingSevenByThree()
    {
        var chunks = Enumerable.Range(0, 7).ToList().SplitList(3).ToList();
        Assert.Equal(
            [
                [0, 1, 2],
                [3, 4, 5],
                [6],
            ],
            chunks
        );
    }

    [Fact]
    public void SmallOperations()
    {
        var list = new List<string> { "a" };
        list.AddCheckNull(null);
        list.AddCheckNull("b");
        Assert.Equal(["a", "b"], list);
        Assert.Equal([1, 2, 3], new[] { 1 }.Concat(new[] { 2, 3 }));
        // The name y shows that the kit's own Concat is called, since LINQ names that parameter
        // second.
        Assert.Equal("y", Assert.Throws<ArgumentNullException>(() => new[] { 1 }.Concat(null!)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandomItem());
    }
}
