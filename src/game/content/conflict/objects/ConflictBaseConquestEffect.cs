using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// A base's conquest effect, tinted by who is taking the base: blue as strong as the empire's progress, red as strong
/// as the alliance's, black while neither. The tint goes through one property block; the materials stay as authored.
/// </summary>
[Authored]
public class ConflictBaseConquestEffect : ConflictEffect
{
    private const string TINT_COLOR = "_TintColor";
    private static readonly int s_TintColorId = Shader.PropertyToID(TINT_COLOR);

    public Renderer[]? m_ChangeColorRenderers;
    [NotAuthored] public float[]? m_Alphas;
    [NotAuthored] public PropertyBlock? m_MaterialPropertyBlock;
    [NotAuthored] public float m_RealmRatio;

    protected override void OnCreate()
    {
        if (m_ChangeColorRenderers is null || m_ChangeColorRenderers.Length == 0)
        {
            Destroy(this);
            return;
        }
        m_Alphas = new float[m_ChangeColorRenderers.Length];
        m_MaterialPropertyBlock = new PropertyBlock();
        for (int i = 0; i < m_ChangeColorRenderers.Length; i++)
        {
            var material = m_ChangeColorRenderers[i].IsAlive() ? m_ChangeColorRenderers[i].SharedMaterial : null;
            m_Alphas[i] = material is not null && material.HasProperty(s_TintColorId) ? material.GetColor(s_TintColorId).A : 0f;
        }
        SetRealmRatio(0f);
    }

    /// <summary>Signed share of the conquest done: above 0 the empire is taking the base, below 0 the alliance.</summary>
    public void SetRealmRatio(float realmRatio)
    {
        m_RealmRatio = realmRatio;
        if (m_ChangeColorRenderers is null || m_Alphas is null || m_MaterialPropertyBlock is null)
            return;
        for (int i = 0; i < m_ChangeColorRenderers.Length; i++)
        {
            var renderer = m_ChangeColorRenderers[i];
            if (!renderer.IsAlive())
                continue;
            float alpha = m_Alphas[i];
            var color = realmRatio > 0f ? new Color(0f, 0f, realmRatio, alpha) : new Color(-realmRatio, 0f, 0f, alpha);
            m_MaterialPropertyBlock.Set(s_TintColorId, PropertyValue.Of(color));
            renderer!.SetPropertyBlock(m_MaterialPropertyBlock);
        }
    }
}
