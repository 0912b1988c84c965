/*
 * Follows the reward popup over time, from its staggered appearance to its closing, by stepping a
 * run and reading scale and alpha in between. It is then shown again with no rewards and no
 * callback.
 */
using Tarvo.Engine.Ui;
using Tarvo.Tests.Kit.Data;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class RewardPopupTests
{
    [Fact]
    public void RewardsPopInTogetherFadeInOneByOneAndGoWhenClosed()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        var closed = 0;
        var pairs = run.Shop.GetSpritesReward(run.Shop.GetShopPackage("tarvo.bundle.rookie")!);
        var data = new PopupPurchaseIAPSuccessData(pairs, BuyOfferType.InShop, () => closed++);
        var popup = (PopupPurchaseIAPSuccess)run.Await(run.Ui.ShowPopup<PopupPurchaseIAPSuccess>(data))!;

        Assert.Equal(3, popup.Items.Count);
        float Alpha(int i) => popup.Items[i]!.Node.GetComponent<CanvasGroup>()!.Alpha;
        run.Seconds(0.3f);
        // At 0.3 seconds only the first reward has begun to fade in; at 0.5 the second has too,
        // but not the third.
        Assert.True(Alpha(0) > 0 && Alpha(1) == 0 && Alpha(2) == 0);
        run.Seconds(0.2f);
        Assert.True(Alpha(1) > 0 && Alpha(2) == 0);
        // The close area stays at scale 0 while rewards are still arriving.
        Assert.Equal(0, popup.closeRect.Node.LocalScale.X);
        run.Seconds(1.2f);
        Assert.True(popup.glow!.IsPlaying);
        Assert.Equal(1, popup.closeRect.Node.LocalScale.X, 2);
        run.Shot("reward-bundle");

        popup.HandleCloseButton();
        run.Seconds(0.5f);
        Assert.Equal(1, closed);
        Assert.Empty(popup.Items);
        Assert.False(popup.glow.IsPlaying);

        // With nothing to wait for, the close area must be at full size within half a second.
        run.Await(
            run.Ui.ShowPopup<PopupPurchaseIAPSuccess>(new PopupPurchaseIAPSuccessData([], BuyOfferType.SoleOffer, null))
        );
        run.Seconds(0.5f);
        Assert.Empty(popup.Items);
        Assert.Equal(1, popup.closeRect.Node.LocalScale.X, 2);
    }
}
