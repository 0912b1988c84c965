namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's boosters.</summary>
public enum FeatureName;

/// <summary>The earlier build's game modes.</summary>
public enum GameMode;

/// <summary>The earlier build's phases of a level.</summary>
public enum GamePhase;

/// <summary>The earlier build's level folders.</summary>
public enum LevelFolder;

/// <summary>The earlier build's packs.</summary>
public enum PopupPackKey;

/// <summary>The earlier build's states of a pack.</summary>
public enum PopupPackStatus
{
    Active,
}

/// <summary>The earlier build's popups.</summary>
public enum PopupType;

/// <summary>The earlier build's save keys.</summary>
public enum SaveKey;
