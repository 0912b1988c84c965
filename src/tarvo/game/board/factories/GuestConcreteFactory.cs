/*
 * Holds the picture folder for each guest colour and makes guests from the pool with it.
 * GetProductAndInit takes a guest, looks up its colour's folder and lets Guest.Init reset the
 * state; Release ends the guest's walks and puts it back. One live factory is reached through
 * Instance, as with the cars. Init should run first, since it creates the pool and starts the
 * warm-up.
 */
using Tarvo.Engine;
using VekTarvo.Game.Character;

namespace VekTarvo.Game;

/// <summary>The animation of guests of each colour.</summary>
public sealed class GuestConfig
{
    public List<GuestInfoConfig> GuestConfigs { get; set; } = [];

    /// <summary>One entry per colour, each with the folder of that colour's guest pictures.</summary>
    public static GuestConfig ForEveryColour() =>
        new()
        {
            GuestConfigs =
            [
                .. Enum.GetValues<ObjectColor>()
                    .Where(c => c != ObjectColor.None)
                    .Select(c => new GuestInfoConfig { guestColor = c, guestAnimation = "Guests/" + c }),
            ],
        };

    /// <summary>
    /// Takes the first entry of the colour, or null when there is none; Guest then uses an empty
    /// folder name.
    /// </summary>
    public string? GetGuestAnimation(ObjectColor colour) =>
        GuestConfigs.Find(c => c.guestColor == colour)?.guestAnimation;
}

/// <summary>The picture folder of guests of one colour.</summary>
public sealed class GuestInfoConfig
{
    public ObjectColor guestColor;
    /// <summary>
    /// Built from the colour's enum name, so renaming an ObjectColor member also changes the folder
    /// looked for.
    /// </summary>
    public string guestAnimation = "";
}

/// <summary>Makes the queue's guests through the pool.</summary>
public sealed class GuestConcreteFactory : GenericFactory<Guest>
{
    static GuestConcreteFactory? instance;

    static GuestConcreteFactory() => Runtime.OnReset(() => instance = null);

    public GuestConfig m_GuestConfig { get; set; } = GuestConfig.ForEveryColour();
    bool isInitedSingleton;

    public static GuestConcreteFactory? Instance
    {
        get
        {
            // The search covers a call made before Create has set the field, or after the known
            // factory was destroyed.
            if (!instance.Alive())
                instance = Scenes.Find<GuestConcreteFactory>();
            if (!instance.Alive())
                Log.Error("No GuestConcreteFactory Singleton Instance.");
            return instance;
        }
    }

    public static bool HasInstance => instance.Alive();
    public bool IsInitedSingleton => isInitedSingleton;

    /// <summary>
    /// Keeps a single factory: a second one, finding a live instance that is not itself, destroys
    /// itself.
    /// </summary>
    protected override void Create()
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
        // Set before the await, so overlapping calls do not warm the pool twice; passing force
        // runs the warm-up again.
        isInitedSingleton = true;
        await OnInited();
    }

    public Guest GetProductAndInit(ObjectColor guestColor)
    {
        var guest = GetProduct();
        // A guest from the pool keeps its old colour, state and pose until this call replaces
        // them.
        guest.Init(m_GuestConfig.GetGuestAnimation(guestColor), guestColor);
        guest.Node.LocalScale = Vector3.One;
        return guest;
    }

    public override void Release(Guest product)
    {
        // Kills the tweens first; otherwise an old walk could go on moving the guest in the pool
        // or after its next use.
        product.StopEverything();
        base.Release(product);
    }
}
