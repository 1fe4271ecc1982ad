using System.Reflection;
using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Checks the map events of each map: a condition raised by a kind of agent that cannot raise it, an action done to a
/// kind of target it does not apply to, and an agent, target or shown object that the map's own files lack.
/// </summary>
public static class MapEventCheck
{
    public static List<ContentError> Check(IReadOnlyList<TableSource> sources)
    {
        var errors = new List<ContentError>();
        foreach (var events in sources.Where(s => s.RowType == typeof(MapEventData)))
        {
            var map = events.Name[..^events.Attribute.PostFix.Length];
            var ids = new MapIds(sources, map);
            foreach (var (line, row) in Rows(events))
            {
                if (!TryEnum(row, "AgentType", out MapEventData.ObjectType agent) || !TryEnum(row, "TargetType", out MapEventData.ObjectType target)
                    || !TryEnum(row, "Condition", out MapEventData.ConditionType condition) || !TryEnum(row, "EventAction", out MapEventData.ActionType action))
                    continue; // the cell check reports names that no member has
                if (!Marks(condition).Contains(agent))
                    errors.Add(new(events.FileName, line, $"the condition {condition} is not raised by a {agent}"));
                if (!Marks(action).Contains(target))
                    errors.Add(new(events.FileName, line, $"the action {action} is not done to a {target}"));
                CheckObject(events, line, "AgentID", agent.ToString(), ids.Of(agent), row, errors);
                CheckObject(events, line, "TargetID", target.ToString(), ids.Of(target), row, errors);
                if (action == MapEventData.ActionType.ShowUpMapObject)
                    CheckObject(events, line, "ActionField", "map object", ids.MapObjects(), row, errors);
            }
        }
        return errors;
    }

    /// <summary>An id of 0 or less names nothing; a kind without ids of its own (the scene, a quest) is not checked.</summary>
    private static void CheckObject(TableSource events, int line, string column, string kind, HashSet<int>? known,
        Dictionary<string, string> row, List<ContentError> errors)
    {
        if (known is null || !row.TryGetValue(column, out var cell) || !int.TryParse(cell, out var id) || id <= 0)
            return;
        if (!known.Contains(id))
            errors.Add(new(events.FileName, line, $"{column} names {id}, which is no {kind} of this map"));
    }

    private static IReadOnlyList<MapEventData.ObjectType> Marks<T>(T value) where T : struct, Enum =>
        [.. typeof(T).GetField(value.ToString())!.GetCustomAttributes<MapEventObjectTypeAttribute>().Select(m => m.objectType())];

    private static bool TryEnum<T>(Dictionary<string, string> row, string column, out T value) where T : struct, Enum
    {
        value = default;
        return row.TryGetValue(column, out var cell) && Enum.TryParse(cell.Trim(), out value) && Enum.IsDefined(value);
    }

    private static IEnumerable<(int Line, Dictionary<string, string> Row)> Rows(TableSource source)
    {
        var names = source.Lines[0].Split(TableHelper.Separator);
        for (var index = 1; index < source.Lines.Length; index++)
        {
            var cells = source.Lines[index].Split(TableHelper.Separator);
            if (cells.Length == names.Length && !cells.All(c => c.Length == 0))
                yield return (index + 1, names.Zip(cells).ToDictionary(p => p.First, p => p.Second));
        }
    }

    /// <summary>The ids of one map's areas, zones, waves and map objects by kind, from its own files.</summary>
    private sealed class MapIds(IReadOnlyList<TableSource> sources, string map)
    {
        public HashSet<int>? Of(MapEventData.ObjectType type) => type switch
        {
            MapEventData.ObjectType.Area => Ids(typeof(AreaData), null),
            MapEventData.ObjectType.Zone => Ids(typeof(ZoneData), null),
            MapEventData.ObjectType.Wave => Ids(typeof(ZoneWaveData), null),
            MapEventData.ObjectType.Monster => Ids(typeof(MapObjectData), nameof(MapObjectData.DataType.Monster)),
            MapEventData.ObjectType.EventObject => Ids(typeof(MapObjectData), nameof(MapObjectData.DataType.EventObject)),
            _ => null,
        };

        public HashSet<int> MapObjects() => Ids(typeof(MapObjectData), null);

        /// <summary>The keys of the map's file of that row class, only the rows of one object type when one is given.</summary>
        private HashSet<int> Ids(Type rowType, string? objectType)
        {
            var ids = new HashSet<int>();
            foreach (var source in sources.Where(s => s.RowType == rowType && s.Name == map + s.Attribute.PostFix))
            {
                foreach (var (_, row) in Rows(source))
                {
                    if (objectType is not null && row.GetValueOrDefault("ObjectType")?.Trim() != objectType)
                        continue;
                    if (int.TryParse(row.GetValueOrDefault("ID"), out var id))
                        ids.Add(id);
                }
            }
            return ids;
        }
    }
}
