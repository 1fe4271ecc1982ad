using Hearth;
using Hearth.UI;
using Ostrel.Content.TableBuild;
using Ostrel.DataTypes;

namespace Ostrel.Content.AssetBuild;

/// <summary>
/// The sprite and UI layout tables, made from what the archives pack: a row per sprite (its own name, the path the
/// game loads it by) and per layout, a template whose root is placed as UI (its name, its path).
/// </summary>
public static class AssetTables
{
    /// <param name="packedElsewhere">Assets of archives built elsewhere: path, short name, and whether it is a sprite (else a layout).</param>
    public static IEnumerable<TableSource> Generate(IReadOnlyList<PackedArchive> archives,
        IEnumerable<(string Path, string ShortName, bool IsSprite)> packedElsewhere)
    {
        var sprites = new List<string> { "short_filename|full_filename" };
        var layouts = new List<string> { "short_filename|full_filename" };
        foreach (var archive in archives)
        {
            foreach (var (path, asset) in archive.Assets)
            {
                if (asset is Sprite sprite)
                    sprites.Add(sprite.Name + "|" + SearchPath(path));
                else if (asset is SceneObject template && template.Transform is RectTransform)
                    layouts.Add(template.Name + "|" + SearchPath(path));
            }
        }
        foreach (var (path, shortName, isSprite) in packedElsewhere)
            (isSprite ? sprites : layouts).Add(shortName + "|" + SearchPath(path));
        yield return Source<SpriteData>(sprites);
        yield return Source<UIPrefabData>(layouts);
    }

    /// <summary>The path the game asks for: below the patch-resource folder, without the extension.</summary>
    private static string SearchPath(string path)
    {
        var relative = path.StartsWith(AssetContent.Prefix, StringComparison.Ordinal) ? path[AssetContent.Prefix.Length..] : path;
        var dot = relative.LastIndexOf('.');
        return dot > relative.LastIndexOf('/') ? relative[..dot] : relative;
    }

    private static TableSource Source<T>(List<string> lines)
    {
        var attribute = TableHelper.GetType<T>()!;
        return new TableSource("generated/" + attribute.TableName + ".txt", typeof(T), attribute, [.. lines]);
    }
}
