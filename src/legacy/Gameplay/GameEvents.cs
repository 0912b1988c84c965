/*
 * Offers static events for popups, rewards, ads and board happenings, each paired with an On
 * method of matching purpose. Callers can subscribe and call the On methods in any order without
 * effect, because the accessors and the methods all have empty bodies. No state is shared between
 * the pairs.
 */
namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's game-wide events; nothing subscribes and nothing is raised.</summary>
public class GameEvents
{
    public static event Action? UpdateSoundSettings
    {
        // An explicit accessor means no delegate field stands behind the event, so the handler is
        // not stored and this class does not keep its target alive.
        add { }
        // Removing a handler that was never added is harmless, since there is no list to search.
        remove { }
    }

    /// <summary>
    /// An event with custom accessors cannot be invoked by name, even in this class; raising it
    /// would need a delegate field that add and remove maintain.
    /// </summary>
    public static void OnUpdateSoundSettings() { }

    public static event Action? ShowPopup
    {
        add { }
        remove { }
    }

    public static void OnShowPopup() { }

    public static event Action? HidePopup
    {
        add { }
        remove { }
    }

    public static void OnHidePopup() { }

    public static event Action? ShowPopupReward
    {
        add { }
        remove { }
    }

    public static void OnShowPopupReward() { }

    public static event Action? TicketInteract
    {
        add { }
        remove { }
    }

    public static void OnTicketInteract() { }

    public static event Action? RemoveAd
    {
        add { }
        remove { }
    }

    public static void OnRemoveAd() { }

    public static event Action? GuestRescued
    {
        add { }
        remove { }
    }

    public static void OnGuestRescued() { }

    public static event Action? MysteryCarDiscovered
    {
        add { }
        remove { }
    }

    public static void OnMysteryCarDiscovered() { }

    public static event Action? ConeBroken
    {
        add { }
        remove { }
    }

    public static void OnConeBroken() { }

    public static event Action? GarageOut
    {
        add { }
        remove { }
    }

    public static void OnGarageOut() { }

    public static event Action? ConveyorOut
    {
        add { }
        remove { }
    }

    public static void OnConveyorOut() { }

    public static event Action? TimeServerRequested
    {
        add { }
        remove { }
    }

    public static void OnTimeServerRequested() { }

    public static event Action? Free1HourPuchased
    {
        add { }
        remove { }
    }

    public static void OnFree1HourPurchased() { }
}
