namespace VekTarvo.LevelRace;

/// <summary>Where the current race stands.</summary>
public enum LevelRaceState
{
    /// <summary>No race.</summary>
    None = 0,
    Racing = 1,

    /// <summary>The player finished among the first three.</summary>
    Win = 2,

    /// <summary>Three rivals finished first, or the time ran out.</summary>
    Lose = 3,
}
