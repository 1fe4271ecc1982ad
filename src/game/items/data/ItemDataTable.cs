using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The catalogue of every item, and the display rules every item screen shares: sort family, grade names, colours and
/// sprites, equipment kind and class restriction texts, level caps and equipment slots.
/// </summary>
public class ItemDataTable : Singleton<ItemDataTable>, ITable
{
    static ItemDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>Items some features look for by index.</summary>
    public static class SpecialItemIndex
    {
        public const int Potion = 3000400;
        public const int Immunity = 3000401;
        public const int ReviveTicket = 3000700;
    }

    public const string NULL_GRADE_TEXT = "Null 등급";
    public const string NULL_GRADE_HEX = "#8D8D8D";
    public const string ACTIVE_HEX = "#4AF311";
    public const string GRADE_SPRITE_FORMAT = "ItemGrade_0{0}";

    /// <summary>An item without over-level caps here; each over-level step adds <see cref="OVER_LEVEL_STEP"/>.</summary>
    public const int BASE_MAX_LEVEL = 30;
    public const int OVER_LEVEL_STEP = 4;
    public const int TRANSCEND_GRADE = 6;
    public const int TRANSCEND_MAX_OVER_LEVEL = 5;

    private static readonly TextEnum[] GradeTexts =
        [TextEnum.ITEM_NORMAL, TextEnum.ITEM_ADVANCED, TextEnum.ITEM_RARE, TextEnum.ITEM_HERO, TextEnum.ITEM_LEGEND, TextEnum.ITEM_ULTIMATE];

    private static readonly Color32[] GradeColors =
    [
        new(220, 220, 160, 255), new(120, 240, 80, 255), new(80, 140, 255, 255),
        new(230, 70, 230, 255), new(255, 50, 20, 255), new(250, 220, 10, 255),
    ];

    private static readonly string[] GradeHexes = ["#dcdca0", "#78f050", "#508cff", "#e646e6", "#ff3214", "#fadc0a"];

    private List<ItemData> m_List = [];
    private Dictionary<int, ItemData> m_Dictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<ItemData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
    }

    public ItemData? GetItemFromPool(int itemIndex) => m_Dictionary.GetValueOrDefault(itemIndex);

    /// <summary>Every row in file order; the list itself, which callers leave unchanged.</summary>
    public List<ItemData> GetAll() => m_List;

    /// <summary>The rows of the set, by item index.</summary>
    public List<ItemData> GetSetItems(int setIndex)
    {
        var rows = m_List.FindAll(row => row.refSetItemIndex == setIndex);
        rows.Sort((a, b) => a.Index.CompareTo(b.Index));
        return rows;
    }

    public List<int> GetSetItemIndices(int setIndex) => GetSetItems(setIndex).ConvertAll(row => row.Index);

    /// <summary>The family an item sorts under: consumables go with materials, essences with the part they serve.</summary>
    public static ItemPartTypes GetSortType(E_ITEM_TYPE type, E_ITEM_SUB_TYPE subType)
    {
        if (subType == E_ITEM_SUB_TYPE.ESSENCE_WEAPON || (subType == E_ITEM_SUB_TYPE.EQUIP_WEAPON && type == E_ITEM_TYPE.EQUIP))
            return ItemPartTypes.WEAPON;
        if (type == E_ITEM_TYPE.EQUIP)
        {
            return subType switch
            {
                E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES or E_ITEM_SUB_TYPE.EQUIP_SHOES
                    or E_ITEM_SUB_TYPE.EQUIP_HEAD or E_ITEM_SUB_TYPE.ESSENCE_ARMOR => ItemPartTypes.ARMOR,
                E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING or E_ITEM_SUB_TYPE.ESSENCE_ACCESSORY => ItemPartTypes.ACCESSORY,
                _ => ItemPartTypes.None,
            };
        }
        if (subType == E_ITEM_SUB_TYPE.ESSENCE_ARMOR)
            return ItemPartTypes.ARMOR;
        if (subType == E_ITEM_SUB_TYPE.ESSENCE_ACCESSORY)
            return ItemPartTypes.ACCESSORY;
        return type switch
        {
            E_ITEM_TYPE.MATERIAL or E_ITEM_TYPE.USE => ItemPartTypes.MATERIAL,
            E_ITEM_TYPE.RUNE => ItemPartTypes.RUNE,
            _ => ItemPartTypes.None,
        };
    }

    private static bool IsGrade(int grade) => grade >= 1 && grade <= GradeColors.Length;

    public static string GetGradeText(int grade) =>
        IsGrade(grade) ? TextDataTable.instance.GetText(GradeTexts[grade - 1]) : NULL_GRADE_TEXT;

    /// <summary>The grade's colour; any other grade takes grade 1's.</summary>
    public static Color GetGradeColor(int grade) => IsGrade(grade) ? GradeColors[grade - 1] : GradeColors[0];

    /// <summary>The grade's colour for rich text; any other grade is grey.</summary>
    public static string GetGradeColorHexString(int grade) => IsGrade(grade) ? GradeHexes[grade - 1] : NULL_GRADE_HEX;

    /// <summary>The colour of text that marks an active state, such as a set bonus in force.</summary>
    public static string GetGradeColorHexString_On() => ACTIVE_HEX;

    public static string GetGradeSpriteName(int grade) => string.Format(System.Globalization.CultureInfo.InvariantCulture, GRADE_SPRITE_FORMAT, grade);

    /// <summary>The grade's sprite from the sprite pool, counted as used by <paramref name="owner"/>.</summary>
    public static Sprite? GetGradeSprite(int grade, SceneObject? owner)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources.GetSpriteFromPool(GetGradeSpriteName(grade), owner, resourcesFirst: false) : null;
    }

    /// <summary>The text of an equipment kind; other sub types give their member name.</summary>
    public static string GetItemTypeText(E_ITEM_SUB_TYPE equipType)
    {
        TextEnum? text = equipType switch
        {
            E_ITEM_SUB_TYPE.EQUIP_WEAPON => TextEnum.ITEM_WEAPON,
            E_ITEM_SUB_TYPE.EQUIP_TOP => TextEnum.ITEM_COAT,
            E_ITEM_SUB_TYPE.EQUIP_BOTTOMS => TextEnum.ITEM_PANTS,
            E_ITEM_SUB_TYPE.EQUIP_GLOVES => TextEnum.ITEM_GLOVES,
            E_ITEM_SUB_TYPE.EQUIP_SHOES => TextEnum.ITEM_SHOES,
            E_ITEM_SUB_TYPE.EQUIP_ACC_NECK => TextEnum.ITEM_ACC_NECK,
            E_ITEM_SUB_TYPE.EQUIP_ACC_RING => TextEnum.ITEM_ACC_RING,
            E_ITEM_SUB_TYPE.EQUIP_HEAD => TextEnum.ITEM_HEAD,
            _ => null,
        };
        return text is { } known ? TextDataTable.instance.GetText(known) : equipType.ToString();
    }

    /// <summary>The class-restriction text of a class index; 0 and unknown classes read as for everyone.</summary>
    public static string GetCharClassNameText(int charIndex) => TextDataTable.instance.GetText(charIndex switch
    {
        1000110 => TextEnum.ITEM_FIGHTER_ONLY,
        1000002 => TextEnum.ITEM_ACRCHER_ONLY,
        1000003 => TextEnum.ITEM_MAGE_ONLY,
        1000005 => TextEnum.ITEM_TITAN_ONLY,
        1000006 => TextEnum.ITEM_BLADER_ONLY,
        1000004 => TextEnum.ITEM_GUARDIAN_ONLY,
        _ => TextEnum.ITEM_PUBLIC_USE,
    });

    public static int CalcMaxLevel(InvenItem invenItem) => CalcMaxLevel(invenItem.byOverLv);

    public static int CalcMaxLevel(byte overLevel) => BASE_MAX_LEVEL + OVER_LEVEL_STEP * overLevel;

    public static bool CheckItemMaxLevel(InvenItem invenItem) => invenItem.nLv == CalcMaxLevel(invenItem);

    /// <summary>Whether the item may take another over-level step: the top grade, level 30 to 50, fewer than five steps.</summary>
    public static bool CheckItemTranscend(ItemClientData item) =>
        item.ItemData is { } row && row.grade == TRANSCEND_GRADE
        && item.Level >= BASE_MAX_LEVEL && item.Level <= CalcMaxLevel(TRANSCEND_MAX_OVER_LEVEL)
        && item.OverLevel < TRANSCEND_MAX_OVER_LEVEL;

    /// <summary>The slot of an equipment sub type; <see cref="E_CHARACTER_EQUIP_SLOT.MAX"/> for anything else.</summary>
    public static E_CHARACTER_EQUIP_SLOT SubTypeToEquipSlotIndex(E_ITEM_SUB_TYPE itemSubType) =>
        itemSubType >= E_ITEM_SUB_TYPE.EQUIP_WEAPON && itemSubType <= E_ITEM_SUB_TYPE.EQUIP_HEAD
            ? (E_CHARACTER_EQUIP_SLOT)(itemSubType - E_ITEM_SUB_TYPE.EQUIP_WEAPON)
            : E_CHARACTER_EQUIP_SLOT.MAX;
}
