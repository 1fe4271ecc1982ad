using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>
/// Rune tables for the item world: relic 1 (from level 1, at most grade 4) with slots attack, buff, defence, shared,
/// none, attack and defence opening at levels 1, 1, 1, 1, 1, 20 and 30; relic 2 from level 50; set 901 needs three
/// runes; option 1 raises attack by 10 + 2 a level + 5 a bonus at every grade; every grade reinforces from level 1 to
/// 4 at 100 gold a step and 60 % chance; releasing costs 100 gold a grade.
/// </summary>
internal static class RuneTables
{
    public const int Relic = 1, HighRelic = 2, AttackOption = 1, ReleasePerGrade = 100, StepCost = 100, MaxStep = 4;

    public static RuneRelic RelicRow() => new()
    {
        Index = Relic, Name = "새벽의 성배", LimitLevel = 1, MaxRuneGrade = 4,
        SlotType01 = RuneSlotType.ATTACK, SlotType02 = RuneSlotType.BUFF, SlotType03 = RuneSlotType.DEFENCE, SlotType04 = RuneSlotType.SHARED,
        SlotType05 = RuneSlotType.NONE, SlotType06 = RuneSlotType.ATTACK, SlotType07 = RuneSlotType.DEFENCE,
        LimitLevelSlot01 = 1, LimitLevelSlot02 = 1, LimitLevelSlot03 = 1, LimitLevelSlot04 = 1, LimitLevelSlot05 = 1, LimitLevelSlot06 = 20, LimitLevelSlot07 = 30,
    };

    public static void Write()
    {
        var option = new RuneOption { Index = AttackOption, StatusIndex = 1 };
        option.Option01 = option.Option02 = option.Option03 = option.Option04 = option.Option05 = option.Option06 = 10;
        option.OptionIncrease01 = option.OptionIncrease02 = option.OptionIncrease03 = option.OptionIncrease04 = option.OptionIncrease05 = option.OptionIncrease06 = 2;
        option.OptionBonus01 = option.OptionBonus02 = option.OptionBonus03 = option.OptionBonus04 = option.OptionBonus05 = option.OptionBonus06 = 5;
        var high = RelicRow();
        high.Index = HighRelic;
        high.LimitLevel = 50;
        TableHelper.WriteBinary(new List<RuneRelic> { RelicRow(), high });
        TableHelper.WriteBinary(new List<RuneOption> { option });
        TableHelper.WriteBinary(new List<RuneSet> { new() { Index = ItemWorld.RuneSetIndex, Name = "불꽃 세트", Type = E_RUNE_SET_TYPE.STAT_CHANGE, SetCount = 3, StatusIndex = 1, Value01 = 150 } });
        var steps = new List<RuneReinforce>();
        for (int grade = 1; grade <= 6; grade++)
            for (int level = MaxStep; level >= 1; level--)
                steps.Add(new RuneReinforce { Grade = grade, Level = level, Cost = StepCost, ChanceMaterial01 = 60, ChanceMaterial02 = 60, ChanceMaterial03 = 60, ChanceMaterial04 = 60, ChanceMaterial05 = 60, ChanceMaterial06 = 60 });
        TableHelper.WriteBinary(steps);
        TableHelper.WriteBinary(Enumerable.Range(1, 6).Select(grade => new RuneReleaseCost { Index = grade, Grade = grade, CostType = 1, ReleaseCost = ReleasePerGrade * grade }).ToList());
        RuneDataTable.instance.LoadPool();
    }

    public static void Clear()
    {
        TableHelper.WriteBinary(new List<RuneRelic>());
        TableHelper.WriteBinary(new List<RuneOption>());
        TableHelper.WriteBinary(new List<RuneSet>());
        TableHelper.WriteBinary(new List<RuneReinforce>());
        TableHelper.WriteBinary(new List<RuneReleaseCost>());
        RuneDataTable.instance.LoadPool();
    }

    /// <summary>A rune record whose first option slot is the attack option with that many bonuses.</summary>
    public static InvenItem WithAttackOption(InvenItem rune, byte bonus = 0)
    {
        rune.pOptionIndex[0] = AttackOption;
        rune.bonusOptions[0] = bonus;
        return rune;
    }
}
