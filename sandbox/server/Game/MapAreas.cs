using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The areas of each map as its area file lists them, the files the client downloads: who holds each one and what
/// may happen there when a field of that map opens.
/// </summary>
public static class MapAreas
{
    private static readonly Lazy<Dictionary<int, SceneData>> s_maps =
        new(() => Ostrel.DataTypes.TableHelper.ReadCSV<SceneData>(CombatTables.Lines("TBL_MAP")).ToDictionary(row => row.SceneID));

    /// <summary>The area states a field of the map starts with, keyed by area id; none for a map without an area file.</summary>
    public static Dictionary<int, AreaState> InitialStates(uint mapIndex)
    {
        var states = new Dictionary<int, AreaState>();
        if (!s_maps.Value.TryGetValue((int)mapIndex, out var map) || string.IsNullOrEmpty(map.MapObjectFile))
            return states;
        string[] lines;
        try
        {
            lines = CombatTables.Lines(map.MapObjectFile + AreaManager.AREA_FILE_SUFFIX);
        }
        catch (InvalidOperationException)
        {
            return states;
        }
        foreach (var row in Ostrel.DataTypes.TableHelper.ReadCSV<AreaData>(lines))
            states[row.ID] = new AreaState { index = RegionIndex(mapIndex, row.ID), realm = row.Realm, state = (E_REGION_STATE)row.State };
        return states;
    }

    /// <summary>An area as the server names it: map index × 10000 + area id.</summary>
    public static int RegionIndex(uint mapIndex, int areaId) => (int)(mapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE) + areaId;
}
