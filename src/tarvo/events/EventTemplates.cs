/*
 * Gathers the template registrations of the event popups and home icons behind one call, leaving
 * each type to register its own template.
 */
using VekTarvo.Event;
using VekTarvo.GiftBox;
using VekTarvo.LevelRace;

namespace Tarvo.Events;

/// <summary>Registers the templates of the events' popups and icons.</summary>
public static class EventTemplates
{
    public static void Register()
    {
        PopupCoinBlitz.Register();
        CoinBlitzHomeIcon.Register();
        PopupLevelRace.Register();
        LevelRaceHomeIcon.Register();
        PopupOpenGiftBox.Register();
        VekGameKit.DailyReward.Example.PopupDailyReward.Register();
    }
}
