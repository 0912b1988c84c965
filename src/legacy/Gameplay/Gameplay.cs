using Tarvo.Kit.Core;
using VekTarvo.Game;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's level manager.</summary>
public class Gameplay : SingletonComponent<Gameplay>
{
    public LevelSaveData? CurrentSaveData { get; set; }
}
