using Tarvo.Kit.Data;

namespace VekTarvo.LevelRace;

/// <summary>The race's rules: unlock level, length, steps to the finish, the prizes of the three places and the rivals' profiles.</summary>
public sealed class LevelRaceConfig : VekConfigAsset
{
    public int levelUnlock;
    public int durationInDays;
    public int StepCount = 10;

    /// <summary>The prizes of first, second and third place.</summary>
    public Rewards[] Prizes = [];

    /// <summary>The rivals' profiles, indexed by a rival's profile index.</summary>
    public LevelRaceBotProfile[] BotBehaviourConfig = [];

    public TimeSpan DurationTS => TimeSpan.FromDays(durationInDays);

    /// <summary>The shipped rules, refused with a clear error when they cannot run a race.</summary>
    public static LevelRaceConfig Shipped()
    {
        var config = Load<LevelRaceConfig>(CONST.LEVEL_RACE_CONFIG_PATH);
        config.Validate();
        return config;
    }

    public Item[] GetRewards(int rank) => rank < 0 || rank >= Prizes.Length ? [] : Prizes[rank].items;

    public LevelRaceBotProfile GetBotProfile(int index) =>
        BotBehaviourConfig[Math.Clamp(index, 0, BotBehaviourConfig.Length - 1)];

    public void Validate()
    {
        if (StepCount <= 0)
            throw new InvalidDataException($"The race {Name} needs at least one step, not {StepCount}.");
        if (Prizes.Length < 3)
            throw new InvalidDataException($"The race {Name} needs the prizes of three places, not {Prizes.Length}.");
        if (BotBehaviourConfig.Length == 0)
            throw new InvalidDataException($"The race {Name} has no rival profile.");
        for (var i = 0; i < BotBehaviourConfig.Length; i++)
            BotBehaviourConfig[i].Validate($"{i + 1} of {Name}");
    }
}

/// <summary>The items of one prize.</summary>
[Serializable]
public sealed class Rewards
{
    public Item[] items = [];
}
