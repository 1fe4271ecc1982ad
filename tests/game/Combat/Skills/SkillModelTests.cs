/*
 * Checks the static SkillModel against a character record that each test builds. Select installs
 * the record with its point counts and presets, the model reads it, and Stored gives back the
 * preset as the record now holds it. The active and passive sides keep separate lists of raised
 * skills, but both draw on the same stored points. The tests edit through the model and then
 * compare the record's arrays, counts and used points with the levels that the model reports,
 * because the two must stay in step. Sending is a separate last step through ApplyToServer.
 */
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The skill model: what it reads from the record and the tables, its point arithmetic, and its edits of the preset.</summary>
public sealed class SkillModelTests : SkillModelFixture
{
    [Fact]
    public void InitReadsTheClassSkillsTheirLevelsSlotsAndUnlockLevels()
    {
        // Whirl sits in slots 0 and 2 with Charge between them, while Cleave is in no slot. This
        // lets one preset cover a duplicate, a raised skill and an unslotted one.
        Select(1, 5, 0, Preset([Info(Whirl, 1), Info(Charge, 2), Info(Whirl, 1)], [Info(Charge, 2)], [Info(Tough, 2)]));
        var active = SkillModel.ActiveSkills;

        Assert.Equal([Charge, Whirl, Cleave], active.m_TotalSkills.Select(s => s.Index));
        // Charge has an entry in the raised list and so reads 2. Whirl and Cleave have none and
        // fall back to level 1.
        Assert.Equal([2, 1, 1], active.m_TotalSkillLevelDatas.Select(r => r.Level));
        // Whirl is listed once although two slots hold it. Sorting keeps the check independent of
        // the order in which the model collects the indices.
        Assert.Equal([Charge, Whirl], active.m_EnableIndices.Order());
        Assert.Equal(1, active.m_SkillOpenLevel[Charge]);
        Assert.Equal(3, active.m_SkillOpenLevel[Cleave]);
        // A skill held twice is mapped to its first slot.
        Assert.Equal(0, active.GetSlotIndexAtSkillIndex(Whirl));
        Assert.Equal(1, active.GetSlotIndexAtSkillIndex(Charge));
        Assert.Equal(-1, active.GetSlotIndexAtSkillIndex(Cleave));

        var passive = SkillModel.PassiveSkills;
        Assert.Equal([Tough], passive.Skills_Passive.Select(p => p.Index));
        // Having a stored level and being enabled are separate: Tough reads level 2 below and is
        // still missing here.
        Assert.Empty(passive.EnableIndices_Passive);
        Assert.Equal(3, passive.SkillOpenLevel[Tough]);
        Assert.Equal(2, passive.GetSkill(Tough)!.Level);
    }

    [Fact]
    public void PointsCountEveryRaisedLevelFromTheFirstAndNothingForUntouchedSkills()
    {
        Select(3, 4, 2, Preset(new SkillInfo[3]));
        var untouched = Stored;
        Assert.Equal((0, 0), (SkillModel.GetUsedPoint_Active(untouched), SkillModel.GetUsedPoint_Passive(untouched)));
        // The total adds both stored point counts, 4 + 2 = 6.
        Assert.Equal(6, SkillModel.GetTotalPoint());
        // An untouched active skill starts at level 1, an untouched passive at 0. That is why the
        // first passive level can be bought with a single point below.
        Assert.Equal(1, SkillModel.ActiveSkills.m_TotalSkillLevelDatas[0].Level);
        Assert.Equal(0, SkillModel.PassiveSkills.GetSkill(Tough)!.Level);
        Assert.True(SkillModel.PassiveSkills.CanLevelup(1));
        Assert.False(SkillModel.PassiveSkills.CanLevelup(0));

        var raised = Preset(new SkillInfo[3], [Info(Charge, 1), Info(Whirl, 3)], [Info(Tough, 2)]);
        // Level n costs n points, so Charge at 1 costs 1 and Whirl at 3 costs 1 + 2 + 3 = 6. An
        // entry at level 1 is charged, although an untouched skill at the same level is free.
        Assert.Equal(1 + (1 + 2 + 3), SkillModel.GetUsedPoint_Active(raised));
        Assert.Equal(1 + 2, SkillModel.GetUsedPoint_Passive(raised));
        // Counting a preset's passives also sets their levels from it.
        Assert.Equal(2, SkillModel.PassiveSkills.GetSkill(Tough)!.Level);
        // Spending beyond the stored points leaves a negative remainder, and no level can be raised.
        Assert.Equal(6 - 10, SkillModel.GetRemainPoint(raised));
        Assert.False(SkillModel.ActiveSkills.CanLevelup(-4));
        // Going from level 1 to 2 costs 2 points, so 2 left are enough and 1 is not.
        Assert.True(SkillModel.ActiveSkills.CanLevelup(2));
        Assert.False(SkillModel.ActiveSkills.CanLevelup(1));
    }

    /// <summary>
    /// A full row gives -1, while a missing array answers 0 just as a row of empty slots does.
    /// Callers cannot tell those last two apart by the result.
    /// </summary>
    [Theory]
    [InlineData(new[] { Charge, 0, Whirl }, 1)]
    [InlineData(new[] { Charge, Whirl, Cleave }, -1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(null, 0)]
    public void TheFirstEmptySlotIsFound(int[]? slots, int expected)
    {
        var preset = new SkillPreset { charSlotSkillArr = slots?.Select(s => Info(s, s == 0 ? 0 : 1)).ToArray()! };
        Assert.Equal(expected, SkillModel.GetEmptyActiveSkillSlotIndex(preset));
    }

    [Fact]
    public void RaisingAnActiveSkillAppendsOnceThenMovesItsEntryAndTheFirstSlotFollows()
    {
        var data = Select(3, 9, 0, Preset([Info(Whirl, 1), Info(Whirl, 1), Info(0, 0)], [Info(Charge, 2)]));
        var active = SkillModel.ActiveSkills;

        // The result is a position in the raised list, not a skill index. With -1 the skill has to
        // be added, and SetEnhanceActiveSkill needs a real position.
        Assert.Equal(-1, active.IndexAtEnhanceActiveSkillIndex(Whirl));
        active.AddEnhanceActiveSkill(Whirl, Row(Whirl, 2));
        Assert.Equal([Info(Charge, 2), Info(Whirl, 2)], Stored.enhanceActiveSkillArr);
        Assert.Equal(2, Stored.enhanceActiveSkillArrCount);
        // Whirl fills slots 0 and 1, but the new level is written into slot 0 alone.
        Assert.Equal([Info(Whirl, 2), Info(Whirl, 1), Info(0, 0)], Stored.charSlotSkillArr);
        Assert.Equal((1 + 2) + (1 + 2), Stored.usedSkillPoint);
        Assert.Equal(2, active.GetActiveSkillLevelData(Whirl)!.Level);

        // Position 1 is Whirl's entry, behind Charge. Lowering it to level 1 keeps the entry, so
        // it still costs 1 point and the sum falls from 6 to 4.
        active.SetEnhanceActiveSkill(1, Row(Whirl, 1));
        Assert.Equal([Info(Charge, 2), Info(Whirl, 1)], Stored.enhanceActiveSkillArr);
        Assert.Equal((1 + 2) + 1, Stored.usedSkillPoint);
        Assert.Equal(1, active.GetActiveSkillLevelData(Whirl)!.Level);
        // The record itself changed: no copy of it is kept anywhere else.
        Assert.Equal(4, data.SkillInfo.skillPreset[0].usedSkillPoint);

        // The lock on the packet type is the visible sign that the preset was sent.
        SkillModel.ApplyToServer();
        Assert.True(PacketLock<CS_CharacterSetSkillPreset>.IsLock);
    }

    [Fact]
    public void APassiveIsLearnedAtTheEndRaisedInPlaceAndForgottenAtLevelZero()
    {
        Select(3, 9, 0, Preset(new SkillInfo[3], [Info(Charge, 1)]));
        var passive = SkillModel.PassiveSkills;
        // The object is fetched once and read after every edit, so the test also shows that the
        // model changes its level in place.
        var tough = passive.GetSkill(Tough)!;

        passive.UpdateEnhanceData(Tough, Row(Tough, 1));
        Assert.Equal([Info(Tough, 1)], Stored.enhancePassiveSkillArr);
        Assert.Equal(1 + 1, Stored.usedSkillPoint);
        Assert.Equal(1, tough.Level);

        // The same call that learned the passive now replaces its entry. The points become 1 for
        // Charge plus 1 + 2 for Tough.
        passive.UpdateEnhanceData(Tough, Row(Tough, 2));
        Assert.Equal([Info(Tough, 2)], Stored.enhancePassiveSkillArr);
        Assert.Equal(1 + 3, Stored.usedSkillPoint);
        Assert.Equal(2, tough.Level);

        // Removal leaves an empty array rather than null and gives back the 3 points, so Charge's
        // 1 remains.
        passive.RemoveEnhanceData(Tough);
        Assert.Empty(Stored.enhancePassiveSkillArr!);
        Assert.Equal(0, Stored.enhancePassiveSkillArrCount);
        Assert.Equal(1, Stored.usedSkillPoint);
        Assert.Equal(0, tough.Level);

        // Forgetting a passive that is not learned changes nothing.
        var before = Stored;
        passive.RemoveEnhanceData(Tough);
        Assert.Same(before.enhancePassiveSkillArr, Stored.enhancePassiveSkillArr);
    }
}
