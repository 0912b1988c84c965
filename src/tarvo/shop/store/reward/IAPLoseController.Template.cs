using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.Store;

public sealed partial class IAPLoseController
{
    /// <summary>How much smaller the bundles stand in the lose popup than in the shop.</summary>
    const float Scale = 0.78f;

    const float Gap = 24;

    /// <summary>
    /// The lose popup's piece with its two packages, the starter pack above the continue pack, for the popup's
    /// column; the popup runs <see cref="Init"/> once when it is made.
    /// </summary>
    public static Node Packages()
    {
        var height = 2 * ShopViews.SmallHeight + Gap;
        var node = Ui.Box("Packages", new Vector2(ShopViews.Width * Scale, height * Scale));
        var inner = Ui.Box("Bundles", new Vector2(ShopViews.Width, height)).At(node, 0, 0);
        inner.LocalScale = new Vector3(Scale, Scale, 1);
        var controller = node.AddComponent<IAPLoseController>();
        controller.starterPack = Bundle(inner, (ShopViews.SmallHeight + Gap) / 2);
        controller.coinContinuePack = Bundle(inner, -(ShopViews.SmallHeight + Gap) / 2);
        return node;
    }

    static ShopBundleUI Bundle(Node parent, float y) =>
        Templates.Instantiate(ShopViews.Bundle, parent)!.At(parent, 0, y).GetComponent<ShopBundleUI>()!;
}
