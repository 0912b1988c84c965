using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>The base of overlays, stretched over their layer.</summary>
public abstract class BaseOverlay : BaseUIElement
{
    public override void Init()
    {
        base.Init();
        uiType = UIType.Overlay;
        LayoutRect.StretchOverParent();
    }
}
