/*
 * Turns one reward row into a different item index for each character class. RewardDataTable reads
 * the rows and hands one out by its index, with null for an unknown index; GetItemIndex then picks
 * the column matching the class, and throws for a class it does not list.
 */
using System.Globalization;

namespace Ostrel.DataTypes;

/// <summary>One item per character class, so that one reward gives each class its own piece.</summary>
[Table("TBL_REWARD_CHARACTER_ITEM")]
public class RewardCharacterItemData
{
    /// <summary>
    /// These are the switch labels of GetItemIndex, so they must stay distinct constants: 1000002
    /// yields Archer, while 1000001 matches none and throws.
    /// </summary>
    public const int WARRIOR_CLASS = 1000110;
    public const int ARCHER_CLASS = 1000002;
    public const int MAGE_CLASS = 1000003;
    public const int GUARDIAN_CLASS = 1000004;
    public const int TITAN_CLASS = 1000005;
    public const int BLADER_CLASS = 1000006;

    [CSVFieldInfo("reward_char_item_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>
    /// GetItemIndex returns the class columns unchecked, so a 0 here reaches the caller as 0.
    /// </summary>
    [CSVFieldInfo("warrior_item_index")]
    public int Warrior { get; set; }

    [CSVFieldInfo("archer_item_index")]
    public int Archer { get; set; }

    [CSVFieldInfo("mage_item_index")]
    public int Mage { get; set; }

    [CSVFieldInfo("guardian_item_index")]
    public int Guardian { get; set; }

    [CSVFieldInfo("titan_item_index")]
    public int Titan { get; set; }

    [CSVFieldInfo("blader_item_index")]
    public int Blader { get; set; }

    /// <summary>The item of a character class; the warrior is 1000110, not 1000001.</summary>
    public int GetItemIndex(int characterIndex) => characterIndex switch
    {
        WARRIOR_CLASS => Warrior,
        ARCHER_CLASS => Archer,
        MAGE_CLASS => Mage,
        GUARDIAN_CLASS => Guardian,
        TITAN_CLASS => Titan,
        BLADER_CLASS => Blader,
        _ => throw new DataNotFoundException(typeof(RewardCharacterItemData), characterIndex.ToString(CultureInfo.InvariantCulture)),
    };
}
