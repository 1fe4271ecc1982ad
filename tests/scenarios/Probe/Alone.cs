namespace Ostrel.Scenarios.Probe;

/// <summary>Scenarios that run by themselves, after those that run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}
