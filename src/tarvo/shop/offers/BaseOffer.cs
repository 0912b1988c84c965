using Newtonsoft.Json;
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.Store;

namespace VekTarvo.Offer;

/// <summary>
/// One timed offer: a visible window during which its icon shows and its panel can open, and for some kinds an
/// active window during which its effect runs. A window opens at the unlock level and again a set number of level
/// starts after it (or the active window) ended; the windows live in the saved shop.
/// </summary>
public abstract partial class BaseOffer : DataAsset
{
    /// <summary>The frames between two runs of a tick handler.</summary>
    public const int TickFrames = 30;

    /// <summary>Raised when the visible window opens for an offer that can be taken.</summary>
    public Action? OnOfferStartVisible;

    /// <summary>Raised whenever the visible window is found to have ended, or the offer can no longer be taken.</summary>
    public Action? OnOfferEndVisible;

    public Action<BaseOffer>? OnOfferStartActive;
    public Action<BaseOffer>? OnOfferEndActive;

    [JsonConverter(typeof(OfferConfigReference))]
    public OfferConfig Config = new();

    /// <summary>The template path of the offer's panel in the offers popup.</summary>
    public string OfferPanel = "";

    /// <summary>The template path of the offer's icon in the offers popup's row.</summary>
    public string OfferIcon = "";

    [JsonIgnore]
    public OfferTime? OfferVisibleTime;

    [JsonIgnore]
    public OfferTime? OfferActiveTime;

    public int intervalFrameCountUpdate = TickFrames;

    /// <summary>The preference set once the panel has opened by itself.</summary>
    public string PanelKey => Config.Type + "_OfferPanel";

    protected static ShopData ShopData => ShopManager.Instance!.ShopData;

    public virtual void Dispose()
    {
        OfferVisibleTime?.Reset();
        OfferVisibleTime = null;
        OnOfferStartVisible = null;
        OnOfferEndVisible = null;
    }

    public abstract string Source { get; }

    public virtual async Task Init()
    {
        UpdateTimeData();
        TryStartShowOffer(true);
        await Wait.NextFrame();
    }

    public bool IsReachUnlockLevel() => UserDataManager.Instance!.CurrentLevel >= Config.LevelUnlock;

    public bool IsShowTimeExpired() => OfferVisibleTime is { IsExpired: true } && Config.HasVisibleDuration;

    public virtual bool IsActiveTimeExpired() => Config.HasActiveDuration && OfferActiveTime is { IsExpired: true };

    public bool IsReachIntervalLevelCount() => ShopData.GetLevelIntervalCount(Config.Type) >= Config.LevelShowInterval;

    public virtual bool IsVisibleActive() => IsReachUnlockLevel() && !IsShowTimeExpired();

    public virtual bool IsActive() => OfferActiveTime is not null && IsReachUnlockLevel() && !IsActiveTimeExpired();

    /// <summary>The countdown of the visible window; "End", with the end announced, once it is over.</summary>
    public string GetRemainingVisibleTime()
    {
        if (OfferVisibleTime is { } window)
        {
            // The clock is read once: a second read could fall past the end that the first was still short of.
            var left = window.ExpiredTime - Time.Now;
            if (left > TimeSpan.Zero)
                return left.ToStringCountdown();
        }
        OnOfferEndVisible?.Invoke();
        return "End";
    }

    /// <summary>
    /// Opens the visible window when the offer first reaches its level, or when a window has ended and enough
    /// level starts have passed since; otherwise a level start after an ended window is counted.
    /// </summary>
    public bool TryStartShowOffer(bool fromInit)
    {
        var reopen = IsReachIntervalLevelCount();
        if (
            (OfferVisibleTime is null && IsReachUnlockLevel())
            || (IsShowTimeExpired() && reopen)
            || (IsActiveTimeExpired() && reopen)
        )
        {
            var now = Time.Now;
            OfferVisibleTime = new OfferTime(now, now.AddMinutes(Config.VisibleDurationInMinutes));
            ShopData.SetOfferVisibleTime(Config.Type, OfferVisibleTime);
            ShopData.ResetLevelIntervalCount(Config.Type);
            ShopManager.Instance!.SaveData();
            // An offer owned or used up keeps its window for the counter, but its icon must not come back.
            if (IsVisibleActive())
                OnOfferStartVisible?.Invoke();
            return true;
        }
        if (!fromInit && (IsShowTimeExpired() || IsActiveTimeExpired()) && !reopen)
        {
            ShopData.AddLevelIntervalCount(Config.Type);
            ShopManager.Instance!.SaveData();
        }
        return false;
    }

    public void UpdateTimeData()
    {
        OfferVisibleTime = ShopData.GetOfferVisibleTime(Config.Type);
        if (Config.HasActiveDuration)
            OfferActiveTime = ShopData.GetOfferActiveTime(Config.Type);
    }

    public virtual void Purchase() =>
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest(Config.ProductId, Source));

    public virtual void OnTick() { }

    public abstract void OnPurchasedIAP(string productId);

    /// <summary>True for the grant of this offer's own product.</summary>
    protected bool IsMine(string productId) => productId == Config.ProductId;

    /// <summary>The shipped offer of a kind, from the offers' folder under the kind's name.</summary>
    public static T Load<T>()
        where T : BaseOffer, new() => DataAsset.Load<T>(OfferConfig.Folder + "/" + typeof(T).Name);
}
