/*
 * Builds the loading screen's node tree and fills the component fields that Hide,
 * SetProgressClaim01 and ShowFailure use without null checks. BootScene calls Build directly for
 * the start scene, while Register puts the same builder under Path. The failure constants take
 * effect only in ShowFailure.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace Tarvo.Services.Boot;

public sealed partial class ScreenLoading
{
    public const string Path = "Prefabs/UI/Screen/ScreenLoading";

    public const int SortOrder = SortOrders.Loading;

    const float FailureTextSize = 40;
    static readonly Vector2 FailureTextBox = new(960, 330);

    /// <summary>Below the bar, with room for three or four lines.</summary>
    static readonly Vector2 FailureTextPlace = new(0, -200);

    public static void Register() => Templates.Register(Path, Build);

    internal static Node Build()
    {
        var root = new Node("ScreenLoading");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>().SortOrder = SortOrder;
        var screen = root.AddComponent<ScreenLoading>();
        // New parts must stay under root: Hide fades this group and searches this node's children
        // for images to release.
        screen.canvasGroup = root.AddComponent<CanvasGroup>();

        var backdrop = Ui.Fill("Backdrop", root);
        Ui.Paint(backdrop, "Ui/LoadingBackground", Theme.FrameColor, 0);

        var title = Ui.Picture("Ui/Title", 900).Pin(new(0.5f, 0.5f), new(0, 560));
        title.SetParent(root, false);

        var bar = Ui.Bar(720, 64).Pin(new(0.5f, 0.5f), new(0, 40));
        bar.SetParent(root, false);
        screen.progressBarLoading = bar.GetComponent<UIProgressBar>()!;

        var text = Ui.Box("LoadingText", new(900, 90), root).Pin(new(0.5f, 0.5f), new(0, -50));
        // ShowFailure reuses this label, changing its wrap, size and place without restoring them.
        screen.loadingText = Ui.Text(text, "Loading...", 54);
        return root;
    }
}
