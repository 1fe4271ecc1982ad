/*
 * Turns a NavMeshData into a flat stream and back, with Write and Read as mirror images: a change
 * to the order or encoding of one must be made in the other. Read checks values as they arrive, so
 * bad input fails through the reader's error with the mesh's name, before the NavMeshData
 * constructor repeats the index checks.
 */
using System.Numerics;
using Hearth.Assets;

namespace Hearth.Navigation;

/// <summary>Stores a navigation mesh in an archive: name, agent radius, vertices, then triangles and their neighbours.</summary>
internal sealed class NavMeshDataCodec : IAssetCodec
{
    public string Kind => "navmesh";

    public Type AssetType => typeof(NavMeshData);

    public void Write(AssetWriter writer, object asset)
    {
        var data = (NavMeshData)asset;
        writer.WriteString(data.Name);
        writer.WriteSingle(data.AgentRadius);
        writer.WriteVarInt(data.Vertices.Length);
        foreach (var v in data.Vertices)
            writer.WriteVector3(v);
        writer.WriteVarInt(data.TriangleCount);
        for (var i = 0; i < data.Triangles.Length; i++)
        {
            writer.WriteVarInt(data.Triangles[i]);
            // Shifted by one so that the outer edge's -1 is stored as 0 and triangle 4 as 5; Read
            // subtracts it again.
            writer.WriteVarInt(data.Neighbours[i] + 1);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var name = reader.ReadString();
        var radius = reader.ReadSingle();
        if (!float.IsFinite(radius) || radius < 0f)
            throw reader.Error($"navigation mesh '{name}' has agent radius {radius}");
        var vertices = new Vector3[reader.ReadCount(12)];
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = reader.ReadVector3();
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
                throw reader.Error($"navigation mesh '{name}' vertex {i} is not a finite point");
            vertices[i] = v;
        }
        // Counts triangles, not indices: 2 here means 6 corner and neighbour pairs follow.
        var count = reader.ReadCount(6);
        var triangles = new int[count * 3];
        var neighbours = new int[count * 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = reader.ReadVarInt();
            neighbours[i] = reader.ReadVarInt() - 1;
            // The unsigned cast makes a negative index huge, so one comparison rejects both ends.
            if ((uint)triangles[i] >= (uint)vertices.Length)
                throw reader.Error($"navigation mesh '{name}' refers to vertex {triangles[i]} of {vertices.Length}");
            // Compared with the full count, since a neighbour may be a triangle not read yet.
            if (neighbours[i] < -1 || neighbours[i] >= count)
                throw reader.Error($"navigation mesh '{name}' refers to triangle {neighbours[i]} of {count}");
        }
        return new NavMeshData(name, radius, vertices, triangles, neighbours);
    }
}
