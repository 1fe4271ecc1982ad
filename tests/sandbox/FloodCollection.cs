namespace Ostrel.Sandbox.Tests;

/// <summary>
/// Tests that flood a server with thousands of connections run one at a time and beside no other test: each takes
/// thousands of the process's handles and ports, and another test's sockets opened meanwhile would compete for both.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FloodCollection
{
    public const string Name = "floods";
}
