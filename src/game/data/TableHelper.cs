using System.Reflection;

namespace Ostrel.DataTypes;

/// <summary>Reads and writes table files and their text form, and loads the tables the game needs from its first screen.</summary>
public static partial class TableHelper
{
    private static Dictionary<Type, Dictionary<string, HashSet<string>>> m_FKPool = [];

    private static string? s_persistentDataPath;

    /// <summary>
    /// The application's persistent data folder, where downloaded table files live: the player's own data folder from
    /// the engine's host unless a caller chose another (null goes back to the host's).
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string PersistentDataPath
    {
        get => s_persistentDataPath ?? Hearth.Application.DataPath;
        set => s_persistentDataPath = value;
    }

    public static byte[] AESKey => TableCipher.Current.Key;

    public static byte[] AESIV => TableCipher.Current.IV;

    public static string GetTableName(Type type) => GetType(type)?.TableName ?? "";

    public static string GetTableName<T>() => GetTableName(typeof(T));

    public static string GetAssetName(Type type) => GetTableName(type) + ".bytes";

    public static string GetAssetName<T>() => GetAssetName(typeof(T));

    public static string GetFileName_Binary<T>() => Path.Combine(PersistentDataPath, GetAssetName<T>());

    /// <summary>The names come from the table file list; one that would lead out of the data folder is refused.</summary>
    public static string GetFileName_BIN(string subDirectory, string tableName) =>
        InsideDataFolder(string.IsNullOrEmpty(subDirectory)
            ? Path.Combine(PersistentDataPath, tableName + ".bytes")
            : Path.Combine(PersistentDataPath, subDirectory, tableName + ".bytes"));

    public static string GetFileName_CSV<T>() => "Assets/DataTable/" + GetTableName<T>() + ".txt";

    public static string GetFileName_CSV(string subDirectory, string tableName) =>
        "Assets/DataTable/" + (string.IsNullOrEmpty(subDirectory) ? "" : subDirectory + "/") + tableName + ".txt";

    /// <summary>Temp/Tables below the working folder, with a closing separator.</summary>
    public static string GetTempTableDirectory() =>
        Path.Combine(Directory.GetCurrentDirectory(), "Temp", "Tables") + Path.DirectorySeparatorChar;

    public static TableAttribute? GetType<T>() => GetType(typeof(T));

    private static TableAttribute? GetType(Type type) => type.GetCustomAttribute<TableAttribute>(false);

    private static string[] GetColumnNames(Type type) => [.. GetColumns(type).Select(c => c.Name)];

    private static Dictionary<string, PropertyInfo> GetPropertyMap(Type type) =>
        GetColumns(type).ToDictionary(c => c.Name, c => c.Property);

    private static Dictionary<string, CSVFieldInfoAttribute> GetAttributeMap(Type type) =>
        GetColumns(type).ToDictionary(c => c.Name, c => c.Attribute);

    /// <summary>The declared columns in declaration order; a repeated column name fails here.</summary>
    public static List<TableColumn> GetColumns(Type type)
    {
        var columns = new List<TableColumn>();
        foreach (var property in DeclaredProperties(type))
        {
            var attribute = property.GetCustomAttribute<CSVFieldInfoAttribute>(true);
            if (attribute is null || !property.CanWrite)
                continue;
            if (columns.Any(c => c.Name == attribute.FieldName))
                throw new InvalidOperationException($"{type.Name} declares the column {attribute.FieldName} twice");
            columns.Add(new TableColumn(attribute.FieldName, property, attribute));
        }
        return columns;
    }

    public static Dictionary<string, TableColumn> GetColumnMap(Type type) => GetColumns(type).ToDictionary(c => c.Name);

    // Reflection does not promise declaration order; metadata tokens follow it within a class, base classes first.
    private static IEnumerable<PropertyInfo> DeclaredProperties(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Push(t);
        foreach (var t in chain)
        {
            var own = t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            foreach (var property in own.OrderBy(p => p.MetadataToken))
                yield return property;
        }
    }
}
