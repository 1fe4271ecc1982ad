using System.Globalization;

namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    /// <summary>The text forms of one column's values; read once per start-up load and then kept.</summary>
    internal static HashSet<string> GetFKList(Type type, string fkFieldName)
    {
        if (!m_FKPool.TryGetValue(type, out var columns))
            m_FKPool.Add(type, columns = []);
        if (!columns.TryGetValue(fkFieldName, out var values))
            columns.Add(fkFieldName, values = ReadFKList(type, fkFieldName));
        return values;
    }

    private static HashSet<string> ReadFKList(Type type, string fieldName)
    {
        var values = new HashSet<string>();
        ReadRows(Path.Combine(PersistentDataPath, GetAssetName(type)), GetColumnMap(type), null, (column, _, value) =>
        {
            if (column.Name == fieldName)
                values.Add(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }, null);
        return values;
    }
}
