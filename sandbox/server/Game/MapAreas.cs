using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The areas of each map as its area file lists them, the files the client downloads: who holds each one and what
/// may happen there when a field of that map opens.
/// </summary>
public static class MapAreas
{
    /// <summary>The area states a field of the map starts with, keyed by area id; none for a map without an area file.</summary>
    public static Dictionary<int, AreaState> InitialStates(uint mapIndex)
    {
        var states = new Dictionary<int, AreaState>();
        foreach (var row in MapFiles.Rows<AreaData>(mapIndex, AreaManager.AREA_FILE_SUFFIX))
            states[row.ID] = new AreaState { index = RegionIndex(mapIndex, row.ID), realm = row.Realm, state = (E_REGION_STATE)row.State };
        return states;
    }

    /// <summary>An area as the server names it: map index × 10000 + area id.</summary>
    public static int RegionIndex(uint mapIndex, int areaId) => (int)(mapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE) + areaId;

    /// <summary>
    /// The NPC index placed under a server field id (map index × 10000 + placement id) on the map; 0 when the map has
    /// no such NPC.
    /// </summary>
    public static int NpcIndexAt(uint mapIndex, uint fieldObjIndex)
    {
        if (fieldObjIndex / SandboxRules.FIELD_OBJECT_INDEX_BASE != mapIndex)
            return 0;
        int id = (int)(fieldObjIndex % SandboxRules.FIELD_OBJECT_INDEX_BASE);
        var row = MapFiles.Rows<MapObjectData>(mapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX)
            .Find(placed => placed.ID == id && placed.MapObjectType == MapObjectData.DataType.NPC);
        return row?.ObjectID ?? 0;
    }
}
