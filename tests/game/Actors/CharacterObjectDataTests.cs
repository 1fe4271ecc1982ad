/*
 * Writes table rows and server records into a fresh CharacterObjectData and checks what each write
 * changed, left alone or created. The tests share no character: each builds its own, so a default
 * that a test relies on is the one the constructor gives. The same value can often be read in two
 * places, the per-preset arrays (SkillInfo, StatusValues, StatusExtraValues) and the
 * FieldCharacterInfo record, and several tests check that a write to one does or does not reach
 * the other. The last two tests cover CharacterInfo, which reads through a bound
 * CharacterObjectData, and the counting of item set pieces.
 */
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>One character's data: its defaults, the level it takes from a base row and the records written into it.</summary>
/// <remarks>The scene and player reads look through the engine's scene objects, which other tests change, so these run alone.</remarks>
[Collection(nameof(EngineTest))]
public sealed class CharacterObjectDataTests
{
    [Fact]
    public void AFreshCharacterHasNoTitleExploresAndHoldsThreeEmptySkillPresets()
    {
        var data = new CharacterObjectData();
        Assert.Equal(0, data.TitleIndex);
        Assert.Equal(E_PRESET_TYPE.EXPLORATION, data.CurrentPresetType());
        // Array equality goes element by element, so this asks for three default slots in each
        // preset. Assert.All also passes on an empty collection, which is why the count of presets
        // is checked separately.
        Assert.All(data.SkillInfo.skillPreset, preset => Assert.Equal(new SkillInfo[3], preset.charSlotSkillArr));
        Assert.Equal(3, data.SkillInfo.skillPreset.Length);
        // No form array exists until a form is read or set, so null here means untouched, not five
        // zeros.
        Assert.Null(data.GetForms());
        Assert.Equal(new InvenItem(), data.GetInvenItemBySlotIndex(7));
        Assert.Empty(data.GetCurrentInvenItemList(true));
        Assert.Equal([null, null, null], data.StatusValues);
        Assert.False(data.IsInfiltrator);
    }

    /// <summary>
    /// GetForm has a side effect: asking for one form creates the array that GetForms then returns.
    /// The order of the two reads matters, as GetForms on an untouched character gives null.
    /// </summary>
    [Fact]
    public void ReadingAFormLeavesFiveZeroBytesBehind()
    {
        var data = new CharacterObjectData();
        Assert.Equal(0, data.GetForm(E_CHARACTER_FORM.FACE));
        Assert.Equal(new byte[5], data.GetForms());

        // The nines mark bytes the copy does not touch. FACE lands at index 0 and HAIR at index 1,
        // and although the stored array has five bytes just these two are copied, so 9, 9, 9, 9, 9
        // becomes 0, 4, 9, 9, 9.
        var target = new byte[] { 9, 9, 9, 9, 9 };
        data.SetForm(E_CHARACTER_FORM.HAIR, 4);
        data.FillFormInfoToArray(target);
        Assert.Equal(new byte[] { 0, 4, 9, 9, 9 }, target);
    }

    [Fact]
    public void ABaseRowAnnouncesTheLevelOnlyWhenAskedAndOnlyWhenItIsNew()
    {
        var data = new CharacterObjectData();
        var announced = new List<int>();
        data.LevelUp.AddListenerDelegate((level, _) => announced.Add(level), false, ParameterType.None);

        // With the flag false, Level moves to 4 while LevelChanged stays at 0 and no listener
        // runs, so the two values may differ until a row is applied with the flag true.
        data.SetCharacterStatusData(new CharacterStatusData { Level = 4 }, false);
        Assert.Equal((4, 0), (data.Level, data.LevelChanged.Value));
        Assert.Empty(announced);

        data.SetCharacterStatusData(new CharacterStatusData { Level = 5 }, true);
        // The repeat carries the same level on purpose: going from 4 to 5 announces once, and 5 to
        // 5 adds nothing to the list.
        data.SetCharacterStatusData(new CharacterStatusData { Level = 5 }, true);
        Assert.Equal((5, 5), (data.Level, data.LevelChanged.Value));
        Assert.Equal([5], announced);

        // A class without a row for the level keeps the level it had.
        data.SetCharacterStatusData(null, true);
        Assert.Equal(5, data.Level);
    }

    [Fact]
    public void AnAccountRecordResetsHonourAndLeavesTheServerTotalsAndLevelAlone()
    {
        // Honour, level and server totals get values before the account record arrives, so that a
        // reset can be told from a value left alone. Honour goes from 70 to 0 and the level stays
        // 3 although the record says 9.
        var data = new CharacterObjectData { Honor = 70 };
        data.SetCharacterStatusData(new CharacterStatusData { Level = 3 }, false);
        data.StatusExtraValues[0] = [5f, 6f];
        data.SetInvenCharacterInfo(new InvenCharacter
        {
            charNo = 11, lv = 9, exp = 400, lastFieldMapIndex = 3,
            statusArr = [new() { statArr = [7f] }],
            charSkill = new CharSkill { paidSkillPoint = 2, skillPreset = new SkillPreset[3] },
            charItemSet = new CharItemSet { itemSetIndexArr = [4] },
        });
        Assert.Equal((0L, 11L, 400f, 3u, 3), (data.Honor, data.CharacterNumber, data.Exp.Value, data.LastFieldMapIndex, data.Level));
        // The record brings one status list for three presets: entry 0 takes it and the others
        // stay null. The totals in StatusExtraValues are kept apart from these values, so they
        // survive the write.
        Assert.Equal([[7f], null, null], data.StatusValues);
        Assert.Equal([5f, 6f], data.StatusExtraValues[0]);
        Assert.Equal([4u], data.ItemSetInfo.UsedSetIndices);
        Assert.Equal(2, data.SkillInfo.paidSkillPoint);
    }

    [Fact]
    public void SlotSkillsCopyByPresetAndTheExplorationRowReachesTheFieldRecord()
    {
        var data = new CharacterObjectData();
        // Rows are presets and columns are slots. The index 10 * i + j + 1 differs in each cell,
        // so swapping row and column would show: preset 2, slot 2 gives 23, and row 0 gives the 1,
        // 2, 3 expected in the field record.
        var grid = new SkillInfo[3, 3];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                grid[i, j] = new SkillInfo { index = 10 * i + j + 1, levelIndex = 100 + j };
        data.SetSkill_SlotInfo(grid);
        Assert.Equal(23, data.SkillInfo.skillPreset[2].charSlotSkillArr[2].index);
        Assert.Equal([1, 2, 3], data.FieldCharacterInfo.skillPreset.charSlotSkillArr.Select(s => s.index));
        // One entry per slot, even when the skill table knows none of them.
        Assert.Equal(3, data.GetCurrentSkills().Count);
    }

    [Fact]
    public void AServerStatusPresetComesWithItsTotalsAndAMissingListIsMade()
    {
        var data = new CharacterObjectData();
        // RAID is stored at index 1 and PVP at index 2 of the status arrays. The two totals are
        // kept as attack then defence with their fractions, since truncation is left to
        // UpdateTotalStatus.
        data.SetSkillPreset(E_PRESET_TYPE.RAID, new SkillPreset { isUseSkillPreset = true },
            new StatusList { totalAttackPoint = 1234.9f, totalDefencePoint = 56.99f, statArr = [1f] });
        Assert.Equal([1f], data.StatusValues[1]);
        Assert.Equal([1234.9f, 56.99f], data.StatusExtraValues[1]);
        Assert.True(data.SkillInfo.skillPreset[1].isUseSkillPreset);

        // Without a status list the preset still gets an empty value array in place of null, but
        // its totals stay null, so readers of StatusExtraValues must allow for a missing entry.
        data.SetSkillPreset(E_PRESET_TYPE.PVP, new SkillPreset());
        Assert.Equal([], data.StatusValues[2]);
        Assert.Null(data.StatusExtraValues[2]);
    }

    /// <summary>
    /// The negative row separates truncation from flooring: -3.7 gives -3, where flooring would
    /// give -4. In the same way 1234.9 gives 1234, where rounding would give 1235.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, 56.99f, 1234, 56)]
    [InlineData(-3.7f, 0.2f, -3, 0)]
    public void TheServerTotalsAreTruncatedTowardZero(float attack, float defence, int totalAttack, int totalDefence)
    {
        var data = new CharacterObjectData();
        // A fresh character's totals come from entry 0, attack first and defence second. Writing
        // the array changes nothing by itself; TotalAttack and TotalDefence are read after
        // UpdateTotalStatus.
        data.StatusExtraValues[0] = [attack, defence];
        data.UpdateTotalStatus();
        Assert.Equal((totalAttack, totalDefence), (data.TotalAttack, data.TotalDefence));
    }

    [Fact]
    public void AWornItemIsMirroredInTheFieldRecordWhoseEightSlotsAllCount()
    {
        var data = new CharacterObjectData();
        var ring = new InvenItem { i64ItemSerial = 77, dwItemIndex = 5001 };
        data.SetInvenItem(ring, (int)E_CHARACTER_EQUIP_SLOT.ACC_RING);
        Assert.Equal(ring, data.GetInvenItemBySlotIndex((int)E_CHARACTER_EQUIP_SLOT.ACC_RING));
        Assert.Equal(new InvenItem(), data.GetInvenItemBySlotIndex((int)E_CHARACTER_EQUIP_SLOT.WEAPON));
        // Before a first item is set this list is empty. One worn ring brings it to eight entries,
        // unworn slots included, so it can be indexed by the equip slot's value.
        var worn = data.GetCurrentInvenItemList(true);
        Assert.Equal(8, worn.Count);
        Assert.Equal(77, worn[(int)E_CHARACTER_EQUIP_SLOT.ACC_RING].i64ItemSerial);

        // A preset-only write leaves the field record as it was.
        data.SetInvenItem(new InvenItem { i64ItemSerial = 88 }, (int)E_CHARACTER_EQUIP_SLOT.ACC_RING, E_PRESET_TYPE.PVP);
        Assert.Equal(77, data.GetInvenItemBySlotIndex((int)E_CHARACTER_EQUIP_SLOT.ACC_RING).i64ItemSerial);
    }

    [Fact]
    public void AnEmptySkillRecordTakesAPresetAndTheCurrentPresetAlwaysHasThreeSlots()
    {
        var data = new CharacterObjectData();
        data.CopySkillRecord(new CharSkill());
        var current = data.GetCurrentSkillPreset();
        Assert.Equal(new SkillInfo[3], current.charSlotSkillArr);
        Assert.Equal([null, null, null], data.GetCurrentSkills());

        // One slot is given instead of three, and the copied skill record held no presets. Storing
        // it must still leave an array of three presets, and the exploration preset must also
        // reach the field record.
        var explore = new SkillPreset { isUseSkillPreset = true, charSlotSkillArr = [new() { index = 4, levelIndex = 40 }] };
        data.SetSkillPresetSub(E_PRESET_TYPE.EXPLORATION, explore);
        Assert.Equal(3, data.SkillInfo.skillPreset.Length);
        Assert.True(data.FieldCharacterInfo.skillPreset.isUseSkillPreset);
        Assert.Equal(4, data.FieldCharacterInfo.skillPreset.charSlotSkillArr[0].index);

        // A preset without slots reads as three empty ones, and reading it gives the stored preset none.
        data.SetSkillPresetSub(E_PRESET_TYPE.EXPLORATION, new SkillPreset());
        Assert.Equal(new SkillInfo[3], data.GetCurrentSkillPreset().charSlotSkillArr);
        Assert.Null(data.SkillInfo.skillPreset[(int)E_PRESET_TYPE.EXPLORATION].charSlotSkillArr);
    }

    [Fact]
    public void SpecialisationSlotsAreAlwaysTwoAndEmptyWithoutActiveSkills()
    {
        var data = new CharacterObjectData();
        Assert.Equal([null, null], data.GetCurrentSpecializeSkills());
        // Assigning null does not leave the field record without an array: it holds two default
        // entries, so code that indexes both slots keeps working.
        data.SpecializeActiveSkillInfo = null;
        Assert.Equal(new SkillInfo[2], data.FieldCharacterInfo.specializeSkill);
        Assert.Equal([null, null], data.GetCurrentSpecializeSkillLevelDatas());
    }

    /// <summary>
    /// Without a bound CharacterObjectData the number reads as -1, not 0, and updates are dropped
    /// without an exception. The same two calls are repeated after binding to show that the binding
    /// alone makes them count.
    /// </summary>
    [Fact]
    public void UnboundCharacterInfoReadsNothingAndIgnoresUpdates()
    {
        var info = new CharacterInfo();
        info.UpdateHonor(5);
        info.UpdateCharacterCash(6);
        Assert.Equal((-1L, 0L, 0L), (info.CharacterNumber, info.Honor, info.CharacterCash));

        info.CharacterObjectData = new CharacterObjectData();
        info.UpdateHonor(5);
        info.UpdateCharacterCash(6);
        Assert.Equal((5L, 6L), (info.Honor, info.CharacterCash));
    }

    [Fact]
    public void ItemSetPiecesCountEachWornItemOnce()
    {
        var sets = new CharacterObjectData.ItemSetInformation();
        // Of 100, 102 and 200 the first two are among the used indices, so the count is 2. An
        // empty set definition counts 0.
        sets.UsedItemIndices.AddRange([100u, 101u, 102u]);
        Assert.Equal(2, sets.GetUsedCount([100, 102, 200]));
        Assert.Equal(0, sets.GetUsedCount(new List<int>()));
    }
}
