using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.Store;

/// <summary>
/// A package's view in the shop: its take button with the label on it, and its owned mark. The game takes no
/// payment, so the button reads "GET" until the package is owned.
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

    public string ProductId { get; protected set; } = "";
    public int Order { get; protected set; }

    public virtual void OnShow()
    {
        Tweens.Kill(layoutRect);
        layoutRect.Node.LocalScale = Vector3.Zero;
        var sequence = Tweens.Sequence(layoutRect);
        sequence.Append(layoutRect.Node.ScaleTo(1, ShowTime).SetEase(Ease.OutQuad));
    }

    public virtual void OnHide()
    {
        Tweens.Kill(layoutRect);
        layoutRect.Node.LocalScale = Vector3.Zero;
    }

    public virtual void UpdateOwnedPurchaseUI()
    {
        price.Text = OwnedText;
        purchaseBtn.Interactable = false;
        owned = true;
    }

    public virtual void SetOrder() => Node.SetSiblingIndex(Order);

    /// <summary>Hands the package to the grant.</summary>
    protected void Take() =>
        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest(ProductId, IAPSource.shop_screen));
}

/// <summary>A view of one kind of package.</summary>
public abstract class ShopPackageUIBase<T> : ShopPackageUIBase
    where T : ShopPackage
{
    public virtual void Init(T package)
    {
        Order = package.order;
        price.Text = TakeText;
        purchaseBtn.Interactable = true;
    }
}
