/*
 * Plays rune answers from the server into a game session and checks what the client changes: the
 * archer's bag, the placed runes, the coin and the events it raises. A test pushes runes into the
 * bag, places them with a relic list through Place where needed, then hands over the answer under
 * test with Receive. The three event handlers write to m_heard, which is compared as a whole, so a
 * missing or doubled notice fails too. Events, packet lock and rune tables are static and must be
 * undone in Dispose.
 */
using QarnLib;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rune answers as the client mirrors them into the bag, the placed runes and the purse.</summary>
public sealed class RuneTrafficTests : TrafficFixture, IDisposable
{
    private readonly ItemWorld m_world;
    /// <summary>
    /// Notices in the order they arrive, one line each, with the result code in the text.
    /// </summary>
    private readonly List<string> m_heard = [];

    public RuneTrafficTests()
    {
        m_world = new ItemWorld();
        RuneTables.Write();
        // A known purse to start from: a refused answer must leave exactly 5000, an accepted one
        // sets the amount it carries.
        UserDataStorage.AccountInfo.Value.UpdateCoin(5000);
        PacketFlow_Rune.OnRuneEquiped += Equiped;
        PacketFlow_Rune.OnRuneReinforced += Reinforced;
        PacketFlow_Rune.OnRuneUpgraded += Upgraded;
    }

    void IDisposable.Dispose()
    {
        // The events are static, so a handler left behind would keep this finished test alive and
        // go on hearing the answers of later ones.
        PacketFlow_Rune.OnRuneEquiped -= Equiped;
        PacketFlow_Rune.OnRuneReinforced -= Reinforced;
        PacketFlow_Rune.OnRuneUpgraded -= Upgraded;
        // The lock is shared by the whole process. A test that fails between the request and its
        // answer would leave it closed and hold up equip requests in later tests.
        PacketLock<CS_RuneEquip>.Unlock();
        RuneTables.Clear();
        m_world.Dispose();
        base.Dispose();
    }

    private void Equiped(E_RESULT result) => m_heard.Add("equip " + result);

    private void Reinforced(E_RESULT result) => m_heard.Add("reinforce " + result);

    /// <summary>
    /// An upgrade without a rune leaves the serial blank after the result.
    /// </summary>
    private void Upgraded(E_RESULT result, ItemClientData? rune) => m_heard.Add($"upgrade {result} {rune?.Serial}");

    /// <summary>
    /// Bag and Coin are looked up at each use, so an assertion reads the state after the latest
    /// answer.
    /// </summary>
    private static InventoryOfCharacter Bag => ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo);

    private static long Coin => UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin;

    private static RuneSlot Slot(int position, long serial) => new() { relic = RuneTables.Relic, posInRelic = (short)position, itemSerial = serial };

    /// <summary>
    /// Sets the placed runes the way the server does, with a full relic list. Called without slots
    /// it sends an empty list, which clears what was placed.
    /// </summary>
    private void Place(Session session, params (int Position, long Serial)[] slots) =>
        Receive(session, new SC_RuneRelicList { charNo = ItemWorld.ArcherNo, numOfSlots = slots.Length, slots = [.. slots.Select(s => Slot(s.Position, s.Serial))] });

    [Fact]
    public void EquippingIntoAnOccupiedSlotDestroysTheReplacedRuneAndASecondRequestWaits()
    {
        var session = OpenGameSession();
        var (old, fresh) = (m_world.Record(ItemWorld.AttackRune), m_world.Record(ItemWorld.AttackRune));
        m_world.Push(old, fresh);
        Place(session, (0, old.i64ItemSerial));

        // Sending the request closes the lock and only the answer opens it again, so a second
        // equip has to wait in between.
        PacketFlow_Rune.CS_Equip(ItemWorld.ArcherNo, RuneTables.Relic, 0, fresh.i64ItemSerial);
        Assert.True(PacketLock<CS_RuneEquip>.IsLock);
        // deletedItemSerial names the rune that was pushed out of the slot. It must leave the bag
        // as well as the slot, while the new rune is both placed and still in the bag.
        Receive(session, new SC_RuneEquip { result = E_RESULT.SUCCESSED, charNo = ItemWorld.ArcherNo, itemSerial = fresh.i64ItemSerial, remainedCoin = 4000, deletedItemSerial = old.i64ItemSerial, to = Slot(0, fresh.i64ItemSerial) });

        Assert.False(PacketLock<CS_RuneEquip>.IsLock);
        Assert.False(Bag.CheckItemExist(old.i64ItemSerial));
        Assert.True(Bag.CheckItemExistRune(fresh.i64ItemSerial));
        Assert.Equal([fresh.i64ItemSerial], Bag.EquipedRunes.ItemList.Select(e => e.Serial));
        Assert.Equal(4000, Coin);
        Assert.Equal(["equip SUCCESSED"], m_heard);
    }

    [Fact]
    public void ARefusedEquipChangesNothingButIsStillHeard()
    {
        var session = OpenGameSession();
        var rune = m_world.Push(m_world.Record(ItemWorld.AttackRune))[0];
        // The refused answer carries a coin of 1 and a target slot on purpose: neither may be
        // taken over, so the purse stays at 5000 and no rune is placed.
        Receive(session, new SC_RuneEquip { result = E_RESULT.FAILED_RUNE_GRADE_LIMIT, charNo = ItemWorld.ArcherNo, remainedCoin = 1, to = Slot(0, rune.i64ItemSerial) });
        Assert.Empty(Bag.EquipedRunes.ItemList);
        Assert.Equal(5000, Coin);
        Assert.Equal(["equip FAILED_RUNE_GRADE_LIMIT"], m_heard);
    }

    [Fact]
    public void AMissedReinforceSpendsTheMaterialAndTheGoldButKeepsTheRune()
    {
        var session = OpenGameSession();
        var (rune, material) = (m_world.Record(ItemWorld.AttackRune, level: 2), m_world.Record(ItemWorld.BuffRune));
        m_world.Push(rune, material);
        // The failed answer carries the rune at level 3. The bag must keep level 2, which shows
        // that runeItem is not applied on a miss although the material and the coin are.
        var raised = rune;
        raised.nLv = 3;
        Receive(session, new SC_RuneReinforce
        {
            result = E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL, charNo = ItemWorld.ArcherNo, itemSerial = rune.i64ItemSerial,
            numOfMaterials = 1, materialSerials = [material.i64ItemSerial], remainedCoin = 4900, runeItem = raised,
        });
        Assert.False(Bag.CheckItemExist(material.i64ItemSerial));
        Assert.Equal(2, Bag.GetRune(rune.i64ItemSerial)!.Level);
        Assert.Equal(4900, Coin);
        Assert.Equal(["reinforce FAILED_RUNE_REINFORCE_HIT_FAIL"], m_heard);
    }

    [Fact]
    public void AnUpgradedRuneTakesItsPlaceUnderItsNewSerialAndTheLastStoneLeaves()
    {
        var session = OpenGameSession();
        // The stone is a stack of 3 and the answer says 0 remain, so the stack must follow the
        // reported remainder and vanish, not drop by one.
        var (rune, stone) = (m_world.Record(ItemWorld.AttackRune, level: 5), m_world.Record(ItemWorld.RuneStone, stack: 3));
        m_world.Push(rune, stone);
        Place(session, (3, rune.i64ItemSerial));
        // This record is not pushed into the bag; it has a serial of its own and reaches the
        // client only inside the answer.
        var upgraded = m_world.Record(ItemWorld.AttackRune);
        Receive(session, new SC_RuneUpgrade
        {
            result = E_RESULT.SUCCESSED, charNo = ItemWorld.ArcherNo, itemSerial = rune.i64ItemSerial,
            consumedItem = stone.i64ItemSerial, consumedItemRemains = 0, remainedCoin = 3000, runeItem = upgraded,
        });
        Assert.False(Bag.CheckItemExist(rune.i64ItemSerial));
        Assert.False(Bag.CheckItemExist(stone.i64ItemSerial));
        var entry = Assert.Single(Bag.EquipedRunes.ItemList);
        // The relic and position 3 are kept and only the serial changes. An entry left on the old
        // serial would point at a rune that is no longer in the bag.
        Assert.Equal((RuneTables.Relic, (short)3, upgraded.i64ItemSerial), (entry.Relic, entry.Position, entry.Serial));
        Assert.Equal([$"upgrade SUCCESSED {upgraded.i64ItemSerial}"], m_heard);
    }

    [Fact]
    public void AnUnequipLeavesTheRuneInTheBagAndARelicListWithoutSlotsEmptiesThePlacedRunes()
    {
        var session = OpenGameSession();
        var (a, b) = (m_world.Record(ItemWorld.AttackRune), m_world.Record(ItemWorld.DefenceRune));
        m_world.Push(a, b);
        Place(session, (0, a.i64ItemSerial), (2, b.i64ItemSerial));
        // Only the slot named in from is freed: the rune at position 2 stays placed, and the
        // removed one is still owned.
        Receive(session, new SC_RuneUnequip { result = E_RESULT.SUCCESSED, charNo = ItemWorld.ArcherNo, from = Slot(0, a.i64ItemSerial), remainCoin = 4700 });
        Assert.Equal([b.i64ItemSerial], Bag.EquipedRunes.ItemList.Select(e => e.Serial));
        Assert.True(Bag.CheckItemExistRune(a.i64ItemSerial));
        Assert.Equal(4700, Coin);
        Place(session);
        Assert.Empty(Bag.EquipedRunes.ItemList);
    }
}
