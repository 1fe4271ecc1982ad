namespace Ostrel.Sandbox.Tests;

/// <summary>Tests that point the client's table folder somewhere run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientTablesCollection
{
    public const string Name = "client tables";
}
