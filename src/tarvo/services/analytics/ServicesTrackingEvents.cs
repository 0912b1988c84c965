using Tarvo.Engine;
using Tarvo.Services.Boot;

namespace Tarvo.Services.Analytics;

/// <summary>The sender of the game services' own analytics: custom events without parameters.</summary>
public sealed class ServicesTrackingEvents
{
    public bool Initialized { get; private set; }

    /// <summary>Starts the game services if needed, then their data collection; fails when the services cannot run.</summary>
    public async Task Init()
    {
        var services = ServiceProviders.GameServices;
        if (!services.IsInitialized)
            await services.Initialize(GameServicesInitializer.k_Environment);
        services.StartDataCollection();
        Initialized = true;
    }

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        if (!Initialized)
        {
            Engine.Log.Error(nameof(ServicesTrackingEvents) + " " + Initialized);
            return;
        }
        // This back end takes named events only.
        if (parameters is null)
            ServiceProviders.GameServices.RecordEvent(eventName);
    }
}
