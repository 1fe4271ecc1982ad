using System.Reflection;

namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    public static void ConvertCsvToBinary(bool useTempDirectory) => ConvertAll(GetTypes(), GetAssets(), useTempDirectory);

    public static void ConvertCsvToBinary<T>(bool useTempDirectory)
    {
        var attribute = GetType<T>();
        if (attribute is not null)
            ConvertAll([(typeof(T), attribute)], GetAssets(), useTempDirectory);
    }

    public static void ConvertCsvToBinary(string tablePath, bool useTempDirectory) =>
        ConvertAll(GetTypes(), GetAssets(tablePath), useTempDirectory);

    /// <summary>
    /// The table file of every text asset that some row class reads: its path below the target folder and its bytes.
    /// The first error ends the pass and reaches the caller.
    /// </summary>
    public static IEnumerable<(Type Type, string RelativePath, byte[] Bytes)> ConvertAssets(
        IReadOnlyList<(Type Type, TableAttribute Attribute)> types, IReadOnlyList<TableTextAsset> assets)
    {
        foreach (var (type, attribute) in types)
        {
            if (!attribute.UsePostfixName)
            {
                var asset = assets.FirstOrDefault(a => a.name == attribute.TableName);
                if (asset is not null)
                    yield return (type, asset.name + ".bytes", ConvertAsset(type, asset));
                continue;
            }
            foreach (var asset in assets.Where(a => a.name.EndsWith(attribute.PostFix, StringComparison.Ordinal)))
                yield return (type, attribute.SubDirectoryName + "/" + asset.name + ".bytes", ConvertAsset(type, asset));
        }
    }

    public static byte[] ConvertAsset(Type type, TableTextAsset asset) =>
        EncodeBinary(type, ReadCSV(type, SplitLines(asset.text)), asset.name + ".bytes");

    private static void ConvertAll(IReadOnlyList<(Type Type, TableAttribute Attribute)> types, IReadOnlyList<TableTextAsset> assets,
        bool useTempDirectory)
    {
        var target = useTempDirectory ? GetTempTableDirectory() : PersistentDataPath;
        foreach (var (_, relativePath, bytes) in ConvertAssets(types, assets))
        {
            var fileName = Path.Combine(target, relativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(fileName)!);
            File.WriteAllBytes(fileName, bytes);
        }
    }

    /// <summary>Every type of every loaded assembly that carries <see cref="TableAttribute"/>, each once.</summary>
    public static List<(Type Type, TableAttribute Attribute)> GetTypes()
    {
        var found = new List<(Type, TableAttribute)>();
        var seen = new HashSet<Type>();
        foreach (var assembly in Hearth.LoadedAssemblies.Visible())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.GetCustomAttribute<TableAttribute>(false) is { } attribute && seen.Add(type))
                    found.Add((type, attribute));
            }
        }
        return found;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>The client ships no text tables: its tables arrive as table files.</summary>
    private static List<TableTextAsset> GetAssets() => [];

    /// <summary>The text tables of a folder, named by their file names; none when the folder does not exist.</summary>
    private static List<TableTextAsset> GetAssets(string path) =>
        !Directory.Exists(path)
            ? []
            : [.. Directory.EnumerateFiles(path, "*.txt").Order(StringComparer.Ordinal)
                .Select(f => new TableTextAsset(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f)))];
}
