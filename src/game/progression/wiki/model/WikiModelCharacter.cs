using Hearth;
using Share;

namespace Ostrel;

/// <summary>A character model of the collection book: the dressing model, or the attacker of a skill preview.</summary>
public class WikiModelCharacter : WikiModel
{
    public const int PREVIEW_ITEM_LEVEL = 1;

    public int BaseCharacterRecordDataIndex { get; private set; } = -1;

    public CharacterObject? CharacterObject => LivingObject as CharacterObject;

    public void Create(CharacterDataRecord? record, WikiModelEquipInfo info, bool isSkillPreview)
    {
        if (record is null)
            return;
        BaseCharacterRecordDataIndex = CharacterDataTable.instance.GetAll().IndexOf(record);
        m_livingObject = CreateForPreview(record, info, isSkillPreview);
        CharacterObject?.Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
    }

    /// <summary>
    /// A level-1 character of the class wearing the info's items, whose fixed options join its base status; it never
    /// loses attack to the preview's reduction, which stays on with a ratio of 0.
    /// </summary>
    private static CharacterObject? CreateForPreview(CharacterDataRecord record, WikiModelEquipInfo info, bool isSkillPreview)
    {
        var data = new CharacterObjectData();
        data.SetTableData(record);
        data.SetCharacterStatusData(CharacterStatusDataTable.instance.GetItem(record.Index, PREVIEW_ITEM_LEVEL), false);
        var rows = new ItemData?[WikiModelEquipInfo.SLOT_COUNT];
        for (int slot = 0; slot < WikiModelEquipInfo.SLOT_COUNT; slot++)
        {
            rows[slot] = info.m_previewItemInfo[slot];
            data.SetInvenItem(PreviewItem(rows[slot]), slot);
        }
        data.StatusBase.AddItemRange(StatusDataTable.instance.GetItems_FromItemOptions_Fixed(rows));
        data.UpdateStatusCurrent();
        // The field record names the class too: the preview's skill set is looked up by it.
        var fieldCharacter = CharacterObjectData.ConvertWikiModelEquipInfoToFieldCharacter(info);
        fieldCharacter.dwCharacterIndex = (uint)record.Index;
        data.SetFieldCharacterInfo(fieldCharacter);
        var character = isSkillPreview
            ? CharacterManager.CreateCharacter(data, CharacterTypes.SkillPreview, false)
            : CharacterManager.CreateCharacter(data, CharacterTypes.Preview, true);
        if (!character.IsAlive())
            return null;
        character!.Controllers?.PassiveSkillController?.Skills.Add(new PassiveSkillComponentAttackReduce(character, float.MaxValue, 0f));
        return character;
    }

    /// <summary>The worn record of a preview row: its index at level 1, or an empty record.</summary>
    private static InvenItem PreviewItem(ItemData? row) =>
        row is null ? new InvenItem() : new InvenItem { dwItemIndex = (uint)row.Index, nLv = PREVIEW_ITEM_LEVEL };

    /// <summary>The eight rows the actor wears, empty where a slot holds nothing; null for an actor that is no character.</summary>
    public List<ItemData?>? GetPreviewEquipItemDataList()
    {
        if (CharacterObject?.CharacterData is not { } data)
            return null;
        var rows = new List<ItemData?>(WikiModelEquipInfo.SLOT_COUNT);
        for (int slot = 0; slot < WikiModelEquipInfo.SLOT_COUNT; slot++)
        {
            var worn = data.GetEquip((E_CHARACTER_EQUIP_SLOT)slot);
            rows.Add(worn is not null && worn.ItemIndex != 0 ? worn.ItemData : null);
        }
        return rows;
    }

    /// <summary>
    /// Each slot whose row changes is worn anew at level 1; an equipment item rebuilds that body part, and a new weapon
    /// sets the animations up again.
    /// </summary>
    public void ChangeEquip(WikiModelEquipInfo info)
    {
        var character = CharacterObject;
        if (character?.CharacterData is not { } data)
            return;
        var worn = GetPreviewEquipItemDataList()!;
        for (int slot = 0; slot < WikiModelEquipInfo.SLOT_COUNT; slot++)
        {
            var row = info.m_previewItemInfo[slot];
            if (worn[slot] == row)
                continue;
            data.SetInvenItem(PreviewItem(row), slot);
            if (row is null || row.Type != E_ITEM_TYPE.EQUIP)
                continue;
            CharacterManager.UpdateCharacterPart(character, (E_CHARACTER_EQUIP_SLOT)slot, true);
            if (slot == (int)E_CHARACTER_EQUIP_SLOT.WEAPON)
                character.Controllers?.AnimationController?.InitAnimation(true);
        }
    }

    /// <summary>Whether the book's dressing model wears the item, whichever model is asked.</summary>
    public bool IsEquipedItem(int itemIndex)
    {
        var rows = UserDataStorage.WikiModelInfo.Value?.Model?.GetPreviewEquipItemDataList();
        return rows is not null && rows.Exists(row => row is not null && row.Index == itemIndex);
    }

    /// <summary>Whether the book's dressing model wears the first item of the set; false for an unknown or empty set.</summary>
    public bool IsEquipedItemSet(int setIndex)
    {
        var items = ItemSetDataTable.instance.GetSetItems(setIndex);
        return items.Count > 0 && IsEquipedItem(items[0].Index);
    }
}
