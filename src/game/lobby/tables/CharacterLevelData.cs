using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One character level: the experience it takes to pass it, and the accumulated experience that completes it.</summary>
[Table("TBL_CHARACTER_LEVEL")]
public class CharacterLevelData
{
    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    [CSVFieldInfo("exp_up")]
    public int Exp { get; set; }

    [CSVFieldInfo("exp_accum")]
    public int TotalExp { get; set; }
}
