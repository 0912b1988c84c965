using VekTarvo.Game;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's car.</summary>
public class CarControl;

/// <summary>The earlier build's car as the level editor lists it.</summary>
public class CarToolInfo
{
    public int group;
    public CarControl? car;
    public CarArea area;
    public string? areaName;
    public CarInfo? carInfo;
}

/// <summary>The earlier build's cloud save.</summary>
public class CloudDataController;

/// <summary>The earlier build's coin effect.</summary>
public class CoinEffectDisplay;

/// <summary>The earlier build's cone.</summary>
public class Cone;

/// <summary>The earlier build's conveyor belt.</summary>
public class ConveyorBelt;

/// <summary>The earlier build's booster price.</summary>
public class FeatureInfo
{
    public FeatureName featureName;
    public int cost;
}

/// <summary>The earlier build's game-mode switch.</summary>
public class GameModeManager;

/// <summary>The earlier build's fetch of the server time.</summary>
public class GetTimeServer;

/// <summary>The earlier build's guest.</summary>
public class Guest;

/// <summary>The earlier build's guest preview.</summary>
public class GuestPreview;

/// <summary>The earlier build's connectivity check.</summary>
public class InternetConnectionCheck;

/// <summary>The earlier build's message.</summary>
public class Message;
