using Tarvo.Headless;

namespace Tarvo.Legacy.Tests;

/// <summary>A running windowless engine, so that components can be made on nodes.</summary>
public sealed class EngineRun : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public EngineRun() => Host.Start();

    public void Dispose() => Host.Dispose();
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
