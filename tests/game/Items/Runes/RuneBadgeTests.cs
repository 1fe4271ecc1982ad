/*
 * Runs RuneIndicatorInformation against a test item world and keeps its attention reports as pairs
 * of relic index and flag. The constructor writes the rune tables and sets the archer to level 10
 * before Init, then starts listening. One test fills relic slots in the archer's bag and logs in;
 * the other adds, clears and removes items and asks which serials and tabs still count as new.
 * Dispose undoes the set-up in reverse order.
 */
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rune badge: attention for relics with a free slot an unplaced rune fits, new marks per tab.</summary>
[Collection(nameof(EngineTest))]
public sealed class RuneBadgeTests : IDisposable
{
    private readonly ItemWorld m_world = new();
    private readonly RuneIndicatorInformation m_badge = new();
    private readonly List<(int Relic, bool Attention)> m_reports = [];

    public RuneBadgeTests()
    {
        RuneTables.Write();
        ItemWorld.ArcherData.Level = 10;
        m_badge.Init();
        m_badge.OnHasUnequipedRuneChanged += (relic, attention) => m_reports.Add((relic.Index, attention));
    }

    public void Dispose()
    {
        m_badge.Dispose();
        RuneTables.Clear();
        m_world.Dispose();
    }

    private static InventoryOfCharacter Bag => ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo);

    /// <summary>
    /// Puts serials 100 to 106 straight into positions 0 to 6, skipping one. Fill(3) leaves only
    /// position 3 free.
    /// </summary>
    private void Fill(int exceptPosition)
    {
        for (short position = 0; position < 7; position++)
            if (position != exceptPosition)
                Bag.EquipedRunes.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = RuneTables.Relic, Position = position, Serial = 100 + position });
    }

    [Theory]
    [InlineData(ItemWorld.DefenceRune, 3, true)]
    [InlineData(ItemWorld.AttackRune, 1, false)]
    [InlineData(ItemWorld.BuffRune, 1, true)]
    public void ARelicNeedsAFreeSlotThatAnUnplacedRuneFits(int rune, int freePosition, bool attention)
    {
        // The rune goes into the bag before the login, so the login check has an unplaced rune to
        // weigh.
        m_world.Push(m_world.Record(rune));
        Fill(freePosition);
        m_badge.OnPlayerLogin(ItemWorld.ArcherData);
        // The high relic opens at level 50 and never asks, whatever its slots.
        Assert.Equal(attention ? [(RuneTables.Relic, true)] : [], m_reports);
        Assert.Equal(attention, m_badge.IndicatorState.HasFlag(IndicatorState.Attention));
        // Asking again with nothing changed must not add a second report.
        m_badge.CheckRuneIndicatorState(IndicatorState.Attention);
        Assert.Equal(attention ? 1 : 0, m_reports.Count);
    }

    [Fact]
    public void AStackThatGrowsTwiceIsMarkedTwiceAndASoldRuneLosesItsMark()
    {
        m_badge.OnPlayerLogin(ItemWorld.ArcherData);
        var stone = m_world.Push(m_world.Record(ItemWorld.RuneStone, stack: 2))[0];
        var rune = m_world.Record(ItemWorld.AttackRune);
        m_badge.AddNewItem(ItemClientData.Create(stone));
        m_badge.AddNewItem(ItemClientData.Create(stone));
        m_badge.AddNewItem(ItemClientData.Create(m_world.Record(ItemWorld.Potion)));
        // The stack was added twice, so one clear leaves a mark and the Material tab stays new.
        m_badge.ClearNewIndicator(stone.i64ItemSerial);
        Assert.True(m_badge.HasNewItem((int)RuneIndicatorInformation.UITabType.Material));
        Assert.False(m_badge.HasNewItem((int)RuneIndicatorInformation.UITabType.Rune));

        m_world.Push(rune);
        m_badge.AddNewItem(ItemClientData.Create(rune));
        Assert.True(m_badge.IsNewItem(rune.i64ItemSerial));
        Bag.RemoveRune(rune.i64ItemSerial);
        // The removal is announced before the mark is checked. The New flag outlives the sold rune
        // because the stone's second mark remains.
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        Assert.False(m_badge.IsNewItem(rune.i64ItemSerial));
        Assert.True(m_badge.IndicatorState.HasFlag(IndicatorState.New));
    }
}
