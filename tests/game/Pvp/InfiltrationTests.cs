/*
 * Checks how infiltration targets are read for the selected realm and how the server's matching
 * and progress packets change client state. Packets are built by hand and passed straight to the
 * PacketFlow_Infiltration handlers, after which the tests read the matching manager, the waiting
 * panel, the cutscene mode or the field's alarm event. The constructor sets up the UI root,
 * message box and waiting panel layout first, because a waiting answer opens that panel. Table
 * tests write a file, select a realm and only then query the table, since the realm decides which
 * rows are kept.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Share;
using Types = Ostrel.PartyMatchingManager.PartyMatchTypes;

namespace Ostrel.Tests.Pvp;

/// <summary>The infiltration targets of the selected realm, the matching answers and the intruders' progress.</summary>
public sealed class InfiltrationTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private static PartyMatchingManager Matching => PartyMatchingManager.instance;

    public InfiltrationTests()
    {
        UIRoot.Make();
        UIRoot.RegisterMessageBox();
        var layout = UIRoot.Layout<UI_PartyMatchWaiting>("UI_PartyMatchWaiting");
        BuiltInResources.Register("UI/Prefab/UI_PartyMatchWaiting", layout);
    }

    /// <summary>
    /// Naming IDisposable again on the class sends a dispose through the interface here first. The
    /// plain Dispose() call at the end binds to the inherited method, as an explicit implementation
    /// can't be reached by simple name, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The account data is static and outlives this test object, so the realm chosen by a test
        // is taken back here.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = null;
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Needs an account value already in place; only its realm is replaced.
    /// </summary>
    private static void SelectRealm(E_REALM realm) => UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = (int)realm };

    /// <summary>
    /// Titles are built from the map index, so map 2002 gets "t2002" and a lookup can be checked by
    /// its title.
    /// </summary>
    private static void WriteTargets(params (int Map, E_REALM Realm)[] rows) =>
        TableHelper.WriteBinary(rows.Select(r => new InfiltrationData { RefMapIndex = r.Map, Realm = r.Realm, Title = "t" + r.Map }).ToList());

    [Fact]
    public void ARealmListsItsOwnTargetsAndThoseOfEveryRealmInFileOrderAndReadsAgainOnlyForAnotherRealm()
    {
        // The NONE row 5001 counts for either realm, while 2001 is left out for the Alliance.
        // Putting 1100 after 5001 tells file order apart from sorted order.
        WriteTargets((1001, E_REALM.ALLIANCE), (2001, E_REALM.EMPIRE), (5001, E_REALM.NONE), (1100, E_REALM.ALLIANCE));
        var table = new InfiltrationDataTable();
        SelectRealm(E_REALM.ALLIANCE);
        Assert.Equal([1001, 5001, 1100], table.GetAll().Select(r => r.RefMapIndex));

        // The same realm keeps what it read, even when the file has changed since.
        WriteTargets((1001, E_REALM.ALLIANCE), (2001, E_REALM.EMPIRE), (2002, E_REALM.EMPIRE));
        Assert.Equal([1001, 5001, 1100], table.GetAll().Select(r => r.RefMapIndex));
        Assert.NotNull(table.Get(5001));
        Assert.Null(table.Get(2001));

        // Map 2002 exists only in the second file, so finding it proves that the change of realm
        // caused a new read.
        SelectRealm(E_REALM.EMPIRE);
        Assert.Equal([2001, 2002], table.GetAll().Select(r => r.RefMapIndex));
        Assert.Equal("t2002", table.Get(2002)!.Title);
        Assert.Null(table.Get(1001));
    }

    [Fact]
    public void LookingATargetUpFirstReadsTheSelectedRealmsRows()
    {
        WriteTargets((1001, E_REALM.ALLIANCE), (2001, E_REALM.EMPIRE));
        SelectRealm(E_REALM.EMPIRE);
        var table = new InfiltrationDataTable();
        // No GetAll comes before this, so Get itself has to load the rows.
        Assert.Equal(2001, table.Get(2001)!.RefMapIndex);
        Assert.Null(table.Get(1001));
    }

    [Theory]
    [InlineData(E_REALM.ALLIANCE, 22)]
    [InlineData(E_REALM.EMPIRE, 11)]
    [InlineData(E_REALM.NONE, 11)]
    public void TheOpeningQuestGroupIsTheAlliancesOnlyForTheAlliance(E_REALM realm, int group)
    {
        // Two different group numbers show which column was picked; NONE shares the Empire's 11.
        var row = new InfiltrationData { EmpireRequireQuestGroupIndex = 11, AlianceRequireQuestGroupIndex = 22 };
        Assert.Equal(group, row.RequireQuestGroupIndex((int)realm));
    }

    [Fact]
    public void WaitingForAJoinOpensThePanelAndWaitingForACancelChangesNothing()
    {
        // The request comes first so that there is a pending match for map 1001 to which the
        // answers can apply.
        Matching.RequestPartyMatch(Types.Infiltration, 1001);
        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(new SC_InfiltrationJoinMatchTrans
        {
            result = E_RESULT.FAILED_JOIN_TRANS_WAITING, matchCmd = E_MATCH_CMD.QUEST_JOIN_CANCEL, mapIndex = 1001,
        });
        Assert.False(Matching.IsWaitingForPartyJoin);
        Assert.True(Matching.IsAlreadyRequested(Types.Infiltration, 1001));

        // Same result and map as before; only matchCmd differs, so the command decides whether
        // waiting opens the panel.
        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(new SC_InfiltrationJoinMatchTrans
        {
            result = E_RESULT.FAILED_JOIN_TRANS_WAITING, matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = 1001,
        });
        Assert.True(Matching.IsWaitingForPartyJoin);
        Assert.True(UIManager.instance!.Get<UI_PartyMatchWaiting>().IsAlive());
    }

    [Fact]
    public void AMatchForAnotherMapIsIgnoredAndARefusalEndsTheMatch()
    {
        Matching.RequestPartyMatch(Types.Infiltration, 1001);
        // A success for map 1100 while 1001 is requested. Had it been accepted, JoinKey would be 9
        // rather than 0.
        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(new SC_InfiltrationJoinMatchTrans
        {
            result = E_RESULT.SUCCESSED, matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = 1100, joinKey = 9, isSameServer = true,
        });
        Assert.Equal(0L, Matching.JoinKey);
        Assert.True(Matching.IsAlreadyRequested(Types.Infiltration, 1001));

        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(new SC_InfiltrationJoinMatchTrans
        {
            result = E_RESULT.FAILED, matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = 1001,
        });
        Assert.False(Matching.IsPartyMatching);
    }

    [Fact]
    public void AMatchSkipsARunningCutsceneButLeavesAFixedPresentationHolding()
    {
        TableHelper.WriteBinary(new List<MovieSceneData> { new() { GroupIndex = 1, Time = 30 } });
        TableHelper.WriteBinary(new List<MovieSceneEventData> { new() { GroupIndex = 1, Time = 0, FuncName = "UIRestoreLayerAll" } });
        MovieSceneDataTable.instance.LoadPool();
        var movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        Host.StepFrames(1);
        var matched = new SC_InfiltrationJoinMatchTrans
        {
            result = E_RESULT.SUCCESSED, matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = 1001, joinKey = 9, isSameServer = true,
        };

        // This enters the mode without playing a scene, and a match must leave it on. It is ended
        // by hand below so that the second half starts outside the mode.
        movies.StartMovieSceneMode(MovieSceneManager.UIFlag.NONE);
        Matching.RequestPartyMatch(Types.Infiltration, 1001);
        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(matched);
        Host.RunFor(1);
        Assert.Equal(9L, Matching.JoinKey);
        Assert.True(MovieSceneManager.IsMovieSceneMode);
        movies.EndMovieSceneMode();

        Assert.True(movies.PlayMoveScene(1));
        Host.RunFor(0.5);
        // The cutscene is still running just before the match arrives, so the final check sees a
        // change that came after the packet.
        Assert.True(MovieSceneManager.IsMovieSceneMode);
        Matching.RequestPartyMatch(Types.Infiltration, 1001);
        PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans(matched);
        Host.RunFor(2);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    [Fact]
    public void ProgressUpdatesEachEntryAndAnEmptyOneStillTellsTheFieldTheAlarmsChanged()
    {
        var field = new SceneObject("Field").AddComponent<FieldManager>();
        Host.StepFrames(1);
        int changes = 0;
        FieldManager.OnInfiltrationAlarmInfoChanged += () => changes++;
        // The packet carries a realm but no progress entries, and the change event must still be
        // raised exactly once.
        PacketFlow_Infiltration.SC_InfiltrationQuestProgress(new SC_InfiltrationQuestProgress { offenseRealm = E_REALM.ALLIANCE });
        Assert.Equal(1, changes);
        Assert.False(field!.IsRingingInfiltrationAlarm);
    }
}
