using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>One space of the parking row: locked, empty or busy, with the point in front of it that cars drive through.</summary>
public sealed class ParkingSpace : Component
{
    /// <summary>Raised when the player taps a locked space; the open-parking popup listens.</summary>
    public static event Action<ParkingSpace>? OnLockedSpaceTapped;

    static ParkingSpace() => Runtime.OnReset(() => OnLockedSpaceTapped = null);

    public ParkingSpaceStatus currentStatus { get; private set; }
    public Node parkingLock { get; set; } = null!;
    public Node parkingOpen { get; set; } = null!;
    public Node parkingVip { get; set; } = null!;
    public Node entrance { get; set; } = null!;
    public bool isVipParking { get; set; }

    public ParkingSpaceStatus CurrentStatus => currentStatus;
    public bool IsVipParking => isVipParking;
    public Vector2 EntrancePoint => new(entrance.Position.X, entrance.Position.Y);

    /// <summary>Whether the space's object is shown; the VIP space is hidden while locked.</summary>
    public bool IsShown => Node.ActiveSelf;

    public void Init(ParkingSpaceStatus status) => ChangeSpaceStatus(status);

    public void ChangeSpaceStatus(ParkingSpaceStatus status)
    {
        currentStatus = status;
        parkingOpen.SetActive(status != ParkingSpaceStatus.Lock);
        parkingLock.SetActive(status == ParkingSpaceStatus.Lock);
    }

    public void ToggleVIP(bool value) => parkingVip.SetActive(value);

    /// <summary>A tap on the space: only a locked one answers, by offering to open it.</summary>
    public void OnClickParkingSpace()
    {
        if (currentStatus != ParkingSpaceStatus.Lock)
            return;
        OnLockedSpaceTapped?.Invoke(this);
    }
}
