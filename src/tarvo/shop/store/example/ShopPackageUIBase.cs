using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.Store.Example;

/// <summary>
/// A package's view on the example shop page: it scales in when the page shows it, and is marked owned. The game
/// takes no payment, so the button reads "GET".
/// </summary>
public abstract class ShopPackageUIBase : Component
{
    public const string TakeText = "GET";
    public const string OwnedText = "Owned";
    const float ShowTime = 0.3f;

    public UiRect layoutRect = null!;
    public Label price = null!;
    public Button purchaseBtn = null!;
    public bool owned;

    public string productId { get; protected set; } = "";
    public int order { get; protected set; }

    public virtual void OnShow()
    {
        Tweens.Kill(layoutRect);
        layoutRect.Node.LocalScale = Vector3.Zero;
        Tweens.Sequence(layoutRect).Append(layoutRect.Node.ScaleTo(1, ShowTime).SetEase(Ease.OutQuad));
    }

    public virtual void OnHide()
    {
        Tweens.Kill(layoutRect);
        layoutRect.Node.LocalScale = Vector3.Zero;
    }

    public virtual void UpdateRestorePurchaseUI()
    {
        price.Text = OwnedText;
        purchaseBtn.Interactable = false;
        owned = true;
    }

    public virtual void SetOrder() => Node.SetSiblingIndex(order);

    /// <summary>Hands the package to the grant, without the click feedback of the game's views.</summary>
    protected void Take() =>
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest(productId, IAPSource.shop_screen));
}

/// <summary>A view of one kind of package on the example page.</summary>
public abstract class ShopPackageUIBase<T> : ShopPackageUIBase
    where T : ShopPackage
{
    public virtual void Init(T package, SpriteAtlas atlas, int order, Action? action)
    {
        this.order = order;
        purchaseBtn.Interactable = true;
    }
}
