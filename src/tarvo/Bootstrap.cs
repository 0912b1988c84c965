using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using VekTarvo.Game;

namespace Tarvo;

/// <summary>The game's one entry point, shared by the window and the windowless host.</summary>
public static class Bootstrap
{
    /// <summary>The first scene: it holds the developer console, in every build.</summary>
    public const string FirstScene = "Start";

    const string BuildConfigPath = "Config/BuildConfig";

    /// <summary>Brings the game up once the engine runs: the game scene, its managers and the player's level.</summary>
    public static void Start()
    {
        Scenes.Register(FirstScene, () => CheatScene.Nodes(DataAsset.Load<BuildConfig>(BuildConfigPath)));
        Scenes.LoadAdditive(FirstScene).Forget();
        GameStart.Run().Forget();
    }
}
