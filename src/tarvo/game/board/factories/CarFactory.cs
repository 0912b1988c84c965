/*
 * Hands out cars from the shared pool, each set up from its CarInfo record with colour, size,
 * heading and collider looked up in the configuration. One live factory is reached through
 * Instance, which falls back to a scene search and logs an error when that finds none. Init builds
 * the pool and starts warming it; Release stops a car and gives it back.
 */
using Tarvo.Engine;

namespace VekTarvo.Game;

/// <summary>Makes the board's cars from their records through the pool and the car configuration.</summary>
public sealed class CarFactory : GenericFactory<Car>
{
    static CarFactory? instance;

    /// <summary>
    /// Clears the static field on a runtime reset, so that a factory of the earlier run is not
    /// kept.
    /// </summary>
    static CarFactory() => Runtime.OnReset(() => instance = null);

    public CarConfig config { get; set; } = new();
    bool isInitedSingleton;

    public static CarFactory? Instance
    {
        get
        {
            if (!instance.Alive())
                instance = Scenes.Find<CarFactory>();
            if (!instance.Alive())
                Log.Error("No CarFactory Singleton Instance.");
            return instance;
        }
    }

    /// <summary>
    /// Neither searches the scene nor logs, unlike Instance, so it may be false before the
    /// factory's Create has run.
    /// </summary>
    public static bool HasInstance => instance.Alive();
    public bool IsInitedSingleton => isInitedSingleton;

    protected override void Create() => CheckInstance();

    void CheckInstance()
    {
        if (!instance.Alive())
            instance = this;
        else if (instance != this)
            Destroy();
    }

    public async Task Init(bool force)
    {
        if (isInitedSingleton && !force)
            return;
        // Set before the await, so a second call made meanwhile returns at once instead of
        // starting another warm-up.
        isInitedSingleton = true;
        await OnInited();
    }

    public Car Get(CarInfo carInfo)
    {
        // A pooled car still carries its last use, so the whole chain below runs on every call,
        // for new and reused cars alike.
        var car = GetProduct();
        var colour = config.GetCarConfig(carInfo.carColor, carInfo.carSize);
        var size = config.GetCarSizeConfig(carInfo.carSize);
        var direction = config.GetCarDirection(carInfo.carDirection);
        var collider = config.GetColliderConfig(carInfo.carDirection, carInfo.carSize);
        car.Node.SetParent(m_ProductPoolHolder, false);
        return car.Init(carInfo).SetColor(colour, false).WithSize(size).SetDirection(direction).SetCollider(collider);
    }

    public override void Release(Car product)
    {
        // Comes before the base call, while the car is still active and not yet open to be taken
        // again.
        product.StopEverything();
        base.Release(product);
    }

    public Node GetPoolHolder() => m_ProductPoolHolder;

    public ColliderConfig? GetCarColliderConfig(Directions direction, CarSize size) =>
        config.GetColliderConfig(direction, size);

    public CarDirection? GetCarDirection(Directions direction) => config.GetCarDirection(direction);

    public CarInfoConfig? GetCarInfoConfig(ObjectColor color, CarSize size) => config.GetCarConfig(color, size);
}
