using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The shaders behind the three shared effect materials: a dissolve that eats the model away by "_Amount" with a
/// glowing edge, a slice that cuts it into bands by "_Factor" and "_Border", and a tint towards "_TintColor" by
/// "_Power". Each lights the model as the engine's lit shader does. With them the swing trail's glow, added over the
/// scene, and the see-through effect meshes whose colour an animation drives. Registered the first time one is needed.
/// </summary>
public static class EffectShaders
{
    public const string DISSOLVE_SHADER_NAME = "Ostrel/Effect/Dissolve";
    public const string SLICE_SHADER_NAME = "Ostrel/Effect/Slice";
    public const string DIFFUSE_COLOR_SHADER_NAME = "Ostrel/Effect/DiffuseColor";
    public const string MESH_TRAIL_SHADER_NAME = "Ostrel/Effect/MeshTrail";
    public const string TINT_GLOW_SHADER_NAME = "Ostrel/Effect/TintGlow";
    public const string MESH_COLOR_SHADER_NAME = "Ostrel/Effect/MeshColor";

    private static readonly Lock s_gate = new();
    private static volatile bool s_registered;

    public static void EnsureRegistered()
    {
        if (s_registered)
            return;
        lock (s_gate)
        {
            if (s_registered)
                return;
            ShaderSources.Add("fx_dissolve.frag", Lighting + DissolveFragment);
            ShaderSources.Add("fx_slice.frag", Lighting + SliceFragment);
            ShaderSources.Add("fx_diffuse_color.frag", Lighting + DiffuseColorFragment);
            Shader.Register(Lit(DISSOLVE_SHADER_NAME, "fx_dissolve.frag"));
            Shader.Register(Lit(SLICE_SHADER_NAME, "fx_slice.frag"));
            Shader.Register(Lit(DIFFUSE_COLOR_SHADER_NAME, "fx_diffuse_color.frag"));
            ShaderSources.Add("fx_mesh_trail.frag", MeshTrailFragment);
            Shader.Register(new Shader(MESH_TRAIL_SHADER_NAME,
                [new ShaderPass("Forward", "lit.vert", "fx_mesh_trail.frag") { Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off }],
                DrawQueue.Transparent, new Dictionary<string, string> { ["Queue"] = "Transparent" }));
            ShaderSources.Add("fx_tint_glow.frag", TintGlowFragment);
            Shader.Register(new Shader(TINT_GLOW_SHADER_NAME,
                [new ShaderPass("Forward", "lit.vert", "fx_tint_glow.frag") { Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off }],
                DrawQueue.Transparent, new Dictionary<string, string> { ["Queue"] = "Transparent" }));
            ShaderSources.Add("fx_mesh_color.vert", MeshColorVertex);
            ShaderSources.Add("fx_mesh_color.frag", MeshColorFragment);
            Shader.Register(new Shader(MESH_COLOR_SHADER_NAME,
                [new ShaderPass("Forward", "fx_mesh_color.vert", "fx_mesh_color.frag") { Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off }],
                DrawQueue.Transparent, new Dictionary<string, string> { ["Queue"] = "Transparent" }));
            s_registered = true;
        }
    }

    private static Shader Lit(string name, string fragment) =>
        new(name, [new ShaderPass("Forward", "lit.vert", fragment) { Cull = CullMode.Off }, new ShaderPass("ShadowCaster", "shadow.vert", "shadow.frag")]);

    private const string Lighting = """
        in vec3 v_worldPos;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 hearth_SunDir;
        uniform vec4 hearth_SunColor;
        uniform vec4 hearth_Ambient;
        uniform vec4 hearth_AmbientGround;
        out vec4 fragColor;

        vec4 albedo() { return texture(_MainTex, v_uv) * _Color * v_color; }

        vec3 lit(vec3 colour)
        {
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            float sun = max(dot(n, hearth_SunDir.xyz), 0.0);
            vec3 ambient = mix(hearth_AmbientGround.rgb, hearth_Ambient.rgb, n.y * 0.5 + 0.5);
            return colour * (ambient + hearth_SunColor.rgb * sun);
        }

        """;

    // Value noise over world space, so each part of the model breaks up at its own moment; the last tenth before the
    // cut glows a hot orange.
    private const string DissolveFragment = """
        uniform float _Amount;

        float hash(vec3 p) { return fract(sin(dot(p, vec3(127.1, 311.7, 74.7))) * 43758.5453); }

        float noise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y);
            float b = mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y);
            return mix(a, b, f.z);
        }

        void main()
        {
            float n = noise(v_worldPos * 3.5) * 0.7 + noise(v_worldPos * 9.0) * 0.3;
            float cut = _Amount * 1.1;
            if (n < cut) discard;
            vec4 base = albedo();
            vec3 colour = lit(base.rgb);
            float edge = 1.0 - smoothstep(0.0, 0.08, n - cut);
            if (_Amount > 0.0) colour = mix(colour, vec3(1.0, 0.45, 0.1) * 1.6, edge);
            fragColor = vec4(colour, base.a);
        }
        """;

    // _Border bands per unit of height; _Factor is the share of each band cut away.
    private const string SliceFragment = """
        uniform float _Factor;
        uniform float _Border;

        void main()
        {
            float band = fract(v_worldPos.y * max(_Border, 0.001));
            if (band < _Factor) discard;
            vec4 base = albedo();
            fragColor = vec4(lit(base.rgb), base.a);
        }
        """;

    private const string DiffuseColorFragment = """
        uniform float _Power;
        uniform vec4 _TintColor;

        void main()
        {
            vec4 base = albedo();
            vec3 tinted = base.rgb * _TintColor.rgb;
            fragColor = vec4(lit(mix(base.rgb, tinted, clamp(_Power, 0.0, 1.0))), base.a);
        }
        """;

    // A weapon trail's ribbon: u runs across it from the weapon's base (1) to its tip (0), v along it from the oldest
    // sample (1) to the newest. The glow is brightest at the tip and at the newest samples and dies away behind.
    private const string MeshTrailFragment = """
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _TintColor;
        out vec4 fragColor;

        void main()
        {
            float across = mix(1.0, 0.5, smoothstep(0.0, 1.0, v_uv.x));
            float along = clamp(1.0 - v_uv.y, 0.0, 1.0);
            vec4 texel = texture(_MainTex, v_uv) * _Color * v_color;
            float glow = across * along * _TintColor.a;
            fragColor = vec4(texel.rgb * _TintColor.rgb * glow * 2.2, 1.0);
        }
        """;

    // A see-through mark coloured wholly by "_TintColor": its colour replaces the texel's, its alpha scales the texel's.
    private const string TintGlowFragment = """
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _TintColor;
        out vec4 fragColor;

        void main()
        {
            vec4 texel = texture(_MainTex, v_uv) * _Color * v_color;
            fragColor = vec4(_TintColor.rgb, texel.a * _TintColor.a);
        }
        """;

    // An effect mesh's animation hands its colour power over as x of the second texture coordinates. A mesh that
    // carries none reads (0, 0) there and keeps the power of 1 that an unanimated effect has; an animated one always
    // writes its y as well (1 unless the effect says otherwise), so a power animated down to 0 still reads as 0.
    private const string MeshColorVertex = """
        layout(location = 0) in vec3 a_position;
        layout(location = 2) in vec2 a_uv;
        layout(location = 3) in vec4 a_color;
        layout(location = 6) in vec2 a_uv2;
        uniform mat4 hearth_Model;
        uniform mat4 hearth_MatrixVP;
        uniform vec4 _MainTex_ST;
        out vec2 v_uv;
        out vec4 v_color;
        out float v_power;

        void main()
        {
            v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
            v_color = a_color;
            v_power = a_uv2 == vec2(0.0) ? 1.0 : max(a_uv2.x, 0.0);
            gl_Position = hearth_MatrixVP * hearth_Model * vec4(a_position, 1.0);
        }
        """;

    // Unlit and see-through: the texel, the material's colour and the vertex colour, brightened or darkened by the power,
    // which leaves the alpha as it is.
    private const string MeshColorFragment = """
        in vec2 v_uv;
        in vec4 v_color;
        in float v_power;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 fragColor;

        void main()
        {
            vec4 texel = texture(_MainTex, v_uv) * _Color * v_color;
            fragColor = vec4(texel.rgb * v_power, texel.a);
        }
        """;
}
