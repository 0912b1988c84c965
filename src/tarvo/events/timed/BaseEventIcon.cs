using Tarvo.Engine;

namespace VekTarvo.Event;

/// <summary>Base of the in-game screen's event icons.</summary>
public abstract class BaseEventIcon : Component
{
    /// <summary>Whether the event's visible window was open when the icon was last enabled or disabled.</summary>
    protected bool isEventActive;

    protected bool isInited;

    public virtual void SetActive(bool value) => Node.SetActive(value);

    public abstract void Init();

    public abstract void OnClickIcon();

    protected abstract void OnIconEnabled();

    protected abstract void OnIconDisabled();

    protected sealed override void Enable() => OnIconEnabled();

    protected sealed override void Disable() => OnIconDisabled();
}
