using Tarvo.Kit.Core;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's level manager.</summary>
public class Gameplay : SingletonComponent<Gameplay>;
