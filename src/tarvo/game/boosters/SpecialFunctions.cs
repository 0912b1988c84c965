using VekTarvo.Game.Character;

namespace VekTarvo.Game;

/// <summary>The guest sorter: pulls guests who fit the parked cars, and a few cars that could drive off now, to the front.</summary>
public sealed class SpecialFunctions(ParkingSpaceManager board, GuestsQueueManager queue) : IDisposable
{
    ParkingSpaceManager? m_ParkingSpaceManager = board;
    readonly GuestsQueueManager m_GuestsQueueManager = queue;

    /// <summary>How many cars outside the row that could drive off now, riding a belt or not, also get guests sorted for them.</summary>
    public int MaxSortingPair => GameplayManager.Instance?.GameConfig.MaxSortGuestsPair ?? 0;

    public List<(ObjectColor Color, int Seats)> CalculateSortPairsGroup()
    {
        var pairs = new List<(ObjectColor, int)>();
        if (m_ParkingSpaceManager is not { } board)
            return pairs;
        foreach (var car in board.CarsInParking)
            pairs.Add((car.CarColor, car.RemainingSeat));
        if (MaxSortingPair <= 0)
            return pairs;
        var added = 0;
        foreach (var car in board.WaitingCars)
        {
            if (added >= MaxSortingPair)
                break;
            // Still where it stood, on the ground or a belt: a car that took a space, or drives out full, is no candidate.
            if (!car.IsMoved && car.CanMove())
            {
                pairs.Add((car.CarColor, car.RemainingSeat));
                added++;
            }
        }
        return pairs;
    }

    public void SortGuests()
    {
        var pairs = CalculateSortPairsGroup();
        var groups = pairs.Select(_ => new List<Guest>()).ToList();
        var passed = new List<Guest>();
        var seatsLeft = pairs.Sum(p => p.Seats);
        var line = m_GuestsQueueManager.GuestsQueue;
        while (seatsLeft > 0 && line.Count > 0)
        {
            var guest = line.First!.Value;
            line.RemoveFirst();
            var taken = false;
            for (var i = 0; i < pairs.Count && !taken; i++)
                if (pairs[i].Color == guest.GuestColor && groups[i].Count < pairs[i].Seats)
                {
                    groups[i].Add(guest);
                    seatsLeft--;
                    taken = true;
                }
            if (!taken)
                passed.Add(guest);
        }
        var front = groups.SelectMany(g => g).Concat(passed).ToList();
        for (var i = front.Count - 1; i >= 0; i--)
            line.AddFirst(front[i]);
        m_GuestsQueueManager.RelocateAllGuests();
    }

    public void Dispose() => m_ParkingSpaceManager = null;
}
