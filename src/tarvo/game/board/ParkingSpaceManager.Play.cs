using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;
using Tarvo.Kit.Vfx;
using VekGameKit.UI;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

public sealed partial class ParkingSpaceManager
{
    const int BoardingPauseMs = 100;
    const float WinWaitSeconds = 1f;
    const float BoardingHapticAmplitude = 0.39f;
    const float BoardingHapticFrequency = 0.41f;

    /// <summary>How far past the window's right edge a leaving car drives before it goes: more than a long car.</summary>
    const float ExitBeyondView = 1.2f;

    /// <summary>Parks a car whose way out was free: it takes the first empty space and drives there.</summary>
    public async Task CarEnterParking(Car car, TryMoveResult result)
    {
        var run = m_Run;
        var space = GetNextEmptySpace();
        if (space is null)
            return;
        space.ChangeSpaceStatus(ParkingSpaceStatus.Busy);
        CheckLoseGame(space);
        m_CarEnteringParkCount++;
        m_CarsInParking.Add(car);
        RaiseCarMove(car);
        await car.MoveSuccess(result, space);
        // A drive also ends when the car goes with the closing game; then nothing is parked or decided.
        if (run != m_Run || !car.Alive())
            return;
        m_CarEnteringParkCount--;
        AddGuestToCar().Forget();
    }

    /// <summary>The provisional loss: the last empty space was taken while the level was undecided.</summary>
    public void CheckLoseGame(ParkingSpace? nextSpace)
    {
        if (!HasEmptySpace() && Result == GameResult.None)
            Result = GameResult.Lose;
    }

    /// <summary>Boards head guests into parked cars of their colour, then confirms or undoes a loss and tests the win.</summary>
    public async Task AddGuestToCar()
    {
        if (IsSendingGuestToCars)
            return;
        var run = m_Run;
        IsSendingGuestToCars = true;
        var queue = m_GuestQueueManager!;
        while (queue.IsGuestLeft())
        {
            var colour = queue.GetNextGuestColor();
            var car = m_CarsInParking.Find(c => c.CarColor == colour && !c.IsFull && !c.IsMoving);
            if (car is null)
                break;
            var guest = queue.DequeueGuest();
            car.AddGuestToCar(guest).Forget();
            if (car.IsFull)
                CarLeaveParking(car).Forget();
            if (AudioManager.HasInstance)
                AudioManager.Instance!.PlaySound(SoundType.GuestEnter);
            Haptics.Emphasis(BoardingHapticAmplitude, BoardingHapticFrequency);
            await Wait.Milliseconds(BoardingPauseMs);
            if (run != m_Run)
                return;
        }
        IsSendingGuestToCars = false;
        DecideAfterBoarding();
    }

    void DecideAfterBoarding()
    {
        if (HasEmptySpace())
        {
            // A loss in the making is undone; a decided one is the lose popup's to undo.
            if (Result == GameResult.Lose && !m_LossAnnounced)
                Result = GameResult.None;
        }
        else if (Result == GameResult.Lose && m_CarEnteringParkCount == 0 && !m_VipDriving && !m_LossAnnounced)
        {
            m_LossAnnounced = true;
            Log.Info("<color=red>Out of space, you lost!</color>");
            Raise(GameResult.Lose);
        }
        CheckWinCondition();
    }

    /// <summary>A full car pays a coin a guest, frees its space and drives out of the lot.</summary>
    public async Task CarLeaveParking(Car car)
    {
        var run = m_Run;
        m_CarLeavingParkCount++;
        var n = car.Guests.Count;
        OnGuestsLeft?.Invoke(car.CarColor, n);
        for (var i = car.Guests.Count - 1; i >= 0; i--)
        {
            var guest = car.Guests[i];
            m_GuestInstances.Remove(guest);
            m_GuestFactory.Release(guest);
        }
        if (VFXManager.HasInstance)
            VFXManager.Instance!.TriggerCoinFx(car.Node);
        Player.Data.ClaimCoin(n);
        m_CarsInParking.Remove(car);
        await car.OnLeaveParkingSpace(ExitPoint());
        if (run != m_Run || !car.Alive())
            return;
        m_CarLeavingParkCount--;
        car.ClearGuests();
        RemoveCar(car);
    }

    public void RemoveCar(Car car)
    {
        m_CarInstances.Remove(car);
        m_CarFactory.Release(car);
    }

    /// <summary>With the queue empty and the level undecided, waits for leaving cars (at most a second) and wins, once.</summary>
    public void CheckWinCondition()
    {
        if (m_GuestQueueManager!.IsGuestLeft() || Result != GameResult.None || m_WinFlowStarted)
            return;
        m_WinFlowStarted = true;
        Log.Info("<color=Green>No guest left in the queue, you win!</color>");
        WinFlow().Forget();
    }

    async Task WinFlow()
    {
        var run = m_Run;
        BaseUIManager.Current?.Block(true);
        var waited = 0f;
        while (m_CarLeavingParkCount > 0 && waited < WinWaitSeconds && !m_WinDeclared)
        {
            await Wait.NextFrame();
            if (run != m_Run)
                return;
            waited += Time.DeltaTime;
        }
        DeclareWin();
    }

    /// <summary>Ends the win's wait and announces the win, once; closing the game during the wait comes here at once.</summary>
    void DeclareWin()
    {
        if (!m_WinFlowStarted || m_WinDeclared)
            return;
        m_WinDeclared = true;
        BaseUIManager.Current?.Block(false);
        if (Result == GameResult.None)
            Raise(GameResult.Win);
    }

    void OnConeDeactivated(Cone cone)
    {
        OnConeDeactivate?.Invoke(cone);
        m_ConeInstances.Remove(cone);
    }

    /// <summary>
    /// Where a leaving car drives to along the road: the car park's exit, or past the window's right edge where a
    /// wide window shows the road going on beyond it, so that no car vanishes in view.
    /// </summary>
    Vector2 ExitPoint()
    {
        var exit = m_ParkingEntrance.Position;
        var edge = Camera.ScreenToWorld(new(Camera.SurfaceWidth, 0)).X;
        return new(MathF.Max(exit.X, edge + ExitBeyondView), exit.Y);
    }
}
