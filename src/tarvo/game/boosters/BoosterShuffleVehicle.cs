/*
 * Runs the shuffle for both the stock tap and the free button through Use, which settles the stock
 * or the message after the shuffle has reported its result.
 */
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>Recolours the cars that have not moved yet, so a stuck board gets new colour pairs.</summary>
public sealed class BoosterShuffleVehicle : GameBooster
{
    public const string CannotShuffle = "CAN NOT SHUFFLE NOW";

    public BoosterShuffleVehicle(GameplayManager manager)
        : base(manager)
    {
        Type = BoosterType.ShuffleCar;
        Cost = manager.GameConfig.ShuffleCoin;
    }

    protected override ItemType Item => ItemType.ShuffleCar;

    /// <summary>
    /// Refuses unless the waiting list is longer than the parked one: with 4 parked, 4 waiting cars
    /// refuse and 5 allow.
    /// </summary>
    protected override bool CannotUseNow() =>
        !LevelUndecided || Board.CarsInParking.Count >= Board.WaitingCars.Count || Board.IsShuffling;

    protected override void HandleExecute() => Use(fromStock: true).Forget();

    public override void OnUseFreeBooster() => Use(fromStock: false).Forget();

    async Task Use(bool fromStock)
    {
        if (!LevelUndecided)
            return;
        // Awaited before TakeOne, so a failed shuffle costs nothing.
        if (await gameplayManager.ShuffleVehicles())
        {
            if (fromStock)
                TakeOne();
            else
                RaiseQuantity();
        }
        else
            Notify(CannotShuffle);
    }
}
