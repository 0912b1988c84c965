using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.Services.Ads;

public sealed partial class BannerAdContainer
{
    public const string Path = "Prefabs/UI/BannerAdContainer";

    public static void Register() => Templates.Register(Path, Template);

    /// <summary>Puts the container under the interface root and tells the manager of it.</summary>
    public static void Attach(Node uiRoot)
    {
        var node = Templates.Instantiate(Path, uiRoot)!;
        uiRoot.GetComponent<BaseUIManager>()!.bannerAdContainer = node;
    }

    static Node Template()
    {
        var root = new Node("BannerAdContainer");
        root.AddComponent<UiRect>().Stretch();
        var container = root.AddComponent<BannerAdContainer>();
        container.canvasGroup = root.AddComponent<CanvasGroup>();

        var holder = new Node("Holder", root);
        var rect = holder.AddComponent<UiRect>();
        rect.AnchorMin = new(0, 0);
        rect.AnchorMax = new(1, 0);
        rect.Pivot = new(0.5f, 0);
        rect.SizeDelta = new(0, 0);
        // The band reads as reserved while the banner loads, and keeps taps off whatever lies beneath.
        holder.AddComponent<Image>().Color = Theme.Ink;
        container.holderLayoutRect = rect;

        var close = Ui.IconButton("Close", Theme.Close, static () => { }, 64).Pin(new(1, 1), new(-48, 36));
        close.SetParent(holder, false);
        close.SetActive(false);
        container.closeButton = close.GetComponent<Button>();
        return root;
    }
}
