/*
 * Checks when the item set badge announces a completed set and which indicator flags it raises.
 * The constructor replaces the item table with four pieces of one set, and Obtain then plays the
 * arrival of a piece by recording it on the archer and letting the badge look at the set again.
 * The badge reads and writes the same ItemSetInformation that the tests inspect and edit, so each
 * change to it counts only at the next call into the badge. OnPlayerLogin comes before any piece
 * is obtained.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Items.Ui;

public sealed class ItemSetBadgeTests : EngineTest, IDisposable
{
    private const int Set = 1;
    private static readonly int[] Pieces = [210001, 210002, 210003, 210004];

    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly ItemSetIndicatorInformation m_badge = new();
    /// <summary>
    /// Gets one entry per announcement, so its length tells whether a set was announced twice.
    /// </summary>
    private readonly List<int> m_announced = [];

    public ItemSetBadgeTests()
    {
        m_world = new ItemWorld();
        // A set of four pieces for the archer.
        TableHelper.WriteBinary(Pieces.Select(index => new ItemData
        {
            Index = index, ItemName = "piece " + index, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_TOP + (index - 210001),
            grade = 3, refUsingCharacterClassIndex = ItemWorld.Archer, refSetItemIndex = Set, MaxStack = 1, AniClipContainerName = "AniClip_Test",
        }).ToList());
        // The written rows take effect only once the pool is loaded again; before this it holds
        // the rows loaded earlier.
        ItemDataTable.instance.LoadPool();
        m_badge.Init();
        m_badge.OnNewItemSetActivated += set => m_announced.Add(set.Index);
    }

    void IDisposable.Dispose()
    {
        m_badge.Dispose();
        m_world.Dispose();
        base.Dispose();
    }

    private static CharacterObjectData.ItemSetInformation Sets => ItemWorld.ArcherData.ItemSetInfo;

    /// <summary>
    /// The index has to be listed before the check, because the badge counts what the character's
    /// data already holds.
    /// </summary>
    private void Obtain(int piece)
    {
        Sets.UsedItemIndices.Add((uint)piece);
        m_badge.CheckItemSetData(ItemSetDataTable.instance.GetSetItem(Set)!);
    }

    [Fact]
    public void TheThirdPieceCompletesTheSetOnceAndAnUnchosenFirstPresetCallsForAttention()
    {
        m_badge.OnPlayerLogin(ItemWorld.ArcherData);
        Obtain(Pieces[0]);
        Obtain(Pieces[1]);
        Assert.Equal(IndicatorState.No, m_badge.IndicatorState);

        Obtain(Pieces[2]);
        Obtain(Pieces[3]);
        // Two pieces raise nothing, the third completes the set, and the fourth must not announce
        // it again: the list holds a single entry.
        Assert.Equal([Set], m_announced);
        Assert.Equal([(uint)Set], Sets.UsedSetIndices);
        Assert.True(m_badge.IsNewItemSet(Set));
        Assert.Equal(IndicatorState.New | IndicatorState.Attention, m_badge.IndicatorState);

        // Looking at the new set removes only the New flag; Attention depends on the preset
        // choices and stays.
        m_badge.ClearNewItemSet();
        Assert.Equal(IndicatorState.Attention, m_badge.IndicatorState);

        // A set chosen in the second preset leaves the first one wanting; one chosen in the first settles it.
        Sets.SelectedSetIndices[1] = Set;
        m_badge.OnCharacterSetItemChanged(ItemWorld.ArcherData);
        Assert.Equal(IndicatorState.Attention, m_badge.IndicatorState);
        Sets.SelectedSetIndices[0] = Set;
        m_badge.OnCharacterSetItemChanged(ItemWorld.ArcherData);
        Assert.Equal(IndicatorState.No, m_badge.IndicatorState);
    }

    [Fact]
    public void WithoutAnyChoiceListedOrWhileTheSetEffectsAreLockedNoAttentionIsRaised()
    {
        // With an empty list there is no first preset to be found unchosen, so completion raises
        // New alone.
        Sets.SelectedSetIndices.Clear();
        m_badge.OnPlayerLogin(ItemWorld.ArcherData);
        Obtain(Pieces[0]);
        Obtain(Pieces[1]);
        Obtain(Pieces[2]);
        Assert.Equal(IndicatorState.New, m_badge.IndicatorState);

        // Locked: the next completion is recorded but not announced, and the preset flags are not looked at.
        m_badge.ClearNewItemSet();
        m_announced.Clear();
        // Forgetting both the pieces and the completed set lets the same set complete a second
        // time.
        Sets.UsedItemIndices.Clear();
        Sets.UsedSetIndices.Clear();
        // Three unchosen presets would call for attention if the feature were open, so the missing
        // Attention flag below is due to the lock.
        Sets.SelectedSetIndices.AddRange([0u, 0u, 0u]);
        m_badge.IsContentLimited = true;
        Obtain(Pieces[0]);
        Obtain(Pieces[1]);
        Obtain(Pieces[2]);
        Assert.Empty(m_announced);
        Assert.True(m_badge.HasNewItemSet());
        Assert.Equal(IndicatorState.New | IndicatorState.Lock, m_badge.IndicatorState);
    }
}
