using Tarvo.Engine;

namespace Game.Gameplay.Scripts.PopupLiveOps;

/// <summary>The earlier build's button that opened a live-operation popup.</summary>
public class ButtonOpenPopup : Component;

/// <summary>The earlier build's button that opened the race popup.</summary>
public class ButtonOpenPopupRaceLiveOps : ButtonOpenPopup;

/// <summary>The earlier build's base of a live-operation popup.</summary>
public class PopupLiveOpsBase;

/// <summary>The earlier build's race popup.</summary>
public class PopupRaceLiveOps : PopupLiveOpsBase;

/// <summary>The earlier build's live-operation prize popup.</summary>
public class PopupReward : Component;

/// <summary>One racer's row of the earlier race popup.</summary>
public class RaceItem;

/// <summary>One racer of the earlier race.</summary>
public class RacePlayerData
{
    public bool IsReal;
    public string? Name;
    public int LevelPassed;
    public int Order;
}

/// <summary>The earlier build's scale-and-hide animation.</summary>
public class ScaleAndHide;

/// <summary>The earlier build's ticket on the board; one flag tells the whole game whether a ticket is held.</summary>
public class TicketEvent : Component
{
    public static bool hasTicket { get; set; }

    public void OnInteract() { }
}
