using Tarvo.Engine;
using Tarvo.Kit.Core;

namespace Pellin2D.Scripts;

/// <summary>An offer popup of the earlier build that can say whether it may open.</summary>
public interface IPopupPack
{
    bool IsAvailable();
}

/// <summary>The earlier build's list of offer popups; it never counts one as available.</summary>
public class IPopupPackManager : SingletonComponent<IPopupPackManager>
{
    public Node[]? popupPackObjects;
    public List<IPopupPack>? popupPacks;

    public int GetAvailablePackCount() => default;
}

/// <summary>The earlier build's row of offer icons.</summary>
public class PopupButtonManager : Component
{
    protected override void Enable() { }

    protected override void Disable() { }
}
