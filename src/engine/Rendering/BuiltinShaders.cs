/*
 * Builds the engine's own shaders from pass descriptions and enters them in the Shader registry
 * under the name constants. EnsureRegistered has to run before one of those names is looked up. It
 * tests a flag, then takes a lock, so concurrent first callers wait until Register has finished,
 * and later calls return at once.
 */
namespace Hearth.Rendering;

/// <summary>The engine's own shaders, registered the first time any shader is looked up.</summary>
internal static class BuiltinShaders
{
    // Content builds on several threads look shaders up at once: none may see the registry before it is filled.
    private static readonly Lock s_gate = new();
    private static volatile bool s_registered;

    public const string Lit = "Hearth/Lit";
    public const string Unlit = "Hearth/Unlit";
    public const string Transparent = "Hearth/Transparent";
    public const string Sky = "Hearth/Sky";
    public const string UI = "Hearth/UI";
    public const string Blit = "Hearth/Blit";
    public const string WorldText = "Hearth/WorldText";

    public static void EnsureRegistered()
    {
        // The flag is volatile, so a thread that reads true here also sees the registrations made
        // before it was set and can skip the lock.
        if (s_registered) return;
        lock (s_gate)
        {
            // A thread that waited at the gate while another registered would otherwise register
            // everything a second time.
            if (s_registered) return;
            Register();
            // Set last, since other threads test it without the lock; if Register throws, it stays
            // false and the next call tries again.
            s_registered = true;
        }
    }

    private static void Register()
    {
        var shadow = new ShaderPass("ShadowCaster", "shadow.vert", "shadow.frag");
        Shader.Register(new Shader(Lit, [new ShaderPass("Forward", "lit.vert", "lit.frag"), shadow]));
        Shader.Register(new Shader(Unlit, [new ShaderPass("Forward", "lit.vert", "unlit.frag"), shadow]));
        // Depth writes are off so that a see-through surface does not hide what is drawn behind it
        // later.
        Shader.Register(new Shader(Transparent,
            [new ShaderPass("Forward", "lit.vert", "lit.frag") { Blend = BlendMode.Alpha, DepthWrite = false }],
            DrawQueue.Transparent, new Dictionary<string, string> { ["Queue"] = "Transparent" }));
        Shader.Register(new Shader(Sky,
            [new ShaderPass("Sky", "fullscreen.vert", "sky.frag") { DepthWrite = false, DepthTest = false, Cull = CullMode.Off }],
            DrawQueue.Background));
        Shader.Register(new Shader(UI,
            [new ShaderPass("UI", "ui.vert", "ui.frag") { Blend = BlendMode.Alpha, DepthWrite = false, DepthTest = false, Cull = CullMode.Off }],
            DrawQueue.Overlay));
        Shader.Register(new Shader(WorldText,
            [new ShaderPass("Forward", "ui.vert", "ui.frag") { Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off }],
            DrawQueue.Transparent));
        Shader.Register(new Shader(Blit,
            [new ShaderPass("Copy", "fullscreen.vert", "blit.frag") { DepthWrite = false, DepthTest = false, Cull = CullMode.Off }],
            DrawQueue.Overlay));
    }
}
