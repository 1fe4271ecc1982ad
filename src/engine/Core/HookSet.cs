/*
 * Finds by reflection which of the four per-frame hooks a class really overrides, and keeps the
 * answer per type so that the search is not repeated on later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hearth;

/// <summary>Which per-frame hooks a behaviour class overrides, found once per class.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> s_byType = new();

    public bool Start { get; private init; }

    public bool Update { get; private init; }

    public bool LateUpdate { get; private init; }

    public bool FixedUpdate { get; private init; }

    public static HookSet Of(Type type) => s_byType.GetOrAdd(type, static t => new HookSet
    {
        Start = Overrides(t, "Start"),
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
    });

    /// <summary>
    /// Walks from the class up to, but not including, Behaviour, so an override inherited from a
    /// class in between counts.
    /// </summary>
    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(hook, flags, Type.EmptyTypes);
            // GetBaseDefinition leads back to the first declaration, so a method that only shares
            // the name, or hides it, is not counted.
            if (method is not null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        }
        return false;
    }
}
