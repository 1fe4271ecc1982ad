/*
 * Binds OpenGL functions to static function pointers that other code calls directly, beside the
 * enum values those calls take. Load runs once a context is current: it finds raylib's native
 * library, and for each function Get looks up an exported variable and reads the pointer stored in
 * it. The fields stay null until then, so Load must come before any call, the one inside String
 * included. The pointers and the Loaded flag are static and shared by the whole process, and
 * nothing here takes a lock.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop.Graphics;

/// <summary>
/// The few OpenGL entry points that raylib's own layer does not offer (stencil, face winding, depth range, 32-bit
/// indices, exact clears, pixel reads). Raylib loads every GL function into exported pointers; we read those pointers after the
/// window made its context current.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These are separate bits, so one Clear or BlitFramebuffer can take several: all three
    /// together make 0x4500.
    /// </summary>
    public const uint DEPTH_BUFFER_BIT = 0x100, STENCIL_BUFFER_BIT = 0x400, COLOR_BUFFER_BIT = 0x4000;
    /// <summary>
    /// UNSIGNED_INT as the index type of DrawElements makes each index four bytes, so index 6
    /// starts at byte offset 24.
    /// </summary>
    public const uint TRIANGLES = 0x0004, UNSIGNED_INT = 0x1405, UNSIGNED_BYTE = 0x1401, FLOAT = 0x1406, RGBA = 0x1908;
    public const uint CW = 0x0900, CCW = 0x0901, FRONT = 0x0404, BACK = 0x0405;
    public const uint STENCIL_TEST = 0x0B90, DEPTH_TEST = 0x0B71, CULL_FACE = 0x0B44, BLEND = 0x0BE2, SCISSOR_TEST = 0x0C11;
    /// <summary>
    /// INCR and DECR clamp at the ends of the stencil range instead of wrapping: with 8 bits, INCR
    /// leaves 255 at 255.
    /// </summary>
    public const uint KEEP = 0x1E00, REPLACE = 0x1E01, INCR = 0x1E02, DECR = 0x1E03;
    /// <summary>
    /// In StencilFunc the reference stands on the left: LESS passes where the masked reference is
    /// less than the masked stored value.
    /// </summary>
    public const uint EQUAL = 0x0202, ALWAYS = 0x0207, LEQUAL = 0x0203, LESS = 0x0201;
    public const uint VERSION = 0x1F02, RENDERER = 0x1F01;
    /// <summary>
    /// Binding FRAMEBUFFER sets the read and the draw target together; a blit between two
    /// framebuffers needs them bound separately. A blit that includes depth or stencil must use
    /// NEAREST, as OpenGL rejects LINEAR there.
    /// </summary>
    public const uint FRAMEBUFFER = 0x8D40, READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, LINEAR = 0x2601, NEAREST = 0x2600;
    /// <summary>
    /// The format packs depth and stencil into 32 bits per sample, and the combined attachment
    /// point attaches both at once.
    /// </summary>
    public const uint RENDERBUFFER = 0x8D41, DEPTH24_STENCIL8 = 0x88F0, DEPTH_STENCIL_ATTACHMENT = 0x821A;
    /// <summary>
    /// Texture units count up from TEXTURE0, so unit 2 is 0x84C2. With SRC_ALPHA and
    /// ONE_MINUS_SRC_ALPHA, a source alpha of 0.25 keeps 0.75 of the destination.
    /// </summary>
    public const uint TEXTURE_2D = 0x0DE1, TEXTURE0 = 0x84C0, SRC_ALPHA = 0x0302, ONE_MINUS_SRC_ALPHA = 0x0303, ONE = 1;
    public const uint FUNC_ADD = 0x8006, ZERO = 0;

    /// <summary>
    /// Each signature must match the C prototype exactly, because the casts in Load are unchecked
    /// and a wrong one corrupts the call instead of failing to compile. OpenGL enums and bit masks
    /// are uint here and its booleans are byte, passed as 0 or 1.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, void> StencilFunc;
    public static delegate* unmanaged<uint, uint, uint, void> StencilOp;
    public static delegate* unmanaged<uint, void> StencilMask;
    public static delegate* unmanaged<int, void> ClearStencil;
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<double, void> ClearDepth;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<uint, void> DepthFunc;
    public static delegate* unmanaged<double, double, void> DepthRange;
    public static delegate* unmanaged<uint, void> Enable;
    public static delegate* unmanaged<uint, void> Disable;
    public static delegate* unmanaged<uint, void> FrontFace;
    public static delegate* unmanaged<uint, void> CullFace;
    /// <summary>
    /// The count is in indices, not triangles. With an element buffer bound, the last argument is a
    /// byte offset into that buffer, not an address.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, void*, void> DrawElements;
    public static delegate* unmanaged<uint, int, int, void> DrawArrays;
    /// <summary>
    /// OpenGL writes through the pointer without knowing the buffer's size, so the caller must
    /// provide enough room: 2 by 2 pixels of RGBA bytes take 16 bytes. Rows arrive bottom first.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    public static delegate* unmanaged<uint, byte*> GetString;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    public static delegate* unmanaged<uint, uint, void> BindFramebuffer;
    /// <summary>
    /// Both rectangles are given as two corners (x0, y0, x1, y1), unlike Scissor and Viewport,
    /// which take a corner and a size.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public static delegate* unmanaged<uint, void> UseProgram;
    public static delegate* unmanaged<uint, void> DrawBuffer;
    public static delegate* unmanaged<uint, void> ReadBuffer;
    public static delegate* unmanaged<uint, void> ActiveTexture;
    public static delegate* unmanaged<uint, uint, void> BindTexture;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<uint, uint, void> BlendFunc;
    public static delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate;
    public static delegate* unmanaged<int, int, void> Uniform1i;
    /// <summary>
    /// The second argument counts vectors, not floats: a count of 2 reads 8 floats here and 6 in
    /// Uniform3fv.
    /// </summary>
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform1fv;
    /// <summary>
    /// The byte asks OpenGL to transpose; with 0 the 16 floats of each matrix are read column by
    /// column.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;

    /// <summary>
    /// Turns true only after every pointer has been found, so true means that no field is null.
    /// </summary>
    public static bool Loaded { get; private set; }

    /// <summary>
    /// Later calls return at once and keep the first set of pointers. A missing function throws out
    /// of here, leaving the fields before it set and the rest null.
    /// </summary>
    public static void Load()
    {
        if (Loaded) return;
        var lib = Library();
        StencilFunc = (delegate* unmanaged<uint, int, uint, void>)Get(lib, "glStencilFunc");
        StencilOp = (delegate* unmanaged<uint, uint, uint, void>)Get(lib, "glStencilOp");
        StencilMask = (delegate* unmanaged<uint, void>)Get(lib, "glStencilMask");
        ClearStencil = (delegate* unmanaged<int, void>)Get(lib, "glClearStencil");
        Clear = (delegate* unmanaged<uint, void>)Get(lib, "glClear");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)Get(lib, "glClearColor");
        ClearDepth = (delegate* unmanaged<double, void>)Get(lib, "glClearDepth");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Get(lib, "glColorMask");
        DepthMask = (delegate* unmanaged<byte, void>)Get(lib, "glDepthMask");
        DepthFunc = (delegate* unmanaged<uint, void>)Get(lib, "glDepthFunc");
        DepthRange = (delegate* unmanaged<double, double, void>)Get(lib, "glDepthRange");
        Enable = (delegate* unmanaged<uint, void>)Get(lib, "glEnable");
        Disable = (delegate* unmanaged<uint, void>)Get(lib, "glDisable");
        FrontFace = (delegate* unmanaged<uint, void>)Get(lib, "glFrontFace");
        CullFace = (delegate* unmanaged<uint, void>)Get(lib, "glCullFace");
        DrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)Get(lib, "glDrawElements");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)Get(lib, "glDrawArrays");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Get(lib, "glReadPixels");
        GetString = (delegate* unmanaged<uint, byte*>)Get(lib, "glGetString");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)Get(lib, "glScissor");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)Get(lib, "glViewport");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Get(lib, "glBindFramebuffer");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Get(lib, "glBlitFramebuffer");
        UseProgram = (delegate* unmanaged<uint, void>)Get(lib, "glUseProgram");
        DrawBuffer = (delegate* unmanaged<uint, void>)Get(lib, "glDrawBuffer");
        ReadBuffer = (delegate* unmanaged<uint, void>)Get(lib, "glReadBuffer");
        ActiveTexture = (delegate* unmanaged<uint, void>)Get(lib, "glActiveTexture");
        BindTexture = (delegate* unmanaged<uint, uint, void>)Get(lib, "glBindTexture");
        BindVertexArray = (delegate* unmanaged<uint, void>)Get(lib, "glBindVertexArray");
        BlendFunc = (delegate* unmanaged<uint, uint, void>)Get(lib, "glBlendFunc");
        BlendFuncSeparate = (delegate* unmanaged<uint, uint, uint, uint, void>)Get(lib, "glBlendFuncSeparate");
        Uniform1i = (delegate* unmanaged<int, int, void>)Get(lib, "glUniform1i");
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)Get(lib, "glUniform4fv");
        Uniform3fv = (delegate* unmanaged<int, int, float*, void>)Get(lib, "glUniform3fv");
        Uniform1fv = (delegate* unmanaged<int, int, float*, void>)Get(lib, "glUniform1fv");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Get(lib, "glUniformMatrix4fv");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get(lib, "glGenRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Get(lib, "glBindRenderbuffer");
        RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Get(lib, "glRenderbufferStorage");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Get(lib, "glFramebufferRenderbuffer");
        // Set last, so that after a failed lookup another call tries the whole list again.
        Loaded = true;
    }

    /// <summary>The handle of the window library's copy that this load context's wrapper calls.</summary>
    public static nint Library() =>
        NativeLibrary.Load("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory);

    /// <summary>
    /// Copies the driver's text into a managed string; a null answer, which OpenGL gives for a name
    /// it does not accept, becomes an empty one.
    /// </summary>
    public static string String(uint name)
    {
        var p = GetString(name);
        return p == null ? "" : Marshal.PtrToStringUTF8((nint)p) ?? "";
    }

    /// <summary>Reads raylib's loaded pointer for a GL function; a missing one means no usable context.</summary>
    private static void* Get(nint lib, string name)
    {
        // The export is named after the function with a prefix, so glClear is looked up as
        // glad_glClear.
        if (!NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot))
            throw new EntryPointNotFoundException($"the window library does not offer {name}");
        // The export is a variable that holds the function's address, so it is read once more;
        // calling the slot itself would jump into data.
        var fn = *(void**)slot;
        // The export exists even when its function was not loaded, so null has to be tested apart
        // from a missing export; otherwise the failure would only show at the first call.
        if (fn == null) throw new EntryPointNotFoundException($"OpenGL function {name} is not available");
        return fn;
    }
}
