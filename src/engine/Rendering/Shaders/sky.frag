// Gradient sky (top, horizon, bottom); with PROCEDURAL a sun disc with its glow and a warmer horizon toward the sun.
in vec2 v_uv;
uniform mat4 hearth_InverseViewProjection;
uniform vec4 _SkyTop;
uniform vec4 _SkyHorizon;
uniform vec4 _SkyBottom;
uniform float _SunSize;
uniform vec4 hearth_SunDir;
uniform vec4 hearth_SunColor;
out vec4 fragColor;

void main()
{
    vec4 far = hearth_InverseViewProjection * vec4(v_uv * 2.0 - 1.0, 1.0, 1.0);
    vec4 near = hearth_InverseViewProjection * vec4(v_uv * 2.0 - 1.0, -1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w - near.xyz / near.w);
    float h = dir.y;
    vec3 color = h >= 0.0 ? mix(_SkyHorizon.rgb, _SkyTop.rgb, pow(clamp(h, 0.0, 1.0), 0.6))
                          : mix(_SkyHorizon.rgb, _SkyBottom.rgb, clamp(-h * 4.0, 0.0, 1.0));
#ifdef PROCEDURAL
    float toSun = max(dot(dir, hearth_SunDir.xyz), 0.0);
    color += hearth_SunColor.rgb * 0.25 * pow(toSun, 8.0) * (1.0 - clamp(h, 0.0, 1.0));
    float disc = smoothstep(1.0 - _SunSize * 0.02, 1.0 - _SunSize * 0.015, toSun);
    color = mix(color, hearth_SunColor.rgb, disc);
#endif
    fragColor = vec4(color, 1.0);
}
