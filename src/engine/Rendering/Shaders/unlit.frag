// The material's colour and texture, untouched by light; fog still applies, its mode chosen by keyword as in the lit shader.
in vec3 v_worldPos;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
in vec4 v_shadowPos;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 hearth_CameraPos;
uniform vec4 hearth_FogColor;
uniform vec4 hearth_FogParams;

out vec4 fragColor;

void main()
{
#ifdef NO_MAIN_TEXTURE
    // Without a texture the material reads white, which leaves its colours as they are.
    vec4 c = _Color * v_color;
#else
    vec4 c = texture(_MainTex, v_uv) * _Color * v_color;
#endif
#if defined(FOG_LINEAR) || defined(FOG_EXP) || defined(FOG_EXP2)
    if (hearth_FogParams.x > 0.0)
    {
        float d = length(v_worldPos - hearth_CameraPos.xyz);
#if defined(FOG_LINEAR)
        float f = clamp((hearth_FogParams.w - d) / max(hearth_FogParams.w - hearth_FogParams.z, 0.0001), 0.0, 1.0);
#elif defined(FOG_EXP)
        float f = exp(-hearth_FogParams.y * d);
#else
        float f = exp(-pow(hearth_FogParams.y * d, 2.0));
#endif
        c.rgb = mix(hearth_FogColor.rgb, c.rgb, f);
    }
#endif
    fragColor = c;
}
