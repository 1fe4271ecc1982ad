using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// A client end of the game's wire for the server tests: it connects, waits for the passport, sends requests and
/// keeps every answer in arrival order. It speaks only through the socket, as the game does.
/// </summary>
public sealed class WireClient : SessionActor, IDisposable
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(5);

    private readonly Connector _connector = new();
    private readonly List<Packet> _received = [];
    private int _taken;
    private bool _passported;

    /// <param name="quests">Whether the quest messages are kept too; the other tests leave them out of their answers.</param>
    public WireClient(int port, bool quests = false)
        : base(new NetHost(_ => { }))
    {
        Listen<SC_Login>(CSID.SC_Login);
        Listen<SC_InquiryUserInfo>(CSID.SC_InquiryUserInfo);
        Listen<SC_ReconnectInfo>(CSID.SC_ReconnectInfo);
        Listen<SC_RealmCreateLimit>(CSID.SC_RealmCreateLimit);
        Listen<SC_SelectUserRealm>(CSID.SC_SelectUserRealm);
        Listen<SC_InvenItem>(CSID.SC_InvenItem);
        Listen<SC_InvenCharacter>(CSID.SC_InvenCharacter);
        Listen<SC_TutorialList>(CSID.SC_TutorialList);
        Listen<SC_CharacterSelect>(CSID.SC_CharacterSelect);
        Listen<SC_AttendanceMonth>(CSID.SC_AttendanceMonth);
        Listen<SC_AttendanceSpecial>(CSID.SC_AttendanceSpecial);
        Listen<SC_AttendanceSpecialCheck>(CSID.SC_AttendanceSpecialCheck);
        Listen<SC_EventHotTime>(CSID.SC_EventHotTime);
        Listen<SC_UpdateCoinCash>(CSID.SC_UpdateCoinCash);
        Listen<SC_JoinField>(CSID.SC_JoinField);
        Listen<SC_AttackRandomSeed>(CSID.SC_AttackRandomSeed);
        Listen<SC_CharacterStatusHost>(CSID.SC_CharacterStatusHost);
        Listen<SC_CharacterHP>(CSID.SC_CharacterHP);
        Listen<SC_CharacterLevelup>(CSID.SC_CharacterLevelup);
        Listen<SC_FieldInfo>(CSID.SC_FieldInfo);
        Listen<SC_AreaStates>(CSID.SC_AreaStates);
        Listen<SC_ActorSpawn>(CSID.SC_ActorSpawn);
        Listen<SC_ActorRemove>(CSID.SC_ActorRemove);
        Listen<SC_ActorList>(CSID.SC_ActorList);
        Listen<SC_ActorMove>(CSID.SC_ActorMove);
        Listen<SC_LeaveField>(CSID.SC_LeaveField);
        Listen<SC_Reconnect>(CSID.SC_Reconnect);
        Listen<SC_ChangeServer>(CSID.SC_ChangeServer);
        Listen<SC_ChangedServerIsPrepared>(CSID.SC_ChangedServerIsPrepared);
        Listen<SC_DisconnectedFromServer>(CSID.SC_DisconnectedFromServer);
        Listen<CS_RelayAll>(CSID.CS_RelayAll);
        Listen<SC_CharacterMove>(CSID.SC_CharacterMove);
        Listen<SC_CharacterRegion>(CSID.SC_CharacterRegion);
        Listen<SC_CharacterResurrect>(CSID.SC_CharacterResurrect);
        Listen<SC_CharacterResurrectHost>(CSID.SC_CharacterResurrectHost);
        Listen<SC_ActorDead>(CSID.SC_ActorDead);
        Listen<SC_KillMobReward>(CSID.SC_KillMobReward);
        Listen<SC_CharacterNickCheck>(CSID.SC_CharacterNickCheck);
        Listen<SC_CharacterBuy>(CSID.SC_CharacterBuy);
        Listen<SC_GlobalPartySync>(CSID.SC_GlobalPartySync);
        Listen<SC_GlobalPartyJoinUpdate>(CSID.SC_GlobalPartyJoinUpdate);
        Listen<SC_GlobalPartyLeave>(CSID.SC_GlobalPartyLeave);
        Listen<SC_GlobalPartyDelete>(CSID.SC_GlobalPartyDelete);
        Listen<SC_IndunJoinMatchTrans>(CSID.SC_IndunJoinMatchTrans);
        Listen<SC_InfiltrationJoinMatchTrans>(CSID.SC_InfiltrationJoinMatchTrans);
        Listen<SC_InfiltrationStartForParty>(CSID.SC_InfiltrationStartForParty);
        Listen<SC_InfiltrationStartInThisField>(CSID.SC_InfiltrationStartInThisField);
        Listen<SC_InfiltrationQuestProgress>(CSID.SC_InfiltrationQuestProgress);
        Listen<SC_JoinFieldFollowReq>(CSID.SC_JoinFieldFollowReq);
        Listen<SC_FieldReconnectUser>(CSID.SC_FieldReconnectUser);
        Listen<SC_ReturnCampJump>(CSID.SC_ReturnCampJump);
        Listen<SC_ActorMoveSkill>(CSID.SC_ActorMoveSkill);
        Listen<SC_ActorOwnerChange>(CSID.SC_ActorOwnerChange);
        Listen<SC_ActorStateAdd>(CSID.SC_ActorStateAdd);
        Listen<SC_ActorStateDel>(CSID.SC_ActorStateDel);
        Listen<SC_ActorClientState>(CSID.SC_ActorClientState);
        Listen<SC_ActorAttack>(CSID.SC_ActorAttack);
        Listen<SC_ActorDead>(CSID.SC_ActorDead);
        Listen<SC_ActorUseSkillResult>(CSID.SC_ActorUseSkillResult);
        Listen<SC_CharacterSetSkillPreset>(CSID.SC_CharacterSetSkillPreset);
        Listen<SC_CharacterSetSkillPresetHost>(CSID.SC_CharacterSetSkillPresetHost);
        Listen<SC_CharacterSkillPointBuy>(CSID.SC_CharacterSkillPointBuy);
        Listen<SC_CharacterEquipSet>(CSID.SC_CharacterEquipSet);
        Listen<SC_CharacterEquipSetHost>(CSID.SC_CharacterEquipSetHost);
        Listen<SC_ItemLock>(CSID.SC_ItemLock);
        Listen<SC_ItemSell>(CSID.SC_ItemSell);
        Listen<SC_ItemListSell>(CSID.SC_ItemListSell);
        Listen<SC_ShopBuyProduct>(CSID.SC_ShopBuyProduct);
        Listen<SC_ShopPurchaseLimitList>(CSID.SC_ShopPurchaseLimitList);
        Listen<SC_FieldUseItem>(CSID.SC_FieldUseItem);
        Listen<SC_ItemUpdateSlot>(CSID.SC_ItemUpdateSlot);
        Listen<SC_MailList>(CSID.SC_MailList);
        Listen<SC_MailRetrieve>(CSID.SC_MailRetrieve);
        Listen<SC_MailRetrieveArr>(CSID.SC_MailRetrieveArr);
        Listen<SC_MailDeleteMessages>(CSID.SC_MailDeleteMessages);
        Listen<SC_MailSend>(CSID.SC_MailSend);
        Listen<SC_MailArrived>(CSID.SC_MailArrived);
        Listen<SC_MailRewardList>(CSID.SC_MailRewardList);
        Listen<SC_TicketSync>(CSID.SC_TicketSync);
        Listen<SC_CharacterVigor>(CSID.SC_CharacterVigor);
        Listen<SC_ResetCharacterVigor>(CSID.SC_ResetCharacterVigor);
        if (quests)
        {
            Listen<SC_QuestInfos>(CSID.SC_QuestInfos);
            Listen<SC_QuestCompleted>(CSID.SC_QuestCompleted);
            Listen<SC_QuestAccept>(CSID.SC_QuestAccept);
            Listen<SC_QuestProgress>(CSID.SC_QuestProgress);
            Listen<SC_QuestComplete>(CSID.SC_QuestComplete);
            Listen<SC_QuestCompleteReward>(CSID.SC_QuestCompleteReward);
            Listen<SC_QuestCancel>(CSID.SC_QuestCancel);
        }
        Assert.True(_connector.Start("127.0.0.1", port, new Session(), this, new PacketReceiver(), null));
        Pump(() => _passported || Closed, "the passport");
        Assert.True(_passported, "no passport");
    }

    /// <summary>Keeps the guild's answers from now on; the other tests leave them out.</summary>
    public WireClient ListenToGuilds()
    {
        Listen<SC_GuildInfo>(CSID.SC_GuildInfo);
        Listen<SC_GuildCreate>(CSID.SC_GuildCreate);
        Listen<SC_GuildSearch>(CSID.SC_GuildSearch);
        Listen<SC_GuildSearchRecommend>(CSID.SC_GuildSearchRecommend);
        Listen<SC_GuildJoinReqList>(CSID.SC_GuildJoinReqList);
        Listen<SC_GuildJoinReqReg>(CSID.SC_GuildJoinReqReg);
        Listen<SC_GuildJoinReqCancel>(CSID.SC_GuildJoinReqCancel);
        Listen<SC_GuildJoinReqRecvList>(CSID.SC_GuildJoinReqRecvList);
        Listen<SC_GuildJoinReqRecvListSummary>(CSID.SC_GuildJoinReqRecvListSummary);
        Listen<SC_GuildJoinReqAccept>(CSID.SC_GuildJoinReqAccept);
        Listen<SC_GuildJoinReqReject>(CSID.SC_GuildJoinReqReject);
        Listen<SC_GuildMemberList>(CSID.SC_GuildMemberList);
        Listen<SC_GuildMemberListSummary>(CSID.SC_GuildMemberListSummary);
        Listen<SC_GuildMemberKick>(CSID.SC_GuildMemberKick);
        Listen<SC_GuildMemberLeave>(CSID.SC_GuildMemberLeave);
        Listen<SC_GuildBreak>(CSID.SC_GuildBreak);
        Listen<SC_GuildChangeName>(CSID.SC_GuildChangeName);
        Listen<SC_GuildChangeNotice>(CSID.SC_GuildChangeNotice);
        Listen<SC_GuildChangeIntro>(CSID.SC_GuildChangeIntro);
        Listen<SC_GuildChangeSetting>(CSID.SC_GuildChangeSetting);
        return this;
    }

    public bool Closed { get; private set; }

    public Session Session => _connector.Session!;

    public override void OnConnect(Session session, SessionResult eResult)
    {
        if (eResult == SessionResult.PassportSuccess)
            _passported = true;
        else if (eResult == SessionResult.Failed)
            Closed = true;
    }

    public override void OnDisconnect(Session session) => Closed = true;

    /// <summary>Acknowledgements of the pongs this client sent itself.</summary>
    public int PongAcks { get; private set; }

    public override void OnPongAck(Session session, double latency) => PongAcks++;

    public void Send(Packet packet) => Assert.True(Session.Send(packet), $"{packet.GetType().Name} not sent");

    /// <summary>The next message not yet taken, which must be a <typeparamref name="T"/>.</summary>
    public T Next<T>() where T : Packet
    {
        Pump(() => _received.Count > _taken || Closed, typeof(T).Name);
        Assert.True(_received.Count > _taken, $"the connection ended before {typeof(T).Name}");
        var packet = _received[_taken++];
        return Assert.IsType<T>(packet);
    }

    /// <summary>Every message not yet taken up to and including the next <typeparamref name="T"/>, taken at once.</summary>
    public List<Packet> TakeThrough<T>() where T : Packet
    {
        Pump(() => _received.FindIndex(_taken, p => p is T) >= 0 || Closed, typeof(T).Name);
        int last = _received.FindIndex(_taken, p => p is T);
        Assert.True(last >= 0, $"the connection ended before {typeof(T).Name}");
        var taken = _received.GetRange(_taken, last + 1 - _taken);
        _taken = last + 1;
        return taken;
    }

    /// <summary>
    /// Every message not yet taken, after <paramref name="milliseconds"/> and once the server has acknowledged a pong
    /// sent then: what the server sent this client before it took the pong arrives ahead of the acknowledgement, however
    /// long a busy machine or a save held it on the way.
    /// </summary>
    public List<Packet> TakeAll(int milliseconds = 300)
    {
        Quiet(milliseconds);
        int acks = PongAcks;
        if (!Closed && Session.Send(new PacketPong()))
            Pump(() => PongAcks > acks || Closed, "the acknowledgement of the pong");
        var taken = _received.GetRange(_taken, _received.Count - _taken);
        _taken = _received.Count;
        return taken;
    }

    /// <summary>
    /// Waits until the answers to everything sent so far have arrived: the server handles a connection's messages in
    /// order and answers each before the next, so its acknowledgement of a pong sent now comes behind them all.
    /// </summary>
    public void Settle()
    {
        int acks = PongAcks;
        Send(new PacketPong());
        Pump(() => PongAcks > acks || Closed, "the acknowledgement of the pong");
    }

    /// <summary>Waits for the server to end the connection.</summary>
    public void UntilClosed() => Pump(() => Closed, "the end of the connection");

    /// <summary>True when nothing more arrives within <paramref name="milliseconds"/>.</summary>
    public bool Quiet(int milliseconds = 300)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            Update();
            Thread.Sleep(2);
        }
        return _received.Count == _taken;
    }

    /// <summary>Keeps the messages of one more kind from now on, for a test that asks for them itself.</summary>
    public void Keep<T>(CSID id) where T : Packet, new() => Listen<T>(id);

    private void Listen<T>(CSID id) where T : Packet, new() => RegisterPacketReceiver<T>((ushort)id, (_, packet) => _received.Add(packet));

    private void Pump(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow + s_wait;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, $"waited in vain for {what}");
            Update();
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Session.Close();
}
