using VekTarvo.Game;

namespace Game.Gameplay.Scripts.LiveOps.Rescue;

/// <summary>One task of the earlier rescue event.</summary>
public class Task
{
    public int TaskIndex;
    public string? GroupId;
    public TaskType taskType;
    public int ticketReward;
    public string? description;
    public ObjectColor rescueGuestColor;
    public int taskConditionQty;
    public int currentQty;

    public Task? Clone() => default;

    public string? ToJsonString() => default;

    public bool IsComplete() => default;
}

/// <summary>A group of tasks of the earlier rescue event.</summary>
public class TaskTable : Tarvo.Kit.Data.DataAsset
{
    public Task[]? tasks;

    public string? GroupId() => default;

    public bool MatchIndex(int index) => default;

    public Task? FindNextTask() => default;
}
