/*
 * Checks how an item's stats become rows of text in a status list: alone, compared with another
 * item or state, and partway through an animated comparison. The constructor writes the option
 * rows, loads them into the pool and builds a list out of bare labels. Each test then passes a
 * table row with a bag record and reads the rows that are active, so one assertion covers which
 * stats appear, in what order and with what text.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Items.Development;

/// <summary>The stat rows of an item: fixed stats, then options, alone or against another state of the item.</summary>
public sealed class ItemStatusListTests : EngineTest, IDisposable
{
    /// <summary>
    /// The two differ in grade, 4 against 3, because only the higher one is expected to blink.
    /// </summary>
    private const int TopOption = 11, SteadyOption = 12;

    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly UI_ItemStatusList m_list;

    public ItemStatusListTests()
    {
        m_world = new ItemWorld();
        // The last two numbers are the values at levels 1 and 30, as the tests read them: Defence
        // runs from 5 to 34, HP from 100 to 390 and Attack from 10 to 68.
        var top = ItemWorld.Option(TopOption, 8, 5, 34);
        top.Grade = 4;
        var steady = ItemWorld.Option(SteadyOption, 16, 100, 390);
        steady.Grade = 3;
        TableHelper.WriteBinary(new List<ItemOptionData>
        {
            ItemWorld.Option(ItemWorld.AttackOption, 1, 10, 68),
            ItemWorld.Option(ItemWorld.DefenceOption, 8, 5, 34),
            top,
            steady,
        });
        // The pool is filled from the table just written, so loading has to come after the write.
        ItemOptionDataTable.instance.LoadPool();
        m_list = List();
    }

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Every slot up to STATUS_COUNT gets a row with its three labels, since ShownRows reads all
    /// slots without checking for null.
    /// </summary>
    private static UI_ItemStatusList List()
    {
        var root = new SceneObject("Stats", typeof(RectTransform));
        var list = root.AddComponent<UI_ItemStatusList>();
        for (int i = 0; i < UI_ItemStatusList.STATUS_COUNT; i++)
        {
            var node = new SceneObject("Status" + i, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            var row = node.AddComponent<UI_StatusText>();
            row.m_statusName = Text(node, "Name");
            row.m_statusValue = Text(node, "Value");
            row.m_addValue = Text(node, "Add");
            list.m_statusTextList[i] = row;
        }
        return list;
    }

    private static Label Text(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<Label>();
    }

    /// <summary>
    /// Keeps the order of the slots, so the first entry is the topmost row shown.
    /// </summary>
    private List<UI_StatusText> ShownRows() => [.. m_list.m_statusTextList.Where(row => row!.SceneObject.ActiveSelf).Select(row => row!)];

    private static string Line(UI_StatusText row) => row.m_statusName!.Text + " " + row.m_statusValue!.Text;

    private InvenItem Bow(int level, params uint[] options)
    {
        var record = m_world.Record(ItemWorld.Bow, level: level);
        // The options fill the record's slots from the front and the rest stay as they were; more
        // options than slots would throw.
        options.CopyTo(record.pOptionIndex, 0);
        return record;
    }

    private static ItemData Row(int index) => ItemDataTable.instance.GetItemFromPool(index)!;

    [Fact]
    public void FixedStatsComeFirstThenTheOptionsAndOnlyATopGradeOptionBlinks()
    {
        m_list.UpdateView_Status(Row(ItemWorld.Bow), Bow(30, TopOption, SteadyOption));

        var rows = ShownRows();
        // Attack comes from the bow itself, and the other two follow in the order their options
        // were given.
        Assert.Equal(["Attack 68", "Defence 34", "HP 390"], rows.Select(Line));
        Assert.False(rows[0].IsBlinking);
        Assert.Equal(UI_ItemStatusList.STATUS_NAME_COLOR, rows[0].m_statusName!.Color);
        Assert.Equal(UI_ItemStatusList.STATUS_VALUE_COLOR, rows[0].m_statusValue!.Color);
        Assert.True(rows[1].IsBlinking);
        Assert.False(rows[2].IsBlinking);
        // The expected colour is asked of StatusData for grade 3, so the test does not repeat a
        // colour value.
        var steady = new StatusData { OptionGrade = 3 }.GetDisplayColor();
        Assert.Equal(steady, rows[2].m_statusName!.Color);
        Assert.Equal(steady, rows[2].m_statusValue!.Color);

        // The cast picks the overload to call; no item means that every row is hidden.
        m_list.UpdateView_Status((ItemData?)null);
        Assert.Empty(ShownRows());
    }

    [Fact]
    public void AComparisonShowsTheChangeAndAStatTheOtherLacksAsItIs()
    {
        m_list.UpdateView_StatusCompare(Row(ItemWorld.Bow), Bow(30), Row(ItemWorld.Bow), Bow(1));
        // Level 30 gives 68 and level 1 gives 10, so the change is 58, written behind the value in
        // the same label.
        Assert.Equal("Attack 68 <color=#3Cf0B4>(▲58)</color>", Line(Assert.Single(ShownRows())));

        var top = m_world.Record(ItemWorld.Top, level: 1);
        m_list.UpdateView_StatusCompare(Row(ItemWorld.Top), top, Row(ItemWorld.Bow), Bow(1));
        // The bow has no Defence, so the top's 5 stands without a change, and the bow's Attack
        // gets no row because the rows follow the first item.
        Assert.Equal("Defence 5", Line(Assert.Single(ShownRows())));
    }

    /// <summary>
    /// Halfway, Attack is 10 + 0.5 × 58 = 39 with 29 gained, and HP is 100 + 0.5 × 290 = 245 with
    /// 145 gained. At step 0 the gain is left empty, not written as zero. Here the gain has its own
    /// label.
    /// </summary>
    [Theory]
    [InlineData(0f, "Attack 10", "", "HP 100", "")]
    [InlineData(0.5f, "Attack 39", "<color=#3Cf0B4>(▲29)</color>", "HP 245", "<color=#3Cf0B4>(▲145)</color>")]
    [InlineData(1f, "Attack 68", "<color=#3Cf0B4>(▲58)</color>", "HP 390", "<color=#3Cf0B4>(▲290)</color>")]
    public void AStepOfTheAnimationShowsThatShareOfTheChange(float step, string line, string added, string optionLine, string optionAdded)
    {
        m_list.UpdateView_StatusCompareStep(Row(ItemWorld.Bow), Bow(30, SteadyOption), Row(ItemWorld.Bow), Bow(1, SteadyOption), step);

        var rows = ShownRows();
        Assert.Equal(2, rows.Count);
        Assert.Equal(line, Line(rows[0]));
        Assert.Equal(added, rows[0].m_addValue!.Text);
        Assert.Equal(optionLine, Line(rows[1]));
        Assert.Equal(optionAdded, rows[1].m_addValue!.Text);
        Assert.Equal(new StatusData { OptionGrade = 3 }.GetDisplayColor(), rows[1].m_statusName!.Color);
    }
}
