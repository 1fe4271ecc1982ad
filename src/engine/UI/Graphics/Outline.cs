using System.Numerics;

namespace Hearth.UI;

/// <summary>Draws four offset copies (the four diagonals) under the graphic: an outline of the effect colour.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(UIMesh mesh)
    {
        if (mesh.VertexCount == 0) return;
        var d = EffectDistance;
        int originals = mesh.VertexCount;
        // Each copy is made of the originals only: copy the originals' triangles once per direction.
        mesh.AddCopyBehind(new Vector2(d.X, d.Y), EffectColor, UseGraphicAlpha);
        AddMore(mesh, originals, new Vector2(d.X, -d.Y));
        AddMore(mesh, originals, new Vector2(-d.X, d.Y));
        AddMore(mesh, originals, new Vector2(-d.X, -d.Y));
    }

    private void AddMore(UIMesh mesh, int originals, Vector2 offset) =>
        mesh.AddCopyOfFirstBehind(originals, offset, EffectColor, UseGraphicAlpha);
}
