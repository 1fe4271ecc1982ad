/*
 * Pins the layouts of the records that messages embed, along with their equality, copying and log
 * text. Wire.Record and Wire.ReadRecord handle most records, while actors go straight through a
 * writer or reader because their tail depends on a type byte. Sizes are spelled out as sums of
 * field widths, so a changed field can be traced to its term. A changed layout here also shifts
 * the messages that contain the record.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class RecordLayoutTests
{
    private const string ZeroStatus = "00 00 00 00 00 00 00 00";

    [Fact]
    public void ScalarRecordsTravelFieldByFieldWithoutGaps()
    {
        Assert.Equal("00 00 C0 3F 00 00 00 00 00 00 40 C0", Wire.Record(new Pos3D { fX = 1.5f, fY = 0, fZ = -3 }));
        Assert.Equal("03 00 00 00 34 12 00 00 02 00 00 00", Wire.Record(new Reward { type = E_REWARD_TYPE.ITEM, refIndex = 0x1234, amount = 2 }));
        // The one-byte realm is followed at once by progress, with no padding: 4 + 1 + 4 = 9
        // bytes.
        Assert.Equal("05 00 00 00 03 09 00 00 00", Wire.Record(new BaseConquestStat { areaIndex = 5, ownRealm = E_REALM.MONSTER, progress = 9 }));
    }

    [Fact]
    public void InventoryItemIsSeventyOneBytesWithItsSixOptionSlots()
    {
        var item = new InvenItem
        {
            i64ItemSerial = 1, ownerCharNo = 2, dwItemIndex = 3, wStackCnt = 4, nLv = 5, i64Exp = 6, byOverLv = 7,
            pOptionIndex = [8, 9, 10, 11, 12, 13], bonusOptions = [1, 2, 3, 4, 5, 6], nEpochTimeExpire = 14, isLock = true, magicEnchantLv = 15,
        };
        // The six option indices take four bytes each and the six bonus options one byte each,
        // with no count before either group.
        Assert.Equal(
            "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 04 00 05 00 00 00 06 00 00 00 00 00 00 00 07 "
            + "08 00 00 00 09 00 00 00 0A 00 00 00 0B 00 00 00 0C 00 00 00 0D 00 00 00 01 02 03 04 05 06 0E 00 00 00 01 0F",
            Wire.Record(item));
        // An item whose option arrays were not set still fills all six slots, so the size stays at
        // 71.
        Assert.Equal(71, Hex.Bytes(Wire.Record(default(InvenItem))).Length);
    }

    [Fact]
    public void RewardResultCountsHaveTheirOwnWidths()
    {
        // 68 bytes of totals, then counts of two, four and two bytes.
        Assert.Equal(76, Hex.Bytes(Wire.Record(default(RewardToInvenResult))).Length);

        var result = new RewardToInvenResult { charNo = 1, rewardToMailArr = [new Reward { type = E_REWARD_TYPE.COIN, refIndex = 2, amount = 3 }] };
        string bytes = Wire.Record(result);
        // The mail count is the last of the three, directly before its rewards.
        Assert.EndsWith("00 00 00 00 00 00 01 00 01 00 00 00 02 00 00 00 03 00 00 00", bytes);
    }

    [Fact]
    public void RewardResultWithANegativeCountReadsAnEmptySequenceAndGoesOn()
    {
        string totals = string.Join(" ", Enumerable.Repeat("00", 8 + 4 + 4 + 4 + 48));
        // FF FF is -1 in a signed two-byte count. It must read as no elements and consume nothing
        // more, or the later counts and the reward would be read from the wrong place.
        var read = Wire.ReadRecord<RewardToInvenResult>(totals + " FF FF 00 00 00 00 01 00 07 00 00 00 08 00 00 00 09 00 00 00");
        Assert.Empty(read.rewardInvenItemArr);
        Assert.Empty(read.rewardInvenWithoutItemArr);
        Assert.Equal([new Reward { type = (E_REWARD_TYPE)7, refIndex = 8, amount = 9 }], read.rewardToMailArr);
    }

    [Fact]
    public void ItemSetSizesTravelBeforeBothArrays()
    {
        var set = new CharItemSet { usedItemSetIndexArr = [1, 2, 3], itemSetIndexArr = [7, 8] };
        string bytes = Wire.Record(set);
        // The three used indices have no count. The 02 after them is the size, followed by 7 and
        // 8; the missing itemIndexArr adds no bytes.
        Assert.Equal("01 00 00 00 02 00 00 00 03 00 00 00 02 00 00 00 07 00 00 00 08 00 00 00", bytes);

        var read = Wire.ReadRecord<CharItemSet>(bytes);
        Assert.Equal([7u, 8u], read.itemSetIndexArr!);
        Assert.Null(read.itemIndexArr);
    }

    [Fact]
    public void PublicCharacterWithoutItemsReadsAnEmptyList()
    {
        var character = new PublicCharacter { charNick = "" };
        string bytes = Wire.Record(character);
        Assert.EndsWith(" 00", bytes);
        // 676 bytes, of which 2 are the length of the empty nickname and the final 1 is the item
        // count.
        Assert.Equal(8 + 4 + 2 + 5 + 4 + 4 + 3 * 152 + 3 * 64 + 1, Hex.Bytes(bytes).Length);
        var read = Wire.ReadRecord<PublicCharacter>(bytes);
        Assert.NotNull(read.itemList);
        Assert.Empty(read.itemList);
    }

    [Fact]
    public void NoMoreElementsTravelThanTheCountCanNumber()
    {
        // Capturing has to be in place before the record is written, since writing is what logs
        // the message.
        LogCapture.EnsureInstalled();
        var character = new PublicCharacter { charNick = "", itemList = [.. Enumerable.Range(0, 300).Select(i => new InvenItem { i64ItemSerial = i })] };
        var read = Wire.ReadRecord<PublicCharacter>(Wire.Record(character));
        Assert.True(LogCapture.HasStart("Sequences::Count() Exception only 255 of 300 elements travel under a count of Byte"));
        // A one-byte count reaches 255, so the first 255 items travel, serials 0 to 254, and the
        // other 45 are dropped with a log entry rather than an exception.
        Assert.Equal(255, read.itemList.Count);
        Assert.Equal(254, read.itemList[^1].i64ItemSerial);
    }

    [Fact]
    public void SkillPresetAlwaysCarriesItsThreeSlotSkills()
    {
        var preset = new SkillPreset
        {
            isUseSkillPreset = true, usedSkillPoint = 2,
            enhancePassiveSkillArr = [new SkillInfo { index = 9, levelIndex = 1 }],
        };
        // The 24 zeros are three slot skills of eight bytes each, written although the array was
        // never set. The passive skills, in contrast, follow a two-byte count of 1.
        Assert.Equal(
            "01 02 00 " + string.Join(" ", Enumerable.Repeat("00", 24)) + " 00 00 01 00 09 00 00 00 01 00 00 00",
            Wire.Record(preset));
    }

    [Fact]
    public void HarvestActorIsFollowedByExactlyEightBytes()
    {
        var actor = new ActorInfo { actorId = 1, type = (byte)ActorInfo.Type.HARVEST, infoDetail = new HarvestActorInfo { fieldObjIndex = 5, harvestIndex = 6 } };
        var buffer = new byte[1024];
        var writer = new SerializerWriter(buffer);
        actor.Serialize(writer);
        int size = writer.GetOffset();
        // 187 bytes; the last two terms are the type byte and the harvest detail.
        Assert.Equal(4 + 12 + 4 + 4 + 152 + 2 + 1 + 8, size);
        // The type byte comes right before the detail, so a reader knows which class to create
        // before reading it.
        Assert.Equal("03 05 00 00 00 06 00 00 00", Hex.Of(buffer.AsSpan(size - 9, 9)));

        var read = new ActorInfo();
        read.Serialize(new SerializerReader(buffer, size));
        var harvest = Assert.IsType<HarvestActorInfo>(read.infoDetail);
        Assert.Equal(6, harvest.harvestIndex);
    }

    /// <summary>
    /// Type 3, the harvest actor, has its own test above. MessageFiller's Details array depends on
    /// this same numbering.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(PlayerActorInfo))]
    [InlineData(1, typeof(MobActorInfo))]
    [InlineData(2, typeof(BotActorInfo))]
    [InlineData(4, typeof(FieldBossActorInfo))]
    public void TypeByteChoosesTheDetail(byte type, Type detail)
    {
        var read = new ActorInfo();
        read.Serialize(new SerializerReader(ActorBytes(type)));
        Assert.IsType(detail, read.infoDetail);
    }

    [Fact]
    public void UnknownActorTypeMakesTheRecordUnreadable()
    {
        var read = new ActorInfo();
        // 5 is the first number past the known types. The size of its detail cannot be known, so
        // reading stops with an exception instead of going on at a wrong offset.
        Assert.Throws<InvalidDataException>(() => read.Serialize(new SerializerReader(ActorBytes(5))));
    }

    [Fact]
    public void PositionsCompareExactlyAndPrintOneDecimal()
    {
        var pos = new Pos3D { fX = 1.5f, fY = 0, fZ = -3 };
        Assert.Equal("X : 1.5, Y : 0.0, Z : -3.0", pos.ToString());
        Assert.True(pos == new Pos3D { fX = 1.5f, fZ = -3 });
        // Equality has no tolerance: a difference of 0.0001 is enough, although both positions
        // print the same.
        Assert.True(pos != new Pos3D { fX = 1.5f, fZ = -3.0001f });
    }

    [Fact]
    public void RewardTextsForTheLog()
    {
        Assert.Equal("reward typeCOIN, ref_index2, amount3", new Reward { type = E_REWARD_TYPE.COIN, refIndex = 2, amount = 3 }.ToString());
        // The text takes its numbers from the count fields, not from the arrays, which are not set
        // here.
        var result = new RewardToInvenResult { charNo = 7, fixedExp = 5, remainCoin = 1, rewardToMailArrCount = 2, rewardInvenWithoutItemArrCount = 1 };
        Assert.Equal(
            "charNo : 7, fixedExp : 5, remainCoin : 1, remainCharCash : 0, remainUserCash : 0, remainCharOpal : 0, remainHonor : 0, remainExp : 0, "
            + "rewardToMailArrCount : 2, rewardInvenWithoutItemArrCount : 1",
            result.ToString());
    }

    [Fact]
    public void SkillPresetEqualityTreatsAMissingArrayOnTheOtherSideAsMatching()
    {
        SkillInfo[] slots = [new() { index = 1 }, new() { index = 2 }, new() { index = 3 }];
        var preset = new SkillPreset { usedSkillPoint = 4, charSlotSkillArr = slots, enhancePassiveSkillArr = [new() { index = 5, levelIndex = 6 }] };
        // A with-expression copies references, so both presets share the slot array; Clone below
        // must not.
        var withoutPassive = preset with { enhancePassiveSkillArr = null };

        Assert.True(preset.Equals(preset));
        Assert.True(preset.Equals(withoutPassive));
        // The comparison depends on its direction: a null array in the argument matches anything,
        // but a null array on the receiving side does not match a present one.
        Assert.False(withoutPassive.Equals(preset));
        Assert.False(preset.Equals(preset with { usedSkillPoint = 5 }));
        Assert.True(preset.Equals(preset.Clone()));

        var copy = preset.Clone();
        // Changing the clone's slot must leave the source at 1, which proves the array itself was
        // copied.
        copy.charSlotSkillArr[0].index = 99;
        Assert.Equal(1, preset.charSlotSkillArr[0].index);
        Assert.False(preset.Equals(copy));
    }

    private static byte[] ActorBytes(byte type)
    {
        // A zeroed actor with 400 spare bytes for the detail. The type byte sits at offset 178,
        // after the same leading fields that the harvest test adds up.
        var bytes = new byte[4 + 12 + 8 + 152 + 2 + 1 + 400];
        bytes[4 + 12 + 8 + 152 + 2] = type;
        return bytes;
    }
}
