using Tarvo.Engine;
using Tarvo.Kit.Core;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>An hour without the banner and with free boosters; the hour carries over a restart.</summary>
public sealed class OfferFreeOneHour : BaseOffer
{
    /// <summary>Raised after the grant; the panel plays its confetti.</summary>
    public static event Action? OnPurchased;

    static OfferFreeOneHour() => Runtime.OnReset(() => OnPurchased = null);

    public override string Source => IAPSource.offer_one_free_hour;

    public override async Task Init()
    {
        await base.Init();
        // The free hour may have begun in an earlier run: keep the banner away from the start.
        if (IsActive())
            ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, false);
    }

    public override void OnPurchasedIAP(string productId)
    {
        if (!IsMine(productId))
            return;
        OnPurchased?.Invoke();
        Log.Info("<color=yellow>Purchased offer free one hour</color>");
        StartOffer();
        PlayWin();
    }

    /// <summary>Starts the hour: both windows span it, the banner goes and the boosters turn free.</summary>
    public void StartOffer()
    {
        var now = Time.Now;
        var window = new OfferTime(now, now.AddMinutes(Config.ActiveDurationInMinutes));
        ShopData.SetOfferActiveTime(Config.Type, window);
        ShopData.SetOfferVisibleTime(Config.Type, window);
        ShopData.ResetLevelIntervalCount(Config.Type);
        ShopManager.Instance!.SaveData();
        UpdateTimeData();
        ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, false);
        RefreshBoosters();
        OnOfferStartActive?.Invoke(this);
    }

    public override void OnTick()
    {
        if (Time.FrameCount % intervalFrameCountUpdate != 0)
            return;
        var now = Time.Now;
        if (OfferVisibleTime is { } visible && now > visible.ExpiredTime)
            OnOfferEndVisible?.Invoke();
        if (OfferActiveTime is { } active && now > active.ExpiredTime)
        {
            OnOfferDeactive();
            OnOfferEndActive?.Invoke(this);
        }
    }

    /// <summary>The hour is over: the banner may show again.</summary>
    public void OnOfferDeactive() => ListenerManager.Instance.BroadCast(ListenType.OnSetActiveBannerAd, true);
}
