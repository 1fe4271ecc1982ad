using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Navigation;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The dungeons' own places, packed as the content build packs them and loaded as the game loads a map: everything
/// the dungeon's map file sets down (its start, monsters and the guardian's fight) can be walked to from where the run
/// starts, and in the weekday quarry the start reaches the old road's portal and the hillside's portal reaches every
/// wave's monster.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class DungeonPlaceTests : IDisposable
{
    private static readonly Lazy<Dictionary<string, byte[]>> Packed = new(() =>
        ContentBuild.PackedArchives().Where((a, i) => i == 0 || a.Name is DungeonSanctuary.ArchiveName or WeekdayQuarry.ArchiveName)
            .ToDictionary(a => a.Name, a => a.Bytes));

    private readonly HeadlessHost m_host = new();

    public DungeonPlaceTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        BuiltInResources.Clear();
        foreach (var (name, bytes) in Packed.Value)
            Archive.Open(bytes, name);
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    private void Load(string scene)
    {
        Hearth.Scenes.Load(scene);
        m_host.StepFrames(1);
    }

    /// <summary>The type, name and position of each row of a map's object file.</summary>
    private static List<(string Type, string Name, Vector3 At)> Objects(string file)
    {
        var lines = File.ReadAllLines(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content", "maps", file + "_Obj.txt"));
        return [.. lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('|')).Select(f =>
        {
            var p = f[6].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return (f[2], f[4], new Vector3(p[0], p[1], p[2]));
        })];
    }

    /// <summary>Metres a place may lie from the walkable mesh: a little more than a walker's radius, which the mesh keeps from walls.</summary>
    private const float Reach = 0.75f;

    private static void AssertWalkable(Vector3 from, Vector3 to, string what)
    {
        Assert.True(NavMesh.SamplePosition(from, out var start, Reach), $"{from} is off the mesh");
        Assert.True(NavMesh.SamplePosition(to, out var end, Reach), $"{what} at {to} is off the mesh");
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(start.Position, end.Position, NavMesh.AllAreas, path), $"no path from {from}");
        Assert.True(path.Status == NavMeshPathStatus.PathComplete, $"{what} at {to} cannot be reached from {from}");
    }

    [Fact]
    public void Every_place_the_dungeon_sets_down_in_the_sanctuary_can_be_walked_to_from_its_start()
    {
        Load(DungeonSanctuary.SceneName);
        var objects = Objects("Dungeon_01");
        var start = objects.Single(o => o.Type == "StartPos").At;
        foreach (var (type, name, at) in objects.Where(o => o.Type is "Monster" or "BossBattlePos"))
            AssertWalkable(start, at, $"{type} {name}");
    }

    [Fact]
    public void The_quarry_start_reaches_the_road_portal_and_the_hillside_portal_reaches_every_wave()
    {
        Load(WeekdayQuarry.SceneName);
        var objects = Objects("Weekday_01");
        var start = objects.Single(o => o.Type == "StartPos").At;
        AssertWalkable(start, FieldGround.On(FieldWarpPortals.ROAD_PORTAL_X, FieldWarpPortals.ROAD_PORTAL_Z), "the road's portal");
        var hillside = FieldGround.On(FieldWarpPortals.HILLSIDE_PORTAL_X, FieldWarpPortals.HILLSIDE_PORTAL_Z);
        foreach (var (type, name, at) in objects.Where(o => o.Type == "Monster"))
            AssertWalkable(hillside, FieldGround.On(at.X, at.Z), $"{type} {name}");
    }
}
