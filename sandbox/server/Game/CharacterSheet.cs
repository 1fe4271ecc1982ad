using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>How a stored character and its items look on the wire, with the status its class and level give it.</summary>
public static class CharacterSheet
{
    private const int PRESET_KINDS = 3;

    public static InvenCharacter Character(CharacterRow c) => new()
    {
        charNo = c.CharNo,
        charIndex = c.CharIndex,
        charNick = c.Nick,
        pForm = [.. c.Form],
        lv = c.Level,
        exp = c.Exp,
        invenItemSize = c.InvenSize,
        runeInvenSize = c.RuneInvenSize,
        statusArr = [.. Enumerable.Range(0, PRESET_KINDS).Select(_ => Status(c))],
        equipPresetArr = [.. ItemRules.Presets(c).Select(serials => new EquipPreset { snArr = serials })],
        charSkill = new CharSkill
        {
            freeSkillPoint = FreeSkillPoints(c),
            skillPreset = [.. Enumerable.Range(0, PRESET_KINDS).Select(k => new SkillPreset { isUseSkillPreset = k == 0, charSlotSkillArr = SkillRules.StartingSlots(c.CharIndex) })],
        },
        charItemSet = new CharItemSet { usedItemSetIndexArr = UsedItemSets(c) },
        lastFieldMapIndex = c.LastFieldMapIndex,
    };

    /// <summary>The level-up notice of a character that has just reached its stored level, with the status of that level.</summary>
    public static SC_CharacterLevelup Levelup(CharacterRow c) => new()
    {
        charNo = c.CharNo,
        lv = c.Level,
        exp = c.Exp,
        freeSkillPoint = FreeSkillPoints(c),
        statusData = [.. Enumerable.Range(0, PRESET_KINDS).Select(_ => Status(c))],
    };

    /// <summary>One skill point a level past the first.</summary>
    private static short FreeSkillPoints(CharacterRow c) => (short)Math.Max(0, c.Level - 1);

    public static InvenItem Item(CharacterRow owner, ItemRow item) => new()
    {
        i64ItemSerial = item.Serial,
        ownerCharNo = owner.CharNo,
        dwItemIndex = item.ItemIndex,
        wStackCnt = item.StackCount,
        nLv = item.Level,
        pOptionIndex = new uint[6],
        bonusOptions = new byte[6],
        isLock = item.IsLocked,
    };

    private static uint[] UsedItemSets(CharacterRow c)
    {
        var sets = new uint[PRESET_KINDS];
        Array.Copy(c.UsedItemSets, sets, Math.Min(c.UsedItemSets.Length, PRESET_KINDS));
        return sets;
    }

    /// <summary>The records worn in the first preset, slot by slot; an empty record for an empty slot.</summary>
    public static InvenItem[] Worn(CharacterRow c) =>
        [.. ItemRules.Presets(c)[0].Select(serial => c.Items.Find(i => i.Serial == serial) is { } item && serial != 0 ? Item(c, item) : new InvenItem())];

    /// <summary>Hit points at full health for the character's level.</summary>
    public static int MaxHp(CharacterRow c) => 800 + c.Level * 120;

    /// <summary>The status list: attack, defence and hit points grow with the level; the rates are the base ones.</summary>
    public static StatusList Status(CharacterRow c)
    {
        var stats = new float[(int)E_STATUS.END];
        float attack = 40 + c.Level * 9;
        float defence = 20 + c.Level * 5;
        Set(stats, E_STATUS.ATK, attack);
        Set(stats, E_STATUS.DEF, defence);
        Set(stats, E_STATUS.HP, MaxHp(c));
        Set(stats, E_STATUS.ACC_RATE, 0.95f);
        Set(stats, E_STATUS.EVS_RATE, 0.05f);
        Set(stats, E_STATUS.CRI_RATE, 0.1f);
        Set(stats, E_STATUS.CRI_DAM_RATE, 1.5f);
        Set(stats, E_STATUS.MOV_SPEED, 5f);
        Set(stats, E_STATUS.ATK_SPEED_RATE, 1f);
        Set(stats, E_STATUS.HP_REGEN, 5 + c.Level);
        return new StatusList { totalAttackPoint = attack, totalDefencePoint = defence, statArr = stats };
    }

    private static void Set(float[] stats, E_STATUS kind, float value) => stats[(int)kind - (int)E_STATUS.BEGIN] = value;
}
