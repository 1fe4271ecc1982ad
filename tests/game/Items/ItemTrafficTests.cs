/*
 * Plays item traffic over a test session. A request method of PacketFlow_Item builds a packet and
 * may take the static lock of its packet type; Receive then delivers the server's answer, which
 * frees that lock, changes the bag or a character, and raises an event or shows a message box. The
 * tests read the outcome back from ItemWorld's static bag and characters and from ShownBox.
 * Listeners and locks outlive a test because they are static too, so listeners are removed in
 * finally blocks and the two locks named in Dispose are freed there.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Items;

/// <summary>The item requests the client builds and the answers it applies, in the order every answer follows.</summary>
public sealed class ItemTrafficTests : TrafficFixture, IDisposable
{
    // Made after the fixture's engine reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;

    /// <summary>
    /// Assigned in the constructor body because C# runs field initializers before the base
    /// constructor, so a world made there would be wiped by the fixture's reset.
    /// </summary>
    public ItemTrafficTests() => m_world = new ItemWorld();

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here and not
    /// in the fixture's Dispose, so base.Dispose has to be called by hand. It comes last, since the
    /// world was built on top of the fixture.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The locks belong to the packet type and not to a session, so a test that fails between
        // request and answer would leave them taken for later tests.
        PacketLock<CS_CharacterEquipSet>.Unlock();
        PacketLock<CS_CharacterSetUsedItemSet>.Unlock();
        m_world.Dispose();
        base.Dispose();
    }

    private static InvenItemInformation Model => ItemWorld.Inventory;

    [Fact]
    public void AnUnequipRequestEmptiesOnlyTheItemsSlotAndASecondTapWaitsForTheAnswer()
    {
        var session = OpenGameSession();
        var bow = m_world.Record(ItemWorld.Bow);
        var top = m_world.Record(ItemWorld.Top);
        m_world.Push(bow, top);
        ItemWorld.Wear(bow);
        ItemWorld.Wear(top);

        // A last argument of 0 asks for removal. The preset has eight slots, the weapon in 0 and
        // the top in 1, so slot 0 turns to 0 and slot 1 keeps its serial.
        var unequip = PacketFlow_Item.CreatePacket_CharacterEquipSet(ItemWorld.ArcherNo, bow.i64ItemSerial, 0)!;
        Assert.Equal([0, top.i64ItemSerial, 0, 0, 0, 0, 0, 0], unequip.equipPreset.snArr);
        // Building the request leaves the archer as it was: both items are still worn until an
        // answer says otherwise.
        Assert.Equal(top.i64ItemSerial, ItemWorld.ArcherData.GetEquipItemSetArr()[0].snArr[1]);
        Assert.Equal(bow.i64ItemSerial, ItemWorld.ArcherData.GetWeaponItemClientData()!.Serial);

        PacketFlow_Item.CS_CharacterEquipSet_UnEquip(ItemWorld.ArcherNo, bow.i64ItemSerial);
        Assert.True(PacketLock<CS_CharacterEquipSet>.IsLock);
        // A refusal frees the lock as well, or the player could not try again. The preset it
        // carries, without the bow, is not applied.
        Receive(session, new SC_CharacterEquipSet { eResult = E_RESULT.FAILED, charNo = ItemWorld.ArcherNo, equipPreset = unequip.equipPreset, statusData = new StatusList { statArr = [] } });
        Assert.False(PacketLock<CS_CharacterEquipSet>.IsLock);
        Assert.Equal("알림", ShownBox?.Title);
        Assert.Equal(bow.i64ItemSerial, ItemWorld.ArcherData.GetWeaponItemClientData()!.Serial);
    }

    [Theory]
    [InlineData(999L, true)]
    [InlineData(ItemWorld.ArcherNo, false)]
    public void NoRequestIsBuiltForAnUnknownCharacterAnUnheldItemOrAnItemThatIsNotWorn(long charNo, bool held)
    {
        var potion = m_world.Push(m_world.Record(ItemWorld.Potion))[0];
        // The first row pairs a held potion with character 999, who does not exist; the second
        // pairs the archer with serial 424242, which is not in the bag.
        Assert.Null(PacketFlow_Item.CreatePacket_CharacterEquipSet(charNo, held ? potion.i64ItemSerial : 424242, 1));
        // Character and item both exist here, but a potion is not equipment and is not worn, so
        // the result is still null.
        Assert.Null(PacketFlow_Item.CreatePacket_CharacterEquipSet(ItemWorld.ArcherNo, potion.i64ItemSerial, potion.i64ItemSerial));
    }

    /// <summary>
    /// Both characters get the same answer, but the archer is the selected one, so the event fires
    /// once for the archer and not at all for the warrior.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.ArcherNo, 1)]
    [InlineData(ItemWorld.WarriorNo, 0)]
    public void AnEquipAnswerFillsThatCharactersPresetAndTellsOnlyTheSelectedOnesPlayer(long charNo, int told)
    {
        var session = OpenGameSession();
        var top = m_world.Push(m_world.Record(ItemWorld.Top, owner: charNo))[0];
        int raised = 0;
        void Changed() => raised++;
        PacketFlow_Item.OnPlayerEquipChanged += Changed;
        try
        {
            // Slot 1 is the place of a top. The answer names preset 1, so the serial must show up
            // there and not in preset 0, and the selected preset stays 0: filling a preset does
            // not switch to it.
            var serials = new long[8];
            serials[1] = top.i64ItemSerial;
            Receive(session, new SC_CharacterEquipSet
            {
                eResult = E_RESULT.SUCCESSED, charNo = charNo, equipSetIdx = 1, equipPreset = new EquipPreset { snArr = serials },
                statusData = new StatusList { statArr = [4f, 5f] },
            });
        }
        finally
        {
            PacketFlow_Item.OnPlayerEquipChanged -= Changed;
        }
        var character = CharacterManager.GetCharacterObjectDataByCharacterNumber(charNo)!;
        Assert.Equal(told, raised);
        Assert.True(character.IsEquipedItem(top.i64ItemSerial, 1));
        Assert.False(character.IsEquipedItem(top.i64ItemSerial, 0));
        Assert.Equal(0, character.GetPresetIndex());
        // Take(2) compares the two values sent and leaves the length of the stored array open.
        Assert.Equal([4f, 5f], character.StatusValues[1]!.Take(2));
    }

    [Fact]
    public void AnItemSetAnswerSetsThatPresetsSetAndStatusAndTellsTheSetScreens()
    {
        var session = OpenGameSession();
        var heard = new List<CharacterObjectData>();
        void Changed(CharacterObjectData data) => heard.Add(data);
        CharacterManager.OnCharacterSetItemChanged += Changed;
        try
        {
            PacketFlow_Item.CS_CharacterSetCurrentItemSet(ItemWorld.ArcherNo, 1, E_PRESET_TYPE.RAID);
            Assert.True(PacketLock<CS_CharacterSetUsedItemSet>.IsLock);
            Receive(session, new SC_CharacterSetUsedItemSet
            {
                eResult = E_RESULT.SUCCESSED, charNo = ItemWorld.ArcherNo, skillPresetType = E_PRESET_TYPE.RAID, currentItemSetIndex = 1,
                statusData = new StatusList { statArr = [7f], totalAttackPoint = 120, totalDefencePoint = 80 },
            });
            Assert.False(PacketLock<CS_CharacterSetUsedItemSet>.IsLock);
            // Character 999 does not exist, so this answer must pass without an exception and
            // without an event, and the list heard holds the archer once.
            Receive(session, new SC_CharacterSetUsedItemSet { eResult = E_RESULT.SUCCESSED, charNo = 999, statusData = new StatusList { statArr = [] } });
        }
        finally
        {
            CharacterManager.OnCharacterSetItemChanged -= Changed;
        }
        var archer = ItemWorld.ArcherData;
        Assert.Equal([archer], heard);
        // RAID owns the middle entry, which takes the set index 1 from the answer while its
        // neighbours stay 0.
        Assert.Equal([0u, 1u, 0u], archer.ItemSetInfo.SelectedSetIndices);
        Assert.Equal(7f, archer.StatusValues[1]![0]);
        // Total attack is stored first, total defence second.
        Assert.Equal([120f, 80f], archer.StatusExtraValues[1]!.Select(v => (float)v));
    }

    [Fact]
    public void ALockAnswerLocksTheItemAndARefusalNamesItsResult()
    {
        var session = OpenGameSession();
        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        int notified = 0;
        void Told(InvenItemInformation _, ParameterType __) => notified++;
        // The listener is attached after the push, so the count covers the lock answer alone.
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(Told, false, ParameterType.None);
        try
        {
            Receive(session, new SC_ItemLock { result = E_RESULT.SUCCESSED, itemSerial = top.i64ItemSerial, isLock = true });
        }
        finally
        {
            UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(Told);
        }
        Assert.True(Model.GetItemClientData(top.i64ItemSerial)!.IsLock);
        Assert.Equal(1, notified);
        Assert.Null(ShownBox);

        // This answer carries isLock = false, yet the item stays locked, because the fields of a
        // refused answer are not applied. The box text is the name of the result code.
        Receive(session, new SC_ItemLock { result = E_RESULT.FAILED_ITEM_IS_LOCK, itemSerial = top.i64ItemSerial, isLock = false });
        Assert.Equal(("Error", "FAILED_ITEM_IS_LOCK"), ShownBox);
        Assert.True(Model.GetItemClientData(top.i64ItemSerial)!.IsLock);
    }

    [Fact]
    public void ASaleShowsTheGoldOfAnItemTheBagHeldAndNothingForAnotherOne()
    {
        OpenGameSession();
        // The handler is called directly here, without Receive. For a serial the bag does not hold
        // it brings up no box.
        Model.OnSA_ItemSell(new SC_ItemSell { eResult = E_RESULT.SUCCESSED, itemSerial = 424242 });
        Assert.Null(ShownBox);

        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        // The 2 gold in the box matches the row's price, 200001 % 1000 + 1, and not remainCoin.
        // The handler needs the item to know what was sold, so its lookup has to come before the
        // removal checked below.
        Model.OnSA_ItemSell(new SC_ItemSell { eResult = E_RESULT.SUCCESSED, itemSerial = top.i64ItemSerial, remainCoin = 50 });
        Assert.Equal(("알림", "2 골드를 획득했습니다."), ShownBox);
        Assert.Null(Model.GetItemClientData(top.i64ItemSerial));
    }

    [Fact]
    public void ARefusedEnchantReleasesItsLockAndSaysWhyAndAnUpgradeNamesTheNewItem()
    {
        var session = OpenGameSession();
        PacketFlow_Item.CS_ItemMagicEnchant(1, 1, 100);
        Assert.True(PacketLock<CS_ItemMagicEnchant>.IsLock);
        Receive(session, new SC_ItemMagicEnchant { result = E_RESULT.FAILED, itemSerial = 1 });
        Assert.False(PacketLock<CS_ItemMagicEnchant>.IsLock);
        Assert.Equal(ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED), ShownBox?.Text);

        // The record is not pushed; the bag gets it from newItem in the answer. The event reports
        // this new serial and not the target item 5.
        var made = m_world.Record(ItemWorld.Bow, level: 1);
        (long, int)? upgraded = null;
        void Upgraded(long serial, int value) => upgraded = (serial, value);
        PacketFlow_Item.OnItemUpgrade += Upgraded;
        try
        {
            Receive(session, new SC_ItemGrowUpgrade { result = E_RESULT.SUCCESSED, targetItem = 5, newItem = made });
        }
        finally
        {
            PacketFlow_Item.OnItemUpgrade -= Upgraded;
        }
        Assert.Equal((made.i64ItemSerial, 0), upgraded);
        Assert.NotNull(Model.GetItemClientData(made.i64ItemSerial));
    }

    [Fact]
    public void AFieldUseLeavesTheLockFreeSoASecondUseCanFollow()
    {
        OpenGameSession();
        // Unlike the equip and enchant requests, this one returns with its lock free although no
        // answer has been received.
        PacketFlow_Item.CS_FieldUseItem(7);
        Assert.False(PacketLock<CS_FieldUseItem>.IsLock);
    }
}
