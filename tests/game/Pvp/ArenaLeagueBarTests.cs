/*
 * Checks that UI_ArenaScore lays its league bar out afresh when the bar's width changes. The
 * season and league rows are loaded first, because the panel's bands come from them, and a
 * hand-built bar, three gauges and an indicator take the place of a prefab. One UpdateInfo call
 * sets the rank at width 100; the later width of 600 is followed by stepped frames alone, so the
 * second layout has to come from the panel's own frame work.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Pvp;

/// <summary>The league bar of the season score panel follows the bar's laid-out width.</summary>
public sealed class ArenaLeagueBarTests : EngineTest
{
    [Fact]
    public void TheBandsAreLaidOutAgainWhenTheBarWidensAfterTheFirstFrame()
    {
        TableHelper.WriteBinary(new List<ArenaSeasonData> { new() { Index = 3, PlayTime = 90, LeagueGroupID = 1 } });
        TableHelper.WriteBinary(new List<ArenaSeasonLeagueData>
        {
            new() { LeagueGroupID = 1, LeagueType = ArenaLeagueType.Minor, DowngradeRangeBegin = 80, DowngradeRangeEnd = 100, UpgradeRangeBegin = 0, UpgradeRangeEnd = 10 },
        });
        ArenaSeasonDataTable.instance.LoadPool();
        ArenaSeasonLeagueDataTable.instance.LoadPool();

        var score = new SceneObject("Score", typeof(RectTransform)).AddComponent<UI_ArenaScore>();
        var bar = new SceneObject("Bar", typeof(RectTransform));
        bar.Transform.SetParent(score.Transform, worldPositionStays: false);
        ((RectTransform)bar.Transform).SizeDelta = new Vector2(100, 20);
        Image Part(string name)
        {
            var part = new SceneObject(name, typeof(RectTransform)).AddComponent<Image>();
            part.Transform.SetParent(bar.Transform, worldPositionStays: false);
            return part;
        }
        score.m_leagueGauges = [Part("Relegation"), Part("Stay"), Part("Promotion")];
        score.m_leagueIndicator = Part("Indicator");

        score.UpdateInfo(new ArenaInformation.Rank { RankSeasonNum = 3, LeagueType = ArenaLeagueType.Minor, RankingOfLeague = 25, TotalRankerCount = 100 });
        Assert.Equal(20f, score.m_leagueGauges[0]!.RectTransform.SizeDelta.X, 3);

        ((RectTransform)bar.Transform).SizeDelta = new Vector2(600, 20);
        Host.StepFrames(2);

        // Each gauge reaches to the end of its band: 20% relegation is 120, 70% stay more makes
        // 540, and the last 10% fills 600.
        Assert.Equal([120f, 540f, 600f], score.m_leagueGauges.Select(g => g!.RectTransform.SizeDelta.X));
        // Rank 25 of 100 is a share of 0.25, and better ranks lie further right: (1 - 0.25) * 600
        // = 450.
        Assert.Equal(450f, score.m_leagueIndicator.RectTransform.AnchoredPosition.X, 3);
    }
}
