/*
 * Builds the reinforce, upgrade and compose tabs of the rune growth window by hand from bare scene
 * nodes and drives them through their data sources and click handlers. The constructor makes the
 * UI root and message box, then writes small cost tables with known numbers and loads them into
 * the table singletons. Tests set the coin first, assign a rune taken from the test inventory, and
 * read labels, colours and button states back. Click handlers are called directly, so a refusal
 * can be seen even while the button is shut.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rune growth window and its three tabs: what each shows, when its button opens, and what it refuses.</summary>
public sealed class RuneDevelopmentTests : EngineTest, IDisposable
{
    /// <summary>
    /// The same numbers fill the tables and the expectations, so a test can stand exactly on a
    /// price or one coin below it.
    /// </summary>
    private const int StepCost = 100, UpgradeCoin = 500, UpgradeStones = 3, ComposeCoin = 300, ComposeMaterials = 3;

    private readonly ItemWorld m_world;
    private readonly UIManager m_ui;

    public RuneDevelopmentTests()
    {
        m_world = new ItemWorld();
        // The root and the message box are set up first because refusals are read from the box
        // that opens.
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        RuneTables.Write();
        TableHelper.WriteBinary(new List<SpriteData>());
        // Grade-3 runes reinforce once, from level 1; the material's grade picks the chance, written out of range on purpose.
        TableHelper.WriteBinary(new List<RuneReinforce>
        {
            new() { Grade = 3, Level = 1, Cost = StepCost, ChanceMaterial02 = -5, ChanceMaterial03 = 130, ChanceMaterial04 = 42 },
        });
        TableHelper.WriteBinary(new List<ItemGrowCostData>
        {
            new() { Type = E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_ATTACK, Grade = 3, Coin = UpgradeCoin, RefItemIndex = ItemWorld.RuneStone, ItemCount = UpgradeStones },
            new() { Type = E_ITEM_GROW_TYPE.RUNE_COMPOSE, Grade = 3, Coin = ComposeCoin, ItemCount = ComposeMaterials },
        });
        // The pools are loaded after the rows are written, so the singletons hold this test's
        // costs.
        RuneDataTable.instance.LoadPool();
        ItemGrowCostDataTable.instance.LoadPool();
    }

    /// <summary>
    /// Implements the interface explicitly, so the Dispose() call at the end reaches the inherited
    /// method and does not recurse. The cost table is emptied and loaded again first, because the
    /// singleton would otherwise carry these prices into later tests.
    /// </summary>
    void IDisposable.Dispose()
    {
        TableHelper.WriteBinary(new List<ItemGrowCostData>());
        ItemGrowCostDataTable.instance.LoadPool();
        RuneTables.Clear();
        m_world.Dispose();
        Dispose();
    }

    /// <summary>
    /// Needs a selected realm, so the item world has to exist before a test sets the coin.
    /// </summary>
    private static long Coin
    {
        set => UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin = value;
    }

    /// <summary>
    /// Null means that no message box is open, which is how a test shows that a click was accepted.
    /// </summary>
    private (string Title, string Text)? ShownBox =>
        m_ui.Get<UI_NMessageBox>() is { } box ? (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text) : null;

    private static T Piece<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }

    private static UI_RuneItem RuneView(SceneObject parent, string name) => Piece<UI_RuneItem>(parent, name);

    /// <summary>
    /// The option slots are filled before the push, and the rune is then read back by its serial,
    /// so a tab receives what the inventory holds and not a loose object. Pairs go in from index 0,
    /// so three pairs fill slots 0 to 2 and leave the rest as the record made them.
    /// </summary>
    private ItemClientData Rune(int index, int level = 1, params (uint Option, byte Bonus)[] slots)
    {
        var record = m_world.Record(index, level: level);
        for (int k = 0; k < slots.Length; k++)
        {
            record.pOptionIndex[k] = slots[k].Option;
            record.bonusOptions[k] = slots[k].Bonus;
        }
        m_world.Push(record);
        return ItemWorld.Inventory.GetItemClientDataRune(record.i64ItemSerial)!;
    }

    /// <summary>
    /// Fills the given container in place. The labels hang under the line's own panel, whose active
    /// flag tells whether the line is shown.
    /// </summary>
    private static StatusContainer Line(SceneObject root, StatusContainer line, string name)
    {
        line.panel = new SceneObject(name, typeof(RectTransform));
        line.panel.Transform.SetParent(root.Transform, false);
        line.txtName = Piece<Label>(line.panel, "Name");
        line.txtValue = Piece<Label>(line.panel, "Value");
        line.txtAfterValue = Piece<Label>(line.panel, "After");
        return line;
    }

    private static UI_RuneDevelopmentReinforce ReinforceTab()
    {
        var root = new SceneObject("Reinforce", typeof(RectTransform));
        var tab = root.AddComponent<UI_RuneDevelopmentReinforce>();
        var c = tab.m_Controls;
        c.itemMaterial = RuneView(root, "Material");
        c.txtEquipted = Piece<Label>(root, "Equipted");
        // Zip pairs the names with the lines by position, so the first line is the main status and
        // the next three are the sub statuses.
        foreach (var (line, name) in c.Lines.Zip(["Main", "Sub1", "Sub2", "Sub3"]))
            Line(root, line, name);
        c.txtOptionBonus = Piece<Label>(root, "Bonus");
        c.txtSucessRatio = Piece<Label>(root, "Chance");
        c.txtReinforceCost = Piece<Label>(root, "Cost");
        c.btnReinforce = Piece<Button>(root, "Reinforce");
        return tab;
    }

    /// <summary>
    /// The rune to reinforce is grade 3 at level 1, so the one written row applies. A grade-2
    /// material reads -5 and shows 0%, a grade-3 one reads 130 and shows 100%, and a grade-4 one
    /// shows its 42 unchanged.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.BuffRune, "성공확률 0%")]
    [InlineData(ItemWorld.AttackRune, "성공확률 100%")]
    [InlineData(ItemWorld.DefenceRune, "성공확률 42%")]
    public void TheMaterialsGradePicksTheChanceHeldToAWholePercent(int material, string chance)
    {
        Coin = StepCost;
        var tab = ReinforceTab();
        tab.DataSource = Rune(ItemWorld.AttackRune);
        // Without a material there is no chance to show, so the label is blank and not 0%.
        Assert.Equal("", tab.m_Controls.txtSucessRatio!.Text);
        tab.DataSourceMaterial = Rune(material);
        Assert.Equal(chance, tab.m_Controls.txtSucessRatio.Text);
    }

    /// <summary>
    /// With 100 coins the cost of 100 is covered exactly and the button opens; with 99 the price
    /// turns red and the button stays shut.
    /// </summary>
    [Theory]
    [InlineData(StepCost, true)]
    [InlineData(StepCost - 1, false)]
    public void TheReinforceCostIsWhiteAndTheButtonOpenOnlyWhileTheCoinCoversIt(long coin, bool affordable)
    {
        Coin = coin;
        var tab = ReinforceTab();
        var c = tab.m_Controls;
        tab.DataSource = Rune(ItemWorld.AttackRune, 1, (RuneTables.AttackOption, 1), (RuneTables.AttackOption, 0), (RuneTables.AttackOption, 2));
        Assert.False(c.btnReinforce!.Interactable, "no material yet");
        tab.DataSourceMaterial = Rune(ItemWorld.BuffRune);
        Assert.Equal("100", c.txtReinforceCost!.Text);
        Assert.Equal(affordable ? new Color(1, 1, 1, 1) : new Color(1, 0, 0, 1), c.txtReinforceCost.Color);
        Assert.Equal(affordable, c.btnReinforce.Interactable);
        // The bonuses of the three options add up: 1 + 0 + 2 = 3 of 5.
        Assert.Equal("강화보너스(3/5)", c.txtOptionBonus!.Text);
        // Three options were given, so the fourth line stays hidden.
        Assert.Equal([true, true, true, false], c.Lines.Select(line => line.panel!.ActiveSelf));
        // The preview of the raised value shows in both cases, so being short of coin does not
        // hide it.
        Assert.Contains("▲", c.statusMain.txtAfterValue!.Text);
    }

    [Fact]
    public void AFullyReinforcedRuneIsRefusedWithoutAskingTheOwner()
    {
        // The coin covers a step, so the refusal can only come from the level: the table has a row
        // for level 1 and none for level 2.
        Coin = StepCost;
        var tab = ReinforceTab();
        int asked = 0;
        tab.OnClickReinforce += (_, _, _) => asked++;
        tab.DataSource = Rune(ItemWorld.AttackRune, level: 2);
        tab.DataSourceMaterial = Rune(ItemWorld.BuffRune);
        Assert.Equal("", tab.m_Controls.txtReinforceCost!.Text);
        Assert.False(tab.m_Controls.btnReinforce!.Interactable);
        // The handler is called although the button is shut, which shows that it checks the level
        // itself and explains the refusal before raising OnClickReinforce.
        tab.btnReinforce_Click();
        Assert.Equal(("알림", "최고 강화레벨에 도달했습니다."), ShownBox);
        Assert.Equal(0, asked);

        // The same clicks with a level 1 rune do reach the owner, which proves that the handler
        // was attached and that the zero above means a refusal.
        tab.DataSource = Rune(ItemWorld.AttackRune);
        tab.DataSourceMaterial = Rune(ItemWorld.BuffRune);
        tab.btnReinforce_Click();
        Assert.Equal(1, asked);
        // Clicking the main holder takes out the rune and its material together, and the bonus
        // count falls back to 0.
        tab.itemHolder_Click(null);
        Assert.Null(tab.DataSource);
        Assert.Null(tab.DataSourceMaterial);
        Assert.Equal("강화보너스(0/5)", tab.m_Controls.txtOptionBonus!.Text);
    }

    private static UI_RuneDevelopmentUpgrade UpgradeTab()
    {
        var root = new SceneObject("Upgrade", typeof(RectTransform));
        var tab = root.AddComponent<UI_RuneDevelopmentUpgrade>();
        tab.m_ItemCurrent = RuneView(root, "Current");
        tab.m_ItemNext = RuneView(root, "Next");
        tab.m_TextCurrentGrade = Piece<Label>(root, "CurrentGrade");
        tab.m_TextNextGrade = Piece<Label>(root, "NextGrade");
        tab.m_TextPrice = Piece<Label>(root, "Price");
        tab.m_ImageMaterial = Piece<Image>(root, "Stone");
        tab.m_TextMaterial = Piece<Label>(root, "Material");
        tab.m_ButtonUpgrade = Piece<Button>(root, "Upgrade");
        return tab;
    }

    /// <summary>Stacks are listed in the order the bag holds them; only the first counts.</summary>
    [Theory]
    [InlineData(new[] { UpgradeStones }, UpgradeCoin, null)]
    [InlineData(new[] { 1 }, 0, "재료가 부족합니다.")]
    [InlineData(new[] { 2, 5 }, UpgradeCoin, "재료가 부족합니다.")]
    [InlineData(new[] { UpgradeStones }, UpgradeCoin - 1, "코인이 부족합니다.")]
    public void TheUpgradeChecksTheFirstStoneStackThenTheCoin(int[] stacks, long coin, string? refusal)
    {
        Coin = coin;
        // The stones are in the bag before the rune is assigned, because the tab reads its stone
        // count when it updates.
        foreach (int stack in stacks)
            m_world.Push(m_world.Record(ItemWorld.RuneStone, stack: (ushort)stack));
        var tab = UpgradeTab();
        int asked = 0;
        tab.ClickUpgrade += (_, _) => asked++;
        tab.DataSource = Rune(ItemWorld.AttackRune, level: 2);
        // With stacks of 2 and 5 the label reads 2/3 and the upgrade is refused, although the bag
        // holds 7 stones.
        Assert.Equal($"item {ItemWorld.RuneStone}\n{stacks[0]}/{UpgradeStones}", tab.m_TextMaterial!.Text);
        Assert.Equal("500", tab.m_TextPrice!.Text);
        Assert.Equal(refusal is null, tab.m_ButtonUpgrade!.Interactable);
        tab.btnUpgrade_Click();
        // In the case with 1 stone and 0 coins both are short, yet the message names the
        // materials, so the stones are checked before the coin.
        Assert.Equal(refusal is null ? null : ("알림", refusal), ShownBox);
        Assert.Equal(refusal is null ? 1 : 0, asked);
    }

    /// <summary>
    /// Clearing the source must leave a readable tab: the price falls to 0, the stone picture is
    /// hidden and the button is shut.
    /// </summary>
    [Fact]
    public void AnEmptyUpgradeTabShowsAZeroPriceAndNoStone()
    {
        var tab = UpgradeTab();
        tab.DataSource = null;
        Assert.Equal("0", tab.m_TextPrice!.Text);
        Assert.False(tab.m_ImageMaterial!.SceneObject.ActiveSelf);
        Assert.False(tab.m_ButtonUpgrade!.Interactable);
        // A sub type that is not a rune throws instead of falling back to some growth type.
        Assert.Throws<InvalidOperationException>(() => UI_RuneDevelopmentUpgrade.GetItemGrowType(E_ITEM_SUB_TYPE.EQUIP_WEAPON));
    }

    private static UI_RuneDevelopmentCompound ComposeTab()
    {
        var root = new SceneObject("Compose", typeof(RectTransform));
        var tab = root.AddComponent<UI_RuneDevelopmentCompound>();
        tab.m_MainItem = RuneView(root, "Main");
        // Each material view gets a parent node of its own, because the tab shows or hides the
        // place around the view and not the view itself.
        tab.m_MaterialItems = [.. Enumerable.Range(1, 4).Select(i => RuneView(new SceneObject("Place" + i, typeof(RectTransform)), "Material"))];
        tab.m_TextMainItemGrade = Piece<Label>(root, "Grade");
        tab.m_TextMainItemName = Piece<Label>(root, "Name");
        tab.m_TextMaterialCount = Piece<Label>(root, "Count");
        tab.m_TextPrice = Piece<Label>(root, "Price");
        tab.m_ButtonCompound = Piece<Button>(root, "Compose");
        return tab;
    }

    /// <summary>
    /// Reads the active flag of the place node that holds each view, so an empty but available slot
    /// still counts as shown.
    /// </summary>
    private static bool[] SlotsShown(UI_RuneDevelopmentCompound tab) => [.. tab.m_MaterialItems.Select(slot => slot!.Transform.Parent!.SceneObject.ActiveSelf)];

    [Fact]
    public void CompositionSlotsFollowTheChosenMaterialsAndTheButtonNeedsThemAllAndTheCoin()
    {
        Coin = ComposeCoin;
        var tab = ComposeTab();
        tab.DataSource = Rune(ItemWorld.AttackRune, level: 5);
        // The suffix is the level minus one, so level 5 reads +4.
        Assert.Equal($"item {ItemWorld.AttackRune}+4", tab.m_TextMainItemName!.Text);
        Assert.Equal("재료 아이템(0/3)", tab.m_TextMaterialCount!.Text);
        // The table asks for 3 materials, so three of the four places open before any material is
        // chosen.
        Assert.Equal([true, true, true, false], SlotsShown(tab));
        Assert.False(tab.m_ButtonCompound!.Interactable);

        var materials = new[] { Rune(ItemWorld.AttackRune), Rune(ItemWorld.AttackRune), Rune(ItemWorld.AttackRune) };
        // The list is changed from outside, so UpdateView_Materials has to be called before the
        // views, the count and the button follow it.
        tab.DataSourceMaterials.AddRange(materials);
        tab.UpdateView_Materials();
        Assert.Equal("재료 아이템(3/3)", tab.m_TextMaterialCount.Text);
        Assert.True(tab.m_ButtonCompound.Interactable);
        Assert.Equal(new Color(1, 1, 1, 1), tab.m_TextPrice!.Color);

        int removed = 0;
        tab.RemoveMaterial += () => removed++;
        tab.materialItem_Click(materials[1]);
        Assert.Equal(1, removed);
        // Taking out the middle material moves the third into the second slot. The 0 stands for a
        // slot with no rune.
        Assert.Equal([materials[0].Serial, materials[2].Serial, 0], tab.m_MaterialItems.Take(3).Select(slot => slot!.DataSource?.Serial ?? 0));
        Assert.False(tab.m_ButtonCompound.Interactable);

        // Clicking the main rune removes it along with the chosen materials. No recipe is left to
        // ask for any, so the count reads 0/0 and the places close.
        tab.mainItem_Click(tab.DataSource);
        Assert.Empty(tab.DataSourceMaterials);
        Assert.All(SlotsShown(tab), Assert.False);
        Assert.Equal("재료 아이템(0/0)", tab.m_TextMaterialCount.Text);
    }

    [Fact]
    public void OneCoinShortOfTheCompositionPriceTurnsItRedAndKeepsTheButtonShut()
    {
        // The three materials are there, so the missing coin (299 of 300) is the only thing that
        // can shut the button.
        Coin = ComposeCoin - 1;
        var tab = ComposeTab();
        tab.DataSource = Rune(ItemWorld.AttackRune, level: 5);
        tab.DataSourceMaterials.AddRange([Rune(ItemWorld.AttackRune), Rune(ItemWorld.AttackRune), Rune(ItemWorld.AttackRune)]);
        tab.UpdateView_Materials();
        Assert.Equal(new Color(1, 0, 0, 1), tab.m_TextPrice!.Color);
        Assert.False(tab.m_ButtonCompound!.Interactable);
    }

    [Fact]
    public void TheWindowShowsOneTabAndReportsOnlyThePlayersChanges()
    {
        var root = new SceneObject("RuneDevelopment", typeof(RectTransform));
        var window = root.AddComponent<UI_RuneDevelopment>();
        window.m_Reinforce = Piece<UI_RuneDevelopmentReinforce>(root, "Reinforce");
        window.m_Upgrade = Piece<UI_RuneDevelopmentUpgrade>(root, "Upgrade");
        window.m_Compose = Piece<UI_RuneDevelopmentCompound>(root, "Compose");
        var changes = new List<UI_RuneDevelopment.TabTypes>();
        window.TabChanged += changes.Add;
        // A local function, so the three flags are read afresh on each call.
        bool[] Shown() => [window.m_Reinforce.SceneObject.ActiveSelf, window.m_Upgrade.SceneObject.ActiveSelf, window.m_Compose.SceneObject.ActiveSelf];

        // Setting the tab from code switches the view but raises no TabChanged; only the click
        // below is reported.
        window.SelectedTab = UI_RuneDevelopment.TabTypes.Compose;
        Assert.Equal([false, false, true], Shown());
        Assert.Empty(changes);
        window.tab_Click(1);
        Assert.Equal([false, true, false], Shown());
        Assert.Equal([UI_RuneDevelopment.TabTypes.Upgrade], changes);
        // The click index is the tab's number, and 3 lies just past the last tab, so it is refused
        // with an exception.
        Assert.Equal("not defined tab", Assert.Throws<InvalidOperationException>(() => window.tab_Click(3)).Message);
    }
}
