using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;

namespace Tarvo.Cheats;

/// <summary>
/// The console's part of the start scene: the manager, which makes the cheat button as it starts, and the hidden
/// spot. A release build hides the button at once, so players meet it only through the spot.
/// </summary>
public static class CheatScene
{
    /// <summary>
    /// The hidden spot, in interface units: the middle of the screen's top edge, over the level's number, where a
    /// long press does nothing else.
    /// </summary>
    public const float SpotWidth = 300,
        SpotHeight = 150;

    /// <summary>Registers the console's templates and makes its nodes for the start scene.</summary>
    public static IEnumerable<Node> Nodes(BuildConfig config)
    {
        CheatTemplates.Register();
        var manager = new Node("CheatTool");
        var tool = manager.AddComponent<CheatTool>();
        tool.AlreadyCreated = true;
        manager.AddComponent<ReleaseHide>().isRelease = config.isRelease;
        yield return manager;
        yield return Spot();
    }

    static Node Spot()
    {
        var root = new Node("CheatSpot");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>();
        var spot = new Node("Spot", root);
        var rect = spot.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(SpotWidth, SpotHeight);
        // Nothing is drawn and nothing takes clicks: the spot watches the pointer itself.
        spot.AddComponent<CheatSpotPress>().spot = spot.AddComponent<CheatActiveButton>();
        return root;
    }

    /// <summary>Hides the freshly made cheat button before the first frame of a release build.</summary>
    sealed class ReleaseHide : Component
    {
        public bool isRelease;

        protected override void Start()
        {
            if (isRelease)
                CheatTool.Instance?.HideCheatButton();
        }
    }
}
