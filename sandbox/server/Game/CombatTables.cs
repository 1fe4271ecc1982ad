using System.Reflection;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>The stat templates, monster rows and settings the server resolves hits with: the rows the client downloads.</summary>
public static class CombatTables
{
    private static readonly Lazy<List<StatusData>> s_templates = new(() =>
    {
        var templates = TableHelper.ReadCSV<StatusData>(Lines("TBL_STATUS"));
        foreach (var template in templates)
            template.SetRoughValue(template.DefaultValue);
        return templates;
    });

    private static readonly Lazy<Dictionary<int, MonsterDataRecord>> s_monsters =
        new(() => TableHelper.ReadCSV<MonsterDataRecord>(Lines("TBL_MOB")).ToDictionary(row => row.Index));

    // Parsed once here: a row caches its number on first read, and that cache is no safe read for the server's
    // threads at once.
    private static readonly Lazy<Dictionary<string, float>> s_settings =
        new(() => TableHelper.ReadCSV<CommonConfigData>(Lines("TBL_COMMON_CONFIG")).ToDictionary(row => row.Key, row => row.FloatValue));

    private static readonly Lazy<Dictionary<int, SkillLevelData>> s_skillLevels =
        new(() => TableHelper.ReadCSV<SkillLevelData>(Lines("TBL_SKILL_LEVEL")).ToDictionary(row => row.Index));

    private static readonly Lazy<Dictionary<int, StatusData>> s_templatesByIndex = new(() => s_templates.Value.ToDictionary(row => row.Index));

    /// <summary>Every stat template with its default, as copies a caller may change.</summary>
    public static List<StatusData> Templates() => s_templates.Value.ConvertAll(template => template.Clone());

    public static StatusData Template(int index) =>
        s_templatesByIndex.Value.TryGetValue(index, out var template) ? template : throw new KeyNotFoundException("no status " + index);

    public static MonsterDataRecord? Monster(int index) => s_monsters.Value.GetValueOrDefault(index);

    public static SkillLevelData? SkillLevel(uint index) => s_skillLevels.Value.GetValueOrDefault((int)index);

    public static float Setting(string key) =>
        s_settings.Value.TryGetValue(key, out float value) ? value : throw new KeyNotFoundException("no setting " + key);

    /// <summary>A monster's stats as the client builds them: every template, and the row's ten combat figures scaled by theirs.</summary>
    public static StatusCollection MonsterStats(MonsterDataRecord row)
    {
        var stats = new StatusCollection();
        stats.AddItemRange(s_templates.Value);
        Rough(stats, StatusData.StatusTypes.Attack, row.Attack);
        Rough(stats, StatusData.StatusTypes.Defence, row.Defence);
        Rough(stats, StatusData.StatusTypes.HP, row.HP);
        Rough(stats, StatusData.StatusTypes.CriticalRatio, row.CriticalRate);
        Rough(stats, StatusData.StatusTypes.AccuracyRatio, row.AccuracyRate);
        Rough(stats, StatusData.StatusTypes.DefenceResist, row.DefenceResist);
        Rough(stats, StatusData.StatusTypes.EvasionRatio, row.EvasionRate);
        Rough(stats, StatusData.StatusTypes.DamageResist, row.DamageResist);
        Rough(stats, StatusData.StatusTypes.SkillDamageRatioResist, row.SkillResist);
        Rough(stats, StatusData.StatusTypes.MovingSpeed, row.MovingSpeed);
        return stats;
    }

    private static void Rough(StatusCollection stats, StatusData.StatusTypes type, float rough) => stats[type]?.SetRoughValue(rough);

    internal static string[] Lines(string table)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(table + ".txt")
                           ?? throw new InvalidOperationException("the sandbox carries no " + table);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToArray();
    }
}
