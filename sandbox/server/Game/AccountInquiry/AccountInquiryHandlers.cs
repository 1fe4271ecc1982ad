using Ostrel.Sandbox.Login;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The first request on a game server: the member's pass opens its player, after a login with its reconnect key and
/// realms, after a server change with the notice that the new server is ready. A member that logs in again ejects its
/// earlier client.
/// </summary>
public sealed class AccountInquiryHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => On<CS_InquiryUserInfo>(CSID.CS_InquiryUserInfo, OnInquiry);

    /// <summary>
    /// The pass must be one the login server or a server change issued for this member. After a login the member gets
    /// its reconnect key, the realms open to creation and its realms; after a server change only the notice that the
    /// new server is ready, since the realm list would drop its character.
    /// </summary>
    private void OnInquiry(Session session, CS_InquiryUserInfo request)
    {
        if (Actor.PlayerOf(session) is not null)
        {
            Actor.Refuse(session, "a second account inquiry on one connection");
            return;
        }
        var purpose = World.Passes.Take(request.masterNo, request.szConnectPass);
        var account = Accounts.Find(request.masterNo);
        if (purpose is null || account is null)
        {
            session.Send(new SC_InquiryUserInfo { eResult = E_RESULT.FAILED_WRONG_CONNECTPASS, serverTime = Actor.UnixNow() });
            GameActor.Disconnect(session);
            return;
        }
        if (purpose == PassBook.Purpose.ServerChange && World.Online(account.MasterNo) is { } moving)
        {
            Actor.Feature<ServerChangeHandlers>().Arrive(moving, session);
            return;
        }
        EjectEarlierLogin(account.MasterNo);
        var player = new Player(account, Actor, session);
        World.Enter(player);
        Actor.Attach(player, session);
        session.Send(new SC_ReconnectInfo { reconnectKey = player.ReconnectKey, reconnectPass = player.ReconnectPass });
        session.Send(RealmCreateLimit(account));
        session.Send(InquiryAnswer(account));
    }

    /// <summary>
    /// A member that logs in while already online ejects its earlier client: that client is told why and
    /// disconnected, and its reconnect key no longer works.
    /// </summary>
    private void EjectEarlierLogin(long masterNo)
    {
        if (World.Online(masterNo) is not { } earlier)
            return;
        earlier.Server.Detach(earlier);
        World.Leave(masterNo);
        if (earlier.Session.IsConnect())
        {
            earlier.Session.Send(new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED_LOGIN_DUPLICATE });
            GameActor.Disconnect(earlier.Session);
        }
    }

    /// <summary>A realm accepts a new character while the member has no user there or its user has a free slot.</summary>
    public static SC_RealmCreateLimit RealmCreateLimit(AccountRow account)
    {
        var answer = new SC_RealmCreateLimit();
        for (int realm = 0; realm < answer.isAllowRealmCreate.Length; realm++)
        {
            var user = account.Users.Find(u => u.Realm == realm);
            answer.isAllowRealmCreate[realm] = realm != (int)E_REALM.NONE && (user is null || user.Characters.Count < SandboxRules.MAX_CHARACTERS_PER_REALM);
        }
        return answer;
    }

    private SC_InquiryUserInfo InquiryAnswer(AccountRow account) => new()
    {
        eResult = E_RESULT.SUCCESSED,
        userInfo = [.. account.Users.Select(u => new UserInfo { userNo = u.UserNo, realm = u.Realm })],
        representUserNo = account.RepresentUserNo,
        userCharacterInfo = [.. account.Users.SelectMany(u => u.Characters.Select(c => new UserCharacterInfo { userNo = u.UserNo, characterIndex = c.CharIndex }))],
        serverTime = Actor.UnixNow(),
    };
}
