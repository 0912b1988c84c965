using Tarvo.Engine.Graphics;
using Tarvo.Kit.Data;

namespace VekTarvo.GiftBox;

/// <summary>The gift boxes' pictures per colour.</summary>
public sealed class GiftBoxesSO : VekConfigAsset
{
    public const string Path = "Config/GiftBoxes";

    public List<GiftBoxSprites> giftBoxes = [];

    public Sprite? GetOpenSprite(GiftBoxColor color) => ItemSO.Picture(Find(color)?.openSprite);

    public Sprite? GetCloseSprite(GiftBoxColor color) => ItemSO.Picture(Find(color)?.closeSprite);

    /// <summary>The lid that lifts off the open box as it is revealed.</summary>
    public Sprite? GetLidSprite(GiftBoxColor color) => ItemSO.Picture(Find(color)?.lidSprite);

    GiftBoxSprites? Find(GiftBoxColor color) => giftBoxes.FirstOrDefault(box => box.color == color);
}

/// <summary>The paths of one colour's open box, closed box and lid.</summary>
[Serializable]
public sealed class GiftBoxSprites
{
    public GiftBoxColor color;
    public string openSprite = "";
    public string closeSprite = "";
    public string lidSprite = "";
}
