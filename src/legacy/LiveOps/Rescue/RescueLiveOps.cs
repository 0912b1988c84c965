using Game.Gameplay.Scripts.Theme;
using Tarvo.Kit.Core;

namespace Game.Gameplay.Scripts.LiveOps.Rescue;

/// <summary>The earlier build's rescue event with tasks and tickets; it never runs.</summary>
public class RescueLiveOps : SingletonComponent<RescueLiveOps>
{
    public static bool isForceTurnOff;

    public SimpleCountdown? countdown;
    public TaskTable[]? taskGroups;
    public RescueReward[]? rescueRewards;
    public int currentTicket;
    public RescueState RescueState;
    public RescueReward? nextReward;
    public RescueLiveOpsData? saveData;

    public bool IsInit { get; set; }

    public long startTime => default;

    public bool isFinished => default;

    public int countdownTime => default;

    public int CurrentTicket => default;

    public RescueReward? NextReward => default;

    public RescueReward[]? RescueRewards => default;

    public event Action? CountdownTimeUpdate
    {
        add { }
        remove { }
    }

    public event Action? LiveOpsOutOfTime
    {
        add { }
        remove { }
    }

    public event Action? LiveOpsActive
    {
        add { }
        remove { }
    }

    public event Action? FirstActive
    {
        add { }
        remove { }
    }

    public bool IsOutOfTime() => default;

    public int GetCoinReward() => default;
}

/// <summary>The earlier rescue event's saved state.</summary>
public class RescueLiveOpsData
{
    public int CurrentTicket;
    public string[]? CurrentTaskStrings;
}

/// <summary>A prize of the earlier rescue event.</summary>
public class RescueReward
{
    public RewardType rewardType;
    public int requireTicket;
    public int coinReward;
    public ThemeType themeReward;
    public bool isFinal;
}

/// <summary>The earlier rescue event's failure screen.</summary>
public class FailRescueGui;

/// <summary>The earlier rescue event's lucky item.</summary>
public class LuckyItem;

/// <summary>The earlier rescue event's states.</summary>
public enum RescueState;

/// <summary>The earlier rescue event's kinds of prize.</summary>
public enum RewardType;

/// <summary>The earlier rescue event's kinds of task.</summary>
public enum TaskType;
