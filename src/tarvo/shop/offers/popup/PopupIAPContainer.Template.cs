using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.Store;
using VekTarvo.Game;
using VekTarvo.Offer;

namespace VekGameKit.UI;

public sealed partial class PopupIAPContainer
{
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupIAPContainer);
    const float TabsY = 740;
    const float TabScale = 0.85f;

    /// <summary>The offers popup and everything it builds: the panels and the icons.</summary>
    public static void Register()
    {
        Templates.Register(Path, Template);
        OfferPanels.Register();
        OfferIcons.Register();
    }

    /// <summary>The dim, a row of the visible offers' tabs across the top, and the chosen offer's panel below.</summary>
    static Node Template()
    {
        var root = new Node(nameof(PopupIAPContainer));
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Dim;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();

        var tabs = Ui.Box("Tabs", new Vector2(1040, OfferIcons.Size + 70)).At(root, 0, TabsY);
        tabs.AddComponent<Clip>();
        tabs.AddComponent<Image>().Color = SkiaSharp.SKColors.Transparent;
        var scroll = tabs.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var row = new Node("Icons", tabs);
        var rowRect = row.AddComponent<UiRect>();
        rowRect.AnchorMin = new Vector2(0, 0);
        rowRect.AnchorMax = new Vector2(0, 1);
        rowRect.Pivot = new Vector2(0, 0.5f);
        rowRect.SizeDelta = Vector2.Zero;
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 8;
        layout.Padding = new Padding(10, 10, 0, 0);
        layout.ChildAlignment = Alignment.Center;
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.Horizontal = FitMode.Preferred;
        fitter.Vertical = FitMode.Unconstrained;
        scroll.Content = rowRect;
        // Six tabs fit across the popup.
        row.LocalScale = new Vector3(TabScale, TabScale, 1);

        var holder = Ui.Box("Panels", new Vector2(900, 1120)).At(root, 0, -90);

        // Set before the popup is made: its creation builds the tabs under the row.
        return Build(root, row, holder, scroll);
    }

    static Node Build(Node root, Node row, Node holder, ScrollView scroll)
    {
        var popup = new PopupIAPContainer
        {
            m_IconHolderTF = row,
            m_PopupHolderTF = holder,
            m_ScrollView = scroll,
        };
        root.AddComponent(popup);
        return root;
    }
}
