namespace Hearth.Text;

/// <summary>A laid-out character: its rectangle in the box's local units, its atlas uv and colour.</summary>
public readonly record struct GlyphQuad(Rect Position, Rect Uv, CpuTexture Page, Color32 Color, int CharIndex);
