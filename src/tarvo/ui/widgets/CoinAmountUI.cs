using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;

namespace Tarvo.UI.Widgets;

/// <summary>A coin counter that follows the player's coins through the event bus.</summary>
public sealed class CoinAmountUI : Component
{
    public Label? coinAmount;

    /// <summary>
    /// The player's coins and the test of a coin notice. The player-data store sets both when it starts; until
    /// then the counter shows 0 and reacts to no notice.
    /// </summary>
    public static Func<int> Coins { get; set; } = () => 0;

    public static Func<object?, bool> IsCoinNotice { get; set; } = _ => false;

    static CoinAmountUI() =>
        Runtime.OnReset(() =>
        {
            Coins = () => 0;
            IsCoinNotice = _ => false;
        });

    protected override void Create()
    {
        coinAmount ??= Node.GetComponent<Label>();
        Refresh();
        ListenerManager.Instance.Register(ListenType.UpdateItemData, OnItemData);
    }

    void OnItemData(object? payload)
    {
        if (IsCoinNotice(payload))
            Refresh();
    }

    void Refresh()
    {
        if (coinAmount is not null)
            coinAmount.Text = Coins().ToString("N0");
    }

    protected override void Destroyed() => ListenerManager.Instance.Unregister(ListenType.UpdateItemData, OnItemData);
}
