using System.Reflection;
using System.Runtime.Loader;

namespace Ostrel.Driver;

/// <summary>
/// A collectible load context holding one client: the engine, the game and everything they use are loaded fresh
/// from the program's folder, so the game's static managers start empty. The driver's own contract, the test
/// framework and the platform are shared with the caller, and so are the libraries that wrap native code: they hand
/// the native side pointers into their own managed code (a stream's read and write calls), which one process-wide
/// native library keeps for every caller, and which would point into freed code once a client's copy unloaded. The
/// chat broker's client library is shared too: it runs its own loops and answers on the shared pool, where a copy
/// that unloads may leave per-thread storage of its own types behind on threads that the clients still loaded use.
/// Its name ("client " and the data folder's name) tells whether it is still loaded.
/// </summary>
internal sealed class ClientLoadContext(string folder, string name) : AssemblyLoadContext(name, isCollectible: true)
{
    private static readonly string[] s_sharedPrefixes =
        ["xunit", "Microsoft.Testing", "Microsoft.TestPlatform", "SkiaSharp", "Raylib-cs", "SQLitePCLRaw", "Microsoft.Data.Sqlite", "MQTTnet"];

    protected override Assembly? Load(AssemblyName name)
    {
        var simple = name.Name ?? "";
        if (simple == typeof(IClientSession).Assembly.GetName().Name || s_sharedPrefixes.Any(p => simple.StartsWith(p, StringComparison.Ordinal)))
            return null;
        var file = Path.Combine(folder, simple + ".dll");
        // The platform's own assemblies live elsewhere; anything in the program's folder is the client's to own.
        return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
    }
}
