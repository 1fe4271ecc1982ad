namespace Hearth.Desktop.Tests;

/// <summary>
/// Tests that change what the whole process sees (its environment, say), run after the others and by themselves: a
/// test running beside them would read the display they name, and so would the programs it starts.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}
