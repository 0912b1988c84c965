namespace Tarvo.Services.Boot;

/// <summary>Starts the game services under the production environment and reports how that went.</summary>
public sealed class GameServicesInitializer
{
    public const string k_Environment = "production";

    public event Action? OnSuccess;

    public event Action<string>? OnError;

    /// <summary>
    /// Starts the services. Always completes normally: a start that fails, at once or later, raises
    /// <see cref="OnError"/> with its message, and only one that worked raises <see cref="OnSuccess"/>.
    /// </summary>
    public async Task Init()
    {
        try
        {
            await ServiceProviders.GameServices.Initialize(k_Environment);
        }
        catch (Exception error)
        {
            Internal_OnError(error.Message);
            return;
        }
        Internal_OnSuccess();
    }

    public void Internal_OnSuccess() => OnSuccess?.Invoke();

    public void Internal_OnError(string message) => OnError?.Invoke(message);
}
