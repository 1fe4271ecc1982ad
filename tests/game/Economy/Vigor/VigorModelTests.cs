/*
 * Pins down the vigor tables, the observable model fed by server-style reports, and the
 * description text built from them. The constructor loads three tiers and a price list, then
 * attaches listeners that write to one shared list, so the order of notices across the three
 * values can be compared. Tests call UpdateInfo and read that list or the derived properties; some
 * reload the table to change prices under a live model.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Economy.Vigor;

public class VigorModelTests : EngineTest
{
    private static readonly VigorConditionData Empty = new() { Tier = 1, Min = 0, Max = 0, NameTextID = 11, DescTextID = 21, DescFormatTextID = 31 };
    /// <summary>
    /// Overlaps Empty at 0 on purpose of the lookup test: Get(0) must return Empty, the earlier of
    /// the two tiers that hold it.
    /// </summary>
    private static readonly VigorConditionData Tired = new() { Tier = 2, Min = 0, Max = 100, NameTextID = 12, DescTextID = 22, DescFormatTextID = 32 };
    private static readonly VigorConditionData Fresh = new() { Tier = 3, Min = 101, Max = 200, NameTextID = 13, DescTextID = 23, DescFormatTextID = 33 };

    private readonly VigorInformation m_info = new();
    private readonly List<string> m_heard = [];

    public VigorModelTests()
    {
        // Count 2 is listed twice, and the later row counts: the second reset costs 200, not 250.
        VigorDataTable.instance.Load([Empty, Tired, Fresh],
            [new() { Count = 1, Cost = 100 }, new() { Count = 2, Cost = 250 }, new() { Count = 2, Cost = 200 }, new() { Count = 3, Cost = 400 }]);
        m_info.VigorPoint.AddListenerDelegate((v, _) => m_heard.Add("points " + v), false, ParameterType.None);
        m_info.ResetCount.AddListenerDelegate((v, _) => m_heard.Add("resets " + v), false, ParameterType.None);
        m_info.CurrentCondition.AddListenerDelegate((v, _) => m_heard.Add("tier " + v?.Tier), false, ParameterType.None);
    }

    [Theory]
    [InlineData(0u, 100u)]
    [InlineData(1u, 200u)]
    [InlineData(2u, 400u)]
    // No price for a fourth reset: the dearest one.
    [InlineData(3u, 400u)]
    public void AResetCostsThePriceOfTheNextOrdinal(uint used, uint cost) =>
        Assert.Equal(cost, VigorDataTable.instance.GetResetCost(used));

    [Fact]
    public void TheTablesGiveTheCapacityTheDailyLimitAndTheFirstTierHoldingThePoints()
    {
        var table = VigorDataTable.instance;
        // Capacity is the highest Max of the tiers (200), the daily limit the highest Count (3),
        // and the top price the cost at that count (400).
        Assert.Equal((200u, 3u, 400u), (table.MaxVigorPoint, table.ResetDailyLimit, table.MaxVigorResetCost));
        Assert.Same(Empty, table.Get(0));
        Assert.Same(Tired, table.Get(100));
        Assert.Same(Fresh, table.Get(101));
        Assert.Null(table.Get(201));
    }

    [Fact]
    public void AReportIntoAnotherTierTellsThePointsAndCountAgainAfterTheTier()
    {
        m_info.UpdateInfo(150, 1);
        Assert.Equal(["points 150", "resets 1", "tier 3", "points 150", "resets 1"], m_heard);
        // One reset is used, so the price is that of the second.
        Assert.Equal(200u, m_info.ResetCost);
        m_heard.Clear();

        // 120 is still in the 101 to 200 tier and the count is unchanged, so only the points are
        // announced.
        m_info.UpdateInfo(120, 1);
        Assert.Equal(["points 120"], m_heard);
    }

    [Fact]
    public void AnUnchangedReportTellsNobodyButStillPricesTheNextReset()
    {
        m_info.UpdateInfo(150, 1);
        m_heard.Clear();
        // The same tier objects go back in, so only the price of the second reset differs.
        VigorDataTable.instance.Load([Empty, Tired, Fresh], [new() { Count = 2, Cost = 999 }]);
        m_info.UpdateInfo(150, 1);
        Assert.Empty(m_heard);
        Assert.Equal(999u, m_info.ResetCost);
    }

    /// <summary>
    /// Being full does not take away CanReset, as the first row shows; only the used count does,
    /// with 3 of 3 in the second row. One reset remains in the third.
    /// </summary>
    [Theory]
    [InlineData(200u, 0u, true, true, false)]
    [InlineData(0u, 3u, false, false, true)]
    [InlineData(50u, 2u, false, true, false)]
    public void TheModelSaysWhetherItIsFullMayResetAndIsLow(uint points, uint resets, bool full, bool canReset, bool low)
    {
        m_info.UpdateInfo(points, resets);
        Assert.Equal((full, canReset, low), (m_info.IsFull, m_info.CanReset, m_info.IsLowVigor));
    }

    [Fact]
    public void ABrokenDescriptionFormatShowsTheFormattingError()
    {
        TableHelper.WriteBinary(new List<TextData>
        {
            new() { TextID = 12, m_Text = "지침" }, new() { TextID = 22, m_Text = "보상이 줄어듭니다." },
            new() { TextID = 32, m_Text = "{0} {1}/{2} {3}" }, new() { TextID = 33, m_Text = "{9}" },
        });
        TextDataTable.instance.LoadPool();
        var manager = new VigorManager();
        // The maximum shown is the tier's own 100, not the table's capacity of 200.
        Assert.Equal("지침 35/100 보상이 줄어듭니다.", manager.GetStateFormattedDesc(Tired, 35));
        // The expected message is taken from a real failure, so it matches the runtime's wording
        // and language. Index 9 is out of range for four arguments.
        var broken = Assert.Throws<FormatException>(() => string.Format("{9}", "", 150u, 200u, ""));
        Assert.Equal(broken.Message, manager.GetStateFormattedDesc(Fresh, 150));
    }
}
