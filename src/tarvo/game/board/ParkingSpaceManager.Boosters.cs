using Tarvo.Engine;
using VekGameKit.UI;

namespace VekTarvo.Game;

public sealed partial class ParkingSpaceManager
{
    const int ShufflePasses = 5;
    const int ShufflePassMs = 300;

    bool m_Shuffling;
    bool m_VipDriving;
    bool m_LossAnnounced;

    /// <summary>Raised when the board hides or shows the in-game screen around the VIP choice.</summary>
    public static event Action<bool>? OnInGameScreenShown;

    public bool IsShuffling => m_Shuffling;
    public bool IsVipDriving => m_VipDriving;

    /// <summary>A continue after a loss: the decided loss is undone, so the next full row decides again.</summary>
    public void ClearLossDecision() => m_LossAnnounced = false;

    /// <summary>Recolours the cars that have not moved, size by size; false when no size has two such cars.</summary>
    public async Task<bool> ShuffleVehicles()
    {
        var run = m_Run;
        BaseUIManager.Current?.Block(true);
        var colours = Enum.GetValues<ObjectColor>().Where(c => c != ObjectColor.None).ToArray();
        var groups = new List<(CarSize Size, List<Car> Cars)>();
        foreach (var car in m_CarInstances)
        {
            var index = groups.FindIndex(g => g.Size == car.CarInfo.carSize);
            if (index < 0)
                groups.Add((car.CarInfo.carSize, []));
            if (!car.IsMoved)
                groups[index < 0 ? groups.Count - 1 : index].Cars.Add(car);
        }
        if (!groups.Exists(g => g.Cars.Count >= 2))
        {
            BaseUIManager.Current?.Block(false);
            return false;
        }
        m_Shuffling = true;
        var config = m_CarFactory.config;
        for (var pass = 1; pass <= ShufflePasses; pass++)
        {
            foreach (var (size, cars) in groups)
            {
                var shuffled = cars.Select(c => c.CarColor).ToList();
                Shuffle(shuffled);
                for (var i = 0; i < cars.Count; i++)
                {
                    var last = pass == ShufflePasses;
                    var colour = last ? shuffled[i] : colours[Chance.Range(0, colours.Length)];
                    cars[i].SetColor(config.GetCarConfig(colour, size), last);
                    cars[i].UpdateAnimator(cars[i].CarInfo.carDirection);
                }
            }
            await Wait.Milliseconds(ShufflePassMs);
            if (run != m_Run)
                return false;
        }
        m_Shuffling = false;
        BaseUIManager.Current?.Block(false);
        return true;
    }

    static void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Chance.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public void UnlockVipParkingSpace()
    {
        VipParkingSpace.Node.SetActive(true);
        VipParkingSpace.ChangeSpaceStatus(ParkingSpaceStatus.Empty);
    }

    /// <summary>Opens the VIP space and arms the next tap to send its car there.</summary>
    public void UnlockVipSlotAndMoveCar()
    {
        OnInGameScreenShown?.Invoke(false);
        UnlockVipParkingSpace();
        VipParkingSpace.ToggleVIP(true);
        OnSwitchToSelectCarVipSlot?.Invoke();
        m_parkingLotCover.SetActive(true);
    }

    /// <summary>Sends a car straight into the VIP space; its drive holds the loss decision back like any other.</summary>
    public async Task MoveCarToVipParkingSpace(Car car)
    {
        var run = m_Run;
        var vip = VipParkingSpace;
        vip.ChangeSpaceStatus(ParkingSpaceStatus.Busy);
        m_CarsInParking.Add(car);
        m_VipDriving = true;
        RaiseCarMove(car);
        await car.MoveBypassToParkingSpace(vip);
        if (run != m_Run)
            return;
        m_VipDriving = false;
        AddGuestToCar().Forget();
        vip.ToggleVIP(false);
        m_parkingLotCover.SetActive(false);
        OnInGameScreenShown?.Invoke(true);
    }

    /// <summary>Sorts the queue to suit the parked cars, then boards.</summary>
    public void SortGuests()
    {
        m_SpecialFunction?.SortGuests();
        AddGuestToCar().Forget();
    }

    /// <summary>The key of the current level's pending sort, so one begun for an old level does nothing.</summary>
    public int Run => m_Run;
}
