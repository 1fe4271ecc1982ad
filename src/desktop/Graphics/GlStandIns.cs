using System.Runtime.InteropServices;

namespace Hearth.Desktop.Graphics;

/// <summary>
/// Stand-ins for the OpenGL functions of a copy of the window library that has not yet opened a window. Raylib's
/// window start goes on to set up its drawing state even when the display refuses the window or the connection to
/// it: with a copy whose functions were never loaded, that start calls through empty pointers and the process dies.
/// While the stand-ins are in place those calls do nothing, and the start fails as refused, as it does for a copy
/// that has had a window before (whose functions then do nothing without a context). Once the start is over, every
/// pointer that still holds a stand-in is emptied again: a start that succeeded has loaded the real functions over
/// them, and this library's code may unload with its load context.
/// </summary>
internal static unsafe class GlStandIns
{
    private const uint GL_VERSION = 0x1F02;

    // Loaded as a version late enough that the library asks for every function it knows.
    private static ReadOnlySpan<byte> StandInVersion => "4.6\0"u8;

    [ThreadStatic]
    private static List<string>? t_asked;

    /// <summary>
    /// Puts the stand-ins into every empty function pointer of <paramref name="library"/> (the window library's handle)
    /// until the result is disposed; a copy that has loaded its functions before is left as it is.
    /// </summary>
    public static IDisposable Cover(nint library)
    {
        if (!NativeLibrary.TryGetExport(library, "rlLoadExtensions", out var loadExtensions)
            || !NativeLibrary.TryGetExport(library, "glad_glBindTexture", out var probe) || *(void**)probe != null)
            return new Covered(library, []);
        var asked = new List<string>();
        t_asked = asked;
        try
        {
            ((delegate* unmanaged<delegate* unmanaged<byte*, void*>, void>)loadExtensions)(&Find);
        }
        finally
        {
            t_asked = null;
        }
        return new Covered(library, asked);
    }

    private sealed class Covered(nint library, List<string> names) : IDisposable
    {
        private bool m_done;

        public void Dispose()
        {
            if (m_done) return;
            m_done = true;
            foreach (var name in names)
            {
                if (!NativeLibrary.TryGetExport(library, "glad_" + name, out var slot)) continue;
                var fn = *(void**)slot;
                if (fn == (delegate* unmanaged<void*>)&Nothing || fn == (delegate* unmanaged<uint, byte*>)&GetString)
                    *(void**)slot = null;
            }
        }
    }

    /// <summary>The loader the library asks for each function by name.</summary>
    [UnmanagedCallersOnly]
    private static void* Find(byte* name)
    {
        var text = Marshal.PtrToStringUTF8((nint)name) ?? "";
        t_asked?.Add(text);
        return text is "glGetString" or "glGetStringi" ? (delegate* unmanaged<uint, byte*>)&GetString : (delegate* unmanaged<void*>)&Nothing;
    }

    /// <summary>
    /// Does nothing and returns zero, whatever it is passed: the caller passes and clears its own arguments, so one
    /// function stands in for every signature.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void* Nothing() => null;

    [UnmanagedCallersOnly]
    private static byte* GetString(uint name)
    {
        // The data of a literal lies in the loaded assembly and does not move.
        fixed (byte* version = StandInVersion) return name == GL_VERSION ? version : version + 3;
    }
}
