using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>How a stored character and its items look on the wire, with the status its class, level and equipment give it.</summary>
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
        statusArr = [.. Enumerable.Range(0, PRESET_KINDS).Select(p => Status(c, p))],
        equipPresetArr = [.. ItemRules.Presets(c).Select(serials => new EquipPreset { snArr = serials })],
        charSkill = new CharSkill
        {
            freeSkillPoint = SkillBuildRules.FreePoints(c),
            paidSkillPoint = c.PaidSkillPoint,
            skillPreset = SkillBuildRules.Presets(c),
        },
        charItemSet = ItemSet(c),
        lastFieldMapIndex = c.LastFieldMapIndex,
        freeMagicEnchantLv = SmithyRules.Proficiency(c.Level),
    };

    /// <summary>Any character as others see it: class, look, level, status and what each preset wears.</summary>
    public static PublicCharacter Public(CharacterRow character)
    {
        var worn = ItemRules.Presets(character).SelectMany(serials => serials).Where(serial => serial != 0).ToHashSet();
        var items = character.Items.Where(item => worn.Contains(item.Serial)).Select(item => Item(character, item)).ToList();
        return new PublicCharacter
        {
            charNo = character.CharNo,
            charIndex = character.CharIndex,
            charNick = character.Nick,
            form = [.. character.Form],
            lv = character.Level,
            rptlv = character.ReputationLevel,
            statusPresetArr = [.. Enumerable.Range(0, ItemRules.PRESET_KINDS).Select(p => Status(character, p))],
            equipPresetArr = [.. ItemRules.Presets(character).Select(serials => new EquipPreset { snArr = serials })],
            itemCount = (byte)items.Count,
            itemList = items,
        };
    }

    public static InvenItem Item(CharacterRow owner, ItemRow item) => new()
    {
        i64ItemSerial = item.Serial,
        ownerCharNo = owner.CharNo,
        dwItemIndex = item.ItemIndex,
        wStackCnt = item.StackCount,
        nLv = item.Level,
        i64Exp = item.Exp,
        byOverLv = item.OverLevel,
        magicEnchantLv = item.EnchantLevel,
        pOptionIndex = Padded(item.RuneOptions),
        bonusOptions = Padded(item.RuneBonuses),
        isLock = item.IsLocked,
    };

    private static T[] Padded<T>(T[] values)
    {
        var padded = new T[6];
        Array.Copy(values, padded, Math.Min(values.Length, padded.Length));
        return padded;
    }

    /// <summary>The set chosen for each preset, with the set pieces the character owns and their sets.</summary>
    private static CharItemSet ItemSet(CharacterRow c)
    {
        var (sets, pieces) = ItemRules.SetPieces(c);
        return new CharItemSet { usedItemSetIndexArr = UsedItemSets(c), itemSetIndexArr = sets, itemIndexArr = pieces };
    }

    private static uint[] UsedItemSets(CharacterRow c)
    {
        var sets = new uint[PRESET_KINDS];
        Array.Copy(c.UsedItemSets, sets, Math.Min(c.UsedItemSets.Length, PRESET_KINDS));
        return sets;
    }

    /// <summary>The records worn in the first preset, slot by slot; an empty record for an empty slot.</summary>
    public static InvenItem[] Worn(CharacterRow c) => WornIn(c, (int)E_PRESET_TYPE.EXPLORATION);

    private static InvenItem[] WornIn(CharacterRow c, int preset) =>
        [.. ItemRules.Presets(c)[preset].Select(serial => c.Items.Find(i => i.Serial == serial) is { } item && serial != 0 ? Item(c, item) : new InvenItem())];

    /// <summary>Hit points at full health: those of the status the character has in the field.</summary>
    public static int MaxHp(CharacterRow c) => (int)Status(c).statArr[(int)E_STATUS.HP - (int)E_STATUS.BEGIN];

    /// <summary>The status the character has in the field, that of its first preset.</summary>
    public static StatusList Status(CharacterRow c) => Status(c, (int)E_PRESET_TYPE.EXPLORATION);

    /// <summary>The stats of the passive skills the preset has learned, each at its learned level.</summary>
    private static void AddPassives(StatusCollection status, SkillPreset preset)
    {
        foreach (var entry in preset.enhancePassiveSkillArr ?? [])
        {
            if (SkillBuildRules.PassiveLevel(entry.levelIndex) is not { } level || level.SkillIndex != entry.index)
                continue;
            foreach (var pair in level.GetStatusDataList())
            {
                if (pair.Item1 <= 0)
                    continue;
                var stat = CombatTables.Template(pair.Item1).Clone();
                stat.SetRoughValue(pair.Item2);
                status.AddItem(stat);
            }
        }
    }

    /// <summary>
    /// The status list of one preset, added up as the client adds it: the stat defaults with the class's figures at
    /// the character's level, then the options of what the preset wears and of the runes in the relics, the active rune sets the passive skills it has learned, the reputation level's bonuses and the worn title's. The totals are the ratings the client shows,
    /// the attack one with the damage of the skills in the character's slots.
    /// </summary>
    public static StatusList Status(CharacterRow c, int preset)
    {
        var rows = CharacterStatusRows.Shared;
        var status = new StatusCollection();
        status.AddItemRange(CombatTables.Templates());
        CharacterStatusRows.Level(c.CharIndex, c.Level)?.ApplyTo(status);
        CharacterObjectData.AddItemStatus(rows, status, [.. WornIn(c, preset), .. RuneRules.Placed(c).Select(rune => Item(c, rune))], allowEquip: true, allowRune: true);
        RuneRules.AddSetStatus(status, c);
        AddPassives(status, SkillBuildRules.Presets(c)[preset]);
        ReputationRules.AddBonuses(status, c.ReputationLevel);
        TitleRules.AddBonuses(status, c);
        var stats = new float[(int)E_STATUS.END];
        foreach (var entry in status)
            if (entry.Index >= (int)E_STATUS.BEGIN && entry.Index <= (int)E_STATUS.END)
                stats[entry.Index - (int)E_STATUS.BEGIN] = entry.Value;
        var skills = SkillBuildRules.Presets(c)[preset].charSlotSkillArr
            .Select(slot => slot is { index: not 0, levelIndex: > 0 } ? CombatTables.SkillLevel((uint)slot.levelIndex) : null)
            .ToList();
        return new StatusList
        {
            totalAttackPoint = status.GetTotalAttack(skills),
            totalDefencePoint = status.GetTotalDefence(CombatTables.Setting("DefencePointCurveValue")),
            statArr = stats,
        };
    }
}
