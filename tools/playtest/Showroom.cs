using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Events.Timed;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Data;
using Tarvo.Services.Ads;
using Tarvo.UI.Notify;
using VekGameKit.DailyReward;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;
using VekTarvo.GiftBox;
using VekTarvo.LevelRace;
using VekTarvo.Offer;

namespace Tarvo.Playtest;

/// <summary>
/// Every screen, popup, notice and overlay of the game, one at a time over the level it opens on, with the data a
/// player has well into the game: a race under way, a daily reward half claimed, every offer open, the coin event on,
/// and the largest amounts the interface shows.
/// </summary>
public sealed class Showroom(PlayedGame game)
{
    /// <summary>A level past every unlock: the race, the coin event and every offer are open there.</summary>
    public const int Level = 40;

    /// <summary>The most coins and boosters a counter is asked to show: seven digits, and two- and three-digit stocks.</summary>
    public const int Coins = 9_999_999;

    const float ShowSeconds = 0.8f;
    const int DaysClaimed = 3;
    const int RaceWins = 3;
    const double RaceHours = 5;
    const int BlitzMinutes = 30;
    const float GrantSeconds = 2.5f;

    /// <summary>What could not be shown, with the reason.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>Shows each element in turn and yields its name while it is up, settled, alone above the level.</summary>
    public IEnumerable<string> Rooms()
    {
        if (!BaseUIManager.HasInstance)
        {
            Missing.Add("the interface manager is not part of the start, so no screen, popup, panel or notice");
            yield break;
        }
        // A fresh game opens on the first level with the tutorial's hand over it: the tutorial as it plays.
        game.Seconds(1.5f);
        if (game.Player.CurrentLevel == 1 && Scenes.Find<ScreenTutorial>() is { IsHide: false })
            yield return "board-level-1";
        Stage();
        var kinds = new (Type Base, string Verb)[]
        {
            (typeof(BaseScreen), nameof(BaseUIManager.ShowScreen)),
            (typeof(BasePopup), nameof(BaseUIManager.ShowPopup)),
            (typeof(BaseNotify), nameof(BaseUIManager.ShowNotify)),
            (typeof(BaseOverlay), nameof(BaseUIManager.ShowOverlay)),
        };
        var assembly = typeof(GameplayManager).Assembly;
        foreach (var (kind, verb) in kinds)
        foreach (var type in assembly.GetTypes().Where(t => t.IsSubclassOf(kind) && !t.IsAbstract).OrderBy(t => t.Name))
        {
            // The tutorial's screen is empty away from the first level, where it is drawn above.
            if (type == typeof(ScreenTutorial))
                continue;
            var name = $"{kind.Name[4..].ToLowerInvariant()}-{type.Name}";
            if (type == typeof(PopupIAPContainer))
            {
                foreach (var offer in Offers())
                    yield return $"{name}-{offer}";
                continue;
            }
            Alone();
            var element = Show(type, verb);
            if (element is null)
                continue;
            yield return name;
            if (element is ScreenShop shop)
                foreach (var (place, at) in ShopPlaces)
                {
                    shop.scrollView.VerticalNormalizedPosition = at;
                    game.Seconds(ShowSeconds);
                    yield return $"{name}-{place}";
                }
            Put(element);
        }
    }

    /// <summary>Where the shop's list is looked at beyond its top, 1 being the top and 0 the end.</summary>
    static readonly (string Name, float At)[] ShopPlaces = [("middle", 0.5f), ("end", 0)];

    /// <summary>The offers popup opened on each offer open now, as its icon on the in-game screen opens it.</summary>
    IEnumerable<OfferType> Offers()
    {
        var offers = OfferController.Instance?.GetAllOffers().Where(o => o.IsVisibleActive()).ToList() ?? [];
        if (offers.Count == 0)
            Missing.Add("PopupIAPContainer: no offer is open at this level");
        foreach (var offer in offers)
        {
            Alone();
            var type = offer.Config.Type;
            var shown = BaseUIManager.Instance!.ShowPopupContainer<PopupIAPContainer>(type, null, false);
            game.Host.StepUntil(() => shown.IsCompleted, 600);
            game.Seconds(ShowSeconds);
            if (shown.IsCompletedSuccessfully && shown.Result is { } popup)
            {
                yield return type;
                Put(popup);
            }
            else
                Missing.Add($"PopupIAPContainer could not be shown on {type}");
        }
    }

    /// <summary>The record of a player well into the game.</summary>
    void Stage()
    {
        game.GoTo(Level);
        game.Seconds(1.5f);
        game.ClosePopups();
        var player = game.Player;
        player.SetItem(ItemType.Coin, Coins);
        player.SetItem(ItemType.ShuffleCar, 12);
        player.SetItem(ItemType.SortGuest, 100);
        player.SetItem(ItemType.VipParking, 3);
        player.Save();

        // Three days claimed on three days in a row, and the fourth waiting for its claim.
        if (BaseDailyRewardManager.Instance is { } daily)
        {
            for (var day = 0; day < DaysClaimed; day++)
            {
                daily.Cheat_AddDay();
                if (daily.IsOverOneDay())
                    daily.Reward();
            }
            daily.Cheat_AddDay();
        }
        if (LevelRaceManager.Instance is { } race)
        {
            race.StartEvent();
            game.Seconds(1);
            for (var win = 0; win < RaceWins; win++)
                race.UpdateProgress(null);
            game.Host.ManualClock.Advance(TimeSpan.FromHours(RaceHours));
            race.RunCheckBotsCompletion(false);
        }
        // Half an hour of coin blitz, as the daily reward's fifth day grants it.
        if (EventController.Instance?.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz) is { } blitz)
            blitz.ExtendEvent(BlitzMinutes);
        // The in-game screen refreshes its counts and icons as it does after a purchase.
        BaseUIManager.Instance!.GetExistScreen<ScreenInGame>()?.UpdateBoosterInfo();
        game.Seconds(1);
        game.ClosePopups();
    }

    /// <summary>Only the level and its in-game screen stay: a popup is never shown over an unrelated one.</summary>
    void Alone()
    {
        var manager = BaseUIManager.Instance!;
        foreach (var shown in Scenes.FindAll<BaseUIElement>().Where(e => !e.IsHide && e is not ScreenInGame))
            shown.Hide();
        game.Seconds(ShowSeconds);
        if (manager.GetExistScreen<ScreenInGame>() is not { IsHide: false })
        {
            var back = manager.ShowScreen<ScreenInGame>(null, false);
            game.Host.StepUntil(() => back.IsCompleted, 600);
            game.Seconds(ShowSeconds);
        }
    }

    /// <summary>Shows an element as the game does, with the data it is shown with in play.</summary>
    BaseUIElement? Show(Type type, string verb)
    {
        var manager = BaseUIManager.Instance!;
        // One switch off, as a player who plays without music has it.
        if (type == typeof(PopupSettings))
            AudioManager.Instance?.Toggle(AudioType.Music, false);
        Task shown;
        if (type == typeof(PopupPurchaseIAPSuccess) && Bundle() is { } bundle)
        {
            // A real grant: the shop manager shows what it gave, its items coming in one after another.
            IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest(bundle.productId, "Shop"));
            shown = Task.CompletedTask;
        }
        else if (type == typeof(PopupLevelRace) && LevelRaceManager.Instance is { } race)
            shown = race.OpenPopup();
        else if (type == typeof(ScreenShop))
            shown = ShopDoor.Open();
        else
        {
            var show = typeof(BaseUIManager).GetMethod(verb)!.MakeGenericMethod(type);
            shown = (Task)show.Invoke(manager, [DataFor(type), true])!;
        }
        game.Host.StepUntil(() => shown.IsCompleted, 600);
        game.Seconds(ShowSeconds);
        // The popups that bring their items in one after another are looked at once all have come.
        if (type == typeof(PopupPurchaseIAPSuccess) || type == typeof(PopupOpenGiftBox))
            game.Seconds(GrantSeconds);
        if (shown.IsFaulted)
        {
            Missing.Add($"{type.Name} could not be shown: {shown.Exception!.GetBaseException().Message}");
            return null;
        }
        var element = Scenes.FindAll<BaseUIElement>().FirstOrDefault(e => e.GetType() == type && !e.IsHide);
        if (element is null)
            Missing.Add($"{type.Name} could not be shown: no element came back");
        return element;
    }

    /// <summary>Hides an element again and puts back what showing it changed.</summary>
    void Put(BaseUIElement element)
    {
        element.Hide();
        if (element is PopupSettings)
            AudioManager.Instance?.Toggle(AudioType.Music, true);
        game.Seconds(ShowSeconds);
    }

    object? DataFor(Type type)
    {
        if (type == typeof(NotifyMessage))
            return VekRewardedAppLovin.NoAds;
        if (type == typeof(PopupOpenGiftBox) && LevelRaceManager.Instance is { } race)
            return new PopupOpenGiftBoxData { items = race.GetRewards(0), color = 0 };
        if (type == typeof(PopupOpenParking))
            return new PopupOpenParkingData
            {
                parkingSpace = game.Board.AllParkingSpaces.FirstOrDefault(s =>
                    s.CurrentStatus == ParkingSpaceStatus.Lock
                ),
            };
        return null;
    }

    /// <summary>The shop's fullest bundle, whose grant shows the most items at once.</summary>
    static ShopPackage? Bundle() =>
        ShopManager.Instance?.Packages.Where(p => p.items.Count > 0).MaxBy(p => p.items.Count);
}
