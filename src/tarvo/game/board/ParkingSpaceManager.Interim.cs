/*
 * Describes a level in progress as records and rebuilds one from a save. StartGameFromInterim
 * reads the save, lets Fault check it before the board is touched, rebuilds through Resume and
 * leaves Settle to restart play. A save that is missing, unreadable or unfit leads to StartGame
 * with the level's own data instead. Input is blocked from the read until Settle or the fallback
 * frees it, and m_Run is compared after each wait so that a newer level is left alone.
 */
using Tarvo.Engine;
using VekGameKit.UI;

namespace VekTarvo.Game;

public sealed partial class ParkingSpaceManager
{
    const int ResumeSettleMs = 2000;

    /// <summary>
    /// Parked and belt cars are left out because they have records of their own; listed here too,
    /// they would be built twice on resume.
    /// </summary>
    public List<CarInfo> RemainingCarsInfo =>
        [.. m_CarInstances.Where(c => !c.IsInParkingSpace && !c.IsInConveyorBelt && !c.IsFull).Select(c => c.CarInfo)];

    public List<GarageInfo> RemaningGarageInfo => [.. m_GarageInstances.Select(g => g.GetUpdatedGarageInfo())];

    public List<ConveyorBeltInfo> RemainingConveyorBeltInfo =>
        [
            .. m_ConveyorBeltInstances.Select(b => new ConveyorBeltInfo
            {
                conveyorBeltPosition = b.Node.Position,
                cars = b.GetCarsInBeltInfos(),
            }),
        ];

    /// <summary>
    /// Cones already counted down to zero are dropped, so they do not come back on resume.
    /// </summary>
    public List<ConeInfo> RemainingConeInfo =>
        [.. m_ConeInstances.Where(c => c.ConeValue > 0).Select(c => c.GetConeInfo())];

    public bool HasInterimSave() => m_InterimSaveManager?.HasInterimSaveFile() ?? false;

    public void RemoveInterimSave() => m_InterimSaveManager?.RemoveInterimSave();

    /// <summary>
    /// Resumes the saved level when its file can be read and every part of it fits this board; otherwise the file
    /// is put aside and the level is built from its own file, with input free. True when the save was used.
    /// </summary>
    public async Task<bool> StartGameFromInterim(LevelSaveDataItem levelFromFile)
    {
        var run = m_Run;
        BaseUIManager.Current?.Block(true);
        InterimSave? save;
        try
        {
            save = await m_InterimSaveManager!.ReadFromFile();
        }
        catch (Exception error)
            when (error
                    is IOException
                        or Newtonsoft.Json.JsonException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            // Another level began during the read; BeginLevel has already lifted the block, and
            // this call must not build over the new board.
            if (run != m_Run)
                return false;
            BaseUIManager.Current?.Block(false);
            m_InterimSaveManager!.PutAside(error.Message);
            StartGame(levelFromFile);
            return false;
        }
        if (run != m_Run)
            return false;
        if (save is null)
        {
            Log.Info("Interim save is null");
            BaseUIManager.Current?.Block(false);
            m_InterimSaveManager.RemoveInterimSaveFile();
            StartGame(levelFromFile);
            return false;
        }
        // Checked before Resume clears anything, because Resume reads the saved fields without
        // null checks.
        if (Fault(save) is { } fault)
        {
            BaseUIManager.Current?.Block(false);
            m_InterimSaveManager.PutAside(fault);
            StartGame(levelFromFile);
            return false;
        }
        Resume(save);
        // Deleted only after Resume has returned, so the file is still there if the rebuild
        // throws. Settle is not awaited: the caller gets true while input is still blocked.
        m_InterimSaveManager.RemoveInterimSaveFile();
        Settle(run).Forget();
        return true;
    }

    /// <summary>Why a save cannot rebuild this board, or null when it can.</summary>
    string? Fault(InterimSave save)
    {
        if (save.LevelSaveData is null)
            return "it holds no level";
        if (LevelCheck.Find(save.LevelSaveData, m_CarFactory.config) is { } fault)
            return fault;
        if (save.ParkingSpaceData is not { } spaces)
            return "it holds no parking row";
        // The list leaves out the VIP space, so a row of eight allows seven entries. A shorter
        // list passes, and Resume locks the spaces it does not cover.
        if ((spaces.parkingSpaceStatusList?.Count ?? 0) > m_parkingSpaces.Length - 1)
            return "it has more spaces than the row";
        foreach (var parked in spaces.parkingCarDatas ?? [])
        {
            if (parked.carInfo is null)
                return "a parked car has no record";
            if (FindParkingSpaceByName(parked.parkingSpaceName) is null)
                return $"it names the unknown space \"{parked.parkingSpaceName}\"";
            // Wraps the parked car in a level of one car and no guests, so that it meets the same
            // checks as the cars on the lot.
            if (
                LevelCheck.Find(
                    new LevelSaveData
                    {
                        LevelData = new() { GuestList = [], CarList = [parked.carInfo] },
                    },
                    m_CarFactory.config
                ) is
                { } carFault
            )
                return "a parked " + carFault;
        }
        var level = save.LevelSaveData.LevelData!;
        if (level.GuestList!.Count == 0 && (spaces.parkingCarDatas?.Count ?? 0) == 0 && level.CarList!.Count == 0)
            return "it holds nothing";
        return null;
    }

    void Resume(InterimSave save)
    {
        ClearAllGuestInstances();
        ClearAllCarInstance();
        ClearAllConesInstances();
        ClearAllConveyorBeltInstances();
        ClearAllGarageInstances();
        Result = save.GameResult;
        var spaces = save.ParkingSpaceData!;
        var statuses = spaces.parkingSpaceStatusList ?? [];
        // The list starts at the first ordinary space, hence i - 1: with three entries and five
        // ordinary spaces, spaces 1 to 3 take them and 4 and 5 are locked.
        for (var i = 1; i < m_parkingSpaces.Length; i++)
            m_parkingSpaces[i].ChangeSpaceStatus(i - 1 < statuses.Count ? statuses[i - 1] : ParkingSpaceStatus.Lock);
        var vip = VipParkingSpace;
        vip.ChangeSpaceStatus(spaces.vipParkingStatus);
        vip.Node.SetActive(spaces.vipParkingStatus != ParkingSpaceStatus.Lock);
        var level = save.LevelSaveData!.LevelData!;
        RenderGuest(level.GuestList!);
        RenderCar(level.CarList!);
        // Comes before the parked cars are rebuilt, while the list holds waiting guests only;
        // seated guests are added to the same list afterwards.
        m_GuestQueueManager!.Init(m_GuestEntrance, m_GuestInstances);
        m_GuestEmojiController!.Init(m_GuestInstances);
        // Must follow RenderGuest and RenderCar, whose clearing would wipe out the parked cars and
        // their guests.
        foreach (var parked in spaces.parkingCarDatas ?? [])
            RenderCarAndItsGuestsInParkingSlot(parked);
        RenderGarage(level.GarageList);
        RenderCones(level.ConeList);
        RenderConveyorBelt(level.ConveyorBeltList);
        FitLot();
        m_Built = true;
    }

    async Task Settle(int run)
    {
        await Wait.NextFrame();
        if (run != m_Run)
            return;
        // Loops over a copy because CarLeaveParking removes the car from m_CarsInParking before
        // its first wait, which would break a loop over the list itself.
        foreach (var car in m_CarsInParking.ToArray())
            if (car.IsFull)
                CarLeaveParking(car).Forget();
        await Wait.Milliseconds(ResumeSettleMs);
        if (run != m_Run)
            return;
        BaseUIManager.Current?.Block(false);
        // Also settles a saved loss: if the result is Lose and no space is Empty once boarding
        // stops, DecideAfterBoarding announces it again, as BeginLevel cleared m_LossAnnounced.
        AddGuestToCar().Forget();
        foreach (var garage in m_GarageInstances)
            garage.OnCarEnterParking();
    }

    /// <summary>
    /// Needs a car record and a known space name, both checked by Fault. Guests take the car's
    /// colour, so the save holds only their number; they go to the front of the guest list, ahead
    /// of those still waiting.
    /// </summary>
    public void RenderCarAndItsGuestsInParkingSlot(ParkingCarData data)
    {
        var car = m_CarFactory.Get(data.carInfo!).SetId(m_CarInstances.Count);
        var space = FindParkingSpaceByName(data.parkingSpaceName)!;
        car.SetToParkingSpace(space);
        for (var i = 0; i < data.guestCount; i++)
        {
            var guest = m_GuestFactory.GetProductAndInit(car.CarColor);
            m_GuestInstances.Insert(0, guest);
            car.AddGuestToCarSync(guest);
        }
        m_CarInstances.Add(car);
        m_CarsInParking.Add(car);
    }
}
