using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One playable class: its texts, realm, model, icons, default and preview equipment, preview touch bands and skill slot levels.</summary>
[Table("TBL_CHARACTER")]
public class CharacterDataRecord
{
    /// <summary>Class index, such as 1000002.</summary>
    [CSVFieldInfo("character_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Description { get; set; } = "";

    /// <summary>The realm the class belongs to: 1 or 2.</summary>
    [CSVFieldInfo("realm")]
    public int Realm { get; set; }

    /// <summary>Name of the class's base model template.</summary>
    [CSVFieldInfo("prefab_name")]
    public string PrefabFileName { get; set; } = "";

    [CSVFieldInfo("armor_type")]
    public ArmorTypes ArmorType { get; set; }

    [CSVFieldInfo("icon_emblem")]
    public string IconClassEmblem { get; set; } = "";

    [CSVFieldInfo("icon_portrait")]
    public string IconClassPortrait { get; set; } = "";

    /// <summary>Damage rate of the class against players.</summary>
    [CSVFieldInfo("pvp_damage_rate")]
    public float PVPDamageRate { get; set; }

    [CSVFieldInfo("levelup_effect")]
    public string LevelupEffect { get; set; } = "";

    /// <summary>Shown when no weapon is worn; its skills and animations serve a character without a weapon.</summary>
    [CSVFieldInfo("ref_item_index_weapon")]
    public int RefItemIndexWeapon { get; set; }

    [CSVFieldInfo("ref_item_index_uppper")]
    public int RefItemIndexUpper { get; set; }

    [CSVFieldInfo("ref_item_index_lower")]
    public int RefItemIndexLower { get; set; }

    [CSVFieldInfo("ref_item_index_glove")]
    public int RefItemIndexGlove { get; set; }

    [CSVFieldInfo("ref_item_index_shoe")]
    public int RefItemIndexShoes { get; set; }

    [CSVFieldInfo("ref_item_index_helmet")]
    public int RefItemIndexHelmet { get; set; }

    [CSVFieldInfo("prefab_face")]
    public string PrefabFace { get; set; } = "";

    [CSVFieldInfo("prefab_hair")]
    public string PrefabHair { get; set; } = "";

    /// <summary>Worn by the class preview (creation, tutorial, collection book).</summary>
    [CSVFieldInfo("preview_weapon", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexWeapon { get; set; }

    [CSVFieldInfo("preview_upper", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexUpper { get; set; }

    [CSVFieldInfo("preview_lower", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexLower { get; set; }

    [CSVFieldInfo("preview_glove", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexGlove { get; set; }

    [CSVFieldInfo("preview_shoe", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexShoe { get; set; }

    [CSVFieldInfo("preview_helmet", FKPath = typeof(ItemData))]
    public int RefPreviewItemIndexHelmet { get; set; }

    /// <summary>The preview items by the slot each is worn in.</summary>
    public (E_CHARACTER_EQUIP_SLOT Slot, int Item)[] PreviewItems() =>
    [
        (E_CHARACTER_EQUIP_SLOT.WEAPON, RefPreviewItemIndexWeapon),
        (E_CHARACTER_EQUIP_SLOT.TOP, RefPreviewItemIndexUpper),
        (E_CHARACTER_EQUIP_SLOT.BOTTOMS, RefPreviewItemIndexLower),
        (E_CHARACTER_EQUIP_SLOT.GLOVES, RefPreviewItemIndexGlove),
        (E_CHARACTER_EQUIP_SLOT.SHOES, RefPreviewItemIndexShoe),
        (E_CHARACTER_EQUIP_SLOT.HEAD, RefPreviewItemIndexHelmet),
    ];

    /// <summary>The skill whose effects the class preview shows.</summary>
    [CSVFieldInfo("showup_effectskill")]
    public int RefPreviewSkillEffect { get; set; }

    /// <summary>The cutscene played as the class preview on the creation screen.</summary>
    [CSVFieldInfo("showup_moviescene")]
    public int RefPreviewMovieScene { get; set; }

    /// <summary>Touch regions of the preview model, in percent of its height.</summary>
    [CSVFieldInfo("part_top_min")]
    public int PartTopMin { get; set; }

    [CSVFieldInfo("part_top_max")]
    public int PartTopMax { get; set; }

    [CSVFieldInfo("part_middle_min")]
    public int PartMiddleMin { get; set; }

    [CSVFieldInfo("part_middle_max")]
    public int PartMiddleMax { get; set; }

    [CSVFieldInfo("part_bottom_min")]
    public int PartBottomMin { get; set; }

    [CSVFieldInfo("part_bottom_max")]
    public int PartBottomMax { get; set; }

    /// <summary>Preview grades; nothing reads them.</summary>
    [CSVFieldInfo("preview_attack")]
    public int GradeAttack { get; set; }

    [CSVFieldInfo("preview_defence")]
    public int GradeDefence { get; set; }

    [CSVFieldInfo("preview_range")]
    public int GradeRange { get; set; }

    [CSVFieldInfo("preview_bound")]
    public int GradeBound { get; set; }

    /// <summary>Character levels that open skill slots 0, 1 and 2.</summary>
    [CSVFieldInfo("skill_slot_01_open_level")]
    public int SkillSlotOpenLevel01 { get; set; }

    [CSVFieldInfo("skill_slot_02_open_level")]
    public int SkillSlotOpenLevel02 { get; set; }

    [CSVFieldInfo("skill_slot_03_open_level")]
    public int SkillSlotOpenLevel03 { get; set; }

    /// <summary>The level that opens skill slot 0, 1 or 2; any other slot is always open.</summary>
    public int GetSkillSlotOpenLevel(int index) => index switch
    {
        0 => SkillSlotOpenLevel01,
        1 => SkillSlotOpenLevel02,
        2 => SkillSlotOpenLevel03,
        _ => 0,
    };

    /// <summary>The class's default item of an equipment slot; accessories have none.</summary>
    public int GetDefaultItemIndex(E_CHARACTER_EQUIP_SLOT equipSlot) => equipSlot switch
    {
        E_CHARACTER_EQUIP_SLOT.WEAPON => RefItemIndexWeapon,
        E_CHARACTER_EQUIP_SLOT.TOP => RefItemIndexUpper,
        E_CHARACTER_EQUIP_SLOT.BOTTOMS => RefItemIndexLower,
        E_CHARACTER_EQUIP_SLOT.GLOVES => RefItemIndexGlove,
        E_CHARACTER_EQUIP_SLOT.SHOES => RefItemIndexShoes,
        E_CHARACTER_EQUIP_SLOT.HEAD => RefItemIndexHelmet,
        _ => 0,
    };
}
