/*
 * Builds the node trees of the interface root and the busy spinner in code. Register must run
 * before either path is instantiated. The root's builder hands BaseUIManager its layers and
 * blocker, but only the path of the spinner, which LoadSpinner instantiates on first use.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using Tarvo.UI.Notify;
using Tarvo.UI.Widgets;

namespace VekGameKit.UI;

/// <summary>The interface root: the five layers in drawing order, the input blocker and the spinner.</summary>
public static class UIRoot
{
    public const string Path = "Prefabs/UI/UIRoot";
    public const string SpinnerPath = "Prefabs/UI/Spinner";

    /// <summary>Registers the root and the framework's own templates.</summary>
    public static void Register()
    {
        Templates.Register(Path, Template);
        Templates.Register(SpinnerPath, Spinner);
        NotifyMessage.Register();
    }

    static Node Template()
    {
        var root = new Node("UI");
        root.AddComponent<UiRect>().Stretch();
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortOrder = SortOrders.Root;
        var manager = root.AddComponent<BaseUIManager>();
        manager.MyCanvas = canvas;
        // Later siblings draw over earlier ones, so the order of these calls puts overlays above
        // notifies, popups, screens and scroll screens.
        manager.cScrollScreen = Ui.Fill("ScrollScreens", root);
        manager.cScreen = Ui.Fill("Screens", root);
        manager.cPopup = Ui.Fill("Popups", root);
        manager.cNotify = Ui.Fill("Notifies", root);
        manager.cOverlay = Ui.Fill("Overlays", root);
        manager.UIBlocker = Blocker(root);
        manager.spinnerTemplate = SpinnerPath;
        return root;
    }

    /// <summary>A clear full-screen picture above everything that takes every click while raised.</summary>
    static CanvasGroup Blocker(Node root)
    {
        var node = Ui.Fill("Blocker", root);
        var canvas = node.AddComponent<UiCanvas>();
        // Without the override the blocker's order of 100 would not count; with it the blocker
        // stands above the banner at 90 and below the loading screen at 105.
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrders.Blocker;
        node.AddComponent<Image>().Color = SkiaSharp.SKColors.Transparent;
        return node.AddComponent<CanvasGroup>();
    }

    static Node Spinner()
    {
        var node = new Node("Spinner");
        node.AddComponent<UiRect>().Stretch();
        var canvas = node.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrders.Spinner;
        node.AddComponent<Image>().Color = Theme.Ink.WithAlpha(110);
        // LoadSpinner looks for this group on the spinner's root and shows nothing without it.
        node.AddComponent<CanvasGroup>();
        var wheel = Ui.Box("Wheel", new(160, 160), node);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle: dot 0 lies at (60, 0) and dot 2 at (0,
            // 60).
            var angle = i * MathF.PI / 4;
            var dot = Ui.Box("Dot", new(34, 34), wheel);
            dot.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60;
            var image = dot.AddComponent<Image>();
            // Opacity climbs from 60 to 60 + 7 * 24 = 228, which still fits a byte; more dots or a
            // larger step could overflow it.
            image.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(60 + i * 24));
            image.CornerRadius = 17;
        }
        wheel.AddComponent<SpinnerWheel>();
        return node;
    }
}
