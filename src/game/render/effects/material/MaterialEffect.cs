using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Swaps every material of the renderer on its object for a copy of a shared effect material and runs one factor of
/// those copies from 0 to 1 (or back) over <see cref="m_effectTime"/> seconds of game time, then ends as its destroy
/// type says.
/// </summary>
public abstract class MaterialEffect : Behaviour
{
    public enum DestroyType
    {
        /// <summary>At the end the original materials come back and the component stays.</summary>
        Self = 0,
        /// <summary>At the end the original materials come back and the component goes.</summary>
        SelfAll = 1,
        /// <summary>At the end the final factor holds and the effect materials stay.</summary>
        Keep = 2,
    }

    private const float DEFAULT_EFFECT_TIME = 2f;

    private static readonly int MainTexId = ShaderIds.MainTex;
    private static readonly int MainTexSTId = ShaderIds.MainTexST;
    private static readonly int Ramp2DId = Shader.PropertyToID("_Ramp2D");
    private static readonly int BumpMapId = Shader.PropertyToID("_BumpMap");
    private static readonly int MaskMapId = Shader.PropertyToID("_MaskMap");
    private static readonly int GlossId = Shader.PropertyToID("_Gloss");
    private static readonly int SpecularId = Shader.PropertyToID("_Specular");
    private static readonly int DiffusePowerId = Shader.PropertyToID("_DiffusePower");
    private static readonly int ColorId = ShaderIds.Color;
    private static readonly int CutoffId = Shader.PropertyToID("_Cutoff");

    protected float m_startTime;

    /// <summary>Seconds; a negative time stops every step.</summary>
    protected float m_effectTime = DEFAULT_EFFECT_TIME;

    protected DestroyType m_destroyType;

    protected bool m_isReverse;

    protected Material[]? m_originMatArray;

    protected Material[]? m_effectMatArray;

    protected LivingObject? m_target;

    /// <summary>The shared material whose copies are installed.</summary>
    protected abstract Material? EffectMaterial { get; }

    /// <summary>The property id of the animated factor.</summary>
    protected abstract int FactorParameterName { get; }

    /// <summary>The installed copies, in the order of the renderer's materials; empty while none are installed.</summary>
    public IReadOnlyList<Material> EffectMaterials => m_effectMatArray ?? [];

    /// <summary>Starts (or restarts) the effect; true when effect materials were installed.</summary>
    public virtual bool Init(DestroyType destroyType, bool isReverse, LivingObject? target)
    {
        m_destroyType = destroyType;
        m_isReverse = isReverse;
        m_target = target;
        m_startTime = Time.GameTime;
        bool installed = Install();
        if (!installed && destroyType == DestroyType.SelfAll)
            Destroy(this);
        if (target.IsAlive())
            target.MaterialChanged();
        return installed;
    }

    /// <summary>Sets the duration and steps at once, so the factor matches the time already run.</summary>
    public void SetTime(float time)
    {
        m_effectTime = time;
        Step();
    }

    /// <summary>A hook for kinds that start by themselves; none does.</summary>
    public virtual void GoStart()
    {
    }

    /// <summary>Puts the original materials back, removes a <see cref="DestroyType.SelfAll"/> effect and tells the target.</summary>
    public virtual void DestroyEffect()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer.IsAlive() && renderer.SharedMaterials.Length > 0 && m_originMatArray is not null
            && !SameMaterials(renderer.SharedMaterials, m_originMatArray))
        {
            renderer.SharedMaterials = m_originMatArray;
            // The copies are no longer drawn: let them go rather than holding every one ever made.
            m_effectMatArray = null;
        }
        if (m_destroyType == DestroyType.SelfAll)
            Destroy(this);
        if (m_target.IsAlive())
            m_target.MaterialChanged();
    }

    /// <summary>Copies what the effect shader draws with from the original: textures, lighting terms, colour and cut-off.</summary>
    protected virtual void SetMaterial(Material effect, Material original)
    {
        if (Both(effect, original, MainTexId))
            effect.MainTexture = original.MainTexture;
        // Offset and scale travel together in one vector; an original that never set them keeps the defaults.
        if (Both(effect, original, MainTexSTId))
            effect.SetVector(MainTexSTId, original.GetVector(MainTexSTId));
        foreach (var id in (ReadOnlySpan<int>)[Ramp2DId, BumpMapId, MaskMapId])
            if (Both(effect, original, id))
                effect.SetTexture(id, original.GetTexture(id));
        foreach (var id in (ReadOnlySpan<int>)[GlossId, SpecularId, DiffusePowerId])
            if (Both(effect, original, id))
                effect.SetFloat(id, original.GetFloat(id));
        if (Both(effect, original, ColorId))
            effect.SetVector(ColorId, original.GetColor(ColorId).ToVector4());
        if (Both(effect, original, CutoffId))
            effect.SetFloat(CutoffId, original.GetFloat(CutoffId));
    }

    protected override void Update() => Step();

    /// <summary>Sets the factor for the time run so far, or ends the effect once its time is up.</summary>
    protected virtual void Step()
    {
        if (m_effectTime < 0f)
            return;
        float elapsed = Time.GameTime - m_startTime;
        if (elapsed < m_effectTime)
        {
            float f = elapsed / m_effectTime;
            SetFactor(m_isReverse ? 1f - f : f);
        }
        else if (m_destroyType == DestroyType.Keep)
            SetFactor(m_isReverse ? 0f : 1f);
        else
            DestroyEffect();
    }

    /// <summary>Sets a float on every installed effect material.</summary>
    protected void SetOnEffectMaterials(int id, float value)
    {
        if (m_effectMatArray is null)
            return;
        foreach (var material in m_effectMatArray)
            material.SetFloat(id, value);
    }

    private void SetFactor(float value) => SetOnEffectMaterials(FactorParameterName, value);

    private bool Install()
    {
        var renderer = GetComponent<Renderer>();
        var source = EffectMaterial;
        if (!renderer.IsAlive() || renderer.SharedMaterials.Length == 0 || source is null)
        {
            m_effectMatArray = null;
            return false;
        }
        var current = renderer.SharedMaterials;
        // A restart of this effect keeps the true originals; its old copies are dropped, not stacked as originals.
        if (m_effectMatArray is null || m_originMatArray is null || !SameMaterials(current, m_effectMatArray))
            m_originMatArray = current;
        var copies = new Material[m_originMatArray.Length];
        for (int i = 0; i < copies.Length; i++)
        {
            var copy = new Material(source);
            SetMaterial(copy, m_originMatArray[i]);
            copies[i] = copy;
        }
        m_effectMatArray = copies;
        renderer.SharedMaterials = copies;
        return true;
    }

    // Only values the original really holds: one it leaves to the renderer's defaults (white, no tiling) must not
    // arrive on the copy as zero.
    private static bool Both(Material effect, Material original, int id) => effect.HasProperty(id) && original.Properties.Has(id);

    private static bool SameMaterials(Material[] a, Material[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (int i = 0; i < a.Length; i++)
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        return true;
    }
}
