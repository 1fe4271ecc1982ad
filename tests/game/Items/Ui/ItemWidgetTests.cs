/*
 * Checks the small widgets that decorate an item slot, the slot that drives them, the inventory
 * cell and a row of the stat list. Item puts a record into the bags and returns the client data
 * the widgets draw from; the widgets come from ItemUiParts.Build, except in the slot tests, which
 * lay out their nodes by hand because the slot looks for decorations and buttons below itself.
 * Worn state and selected preset live on the archer's shared data, so a widget must be updated
 * again after either changes.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class ItemWidgetTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public ItemWidgetTests() => m_world = new ItemWorld();

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Goes through the bags and looks the item up by the serial it got there, so a widget that
    /// asks the inventory about the item finds it.
    /// </summary>
    private ItemClientData Item(int index, ushort stack = 1, int level = 1) =>
        ItemWorld.Inventory.GetItemClientData(m_world.Push(m_world.Record(index, stack: stack, level: level))[0].i64ItemSerial)!;

    /// <summary>
    /// A null count means the whole counter is switched off, as for equipment. A stack of one still
    /// reads x1 in the counter, but the simple frame shows its number only from two up.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.Stone, 1, "x1", false)]
    [InlineData(ItemWorld.Stone, 1234, "x1,234", true)]
    [InlineData(ItemWorld.Top, 1, null, false)]
    public void CountsShowUnderWhatStacksAndTheSimpleFrameFromTwo(int index, int stack, string? count, bool simple)
    {
        var item = Item(index, (ushort)stack);
        var counter = Build<UI_ItemExpressionItemCount>();
        counter.UpdateView(item);
        Assert.Equal(count is not null, counter.SceneObject.ActiveSelf);
        if (count is not null)
            Assert.Equal(count, counter.m_itemCount!.Text);
        var frame = Build<UI_ItemExpressionFrameSimple>();
        frame.UpdateView(item);
        Assert.Equal(simple, frame.m_textCount!.Enabled);
    }

    /// <summary>
    /// The text is the level less one: level 3 reads +2, and level 1 reads as nothing instead of
    /// +0.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.Rune, 1, "")]
    [InlineData(ItemWorld.Rune, 3, "+2")]
    public void ARuneReadsItsLevelAboveTheFirst(int index, int level, string text)
    {
        var deco = Build<UI_ItemExpressionLevel>();
        deco.UpdateView(Item(index, level: level));
        Assert.Equal(text, deco.m_Rune!.Text);
        Assert.False(Shown(deco.m_Item));
    }

    [Fact]
    public void TheTagCaptionsWhatTheCharacterWearsInItsSelectedPresetOnly()
    {
        var bow = Item(ItemWorld.Bow);
        var tag = Build<UI_ItemExpressionTags>();
        tag.UpdateView(bow);
        Assert.False(tag.m_imgBack!.Enabled);

        ItemWorld.Wear(bow.ToInvenItem());
        tag.UpdateView(bow);
        Assert.True(tag.m_imgBack.Enabled);
        Assert.Equal(UI_ItemExpressionTags.TEXT_EQUIPPED, tag.m_txtInfo!.Text);

        // As a reward the same worn bow keeps the tag's background but loses the caption.
        bow.RewardProperties.IsReward = true;
        tag.UpdateView(bow);
        Assert.True(tag.m_imgBack.Enabled);
        Assert.False(tag.m_txtInfo.Enabled);
    }

    [Fact]
    public void AnItemWornInAnotherPresetShowsTheTagWithoutCaptionUntilThatPresetIsSelected()
    {
        var bow = Item(ItemWorld.Bow);
        var slot = (int)ItemDataTable.SubTypeToEquipSlotIndex(bow.SubType);
        // Placed straight into the RAID preset while another one is selected, so the bow is worn,
        // but not in the preset that counts.
        ItemWorld.ArcherData.SetInvenItem(bow.ToInvenItem(), slot, E_PRESET_TYPE.RAID);
        var tag = Build<UI_ItemExpressionTags>();

        tag.UpdateView(bow);
        Assert.True(tag.m_imgBack!.Enabled);
        // The caption is emptied while the background stays, which sets this case apart from an
        // item worn nowhere.
        Assert.Equal("", tag.m_txtInfo!.Text);

        ItemWorld.ArcherData.SetPresetIndex((int)E_PRESET_TYPE.RAID);
        tag.UpdateView(bow);
        Assert.Equal(UI_ItemExpressionTags.TEXT_EQUIPPED, tag.m_txtInfo.Text);
        Assert.Equal(TextAnchor.MiddleCenter, tag.m_txtInfo.Alignment);
    }

    [Fact]
    public void AnEmptyEquipmentPlaceShowsItsSilhouetteUntilItHoldsAnItem()
    {
        var back = Build<UI_ItemExpressionEquipSlotBack>();
        back.m_slotType = E_CHARACTER_EQUIP_SLOT.HEAD;
        // Null stands for an empty place, and only then is the silhouette drawn.
        back.UpdateView(null);
        Assert.True(back.m_imgEquipSlotBack!.Enabled);
        Assert.Equal("Equip_Helmet", EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.HEAD));
        // The place is set to HEAD and still gives way to this item: what matters is that it holds
        // something, not that the item fits.
        back.UpdateView(Item(ItemWorld.Top));
        Assert.False(back.m_imgEquipSlotBack.Enabled);
    }

    [Fact]
    public void AnItemNoTableRowHoldsShowsAnEmptyPlaceInEveryDecorationOfAReward()
    {
        // A reward the server names by an item index the item table lacks.
        var unknown = ItemClientData.Create(new InvenItem { dwItemIndex = 900_000_083, wStackCnt = 3 });
        unknown.RewardProperties.IsReward = true;
        var icon = Build<UI_ItemExpressionIcon>();
        var count = Build<UI_ItemExpressionItemCount>();
        var name = Build<UI_ItemExpressionItemName>();
        var isNew = Build<UI_ItemExpressionTagNewSign>();
        UI_ItemExpression[] all = [icon, count, name, isNew, Build<UI_ItemExpressionGrade>(), Build<UI_ItemExpressionLevel>(), Build<UI_ItemExpressionItemUp>(),
            Build<UI_ItemExpressionTags>(), Build<UI_ItemExpressionStats>(), Build<UI_ItemExpressionMail>(), Build<UI_ItemExpressionRuneStatus>()];
        // Seven of these decorations have no assertion below; for them the test is that UpdateView
        // gets through an item without a table row.
        foreach (var deco in all)
            deco.UpdateView(unknown);

        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.False(count.SceneObject.ActiveSelf);
        Assert.Equal("", name.m_itemName!.Text);
        Assert.False(Shown(isNew.m_imgNewSign));
    }

    [Fact]
    public void ASlotHandsItsItemToEveryDecorationAndRaisesOneClickFromEachButton()
    {
        var root = new SceneObject("Slot", typeof(RectTransform));
        // Kept inactive until the tree is complete, so that the slot wakes with both decorations
        // and both buttons already below it.
        root.SetActive(false);
        var slot = root.AddComponent<UI_ItemSlotEx>();
        var names = new List<UI_ItemExpressionItemName>();
        for (int i = 0; i < 2; i++)
        {
            var node = new SceneObject("Name" + i, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            var name = node.AddComponent<UI_ItemExpressionItemName>();
            name.m_itemName = node.AddComponent<Label>();
            node.AddComponent<Button>();
            names.Add(name);
        }
        root.SetActive(true);
        var clicked = new List<ItemClientData?>();
        slot.onClick += clicked.Add;
        // A click on a slot that holds nothing is still raised, with null as its item; this is the
        // first entry of the list compared below.
        slot.OnClickItem();
        var top = Item(ItemWorld.Top);
        slot.UpdateView(top);
        Assert.All(names, n => Assert.Equal("item " + ItemWorld.Top, n.m_itemName!.Text));
        foreach (var name in names)
            name.GetComponent<Button>()!.OnClick.Invoke();
        // One null from the empty slot, then the item once for each button. A button wired twice
        // would add further entries.
        Assert.Equal([null, top, top], clicked);

        // Disabling the slot also drops its item.
        slot.Enabled = false;
        Assert.Null(slot.itemClientData);
    }

    [Fact]
    public void ASlotHandedAnItemWhileItsScreenIsHiddenDrawsItWhenFirstShown()
    {
        var screen = new SceneObject("Page", typeof(RectTransform));
        // Hiding the parent keeps the slot from waking, although its own switch is on.
        screen.SetActive(false);
        var root = new SceneObject("Slot", typeof(RectTransform));
        root.Transform.SetParent(screen.Transform, false);
        var slot = root.AddComponent<UI_ItemSlotEx>();
        var node = new SceneObject("Name", typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        var name = node.AddComponent<UI_ItemExpressionItemName>();
        name.m_itemName = node.AddComponent<Label>();
        // A marker text: while it is still there, nothing has been drawn.
        name.m_itemName.Text = "sample";

        var top = Item(ItemWorld.Top);
        // The slot has to remember the item here, because the label must not change before the
        // screen is shown.
        slot.UpdateView(top);
        Assert.Equal("sample", name.m_itemName.Text);
        screen.SetActive(true);
        Assert.Equal("item " + ItemWorld.Top, name.m_itemName.Text);
        Assert.Same(top, slot.itemClientData);
    }

    [Fact]
    public void AnInventoryCellNamesStacksWithTheirCountAndEquipmentPlainly()
    {
        var cell = Build<UI_InventoryItemSlot>();
        // Build fills the cell's own references but not those of the level decoration inside it,
        // so its label is added by hand.
        cell.m_DecoLevel!.m_TextLevel = cell.m_DecoLevel.SceneObject.AddComponent<Label>();
        cell.UpdateView(Item(ItemWorld.Stone, 25).ToInvenItem());
        Assert.Equal("item " + ItemWorld.Stone + "\n(x25)", cell.m_uiItemName!.Text);
        Assert.Equal("0", cell.m_uiItemEnhance!.Text);
        // A count set on the cell takes the place of the stack's own: the same 25 stones now read
        // x3.
        cell.itemCount = 3;
        cell.UpdateView(Item(ItemWorld.Stone, 25).ToInvenItem());
        Assert.Equal("item " + ItemWorld.Stone + "\n(x3)", cell.m_uiItemName.Text);

        var bow = Item(ItemWorld.Bow, level: 7);
        ItemWorld.Wear(bow.ToInvenItem());
        // itemCount is still 3 here, yet the bow's name has no count: equipment ignores it.
        cell.UpdateView(bow.ToInvenItem());
        Assert.Equal("item " + ItemWorld.Bow, cell.m_uiItemName.Text);
        Assert.Equal("7", cell.m_DecoLevel!.m_TextLevel!.Text);
        Assert.Equal(UI_InventoryItemSlot.TEXT_EQUIPPED, cell.m_uiEquipTagText!.Text);
    }

    [Fact]
    public void TheStatListShowsPercentagesWithTwoDecimals()
    {
        Assert.Equal(UI_CharacterStatInfo.ROW_COUNT, UI_CharacterStatInfo.ROWS.Length);
        // Two of the rows are null, so code that walks ROWS has to allow for entries without a
        // stat.
        Assert.Equal(2, UI_CharacterStatInfo.ROWS.Count(row => row is null));
        var row = Build<UI_NameValueComponent>();
        var list = Build<UI_CharacterStatInfo>();
        // The value is a fraction and is multiplied by 100 for display: 0.05 becomes 5.00%.
        list.SetComponentValue(row, new StatusData { Name = "치명타 확률", ShowPercent = 1, Value = 0.05f });
        Assert.Equal("5.00%", row.m_value!.Text);
        Assert.Equal("치명타 확률", row.m_name!.Text);
    }
}
