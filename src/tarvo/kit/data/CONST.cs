using System.Security.Cryptography;
using System.Text;
using Tarvo.Engine;

namespace Tarvo.Kit.Data;

/// <summary>The table of resource paths and fixed values; the cipher's values come from the settings file.</summary>
public static class CONST
{
    public const string USER_DATA_PATH = "Data/UserData";
    public const string AUDIO_CONFIG_PATH = "Data/AudioConfig";
    public const string GAME_CONFIG_PATH = "Config/GameConfig";
    public const string ITEM_SO_PATH = "Config/ItemSO";
    public const string USER_EVENT_DATA_PATH = "Data/UserEvent";
    public const string DAILY_REWARD_USER_DATA_PATH = "Data/UserDailyReward";
    public const string DAILY_REWARD_CONFIG_PATH = "Config/DailyRewardConfig";
    public const string DAILY_CHALLENGE_CONFIG_PATH = "Config/DailyChallengeConfig";
    public const string DAILY_CHALLENGE_USER_DATA_PATH = "Data/UserDailyChallengeData";
    public const string SHOP_CONFIG_PATH = "Config/ShopConfig";
    public const string SHOP_USER_DATA_PATH = "Data/UserShop";
    public const string HEART_CONFIG_PATH = "Config/HeartConfig";
    public const string HEART_USER_DATA_PATH = "Data/UserHeart";
    public const string PIGGY_CONFIG_PATH = "Config/PiggyConfig";
    public const string PIGGY_USER_DATA_PATH = "Data/UserPiggy";
    public const string LUCKY_SPIN_CONFIG_PATH = "Config/LuckySpinConfig";
    public const string LUCKY_SPIN_USER_DATA_PATH = "Data/UserLuckySpin";
    public const string WEEKLY_QUEST_CONFIG_PATH = "Config/WeeklyQuestConfig";
    public const string WEEKLY_QUEST_USER_DATA_PATH = "Data/UserWeeklyQuest";
    public const string PROFILE_IMAGE_CONFIG_PATH = "Config/ProfileImageConfig";
    public const string PROFILE_USER_DATA_PATH = "Data/UserProfile";
    public const string MASTER_PASS_CONFIG_PATH = "Config/MasterPassConfig";
    public const string MASTER_PASS_USER_DATA_PATH = "Data/UserMasterPass";
    public const string EVENT_FLOW_CONFIG = "Config/EventFlowConfig";
    public const string COLLECTION_USER_DATA_PATH = "Data/UserCollectionData";
    public const string TUTORIAL_CONFIG_PATH = "Config/TutorialConfig";
    public const string LEVEL_RACE_CONFIG_PATH = "Config/LevelRaceConfig";
    public const string LEVEL_RACE_DATA_PATH = "Data/LevelRace/LevelRaceData";
    public const string SHOP_ATLAS = "ShopAtlas";
    public const int NUM_TILE_TO_MERGE = 10;

    public const string PURCHASE_ALL_PARKING_SPACE_MESSAGE = "You have purchased all the parking lot!";
    public const string FLOAT_THOUSAND_SEPARATOR_NO_TRAILING_ZEROS_FORMAT = "#,#.##";

    public static readonly TimeSpan ONE_HOUR_TIME_SPAN = TimeSpan.FromHours(1);
    public static readonly TimeSpan ONE_DAY_TIME_SPAN = TimeSpan.FromHours(24);

    public static readonly int GUEST_MOVE_HASH = NameHash("Move");
    public static readonly int GUEST_SIT_HASH = NameHash("Sit");
    public static readonly int GUEST_IDLE_HASH = NameHash("Idle");
    public static readonly int GUEST_HORIZONTAL_HASH = NameHash("Horizontal");
    public static readonly int GUEST_VERTICAL_HASH = NameHash("Vertical");

    const int KeyLength = 32;
    const int IVLength = 16;

    static readonly Lock keyGate = new();
    static string secretKey = "";

    static CONST() => Runtime.OnReset(() => secretKey = "");

    /// <summary>The IV of the record files and the interim save: 16 ASCII characters from the settings.</summary>
    public static string IV_KEY
    {
        get
        {
            var iv = Settings.Current.Cipher.IV;
            if (iv.Length != IVLength)
                throw new InvalidOperationException($"The cipher's IV in the settings must be {IVLength} characters.");
            return iv;
        }
    }

    /// <summary>The cache of the records' key: empty until <see cref="GetSecretKey"/> first builds it.</summary>
    public static string SECRET_KEY => Volatile.Read(ref secretKey);

    /// <summary>
    /// The records' key, kept only in memory: the stored Base64 text deciphered with the stored key text and the IV,
    /// built once per run (a save on a worker and a load may ask at once).
    /// </summary>
    public static string GetSecretKey()
    {
        var cached = SECRET_KEY;
        if (!string.IsNullOrEmpty(cached))
            return cached;
        lock (keyGate)
        {
            if (string.IsNullOrEmpty(secretKey))
                Volatile.Write(ref secretKey, BuildKey());
            return secretKey;
        }
    }

    static string BuildKey()
    {
        var cipher = Settings.Current.Cipher;
        string key;
        try
        {
            key = VekFileSecurity.Decrypt(Convert.FromBase64String(cipher.StoredKey), cipher.KeyText, IV_KEY);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            throw new InvalidOperationException($"The cipher's values in the settings are not usable: {error.Message}");
        }
        if (key.Length != KeyLength)
            throw new InvalidOperationException(
                $"The records' key built from the settings is not {KeyLength} characters."
            );
        return key;
    }

    /// <summary>The asset path of the shipped record of a kind; empty for none and for unknown kinds.</summary>
    public static string GetDataPath(DataType type) =>
        type switch
        {
            DataType.UserData => USER_DATA_PATH,
            DataType.UserTheme => COLLECTION_USER_DATA_PATH,
            DataType.UserDailyChallenge => DAILY_CHALLENGE_USER_DATA_PATH,
            DataType.UserLuckyDraw => LUCKY_SPIN_USER_DATA_PATH,
            DataType.UserDailyReward => DAILY_REWARD_USER_DATA_PATH,
            DataType.UserShop => SHOP_USER_DATA_PATH,
            DataType.UserHeart => HEART_USER_DATA_PATH,
            DataType.UserPiggy => PIGGY_USER_DATA_PATH,
            DataType.UserLuckySpin => LUCKY_SPIN_USER_DATA_PATH,
            DataType.UserProfile => PROFILE_USER_DATA_PATH,
            _ => "",
        };

    /// <summary>
    /// The stable number an animation state or parameter is looked up by: FNV-1a over the name's UTF-8 bytes, the
    /// same in every run and on every machine.
    /// </summary>
    public static int NameHash(string name)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
            hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash);
    }
}

/// <summary>Paths of text assets of features this game does not have.</summary>
public static class TextAssetPath
{
    public const string LUCKY_DRAW = "TextAsset/LuckyDraw";
    public const string DAILY_REWARD = "TextAsset/DailyReward";
    public const string DAILY_CHALLENGE = "TextAsset/DailyChallenge";
    public const string ADJUST_EVENTS = "TextAsset/AdjustEvents";
}
