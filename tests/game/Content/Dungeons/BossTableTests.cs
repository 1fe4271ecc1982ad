/*
 * Writes small boss tables to a temporary folder and reads them back through the table classes.
 * Creating a table object reads nothing; the rows are loaded at the first lookup, which is also
 * where a bad file shows itself. A test must therefore write its rows before it asks for one.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Content.Dungeons;

public sealed class BossTableTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables;

    public BossTableTests() => m_tables = new TableFolder();

    /// <summary>
    /// The table folder is released before the base class, whose own Dispose is the one called last
    /// here.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    private static BossConfigDataTable Configs(params (int Index, int Lines)[] rows)
    {
        // The offset is derived from the index, so 2901 gives 2.901 and rows stay distinguishable.
        TableHelper.WriteBinary(rows.Select(r => new BossConfigData { Index = r.Index, HpLineCount = r.Lines, DamageEffectOffset = r.Index / 1000f }).ToList());
        return new BossConfigDataTable();
    }

    [Fact]
    public void ABossWithoutARowFallsBackToTheDefaultRowAndWithoutThatToNone()
    {
        var table = Configs((0, 1), (2901, 5));
        Assert.Equal(5, table.GetOrDefault(2901)!.HpLineCount);
        // The row with index 0 is the default. Get ignores it and returns null for an unknown
        // boss.
        Assert.Equal(0, table.GetOrDefault(2999)!.Index);
        Assert.Null(table.Get(2999));

        var withoutDefault = Configs((2901, 5));
        Assert.Null(withoutDefault.GetOrDefault(2999));
    }

    [Fact]
    public void AnEmptyFileIsReadAgainAtTheNextLookupAndATwiceListedBossFailsTheLoad()
    {
        var table = Configs();
        // A load that finds no rows does not count as done, so the same table object sees the row
        // written next.
        Assert.Null(table.Get(0));
        TableHelper.WriteBinary(new List<BossConfigData> { new() { Index = 0, HpLineCount = 2 } });
        Assert.Equal(2, table.Get(0)!.HpLineCount);

        var twice = Configs((7, 1), (7, 2));
        // Building the table with two rows for boss 7 succeeds; the lookup is what throws, and its
        // message names the table.
        var error = Assert.Throws<InvalidDataException>(() => twice.Get(7));
        Assert.Contains("TBL_BOSS_CONFIG", error.Message);
    }

    [Theory]
    [InlineData(2901, true)]
    [InlineData(2902, false)]
    [InlineData(2903, false)]
    public void SupportIsAllowedOnlyAgainstABossWhoseRuleInvites(int boss, bool allowed)
    {
        TableHelper.WriteBinary(new List<FieldBossRuleData> { new() { BossIndex = 2901, CanInvite = 1 }, new() { BossIndex = 2902, CanInvite = 0 } });
        var table = new FieldBossRuleDataTable();
        Assert.Null(table.FieldBossRuleDic);
        // 2902 has a row that forbids it and 2903 has no row; the pattern rejects both, as null
        // does not match it.
        Assert.Equal(allowed, table.GetItemFromPool(boss) is { CanInvite: > 0 });
        Assert.Equal(2, table.FieldBossRuleDic!.Count);
    }

    [Fact]
    public void SupportIsAvailableAtOnceUntilAnAnswerSaysOtherwise()
    {
        var account = new AccountInformation();
        // The unset date lies before 1970, so a comparison with the present finds it already past.
        Assert.True(account.m_fieldBossSupportInfo.m_supportAvaliableDate < DateTime.UnixEpoch);
    }
}
