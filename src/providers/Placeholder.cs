namespace Tarvo.Providers;

/// <summary>The outside services' interfaces and their local implementations live in this assembly.</summary>
internal static class ProvidersAssembly { }
