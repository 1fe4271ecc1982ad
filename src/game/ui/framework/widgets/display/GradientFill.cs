using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Ostrel;

/// <summary>Colours a graphic from its bottom edge to its top edge, replacing the vertex colours.</summary>
[Authored]
public class GradientFill : GraphicEffect
{
    public Color32 topColor = Color32.White;
    public Color32 bottomColor = new(0, 0, 0);

    public override void ModifyMesh(UIMesh mesh)
    {
        int count = mesh.VertexCount;
        if (count == 0)
            return;
        float top = float.MinValue;
        float bottom = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float y = mesh.Vertices[i].Position.Y;
            top = MathF.Max(top, y);
            bottom = MathF.Min(bottom, y);
        }
        // A flat mesh has no height to spread the colours over; it takes the bottom colour.
        float height = top - bottom;
        for (int i = 0; i < count; i++)
        {
            ref UIVertex vertex = ref mesh.Vertices[i];
            float t = height > 0 ? (vertex.Position.Y - bottom) / height : 0;
            vertex.Color = Color32.Lerp(bottomColor, topColor, t);
        }
    }
}
