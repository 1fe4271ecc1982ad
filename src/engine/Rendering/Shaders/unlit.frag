// The material's colour and texture, untouched by light; fog still applies.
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
    vec4 c = texture(_MainTex, v_uv) * _Color * v_color;
    float mode = hearth_FogParams.x;
    if (mode > 0.0)
    {
        float d = length(v_worldPos - hearth_CameraPos.xyz);
        float f = mode < 1.5 ? clamp((hearth_FogParams.w - d) / max(hearth_FogParams.w - hearth_FogParams.z, 0.0001), 0.0, 1.0)
            : mode < 2.5 ? exp(-hearth_FogParams.y * d) : exp(-pow(hearth_FogParams.y * d, 2.0));
        c.rgb = mix(hearth_FogColor.rgb, c.rgb, f);
    }
    fragColor = c;
}
