/*
 * Presents player progress, settings and spending totals as a singleton component whose members
 * are inert. Property getters return their type's default and setters discard the value, so a
 * write is never visible to a later read. The load and save methods have empty bodies, so the
 * order of calls does not change what a reader sees. The nested UserData is a plain record that
 * the outer class neither fills nor reads.
 */
using Tarvo.Kit.Core;

namespace Game.Manager;

/// <summary>The earlier build's player profile; it keeps nothing and reads as a fresh player.</summary>
public class Profile : SingletonComponent<Profile>
{
    public bool Vip
    {
        get => default;
        // The assigned value is dropped: after Vip = true, the getter still returns false.
        set { }
    }

    public int FailLevel
    {
        get => default;
        set { }
    }

    public bool IsPlayBackgroundMusic
    {
        get => default;
        set { }
    }

    public int CoinAmount
    {
        get => default;
        // CoinAmount += 50 reads 0, computes 50 and discards it, so the next read gives 0 again.
        set { }
    }

    public int Level
    {
        get => default;
        set { }
    }

    public int MaxOldLevel
    {
        get => default;
        set { }
    }

    public int MaxLevel
    {
        get => default;
        set { }
    }

    public int LevelDisplay
    {
        get => default;
        set { }
    }

    public int HighestPassLevel
    {
        get => default;
        set { }
    }

    public bool GameCompleted
    {
        get => default;
        set { }
    }

    public int PlayCount
    {
        get => default;
        set { }
    }

    public bool LatestVersion
    {
        get => default;
        set { }
    }

    /// <summary>
    /// Reads as null and has no setter, so callers must handle null before parsing it.
    /// </summary>
    public string? FirstOpenTime => default;

    public bool TutorialCompleted
    {
        get => default;
        set { }
    }

    public bool MusicSetting
    {
        get => default;
        set { }
    }

    public bool VibrationSetting
    {
        get => default;
        set { }
    }

    public float TotalPayment
    {
        get => default;
        set { }
    }

    public int TotalInterstitialVideo
    {
        get => default;
        set { }
    }

    public int TotalRewardVideo
    {
        get => default;
        set { }
    }

    public void Initialize() { }

    public void SetListShuffleColor(List<int> colors) { }

    /// <summary>
    /// Returns null, not an empty list, even after SetListShuffleColor was given one; check before
    /// enumerating.
    /// </summary>
    public List<int>? GetListShuffleColor() => default;

    public string? GetUserJsonData() => default;

    public void LoadLocal() { }

    public void RequestSave() { }

    public void SaveLocal() { }

    /// <summary>The earlier build's saved player record.</summary>
    public class UserData
    {
        /// <summary>
        /// Unlike the outer properties, these fields keep what is assigned to them.
        /// </summary>
        public int nCoins;
        public int maxLevel;
        public int maxOldLevel;
        public int level;
        public int levelDisplay;
        public int highestPassLevel;
        public int playCount;
        public bool gameCompleted;
        public string? firstTime;
        public bool latestVersion;
        public bool tutorialCompleted;
        public bool musicSetting;
        public bool vibrationSetting;
        public float totalPayment;
        public int totalInterstitialVideo;
        public int totalRewardVideo;
    }
}
