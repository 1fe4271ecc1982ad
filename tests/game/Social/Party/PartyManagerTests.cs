/*
 * Feeds party messages to `PacketFlow_Party` and checks the client's copy of the parties in
 * `PartyManager`: members, events raised, and the message shown to the player. The constructor
 * subscribes to the manager's static events and writes a short word for each into `m_events`, so a
 * test can compare kind and order at once. Most tests first send a sync that forms a party, clear
 * that record, and then send the message under test. Membership does not require a visible
 * character, and several cases turn on that difference.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social.Party;

/// <summary>The party mirror fed with the server's party messages, with the player and one other character in view.</summary>
public class PartyManagerTests : EngineTest
{
    private const long PlayerNo = 11;
    private const long OtherNo = 12;
    /// <summary>
    /// No character is created for this number, so it plays the member who is in the party but out
    /// of sight.
    /// </summary>
    private const long AbsentNo = 13;
    private const long Key = 500;

    private readonly UIManager m_ui;
    /// <summary>
    /// Event names in the order raised; a ":none" ending marks an event that carried no party.
    /// </summary>
    private readonly List<string> m_events = [];

    public PartyManagerTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        // Builds the system message layout with its label and registers it under the path the UI
        // loads it from. Without it `Shown` would have no text to read.
        var message = UIRoot.Layout<UI_SystemMessage>("UI_SystemMessage", UIFrame.SubLayer.SYSTEM);
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(message.Transform, false);
        message.GetComponent<UI_SystemMessage>()!.m_txtMessage = text.GetComponent<Label>();
        BuiltInResources.Register("UI/Prefab/UI_SystemMessage", message);
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(PlayerNo), CharacterTypes.Player, true));
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(OtherNo), CharacterTypes.NetPlayer, true));
        PartyManager.OnPlayerJoinParty += p => m_events.Add("join");
        PartyManager.OnPlayerLeaveParty += p => m_events.Add("leave");
        PartyManager.OnUpdatePlayerParty += p => m_events.Add("player-party");
        PartyManager.OnUpdateParty += p => m_events.Add(p is null ? "party:none" : "party");
        PartyManager.OnDeleteParty += p => m_events.Add(p is null ? "delete:none" : "delete");
    }

    /// <summary>
    /// Null when no system message is open, which is how a test proves that nothing was said.
    /// </summary>
    private string? Shown() => m_ui.Get<UI_SystemMessage>()?.m_txtMessage?.Text;

    private static GlobalPartyMember Member(long charNo, PartyMemberState state = PartyMemberState.ONLINE) =>
        new() { charNo = charNo, characterIndex = 1000110, memberState = state, charNick = "용사" + charNo };

    /// <summary>
    /// Builds the message for one fixed party key, so a second sync addresses the same party. The
    /// member count is taken from the array and cannot disagree with it.
    /// </summary>
    private static SC_GlobalPartySync Sync(PartyType type, params long[] members) => new()
    {
        joinKey = Key,
        partyType = type,
        realm = E_REALM.EMPIRE,
        numOfMembers = (short)members.Length,
        members = [.. members.Select(no => Member(no))],
    };

    [Fact]
    public void ASyncNamingThePlayerMakesItsPartyAndTheSameSyncAgainOnlyUpdates()
    {
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.QUEST_PARTY, PlayerNo, OtherNo, AbsentNo));

        Assert.Equal(PartyType.QUEST_PARTY, PartyManager.PlayerPartyType);
        Assert.Equal("파티에 합류하였습니다.", Shown());
        Ostrel.Party party = PartyManager.PlayerParty!;
        // All three members are kept in the order sent, the unseen one included. That one has no
        // live character object, so its name has to come from the nickname in the message.
        Assert.Equal([PlayerNo, OtherNo, AbsentNo], party.MemberList.Select(m => m.CharNo));
        Assert.True(party.GetPartyMember(OtherNo)!.CharObject.IsAlive());
        Assert.False(party.GetPartyMember(AbsentNo)!.CharObject.IsAlive());
        Assert.Equal("용사13", party.GetPartyMember(AbsentNo)!.CharacterName);
        Assert.True(PartyManager.IsPlayerPartyMember(CharacterManager.GetCharacterObject(OtherNo)!));
        // This message carries no party number, so the name ends in 0; the conflict sync further
        // down sends 3 and gets "P3".
        Assert.Equal("P0", party.GetPartyName());

        m_events.Clear();
        // The key is already known, so the party object is updated in place: the `party` variable
        // taken earlier shows the new state, and no second join is raised.
        var again = Sync(PartyType.QUEST_PARTY, PlayerNo, OtherNo, AbsentNo);
        again.members[2].memberState = PartyMemberState.OFFLINE;
        PacketFlow_Party.SC_GlobalPartySync(again);
        Assert.Equal(["party"], m_events);
        Assert.Equal(PartyMemberState.OFFLINE, party.GetPartyMember(AbsentNo)!.MemberState);
    }

    [Fact]
    public void ASyncThatDropsThePlayerFromAQuestPartyLeavesWithoutAMessage()
    {
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.QUEST_PARTY, PlayerNo, OtherNo));
        // Closes the message left from joining, so that finding none afterwards proves the leave
        // was silent.
        m_ui.Get<UI_SystemMessage>()!.Close();
        m_events.Clear();

        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.QUEST_PARTY, OtherNo));

        // The player leaves first and the party is updated after. The party itself lives on with
        // the other member, who no longer counts as a fellow member of the player.
        Assert.Equal(["leave", "party"], m_events);
        Assert.Null(PartyManager.PlayerParty);
        Assert.Null(m_ui.Get<UI_SystemMessage>());
        Assert.False(PartyManager.IsPlayerPartyMember(CharacterManager.GetCharacterObject(OtherNo)!));
    }

    [Fact]
    public void DeletingTheDungeonPartyEndsItOnceAndForgetsEveryone()
    {
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.DUNGEON_PARTY, OtherNo, PlayerNo));
        m_events.Clear();

        PacketFlow_Party.SC_GlobalPartyDelete(new SC_GlobalPartyDelete { joinKey = Key });

        // One delete raises these three events once and in this order. Afterwards the lookup by
        // character number is empty too, not just the party list.
        Assert.Equal(["player-party", "leave", "delete"], m_events);
        Assert.Equal("던전 모험이 끝나 파티가 해체되었습니다.", Shown());
        Assert.Empty(PartyManager.Parties);
        Assert.Null(PartyManager.GetParty(OtherNo));

        m_events.Clear();
        // The key is unknown by now. A late delete or leave must not throw; it still raises its
        // event, with null for the party, so listeners have to accept null.
        PacketFlow_Party.SC_GlobalPartyDelete(new SC_GlobalPartyDelete { joinKey = Key });
        PacketFlow_Party.SC_GlobalPartyLeave(new SC_GlobalPartyLeave { joinKey = Key, charNo = OtherNo });
        Assert.Equal(["delete:none", "party:none"], m_events);
    }

    /// <summary>
    /// The text depends on all three inputs. A cancelled quest reads as finished when the whole
    /// party was deleted, but as an expulsion when only the player left. Null means that nothing is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(PartyType.DUNGEON_PARTY, PartyWithdrawReason.BY_SYSTEM, true, "던전 모험이 끝나 파티가 해체되었습니다.")]
    [InlineData(PartyType.DUNGEON_PARTY, PartyWithdrawReason.BY_LEAVE_FIELD, false, null)]
    [InlineData(PartyType.QUEST_PARTY, PartyWithdrawReason.BY_QUEST_COMPLETED, false, "퀘스트가 끝나 파티가 해체되었습니다.")]
    [InlineData(PartyType.QUEST_PARTY, PartyWithdrawReason.BY_CANCEL_QUEST, true, "퀘스트가 끝나 파티가 해체되었습니다.")]
    [InlineData(PartyType.QUEST_PARTY, PartyWithdrawReason.BY_CANCEL_QUEST, false, "퀘스트를 포기해서 파티에서 추방되었습니다.")]
    [InlineData(PartyType.CONFLICT_EVENT_PARTY, PartyWithdrawReason.BY_TIMEOUT, false, "일정시간동안 분쟁전에 참여하지 않아 파티에서 추방되었습니다.")]
    [InlineData(PartyType.CONFLICT_EVENT_PARTY, PartyWithdrawReason.BY_SYSTEM, true, null)]
    public void ThePlayersLeaveIsToldByPartyTypeAndReason(PartyType type, PartyWithdrawReason reason, bool deleted, string? message) =>
        Assert.Equal(message, PartyManager.LeaveMessage(type, reason, deleted));

    [Fact]
    public void AMemberTakingALeftBotsSeatIsAnnouncedNamingTheBotFirst()
    {
        var sync = Sync(PartyType.DUNGEON_PARTY, PlayerNo);
        // One bot sits beside the player; its actor id 900 is what the leave message uses to name
        // it.
        sync.numOfBots = 1;
        sync.bots = [new GlobalPartyBot { actorId = 900, botIndex = 3 }];
        PacketFlow_Party.SC_GlobalPartySync(sync);
        // With `charNo` at 0 the leaver is a bot and the actor id field tells which one.
        PacketFlow_Party.SC_GlobalPartyLeave(new SC_GlobalPartyLeave { joinKey = Key, charNo = 0, charNoIs0ThenThisIsBotActorId = 900 });
        Assert.Equal(0, PartyManager.PlayerParty!.BotCount);

        PacketFlow_Party.SC_GlobalPartyJoinUpdate(new SC_GlobalPartyJoinUpdate { joinKey = Key, partyType = PartyType.DUNGEON_PARTY, member = Member(OtherNo) });

        // The joining member is tied to the seat the bot left, so the text names both. The bot was
        // given no name here, hence the empty first brackets. The new member is also flagged for
        // the change effect.
        Assert.Equal("[]님 대신 [용사12]님이 파티에 합류하였습니다.", Shown());
        Assert.True(PartyManager.PlayerParty!.GetPartyMember(OtherNo)!.IsNeedChangeEffect);
    }

    [Fact]
    public void ALeaveOfAMemberOutOfSightWaitsForTheNextSyncAndARemovedCharacterLeaves()
    {
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.QUEST_PARTY, PlayerNo, OtherNo, AbsentNo));
        m_events.Clear();

        // Number 13 has no character in view, so the leave changes nothing yet: no event, and
        // still three members.
        PacketFlow_Party.SC_GlobalPartyLeave(new SC_GlobalPartyLeave { joinKey = Key, charNo = AbsentNo, reason = PartyWithdrawReason.BY_SYSTEM });
        Assert.Empty(m_events);
        Assert.Equal(3, PartyManager.PlayerParty!.MemberCount);

        // A character removed from the world, in contrast, leaves the party at once and can no
        // longer be looked up.
        PartyManager.OnCharacterRemoved(CharacterManager.GetCharacterObject(OtherNo)!);
        Assert.Equal(["player-party"], m_events);
        Assert.Null(PartyManager.GetParty(OtherNo));
    }

    [Fact]
    public void AConflictSyncDropsListedMembersThatAreNotInView()
    {
        // A conflict sync keeps only members whose character is in view: of the three listed, 13
        // is dropped, whereas the global sync would have kept it.
        PacketFlow_Party.SC_ConflictPartySync(new SC_ConflictPartySync
        {
            joinKey = Key,
            realm = E_REALM.EMPIRE,
            partyNo = 3,
            numOfMembers = 3,
            members = [new() { charNo = PlayerNo }, new() { charNo = OtherNo }, new() { charNo = AbsentNo }],
        });

        Ostrel.Party party = PartyManager.PlayerParty!;
        Assert.Equal(PartyType.CONFLICT_EVENT_PARTY, party.CurPartyType);
        Assert.Equal("P3", party.GetPartyName());
        Assert.Equal([PlayerNo, OtherNo], party.MemberList.Select(m => m.CharNo));
        Assert.Equal("분쟁전 파티에 자동으로 배치합니다.", Shown());

        PacketFlow_Party.SC_ConflictPartyLeave(new SC_ConflictPartyLeave { joinKey = Key, charNo = OtherNo });
        // The conflict messages carry only character numbers here, so the names shown come from
        // the characters themselves.
        Assert.Equal("[용사12]님이 파티를 나갔습니다.", Shown());
        // The same number may come back after leaving. The text is the plain join message, since
        // no bot's seat is being filled.
        PacketFlow_Party.SC_ConflictPartyJoin(new SC_ConflictPartyJoin { joinKey = Key, member = new() { charNo = OtherNo } });
        Assert.Equal("[용사12]님이 파티에 합류하였습니다.", Shown());
    }

    [Fact]
    public void ClearingAllPartiesLetsListenersSeeTheOldPartyOnce()
    {
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.QUEST_PARTY, PlayerNo, OtherNo));
        var seen = new List<PartyType>();
        // Reads the manager's current type from inside the event. It is attached after the party
        // was formed, so it records only what clearing raises.
        PartyManager.OnUpdatePlayerParty += p => seen.Add(PartyManager.PlayerPartyType);
        m_events.Clear();

        PartyManager.ClearAllParty();

        // Listeners run before the party is dropped and can still read `QUEST_PARTY`; once the
        // call returns, the type is `NONE` and the lists are empty.
        Assert.Equal(["leave", "player-party"], m_events);
        Assert.Equal([PartyType.QUEST_PARTY], seen);
        Assert.Equal(PartyType.NONE, PartyManager.PlayerPartyType);
        Assert.Empty(PartyManager.Parties);
        Assert.Null(PartyManager.GetParty(OtherNo));
    }

    /// <summary>
    /// The flag tells whether agreeing also gives up the quest. For the exit button it depends on
    /// the party type, and without a party the question is empty. Starting other content sets it
    /// even with no party, while the lobby and dungeon exit cases leave it false for a quest party.
    /// </summary>
    [Theory]
    [InlineData(PartyManager.PartyCancelReason.PartyExitButton, PartyType.QUEST_PARTY, "파티에서 탈퇴하시겠습니까?\n탈퇴와 함께 퀘스트는 실패합니다.", true)]
    [InlineData(PartyManager.PartyCancelReason.PartyExitButton, PartyType.DUNGEON_PARTY, "파티에서 탈퇴하시겠습니까?\n탈퇴와 함께 던전에서 추방됩니다.", false)]
    [InlineData(PartyManager.PartyCancelReason.PartyExitButton, PartyType.NONE, "", false)]
    [InlineData(PartyManager.PartyCancelReason.OtherContentsStart, PartyType.NONE, "퀘스트를 포기하고 파티를 떠나겠습니까?", true)]
    [InlineData(PartyManager.PartyCancelReason.DungeonExitButton, PartyType.QUEST_PARTY, "던전에서 나가시겠습니까?\n던전에서 나가면 파티에서 추방됩니다.", false)]
    [InlineData(PartyManager.PartyCancelReason.EnterLobby, PartyType.QUEST_PARTY, "메뉴 진입 시, 파티탈퇴와 함께 퀘스트가 취소됩니다.", false)]
    public void TheLeaveQuestionDependsOnTheReasonAndTheParty(PartyManager.PartyCancelReason reason, PartyType type, string message, bool cancelsQuest) =>
        Assert.Equal((message, cancelsQuest), PartyManager.CancelQuestion(reason, type));

    [Fact]
    public void OnlyOkOnTheLeaveQuestionRunsTheAction()
    {
        int runs = 0;
        PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.EnterLobby, () => runs++);
        UI_NMessageBox box = m_ui.Get<UI_NMessageBox>()!;
        Assert.Equal("확인", box.m_uiTextTitle!.Text);
        box.OnClickCancel();
        Assert.Equal(0, runs);

        // Asks again after the cancel and fetches the box anew, so the count of 1 comes from this
        // OK alone.
        PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.EnterLobby, () => runs++);
        m_ui.Get<UI_NMessageBox>()!.OnClickOK();
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(SceneData.SceneType.Field, true)]
    [InlineData(SceneData.SceneType.Field_Conflict, true)]
    [InlineData(SceneData.SceneType.Dungeon, false)]
    public void AMemberLostAndBackInAFieldOfAnyKindGoesOfflineAndOnline(SceneData.SceneType type, bool followed)
    {
        // Writes a table row for scene 7 and reads it back through the table, so the current scene
        // has the type under test.
        World.SceneTables.Write(new SceneData { SceneID = 7, Type = type, SceneFileName = "S" });
        App.GameAppTests.IntroUsed = true;
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(7);
        PacketFlow_Party.SC_GlobalPartySync(Sync(PartyType.CONFLICT_EVENT_PARTY, PlayerNo, OtherNo));
        var other = CharacterManager.GetCharacterObject(OtherNo)!;
        var member = PartyManager.PlayerParty!.GetPartyMember(OtherNo)!;

        // In the two field types the lost character turns its member offline; in a dungeon the
        // state stays as it was.
        other.DisconnectedInField_NetPlayer();
        Assert.Equal(followed ? PartyMemberState.OFFLINE : PartyMemberState.ONLINE, member.MemberState);
        // Puts the three cases at the same starting point. In the dungeon case the member would
        // still be online, and the check after reconnecting could not tell an ignored return from
        // a handled one.
        member.UpdateMemberState(PartyMemberState.OFFLINE);
        other.ReconnectedInField_NetPlayer();
        Assert.Equal(followed ? PartyMemberState.ONLINE : PartyMemberState.OFFLINE, member.MemberState);
    }
}
