using Tarvo.Kit.Data;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's table of levels.</summary>
public class LevelTable : DataAsset;

/// <summary>The earlier build's table of boosters.</summary>
public class SpecialFeatureTable : DataAsset;
