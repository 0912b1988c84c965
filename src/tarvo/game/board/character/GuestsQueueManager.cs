/*
 * Keeps the waiting guests in a linked list whose head boards next, and matches them by index to
 * the place nodes given to Init, place 0 being the head's. Init walks the first guests in,
 * DequeueGuest takes the head and moves the others up one place, and RelocateAllGuests sets them
 * down without a walk. Only as many guests as there are places are walked; the rest wait their
 * turn in the list. Init must come before any call that needs a place.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;

namespace VekTarvo.Game.Character;

/// <summary>The line of guests beside the lot: the first line-up, moving up after a guest boards, and re-placing after a sort.</summary>
public sealed class GuestsQueueManager(Node anchor) : IDisposable
{
    const float WalkInStagger = 0.05f;

    public event Action<int>? OnGuestsSpawned;
    public event Action? OnGuestMovedToVehicle;

    Node[] m_GuestQueuePositions = [];
    readonly LinkedList<Guest> m_GuestsQueue = new();
    readonly Node m_AnchoredBaseTF = anchor;

    public int TotalQueuePositions => m_GuestQueuePositions.Length;
    public LinkedList<Guest> GuestsQueue => m_GuestsQueue;
    public Vector3 AnchoredBasePosition => m_AnchoredBaseTF.Position;
    public int Count => m_GuestsQueue.Count;

    public void Init(Node[] points, List<Guest> guests)
    {
        m_GuestQueuePositions = points;
        m_GuestsQueue.Clear();
        foreach (var guest in guests)
            m_GuestsQueue.AddLast(guest);
        LineUp();
    }

    void LineUp()
    {
        var n = TotalQueuePositions;
        var i = 0;
        foreach (var guest in m_GuestsQueue)
        {
            if (i >= n)
                break;
            // The path enters at the last place and passes each place down to the guest's own.
            // With 5 places, guest 3 gets places 4, 4, 3: k = 0 would give place 5, so it is held
            // at 4.
            var path = new Vector3[n - i + 1];
            for (var k = 0; k < path.Length; k++)
                path[k] = GetGuestPosition(Math.Min(n - k, n - 1));
            var walk = guest.UpdatePositionAndViewTweenNoAnim(path, AnchoredBasePosition);
            // Each guest starts 0.05 s after the one ahead, so guest 4 sets off at 0.2 s.
            walk.SetDelay(i * WalkInStagger);
            i++;
        }
        // Reports the whole line, including guests that have no place yet.
        OnGuestsSpawned?.Invoke(m_GuestsQueue.Count);
    }

    public bool IsGuestLeft() => m_GuestsQueue.Count > 0;

    /// <summary>
    /// Throws on an empty line, as GetNextGuestColor and DequeueGuest do, so check IsGuestLeft
    /// first.
    /// </summary>
    public Guest PeekGuest() => m_GuestsQueue.First!.Value;

    public ObjectColor GetNextGuestColor() => PeekGuest().GuestColor;

    public Guest DequeueGuest()
    {
        var head = m_GuestsQueue.First!.Value;
        m_GuestsQueue.RemoveFirst();
        // Finishes the head's walk rather than dropping it, so its completion step still turns the
        // move animation off before it boards.
        Tweens.Kill(head, complete: true);
        var k = 0;
        foreach (var guest in m_GuestsQueue)
        {
            if (k >= TotalQueuePositions)
                break;
            // A guest may still be on its last step; that one is completed first, so two moves
            // never pull at the same node. The new step also activates a guest that has just come
            // within the places.
            Tweens.Kill(guest, complete: true);
            guest.UpdatePositionAndViewTween(GetGuestPosition(k), AnchoredBasePosition);
            k++;
        }
        // Raised once the head is out of the list and the others have their new steps, so
        // listeners see the shortened line.
        OnGuestMovedToVehicle?.Invoke();
        return head;
    }

    /// <summary>
    /// An index past the end gives the last place. At least one place is needed: with none, the
    /// upper bound is -1 and Math.Clamp throws.
    /// </summary>
    public Vector3 GetGuestPosition(int index) =>
        m_GuestQueuePositions[Math.Clamp(index, 0, m_GuestQueuePositions.Length - 1)].Position;

    /// <summary>Puts every guest on its place at once after the order changed; ends any walk still running first.</summary>
    public void RelocateAllGuests()
    {
        var n = TotalQueuePositions;
        var i = 0;
        // The head gets the highest order and each guest behind it one less; with 5 places, the
        // sixth guest gets 0.
        var order = n;
        foreach (var guest in m_GuestsQueue)
        {
            guest.StopEverything();
            guest.SetSortingOrder(order--);
            if (i < n)
            {
                guest.Node.SetActive(true);
                guest.UpdatePositionAndView(GetGuestPosition(i), AnchoredBasePosition);
            }
            else
            {
                guest.Node.SetActive(false);
                // Hidden guests are kept at the last place, so they appear there when the line
                // moves up.
                guest.UpdatePosition(GetGuestPosition(n - 1));
            }
            i++;
        }
    }

    public List<ObjectColor> GetRemainingGuestsData()
    {
        var colours = new List<ObjectColor>(m_GuestsQueue.Count);
        foreach (var guest in m_GuestsQueue)
            colours.Add(guest.GuestColor);
        return colours;
    }

    /// <summary>Empties the line without touching the guests, which their owner returns to the pool.</summary>
    public void Clear() => m_GuestsQueue.Clear();

    public void Dispose()
    {
        m_GuestQueuePositions = [];
        m_GuestsQueue.Clear();
    }
}
