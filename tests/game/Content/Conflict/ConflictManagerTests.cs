/*
 * Drives the static ConflictManager through OnRecvFromServer and checks its current conflict, its
 * events and its boss rule. The constructor writes the conflict rows, loads them and sets the
 * current scene to map 5001, because a notice is judged against both. Two subscriptions then
 * record what the manager says: m_changes collects state changes and m_stats counts the notices
 * that were taken. The manager is static, so it is cleared before each case and again on disposal.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>
/// The conflict manager fed with notices: which it follows, when its process changes state, what its events say and
/// who may strike the field boss afterwards.
/// </summary>
public sealed class ConflictManagerTests : EngineTest, IDisposable
{
    private const int Field = 5001;
    private readonly TableFolder m_tables = new();
    private readonly List<(E_FIELD_CONFLICT, E_CONFLICT_EVENT_STATE)> m_changes = [];
    private int m_stats;

    public ConflictManagerTests()
    {
        // Rows 1 and 2 share the current map and so compete for it, row 3 belongs to map 1001, and
        // row 9 lies on the current map but has the type NONE. The rows must be written before
        // LoadPool reads them.
        TableHelper.WriteBinary(new List<ConflictData>
        {
            new() { Index = 1, MapIndex = Field, AreaIndex = 50010002, Type = E_FIELD_CONFLICT.AREA_CONQUEST, Title = "점령전", RewardLimitQuestString = "0/0" },
            new() { Index = 2, MapIndex = Field, AreaIndex = 50010002, Type = E_FIELD_CONFLICT.DEATH_MATCH, Title = "섬멸전", RewardLimitQuestString = "0/0" },
            new() { Index = 3, MapIndex = 1001, AreaIndex = 10010002, Type = E_FIELD_CONFLICT.BASE_CONQUEST, Title = "쟁탈전", RewardLimitQuestString = "0/0" },
            new() { Index = 9, MapIndex = Field, Type = E_FIELD_CONFLICT.NONE, RewardLimitQuestString = "0/0" },
        });
        Singleton<ConflictDataTable>.instance.LoadPool();
        Ostrel.Tests.World.SceneTables.Write(new SceneData { SceneID = Field, SceneName = "잿빛 경계 들판", Type = SceneData.SceneType.Field_Conflict });
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = Field, Type = SceneData.SceneType.Field_Conflict };
        // Clear has to come before the two subscriptions, because it drops the listeners too, as
        // the last case here shows.
        ConflictManager.Clear();
        ConflictManager.OnConflictStateChanaged += (type, state) => m_changes.Add((type, state));
        ConflictManager.OnConflictStatReceived += _ => m_stats++;
    }

    void IDisposable.Dispose()
    {
        ConflictManager.Clear();
        m_tables.Dispose();
        // This reaches the Dispose inherited from EngineTest, not the method itself, since an
        // explicit interface implementation can't be called by its simple name. The engine is
        // therefore torn down last, after the manager and the tables.
        Dispose();
    }

    private static SC_ConflictFieldNoti Notice(int index, E_CONFLICT_EVENT_STATE state, int remain = 60, E_REALM winner = E_REALM.NONE) => new()
    {
        conflictIndex = index,
        eventState = state,
        remainedSeconds = remain,
        winRealm = winner,
        empireStats = [new ConflictStat { realm = E_REALM.EMPIRE, userNick = "바람궁수", contributePoint = 3 }],
    };

    [Fact]
    public void ARepeatedStateOnlyMovesTheEndTimeWhileEveryNoticeIsHeard()
    {
        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 120));
        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 30));

        Assert.Equal([(E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.IN_PROGRESS)], m_changes);
        Assert.Equal(2, m_stats);
        // The second notice said 30 seconds, so a value near 30 and not near 120 shows that the
        // end time moved although no second change was raised.
        Assert.InRange(ConflictManager.CurrentRemainSeconds, 29f, 30.5f);
        Assert.Equal("바람궁수", Assert.Single(ConflictManager.EmpireConflictStats!).userNick);
    }

    [Fact]
    public void NoticesOfOtherMapsOfUnknownConflictsAndOfASecondConflictOfTheMapAreDropped()
    {
        // Index 3 has a row, but for map 1001, while index 44 has no row. Both are dropped before
        // either event is raised, so the stat count stays at 0 too.
        ConflictManager.OnRecvFromServer(Notice(3, E_CONFLICT_EVENT_STATE.IN_PROGRESS));
        ConflictManager.OnRecvFromServer(Notice(44, E_CONFLICT_EVENT_STATE.IN_PROGRESS));
        Assert.Empty(m_changes);
        Assert.Equal(0, m_stats);

        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.PRE_EVENT));
        // Conflict 2 is on the right map, but conflict 1 is still being followed, so neither the
        // type nor the PRE_EVENT state may move.
        ConflictManager.OnRecvFromServer(Notice(2, E_CONFLICT_EVENT_STATE.IN_PROGRESS));
        Assert.Equal(E_FIELD_CONFLICT.AREA_CONQUEST, ConflictManager.CurrentConflictType);
        Assert.Equal(E_CONFLICT_EVENT_STATE.PRE_EVENT, ConflictManager.CurrentConflictStateType);
        Assert.Equal(1, ConflictManager.CurrentConflictData!.Index);
    }

    [Fact]
    public void TheStateNoneEndsTheConflictSoTheNextConflictOfTheMapIsFollowed()
    {
        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME));
        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.NONE));
        Assert.Null(ConflictManager.CurrentConflictData);
        // The change to NONE is still announced with the type of the conflict that ended, even
        // though the manager no longer holds its data.
        Assert.Equal((E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.NONE), m_changes[^1]);

        ConflictManager.OnRecvFromServer(Notice(2, E_CONFLICT_EVENT_STATE.PRE_EVENT));
        Assert.Equal(E_FIELD_CONFLICT.DEATH_MATCH, ConflictManager.CurrentConflictType);
    }

    [Fact]
    public void AConflictWithoutAProcessLeavesNothingFollowed()
    {
        // Row 9 passes the map check, but its type NONE has no process, so the manager stays as it
        // was and raises no change.
        ConflictManager.OnRecvFromServer(Notice(9, E_CONFLICT_EVENT_STATE.IN_PROGRESS));

        Assert.Null(ConflictManager.CurrentConflictData);
        Assert.Equal((E_FIELD_CONFLICT.NONE, E_CONFLICT_EVENT_STATE.NONE), (ConflictManager.CurrentConflictType, ConflictManager.CurrentConflictStateType));
        Assert.Empty(m_changes);
    }

    /// <summary>
    /// The first row is the one that allows the strike; each of the others changes one thing in it:
    /// the player's realm, the phase or the winner.
    /// </summary>
    [Theory]
    [InlineData(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, E_REALM.EMPIRE, 1, true)]
    [InlineData(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, E_REALM.EMPIRE, 2, false)]
    [InlineData(E_CONFLICT_EVENT_STATE.POST_PLAY_READY, E_REALM.EMPIRE, 1, false)]
    [InlineData(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, E_REALM.NONE, 1, false)]
    public void OnlyTheWinningRealmMayStrikeTheBossAndOnlyAfterTheFight(E_CONFLICT_EVENT_STATE state, E_REALM winner, int realm, bool enabled)
    {
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = realm } };
        ConflictManager.OnRecvFromServer(Notice(1, state, winner: winner));

        Assert.Equal(enabled, ConflictManager.IsConflictBossEnabled);
    }

    [Fact]
    public void ANewTypeReplacesTheProcessAndTheClearForgetsEverything()
    {
        ConflictManager.OnRecvFromServer(Notice(1, E_CONFLICT_EVENT_STATE.IN_PROGRESS));
        ConflictManager.UIHeight.Value = 116f;

        ConflictManager.Clear();
        ConflictManager.OnRecvFromServer(Notice(2, E_CONFLICT_EVENT_STATE.IN_PROGRESS));

        Assert.Equal(E_FIELD_CONFLICT.DEATH_MATCH, ConflictManager.CurrentConflictType);
        // The one entry comes from the first notice. The notice after Clear does start
        // DEATH_MATCH, but the listener was dropped with the rest, so the list does not grow.
        Assert.Single(m_changes);
        Assert.Equal(0f, ConflictManager.UIHeight.Value);
    }
}
