using System.Reflection;
using System.Runtime.Loader;

namespace Hearth;

/// <summary>
/// The loaded assemblies whose types a game on this engine may use: those of the engine's own load context first,
/// then the platform's (the default context). A process that runs several games side by side, each in a context of
/// its own, sees every game's assemblies in the domain; a look-up over those would hand one game the types of
/// another and hold them, keeping that game in memory after it has been unloaded.
/// </summary>
public static class LoadedAssemblies
{
    public static IEnumerable<Assembly> Visible()
    {
        var own = OwnContext;
        foreach (var assembly in own.Assemblies)
            yield return assembly;
        if (own == AssemblyLoadContext.Default)
            yield break;
        foreach (var assembly in AssemblyLoadContext.Default.Assemblies)
            yield return assembly;
    }

    /// <summary>
    /// The assemblies of the engine's own load context alone. A class derived from one of the engine's types can only
    /// be there: an assembly of the default context that uses the engine binds a copy of its own, whose types are
    /// other types.
    /// </summary>
    public static IEnumerable<Assembly> OfEngine() => OwnContext.Assemblies;

    private static AssemblyLoadContext OwnContext =>
        AssemblyLoadContext.GetLoadContext(typeof(LoadedAssemblies).Assembly) ?? AssemblyLoadContext.Default;
}
