/*
 * Tests how the rune screen handles an equip request and its answer, how its runes are ordered,
 * and how the bulk sale keeps its grades and closes its popup. Screens are assembled by hand, and
 * server answers are passed straight to the packet handlers, so a test decides when and how a
 * request ends. Packet locks show whether a request went out. They are shared by packet type, so
 * Dispose releases both before it clears the tables and the world.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.UI;
using Ostrel.UI;
using QarnLib;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rune screen's equip answer and slot effect, its rune order and sort keys, and the bulk sale's stored grades.</summary>
public sealed class RuneRelicViewTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public RuneRelicViewTests()
    {
        m_world = new ItemWorld();
        RuneTables.Write();
    }

    void IDisposable.Dispose()
    {
        // A test may end with a request still unanswered, and a lock left on would block the same
        // request in the next test.
        PacketLock<CS_RuneEquip>.Unlock();
        PacketLock<CS_ItemListSell>.Unlock();
        RuneTables.Clear();
        m_world.Dispose();
        Dispose();
    }

    private static T Piece<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }

    /// <summary>A rune screen showing the first relic, whose seven slots each have an equip effect.</summary>
    private static UI_Rune Screen()
    {
        var root = new SceneObject("UI_Rune", typeof(RectTransform));
        var screen = root.AddComponent<UI_Rune>();
        var relic = Piece<UI_RuneRelic>(root, "Relic");
        relic.m_Slots = [.. Enumerable.Range(0, RuneRelic.SLOT_COUNT).Select(i =>
        {
            var slot = Piece<UI_RuneRelicSlot>(relic.SceneObject, "Slot" + i);
            var effect = new SceneObject("Effect", typeof(RectTransform));
            effect.Transform.SetParent(slot.Transform, false);
            // The effect starts hidden, so seeing it later means that something played it.
            effect.SetActive(false);
            slot.m_Effect = effect;
            slot.m_SlotIndex = i;
            return slot;
        })];
        relic.DataSource = RuneDataTable.instance.GetRelic(RuneTables.Relic);
        screen.m_RuneRelic = relic;
        screen.m_SelectedRelicIndex = RuneTables.Relic;
        return screen;
    }

    /// <summary>
    /// Plays the server's part. The answer names position 0 whichever slot was asked for, and
    /// carries the rune's serial both at the top and in the slot.
    /// </summary>
    private static void Answer(E_RESULT result, long serial) => PacketFlow_Rune.SC_Equip(new SC_RuneEquip
    {
        result = result, charNo = ItemWorld.ArcherNo, itemSerial = serial,
        to = new RuneSlot { relic = RuneTables.Relic, posInRelic = 0, itemSerial = serial },
    });

    [Theory]
    [InlineData(E_RESULT.FAILED, false)]
    [InlineData(E_RESULT.FAILED_RUNE_EQUIP_COND, false)]
    [InlineData(E_RESULT.SUCCESSED, true)]
    public void OnlyAnAcceptedEquipPlaysTheSlotsEffect(E_RESULT result, bool played)
    {
        var record = m_world.Push(RuneTables.WithAttackOption(m_world.Record(ItemWorld.AttackRune)))[0];
        var rune = ItemWorld.Inventory.GetItemClientDataRune(record.i64ItemSerial)!;
        var screen = Screen();
        // Putting the screen into PutOn first makes the later return to None visible.
        screen.SetState(UI_Rune.States.PutOn);

        screen.ProcessPutOn(0, rune);
        Answer(result, record.i64ItemSerial);

        Assert.Equal(played, screen.m_RuneRelic!.Slots[0].IsEffectShown);
        // The screen leaves PutOn after a refusal too. Only the effect and the entry among the
        // equipped runes depend on the result.
        Assert.Equal(UI_Rune.States.None, screen.State);
        Assert.Equal(played, ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo).EquipedRunes.ItemSerialDictionary.ContainsKey(record.i64ItemSerial));
    }

    [Fact]
    public void ARuneAboveTheRelicsGradeIsRefusedBeforeAnythingIsSent()
    {
        var record = m_world.Push(m_world.Record(ItemWorld.DefenceRune))[0];
        var heard = new List<E_RESULT>();
        void Heard(E_RESULT r) => heard.Add(r);
        PacketFlow_Rune.OnRuneEquiped += Heard;
        var screen = Screen();
        var rune = ItemWorld.Inventory.GetItemClientDataRune(record.i64ItemSerial)!;
        // The cap of 3 is one below the rune's grade of 4, so the screen itself has to turn the
        // rune away.
        RuneDataTable.instance.GetRelic(RuneTables.Relic)!.MaxRuneGrade = 3;

        screen.ProcessPutOn(2, rune);

        Assert.False(PacketLock<CS_RuneEquip>.IsLock, "nothing sent");
        // A success that nobody asked for is sent on purpose. A listener left over from the
        // refused attempt would react to it and light slot 2.
        Answer(E_RESULT.SUCCESSED, record.i64ItemSerial);
        Assert.False(screen.m_RuneRelic!.Slots[2].IsEffectShown, "no listener was left waiting");
        PacketFlow_Rune.OnRuneEquiped -= Heard;
    }

    private ItemClientData Rune(int itemIndex)
    {
        var record = m_world.Push(m_world.Record(itemIndex))[0];
        return ItemWorld.Inventory.GetItemClientDataRune(record.i64ItemSerial)!;
    }

    [Fact]
    public void RunesSortByTheirKeysInOrderAndComparersCompareBySettings()
    {
        var attack3 = Rune(ItemWorld.AttackRune);
        var buff2 = Rune(ItemWorld.BuffRune);
        var defence4 = Rune(ItemWorld.DefenceRune);
        var grade = UI_Rune.SortControllers.SortTypes.Grade;
        var slot = UI_Rune.SortControllers.SortTypes.Slot;
        var desc = ItemComparerBase.OrderType.DESC;
        var asc = ItemComparerBase.OrderType.ASC;

        // Directions and keys are matched by index: grade descending decides first, and slot
        // ascending only breaks ties.
        var byGrade = new ItemComparer_SortByRune([desc, asc], [grade, slot]);
        var sorted = new List<ItemClientData> { buff2, attack3, defence4 };
        sorted.Sort(byGrade);
        Assert.Equal([defence4, attack3, buff2], sorted);

        var bySlot = new ItemComparer_SortByRune([asc, desc], [slot, grade]);
        sorted.Sort(bySlot);
        // The grades here run 3, 2, 4, which neither grade order could give, so the slot key must
        // have decided.
        Assert.Equal([attack3, buff2, defence4], sorted);

        // With no keys nothing can tell two runes apart, so the result is 0.
        Assert.Equal(0, new ItemComparer_SortByRune([], []).Compare(attack3, defence4));
        // Equal looks at the settings and not at the instance. A clone matches, while another
        // direction or another key order does not.
        Assert.True(byGrade.Clone().Equal(byGrade));
        Assert.False(new ItemComparer_SortByRune([asc, asc], [grade, slot]).Equal(byGrade));
        Assert.False(bySlot.Equal(byGrade));
    }

    private static UI_Rune.SortControllers Sort(SceneObject root)
    {
        UI_Rune.SortControllers.SortElement Element(string caption)
        {
            var button = Piece<Button>(root, caption);
            var label = Piece<Label>(button.SceneObject, "Text");
            label.Text = caption;
            return new UI_Rune.SortControllers.SortElement { btn = button, txt = label };
        }

        // The current element starts with the grade's caption, so grade is the shown key when a
        // test begins. Both keys start descending.
        var sort = new UI_Rune.SortControllers { m_Current = Element("등급"), m_Grade = Element("등급"), m_Slot = Element("슬롯") };
        sort.Initialize(UI_Rune.SortControllers.SortDirections.Desc);
        return sort;
    }

    [Fact]
    public void ChoosingTheShownKeyFlipsItAndTheOtherKeyGoesFirstWithItsOwnDirection()
    {
        var sort = Sort(new SceneObject("Sort", typeof(RectTransform)));
        var asc = UI_Rune.SortControllers.SortDirections.Asc;
        var desc = UI_Rune.SortControllers.SortDirections.Desc;
        int raised = 0;
        sort.OnClick += () => raised++;

        // Grade is already shown, so the click flips it to ascending and leaves slot descending.
        sort.btnGrade_Click();
        Assert.Equal([UI_Rune.SortControllers.SortTypes.Grade, UI_Rune.SortControllers.SortTypes.Slot], sort.SortTypeList);
        Assert.Equal([asc, desc], sort.SortDirectionList);

        // Slot was not shown, so it moves to the front still descending, and grade keeps the
        // ascending order it was given before.
        sort.btnSlot_Click();
        Assert.Equal([UI_Rune.SortControllers.SortTypes.Slot, UI_Rune.SortControllers.SortTypes.Grade], sort.SortTypeList);
        Assert.Equal([desc, asc], sort.SortDirectionList);
        Assert.Equal("슬롯", sort.m_Current.txt!.Text);

        sort.btnSlot_Click();
        Assert.Equal([asc, asc], sort.SortDirectionList);
        Assert.Equal(3, raised);
    }

    /// <summary>
    /// Character i belongs to toggle i, and only a 1 ticks it. Missing characters count as
    /// unticked, others such as x do too, and those past the sixth are dropped: 1x1 becomes 101000,
    /// and eight ones become six.
    /// </summary>
    [Theory]
    [InlineData("1000100000", "100010")]
    [InlineData("01", "010000")]
    [InlineData("1x1", "101000")]
    [InlineData("", "000000")]
    [InlineData("11111111", "111111")]
    public void TheStoredGradesTickTheirTogglesAndAreWrittenBackOneCharacterEach(string stored, string written)
    {
        var root = new SceneObject("Grades", typeof(RectTransform));
        Toggle?[] toggles = [.. Enumerable.Range(1, 6).Select(grade => Piece<Toggle>(root, "Grade" + grade))];

        UI_RunePopupAutoSell.ApplySetting(stored, toggles);

        Assert.Equal(written, UI_RunePopupAutoSell.ReadSetting(toggles));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABulkSaleHidesTheGrowthWindowAndLetsItsPopupGoOnTheAnswerOrWhenTheLockLapses(bool answered)
    {
        var ui = UIRoot.Make();
        // The popup's layout is registered before the click, because the screen opens the popup
        // from that resource path.
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_RunePopupAutoSell", UIRoot.Layout<UI_RunePopupAutoSell>("UI_RunePopupAutoSell"));
        var screen = Screen();
        var growth = Piece<UI_RuneDevelopment>(screen.SceneObject, "Growth");
        screen.m_RuneDev = growth;

        screen.btnAutoSell_Click();
        Assert.False(growth.SceneObject.ActiveSelf, "the growth window makes way for the bulk sale");
        ui.Get<UI_RunePopupAutoSell>()!.btnOk_Click();
        Assert.True(PacketLock<CS_ItemListSell>.IsLock, "the sale went out");
        // A second passes without an answer and the popup must still be there, so it waits on the
        // lock and does not close by itself.
        Host.Step(1);
        Assert.NotNull(ui.Get<UI_RunePopupAutoSell>());

        // The answer is a failure on purpose: the popup goes because an answer came, not because
        // the sale worked. Without one, the wait time comes on top of the second already spent and
        // so outlasts the lock.
        if (answered)
            PacketFlow_Shop.Recv_SC_ItemListSell(new SC_ItemListSell { eResult = E_RESULT.FAILED });
        else
            Host.Step(PacketLock<CS_ItemListSell>.WAIT_SECONDS);
        // One more short step runs before the popup is looked up, so it need not vanish within the
        // step that ended the lock.
        Host.Step(0.02);

        Assert.Null(ui.Get<UI_RunePopupAutoSell>());
    }
}
