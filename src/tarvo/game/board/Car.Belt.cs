using Tarvo.Engine;

namespace VekTarvo.Game;

public sealed partial class Car
{
    /// <summary>The belt's end test: past the end point, the car goes back to the belt's queue.</summary>
    public void CheckAtEndConveyorBelt(Node endPoint, Action<Car>? onEnd)
    {
        if (onEnd is not null && endPoint.Position.X < Node.Position.X)
            onEnd(this);
    }

    /// <summary>Leaves the belt for good; the belt moves again.</summary>
    public void LeaveConveyorBelt()
    {
        if (ConveyorBeltRef is not { } belt)
            return;
        belt.CarLeaveConveyorBelt(this);
        belt.ReturnCarDelegate -= CheckAtEndConveyorBelt;
        ToggleDustFX(true);
        belt.ToggleConveyorBeltMoving(true);
        ConveyorBeltRef = null;
    }
}
