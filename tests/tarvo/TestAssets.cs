namespace Tarvo.Tests;

/// <summary>Where tests read assets from: TARVO_ASSETS when set (to look at screens with other art), else the repository's.</summary>
public static class TestAssets
{
    public static string? Folder =>
        Environment.GetEnvironmentVariable("TARVO_ASSETS") is { Length: > 0 } folder ? folder : null;
}
