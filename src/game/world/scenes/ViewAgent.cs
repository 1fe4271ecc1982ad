using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>
/// The trigger sphere carried by the player: the zones it touches are in view, so the map objects of those zones are
/// made and those of the zones it leaves are taken away.
/// </summary>
[Authored]
public sealed class ViewAgent : Behaviour, ITriggerHandler
{
    public SphereCollider? m_collider;

    [NotAuthored] public MapObjectManager? mapObjectManager;

    public float Radius
    {
        set
        {
            if (m_collider.IsAlive())
                m_collider!.Radius = value;
        }
    }

    protected override void OnCreate() => mapObjectManager = MapObjectManager.instance;

    public void OnTriggerEnter(Collider other)
    {
        var zone = other.GetComponent<Zone>();
        if (zone.IsAlive() && mapObjectManager.IsAlive())
            mapObjectManager!.OnEnterViewAgentZone(zone!);
    }

    public void OnTriggerExit(Collider other)
    {
        var zone = other.GetComponent<Zone>();
        if (zone.IsAlive() && mapObjectManager.IsAlive())
            mapObjectManager!.OnExitViewAgentZone(zone!);
    }
}
