using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// A bloom over a pyramid of temporary targets, its first level at most 512 texels wide whatever the screen: the
/// bright parts are taken, halved level by level, then added back up level by level onto the picture.
/// </summary>
[Authored]
public class BloomKorvo : Behaviour, IImageEffect
{
    private const string RGBM_KEYWORD = "USE_RGBM";
    private const string ANTI_FLICKER_KEYWORD = "ANTI_FLICKER";
    private const string LINEAR_KEYWORD = "LINEAR_COLOR";
    private const string GAMMA_KEYWORD = "GAMMA_COLOR";
    private const string WIDE_TENT_KEYWORD = "WIDE_TENT";
    private const int PREFILTER_PASS = 0;
    private const int FIRST_DOWNSAMPLE_PASS = 1;
    private const int DOWNSAMPLE_PASS = 2;
    private const int UPSAMPLE_PASS = 3;
    private const int LAST_UPSAMPLE_PASS = 4;
    private const int COMBINE_PASS = 5;

    private static readonly int s_threshold = Shader.PropertyToID("_Threshold");
    private static readonly int s_cutoff = Shader.PropertyToID("_Cutoff");
    private static readonly int s_prefilterOffs = Shader.PropertyToID("_PrefilterOffs");
    private static readonly int s_sampleScale = Shader.PropertyToID("_SampleScale");
    private static readonly int s_intensity = Shader.PropertyToID("_Intensity");
    private static readonly int s_baseTex = Shader.PropertyToID("_BaseTex");

    /// <summary>What the bloom keeps and how much of it it adds.</summary>
    [Authored]
    public struct Settings
    {
        [Min(0f)]
        public float threshold;

        [Min(0f)]
        public float exposure;

        [Min(0f)]
        public float radius;

        [Min(0f)]
        public float intensity;

        public bool highQuality;

        public bool antiFlicker;

        public static Settings defaultSettings => new()
        {
            threshold = 0.9f,
            exposure = 0.3f,
            radius = 2.0f,
            intensity = 1.0f,
            highQuality = true,
            antiFlicker = false,
        };
    }

    public Settings settings = Settings.defaultSettings;

    [NotAuthored]
    public Shader? m_Shader;

    private Material? m_Material;
    private bool m_IsInitialized;
    private int m_iteration;
    private int m_bloomTextureWidth;
    private int m_bloomTextureHeight;
    private RenderTargetFormat m_rtFormat;

    public Shader? shader => m_Shader ??= ImageEffectShaders.Find(ImageEffectShaders.BLOOM_KORVO);

    public Material? material => m_Material ??= ImageEffectHelper.CheckShaderAndCreateMaterial(shader);

    public int Iterations => m_iteration;

    public (int Width, int Height) BloomTextureSize => (m_bloomTextureWidth, m_bloomTextureHeight);

    public RenderTargetFormat TextureFormat => m_rtFormat;

    protected override void OnEnable()
    {
        if (!ImageEffectHelper.IsSupported(shader, true, false, this))
            Enabled = false;
        m_IsInitialized = false;
    }

    protected override void OnDisable()
    {
        m_Material = null;
    }

    /// <summary>Sizes the pyramid for the screen and quality and sets the material once per enabling.</summary>
    private void Initialize()
    {
        var mat = material!;
        int width = 1280;
        int screenWidth = Math.Max(1, Screen.Width), screenHeight = Math.Max(1, Screen.Height);
        int height = (int)((float)screenHeight / screenWidth * 1280f);
        if (settings.highQuality)
        {
            width = 320;
            height /= 4;
        }
        else
        {
            width = 160;
            height /= 8;
        }
        m_bloomTextureWidth = NextPowerOfTwo(width);
        m_bloomTextureHeight = NextPowerOfTwo(height);
        if (Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR))
        {
            m_rtFormat = RenderTargetFormat.DefaultHDR;
            mat.DisableKeyword(RGBM_KEYWORD);
        }
        else
        {
            m_rtFormat = RenderTargetFormat.Default;
            mat.EnableKeyword(RGBM_KEYWORD);
        }
        float logh = MathF.Log2(m_bloomTextureHeight) + settings.radius - 6f;
        int logh_i = (int)logh;
        m_iteration = Math.Max(2, logh_i);
        float exposure = settings.exposure;
        if (!settings.highQuality)
        {
            m_iteration -= 1;
            exposure += 0.1f;
        }
        mat.SetFloat(s_threshold, settings.threshold);
        float knee = Math.Clamp(exposure, 0f, 1f);
        mat.SetFloat(s_cutoff, settings.threshold - 10f * MathF.Log10(0.01f + (0.99999f - 0.01f) * knee));
        mat.SetFloat(s_prefilterOffs, -0.5f);
        float sampleScale = logh + 0.5f - logh_i;
        mat.SetFloat(s_sampleScale, sampleScale);
        // Upsampling taps more than a texel apart reach a fifth texel: the tent is read tap by tap.
        if (sampleScale > 1f)
            mat.EnableKeyword(WIDE_TENT_KEYWORD);
        else
            mat.DisableKeyword(WIDE_TENT_KEYWORD);
        mat.SetFloat(s_intensity, settings.intensity);
        if (settings.antiFlicker)
            mat.EnableKeyword(ANTI_FLICKER_KEYWORD);
        else
            mat.DisableKeyword(ANTI_FLICKER_KEYWORD);
        bool linear = QualitySettings.ActiveColorSpace == ColorSpace.Linear;
        if (linear)
        {
            mat.EnableKeyword(LINEAR_KEYWORD);
            mat.DisableKeyword(GAMMA_KEYWORD);
        }
        else
        {
            mat.DisableKeyword(LINEAR_KEYWORD);
            mat.EnableKeyword(GAMMA_KEYWORD);
        }
        m_IsInitialized = true;
    }

    /// <summary>Starts at 2 and doubles while below the value.</summary>
    internal static int NextPowerOfTwo(int value)
    {
        int n = 2;
        while (n < value)
            n *= 2;
        return n;
    }

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        var mat = material;
        if (mat == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        if (!m_IsInitialized)
            Initialize();
        int n = Math.Max(1, m_iteration);
        Texture? handed = null;
        var down = new RenderTarget[n + 1];
        var up = new RenderTarget?[n + 1];
        try
        {
            for (int k = 0; k <= n; k++)
                down[k] = Temporary(k);
            for (int k = 1; k <= n - 1; k++)
                up[k] = Temporary(k);
            Graphics.Blit(source, down[0], mat, PREFILTER_PASS);
            Graphics.Blit(down[0], down[1], mat, FIRST_DOWNSAMPLE_PASS);
            for (int k = 1; k <= n - 1; k++)
                Graphics.Blit(down[k], down[k + 1], mat, DOWNSAMPLE_PASS);
            var last = UpsampleChain(mat, down, up, n);
            // The stack right after adds the last level onto the picture in its own passes: the combine's full-size
            // pass is left out and the stack keeps that level until it has drawn.
            var stack = destination != null && m_rtFormat == RenderTargetFormat.DefaultHDR ? StackAfter() : null;
            if (stack != null)
            {
                handed = last;
                stack.TakePyramidBloom(source, last, mat.GetFloat(s_sampleScale), mat.GetFloat(s_intensity),
                    mat.IsKeywordEnabled(WIDE_TENT_KEYWORD), mat.IsKeywordEnabled(GAMMA_KEYWORD),
                    destination!.Format != RenderTargetFormat.DefaultHDR);
            }
            else
            {
                mat.SetTexture(s_baseTex, source);
                Graphics.Blit(last, destination, mat, COMBINE_PASS);
            }
        }
        finally
        {
            foreach (var t in down)
                if (t != null && !ReferenceEquals(t, handed))
                    RenderTarget.ReleaseTemporary(t);
            foreach (var t in up)
                if (t != null && !ReferenceEquals(t, handed))
                    RenderTarget.ReleaseTemporary(t);
        }
    }

    /// <summary>The stack, when it is the image effect that draws right after this one on the camera.</summary>
    private CameraPostProcessingUber? StackAfter()
    {
        bool after = false;
        foreach (var c in SceneObject.Components)
        {
            if (ReferenceEquals(c, this))
            {
                after = true;
                continue;
            }
            if (!after || c is not IImageEffect || c is Behaviour { IsActiveAndEnabled: false })
                continue;
            return c is CameraPostProcessingUber stack && stack.UberMaterial != null ? stack : null;
        }
        return null;
    }

    /// <summary>
    /// Adds the levels back up from the smallest and returns the target that the combine pass reads. Three or more
    /// levels end on U[1]; with two the smallest level is added onto D[1] straight into U[1]; with one the combine
    /// reads D[1] itself.
    /// </summary>
    private static Texture UpsampleChain(Material mat, RenderTarget[] down, RenderTarget?[] up, int n)
    {
        if (n == 1)
            return down[1];
        if (n == 2)
        {
            mat.SetTexture(s_baseTex, down[1]);
            Graphics.Blit(down[2], up[1]!, mat, LAST_UPSAMPLE_PASS);
            return up[1]!;
        }
        mat.SetTexture(s_baseTex, down[n - 1]);
        Graphics.Blit(down[n], up[n - 1]!, mat, UPSAMPLE_PASS);
        for (int k = n - 2; k >= 2; k--)
        {
            mat.SetTexture(s_baseTex, down[k]);
            Graphics.Blit(up[k + 1]!, up[k]!, mat, UPSAMPLE_PASS);
        }
        mat.SetTexture(s_baseTex, down[1]);
        Graphics.Blit(up[2]!, up[1]!, mat, LAST_UPSAMPLE_PASS);
        return up[1]!;
    }

    private RenderTarget Temporary(int level)
    {
        int w = Math.Max(1, m_bloomTextureWidth >> level), h = Math.Max(1, m_bloomTextureHeight >> level);
        var t = RenderTarget.GetTemporary(w, h, 0, m_rtFormat);
        t.Bilinear = true;
        return t;
    }
}
