using Ostrel.Sandbox.Login;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private void RegisterAccountInquiry() => On<CS_InquiryUserInfo>(CSID.CS_InquiryUserInfo, OnInquiry);

    /// <summary>
    /// The first request on a game server. The pass must be one the login server or a server change issued for this
    /// member. After a login the member gets its reconnect key, the realms open to creation and its realms; after a
    /// server change only the notice that the new server is ready, since the realm list would drop its character.
    /// </summary>
    private void OnInquiry(Session session, CS_InquiryUserInfo request)
    {
        if (PlayerOf(session) is not null)
        {
            Refuse(session, "a second account inquiry on one connection");
            return;
        }
        var purpose = World.Passes.Take(request.masterNo, request.szConnectPass);
        var account = World.Accounts.Find(request.masterNo);
        if (purpose is null || account is null)
        {
            session.Send(new SC_InquiryUserInfo { eResult = E_RESULT.FAILED_WRONG_CONNECTPASS, serverTime = UnixNow() });
            Disconnect(session);
            return;
        }
        if (purpose == PassBook.Purpose.ServerChange && World.Online(account.MasterNo) is { } moving)
        {
            ArriveFromServerChange(moving, session);
            return;
        }
        EjectEarlierLogin(account.MasterNo);
        var player = new Player(account, this, session);
        World.Enter(player);
        Attach(player, session);
        session.Send(new SC_ReconnectInfo { reconnectKey = player.ReconnectKey, reconnectPass = player.ReconnectPass });
        session.Send(RealmCreateLimit(account));
        session.Send(InquiryAnswer(account));
    }

    /// <summary>A realm accepts a new character while the member has no user there or its user has a free slot.</summary>
    private static SC_RealmCreateLimit RealmCreateLimit(AccountRow account)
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
        serverTime = UnixNow(),
    };
}
