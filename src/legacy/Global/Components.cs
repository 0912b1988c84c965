using Tarvo.Engine;

/// <summary>The earlier build's automatic quality and frame-rate switch.</summary>
public class Auto_Quality_FPS : Component;

/// <summary>The earlier build's button that forced a rewarded ad to load.</summary>
public class ButtonForceLoadRewardAd : Component;

/// <summary>The earlier build's lowest-quality switch at start.</summary>
public class Lowest_Quality_At_Start : Component;

/// <summary>The earlier build's leaderboard button.</summary>
public class ShowLeaderboardButton : Component;

/// <summary>The earlier build's scratch component.</summary>
public class Test : Component;

/// <summary>The earlier build's holder of a piece of interface content.</summary>
public class UiContent;
