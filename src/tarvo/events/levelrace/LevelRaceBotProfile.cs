using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace VekTarvo.LevelRace;

/// <summary>A rival's pace: play sessions, one of which is drawn when the rival joins a race.</summary>
public sealed class LevelRaceBotProfile : VekConfigAsset
{
    public PlaySession[] PlaySessions = [];

    public PlaySession GetPlaySession(int index) => PlaySessions[Math.Clamp(index, 0, PlaySessions.Length - 1)];

    /// <summary>Refuses a profile without sessions or with a session of no length, which would never end.</summary>
    public void Validate(string label)
    {
        if (PlaySessions.Length == 0)
            throw new InvalidDataException($"The rival profile {label} has no play session.");
        for (var i = 0; i < PlaySessions.Length; i++)
            if (PlaySessions[i].Duration.TotalSeconds <= 0)
                throw new InvalidDataException(
                    $"The rival profile {label} has a play session (number {i + 1}) of no length; each must last longer than zero."
                );
    }
}

/// <summary>One way a rival plays: each whole <see cref="Duration"/> gives it one chance of a step.</summary>
[Serializable]
public sealed class PlaySession
{
    /// <summary>Kept with the profile; nothing reads it.</summary>
    public VekTimeSpan StartTime;

    public VekTimeSpan Duration;

    /// <summary>The chance of a step per session: above 1 a percentage, else a fraction (50 and 0.5 are one half).</summary>
    public float SessionWinPercentage;

    /// <summary>One draw of a session's chance: a uniform draw at most the chance wins, so a chance of 1 always does.</summary>
    public static bool IsGachaWin(float percentage)
    {
        var chance = percentage > 1 ? percentage / 100f : percentage;
        return Chance.Value <= chance;
    }
}
