/*
 * Covers three rune views: the detail popup, the rune tab of the shop, and the rune screen's hold
 * on the shared inventory filter. Each view is assembled from bare nodes with just the labels and
 * buttons that are read back. Popup and shop tests put runes, table rows or a server answer in
 * place before they update the view, while the filter test switches a node on and off and watches
 * the shared model. The shop tables start empty and are emptied again afterwards.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>
/// The rune detail popup's buttons and totals, the shop tab's filter labels and renewal button, and the rune screen's
/// own inventory filter, kept while it is hidden.
/// </summary>
public sealed class RuneScreenTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public RuneScreenTests()
    {
        m_world = new ItemWorld();
        RuneTables.Write();
        TableHelper.WriteBinary(new List<RuneShopData>());
        TableHelper.WriteBinary(new List<RuneShopRenewCostData>());
    }

    void IDisposable.Dispose()
    {
        TableHelper.WriteBinary(new List<RuneShopData>());
        TableHelper.WriteBinary(new List<RuneShopRenewCostData>());
        // The lock is shared by packet type, so it is released here and cannot hold back a later
        // test's renewal.
        PacketLock<CS_RuneShopRenew>.Unlock();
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

    [Fact]
    public void TheRuneScreenKeepsItsOwnFilterWhileHiddenAndGivesBackTheOneItFoundEachTimeItHides()
    {
        var model = UserDataStorage.ItemInventoryInfo.Value;
        var bag = new InvenItemInformation.Filter { ItemPartType = ItemPartTypes.WEAPON, ComparerType = ItemComparer_SortBase.SortComparerTypes.Level };
        // The bag's filter is set before the screen's node is made, because the screen must find
        // it there to give it back on hiding.
        model.SetFilter(bag, false);
        var node = new SceneObject("Rune", typeof(RectTransform));
        node.AddComponent<UI_Rune>();
        // What the screen's list installs while it shows.
        var runes = new InvenItemInformation.Filter { ItemPartType = ItemPartTypes.RUNE, ComparerType = ItemComparer_SortBase.SortComparerTypes.Grade, ignoreItemserials = [7] };
        model.SetFilter(runes, false);

        // Hiding puts the weapon filter back into the shared model, while the screen keeps the
        // rune filter for itself.
        node.SetActive(false);
        Assert.Equal((ItemPartTypes.WEAPON, ItemComparer_SortBase.SortComparerTypes.Level), (model.SortingFilter.ItemPartType, model.SortingFilter.ComparerType));

        var other = new InvenItemInformation.Filter { ItemPartType = ItemPartTypes.MATERIAL, ComparerType = ItemComparer_SortBase.SortComparerTypes.Grade };
        // The filter changes while the screen is hidden. The next hide must return this one and
        // not the weapon filter from the first round, so the screen has to take note of it anew
        // each time it is shown.
        model.SetFilter(other, false);
        node.SetActive(true);
        Assert.Equal((ItemPartTypes.RUNE, ItemComparer_SortBase.SortComparerTypes.Grade), (model.SortingFilter.ItemPartType, model.SortingFilter.ComparerType));
        Assert.Equal([7L], model.SortingFilter.ignoreItemserials!);

        node.SetActive(false);
        Assert.Equal(ItemPartTypes.MATERIAL, model.SortingFilter.ItemPartType);
        // The list of ignored serials belongs to the rune filter and must not stay behind in the
        // one given back.
        Assert.Null(model.SortingFilter.ignoreItemserials);
    }

    private static UI_RunePopupDetail Popup()
    {
        var root = new SceneObject("RuneDetail", typeof(RectTransform));
        var popup = root.AddComponent<UI_RunePopupDetail>();
        var c = popup.m_Controls;
        c.btnPutOn = Piece<Button>(root, "PutOn");
        c.btnPutOff = Piece<Button>(root, "PutOff");
        c.btnSell = Piece<Button>(root, "Sell");
        c.btnReinforce = Piece<Button>(root, "Reinforce");
        c.btnUpgrade = Piece<Button>(root, "Upgrade");
        c.btnCompound = Piece<Button>(root, "Compound");
        c.txtTotalAttack = Piece<Label>(root, "Attack");
        c.txtLevel = Piece<Label>(root, "Level");
        return popup;
    }

    /// <summary>
    /// Joins the names of the active buttons in the fixed order of this array, so one string
    /// comparison checks both what is shown and what is hidden.
    /// </summary>
    private static string Shown(UI_RunePopupDetail popup)
    {
        var c = popup.m_Controls;
        return string.Join(",", new (string Name, Button? Button)[]
            {
                ("on", c.btnPutOn), ("off", c.btnPutOff), ("sell", c.btnSell), ("reinforce", c.btnReinforce), ("upgrade", c.btnUpgrade), ("compose", c.btnCompound),
            }.Where(b => b.Button!.SceneObject.ActiveSelf).Select(b => b.Name));
    }

    /// <summary>
    /// Upgrade and compose appear from level MaxStep on, and reinforce goes one level later. At
    /// MaxStep itself the three are therefore shown together. A placed rune swaps on for off and
    /// cannot be sold.
    /// </summary>
    [Theory]
    [InlineData(1, false, "on,sell,reinforce")]
    [InlineData(RuneTables.MaxStep, false, "on,sell,reinforce,upgrade,compose")]
    [InlineData(RuneTables.MaxStep + 1, false, "on,sell,upgrade,compose")]
    [InlineData(RuneTables.MaxStep + 1, true, "off,upgrade,compose")]
    public void TheButtonsFollowTheRunesLevelAndPlace(int level, bool placed, string buttons)
    {
        var rune = m_world.Push(m_world.Record(ItemWorld.AttackRune, level: level))[0];
        if (placed)
            ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo).EquipedRunes.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = RuneTables.Relic, Serial = rune.i64ItemSerial });
        var popup = Popup();
        popup.DataSource = ItemWorld.Inventory.GetItemClientDataRune(rune.i64ItemSerial);
        Assert.Equal(buttons, Shown(popup));
        // The label counts steps taken and not the level: level 1 reads 0, and level MaxStep + 1
        // reads MaxStep of MaxStep.
        Assert.Equal($"<color=#FFFFFF>{level - 1}</color>/<color=#FFA000>{RuneTables.MaxStep}</color>", popup.m_Controls.txtLevel!.Text);
        if (placed)
            Assert.Equal("-", popup.m_Controls.txtTotalAttack!.Text);
    }

    private static UI_Shop_Rune ShopTab()
    {
        var root = new SceneObject("UI_Shop_Rune", typeof(RectTransform));
        var tab = root.AddComponent<UI_Shop_Rune>();
        tab.m_shapeFilterText = Piece<Label>(root, "Shape");
        tab.m_symbolFilterText = Piece<Label>(root, "Symbol");
        tab.m_refreshButtonText = Piece<Label>(root, "Renew");
        tab.m_refreshPrice = Piece<Label>(root, "Price");
        return tab;
    }

    [Theory]
    [InlineData(0, "모양")]
    [InlineData(61, "공격")]
    [InlineData(62, "특수공격")]
    [InlineData(63, "방어")]
    public void AShapeNamesItsLabelAndResetsTheSymbol(int shape, string label)
    {
        var tab = ShopTab();
        // A symbol other than 0 is chosen first, so that its reset can be seen.
        tab.m_selectedSymbolType = 3;
        tab.SetShapeFilter(shape);
        Assert.Equal((label, "무늬", 0), (tab.m_shapeFilterText!.Text, tab.m_symbolFilterText!.Text, tab.m_selectedSymbolType));
        // 64 is one past the last shape listed above, and an unknown shape throws instead of
        // showing a default label.
        Assert.Equal("Unknown Rune Shape", Assert.Throws<InvalidOperationException>(() => tab.SetShapeFilter(64)).Message);
    }

    [Theory]
    [InlineData(false, "즉시갱신 2/5", "")]
    [InlineData(true, "즉시갱신", "30")]
    public void TheRenewalButtonShowsTheCountOfANonRepeatingShopAndThePriceOfARepeatingOne(bool repeat, string caption, string price)
    {
        TableHelper.WriteBinary(new List<RuneShopData> { new() { RenewLimitCount = 5, IsRenewRepeat = repeat, ProductPrice = 300 } });
        // The price is ten times the renewal count, so the label tells which row was read.
        TableHelper.WriteBinary(Enumerable.Range(0, 6).Select(i => new RuneShopRenewCostData { RenewCount = i, Price = 10 * i }).ToList());
        // The count of 2 reaches the manager as a server answer before the tab updates. The
        // repeating shop then shows 30, the row for the third renewal, and not the ProductPrice of
        // 300. The other shop shows 2 of 5 and no price.
        RuneShopManager.instance.OnSC_RuneShopRenew(new SC_RuneShopRenew { result = E_RESULT.SUCCESSED, paidRenewCount = 2 });
        var tab = ShopTab();
        tab.UpdateView();
        Assert.Equal((caption, price), (tab.m_refreshButtonText!.Text, tab.m_refreshPrice!.Text));
    }
}
