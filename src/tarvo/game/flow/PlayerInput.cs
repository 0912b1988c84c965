using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Physics;
using Tarvo.Kit.Core;
using Tarvo.Kit.Vfx;

namespace VekTarvo.Game;

/// <summary>Turns a press on the board into a tap on a car; presses over the interface (the locked spaces' taps among them) never reach it.</summary>
public sealed class PlayerInput : SingletonComponent<PlayerInput>
{
    public static event Action<Car>? OnClickCar;

    static PlayerInput() => Runtime.OnReset(() => OnClickCar = null);

    /// <summary>Taps are read only while this is set (the engine's enable hook takes the plain name).</summary>
    public bool InputEnabled { get; set; } = true;
    public int touchLayer { get; set; } = BoardLayers.Taps;

    readonly List<Collider> hits = [];

    public void SetActive(bool value) => InputEnabled = value;

    protected override void Update()
    {
        if (!InputEnabled || !Pointer.Began || Pointer.BeganOverUi)
            return;
        var world = Camera.ScreenToWorld(Pointer.Position);
        // The mark shows wherever the board was touched, on a car or not.
        if (VFXManager.HasInstance)
            VFXManager.Instance!.TriggerScreenTapFX(new Vector3(world, 0));
        World2D.OverlapPoint(world, touchLayer, hits);
        foreach (var hit in hits)
            if (hit.BodyNode.GetComponent<Car>() is { } car)
            {
                OnClickCar?.Invoke(car);
                return;
            }
    }
}
