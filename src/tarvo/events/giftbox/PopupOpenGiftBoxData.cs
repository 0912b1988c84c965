using Tarvo.Kit.Data;

namespace VekTarvo.GiftBox;

/// <summary>What the gift box shows and what runs once it has closed.</summary>
public sealed class PopupOpenGiftBoxData
{
    public GiftBoxColor color;
    public Item[] items = [];
    public Action? onHidePopup;
}
