/*
 * Builds the reward popup and the single reward tile, and registers both for Templates. Template
 * wires the nodes into the popup's fields, which Init, ShowRewards and Hide then use, so they have
 * to be filled before Init runs. The tile is not placed here: the popup gets its path and
 * instantiates one per reward. Children are added from back to front, because later ones are drawn
 * over earlier ones.
 */
using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using Tarvo.UI.Widgets;
using VekGameKit.Store;
using VekGameKit.UI;

public sealed partial class PopupPurchaseIAPSuccess
{
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(PopupPurchaseIAPSuccess);
    public const string IconPath = "Prefabs/UI/Shop/RewardIcon";
    /// <summary>
    /// FitRow works with these sizes: four icons need 4 * 230 + 3 * 24 = 992 and fit into 1000,
    /// while five need 1246 and are scaled to about 0.80.
    /// </summary>
    const float IconSize = 230;
    const float RowWidth = 1000;
    const float RowSpacing = 24;

    public static void Register()
    {
        Templates.Register(Path, Template);
        Templates.Register(IconPath, Icon);
    }

    /// <summary>
    /// "YOU GOT" on a title ribbon, as the gift box's prize has, over a dim that stands above the shop: a glow and
    /// sparkles behind a row of the rewards, and a button to collect them.
    /// </summary>
    static Node Template()
    {
        var root = new Node(nameof(PopupPurchaseIAPSuccess));
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Dim;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();
        root.WithCanvas(SortOrders.Reward);
        var popup = root.AddComponent<PopupPurchaseIAPSuccess>();
        popup.itemRewardPf = IconPath;

        var glow = Ui.Box("Glow", new Vector2(GlowSize)).At(root, 0, 60);
        popup.glow = glow.AddComponent<UiParticles>();
        // With a rate of 1.5 and a lifetime of 2.5, about 3.75 rays live at once, just under the
        // limit of 4. They are 550 * 1.6 = 880 in size.
        popup.glow.Settings = new ParticleSettings
        {
            Duration = 2,
            Loop = true,
            Rate = 1.5f,
            MaxParticles = 4,
            Lifetime = 2.5f,
            Speed = 0,
            StartSize = GlowSize * 1.6f,
            Spin = new FloatRange(-12, 12),
            Colors = [Theme.Gold.WithAlpha(170)],
            AlphaOverLife = Curve.FadeInOut(0.3f, 0.4f),
            Sprites = Pictures("Fx/Rays"),
        };

        // FitRow later changes only the width and scale; the height of 310 stays and leaves room
        // for a tile of 290.
        var row = Ui.Box("Rewards", new Vector2(RowWidth, IconSize + 80)).At(root, 0, 60);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = Alignment.Center;
        popup.itemsRewardParent = row;
        // Init switches the layout off, and InstatiateIcon switches it on again once an icon has
        // popped in.
        popup.layoutGroup = layout;

        popup.particleEffects =
        [
            Burst(root, "Sparks", "Fx/Spark", Theme.Gold),
            Burst(root, "Confetti", "Fx/Confetti0", SKColors.White),
        ];
        // Drawn after the bursts, so that the ribbon's band hides the pieces that fly up behind it.
        Ui.Ribbon("YOU GOT").At(root, 0, 400);

        // The empty handler is joined by HandleCloseButton in RegisterButtons. Init scales the
        // button to zero, and it grows only after the rewards have faded in.
        var close = Ui.Button("COLLECT", Theme.Confirm, () => { }, width: 460).At(root, 0, -330);
        popup.close = close.GetComponent<Button>()!;
        popup.closeRect = close.GetComponent<UiRect>()!;
        return root;
    }

    /// <summary>One reward: its picture on a soft tile, the amount below; it starts clear so the fades reveal it.</summary>
    static Node Icon()
    {
        var node = Ui.Box("Reward", new Vector2(IconSize, IconSize + 60));
        node.AddComponent<CanvasGroup>().Alpha = 0;
        var reward = node.AddComponent<OfferItemReward>();
        // The box is 290 high, so a tile of 230 raised by 30 reaches its top edge at 145 and ends
        // at -85.
        var tile = Ui.Box("Tile", new Vector2(IconSize)).At(node, 0, 30);
        Ui.Paint(tile, Theme.Cell, Theme.Tint(Theme.Plain.Color, 0.75f), 40, sliced: true).RaycastTarget = false;
        var picture = Ui.Box("Icon", new Vector2(IconSize * 0.78f)).At(tile, 0, 0);
        reward.icon = picture.AddComponent<Image>();
        reward.icon.PreserveAspect = true;
        reward.icon.RaycastTarget = false;
        // The centre lies at -230 / 2 - 10 = -125, so this box of height 80 begins at -85, right
        // where the tile ends.
        var amount = Ui.Box("Amount", new Vector2(IconSize + 40, 80)).At(node, 0, -IconSize / 2 - 10);
        reward.amount = Ui.Text(amount, "", 66);
        return node;
    }

    /// <summary>
    /// Makes one looping effect at the row's centre. It does not end by itself: PlayParticleEffects
    /// starts it, and Hide stops and clears it.
    /// </summary>
    static UiParticles Burst(Node root, string name, string sprite, SKColor color)
    {
        var node = Ui.Box(name, new Vector2(10)).At(root, 0, 60);
        var effect = node.AddComponent<UiParticles>();
        effect.Settings = new ParticleSettings
        {
            Duration = 1.2f,
            Loop = true,
            Rate = 14,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.8f, 1.6f),
            Speed = new FloatRange(180, 420),
            Radius = 120,
            StartSize = new FloatRange(22, 44),
            Spin = new FloatRange(-180, 180),
            Gravity = new Vector2(0, -160),
            Colors = [color],
            AlphaOverLife = Curve.Linear(1, 0),
            Sprites = Pictures(sprite),
        };
        return effect;
    }

    /// <summary>
    /// A missing picture gives an empty array instead of an array holding null.
    /// </summary>
    static Sprite[] Pictures(string path) => Library.HasSprite(path) ? [Library.Sprite(path)!] : [];
}
