using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The look of a monster that appears as a player character: its class, its equipment parts, face and hair.</summary>
[Table("TBL_USER_APPEARANCE_MOB")]
public class UserAppearanceMonsterData
{
    /// <summary>The value a monster row names as its user-appearance index.</summary>
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("comment")]
    public int Comment { get; set; }

    [CSVFieldInfo("character_index", FKPath = typeof(CharacterDataRecord), FKFieldName = "character_index")]
    public int CharacterIndex { get; set; }

    [CSVFieldInfo("weapon")]
    public int Weapon { get; set; }

    [CSVFieldInfo("upper")]
    public int Top { get; set; }

    [CSVFieldInfo("lower")]
    public int Bottom { get; set; }

    [CSVFieldInfo("glove")]
    public int Glove { get; set; }

    [CSVFieldInfo("shoe")]
    public int Shoes { get; set; }

    [CSVFieldInfo("helmet")]
    public int Helmet { get; set; }

    [CSVFieldInfo("face")]
    public string Face { get; set; } = "";

    [CSVFieldInfo("hair")]
    public string Hair { get; set; } = "";
}
