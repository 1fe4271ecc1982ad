using Hearth;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>The rim light a boss monster wears in its fury phase.</summary>
public partial class MonsterObject
{
    private const string SKINNED_MESH_PATH = "Model/SkinnedMesh";
    private const float FURY_RIM_TARGET = 2f;
    private const float FURY_START_TIME = 3f;
    private const float FURY_END_TIME = 1f;

    public bool IsFuryEffect => m_isFuryEffect;

    /// <summary>The rim-light adapter of the model's skinned mesh, found or added on first use; null without that child.</summary>
    public RimEffectPropertyAdapter? HitEffectAdapter
    {
        get
        {
            if (m_hitEffectAdapterSearched)
                return m_hitEffectPropertyAdapter;
            m_hitEffectAdapterSearched = true;
            var root = BaseObject.IsAlive() ? BaseObject.Transform : Transform;
            var mesh = root.Find(SKINNED_MESH_PATH);
            if (mesh.IsAlive())
            {
                var adapter = mesh.SceneObject.GetComponent<RimEffectPropertyAdapter>();
                m_hitEffectPropertyAdapter = adapter.IsAlive() ? adapter : mesh.SceneObject.AddComponent<RimEffectPropertyAdapter>();
            }
            return m_hitEffectPropertyAdapter;
        }
    }

    public void StartFuryEffect()
    {
        var adapter = HitEffectAdapter;
        if (!adapter.IsAlive())
            return;
        m_isFuryEffect = true;
        adapter.rimExponential.destinationValue = FURY_RIM_TARGET;
        adapter.rimPower.destinationValue = 0f;
        adapter.DORimEffect(FURY_RIM_TARGET, FURY_START_TIME).SetEase(Ease.OutQuad);
    }

    /// <summary>Does nothing unless the fury light was started on a model that has an adapter.</summary>
    public void EndFuryEffect()
    {
        if (!m_hitEffectPropertyAdapter.IsAlive() || !m_isFuryEffect)
            return;
        m_isFuryEffect = false;
        m_hitEffectPropertyAdapter.rimPower.destinationValue = FURY_RIM_TARGET;
        m_hitEffectPropertyAdapter.DORimEffect(0f, FURY_END_TIME).SetEase(Ease.InOutQuad);
    }
}
