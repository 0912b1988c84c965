/*
 * Serves as a slow check on Game: Verbs.Agreement plays both with the same taps and compares them,
 * so the two way tests here must not use the board's prepared lists.
 */
namespace Tarvo.Levels.Rules;

/// <summary>The same rules with every way test cast afresh against the outlines present now.</summary>
public sealed class GeometricGame(Board board, int? open = null) : Game(board, open)
{
    protected override bool RaysClear(int car)
    {
        var c = Board.Cars[car];
        // Matches the empty Hits that Board leaves belt cars.
        if (c.Kind == CarKind.Belt)
            return true;
        var dir = Board.Config.Heading(c.Dir);
        var origins = Board.Config.RayOrigins(c.Body, c.Dir);
        for (var t = 0; t < Board.Things.Count; t++)
        {
            // Belt cars and waiting garage cars are not Present, so they need no test of their
            // own.
            if (t == car || !Present[t])
                continue;
            foreach (var o in origins)
                if (Board.Things[t].Cast(o, dir) is not null)
                    return false;
        }
        return true;
    }

    protected override bool ExitClear(int car)
    {
        var body = Board.Cars[car].Body;
        for (var t = 0; t < Board.Things.Count; t++)
            if (t != car && Present[t] && Board.Things[t].Overlaps(body))
                return false;
        return true;
    }
}
