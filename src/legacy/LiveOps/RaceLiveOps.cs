using Game.Gameplay.Scripts.PopupLiveOps;
using Pellin2D.Scripts;

namespace Game.Gameplay.Scripts.LiveOps;

/// <summary>The earlier build's race against simulated players.</summary>
public class RaceLiveOps : LiveOpsBase<RaceLiveOps>
{
    public RaceLiveOpsData? saveData;
    public int countdownTime;
    public RaceCondition? winLevelCondition;
    public RaceCondition? loseLevelCondition;
    public RaceLiveOpsReward[]? RaceLiveOpsRewards;
    public SimpleCountdown? countdown;

    public bool LiveOpsCompleted => default;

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
}

/// <summary>The earlier race's saved state.</summary>
public class RaceLiveOpsData
{
    public long StartTime;
    public RacePlayerData[]? RacePlayerDatas;
    public bool IsCompleted;
}

/// <summary>How far the simulated players move after a won or lost level.</summary>
public class RaceCondition
{
    public int[]? additionValues;
    public int[]? percent;
    public List<int>? listValue;

    public int GetAdditionValue() => default;
}

/// <summary>A prize of the earlier race.</summary>
public class RaceLiveOpsReward
{
    public int reward;
}

/// <summary>The earlier build's countdown; it never runs.</summary>
public class SimpleCountdown : Tarvo.Engine.Component
{
    public float CountdownFrom;
    public bool isCountdown;
    public float _currentTime;
    public float _floorTime;

    public event Action? CountdownFloor
    {
        add { }
        remove { }
    }

    public event Action? CountdownComplete
    {
        add { }
        remove { }
    }

    public void StartCountdown() { }

    public void StopCountdown() { }

    public bool IsCountdowning() => default;

    public float CurrentTime() => default;
}

/// <summary>The earlier build's configuration of live operations.</summary>
public class LiveOpsConfig : Tarvo.Kit.Data.DataAsset
{
    public int RescueLiveOpsTime;
}

/// <summary>The earlier build's access to the live-operation configuration.</summary>
public static class LiveOpsConfigManager;
