/*
 * Turns a rune's grade, level and bonus count into the raw value of its option. The three lookups
 * each hand their six columns to ByGrade, which picks the one for the grade, and GetValue adds up
 * the results: the base, the rise for each level above 1 and the bonus value for each reinforce
 * bonus. With base 100, rise 10 and bonus value 5, level 4 with two bonuses gives 100 + 30 + 10 =
 * 140.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A rune option: the stat it raises and, per rune grade, its base value, its rise per level and its value per bonus.</summary>
[Table("TBL_RUNE_OPTION")]
public class RuneOption
{
    [CSVFieldInfo("index")]
    public int Index { get; set; }

    [CSVFieldInfo("ref_status_index")]
    public int StatusIndex { get; set; }

    [CSVFieldInfo("type")]
    public int Type { get; set; }

    /// <summary>
    /// The number in the name is the rune grade, here and in the two groups below; this group alone
    /// decides the value at level 1 without bonuses.
    /// </summary>
    [CSVFieldInfo("option_1")]
    public int Option01 { get; set; }

    [CSVFieldInfo("option_2")]
    public int Option02 { get; set; }

    [CSVFieldInfo("option_3")]
    public int Option03 { get; set; }

    [CSVFieldInfo("option_4")]
    public int Option04 { get; set; }

    [CSVFieldInfo("option_5")]
    public int Option05 { get; set; }

    [CSVFieldInfo("option_6")]
    public int Option06 { get; set; }

    /// <summary>
    /// Counts level - 1 times, so it adds nothing at level 1.
    /// </summary>
    [CSVFieldInfo("option_increase_1")]
    public int OptionIncrease01 { get; set; }

    [CSVFieldInfo("option_increase_2")]
    public int OptionIncrease02 { get; set; }

    [CSVFieldInfo("option_increase_3")]
    public int OptionIncrease03 { get; set; }

    [CSVFieldInfo("option_increase_4")]
    public int OptionIncrease04 { get; set; }

    [CSVFieldInfo("option_increase_5")]
    public int OptionIncrease05 { get; set; }

    [CSVFieldInfo("option_increase_6")]
    public int OptionIncrease06 { get; set; }

    /// <summary>
    /// Counts once per reinforce bonus, whatever the level.
    /// </summary>
    [CSVFieldInfo("option_bonus_1")]
    public int OptionBonus01 { get; set; }

    [CSVFieldInfo("option_bonus_2")]
    public int OptionBonus02 { get; set; }

    [CSVFieldInfo("option_bonus_3")]
    public int OptionBonus03 { get; set; }

    [CSVFieldInfo("option_bonus_4")]
    public int OptionBonus04 { get; set; }

    [CSVFieldInfo("option_bonus_5")]
    public int OptionBonus05 { get; set; }

    [CSVFieldInfo("option_bonus_6")]
    public int OptionBonus06 { get; set; }

    public int GetOptionValue(int grade) =>
        ByGrade(grade, "GetOption.", Option01, Option02, Option03, Option04, Option05, Option06);

    public int GetOptionIncreaseValue(int grade) =>
        ByGrade(grade, "GetOptionIncrease.", OptionIncrease01, OptionIncrease02, OptionIncrease03, OptionIncrease04, OptionIncrease05, OptionIncrease06);

    public int GetOptionBonusValue(int grade) =>
        ByGrade(grade, "GetOptionBonus.", OptionBonus01, OptionBonus02, OptionBonus03, OptionBonus04, OptionBonus05, OptionBonus06);

    /// <summary>The option's raw value on a rune of that grade and level with that many reinforce bonuses.</summary>
    public int GetValue(int grade, int level, uint bonusCount) =>
        GetOptionValue(grade) + GetOptionIncreaseValue(grade) * (level - 1) + (int)bonusCount * GetOptionBonusValue(grade);

    /// <summary>
    /// Grades run from 1 to 6; 0 or 7 throws rather than reading as 0, and the key tells which
    /// lookup failed, as in "GetOption.7".
    /// </summary>
    private static int ByGrade(int grade, string key, int g1, int g2, int g3, int g4, int g5, int g6) => grade switch
    {
        1 => g1,
        2 => g2,
        3 => g3,
        4 => g4,
        5 => g5,
        6 => g6,
        _ => throw new DataNotFoundException(typeof(RuneOption), key + grade),
    };
}
