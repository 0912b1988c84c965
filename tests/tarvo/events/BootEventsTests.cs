using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using Tarvo.Services.Boot;
using Tarvo.Tests.Kit.Data;
using Tarvo.Tests.Services;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;
using VekTarvo.Event;
using VekTarvo.LevelRace;

namespace Tarvo.Tests.Events;

/// <summary>The events brought up by the real start, in their places, and their popups at the first level start.</summary>
[Collection("engine")]
public sealed class BootEventsTests
{
    static T? Shown<T>()
        where T : BasePopup => BaseUIManager.Instance!.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    [Fact]
    public void TheStartBringsUpTheEventsAndAReturningPlayerGetsTheCalendarThenTheCoinEvent()
    {
        using var scratch = new Scratch();
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            BootScene.Start();
            Assert.True(
                run.RunUntil(() => LevelRaceManager.HasInstance && LevelRaceManager.Instance!.IsInitialized, 15)
            );
            Assert.True(BaseDailyRewardManager.Instance!.IsInitedSingleton);
            Assert.True(EventController.Instance!.IsInitedSingleton);
            Assert.False(LevelRaceManager.Instance!.IsActive());
            Assert.Null(Shown<PopupDailyReward>());
            UserDataManager.Instance!.CurrentLevel = 12;
            UserDataManager.Instance.Save();
            run.Host.Step(2);
        }
        using (var run = new ServicesRun(dataFolder: scratch.Folder))
        {
            BootScene.Start();
            Assert.True(run.RunUntil(() => Shown<PopupDailyReward>() is not null, 15), "the calendar did not open");
            Assert.Null(Shown<PopupCoinBlitz>());
            run.RunFor(0.5);
            Shown<PopupDailyReward>()!.OnClickClose();
            Assert.True(run.RunUntil(() => Shown<PopupCoinBlitz>() is not null, 5), "the coin event was not offered");
            Shown<PopupCoinBlitz>()!.OnClickClose();
            Assert.True(run.RunUntil(() => LevelRaceManager.Instance!.IsInitialized, 5));
            Assert.True(EventController.Instance!.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!.IsActive());
            Assert.Equal(LevelRaceState.Racing, LevelRaceManager.Instance!.data.State);
            Assert.False(BaseUIManager.Instance!.UIBlocker!.BlocksRaycasts);
            run.RunFor(1.5);
            var icon = BaseUIManager
                .Instance.GetExistScreen<ScreenInGame>()!
                .Node.GetComponentInChildren<LevelRaceHomeIcon>()!;
            Assert.True(icon.Node.ActiveInHierarchy);
            Assert.Equal("04d 23h", icon.remainingTime.Text);
            if (Environment.GetEnvironmentVariable("TARVO_SHOTS") is { Length: > 0 } shots)
                run.Host.SavePng(Path.Combine(shots, "boot-in-game.png"));
            Assert.DoesNotContain(run.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
        }
    }
}
