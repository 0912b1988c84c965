using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace VekTarvo.LevelRace;

/// <summary>The stored race: its start, the six racers, the finishers in order and the state.</summary>
public sealed class LevelRaceData : VekDataAsset<LevelRaceData>
{
    public const int RivalCount = 5;
    public const int Places = 3;
    const int SessionsPerProfile = 3;

    /// <summary>How often a rival's name is drawn again while a racer before it has it.</summary>
    const int NameDraws = 50;

    public string StartDate = "";
    public LevelRaceUserData? PlayerData;
    public LevelRaceUserData[]? BotsData;

    /// <summary>The finishers' ids in finishing order, at most three; absent until the first finisher.</summary>
    public List<int>? WinnerIds;

    public LevelRaceState State;

    /// <summary>The race popup has opened by itself at least once; survives new races.</summary>
    public bool HasShowPopupOnce;

    /// <summary>The prize of this won race has been paid, so that no close or restart pays it again.</summary>
    public bool IsPrizeClaimed;

    protected override IReadOnlyList<string> RequiredFields => [nameof(StartDate), nameof(State)];

    protected override string? Fault() =>
        BotsData?.Contains(null!) == true ? "The race's rivals hold an empty entry." : null;

    public void AddWinner(int userID)
    {
        WinnerIds ??= [];
        if (WinnerIds.Count < Places)
            WinnerIds.Add(userID);
    }

    public int GetUserRank(int id) => WinnerIds?.IndexOf(id) ?? -1;

    public LevelRaceUserData? GetUserData(int id) => BotsData?.FirstOrDefault(bot => bot.UserId == id);

    public override void Reset()
    {
        ResetDataWithoutTutorial();
        HasShowPopupOnce = false;
        base.Reset();
    }

    public void ResetDataWithoutTutorial()
    {
        StartDate = "";
        PlayerData = null;
        BotsData = null;
        WinnerIds = null;
        State = LevelRaceState.None;
        IsPrizeClaimed = false;
    }

    /// <summary>The player and five rivals join at now, rival i with profile i, a drawn name and a drawn session.</summary>
    public void Join(Func<string> drawName)
    {
        PlayerData = new LevelRaceUserData
        {
            UserId = LevelRaceUserData.PlayerId,
            Name = LevelRaceUserData.PlayerName,
            joinDateTime = Time.Now.VekDateTimeToString(),
        };
        BotsData = new LevelRaceUserData[RivalCount];
        for (var i = 0; i < RivalCount; i++)
            BotsData[i] = new LevelRaceUserData
            {
                UserId = i + 1,
                Name = Unused(drawName, i),
                ProfileIndex = i,
                joinDateTime = Time.Now.VekDateTimeToString(),
                SessionIndex = Chance.Range(0, SessionsPerProfile),
            };
        WinnerIds = null;
        State = LevelRaceState.Racing;
    }

    /// <summary>
    /// A name no racer before the given rival carries: six racers drawn from one list would otherwise meet
    /// the same name twice now and then. A list too short to give one keeps its last draw.
    /// </summary>
    string Unused(Func<string> drawName, int rival)
    {
        var name = drawName();
        for (var draw = 0; draw < NameDraws && Taken(name, rival); draw++)
            name = drawName();
        return name;
    }

    bool Taken(string name, int rival) =>
        name == PlayerData!.Name || BotsData!.Take(rival).Any(bot => bot.Name == name);

    /// <summary>One step for the player; true when it finishes among the first three and so wins.</summary>
    public bool AddPlayerStep(int stepCount)
    {
        var player = PlayerData!;
        player.StepCount += 1;
        if (player.StepCount < stepCount)
            return false;
        player.IsCompleted = true;
        AddWinner(LevelRaceUserData.PlayerId);
        return true;
    }

    /// <summary>
    /// Gives each unfinished rival one chance of a step per whole session elapsed since it was last simulated;
    /// the rest of the time is dropped. Earlier rivals take the earlier places. True when any rival was simulated.
    /// </summary>
    public bool StepRivals(DateTime now, LevelRaceConfig config)
    {
        var changed = false;
        foreach (var bot in BotsData ?? [])
        {
            if (bot.IsCompleted)
                continue;
            var elapsed = (float)(now - bot.joinDateTime.VekStringToDateTime()).TotalSeconds;
            var session = config.GetBotProfile(bot.ProfileIndex).GetPlaySession(bot.SessionIndex);
            var duration = session.Duration.TotalSeconds;
            if (duration > elapsed)
                continue;
            do
            {
                if (PlaySession.IsGachaWin(session.SessionWinPercentage))
                    bot.StepCount += 1;
                bot.joinDateTime = now.VekDateTimeToString();
                if (bot.StepCount >= config.StepCount)
                {
                    bot.IsCompleted = true;
                    AddWinner(bot.UserId);
                }
                elapsed -= duration;
            } while (elapsed >= duration && !bot.IsCompleted);
            changed = true;
        }
        return changed;
    }
}
