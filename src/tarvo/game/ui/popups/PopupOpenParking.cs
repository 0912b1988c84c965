using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;
using VekTarvo.Game;

/// <summary>The space a tap on a locked space asks to open.</summary>
public sealed class PopupOpenParkingData
{
    public ParkingSpace? parkingSpace;
}

/// <summary>Opens a locked parking space after a rewarded ad.</summary>
public sealed partial class PopupOpenParking : BasePopup
{
    public PopupOpenParkingData? popupData;

    public override void Show(object? data)
    {
        base.Show(data);
        popupData = (PopupOpenParkingData?)data;
    }

    public void OnClickOpenButton()
    {
        var asked = popupData;
        RewardedAds.Watch(() =>
        {
            // Only the space still asked about, and only while it is still locked, opens.
            if (asked?.parkingSpace is { } space && space.Alive() && space.CurrentStatus == ParkingSpaceStatus.Lock)
                space.ChangeSpaceStatus(ParkingSpaceStatus.Empty);
            Hide();
        });
    }

    public void OnClickCloseButton()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }

    public void OnClickClose()
    {
        Hide();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }
}
