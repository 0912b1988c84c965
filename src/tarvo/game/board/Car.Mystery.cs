/*
 * Reveals a mystery car once its way is clear: after a car moves or a cone goes, a check waits a
 * frame, tests CanMove and shows the true picture. Init starts the listening, and the reveal,
 * StopEverything, disabling and destruction each end it.
 */
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Kit.Vfx;

namespace VekTarvo.Game;

public sealed partial class Car
{
    /// <summary>Counts the car's lives in its pool, so a check begun in one life does nothing in the next.</summary>
    int life;
    bool listening;

    void ListenForReveal()
    {
        // Unsubscribing first keeps a second call from adding the handlers twice.
        StopListeningForReveal();
        ParkingSpaceManager.OnCarMove += OnBoardMoved;
        ParkingSpaceManager.OnConeDeactivate += OnConeGone;
        listening = true;
    }

    void StopListeningForReveal()
    {
        if (!listening)
            return;
        ParkingSpaceManager.OnCarMove -= OnBoardMoved;
        ParkingSpaceManager.OnConeDeactivate -= OnConeGone;
        listening = false;
    }

    void OnBoardMoved(Car car) => CheckReveal().Forget();

    void OnConeGone(Obstacle.Cone cone) => CheckReveal().Forget();

    async Task CheckReveal()
    {
        var run = life;
        await Wait.NextFrame();
        // Several checks may be waiting at once; the first to reveal clears isMysteryCar, so the
        // rest do nothing.
        if (run == life && this.Alive() && carInfo.isMysteryCar && CanMove())
            RevealMysteriousCar();
    }

    public void RevealMysteriousCar()
    {
        carInfo.isMysteryCar = false;
        mysteryCarDisplay.Enabled = false;
        carDisplay.Enabled = true;
        if (carDirection is not null)
            arrowDisplay.Sprite = Library.Sprite(carDirection.arrow);
        if (VFXManager.HasInstance)
            VFXManager.Instance!.TriggerConfettiBlastRainbow(Node.Position);
        StopListeningForReveal();
    }
}
