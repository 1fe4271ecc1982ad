using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One kind of item: its texts, type, stacking, grade, set, class restriction, options, the skills a weapon grants
/// and the names of its model, icon and animation set. Rows are read once and shared; nothing but the table reader
/// writes them.
/// </summary>
[Table("TBL_ITEM")]
public class ItemData
{
    [CSVFieldInfo("item_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string ItemName { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string ItemDesc { get; set; } = "";

    [CSVFieldInfo("type")]
    public E_ITEM_TYPE Type { get; set; }

    [CSVFieldInfo("sub_type")]
    public E_ITEM_SUB_TYPE SubType { get; set; }

    /// <summary>Most units one stack holds; the item stacks when this is above 1.</summary>
    [CSVFieldInfo("max_stack")]
    public int MaxStack { get; set; }

    /// <summary>1 to 6; 99 only on reward placeholders.</summary>
    [CSVFieldInfo("grade")]
    public int grade { get; set; }

    /// <summary>The item an upgrade of this one produces.</summary>
    [CSVFieldInfo("next_item_index")]
    public int nextGradeItemIndex { get; set; }

    [CSVFieldInfo("ref_item_set_index")]
    public int refSetItemIndex { get; set; }

    /// <summary>The class that may use the item; 0 for every class.</summary>
    [CSVFieldInfo("ref_character_index")]
    public int refUsingCharacterClassIndex { get; set; }

    [CSVFieldInfo("ref_item_wiki_group_index")]
    public int refWikiGroupItemIndex { get; set; }

    /// <summary>Character level needed to equip the item.</summary>
    [CSVFieldInfo("limit_lv")]
    public int limitLv { get; set; }

    /// <summary>Coins one unit sells for.</summary>
    [CSVFieldInfo("price_sell")]
    public int price { get; set; }

    [CSVFieldInfo("ref_option_index_1", FKPath = typeof(ItemOptionData))]
    public int OptionIndex1 { get; set; }

    [CSVFieldInfo("ref_option_index_2", FKPath = typeof(ItemOptionData))]
    public int OptionIndex2 { get; set; }

    [CSVFieldInfo("ref_option_index_3", FKPath = typeof(ItemOptionData))]
    public int OptionIndex3 { get; set; }

    [CSVFieldInfo("ref_option_index_4", FKPath = typeof(ItemOptionData))]
    public int OptionIndex4 { get; set; }

    [CSVFieldInfo("ref_option_index_5", FKPath = typeof(ItemOptionData))]
    public int OptionIndex5 { get; set; }

    [CSVFieldInfo("ref_option_index_6", FKPath = typeof(ItemOptionData))]
    public int OptionIndex6 { get; set; }

    [CSVFieldInfo("ref_skill_index_evade", FKPath = typeof(Skill))]
    public int RefSkillIndexEvade { get; set; }

    [CSVFieldInfo("ref_skill_index_attack_1", FKPath = typeof(Skill))]
    public int refSkillIndexAttack1 { get; set; }

    [CSVFieldInfo("ref_skill_index_attack_2", FKPath = typeof(Skill))]
    public int refSkillIndexAttack2 { get; set; }

    [CSVFieldInfo("ref_skill_index_attack_3", FKPath = typeof(Skill))]
    public int refSkillIndexAttack3 { get; set; }

    [CSVFieldInfo("ref_skill_index_attack_4", FKPath = typeof(Skill))]
    public int refSkillIndexAttack4 { get; set; }

    [CSVFieldInfo("ref_skill_index_1", FKPath = typeof(Skill))]
    public int refSkillIndex1 { get; set; }

    [CSVFieldInfo("ref_skill_index_2", FKPath = typeof(Skill))]
    public int refSkillIndex2 { get; set; }

    [CSVFieldInfo("ref_skill_index_3", FKPath = typeof(Skill))]
    public int refSkillIndex3 { get; set; }

    [CSVFieldInfo("ref_skill_index_4", FKPath = typeof(Skill))]
    public int refSkillIndex4 { get; set; }

    /// <summary>The model the character wears or holds for the item.</summary>
    [CSVFieldInfo("prefab_name")]
    public string PrefabName { get; set; } = "";

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";

    /// <summary>The animation-clip set a weapon switches its wearer to.</summary>
    [CSVFieldInfo("aniclip_container_name")]
    public string AniClipContainerName { get; set; } = "";

    public const string RUNE_SUBTYPE_NOT_FOUND = "not found rune subtype";

    /// <summary>The sprite of a rune stone's type mark.</summary>
    public static string GetRuneStoneSpriteName(E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => "METERIAL_RUNETYPE_ATK",
        E_ITEM_SUB_TYPE.RUNE_OF_BUFF => "METERIAL_RUNETYPE_SPECIAL",
        E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => "METERIAL_RUNETYPE_DEF",
        _ => throw new InvalidOperationException(RUNE_SUBTYPE_NOT_FOUND),
    };

    /// <summary>White for grade 1, the grade colour for 2 to 6, near-black otherwise.</summary>
    public static Color GetRuneSymbolColor(int grade) => grade switch
    {
        1 => new Color32(255, 255, 255, 255),
        >= 2 and <= 6 => ItemDataTable.GetGradeColor(grade),
        _ => new Color32(10, 10, 10, 255),
    };
}
