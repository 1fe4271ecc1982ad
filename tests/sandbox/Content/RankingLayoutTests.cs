/*
 * Checks two ranking layouts on a headless engine: the reward popup and the ranking page. The
 * popup is given its rows directly and left to run for a few frames, while the page is filled by
 * its recipe's Sample, for which the data tables are written and loaded first.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Pvp;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The reward list of a ranking board, a row per reward in table order, and the page's sample standing.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class RankingLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public RankingLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void TheRewardListShowsARowForEachRewardOfTheBoard()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var popup = EngineObject.Instantiate(RankingLayouts.RewardInfo.Build(), canvas.Transform, worldPositionStays: false).GetComponent<UI_RankRewardInfoPopup>()!;
        var rows = new[] { "1/1", "2/3", "4/10" }.Select((range, i) => new RankRewardData { RankRewardIndex = i + 1, RankRewardRange = range }).ToList();
        // The rows are made by hand and not loaded from a table, so Derive is called here before
        // the popup reads them.
        rows.ForEach(row => row.Derive());
        popup.m_scrollData = rows;
        m_host.StepFrames(4);
        // Cells that are dead or inactive are left out. The texts are sorted, so this checks which
        // rows show and not where they stand. The third range opens at 4, yet its cell is expected
        // to read 3.
        var shown = popup.m_scrollItems.Where(cell => cell.IsAlive() && cell.SceneObject.ActiveInHierarchy).Select(cell => cell.m_txtGrade!.Text).Order();
        Assert.Equal(["1", "2", "3"], shown);
    }

    [Fact]
    public void ThePagesSampleStandingNamesTheCharacterRankedFourthWithItsLevelAndClass()
    {
        // The tables are written before LoadPool reads them, and both come before Sample. The
        // reward table is written too, though empty.
        TableHelper.WriteBinary(new List<RankData> { new() { RankIndex = Share.E_RANK_INDEX.SUM_ATK_DEF, RankName = "전투력", ScoreUnitText = "점" } });
        TableHelper.WriteBinary(new List<RankRewardData>());
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = 1000004, Name = "가디언" } });
        RankDataTable.instance.LoadPool();
        RankRewardDataTable.instance.LoadPool();
        CharacterDataTable.instance.LoadPool();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var page = EngineObject.Instantiate(RankingLayouts.Page.Build(), canvas.Transform, worldPositionStays: false);
        RankingLayouts.Page.Sample(page);
        m_host.StepFrames(4);
        var board = page.GetComponentInChildren<UI_RankingBoard>(includeInactive: true)!;
        // The class text must equal the name in the character row written above, while the level
        // and the player's name appear in no table here and come with the sample.
        Assert.Equal(("Lv47 새벽별", "가디언"), (board.m_txtMyNameAndLevel!.Text, board.m_txtMyJob!.Text));
    }
}
