/*
 * Shows one of two objects according to the portal's IsActivePortal, read when SetPortalInfo or
 * UpdatePortalInfo is called, so a later change of state needs another call.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Shows whether one warp portal is active.</summary>
public class UI_RoutePortal : UIBase
{
    public SceneObject? m_portalOn;
    public SceneObject? m_portalOff;

    [NotAuthored] public WarpPortalEventObject? m_warpPortal;

    public void SetPortalInfo(WarpPortalEventObject? portal)
    {
        m_warpPortal = portal;
        UpdatePortalInfo();
    }

    public void UpdatePortalInfo()
    {
        // A null or destroyed portal counts as inactive.
        bool active = m_warpPortal.IsAlive() && m_warpPortal!.IsActivePortal;
        if (m_portalOn.IsAlive())
            m_portalOn!.SetActive(active);
        if (m_portalOff.IsAlive())
            m_portalOff!.SetActive(!active);
    }
}
