using System.Collections.Concurrent;
using System.Reflection;

namespace Hearth;

/// <summary>
/// Finds component classes by name in the loaded assemblies, for names that come from data. A full name
/// (namespace included) is tried first, then a bare class name. Only the engine's own load context is searched:
/// no other can hold a class derived from this engine's <see cref="Component"/>, and a game that runs beside others
/// in one process would otherwise read every type of the shared assemblies (and load what they refer to) while the
/// others start and unload.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type?> s_cache = new(StringComparer.Ordinal);

    public static Type? Find(string className)
    {
        if (string.IsNullOrEmpty(className))
            return null;
        return s_cache.GetOrAdd(className, Search);
    }

    private static Type? Search(string className)
    {
        Type? byBareName = null;
        foreach (var assembly in LoadedAssemblies.OfEngine())
        {
            if (assembly.IsDynamic)
                continue;
            foreach (var type in LoadableTypes(assembly))
            {
                if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
                    continue;
                if (type.FullName == className)
                    return type;
                if (byBareName is null && type.Name == className)
                    byBareName = type;
            }
        }
        return byBareName;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    /// <summary>Forgets names looked up so far, e.g. after another assembly was loaded.</summary>
    public static void ClearCache() => s_cache.Clear();
}
