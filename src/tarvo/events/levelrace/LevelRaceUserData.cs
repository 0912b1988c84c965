namespace VekTarvo.LevelRace;

/// <summary>One racer: the player (id 0) or a rival (ids 1 to 5).</summary>
[Serializable]
public sealed class LevelRaceUserData
{
    public const int PlayerId = 0;
    public const string PlayerName = "You";

    public int UserId;
    public string Name = "";

    /// <summary>When the racer joined; for a rival, then the moment up to which it has been simulated.</summary>
    public string joinDateTime = "";

    public int ProfileIndex;

    /// <summary>The session of the profile that sets a rival's pace, drawn once when it joins.</summary>
    public int SessionIndex;

    public int StepCount;

    /// <summary>Stored; nothing reads or sets it.</summary>
    public int LastDisplayedStepCount;

    public bool IsCompleted;

    public bool IsPlayer => UserId == PlayerId;

    public override string ToString() => $"{Name} ({UserId}): {StepCount}{(IsCompleted ? " done" : "")}";
}
