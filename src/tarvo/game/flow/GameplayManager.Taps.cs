/*
 * Routes car taps through PlayerInput.OnClickCar to one of two handlers. The normal one tests the
 * car's path before parking it, while the VIP one skips the test, takes a single tap and hands
 * routing back. Both stop a belt car's belt and detach the car before the board moves it, and
 * StartGame resets the routing for each level.
 */
namespace VekTarvo.Game;

public sealed partial class GameplayManager
{
    /// <summary>A tapped car: a free one parks, a blocked one bumps. A belt car moves only while a space is empty.</summary>
    public async void OnClickCar(Car car)
    {
        // An async void method gives its caller no task to await, so failures have to be caught
        // here.
        try
        {
            await HandleTap(car);
        }
        catch (Exception error)
        {
            Tarvo.Engine.Log.Exception(error, "Error handling a tapped car");
        }
    }

    async Task HandleTap(Car car)
    {
        var board = m_parkingSpaceManager;
        if (car.Area != CarArea.InConveyorBelt)
        {
            if (car.TryMove(out var result))
                await board.CarEnterParking(car, result);
            else
                await car.MoveFailed(result);
            return;
        }
        if (!board.HasEmptySpace() || car.ConveyorBeltRef is not { } belt)
            return;
        belt.ToggleConveyorBeltMoving(false);
        if (!car.TryMove(out var beltResult))
        {
            car.UpdateStartPosition(car.Node.Position.X, car.Node.Position.Y);
            await car.MoveFailed(beltResult);
            // Runs only once the bump has been awaited, so the belt stands still until then.
            belt.ToggleConveyorBeltMoving(true);
            return;
        }
        LeaveBelt(car);
        await board.CarEnterParking(car, beltResult);
    }

    void LeaveBelt(Car car)
    {
        car.SwitchBodyType(false);
        m_parkingSpaceManager.SetCarDefaultParent(car);
        car.Area = CarArea.OnMap;
        car.LeaveConveyorBelt();
    }

    public void SwitchInputHandleToCarVipSlot()
    {
        // Removing a handler that is not subscribed does nothing, so clearing both first leaves
        // one subscription even if this is called twice.
        PlayerInput.OnClickCar -= OnClickCar;
        PlayerInput.OnClickCar -= OnClickCarBypass;
        PlayerInput.OnClickCar += OnClickCarBypass;
        routedToVip = true;
    }

    /// <summary>The one tap after the VIP space opened: that car goes there, with no path test.</summary>
    public void OnClickCarBypass(Car car)
    {
        if (car.ConveyorBeltRef is { } belt)
        {
            belt.ToggleConveyorBeltMoving(false);
            LeaveBelt(car);
        }
        m_parkingSpaceManager.MoveCarToVipParkingSpace(car).Forget();
        RouteTapsNormally();
    }

    void RouteTapsNormally()
    {
        PlayerInput.OnClickCar -= OnClickCarBypass;
        PlayerInput.OnClickCar -= OnClickCar;
        PlayerInput.OnClickCar += OnClickCar;
        routedToVip = false;
    }
}
