using SkiaSharp;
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
    /// <summary>The hidden spot: a square in the top-left corner of the screen, in interface units.</summary>
    public const float SpotSize = 150;

    /// <summary>Beneath every other layer, so the spot takes only presses that nothing else wants.</summary>
    public const int SpotSortOrder = -10;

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
        root.AddComponent<UiCanvas>().SortOrder = SpotSortOrder;
        var spot = new Node("Spot", root);
        var rect = spot.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(SpotSize);
        // Invisible, yet it takes presses.
        spot.AddComponent<Image>().Color = SKColors.Transparent;
        spot.AddComponent<CheatActiveButton>();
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
