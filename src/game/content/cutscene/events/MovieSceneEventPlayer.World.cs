using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The events that hide NPCs, zones and scene objects, show zones' preview monsters and place props.</summary>
public partial class MovieSceneEventPlayer
{
    public const string STATIC_DOF_TEMPLATE = "Effect/Prefab/etc/StaticDOF";
    public const string STATIC_DOF_ID = "CreateStaticDOF";

    /// <summary>Shows or hides an NPC by field id; a hidden one stays hidden until a row shows it again.</summary>
    public void NPCShow(uint id, bool show)
    {
        var npcs = NPCManager.instance;
        var npc = npcs.IsAlive() ? npcs!.GetNPC(id) : null;
        if (!npc.IsAlive())
            return;
        npc!.SceneObject.SetActive(show);
        if (show)
            NpcShowList.Remove(npc);
        else if (!NpcShowList.Contains(npc))
            NpcShowList.Add(npc);
    }

    public void ShowZone(int id, bool show)
    {
        var zones = ZoneManager.instance;
        var zone = zones.IsAlive() ? zones!.GetZone(id) : null;
        if (zone.IsAlive())
            SetZoneShown(zone!, show);
    }

    public void ShowZone_InDistance(Vector3 center, float distance, bool show)
    {
        var zones = ZoneManager.instance;
        if (!zones.IsAlive())
            return;
        foreach (var zone in zones!.GetZoneInSphere(center, distance))
            SetZoneShown(zone, show);
    }

    // Showing a zone leaves it in the record: the cleanup shows it again, which changes nothing.
    private void SetZoneShown(Zone zone, bool show)
    {
        zone.SceneObject.SetActive(show);
        if (!show && !zones.Contains(zone))
            zones.Add(zone);
    }

    public void RestoreAllZone()
    {
        foreach (var zone in zones)
            if (zone.IsAlive())
                zone.SceneObject.SetActive(true);
        zones.Clear();
    }

    /// <summary>Shows or hides an object the scene information registers under a name; nothing undoes it but another row.</summary>
    public void ObjectShow(string objectName, bool show)
    {
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes!.SceneInfo : null;
        var target = info.IsAlive() ? info!.GetRefGameObject(objectName) : null;
        if (target.IsAlive())
            target!.SetActive(show);
    }

    /// <summary>Sets the AI state of the actor whose active object has that name, with the skill check.</summary>
    public void NControllerAIState(string name, AIStateTypes aistate)
    {
        var target = SceneObject.Find(name);
        var controller = target.IsAlive() && target!.ActiveInHierarchy ? target.GetComponent<NController>() : null;
        if (controller.IsAlive())
            controller!.API?.SetAiState(aistate, false, false);
    }

    /// <summary>
    /// Shows a zone's first-wave monsters before the server spawns them, for a while when a duration is given. Previews
    /// still shown for the zone are released first, so that none is left behind by a second load.
    /// </summary>
    public void PreviewMob_LoadZone(int zoneIndex, float duration)
    {
        var mapObjects = MapObjectManager.instance;
        if (!mapObjects.IsAlive())
            return;
        ReleasePreview(zoneIndex);
        var list = mapObjects!.LoadMapObjectForPreview(zoneIndex);
        if (list is null)
            return;
        previewMobDic[zoneIndex] = list;
        if (duration > 0f)
            StartTask(CoAfter(duration, () => ReleasePreview(zoneIndex)));
    }

    public void PreviewMob_LoadZoneInDistance(Vector3 center, float distance, float duration)
    {
        var zones = ZoneManager.instance;
        if (!zones.IsAlive())
            return;
        foreach (var zone in zones!.GetZoneInSphere(center, distance))
            if (zone.CurZoneData is { } data)
                PreviewMob_LoadZone(data.ID, duration);
    }

    public void PreviewMob_LoadZoneInCamera(float distance, float duration)
    {
        var zones = ZoneManager.instance;
        var camera = Camera.Main;
        if (!zones.IsAlive() || !camera.IsAlive())
            return;
        foreach (var zone in zones!.GetZoneInCamera(camera!, distance))
            if (zone.CurZoneData is { } data)
                PreviewMob_LoadZone(data.ID, duration);
    }

    public void PreviewMob_UnLoadAll()
    {
        foreach (var zoneIndex in previewMobDic.Keys.ToList())
            ReleasePreview(zoneIndex);
        previewMobDic.Clear();
    }

    private void ReleasePreview(int zoneIndex)
    {
        if (!previewMobDic.Remove(zoneIndex, out var list))
            return;
        var mapObjects = MapObjectManager.instance;
        if (mapObjects.IsAlive())
            mapObjects!.UnloadMapObjectForPreview(list);
    }

    /// <summary>
    /// Places a preloaded prop and records it under an id. A prop still recorded under the id is destroyed first, so
    /// that a second one under the same id does not leave the first behind for good.
    /// </summary>
    public void CreatePrefab(string id, string path, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        var prop = owner.IsAlive() ? owner!.GetObjectFromPool(path) : null;
        if (!prop.IsAlive())
            return;
        DestroyPrefab(id);
        prop!.Transform.Position = position;
        prop.Transform.Rotation = Euler.ToQuaternion(rotation);
        prop.Transform.LocalScale = scale;
        movieSceneMangedObject[id] = prop;
    }

    public void DestroyPrefab(string id)
    {
        if (!movieSceneMangedObject.Remove(id, out var prop))
            return;
        if (prop.IsAlive())
            EngineObject.Destroy(prop);
    }

    /// <summary>A static depth-of-field backdrop; one still standing is replaced.</summary>
    public void CreateStaticDOF(float radius, float forcalDistance, float forcalSize, float aperture, SkyboxMesh.Shape shape, float nearClipFactor)
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(STATIC_DOF_TEMPLATE);
        if (!template.IsAlive())
            return;
        DestroyStaticDOF();
        var backdrop = EngineObject.Instantiate(template);
        var generator = backdrop.GetComponentInChildren<CubemapGenerator>(includeInactive: true);
        if (generator.IsAlive())
        {
            generator!.radius = radius;
            generator.forcalDistance = forcalDistance;
            generator.forcalSize = forcalSize;
            generator.aperture = aperture;
            generator.shape = shape;
            generator.nearClipFactor = nearClipFactor;
            generator.UpdateParam();
        }
        movieSceneMangedObject[STATIC_DOF_ID] = backdrop;
    }

    public void DestroyStaticDOF() => DestroyPrefab(STATIC_DOF_ID);
}
