using Tarvo.Engine;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's close button of the coin-booster popup.</summary>
public class BtnClosePopupCoinBooster : Component;

/// <summary>The earlier build's close button of the coin-discount popup.</summary>
public class BtnClosePopupCoinReduce : Component;

/// <summary>The earlier build's button that opened a pack popup.</summary>
public class BtnOpenPopupPack : Component;

/// <summary>The earlier build's leaderboard button.</summary>
public class ButtonOpenLeaderboard : Component;

/// <summary>The earlier build's check for a newer version.</summary>
public class CheckNewVersion : Component;

/// <summary>The earlier build's display of a coin discount.</summary>
public class CoinReduceDisplay : Component;

/// <summary>The earlier build's confirmation of leaving a live operation.</summary>
public class ConfirmExitLiveOps : Component;

/// <summary>The earlier build's continue popup.</summary>
public class ContinuePopupFunction : Component;

/// <summary>The earlier build's button that left a live operation.</summary>
public class ExitLiveOpsButton : Component;

/// <summary>The earlier build's lose screen.</summary>
public class LoseUi : Component;

/// <summary>The earlier build's camera fit to the screen's width.</summary>
public class MatchWidthCamera : Component;

/// <summary>The earlier build's shuffle popup.</summary>
public class PopupShuffleFunction : Component;

/// <summary>The earlier build's guest-sort popup.</summary>
public class PopupSortGuestFunction : Component;

/// <summary>The earlier build's popup that unlocked a parking space.</summary>
public class PopupUnlockParkingFunction : Component;

/// <summary>The earlier build's VIP-space popup.</summary>
public class PopupVipParkingFunction : Component;

/// <summary>The earlier build's win-popup animation.</summary>
public class PopupWinAnim : Component;

/// <summary>The earlier build's first-scene set-up.</summary>
public class PreInit : Component;

/// <summary>The earlier build's repeating belt segment.</summary>
public class RepeatingBelt : Component;

/// <summary>The earlier build's replay screen.</summary>
public class Replay : Component;

/// <summary>The earlier build's replay button.</summary>
public class ReplayButton : Component;

/// <summary>The earlier build's settings button.</summary>
public class SettingButton : Component;

/// <summary>The earlier build's booster handler.</summary>
public class SpecialFunction : Component;

/// <summary>The earlier build's booster button.</summary>
public class SpecialFunctionButton : Component;

/// <summary>The earlier build's scene that synced saved data.</summary>
public class SyncDataScene : Component;

/// <summary>The earlier build's settings popup.</summary>
public class Setting : Component
{
    public int enableCount { get; set; }
}

/// <summary>The earlier build's win screen.</summary>
public class WinUi : Component
{
    public bool hasTicket { get; set; }
}
