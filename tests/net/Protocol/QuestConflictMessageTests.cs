/*
 * Pins the layouts of the quest and conflict-field messages. Bodies compares written bytes,
 * including messages with an empty body, and the remaining tests read bodies back. The case
 * needing most care is SC_QuestHint, whose length depends on its target type, so writer and reader
 * must agree on which targets carry an actor.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class QuestConflictMessageTests
{
    /// <summary>
    /// In the SC_QuestHint rows actorId is 9 throughout, but it is written for target 81 (51 hex)
    /// and dropped for 84 and KILL. Results are signed: 29 F8 FF FF is -2007. In the last row the
    /// 21 zeros are two four-byte fields, twelve bytes and winRealm; the alliance count of 1
    /// follows, and the last eight bytes are two empty counts.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_QuestInfos(), "" },
        { new CS_ConflictFieldList(), "" },
        { new SC_QuestHint { questIndex = 1, targetType = QUEST_TARGET.ESCORT_START, actorId = 9 }, "01 00 00 00 51 00 00 00 09 00 00 00" },
        { new SC_QuestHint { questIndex = 1, targetType = (QUEST_TARGET)84, actorId = 9 }, "01 00 00 00 54 00 00 00" },
        { new SC_QuestHint { questIndex = 1, targetType = QUEST_TARGET.KILL, actorId = 9 }, "01 00 00 00 0A 00 00 00" },
        { new SC_QuestCompleted { completeBegin = [1, 5], completeEnd = [3, 7] }, "02 00 00 00 01 00 00 00 03 00 00 00 05 00 00 00 07 00 00 00" },
        { new SC_ConflictFieldNoti { conflictIndex = 1, eventState = E_CONFLICT_EVENT_STATE.IN_PROGRESS, winRealm = E_REALM.EMPIRE },
          "01 00 00 00 02 00 00 00 " + Zeros(12) + " 01 00 00 00 00 00 00 00 00 00 00 00 00" },
        { new CS_ConflictFuncActionCmd { actionCmd = ConflictActionCmd.WARNING_AREA, actionPos = new() { fX = 1f } }, "03 00 00 80 3F 00 00 00 00 00 00 00 00" },
        { new SC_QuestAccept { stFieldQuestInfo = new() { dwQuestIndex = 1, dwProgressCount = 2, questGroupLimitServerTime = 3 }, ifFailThenTheReason = E_RESULT.FAILED_QUEST_LIMIT },
          "01 00 00 00 02 00 00 00 03 00 00 00 29 F8 FF FF" },
        { new SC_QuestAcceptableEvent { groupArr = [4, 5] }, "02 00 00 00 04 00 00 00 05 00 00 00" },
        { new SC_ConflictFieldList { result = E_RESULT.SUCCESSED, nodes = [new() { conflictIndex = 1, eventState = E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, remainedSeconds = 2 }] },
          "01 00 00 00 01 00 00 00 01 00 00 00 05 00 00 00 02 00 00 00" },
        { new SC_ConflictFieldNoti { allianceStats = [new() { realm = E_REALM.ALLIANCE, characterIndex = 1, charNo = 2, userNick = "", killCount = 3 }] },
          Zeros(21) + " 01 00 00 00 02 01 00 00 00 02 00 00 00 00 00 00 00 00 00 03 00 " + Zeros(14) + " 00 00 00 00 00 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    /// <summary>
    /// The values on both sides of 84 carry an actor, so a simple range check on the target would
    /// fail here.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(81, true)]
    [InlineData(83, true)]
    [InlineData(84, false)]
    [InlineData(85, true)]
    [InlineData(86, false)]
    public void HintReadsTheActorOnlyForEscortTargets(int target, bool carriesActor)
    {
        // The four actor bytes are present in each case. For 84 and 86 they must be left unread,
        // so actorId stays 0.
        var read = Wire.Read<SC_QuestHint>("01 00 00 00 " + Hex.Of(BitConverter.GetBytes(target)) + " 09 00 00 00");
        Assert.Equal(carriesActor ? 9u : 0u, read.actorId);
    }

    [Fact]
    public void CompletedRangesReadBeginAndEndTogether()
    {
        // Pairs (1, 3) and (5, 7) are split into two arrays; reading all begins first would give
        // [1, 3] and [5, 7].
        var read = Wire.Read<SC_QuestCompleted>("02 00 00 00 01 00 00 00 03 00 00 00 05 00 00 00 07 00 00 00");
        Assert.Equal([1u, 5u], read.completeBegin);
        Assert.Equal([3u, 7u], read.completeEnd);
    }
}
