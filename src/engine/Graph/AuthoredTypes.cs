using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// The types marked <see cref="AuthoredAttribute"/>, found by name. Archives name components and derived records,
/// and reading resolves those names only here, so a file can never make the engine create any other type.
/// </summary>
public static class AuthoredTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Assembly, bool> Scanned = new();
    private static readonly Lock ScanLock = new();
    private static readonly string EngineAssembly = typeof(AuthoredTypes).Assembly.GetName().Name!;

    public static bool IsAuthored(Type type) => type.IsDefined(typeof(AuthoredAttribute), inherit: true);

    /// <summary>The name under which archives store a type.</summary>
    public static string NameOf(Type type) => type.FullName ?? type.Name;

    /// <summary>The authored type of that name, or null. Assemblies loaded since the last look are scanned first.</summary>
    public static Type? Find(string name)
    {
        if (ByName.TryGetValue(name, out var type))
            return type;
        // One scan at a time: an assembly is marked scanned before its types are added, so a second caller must not
        // look while the first is still adding them.
        lock (ScanLock)
        {
            ScanLoadedAssemblies();
            return ByName.GetValueOrDefault(name);
        }
    }

    internal static Type Resolve(AssetReader reader, string name, Type expected)
    {
        var type = Find(name) ?? throw reader.Error($"'{name}' is not an authored type");
        if (!expected.IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw reader.Error($"'{name}' cannot stand where a {expected.Name} belongs");
        return type;
    }

    /// <summary>A new record: its parameterless constructor runs when it has one, so run-time fields get their initial values.</summary>
    internal static object CreateRecord(Type type, AssetReader? reader)
    {
        if (type.IsValueType)
            return RuntimeHelpers.GetUninitializedObject(type);
        try
        {
            return type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
                ? constructor.Invoke(null)
                : RuntimeHelpers.GetUninitializedObject(type);
        }
        catch (TargetInvocationException e) when (reader is not null)
        {
            throw reader.Error($"creating a {type.Name} failed", e.InnerException);
        }
    }

    private static void ScanLoadedAssemblies()
    {
        foreach (var assembly in LoadedAssemblies.Visible())
        {
            if (!Scanned.TryAdd(assembly, true) || assembly.IsDynamic || !UsesEngine(assembly))
                continue;
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (var type in types)
            {
                if (type is { IsGenericTypeDefinition: false } && (type.IsClass || type.IsValueType) && IsAuthored(type))
                    ByName.TryAdd(NameOf(type), type);
            }
        }
    }

    private static bool UsesEngine(Assembly assembly) =>
        assembly.GetName().Name == EngineAssembly || assembly.GetReferencedAssemblies().Any(a => a.Name == EngineAssembly);
}
