using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The stats that item options grant: table items at their minimum and merged, inventory items by their level.</summary>
[Collection(TableCollection.Name)]
public sealed class StatusTableTests : IDisposable
{
    private const int Sword = 9001;
    private const int AttackOption = 501;
    private const int CriticalOption = 502;

    private readonly TableFolder m_tables = new();

    public StatusTableTests()
    {
        StatusTemplates.Load();
        TableHelper.WriteBinary(new List<ItemOptionData>
        {
            new() { Index = AttackOption, StatusIndex = (int)T.Attack, Grade = 2, ValueMin1 = 15, ValueMax1 = 20, ValueMin3 = 10, ValueMax3 = 300 },
            new() { Index = CriticalOption, StatusIndex = (int)T.CriticalRatio, Grade = 4, ValueMin1 = 250, ValueMax1 = 260, ValueMin3 = 100, ValueMax3 = 390 },
        });
        ItemOptionDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = Sword, grade = 3, OptionIndex1 = AttackOption, OptionIndex2 = AttackOption, OptionIndex3 = CriticalOption },
        });
        ItemDataTable.instance.LoadPool();
    }

    public void Dispose()
    {
        TableHelper.WriteBinary(new List<ItemData>());
        ItemDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemOptionData>());
        ItemOptionDataTable.instance.LoadPool();
        StatusTemplates.Clear();
        m_tables.Dispose();
    }

    private static (int Index, float Value, int Grade)[] Stats(List<StatusData> stats) =>
        [.. stats.Select(stat => (stat.Index, MathF.Round(stat.Value, 4), stat.OptionGrade))];

    [Fact]
    public void ATableItemGivesItsFixedOptionsAtTheirMinimumMergedPerKind()
    {
        var stats = StatusDataTable.instance.GetItems_FromItemOptions_Fixed(ItemDataTable.instance.GetItemFromPool(Sword)!);
        // The minimum is divided as a whole number: 250 over 100 is 2, shown as 2%.
        Assert.Equal([((int)T.Attack, 30f, 0), ((int)T.CriticalRatio, 0.02f, 0)], Stats(stats));
    }

    [Theory]
    [InlineData(1, 10f, 0.01f)]
    [InlineData(30, 300f, 0.039f)]
    public void AnInventoryItemShowsEachOptionByItsLevelFromTheGradesMinimumToItsMaximum(int level, float attack, float critical)
    {
        var sword = new InvenItem { dwItemIndex = Sword, nLv = level, pOptionIndex = [CriticalOption] };
        var stats = StatusDataTable.instance.GetItems_FromInvenItemOptions(sword, false);
        Assert.Equal(
            [((int)T.Attack, attack, 2), ((int)T.Attack, attack, 2), ((int)T.CriticalRatio, critical, 4), ((int)T.CriticalRatio, critical, 4)],
            Stats(stats));
        Assert.Empty(StatusDataTable.instance.GetItems_FromInvenItemOptions(new InvenItem { nLv = level }, false));
    }
}
