/*
 * Checks the popup that proposes the best equipment: which slots it marks, which totals it lists
 * and how it writes a difference. The constructor builds the popup and fills in by hand the tags
 * and rows the checks read. The calls follow the popup's own order: SetCurrentEquipped records
 * what is worn, SetBestEquipped picks the best pieces and returns how many slots change, and
 * SetChangedStat takes that number and fills the rows.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class EquipAutoWearTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly UI_EquipAutoWear_Popup m_popup;

    public EquipAutoWearTests()
    {
        m_world = new ItemWorld();
        m_popup = Build<UI_EquipAutoWear_Popup>();
        // The index in both tag lists is the equipment slot: 0 is the weapon and 1 the top in the
        // tests below.
        m_popup.m_itemSlotChangedTag = [.. Enumerable.Range(0, 8).Select(i => new SceneObject("Changed" + i))];
        m_popup.m_itemSlotEquippedTag = [.. Enumerable.Range(0, 8).Select(i => new SceneObject("Equipped" + i))];
        m_popup.m_uiStatus = [.. Enumerable.Range(0, 3).Select(StatRow)];
    }

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    private static UI_NameValuesComponent StatRow(int index)
    {
        var row = Build<UI_NameValuesComponent>("Status" + index);
        // Three labels are needed because the last one, index 2, receives the coloured difference.
        row.m_values = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Value" + i, typeof(RectTransform)).AddComponent<Label>())];
        return row;
    }

    private static List<int> ShownSlots(SceneObject?[] tags) => [.. Enumerable.Range(0, tags.Length).Where(i => Shown(tags[i]))];

    /// <summary>
    /// The arrow and colour follow the sign, yet a negative number keeps its minus after the arrow,
    /// and thousands are grouped: -1200 becomes ▼-1,200. Zero gives an empty text, without arrow or
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData(162, "<color=#3CF0B4>(▲162)</color>")]
    [InlineData(1, "<color=#3CF0B4>(▲1)</color>")]
    [InlineData(-1200, "<color=#FF3200>(▼-1,200)</color>")]
    [InlineData(0, "")]
    public void ADifferenceShowsItsArrowWithTheSignAfterIt(int difference, string text) =>
        Assert.Equal(text, UI_EquipAutoWear_Popup.DifferenceText(difference));

    [Fact]
    public void OnlyTheSlotsThatChangeAreMarkedAndOnlyTheTotalsThatChangeAreListed()
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow, level: 10))[0];
        ItemWorld.Wear(bow);
        // Pushed but not worn, so the top slot is empty now and is the only one the best choice
        // can improve.
        var top = m_world.Push(m_world.Record(ItemWorld.Top, level: 5))[0];

        m_popup.SetCurrentEquipped();
        Assert.Equal([0], ShownSlots(m_popup.m_itemSlotEquippedTag));
        // The bow is already the best weapon, so the count is 1 and only slot 1 is marked.
        Assert.Equal(1, m_popup.SetBestEquipped());
        Assert.Equal(top.i64ItemSerial, m_popup.m_itemDatas[1]!.Serial);
        Assert.Equal([1], ShownSlots(m_popup.m_itemSlotChangedTag));

        // The armour adds defence only: one row, in the first place.
        m_popup.SetChangedStat(1);
        Assert.True(Shown(m_popup.m_uiStatus[0]));
        Assert.False(Shown(m_popup.m_uiStatus[1]));
        Assert.Equal(UI_EquipAutoWear_Popup.TOTAL_DEFENCE, m_popup.m_uiStatus[0]!.m_name!.Text);
        Assert.StartsWith("<color=#3CF0B4>(▲", m_popup.m_uiStatus[0]!.m_values[2]!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ACharacterWearingItsBestChangesNothingAndListsNoTotal()
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow, level: 10))[0];
        ItemWorld.Wear(bow);
        // The sword has a far higher level than the worn bow, but the archer must not be offered
        // it, so the count stays 0.
        m_world.Push(m_world.Record(ItemWorld.Sword, level: 30));

        m_popup.SetCurrentEquipped();
        Assert.Equal(0, m_popup.SetBestEquipped());
        Assert.Empty(ShownSlots(m_popup.m_itemSlotChangedTag));
        // With no changed slot the totals are equal, and the three rows must be hidden.
        m_popup.SetChangedStat(0);
        Assert.All(m_popup.m_uiStatus, row => Assert.False(Shown(row)));
    }
}
