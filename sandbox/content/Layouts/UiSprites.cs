using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

/// <summary>The painted UI atlas, painted once per process, and the sprite lookups that recipes make through the kit.</summary>
public static class UiSprites
{
    private static readonly Lazy<SpriteAtlas> s_atlas = new(() => UiAtlasPainter.Paint(UiSpriteCatalog.All, LayoutBuild.AtlasPath));

    public static SpriteAtlas Atlas => s_atlas.Value;

    /// <summary>The sprite of that name, or none when no painter makes it; the layout build reports the miss.</summary>
    public static Sprite? Find(string name)
    {
        var sprite = Atlas.Get(name);
        if (sprite is null)
            LayoutChecks.Current?.MissingSprite(name);
        return sprite;
    }
}
