using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.Events.Timed;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekGameKit.Store;
using VekTarvo.Game;
using VekTarvo.LevelRace;
using VekTarvo.Offer;

namespace VekGameKit.UI;

/// <summary>
/// The screen every level is played under: the level title, the coin counter, the settings and replay buttons, the
/// guest counter, the booster bar and the corners where the event and offer icons stand.
/// </summary>
public sealed partial class ScreenInGame : BaseScreen
{
    /// <summary>How long a claim of coins counts up on the label.</summary>
    const float CoinCountSeconds = 0.4f;

    public Button? settings;
    public Button? replay;
    public Node? gBottomBar;
    public UIBoosterButton[] boosterButtons = [];
    public CanvasGroup? unlockParkingSlot;
    public Label? level;
    public Label? m_CoinTxt;
    public UIGuestCounter? guestCounter;
    public UIEventIconController? eventIconController;

    /// <summary>Where the event icons stand (left of the plaza) and the offer icons (right), clear of the queue.</summary>
    public Node? leftIcons;
    public Node? rightIcons;
    public Node? raceIconSlot;

    /// <summary>The caption over the lot while the player picks the car for the VIP space.</summary>
    public Node? vipCaption;

    public event Action? onShowScreen;
    public event Action? onHideScreen;
    public event Action? onStartGame;

    public override void RegisterButtons()
    {
        ListenerManager.Instance.Register(ListenType.StartGame, OnStartGame);
        ParkingSpaceManager.OnSwitchToSelectCarVipSlot += OnSwitchToSelectCarVipSlot;
        if (UserDataManager.HasInstance)
            UserDataManager.Instance!.OnClaimedCoin += UpdateCoinUI;
        // Every other change of the coins (a payment, a package) shows the true balance at once.
        ListenerManager.Instance.Register(ListenType.UpdateItemData, OnItemData);
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess += OnPurchaseIAPSuccess;
    }

    public override void Init()
    {
        base.Init();
        if (boosterButtons.Length == 0)
            Log.Error("Booster buttons are not set");
        foreach (var button in boosterButtons)
        {
            button.Init();
            button.OnClickBooster += OnClickBoosterButton;
        }
        if (EventController.HasInstance)
            eventIconController?.Init();
        PlaceOfferColumn();
        PlaceRaceIcon();
        if (GameplayManager.Instance is { } gameplay)
        {
            if (guestCounter is not null)
                gameplay.Board.AttachGuestCounter(guestCounter);
            unlockParkingSlot?.GetComponent<UnlockParkingSlotPanel>()?.Attach(gameplay.Board.AllParkingSpaces);
        }
        UpdateUI();
    }

    /// <summary>The offers' icon column in its corner, when this run has offers.</summary>
    void PlaceOfferColumn()
    {
        if (leftIcons is not null && OfferController.HasInstance && Templates.Has(OfferIcons.ColumnPath))
            Templates.Instantiate(OfferIcons.ColumnPath, leftIcons);
    }

    /// <summary>The race's icon, when this run has a race: it follows the screen's show and every level start.</summary>
    void PlaceRaceIcon()
    {
        if (raceIconSlot is null || !LevelRaceManager.HasInstance || !Templates.Has(LevelRaceHomeIcon.Path))
            return;
        var icon = Templates.Instantiate(LevelRaceHomeIcon.Path, raceIconSlot)!.GetComponent<LevelRaceHomeIcon>()!;
        icon.Node.SetActive(false);
        onShowScreen += icon.OnIngameScreenShow;
        onStartGame += icon.OnGameLevelStart;
    }

    public void UpdateUI()
    {
        var current = Player.Data.CurrentLevel;
        if (level is not null)
            level.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", current);
        UpdateBoosterInfo();
        gBottomBar?.SetActive(current > 1);
        ShowBalance();
    }

    public void UpdateBoosterInfo()
    {
        foreach (var button in boosterButtons)
            button.UpdateInfo();
    }

    /// <summary>Also after the VIP car was chosen, when the locked spaces answer taps again.</summary>
    public override void Show(object? data)
    {
        UpdateUI();
        unlockParkingSlot.SetActiveCanvasGroup(true);
        base.Show(data);
        onShowScreen?.Invoke();
    }

    public override void Hide()
    {
        onHideScreen?.Invoke();
        base.Hide();
    }

    void OnStartGame(object? data)
    {
        UpdateUI();
        unlockParkingSlot.SetActiveCanvasGroup(true);
        onStartGame?.Invoke();
    }

    void OnSwitchToSelectCarVipSlot() => unlockParkingSlot.SetActiveCanvasGroup(false);

    void OnItemData(object? payload)
    {
        if (payload is ItemData { Type: ItemType.Coin })
            ShowBalance();
    }

    /// <summary>The store's coins on the label, ending any count that was under way.</summary>
    void ShowBalance()
    {
        if (m_CoinTxt is null)
            return;
        Tweens.Kill(m_CoinTxt);
        m_CoinTxt.Text = Player.Coins.ToCurrencyString();
    }

    /// <summary>A claim counts up from the old balance to the new one.</summary>
    public void UpdateCoinUI(int before, int after)
    {
        if (m_CoinTxt is not { } label)
            return;
        Tweens.Kill(label);
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", before);
        var shown = before;
        Tweens
            .Progress(
                CoinCountSeconds,
                t =>
                {
                    var value = (int)MathF.Round(before + (after - before) * t);
                    if (value == shown)
                        return;
                    shown = value;
                    label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
                },
                label
            )
            .SetId(label)
            .OnComplete(() => label.Text = after.ToCurrencyString());
    }

    public void OnClickReplayButton()
    {
        BaseUIManager.Instance!.ShowPopup<PopupReplay>(null, false).Forget();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OpenShopScreen()
    {
        ShopDoor.Open().Forget();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    /// <summary>A granted package may hold boosters; a lose-popup package refreshes the screen through the shop.</summary>
    void OnPurchaseIAPSuccess(string productId)
    {
        if (!ShopManager.HasInstance || !ShopManager.Instance!.IsLevelFailedIAPProduct(productId))
            UpdateBoosterInfo();
    }

    public void OnClickSettingsButton()
    {
        BaseUIManager.Instance!.ShowPopup<PopupSettings>(null, false).Forget();
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
    }

    public void OnClickBoosterButton(BoosterType type) => GameplayManager.Instance?.OnClickBooster(type);

    protected override void Destroyed()
    {
        ListenerManager.Instance.Unregister(ListenType.StartGame, OnStartGame);
        ListenerManager.Instance.Unregister(ListenType.UpdateItemData, OnItemData);
        ParkingSpaceManager.OnSwitchToSelectCarVipSlot -= OnSwitchToSelectCarVipSlot;
        if (UserDataManager.HasInstance)
            UserDataManager.Instance!.OnClaimedCoin -= UpdateCoinUI;
        if (IAPHandle.HasInstance)
            IAPHandle.Instance!.OnPurchaseIAPSuccess -= OnPurchaseIAPSuccess;
        foreach (var button in boosterButtons)
            if (button.Alive())
                button.OnClickBooster -= OnClickBoosterButton;
    }
}
