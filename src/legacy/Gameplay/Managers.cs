using Tarvo.Kit.Core;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's manager of pack buttons.</summary>
public class BtnPopupPackManager : SingletonComponent<BtnPopupPackManager>;

/// <summary>The earlier build's canvas switcher.</summary>
public class CanvasManager : SingletonComponent<CanvasManager>;

/// <summary>The earlier build's level editor.</summary>
public class CreateLevelTool : SingletonComponent<CreateLevelTool>;

/// <summary>The earlier build's in-game interface.</summary>
public class GameplayUI : SingletonComponent<GameplayUI>;

/// <summary>The earlier build's guest queue.</summary>
public class GuestManager : SingletonComponent<GuestManager>;

/// <summary>The earlier build's message strip.</summary>
public class MessageManager : SingletonComponent<MessageManager>;

/// <summary>The earlier build's board.</summary>
public class ParkingLotManager : SingletonComponent<ParkingLotManager>;

/// <summary>The earlier build's tap input.</summary>
public class PlayerController : SingletonComponent<PlayerController>;

/// <summary>The earlier build's coin-booster popup.</summary>
public class PopupCoinBooster : SingletonComponent<PopupCoinBooster>;

/// <summary>The earlier build's coin-discount popup.</summary>
public class PopupCoinReduce : SingletonComponent<PopupCoinReduce>;

/// <summary>The earlier build's tutorial.</summary>
public class Tutorial : SingletonComponent<Tutorial>;
