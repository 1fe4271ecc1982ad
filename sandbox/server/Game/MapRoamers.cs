using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The monsters that roam each map: the active monster placements of its object file, each with the hit points of
/// its row in the monster table. Placements whose monster the table lacks are left out.
/// </summary>
public static class MapRoamers
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, RoamerPlacement[]> s_placements = new();

    public static IReadOnlyList<RoamerPlacement> Of(uint mapIndex) => s_placements.GetOrAdd(mapIndex, Read);

    private static RoamerPlacement[] Read(uint mapIndex) =>
    [
        .. MapFiles.Rows<MapObjectData>(mapIndex, "_Obj")
            .Where(row => row.Active && row.MapObjectType == MapObjectData.DataType.Monster)
            .OrderBy(row => row.ID)
            .Select(row => (row, monster: CombatTables.Monster(row.ObjectID)))
            .Where(pair => pair.monster is not null)
            .Select(pair => new RoamerPlacement(
                (uint)pair.row.ID,
                pair.row.ObjectID,
                new Pos3D { fX = pair.row.Position.X, fY = pair.row.Position.Y, fZ = pair.row.Position.Z },
                pair.row.IdleMoveRange,
                (uint)Math.Max(1f, pair.monster!.HP),
                pair.row.ZoneID)),
    ];
}
