/*
 * Makes a blurred copy of the picture's bright parts and leaves the adding to the stack's
 * full-screen material. CameraPostProcessingUber calls Init on enabling and, when CheckEnabled
 * returns true, Prepare before its own pass; Reset carries the settings into the materials and
 * targets. Reset can act only once it has the stack's material, and Prepare can draw only once
 * Reset has made the targets. An edited threshold, intensity or radius has no effect until Reset
 * runs.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// The stack's bloom: the bright parts of the picture, blurred in two fixed targets sized once per radius, handed to
/// the stack's pass as "_BloomTex".
/// </summary>
public class BloomOptComponent : PostProcessBaseComponent
{
    private const string BLOOM_KEYWORD = "BLOOM";
    private const string RGBM_KEYWORD = "USE_RGBM";
    private static readonly int s_parameter = Shader.PropertyToID("_Parameter");
    private static readonly int s_bloomTex = Shader.PropertyToID("_BloomTex");

    private BloomOptSettingsSerializedData m_bloomOptSettings;
    private Material? m_uberMaterial;
    private Shader? m_bloomOptShader;
    private Material? m_bloomOptMaterial;
    private RenderTarget? m_downsampledRT0;
    private RenderTarget? m_downsampledRT1;
    private float m_prevRadius;

    public BloomOptComponent(BloomOptSettingsSerializedData settings) => m_bloomOptSettings = settings;

    public BloomOptSettingsSerializedData BloomOptSettings
    {
        get => m_bloomOptSettings;
        set => m_bloomOptSettings = value;
    }

    public RenderTarget? DownsampledRT0 => m_downsampledRT0;

    public RenderTarget? DownsampledRT1 => m_downsampledRT1;

    /// <summary>
    /// Built on first access and kept through OnDisable; it stays null while the shader can't be
    /// found.
    /// </summary>
    public Material? BloomOptMaterial
    {
        get
        {
            m_bloomOptShader ??= ImageEffectShaders.Find(ImageEffectShaders.BLOOM_OPT_COMPONENT);
            if (m_bloomOptMaterial == null && m_bloomOptShader != null)
                m_bloomOptMaterial = new Material(m_bloomOptShader, "BloomOptComponent");
            return m_bloomOptMaterial;
        }
    }

    public override void Init(Material? uberMaterial)
    {
        base.Init(uberMaterial);
        if (uberMaterial == null)
            return;
        m_uberMaterial = uberMaterial;
        m_uberMaterial.DisableKeyword(BLOOM_KEYWORD);
    }

    public override void OnDisable()
    {
        m_uberMaterial = null;
        ReleaseTarget(m_downsampledRT0);
        ReleaseTarget(m_downsampledRT1);
    }

    public override void Reset()
    {
        if (m_uberMaterial == null)
            return;
        if (!m_bloomOptSettings.enabled)
        {
            // Init is called again for its effect on the keyword: it turns BLOOM off in the
            // stack's material.
            Init(m_uberMaterial);
            // A stage switched off gives its targets' storage back; they are made again when it is switched on.
            ReleaseTarget(m_downsampledRT0);
            ReleaseTarget(m_downsampledRT1);
            return;
        }
        m_uberMaterial.EnableKeyword(BLOOM_KEYWORD);
        var material = BloomOptMaterial;
        if (material != null)
        {
            if (NeedsRgbm)
                material.EnableKeyword(RGBM_KEYWORD);
            else
                material.DisableKeyword(RGBM_KEYWORD);
            material.SetVector(s_parameter, new Vector4(1f, 0f, m_bloomOptSettings.threshold, m_bloomOptSettings.intensity));
        }
        // An exact comparison is enough, as m_prevRadius is a copy of the setting; the null tests
        // cover the first run, when a radius of 0 would equal the field's starting value.
        if (m_bloomOptSettings.radius != m_prevRadius || m_downsampledRT0 == null || m_downsampledRT1 == null)
        {
            m_prevRadius = m_bloomOptSettings.radius;
            CreateBloomTargets(m_prevRadius, ref m_downsampledRT0, ref m_downsampledRT1);
        }
    }

    public override void Prepare(Texture source, Material? uberMaterial)
    {
        m_uberMaterial = uberMaterial;
        var material = BloomOptMaterial;
        // Until Reset has made both targets there is nothing to draw into, so the stack's material
        // is left with the bloom texture it had.
        if (material == null || m_downsampledRT0 == null || m_downsampledRT1 == null)
            return;
        Graphics.Blit(source, m_downsampledRT0, material, 0);
        Graphics.Blit(m_downsampledRT0, m_downsampledRT1, material, 1);
        // The last pass writes back into the first target, which is therefore the one handed on.
        Graphics.Blit(m_downsampledRT1, m_downsampledRT0, material, 2);
        m_uberMaterial?.SetTexture(s_bloomTex, m_downsampledRT0);
    }
}
