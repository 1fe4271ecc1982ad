using Hearth;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>
/// Which tab selections of the league ranking list ask the server for a first page: the list's entry asks for the
/// own league as soon as that league is known, the first pick of an empty tab does not, later picks do.
/// </summary>
public sealed class ArenaRankingListEntryTests : TrafficFixture
{
    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    private static bool Asked => PacketLock<CS_ArenaRangeRanker>.IsLock;

    public ArenaRankingListEntryTests()
    {
        Arena.RangeRankerInfo.Value.Clear();
        Arena.RankInfo.Value.LeagueType = ArenaLeagueType.All;
        PacketLock<CS_ArenaRangeRanker>.Unlock();
    }

    private static UI_ArenaRankingListPage NewList() => new SceneObject("Ranking").AddComponent<UI_ArenaRankingListPage>()!;

    /// <summary>The server's page of <paramref name="count"/> rankers of a league, which also frees the request.</summary>
    private static void Answer(ArenaLeagueType league, int count) => PacketFlow_Arena.Recv_SC_ArenaRangeRanker(new SC_ArenaRangeRanker
    {
        eResult = E_RESULT.SUCCESSED,
        league = (E_ARENA_LEAGUE)league,
        rangeBegin = 1,
        rangeEnd = 100,
        snapshotIdx = 1,
        rankerCount = (byte)count,
        ranker = [.. Enumerable.Range(1, count).Select(i => new ArenaCharRanker { charNo = i, charNick = "용사" + i })],
    });

    [Fact]
    public void TheEntryAsksForTheOwnLeagueOnceItIsKnownAndTheFirstOverallPickStaysQuiet()
    {
        var list = NewList();
        list.OnSelectItemTypeIndex(0);
        Assert.False(Asked);

        Arena.RankInfo.Value.LeagueType = ArenaLeagueType.Major;
        list.UpdateScroll();
        Assert.True(Asked);
        Answer(ArenaLeagueType.Major, 3);
        list.UpdateScroll();
        Assert.Equal((3, false), (Arena.RangeRankerInfo.Value.GetCount(ArenaLeagueType.Major), Asked));

        list.OnSelectItemTypeIndex(1);
        Assert.False(Asked);
        list.OnSelectItemTypeIndex(0);
        Assert.False(Asked);
        list.OnSelectItemTypeIndex(1);
        Assert.True(Asked);
    }

    [Fact]
    public void AnEntryWithTheOwnLeagueAlreadyHeldAsksNothing()
    {
        Arena.RankInfo.Value.LeagueType = ArenaLeagueType.Rookie;
        Answer(ArenaLeagueType.Rookie, 2);
        var list = NewList();
        list.OnSelectItemTypeIndex(0);
        list.UpdateScroll();
        Assert.False(Asked);
    }
}
