using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public abstract partial class LivingObject
{
    /// <summary>The last level's transition height once culling is switched off: the model practically always draws.</summary>
    public const float LOD_CULL_OFF_HEIGHT = 0.001f;

    public const string BODY_LINK_PREFIX = "BodyLink";

    public const string LOD_GROUP_NULL_LOG = "{0} lodgroup null.";

    /// <summary>Collects the renderers below the actor that are active now.</summary>
    public void ConnectRenderer() => m_rendererArray = GetComponentsInChildren<Renderer>(includeInactive: false);

    /// <summary>Collects the model's hit points: descendants named "BodyLink…", each child before its own children.</summary>
    public void ConnectColliders()
    {
        m_bodyLinks.Clear();
        UtilCode.FindAllBodyLink(Transform, m_bodyLinks);
    }

    /// <summary>Keeps the model drawn at any distance (arena enemy bots).</summary>
    public void SetLODCullOff()
    {
        if (!m_LODGroup.IsAlive() || m_LODGroup.LodCount == 0)
            return;
        var lods = m_LODGroup.GetLods().ToArray();
        var last = lods[^1];
        lods[^1] = last with { ScreenRelativeTransitionHeight = LOD_CULL_OFF_HEIGHT };
        m_LODGroup.SetLods(lods);
    }

    /// <summary>Applies <see cref="useLightProbe"/> to the renderers, only while the application's probe switch is on.</summary>
    public void ApplyUseLightProbe()
    {
        var app = GameApp.instance;
        if (!app.IsAlive() || !app.enableLightProbeTest)
            return;
        var usage = useLightProbe ? LightProbeUsage.BlendProbes : LightProbeUsage.Off;
        if (!m_LODGroup.IsAlive())
        {
            if (m_rendererArray is null)
            {
                ConnectRenderer();
                Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, LOD_GROUP_NULL_LOG, SceneObject.Name));
            }
            foreach (var renderer in m_rendererArray!)
                if (renderer.IsAlive())
                    renderer.LightProbeUsage = usage;
            return;
        }
        foreach (var lod in m_LODGroup.GetLods())
            foreach (var renderer in lod.Renderers)
                if (renderer.IsAlive())
                    renderer.LightProbeUsage = usage;
    }

    /// <summary>Rebuilds the animation clips and the preview skills; for controls and animation events bound to it.</summary>
    public void ReloadAnimationClip()
    {
        m_Controllers?.AnimationController?.InitAnimation(false);
        m_Controllers?.ActiveSkillController?.InitPreviewActiveSkill();
    }
}
