/*
 * Bakes a small mesh, writes it through the codec registered for its type and compares what is
 * read back field by field, then checks that shortened bytes are rejected. It bakes with
 * NavMeshBaker directly rather than through the fixture, so nothing is added to the live mesh.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.Navigation;
using static Hearth.Tests.Navigation.NavFixture;

namespace Hearth.Tests.Navigation;

public sealed class NavMeshDataCodecTests
{
    [Fact]
    public void A_baked_mesh_reads_back_whole_and_damaged_counts_are_refused()
    {
        var input = Square(20f);
        input.AddObstacleBox(Vector3.Zero, new Vector3(3, 1, 3));
        var data = NavMeshBaker.Bake("field", input, Radius);
        var codec = AssetKinds.For(typeof(NavMeshData))!;
        Assert.Equal("navmesh", codec.Kind);
        var writer = new AssetWriter();
        codec.Write(writer, data);
        var bytes = writer.ToArray();
        var back = (NavMeshData)codec.Read(new AssetReader(bytes, "test"), null!);
        Assert.Equal(data.Name, back.Name);
        Assert.Equal(data.AgentRadius, back.AgentRadius);
        Assert.Equal(data.Vertices, back.Vertices);
        Assert.Equal(data.Triangles, back.Triangles);
        Assert.Equal(data.Neighbours, back.Neighbours);

        // Tries about forty prefixes, from the empty one up to one short of the full length. The
        // step is at least 1, since a length under 40 would divide to zero and the loop would
        // never advance.
        for (var cut = 0; cut < bytes.Length; cut += Math.Max(1, bytes.Length / 40))
            Assert.Throws<ArchiveFormatException>(() => codec.Read(new AssetReader(bytes.AsMemory(0, cut), "test"), null!));
    }
}
