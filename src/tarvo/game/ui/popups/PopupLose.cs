using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;
using Tarvo.Kit.Extensions;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>The car park is full: one more space for coins or for an ad, or give up.</summary>
public sealed partial class PopupLose : BasePopup
{
    public GameConfig? gameConfig;
    public Label? m_AmountTxt;

    /// <summary>The column where the lose popup's packages stand.</summary>
    public Node? packages;

    public event Action? OnShowed;
    public event Action? onInitPopup;

    bool deciding;

    int Price => (gameConfig ?? GameplayManager.Instance?.GameConfig)?.ContinuePlayGameCoin ?? 0;

    protected override void Start()
    {
        if (m_AmountTxt is not null)
            m_AmountTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Price);
    }

    public override void Init()
    {
        base.Init();
        onInitPopup?.Invoke();
    }

    public override void Show(object? data)
    {
        deciding = false;
        OnShowed?.Invoke();
        base.Show(data);
    }

    public void OnClickUseCoinButton() => UseCoins().Forget();

    async Task UseCoins()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        if (deciding)
            return;
        if (SpaceOpenedMeanwhile)
        {
            Continue();
            return;
        }
        if (Player.Pay(Price))
        {
            Continue();
            return;
        }
        // Too few coins: the shop opens over the popup and nothing is spent.
        await ShopDoor.Open();
    }

    public void OnClickWatchAdsButton()
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        if (deciding)
            return;
        if (SpaceOpenedMeanwhile)
            Continue();
        else
            RewardedAds.Watch(() =>
            {
                if (!deciding && !IsHide)
                    Continue();
            });
    }

    /// <summary>
    /// The popup shows only while a space can be opened, so none left to open means one was opened since the loss
    /// (the one-space offer does that): the player has what a continue buys, and pays nothing more for it.
    /// </summary>
    bool SpaceOpenedMeanwhile => GameplayManager.Instance?.Board.CanUnlockAParkingSpace() == false;

    /// <summary>One more space, the loss forgotten, the boosters refreshed.</summary>
    void Continue()
    {
        deciding = true;
        var gameplay = GameplayManager.Instance!;
        gameplay.UnLockAParkingSpace();
        gameplay.SetGameResult(GameResult.None);
        BaseUIManager.Instance!.GetExistScreen<ScreenInGame>()?.UpdateBoosterInfo();
        Hide();
    }

    public void OnClickCloseButton() => GiveUp().Forget();

    async Task GiveUp()
    {
        if (deciding)
            return;
        deciding = true;
        await BaseUIManager.Instance!.ShowPopup<PopupFailed>(null, false);
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        Hide();
    }
}
