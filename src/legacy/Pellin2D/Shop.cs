using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;

namespace Pellin2D.Scripts;

/// <summary>The earlier build's close button of the shop.</summary>
public class BtnCloseShop : Component
{
    public void HandleClick() { }
}

/// <summary>The earlier build's shop button.</summary>
public class BtnOpenShop : Component
{
    public void HandleClick() { }
}

/// <summary>The earlier build's shop window.</summary>
public class ShopUIManager : SingletonComponent<ShopUIManager>
{
    public Node? panel;
    public Node? box;
    public ShopCoinView? boxCoin;

    public void OpenBox() { }

    public void CloseBox() { }

    public void InitListCoinPark() { }

    public void ReloadParkNonConsumable() { }

    public void ReloadCoin() { }

    public void PlayAnimCoin() { }
}

/// <summary>The earlier shop's coin counter.</summary>
public class ShopCoinView : Component
{
    public Label? coin;
    public int currentCoin;

    public void Init() { }

    public void OnCoinAmountChange() { }

    public void ReloadCoin() { }

    public void PlayAnimCoin() { }

    public void CoinEffect() { }
}
