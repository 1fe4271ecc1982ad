using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The specialisation requests: a buy, and a preset sent with one entry put in or taken out. The entries keep their
/// flags until the server's answer re-applies the preset.
/// </summary>
[Authored]
public class SpecializeManager : SingletonBehaviour<SpecializeManager>
{
    private static SpecializeInformation Model => UserDataStorage.SpecializeInfo.Value;

    public void SpecializeBuy(SpecializeInfo info, bool useCash) =>
        PacketFlow_Specialize.Send_CS_SpecializeBuy(info.Data.LevelLimit, info.Data.Category, useCash);

    /// <summary>
    /// Sends the preset with the entry active, leaving out the entry of its tier that it replaces. False, with nothing
    /// sent, when every open slot is held by another tier's active skill.
    /// </summary>
    public bool SpecializeActive(E_PRESET_TYPE preset, SpecializeInfo info, bool autoSlot)
    {
        bool isActiveSkill = info.ActiveType == SpecializeActiveType.ActiveSkill;
        int openSlots = OpenSlotCount();
        List<byte> freeSlots = autoSlot ? [1, 2] : [];
        var list = new List<SpecializeInfo>();
        int count = 0;
        foreach (var other in Model.GetAllInfo())
        {
            if (ReferenceEquals(other, info))
            {
                list.Add(info);
                continue;
            }
            if (!other.Activated || other.Data.LevelLimit == info.Data.LevelLimit)
                continue;
            if (isActiveSkill && other.ActiveType == SpecializeActiveType.ActiveSkill)
            {
                if (autoSlot)
                    freeSlots.Remove(other.Slot);
                if (++count >= openSlots)
                    return false;
            }
            list.Add(other);
        }
        if (!isActiveSkill)
            info.Slot = 0;
        else if (freeSlots.Count > 0)
            info.Slot = freeSlots[0];
        PacketFlow_Specialize.Send_CS_SpecializeActive(preset, list);
        return true;
    }

    /// <summary>Sends the preset without the entry.</summary>
    public void SpecializeInactive(E_PRESET_TYPE preset, SpecializeInfo info) =>
        PacketFlow_Specialize.Send_CS_SpecializeActive(preset, [.. Model.GetAllInfo().Where(other => other.Activated && !ReferenceEquals(other, info))]);

    private static int OpenSlotCount()
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } data)
            return 0;
        return CharacterStatusDataTable.instance.GetItem(data.CharacterTableIndex, data.Level)?.SpecializeActiveSkillSlotCount ?? 0;
    }
}
