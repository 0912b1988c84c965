/*
 * Pins the public shape of the inert assembly: which types exist, what each derives from, and
 * which public properties store a value. Named is the expected list, written compactly as prefix,
 * kind and space-separated names; Classes unfolds it into one case per type, and
 * EveryNamedClassStandsOnItsBase looks the type up and picks the check by its kind. Automatic is a
 * second list, compared as a whole with what reflection finds. Only metadata is read here, so no
 * object of these types is made.
 */
using System.Reflection;
using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using static Tarvo.Legacy.Tests.Samples;

namespace Tarvo.Legacy.Tests;

/// <summary>The classes of earlier versions stand under their names, in their namespaces, on their bases.</summary>
public sealed class NamedClassesTests
{
    // Kinds: S a single-instance manager of its own type, A a data asset, P plain, C a component, or ":Base".
    static readonly (string Prefix, string Kind, string Names)[] Named =
    [
        (
            "",
            "C",
            "Auto_Quality_FPS ButtonForceLoadRewardAd Lowest_Quality_At_Start ShowLeaderboardButton Test TestTool"
        ),
        ("", "P", "UiContent"),
        ("", "static", "MonitoringEvents"),
        (
            "MonitoringEvents+",
            "struct",
            "WaterfallItem MissionStartedParams MissionCompletedParams MissionFailedParams MissionReviveParams "
                + "LiveOpsStartParams LiveOpsFinishParams LiveOpsMilestoneParams EventParameter"
        ),
        ("Game.", "static", "AppMetricaActivator"),
        ("Game.Manager.", "A", "AudioLibrary"),
        ("Game.Manager.", "S", "EventManager Profile SoundLibrary UserReportManager"),
        ("Game.Manager.", "static", "Security"),
        ("Game.Manager.", "enum", "CustomAttributesKey EventType"),
        ("Game.Manager.EventManager+", "P", "Event"),
        ("Game.Manager.Profile+", "P", "UserData"),
        ("Game.Home.Scripts.", "S", "Home HomeUiManager SyncDataPopup"),
        ("Game.Home.Scripts.", "C", "UpdateLatestGameVersion UpdateVersionGift"),
        (
            "Game.Gameplay.Scripts.",
            "C",
            "BtnClosePopupCoinBooster BtnClosePopupCoinReduce BtnOpenPopupPack ButtonOpenLeaderboard CheckNewVersion "
                + "CoinReduceDisplay ConfirmExitLiveOps ContinuePopupFunction ExitLiveOpsButton LoseUi MatchWidthCamera "
                + "PopupShuffleFunction PopupSortGuestFunction PopupUnlockParkingFunction PopupVipParkingFunction "
                + "PopupWinAnim PreInit RepeatingBelt Replay ReplayButton Setting SettingButton SpecialFunction "
                + "SpecialFunctionButton SyncDataScene WinUi"
        ),
        (
            "Game.Gameplay.Scripts.",
            "S",
            "BtnPopupPackManager CanvasManager CreateLevelTool Gameplay GameplayUI GuestManager MessageManager "
                + "ParkingLotManager PlayerController PopupCoinBooster PopupCoinReduce PopupPackManager Tutorial"
        ),
        (
            "Game.Gameplay.Scripts.",
            "P",
            "CarControl CarToolInfo CloudDataController CoinEffectDisplay Cone ConveyorBelt FeatureInfo GameEvents "
                + "GameModeManager GetTimeServer Guest GuestPreview InternetConnectionCheck Message MyGameSave "
                + "PlayingLevelData PopupPackItem PopupPackSaveData PopupPackSaveDataItem SavedPlayingLevel"
        ),
        ("Game.Gameplay.Scripts.", "A", "LevelTable PopupPackTable SpecialFeatureTable"),
        (
            "Game.Gameplay.Scripts.",
            "enum",
            "FeatureName GameMode GamePhase LevelFolder PopupPackKey PopupPackStatus PopupType SaveKey"
        ),
        ("Game.Gameplay.Scripts.Theme.", "P", "EnvironmentObject EnvironmentObjectData"),
        ("Game.Gameplay.Scripts.Theme.", "A", "ThemeData ThemeTable"),
        ("Game.Gameplay.Scripts.Theme.", "S", "ThemeManager"),
        ("Game.Gameplay.Scripts.Theme.", "enum", "ComponentType EnvironmentObjectType ThemeType"),
        ("Game.Gameplay.Scripts.LiveOps.", "A", "LiveOpsConfig"),
        ("Game.Gameplay.Scripts.LiveOps.", "static", "LiveOpsConfigManager"),
        ("Game.Gameplay.Scripts.LiveOps.", "P", "RaceCondition RaceLiveOpsData RaceLiveOpsReward"),
        ("Game.Gameplay.Scripts.LiveOps.", ":LiveOpsBase<RaceLiveOps>", "RaceLiveOps"),
        ("Game.Gameplay.Scripts.LiveOps.", "C", "SimpleCountdown"),
        ("Game.Gameplay.Scripts.LiveOps.Rescue.", "P", "FailRescueGui LuckyItem RescueLiveOpsData RescueReward Task"),
        ("Game.Gameplay.Scripts.LiveOps.Rescue.", "S", "RescueLiveOps"),
        ("Game.Gameplay.Scripts.LiveOps.Rescue.", "A", "TaskTable"),
        ("Game.Gameplay.Scripts.LiveOps.Rescue.", "enum", "RescueState RewardType TaskType"),
        ("Game.Gameplay.Scripts.PopupLiveOps.", "C", "ButtonOpenPopup PopupReward TicketEvent"),
        ("Game.Gameplay.Scripts.PopupLiveOps.", ":ButtonOpenPopup", "ButtonOpenPopupRaceLiveOps"),
        ("Game.Gameplay.Scripts.PopupLiveOps.", "P", "PopupLiveOpsBase RaceItem RacePlayerData ScaleAndHide"),
        ("Game.Gameplay.Scripts.PopupLiveOps.", ":PopupLiveOpsBase", "PopupRaceLiveOps"),
        ("Game.Gameplay.Scripts.PopupLiveOps.Rescue.", ":ButtonOpenPopup", "ButtonOpenPopupRescueLiveOps"),
        ("Game.Gameplay.Scripts.PopupLiveOps.Rescue.", ":PopupLiveOpsBase", "PopupRescueLiveOps"),
        ("Game.Gameplay.Scripts.PopupLiveOps.Rescue.", "P", "RewardItem RewardPopup TaskItem TicketSpawner"),
        ("Pellin2D.Scripts.", ":SingletonComponent<T>", "LiveOpsBase`1"),
        (
            "Pellin2D.Scripts.",
            "C",
            "BtnClosePopupMakeItRain BtnClosePopupStarterPack BtnCloseShop BtnOpenPopupMakeItRain "
                + "BtnOpenPopupStarterPack BtnOpenShop PopupButtonManager ShopCoinView"
        ),
        ("Pellin2D.Scripts.", "S", "IPopupPackManager PopupMakeItRain PopupStarterPack ShopUIManager"),
        ("Pellin2D.Scripts.", "interface", "IPopupPack"),
        ("Pellin2D.Scripts.", "enum", "AeLevelFeature AeLiveOpsCurrency AeLiveOpsKey AeName AeReviveType AeSaveKey"),
        ("Pellin2D.Scripts.UIPopupVipForLife.", "C", "BtnClosePopupVipForLife BtnOpenPopupVipForLife"),
        ("Pellin2D.Scripts.UIPopupVipForLife.", "S", "PopupVipForLife"),
        (
            "Pellin2D.Scripts.UIPopupParkingLotUltimate.",
            "C",
            "BtnClosePopupParkingLotUltimatePack BtnOpenPopupParkingLotUltimatePack"
        ),
        ("Pellin2D.Scripts.UIPopupParkingLotUltimate.", "S", "PopupParkingLotUltimatePack"),
        ("Pellin2D.Scripts.UIPopupParkingLotPack2.", "C", "BtnClosePopupParkingLotPack2 BtnOpenPopupParkingLotPack2"),
        ("Pellin2D.Scripts.UIPopupParkingLotPack2.", "S", "PopupParkingLotPack2"),
        ("Pellin2D.Scripts.UIPopupParkingLotPack.", "C", "BtnClosePopupParkingLotPack BtnOpenPopupParkingLotPack"),
        ("Pellin2D.Scripts.UIPopupParkingLotPack.", "S", "PopupParkingLotPack"),
        ("Pellin2D.Scripts.UIPopupFree1Hour.", "C", "BtnClosePopupFree1Hour BtnOpenPopupFree1Hour"),
        ("Pellin2D.Scripts.UIPopupFree1Hour.", "S", "PopupFree1Hour"),
        ("Pellin2D.Scripts.UIPopupFree1Hour.", "P", "SaveData"),
    ];

    /// <summary>The only properties that keep what they are given.</summary>
    static readonly string[] Automatic =
    [
        "Game.Gameplay.Scripts.Gameplay.CurrentSaveData",
        "Game.Gameplay.Scripts.Setting.enableCount",
        "Game.Gameplay.Scripts.WinUi.hasTicket",
        "Game.Gameplay.Scripts.PopupPackManager.ListPopupPackConfig",
        "Game.Gameplay.Scripts.PopupPackManager.CurrentSaveData",
        "Game.Gameplay.Scripts.PopupPackSaveData.ListPopupPack",
        "Game.Gameplay.Scripts.PopupPackSaveDataItem.ActiveTime",
        "Game.Gameplay.Scripts.PopupPackSaveDataItem.PopupStatus",
        "Game.Gameplay.Scripts.LiveOps.Rescue.RescueLiveOps.IsInit",
        "Game.Gameplay.Scripts.PopupLiveOps.TicketEvent.hasTicket",
        "Game.Gameplay.Scripts.PopupLiveOps.Rescue.PopupRescueLiveOps.CanCompleteTask",
        "Game.Gameplay.Scripts.PopupLiveOps.Rescue.RewardItem.RescueReward",
        "Game.Gameplay.Scripts.PopupLiveOps.Rescue.TaskItem.IsComplete",
        "Game.Gameplay.Scripts.PopupLiveOps.Rescue.TaskItem.PopupRescueLiveOps",
        "Game.Gameplay.Scripts.PopupLiveOps.Rescue.TaskItem.Animate",
    ];

    /// <summary>
    /// Joins prefix and name into the spelling reflection uses: "Game.Manager.Profile+" and
    /// "UserData" give "Game.Manager.Profile+UserData", where '+' marks a nested type. A generic
    /// type needs its arity in the name, as in "LiveOpsBase`1".
    /// </summary>
    public static TheoryData<string, string> Classes()
    {
        var data = new TheoryData<string, string>();
        // The split is on single spaces, so a list continued over several literals needs a space
        // at each join, or two names fuse into one. A doubled space would yield an empty name, and
        // the case would then look for the bare prefix.
        foreach (var (prefix, kind, names) in Named)
        foreach (var name in names.Split(' '))
            data.Add(prefix + name, kind);
        return data;
    }

    /// <summary>
    /// Each case checks existence, then visibility, then the base or form its kind asks for. The
    /// base comparisons look at the immediate base only, so slipping a new class in between breaks
    /// a case even though the old base is still an ancestor. To move a class to another base,
    /// change its kind in Named as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryNamedClassStandsOnItsBase(string name, string kind)
    {
        // GetType gives null for an unknown name instead of throwing, and it matches case, so a
        // renamed or moved type stops at the next assertion.
        var type = Inert.GetType(name);
        Assert.NotNull(type);
        // IsPublic is false for a nested type even when it is declared public, hence the second
        // test for names with '+'.
        Assert.True(type.IsPublic || type.IsNestedPublic, name + " is not public");
        switch (kind)
        {
            case "S":
                // The base must be closed over the class itself: Home has to derive from
                // SingletonComponent<Home>, and deriving from SingletonComponent<Profile> would
                // fail.
                Assert.Equal(typeof(SingletonComponent<>).MakeGenericType(type), type.BaseType);
                break;
            case "A":
                Assert.Equal(typeof(DataAsset), type.BaseType);
                break;
            case "P":
                Assert.Equal(typeof(object), type.BaseType);
                // A static class also has object as its base, so the base alone does not tell the
                // two kinds apart; being abstract does.
                Assert.False(type.IsAbstract, name + " is abstract");
                break;
            case "C":
                // A single-instance manager does not pass as "C", since its immediate base is a
                // closed SingletonComponent<>.
                Assert.Equal(typeof(Component), type.BaseType);
                break;
            case "static":
                // Metadata has no static flag for classes: the compiler marks them both abstract
                // and sealed, which is what IsStatic looks for.
                Assert.True(IsStatic(type), name + " is not static");
                break;
            case "struct":
                // Enumerations are value types too, so they have to be ruled out.
                Assert.True(type.IsValueType && !type.IsEnum, name + " is not a structure");
                break;
            case "enum":
                Assert.True(type.IsEnum, name + " is not an enumeration");
                break;
            case "interface":
                Assert.True(type.IsInterface, name + " is not an interface");
                break;
            default:
                // Takes the text after the colon, so ":ButtonOpenPopup" is compared as
                // "ButtonOpenPopup". Describe leaves out namespaces, so only the simple names have
                // to agree. A mistyped kind also ends up here and is compared without its first
                // letter.
                Assert.Equal(kind[1..], Describe(type.BaseType!));
                break;
        }
    }

    /// <summary>
    /// Works in both directions: a listed property that lost its backing field fails, and so does a
    /// public property that became automatic without being listed. Any such change therefore needs
    /// an edit to Automatic.
    /// </summary>
    [Fact]
    public void OnlyTheNamedPropertiesKeepTheirValue()
    {
        // An automatic property is recognised by the private field the compiler makes for it:
        // CurrentSaveData is backed by "<CurrentSaveData>k__BackingField". A property with
        // written-out accessors has no such field and drops out. DeclaredOnly reports an inherited
        // property once, under the type that declares it, which is the name Automatic must use.
        var found = Inert
            .GetTypes()
            .SelectMany(t =>
                t.GetProperties(
                        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
                    )
                    .Where(p =>
                        t.GetField(
                            $"<{p.Name}>k__BackingField",
                            BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
                        )
                            is not null
                    )
                    .Select(p => t.FullName + "." + p.Name)
            )
            .Order();
        // Both sides are sorted the same way, so the order of the list and of reflection does not
        // matter, but a missing, extra or doubled entry does.
        Assert.Equal(Automatic.Order(), found);
    }

    /// <summary>
    /// Writes a type as source code would, without namespaces. LiveOpsBase`1 closed over
    /// RaceLiveOps loses its arity mark and becomes "LiveOpsBase&lt;RaceLiveOps&gt;"; arguments go
    /// through the same method, so nested generics work. A type parameter is not itself generic and
    /// comes out as its name, which is how the open LiveOpsBase`1 matches
    /// "SingletonComponent&lt;T&gt;".
    /// </summary>
    static string Describe(Type type) =>
        type.IsGenericType
            ? type.Name[..type.Name.IndexOf('`')]
                + "<"
                + string.Join(", ", type.GetGenericArguments().Select(Describe))
                + ">"
            : type.Name;
}
