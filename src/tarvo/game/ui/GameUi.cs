using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Notify;
using VekGameKit.UI;

namespace VekTarvo.Game;

/// <summary>
/// Brings up the puzzle's screens: registers their looks, makes the interface root when the start-up has not, shows
/// the in-game screen and lets the level's moments open their popups.
/// </summary>
public static class GameUi
{
    /// <summary>Registers the looks of the in-game screen and the puzzle's popups.</summary>
    public static void Register()
    {
        ScreenInGame.Register();
        ScreenTutorial.Register();
        BoosterPopups.Register();
        ResultPopups.Register();
        SettingsPopups.Register();
    }

    /// <summary>Runs once the gameplay has initialised, before the first level plays.</summary>
    public static async Task Start()
    {
        if (!Templates.Has(ScreenInGame.TemplatePath))
            Register();
        var ui = BaseUIManager.Current ?? MakeRoot();
        await ui.Init();
        BoosterLinks.Link();
        WinHandler.OnShowWin += () => ui.ShowPopup<PopupWin>(null, false).Forget();
        LoseHandler.OnShowLose += () => ShowLoss(ui);
        GameBooster.OnNeedCoins += _ => ShopDoor.Open().Forget();
        GameBooster.OnNotify += message => ui.ShowNotify<NotifyMessage>(message).Forget();
        ParkingSpace.OnLockedSpaceTapped += space =>
            ui.ShowPopup<PopupOpenParking>(new PopupOpenParkingData { parkingSpace = space }, false).Forget();
        ParkingSpaceManager.OnInGameScreenShown += shown => ShowInGame(ui, shown);
        await ui.ShowScreen<ScreenInGame>(null, false);
        // The in-game screen's hidden parts, the boosters' names among them, show first on a later level.
        TextsAhead.Paint(Scenes.FindAll<Label>(includeInactive: true)).Forget();
    }

    static BaseUIManager MakeRoot()
    {
        if (!Templates.Has(UIRoot.Path))
            UIRoot.Register();
        var root = Templates.Instantiate(UIRoot.Path)!;
        Scenes.KeepAlive(root);
        return root.GetComponent<BaseUIManager>()!;
    }

    /// <summary>A continue opens one more space, so it is offered only while one can be opened; else the level is failed.</summary>
    static void ShowLoss(BaseUIManager ui)
    {
        if (GameplayManager.Instance?.Board.CanUnlockAParkingSpace() == false)
            ui.ShowPopup<PopupFailed>(null, false).Forget();
        else
            ui.ShowPopup<PopupLose>(null, false).Forget();
    }

    /// <summary>
    /// The in-game screen is shown afresh at each level's start and once the VIP car is on its way. It stays up while
    /// the player picks that car, its bars in their places and its caption asking for the car
    /// (<see cref="ShownWhileChoosingVip"/>).
    /// </summary>
    static void ShowInGame(BaseUIManager ui, bool shown)
    {
        if (shown && ui.GetExistScreen<ScreenInGame>() is { } screen)
            screen.Show(null);
    }
}
