/*
 * Checks the arithmetic and the texts of the stat model: StatusData for one stat, StatusCollection
 * for a set of them, and the table that supplies templates. Table values are rough integers, which
 * SetRoughValue caps and scales into the floats that the ratings and display texts use. The
 * template table is static, so it is loaded before and cleared after each test, and the collection
 * attribute keeps these tests from running alongside others of the same collection. Tests clone
 * pool entries before changing them, because the pool is shared.
 */
using Ostrel.Tests.Data;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The stat model: value encoding, capped merging, the two ratings and the display texts.</summary>
[Collection(TableCollection.Name)]
public sealed class StatusModelTests : IDisposable
{
    private readonly TableFolder m_tables = new();

    public StatusModelTests() => StatusTemplates.Load();

    public void Dispose()
    {
        StatusTemplates.Clear();
        m_tables.Dispose();
    }

    [Fact]
    public void ABareCollectionHoldsEveryKindAtZero()
    {
        var bare = StatusCollection.Create();

        Assert.Equal(Enumerable.Range(1, 36), bare.Select(status => status.Index));
        Assert.All(bare, status => Assert.Equal(0f, status.Value));
        // A new collection starts with its flag raised.
        Assert.True(bare.m_needUpdateStatusCurrent);
        // Given values are assigned by position, and the collection holds as many stats as there
        // are values, here two.
        Assert.Equal([3f, 4f], StatusCollection.Create([3f, 4f]).Select(status => status.Value));
    }

    [Fact]
    public void PercentageContributionsAddAsFractions()
    {
        var full = StatusTemplates.Full();
        var option = StatusDataTable.instance.GetItemFromPool((int)T.AttackRatio).Clone();
        // For a percentage stat 10000 rough units make 1, so 550 becomes 0.055. Adding it twice
        // gives 0.11, shown as 11%.
        option.SetRoughValue(550);

        full.AddItem(option);
        full.AddItem(option);

        Assert.Equal(0.11f, full.GetValue(T.AttackRatio), 5);
        Assert.Equal("11%", full[T.AttackRatio]!.GetDisplayString());
    }

    [Fact]
    public void AnAppendedEntryIsACopy()
    {
        var collection = new StatusCollection();
        var mine = StatusTemplates.Template(1);
        mine.Value = 7f;

        collection.AddItem(mine);
        mine.Value = 99f;

        Assert.Equal(7f, collection.GetValue(T.Attack));
        // A missing stat gives null from the indexer and -1 from IndexAt, whereas GetValue throws
        // KeyNotFoundException. Callers that are unsure should look it up first.
        Assert.Null(collection[T.Defence]);
        Assert.Equal(-1, collection.IndexAt(T.Defence));
    }

    [Fact]
    public void MergingStopsAtTheCapAndReportsNoChangeThere()
    {
        var collection = new StatusCollection();
        var capped = StatusTemplates.Template(1);
        capped.MaxValue = 10;
        // The first entry brings the cap of 10 into the collection, so merging 25 onto its 0 stops
        // at 10.
        collection.AddItem(capped);
        var big = StatusTemplates.Template(1);
        big.Value = 25f;

        collection.AddItem(big);
        Assert.Equal(10f, collection.GetValue(T.Attack));
        Assert.True(collection.m_needUpdateStatusCurrent);

        // The value is already 10 and stays there. The merge lowers the flag that the previous one
        // had raised, so the flag speaks for the latest merge.
        collection.AddItem(big);
        Assert.False(collection.m_needUpdateStatusCurrent);
    }

    [Fact]
    public void ARoughValueIsCappedThenScaled()
    {
        var percent = StatusDataTable.instance.GetItemFromPool((int)T.CriticalRatio).Clone();
        // The cap is in rough units: 50000 is cut to 10000 and then scaled to 1. Scaling first
        // would give 5, which a cap of 10000 would let through.
        percent.SetRoughValue(50000);
        Assert.Equal(1f, percent.Value);

        percent.SetRoughValue(1000);
        Assert.Equal(0.1f, percent.Value, 6);
    }

    [Fact]
    public void SettingAValueRaisesTheFlagOnlyOnAChange()
    {
        var full = StatusTemplates.Full();
        // The flag is lowered by hand so that the next two calls show which of them raises it;
        // writing 0 over 0 does not.
        full.m_needUpdateStatusCurrent = false;

        full.SetValue(T.HP, 0f);
        Assert.False(full.m_needUpdateStatusCurrent);
        full.SetValue(T.HP, 12f);
        Assert.True(full.m_needUpdateStatusCurrent);
        Assert.Throws<KeyNotFoundException>(() => new StatusCollection().GetValue(T.HP));
    }

    [Fact]
    public void RatingsFollowTheirFormulas()
    {
        var full = StatusTemplates.Full();
        full.SetValue(T.Attack, 100f);
        // The cooldown term adds half even at a cooldown ratio of 0.
        Assert.Equal(150, full.GetTotalAttack([]));
        // A null entry in the list is passed over and leaves the rating at 150.
        Assert.Equal(150, full.GetTotalAttack([null]));

        // Clearing resets the values but keeps the entries, so the stats can be set again straight
        // away.
        full.ClearValues();
        full.SetValue(T.Defence, 100f);
        Assert.Equal(100, full.GetTotalDefence());

        full.SetValue(T.HP, 1234.9f);
        // The fraction is cut off, not rounded: 1234.9 gives 1234.
        Assert.Equal(1234, full.GetTotalHp());
    }

    [Fact]
    public void ARatingPastTheEdgeOfItsFormulaShowsZero()
    {
        var full = StatusTemplates.Full();
        full.SetValue(T.Attack, 100f);
        // A ratio of 1 is the edge itself, and there the rating is a plain 0 despite an attack of
        // 100. Evasion does the same to defence below.
        full.SetValue(T.CooltimeRatio, 1f);
        Assert.Equal(0, full.GetTotalAttack([]));

        full.SetValue(T.Defence, 100f);
        full.SetValue(T.EvasionRatio, 1f);
        Assert.Equal(0, full.GetTotalDefence());
    }

    /// <summary>
    /// The sign is dropped, a zero gives an empty text and thousands are grouped. A divisor of 10
    /// allows one decimal, so -12.5 shows as 12.5. With the percent mark 0.055 is shown as 5.5%,
    /// and a whole 3 gets no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(10, 0, -12.5f, "12.5")]
    [InlineData(1, 0, 0f, "")]
    [InlineData(1, 0, 1234f, "1,234")]
    [InlineData(100, 1, 0.055f, "5.5%")]
    [InlineData(100, 0, 3f, "3")]
    public void DisplayTextsShowTheMagnitude(int divisor, int percent, float value, string expected)
    {
        var status = new StatusData { DecimalDevision = divisor, ShowPercent = percent };
        Assert.Equal(expected, status.GetDisplayString(value));
    }

    [Fact]
    public void ComparedTextsColourTheChange()
    {
        var five = new StatusData { Value = 5f };
        var three = new StatusData { Value = 3f };
        Assert.Equal("5 (0)", five.GetDisplayStringWithOther(five.Clone()));
        // The change is this value minus the other, 5 - 3 = 2. The arrow carries the direction, so
        // the number itself has no sign, and an equal value gets no colour.
        Assert.Equal("5 <color=#3Cf0B4>(▲2)</color>", five.GetDisplayStringWithOther(three));
        Assert.Equal("3 <color=#FF3200>(▼2)</color>", three.GetDisplayStringWithOther(five));

        // The step version returns the value alone and puts the change into the ref argument,
        // replacing whatever was there; the "x" proves that.
        string addVal = "x";
        Assert.Equal("5", five.GetDisplayStringWithOtherStep(three, 1f, ref addVal));
        Assert.Equal("<color=#3Cf0B4>(▲2)</color>", addVal);

        Assert.Equal("<color=#FF3200FF>▼1,500</color>", StatusData.GetDisplayString_RichTotalDelta(-1500, "-"));
        // The second argument is the text returned for a change of 0.
        Assert.Equal("-", StatusData.GetDisplayString_RichTotalDelta(0, "-"));
        Assert.Equal("<color=#3CF0B4FF>(▲12)</color>", StatusData.GetDisplayString_RichTotalDeltal_WithRoundBrackets(12, ""));
    }

    [Fact]
    public void LoadingAppliesEachDefault()
    {
        // The constructor has already loaded the templates, so they are loaded again with an
        // edited entry. The rough default of 15000 becomes 1.5, and the maximum is raised with it
        // so that the cap does not cut it.
        StatusTemplates.Load(templates => (templates[19].DefaultValue, templates[19].MaxValue) = (15000, 100000));
        Assert.Equal(1.5f, StatusDataTable.instance.GetItemFromPool((int)T.CriticalDamageRatio).Value);
    }

    [Fact]
    public void APassiveSkillGivesTheStatPairsOfItsLearnedLevelAndNothingUnlearned()
    {
        StatusTemplates.Load();
        var skill = new SkillPassive
        {
            LevelDatas =
            [
                new SkillPassiveLevelData { Level = 1, StatusIndex01 = (int)T.Attack, StatusValue01 = 10 },
                new SkillPassiveLevelData
                {
                    Level = 2, StatusIndex01 = (int)T.Attack, StatusValue01 = 300, StatusIndex02 = 0, StatusValue02 = 50,
                    StatusIndex03 = (int)T.CriticalRatio, StatusValue03 = 250,
                },
            ],
        };

        // No level has been set, so no row matches and the result is empty. The level 1 row is not
        // used as a fallback.
        Assert.Empty(StatusDataTable.instance.GetItems_FromPassiveSkill(skill));

        skill.Level = 2;
        var stats = StatusDataTable.instance.GetItems_FromPassiveSkill(skill);

        // The second pair has a value of 50 but a stat index of 0, so it is skipped.
        Assert.Equal([(int)T.Attack, (int)T.CriticalRatio], stats.Select(stat => stat.Index));
        // The level 2 row stands alone: attack is 300, not 10 + 300. Attack is taken as it is,
        // while the critical ratio is scaled, 250 / 10000 = 0.025.
        Assert.Equal(300f, stats[0].Value);
        Assert.Equal(0.025f, stats[1].Value, 5);
        // The templates keep their defaults.
        Assert.Equal(0f, StatusDataTable.instance.GetItemFromPool((int)T.Attack).Value);
    }
}
