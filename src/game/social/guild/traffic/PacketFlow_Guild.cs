/*
 * Turns guild actions into packets and server answers into changes of two shared models, GuildInfo
 * for the player's own guild and GuildSearchInfo for searching, applying and creating. The senders
 * go through Send and return without waiting; the answer arrives later in a Recv method. There the
 * result is checked before the packet's data reaches a model, and most refusals change nothing but
 * the message shown. Some Recv methods notify listeners themselves, while others only hand the
 * data to the model's Response method.
 */
using System.Globalization;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The guild traffic: the send functions build and send each request, the receive functions apply each answer to
/// the guild models and show its text.
/// </summary>
public static class PacketFlow_Guild
{
    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    private static GuildSearchInformation Search => UserDataStorage.GuildSearchInfo.Value;

    /// <summary>
    /// Builds an empty packet, lets fill set its fields and passes it to the network manager.
    /// Requests without fields leave fill null. When there is no manager instance nothing is sent,
    /// and the caller is not told.
    /// </summary>
    private static void Send<T>(Action<T>? fill = null) where T : Packet, new()
    {
        var packet = new T();
        fill?.Invoke(packet);
        NetworkManager.instance?.SendToGameServer(packet);
    }

    private static void Text(GuildTextType type) => GuildManager.PopupMessage(type);

    /// <summary>A success shows its text and applies the answer; any refusal shows "실패하였습니다." and changes nothing.</summary>
    private static void Answer(E_RESULT result, GuildTextType success, Action apply)
    {
        // The answer's data is read inside apply, so a refused packet's other fields are not
        // touched. A new result that needs its own text cannot use this helper and needs a switch,
        // as in Recv_SC_GuildCreate.
        if (result != E_RESULT.SUCCESSED)
        {
            Text(GuildTextType.Failed);
            return;
        }
        Text(success);
        apply();
    }

    public static void Send_CS_GuildSearchRecommend() => Send<CS_GuildSearchRecommend>();

    public static void Send_CS_GuildSearch(string guildName, GuildSearchMoveType moveType, bool isFirstSearch, long pivotGuildNo) =>
        Send<CS_GuildSearch>(p =>
        {
            p.guildName = guildName;
            // The move type travels as one byte, so its enum values must stay within 0 to 255.
            p.pageMoveType = (byte)moveType;
            p.isNew = isFirstSearch;
            p.indexGuildNo = pivotGuildNo;
        });

    /// <summary>
    /// Sends the values as given; a name that is taken or refused, a level too low or too few coins
    /// come back as separate results in Recv_SC_GuildCreate.
    /// </summary>
    public static void Send_CS_GuildCreate(string name, string intro, E_GUILD_CATEGORY activeType) =>
        Send<CS_GuildCreate>(p =>
        {
            p.guildName = name;
            p.introduction = intro;
            p.category = activeType;
        });

    public static void Send_CS_GuildBreak() => Send<CS_GuildBreak>();

    public static void Send_CS_GuildMemberInfoList() => Send<CS_GuildMemberList>();

    public static void Send_CS_GuildJoinReq(long guildNo) => Send<CS_GuildJoinReqReg>(p => p.guildNo = guildNo);

    public static void Send_CS_GuildJoinReqCancel(long guildNo) => Send<CS_GuildJoinReqCancel>(p => p.guildNo = guildNo);

    public static void Send_CS_GuildJoinReqUserList() => Send<CS_GuildJoinReqRecvList>();

    public static void Send_CS_GuildJoinAccept(long userNo) => Send<CS_GuildJoinReqAccept>(p => p.userNo = userNo);

    public static void Send_CS_GuildJoinReject(long userNo) => Send<CS_GuildJoinReqReject>(p => p.userNo = userNo);

    public static void Send_CS_GuildKick(long userNo) => Send<CS_GuildMemberKick>(p => p.userNo = userNo);

    public static void Send_CS_GuildLeave() => Send<CS_GuildMemberLeave>();

    public static void Send_CS_GuildChangeName(string guildName) => Send<CS_GuildChangeName>(p => p.guildName = guildName);

    public static void Send_CS_GuildChangeNotice(string notice) => Send<CS_GuildChangeNotice>(p => p.notice = notice);

    public static void Send_CS_GuildChangeIntro(string introduction) => Send<CS_GuildChangeIntro>(p => p.introduction = introduction);

    /// <summary>
    /// Both settings travel in one packet, so a caller that changes one must also pass the current
    /// value of the other.
    /// </summary>
    public static void Send_CS_GuildChangeSetting(E_GUILD_JOIN_TYPE joinType, E_GUILD_CATEGORY category) =>
        Send<CS_GuildChangeSetting>(p =>
        {
            p.category = category;
            p.joinType = joinType;
        });

    public static void Recv_SC_GuildInfo(SC_GuildInfo packet)
    {
        // The model is replaced before the notice goes out, because listeners read it when called.
        // UI_GuildSystem uses this notice to choose between the joining screen and the guild
        // screen.
        Guild.SetGuild(packet.guildInfo);
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_GuildSearch(SC_GuildSearch packet)
    {
        Search.OnRecvSearchResult(packet.guildInfoArr, packet.count);
        UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_GuildSearchRecommend(SC_GuildSearchRecommend packet)
    {
        // Recommendations enter the model through the same call as search results, so the model is
        // not told which of the two requests was answered.
        Search.OnRecvSearchResult(packet.guildInfoArr, packet.count);
        UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_GuildJoinReqList(SC_GuildJoinReqList packet)
    {
        // Takes the smaller of the announced count and the array length, with a null array
        // counting as 0. A count of 3 with a null array gives 0 and the model is not called;
        // reaching 1 proves the array is not null, which the "!" below relies on.
        int taken = Math.Min(packet.count, packet.guildJoinReqInfoArr?.Length ?? 0);
        if (taken >= 1)
            Search.ResponseJoinGuildReqList([.. packet.guildJoinReqInfoArr!]);
    }

    public static void Recv_SC_GuildJoinReq(SC_GuildJoinReqReg packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
        {
            Text(GuildTextType.Failed);
            return;
        }
        // With automatic joining no application is left waiting, so the method returns before the
        // request is stored in the search model. Other join types store it below.
        if (packet.joinType == E_GUILD_JOIN_TYPE.AUTO)
        {
            Text(GuildTextType.SuccessedImmediateJoinGuild);
            return;
        }
        Text(GuildTextType.SuccessedRequestJoinGuild);
        Search.ResponseJoinGuildReq(packet.guildJoinReqInfo);
    }

    public static void Recv_SC_GuildJoinReqCancel(SC_GuildJoinReqCancel packet) =>
        Answer(packet.result, GuildTextType.SUccessedJoinReqCancel, () => Search.ResponseGuildJoinReqCancel(packet.guildNo));

    public static void Recv_SC_GuildCreate(SC_GuildCreate packet)
    {
        switch (packet.result)
        {
            case E_RESULT.SUCCESSED:
                Text(GuildTextType.SuccessedCreateGuild);
                // Only the remaining coins are passed on here; the answer's handling does not set
                // the guild itself.
                Search.ResponseGuildCreate(packet.remainCoin);
                break;
            case E_RESULT.FAILED_GUILD_NAME_ALREADY_EXIST:
                Text(GuildTextType.FailedExistEqualName);
                break;
            case E_RESULT.FAILED_GUILD_NAME:
                Text(GuildTextType.FailedGuildNameLength);
                break;
            case E_RESULT.FAILED_WRONG_LV:
                // The message names the player's level, taken from the selected character. A
                // missing account gives character number 0, and a character that is not found
                // gives level 0, so the text can still be formatted.
                long charNo = UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0;
                int level = CharacterManager.GetCharacterObjectDataByCharacterNumber(charNo)?.Level ?? 0;
                // Shown directly instead of through Text, which takes no arguments: this text is
                // formatted with the current level first and the required level second.
                UI_NMessageBox.Show(GuildManager.NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture,
                    GuildManager.GetGuildText(GuildTextType.FailedNotEnoughLevel), level, GuildSearchInformation.CREATE_LIMIT_LV));
                break;
            case E_RESULT.FAILED_ALREADY_EXIST:
                Text(GuildTextType.FailedAlreadyJoinedGuild);
                break;
            case E_RESULT.FAILED_NOT_ENOUGH_COIN:
                Text(GuildTextType.FailedNotEnoughCoin);
                break;
            default:
                Text(GuildTextType.Failed);
                break;
        }
    }

    /// <summary>
    /// The method is passed without a lambda, so Guild is read before the result is checked, though
    /// the method itself runs only on success.
    /// </summary>
    public static void Recv_SC_GuildLeave(SC_GuildMemberLeave packet) =>
        Answer(packet.result, GuildTextType.SuccessedGuildLeave, Guild.ResponseGuildLeave);

    public static void Recv_SC_GuildMemberInfoList(SC_GuildMemberList packet)
    {
        // The list is stored under the guild serial the client holds now, not one from the packet.
        // A refusal shows no text and leaves the model as it was.
        if (packet.result == E_RESULT.SUCCESSED)
            Guild.ResponseGuildMemberInfoList(packet.memberArr, packet.count, Guild.GetGuildSerial());
    }

    public static void Recv_SC_GuildMemberListSummary(SC_GuildMemberListSummary packet)
    {
        if (packet.result == E_RESULT.SUCCESSED)
            Guild.ResponseGuildMemberSummaryList(packet.userInfoSummaryArr, packet.count);
        else
            UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_GuildJoinReqUserList(SC_GuildJoinReqRecvList packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
        {
            Text(GuildTextType.Failed);
            return;
        }
        // Passes on the applicants themselves; their profiles come in a separate packet, handled
        // by Recv_SC_GuildJoinReqUserSummaryList.
        Guild.ResponseGuildJoinReqUserList(packet.reqUserArr, packet.count);
    }

    public static void Recv_SC_GuildJoinReqUserSummaryList(SC_GuildJoinReqRecvListSummary packet)
    {
        if (packet.result == E_RESULT.SUCCESSED)
            Guild.ResponseGuildJoinReqUserSummaryList(packet.userInfoSummaryArr, packet.count);
    }

    /// <summary>
    /// Accepting hands over the whole member entry from the packet, whereas rejecting and kicking
    /// need only the user number.
    /// </summary>
    public static void Recv_SC_GuildJoinAccept(SC_GuildJoinReqAccept packet) =>
        Answer(packet.result, GuildTextType.SuccessedJoinAccept, () => Guild.ResponseGuildJoinAccept(packet.member));

    public static void Recv_SC_GuildJoinReject(SC_GuildJoinReqReject packet) =>
        Answer(packet.result, GuildTextType.SuccessedJoinReject, () => Guild.ResponseGuildJOinReject(packet.userNo));

    public static void Recv_SC_GuildKick(SC_GuildMemberKick packet) =>
        Answer(packet.result, GuildTextType.SuccessedMemberKick, () => Guild.ResponseGuildKick(packet.userNo));

    public static void Recv_SC_GuildBreak(SC_GuildBreak packet)
    {
        switch (packet.result)
        {
            case E_RESULT.SUCCESSED:
                Text(GuildTextType.SuccessedGuildBreak);
                Guild.ResponseGuildBreak();
                break;
            case E_RESULT.FAILED_GUILD_MEMBERS_REMAIN:
                Text(GuildTextType.FailedExistGuildMember);
                break;
            case E_RESULT.FAILED_NOT_EXIST:
                Text(GuildTextType.FailedNotJoinedGuild);
                break;
            // Has its own empty case so that this refusal stays silent; without it, default would
            // show the general failure text.
            case E_RESULT.FAILED_GUILD_WRONG_MASTER:
                break;
            default:
                Text(GuildTextType.Failed);
                break;
        }
    }

    public static void Recv_SC_GuildChangeName(SC_GuildChangeName packet)
    {
        switch (packet.result)
        {
            case E_RESULT.SUCCESSED:
                Text(GuildTextType.SuccessedChangeGuildName);
                // Name and coins are updated together from the answer, so the model takes the
                // server's values and not what the player typed.
                Guild.ResponseGuildName(packet.guildName, packet.remainCoin);
                break;
            case E_RESULT.FAILED_NOT_ENOUGH_COIN:
                Text(GuildTextType.FailedNotEnoughCoin);
                break;
            default:
                Text(GuildTextType.Failed);
                break;
        }
    }

    /// <summary>
    /// Stores the notice carried by the answer, so the model changes only once the server has
    /// accepted it.
    /// </summary>
    public static void Recv_SC_GuildChangeNotice(SC_GuildChangeNotice packet) =>
        Answer(packet.result, GuildTextType.SuccessedChangeNotice, () => Guild.ResponseGuildChangeNotice(packet.notice));

    public static void Recv_SC_GuildChangeIntro(SC_GuildChangeIntro packet) =>
        Answer(packet.result, GuildTextType.SuccessedChangeIntro, () => Guild.ResponseGuildChangeIntro(packet.introduction));

    public static void Recv_SC_GuildChangeSetting(SC_GuildChangeSetting packet)
    {
        // Success and refusal are both silent here; only success reaches the model.
        if (packet.result == E_RESULT.SUCCESSED)
            Guild.ResponseGuildChangeSetting(packet.joinType, packet.category);
    }
}
