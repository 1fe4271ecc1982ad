/*
 * Turns a row's target and action into a call and runs it. AttachEventAction stores the resolved
 * call in the row's own delegate list, and Raise runs that list, noting non-repeating rows in
 * m_raisedMapEvents so that raising them again does nothing. Recv_AllInvokedMapEvents sends the
 * server's ids through the same Raise, so a row that has already run here is not run twice.
 * Emptying the record, as ClearMapEvents does, lets its rows run again.
 */
using Hearth;

namespace Ostrel;

/// <summary>Binding a row's action to its target, and running a row once or every time.</summary>
public partial class MapEventManager
{
    /// <summary>Resolves the target now and appends the call its action names; other pairings bind nothing.</summary>
    public void AttachEventAction(MapEventData row)
    {
        // Appends without looking for an earlier binding, so a caller that binds a row again must
        // empty the list first, or the action runs twice per raise.
        if (Resolve(row) is { } call)
            row.m_mapEventDelegate.Add(call);
    }

    /// <summary>
    /// The returned call is tied to the target instance alive at this moment; a monster built anew
    /// needs a new binding, which LoadMonsterMapEvent makes. Scene and EventSay targets go to a
    /// manager and ignore TargetID.
    /// </summary>
    private static Action<MapEventData>? Resolve(MapEventData row)
    {
        switch (row.TargetType, row.EventAction)
        {
            case (MapEventData.ObjectType.Zone, MapEventData.ActionType.Spawn):
                return ZoneManager.instance?.GetZone(row.TargetID) is { } spawnZone && spawnZone.IsAlive() ? spawnZone.RespawnAllMonster : null;
            case (MapEventData.ObjectType.Zone, MapEventData.ActionType.ClearMonster):
                return ZoneManager.instance?.GetZone(row.TargetID) is { } clearZone && clearZone.IsAlive() ? clearZone.DieAllMonster : null;
            case (MapEventData.ObjectType.Monster, MapEventData.ActionType.Spawn):
                return PlacedComponent<MonsterObject>(row.TargetID) is { } spawned && spawned.IsAlive() ? spawned.SpawnMonster : null;
            case (MapEventData.ObjectType.Monster, MapEventData.ActionType.Die):
                return PlacedComponent<MonsterObject>(row.TargetID) is { } dying && dying.IsAlive() ? dying.DieMonster : null;
            case (MapEventData.ObjectType.EventObject, MapEventData.ActionType.Active):
                return PlacedComponent<EventObject>(row.TargetID) is { } shown && shown.IsAlive() ? shown.ActiveEventObject : null;
            case (MapEventData.ObjectType.EventObject, MapEventData.ActionType.Deactive):
                return PlacedComponent<EventObject>(row.TargetID) is { } hidden && hidden.IsAlive() ? hidden.DeactiveEventObject : null;
            case (MapEventData.ObjectType.Scene, MapEventData.ActionType.ClearStage):
                return SceneManager.instance is { } stage && stage.IsAlive() ? stage.OnStageComplete : null;
            case (MapEventData.ObjectType.Scene, MapEventData.ActionType.ShowUpMapObject):
                return MapObjectManager.instance is { } showUp && showUp.IsAlive() ? showUp.OnShowUpMapObject : null;
            case (MapEventData.ObjectType.Scene, MapEventData.ActionType.GoToScene):
                return SceneManager.instance is { } travel && travel.IsAlive() ? travel.OnGoToScene : null;
            case (MapEventData.ObjectType.Scene, MapEventData.ActionType.EnterBossZone):
                return MapObjectManager.instance is { } enter && enter.IsAlive() ? enter.OnEnterBossZone : null;
            case (MapEventData.ObjectType.Scene, MapEventData.ActionType.ExitBossZone):
                return MapObjectManager.instance is { } exit && exit.IsAlive() ? exit.OnExitBossZone : null;
            case (MapEventData.ObjectType.EventSay, MapEventData.ActionType.Active):
                return EventSayManager.instance is { } says && says.IsAlive() ? says.ShowEventSay : null;
            default:
                return null;
        }
    }

    /// <summary>A repeating row runs every time and is not recorded; any other runs once per map.</summary>
    public void Raise(MapEventData row)
    {
        if (row.Repeat)
        {
            RunBound(row);
            return;
        }
        if (WasRaised(row))
            return;
        // A row that found no target when it was filed gets another try here. Repeating rows have
        // returned by now and run only what is already bound.
        if (row.m_mapEventDelegate.Count == 0)
            AttachEventAction(row);
        RunBound(row);
        m_raisedMapEvents.Add(row);
    }

    private static void RunBound(MapEventData row)
    {
        // Loops over a copy, because a call may rebind this very row and changing a list during
        // its own enumeration throws.
        foreach (var call in row.m_mapEventDelegate.ToList())
            call(row);
    }

    public bool WasRaised(MapEventData row) => m_raisedMapEvents.Contains(row);

    public void Send_AllInvokedMapEvents(SceneData sceneData) => PacketFlow.Send_CS_ShowMeAllInvokedMapEvents(sceneData.SceneID);

    /// <summary>A first answer starts the record afresh; a continued one extends it.</summary>
    public void Recv_AllInvokedMapEvents(int[] mapEventIndices, bool isContinue)
    {
        var found = new List<MapEventData>();
        foreach (int id in mapEventIndices)
        {
            if (m_mapEventDataFile.Get(id) is not { } row)
                continue;
            // Must come before the record is cleared, since Raise uses it to skip rows already
            // run. With 5 and 7 recorded, a first answer of 7 and 9 skips 7, runs 9 and leaves 7
            // and 9 recorded.
            Raise(row);
            found.Add(row);
        }
        if (!isContinue)
            m_raisedMapEvents.Clear();
        foreach (var row in found)
            if (!m_raisedMapEvents.Contains(row))
                m_raisedMapEvents.Add(row);
    }
}
