namespace Tarvo.Engine.Assets;

/// <summary>A data asset the game's configuration and records derive from.</summary>
public abstract class DataAsset { }
