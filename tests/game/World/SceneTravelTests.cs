/*
 * Drives scene moves and follow requests through SceneManager against a session whose answers are
 * pushed by hand. No scene is really loaded: m_loads records the target each time a load starts,
 * and a held PacketLock shows that a request went out and is still waiting. A typical test asks
 * for a move, checks the lock, passes an answer to Receive and then reads m_loads. The constructor
 * stands the player in Field, so the moves start from there unless a test replaces the current
 * scene.
 */
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Net;
using QarnLib;
using Share;

namespace Ostrel.Tests.World;

/// <summary>Moves out of a field, asked moves and follows, on a game connection whose answers the tests push.</summary>
public sealed class SceneTravelTests : TrafficFixture, IDisposable
{
    private const int Lobby = 100;
    private const int Field = 1001;
    private const int OtherField = 1002;
    private const int Dungeon = 3001;

    private readonly SceneManager m_scenes;
    private readonly Session m_session;
    /// <summary>
    /// Targets of the loads in the order they started; empty means that no move has got as far as
    /// loading.
    /// </summary>
    private readonly List<int> m_loads = [];

    public SceneTravelTests()
    {
        // Only OtherField allows revenge, and no dungeon rule is written for Dungeon; separate
        // tests rely on each.
        SceneTables.Write(
            new SceneData { SceneID = Lobby, Type = SceneData.SceneType.Lobby, SceneFileName = "Lobby", SceneName = "로비" },
            new SceneData { SceneID = Field, Type = SceneData.SceneType.Field, SceneFileName = "F1", SceneName = "들판" },
            new SceneData { SceneID = OtherField, Type = SceneData.SceneType.Field, SceneFileName = "F2", SceneName = "고개", IsRevenge = 1 },
            new SceneData { SceneID = Dungeon, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1", SceneName = "수로" });
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true));
        // As after the start-up: the manager builds no scene of its own when it starts.
        App.GameAppTests.IntroUsed = true;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // Set directly instead of loading, which makes Field the place that has to be left.
        m_scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(Field);
        // The event carries no argument, so the target is read from the manager, which must have
        // set its load id by then.
        m_scenes.OnSceneLoadStart += () => m_loads.Add(m_scenes.GetLoadSceneID());
        m_session = OpenGameSession();
        Host.StepFrames(1);
    }

    /// <summary>
    /// Hides the inherited method; since the class lists IDisposable again, disposal through the
    /// interface comes here too and then goes on to the base.
    /// </summary>
    public new void Dispose()
    {
        CharacterManager.ClearCharacterList();
        base.Dispose();
    }

    private void Receive(Packet packet) => Receive(m_session, packet);

    [Fact]
    public void AMoveFromAFieldWaitsForTheLeaveAnswerAndASecondMoveMeanwhileIsRefused()
    {
        // The move asks the server to leave the field first, so the lock is held and nothing loads
        // yet.
        m_scenes.GoToNextScene(OtherField, false);
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        Assert.Empty(m_loads);

        m_scenes.GoToNextScene(Lobby, false);
        Receive(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });

        // A single entry shows both halves: the answer released the first move, and the refused
        // one was not queued behind it.
        Assert.Equal([OtherField], m_loads);
    }

    [Fact]
    public void AMoveToTheCurrentSceneSendsNothing()
    {
        var args = new SceneManager.JoinSceneArgs();
        m_scenes.GoToNextScene(Field, args);
        // The args object carries the reason back to the caller, since the call itself raises
        // nothing.
        Assert.Equal(SceneManager.JoinSceneArgs.Result.SameScene, args.result);
        Assert.False(PacketLock<CS_DisconnectHost>.IsLock);

        // A party match into the map the player stands in moves anyway.
        m_scenes.GoToNextScene(Field, true);
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        Receive(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
        Assert.Equal([Field], m_loads);
    }

    [Fact]
    public void ADungeonWithoutItsRuleIsRefusedBeforeTheFieldIsLeft()
    {
        // The rule is checked before the leave request is sent; otherwise the player would be out
        // of the field with nowhere to go.
        m_scenes.GoToNextScene(Dungeon, false);
        Assert.False(PacketLock<CS_DisconnectHost>.IsLock);
        Assert.Contains(Logged, l => l.Message.Contains("IndunRuleData[3001] is null.", StringComparison.Ordinal));
        Assert.Empty(m_loads);
    }

    [Fact]
    public void AnAskedMoveReportsWhetherTheMoveReallyStarted()
    {
        var answers = new List<bool>();
        // Asking for the current scene answers false at once, without putting the question to the
        // player.
        m_scenes.AskToMoveScene(Field, answers.Add);
        Assert.Equal([false], answers);
        Assert.Null(ShownBox);

        m_scenes.AskToMoveScene(OtherField, answers.Add);
        // The question takes the destination's name from its table row.
        Assert.Equal(("확인", "[고개](으)로 이동하시겠습니까?"), ShownBox);
        // Another move got there first: the one asked about is refused, and the question hears so.
        m_scenes.GoToNextScene(Lobby, false);
        // Agreeing comes too late, because the move to the lobby already waits for its leave
        // answer; the frames let the box deliver the click.
        Ui.Get<UI_NMessageBox>()!.OnClickOK();
        Host.StepFrames(2);
        // The second false belongs to the question, so an asker hears of a refusal even after the
        // player has said yes.
        Assert.Equal([false, false], answers);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AMapEventIntoADungeonAsksForItsInformationUnlessTheEntryScreenIsUp(bool entryUp, bool asks)
    {
        // Registered in both cases, since the entry screen is created from this layout.
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_DungeonEnter", Ostrel.Tests.UI.UIRoot.Layout<UI_DungeonEnter>("UI_DungeonEnter"));
        if (entryUp)
            Assert.NotNull(Ui.New<UI_DungeonEnter>());
        m_scenes.OnGoToScene(new MapEventData { AgentID = 9, TargetType = MapEventData.ObjectType.Scene, EventAction = MapEventData.ActionType.GoToScene, ActionField = Dungeon });
        // The lock stands for the dungeon information request; with the entry screen up, no second
        // request is sent.
        Assert.Equal(asks, PacketLock<CS_IndunInfo>.IsLock);
    }

    [Fact]
    public void AFollowOnAnotherServerAsksOnlyOnceThatServerHasTakenThePlayerOver()
    {
        Assert.True(m_scenes.RequestFollow(1, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));
        // Only one follow may be pending, so even an identical request is refused.
        Assert.False(m_scenes.RequestFollow(1, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));

        // Accepting the change only names the new server; the follow has to wait until that server
        // reports itself prepared.
        Receive(new SC_ChangeServer { result = E_RESULT.SUCCESSED, serverIp = "127.0.0.1", serverPort = 1 });
        // An answer before the change completed belongs to no request of this follow.
        Receive(new SC_JoinFieldFollowReq { result = E_RESULT.SUCCESSED, mapIndex = OtherField, destUserNo = 5, destCharNo = 6 });
        // The premature answer is ignored although it names the same user and character as the
        // follow.
        Assert.Empty(m_loads);

        Receive(new SC_ChangedServerIsPrepared { result = E_RESULT.SUCCESSED });
        // The same answer now counts, because the prepared message made the manager send its own
        // follow request.
        Receive(new SC_JoinFieldFollowReq { result = E_RESULT.SUCCESSED, mapIndex = OtherField, destUserNo = 5, destCharNo = 6 });
        Assert.Equal([OtherField], m_loads);
        // Cleared on completion, so that another follow can be made.
        Assert.False(m_scenes.followRequested);
    }

    [Fact]
    public void AFollowWhoseNewServerRefusesThePlayerAsksNothingThereAndLeavesTheNextFollowFree()
    {
        Assert.True(m_scenes.RequestFollow(1, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));
        Receive(new SC_ChangeServer { result = E_RESULT.SUCCESSED, serverIp = "127.0.0.1", serverPort = 1 });
        Receive(new SC_ChangedServerIsPrepared { result = E_RESULT.FAILED_NOT_READY });
        // A refusal from the new server drops the follow at once instead of leaving it to wait for
        // an answer.
        Assert.False(m_scenes.followRequested);

        // Nor does the dropped follow go on once a later change of server completes.
        Receive(new SC_ChangedServerIsPrepared { result = E_RESULT.SUCCESSED });
        Receive(new SC_JoinFieldFollowReq { result = E_RESULT.SUCCESSED, mapIndex = OtherField, destUserNo = 5, destCharNo = 6 });
        Assert.DoesNotContain(OtherField, m_loads);
        // Accepted again, which would fail if the dropped follow still counted as pending.
        Assert.True(m_scenes.RequestFollow(1, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));
    }

    [Fact]
    public void AFollowRefusedAfterTheFieldWasLeftGoesBackIntoIt()
    {
        Assert.True(m_scenes.RequestFollow(0, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));
        // On the same server there is no change to wait for, so the follow goes straight on to
        // leaving the field.
        Receive(new SC_ChangeServer { result = E_RESULT.SUCCESSED_SAME_SERVER });
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        Receive(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
        // The refusal arrives when the player has already left, and staying put is no longer
        // possible.
        Receive(new SC_JoinFieldFollowReq { result = E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST, destUserNo = 5, destCharNo = 6 });

        // The only load is back into the scene the follow began in.
        Assert.Equal([Field], m_loads);
        Assert.False(m_scenes.followRequested);
    }

    [Fact]
    public void AFollowToAnAbsentUserSaysSoAndAFailedChangeAllowsANewRequest()
    {
        Assert.True(m_scenes.RequestFollow(0, 5, 6, E_FIELD_JOIN_TYPE.FRIEND));
        Receive(new SC_ChangeServer { result = E_RESULT.FAILED_NOT_READY });
        Assert.False(m_scenes.followRequested);
        // True means the error was dealt with and the follow ends here; the success below answers
        // false, which lets the follow go on.
        Assert.True(m_scenes.HandleError(E_FIELD_JOIN_TYPE.FRIEND, E_RESULT.FAILED_NOT_EXIST_USER, 0, 6));
        Assert.Equal((SceneManager.FOLLOW_NOTICE_TITLE, SceneManager.FOLLOW_NOT_ONLINE_TEXT), ShownBox);
        Assert.False(m_scenes.HandleError(E_FIELD_JOIN_TYPE.FRIEND, E_RESULT.SUCCESSED, OtherField, 6));
    }

    /// <summary>
    /// The columns are the scene type, whether a leave request goes out, and whether the lobby
    /// starts loading. A field does both, a conflict field only loads, and a dungeon does neither
    /// and waits in the GiveUp state.
    /// </summary>
    [Theory]
    [InlineData(SceneData.SceneType.Field, true, true)]
    [InlineData(SceneData.SceneType.Field_Conflict, false, true)]
    [InlineData(SceneData.SceneType.Dungeon, false, false)]
    public void BackToTheLobbyLeavesAFieldOnTheWayAndLeavesADungeonToItsGiveUpQuestion(SceneData.SceneType type, bool notice, bool loads)
    {
        UserDataStorage.AccountLocalInfo.LastLinkedLobby = Lobby;
        m_scenes.m_curSceneData = new SceneData { SceneID = 7, Type = type, SceneFileName = "S" };

        // True for all three types, so the result does not tell whether a load has started.
        Assert.True(m_scenes.BackToLobby([]));
        Assert.Equal(notice, PacketLock<CS_DisconnectHost>.IsLock);
        // No leave answer is pushed here: unlike GoToNextScene, going back to the lobby does not
        // wait for one.
        Assert.Equal(loads ? [Lobby] : [], m_loads);
        if (type == SceneData.SceneType.Dungeon)
            Assert.Equal(SceneManager.StageState.GiveUp, m_scenes.m_stageState);
    }

    [Theory]
    [InlineData(OtherField, false)]
    [InlineData(Field, true)]
    public void ARevengeFollowStopsWhereRevengeIsNotAllowedAndRecordsWhereTheTargetWent(int map, bool stops)
    {
        // Replaced with an empty record, because this static data could hold targets from another
        // test.
        UserDataStorage.RevengeInfo.Value = new RevengeInformation();
        // The server's result is a success, yet Field's row does not allow revenge, so the follow
        // stops there; OtherField has IsRevenge set and lets it continue.
        Assert.Equal(stops, m_scenes.HandleError(E_FIELD_JOIN_TYPE.REVENGE, E_RESULT.SUCCESSED, map, 6));
        Assert.Equal(stops ? (SceneManager.FOLLOW_NOTICE_TITLE, SceneManager.FOLLOW_NO_REVENGE_TEXT) : null, ShownBox);
        // The target's map is recorded when the follow stops; when it goes on, no scene is stored
        // for character 6.
        Assert.Equal(stops ? map : null, UserDataStorage.RevengeInfo.Value.GetKillerInfo(6)?.sceneIndex);
    }

    [Fact]
    public void ARevengeFollowToAnAbsentUserMarksTheTargetDisconnected()
    {
        UserDataStorage.RevengeInfo.Value = new RevengeInformation();
        // Map 0 comes with the failure, so only the character number 8 identifies whose state to
        // change.
        Assert.True(m_scenes.HandleError(E_FIELD_JOIN_TYPE.REVENGE, E_RESULT.FAILED_NOT_EXIST_USER, 0, 8));
        Assert.Equal((SceneManager.FOLLOW_NOTICE_TITLE, SceneManager.FOLLOW_NOT_ONLINE_TEXT), ShownBox);
        Assert.Equal(E_USER_SUMMARY_STATE.DISCONNECTED, UserDataStorage.RevengeInfo.Value.GetKillerInfo(8)?.state);
    }

    [Fact]
    public void AnAskedMoveDuringAPartyMatchMovesOnlyOnceTheMatchIsCancelled()
    {
        var matching = PartyMatchingManager.instance;
        // A running match changes the wording of the question and adds a step between the player's
        // yes and the move.
        matching.RequestPartyMatch(PartyMatchingManager.PartyMatchTypes.Indun, Dungeon);
        var answers = new List<bool>();
        m_scenes.AskToMoveScene(OtherField, answers.Add);
        Assert.Equal(("확인", "자동매칭을 중지하고 [고개](으)로 이동하시겠습니까?"), ShownBox);

        Ui.Get<UI_NMessageBox>()!.OnClickOK();
        Host.StepFrames(2);
        // The yes has only asked for the cancel: the asker has heard nothing and the field is not
        // being left yet.
        Assert.Empty(answers);
        Assert.False(PacketLock<CS_DisconnectHost>.IsLock);

        // Whatever the cancel's result, the move goes on, and only once.
        matching.OnCanceledPartyMatch(E_RESULT.FAILED, E_MATCH_CMD.DUNGEON_JOIN_CANCEL);
        // The answer arrives together with the leave request, so true means the move has really
        // started.
        Assert.Equal([true], answers);
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        // A second cancel result finds no move waiting; without that, the asker would be told
        // twice.
        matching.OnCanceledPartyMatch(E_RESULT.SUCCESSED, E_MATCH_CMD.DUNGEON_JOIN_CANCEL);
        Assert.Equal([true], answers);
    }

    /// <summary>In a quest party the question warns of the quest given up, whether a match runs or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAskedMoveInAQuestPartyWarnsThatTheQuestIsGivenUp(bool matching)
    {
        // Puts the player in a quest party through the same packet the server would send; the
        // member's charNo 11 is the number the player's data was made with.
        PacketFlow_Party.SC_GlobalPartySync(new SC_GlobalPartySync
        {
            joinKey = 77, partyType = PartyType.QUEST_PARTY, realm = E_REALM.EMPIRE, numOfMembers = 1,
            members = [new GlobalPartyMember { charNo = 11, characterIndex = 1000110, memberState = PartyMemberState.ONLINE, charNick = "용사" }],
        });
        // A precondition: if the sync did not take, the question below would show the ordinary
        // wording.
        Assert.Equal(PartyType.QUEST_PARTY, PartyManager.PlayerPartyType);
        if (matching)
            PartyMatchingManager.instance.RequestPartyMatch(PartyMatchingManager.PartyMatchTypes.Indun, Dungeon);

        m_scenes.AskToMoveScene(OtherField, static _ => { });
        // The quest warning takes precedence over the matching text, so both cases expect the same
        // words; the answer is ignored because only the question matters here.
        Assert.Equal(("확인", "퀘스트를 포기하고 파티를 떠나겠습니까?\n[고개](으)로 이동합니다."), ShownBox);
    }
}
