using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Keeps a model's renderers and their original materials, and attaches the visibility controller.</summary>
public class RendererController : Behaviour
{
    private Renderer[] m_rendererArray = [];
    private readonly List<Material> m_originMatList = [];

    public Renderer[] RendererArray => m_rendererArray;

    public List<Material> OriginMatList => m_originMatList;

    /// <summary>Keeps the renderers and their materials in order; with a listener every renderer reports its visibility to it.</summary>
    public void SetRendererArray(Renderer[] renderers, IVisibleListner? visibleListner)
    {
        m_originMatList.Clear();
        m_rendererArray = renderers;
        foreach (var renderer in renderers)
            m_originMatList.AddRange(renderer.SharedMaterials);
        if (visibleListner is null)
            return;
        foreach (var renderer in renderers)
            renderer.SceneObject.GetOrAddComponent<VisibleController>().listner = visibleListner;
    }

    /// <summary>
    /// One visibility controller for the model: on the last level of detail's first renderer when the levels have
    /// renderers, else on the first renderer; null without a listener or renderers.
    /// </summary>
    public VisibleController? SetVisibleController(IVisibleListner? visibleListner, LodGroup? lodGroup)
    {
        if (lodGroup.IsAlive() && lodGroup.LodCount > 0 && lodGroup.GetLods()[0].Renderers.Length > 0)
        {
            var lods = lodGroup.GetLods();
            var firsts = new Renderer[lods.Count];
            for (int i = 0; i < lods.Count; i++)
                firsts[i] = lods[i].Renderers[0];
            var lodController = firsts[^1].SceneObject.GetOrAddComponent<VisibleController>();
            lodController.Initialize(visibleListner, firsts);
            lodController.BecameVisible();
            return lodController;
        }
        if (visibleListner is null || m_rendererArray.Length == 0)
            return null;
        var controller = m_rendererArray[0].SceneObject.GetOrAddComponent<VisibleController>();
        controller.Initialize(visibleListner, m_rendererArray);
        controller.BecameVisible();
        return controller;
    }
}
