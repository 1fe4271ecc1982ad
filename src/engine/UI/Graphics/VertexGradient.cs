/*
 * Tints a mesh in place in two passes: the first finds the lowest and highest vertex position
 * along the chosen axis, the second turns each position into a fraction between them and
 * multiplies the vertex colour by the blend at that fraction. Setting the direction or either
 * colour calls Refresh.
 */
using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Colours the graphic's vertices along a gradient between two colours, multiplied with their own colour.</summary>
[Authored]
public sealed class VertexGradient : GraphicEffect
{
    public enum Direction { Vertical, Horizontal }

    [field: AuthoredField]
    public Direction GradientDirection { get; set { field = value; Refresh(); } }

    /// <summary>Bottom colour for vertical gradients, left colour for horizontal ones.</summary>
    [field: AuthoredField]
    public Color StartColor { get; set { field = value; Refresh(); } } = Color.Black;

    [field: AuthoredField]
    public Color EndColor { get; set { field = value; Refresh(); } } = Color.White;

    public override void ModifyMesh(UIMesh mesh)
    {
        int n = mesh.VertexCount;
        if (n == 0) return;
        bool vertical = GradientDirection == Direction.Vertical;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var p = mesh.Vertices[i].Position;
            float v = vertical ? p.Y : p.X;
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        float span = hi - lo;
        for (int i = 0; i < n; i++)
        {
            ref var vertex = ref mesh.Vertices[i];
            float v = vertical ? vertex.Position.Y : vertex.Position.X;
            // A mesh with no extent along the axis takes StartColor throughout instead of dividing
            // by zero. With lo 10 and hi 30, a vertex at 15 gets 0.25.
            float t = span > 0 ? (v - lo) / span : 0;
            vertex.Color = (Color32)(Color.Lerp(StartColor, EndColor, t) * (Color)vertex.Color);
        }
    }
}
