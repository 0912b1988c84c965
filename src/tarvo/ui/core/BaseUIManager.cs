using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Extensions;
using VekGameKit.UI.Example;

namespace VekGameKit.UI;

/// <summary>
/// The one owner of every interface element: loads each element's template on first use, keeps one instance per
/// class cached under the class name, and shows and hides it; owns the input blocker and the busy spinner.
/// </summary>
public partial class BaseUIManager : SingletonComponent<BaseUIManager>
{
    public const string SCROLL_SCREEN_RESOURCES_PATH = "Prefabs/UI/ScrollScreen/";
    public const string SCREEN_RESOURCES_PATH = "Prefabs/UI/Screen/";
    public const string POPUP_RESOURCES_PATH = "Prefabs/UI/Popup/";
    public const string NOTIFY_RESOURCES_PATH = "Prefabs/UI/Notify/";
    public const string OVERLAY_RESOURCES_PATH = "Prefabs/UI/Overlay/";

    public Node cScrollScreen = null!;
    public Node cScreen = null!;
    public Node cPopup = null!;
    public Node cNotify = null!;
    public Node cOverlay = null!;

    protected readonly Dictionary<string, BaseScrollScreen> scrollScreens = [];
    protected readonly Dictionary<string, BaseScreen> screens = [];
    protected readonly Dictionary<string, BasePopup> popups = [];
    protected readonly Dictionary<string, BaseNotify> notifies = [];
    protected readonly Dictionary<string, BaseOverlay> overlays = [];

    public List<string> rmScrollScreens = [];
    public List<string> rmScreens = [];
    public List<string> rmPopups = [];
    public List<string> rmNotifies = [];
    public List<string> rmOverlays = [];

    protected BaseScrollScreen? curScrollScreen;
    protected BaseScreen? curScreen;
    protected BasePopup? curPopup;
    protected BaseNotify? curNotify;
    protected BaseOverlay? curOverlay;
    protected BaseScrollScreen? previousScrollScreen;
    protected BaseScreen? previousScreen;
    protected BasePopup? previousPopup;
    protected BaseNotify? previousNotify;
    protected BaseOverlay? previousOverlay;

    public UiCanvas MyCanvas = null!;
    public CanvasGroup? UIBlocker;

    /// <summary>The busy spinner's template: a canvas group.</summary>
    public string? spinnerTemplate;

    public MenuBar? menuBar;
    public Ease swipeEase = Ease.OutCubic;
    public float swipeSpeed = 4000;
    public UITransition? transition;

    /// <summary>The banner-ad container's object; absent while no banner area is laid out.</summary>
    public Node? bannerAdContainer;

    CanvasGroup? spinner;

    public IReadOnlyDictionary<string, BaseScrollScreen> ScrollScreens => scrollScreens;
    public IReadOnlyDictionary<string, BaseScreen> Screens => screens;
    public IReadOnlyDictionary<string, BasePopup> Popups => popups;
    public IReadOnlyDictionary<string, BaseNotify> Notifies => notifies;
    public IReadOnlyDictionary<string, BaseOverlay> Overlays => overlays;
    public BaseScrollScreen? CurScrollScreen => curScrollScreen;
    public BaseScreen? CurScreen => curScreen;
    public BasePopup? CurPopup => curPopup;
    public BaseNotify? CurNotify => curNotify;
    public BaseOverlay? CurOverlay => curOverlay;
    public BaseScrollScreen? PreviousScrollScreen => previousScrollScreen;
    public BaseScreen? PreviousScreen => previousScreen;
    public BasePopup? PreviousPopup => previousPopup;
    public BaseNotify? PreviousNotify => previousNotify;
    public BaseOverlay? PreviousOverlay => previousOverlay;

    // The manager is found on first use of the instance rather than registered here.
    protected override void OnCreated() => Block(false);

    protected override async Task OnInited()
    {
        RegisterEvents();
        bannerAdContainer?.GetComponent<Tarvo.Services.Ads.BannerAdContainer>()?.Init();
        menuBar?.Node.SetActive(false);
        await Wait.NextFrame();
    }

    protected virtual void RegisterEvents() { }

    /// <summary>Lets an element report its hide to the manager of the scene, when there is one.</summary>
    internal static void HideElementUIIfPresent(BaseUIElement element) => Current?.HideElementUI(element);

    /// <summary>The manager of the scene, found without an error when there is none.</summary>
    internal static BaseUIManager? Current => HasInstance ? Instance : Scenes.Find<BaseUIManager>();

    static string NameOf<T>() => typeof(T).Name;

    static string FolderOf(UIType type) =>
        type switch
        {
            UIType.Screen => SCREEN_RESOURCES_PATH,
            UIType.Popup => POPUP_RESOURCES_PATH,
            UIType.Notify => NOTIFY_RESOURCES_PATH,
            UIType.ScrollScreen => SCROLL_SCREEN_RESOURCES_PATH,
            UIType.Overlay => OVERLAY_RESOURCES_PATH,
            _ => "",
        };

    static string TailOf(UIType type) =>
        type switch
        {
            UIType.Screen => " screen. !!!",
            UIType.Popup => " popup. !!!",
            UIType.Notify => " notify. !!!",
            UIType.ScrollScreen => " scroll screen. !!!",
            _ => " overlay. !!!",
        };

    /// <summary>The template's path when it is registered; templates are built in memory, so this never waits.</summary>
    Task<string?> LoadUITemplate(UIType type, string uiName)
    {
        var path = FolderOf(type) + uiName;
        return Task.FromResult(Templates.Has(path) ? path : null);
    }

    async Task<TBase> Create<TBase>(UIType type, string name, Node layer, bool fill)
        where TBase : BaseUIElement
    {
        var path = await LoadUITemplate(type, name);
        if (path is null || !Templates.RootHas<TBase>(path))
            throw new MissingReferenceException("Cant found " + name + TailOf(type));
        var node = Templates.Instantiate(path, layer)!;
        node.LocalScale = Vector3.One;
        var rect = node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>();
        rect.AnchoredPosition = Vector2.Zero;
        if (fill)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        var element = node.GetComponent<TBase>()!;
        element.Init();
        return element;
    }

    /// <summary>Destroys the named element when its name is on the remove list, and drops it from the registry.</summary>
    static void Remove<TBase>(List<string> removeList, Dictionary<string, TBase> registry, string name)
        where TBase : BaseUIElement
    {
        foreach (var entry in removeList)
        {
            if (entry != name)
                continue;
            if (registry.Remove(name, out var element) && element.Alive())
            {
                element.Node.Destroy();
                // A removed element's pictures and text may go: collect now, while nothing animates.
                GC.Collect();
            }
            return;
        }
    }

    void RemoveScreen(string v) => Remove(rmScreens, screens, v);

    void RemovePopup(string v) => Remove(rmPopups, popups, v);

    void RemoveNotify(string v) => Remove(rmNotifies, notifies, v);

    void RemoveOverlay(string v) => Remove(rmOverlays, overlays, v);

    void RemoveScrollScreen(string v) => Remove(rmScrollScreens, scrollScreens, v);

    static string ClassName(BaseUIElement element) => element.GetType().Name;

    /// <summary>Called by every element as it hides: one on its kind's remove list is destroyed.</summary>
    public void HideElementUI(BaseUIElement v)
    {
        switch (v.UIType)
        {
            case UIType.Screen:
                RemoveScreen(ClassName(v));
                break;
            case UIType.Popup:
                RemovePopup(ClassName(v));
                break;
            case UIType.Notify:
                RemoveNotify(ClassName(v));
                break;
        }
    }

    /// <summary>Hides every visible element of a registry; a hide may remove entries on the way.</summary>
    static void HideAll<TBase>(Dictionary<string, TBase> registry)
        where TBase : BaseUIElement
    {
        foreach (var element in registry.Values.ToArray())
        {
            if (registry.Count == 0)
                return;
            if (!element.Alive() || element.IsHide)
                continue;
            element.Hide();
        }
    }

    /// <summary>Raises or drops the full-screen input blocker; the last call wins.</summary>
    public void Block(bool value)
    {
        UIBlocker.SetActiveCanvasGroup(value);
        Log.Info("Block: " + (value ? "True" : "False"));
    }

    public void LoadSpinner()
    {
        if (spinner is null && spinnerTemplate is not null)
            spinner = Templates.Instantiate(spinnerTemplate, Node)?.GetComponent<CanvasGroup>();
        if (spinner is null)
            return;
        spinner.SetActiveCanvasGroup(true);
        spinner.Node.SetAsLastSibling();
    }

    public void UnloadSpinner() => spinner.SetActiveCanvasGroup(false);

    public void ToggleBannerAdContainer(bool toggle) => bannerAdContainer?.SetActive(toggle);
}
