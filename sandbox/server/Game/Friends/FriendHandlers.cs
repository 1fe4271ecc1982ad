/*
 * Turns friend messages from clients into edits of the character rows that Accounts holds, and
 * answers each with result messages. A friendship is stored on both characters, while a request is
 * stored only on the one who sent it, so incoming requests are found by scanning all characters.
 * Each handler that changes something follows one order: check, edit the rows, save, tell the
 * other side if it is online, then answer the player. Lapsed requests are filtered out when the
 * lists are read and are not swept by a timer here; a row goes only when a handler removes it.
 * Apart from the public details, a request from a player with no selected character gets no
 * answer.
 */
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Friends among the sandbox's characters: requests sent, withdrawn, accepted and rejected, friendships ended, the
/// three lists each answered twice (the characters, then their details), the live list of friends online, a search
/// by name and a few recommendations, and the public details of any character. The other side hears of each change
/// at once when it is online. Friendships and requests are kept in the book on the characters that hold them.
/// </summary>
public sealed class FriendHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>How many characters a recommendation names at most.</summary>
    private const int RECOMMEND_COUNT = (int)E_COMMUNITY.MAX_FRIEND_RECOMMEND_COUNT;

    public override void Register()
    {
        OnPlayer<CS_FriendMemberList>(CSID.CS_FriendMemberList, OnFriendMemberList);
        OnPlayer<CS_FriendReqList>(CSID.CS_FriendReqList, OnFriendReqList);
        OnPlayer<CS_FriendReqRecvList>(CSID.CS_FriendReqRecvList, OnFriendReqRecvList);
        OnPlayer<CS_FriendSearch>(CSID.CS_FriendSearch, OnFriendSearch);
        OnPlayer<CS_FriendSearchRecommend>(CSID.CS_FriendSearchRecommend, OnFriendSearchRecommend);
        OnPlayer<CS_FriendReqReg>(CSID.CS_FriendReqReg, OnFriendReqReg);
        OnPlayer<CS_FriendReqCancel>(CSID.CS_FriendReqCancel, OnFriendReqCancel);
        OnPlayer<CS_FriendReqAccept>(CSID.CS_FriendReqAccept, OnFriendReqAccept);
        OnPlayer<CS_FriendReqReject>(CSID.CS_FriendReqReject, OnFriendReqReject);
        OnPlayer<CS_FriendMemberRemove>(CSID.CS_FriendMemberRemove, OnFriendMemberRemove);
        OnPlayer<CS_CharacterPublicInfo>(CSID.CS_CharacterPublicInfo, OnCharacterPublicInfo);
    }

    /// <summary>
    /// Null means the book holds no such character. Callers turn that into a zero user number, an
    /// empty name or a not-exist result, so a stale number in a friend list does not throw.
    /// </summary>
    private (RealmUserRow User, CharacterRow Character)? Character(long charNo) => Accounts.FindCharacter(charNo);

    /// <summary>
    /// Builds the short entry used in lists and deliveries. Friends have no expiry and keep the
    /// default 0, whereas requests pass their own lapse time. A character that cannot be found
    /// still yields an entry, with userNo 0.
    /// </summary>
    private FriendMemberInfo Member(long charNo, int expireEpoch = 0) => new()
    {
        userNo = Character(charNo)?.User.UserNo ?? 0,
        charNo = charNo,
        expireEpochTime = expireEpoch,
    };

    /// <summary>What another player may see of a character; an empty name for one that does not exist.</summary>
    public CharacterInfoSummary Summary(long charNo)
    {
        var found = Character(charNo);
        if (found is not { } entry)
            return new CharacterInfoSummary { charNo = charNo, charNick = "" };
        var status = CharacterSheet.Status(entry.Character);
        return new CharacterInfoSummary
        {
            charNo = charNo,
            userNo = entry.User.UserNo,
            charNick = entry.Character.Nick,
            realm = (E_REALM)entry.User.Realm,
            charIndex = entry.Character.CharIndex,
            charLv = entry.Character.Level,
            charAtk = (int)status.totalAttackPoint,
            charDef = (int)status.totalDefencePoint,
            lastLogoutEpochTime = entry.Character.LastLogoutEpoch,
        };
    }

    /// <summary>The characters that have asked this one, with the time their request lapses.</summary>
    private List<(long CharNo, int ExpireEpoch)> Received(CharacterRow character)
    {
        int now = (int)World.EpochNow;
        // Requests live on the asker's row, so every character's requests are searched for ones
        // aimed at this character. In the filter CharNo is the target, but in the result it is the
        // asker. The comparison is strict: a request expiring at 1000 is live at 999 and gone at
        // 1000.
        return [.. Accounts.Characters()
            .SelectMany(entry => entry.Character.FriendRequests
                .Where(request => request.CharNo == character.CharNo && request.ExpireEpoch > now)
                .Select(request => (entry.Character.CharNo, request.ExpireEpoch)))];
    }

    /// <summary>
    /// The live part of the character's own requests, with the same strict expiry test as Received,
    /// so both sides agree on when a request ends. Lapsed rows are only skipped, which is why the
    /// stored list can be longer than this one.
    /// </summary>
    private List<FriendRequestRow> Sent(CharacterRow character)
    {
        int now = (int)World.EpochNow;
        return [.. character.FriendRequests.Where(request => request.ExpireEpoch > now)];
    }

    /// <summary>
    /// Delivers a change to the other side only if it is online; otherwise nothing is kept for
    /// later, and it sees the change when it next asks for its lists. The entry passed in describes
    /// the character that acted, not the receiver.
    /// </summary>
    private void Tell(long charNo, E_FRIEND_ACTION_DELIVERY action, FriendMemberInfo about)
    {
        if (World.OnlineCharacter(charNo) is { } other)
            other.Session.Send(new SC_FriendActionDelivery { action = action, reqFriendMember = about });
    }

    private void OnFriendMemberList(Player player, CS_FriendMemberList request)
    {
        if (player.Character is not { } character)
            return;
        // Numbers that no longer name a character are dropped once, here, and the same list feeds
        // all three messages, so members and summaries match in order and count.
        var friends = character.Friends.Where(no => Character(no) is not null).ToList();
        player.Session.Send(new SC_FriendMemberList
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)friends.Count,
            friendMemberReqArr = [.. friends.Select(no => Member(no))],
        });
        player.Session.Send(new SC_FriendMemberListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)friends.Count,
            charInfoSummaryArr = [.. friends.Select(Summary)],
        });
        SendLive(player, friends);
    }

    /// <summary>The friends of <paramref name="friends"/> who play now, and where.</summary>
    private void SendLive(Player player, List<long> friends)
    {
        // Looks each friend up once and keeps the player found, so the lines below use the same
        // result that was tested. The null filter is what makes the later null-forgiving mark
        // hold.
        var live = friends.Select(no => (no, World.OnlineCharacter(no))).Where(pair => pair.Item2 is not null).ToList();
        player.Session.Send(new SC_FriendMemberListLive
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)live.Count,
            userInfoLiveArr = [.. live.Select(pair => Live(pair.no, pair.Item2!))],
        });
    }

    /// <summary>Where an online character plays: its game server and map.</summary>
    public static UserInfoSummaryLive Live(long charNo, Player online) => new()
    {
        userNo = online.User?.UserNo ?? 0,
        charNo = charNo,
        gameServerIndex = online.Server.GameServer.Index,
        mapIndex = (int)(online.Field?.MapIndex ?? 0),
    };

    /// <summary>
    /// Tells the friends of <paramref name="character"/> who play now that it came into play or left: each hears its
    /// own friends online anew.
    /// </summary>
    public void TellFriendsOfPresence(CharacterRow character)
    {
        foreach (long friendNo in character.Friends)
        {
            // The friend gets its complete online list again, not just the one change. The list is
            // read from World at this moment, so World must already reflect the arrival or
            // departure when this method is called. Friends that are offline or have no selected
            // character are passed over.
            if (World.OnlineCharacter(friendNo) is { Character: { } friend } online)
                SendLive(online, [.. friend.Friends.Where(no => Character(no) is not null)]);
        }
    }

    private void OnFriendReqList(Player player, CS_FriendReqList request)
    {
        if (player.Character is not { } character)
            return;
        // Read once for both messages: a request that lapses between two reads would leave the
        // details out of step with the members.
        var sent = Sent(character);
        player.Session.Send(new SC_FriendReqList
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)sent.Count,
            friendMemberReqArr = [.. sent.Select(r => Member(r.CharNo, r.ExpireEpoch))],
        });
        player.Session.Send(new SC_FriendReqListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)sent.Count,
            charInfoSummaryArr = [.. sent.Select(r => Summary(r.CharNo))],
        });
    }

    private void OnFriendReqRecvList(Player player, CS_FriendReqRecvList request)
    {
        if (player.Character is not { } character)
            return;
        // One scan serves both messages, which keeps them aligned and avoids walking all
        // characters twice. Here each entry names the asker.
        var received = Received(character);
        player.Session.Send(new SC_FriendReqRecvList
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)received.Count,
            friendMemberReqArr = [.. received.Select(r => Member(r.CharNo, r.ExpireEpoch))],
        });
        player.Session.Send(new SC_FriendReqRecvListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)received.Count,
            charInfoSummaryArr = [.. received.Select(r => Summary(r.CharNo))],
        });
    }

    /// <summary>A character of exactly that name, Latin letters in either case; the player's own is not found.</summary>
    private void OnFriendSearch(Player player, CS_FriendSearch request)
    {
        if (player.Character is not { } character)
            return;
        // Searches across all realms, unlike the recommendations. With no match the result is a
        // default entry whose Character is null, which the test below relies on.
        var found = Accounts.Characters()
            .FirstOrDefault(entry => entry.Character.CharNo != character.CharNo
                && string.Equals(entry.Character.Nick, request.charNick, StringComparison.OrdinalIgnoreCase));
        // Finding nobody is not a failure: the answer carries its own no-data result and a summary
        // with an empty name.
        player.Session.Send(found.Character is null
            ? new SC_FriendSearch { result = E_RESULT.SUCCESSED_NO_DATA, infoSummary = new CharacterInfoSummary { charNick = "" } }
            : new SC_FriendSearch { result = E_RESULT.SUCCESSED, infoSummary = Summary(found.Character.CharNo) });
    }

    /// <summary>Characters of the player's realm that are neither friends nor in a request, those online first.</summary>
    private void OnFriendSearchRecommend(Player player, CS_FriendSearchRecommend request)
    {
        if (player.Character is not { } character || player.User is not { } user)
            return;
        // Computed once before the query, because it scans all characters for received requests
        // and would otherwise do so again for each candidate.
        var busy = Related(character);
        // Online characters come first, then higher character numbers: with 30 offline and 10 and
        // 20 online, the order is 20, 10, 30. The cut is made before Summary runs, so a status is
        // worked out only for the characters picked.
        var picks = Accounts.Characters()
            .Where(entry => entry.User.Realm == user.Realm && !busy.Contains(entry.Character.CharNo))
            .OrderByDescending(entry => World.OnlineCharacter(entry.Character.CharNo) is not null)
            .ThenByDescending(entry => entry.Character.CharNo)
            .Take(RECOMMEND_COUNT)
            .Select(entry => Summary(entry.Character.CharNo))
            .ToArray();
        player.Session.Send(new SC_FriendSearchRecommend { result = E_RESULT.SUCCESSED, count = (byte)picks.Length, infoSummaryArr = picks });
    }

    /// <summary>The character itself, its friends and everyone it has asked or been asked by.</summary>
    private HashSet<long> Related(CharacterRow character) =>
    [
        character.CharNo,
        .. character.Friends,
        .. Sent(character).Select(r => r.CharNo),
        .. Received(character).Select(r => r.CharNo),
    ];

    /// <summary>
    /// Decides whether a new request may be sent; the first failing check gives the result, and
    /// SUCCESSED means nothing stands in the way. It changes nothing, so the caller does the edit.
    /// </summary>
    private E_RESULT RequestRefusal(CharacterRow character, long target)
    {
        // Comes first because the later checks on the other side need its row.
        if (Character(target) is not { } other)
            return E_RESULT.FAILED_NOT_EXIST;
        // Related includes the character itself and those that have asked it, so asking oneself,
        // or someone whose request is already waiting, is refused here too.
        if (Related(character).Contains(target))
            return E_RESULT.FAILED_ALREADY_EXIST;
        // The limits use >= because one more is about to be added: with a limit of 10, nine live
        // requests let a tenth through and ten refuse it. Lapsed requests do not count.
        if (Sent(character).Count >= (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT)
            return E_RESULT.FAILED_FRIEND_INVITE_MAX_LIMIT;
        if (Received(other.Character).Count >= (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT)
            return E_RESULT.FAILED_FRIEND_INVITE_DEST_MAX_LIMIT;
        // Room for the friendship is checked on both sides already at the request, though nothing
        // is reserved, so accepting checks it again.
        if (character.Friends.Count >= (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT)
            return E_RESULT.FAILED_FRIEND_MEMBER_MAX_LIMIT;
        if (other.Character.Friends.Count >= (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT)
            return E_RESULT.FAILED_FRIEND_MEMBER_DEST_MAX_LIMIT;
        return E_RESULT.SUCCESSED;
    }

    private void OnFriendReqReg(Player player, CS_FriendReqReg request)
    {
        if (player.Character is not { } character)
            return;
        var result = RequestRefusal(character, request.charNo);
        // Worked out before the result is known because the answer below carries it even when the
        // request is refused.
        int expire = (int)World.EpochNow + (int)E_COMMUNITY.EXPIRE_FRIEND_REQ_TIME;
        if (result == E_RESULT.SUCCESSED)
        {
            // RequestRefusal sees only live requests, so a lapsed one to the same target may still
            // be on the row. Removing it first keeps at most one request per target.
            character.FriendRequests.RemoveAll(r => r.CharNo == request.charNo);
            character.FriendRequests.Add(new FriendRequestRow { CharNo = request.charNo, ExpireEpoch = expire });
            Accounts.Save();
            Tell(request.charNo, E_FRIEND_ACTION_DELIVERY.REQ_REG, Member(character.CharNo, expire));
        }
        player.Session.Send(new SC_FriendReqReg { result = result, friendMemberReq = Member(request.charNo, expire) });
    }

    private void OnFriendReqCancel(Player player, CS_FriendReqCancel request)
    {
        if (player.Character is not { } character)
            return;
        // The request is on the player's own row. Expiry is not looked at, so a lapsed row that is
        // still stored also counts as removed.
        bool removed = character.FriendRequests.RemoveAll(r => r.CharNo == request.charNo) > 0;
        if (removed)
        {
            Accounts.Save();
            Tell(request.charNo, E_FRIEND_ACTION_DELIVERY.REQ_CANCEL, Member(character.CharNo));
        }
        player.Session.Send(new SC_FriendReqCancel { result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST, charNo = request.charNo });
    }

    /// <summary>The asker's request becomes a friendship on both sides, room allowing.</summary>
    private void OnFriendReqAccept(Player player, CS_FriendReqAccept request)
    {
        if (player.Character is not { } character)
            return;
        var asker = Character(request.charNo)?.Character;
        // The request must still be live, and both friend lists are checked again because either
        // may have filled since it was sent. The player's own limit is reported before the
        // asker's.
        var result = asker is null || !Received(character).Any(r => r.CharNo == request.charNo) ? E_RESULT.FAILED_NOT_EXIST
            : character.Friends.Count >= (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT ? E_RESULT.FAILED_FRIEND_MEMBER_MAX_LIMIT
            : asker.Friends.Count >= (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT ? E_RESULT.FAILED_FRIEND_MEMBER_DEST_MAX_LIMIT
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            // SUCCESSED is reached only with an asker found, hence the null-forgiving mark.
            // Requests are cleared in both directions: if the asker's live request followed a
            // lapsed one from this character, that old row is still stored here and goes too.
            asker!.FriendRequests.RemoveAll(r => r.CharNo == character.CharNo);
            character.FriendRequests.RemoveAll(r => r.CharNo == asker.CharNo);
            // Both lists must change together before the single save, since each side's friends
            // are read from its own row alone.
            character.Friends.Add(asker.CharNo);
            asker.Friends.Add(character.CharNo);
            Accounts.Save();
            Tell(asker.CharNo, E_FRIEND_ACTION_DELIVERY.REQ_ACCEPT, Member(character.CharNo));
        }
        player.Session.Send(new SC_FriendReqAccept { result = result, friendMember = Member(request.charNo) });
    }

    private void OnFriendReqReject(Player player, CS_FriendReqReject request)
    {
        if (player.Character is not { } character)
            return;
        var asker = Character(request.charNo)?.Character;
        // The request to drop is on the asker's row, not the player's. A missing asker and a
        // missing request both leave removed false and give the same not-exist answer.
        bool removed = asker is not null && asker.FriendRequests.RemoveAll(r => r.CharNo == character.CharNo) > 0;
        if (removed)
        {
            Accounts.Save();
            Tell(request.charNo, E_FRIEND_ACTION_DELIVERY.REQ_REJECT, Member(character.CharNo));
        }
        player.Session.Send(new SC_FriendReqReject { result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST, charNo = request.charNo });
    }

    private void OnFriendMemberRemove(Player player, CS_FriendMemberRemove request)
    {
        if (player.Character is not { } character)
            return;
        // The player's own list alone decides the result; a number that is not in it changes
        // nothing and is answered as not existing.
        bool removed = character.Friends.Remove(request.charNo);
        if (removed)
        {
            // Takes the friendship off the other side as well, which would otherwise still list
            // this character. If that character is no longer in the book, the step is skipped and
            // the removal still succeeds.
            Character(request.charNo)?.Character.Friends.Remove(character.CharNo);
            Accounts.Save();
            Tell(request.charNo, E_FRIEND_ACTION_DELIVERY.MEMBER_REMOVE, Member(character.CharNo));
        }
        player.Session.Send(new SC_FriendMemberRemove { result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST, charNo = request.charNo });
    }

    /// <summary>Any character's public details: class, look, level, status and what each preset wears.</summary>
    private void OnCharacterPublicInfo(Player player, CS_CharacterPublicInfo request)
    {
        // The character and user numbers must belong together; a real character under the wrong
        // user is answered just like a missing one. No selected character is needed to ask.
        if (Character(request.charNo) is not { } found || found.User.UserNo != request.targetUserNo)
        {
            // The refusal still carries a character with an empty name and empty arrays, not
            // nulls, and echoes the user number that was asked for.
            player.Session.Send(new SC_CharacterPublicInfo
            {
                result = E_RESULT.FAILED_NOT_EXIST,
                targetUserNo = request.targetUserNo,
                publicCharacter = new PublicCharacter { charNick = "", form = [], statusPresetArr = [], equipPresetArr = [], itemList = [] },
            });
            return;
        }
        player.Session.Send(new SC_CharacterPublicInfo
        {
            result = E_RESULT.SUCCESSED,
            targetUserNo = found.User.UserNo,
            publicCharacter = CharacterSheet.Public(found.Character),
        });
    }
}
