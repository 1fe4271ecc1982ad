using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The game's own camera shaders: "FX/Alpha", a lit see-through surface whose opacity is "_Factor" (the occlusion fade),
/// and the full-screen passes of the tint and clamp effects. Registered the first time one is looked up.
/// </summary>
public static class CameraShaders
{
    public const string PHOTO_FILTER_SHADER_NAME = "Ostrel/ImageEffect/PhotoFilter";
    public const string CLAMP_SHADER_NAME = "Ostrel/ImageEffect/Clamp";

    /// <summary>The backdrop patch's shader: its texture as it is, with no light or fog, kept just inside the far plane.</summary>
    public const string UNLIT_TEXTURE_SHADER_NAME = "Unlit/Texture";

    private static readonly Lock s_gate = new();
    private static volatile bool s_registered;

    public static Shader? Find(string name)
    {
        EnsureRegistered();
        return Shader.Find(name);
    }

    public static void EnsureRegistered()
    {
        if (s_registered)
            return;
        lock (s_gate)
        {
            if (s_registered)
                return;
            ShaderSources.Add("fx_alpha.frag", FadeFragment);
            ShaderSources.Add("photo_filter.frag", PhotoFilterFragment);
            ShaderSources.Add("clamp_effect.frag", ClampFragment);
            Shader.Register(new Shader(CameraController.FADE_SHADER_NAME,
                [new ShaderPass("Forward", "lit.vert", "fx_alpha.frag") { Blend = BlendMode.Alpha, DepthWrite = false }],
                DrawQueue.Transparent, new Dictionary<string, string> { ["Queue"] = "Transparent" }));
            Shader.Register(FullScreen(PHOTO_FILTER_SHADER_NAME, "photo_filter.frag"));
            Shader.Register(FullScreen(CLAMP_SHADER_NAME, "clamp_effect.frag"));
            ShaderSources.Add("backdrop.vert", BackdropVertex);
            ShaderSources.Add("backdrop.frag", BackdropFragment);
            Shader.Register(new Shader(UNLIT_TEXTURE_SHADER_NAME, [new ShaderPass("Forward", "backdrop.vert", "backdrop.frag") { Cull = CullMode.Off }]));
            s_registered = true;
        }
    }

    private static Shader FullScreen(string name, string fragment) =>
        new(name, [new ShaderPass("Copy", "fullscreen.vert", fragment) { DepthWrite = false, DepthTest = false, Cull = CullMode.Off }],
            DrawQueue.Overlay);

    // The patch lies on the main camera's far plane, which it shortens to the patch's radius: its depth is held a
    // hair inside it, so that the patch is not clipped away.
    private const string BackdropVertex = """
        layout(location = 0) in vec3 a_position;
        layout(location = 2) in vec2 a_uv;
        uniform mat4 hearth_Model;
        uniform mat4 hearth_MatrixVP;
        uniform vec4 _MainTex_ST;
        out vec2 v_uv;
        void main()
        {
            v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
            vec4 p = hearth_MatrixVP * (hearth_Model * vec4(a_position, 1.0));
            p.z = min(p.z, p.w * 0.9999);
            gl_Position = p;
        }
        """;

    private const string BackdropFragment = """
        in vec2 v_uv;
        uniform sampler2D _MainTex;
        out vec4 fragColor;
        void main() { fragColor = vec4(texture(_MainTex, v_uv).rgb, 1.0); }
        """;

    private const string FadeFragment = """
        in vec3 v_worldPos;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Factor;
        uniform vec4 hearth_SunDir;
        uniform vec4 hearth_SunColor;
        uniform vec4 hearth_Ambient;
        uniform vec4 hearth_AmbientGround;
        out vec4 fragColor;

        void main()
        {
            vec4 albedo = texture(_MainTex, v_uv) * _Color * v_color;
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            float sun = max(dot(n, hearth_SunDir.xyz), 0.0);
            vec3 ambient = mix(hearth_AmbientGround.rgb, hearth_Ambient.rgb, n.y * 0.5 + 0.5);
            fragColor = vec4(albedo.rgb * (ambient + hearth_SunColor.rgb * sun), _Factor);
        }
        """;

    // Tints towards the filter colour by the density, keeping the picture's brightness.
    private const string PhotoFilterFragment = """
        in vec2 v_uv;
        uniform sampler2D _MainTex;
        uniform vec4 _TintColor;
        uniform float _Density;
        out vec4 fragColor;

        void main()
        {
            vec4 c = texture(_MainTex, v_uv);
            float luma = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            vec3 tinted = c.rgb * mix(vec3(1.0), _TintColor.rgb * 2.0, _TintColor.a);
            float after = max(dot(tinted, vec3(0.2126, 0.7152, 0.0722)), 1e-4);
            tinted *= luma / after;
            fragColor = vec4(mix(c.rgb, tinted, clamp(_Density, 0.0, 1.0)), c.a);
        }
        """;

    // Passes only what is brighter than the cutoff.
    private const string ClampFragment = """
        in vec2 v_uv;
        uniform sampler2D _MainTex;
        uniform float _Cutoff;
        out vec4 fragColor;

        void main()
        {
            vec4 c = texture(_MainTex, v_uv);
            fragColor = vec4(max(c.rgb - vec3(_Cutoff), vec3(0.0)), c.a);
        }
        """;
}
