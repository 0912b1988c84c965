using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.UI;

namespace VekGameKit.DailyReward.Example;

/// <summary>The week's calendar: a cell per day, the claim button, and a caption that invites the claim or tells when to come back.</summary>
public sealed partial class PopupDailyReward : BasePopup
{
    /// <summary>Runs once at the next hide; a claim of coin-event minutes adds the coin event's popup here.</summary>
    public static event Action? OnClosePopup;

    static PopupDailyReward() => Runtime.OnReset(() => OnClosePopup = null);

    public ItemSO itemSO = null!;
    public Button claim = null!;
    public Button close = null!;
    public Node gComebackForRewardInTime = null!;
    public Node gLetClaimReward = null!;
    public Label timeText = null!;

    /// <summary>The cell of day n of the week at index n − 1.</summary>
    public List<DailyRewardView> rewardViews = [];

    public UiParticles? itemSpakleWhiteWhite;
    public UiParticles? magicDust;

    static BaseDailyRewardManager Manager => BaseDailyRewardManager.Instance!;

    public override void Show(object? data)
    {
        claim.Interactable = Manager.IsOverOneDay();
        SetupRewardView();
        UpdateTimeText();
        UpdateUIState(Manager.IsOverOneDay());
        base.Show(data);
    }

    public override void RegisterButtons() => base.RegisterButtons();

    public void SetupRewardView()
    {
        foreach (var record in Manager.GetCurrentWeekViewData())
        {
            var cell = GetDailyRewardView(record.DailyRewardItem.Day);
            cell.Init(itemSO, record);
            cell.OnShow(record.state);
        }
    }

    public void UpdateTimeText() => timeText.Text = Manager.GetRemainingTime();

    public void UpdateUIState(bool canClaim)
    {
        gComebackForRewardInTime.SetActive(!canClaim);
        gLetClaimReward.SetActive(canClaim);
        UpdateTimeText();
    }

    public void OnClickClaim()
    {
        if (!Manager.IsOverOneDay())
            return;
        ClaimRewardAnimation();
        Manager.Reward();
        claim.Interactable = false;
        UpdateUIState(Manager.IsOverOneDay());
    }

    public void OnClickClose()
    {
        Hide();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public override void Hide()
    {
        var closing = OnClosePopup;
        OnClosePopup = null;
        closing?.Invoke();
        base.Hide();
    }

    public void ClaimRewardAnimation() => DailyRewardView(Manager.GetCurrentDayInWeek()).ClaimAnim();

    public DailyRewardView GetDailyRewardView(int dayInWeek) => rewardViews[dayInWeek - 1];

    public DailyRewardView DailyRewardView(int dayInWeek) => rewardViews[dayInWeek - 1];
}
