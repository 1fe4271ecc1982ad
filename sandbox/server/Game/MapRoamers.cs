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
        .. MapFiles.Rows<MapObjectData>(mapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX)
            .Where(row => row.Active)
            .OrderBy(row => row.ID)
            .Select(Placement)
            .OfType<RoamerPlacement>(),
    ];

    /// <summary>The placement of a monster row of a map's object file; none for another kind of row or an unknown monster.</summary>
    public static RoamerPlacement? Placement(MapObjectData row)
    {
        if (row.MapObjectType != MapObjectData.DataType.Monster || CombatTables.Monster(row.ObjectID) is not { } monster)
            return null;
        var home = new Pos3D { fX = row.Position.X, fY = row.Position.Y, fZ = row.Position.Z };
        return new RoamerPlacement((uint)row.ID, row.ObjectID, home, row.IdleMoveRange, (uint)Math.Max(1f, monster.HP), row.ZoneID);
    }
}
