/*
 * Checks how ItemEquipInfo turns preset serials into item views, and how those views follow the
 * bag. UpdateEquipInfo has two forms: one takes a character's presets and fills every slot, the
 * other takes item records and refreshes only what is already worn. xUnit builds a new ItemWorld
 * for each test and disposes it afterwards, while the inventory behind it is reached through a
 * static property, so the tests share the EngineTest collection and do not run at the same time as
 * one another.
 */
using Share;

namespace Ostrel.Tests.Items;

/// <summary>A character's three equipment presets: filling them from serials, refreshing them from records, and their answers.</summary>
[Collection(nameof(EngineTest))]
public sealed class EquipmentPresetTests : IDisposable
{
    private readonly ItemWorld m_world = new();

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// Pads each short list with zeros to the full slot count, so position is the slot and 0 means
    /// empty: [0, x] puts x in slot 1. A list longer than the slot count makes CopyTo throw.
    /// </summary>
    private static InvenCharacter Presets(params long[][] serials) => new()
    {
        equipPresetArr = [.. serials.Select(preset =>
        {
            var slots = new long[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
            preset.CopyTo(slots, 0);
            return new EquipPreset { snArr = slots };
        })],
    };

    [Fact]
    public void AFreshSetWearsNothingAndAFilledOneAnswersByPresetAndSlot()
    {
        var fresh = new ItemEquipInfo();
        Assert.False(fresh.IsEquipedItem(0));
        Assert.Null(fresh.GetWeaponItemData());
        Assert.All(fresh.ToInvenItemArray(), record => Assert.Equal((0L, 0u, (uint[]?)null), (record.i64ItemSerial, record.dwItemIndex, record.pOptionIndex)));

        var bow = m_world.Push(m_world.Record(ItemWorld.Bow))[0];
        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        var info = new ItemEquipInfo();
        info.UpdateEquipInfo(Presets([bow.i64ItemSerial], [0, top.i64ItemSerial], [0, top.i64ItemSerial]));

        Assert.Same(ItemWorld.Inventory.GetItemClientData(bow.i64ItemSerial), info.GetWeaponItemData());
        Assert.Equal(0, info.GetPresetIndexByEquipedItem(bow.i64ItemSerial));
        // The top is worn in presets 1 and 2, and the lowest preset is the answer.
        Assert.Equal(1, info.GetPresetIndexByEquipedItem(top.i64ItemSerial));
        Assert.Equal(-1, info.GetPresetIndexByEquipedItem(12345));
        Assert.Equal([0], info.GetEquipItemDataDic().Keys);
        // The empty slots hold views of serial 0.
        Assert.True(info.IsEquipedItem(0));
        Assert.False(info.IsEquipedItem(top.i64ItemSerial, 0));

        var serials = info.GetEquipItemSetArr();
        Assert.Equal([bow.i64ItemSerial, 0, 0, 0, 0, 0, 0, 0], serials[(int)E_PRESET_TYPE.EXPLORATION].snArr);
        Assert.Equal(top.i64ItemSerial, serials[(int)E_PRESET_TYPE.RAID].snArr[1]);
        Assert.Equal(top.i64ItemSerial, serials[(int)E_PRESET_TYPE.PVP].snArr[1]);
    }

    [Fact]
    public void ARefreshReplacesTheViewsOfItsSerialInEveryPresetAndAddsNothing()
    {
        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        var info = new ItemEquipInfo();
        info.UpdateEquipInfo(Presets([0, top.i64ItemSerial], [0, top.i64ItemSerial], []));

        // The bow is not worn anywhere, so its record must neither take a slot nor disturb the
        // top.
        info.UpdateEquipInfo([m_world.Record(ItemWorld.Bow)], 1);
        Assert.Equal(top.i64ItemSerial, info.GetEquipItemClientDataBySlotIndex(1)!.Serial);
        Assert.False(info.IsEquipedItem(top.i64ItemSerial, 2));

        var levelled = top;
        levelled.nLv = 9;
        info.UpdateEquipInfo([levelled], 1);
        var first = info.GetEquipItemClientDataBySlotIndex(1)!;
        // Reads by slot go to the selected preset, so switching it reaches the second preset's own
        // view.
        info.SelectedPresetIndex = 1;
        var second = info.GetEquipItemClientDataBySlotIndex(1)!;
        Assert.Equal((9, 9), (first.Level, second.Level));
        Assert.NotSame(first, second);
        // The refresh builds separate views per preset, whereas filling from serials hands out the
        // bag's own object.
        Assert.NotSame(ItemWorld.Inventory.GetItemClientData(top.i64ItemSerial), first);

        var fresh = new ItemEquipInfo();
        fresh.UpdateEquipInfo([levelled], 1);
        Assert.All(fresh.GetEquipItemClientDatas(), Assert.Null);
    }

    [Fact]
    public void AWornSerialTheBagDoesNotHoldYetStaysWornUntilItsRecordArrives()
    {
        var bow = m_world.Record(ItemWorld.Bow, level: 5);
        var info = new ItemEquipInfo();
        info.UpdateEquipInfo(Presets([bow.i64ItemSerial]));

        Assert.Equal(bow.i64ItemSerial, info.ToInvenItemArray()[0].i64ItemSerial);
        Assert.True(info.IsEquipedItem(bow.i64ItemSerial));
        Assert.Equal(bow.i64ItemSerial, info.GetEquipItemSetArr()[0].snArr[0]);

        // No second UpdateEquipInfo follows: the worn serial finds its record in the bag when it
        // is next read.
        m_world.Push(bow);
        var record = info.ToInvenItemArray()[0];
        Assert.Equal((bow.i64ItemSerial, (uint)ItemWorld.Bow, 5), (record.i64ItemSerial, record.dwItemIndex, record.nLv));
    }
}
