/// <summary>What the race popup is shown with: the race's handlers of its show and its hide.</summary>
public sealed class PopupLevelRaceData
{
    public Action? OnShowPopup;
    public Action? OnHideCallBack;
}
