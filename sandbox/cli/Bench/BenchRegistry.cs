/*
 * Finds the benches by reflection, so a new concrete IBench with a public parameterless
 * constructor is listed without being registered by hand.
 */
namespace Ostrel.Cli.Bench;

/// <summary>The benches of this assembly, by name.</summary>
public static class BenchRegistry
{
    public static IReadOnlyList<IBench> All { get; } = Discover();

    /// <summary>
    /// The match is case-sensitive, and an unknown name gives null.
    /// </summary>
    public static IBench? Find(string name) => All.FirstOrDefault(b => b.Name == name);

    private static IBench[] Discover() =>
    [
        .. typeof(BenchRegistry).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal),
    ];
}
