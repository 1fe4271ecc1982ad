using Hearth;
using Hearth.Tweening;
using Share;

namespace Ostrel;

public partial class CharacterManager
{
    /// <summary>
    /// A confirmed equipment preset of one of the account's characters: the preset's server status and slots are
    /// stored, the selected preset stays selected, and, unless the collection book is open, the list is told and the
    /// shown model takes the new parts.
    /// </summary>
    public static void OnSC_CharacterEquipSet(SC_CharacterEquipSet packet)
    {
        if (GetCharacterObjectDataByCharacterNumber(packet.charNo) is not { } data)
            return;
        data.SetPresetStatusValues(packet.equipSetIdx, packet.statusData.statArr ?? []);
        int selected = data.SelectItemEquipSetIndex;
        data.SetPresetIndex(packet.equipSetIdx);
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        var serials = packet.equipPreset.snArr ?? [];
        for (int slot = 0; slot < serials.Length && slot < ItemEquipInfo.EQUIP_CHARSLOT_COUNT; slot++)
            data.SetInvenItem(serials[slot] == 0 ? new InvenItem() : inventory.GetInvenItem(serials[slot]), slot);
        data.SetPresetIndex(selected);
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager.GetLoadedUI<UI_PictorialBook>().IsAlive())
            return;
        CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        var character = GetCharacterObject(packet.charNo);
        if (!character.IsAlive())
            return;
        for (int slot = 0; slot < (int)E_CHARACTER_EQUIP_SLOT.MAX; slot++)
            UpdateCharacterPart(character!, (E_CHARACTER_EQUIP_SLOT)slot, false);
        data.CalcStatusCurrent();
    }

    /// <summary>
    /// Another player's worn items: its data takes them, its part names are refreshed from them, and its model follows,
    /// now or once its load ends.
    /// </summary>
    public static void OnSC_CharacterEquipSetHost(SC_CharacterEquipSetHost packet)
    {
        var character = GetCharacterObject(packet.charNo);
        if (!character.IsAlive() || character!.CharacterData is not { } data)
            return;
        var records = packet.invenItemArr ?? [];
        for (int slot = 0; slot < records.Length && slot < ItemEquipInfo.EQUIP_CHARSLOT_COUNT; slot++)
            data.SetInvenItem((E_CHARACTER_EQUIP_SLOT)slot, ItemClientData.Create(records[slot]));
        // The names are worked out afresh from what it wears now: a name kept from a piece taken off would put that
        // piece back on when the model loads again after the player was out of sight.
        var names = new CharacterPartsPrefabNameInfo();
        names.UpdateData(data);
        character.Appearance.CharacterData.PartNameInfo = names;
        if (!m_useAsyncLoadCharacterList.Contains(character) || character.IsLoadedParts)
        {
            for (int slot = 0; slot < (int)E_CHARACTER_EQUIP_SLOT.MAX; slot++)
                UpdateCharacterPart(character, (E_CHARACTER_EQUIP_SLOT)slot, false);
        }
        else if (character.IsLoadStarted)
            character.OnCharacterLoadEnd += OnCharacterAsyncLoadEnd;
    }

    public static void OnCharacterAsyncLoadEnd(CharacterObject charObject)
    {
        for (int slot = 0; slot < (int)E_CHARACTER_EQUIP_SLOT.MAX; slot++)
            UpdateCharacterPart(charObject, (E_CHARACTER_EQUIP_SLOT)slot, false);
        charObject.OnCharacterLoadEnd -= OnCharacterAsyncLoadEnd;
    }

    /// <summary>
    /// Puts the model of one slot on a character: the worn item's, else the class default's, else for the head the
    /// chosen hair. Accessories have no model; a part already worn is not loaded again.
    /// </summary>
    public static void UpdateCharacterPart(CharacterObject characterObject, E_CHARACTER_EQUIP_SLOT partSlot, bool isPriview)
    {
        var data = characterObject.CharacterData;
        if (data is null)
            return;
        string name = "";
        if (data.GetEquip(partSlot)?.ItemData is { } worn)
            name = worn.PrefabName;
        else if (data.Record is { } record)
        {
            if (ItemDataTable.instance.GetItemFromPool(record.GetDefaultItemIndex(partSlot)) is { } row)
                name = row.PrefabName;
            else if (partSlot == E_CHARACTER_EQUIP_SLOT.HEAD && data.GetForm(E_CHARACTER_FORM.HAIR) is var hair && hair >= 0
                && CustomizeDataTable.instance.Get(record.Index, E_CHARACTER_FORM.HAIR, hair) is { } custom)
                name = custom.PrefabName;
        }
        if (string.IsNullOrEmpty(name) || characterObject.Appearance.CharacterData.PartGameObjectInfo is not { } parts)
            return;
        var old = parts.PartObjects[(int)partSlot];
        if (partSlot == E_CHARACTER_EQUIP_SLOT.HEAD && !old.IsAlive())
            old = parts.HairGameObj;
        var part = characterObject.UpdateCharacterPart(name, old, out var lodParts, isPriview);
        if (!part.IsAlive())
            return;
        parts.PartObjects[(int)partSlot] = part;
        foreach (var lod in lodParts)
        {
            if (lod.IsAlive())
                EquipRimEffect(lod!);
        }
    }

    private const float EQUIP_RIM_START = 20f;
    private const float EQUIP_RIM_HOLD = 5f;
    private const float EQUIP_RIM_EXPONENTIAL = 0.5f;
    private const float EQUIP_RIM_RISE_TIME = 0.5f;
    private const float EQUIP_RIM_HOLD_TIME = 2.5f;
    private const float EQUIP_RIM_FADE_TIME = 0.5f;

    /// <summary>
    /// The flash of a newly worn part: its rim light drops from a glare to a glow, holds it, fades out, and the part's
    /// rim adapter goes with it.
    /// </summary>
    public static void EquipRimEffect(SceneObject characterPart)
    {
        if (!characterPart.IsAlive())
            return;
        var adapter = characterPart.AddComponent<RimEffectPropertyAdapter>();
        adapter.rimExponential.destinationValue = EQUIP_RIM_EXPONENTIAL;
        adapter.rimPower.destinationValue = EQUIP_RIM_START;
        Tweens.Sequence()
            .Append(adapter.DORimEffect(EQUIP_RIM_HOLD, EQUIP_RIM_RISE_TIME).SetEase(Ease.OutQuad))
            .Append(adapter.DORimEffect(EQUIP_RIM_HOLD, EQUIP_RIM_HOLD_TIME).SetEase(Ease.Linear))
            .Append(adapter.DORimEffect(0f, EQUIP_RIM_FADE_TIME).SetEase(Ease.InOutQuad))
            .SetTarget(adapter)
            .OnComplete(() =>
            {
                if (adapter.IsAlive())
                    EngineObject.Destroy(adapter);
            });
    }
}
