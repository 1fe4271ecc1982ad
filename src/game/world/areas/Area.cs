using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// A named region of a field map, built from its row of the map's area file. Its realm and state start as the row
/// says and then follow the server's area states.
/// </summary>
[Authored]
public class Area : NObject
{
    [NotAuthored] public AreaData? m_areaData;
    [NotAuthored] public List<Zone> m_zoneList = [];

    [OptionalReference] public WarpPortalEventObject? m_startWarpPortal;
    [OptionalReference] public WarpPortalEventObject? m_endWarpPortal;
    [OptionalReference] public SceneObject? m_nameObject;

    public AreaData? AreaData => m_areaData;

    public AreaTypes Type { get; private set; }

    public E_REALM Realm { get; private set; }

    public AreaStateTypes State { get; private set; }

    /// <summary>The area's point on the field map picture.</summary>
    public Vector2 MiniMapPos { get; private set; }

    /// <summary>The anchor point on the ground.</summary>
    public Vector3 Position => Transform.Position;

    public event Action<Area> OnRealmChanaged = static _ => { };

    public event Action<Area> OnStateChanged = static _ => { };

    public void Init(AreaData areaData)
    {
        m_areaData = areaData;
        Type = areaData.Type;
        Realm = areaData.Realm;
        State = areaData.State;
        var scenes = SceneManager.instance;
        MiniMapPos = scenes.IsAlive() ? scenes!.GetMinimapPosition(areaData.Position, UI_FieldMap_Popup.MAP_IMAGE_SIZE) : Vector2.Zero;
    }

    public void AttachZone(Zone zone)
    {
        m_zoneList.Add(zone);
        zone.m_area = this;
    }

    public void DetachZone(Zone zone)
    {
        m_zoneList.Remove(zone);
        zone.m_area = null;
    }

    /// <summary>The server's realm and state for this area; the caller has matched the record's index.</summary>
    public void OnRecvAreaState(AreaState state)
    {
        Realm = state.realm;
        State = (AreaStateTypes)state.state;
    }

    /// <summary>Raises the area's cleared condition once every attached zone has lost its monsters; an area without zones counts as cleared.</summary>
    public void UpdateZoneInfo()
    {
        foreach (var zone in m_zoneList)
            if (zone.IsAlive() && !zone.IsCleared)
                return;
        GetEventHandler().MonsterDead();
    }

    /// <summary>A character outside every area stands in the realm that the scene admits, or in no realm on a map open to both.</summary>
    public static E_REALM GetRealm(Area? area)
    {
        if (area.IsAlive())
            return area!.Realm;
        return CurrentSceneRealm();
    }

    /// <summary>Outside every area a one-realm map is that realm's sanctuary, and a map open to both a battle ground.</summary>
    public static AreaStateTypes GetAreaState(Area? area)
    {
        if (area.IsAlive())
            return area!.State;
        return CurrentSceneRealm() != E_REALM.NONE ? AreaStateTypes.Sanctuary : AreaStateTypes.Battle;
    }

    public static AreaTypes GetAreaType(Area? area) => area.IsAlive() ? area!.Type : AreaTypes.None;

    private static E_REALM CurrentSceneRealm()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.m_curSceneData is { } scene ? scene.CanEnterRealm : E_REALM.NONE;
    }
}
