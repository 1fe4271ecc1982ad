using System.Globalization;
using Hearth.Assets;

namespace Ostrel;

/// <summary>One sprite of an atlas map: its name and its rectangle in the atlas texture, in pixels.</summary>
public record AtlasData(string SpriteName, string AtlasTextureName, int X, int Y, int Width, int Height)
{
    /// <summary>The built-in folder of the atlas maps, one text resource per atlas.</summary>
    public const string AtlasFolder = "UI/Atlas";

    /// <summary>The sprites of every atlas map in <see cref="AtlasFolder"/>, map after map in resource order.</summary>
    public static List<AtlasData> LoadAll()
    {
        var records = new List<AtlasData>();
        foreach (var path in BuiltInResources.PathsIn(AtlasFolder))
        {
            if (BuiltInResources.Load<BytesAsset>(path) is { } map)
                records.AddRange(Load(path[(path.LastIndexOf('/') + 1)..], map.Text));
        }
        return records;
    }

    /// <summary>
    /// Reads one atlas map: a sprite line has seven ';'-separated fields (name, x, y, width, height and two unread
    /// ones). Comments, the format and size lines are skipped; any other line is logged and skipped.
    /// </summary>
    public static List<AtlasData> Load(string atlasName, string text)
    {
        var records = new List<AtlasData>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith(":format=", StringComparison.Ordinal)
                || line.StartsWith("size=", StringComparison.Ordinal))
                continue;
            var fields = line.Split(';');
            if (fields.Length != 7)
            {
                Debug.Log("atlas map file error : " + line);
                continue;
            }
            records.Add(new AtlasData(fields[0], atlasName, Number(fields[1]), Number(fields[2]), Number(fields[3]), Number(fields[4])));
        }
        return records;
    }

    private static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
