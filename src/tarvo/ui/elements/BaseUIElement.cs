using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>
/// The base of every interface element: made hidden by <see cref="Init"/>, shown by <see cref="Show"/>, hidden by
/// <see cref="Hide"/>. Hidden means transparent and letting clicks through; the object stays active.
/// </summary>
public abstract class BaseUIElement : Component
{
    public UiRect? rtWrapper;
    protected CanvasGroup canvasGroup = null!;
    protected GraphicRaycaster? graphicRaycaster;
    protected bool isHide;
    protected UIType uiType = UIType.Unknow;
    protected bool isInited;

    public event Action? OnShow;
    public event Action? OnHide;

    public bool IsHide => isHide;
    public CanvasGroup CanvasGroup => canvasGroup;
    public GraphicRaycaster? GraphicRaycaster => graphicRaycaster;
    public UiRect LayoutRect { get; private set; } = null!;
    public bool IsInited => isInited;
    public UIType UIType => uiType;

    public virtual void Init()
    {
        isInited = true;
        canvasGroup = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        graphicRaycaster = Node.GetComponent<GraphicRaycaster>();
        Node.SetActive(true);
        LayoutRect = Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();
        if (rtWrapper is not null)
        {
            rtWrapper.StretchOverParent();
            if (rtWrapper.Node.GetComponent<Image>() is { } image)
            {
                image.Sprite = null;
                image.Enabled = false;
            }
        }
        RegisterButtons();
        // Hidden without the hide event: nobody has seen it yet.
        isHide = true;
        if (graphicRaycaster is not null)
            graphicRaycaster.Enabled = false;
        canvasGroup.SetActiveCanvasGroup(false);
        BaseUIManager.HideElementUIIfPresent(this);
    }

    public virtual void Show(object? data)
    {
        Node.SetActive(true);
        if (graphicRaycaster is not null)
            graphicRaycaster.Enabled = true;
        isHide = false;
        canvasGroup.SetActiveCanvasGroup(true);
        OnShow?.Invoke();
    }

    public virtual void Hide()
    {
        isHide = true;
        if (graphicRaycaster is not null)
            graphicRaycaster.Enabled = false;
        canvasGroup.SetActiveCanvasGroup(false);
        BaseUIManager.HideElementUIIfPresent(this);
        OnHide?.Invoke();
    }

    /// <summary>The click feedback; buttons may bind to it.</summary>
    public virtual void OnClickedBackButton() => UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);

    /// <summary>Where a subclass attaches its button handlers; called by <see cref="Init"/>.</summary>
    public virtual void RegisterButtons() { }
}
