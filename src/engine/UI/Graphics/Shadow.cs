using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Draws a copy of the graphic in the effect colour, offset, under the graphic.</summary>
[Authored]
public class Shadow : GraphicEffect
{
    [field: AuthoredField]
    public Color EffectColor { get; set { field = value; Refresh(); } } = new(0, 0, 0, 0.5f);

    /// <summary>Canvas units; y up, so (1, -1) falls to the lower right.</summary>
    [field: AuthoredField]
    public Vector2 EffectDistance { get; set { field = value; Refresh(); } } = new(1, -1);

    /// <summary>Multiplies the effect colour's alpha by the graphic's own vertex alpha.</summary>
    [field: AuthoredField]
    public bool UseGraphicAlpha { get; set { field = value; Refresh(); } } = true;

    public override void ModifyMesh(UIMesh mesh)
    {
        if (mesh.VertexCount == 0) return;
        mesh.AddCopyBehind(EffectDistance, EffectColor, UseGraphicAlpha);
    }
}
