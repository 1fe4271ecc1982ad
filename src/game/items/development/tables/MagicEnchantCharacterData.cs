namespace Ostrel.DataTypes;

/// <summary>One enchant proficiency level and the character level that grants it.</summary>
[Table("TBL_MAGIC_ENCHANT_CHARACTER")]
public class MagicEnchantCharacterData
{
    [CSVFieldInfo("enchant_level", IsPrimaryKey = true)]
    public int Level { get; set; }

    [CSVFieldInfo("exp_level")]
    public int ExpLevel { get; set; }

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";
}
