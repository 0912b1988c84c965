using Tarvo.Engine.Graphics;

/// <summary>What kind of grant the reward popup shows.</summary>
public enum BuyOfferType
{
    InShop = 0,
    SoleOffer = 1,
}

/// <summary>The reward popup's show data: one picture and amount per reward, and what to do once it is closed.</summary>
public sealed class PopupPurchaseIAPSuccessData(
    List<(Sprite? sprite, string text)> spritesIconReward,
    BuyOfferType buyOfferType,
    Action? onHideCallback
)
{
    public List<(Sprite? sprite, string text)> spritesIconReward = spritesIconReward;
    public BuyOfferType buyOfferType = buyOfferType;
    public Action? onHideCallback = onHideCallback;
}
