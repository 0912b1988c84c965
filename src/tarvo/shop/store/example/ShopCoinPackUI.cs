/*
 * Fills a coin pack's view from its package in Init and hooks the button to the inherited Take,
 * which sends the product id stored here.
 */
using System.Globalization;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;

namespace VekGameKit.Store.Example;

/// <summary>A coin pack on the example page; its amount in plain digits.</summary>
public sealed class ShopCoinPackUI : ShopPackageUIBase<ShopCoinPackage>
{
    public Label coinText = null!;
    public Image? icon;

    public override void Init(ShopCoinPackage package, SpriteAtlas atlas, int order, Action? action)
    {
        base.Init(package, atlas, order, action);
        productId = package.productId;
        // The first coin item counts; without one the label keeps its text.
        if (package.items.FirstOrDefault(item => item.Type == ItemType.Coin) is { } coins)
            coinText.Text = coins.Amount.ToString(CultureInfo.InvariantCulture);
        price.Text = TakeText;
        purchaseBtn.AddListener(Take);
    }
}
