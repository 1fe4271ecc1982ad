/*
 * Feeds server messages and direct updates into the one inventory model and reads the outcome back
 * through bags, owners and worn equipment. Most tests follow one path: make records with m_world,
 * push them so that the bag holds them, call an On... handler, then look the serials up again. The
 * archer is the selected character and the default owner of new records, which decides where an
 * update lands. Model and the character data are static, so each test relies on its own ItemWorld
 * for setup and on Dispose for teardown.
 */
using Share;

namespace Ostrel.Tests.Items;

/// <summary>The session model of all inventories and the server messages it applies.</summary>
[Collection(nameof(EngineTest))]
public sealed class InventoryModelTests : IDisposable
{
    private readonly ItemWorld m_world = new();

    public void Dispose() => m_world.Dispose();

    private static InvenItemInformation Model => ItemWorld.Inventory;

    [Fact]
    public void ThePushFillsEachOwnersInventoryAndASlotUpdateMakesOneForANewNumber()
    {
        var mine = m_world.Record(ItemWorld.Bow);
        var theirs = m_world.Record(ItemWorld.Sword, ItemWorld.WarriorNo);
        m_world.Push(mine, theirs);
        Assert.Equal(ItemWorld.ArcherNo, Model.GetItemOwnerSerial(mine.i64ItemSerial));
        Assert.Equal(ItemWorld.WarriorNo, Model.GetItemOwnerSerial(theirs.i64ItemSerial));

        // Nobody with number 999 has an inventory yet; the slot update has to create it rather
        // than drop the record.
        var stranger = m_world.Record(ItemWorld.Top, owner: 999);
        Model.OnSC_ItemUpdateSlot(new SC_ItemUpdateSlot { invenItemArrCnt = 1, invenItemArr = [stranger] });
        Assert.Equal(1, Model.GetInventory(999).Count);
        // A serial that no inventory holds gives -1, not 0 or an exception.
        Assert.Equal(-1, Model.GetItemOwnerSerial(424242));

        // A push with invenType 9 is ignored: the archer still has only the bow, where an accepted
        // record would have made the count 2.
        Model.OnSN_InvenItem(new SC_InvenItem { invenType = 9, nCnt = 1, pInvenItem = [m_world.Record(ItemWorld.Top)] });
        Assert.Equal(1, Model.GetInventory(ItemWorld.ArcherNo).Count);
    }

    [Fact]
    public void AnUpdatedRecordLandsInTheSelectedCharactersBagWhoeverOwnsIt()
    {
        // The record names the warrior as owner, but UpdateInvenItem files it by the selected
        // character and ignores that field. The slot update in the test above goes by owner
        // instead.
        var foreign = m_world.Record(ItemWorld.Top, owner: ItemWorld.WarriorNo);
        Model.UpdateInvenItem(foreign);
        Assert.True(Model.GetInventory(ItemWorld.ArcherNo).CheckItemExist(foreign.i64ItemSerial));
        Assert.False(Model.GetInventory(ItemWorld.WarriorNo).CheckItemExist(foreign.i64ItemSerial));
    }

    [Fact]
    public void AnUpdatedRecordOfAWornItemRefreshesTheWornCopy()
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow, level: 3))[0];
        ItemWorld.Wear(bow);
        bow.nLv = 9;
        // One call has to reach both the bag and the worn copy, which is then read as a view and
        // as a raw record.
        Model.UpdateInvenItem(bow);
        Assert.Equal(9, ItemWorld.ArcherData.GetWeaponItemClientData()!.Level);
        Assert.Equal(9, ItemWorld.ArcherData.GetInvenItemBySlotIndex(0).nLv);
    }

    [Fact]
    public void CapacitiesReadZeroAndAHundredWithoutASelectedCharacter()
    {
        Model.UpdateInvenSize_Character(ItemWorld.ArcherNo, 60);
        Model.UpdateInvenSize_Rune(ItemWorld.ArcherNo, 30);
        Assert.Equal((60, 30), (Model.CharStorageCount, Model.InvenSize_Rune));
        // Both capacities are read through the selected character, so clearing it must come after
        // the first check. The fallbacks differ: 0 for storage and 100 for runes.
        UserDataStorage.AccountInfo.Value.SelectedCharacter = null;
        Assert.Equal((0, 100), (Model.CharStorageCount, Model.InvenSize_Rune));
    }

    [Fact]
    public void AFieldUseAnswerAppliesItsCountWhateverItsResultAndTellsThePotions()
    {
        var potion = m_world.Push(m_world.Record(ItemWorld.Potion, stack: 3))[0];
        var told = new List<(long, int)>();
        void Heard(long serial, int count) => told.Add((serial, count));
        // The event is static and would keep calling this handler in later tests, so it is removed
        // in the finally block even when the handler under test throws.
        UserDataStorage.OnFieldItemChanged += Heard;
        try
        {
            // The count is taken from the answer even though the result is FAILED: 3 potions
            // become 0, which removes the entry, and listeners are told 0.
            Model.OnSC_FieldUseItem(new SC_FieldUseItem { result = E_RESULT.FAILED, itemSerial = potion.i64ItemSerial, remainCount = 0 });
        }
        finally
        {
            UserDataStorage.OnFieldItemChanged -= Heard;
        }
        Assert.Equal([(potion.i64ItemSerial, 0)], told);
        Assert.Null(Model.GetItemClientData(potion.i64ItemSerial));
    }

    [Fact]
    public void ALevelUpResultRaisesTheMainItemAndConsumesTheMaterials()
    {
        var bow = m_world.Record(ItemWorld.Bow, level: 3);
        var stone = m_world.Record(ItemWorld.Stone, stack: 5);
        m_world.Push(bow, stone);
        // The level and experience in the message are final values, not gains. A listed material
        // loses its whole entry, so the stack of 5 stones goes at once.
        Model.OnSC_ItemGrowLv(new SC_ItemGrowLv
        {
            itemSerialMain = bow.i64ItemSerial, lv = 7, exp = 1234, itemMaterialCount = 1, itemSerialMaterialArr = [stone.i64ItemSerial],
        });
        var record = Model.GetInvenItem(bow.i64ItemSerial);
        Assert.Equal((7, 1234L), (record.nLv, record.i64Exp));
        Assert.Null(Model.GetItemClientData(stone.i64ItemSerial));
    }

    [Fact]
    public void OverLevelUpgradeAndEnchantResultsChangeTheirItemsAndConsumeWhatTheyUsed()
    {
        var bow = m_world.Record(ItemWorld.Bow, level: 30);
        var copy = m_world.Record(ItemWorld.Bow, level: 1);
        var stones = m_world.Record(ItemWorld.Stone, stack: 5);
        m_world.Push(bow, copy, stones);

        // Only the over-level changes; the item keeps level 30 while the copy used as material
        // disappears.
        Model.OnSC_ItemGrowOverLv(new SC_ItemGrowOverLv { itemSerialMain = bow.i64ItemSerial, itemOverLv = 2, itemSerialMaterial = copy.i64ItemSerial });
        Assert.Equal((2, 30), (Model.GetInvenItem(bow.i64ItemSerial).byOverLv, Model.GetInvenItem(bow.i64ItemSerial).nLv));
        Assert.Null(Model.GetItemClientData(copy.i64ItemSerial));

        var upgraded = m_world.Record(ItemWorld.Sword, level: 30);
        // The message carries the count left after the cost, so the stones go from 5 to 3 by
        // assignment, not subtraction. The new item is added from its own record.
        Model.OnSC_ItemGrowUpgrade(new SC_ItemGrowUpgrade
        {
            targetItem = bow.i64ItemSerial, consumedItem = stones.i64ItemSerial, stackAfterConsume = 3, newItem = upgraded,
        });
        Assert.Equal(ItemWorld.Sword, Model.GetItemClientData(upgraded.i64ItemSerial)!.ItemIndex);
        Assert.Equal(3, Model.GetInvenItem(stones.i64ItemSerial).wStackCnt);
        // The upgrade handler leaves the target item in the bag.
        Assert.NotNull(Model.GetItemClientData(bow.i64ItemSerial));

        // The remaining dust follows the same rule as other stack counts: 0 removes the entry
        // instead of keeping an empty stack.
        Model.OnSC_ItemMagicEnchant(new SC_ItemMagicEnchant
        {
            itemSerial = upgraded.i64ItemSerial, magicEnchantLevel = 4, magicDustItem = stones.i64ItemSerial, remainedDustItem = 0,
        });
        Assert.Equal(4, Model.GetInvenItem(upgraded.i64ItemSerial).magicEnchantLv);
        Assert.Null(Model.GetItemClientData(stones.i64ItemSerial));
    }

    [Fact]
    public void AComposeResultPutsTheNewItemIntoThePresetsTheAnswerNames()
    {
        var bow = m_world.Record(ItemWorld.Bow, level: 30);
        var other = m_world.Record(ItemWorld.Bow, level: 30);
        m_world.Push(bow, other);
        ItemWorld.Wear(bow);
        var made = m_world.Record(ItemWorld.Bow, level: 1);
        var presets = CharacterObjectData.CreateEmptyEquipItemSet();
        presets[0].snArr[0] = made.i64ItemSerial;
        // No bag holds this serial, so preset 1 must end up with 0 in the slot. The made item
        // resolves because the same message delivers it.
        presets[1].snArr[0] = 31337;
        Model.OnSC_ItemGrowCompose(new SC_ItemGrowCompose
        {
            itemSerialMain = bow.i64ItemSerial, itemSerialSub = other.i64ItemSerial, newItem = made, equipPresetArr = presets,
        });

        var archer = ItemWorld.ArcherData;
        Assert.Equal(made.i64ItemSerial, archer.GetWeaponItemClientData()!.Serial);
        // The answer's presets replace the old ones completely, so the main item is no longer
        // worn.
        Assert.False(archer.IsEquipedItem(bow.i64ItemSerial));
        Assert.Equal(0, archer.GetEquipItemSetArr()[1].snArr[0]);
        Assert.Null(Model.GetItemClientData(other.i64ItemSerial));
    }

}
