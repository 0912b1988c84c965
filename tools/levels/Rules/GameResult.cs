namespace Tarvo.Levels.Rules;

/// <summary>Outcome of a level in play.</summary>
public enum GameResult
{
    None = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>Where a car is in play.</summary>
public enum CarState
{
    Waiting,
    Standing,
    Parked,
    Gone,
}
