using Tarvo.Levels.Data;

namespace Tarvo.Levels.Rules;

/// <summary>
/// A level in play, stepped one tap at a time until idle. The board's way tests are virtual so that a direct
/// geometric version can be checked against the fast one that looks up what each ray meets.
/// </summary>
public class Game
{
    public Board Board { get; }
    public ObjectColor[] Colors { get; }
    public List<ObjectColor> Guests { get; }
    public int Head { get; private set; }
    public int Open { get; }
    public int Busy { get; private set; }
    public List<int> Parked { get; } = [];
    public GameResult Result { get; private set; }
    public CarState[] State { get; }
    public bool[] Present { get; }
    public bool[] Mystery { get; }
    public int[] Riders { get; }
    public int[] ConeValue { get; }
    public int Taps { get; private set; }
    readonly int[] garageNext;

    public Game(Board board, int? open = null)
    {
        Board = board;
        var level = board.Level;
        Colors = board.Cars.Select(c => c.Info.carColor).ToArray();
        Guests = [.. level.GuestList];
        Open = Math.Min(open ?? level.ParkingSpaceInit, board.Config.OrdinarySpaces);
        State = board.Cars.Select(c => c.Kind == CarKind.Garage ? CarState.Waiting : CarState.Standing).ToArray();
        Present = new bool[board.Things.Count];
        for (var t = 0; t < Present.Length; t++)
            Present[t] = !board.IsCar(t) || board.Cars[t].Kind == CarKind.Map;
        Mystery = board.Cars.Select(c => c.Info.isMysteryCar).ToArray();
        Riders = new int[board.Cars.Count];
        ConeValue = level.ConeList.Select(c => Math.Max(0, c.coneValue)).ToArray();
        garageNext = new int[level.GarageList.Count];
    }

    public bool Over => Result != GameResult.None;

    public int GuestsLeft => Guests.Count - Head;

    /// <summary>True when the car can be tapped and its way out is clear.</summary>
    public bool IsFree(int car) => State[car] == CarState.Standing && RaysClear(car);

    public List<int> FreeCars()
    {
        var free = new List<int>();
        for (var c = 0; c < State.Length; c++)
            if (IsFree(c))
                free.Add(c);
        return free;
    }

    /// <summary>Does nothing to the board that a player could not cause: a stuck board ends in a loss.</summary>
    public bool Tap(int car)
    {
        if (Over || !IsFree(car) || Busy >= Open)
            return false;
        Taps++;
        Park(car);
        Serve();
        Decide();
        if (!Over && FreeCars().Count == 0)
            Result = GameResult.Lose;
        return true;
    }

    /// <summary>The car takes the first empty space; garages and hidden cars react to the move.</summary>
    public void Park(int car)
    {
        Busy++;
        Parked.Add(car);
        State[car] = CarState.Parked;
        Present[car] = false;
        OnBoardChanged();
    }

    /// <summary>Guests board from the head of the queue while a parked car of their colour has a seat.</summary>
    public void Serve()
    {
        while (Head < Guests.Count)
        {
            var color = Guests[Head];
            var car = Parked.FindIndex(c => Colors[c] == color && Riders[c] < Board.Cars[c].Seats);
            if (car < 0)
                return;
            var id = Parked[car];
            Head++;
            Riders[id]++;
            if (Riders[id] == Board.Cars[id].Seats)
                Leave(id);
        }
    }

    public void Decide()
    {
        if (Busy >= Open)
            Result = GameResult.Lose;
        else if (Head == Guests.Count)
            Result = GameResult.Win;
    }

    void Leave(int car)
    {
        Parked.Remove(car);
        Busy--;
        State[car] = CarState.Gone;
        var dropped = false;
        for (var i = 0; i < ConeValue.Length; i++)
        {
            var thing = Board.ConeStart + i;
            if (!Present[thing] || Board.Level.ConeList[i].coneColor != Colors[car] || ConeValue[i] == 0)
                continue;
            var before = ConeValue[i];
            ConeValue[i] = Math.Max(0, before - Board.Cars[car].Seats);
            if (before - Board.Cars[car].Seats <= 0)
            {
                Present[thing] = false;
                dropped = true;
            }
        }
        if (dropped)
            OnBoardChanged();
    }

    /// <summary>After a car moves off or a cone goes: each garage tries to let one car out, hidden cars may show.</summary>
    void OnBoardChanged()
    {
        for (var g = 0; g < garageNext.Length; g++)
        {
            var queue = Board.GarageCars[g];
            if (garageNext[g] >= queue.Count)
                continue;
            var next = queue[garageNext[g]];
            if (!ExitClear(next))
                continue;
            garageNext[g]++;
            State[next] = CarState.Standing;
            Present[next] = true;
        }
        for (var c = 0; c < Mystery.Length; c++)
            if (Mystery[c] && State[c] == CarState.Standing && RaysClear(c))
                Mystery[c] = false;
    }

    protected virtual bool RaysClear(int car)
    {
        foreach (var t in Board.Cars[car].Hits)
            if (Present[t])
                return false;
        return true;
    }

    protected virtual bool ExitClear(int car)
    {
        foreach (var t in Board.Cars[car].ExitBlockers)
            if (Present[t])
                return false;
        return true;
    }
}
