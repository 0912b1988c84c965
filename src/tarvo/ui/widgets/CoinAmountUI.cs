using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Tarvo.UI.Widgets;

/// <summary>A coin counter that follows the player's coins through the event bus.</summary>
public sealed class CoinAmountUI : Component
{
    public Label? coinAmount;

    protected override void Create()
    {
        coinAmount ??= Node.GetComponent<Label>();
        Refresh();
        ListenerManager.Instance.Register(ListenType.UpdateItemData, OnItemData);
    }

    void OnItemData(object? payload)
    {
        if (payload is ItemData { Type: ItemType.Coin })
            Refresh();
    }

    /// <summary>Reads the store, not the notice's total: the store is the one truth.</summary>
    void Refresh()
    {
        if (coinAmount is null || !UserDataManager.HasInstance)
            return;
        var coins = UserDataManager.Instance!.GetAmountItem(ItemType.Coin);
        coinAmount.Text = coins.ToCurrencyString();
        // A payment's coins come in one at a time: the next total is painted meanwhile.
        coinAmount.PaintAhead((coins + 1).ToCurrencyString());
    }

    protected override void Destroyed() => ListenerManager.Instance.Unregister(ListenType.UpdateItemData, OnItemData);
}
