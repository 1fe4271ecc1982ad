using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// The water's two shaders: "Ostrel/ImageEffect/WaterKorvo" (tagged "Refractive": the world above mirrored, the world
/// below seen through, mixed by the viewing angle) and "Ostrel/ImageEffect/WaterKorvo_Reflection" (tagged
/// "Reflective": the mirror over the water's own colour). Both ripple by the wave offsets and, with the global keyword
/// "WATER_SIMPLE", draw only the water's colour under a sky tint.
/// </summary>
public static class WaterShaders
{
    public const string REFRACTIVE_SHADER_NAME = "Ostrel/ImageEffect/WaterKorvo";
    public const string REFLECTIVE_SHADER_NAME = "Ostrel/ImageEffect/WaterKorvo_Reflection";
    public const string WATERMODE_TAG = "WATERMODE";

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
            ShaderSources.Add("water.vert", Vertex);
            ShaderSources.Add("water_refractive.frag", Common + "#define WATER_SEES_THROUGH\n" + Fragment);
            ShaderSources.Add("water_reflective.frag", Common + Fragment);
            Register(REFRACTIVE_SHADER_NAME, "water_refractive.frag", "Refractive");
            Register(REFLECTIVE_SHADER_NAME, "water_reflective.frag", "Reflective");
            s_registered = true;
        }
    }

    private static void Register(string name, string fragment, string mode) =>
        Shader.Register(new Shader(name, [new ShaderPass("Forward", "water.vert", fragment) { Cull = CullMode.Off }],
            tags: new Dictionary<string, string> { [WATERMODE_TAG] = mode }));

    private const string Vertex = """
        layout(location = 0) in vec3 a_position;
        uniform mat4 hearth_Model;
        uniform mat4 hearth_MatrixVP;
        out vec3 v_worldPos;
        out vec4 v_clip;
        void main()
        {
            vec4 world = hearth_Model * vec4(a_position, 1.0);
            v_worldPos = world.xyz;
            v_clip = hearth_MatrixVP * world;
            gl_Position = v_clip;
        }
        """;

    private const string Common = """
        in vec3 v_worldPos;
        in vec4 v_clip;
        uniform sampler2D _ReflectionTex;
        uniform sampler2D _RefractionTex;
        uniform vec4 _WaveOffset;
        uniform vec4 _WaveScale4;
        uniform float _ReflDistort;
        uniform float _RefrDistort;
        uniform vec4 _HorizonColor;
        uniform vec4 _RefrColor;
        uniform vec4 hearth_CameraPos;
        out vec4 fragColor;

        """;

    // Two crossing swells, moved by the wave offsets, tilt the surface; the tilt shifts where the mirror and the view
    // through the water are read, and the viewing angle weighs the one against the other.
    private const string Fragment = """
        void main()
        {
            const float TAU = 6.2831853;
            vec2 a = v_worldPos.xz * _WaveScale4.xy + _WaveOffset.xy;
            vec2 b = v_worldPos.xz * _WaveScale4.zw + _WaveOffset.zw;
            vec2 tilt = vec2(sin(a.x * TAU) + 0.6 * sin(b.y * TAU * 1.3), cos(a.y * TAU) + 0.6 * cos(b.x * TAU * 0.7)) * 0.5;
            vec3 normal = normalize(vec3(tilt.x * 0.12, 1.0, tilt.y * 0.12));
            vec3 toEye = normalize(hearth_CameraPos.xyz - v_worldPos);
            float fresnel = clamp(0.25 + 0.75 * pow(1.0 - max(dot(toEye, normal), 0.0), 2.0), 0.0, 1.0);
        #ifdef WATER_SIMPLE
            fragColor = vec4(mix(_RefrColor.rgb, _HorizonColor.rgb, fresnel), 1.0);
        #else
            vec2 screen = v_clip.xy / v_clip.w * 0.5 + 0.5;
            vec3 mirrored = texture(_ReflectionTex, screen + tilt * _ReflDistort).rgb;
        #ifdef WATER_SEES_THROUGH
            vec3 below = texture(_RefractionTex, screen - tilt * _RefrDistort).rgb * _RefrColor.rgb;
        #else
            vec3 below = _RefrColor.rgb;
        #endif
            fragColor = vec4(mix(below, mirrored, fresnel), 1.0);
        #endif
        }
        """;
}
