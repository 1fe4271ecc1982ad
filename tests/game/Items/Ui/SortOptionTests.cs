/*
 * Checks how the sort buttons of the inventory turn presses into a sort key and an order. The
 * buttons are given no model by the tests: they write to the shared inventory, whose SortingFilter
 * the tests read back. The tab chosen with SetFilterItemPartType decides what the third button
 * sorts by and whether the toggle opens the panel, so it is set before the press it is to affect.
 */
using Ostrel.UI;
using static Ostrel.ItemComparer_SortBase;
using static Ostrel.ItemComparerBase;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class SortOptionTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public SortOptionTests() => m_world = new ItemWorld();

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    private static InvenItemInformation Model => ItemWorld.Inventory;

    [Fact]
    public void AFirstChoiceSortsDescendingAndTheSameKeyAgainFlipsTheOrder()
    {
        var sort = Build<UI_ItemSortOptionButtons>();
        Model.SetFilterItemPartType(ItemPartTypes.WEAPON, true);
        sort.OnClick_SortLevel();
        Assert.Equal((SortComparerTypes.Level, OrderType.DESC), (Model.SortingFilter.ComparerType, Model.SortingFilter.Order));
        Assert.Equal("레벨", sort.m_selectText!.Text);
        // Choosing a key also closes the panel, which Build had left switched on.
        Assert.False(sort.SceneObject.ActiveSelf);
        sort.OnClick_SortLevel();
        Assert.Equal(OrderType.ASC, Model.SortingFilter.Order);
        // Sorting by level sets this flag; sorting by attack, in the next test, leaves it false.
        Assert.True(Model.m_isCompareEquipItem);
    }

    [Fact]
    public void TheThirdKeyFollowsTheTabAndCountsAsChosenAcrossTabs()
    {
        var sort = Build<UI_ItemSortOptionButtons>();
        Model.SetFilterItemPartType(ItemPartTypes.WEAPON, true);
        sort.OnClick_SortATK();
        Assert.Equal((SortComparerTypes.Attack, OrderType.DESC), (Model.SortingFilter.ComparerType, Model.SortingFilter.Order));
        Assert.False(Model.m_isCompareEquipItem);
        Model.SetFilterItemPartType(ItemPartTypes.ARMOR, true);
        sort.OnClick_SortATK();
        // The key changes from Attack to Defence, but the button counts as already chosen, so the
        // order flips to ASC. The accessory tab flips it back to DESC with HP.
        Assert.Equal((SortComparerTypes.Defence, OrderType.ASC), (Model.SortingFilter.ComparerType, Model.SortingFilter.Order));
        Model.SetFilterItemPartType(ItemPartTypes.ACCESSORY, true);
        sort.OnClick_SortATK();
        Assert.Equal((SortComparerTypes.HP, OrderType.DESC), (Model.SortingFilter.ComparerType, Model.SortingFilter.Order));
    }

    [Fact]
    public void OnTheMaterialTabTheSortButtonSortsByGradeWithoutAPanel()
    {
        var sort = Build<UI_ItemSortOptionButtons>();
        // Leaves another key chosen and the panel closed, so the toggle below has to make Grade a
        // first choice, which starts at DESC.
        sort.OnClick_SortLevel();
        Model.SetFilterItemPartType(ItemPartTypes.MATERIAL, true);
        sort.OnClickToggle();
        Assert.False(sort.SceneObject.ActiveSelf);
        Assert.Equal((SortComparerTypes.Grade, OrderType.DESC), (Model.SortingFilter.ComparerType, Model.SortingFilter.Order));
        sort.OnClickToggle();
        Assert.Equal(OrderType.ASC, Model.SortingFilter.Order);

        Model.SetFilterItemPartType(ItemPartTypes.ARMOR, true);
        // Away from the material tab the same button sorts nothing and opens the panel, whose
        // title and third key are named after the tab.
        sort.OnClickToggle();
        Assert.True(sort.SceneObject.ActiveSelf);
        Assert.Equal(("방어구 정렬", "방어"), (sort.m_title!.Text, sort.m_sharedSortText!.Text));
    }
}
