using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

/// <summary>The painted UI atlas, painted once per process, and the sprite lookups that recipes make through the kit.</summary>
public static class UiSprites
{
    private static readonly Lazy<SpriteAtlas> s_atlas = new(() => UiAtlasPainter.Paint(UiSpriteCatalog.All, LayoutBuild.AtlasPath));

    public static SpriteAtlas Atlas => s_atlas.Value;

    // A build on one thread may take its sprites from an atlas of its own while builds on other threads go on.
    [ThreadStatic]
    private static SpriteAtlas? t_current;

    /// <summary>Recipes built inside the returned scope take their sprites from <paramref name="atlas"/>.</summary>
    public static IDisposable Using(SpriteAtlas atlas)
    {
        var before = t_current;
        t_current = atlas;
        return new Scope(() => t_current = before);
    }

    /// <summary>The sprite of that name, or none when no painter makes it; the layout build reports the miss.</summary>
    public static Sprite? Find(string name)
    {
        var sprite = (t_current ?? Atlas).Get(name);
        if (sprite is null)
            LayoutChecks.Current?.MissingSprite(name);
        return sprite;
    }

    private sealed class Scope(Action leave) : IDisposable
    {
        public void Dispose() => leave();
    }
}
