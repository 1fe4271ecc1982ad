/*
 * Exercises the messages for entering fields, regions, area states and tutorials. The theory
 * compares complete bodies, and the facts concentrate on reading parts whose length varies: how a
 * count sizes its array and what a count that cannot be right leads to. SC_JoinField gets its own
 * test because its fields travel even on failure, and the size of the tutorial rewards is measured
 * with Wire.Record instead of being written down.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class FieldMessageTests
{
    /// <summary>
    /// In CS_RelayAll it is dataLen that sets how much is sent: with 4 and six bytes of data, 04 00
    /// is followed by the first four, and 9, 9 stay behind. Count widths differ by message, two
    /// bytes in SC_TutorialList and four in SC_AreaStates, where each state takes twelve bytes. The
    /// regionIndex 12 * 10000 + 7 = 120007 gives C7 D4 01 00.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_JoinField { dwMapIndex = 1, charNo = 2, objective = HostObjective.FIELD_BOSS, bIsPrivate = true, isInfiltrator = 1 },
          "01 00 00 00 02 00 00 00 00 00 00 00 01 00 00 00 01 01" },
        { new CS_JoinFieldFollow { destUserNo = 1, destCharNo = 2, mapIndex = 3, charNo = 4, fieldJoinType = E_FIELD_JOIN_TYPE.REVENGE },
          "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00 02" },
        { new SC_ReturnCampJump { eResult = E_RESULT.SUCCESSED, mapIndex = 2, returnCampAreaIndex = 120003, reason = ReturnCampJumpReason.CONFLICT_DEFEAT_REALM },
          "01 00 00 00 02 00 00 00 C3 D4 01 00 01" },
        { new CS_PlayerControlTypeUpdate { controlType = PlayerControlType.MANUAL_SKILL, isAutoQuest = true }, "03 01" },
        { new CS_DisconnectHost(), "" },
        { new CS_FieldPoint(), "" },
        { new CS_RequestHelpToComeHere(), "" },
        { new CS_RelayAll(), "00 00" },
        { new CS_RelayAll { dataLen = 4, data = [4, 0, 7, 0, 9, 9] }, "04 00 04 00 07 00" },
        { new SC_ShowMeAllInvokedMapEvents { result = E_RESULT.SUCCESSED_SUB_PACKET }, "03 00 00 00 00 00 00 00" },
        { new SC_ShowMeAllInvokedMapEvents { result = E_RESULT.SUCCESSED, mapEvents = [5, 258] }, "01 00 00 00 02 00 00 00 05 00 00 00 02 01 00 00" },
        { new SC_TutorialList(), "00 00" },
        { new SC_TutorialList { remainedTutorials = [1, 2, 3] }, "03 00 01 00 00 00 02 00 00 00 03 00 00 00" },
        { new SC_AreaStates { states = [new() { index = 10001, realm = E_REALM.ALLIANCE, state = E_REGION_STATE.SANCTUARY }, new() { index = 10002, realm = E_REALM.EMPIRE }] },
          "02 00 00 00 11 27 00 00 02 00 00 00 02 00 00 00 12 27 00 00 01 00 00 00 00 00 00 00" },
        { new CS_CharacterRegion { charNo = 1, regionType = E_REGION_TYPE.AREA, regionIndex = 12 * 10000 + 7, regionAction = E_REGION_ACTION.EXIT },
          "01 00 00 00 00 00 00 00 01 00 00 00 C7 D4 01 00 02 00 00 00" },
        { new CS_BotRegion { ownerCharNo = 1, botActorId = 2, regionType = E_REGION_TYPE.EVENT_AREA, regionIndex = 3, regionAction = E_REGION_ACTION.ENTER },
          "01 00 00 00 00 00 00 00 02 00 00 00 E8 03 00 00 03 00 00 00 01 00 00 00" },
        { new SC_FieldUseItem { result = E_RESULT.SUCCESSED, itemSerial = 2, remainCount = 3 }, "01 00 00 00 02 00 00 00 00 00 00 00 03 00" },
        { new SC_ResponseHelpToComeHere { eResult = E_RESULT.SUCCESSED, requestCharNo = 2, requestCharPos = new() { fX = 1f } },
          "01 00 00 00 02 00 00 00 00 00 00 00 00 00 80 3F 00 00 00 00 00 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void FailedJoinStillCarriesAndReadsEveryField()
    {
        var join = new SC_JoinField
        {
            eResult = E_RESULT.FAILED,
            fieldSn = 1,
            dwMapIndex = 2,
            charNo = 3,
            actorId = 4,
            startPos = new() { fY = 2f },
            returnCampAreaIndex = 5,
            fieldJoinType = E_FIELD_JOIN_TYPE.FRIEND,
            infiltratorQuestGroupIndex = 6,
        };
        string body = Wire.Body(join);
        // The zero result does not shorten the body. startPos is three floats, with 2f as 00 00 00
        // 40 in the second; the join type takes one byte and the last index four.
        Assert.Equal("00 00 00 00 01 00 00 00 00 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00 04 00 00 00 " +
            "00 00 00 00 00 00 00 40 00 00 00 00 05 00 00 00 01 06 00 00 00", body);
        var read = Wire.Read<SC_JoinField>(body);
        // Fields from the start, middle and end are compared, so a reader that stopped at the
        // failed result would be noticed.
        Assert.Equal((1L, 4u, 2f, E_FIELD_JOIN_TYPE.FRIEND, 6u), (read.fieldSn, read.actorId, read.startPos.fY, read.fieldJoinType, read.infiltratorQuestGroupIndex));
    }

    [Fact]
    public void CountedPartsReadIntoArraysOfExactlyTheirCount()
    {
        Assert.Empty(Wire.Read<SC_ShowMeAllInvokedMapEvents>("01 00 00 00 00 00 00 00").mapEvents);
        Assert.Equal([1, 2, 3], Wire.Read<SC_TutorialList>("03 00 01 00 00 00 02 00 00 00 03 00 00 00").remainedTutorials);
        // A dataLen of 2 covers the bytes 07 and 00, each of which becomes one element.
        Assert.Equal([7, 0], Wire.Read<CS_RelayAll>("02 00 07 00").data);

        var states = Wire.Read<SC_AreaStates>("01 00 00 00 11 27 00 00 02 00 00 00 01 00 00 00").states;
        // The last four bytes are zero, and state 0 is CAUTION.
        Assert.Equal((10001, E_REALM.ALLIANCE, E_REGION_STATE.CAUTION), (states[0].index, states[0].realm, states[0].state));
    }

    /// <summary>
    /// FF FF FF FF is -1. 0A 00 00 00 asks for ten twelve-byte states, 120 bytes, while four
    /// remain. Both give an empty array and no exception.
    /// </summary>
    [Theory]
    [InlineData("FF FF FF FF")]
    [InlineData("0A 00 00 00 01 00 00 00")]
    public void NegativeOrImpossibleStateCountsReadAsNoStates(string body) =>
        Assert.Empty(Wire.Read<SC_AreaStates>(body).states);

    [Fact]
    public void TutorialCompletionCarriesTwoRewardResults()
    {
        var complete = new SC_TutorialComplete { tutorialIndex = 1, ifFailThenTheReason = E_RESULT.SUCCESSED };
        // Only the second reward is marked, so the 9 tells which of the two is found at an offset.
        complete.resultBackground.charNo = 9;
        var bytes = Hex.Bytes(Wire.Body(complete));
        int reward = Hex.Bytes(Wire.Record(default(RewardToInvenResult))).Length;
        // tutorialIndex and the reason take 8 bytes; two rewards of equal size follow without a
        // count.
        Assert.Equal(8 + 2 * reward, bytes.Length);
        // charNo leads the reward record, so the 9 is the first byte behind the whole first
        // reward.
        Assert.Equal(9, bytes[8 + reward]);
        Assert.Equal(9, Wire.Read<SC_TutorialComplete>(Hex.Of(bytes)).resultBackground.charNo);
    }
}
