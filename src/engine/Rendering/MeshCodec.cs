/*
 * Stores a mesh as a fixed sequence of fields and counted arrays, and rebuilds it in the same
 * order. Reading gathers the arrays into locals, checks their lengths, triangle indices and bone
 * indices against each other, and only then fills the mesh. Per-vertex streams go through
 * ReadPacked, which copies their bytes whole where the memory layout allows; triangles and bind
 * poses are read item by item. The matrix helpers also serve material properties.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearth.Assets;

namespace Hearth.Rendering;

/// <summary>
/// Stores a mesh: its name, its bounds and its vertex streams (positions, normals, texture coordinates, colours,
/// bone weights), its triangles and bind poses. A stream other than the positions is empty or one entry a vertex.
/// </summary>
public sealed class MeshCodec : IAssetCodec
{
    /// <summary>
    /// Four pairs of a 4-byte bone index and a 4-byte weight, 32 bytes a vertex; it must match what
    /// Write puts out.
    /// </summary>
    private const int WeightSize = 4 * 8;
    private const int MatrixSize = 4 * 16;

    public string Kind => "mesh";

    public Type AssetType => typeof(Mesh);

    public void Write(AssetWriter writer, object asset)
    {
        var mesh = (Mesh)asset;
        writer.WriteString(mesh.Name);
        writer.WriteBool(mesh.IsDynamic);
        writer.WriteVector3(mesh.Bounds.Center);
        writer.WriteVector3(mesh.Bounds.Extents);
        WriteAll(writer, mesh.Vertices, writer.WriteVector3);
        WriteAll(writer, mesh.Normals, writer.WriteVector3);
        WriteAll(writer, mesh.Uv, writer.WriteVector2);
        // Red goes in the lowest byte: R 1, G 2, B 3, A 4 packs to 0x04030201, stored
        // little-endian as the bytes 1, 2, 3, 4.
        WriteAll(writer, mesh.Colors, c => writer.WriteUInt32((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24)));
        WriteAll(writer, mesh.Triangles, writer.WriteVarInt);
        // Index and weight alternate; this order must match the BoneWeight arguments in Read and,
        // for the bulk copy, the struct's layout in memory.
        WriteAll(writer, mesh.BoneWeights, w =>
        {
            writer.WriteInt32(w.Bone0);
            writer.WriteSingle(w.Weight0);
            writer.WriteInt32(w.Bone1);
            writer.WriteSingle(w.Weight1);
            writer.WriteInt32(w.Bone2);
            writer.WriteSingle(w.Weight2);
            writer.WriteInt32(w.Bone3);
            writer.WriteSingle(w.Weight3);
        });
        WriteAll(writer, mesh.BindPoses, m => WriteMatrix(writer, m));
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var mesh = new Mesh(reader.ReadString());
        if (reader.ReadBool())
            mesh.MarkDynamic();
        // Held back until the end, because assigning Vertices recalculates the bounds.
        var bounds = new Bounds(reader.ReadVector3(), reader.ReadVector3());
        // The length of this stream is what the other per-vertex streams and the triangle indices
        // are checked against.
        var vertices = ReadPacked(reader, 12, reader.ReadVector3);
        var normals = ReadStream(reader, mesh, vertices.Length, "normals", 12, reader.ReadVector3);
        var uv = ReadStream(reader, mesh, vertices.Length, "texture coordinates", 8, reader.ReadVector2);
        var colors = ReadStream(reader, mesh, vertices.Length, "colours", 4, () =>
        {
            var packed = reader.ReadUInt32();
            return new Color32((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        });
        // Indices have a variable length of at least one byte, so they cannot be copied as a
        // block.
        var triangles = ReadAll(reader, 1, reader.ReadVarInt);
        var weights = ReadStream(reader, mesh, vertices.Length, "bone weights", WeightSize, () => new BoneWeight(
            reader.ReadInt32(), reader.ReadSingle(), reader.ReadInt32(), reader.ReadSingle(),
            reader.ReadInt32(), reader.ReadSingle(), reader.ReadInt32(), reader.ReadSingle()));
        var bindPoses = ReadAll(reader, MatrixSize, () => ReadMatrix(reader));
        // Both checks run before the mesh is filled, so bad indices are reported as reader errors
        // and not as argument exceptions from the Triangles setter.
        CheckTriangles(reader, mesh, triangles, vertices.Length);
        CheckBones(reader, mesh, weights, bindPoses.Length);
        // Vertices must come before Triangles, whose setter rejects any index past the current
        // vertices; on a new mesh that would be every index.
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.BoneWeights = weights;
        mesh.BindPoses = bindPoses;
        // Last, to replace the bounds the Vertices setter worked out with the stored ones, which
        // may have been set by hand.
        mesh.Bounds = bounds;
        return mesh;
    }

    internal static void WriteMatrix(AssetWriter writer, Matrix4x4 m)
    {
        // Row by row, 16 floats in all; ReadMatrix must walk the cells in the same order.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                writer.WriteSingle(m[row, column]);
    }

    internal static Matrix4x4 ReadMatrix(AssetReader reader)
    {
        var m = new Matrix4x4();
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                m[row, column] = reader.ReadSingle();
        return m;
    }

    private static void WriteAll<T>(AssetWriter writer, T[] items, Action<T> write)
    {
        writer.WriteVarInt(items.Length);
        foreach (var item in items)
            write(item);
    }

    private static T[] ReadAll<T>(AssetReader reader, int minimumSize, Func<T> read)
    {
        // The count leads the items, and a count of 0 gives an empty array.
        var items = new T[reader.ReadCount(minimumSize)];
        for (var i = 0; i < items.Length; i++)
            items[i] = read();
        return items;
    }

    /// <summary>
    /// A stream of plain values stored one after another, little-endian, <paramref name="size"/> bytes each, the way
    /// they lie in memory: on a little-endian machine the whole stream is copied at once, elsewhere read one by one.
    /// </summary>
    private static T[] ReadPacked<T>(AssetReader reader, int size, Func<T> read) where T : unmanaged
    {
        // The block copy needs the struct to be exactly as large in memory as in the stream;
        // otherwise the items are read singly from the same bytes.
        if (!BitConverter.IsLittleEndian || Unsafe.SizeOf<T>() != size)
            return ReadAll(reader, size, read);
        var items = new T[reader.ReadCount(size)];
        // For 100 positions of 12 bytes this copies 1200 bytes straight into the array's memory.
        reader.ReadSpan(items.Length * size).CopyTo(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }

    private static T[] ReadStream<T>(AssetReader reader, Mesh mesh, int vertexCount, string what, int size, Func<T> read)
        where T : unmanaged
    {
        var items = ReadPacked(reader, size, read);
        // Empty means the mesh lacks this stream. With 24 vertices, 0 or 24 entries pass and 23 is
        // an error.
        if (items.Length != 0 && items.Length != vertexCount)
            throw reader.Error($"mesh '{mesh.Name}' has {items.Length} {what} for {vertexCount} vertices");
        return items;
    }

    private static void CheckTriangles(AssetReader reader, Mesh mesh, int[] triangles, int vertexCount)
    {
        if (triangles.Length % 3 != 0)
            throw reader.Error($"mesh '{mesh.Name}' has {triangles.Length} indices, which is not whole triangles");
        // The unsigned comparison catches negative indices too: -1 becomes 4294967295, past any
        // vertex count.
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertexCount)
                throw reader.Error($"mesh '{mesh.Name}' has index {i} past its {vertexCount} vertices");
    }

    private static void CheckBones(AssetReader reader, Mesh mesh, BoneWeight[] weights, int boneCount)
    {
        // All four slots are checked whatever their weight, so an unused slot must still hold an
        // index that fits.
        foreach (var w in weights)
            if (!Fits(w.Bone0) || !Fits(w.Bone1) || !Fits(w.Bone2) || !Fits(w.Bone3))
                throw reader.Error($"mesh '{mesh.Name}' weights a bone past its {boneCount} bind poses");

        // With 20 bind poses, 0 to 19 fit; with none, only 0 does, which lets weights left at bone
        // 0 through.
        bool Fits(int bone) => bone >= 0 && (bone < boneCount || boneCount == 0 && bone == 0);
    }
}
