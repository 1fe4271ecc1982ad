namespace Ostrel.Sandbox.Game;

/// <summary>The map events each map's event file lists, as the server knows them.</summary>
public static class MapEventRules
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, HashSet<int>> s_events = new();

    public static bool Exists(uint mapIndex, int mapEventId) =>
        s_events.GetOrAdd(mapIndex, map => [.. MapFiles.Rows<MapEventData>(map, "_Event").Select(row => row.ID)]).Contains(mapEventId);
}
