/*
 * Pins the byte layout of the actor messages: movement, combat, resurrection, kill rewards and
 * level-up. Wire.Body turns a message into hex text to compare with a written-out body, and
 * Wire.Read builds a message back from such text. Bodies with plain fields sit in one table, while
 * messages with lists, fixed slots or nested records have tests of their own. Zeros, borrowed from
 * LoginMessageTests, stands for a run of zero bytes.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class ActorMessageTests
{
    /// <summary>
    /// These three sizes are measured by writing an empty record, so the length checks below test
    /// how many records a message holds and not how large one is.
    /// </summary>
    private static readonly int RewardBytes = Hex.Bytes(Wire.Record(default(Reward))).Length;
    private static readonly int SkillBytes = Hex.Bytes(Wire.Record(default(SkillInfo))).Length;
    private static readonly int StatusBytes = Hex.Bytes(Wire.Record(default(StatusList))).Length;

    /// <summary>
    /// Numbers are little-endian: 7000 is 1B58 in hex and travels as 58 1B 00 00. A position is
    /// three floats in the order fX, fY, fZ, where 1 is 00 00 80 3F and -2 is 00 00 00 C0. Distinct
    /// small values in neighbouring fields make a swapped order show. SC_MobMove appears twice, as
    /// its height is written whether it is -1 or 0.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_ActorList(), "00 00" },
        { new SC_ActorMove { actorId = 1, pos = new() { fZ = 1f }, targetActorId = 2, posTarget = new() { fX = -2f } },
          "01 00 00 00 00 00 00 00 00 00 00 00 00 00 80 3F 02 00 00 00 00 00 00 C0 00 00 00 00 00 00 00 00" },
        { new SC_ActorPvPDead { actorId = 1, killerActorId = 2, resurrectCount = 3, killerTextId = 4, actorTextId = 5, continuousKillCount = 6, revivalCooltime = 7000 },
          "01 00 00 00 02 00 00 00 03 04 00 00 00 05 00 00 00 06 00 00 00 58 1B 00 00" },
        { new CS_CharacterResurrect { costType = ResurrectCostType.ITEM, pos = ResurrectPos.OWNER_POS, itemSerial = 5, reqUseUserCash = 6 },
          "01 04 05 00 00 00 00 00 00 00 06 00 00 00" },
        { new SC_MobMove { actorId = 1, clientState = 2, delay = 3, height = -1f }, "01 00 00 00 02 00 00 00 " + Zeros(24) + " 03 00 00 00 00 00 80 BF" },
        { new SC_MobMove { actorId = 1, clientState = 2, delay = 3, height = 0f }, "01 00 00 00 02 00 00 00 " + Zeros(24) + " 03 00 00 00 00 00 00 00" },
        { new SC_CharacterHP { charNo = 1, maxHP = 0, CurrentHP = 300 }, "01 00 00 00 00 00 00 00 00 00 00 00 2C 01 00 00" },
        { new SC_CharacterResurrectHost { charNo = 1, currentHP = 2, isRegionCleared = true }, "01 00 00 00 00 00 00 00 02 00 00 00 " + Zeros(12) + " 01" },
        { new SC_ActorAttack { attackerActorId = 1, victimActorId = 2, damage = 3, remainHp = 4 }, "01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00" },
        { new SC_ActorDamage { actorId = 1, damage = 2, currentHp = 3 }, "01 00 00 00 02 00 00 00 03 00 00 00" },
        { new SC_ActorHeal { actorId = 1, healHp = 2, currentHp = 3 }, "01 00 00 00 02 00 00 00 03 00 00 00" },
        { new SC_ActorDead { actorId = 1, killerActorId = 2, resurrectCount = 3, revivalCooltime = 7000 }, "01 00 00 00 02 00 00 00 03 58 1B 00 00" },
        { new CS_CharacterMove { charNo = 1, stPos = new() { fX = 1f }, stPosTarget = new() { fZ = 2f } },
          "01 00 00 00 00 00 00 00 00 00 80 3F " + Zeros(16) + " 00 00 00 40" },
        { new SC_ActorMovePathReq { requestSeq = 1, actorId = 2, posOrigin = new() { fY = 1f }, targetActorId = 3, posTarget = new() { fX = -2f } },
          "01 00 00 00 02 00 00 00 00 00 00 00 00 00 80 3F 00 00 00 00 03 00 00 00 00 00 00 C0 00 00 00 00 00 00 00 00" },
        { new CS_MobMove { actorId = 1, clientState = 2, currentPos = new() { fX = 1f }, targetPos = new() { fZ = 0.5f }, delay = 3, height = 2f },
          "01 00 00 00 02 00 00 00 00 00 80 3F " + Zeros(16) + " 00 00 00 3F 03 00 00 00 00 00 00 40" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    /// <summary>
    /// The two bytes are the list's count.
    /// </summary>
    [Fact]
    public void EmptyActorListReadsAsAnEmptySnapshot() => Assert.Empty(Wire.Read<SC_ActorList>("00 00").actorInfo);

    [Fact]
    public void ActorListReadsEachActorIntoARecordOfItsOwn()
    {
        // The two actors differ in id and in kind of detail, so a reader that filled one shared
        // record, or picked one detail type for all, would fail.
        var list = new SC_ActorList { actorInfo = [Actor(7, new MobActorInfo()), Actor(8, new BotActorInfo())] };
        var read = Wire.Read<SC_ActorList>(Wire.Body(list));
        Assert.Equal([7u, 8u], read.actorInfo.Select(a => a.actorId));
        Assert.IsType<BotActorInfo>(read.actorInfo[1].infoDetail);
        Assert.NotSame(read.actorInfo[0], read.actorInfo[1]);
    }

    [Fact]
    public void KillRewardAlwaysCarriesFiveRewardSlots()
    {
        var reward = new SC_KillMobReward { dwFieldMobIndex = 1, type = KillMobRewardType.BOSS_DAILY, nRewardCoin = 2, nRewardExp = 3 };
        // The last slot can be set without creating the array, so a new message already holds all
        // five.
        reward.pReward[4].amount = 1;
        var bytes = Hex.Bytes(Wire.Body(reward));
        // The head is 4 + 1 + 4 + 4 = 13 bytes: mob index, reward type, coin and experience. No
        // count follows it; the five slots come straight after.
        Assert.Equal("01 00 00 00 01 02 00 00 00 03 00 00 00", Hex.Of(bytes.AsSpan(0, 13)));
        Assert.Equal(13 + 5 * RewardBytes, bytes.Length);
        Assert.Equal(5, Wire.Read<SC_KillMobReward>(Zeros(13 + 5 * RewardBytes)).pReward.Length);
    }

    [Fact]
    public void PathAnswerCarriesOnlyItsFirstNodesAndAtMostSixteen()
    {
        var one = new CS_ActorMovePathResp { actorId = 1, requestSeq = 2, nPathNode = 1 };
        one.pathNodes[0] = new PathNode { destPos = new() { fX = 1f }, delayMsec = 5 };
        // This node lies past nPathNode, so its 9 must not show up in the body.
        one.pathNodes[1].delayMsec = 9;
        Assert.Equal("01 00 00 00 02 00 00 00 01 00 00 80 3F 00 00 00 00 00 00 00 00 05 00", Wire.Body(one));

        var tooMany = new CS_ActorMovePathResp { nPathNode = 40 };
        // The head is 4 + 4 + 1 = 9 bytes and a node is 14, a 12-byte position and a 2-byte delay.
        // A count of 40 is cut to 16, giving 9 + 224 = 233.
        Assert.Equal(9 + 16 * 14, Wire.BodySize(tooMany));
        // Writing lowers the count in the message object itself, so the sender sees 16 afterwards.
        Assert.Equal(16, tooMany.nPathNode);
        Assert.Equal(16, Wire.Read<CS_ActorMovePathResp>(Wire.Body(tooMany)).pathNodes.Length);
    }

    [Fact]
    public void LevelUpCarriesTheSkillGridRowByRowThenTheEnchantLevelThenThreeStatusLists()
    {
        var levelUp = new SC_CharacterLevelup { freeMagicEnchantLv = 0xAB };
        // Two mirrored cells get different values, so a grid read back with rows and columns
        // swapped would be noticed.
        levelUp.charAllSlotSkillArr[0, 1].index = 1;
        levelUp.charAllSlotSkillArr[1, 0].index = 2;
        var bytes = Hex.Bytes(Wire.Body(levelUp));
        // The fields before the skills take 22 bytes, so this is the offset at which the grid
        // starts. Nine skills follow, then the one-byte enchant level, then three status lists.
        int grid = 8 + 4 + 8 + 2;
        Assert.Equal(grid + 9 * SkillBytes + 1 + 3 * StatusBytes, bytes.Length);
        Assert.Equal(0xAB, bytes[grid + 9 * SkillBytes]);

        var read = Wire.Read<SC_CharacterLevelup>(Hex.Of(bytes));
        Assert.Equal((1, 2, 0), (read.charAllSlotSkillArr[0, 1].index, read.charAllSlotSkillArr[1, 0].index, read.charAllSlotSkillArr[0, 0].index));
        Assert.Equal(3, read.statusData.Length);
    }

    /// <summary>
    /// Keeps the type byte in step with the detail record. Any detail other than MobActorInfo is
    /// marked BOT, so a third kind needs a case of its own here.
    /// </summary>
    private static ActorInfo Actor(uint id, IActorInfoDetail detail) =>
        new() { actorId = id, infoDetail = detail, type = (byte)(detail is MobActorInfo ? ActorInfo.Type.MOB : ActorInfo.Type.BOT) };
}
