using System.Numerics;
using System.Runtime.InteropServices;

namespace Hearth.Desktop.Graphics;

/// <summary>
/// The interleaved vertex every mesh is uploaded as; attribute locations match the engine's GLSL files, the second
/// texture coordinates at location 6.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public Color32 Color;
    public Vector4 BoneIndex;
    public Vector4 BoneWeight;
    public Vector2 Uv2;

    public static readonly int Size = Marshal.SizeOf<GpuVertex>();
}
