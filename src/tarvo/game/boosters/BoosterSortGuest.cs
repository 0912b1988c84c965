using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>Brings guests who fit the cars to the front of the queue.</summary>
public sealed class BoosterSortGuest : GameBooster
{
    public BoosterSortGuest(GameplayManager manager)
        : base(manager)
    {
        Type = BoosterType.SortGuest;
        Cost = manager.GameConfig.SortGuestCoin;
    }

    protected override ItemType Item => ItemType.SortGuest;

    protected override bool CannotUseNow() => !LevelUndecided || Board.IsSendingGuestToCars;

    /// <summary>The stock is taken at the tap, before the sort runs.</summary>
    protected override void HandleExecute()
    {
        if (!LevelUndecided)
            return;
        gameplayManager.SortGuest().Forget();
        TakeOne();
    }

    public override void OnUseFreeBooster()
    {
        if (!LevelUndecided)
            return;
        gameplayManager.SortGuest().Forget();
        RaiseQuantity();
    }
}
