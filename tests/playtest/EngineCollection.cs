namespace Tarvo.Playtest.Tests;

/// <summary>The engine's state is process-wide, so tests that run it go one at a time.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
