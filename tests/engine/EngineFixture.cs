using Tarvo.Headless;

namespace Tarvo.Engine.Tests;

/// <summary>A fresh engine on a windowless host for one test; the engine's state is process-wide, so tests using it run one at a time.</summary>
public sealed class EngineRun : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public EngineRun() => Host.Start();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
