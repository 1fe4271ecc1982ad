/*
 * Checks the equipment badge, which joins two signals: Attention for an empty position that
 * something in the bag could fill, and New for items that have just arrived.
 * EquipIndicatorInformation is started with Init and then told of the login; afterwards it follows
 * the change notices of the character list and the inventory. The tests change the bag or the worn
 * items first and then raise the notice by hand, since the badge is brought up to date by the
 * notice.
 */
using Share;
using Tab = Ostrel.EquipIndicatorInformation.UITabType;

namespace Ostrel.Tests.Items.Ui;

public sealed class EquipBadgeTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly EquipIndicatorInformation m_badge = new();

    public EquipBadgeTests()
    {
        m_world = new ItemWorld();
        m_badge.Init();
    }

    void IDisposable.Dispose()
    {
        // The badge goes before the world whose notices it follows, so clearing the bags does not
        // reach a live badge.
        m_badge.Dispose();
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns the bag's own entry, not the pushed record, because the badge works with client
    /// data.
    /// </summary>
    private ItemClientData Push(int itemIndex) =>
        ItemWorld.Inventory.GetItemClientData(m_world.Push(m_world.Record(itemIndex))[0].i64ItemSerial)!;

    private void Login() => m_badge.OnPlayerLogin(ItemWorld.ArcherData);

    [Fact]
    public void AnEmptyPositionOfTheFirstPresetWithSomethingToWearThereCallsForAttention()
    {
        var bow = Push(ItemWorld.Bow);
        ItemWorld.Wear(bow.ToInvenItem());
        // The ring is in the bag but not worn, so the accessory tab has a position it could fill,
        // while the worn bow settles the weapon tab.
        Push(ItemWorld.Ring);
        Login();

        Assert.Equal(IndicatorState.Attention, m_badge.IndicatorState);
        Assert.True(m_badge.HasUnequipedItem(E_PRESET_TYPE.EXPLORATION, Tab.Accessory));
        // MAX stands for any preset and Tab.Max for any tab. Only the EXPLORATION preset is
        // judged: RAID and PVP answer false although they too lack the ring.
        Assert.True(m_badge.HasUnequipedItem(E_PRESET_TYPE.MAX, Tab.Max));
        Assert.False(m_badge.HasUnequipedItem(E_PRESET_TYPE.EXPLORATION, Tab.Weapon));
        Assert.False(m_badge.HasUnequipedItem(E_PRESET_TYPE.RAID, Tab.Accessory));
        Assert.False(m_badge.HasUnequipedItem(E_PRESET_TYPE.PVP, Tab.Max));
        Assert.False(m_badge.HasUnequipedItem(E_PRESET_TYPE.EXPLORATION, Tab.Material));
    }

    [Fact]
    public void APositionWhoseWornSerialTheBagDoesNotHoldCountsAsEmpty()
    {
        var bow = Push(ItemWorld.Bow);
        // This second bow is worn without being in the bag, so its serial leads nowhere. The
        // position counts as empty and the pushed bow could fill it.
        ItemWorld.Wear(m_world.Record(ItemWorld.Bow));
        Login();
        Assert.True(m_badge.HasUnequipedItem(E_PRESET_TYPE.EXPLORATION, Tab.Weapon));

        // Wearing the bag's own bow is reported through the character list.
        ItemWorld.Wear(bow.ToInvenItem());
        CharacterManager.CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        Assert.False(m_badge.HasUnequipedItem(E_PRESET_TYPE.EXPLORATION, Tab.Weapon));
        Assert.Equal(IndicatorState.No, m_badge.IndicatorState);
    }

    [Fact]
    public void ArrivalsMarkTheirTabUntilTheTabIsLeftTheItemIsGoneOrTheNextLogin()
    {
        Login();
        var top = Push(ItemWorld.Top);
        var potion = Push(ItemWorld.Potion);
        var rune = Push(ItemWorld.Rune);
        m_badge.AddNewItem(top);
        m_badge.AddNewItem(potion);
        m_badge.AddNewItem(rune);
        Assert.True(m_badge.IsNewItem(top.Serial));
        // A rune gets no mark, though it was added like the other two.
        Assert.False(m_badge.IsNewItem(rune.Serial));
        Assert.True(m_badge.HasNewItem((int)Tab.Armor) && m_badge.HasNewItem((int)Tab.Material) && !m_badge.HasNewItem((int)Tab.Weapon));
        Assert.True(m_badge.IndicatorState.HasFlag(IndicatorState.New));

        m_badge.ClearNewIndicator((int)Tab.Armor);
        Assert.False(m_badge.IsNewItem(top.Serial));
        Assert.True(m_badge.IndicatorState.HasFlag(IndicatorState.New), "the potion's mark stays");

        // The potion leaves the bag: the next inventory notice drops its mark and the badge falls.
        ItemWorld.Inventory.UpdateInvenItemStackCount(potion.Serial, 0);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        // -1 asks for a new item in any tab.
        Assert.False(m_badge.HasNewItem(-1));
        Assert.False(m_badge.IndicatorState.HasFlag(IndicatorState.New));

        // A fresh mark is set just before the logout, to show that the logout brings the state to
        // No and the next login does not bring the mark back.
        m_badge.AddNewItem(top);
        m_badge.OnPlayerLogout(ItemWorld.ArcherData);
        Assert.Equal(IndicatorState.No, m_badge.IndicatorState);
        Login();
        Assert.False(m_badge.HasNewItem(-1));
    }
}
