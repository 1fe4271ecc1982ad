using System.Collections;
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// Streaming monsters and harvest objects in and out with the view agent: resources load in the background and one
/// object is made per step, preview rows first, then the one nearest the camera.
/// </summary>
public partial class MapObjectManager
{
    /// <summary>Seconds between two objects made by the creation task.</summary>
    public const float INTERVAL_CREATING = 0.1f;

    public void OnEnterViewAgentZone(Zone zone)
    {
        var zoneData = zone.CurZoneData;
        if (zoneData is null || !m_zoneMapObjectDataDictionary.TryGetValue(zoneData.ID, out var rows))
            return;
        foreach (var row in rows)
            AddMapObjectAsync(row);
    }

    /// <summary>Objects of the zone go back to their managers; rows already waiting for creation stay and are still made.</summary>
    public void OnExitViewAgentZone(Zone zone)
    {
        var zoneData = zone.CurZoneData;
        if (zoneData is null || !m_zoneMapObjectDataDictionary.TryGetValue(zoneData.ID, out var rows))
            return;
        foreach (var row in rows)
        {
            if (row.m_mapObject.IsAlive())
                RemoveMapObject(row);
            m_mapObjectsAsync.Remove(row.ID);
        }
    }

    /// <summary>Asks once for the resources of a streamed row; when they arrive for the same map the row waits for creation.</summary>
    public void AddMapObjectAsync(MapObjectData mapObjectData)
    {
        if (!m_mapObjectsAsync.TryAdd(mapObjectData.ID, mapObjectData))
            return;
        var file = m_mapObjectDataFile;
        void OnLoaded(string name, object? loaded)
        {
            // A load finishing after the map was read again belongs to a row that no longer exists.
            if (file == m_mapObjectDataFile && file.Get(mapObjectData.ID) == mapObjectData)
                m_mapObjectsToCreate.Add(mapObjectData);
        }
        switch (mapObjectData.MapObjectType)
        {
            case MapObjectData.DataType.Monster:
                var monsters = MonsterManager.instance;
                if (monsters.IsAlive())
                    monsters.ResourceLoadAsync(mapObjectData.ObjectID, OnLoaded);
                break;
            case MapObjectData.DataType.Harvest:
                HarvestManager.instance?.ResourceLoadAsync(mapObjectData.ObjectID, OnLoaded);
                break;
        }
    }

    /// <summary>Runs until the next scene load, making one waiting object per step.</summary>
    public IEnumerator CO_AddMapObjectAsync()
    {
        while (true)
        {
            if (m_mapObjectsToCreate.Count == 0)
            {
                yield return null;
                continue;
            }
            var row = PickNextToCreate();
            m_mapObjectsToCreate.Remove(row);
            var scenes = SceneManager.instance;
            uint index = ToFieldObjectIndex(row.ID, scenes.IsAlive() ? scenes.GetLoadSceneID() : 0);
            if (IsKnownToActors(row, index))
                continue;
            AddMapObject(row);
            if (row.MapObjectType == MapObjectData.DataType.Monster && row.m_mapObject.IsAlive())
            {
                var monster = row.m_mapObject.GetComponent<MonsterObject>();
                // Outside previews the actor layer shows the monster once the server reports it. A field boss made
                // again as the view comes back to its zone stays as it is made at load: the field, not the server's
                // report, shows it, once its controller has started.
                var field = FieldManager.instance;
                if (!monster.IsAlive() || !field.IsAlive() || !ReferenceEquals(field!.FieldBoss, monster))
                    row.m_mapObject.SetActive(row.isPreview);
                if (monster.IsAlive())
                    MapEventManager.instance?.LoadMonsterMapEvent(monster);
            }
            yield return new WaitSeconds(INTERVAL_CREATING);
        }
    }

    /// <summary>A preview row beats any other; among equals the strictly nearer to the camera wins.</summary>
    private MapObjectData PickNextToCreate()
    {
        var pick = m_mapObjectsToCreate[0];
        var cameras = CameraController.instance;
        var camera = cameras.IsAlive() ? cameras.CameraComponent : null;
        if (!camera.IsAlive())
            return pick;
        Vector3 eye = camera.Transform.Position;
        foreach (var entry in m_mapObjectsToCreate)
        {
            if (!pick.isPreview && entry.isPreview)
                pick = entry;
            else if (Vector3.DistanceSquared(entry.Position, eye) < Vector3.DistanceSquared(pick.Position, eye))
                pick = entry;
        }
        return pick;
    }

    private static bool IsKnownToActors(MapObjectData row, uint index)
    {
        if (row.MapObjectType == MapObjectData.DataType.Monster)
        {
            var monsters = MonsterManager.instance;
            return monsters.IsAlive() && monsters.GetMonsterByFieldObjectID(index).IsAlive();
        }
        var harvests = HarvestManager.instance;
        return row.MapObjectType == MapObjectData.DataType.Harvest && harvests.IsAlive() && harvests.GetHarvestByFieldObjectID(index).IsAlive();
    }

    /// <summary>The rows of a zone's first wave, asked for and marked for a cutscene's preview; null without zone or wave.</summary>
    public List<MapObjectData>? LoadMapObjectForPreview(int zoneID)
    {
        var zone = ZoneManager.instance?.GetZone(zoneID);
        var wave = zone.IsAlive() ? zone.GetFirstWaveData() : null;
        if (wave is null)
            return null;
        var rows = new List<MapObjectData>();
        int[] slots = [wave.RespawnObj1, wave.RespawnObj2, wave.RespawnObj3, wave.RespawnObj4, wave.RespawnObj5,
            wave.RespawnObj6, wave.RespawnObj7, wave.RespawnObj8, wave.RespawnObj9, wave.RespawnObj10];
        foreach (int id in slots)
        {
            if (id <= 0 || m_mapObjectDataFile.Get(id) is not { } row)
                continue;
            row.isPreview = true;
            AddMapObjectAsync(row);
            rows.Add(row);
        }
        return rows;
    }

    public void UnloadMapObjectForPreview(List<MapObjectData> rows)
    {
        foreach (var row in rows)
            row.isPreview = false;
    }

    /// <summary>A map event shows a placed object: a party dungeon plays the short show-up, elsewhere listeners hear of it.</summary>
    public void OnShowUpMapObject(MapEventData mapEventData)
    {
        var row = m_mapObjectDataFile.Get(mapEventData.ActionField);
        if (row is null || !row.m_mapObject.IsAlive())
            return;
        var scenes = SceneManager.instance;
        var movies = MovieSceneManager.instance;
        if (scenes.IsAlive() && scenes.IsDungeonScene() && movies.IsAlive()
            && IndunRuleDataTable.instance.GetItemFromPool(scenes.GetLoadSceneID())?.Type == IndunRuleData.IndunType.Party)
        {
            StartTask(movies.CO_MapObject_ShowUpSimple(row));
            return;
        }
        OnShowUpMapObjectEvent(row);
    }

    public void OnEnterBossZone(MapEventData mapEventData)
    {
    }

    public void OnExitBossZone(MapEventData mapEventData)
    {
    }
}
