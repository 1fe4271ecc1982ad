/*
 * Instantiates the arena lobby with its screen code running, lets the tab control make its first
 * selection, then feeds a ranker reply into the shared user data and reads the rows shown. No
 * connection takes part: the test calls the storage's receive handler itself. The storage is
 * static and separate from the engine, so the rankers are cleared both before and after each test.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Arena;
using Share;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The arena page's league list: its tab control's own first selection is the list's entry, and the rankers held show as rows.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ArenaRankingListLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public ArenaRankingListLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        UserDataStorage.ArenaInfo.RangeRankerInfo.Value.Clear();
        // Fixes the player's own league, so the league that the list picks on entry has a known
        // answer.
        UserDataStorage.ArenaInfo.RankInfo.Value.LeagueType = ArenaLeagueType.Rookie;
    }

    public void Dispose()
    {
        UserDataStorage.ArenaInfo.RangeRankerInfo.Value.Clear();
        Engine.Reset();
    }

    [Fact]
    public void TheOwnLeaguesRankersShowAsRowsOnceTheyArrive()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var arena = EngineObject.Instantiate(ArenaLobbyLayout.Recipe.Build(), canvas.Transform, worldPositionStays: false).GetComponent<UI_Arena>()!;
        var list = arena.m_pageRankingInfo!;
        m_host.StepFrames(3);
        // Nothing here enters the list by hand, so only the frames just run can have set this
        // flag.
        Assert.True(list.m_isEntered, "the tab control's first selection never reached the list");
        Assert.Equal(ArenaLeagueType.Rookie, list.m_leagueType);

        UserDataStorage.ArenaInfo.RangeRankerInfo.Value.OnRecv_SC_ArenaRangeRanker(new SC_ArenaRangeRanker
        {
            eResult = E_RESULT.SUCCESSED, league = (E_ARENA_LEAGUE)ArenaLeagueType.Rookie, rangeBegin = 1, rangeEnd = 100, snapshotIdx = 1,
            rankerCount = 2, ranker = [new ArenaCharRanker { charNo = 1, charNick = "붉은매", rankScore = 60 }, new ArenaCharRanker { charNo = 2, charNick = "푸른늑대", rankScore = 30 }],
        });
        list.UpdateScroll();
        m_host.StepFrames(3);
        // Rows that are not active in the hierarchy are left out, so the count covers only those
        // on show, and the first must carry the ranker with score 60.
        var shown = list.m_rankViewItemList.Where(row => row.SceneObject.ActiveInHierarchy).Select(row => row.m_txtLevelAndID!.Text).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains("붉은매", shown[0], StringComparison.Ordinal);
    }
}
