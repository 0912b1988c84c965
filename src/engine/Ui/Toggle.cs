namespace Tarvo.Engine.Ui;

/// <summary>A switch that flips on a click and shows one graphic while on and another while off.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool isOn;
    Node? onGraphic;
    Node? offGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while on (a check mark).</summary>
    public Node? OnGraphic
    {
        get => onGraphic;
        set
        {
            onGraphic = value;
            Show();
        }
    }

    /// <summary>Shown while off.</summary>
    public Node? OffGraphic
    {
        get => offGraphic;
        set
        {
            offGraphic = value;
            Show();
        }
    }

    public bool IsInteractable => Interactable && UiInput.IsInteractable(Node);

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Changes the state and its look without raising <see cref="ValueChanged"/>.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        Show();
    }

    public void PointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    void Show()
    {
        onGraphic?.SetActive(isOn);
        offGraphic?.SetActive(!isOn);
    }

    protected internal override void Create() => Show();
}
