/*
 * Pins the layouts of the achievement, mission, title and specialization messages. Bodies fixes
 * what is written; the facts read bodies back to show how interleaved pairs and nested arrays are
 * rebuilt. The recurring pattern is that parallel arrays share one count and travel element by
 * element, so arrays that belong together must have equal lengths.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class ProgressMessageTests
{
    /// <summary>
    /// SC_AchieveProgress shows the interleaving: count 2, then index 1 with value 3, then index 2
    /// with value 4. Indices take four bytes and progress values eight. Titles and presets use
    /// one-byte counts instead.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_AchieveInit { completeBegin = [1], completeEnd = [30], progressIndex = [5], progressValue = [7] },
          "01 00 00 00 01 00 00 00 1E 00 00 00 00 00 00 00 01 00 00 00 05 00 00 00 07 00 00 00 00 00 00 00" },
        { new SC_AchieveProgress { progressIndex = [1, 2], progressValue = [3, 4] },
          "02 00 00 00 01 00 00 00 03 00 00 00 00 00 00 00 02 00 00 00 04 00 00 00 00 00 00 00" },
        { new SC_MissionInit(), "00 00 00 00 00 00 00 00" },
        { new SC_CharTitleList { isLast = true }, "01 00" },
        { new SC_CharTitleList { entries = [new() { titleIdx = 2, expireAt = 3 }] }, "00 01 02 00 00 00 03 00 00 00" },
        { new CS_MissionComplete { missionIndex = 1, isForce = 1, reqUseUserCash = 2 }, "01 00 00 00 01 02 00 00 00" },
        { new SC_SpecializeList { charNo = 1 }, "01 00 00 00 00 00 00 00 00 00 00 00" },
        { new CS_SpecializeActive { charNo = 1, presetType = E_PRESET_TYPE.PVP, presetData = [new() { level = 3, seq = E_SPECIALIZE_SEQ.First, slot = 2 }] },
          "01 00 00 00 00 00 00 00 02 01 03 00 00 00 01 00 00 00 02" },
        { new SC_CharTitleChange { charNo = 1, currTitleIndex = 2 }, "01 00 00 00 00 00 00 00 02 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void PairsReadBackIntoTheirParallelArrays()
    {
        // Three counted groups follow each other: one begin/end pair (1, 30), one done index 9,
        // and one progress pair (5, 7).
        var init = Wire.Read<SC_AchieveInit>("01 00 00 00 01 00 00 00 1E 00 00 00 01 00 00 00 09 00 00 00 01 00 00 00 05 00 00 00 07 00 00 00 00 00 00 00");
        Assert.Equal([1], init.completeBegin);
        Assert.Equal([30], init.completeEnd);
        Assert.Equal([9], init.doneIndex);
        Assert.Equal([5], init.progressIndex);
        Assert.Equal([7L], init.progressValue);

        var missions = Wire.Read<SC_MissionInit>("00 00 00 00 00 00 00 00");
        // Zero counts must produce empty arrays, as Assert.Empty rejects null. The explicit
        // Array[] is needed because the element types differ.
        Assert.All(new Array[] { missions.completeBegin, missions.completeEnd, missions.progressIndex, missions.progressValue }, Assert.Empty);
    }

    [Fact]
    public void SpecialisationPresetsEachTravelAsACountAndItsRecords()
    {
        // Two presets are given but three travel: the missing third is written as a zero count.
        var list = new SC_SpecializeList { charNo = 1, presetData = [[], [new() { level = 4, slot = 1 }]] };
        string body = Wire.Body(list);
        // After charNo and one further byte come the counts 0, 1 and 0, with the nine-byte record
        // (level, seq, slot) directly behind its own count.
        Assert.Equal("01 00 00 00 00 00 00 00 00 00 01 04 00 00 00 00 00 00 00 01 00", body);

        var read = Wire.Read<SC_SpecializeList>(body);
        // The counts read are kept in presetActiveCount, beside the arrays they describe.
        Assert.Equal([0, 1, 0], read.presetActiveCount);
        Assert.Equal(3, read.presetData.Length);
        Assert.Equal(4, read.presetData[1][0].level);
        Assert.Empty(read.presetData[2]);
    }

    [Fact]
    public void SpecialisationSlotsAlwaysCarryTwoRecords()
    {
        // Neither message sets its array before writing, yet two records come back.
        Assert.Equal(2, Wire.Read<SC_SpecializeActiveHost>(Wire.Body(new SC_SpecializeActiveHost())).specializeSkill.Length);
        Assert.Equal(2, Wire.Read<SC_SpecializeSlotCooldownServeTime>(Wire.Body(new SC_SpecializeSlotCooldownServeTime())).cooldownSkillInfo.Length);
    }
}
