/*
 * Keeps the GLSL of the image effects as string constants and registers them on demand as named
 * full-screen shaders. Find goes through EnsureRegistered, which first adds the fragment sources,
 * each with the shared helpers in front, and then builds shaders whose passes refer to those
 * sources by file name. Bodies are put together by constant concatenation, a header of uniforms
 * and functions coming before the main that uses them. The order of fragments within a shader is
 * its pass numbering, by which DepthOfFieldKorvo, for one, draws. Variants within a body are
 * chosen by #ifdef keywords.
 */
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// The full-screen programs of the picture's image effects: the one-pass stack (bloom, tonemapping, colour table),
/// its bloom preparation, the colour-table generator, the two stand-alone blooms, depth of field and the plain
/// tonemapping effect. Registered the first time one is looked up.
/// </summary>
public static class ImageEffectShaders
{
    /// <summary>
    /// Each name serves both as the registration key below and as the argument to Find, so callers
    /// should pass the constant rather than repeat the text.
    /// </summary>
    public const string UBER = "Ostrel/ImageEffect/CameraPostProcessingUber";
    public const string BLOOM_OPT_COMPONENT = "Ostrel/ImageEffect/BloomOptComponent";
    public const string COLOR_GRADING = "Ostrel/ImageEffect/ColorGrading";
    public const string BLOOM_KORVO = "Ostrel/ImageEffect/BloomKorvo";
    public const string BLOOM_KORVO_OPT = "Ostrel/ImageEffect/BloomKorvoOpt";
    public const string DEPTH_OF_FIELD_KORVO = "Ostrel/ImageEffect/DepthOfFieldKorvo";
    public const string TONEMAPPING_COLOR_GRADING = "Ostrel/ImageEffect/TonemappingColorGrading";

    /// <summary>
    /// Serialises registration, so that two threads making the first lookup together do not both
    /// add the sources.
    /// </summary>
    private static readonly Lock s_gate = new();
    /// <summary>
    /// Read outside the lock, hence volatile: a thread that sees true also sees the writes made
    /// before the flag was set.
    /// </summary>
    private static volatile bool s_registered;

    public static Shader? Find(string name)
    {
        // Registration has to come first, because the engine's lookup knows these names only once
        // they are registered.
        EnsureRegistered();
        return Shader.Find(name);
    }

    public static void EnsureRegistered()
    {
        // The usual path once registration is done: one volatile read and no lock.
        if (s_registered)
            return;
        lock (s_gate)
        {
            // Checked again under the lock. A second thread may have passed the first check while
            // another was still registering; it waits at the lock, finds true here and leaves
            // without adding everything twice.
            if (s_registered)
                return;
            // The colour table is a strip of slices. With _LutParams.z at 15 there are 16 of them,
            // and a blue of 0.5 gives slice 7.5, an even mix of slices 7 and 8. The half texel
            // added to red and green aims at texel centres, so filtering does not run into the
            // neighbouring slice. Colours are clamped to 0..1 before the lookup, and _LutParams.w
            // fades between the ungraded and the graded colour.
            Add("ie_uber.frag", Uber);
            // The whole colour is scaled by one factor, which keeps its hue. With a threshold of
            // 0.8, an averaged colour of (1, 0.5, 0) has brightness 1, so 0.2 of it is kept: (0.2,
            // 0.1, 0) before the intensity. The floor of 1e-4 under the division lets black
            // through without dividing by zero.
            Add("ie_bloom_prefilter.frag", BloomPrefilter);
            Add("ie_blur_h.frag", BlurHorizontal);
            Add("ie_blur_v.frag", BlurVertical);
            Add("ie_bloom_add.frag", BloomAdd);
            // Each step works on the result of the one before, so reordering them changes the
            // table. Values above one end at the clamp before the hue conversion. Vibrance acts
            // most on dull colours: at 0.5, a colour whose channels spread by 0.2 is pushed from
            // its luma by 1.4, and one with a spread of 1 is left as it is. The curve texture
            // holds red, green and blue curves in its colour channels and a shared one in alpha,
            // applied last.
            Add("ie_grading.frag", Grading);
            // The soft knee is as wide as half the threshold on either side. At a threshold of 1,
            // a capped brightness of 0.5 keeps next to nothing, 1 keeps about 0.125, and from 1.5
            // upwards the plain difference takes over (0.5 there), so the two parts meet without a
            // jump. Under ANTI_FLICKER the input is a median of the texel and its four neighbours,
            // which drops a single bright texel.
            Add("ie_korvo_prefilter.frag", KorvoPrefilter);
            Add("ie_korvo_down_first.frag", KorvoDownFirst);
            Add("ie_korvo_down.frag", KorvoDown);
            Add("ie_korvo_up.frag", KorvoUp);
            Add("ie_korvo_up_last.frag", KorvoUpLast);
            Add("ie_korvo_combine.frag", KorvoCombine);
            // Turns the stored depth back into a distance: 0 gives the near plane and 1 the far
            // plane, so depth01 runs from near / far to 1. With the focus at 0.2, a band of 0.05
            // and an aperture factor of 1.15, a depth of 0.5 lies 0.25 past the sharp band and
            // gets 0.25 * 1.15 / 0.5 = 0.575.
            Add("ie_dof_coc.frag", DofCoc);
            // Twelve taps, 30 degrees apart, alternate between radii 1.5 and 3 before scaling. The
            // centre's alpha scales the offsets, so a texel in focus reads only itself, and each
            // tap is weighted by its own alpha, which keeps sharp texels from bleeding into
            // blurred ones. The centre weighs at least _Offsets.z, so the total is not zero where
            // everything is in focus.
            Add("ie_dof_blur.frag", DofBlur);
            // Alpha is doubled before the mix, so a circle of confusion of 0.5 or more already
            // shows the blurred picture alone, and 0.25 an even mix. The output alpha is set to 1,
            // which removes the circle of confusion from the result.
            Add("ie_dof_final.frag", DofFinal);
            Add("ie_tonemap.frag", Tonemap);
            // A pass holds only the file name of its fragment, so every name used from here on
            // must match one added above, letter for letter.
            Shader.Register(FullScreen(UBER, "ie_uber.frag"));
            // Prefilter, horizontal blur and vertical blur are passes 0, 1 and 2 here.
            // BLOOM_KORVO_OPT shares the same three sources but puts its combine first, which
            // makes them 1, 2 and 3 there.
            Shader.Register(FullScreen(BLOOM_OPT_COMPONENT, "ie_bloom_prefilter.frag", "ie_blur_h.frag", "ie_blur_v.frag"));
            Shader.Register(FullScreen(COLOR_GRADING, "ie_grading.frag"));
            // Passes 0 to 5: prefilter, first downsample, further downsamples, upsample, last
            // upsample, combine. Inserting or removing one shifts the numbers of those after it.
            Shader.Register(FullScreen(BLOOM_KORVO, "ie_korvo_prefilter.frag", "ie_korvo_down_first.frag", "ie_korvo_down.frag",
                "ie_korvo_up.frag", "ie_korvo_up_last.frag", "ie_korvo_combine.frag"));
            Shader.Register(FullScreen(BLOOM_KORVO_OPT, "ie_bloom_add.frag", "ie_bloom_prefilter.frag", "ie_blur_h.frag", "ie_blur_v.frag"));
            // Built by hand because FullScreen cannot mark a single pass. The first fragment
            // outputs black with the circle of confusion in alpha, and without AlphaOnly that
            // black would overwrite the picture it is drawn onto.
            Shader.Register(new Shader(DEPTH_OF_FIELD_KORVO,
            [
                Pass("ie_dof_coc.frag") with { AlphaOnly = true },
                Pass("ie_dof_blur.frag"),
                Pass("ie_dof_final.frag"),
            ], DrawQueue.Overlay));
            // The tonemapping curve sends 0 to 0 and an exposed value of 1 to 2.54 / 3.16, about
            // 0.80. For very bright input it tends to 2.51 / 2.43, slightly above one, which the
            // closing clamp cuts off. Saturation then mixes from the luma: 0 gives grey, 1 leaves
            // the colour and more strengthens it.
            Shader.Register(FullScreen(TONEMAPPING_COLOR_GRADING, "ie_tonemap.frag"));
            // Set last, so that no thread takes the quick path while shaders are still missing. If
            // something above throws, the flag stays false and the next call runs the whole
            // registration again.
            s_registered = true;
        }
    }

    // Every fragment file begins with the shared helpers.
    private static void Add(string file, string body) => ShaderSources.Add(file, Common + body);

    /// <summary>
    /// The fragment's file name doubles as the pass name. Depth test, depth write and culling are
    /// off, so the drawing covers the target whatever its depth buffer holds and leaves that buffer
    /// alone.
    /// </summary>
    private static ShaderPass Pass(string fragment) =>
        new(fragment, "fullscreen.vert", fragment) { DepthWrite = false, DepthTest = false, Cull = CullMode.Off };

    /// <summary>
    /// Makes one pass per fragment, numbered in the order of the arguments.
    /// </summary>
    private static Shader FullScreen(string name, params string[] fragments) =>
        new(name, fragments.Select(Pass).ToArray(), DrawQueue.Overlay);

    /// <summary>
    /// Declares v_uv, _MainTex and fragColor for every body, so a body must not declare them again.
    /// encodeRgbm covers brightness up to 8: (2, 1, 0) is scaled to (0.25, 0.125, 0), the scale is
    /// rounded up to 64/255, and the stored colour is about (0.996, 0.498, 0), which decodes to (2,
    /// 1, 0). Rounding up keeps the stored channels at or below one, and the floor of 1e-6 leaves
    /// black with a scale of 1/255 instead of a division by zero. readSame does not filter, so it
    /// suits only textures of the target's size.
    /// </summary>
    private const string Common = """
        in vec2 v_uv;
        uniform sampler2D _MainTex;
        out vec4 fragColor;

        vec2 texelOf(sampler2D t) { return 1.0 / vec2(textureSize(t, 0)); }

        // The texel under this pixel of a texture as large as the picture drawn: what a filtered read at its centre
        // gives, at a fraction of the software rasteriser's cost.
        vec4 readSame(sampler2D t) { return texelFetch(t, ivec2(v_uv * vec2(textureSize(t, 0))), 0); }

        // Colours above one kept in eight bits: the scale rides in alpha.
        vec4 encodeRgbm(vec3 c)
        {
            c *= 1.0 / 8.0;
            float m = clamp(max(max(c.r, c.g), max(c.b, 1e-6)), 0.0, 1.0);
            m = ceil(m * 255.0) / 255.0;
            return vec4(c / m, m);
        }

        vec3 decodeRgbm(vec4 c) { return c.rgb * c.a * 8.0; }

        vec4 encodeHdr(vec3 c)
        {
        #ifdef USE_RGBM
            return encodeRgbm(c);
        #else
            return vec4(c, 1.0);
        #endif
        }

        vec3 decodeHdr(vec4 c)
        {
        #ifdef USE_RGBM
            return decodeRgbm(c);
        #else
            return c.rgb;
        #endif
        }

        float brightness(vec3 c) { return max(max(c.r, c.g), c.b); }

        """;

    // Bloom added, then the photographic curve, then the colour table, in that order.
    private const string Uber = PyramidBloom + """
        uniform sampler2D _BloomTex;
        uniform float _Exposure;
        uniform sampler2D _LutTex;
        uniform vec4 _LutParams;

        vec3 lookUp(vec3 c)
        {
            // The table is its slices side by side: blue picks the slice, red runs across it, green up it.
            float size = _LutParams.z + 1.0;
            c = clamp(c, 0.0, 1.0);
            float slice = c.b * _LutParams.z;
            float s0 = floor(slice);
            float s1 = min(s0 + 1.0, _LutParams.z);
            float x = (c.r * _LutParams.z + 0.5) * _LutParams.x;
            float y = (c.g * _LutParams.z + 0.5) * _LutParams.y;
            vec3 a = texture(_LutTex, vec2(x + s0 * size * _LutParams.x, y)).rgb;
            vec3 b = texture(_LutTex, vec2(x + s1 * size * _LutParams.x, y)).rgb;
            return mix(a, b, slice - s0);
        }

        void main()
        {
            vec4 src = readSame(_MainTex);
        #ifdef PYRAMID_BLOOM
            src = withPyramidBloom(src, v_uv);
        #endif
            vec3 c = src.rgb;
        #ifdef BLOOM
            c += decodeHdr(texture(_BloomTex, v_uv));
        #endif
        #ifdef TONEMAPPING_PHOTOGRAPHIC
            // The curve works on light. A picture kept in gamma is decoded for it and encoded after; run on the
            // encoded values it would sink white and lift the darks into a haze.
        #ifdef GAMMA_COLORSPACE
            c = max(c, 0.0);
            c = sqrt(1.0 - exp2(-_Exposure * c * c));
        #else
            c = 1.0 - exp2(-_Exposure * c);
        #endif
        #endif
        #ifdef ENABLE_COLOR_GRADING
            vec3 graded = lookUp(c);
            c = mix(clamp(c, 0.0, 1.0), graded, _LutParams.w);
        #endif
        #ifndef GAMMA_COLORSPACE
            c = max(c, 0.0);
        #endif
            fragColor = vec4(c, src.a);
        }
        """;

    // Half size, four taps, keeping only what is above the threshold ("_Parameter".z), scaled by the intensity (.w).
    private const string BloomPrefilter = PyramidBloom + """
        uniform vec4 _Parameter;

        // The sum of the four taps half a texel either side of uv. Between them they read a 3 x 3 block of the
        // picture's texels, so a picture that is worked out texel by texel (the scene with the pyramid bloom added)
        // is worked out once for each texel of the block rather than once for each tap that reads it.
        vec3 fourTaps(vec2 uv)
        {
        #ifdef PYRAMID_BLOOM
            ivec2 size = textureSize(_MainTex, 0);
            vec2 p = uv * vec2(size) - 1.0;
            vec2 i = floor(p);
            vec2 f = p - i;
            ivec2 q = ivec2(i);
            vec3 c[9];
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 3; x++)
                    c[y * 3 + x] = combinedTexel(q + ivec2(x, y), size).rgb;
            vec3 sum = vec3(0.0);
            for (int y = 0; y < 2; y++)
                for (int x = 0; x < 2; x++)
                {
                    int k = y * 3 + x;
                    sum += mix(mix(c[k], c[k + 1], f.x), mix(c[k + 3], c[k + 4], f.x), f.y);
                }
            return sum;
        #else
            vec2 t = texelOf(_MainTex);
            return texture(_MainTex, uv + t * vec2(-0.5, -0.5)).rgb
                 + texture(_MainTex, uv + t * vec2(0.5, -0.5)).rgb
                 + texture(_MainTex, uv + t * vec2(-0.5, 0.5)).rgb
                 + texture(_MainTex, uv + t * vec2(0.5, 0.5)).rgb;
        #endif
        }

        void main()
        {
            vec3 c = fourTaps(v_uv) * 0.25;
            float b = brightness(c);
            float kept = max(b - _Parameter.z, 0.0) / max(b, 1e-4);
            fragColor = encodeHdr(c * kept * _Parameter.w);
        }
        """;

    /// <summary>
    /// A seven-tap blur along one axis. The weights sum to one, 0.324 + 2 * (0.232 + 0.0855 +
    /// 0.0205) = 1, so overall brightness is kept; a changed weight has to be balanced by the
    /// others. _Parameter.x spaces the taps in texels. Taps are decoded before they are summed and
    /// the sum is encoded again, because RGBM values cannot be added as stored.
    /// </summary>
    private const string BlurBody = """
        const float weights[4] = float[](0.324, 0.232, 0.0855, 0.0205);

        vec4 blur(vec2 step)
        {
            vec3 c = decodeHdr(readSame(_MainTex)) * weights[0];
            for (int i = 1; i < 4; i++)
            {
                vec2 o = step * float(i) * _Parameter.x;
                c += decodeHdr(texture(_MainTex, v_uv + o)) * weights[i];
                c += decodeHdr(texture(_MainTex, v_uv - o)) * weights[i];
            }
            return encodeHdr(c);
        }

        """;

    /// <summary>
    /// BlurBody reads _Parameter without declaring it, so the declaration has to stand in front of
    /// it. The step has no vertical part, so this pass spreads light along rows only.
    /// </summary>
    private const string BlurHorizontal = "uniform vec4 _Parameter;\n" + BlurBody + """
        void main() { fragColor = blur(vec2(texelOf(_MainTex).x, 0.0)); }
        """;

    /// <summary>
    /// The same blur along columns. Run on the horizontal pass's result, it completes a 7 x 7
    /// kernel with 14 taps a pixel instead of 49.
    /// </summary>
    private const string BlurVertical = "uniform vec4 _Parameter;\n" + BlurBody + """
        void main() { fragColor = blur(vec2(0.0, texelOf(_MainTex).y)); }
        """;

    // The cheap bloom's combine: the picture plus its blurred bright parts.
    private const string BloomAdd = """
        uniform sampler2D _Bloom;

        void main()
        {
            vec4 src = readSame(_MainTex);
            fragColor = vec4(src.rgb + decodeHdr(texture(_Bloom, v_uv)), src.a);
        }
        """;

    // Writes a colour table: each texel of the identity table run through white balance, lift, gamma, gain, the
    // channel mixer, hue, saturation and value, vibrance, contrast and the curves.
    private const string Grading = """
        uniform vec4 _UserLutParams;
        uniform sampler2D _UserLutTex;
        uniform vec4 _WhiteBalance;
        uniform vec4 _Lift;
        uniform vec4 _Gamma;
        uniform vec4 _Gain;
        uniform vec4 _ContrastGainGamma;
        uniform float _Vibrance;
        uniform vec4 _HSV;
        uniform vec4 _ChannelMixerRed;
        uniform vec4 _ChannelMixerGreen;
        uniform vec4 _ChannelMixerBlue;
        uniform sampler2D _CurveTex;

        vec3 rgbToHsv(vec3 c)
        {
            vec4 k = vec4(0.0, -1.0 / 3.0, 2.0 / 3.0, -1.0);
            vec4 p = mix(vec4(c.bg, k.wz), vec4(c.gb, k.xy), step(c.b, c.g));
            vec4 q = mix(vec4(p.xyw, c.r), vec4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            return vec3(abs(q.z + (q.w - q.y) / (6.0 * d + 1e-10)), d / (q.x + 1e-10), q.x);
        }

        vec3 hsvToRgb(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }

        float curve(float v, int channel)
        {
            vec4 s = texture(_CurveTex, vec2(clamp(v, 0.0, 1.0), 0.5));
            return channel == 0 ? s.r : channel == 1 ? s.g : channel == 2 ? s.b : s.a;
        }

        void main()
        {
            vec3 c = texture(_UserLutTex, v_uv).rgb;
            c *= _WhiteBalance.rgb;
            c = vec3(dot(c, _ChannelMixerRed.rgb), dot(c, _ChannelMixerGreen.rgb), dot(c, _ChannelMixerBlue.rgb));
            c = c * _Gain.rgb + _Lift.rgb * (1.0 - c);
            c = pow(max(c, 0.0), _Gamma.rgb);
            vec3 hsv = rgbToHsv(clamp(c, 0.0, 1.0));
            hsv.x = fract(hsv.x + _HSV.x + 1.0);
            hsv.y *= _HSV.y;
            hsv.z *= _HSV.z;
            c = hsvToRgb(hsv);
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            float sat = max(max(c.r, c.g), c.b) - min(min(c.r, c.g), c.b);
            c = mix(vec3(luma), c, 1.0 + _Vibrance * (1.0 - sat));
            c = (c - 0.5) * _ContrastGainGamma.x + 0.5;
            c = pow(max(c * _ContrastGainGamma.y, 0.0), vec3(_ContrastGainGamma.z));
            c = vec3(curve(c.r, 0), curve(c.g, 1), curve(c.b, 2));
            c = vec3(curve(c.r, 3), curve(c.g, 3), curve(c.b, 3));
            fragColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    // The pyramid bloom's colour conversions and its upsampling tent, on any texture: the bloom's own passes read
    // "_MainTex" with them, and the stack's passes read the bloom's last level with them when they add it themselves.
    private const string KorvoTent = """
        vec3 toLinear(vec3 c)
        {
        #ifdef GAMMA_COLOR
            return c * c;
        #else
            return c;
        #endif
        }

        vec3 toOutput(vec3 c)
        {
        #ifdef GAMMA_COLOR
            return sqrt(max(c, 0.0));
        #else
            return c;
        #endif
        }

        // The 3 x 3 tent read tap by tap, for taps so far apart that it reaches five texels along an axis.
        vec3 tentNineOf(sampler2D tex, vec2 uv, vec2 t, float scale)
        {
            vec4 d = vec4(t.x, t.y, -t.x, 0.0) * scale;
            vec3 s = decodeHdr(texture(tex, uv - d.xy)) + decodeHdr(texture(tex, uv - d.wy)) * 2.0
                + decodeHdr(texture(tex, uv - d.zy)) + decodeHdr(texture(tex, uv + d.zw)) * 2.0
                + decodeHdr(texture(tex, uv)) * 4.0 + decodeHdr(texture(tex, uv + d.xw)) * 2.0
                + decodeHdr(texture(tex, uv + d.zy)) + decodeHdr(texture(tex, uv + d.wy)) * 2.0
                + decodeHdr(texture(tex, uv + d.xy));
            return s * (1.0 / 16.0);
        }

        // The 3 x 3 tent, its taps d texels apart. Taps at most a texel apart read at most four texels along each
        // axis, so four bilinear taps do: one between the first two and one between the last two, each weighed, give
        // every texel its exact share through the texture's own blend. Taps further apart (a radius with a fraction
        // above one half) reach a fifth texel and are read one by one: the bloom sets "WIDE_TENT" then, rather than
        // the shader branching on the scale, since a software rasteriser runs both sides.
        vec3 upsampleOf(sampler2D tex, vec2 uv, vec2 t, float d)
        {
        #ifdef WIDE_TENT
            return tentNineOf(tex, uv, t, d);
        #else
            // Along each axis the taps, weighing 1/4, 1/2 and 1/4, fall f, f + d and f + 2d texels past texel i. The
            // first pair of texels takes all of the first tap and what of the others lies below texel 2; texel 1 takes
            // each tap by its distance; texel 3 only what of the last lies past texel 2.
            vec2 p = uv / t - 0.5;
            vec2 i = floor(p - d);
            vec2 f = p - d - i;
            vec2 b = f + d, c = b + d;
            vec2 a = 0.25 + 0.5 * clamp(2.0 - b, 0.0, 1.0) + 0.25 * clamp(2.0 - c, 0.0, 1.0);
            vec2 second = 0.25 * f + 0.5 * max(1.0 - abs(1.0 - b), 0.0) + 0.25 * max(1.0 - abs(1.0 - c), 0.0);
            vec2 fourth = 0.25 * max(c - 2.0, 0.0);
            vec2 far = 1.0 - a;
            vec2 ua = (i + second / a + 0.5) * t;
            vec2 ub = (i + 2.0 + fourth / max(far, 1e-6) + 0.5) * t;
            return decodeHdr(texture(tex, ua)) * (a.x * a.y) + decodeHdr(texture(tex, vec2(ub.x, ua.y))) * (far.x * a.y)
                + decodeHdr(texture(tex, vec2(ua.x, ub.y))) * (a.x * far.y) + decodeHdr(texture(tex, ub)) * (far.x * far.y);
        #endif
        }

        """;

    /// <summary>
    /// Shared by all six pyramid passes. It already contains KorvoTent, as PyramidBloom does, so a
    /// body must not be given both or the functions would be defined twice. median takes the
    /// smallest and the largest from the sum: for 1, 5 and 3 that is 9 - 1 - 5 = 3. downsample
    /// averages four taps one texel out on the diagonals; with a half-size target and bilinear
    /// filtering, each of them averages a 2 x 2 block, so together they cover 4 x 4 texels.
    /// </summary>
    private const string KorvoHeader = KorvoTent + """
        uniform float _Threshold;
        uniform float _Cutoff;
        uniform float _PrefilterOffs;
        uniform float _SampleScale;
        uniform float _Intensity;
        uniform sampler2D _BaseTex;

        vec3 median(vec3 a, vec3 b, vec3 c) { return a + b + c - min(min(a, b), c) - max(max(a, b), c); }

        vec3 downsample(vec2 uv, vec2 t)
        {
            vec3 s = decodeHdr(texture(_MainTex, uv + t * vec2(-1.0, -1.0)));
            s += decodeHdr(texture(_MainTex, uv + t * vec2(1.0, -1.0)));
            s += decodeHdr(texture(_MainTex, uv + t * vec2(-1.0, 1.0)));
            s += decodeHdr(texture(_MainTex, uv + t * vec2(1.0, 1.0)));
            return s * 0.25;
        }

        vec3 upsample(vec2 uv, vec2 t) { return upsampleOf(_MainTex, uv, t, _SampleScale); }

        """;

    // The pyramid bloom's combine done inside the stack's own passes, which then read the scene where they would read
    // the combined picture: the bloom's last level ("_PyramidBloomTex", its tent's spacing and intensity in
    // "_PyramidBloomParams") added onto a texel of the scene, and stored in eight bits as the combine's own target
    // would have stored it ("PYRAMID_BLOOM_LDR").
    private const string PyramidBloom = KorvoTent + """
        uniform sampler2D _PyramidBloomTex;
        uniform vec4 _PyramidBloomParams;

        vec4 withPyramidBloom(vec4 base, vec2 uv)
        {
            vec3 bloom = upsampleOf(_PyramidBloomTex, uv, texelOf(_PyramidBloomTex), _PyramidBloomParams.x);
            vec3 c = toOutput(toLinear(base.rgb) + bloom * _PyramidBloomParams.y);
        #ifdef PYRAMID_BLOOM_LDR
            c = floor(clamp(c, 0.0, 1.0) * 255.0 + 0.5) * (1.0 / 255.0);
        #endif
            return vec4(c, base.a);
        }

        // The combined picture's texel p, the scene's size being `size`.
        vec4 combinedTexel(ivec2 p, ivec2 size)
        {
            p = clamp(p, ivec2(0), size - 1);
            return withPyramidBloom(texelFetch(_MainTex, p, 0), (vec2(p) + 0.5) / vec2(size));
        }

        """;

    // What lies above the threshold, softened between the cutoff and the threshold.
    private const string KorvoPrefilter = KorvoHeader + """
        void main()
        {
            vec2 t = texelOf(_MainTex);
            vec2 uv = v_uv + t * _PrefilterOffs;
        #ifdef ANTI_FLICKER
            vec3 s0 = texture(_MainTex, uv).rgb;
            vec3 s1 = texture(_MainTex, uv - vec2(t.x, 0.0)).rgb;
            vec3 s2 = texture(_MainTex, uv + vec2(t.x, 0.0)).rgb;
            vec3 s3 = texture(_MainTex, uv - vec2(0.0, t.y)).rgb;
            vec3 s4 = texture(_MainTex, uv + vec2(0.0, t.y)).rgb;
            vec3 m = median(median(s0, s1, s2), s3, s4);
        #else
            vec3 m = texture(_MainTex, uv).rgb;
        #endif
            m = toLinear(m);
            // Brightness is capped at the cutoff (no single texel floods the bloom), then what lies above the
            // threshold is kept, with a soft knee below it.
            float b = brightness(m);
            float capped = min(b, _Cutoff);
            m *= capped / max(b, 1e-4);
            float knee = _Threshold * 0.5 + 1e-4;
            float soft = clamp(capped - _Threshold + knee, 0.0, 2.0 * knee);
            soft = soft * soft / (4.0 * knee);
            float kept = max(soft, capped - _Threshold) / max(capped, 1e-4);
            fragColor = encodeHdr(m * kept);
        }
        """;

    /// <summary>
    /// Under ANTI_FLICKER each tap weighs 1 / (brightness + 1). Taps of 9, 0, 0 and 0 weigh 0.1, 1,
    /// 1 and 1 and give 0.9 / 3.1, about 0.29, where a plain mean would give 2.25. Dividing by the
    /// sum of the weights leaves an evenly lit area unchanged. Without the keyword this is the same
    /// plain mean as KorvoDown.
    /// </summary>
    private const string KorvoDownFirst = KorvoHeader + """
        void main()
        {
        #ifdef ANTI_FLICKER
            vec2 t = texelOf(_MainTex);
            vec3 a = decodeHdr(texture(_MainTex, v_uv + t * vec2(-1.0, -1.0)));
            vec3 b = decodeHdr(texture(_MainTex, v_uv + t * vec2(1.0, -1.0)));
            vec3 c = decodeHdr(texture(_MainTex, v_uv + t * vec2(-1.0, 1.0)));
            vec3 d = decodeHdr(texture(_MainTex, v_uv + t * vec2(1.0, 1.0)));
            // Each tap weighted down by its brightness, so that single bright texels do not flicker.
            float wa = 1.0 / (brightness(a) + 1.0), wb = 1.0 / (brightness(b) + 1.0);
            float wc = 1.0 / (brightness(c) + 1.0), wd = 1.0 / (brightness(d) + 1.0);
            fragColor = encodeHdr((a * wa + b * wb + c * wc + d * wd) / (wa + wb + wc + wd));
        #else
            fragColor = encodeHdr(downsample(v_uv, texelOf(_MainTex)));
        #endif
        }
        """;

    /// <summary>
    /// A plain mean whatever the keywords: the brightness weighting belongs to the first downsample
    /// alone.
    /// </summary>
    private const string KorvoDown = KorvoHeader + """
        void main() { fragColor = encodeHdr(downsample(v_uv, texelOf(_MainTex))); }
        """;

    /// <summary>
    /// Adds the tent-filtered _MainTex to _BaseTex, so light gathers from level to level on the way
    /// up. _BaseTex is read with readSame and must have the target's size, while _MainTex is
    /// filtered and may be smaller. Both are decoded before the sum.
    /// </summary>
    private const string KorvoUp = KorvoHeader + """
        void main()
        {
            vec3 base = decodeHdr(readSame(_BaseTex));
            fragColor = encodeHdr(base + upsample(v_uv, texelOf(_MainTex)));
        }
        """;

    /// <summary>
    /// Does the same sum as KorvoUp but holds a pass number of its own. Dropping it would move the
    /// combine from pass 5 to pass 4.
    /// </summary>
    private const string KorvoUpLast = KorvoHeader + """
        void main()
        {
            vec3 base = decodeHdr(readSame(_BaseTex));
            fragColor = encodeHdr(base + upsample(v_uv, texelOf(_MainTex)));
        }
        """;

    /// <summary>
    /// The sum is made in linear light and then converted back. Under GAMMA_COLOR, a base of 0.6
    /// and a bloom contribution of 0.28 give 0.36 + 0.28 = 0.64, stored as 0.8. The scene's alpha
    /// passes through. withPyramidBloom repeats this sum for the stack's own passes, so a change to
    /// one belongs in the other too.
    /// </summary>
    private const string KorvoCombine = KorvoHeader + """
        void main()
        {
            vec4 base = readSame(_BaseTex);
            vec3 bloom = upsample(v_uv, texelOf(_MainTex));
            vec3 c = toLinear(base.rgb) + bloom * _Intensity;
            fragColor = vec4(toOutput(c), base.a);
        }
        """;

    /// <summary>
    /// The vectors are packed by DepthOfFieldKorvo.OnRenderImage, and both sides must agree on
    /// them. In _CurveParams, y is the half width of the sharp band, z the aperture factor and w
    /// the focal depth as a share of the far plane. In _Offsets, the blur reads y as its tap
    /// spacing and z as the centre's least weight, while the final pass reads x as its own spacing.
    /// _Offsets is set anew between those two draws.
    /// </summary>
    private const string DofHeader = """
        uniform vec4 _CurveParams;
        uniform vec4 _Offsets;
        uniform sampler2D _LowRez;
        uniform sampler2D _FgOverlap;
        uniform sampler2D _CameraDepthTexture;
        uniform vec4 hearth_ClipPlanes;

        """;

    // The circle of confusion into alpha: zero on the focal plane, growing with the distance from it.
    private const string DofCoc = DofHeader + """
        void main()
        {
            float d = texture(_CameraDepthTexture, v_uv).r;
            float n = hearth_ClipPlanes.x, f = max(hearth_ClipPlanes.y, n + 1e-3);
            float z = 2.0 * n * f / (f + n - (d * 2.0 - 1.0) * (f - n));
            float depth01 = z / f;
            float behind = max(depth01 - _CurveParams.w - _CurveParams.y, 0.0);
            float before = max(_CurveParams.w - _CurveParams.y - depth01, 0.0);
            float coc = (behind + before) * _CurveParams.z / max(depth01, 1e-4);
            fragColor = vec4(0.0, 0.0, 0.0, clamp(coc, 0.0, 1.0));
        }
        """;

    // A half-size blur whose taps are weighted by how blurred each texel is meant to be.
    private const string DofBlur = DofHeader + """
        void main()
        {
            vec2 t = texelOf(_MainTex) * _Offsets.y;
            vec4 centre = texture(_MainTex, v_uv);
            vec3 sum = centre.rgb * max(centre.a, _Offsets.z);
            float weight = max(centre.a, _Offsets.z);
            for (int i = 0; i < 12; i++)
            {
                float a = float(i) * 0.5236;
                vec2 o = vec2(cos(a), sin(a)) * (1.0 + float(i % 2)) * 1.5;
                vec4 s = texture(_MainTex, v_uv + o * t * centre.a);
                float w = s.a;
                sum += s.rgb * w;
                weight += w;
            }
            fragColor = vec4(sum / max(weight, 1e-4), centre.a);
        }
        """;

    // The sharp picture where it is in focus, the blurred half-size one where it is not.
    private const string DofFinal = DofHeader + """
        void main()
        {
            vec4 sharp = readSame(_MainTex);
            vec2 t = texelOf(_LowRez) * _Offsets.x * 0.25;
            vec3 soft = texture(_LowRez, v_uv).rgb * 0.4
                + texture(_LowRez, v_uv + vec2(t.x, t.y)).rgb * 0.15
                + texture(_LowRez, v_uv + vec2(-t.x, t.y)).rgb * 0.15
                + texture(_LowRez, v_uv + vec2(t.x, -t.y)).rgb * 0.15
                + texture(_LowRez, v_uv + vec2(-t.x, -t.y)).rgb * 0.15;
            float coc = clamp(sharp.a * 2.0, 0.0, 1.0);
            fragColor = vec4(mix(sharp.rgb, soft, coc), 1.0);
        }
        """;

    // A filmic shoulder by exposure, then a gentle lift of saturation.
    private const string Tonemap = """
        uniform float _Exposure;
        uniform float _Saturation;

        void main()
        {
            vec4 src = readSame(_MainTex);
            vec3 x = src.rgb * _Exposure;
            vec3 c = (x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14);
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(luma), c, _Saturation);
            fragColor = vec4(clamp(c, 0.0, 1.0), src.a);
        }
        """;
}
