namespace Tarvo.Kit.Vfx;

/// <summary>Whether a guest still waits in the queue or has boarded.</summary>
public enum GuestState
{
    Waiting = 0,
    Onboard = 1,
}
