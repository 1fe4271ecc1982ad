using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The member chooses one of its realm users, or opens one in a realm that takes new characters, and gets its characters.</summary>
public sealed class RealmSelectionHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_SelectUserRealm>(CSID.CS_SelectUserRealm, OnSelectRealm);

    /// <summary>
    /// Chooses one of the member's own realm users; the answer is followed by that user's items and then its
    /// characters. User number 0 names the member's user of that realm, which is opened when the member has none
    /// there yet and the realm takes new characters. A user of another member, or a realm that does not match it, is
    /// refused and nothing changes.
    /// </summary>
    private void OnSelectRealm(Player player, CS_SelectUserRealm request)
    {
        var user = request.userNo == 0
            ? player.Account.Users.Find(u => u.Realm == request.realm) ?? OpenRealm(player.Account, request.realm)
            : player.Account.Users.Find(u => u.UserNo == request.userNo);
        if (user is null || user.Realm != request.realm)
        {
            player.Session.Send(new SC_SelectUserRealm { eResult = E_RESULT.FAILED_WRONG_REALM, userNo = request.userNo, realm = request.realm });
            return;
        }
        Actor.LeaveField(player);
        Actor.CharacterLeft(player);
        player.User = user;
        player.Character = null;
        player.Account.RepresentUserNo = user.UserNo;
        Accounts.Save();
        player.Session.Send(new SC_SelectUserRealm
        {
            eResult = E_RESULT.SUCCESSED,
            userNo = user.UserNo,
            realm = user.Realm,
            userCash = user.Cash,
            opal = user.Opal,
            userBoardAuth = World.ChatPasses.Issue(user.UserNo),
        });
        SendCharacterList(player, user);
    }

    private RealmUserRow? OpenRealm(AccountRow account, byte realm) =>
        AccountInquiryHandlers.RealmCreateLimit(account).isAllowRealmCreate is var allowed && realm < allowed.Length && allowed[realm]
            ? Accounts.AddUser(account, realm)
            : null;

    /// <summary>The items of every character of the user and the runes placed in its relics, then the characters themselves.</summary>
    private static void SendCharacterList(Player player, RealmUserRow user)
    {
        player.Session.Send(new SC_InvenItem
        {
            invenType = (byte)E_SEND_INVEN_TYPE.COMMON,
            pInvenItem = [.. user.Characters.SelectMany(c => c.Items.Select(i => CharacterSheet.Item(c, i)))],
        });
        foreach (var character in user.Characters)
            player.Session.Send(RuneHandlers.RelicList(character));
        player.Session.Send(new SC_InvenCharacter { pInvenCharacter = [.. user.Characters.Select(CharacterSheet.Character)] });
    }
}
