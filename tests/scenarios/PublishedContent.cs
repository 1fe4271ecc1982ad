using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Content;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.DataTypes;

namespace Ostrel.Scenarios;

/// <summary>
/// What the realm's content build published, as a client setup reaches it from inside its client: the folder of the
/// asset archives for this platform, and the UI atlas of the UI archive.
/// </summary>
internal static class PublishedContent
{
    /// <summary>
    /// Has the layouts that this client's setup builds take their sprites from the UI archive the realm published,
    /// as the game's own screens do, rather than painting the whole atlas again inside the client. An open UI archive
    /// (the client patched its archives itself) is read in place; otherwise the published file is opened for the
    /// atlas and closed again, so that the game still finds none of the archive's layouts.
    /// </summary>
    public static void UseUiAtlas()
    {
        var open = Archive.Find(LayoutBuild.ArchiveName);
        var archive = open ?? Archive.Open(Path.Combine(AssetFolder(), LayoutBuild.ArchiveName));
        try
        {
            var texture = archive.LoadAsset<Texture>(LayoutBuild.AtlasPath)
                ?? throw new InvalidOperationException($"the UI archive {archive.Label} holds no atlas texture");
            var atlas = new SpriteAtlas(UiAtlasPainter.AtlasName, texture);
            var prefix = LayoutBuild.AtlasPath + "/";
            foreach (var name in archive.GetAllAssetNames())
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal) && archive.LoadAsset<Sprite>(name) is { } sprite)
                    atlas.Add(sprite);
            }
            UiSprites.UseLoaded(atlas);
        }
        finally
        {
            if (open is null)
                archive.Unload(unloadLoadedObjects: false);
        }
    }

    /// <summary>The folder of the asset archives that the realm published for this platform.</summary>
    public static string AssetFolder() =>
        Path.Combine(ContentBuild.PatchFolder(RealmContent()), "asset", ContentBuild.AssetVersion, AssetBundles.Utility.GetPlatformName()!);

    /// <summary>The realm's content folder, beside its folder of players that holds the client's data folder; the repository's own build outside a realm.</summary>
    public static string RealmContent()
    {
        var realmContent = Path.GetFullPath(Path.Combine(TableHelper.PersistentDataPath, "..", "..", "content"));
        return Directory.Exists(realmContent) ? realmContent : ContentBuild.DefaultOutput();
    }
}
