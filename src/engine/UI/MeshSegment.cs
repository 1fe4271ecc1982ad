namespace Hearth.UI;

/// <summary>A run of a mesh's triangles that share one texture.</summary>
public struct MeshSegment
{
    public int IndexStart;
    public int IndexCount;
    public Texture? Texture;
}
