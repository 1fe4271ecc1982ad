using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// The one-pass stack on a camera: bloom, tonemapping and a colour table, each prepared by its stage and applied in
/// one full-screen pass. A stage's settings reach the pass when its switch changes or the component is enabled.
/// </summary>
[Authored]
public class CameraPostProcessingUber : Behaviour, IImageEffect
{
    private const string GAMMA_KEYWORD = "GAMMA_COLORSPACE";
    private const string PYRAMID_BLOOM_KEYWORD = "PYRAMID_BLOOM";
    private const string PYRAMID_BLOOM_LDR_KEYWORD = "PYRAMID_BLOOM_LDR";
    private const string WIDE_TENT_KEYWORD = "WIDE_TENT";
    private const string PYRAMID_GAMMA_KEYWORD = "GAMMA_COLOR";
    private static readonly int s_pyramidBloomTex = Shader.PropertyToID("_PyramidBloomTex");
    private static readonly int s_pyramidBloomParams = Shader.PropertyToID("_PyramidBloomParams");

    [SettingsGroup]
    public BloomOptSettingsSerializedData m_bloomOptSettings = BloomOptSettingsSerializedData.defaultSettings;

    private BloomOptComponent? m_bloomOpt;

    [SettingsGroup]
    public TonemapperSettingsSerializedData m_tonemapperSettings = TonemapperSettingsSerializedData.defaultSettings;

    private TonemapperComponent? m_tonemapper;

    [SettingsGroup]
    public LUTSettingsSerializedData m_lutSettings = LUTSettingsSerializedData.defaultSettings;

    private LutComponent? m_lut;

    [NotAuthored]
    public Shader? m_UberShader;

    private Material? m_UberMaterial;

    // The pyramid bloom drawn just before, left for this frame's passes to add: the scene it would have been added
    // onto, its last level (a temporary this stack gives back), and how that level is read.
    private RenderTarget? m_pyramidPicture;
    private RenderTarget? m_pyramidBloom;
    private Vector4 m_pyramidParams;
    private bool m_pyramidWideTent, m_pyramidGamma, m_pyramidLowRange;

    public BloomOptComponent BloomOpt => m_bloomOpt ??= new BloomOptComponent(m_bloomOptSettings);

    public TonemapperComponent Tonemapper => m_tonemapper ??= new TonemapperComponent(m_tonemapperSettings);

    public LutComponent Lut => m_lut ??= new LutComponent(m_lutSettings);

    public Shader? UberShader => m_UberShader ??= ImageEffectShaders.Find(ImageEffectShaders.UBER);

    public Material? UberMaterial
    {
        get
        {
            if (m_UberMaterial == null && UberShader != null)
                m_UberMaterial = new Material(UberShader, "CameraPostProcessingUber");
            return m_UberMaterial;
        }
    }

    protected override void OnEnable()
    {
        var uber = UberMaterial;
        BloomOpt.Init(uber);
        Tonemapper.Init(uber);
        Lut.Init(uber);
        if (uber == null)
            return;
        if (QualitySettings.ActiveColorSpace == ColorSpace.Gamma)
            uber.EnableKeyword(GAMMA_KEYWORD);
        else
            uber.DisableKeyword(GAMMA_KEYWORD);
    }

    protected override void OnDisable()
    {
        ReleasePyramidBloom();
        m_bloomOpt?.OnDisable();
        m_tonemapper?.OnDisable();
        m_lut?.OnDisable();
        m_UberMaterial = null;
        m_tonemapper = null;
        m_lut = null;
    }

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        var uber = UberMaterial;
        // With the pyramid bloom left to this stack, its passes read the scene and add the bloom themselves.
        var picture = m_pyramidBloom != null ? m_pyramidPicture! : source;
        try
        {
            ApplyPyramidBloom(uber);
            ApplyPyramidBloom(BloomOpt.BloomOptMaterial);
            if (BloomOpt.CheckEnabled(BloomOpt.BloomOptSettings.enabled))
                BloomOpt.Prepare(picture, uber);
            if (Tonemapper.CheckEnabled(Tonemapper.TonemapperSettings.enabled))
                Tonemapper.Prepare(picture, uber);
            if (Lut.CheckEnabled(Lut.LutSettings.enabled))
                Lut.Prepare(picture, uber);
            Graphics.Blit(picture, destination, uber, 0);
        }
        finally
        {
            ReleasePyramidBloom();
        }
    }

    /// <summary>
    /// Takes the pyramid bloom's last level to add onto <paramref name="picture"/> in this frame's passes, in place of
    /// the bloom's own combine: the tent's spacing and the intensity it adds by, whether its tent is read tap by tap,
    /// whether it works in gamma, and whether the combined picture would have been kept in eight bits. The level is
    /// a temporary target that this stack gives back once it has drawn.
    /// </summary>
    internal void TakePyramidBloom(RenderTarget picture, Texture bloom, float sampleScale, float intensity, bool wideTent, bool gamma, bool lowRange)
    {
        ReleasePyramidBloom();
        m_pyramidPicture = picture;
        m_pyramidBloom = (RenderTarget)bloom;
        m_pyramidParams = new Vector4(sampleScale, intensity, 0f, 0f);
        m_pyramidWideTent = wideTent;
        m_pyramidGamma = gamma;
        m_pyramidLowRange = lowRange;
    }

    private void ApplyPyramidBloom(Material? material)
    {
        if (material == null)
            return;
        bool on = m_pyramidBloom != null;
        SetKeyword(material, PYRAMID_BLOOM_KEYWORD, on);
        if (!on)
            return;
        SetKeyword(material, PYRAMID_BLOOM_LDR_KEYWORD, m_pyramidLowRange);
        SetKeyword(material, WIDE_TENT_KEYWORD, m_pyramidWideTent);
        SetKeyword(material, PYRAMID_GAMMA_KEYWORD, m_pyramidGamma);
        material.SetTexture(s_pyramidBloomTex, m_pyramidBloom);
        material.SetVector(s_pyramidBloomParams, m_pyramidParams);
    }

    private static void SetKeyword(Material material, string keyword, bool on)
    {
        if (on)
            material.EnableKeyword(keyword);
        else
            material.DisableKeyword(keyword);
    }

    private void ReleasePyramidBloom()
    {
        if (m_pyramidBloom != null)
            RenderTarget.ReleaseTemporary(m_pyramidBloom);
        m_pyramidBloom = null;
        m_pyramidPicture = null;
    }

    /// <summary>Groups a stage's settings in the authoring tool.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SettingsGroup : Attribute
    {
    }
}
