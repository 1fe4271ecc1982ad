/*
 * Copies the sorting layer of the nearest UI frame above this object onto the particle renderers
 * beneath it, inactive ones included. The frame's sub-layer wins over its main layer unless it is
 * NONE.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Particles;

namespace Ostrel;

/// <summary>Puts the particle systems of an effect shown inside a UI frame into that frame's sorting layer, once.</summary>
[Authored]
public class ParticleSortingGroup : Behaviour
{
    public ParticleSystem[] particles = [];

    public UIFrame? parentFrame;

    public string sortingLayer = Hearth.UI.SortingLayers.DEFAULT;

    [AuthoredField]
    public int orderInLayer;

    protected override void Start() => Connect();

    /// <summary>
    /// Start runs this once; after a move to another frame it must be called again, since nothing
    /// tracks the parent. Without a live frame it returns early, leaving the layer, the particle
    /// list and the renderers untouched.
    /// </summary>
    public void Connect()
    {
        parentFrame = GetComponentInParent<UIFrame>(includeInactive: true);
        if (!parentFrame.IsAlive())
            return;
        sortingLayer = parentFrame.subLayer != UIFrame.SubLayer.NONE
            ? UtilCode.UI.SubLayerToSortingOrder(parentFrame.subLayer)
            : UtilCode.UI.LayerToSortingOrder(parentFrame.m_uiLayer);
        particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in particles)
        {
            var renderer = system.GetComponent<ParticleSystemRenderer>();
            if (!renderer.IsAlive())
                continue;
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = orderInLayer;
        }
    }
}
