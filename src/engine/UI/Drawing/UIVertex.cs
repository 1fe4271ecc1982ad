using System.Numerics;
using System.Runtime.InteropServices;

namespace Hearth.UI.Drawing;

/// <summary>One vertex of the draw list: position (screen pixels, or world units for world canvases), colour, uv.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UIVertex
{
    public Vector3 Position;
    public Color32 Color;
    public Vector2 Uv;

    public UIVertex(Vector3 position, Color32 color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
