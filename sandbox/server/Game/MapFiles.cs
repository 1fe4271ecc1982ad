namespace Ostrel.Sandbox.Game;

/// <summary>The per-map files the client downloads, read by the server for what they say about a field of the map.</summary>
public static class MapFiles
{
    private static readonly Lazy<Dictionary<int, SceneData>> s_maps =
        new(() => Ostrel.DataTypes.TableHelper.ReadCSV<SceneData>(CombatTables.Lines("TBL_MAP")).ToDictionary(row => row.SceneID));

    /// <summary>Whether the map is a dungeon, whose waves and map events the server runs for each visit.</summary>
    public static bool IsDungeon(uint mapIndex) =>
        s_maps.Value.TryGetValue((int)mapIndex, out var map) && map.Type == SceneData.SceneType.Dungeon;

    /// <summary>Whether the map is a weekday dungeon, whose waves the server runs for each run.</summary>
    public static bool IsWeekdayDungeon(uint mapIndex) =>
        s_maps.Value.TryGetValue((int)mapIndex, out var map) && map.Type == SceneData.SceneType.SpecialDungeon;

    /// <summary>Seconds of play a dungeon of the map allows; 0 for no limit.</summary>
    public static int TimeLimit(uint mapIndex) =>
        s_maps.Value.TryGetValue((int)mapIndex, out var map) ? Math.Max(0, map.DungeonTimeLimit) : 0;

    /// <summary>The rows of the map's file with <paramref name="suffix"/> ("_Area", "_Zone" ...); none for a map without one.</summary>
    public static List<T> Rows<T>(uint mapIndex, string suffix) where T : new()
    {
        if (!s_maps.Value.TryGetValue((int)mapIndex, out var map) || string.IsNullOrEmpty(map.MapObjectFile))
            return [];
        string[] lines;
        try
        {
            lines = CombatTables.Lines(map.MapObjectFile + suffix);
        }
        catch (InvalidOperationException)
        {
            return [];
        }
        return [.. Ostrel.DataTypes.TableHelper.ReadCSV<T>(lines)];
    }
}
