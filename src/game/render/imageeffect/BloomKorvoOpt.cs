/*
 * Draws a bloom as a camera image effect: Initialize sets up the material and the two targets on
 * the first frame after an enabling, and OnRenderImage then filters, blurs and adds on each frame.
 * OnDisable drops the material, so its keyword and parameters have to be set again after an
 * enabling, which mInitialized tracks. Changes to threshold, radius or intensity while enabled
 * therefore wait for the next enabling.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>A cheap bloom: the bright parts blurred in two fixed targets sized once per radius, added in one pass.</summary>
[Authored]
public class BloomKorvoOpt : Behaviour, IImageEffect
{
    private const string RGBM_KEYWORD = "USE_RGBM";
    private const int COMBINE_PASS = 0;
    private const int PREFILTER_PASS = 1;
    private const int BLUR_HORIZONTAL_PASS = 2;
    private const int BLUR_VERTICAL_PASS = 3;
    private static readonly int s_parameter = Shader.PropertyToID("_Parameter");
    private static readonly int s_bloom = Shader.PropertyToID("_Bloom");

    [Min(0f)]
    public float threshold = 0.9f;

    [Min(0f)]
    public float radius = 2.0f;

    [Min(0f)]
    public float intensity = 1.0f;

    [NotAuthored]
    public Shader? m_Shader;

    /// <summary>
    /// The radius the two targets were built for; it starts at 0, so a radius of 0 relies on the
    /// null tests in Initialize for its first targets.
    /// </summary>
    private float prevRadius;
    private Material? m_Material;
    private bool mInitialized;
    private RenderTarget? downsampledRT0;
    private RenderTarget? downsampledRT1;

    public Shader? shader => m_Shader ??= ImageEffectShaders.Find(ImageEffectShaders.BLOOM_KORVO_OPT);

    public Material? material => m_Material ??= ImageEffectHelper.CheckShaderAndCreateMaterial(shader);

    public RenderTarget? DownsampledRT0 => downsampledRT0;

    public RenderTarget? DownsampledRT1 => downsampledRT1;

    protected override void OnEnable()
    {
        if (!ImageEffectHelper.IsSupported(shader, true, false, this))
            Enabled = false;
        mInitialized = false;
    }

    protected override void OnDisable()
    {
        m_Material = null;
        PostProcessBaseComponent.ReleaseTarget(downsampledRT0);
        PostProcessBaseComponent.ReleaseTarget(downsampledRT1);
    }

    private void Initialize()
    {
        var mat = material!;
        if (PostProcessBaseComponent.NeedsRgbm)
            mat.EnableKeyword(RGBM_KEYWORD);
        else
            mat.DisableKeyword(RGBM_KEYWORD);
        mat.SetVector(s_parameter, new Vector4(1f, 0f, threshold, intensity));
        if (radius != prevRadius || downsampledRT0 == null || downsampledRT1 == null)
        {
            prevRadius = radius;
            PostProcessBaseComponent.CreateBloomTargets(radius, ref downsampledRT0, ref downsampledRT1);
        }
        mInitialized = true;
    }

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        var mat = material;
        if (mat == null)
        {
            // Without a material the picture still has to reach the destination, so it is copied
            // unchanged.
            Graphics.Blit(source, destination);
            return;
        }
        if (!mInitialized)
            Initialize();
        Graphics.Blit(source, downsampledRT0!, mat, PREFILTER_PASS);
        // The two targets are used in turn: the blur goes from the first to the second and back,
        // so the finished bloom ends in the first and overwrites the filtered picture.
        Graphics.Blit(downsampledRT0!, downsampledRT1!, mat, BLUR_HORIZONTAL_PASS);
        Graphics.Blit(downsampledRT1!, downsampledRT0!, mat, BLUR_VERTICAL_PASS);
        mat.SetTexture(s_bloom, downsampledRT0);
        Graphics.Blit(source, destination, mat, COMBINE_PASS);
    }
}
