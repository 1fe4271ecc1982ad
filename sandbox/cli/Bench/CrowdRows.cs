using System.Globalization;
using System.Numerics;
using Hearth;
using Ostrel.Driver;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Gives the bench's client the map placements of the crowd the sandbox seats (copies of the map's own monster
/// placements, moved to their seats), as a larger map file would hold them. The bench hands them over through
/// <see cref="Publish"/>, which is seen across the client's load context; each frame the client's map file gets those
/// it lacks.
/// </summary>
public sealed class CrowdRows : IClientSetup
{
    private const string Key = "Ostrel.Cli.Bench.CrowdRows";

    /// <summary>Tells every bench client which placements to add: "id copy-of x y z" a line.</summary>
    public static void Publish(IEnumerable<(uint PlacementId, uint CopyOf, Pos3D Home)> placements) =>
        AppContext.SetData(Key, string.Join('\n', placements.Select(p =>
            string.Create(CultureInfo.InvariantCulture, $"{p.PlacementId} {p.CopyOf} {p.Home.fX} {p.Home.fY} {p.Home.fZ}"))));

    public void Prepare() => Engine.RegisterStage(FramePhase.Input, AddMissing);

    // The placements last added and the map file they went to: the same again adds nothing, so the bench's own
    // reading of them costs the client's frames nothing.
    private static string? s_added;
    private static object? s_addedTo;

    private static void AddMissing()
    {
        if (AppContext.GetData(Key) is not string published || published.Length == 0)
            return;
        var manager = MapObjectManager.instance;
        if (!manager.IsAlive())
            return;
        var file = manager!.MapObjectDataFile;
        if (ReferenceEquals(published, s_added) && ReferenceEquals(file, s_addedTo))
            return;
        s_added = published;
        s_addedTo = file;
        foreach (var line in published.Split('\n'))
        {
            var parts = line.Split(' ');
            int id = int.Parse(parts[0], CultureInfo.InvariantCulture);
            if (file.Get(id) is not null || file.Get(int.Parse(parts[1], CultureInfo.InvariantCulture)) is not { } original)
                continue;
            var at = new Vector3(Float(parts[2]), Float(parts[3]), Float(parts[4]));
            file.MemoryDatadic[id] = new MapObjectData
            {
                ID = id, Active = true, MapObjectType = original.MapObjectType, ObjectID = original.ObjectID, ObjectName = original.ObjectName,
                ZoneID = original.ZoneID, Position = at, Scale = original.Scale, Angle = original.Angle, IdleMoveRange = 0,
                ObjOrder = original.ObjOrder, PathID = original.PathID,
            };
        }
    }

    private static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
