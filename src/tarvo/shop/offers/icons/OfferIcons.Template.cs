using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace VekTarvo.Game;

/// <summary>
/// The offers' icons: the offer's picture with the countdown of its window on a dark pill below, and the in-game
/// column that shows one of them at a time.
/// </summary>
public static class OfferIcons
{
    public const string Folder = "Prefabs/UI/Offer/";
    public const string ColumnPath = Folder + "OfferColumn";
    public const float Size = 190;

    public static void Register()
    {
        Templates.Register(Folder + nameof(OfferIconRemoveAds), Icon<OfferIconRemoveAds>(OfferType.RemoveAds));
        Templates.Register(
            Folder + nameof(OfferIconIAPOneParkingSpace),
            Icon<OfferIconIAPOneParkingSpace>(OfferType.OneParkingSpace)
        );
        Templates.Register(Folder + nameof(OfferIconMakeItRain), Icon<OfferIconMakeItRain>(OfferType.MakeItRain));
        Templates.Register(Folder + nameof(OfferIconVipForLife), Icon<OfferIconVipForLife>(OfferType.VipForLife));
        Templates.Register(Folder + nameof(OfferIconOneFreeHour), Icon<OfferIconOneFreeHour>(OfferType.OneFreeHour));
        Templates.Register(
            Folder + nameof(OfferIconUltimateParking),
            Icon<OfferIconUltimateParking>(OfferType.UltimateParking)
        );
        Templates.Register(ColumnPath, Column);
    }

    static Func<Node> Icon<T>(OfferType type)
        where T : IngameEventIcon, new() =>
        () =>
        {
            var node = Ui.Box(typeof(T).Name, new Vector2(Size, Size + 40));
            var group = node.AddComponent<CanvasGroup>();
            var button = node.AddComponent<Button>();
            // The tap area is the whole icon; its picture lets the tap through to it.
            node.AddComponent<Image>().Color = SkiaSharp.SKColors.Transparent;
            var picture = ShopPieces.Picture("Icons/Offers/" + type, Size).At(node, 0, 20);
            button.Face = picture;
            var pill = Ui.Box("Countdown", new Vector2(Size + 20, 58)).At(node, 0, -Size / 2 + 2);
            Ui.Paint(pill, Theme.Pill, Theme.Ink.WithAlpha(170), 29, sliced: true).RaycastTarget = false;
            Ui.Text(Ui.Fill("Label", pill, 4), "", 36);
            // Made last: it finds its button, group and countdown label among what stands above.
            node.AddComponent<T>();
            return node;
        };

    /// <summary>The in-game column: one offer icon at a time, sliding in from the left edge.</summary>
    static Node Column()
    {
        var node = Ui.Box("OfferColumn", new Vector2(Size + 40, Size + 60));
        var start = Ui.Box("Start", new Vector2(10)).At(node, 0, 0);
        var end = Ui.Box("End", new Vector2(10)).At(node, 0, 260);
        foreach (var path in Paths)
            Templates.Instantiate(path, node);
        var switcher = node.AddComponent<LeftIngameIconSwitcher>();
        switcher.m_StartPointRT = start.GetComponent<UiRect>()!;
        switcher.m_EndPointRT = end.GetComponent<UiRect>()!;
        return node;
    }

    /// <summary>The icons' templates in the offers' order.</summary>
    public static IEnumerable<string> Paths => OfferController.Instance!.Offers.Select(offer => offer.OfferIcon);
}
