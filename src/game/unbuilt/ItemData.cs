/*
 * Describes an item's table row: names, type, grade, skill references and option indexes. The
 * numbers are 0 and the strings are empty.
 */
using Share;

namespace Ostrel;

public class ItemData
{
    public string ItemName => "";

    public int Index => 0;

    public int refSkillIndexAttack1 => 0;

    public int refSkillIndexAttack2 => 0;

    public int refSkillIndexAttack3 => 0;

    public int refSkillIndexAttack4 => 0;

    public int refSkillIndex1 => 0;

    public int RefSkillIndexEvade => 0;

    public E_ITEM_TYPE Type => default;

    public E_ITEM_SUB_TYPE SubType => default;

    public string PrefabName => "";

    public string AniClipContainerName => "";

    public int grade => 0;

    /// <summary>
    /// The six options are separate properties, not an array, so code that walks them must name
    /// each one.
    /// </summary>
    public int OptionIndex1 => 0;

    public int OptionIndex2 => 0;

    public int OptionIndex3 => 0;

    public int OptionIndex4 => 0;

    public int OptionIndex5 => 0;

    public int OptionIndex6 => 0;
}
