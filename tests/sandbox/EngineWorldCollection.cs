namespace Ostrel.Sandbox.Tests;

/// <summary>Tests that load scenes into the engine's one world and run its frames run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWorldCollection
{
    public const string Name = "engine world";
}
