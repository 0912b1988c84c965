using Tarvo.Engine;
using Tarvo.Engine.Ui;
using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>An offer's icon: hidden until its offer is visible; a tap selects it.</summary>
public abstract class IngameEventIcon : Component
{
    public Action<IngameEventIcon>? OnSelected;
    public Action<IngameEventIcon>? OnActivated;
    public Action<IngameEventIcon>? OnDeactivated;

    public UiRect m_LayoutRect = null!;
    public Button m_InteractBtn = null!;

    public UiRect BaseLayoutRect => m_LayoutRect;

    public abstract OfferType GetOfferType();

    /// <summary>Fills the references a template left out.</summary>
    protected virtual void OnValidate()
    {
        m_InteractBtn ??= Node.GetComponentInChildren<Button>()!;
        m_LayoutRect ??= Node.GetComponent<UiRect>()!;
    }

    protected override void Create() => OnValidate();

    protected override void Start()
    {
        m_InteractBtn.AddListener(HandleOnInteracted);
        Node.SetActive(false);
    }

    protected override void Destroyed() => m_InteractBtn?.RemoveListener(HandleOnInteracted);

    public virtual void HandleOnInteracted() => OnSelected?.Invoke(this);

    /// <summary>Announces whether its offer is visible now.</summary>
    public abstract void CheckToShow();
}
