using Share;

namespace Ostrel;

public partial class CharacterObjectData
{
    /// <summary>Binds the class row and starts every status layer from the status table's defaults; a null row changes nothing.</summary>
    public void SetTableData(CharacterDataRecord? record)
    {
        if (record is null)
            return;
        m_Record = record;
        ID = record.Index;
        Name = record.Name;
        PrefabFileName = record.PrefabFileName;
        IconClassEmblem = record.IconClassEmblem;
        ArmorType = record.ArmorType;
        m_StatusBase.Clear();
        m_StatusBase.AddItemRange(StatusDataTable.instance.GetItemsFromPool());
        m_StatusWithBuff.Clear();
        m_StatusWithBuff.AddItemRange(m_StatusBase);
        m_StatusOrig.Clear();
        m_StatusOrig.AddItemRange(m_StatusBase);
        UpdateStatusCurrent();
    }

    /// <summary>
    /// Applies a level's base row of the class. Only when <paramref name="showLevelupNow"/> holds are the observable
    /// level values told: first the level-up announcement when the displayed level is not the new one yet.
    /// </summary>
    public void SetCharacterStatusData(CharacterStatusData? characterStatusData, bool showLevelupNow)
    {
        if (characterStatusData is null)
            return;
        Level = characterStatusData.Level;
        if (showLevelupNow)
        {
            if (LevelChanged.Value != Level)
                LevelUp.Value = Level;
            LevelChanged.Value = Level;
        }
        // A base collection without a type (no status table yet) has nothing to scale.
        characterStatusData.ApplyTo(m_StatusBase);
        m_StatusWithBuff.Clear();
        m_StatusWithBuff.AddItemRange(m_StatusBase);
        UpdateStatusCurrent();
    }

    /// <summary>Stores the field record, its exploration skill preset and its worn items.</summary>
    public void SetFieldCharacterInfo(FieldCharacter characterInfo)
    {
        characterInfo.pForm ??= new byte[FORM_COUNT];
        m_fieldCharInfo = characterInfo;
        charSkill.skillPreset ??= NewSkillPresets();
        charSkill.skillPreset[(int)E_PRESET_TYPE.EXPLORATION] = characterInfo.skillPreset;
        if (characterInfo.pInvenItem is { } worn)
            for (int i = 0; i < worn.Length; i++)
                m_ItemEquipInfo.SetInvenItem(worn[i], i);
        CharacterNumber = characterInfo.charNo;
        Exp.Value = characterInfo.i64Exp;
    }

    /// <summary>A field record of an account character, wearing its first equipment preset as the inventory knows it.</summary>
    public static FieldCharacter ConvertInvenCharacterToFieldCharacter(InvenCharacter invenCharacter) => new()
    {
        charNo = invenCharacter.charNo,
        dwCharacterIndex = invenCharacter.charIndex,
        pForm = invenCharacter.pForm,
        nLv = invenCharacter.lv,
        i64Exp = invenCharacter.exp,
        pInvenItem = UserDataStorage.ItemInventoryInfo.Value.GetEquipInvenItemArray(invenCharacter),
        skillPreset = invenCharacter.charSkill.skillPreset is { Length: > 0 } presets ? presets[(int)E_PRESET_TYPE.EXPLORATION] : default,
    };

    /// <summary>Fills the whole character from an account character record; level and extra values stay as they are.</summary>
    public void SetInvenCharacterInfo(InvenCharacter characterInfo)
    {
        SetFieldCharacterInfo(ConvertInvenCharacterToFieldCharacter(characterInfo));
        charSkill = characterInfo.charSkill;
        FillFrom(m_ItemSetInfo.SelectedSetIndices, characterInfo.charItemSet.usedItemSetIndexArr);
        FillFrom(m_ItemSetInfo.UsedItemIndices, characterInfo.charItemSet.itemIndexArr);
        FillFrom(m_ItemSetInfo.UsedSetIndices, characterInfo.charItemSet.itemSetIndexArr);
        Exp.Value = characterInfo.exp;
        Honor = 0;
        LastFieldMapIndex = characterInfo.lastFieldMapIndex;
        if (characterInfo.statusArr is { } status)
            for (int i = 0; i < status.Length && i < PRESET_COUNT; i++)
                m_StatusValues[i] = [.. status[i].statArr ?? []];
    }

    private static void FillFrom(List<uint> list, uint[]? values)
    {
        list.Clear();
        if (values is not null)
            list.AddRange(values);
    }

    /// <summary>Rebuilds every equipment preset from the record and takes its free enchant level.</summary>
    public void UpdateEquipInfo(InvenCharacter invenCharacter)
    {
        m_ItemEquipInfo.UpdateEquipInfo(invenCharacter);
        FreeEnchantLevel = invenCharacter.freeMagicEnchantLv;
    }

    /// <summary>Refreshes the worn items whose serials the updated records name, in every preset.</summary>
    public void UpdateEquipInfo(InvenItem[] pInvenItem, int arrCount)
    {
        m_ItemEquipInfo.UpdateEquipInfo(pInvenItem, arrCount);
        RefreshInvenItemArray();
    }

    public void SetPlayerServerInfo(PlayerActorInfo playerActorInfo)
    {
        UserNumber = playerActorInfo.userNo;
        CharacterNick = playerActorInfo.userNick;
        TitleIndex = playerActorInfo.currTitleIdx;
    }

    /// <summary>The field record of a collection-book preview: its face and hair and the item index of each equipped row.</summary>
    public static FieldCharacter ConvertWikiModelEquipInfoToFieldCharacter(WikiModelEquipInfo equipInfo)
    {
        var record = new FieldCharacter { pForm = new byte[FORM_COUNT], pInvenItem = new InvenItem[EQUIP_SLOT_COUNT] };
        if (equipInfo.m_form is { } form)
            for (int i = 0; i < 2 && i < form.Length; i++)
                record.pForm[i] = form[i];
        if (equipInfo.m_previewItemInfo is { } items)
            for (int i = 0; i < items.Count && i < EQUIP_SLOT_COUNT; i++)
                if (items[i] is { } row)
                    record.pInvenItem[i].dwItemIndex = (uint)row.Index;
        return record;
    }

    /// <summary>Three equipment presets of eight empty serials each.</summary>
    public static EquipPreset[] CreateEmptyEquipItemSet()
    {
        var presets = new EquipPreset[PRESET_COUNT];
        for (int i = 0; i < presets.Length; i++)
            presets[i].snArr = new long[EQUIP_SLOT_COUNT];
        return presets;
    }
}
