using Tarvo.Engine;
using Tarvo.Kit.Core;

namespace Game.Home.Scripts;

/// <summary>The earlier build's home scene.</summary>
public class Home : SingletonComponent<Home>;

/// <summary>The earlier build's home-scene interface.</summary>
public class HomeUiManager : SingletonComponent<HomeUiManager>;

/// <summary>The earlier build's popup that offered to sync saved data.</summary>
public class SyncDataPopup : SingletonComponent<SyncDataPopup>;

/// <summary>The earlier build's check for a newer game version.</summary>
public class UpdateLatestGameVersion : Component;

/// <summary>The earlier build's gift for updating the game.</summary>
public class UpdateVersionGift : Component;
