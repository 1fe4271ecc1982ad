using Ostrel.DataTypes;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>Writes a stat table of every kind (ratios as percentages with divisor 100) and the shared settings the ratings and hits read.</summary>
public static class StatusTemplates
{
    private static readonly HashSet<int> Flat = [1, 8, 10, 15, 16, 18, 24];

    public static StatusData Template(int index) => new()
    {
        Index = index,
        Name = ((StatusData.StatusTypes)index).ToString(),
        ShowPercent = Flat.Contains(index) ? 0 : 1,
        DecimalDevision = index == 15 ? 100 : Flat.Contains(index) ? 1 : 100,
        MaxValue = Flat.Contains(index) ? 9999999 : 10000,
    };

    /// <summary>Loads the templates and the settings; <paramref name="edit"/> may change templates before they are written.</summary>
    public static void Load(Action<List<StatusData>>? edit = null, params (string Key, string Value)[] settings)
    {
        var templates = Enumerable.Range(1, 36).Select(Template).ToList();
        edit?.Invoke(templates);
        TableHelper.WriteBinary(templates);
        StatusDataTable.instance.LoadPool();
        var config = new List<CommonConfigData>
        {
            new() { Key = "DefencePointCurveValue", RawValue = "1" },
            new() { Key = "DamageDefenceFactor", RawValue = "100" },
        };
        foreach (var (key, value) in settings)
        {
            config.RemoveAll(row => row.Key == key);
            config.Add(new CommonConfigData { Key = key, RawValue = value });
        }
        TableHelper.WriteBinary(config);
        CommonConfigDataTable.instance.LoadPool();
    }

    /// <summary>A full collection of copies of every template.</summary>
    public static StatusCollection Full()
    {
        var collection = new StatusCollection();
        collection.AddItemRange(StatusDataTable.instance.GetItemsFromPool());
        return collection;
    }

    public static void Clear()
    {
        TableHelper.WriteBinary(new List<StatusData>());
        StatusDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CommonConfigData>());
        CommonConfigDataTable.instance.LoadPool();
    }
}
