using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

/// <summary>The painted UI atlas, painted once per process, and the sprite lookups that recipes make through the kit.</summary>
public static class UiSprites
{
    private static readonly Lazy<SpriteAtlas> s_atlas = new(() => UiAtlasPainter.Paint(UiSpriteCatalog.All, LayoutBuild.AtlasPath));

    private static SpriteAtlas? s_given;

    /// <summary>The atlas given by <see cref="UseLoaded"/>, else the one painted here on first use.</summary>
    public static SpriteAtlas Atlas => Volatile.Read(ref s_given) ?? s_atlas.Value;

    /// <summary>
    /// Has every recipe built from now on take its sprites from <paramref name="atlas"/>, painted by an earlier build
    /// of this catalogue and loaded from its archive, in place of painting the catalogue again: painting it takes a
    /// few seconds of processor time and a texture of some 30 MB.
    /// </summary>
    public static void UseLoaded(SpriteAtlas atlas) => Volatile.Write(ref s_given, atlas);

    // A build may take its sprites from an atlas of its own while builds on other threads go on. The atlas is held
    // in the build's flow, not in a per-thread field, since scenario clients load this assembly into contexts that
    // are unloaded later, and per-thread fields of an unloaded copy break the threads they were set on.
    private static readonly AsyncLocal<(SpriteAtlas Atlas, ISet<string>? Asked)?> s_current = new();

    /// <summary>
    /// Recipes built inside the returned scope take their sprites from <paramref name="atlas"/>; the name of every
    /// sprite they ask for goes to <paramref name="asked"/> when one is given.
    /// </summary>
    public static IDisposable Using(SpriteAtlas atlas, ISet<string>? asked = null)
    {
        var before = s_current.Value;
        s_current.Value = (atlas, asked);
        return new Scope(() => s_current.Value = before);
    }

    /// <summary>The sprite of that name, or none when no painter makes it; the layout build reports the miss.</summary>
    public static Sprite? Find(string name)
    {
        var current = s_current.Value;
        current?.Asked?.Add(name);
        var sprite = (current?.Atlas ?? Atlas).Get(name);
        if (sprite is null)
            LayoutChecks.Current?.MissingSprite(name);
        return sprite;
    }

    private sealed class Scope(Action leave) : IDisposable
    {
        public void Dispose() => leave();
    }
}
