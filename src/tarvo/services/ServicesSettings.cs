namespace Tarvo.Services;

/// <summary>
/// Where the outside services reach, from the "Services" section of settings.json. Empty addresses keep
/// everything on the player's machine: remote values stay the game's own and the device clock tells the time.
/// </summary>
public sealed record ServicesSettings
{
    /// <summary>A file path, or an http(s) address, of the remote values document; empty for none.</summary>
    public string RemoteValues { get; init; } = "";

    /// <summary>The host (or a base address with its scheme) of the internet time service; empty for none.</summary>
    public string TimeHost { get; init; } = "";

    public double HttpTimeoutSeconds { get; init; } = 5;

    public long HttpMaxBytes { get; init; } = 256 * 1024;

    /// <summary>The bound of each event file of analytics and attribution.</summary>
    public long EventFileMaxBytes { get; init; } = 512 * 1024;
}
