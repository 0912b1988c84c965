using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace VekGameKit.Store.Example;

/// <summary>
/// A reward for watching an ad, every so many minutes: shows the reward it will give and the time until the next
/// ad. The reward and the time of a watched ad are saved, so that a restart neither repeats nor loses them.
/// </summary>
public sealed partial class ShopWatchAdsUI : ShopPackageUIBase<WatchAdPackage>
{
    public const string ReadyText = "Watch";

    /// <summary>The countdown's text changes on every so many frames.</summary>
    const int BaseCountFrames = 30;

    public Button watchAdsBtn = null!;
    public Label watch = null!;
    public Image iconItem = null!;
    public Label amount = null!;

    ShopData shopData = null!;
    ItemSO itemSO = null!;
    int countDownTime;
    List<Item> itemList = [];
    Item reward = new();
    DateTime nextWatchAdsTime;
    bool isCounting = true;

    public Item Reward => reward;

    public override void Init(WatchAdPackage package, SpriteAtlas atlas, int order, Action? action)
    {
        shopData = DataAsset.Load<ShopData>(CONST.GetDataPath(DataType.UserShop));
        itemSO = DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
        this.order = order;
        countDownTime = package.countdown;
        itemList = package.items;
        InitReward(itemList);
        watchAdsBtn.AddListener(OnClickWatchAdsButton);
    }

    void InitReward(List<Item> items)
    {
        if (items.Count == 0)
            return;
        reward = items.GetRandomItem().Clone();
        iconItem.Sprite = itemSO.GetSprite(reward.Type);
        amount.Text = itemSO.GetPrefix(reward.Type) + reward.Amount;
    }

    protected override void Start() => GetNextWachAdsTime();

    protected override void Enable() => isCounting = true;

    /// <summary>No watch yet reads as the earliest date, so an ad can then be watched at once.</summary>
    void GetNextWachAdsTime() => nextWatchAdsTime = shopData.StoreItemWatchAdDateTime.AddMinutes(countDownTime);

    public bool CanWatchAds() => (nextWatchAdsTime - Time.Now).TotalSeconds <= 0;

    protected override void Update()
    {
        if (!isCounting || Time.FrameCount % BaseCountFrames != 0)
            return;
        if (CanWatchAds())
        {
            watch.Text = ReadyText;
            isCounting = false;
        }
        else
            SetWatchText();
    }

    void SetWatchText()
    {
        var left = nextWatchAdsTime - Time.Now;
        watch.Text = string.Format("{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    public void OnClickWatchAdsButton()
    {
        if (CanWatchAds())
            WatchAd(OnRewarded);
    }

    /// <summary>Gives the reward of a watched ad and starts the next countdown; both records are saved.</summary>
    public void OnRewarded()
    {
        UserDataManager.Instance!.Claim(reward, false);
        isCounting = true;
        shopData.StoreItemWatchAdDateTime = Time.Now;
        shopData.WatchAdItemData!.reward = reward.Clone();
        GetNextWachAdsTime();
        InitReward(itemList);
        shopData.Save();
        UserDataManager.Instance.Save();
    }

    public override void UpdateRestorePurchaseUI() { }

    /// <summary>Shows a rewarded ad; the callback runs once the player has earned the reward.</summary>
    partial void WatchAd(Action onRewarded);
}
