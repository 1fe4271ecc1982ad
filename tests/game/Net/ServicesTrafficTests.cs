/*
 * Feeds server answers to the client's packet handlers and checks what the player would notice:
 * the request lock, the message box, the raised events and the stored data. Most tests open a game
 * session, send a request that takes its lock, and pass the answer in through Receive; no server
 * is involved. Locks and events are static, so a test that subscribes to an event, or leaves a
 * lock without an answer, undoes that in a finally block.
 */
using Share;

namespace Ostrel.Tests.Net;

public class ServicesTrafficTests : TrafficFixture
{
    [Theory]
    [InlineData(E_RESULT.SUCCESSED)]
    [InlineData(E_RESULT.FAILED)]
    public void ASpecialAttendanceCheckFreesTheScreenWhateverItsResult(E_RESULT result)
    {
        var session = OpenGameSession();
        PacketFlow.Send_CS_AttendanceSpecialCheck(3);
        Assert.True(PacketLock<CS_AttendanceSpecialCheck>.IsLock);
        Receive(session, new SC_AttendanceSpecialCheck { eResult = result, attendance = new AttendanceSpecial { eventIndex = 3 } });
        Assert.False(PacketLock<CS_AttendanceSpecialCheck>.IsLock);
        // The lock opens for both results, but a box may appear only for the failed one.
        Assert.Equal(result != E_RESULT.SUCCESSED, ShownBox is not null);
    }

    [Theory]
    [InlineData(E_RESULT.FAILED_NOT_ENOUGH_CASH, "알림", "보석이 부족합니다")]
    [InlineData(E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX, "Error", "해당 인벤토리는 확장할 수 없습니다.")]
    public void ARefusedSlotPurchaseSaysWhy(E_RESULT result, string title, string text)
    {
        var session = OpenGameSession();
        Receive(session, new SC_ShopBuyCharInventorySlot { eResult = result, shopProductIndex = 90001 });
        Assert.Equal((title, text), ShownBox);
    }

    [Fact]
    public void AFailedPresetChangeIsShownOnlyWhenNoOtherBoxIsOpen()
    {
        var session = OpenGameSession();
        PacketFlow.CS_CharacterSkillPreset(1, E_PRESET_TYPE.RAID, new SkillPreset { charSlotSkillArr = new SkillInfo[(int)E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE] });
        Receive(session, new SC_CharacterSetSkillPreset { eResult = E_RESULT.FAILED });
        Assert.False(PacketLock<CS_CharacterSetSkillPreset>.IsLock);
        Assert.Equal(("알림", "변경 실패\nFAILED"), ShownBox);

        // The box from the first failure is still open when this second one is answered. The lock
        // must open all the same, and the text shown stays as it was.
        PacketFlow.CS_CharacterSkillPointBuy(2);
        Receive(session, new SC_CharacterSkillPointBuy { result = E_RESULT.FAILED });
        Assert.False(PacketLock<CS_CharacterSkillPointBuy>.IsLock);
        Assert.Equal(("알림", "변경 실패\nFAILED"), ShownBox);
    }

    [Fact]
    public void ATutorialStartsTimeOutRaisesTheTimeoutAndASecondStartKeepsTheFirst()
    {
        int timeouts = 0;
        void TimedOut() => timeouts++;
        PacketFlow.OnTutorialTimeout += TimedOut;
        try
        {
            PacketFlow.CS_TutorialStart(1);
            // The handler is kept so that the second start can be compared with it by reference,
            // and so that the timeout can be raised by hand.
            var first = PacketLock<CS_TutorialStart>.OnTimeOver;
            // Two seconds are well within the lock's five, so the second start meets a lock that
            // still holds.
            Host.RunFor(2);
            PacketFlow.CS_TutorialStart(2);
            Assert.Same(first, PacketLock<CS_TutorialStart>.OnTimeOver);
            // The screen lock calls this when its five seconds run out unanswered.
            first();
            Assert.Equal(1, timeouts);
        }
        finally
        {
            PacketFlow.OnTutorialTimeout -= TimedOut;
            // No answer comes in this test, so the static lock would otherwise stay held for
            // whatever runs next.
            PacketLock<CS_TutorialStart>.Unlock();
        }
    }

    [Fact]
    public void APresetsStatusReplacesOnlyThatPresetWithAttackThenDefence()
    {
        var data = new CharacterObjectData();
        data.StatusValues = [[1f], [2f], [3f]];
        data.StatusExtraValues = [[1f, 1f], null, null];
        // Index 1 is the middle of three presets. Its values become 7 and 8, and its missing extra
        // pair becomes attack 40, then defence 50. Both neighbours stay as they were, including
        // the null at index 2.
        PacketFlow.ApplyPresetStatus(data, 1, new StatusList { totalAttackPoint = 40, totalDefencePoint = 50, statArr = [7f, 8f] });
        Assert.Equal([[1f], [7f, 8f], [3f]], data.StatusValues);
        Assert.Equal([[1f, 1f], [40f, 50f], null], data.StatusExtraValues);
    }

    [Fact]
    public void TheTutorialListReplacesTheRemainingTutorials()
    {
        var session = OpenGameSession();
        var tutorials = new Hearth.SceneObject("Tutorials").AddComponent<TutorialManager>();
        tutorials.Model.RemainTutorialIndices.Add(99);
        // The count says zero while the array holds two entries, so the result shows that the
        // array decides. The 99 added before must be gone, not merged.
        Receive(session, new SC_TutorialList { remainedTutorialCounts = 0, remainedTutorials = [4, 5] });
        Assert.Equal([4, 5], tutorials.Model.RemainTutorialIndices);
    }

    [Fact]
    public void ACallForHelpCarriesItsExpiryAndCaller()
    {
        var session = OpenGameSession();
        var seen = new List<(DateTime, bool, long)>();
        void Seen(DateTime at, bool own, long caller) => seen.Add((at, own, caller));
        PacketFlow.OnRecvSupportRequest += Seen;
        try
        {
            // 86400 seconds are one day, so the expiry is expected as 2 January 1970 in UTC, with
            // 77 as the caller.
            Receive(session, new SC_RequestHelpToComeHereBroadCast { requestCharNo = 77, requestExpireServerTime = 86400 });
            PacketFlow.Send_CS_RequestHelpToComeHere();
            // The refusal of the player's own call carries a time as well, but it must only open
            // the lock: the list still holds the single event from the broadcast.
            Receive(session, new SC_RequestHelpToComeHere { eResult = E_RESULT.FAILED, serverCoolTime = 86400 });
            Assert.False(PacketLock<CS_RequestHelpToComeHere>.IsLock);
            Assert.Equal([(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), false, 77L)], seen);
        }
        finally
        {
            PacketFlow.OnRecvSupportRequest -= Seen;
        }
    }

    [Theory]
    [InlineData(E_RESULT.FAILED, true)]
    [InlineData(E_RESULT.SUCCESSED, false)]
    public void ARefusedSummonSaysSoAndAGrantedOneWithoutAPlayerOnlyUnlocks(E_RESULT result, bool shown)
    {
        var session = OpenGameSession();
        PacketFlow.Send_CS_ResponseHelpToComeHere(77);
        Receive(session, new SC_ResponseHelpToComeHere { eResult = result, requestCharNo = 77 });
        Assert.False(PacketLock<CS_ResponseHelpToComeHere>.IsLock);
        // A null expectation means that no box is open. The granted summon finds no player to move
        // here, and that must pass without a message.
        Assert.Equal(shown ? ("알림", PacketFlow.SUMMON_REFUSED_TEXT) : null, ShownBox);
    }
}
