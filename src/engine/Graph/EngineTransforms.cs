namespace Hearth.Graph;

/// <summary>The engine's own transform kinds (such as the canvas UI's rectangle), which archives may always create.</summary>
internal static class EngineTransforms
{
    private static readonly Dictionary<string, Type> ByName = typeof(Transform).Assembly.GetTypes()
        .Where(t => typeof(Transform).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
        .ToDictionary(t => t.FullName!, StringComparer.Ordinal);

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
