/*
 * Builds and clears a level's board and opens its parking spaces. BeginLevel cuts off what the
 * last level left running, then StartGame fills the board through the Render methods, which first
 * clear earlier pieces of their own kind. The order in StartGame matters: RenderCar empties the
 * car list that belts and garages later add to, and the queue, the emoji timer and FitLot need the
 * pieces in place. The parking row is shared throughout: index 0 is the VIP space and ordinary
 * spaces start at 1. The queries at the end read that row and the car lists.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game.Character;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

public sealed partial class ParkingSpaceManager
{
    /// <summary>
    /// Ends everything the last level still had in flight: drives, boarding, leaving cars, win waits, resumes,
    /// shuffles, the VIP choice and input blocks. Every level start runs it first.
    /// </summary>
    public void BeginLevel()
    {
        // Async steps keep the m_Run they began with and compare it after a wait, so raising it
        // makes the last level's steps return before they touch the counts reset below.
        m_Run++;
        // While this is false SaveInterim writes nothing, so a half-built board cannot be saved;
        // StartGame and Resume set it as their last building step.
        m_Built = false;
        m_CarEnteringParkCount = 0;
        m_CarLeavingParkCount = 0;
        IsSendingGuestToCars = false;
        m_WinFlowStarted = false;
        m_WinDeclared = false;
        m_Shuffling = false;
        m_VipDriving = false;
        m_LossAnnounced = false;
        // A win wait or a resume that is cut off returns without lifting its own input block, so
        // it is lifted here.
        BaseUIManager.Current?.Block(false);
        foreach (var space in m_parkingSpaces)
            space.ToggleVIP(false);
        m_parkingLotCover.SetActive(false);
        m_TutorialManager?.HideTutorial();
        OnInGameScreenShown?.Invoke(true);
    }

    /// <summary>Builds a level from its record.</summary>
    public void StartGame(LevelSaveDataItem levelData)
    {
        m_CarsInParking.Clear();
        var open = UltimateParkingActive ? m_parkingSpaces.Length - 1 : levelData.ParkingSpaceInit;
        RenderCar(levelData.CarList ?? []);
        RenderGuest(levelData.GuestList ?? []);
        RenderCones(levelData.ConeList);
        RenderGarage(levelData.GarageList);
        RenderConveyorBelt(levelData.ConveyorBeltList);
        // Counts open down from space 1: with seven ordinary spaces and a ParkingSpaceInit of 4,
        // spaces 1 to 4 become Empty and 5 to 7 Lock.
        for (var i = 1; i < m_parkingSpaces.Length; i++)
            m_parkingSpaces[i].ChangeSpaceStatus(open-- > 0 ? ParkingSpaceStatus.Empty : ParkingSpaceStatus.Lock);
        // Must follow the loop, since it opens only spaces already set to Lock: with 4 open and 2
        // additional, spaces 5 and 6 open too.
        UnlockPriorParkingSpace(Player.Data.AdditionalParkingSpace);
        VipParkingSpace.ChangeSpaceStatus(ParkingSpaceStatus.Lock);
        // CanOpen accepts only a shown space, so hiding the locked VIP space keeps purchased
        // unlocks from opening it.
        VipParkingSpace.Node.SetActive(false);
        m_GuestQueueManager!.Init(m_GuestEntrance, m_GuestInstances);
        m_GuestEmojiController!.Init(m_GuestInstances);
        m_parkingLotCover.SetActive(false);
        FitLot();
        m_Built = true;
        m_TutorialManager?.ShowTutorial().Forget();
    }

    /// <summary>The lot's drawn bounds as the level stands now, and the VIP choice's cover over the same ground.</summary>
    public (Vector2 Min, Vector2 Max) LotBounds { get; private set; }

    /// <summary>
    /// Fits the drawn lot, its edge and the VIP choice's cover to what the level has on it, and the window's framing
    /// to that lot.
    /// </summary>
    void FitLot()
    {
        if (m_Lot is null || m_Layout is null)
            return;
        LotBounds = LotFit.Of(this, m_Layout);
        var (min, max) = LotBounds;
        // The lot and the cover are placed by their centre: bounds from (-3, -8) to (3, 2) give
        // the centre (0, -3) and a size of 6 by 10.
        m_Lot.Node.Position = new((min + max) / 2, 0);
        m_Lot.Size = max - min;
        m_LotEdge?.Fit(min, max, m_Layout.RoadY);
        // The plants keep clear of the asphalt round the lot's sides and foot as well.
        var apron = new Vector2(LotGround.ApronWidth);
        m_LotScenery?.Fit(min - apron, max + apron);
        m_Framing?.Fit(min.Y);
        m_parkingLotCover.Position = new((min + max) / 2, 0);
        if (m_parkingLotCover.GetComponent<Shade>() is { } shade)
            shade.Size = max - min;
    }

    /// <summary>Whether every ordinary space opens whatever the level says: the ultimate-parking offer is owned.</summary>
    bool UltimateParkingActive => (m_OfferUltimateParking ??= FindUltimateParking())?.IsActive() == true;

    /// <summary>The ultimate-parking offer, once the offers are up; a board made before them asks again later.</summary>
    static VekTarvo.Offer.OfferUltimateParking? FindUltimateParking() =>
        VekTarvo.Offer.OfferController.HasInstance
            ? VekTarvo.Offer.OfferController.Instance!.GetOffer(VekTarvo.Offer.OfferType.UltimateParking)
                as VekTarvo.Offer.OfferUltimateParking
            : null;

    public void RenderCar(List<CarInfo> cars)
    {
        ClearAllCarInstance();
        // The id is the car's index at this moment; belt and garage cars carry on from the list's
        // count.
        for (var i = 0; i < cars.Count; i++)
            m_CarInstances.Add(m_CarFactory.Get(cars[i]).SetId(i));
    }

    public void RenderGuest(List<ObjectColor> colours)
    {
        ClearAllGuestInstances();
        var m = m_GuestEntrance.Length;
        // Guests start hidden at the last entrance node and face the middle one: with five nodes,
        // index 4 and index 2. At least one node is needed, even for an empty guest list.
        var start = m_GuestEntrance[m - 1].Position;
        var facing = m_GuestEntrance[m / 2].Position;
        var order = colours.Count;
        for (var i = 0; i < colours.Count; i++)
        {
            var guest = m_GuestFactory.GetProductAndInit(colours[i]);
            guest.SetID(i);
            // Earlier guests get the higher order: of three, the first gets 3 and the last 1.
            guest.SetSortingOrder(order--);
            guest.Node.Position = start;
            guest.UpdateViewDirection(facing);
            guest.Node.SetActive(false);
            m_GuestInstances.Add(guest);
        }
    }

    public void RenderCones(List<ConeInfo>? cones)
    {
        ClearAllConesInstances();
        if (cones is null)
            return;
        m_ConeInstances.Capacity = Math.Max(m_ConeInstances.Capacity, cones.Count);
        foreach (var info in cones)
        {
            var cone = m_ConeFactory.GetProductAndInit(info);
            cone.OnDeactivate += OnConeDeactivated;
            // CarLeaveParking raises this with the car's colour and its number of guests, which is
            // how cones count down.
            OnGuestsLeft += cone.ReduceConeValue;
            m_ConeInstances.Add(cone);
        }
    }

    public void RenderGarage(List<GarageInfo>? garages)
    {
        ClearAllGarageInstances();
        if (garages is null)
            return;
        foreach (var info in garages)
        {
            if (m_GarageFactory.Get(info) is not { } garage)
                continue;
            // A garage's cars join m_CarInstances only on coming out, so their id is the list's
            // count at that time and IsLastCar does not see those still inside.
            garage.OnCarExitGarage += car =>
            {
                car.SetId(m_CarInstances.Count);
                m_CarInstances.Add(car);
            };
            m_GarageInstances.Add(garage);
        }
    }

    public void RenderConveyorBelt(List<ConveyorBeltInfo>? belts)
    {
        ClearAllConveyorBeltInstances();
        if (belts is null)
            return;
        foreach (var info in belts)
        {
            var belt = m_ConveyorBeltFactory.GetProduct();
            belt.Node.Position = info.conveyorBeltPosition;
            foreach (var carInfo in info.cars ?? [])
            {
                // A belt car is held by the belt and by m_CarInstances as well, so
                // ClearAllCarInstance is what returns it to the factory.
                var car = m_CarFactory.Get(carInfo).SetId(m_CarInstances.Count);
                m_CarInstances.Add(car);
                belt.AddCarToConveyorBelt(car);
            }
            m_ConveyorBeltInstances.Add(belt);
        }
    }

    public void ClearAllCarInstance()
    {
        for (var i = m_CarInstances.Count - 1; i >= 0; i--)
        {
            // Seated guests stay in the guest list, which returns them to their pool.
            var car = m_CarInstances[i];
            car.ClearGuests();
            m_CarFactory.Release(car);
        }
        m_CarInstances.Clear();
        // Holds the same car objects as the list above; a leftover entry would let AddGuestToCar
        // pick a released car.
        m_CarsInParking.Clear();
    }

    public void ClearAllGuestInstances()
    {
        foreach (var guest in m_GuestInstances)
            m_GuestFactory.Release(guest);
        // Cleared along with the list so that released guests do not stay in line; the queue is
        // null until Init has run.
        m_GuestQueueManager?.Clear();
        m_GuestInstances.Clear();
    }

    public void ClearAllConesInstances()
    {
        for (var i = m_ConeInstances.Count - 1; i >= 0; i--)
        {
            var cone = m_ConeInstances[i];
            // The event is static and outlives the level, so a handler left on it would still call
            // a destroyed cone. The tweens on the cone and its node are killed before the node
            // goes for the same reason.
            OnGuestsLeft -= cone.ReduceConeValue;
            Tweens.Kill(cone);
            Tweens.Kill(cone.Node);
            cone.Node.DestroyNow();
        }
        m_ConeInstances.Clear();
    }

    public void ClearAllGarageInstances()
    {
        for (var i = m_GarageInstances.Count - 1; i >= 0; i--)
            m_GarageInstances[i].Node.DestroyNow();
        m_GarageInstances.Clear();
    }

    public void ClearAllConveyorBeltInstances()
    {
        foreach (var belt in m_ConveyorBeltInstances)
        {
            // Cars still under the belt go back to the pool holder first, so destroying the belt leaves them whole.
            foreach (var car in belt.CarsInBelt)
                SetCarDefaultParent(car);
            belt.Node.DestroyNow();
        }
        m_ConveyorBeltInstances.Clear();
    }

    public void UnlockPriorParkingSpace(int amount)
    {
        // Skips the VIP space at index 0. Only a space that really opens uses up the amount, and
        // what is left when the row ends is dropped.
        for (var i = 1; i < m_parkingSpaces.Length && amount > 0; i++)
            if (m_parkingSpaces[i].CurrentStatus == ParkingSpaceStatus.Lock)
            {
                m_parkingSpaces[i].ChangeSpaceStatus(ParkingSpaceStatus.Empty);
                amount--;
            }
    }

    /// <summary>
    /// Opens the first shown, locked space in row order; returns false and changes nothing when
    /// there is none.
    /// </summary>
    public bool UnlockAParkingSpace()
    {
        if (Array.Find(m_parkingSpaces, CanOpen) is not { } space)
            return false;
        space.ChangeSpaceStatus(ParkingSpaceStatus.Empty);
        return true;
    }

    /// <summary>Whether one more space can be opened: a locked one is shown (the VIP space is not, while locked).</summary>
    public bool CanUnlockAParkingSpace() => Array.Exists(m_parkingSpaces, CanOpen);

    static bool CanOpen(ParkingSpace space) => space.CurrentStatus == ParkingSpaceStatus.Lock && space.IsShown;

    /// <summary>
    /// Drops the bool result, giving Init a plain handler for the one-space offer and Destroyed the
    /// same method to unhook.
    /// </summary>
    public void UnlockAParkingSpaceAlt() => UnlockAParkingSpace();

    /// <summary>
    /// Handler for the ultimate-parking purchase during a level. A hidden VIP space stays locked,
    /// because CanOpen rejects it.
    /// </summary>
    public void UnlockAllParkingSpaces()
    {
        foreach (var space in m_parkingSpaces)
            if (CanOpen(space))
                space.ChangeSpaceStatus(ParkingSpaceStatus.Empty);
    }

    public bool HasEmptySpace() => GetNextEmptySpace() is not null;

    /// <summary>
    /// Searches in row order, so an Empty VIP space is taken before the ordinary ones. Nothing is
    /// reserved: CarEnterParking marks the space Busy before it waits, or the next car would get
    /// the same one.
    /// </summary>
    public ParkingSpace? GetNextEmptySpace()
    {
        foreach (var space in m_parkingSpaces)
            if (space.CurrentStatus == ParkingSpaceStatus.Empty)
                return space;
        return null;
    }

    public bool IsVipSlotUnlock()
    {
        foreach (var space in m_parkingSpaces)
            if (space.IsVipParking && space.CurrentStatus != ParkingSpaceStatus.Lock)
                return true;
        return false;
    }

    /// <summary>
    /// CarLeaveParking takes a full car off this list before its drive out, so cars already leaving
    /// do not count.
    /// </summary>
    public bool HasFullCar() => m_CarsInParking.Exists(car => car.IsFull);

    /// <summary>
    /// True only for exactly one unmoved car; with none left it is false. Belt cars count.
    /// </summary>
    public bool IsLastCar() => m_CarInstances.Count(car => !car.IsMoved) == 1;

    /// <summary>
    /// Needs an exact, case-sensitive match and gives null otherwise. Saves refer to spaces by
    /// these names, so renaming a space's node makes Fault turn down saves that have a car parked
    /// there.
    /// </summary>
    public ParkingSpace? FindParkingSpaceByName(string name) => Array.Find(m_parkingSpaces, s => s.Node.Name == name);

    public void SetCarDefaultParent(Car car) => car.Node.SetParent(m_CarFactory.GetPoolHolder());
}
