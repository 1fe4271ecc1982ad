// Sun with soft shadows (a 5x5 filtered lookup, under SUN_SHADOWS), ambient light from sky and ground, distance fog; with RIM_EFFECT a
// light along the silhouette: _RimColor scaled by _RimPower, narrowed towards the edge by _RimExponential.
in vec3 v_worldPos;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
in vec4 v_shadowPos;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 hearth_SunDir;
uniform vec4 hearth_SunColor;
uniform vec4 hearth_Ambient;
uniform vec4 hearth_AmbientGround;
uniform vec4 hearth_CameraPos;
uniform vec4 hearth_FogColor;
uniform vec4 hearth_FogParams;
uniform sampler2D _ShadowMap;
uniform vec4 hearth_ShadowParams;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform float _RimExponential;

out vec4 fragColor;

float shadowFactor(vec3 n)
{
#ifndef SUN_SHADOWS
    return 1.0;
#else
    if (hearth_ShadowParams.x <= 0.0) return 1.0;
    vec3 p = v_shadowPos.xyz / v_shadowPos.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float slope = 1.0 - clamp(dot(n, hearth_SunDir.xyz), 0.0, 1.0);
    float bias = hearth_ShadowParams.z * (1.0 + 4.0 * slope);
    float texel = hearth_ShadowParams.y;
    float depth = p.z - bias;
    // The filter's four corners first: where they agree, the whole filter lies in light or in shade (on a flat
    // surface exactly so), and the other taps would add nothing. Only the pixels of a shadow's edge run all 25.
    // The taps go in a loop of as many rounds as a pixel needs, as a software rasteriser runs both sides of a
    // branch but leaves a loop once none of its pixels goes on.
    float corners = (depth > textureLod(_ShadowMap, p.xy + vec2(-2.0, -2.0) * texel, 0.0).r ? 0.0 : 1.0)
                  + (depth > textureLod(_ShadowMap, p.xy + vec2(2.0, -2.0) * texel, 0.0).r ? 0.0 : 1.0)
                  + (depth > textureLod(_ShadowMap, p.xy + vec2(-2.0, 2.0) * texel, 0.0).r ? 0.0 : 1.0)
                  + (depth > textureLod(_ShadowMap, p.xy + vec2(2.0, 2.0) * texel, 0.0).r ? 0.0 : 1.0);
    int taps = corners > 0.0 && corners < 4.0 ? 25 : 0;
    float lit = corners * 0.25;
    if (taps > 0) lit = 0.0;
    for (int i = 0; i < taps; i++)
    {
        float row = floor(float(i) * 0.2 + 0.01);
        vec2 offset = vec2(row, float(i) - 5.0 * row) - 2.0;
        lit += depth > textureLod(_ShadowMap, p.xy + offset * texel, 0.0).r ? 0.0 : 1.0;
    }
    if (taps > 0) lit /= 25.0;
    return mix(1.0, lit, hearth_ShadowParams.x);
#endif
}

// One keyword per fog mode (FOG_LINEAR, FOG_EXP, FOG_EXP2), so that each pixel runs only its own curve; a mode of 0
// (an overlay canvas) still draws without fog.
vec3 applyFog(vec3 color)
{
#if defined(FOG_LINEAR) || defined(FOG_EXP) || defined(FOG_EXP2)
    if (hearth_FogParams.x <= 0.0) return color;
    float d = length(v_worldPos - hearth_CameraPos.xyz);
#if defined(FOG_LINEAR)
    float f = clamp((hearth_FogParams.w - d) / max(hearth_FogParams.w - hearth_FogParams.z, 0.0001), 0.0, 1.0);
#elif defined(FOG_EXP)
    float f = exp(-hearth_FogParams.y * d);
#else
    float f = exp(-pow(hearth_FogParams.y * d, 2.0));
#endif
    return mix(hearth_FogColor.rgb, color, f);
#else
    return color;
#endif
}

void main()
{
#ifdef NO_MAIN_TEXTURE
    // Without a texture the material reads white, which leaves its colours as they are.
    vec4 albedo = _Color * v_color;
#else
    vec4 albedo = texture(_MainTex, v_uv) * _Color * v_color;
#endif
#ifdef ALPHA_TEST
    if (albedo.a < 0.5) discard;
#endif
    vec3 n = normalize(v_normal);
    if (!gl_FrontFacing) n = -n;
    float sun = max(dot(n, hearth_SunDir.xyz), 0.0) * shadowFactor(n);
    vec3 ambient = mix(hearth_AmbientGround.rgb, hearth_Ambient.rgb, n.y * 0.5 + 0.5);
    vec3 color = albedo.rgb * (ambient + hearth_SunColor.rgb * sun);
#ifdef RIM_EFFECT
    float facing = clamp(dot(n, normalize(hearth_CameraPos.xyz - v_worldPos)), 0.0, 1.0);
    color += _RimColor.rgb * _RimPower * pow(1.0 - facing, max(_RimExponential, 0.01));
#endif
    fragColor = vec4(applyFog(color), albedo.a);
}
