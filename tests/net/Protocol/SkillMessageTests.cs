/*
 * Pins the byte layout of skill messages and the rules that tie a count field to its id array. The
 * table checks written bodies through Wire.Body. The other tests cover the two ways a count can
 * disagree with what is sent: above one hundred victims it is lowered, while a count larger than
 * the array makes PacketMaker.Serialize fail and log.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class SkillMessageTests
{
    /// <summary>
    /// The attack without victims still writes its one-byte count of 0, followed directly by
    /// skillUid. In the target skill, targetCount is 3 and the array holds four ids, so the 10 is
    /// left out: the count decides, not the array length.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_AttackRandomSeed(), "00 00 00 00" },
        { new CS_ActorUseSkill { userActorId = 1, skillUid = 2, skillLevelIndex = 3 }, "01 00 00 00 02 00 00 00 03 00 00 00" },
        { new CS_ActorAttackSkill { attackerActorId = 1, skillUid = 2, skillLevelIndex = 3, skillTriggerIndex = 4, skillFunctionIndex = 5, attackSyncRandSeed = -1 },
          "01 00 00 00 00 02 00 00 00 03 00 00 00 04 00 05 00 FF FF FF FF" },
        { new CS_ActorUseTargetSkill { userActorId = 1, targetCount = 3, targetActorIdArr = [7, 8, 9, 10], skillUid = 2, skillLevelIndex = 3 },
          "01 00 00 00 03 07 00 00 00 08 00 00 00 09 00 00 00 02 00 00 00 03 00 00 00" },
        { new SC_ActorUseSkillResult { userActorId = 1, skillUid = 2, result = E_RESULT.FAILED_SKILL_FAILED_NO_TARGET }, "01 00 00 00 02 00 00 00 " + Int(-2805) },
        { new CS_ActorMoveSkill { actorId = 1, skillUid = 2, skillLevelIndex = 3, targetPos = new() { fY = 1f }, time = 0.5f },
          "01 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00 00 00 80 3F 00 00 00 00 00 00 00 3F" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void AttackCarriesAtMostAHundredVictims()
    {
        // Both the count and the array go past the limit, so the lowered count cannot come from a
        // short array.
        var attack = new CS_ActorAttackSkill { victimCount = 150, victimActorIdArr = [.. Enumerable.Range(1, 150).Select(i => (uint)i)] };
        var bytes = Hex.Bytes(Wire.Body(attack));
        // 421 bytes in total, where 400 is one hundred four-byte ids. The count is the byte at
        // index 4, right after the attacker id.
        Assert.Equal(4 + 1 + 400 + 4 + 4 + 2 + 2 + 4, bytes.Length);
        Assert.Equal(100, bytes[4]);
        Assert.Equal(100, attack.victimCount);

        var read = Wire.Read<CS_ActorAttackSkill>(Hex.Of(bytes));
        Assert.Equal(Enumerable.Range(1, 100).Select(i => (uint)i), read.victimActorIdArr);
    }

    [Fact]
    public void IdArraysStartWithAHundredEntries()
    {
        Assert.Equal(100, new CS_ActorUseTargetSkill().targetActorIdArr.Length);
        Assert.Equal(100, new CS_ActorAttackSkill().victimActorIdArr.Length);
    }

    /// <summary>
    /// Each case asks for more elements than its array has. The text is the end of the expected log
    /// line, starting with the element type that names the failing Push overload.
    /// </summary>
    public static TheoryData<Packet, string> ShortArrays => new()
    {
        { new CS_ActorUseTargetSkill { targetCount = 5, targetActorIdArr = [7, 8] }, "UInt32[]) Exception System.ArgumentException: 5 elements asked of an array of 2." },
        { new CS_ActorAttackSkill { victimCount = 3, victimActorIdArr = [7] }, "UInt32[]) Exception System.ArgumentException: 3 elements asked of an array of 1." },
        { new CS_RelayAll { dataLen = 6, data = [4, 0, 7, 0] }, "byte[]) Exception System.ArgumentException: 6 elements asked of an array of 4." },
    };

    [Theory]
    [MemberData(nameof(ShortArrays))]
    public void CountBeyondTheArrayIsRefusedRatherThanSentShort(Packet message, string logged)
    {
        // Capture has to be in place before Serialize runs, or the logged refusal would be missed.
        LogCapture.EnsureInstalled();
        var buffer = new byte[PacketMaker.MAX_FRAME_LENGTH];
        // Starting from -1 shows that the 0 checked below was set by Serialize.
        int length = -1;
        Assert.False(PacketMaker.Serialize(message, ref buffer, ref length));
        Assert.Equal(0, length);
        Assert.True(LogCapture.Has("Pack::Push(" + logged));
    }

    /// <summary>
    /// Spells a negative result code as hex: -2805 is 0xFFFFF50B, giving 0B F5 FF FF on a
    /// little-endian machine.
    /// </summary>
    private static string Int(int value) => Hex.Of(BitConverter.GetBytes(value));
}
