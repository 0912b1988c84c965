using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>The part of the start-up that brings up the puzzle: the game scene, the gameplay manager and the first level.</summary>
public static class GameStart
{
    /// <summary>Loads the game scene, makes it active and plays the player's level.</summary>
    public static async Task Run()
    {
        if (!Scenes.IsRegistered(GameScene.Name))
            GameScene.Register();
        var scene = await Scenes.LoadAdditive(GameScene.Name);
        Scenes.SetActive(scene);
        Camera.Position = GameScene.CameraPosition;
        if (!UserDataManager.HasInstance && Scenes.Find<UserDataManager>() is null)
            Scenes.KeepAlive(new Node("UserData").AddComponent<UserDataManager>().Node);
        await UserDataManager.Instance!.Init();
        await GameplayManager.Instance!.Init();
        await GameManager.Instance.PlayGame();
    }
}
