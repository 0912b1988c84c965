using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Physics;
using Tarvo.Kit.Core;

namespace VekTarvo.Game;

/// <summary>Turns a press on the board into a tap on a car; presses over the interface (the locked spaces' taps among them) never reach it.</summary>
public sealed class PlayerInput : SingletonComponent<PlayerInput>
{
    public static event Action<Car>? OnClickCar;

    /// <summary>Raised at the world point of every press that reaches the board; the tap effect listens.</summary>
    public static event Action<Vector2>? OnScreenTap;

    static PlayerInput() =>
        Runtime.OnReset(() =>
        {
            OnClickCar = null;
            OnScreenTap = null;
        });

    /// <summary>Taps are read only while this is set (the engine's enable hook takes the plain name).</summary>
    public bool InputEnabled { get; set; } = true;
    public int touchLayer { get; set; } = BoardLayers.Taps;

    readonly List<Collider> hits = [];

    public void SetActive(bool value) => InputEnabled = value;

    protected override void Update()
    {
        if (!InputEnabled || !Pointer.Began || Pointer.BeganOverUi || InputBlock.IsBlocked)
            return;
        var world = Camera.ScreenToWorld(Pointer.Position);
        OnScreenTap?.Invoke(world);
        World2D.OverlapPoint(world, touchLayer, hits);
        foreach (var hit in hits)
            if (hit.BodyNode.GetComponent<Car>() is { } car)
            {
                OnClickCar?.Invoke(car);
                return;
            }
    }
}
