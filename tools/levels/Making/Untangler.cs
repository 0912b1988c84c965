using Tarvo.Levels.Geometry;
using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Making;

/// <summary>
/// Makes every car of a layout able to leave some day: a car aimed at a garage or the belt, or caught in a ring of
/// cars that block each other, is turned round; if that does not help it is taken away, with its mirror twin.
/// </summary>
public static class Untangler
{
    /// <summary>Rounds of turning and removing before a layout is given up.</summary>
    const int MaxRounds = 60;

    public static bool Untangle(GameConfig config, Layout layout)
    {
        for (var round = 0; round < MaxRounds; round++)
        {
            var board = new Board(config, layout.ToLevel(config));
            var bad = Stuck(board, out var hopeless);
            if (hopeless)
                return false;
            if (bad.Count == 0)
                return true;
            var remove = new HashSet<Spot>();
            foreach (var i in bad)
            {
                var spot = layout.Spots[i];
                if (spot.Flipped)
                {
                    remove.Add(spot);
                    if (spot.Partner is { } p)
                        remove.Add(p);
                    continue;
                }
                foreach (var s in spot.Partner is { } q ? new[] { spot, q } : [spot])
                {
                    s.Dir = GameConfig.Reverse(s.Dir);
                    s.Flipped = true;
                }
            }
            layout.Spots.RemoveAll(remove.Contains);
        }
        return false;
    }

    /// <summary>Map cars to fix; <paramref name="hopeless"/> when a ring holds no map car that could be turned.</summary>
    static List<int> Stuck(Board board, out bool hopeless)
    {
        hopeless = false;
        var n = board.Cars.Count;
        var edges = new List<int>[n];
        var bad = new SortedSet<int>();
        for (var c = 0; c < n; c++)
        {
            var car = board.Cars[c];
            edges[c] = car.Hits.Where(board.IsCar).ToList();
            // Cars of the same garage wait for each other in queue order, added below.
            edges[c]
                .AddRange(
                    car.ExitBlockers.Where(t =>
                        board.IsCar(t) && !(board.Cars[t].Kind == CarKind.Garage && board.Cars[t].Owner == car.Owner)
                    )
                );
            if (car.Kind == CarKind.Garage)
            {
                var queue = board.GarageCars[car.Owner];
                var k = queue.IndexOf(c);
                if (k > 0)
                    edges[c].Add(queue[k - 1]);
            }
            if (car.Hits.Any(board.IsPermanent))
            {
                if (car.Kind != CarKind.Map)
                    hopeless = true;
                bad.Add(c);
            }
        }
        foreach (var ring in Rings(edges))
        {
            // Turning one map car of the ring breaks it; pick the first to keep runs repeatable.
            var pick = ring.Where(c => board.Cars[c].Kind == CarKind.Map).DefaultIfEmpty(-1).Min();
            if (pick < 0)
                hopeless = true;
            else
                bad.Add(pick);
        }
        return [.. bad];
    }

    /// <summary>Strongly connected groups of more than one car (Tarjan's method, iterative).</summary>
    static List<List<int>> Rings(List<int>[] edges)
    {
        var n = edges.Length;
        var index = new int[n];
        var low = new int[n];
        var on = new bool[n];
        Array.Fill(index, -1);
        var stack = new Stack<int>();
        var rings = new List<List<int>>();
        var next = 0;
        for (var s = 0; s < n; s++)
        {
            if (index[s] >= 0)
                continue;
            var work = new Stack<(int Node, int Edge)>();
            work.Push((s, 0));
            index[s] = low[s] = next++;
            stack.Push(s);
            on[s] = true;
            while (work.Count > 0)
            {
                var (v, e) = work.Pop();
                if (e < edges[v].Count)
                {
                    work.Push((v, e + 1));
                    var w = edges[v][e];
                    if (index[w] < 0)
                    {
                        index[w] = low[w] = next++;
                        stack.Push(w);
                        on[w] = true;
                        work.Push((w, 0));
                    }
                    else if (on[w])
                        low[v] = Math.Min(low[v], index[w]);
                    continue;
                }
                if (work.Count > 0)
                {
                    var parent = work.Peek().Node;
                    low[parent] = Math.Min(low[parent], low[v]);
                }
                if (low[v] != index[v])
                    continue;
                var group = new List<int>();
                int x;
                do
                {
                    x = stack.Pop();
                    on[x] = false;
                    group.Add(x);
                } while (x != v);
                if (group.Count > 1)
                    rings.Add(group);
            }
        }
        return rings;
    }
}
