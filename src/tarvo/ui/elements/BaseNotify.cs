namespace VekGameKit.UI;

/// <summary>The base of notifies: short message strips.</summary>
public abstract class BaseNotify : BaseUIElement
{
    public override void Init()
    {
        base.Init();
        uiType = UIType.Notify;
    }
}
