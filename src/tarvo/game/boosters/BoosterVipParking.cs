using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>Opens the VIP space and sends the next tapped car straight into it.</summary>
public sealed class BoosterVipParking : GameBooster
{
    public BoosterVipParking(GameplayManager manager)
        : base(manager)
    {
        Type = BoosterType.VipParking;
        Cost = manager.GameConfig.VipParkingCoin;
    }

    protected override ItemType Item => ItemType.VipParking;

    /// <summary>Free while the player holds VIP for life; read at each show, so a later grant counts.</summary>
    public static bool IsFree => Player.Data.IsVipForLife();

    protected override bool IsLocked => base.IsLocked || gameplayManager.IsVipSlotUnlock();

    /// <summary>No car is left to send: every car has a space, or the only ones without are driving out.</summary>
    protected override bool CannotUseNow() =>
        !LevelUndecided || !Board.WaitingCars.Exists(car => !car.IsInParkingSpace && !car.IsMoved);

    protected override void HandleExecute()
    {
        if (!LevelUndecided)
            return;
        gameplayManager.UnlockVipParkingSlot();
        TakeOne();
    }

    public override void OnUseFreeBooster()
    {
        if (!LevelUndecided)
            return;
        gameplayManager.UnlockVipParkingSlot();
        RaiseQuantity();
    }
}
