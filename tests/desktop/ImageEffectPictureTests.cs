using System.Numerics;
using Hearth.Rendering;
using Ostrel.ImageEffect;

namespace Hearth.Desktop.Tests;

/// <summary>
/// The fields' picture effects drawn in the real window and read back: the blooms brighten only what is bright, the
/// stack's tone curve keeps white near white and the darks dark, and depth of field, reading the camera's depth, blurs
/// only what lies off its focal plane.
/// </summary>
public sealed class ImageEffectPictureTests(WindowFixture fixture)
{
    private const byte DARK = 26;

    /// <summary>A dark backdrop, a grey block on the left and a small white spot on the right.</summary>
    private static Camera DarkScene(DesktopHost host)
    {
        SceneCapture.Restart(host);
        var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -6);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color32(DARK, DARK, DARK, 255);
        Block(new Vector3(-2f, 0, 0), new Vector3(2f, 2f, 0.5f), new Color32(128, 128, 128, 255));
        Block(new Vector3(2.2f, 0, 0), new Vector3(0.3f, 0.3f, 0.3f), Color32.White);
        return cam;
    }

    private static void Block(Vector3 at, Vector3 size, Color32 color)
    {
        var r = new SceneObject("Block", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = new Shapes().Box(Vector3.Zero, size, Color32.White).Build("block");
        r.Transform.Position = at;
        r.SharedMaterial = new Material("Hearth/Unlit") { Color = color };
    }

    /// <summary>The two blooms as the fields' cameras carry them: the pyramid bloom first, then the stack's own.</summary>
    private static CameraPostProcessingUber FieldBlooms(Camera cam)
    {
        var bloom = cam.SceneObject.AddComponent<BloomKorvo>();
        bloom.settings.threshold = 1.0f;
        bloom.settings.intensity = 0.4f;
        var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
        stack.m_bloomOptSettings.threshold = 0.95f;
        stack.m_bloomOptSettings.intensity = 0.8f;
        stack.m_bloomOptSettings.enabled = true;
        return stack;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_blooms_spread_a_bright_spot_and_leave_the_dark_and_the_grey_as_they_were(bool cheap)
    {
        var (plain, bloomed, spot, grey) = fixture.Run(host =>
        {
            var cam = DarkScene(host);
            var before = SceneCapture.Frame(host, 2);
            // The fields' pair, or the cheap bloom on its own, its threshold between the grey and the white.
            if (cheap)
                cam.SceneObject.AddComponent<BloomKorvoOpt>().threshold = 0.6f;
            else
                FieldBlooms(cam);
            var after = SceneCapture.Frame(host, 3);
            return (before, after, cam.WorldToScreenPoint(new Vector3(2.2f, 0, -0.15f)), cam.WorldToScreenPoint(new Vector3(-2f, 0, -0.25f)));
        });
        bloomed.Save(cheap ? "image-effect-cheap-bloom" : "image-effect-blooms");
        int sx = (int)spot.X, sy = (int)spot.Y, gx = (int)grey.X, gy = (int)grey.Y;
        Assert.Equal(255, plain.At(sx, sy).R);

        var probes = new (string What, int X, int Y)[]
        {
            ("the dark corner", 8, 8),
            ("the dark between", (sx + gx) / 2, sy),
            ("the dark above", gx, WindowFixture.HEIGHT - 10),
            ("the grey block", gx, gy),
        };
        foreach (var (what, x, y) in probes)
        {
            float was = SceneCapture.Luma(plain.At(x, y)), now = SceneCapture.Luma(bloomed.At(x, y));
            Assert.True(MathF.Abs(now - was) <= 1f, $"{what} at ({x}, {y}) went from {was} to {now}");
        }

        // Just beside the spot the dark is lit by its glow.
        float beside = SceneCapture.Luma(bloomed.At(sx + 12, sy)), besideBefore = SceneCapture.Luma(plain.At(sx + 12, sy));
        Assert.True(beside >= besideBefore + 4f, $"beside the spot the luma went only from {besideBefore} to {beside}");
        Assert.True(bloomed.At(sx, sy).R >= 250, $"the spot itself dimmed to {bloomed.At(sx, sy)}");
    }

    /// <summary>The 3 x 3 tent read tap by tap, nine taps: the glow the pyramid bloom's upsampling is to give.</summary>
    private const string NINE_TAP_TENT = """
        vec3 tentNine(vec2 uv, vec2 t)
        {
            vec4 d = vec4(t.x, t.y, -t.x, 0.0) * _SampleScale;
            vec3 s = decodeHdr(texture(_MainTex, uv - d.xy)) + decodeHdr(texture(_MainTex, uv - d.wy)) * 2.0
                + decodeHdr(texture(_MainTex, uv - d.zy)) + decodeHdr(texture(_MainTex, uv + d.zw)) * 2.0
                + decodeHdr(texture(_MainTex, uv)) * 4.0 + decodeHdr(texture(_MainTex, uv + d.xw)) * 2.0
                + decodeHdr(texture(_MainTex, uv + d.zy)) + decodeHdr(texture(_MainTex, uv + d.wy)) * 2.0
                + decodeHdr(texture(_MainTex, uv + d.xy));
            return s * (1.0 / 16.0);
        }

        """;

    /// <summary>A copy of a picture effect's shader whose passes call a helper of the test's in place of one of theirs.</summary>
    private static Shader WithHelper(string shaderName, string helper, string replacement, string replacementName)
    {
        var shader = ImageEffectShaders.Find(shaderName)!;
        var passes = shader.Passes.Select(p =>
        {
            var source = ShaderSources.Get(p.FragmentFile);
            int main = source.IndexOf("void main()", StringComparison.Ordinal);
            var file = "reference_" + p.FragmentFile;
            ShaderSources.Add(file, source[..main] + replacement + source[main..].Replace(helper + "(", replacementName + "("));
            return p with { FragmentFile = file };
        });
        return new Shader(shaderName + " (reference)", [.. passes], shader.DrawQueue);
    }

    /// <summary>The dark scene with glows of several shapes and sizes: a thin bar, a wide panel, a coloured square.</summary>
    private static Camera GlowScene(DesktopHost host)
    {
        var cam = DarkScene(host);
        Block(new Vector3(0.3f, 0.6f, 0), new Vector3(0.06f, 1.6f, 0.1f), Color32.White);
        Block(new Vector3(-0.6f, -1.4f, 0), new Vector3(1.4f, 0.5f, 0.1f), Color32.White);
        Block(new Vector3(1.4f, 1.2f, 0), new Vector3(0.4f, 0.4f, 0.1f), new Color32(255, 200, 60, 255));
        return cam;
    }

    /// <summary>Asserts that two pictures differ nowhere by more than one step of a channel.</summary>
    private static void AssertAlike(Pixels expected, Pixels actual, string what)
    {
        int worst = 0, wx = 0, wy = 0;
        long total = 0;
        for (int y = 0; y < WindowFixture.HEIGHT; y++)
            for (int x = 0; x < WindowFixture.WIDTH; x++)
            {
                Color32 e = expected.At(x, y), a = actual.At(x, y);
                int d = Math.Max(Math.Abs(e.R - a.R), Math.Max(Math.Abs(e.G - a.G), Math.Abs(e.B - a.B)));
                if (d > worst) (worst, wx, wy) = (d, x, y);
                total += d;
            }
        double mean = (double)total / (WindowFixture.WIDTH * WindowFixture.HEIGHT);
        Assert.True(worst <= 1 && mean <= 0.05,
            $"{what} differ by up to {worst} at ({wx}, {wy}) (mean {mean:F2}): {expected.At(wx, wy)} against {actual.At(wx, wy)}");
    }

    // A whole radius sets the tent's taps half a texel apart; half a radius more sets them a texel apart, and
    // nearly a whole one more sets them nearly a texel and a half apart, where each reaches past its neighbour's texel.
    [Theory]
    [InlineData(2.0f)]
    [InlineData(2.5f)]
    [InlineData(2.9f)]
    public void The_pyramid_blooms_four_tap_upsampling_gives_the_glow_of_its_nine_tap_tent(float radius)
    {
        var (plain, reference, paired) = fixture.Run(host =>
        {
            var cam = GlowScene(host);
            var before = SceneCapture.Frame(host, 2);
            var bloom = cam.SceneObject.AddComponent<BloomKorvo>();
            bloom.settings.threshold = 0.8f;
            bloom.settings.intensity = 1.5f;
            bloom.settings.radius = radius;
            bloom.m_Shader = WithHelper(ImageEffectShaders.BLOOM_KORVO, "upsample", NINE_TAP_TENT, "tentNine");
            var full = SceneCapture.Frame(host, 3);
            bloom.Enabled = false;
            bloom.m_Shader = null;
            bloom.Enabled = true;
            return (before, full, SceneCapture.Frame(host, 3));
        });
        paired.Save("image-effect-pyramid-bloom");
        int lit = 0;
        for (int y = 0; y < WindowFixture.HEIGHT; y++)
            for (int x = 0; x < WindowFixture.WIDTH; x++)
                if (SceneCapture.Luma(reference.At(x, y)) >= SceneCapture.Luma(plain.At(x, y)) + 8f) lit++;
        Assert.True(lit >= 2000, $"the reference glow lit only {lit} pixels");
        AssertAlike(reference, paired, "the four taps and the nine");
    }

    /// <summary>A read of a texture at this pixel through its filter: what the effects read a same-size picture by.</summary>
    private const string FILTERED_READ = """
        vec4 readFiltered(sampler2D t) { return texture(t, v_uv); }

        """;

    [Theory]
    [InlineData("the fields' stack")]
    [InlineData("the cheap bloom")]
    [InlineData("depth of field")]
    public void Effects_reading_a_picture_of_their_own_size_texel_by_texel_draw_what_a_filtered_read_draws(string effects)
    {
        var (filtered, direct) = fixture.Run(host =>
        {
            var cam = GlowScene(host);
            Shader Reference(string name) => WithHelper(name, "readSame", FILTERED_READ, "readFiltered");
            // Each effect's own shader, or the filtered reference, on every effect that reads a same-size picture.
            Action<bool> use = effects switch
            {
                "the fields' stack" => Stack(cam, Reference),
                "the cheap bloom" => Single(cam.SceneObject.AddComponent<BloomKorvoOpt>(), (b, s) => b.m_Shader = s, Reference(ImageEffectShaders.BLOOM_KORVO_OPT)),
                _ => Single(Focused(cam), (d, s) => d.dofHdrShader = s, Reference(ImageEffectShaders.DEPTH_OF_FIELD_KORVO)),
            };
            use(true);
            var reference = SceneCapture.Frame(host, 3);
            use(false);
            return (reference, SceneCapture.Frame(host, 3));
        });
        direct.Save("image-effect-same-size-reads");
        AssertAlike(filtered, direct, $"{effects} read texel by texel and through the filter");
    }

    /// <summary>Hands the picture on as it is: standing between two effects, it keeps them from drawing as one.</summary>
    private sealed class PassOn : Behaviour, IImageEffect
    {
        public void OnRenderImage(RenderTarget source, RenderTarget? destination) => Hearth.Rendering.Graphics.Blit(source, destination);
    }

    [Fact]
    public void The_stack_adding_the_pyramid_blooms_last_level_itself_draws_what_the_blooms_own_combine_draws()
    {
        Pixels Fields(DesktopHost host, bool apart)
        {
            var cam = GlowScene(host);
            var bloom = cam.SceneObject.AddComponent<BloomKorvo>();
            bloom.settings.threshold = 0.8f;
            bloom.settings.intensity = 1.5f;
            if (apart)
                cam.SceneObject.AddComponent<PassOn>();
            var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
            stack.m_bloomOptSettings.enabled = true;
            stack.m_bloomOptSettings.threshold = 0.6f;
            stack.m_tonemapperSettings.enabled = true;
            stack.m_tonemapperSettings.exposure = 2.2f;
            stack.m_lutSettings.enabled = true;
            stack.m_lutSettings.texture = LutComponent.GenerateIdentityLut(16);
            return SceneCapture.Frame(host, 3);
        }
        var (plain, apart, joined) = fixture.Run(host =>
        {
            GlowScene(host);
            return (SceneCapture.Frame(host, 2), Fields(host, true), Fields(host, false));
        });
        joined.Save("image-effect-stack-adds-pyramid");
        int lit = 0;
        for (int y = 0; y < WindowFixture.HEIGHT; y++)
            for (int x = 0; x < WindowFixture.WIDTH; x++)
                if (SceneCapture.Luma(apart.At(x, y)) >= SceneCapture.Luma(plain.At(x, y)) + 8f) lit++;
        Assert.True(lit >= 2000, $"the blooms lit only {lit} pixels");
        AssertAlike(apart, joined, "the pyramid's own combine and the stack's");
    }

    private static Action<bool> Stack(Camera cam, Func<string, Shader> reference)
    {
        var bloom = cam.SceneObject.AddComponent<BloomKorvo>();
        bloom.settings.threshold = 0.8f;
        var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
        stack.m_bloomOptSettings.enabled = true;
        stack.m_bloomOptSettings.threshold = 0.6f;
        stack.m_tonemapperSettings.enabled = true;
        stack.m_tonemapperSettings.exposure = 2.2f;
        stack.m_lutSettings.enabled = true;
        stack.m_lutSettings.texture = LutComponent.GenerateIdentityLut(16);
        Shader korvo = reference(ImageEffectShaders.BLOOM_KORVO), uber = reference(ImageEffectShaders.UBER);
        return filtered =>
        {
            bloom.Enabled = stack.Enabled = false;
            bloom.m_Shader = filtered ? korvo : null;
            stack.m_UberShader = filtered ? uber : null;
            bloom.Enabled = stack.Enabled = true;
        };
    }

    private static Action<bool> Single<T>(T effect, Action<T, Shader?> setShader, Shader reference) where T : Behaviour => filtered =>
    {
        effect.Enabled = false;
        setShader(effect, filtered ? reference : null);
        effect.Enabled = true;
    };

    /// <summary>Depth of field focused well before the scene, so that all of it is blurred.</summary>
    private static DepthOfFieldKorvo Focused(Camera cam)
    {
        var dof = cam.SceneObject.AddComponent<DepthOfFieldKorvo>();
        dof.focalLength = 2f;
        return dof;
    }

    [Fact]
    public void The_stacks_tone_curve_works_on_light_so_white_stays_bright_and_the_darks_stay_dark()
    {
        var (px, spot) = fixture.Run(host =>
        {
            var cam = DarkScene(host);
            var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
            stack.m_tonemapperSettings.enabled = true;
            stack.m_tonemapperSettings.exposure = 2.2f;
            return (SceneCapture.Frame(host, 2), cam.WorldToScreenPoint(new Vector3(2.2f, 0, -0.15f)));
        });
        px.Save("image-effect-tone-curve");
        // 1 - 2^(-2.2 x) on linear light: white comes out at about 225, a dark of 26 at about 32.
        var white = px.At((int)spot.X, (int)spot.Y);
        var dark = px.At(8, 8);
        Assert.InRange((int)white.R, 222, 228);
        Assert.InRange((int)dark.R, 30, 34);
    }

    /// <summary>
    /// Upright white bars a bar's width apart, centred on a point, each <paramref name="width"/> wide, on a dark board
    /// just behind them, so that the gaps lie as far away as the bars.
    /// </summary>
    private static void Bars(Vector3 centre, float width)
    {
        Block(centre + new Vector3(0, 0, 0.1f), new Vector3(16f * width, 8f * width, 0.05f), new Color32(DARK, DARK, DARK, 255));
        for (int i = -3; i <= 3; i++)
            Block(centre + new Vector3(i * 2f * width, 0, 0), new Vector3(width, 6f * width, 0.1f), Color32.White);
    }

    /// <summary>The spread of luma along the row, over the span: bars read sharp as a wide spread.</summary>
    private static float Contrast(Pixels px, Vector3 from, Vector3 to)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        for (int x = (int)from.X; x <= (int)to.X; x++)
        {
            float l = SceneCapture.Luma(px.At(x, (int)from.Y));
            lo = MathF.Min(lo, l);
            hi = MathF.Max(hi, l);
        }
        return hi - lo;
    }

    [Fact]
    public void Depth_of_field_blurs_the_far_bars_and_keeps_the_bars_on_its_focal_plane_sharp()
    {
        var (plain, blurred, near, far) = fixture.Run(host =>
        {
            var cam = DarkScene(host);
            foreach (var r in Hearth.Scenes.Active.GetRootObjects().Where(o => o.Name == "Block"))
                EngineObject.DestroyImmediate(r);
            cam.FarClipPlane = 60f;
            // The far bars stand five times as far away and are five times as wide, so both sets look alike.
            Bars(new Vector3(-1.6f, 0, 0), 0.12f);
            Bars(new Vector3(8f, 0, 24f), 0.6f);
            // A bloom that adds nothing takes the first pictures, so that the picture's pooled target of this size
            // has been drawn with a depth that shaders cannot read before depth of field asks for one.
            var idle = cam.SceneObject.AddComponent<BloomKorvoOpt>();
            idle.intensity = 0f;
            var before = SceneCapture.Frame(host, 2);
            idle.Enabled = false;
            var dof = cam.SceneObject.AddComponent<DepthOfFieldKorvo>();
            dof.focalLength = 6f;
            var after = SceneCapture.Frame(host, 3);
            var nearSpan = (cam.WorldToScreenPoint(new Vector3(-2.5f, 0, 0)), cam.WorldToScreenPoint(new Vector3(-0.7f, 0, 0)));
            var farSpan = (cam.WorldToScreenPoint(new Vector3(3.5f, 0, 24f)), cam.WorldToScreenPoint(new Vector3(12.5f, 0, 24f)));
            return (before, after, nearSpan, farSpan);
        });
        blurred.Save("image-effect-depth-of-field");
        float nearPlain = Contrast(plain, near.Item1, near.Item2), nearBlurred = Contrast(blurred, near.Item1, near.Item2);
        float farPlain = Contrast(plain, far.Item1, far.Item2), farBlurred = Contrast(blurred, far.Item1, far.Item2);
        Assert.True(nearPlain > 150f && farPlain > 150f, $"without depth of field the bars read {nearPlain} near and {farPlain} far");
        Assert.True(nearBlurred >= nearPlain - 10f, $"the bars in focus went from {nearPlain} to {nearBlurred}");
        Assert.True(farBlurred <= farPlain * 0.7f, $"the far bars went only from {farPlain} to {farBlurred}");
    }
}
