using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;

namespace Tarvo;

/// <summary>The game's one entry point, shared by the window and the windowless host.</summary>
public static class Bootstrap
{
    public const string FirstScene = "Start";
    const string Backdrop = "Board/Backdrop";
    const float TitleSize = 160;
    const string BuildConfigPath = "Config/BuildConfig";

    /// <summary>Registers the first scene and loads it; call once the engine runs.</summary>
    public static void Start()
    {
        Scenes.Register(FirstScene, BuildFirstScene);
        Scenes.LoadAdditive(FirstScene).Forget();
    }

    static IEnumerable<Node> BuildFirstScene()
    {
        if (Library.HasSprite(Backdrop))
        {
            var backdrop = new Node("Backdrop");
            backdrop.AddComponent<SpriteRenderer>().Sprite = Library.Sprite(Backdrop);
            yield return backdrop;
        }
        var canvas = new Node("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var title = new Node("Title", canvas);
        var label = title.AddComponent<Label>();
        label.Text = "Tarvo";
        label.FontSize = TitleSize;
        label.Lettering();
        label.Rect.SizeDelta = new(900, 300);
        yield return canvas;
        foreach (var node in CheatScene.Nodes(DataAsset.Load<BuildConfig>(BuildConfigPath)))
            yield return node;
    }
}
