using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One effect: the name every request uses, the index the server uses, and its template below "Effect/".</summary>
[Table("TBL_EFFECT")]
public class EffectData
{
    [CSVFieldInfo("effect_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_prefab")]
    public string PrefabFile { get; set; } = "";

    /// <summary>A quality level carried with the row; nothing filters on it.</summary>
    [CSVFieldInfo("config_level")]
    public int ConfigLevel { get; set; }
}
