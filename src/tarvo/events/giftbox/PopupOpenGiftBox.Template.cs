/*
 * Builds the gift box popup and its prize item in code and registers both under their paths, which
 * must happen before either is instantiated. Template wires the nodes into the popup's fields and
 * leaves the glow and the claim button at scale zero. PopupOpenGiftBox.ShowRewards then plays the
 * opening: it sets the box and lid pictures, instantiates Item once per prize entry and brings the
 * hidden parts in.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Kit.Data;
using Tarvo.UI.Kit;
using Tarvo.UI.Widgets;
using VekGameKit.UI;

namespace VekTarvo.GiftBox;

public sealed partial class PopupOpenGiftBox
{
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupOpenGiftBox);
    public const string ItemPath = "Prefabs/UI/GiftBox/PrizeItem";

    const float BoxSize = 440;
    const float BoxY = 230;
    const float ItemSize = 190;

    public static void Register()
    {
        Templates.Register(Path, Template);
        Templates.Register(ItemPath, Item);
    }

    /// <summary>No frame: the box, its glow and its items stand on the dim alone, with the claim button below.</summary>
    static Node Template()
    {
        var root = new Node(nameof(PopupOpenGiftBox));
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Dim;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();
        var popup = root.AddComponent<PopupOpenGiftBox>();
        popup.giftBoxesSO = DataAsset.Load<GiftBoxesSO>(GiftBoxesSO.Path);
        popup.itemSO = DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
        popup.itemTemplate = ItemPath;

        // The confetti drifts down over the dim and behind the ribbon, whose band it leaves clear.
        popup.particleEffects = [EventEffects.Confetti(root, 1000, 1000)];
        Ui.Ribbon("Race Prize!")
            .Pin(new Vector2(0.5f, 0.5f), new Vector2(0, BoxY + BoxSize / 2 + 150))
            .SetParent(root, false);

        var glow = EventEffects.Sparkles(root, BoxSize * 0.55f);
        glow.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, BoxY);
        EventEffects.Glow(glow.Node, BoxSize * 2f);
        // Scale zero keeps the glow out of sight until ShowRewards sets it to one, after the items
        // have had their turns.
        glow.Node.LocalScale = Vector3.Zero;
        popup.glow = glow;

        var box = Ui.Box("GiftBox", new Vector2(BoxSize), root);
        popup.giftBoxRect = box.GetComponent<UiRect>()!;
        popup.giftBoxRect.AnchoredPosition = new Vector2(0, BoxY);
        popup.giftBox = box.AddComponent<Image>();
        popup.giftBox.PreserveAspect = true;
        popup.giftBox.RaycastTarget = false;
        // As a child of the box and of the same size, the lid covers it exactly and grows with it
        // during the pop; LiftLid then moves it relative to the box.
        var lid = Ui.Box("Lid", new Vector2(BoxSize), box);
        popup.lid = lid.AddComponent<Image>();
        popup.lid.PreserveAspect = true;
        popup.lid.RaycastTarget = false;

        // At full size four items need 4 × 190 + 3 × 28 = 844 of the 900 units; five would need
        // 1062 and reach past the box.
        var items = Ui.Box("Items", new Vector2(900, ItemSize + 20), root);
        items.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -150);
        var row = items.AddComponent<HorizontalLayout>();
        row.Spacing = 28;
        row.ChildAlignment = Alignment.Center;
        popup.itemsParent = items;
        // ShowRewards switches this layout off while it adds the items and arranges them a frame
        // later; Hide switches it off again.
        popup.layoutGroup = row;

        // The button just hides the popup; Hide runs the caller's onHidePopup action, so closing
        // by any route that calls Hide has the same effect.
        var claim = Ui.Button("Claim", Theme.Confirm, popup.Hide).Pin(new Vector2(0.5f, 0.5f), new Vector2(0, -480));
        claim.SetParent(root, false);
        popup.closeRect = claim.GetComponent<UiRect>()!;
        // ShowRewards grows the button in as its last step, and Hide sets it back to zero for the
        // next showing.
        claim.LocalScale = Vector3.Zero;

        popup.showSequenceController = root.AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(0, 1, Theme.ShowTime * 0.6f));
        popup.hideSequenceController = root.AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(null, 0, Theme.HideTime));
        return root;
    }

    /// <summary>One item of the prize: its picture and amount on a soft tile; it fades in from clear.</summary>
    static Node Item()
    {
        var node = Ui.Box("PrizeItem", new Vector2(ItemSize));
        // Items start to scale up as soon as they are instantiated; the zero alpha keeps them
        // unseen until ShowRewards fades them in, 200 ms apart.
        node.AddComponent<CanvasGroup>().Alpha = 0;
        // InstatiateIcon looks for this component on the item's top node and leaves the item out
        // of the list without it.
        var reward = node.AddComponent<OfferItemReward>();
        Ui.Paint(
            Ui.Fill("Tile", node),
            Theme.Cell,
            Theme.Tint(Theme.Plain.Color, 0.75f),
            36,
            sliced: true
        ).RaycastTarget = false;
        var icon = Ui.Box("Icon", new Vector2(ItemSize * 0.62f), node);
        icon.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, ItemSize * 0.1f);
        reward.icon = icon.AddComponent<Image>();
        reward.icon.PreserveAspect = true;
        reward.icon.RaycastTarget = false;
        var amount = Ui.Box("Amount", new Vector2(ItemSize, ItemSize * 0.32f), node);
        // The amount box is 60.8 high and centred at −64.6, so it ends at −95, flush with the
        // lower edge of the 190-unit tile.
        amount.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -ItemSize * 0.34f);
        reward.amount = Ui.Text(amount, "", ItemSize * 0.24f);
        return node;
    }
}
