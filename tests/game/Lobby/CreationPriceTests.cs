/*
 * Checks the affordability rule as a plain static call, and the look-ups of the price and
 * customisation tables against rows written for each test. No screen is needed. The table tests
 * write their file first and then load a table object of their own, not the shared instance.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Lobby;

/// <summary>The creation tables' look-ups and the price check of the create button.</summary>
public sealed class CreationPriceTests : EngineTest
{
    [Theory]
    [InlineData(1, 1000, 1000, 0, true)]
    [InlineData(1, 1000, 999, 0, false)]
    [InlineData(2, 1000, 5000, 999, false)]
    [InlineData(2, 1000, 0, 1000, true)]
    [InlineData(0, 1000, 0, 0, true)]
    public void TheNextCharactersPriceIsCheckedInItsOwnCurrency(int costType, int cost, long coin, long cash, bool affordable)
    {
        // The purses are told apart by the type 2 rows: 1000 cash with no coin passes, while 999
        // cash with 5000 coin fails. An amount equal to the price is enough.
        var realm = new RealmInfo { Index = 1, Coin = coin, UserCash = cash };
        var row = new CharacterCreateCostData { CharacterCount = 2, CostType = costType, CostValue = cost };
        Assert.Equal(affordable, UI_CharacterCreate.CanAfford(realm, row));
    }

    [Fact]
    public void WithoutASelectedRealmNothingIsPriced() =>
        Assert.True(UI_CharacterCreate.CanAfford(null, new CharacterCreateCostData { CostType = 2, CostValue = 1 }));

    [Fact]
    public void TheCostOfAnUnlistedOrdinalIsNone()
    {
        TableHelper.WriteBinary(new List<CharacterCreateCostData> { new() { CharacterCount = 1, CostType = 0 }, new() { CharacterCount = 3, CostType = 2, CostValue = 300 } });
        var table = new CharacterCreateCostDataTable();
        table.LoadPool();
        Assert.Equal(300, table.GetItem(3)!.CostValue);
        // Ordinal 2 lies between two listed ones and still gives null, so neither neighbour's
        // price is used for it.
        Assert.Null(table.GetItem(2));
    }

    [Fact]
    public void AChoiceIsFoundByItsZeroBasedPositionAndTheFirstOfTwiceListedChoicesWins()
    {
        // The rows are deliberately out of order, with one order listed twice and another class
        // and part mixed in.
        TableHelper.WriteBinary(new List<CustomizeData>
        {
            new() { Index = 1000002, PartType = E_CHARACTER_FORM.HAIR, Order = 2, PrefabName = "Hair_02" },
            new() { Index = 1000002, PartType = E_CHARACTER_FORM.HAIR, Order = 1, PrefabName = "Hair_01" },
            new() { Index = 1000002, PartType = E_CHARACTER_FORM.HAIR, Order = 1, PrefabName = "Hair_01b" },
            new() { Index = 1000002, PartType = E_CHARACTER_FORM.FACE, Order = 1, PrefabName = "Face_01" },
            new() { Index = 1000003, PartType = E_CHARACTER_FORM.HAIR, Order = 1, PrefabName = "Other" },
        });
        var table = new CustomizeDataTable();
        table.LoadPool();
        Assert.Equal("Hair_01", table.Get(1000002, E_CHARACTER_FORM.HAIR, 0)!.PrefabName);
        Assert.Equal("Hair_02", table.Get(1000002, E_CHARACTER_FORM.HAIR, 1)!.PrefabName);
        // Position n looks for order n + 1, not the nth row: position 2 wants order 3 and gets
        // null, although three hair rows exist.
        Assert.Null(table.Get(1000002, E_CHARACTER_FORM.HAIR, 2));
        // The list keeps file order and both rows of order 1, unlike the single look-up. A pair
        // without rows gives an empty list, not null.
        Assert.Equal(["Hair_02", "Hair_01", "Hair_01b"], table.GetList(1000002, E_CHARACTER_FORM.HAIR).Select(r => r.PrefabName));
        Assert.Empty(table.GetList(1000004, E_CHARACTER_FORM.FACE));
    }
}
