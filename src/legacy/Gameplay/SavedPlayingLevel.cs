namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's snapshot of a level in play.</summary>
public class PlayingLevelData
{
    public int levelDisplay;
    public string? levelSaveData;
    public string? parkingSpaceData;
}

/// <summary>The earlier build's save of a level in play; it saves and finds nothing.</summary>
public class SavedPlayingLevel
{
    public static int levelDisplay;
    public static string? levelSaveData;
    public static string? parkingSpaceData;
    public static PlayingLevelData? currentLevelData;
    public static bool isFetched;
    public static bool isEnableSave;

    public static void CheckIfEnableSave() { }

    public static void LoadSavedPlayingLevel() { }

    public static bool HasSaveData() => default;

    public static void SavePlayingLevel() { }

    public static void CleanSaveData() { }
}
