/*
 * Checks the gain mark a slot shows for equipment that would raise the character's totals. The
 * mark has to come from comparing two sums worked out by WornStatus, one for what is worn and one
 * with the item put on, and not from the totals kept on the character. The tests therefore set
 * those kept totals to wrong values before each update.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class StatGainTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly UI_ItemExpressionStats m_gain;

    public StatGainTests()
    {
        m_world = new ItemWorld();
        m_gain = Build<UI_ItemExpressionStats>();
        // Set after Build, so this is the label the mark is written to and the tests read.
        m_gain.m_stat = new SceneObject("Stat", typeof(RectTransform)).AddComponent<Label>();
    }

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    private ItemClientData Held(InvenItem record) => ItemWorld.Inventory.GetItemClientData(record.i64ItemSerial)!;

    /// <summary>
    /// The kept totals are too low, negative or far too high; a mark worked out from them would
    /// change from row to row, while the right answer is no mark in all three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-7, -7)]
    [InlineData(5000, 5000)]
    public void AWornItemShowsNoGainWhateverTotalsTheCharacterLastKept(int attack, int defence)
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow, level: 10))[0];
        var ring = m_world.Push(m_world.Record(ItemWorld.Ring, level: 5))[0];
        ItemWorld.Wear(bow);
        ItemWorld.Wear(ring);
        // Totals kept from before the equip answer, or added up otherwise than the popup adds them.
        ItemWorld.ArcherData.TotalAttack = attack;
        ItemWorld.ArcherData.TotalDefence = defence;

        // Putting on what is already worn changes nothing, so both pieces must hide the mark.
        foreach (var worn in new[] { bow, ring })
        {
            m_gain.UpdateView(Held(worn));
            Assert.False(Shown(m_gain), $"item {worn.dwItemIndex} shows {m_gain.m_stat!.Text}");
        }
    }

    [Fact]
    public void AStrongerPieceShowsWhatItAddsOverTheWornOne()
    {
        var worn = m_world.Push(m_world.Record(ItemWorld.Ring, level: 1))[0];
        ItemWorld.Wear(worn);
        var stronger = Held(m_world.Push(m_world.Record(ItemWorld.Ring, level: 10))[0]);
        var character = ItemWorld.ArcherData;
        // If the mark were measured against this zero, it would show the whole of the new total
        // instead of the difference.
        character.TotalDefence = 0;

        var (_, before) = WornStatus.TotalsWorn(character);
        var (_, after) = WornStatus.TotalsWearing(character, stronger);
        // Makes sure there is a rise to show; without one the expected text below would mean
        // nothing.
        Assert.True(after > before);
        m_gain.UpdateView(stronger);
        Assert.True(Shown(m_gain));
        Assert.Equal($"▲{after - before:#,##0}", m_gain.m_stat!.Text);

        // The same ring at the same level gives a difference of zero, and zero hides the mark.
        m_gain.UpdateView(Held(m_world.Push(m_world.Record(ItemWorld.Ring, level: 1))[0]));
        Assert.False(Shown(m_gain), "an equal ring adds nothing");
    }
}
