// Gradient sky (top, horizon, bottom); with PROCEDURAL a sun disc with its glow and a warmer horizon toward the sun;
// with CLOUDS soft clouds of _CloudColor on a layer above the world (_CloudCover 0 to 1 of the sky, _CloudScale the
// size of a cloud in sky units), thinning toward the horizon.
in vec2 v_uv;
uniform mat4 hearth_InverseViewProjection;
uniform vec4 hearth_CameraPos;
uniform vec4 _SkyTop;
uniform vec4 _SkyHorizon;
uniform vec4 _SkyBottom;
uniform float _SunSize;
uniform vec4 hearth_SunDir;
uniform vec4 hearth_SunColor;
uniform vec4 _CloudColor;
uniform float _CloudCover;
uniform float _CloudScale;
out vec4 fragColor;

#ifdef CLOUDS
float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

float clouds(vec3 dir)
{
    // The point where the view ray meets a flat layer one unit up, so clouds shrink toward the horizon.
    vec2 p = dir.xz / max(dir.y, 0.05) / max(_CloudScale, 0.01);
    float n = 0.5 * noise(p) + 0.25 * noise(p * 2.03 + 7.1) + 0.125 * noise(p * 4.01 + 3.7) + 0.0625 * noise(p * 8.05 + 1.3);
    n /= 0.9375;
    float cover = clamp(_CloudCover, 0.0, 1.0);
    float c = smoothstep(1.0 - cover, 1.0 - cover + 0.25, n);
    return c * smoothstep(0.02, 0.25, dir.y);
}
#endif

void main()
{
    // The ray from the eye through the pixel's point on the far plane. A mirror's projection has its near plane tilted
    // onto the water and its far plane skewed with it, so that the far point can fall behind the eye; it lies in front
    // exactly when its w is positive, and subtracting the eye scaled by w turns the ray the right way either way.
    vec4 far = hearth_InverseViewProjection * vec4(v_uv * 2.0 - 1.0, 1.0, 1.0);
    vec3 dir = normalize(far.xyz - hearth_CameraPos.xyz * far.w);
    float h = dir.y;
    vec3 color = h >= 0.0 ? mix(_SkyHorizon.rgb, _SkyTop.rgb, pow(clamp(h, 0.0, 1.0), 0.6))
                          : mix(_SkyHorizon.rgb, _SkyBottom.rgb, clamp(-h * 4.0, 0.0, 1.0));
#ifdef PROCEDURAL
    float toSun = max(dot(dir, hearth_SunDir.xyz), 0.0);
    color += hearth_SunColor.rgb * 0.25 * pow(toSun, 8.0) * (1.0 - clamp(h, 0.0, 1.0));
    float disc = smoothstep(1.0 - _SunSize * 0.02, 1.0 - _SunSize * 0.015, toSun);
    color = mix(color, hearth_SunColor.rgb, disc);
#endif
#ifdef CLOUDS
    if (h > 0.0)
    {
        float c = clouds(dir);
        color = mix(color, _CloudColor.rgb, c * _CloudColor.a);
    }
#endif
    fragColor = vec4(color, 1.0);
}
