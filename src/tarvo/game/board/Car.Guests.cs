using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using VekTarvo.Game.Character;

namespace VekTarvo.Game;

public sealed partial class Car
{
    const float WalkInDuration = 0.2f;
    const float SeatedScale = 1.18f;
    const float BoardPunch = 0.2f;
    const float BoardPunchDuration = 0.2f;

    /// <summary>Seats a guest: the seat is taken at once, the walk to it animates.</summary>
    public async Task AddGuestToCar(Guest guest)
    {
        var run = life;
        var seat = TakeSeat(guest);
        Tweens.Kill(motion);
        await guest.Node.LocalMoveTo(guestEntrance.LocalPosition, WalkInDuration).SetId(guest).Task;
        if (run != life || !guest.Alive() || guest.Node.Parent != guestHolder)
            return;
        Seat(guest, seat);
        Node.LocalScale = Vector3.One;
        Node.PunchScale(new Vector3(BoardPunch, BoardPunch, 0), BoardPunchDuration, 10, 1)
            .SetId(motion)
            .OnComplete(() => Node.LocalScale = Vector3.One);
    }

    /// <summary>Seats a guest at once, as a resumed level has it.</summary>
    public void AddGuestToCarSync(Guest guest) => Seat(guest, TakeSeat(guest));

    Vector2 TakeSeat(Guest guest)
    {
        guests.Add(guest);
        guest.Node.SetParent(guestHolder);
        var index = guests.Count - 1;
        return index < slotPosition.Count ? slotPosition[index] : Vector2.Zero;
    }

    void Seat(Guest guest, Vector2 seat)
    {
        guest.Node.LocalScale = new Vector3(SeatedScale, SeatedScale, 1);
        guest.SetInVehicleState(this);
        guest.Node.LocalPosition = new Vector3(seat, 0);
    }

    /// <summary>Forgets the guests after they went back to their pool.</summary>
    public void ClearGuests() => guests.Clear();
}
