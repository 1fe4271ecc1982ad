using System.Reflection;
using System.Runtime.InteropServices;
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
/// Its name ("client " and the data folder's name) tells whether it is still loaded. A context for a window beside
/// another (<paramref name="ownWindowLibrary"/>) loads the window library's wrapper itself and a copy of the native
/// library made for it alone, whose state is then its own; the copy stays loaded after the context unloads, closed.
/// </summary>
internal sealed class ClientLoadContext(string folder, string name, bool ownWindowLibrary = false) : AssemblyLoadContext(name, isCollectible: true)
{
    private const string WindowWrapper = "Raylib-cs", WindowLibrary = "raylib";

    private nint m_windowLibrary;

    private static readonly string[] s_sharedPrefixes =
        ["xunit", "Microsoft.Testing", "Microsoft.TestPlatform", "SkiaSharp", "Raylib-cs", "SQLitePCLRaw", "Microsoft.Data.Sqlite", "MQTTnet"];

    protected override Assembly? Load(AssemblyName name)
    {
        var simple = name.Name ?? "";
        if (simple == typeof(IClientSession).Assembly.GetName().Name
            || (!(ownWindowLibrary && simple == WindowWrapper) && s_sharedPrefixes.Any(p => simple.StartsWith(p, StringComparison.Ordinal))))
            return null;
        var file = Path.Combine(folder, simple + ".dll");
        // The platform's own assemblies live elsewhere; anything in the program's folder is the client's to own.
        return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
    }

    protected override nint LoadUnmanagedDll(string unmanagedDllName)
    {
        if (!ownWindowLibrary || unmanagedDllName != WindowLibrary)
            return 0;
        if (m_windowLibrary != 0)
            return m_windowLibrary;
        // The loader keeps one copy of a file however often it is asked, so the copy goes under a name of its own;
        // once loaded, the file is no longer needed.
        var original = Path.Combine(folder, "runtimes", RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "native", "lib" + WindowLibrary + ".so");
        var copy = Path.Combine(Path.GetTempPath(), $"ostrel-{WindowLibrary}-{Guid.NewGuid():N}.so");
        File.Copy(original, copy);
        try
        {
            m_windowLibrary = LoadUnmanagedDllFromPath(copy);
        }
        finally
        {
            File.Delete(copy);
        }
        return m_windowLibrary;
    }
}
