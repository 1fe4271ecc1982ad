using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox's game server decides about gathering: the harvest rows, the node placements of each map, what
/// each kind of node yields, how often a gathering succeeds and how soon a gathered node grows back.
/// </summary>
public static class HarvestRules
{
    /// <summary>Metres: how far from a node, on the ground, a character may stand to gather it.</summary>
    public const float GATHER_REACH = 4f;

    /// <summary>A gathering may be reported this much before its time is up: the clocks of client and server differ.</summary>
    public static readonly TimeSpan GATHER_TIME_SLACK = TimeSpan.FromSeconds(0.5);

    /// <summary>How long a node waits to grow back when its zone names no respawn delay.</summary>
    public static readonly TimeSpan DEFAULT_REGROW = TimeSpan.FromSeconds(30);

    /// <summary>What a gathering of each kind puts in the bag, and its chance of success in percent.</summary>
    private static readonly Dictionary<int, (uint ItemIndex, int Amount, int SuccessPercent)> s_yields = new()
    {
        [3001] = (4000031, 1, 100),
        [3002] = (4000032, 1, 70),
        [3003] = (4000033, 2, 85),
    };

    private static readonly Lazy<Dictionary<int, HarvestData>> s_rows =
        new(() => TableHelper.ReadCSV<HarvestData>(CombatTables.Lines("TBL_HARVEST")).ToDictionary(row => row.Index));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, HarvestPlacement[]> s_placements = new();

    public static HarvestData? Row(int harvestIndex) => s_rows.Value.GetValueOrDefault(harvestIndex);

    public static (uint ItemIndex, int Amount, int SuccessPercent)? Yield(int harvestIndex) =>
        s_yields.TryGetValue(harvestIndex, out var yield) ? yield : null;

    /// <summary>The active harvest placements of a map's object file whose row the harvest table holds.</summary>
    public static IReadOnlyList<HarvestPlacement> Of(uint mapIndex) => s_placements.GetOrAdd(mapIndex, map =>
    [
        .. MapFiles.Rows<MapObjectData>(map, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX)
            .Where(row => row.Active && row.MapObjectType == MapObjectData.DataType.Harvest && Row(row.ObjectID) is not null)
            .OrderBy(row => row.ID)
            .Select(row => new HarvestPlacement((uint)row.ID, row.ObjectID, new Pos3D { fX = row.Position.X, fY = row.Position.Y, fZ = row.Position.Z }, row.ZoneID)),
    ]);

    /// <summary>Whether a skill level is the level-1 gathering skill of the node's row.</summary>
    public static bool IsGatherSkill(HarvestNode node, uint skillLevelIndex) =>
        Row(node.Placement.HarvestIndex) is { } row && skillLevelIndex == (uint)(row.RefSkillIndex * 10 + 1);

    public static bool WithinReach(Pos3D from, Pos3D node)
    {
        float dx = from.fX - node.fX, dz = from.fZ - node.fZ;
        return dx * dx + dz * dz <= GATHER_REACH * GATHER_REACH;
    }

    /// <summary>How long the node's gathering lasts by its row.</summary>
    public static TimeSpan GatherTime(HarvestNode node) => TimeSpan.FromSeconds(Row(node.Placement.HarvestIndex)?.GatherTime ?? 0);

    public static TimeSpan Regrow(uint mapIndex, HarvestNode node)
    {
        var delay = MapZones.RespawnDelay(mapIndex, node.Placement.ZoneId);
        return delay > TimeSpan.Zero ? delay : DEFAULT_REGROW;
    }
}
