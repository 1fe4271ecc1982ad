using Hearth.Text;

namespace Hearth.UI;

/// <summary>One glyph atlas per font, shared by every label that uses it.</summary>
public static class FontAtlases
{
    private static readonly Dictionary<Font, GlyphAtlas> s_atlases = [];

    public static GlyphAtlas Get(Font font)
    {
        if (!s_atlases.TryGetValue(font, out var atlas)) s_atlases[font] = atlas = new GlyphAtlas(font);
        return atlas;
    }
}
