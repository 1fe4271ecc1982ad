using Share;

namespace Ostrel;

/// <summary>
/// Which part templates a character model wears: the worn items' parts first, then the chosen face and hair, then the
/// class's (or a bot's) default equipment. Names only ever get filled in; nothing here clears one.
/// </summary>
public class CharacterPartsPrefabNameInfo
{
    public const int PART_COUNT = (int)E_CHARACTER_EQUIP_SLOT.MAX;

    public string? m_FormFace;
    public string? m_FormHair;

    /// <summary>One template name per equipment slot, indexed by <see cref="E_CHARACTER_EQUIP_SLOT"/>.</summary>
    public string?[] m_PartNames = new string?[PART_COUNT];

    public void UpdateData(CharacterObjectData characterObjectData)
    {
        Fill_InvenItems(characterObjectData);
        Fill_FormInfo(characterObjectData);
        if (characterObjectData.Record is { } record)
            Fill_DefaultItems(record);
    }

    /// <summary>A worn item lands in the part of its sub type, whatever slot it is worn in.</summary>
    public void Fill_InvenItems(CharacterObjectData characterObjectData)
    {
        var items = ItemDataTable.instance;
        for (int slot = 0; slot < PART_COUNT; slot++)
        {
            var row = items.GetItemFromPool((int)characterObjectData.GetInvenItemBySlotIndex(slot).dwItemIndex);
            if (row is null || row.Type != E_ITEM_TYPE.EQUIP || PartSlotOf(row.SubType) is not int part)
                continue;
            m_PartNames[part] = row.PrefabName;
        }
    }

    private static int? PartSlotOf(E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.EQUIP_WEAPON => (int)E_CHARACTER_EQUIP_SLOT.WEAPON,
        E_ITEM_SUB_TYPE.EQUIP_TOP => (int)E_CHARACTER_EQUIP_SLOT.TOP,
        E_ITEM_SUB_TYPE.EQUIP_BOTTOMS => (int)E_CHARACTER_EQUIP_SLOT.BOTTOMS,
        E_ITEM_SUB_TYPE.EQUIP_GLOVES => (int)E_CHARACTER_EQUIP_SLOT.GLOVES,
        E_ITEM_SUB_TYPE.EQUIP_SHOES => (int)E_CHARACTER_EQUIP_SLOT.SHOES,
        E_ITEM_SUB_TYPE.EQUIP_ACC_NECK => (int)E_CHARACTER_EQUIP_SLOT.ACC_NECK,
        E_ITEM_SUB_TYPE.EQUIP_ACC_RING => (int)E_CHARACTER_EQUIP_SLOT.ACC_RING,
        E_ITEM_SUB_TYPE.EQUIP_HEAD => (int)E_CHARACTER_EQUIP_SLOT.HEAD,
        _ => null,
    };

    /// <summary>The customisation choices of the class: the face and the hair; the other form slots name no part.</summary>
    public void Fill_FormInfo(CharacterObjectData characterObjectData)
    {
        var forms = characterObjectData.GetForms();
        if (forms is null)
            return;
        var customize = Singleton<CustomizeDataTable>.instance;
        for (int slot = 0; slot < forms.Length; slot++)
        {
            var form = (E_CHARACTER_FORM)slot;
            var row = customize.Get(characterObjectData.ID, form, forms[slot]);
            if (row is null)
                continue;
            if (form == E_CHARACTER_FORM.HAIR)
                m_FormHair = row.PrefabName;
            else if (form == E_CHARACTER_FORM.FACE)
                m_FormFace = row.PrefabName;
        }
    }

    public void Fill_DefaultItems(CharacterDataRecord record) => FillDefaults(
        record.RefItemIndexUpper, record.RefItemIndexHelmet, record.RefItemIndexShoes, record.RefItemIndexGlove,
        record.RefItemIndexWeapon, record.RefItemIndexLower, record.PrefabFace, record.PrefabHair);

    public void Fill_DefaultItems(BotData botData) => FillDefaults(
        botData.AppearanceCharacterTop, botData.AppearanceCharacterHelmet, botData.AppearanceCharacterShoes,
        botData.AppearanceCharacterGloves, botData.AppearanceCharacterWeapon, botData.AppearanceCharacterBottom,
        botData.AppearanceCharacterFace, botData.AppearanceCharacterHair);

    public void Fill_DefaultItems(UserAppearanceMonsterData userBotData) => FillDefaults(
        userBotData.Top, userBotData.Helmet, userBotData.Shoes, userBotData.Glove, userBotData.Weapon, userBotData.Bottom,
        userBotData.Face, userBotData.Hair);

    // Necklace and ring have no default: they show only when worn.
    private void FillDefaults(int top, int helmet, int shoes, int gloves, int weapon, int bottoms, string face, string hair)
    {
        var items = ItemDataTable.instance;
        (int Item, E_CHARACTER_EQUIP_SLOT Part)[] defaults =
        [
            (top, E_CHARACTER_EQUIP_SLOT.TOP), (helmet, E_CHARACTER_EQUIP_SLOT.HEAD), (shoes, E_CHARACTER_EQUIP_SLOT.SHOES),
            (gloves, E_CHARACTER_EQUIP_SLOT.GLOVES), (weapon, E_CHARACTER_EQUIP_SLOT.WEAPON), (bottoms, E_CHARACTER_EQUIP_SLOT.BOTTOMS),
        ];
        foreach (var (item, part) in defaults)
        {
            var row = items.GetItemFromPool(item);
            if (row is not null && m_PartNames[(int)part] is null)
                m_PartNames[(int)part] = row.PrefabName;
        }
        m_FormFace ??= face;
        m_FormHair ??= hair;
    }
}
