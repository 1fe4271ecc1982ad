/*
 * Checks the layout of the two fields on the ground plane, with x and z as the two axes. Corners
 * turns each standing prop into a four-cornered outline, and every road piece, link, route, stop
 * or portal becomes a segment or point with the room it needs. Distance then measures one against
 * the other. MapObjects and EscortRoutes supply what the map tables and object files put in a
 * scene, while s_fields supplies what its builders put there. Each check gathers all its offenders
 * before asserting, so that one failure names them all.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Nothing that stands in the sample field or the pass is in the way of what moves or is met there: no footprint lies
/// on the painted road, across a waypoint link or an escort bot's route, in a warp portal, on a walker's stop, or within
/// a walker's reach of any object the scene's map files put there, a monster's roaming range included.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class FieldClearanceTests : IDisposable
{
    /// <summary>Room a walker needs beside a line or a point it walks to.</summary>
    private const float Walker = FieldSample.AgentRadius;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts and resets
    /// an engine of its own.
    /// </summary>
    private readonly HeadlessHost m_host = new();

    public FieldClearanceTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Standing and Roads are functions because s_fields is filled before the constructor has
    /// started the engine; scene objects are built only when a test calls them.
    /// </summary>
    public sealed record Field(string Scene, Func<IEnumerable<FieldProps.Prop>> Standing, Func<SceneObject> Roads, bool Walkers, bool Portals);

    private static readonly Dictionary<string, Field> s_fields = new()
    {
        [FieldSample.SceneName] = new(FieldSample.SceneName,
            () => FieldProps.Wall().Concat(FieldProps.Rocks()).Concat(FieldProps.Trees()).Concat(FieldDressing.Sample()), FieldRoads.Group, true, true),
        [FieldPass.SceneName] = new(FieldPass.SceneName,
            () => FieldPass.Rocks().Concat(FieldPass.Trees()).Concat(FieldPass.ShelterPosts()).Concat(FieldDressing.Pass()), FieldRoads.PassGroup, false, false),
    };

    public static TheoryData<string> Scenes => [.. s_fields.Keys];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NothingStandsOnTheRoadOrAcrossTheWaypointLinksAndEscortRoutes(string scene)
    {
        var field = s_fields[scene];
        // The 97 points lie a metre apart and so cover 96 m from the -HALF_SIZE edge; a longer
        // field would need more of them.
        var road = Enumerable.Range(0, 97).Select(i => -FieldGround.HALF_SIZE + i).Select(z => new Vector2(FieldGround.RoadX(z), z)).ToArray();
        var lines = new List<(string Name, Vector2 From, Vector2 To, float Room)>();
        for (int i = 1; i < road.Length; i++)
            lines.Add(("the painted road", road[i - 1], road[i], FieldGround.ROAD_HALF_WIDTH));
        // The nodes' local positions are read as field positions, so the groups above them must
        // add no offset or turn. Inactive links are included.
        foreach (var edge in field.Roads().GetComponentsInChildren<WayPointEdge>(true))
            lines.Add(($"the link {edge.SceneObject.Name}", Flat(edge.m_node1!.Transform.LocalPosition), Flat(edge.m_node2!.Transform.LocalPosition), Walker));
        foreach (var (name, from, to) in EscortRoutes(scene))
            lines.Add(($"the escort route {name}", from, to, Walker));
        // A prop exactly at the required distance passes. One that touches several of the road's
        // short pieces yields the same text for each, which Distinct reduces to one.
        var crossed = field.Standing().SelectMany(prop => lines
                .Where(line => Distance(Corners(prop), line.From, line.To) < line.Room)
                .Select(line => $"{prop.Name} on {line.Name}"))
            .Distinct().ToList();
        Assert.True(crossed.Count == 0, string.Join("; ", crossed));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NothingStandsInAPortalOnAWalkersStopOrWithinReachOfAMapObject(string scene)
    {
        var field = s_fields[scene];
        var spots = new List<(string Name, Vector2 At, float Room)>();
        // The row's whole roaming circle is kept free: with a range of 5 m, a footprint must stay
        // 5 m plus the walker's radius from its position.
        foreach (var (map, row) in MapObjects(scene))
            spots.Add(($"{row.ObjectName} ({map} #{row.ID})", Flat(row.Position), row.IdleMoveRange + Walker));
        if (field.Walkers)
            foreach (var walker in FieldWalkers.All)
                spots.AddRange(walker.Points.Select((p, i) => ($"the {walker.Name}'s stop {i}", p, Walker)));
        // A portal counts as a circle over the longer of its ground sides, so its turn does not
        // matter: a box 4 m by 2 m gives 2 m plus the walker's radius.
        if (field.Portals)
            foreach (var box in FieldWarpPortals.Group(FieldWarpPortals.Mesh(), new Material("Hearth/Lit")).GetComponentsInChildren<Hearth.Physics.BoxCollider>(true))
                spots.Add(($"the warp portal {box.SceneObject.Name}", Flat(box.Transform.LocalPosition), MathF.Max(box.Size.X, box.Size.Z) / 2f + Walker));
        var blocked = field.Standing().SelectMany(prop => spots
                .Where(spot => Distance(Corners(prop), spot.At, spot.At) < spot.Room)
                .Select(spot => $"{prop.Name} at {spot.Name}"))
            .ToList();
        Assert.True(blocked.Count == 0, string.Join("; ", blocked));
    }

    [Fact]
    public void NothingStandsInTheSampleFieldsRiverAndWhatCrossesItCrossesOnTheBridge()
    {
        var field = s_fields[FieldSample.SceneName];
        var wet = new List<string>();
        foreach (var prop in field.Standing())
        {
            // The interpolation below relies on the order of the corners: u runs along the side
            // from 0 to 1 and along the opposite side from 3 to 2, and v runs between the two, so
            // u = v = 1 gives corner 2.
            var c = Corners(prop);
            // Points over the whole footprint: its corners, edges and middle.
            var points = from u in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f } from v in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }
                select Vector2.Lerp(Vector2.Lerp(c[0], c[1], u), Vector2.Lerp(c[3], c[2], u), v);
            if (points.Any(p => FieldRiver.Distance(p.X, p.Y) < FieldRiver.CHANNEL_HALF_WIDTH))
                wet.Add(prop.Name);
        }
        foreach (var (map, row) in MapObjects(FieldSample.SceneName))
            if (FieldRiver.Distance(row.Position.X, row.Position.Z) < FieldRiver.CHANNEL_HALF_WIDTH + row.IdleMoveRange + Walker)
                wet.Add($"{row.ObjectName} ({map} #{row.ID})");
        foreach (var walker in FieldWalkers.All)
            wet.AddRange(walker.Points.Where(p => FieldRiver.Distance(p.X, p.Y) < FieldRiver.CHANNEL_HALF_WIDTH + Walker).Select(_ => $"a stop of the {walker.Name}"));
        Assert.True(wet.Count == 0, "in the river: " + string.Join(", ", wet));

        var lines = EscortRoutes(FieldSample.SceneName).Select(r => ($"the escort route {r.Name}", r.From, r.To))
            .Concat(field.Roads().GetComponentsInChildren<WayPointEdge>(true)
                .Select(e => ($"the link {e.SceneObject.Name}", Flat(e.m_node1!.Transform.LocalPosition), Flat(e.m_node2!.Transform.LocalPosition))));
        // Each line is sampled at its hundredths, every half metre on a 50 m line. A sample in the
        // channel counts as wading unless UnderBridge accepts it.
        var wading = lines.Where(line => Enumerable.Range(0, 101).Select(i => Vector2.Lerp(line.Item2, line.Item3, i / 100f))
                .Any(p => FieldRiver.Distance(p.X, p.Y) < FieldRiver.CHANNEL_HALF_WIDTH && !FieldRiver.UnderBridge(p.X, p.Y, -Walker)))
            .Select(line => line.Item1).ToList();
        Assert.True(wading.Count == 0, "through the water: " + string.Join(", ", wading));
    }

    /// <summary>The maps whose object file the scene's map rows name, with the rows of each.</summary>
    private static IEnumerable<(int Map, MapObjectData Row)> MapObjects(string scene) =>
        TableHelper.ReadCSV<SceneData>(File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", "TBL_MAP.txt")))
            .Where(map => map.SceneFileName == scene && map.MapObjectFile.Length > 0)
            .SelectMany(map => MapFiles.Rows<MapObjectData>((uint)map.SceneID, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX).Select(row => (map.SceneID, row)));

    /// <summary>Each escort bot's start with the end that follows it in its map's file: the bot walks straight between them.</summary>
    private static IEnumerable<(string Name, Vector2 From, Vector2 To)> EscortRoutes(string scene)
    {
        // Several maps may share one scene, so pairing is done within each map; a start in one
        // never meets an end in another.
        foreach (var map in MapObjects(scene).GroupBy(o => o.Map))
        {
            MapObjectData? start = null;
            foreach (var (_, row) in map.OrderBy(o => o.Row.ID))
            {
                // Pairing follows the row IDs. A later start replaces one still waiting, and an
                // end with no start waiting is passed over: start 1, end 2, end 3 gives only the
                // route from 1 to 2.
                if (row.MapObjectType == MapObjectData.DataType.EscortBotStartPos)
                    start = row;
                else if (row.MapObjectType == MapObjectData.DataType.EscortBotEndPos && start is not null)
                {
                    yield return ($"{start.ObjectName} to {row.ObjectName}", Flat(start.Position), Flat(row.Position));
                    start = null;
                }
            }
        }
    }

    /// <summary>
    /// Height is dropped, and the result's Y holds the field's z.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>A footprint's corners on the ground (x, z), its yaw turning its local z towards x as the scene turns it.</summary>
    private static Vector2[] Corners(FieldProps.Prop prop)
    {
        // Yaw is in degrees. At 90, sin is 1 and cos 0, so the local point (0, hz) lands hz
        // towards +x from the centre.
        var (sin, cos) = MathF.SinCos(prop.Yaw * MathF.PI / 180f);
        float hx = prop.FootprintSize.X / 2f, hz = prop.FootprintSize.Z / 2f;
        // The corners go round the outline in order, which Inside and Distance need to take
        // neighbours as sides.
        return [.. new[] { new Vector2(-hx, -hz), new Vector2(hx, -hz), new Vector2(hx, hz), new Vector2(-hx, hz) }
            .Select(p => new Vector2(prop.FootprintCenter.X + p.X * cos + p.Y * sin, prop.FootprintCenter.Z - p.X * sin + p.Y * cos))];
    }

    /// <summary>Metres between a convex outline and a segment (a point when both ends are one); 0 where they meet.</summary>
    private static float Distance(Vector2[] outline, Vector2 from, Vector2 to)
    {
        // This catches a segment that lies wholly inside the outline and so crosses no side.
        if (Inside(outline, from) || Inside(outline, to))
            return 0f;
        var best = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            // The two cross when each has its ends strictly on opposite sides of the other. A mere
            // touch makes a product 0 and falls through to the distances below, which then come to
            // 0; a point given as a segment never crosses.
            if (Cross(a, b, from) * Cross(a, b, to) < 0f && Cross(from, to, a) * Cross(from, to, b) < 0f)
                return 0f;
            // Between segments that don't cross, the shortest gap always involves an end of one of
            // them. Corner b is left out because it is the next side's a.
            best = MathF.Min(best, MathF.Min(ToSegment(from, a, b), ToSegment(to, a, b)));
            best = MathF.Min(best, ToSegment(a, from, to));
        }
        return best;
    }

    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        // Holds the last side that was not 0. A point is inside when it never changes sides,
        // whichever way the corners run; a point on an edge counts as inside.
        var sign = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var side = Cross(outline[i], outline[(i + 1) % outline.Length], p);
            if (side != 0f && sign != 0f && MathF.Sign(side) != MathF.Sign(sign))
                return false;
            if (side != 0f)
                sign = side;
        }
        return true;
    }

    /// <summary>
    /// Positive when p lies left of the way from a to b, negative when right, 0 when in line: a
    /// (0,0), b (2,0), p (1,3) gives 6.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between the ends: for a (0,0), b (4,0), p (6,0), t is
        // 1.5, cut to 1, and the distance is 2. When a and b coincide, t is 0 to avoid dividing by
        // zero.
        var t = ab.LengthSquared() == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
