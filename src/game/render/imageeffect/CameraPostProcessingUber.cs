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
        if (BloomOpt.CheckEnabled(BloomOpt.BloomOptSettings.enabled))
            BloomOpt.Prepare(source, uber);
        if (Tonemapper.CheckEnabled(Tonemapper.TonemapperSettings.enabled))
            Tonemapper.Prepare(source, uber);
        if (Lut.CheckEnabled(Lut.LutSettings.enabled))
            Lut.Prepare(source, uber);
        Graphics.Blit(source, destination, uber, 0);
    }

    /// <summary>Groups a stage's settings in the authoring tool.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SettingsGroup : Attribute
    {
    }
}
