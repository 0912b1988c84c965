using Tarvo.Engine.Tasks;
using VekTarvo.Game;

namespace Tarvo;

/// <summary>The game's one entry point, shared by the window and the windowless host.</summary>
public static class Bootstrap
{
    /// <summary>Brings the game up once the engine runs: the game scene, its managers and the player's level.</summary>
    public static void Start() => GameStart.Run().Forget();
}
