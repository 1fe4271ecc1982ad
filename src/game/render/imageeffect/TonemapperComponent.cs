/*
 * Switches the photographic curve on the shared stack material through a shader keyword and an
 * exposure value. CheckEnabled in the base calls Reset when the stage's switch flips, and Reset
 * either sets both or falls back to Init, which clears the keyword. Prepare only stores the
 * material, so an exposure edited while the stage stays on waits for the next Reset.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The stack's tone curve: the photographic curve by an exposure.</summary>
public class TonemapperComponent : PostProcessBaseComponent
{
    private const string PHOTOGRAPHIC_KEYWORD = "TONEMAPPING_PHOTOGRAPHIC";
    private static readonly int s_exposure = Shader.PropertyToID("_Exposure");

    private TonemapperSettingsSerializedData m_tonemapperSettings;
    private CpuTexture? m_tonemapperCurve;
    private readonly float m_tonemapperCurveRange = 1f;
    private Material? m_uberMaterial;

    public TonemapperComponent(TonemapperSettingsSerializedData settings) => m_tonemapperSettings = settings;

    public TonemapperSettingsSerializedData TonemapperSettings
    {
        get => m_tonemapperSettings;
        set => m_tonemapperSettings = value;
    }

    /// <summary>The curve texture, made when first asked for; the stack never fills it.</summary>
    public Texture TonemapperCurve => m_tonemapperCurve ??= new CpuTexture(256, 1) { Name = "Tonemapper curve texture", Bilinear = true };

    public float TonemapperCurveRange => m_tonemapperCurveRange;

    public override void Init(Material? uberMaterial)
    {
        base.Init(uberMaterial);
        if (uberMaterial == null)
            return;
        m_uberMaterial = uberMaterial;
        m_uberMaterial.DisableKeyword(PHOTOGRAPHIC_KEYWORD);
    }

    public override void OnDisable()
    {
        m_tonemapperCurve = null;
        m_uberMaterial = null;
    }

    public override void Reset()
    {
        // CheckEnabled records the new switch even when this returns early, so Init or Prepare
        // must have supplied the material beforehand.
        if (m_uberMaterial == null)
            return;
        if (!m_tonemapperSettings.enabled)
        {
            // Init also sets m_bPrevEnabled to false, but CheckEnabled overwrites it with the
            // current switch straight after Reset returns.
            Init(m_uberMaterial);
            return;
        }
        if (m_tonemapperSettings.tonemapper == Tonemapper.Photographic)
            m_uberMaterial.EnableKeyword(PHOTOGRAPHIC_KEYWORD);
        m_uberMaterial.SetFloat(s_exposure, m_tonemapperSettings.exposure);
    }

    public override void Prepare(Texture source, Material? uberMaterial) => m_uberMaterial = uberMaterial;
}
