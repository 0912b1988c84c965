using Tarvo.Services.Boot;

namespace Tarvo;

/// <summary>The game's one entry point, shared by the window and the windowless host.</summary>
public static class Bootstrap
{
    /// <summary>Brings the game up once the engine runs: the start scene, whose boot starts everything else.</summary>
    public static void Start() => BootScene.Start();
}
