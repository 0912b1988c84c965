using Game.Gameplay.Scripts.LiveOps.Rescue;
using Tarvo.Engine;
using RescueTask = Game.Gameplay.Scripts.LiveOps.Rescue.Task;

namespace Game.Gameplay.Scripts.PopupLiveOps.Rescue;

/// <summary>The earlier build's button that opened the rescue popup.</summary>
public class ButtonOpenPopupRescueLiveOps : ButtonOpenPopup;

/// <summary>The earlier build's rescue popup.</summary>
public class PopupRescueLiveOps : PopupLiveOpsBase
{
    public bool CanCompleteTask { get; set; }
}

/// <summary>A prize row of the earlier rescue popup.</summary>
public class RewardItem
{
    public Node? ticketText;
    public Node? completed;
    public bool isCompleted;

    public RescueReward? RescueReward { get; set; }

    public void SetCompleted() { }
}

/// <summary>The earlier rescue popup's prize popup.</summary>
public class RewardPopup;

/// <summary>A task row of the earlier rescue popup.</summary>
public class TaskItem
{
    public bool IsComplete { get; set; }

    public PopupRescueLiveOps? PopupRescueLiveOps { get; set; }

    public bool Animate { get; set; }

    public void SetData(RescueTask task) { }

    public void UpdateData() { }

    public void OnTaskClicked() { }

    public void UpdateUI() { }

    public void CompleteTask() { }

    public int GetTicketRewardQty() => default;

    public Vector3 GetTicketPosition() => default;
}

/// <summary>The earlier rescue popup's flying tickets.</summary>
public class TicketSpawner;
