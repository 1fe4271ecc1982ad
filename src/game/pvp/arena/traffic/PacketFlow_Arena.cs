/*
 * Sends the arena's requests and applies the server's answers to the shared ArenaInformation in
 * UserDataStorage. A Recv method frees its request lock if it has one, passes the result code
 * through HandleError, lets the matching model part take in the packet and then notifies its
 * listeners. A match start also updates the account's money and loads the arena scene. A match
 * result that can't be sent is parked in a static field until DisconnectHandler reports the
 * reconnection.
 */
using Hearth;
using Ostrel.DataTypes;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The arena's traffic: the requests, and each answer turned into a change of <see cref="ArenaInformation"/> followed
/// by its notification. A match start and a reward claim wait for their answers under a request lock, so a second
/// press meanwhile sends nothing.
/// </summary>
public static class PacketFlow_Arena
{
    public const string ERROR_TITLE = "알림";
    public const string NO_OPPONENT_TEXT = "대전 상대가 없습니다.\n다시 시도해주십시오.";
    public const string OPPONENT_NOT_FOUND_TEXT = "결투 대상을 찾지 못했습니다.\n다시 시도해주십시오.";

    /// <summary>A result that waits for the connection to come back.</summary>
    public static CS_ArenaMatchResult? m_CS_ArenaMatchResult;

    /// <summary>
    /// Belongs to the claim in progress: set when the claim is sent, and taken out and run when it
    /// succeeds.
    /// </summary>
    public static Action<long[]>? m_arenaSeasonRewardReiveCallback;

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    private static void Send(Packet packet) => NetworkManager.instance?.SendToGameServer(packet);

    public static void Send_CS_ArenaEnter(long characterNumber) => Send(new CS_ArenaEnter { charNo = characterNumber });

    /// <summary>
    /// Asks for one stretch of a league's ranking, one request at a time. Both bounds travel as
    /// bytes, so they must lie within 0 to 255. The league is cast by value, which works because
    /// ArenaLeagueType uses the wire's numbers.
    /// </summary>
    public static void Send_CS_ArenaRangeRanker(ArenaLeagueType league, int rangeBegin, int rangeEnd)
    {
        if (PacketLock<CS_ArenaRangeRanker>.IsLock)
            return;
        Send(new CS_ArenaRangeRanker { charNo = 0, league = (E_ARENA_LEAGUE)league, rangeBegin = (byte)rangeBegin, rangeEnd = (byte)rangeEnd });
        PacketLock<CS_ArenaRangeRanker>.Lock();
    }

    /// <summary>The chosen buffs in order, 0 in the slots left over.</summary>
    public static void Send_CS_ArenaMatchStart(long characterNumber)
    {
        if (PacketLock<CS_ArenaMatchStart>.IsLock)
            return;
        var packet = new CS_ArenaMatchStart { charNo = characterNumber };
        var buffs = Arena.SettingInfo.Value.BattleBuffIndices;
        // The packet's array sets the length: with three slots and buffs 7 and 9 chosen, it sends
        // 7, 9, 0. Buffs beyond the array are left out.
        for (int i = 0; i < packet.skillIndexArr.Length; i++)
            packet.skillIndexArr[i] = i < buffs.Count ? buffs[i] : 0;
        Send(packet);
        PacketLock<CS_ArenaMatchStart>.Lock();
    }

    /// <summary>Sent at once while connected; otherwise kept, replacing an earlier one, and sent after the reconnection.</summary>
    public static void Send_CS_ArenaMatchResult(E_ARENA_MATCH_RESULT result)
    {
        // Built before the connection is checked, so a parked result keeps the character and
        // opponent of the match it belongs to. Either number falls back to 0 when its data is
        // missing.
        var packet = new CS_ArenaMatchResult
        {
            charNo = UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0,
            matchResult = result,
            matchCharNo = Arena.MatchInfo.Value.MatchCharObjectData?.CharacterNumber ?? 0,
        };
        var network = NetworkManager.instance;
        if (network.IsAlive() && network!.IsGameServerConnected)
        {
            network!.SendToGameServer(packet);
            return;
        }
        m_CS_ArenaMatchResult = packet;
        var handler = DisconnectHandler.instance;
        if (handler.IsAlive())
        {
            // Removing before adding keeps one subscription however many results are parked during
            // the same outage; removing an absent handler does nothing.
            handler!.OnReconnect -= OnReconnectToServer;
            handler.OnReconnect += OnReconnectToServer;
        }
    }

    /// <summary>Claims the first unclaimed rewards of the reason, as many as one message carries.</summary>
    public static void Send_CS_ArenaSeasonRewardReceive(long characterNumber, ArenaRewardWhy why, Action<long[]>? callback)
    {
        if (PacketLock<CS_ArenaSeasonRewardReceive>.IsLock)
            return;
        PacketLock<CS_ArenaSeasonRewardReceive>.Lock();
        m_arenaSeasonRewardReiveCallback = callback;
        // Keeps the order GetAll yields. Rewards beyond the message's limit stay unclaimed and
        // need another call after the answer.
        long[] serials = [.. Arena.RewardInfo.Value.GetAll(why, false).Take((int)E_ARENA.MAX_RECEIVE_REWARD_SIZE).Select(item => item.Serial)];
        Send(new CS_ArenaSeasonRewardReceive { charNo = characterNumber, rewardCount = (short)serials.Length, rewardSnArr = serials });
    }

    public static void Recv_SC_ArenaSeasonRecord(SC_ArenaSeasonRecord packet)
    {
        if (!HandleError(packet.eResult))
            return;
        Arena.RecordInfo.Value.OnRecv_SC_ArenaSeasonRecord(packet);
        // The packet changes the object inside Value without replacing it, so listeners hear of it
        // only through this explicit notification.
        Arena.RecordInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_ArenaSeasonRank(SC_ArenaSeasonRank packet)
    {
        if (!HandleError(packet.eResult))
            return;
        Arena.RankInfo.Value.OnRecv_SC_ArenaSeasonRank(packet);
        Arena.RankInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_ArenaSeasonReward(SC_ArenaSeasonReward packet)
    {
        if (!HandleError(packet.eResult))
            return;
        Arena.RewardInfo.Value.OnRecv_SC_ArenaSeasonReward(packet);
        Arena.RewardInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_ArenaRangeRanker(SC_ArenaRangeRanker packet)
    {
        // Unlocked before the result is checked, so that a refused request can be made again.
        PacketLock<CS_ArenaRangeRanker>.Unlock();
        if (!HandleError(packet.eResult))
            return;
        Arena.RangeRankerInfo.Value.OnRecv_SC_ArenaRangeRanker(packet);
        Arena.RangeRankerInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>A refusal ends automatic matches; an accepted start pays, then loads the arena.</summary>
    public static void Recv_SC_ArenaMatchStart(SC_ArenaMatchStart packet)
    {
        PacketLock<CS_ArenaMatchStart>.Unlock();
        if (!HandleError(packet.eResult))
        {
            ArenaManager.Clear();
            return;
        }
        // The model takes in the match and its listeners are told before the scene load is
        // requested.
        Arena.MatchInfo.Value.OnRecv_SC_ArenaMatchStart(packet);
        Arena.MatchInfo.NotifyValueChange(ParameterType.None);
        if (UserDataStorage.AccountInfo.Value is { } account)
        {
            // The answer carries the balances left, not the price. Coin payments touch the coin
            // balance alone; any other price type refreshes both character and user cash.
            if (packet.priceType == E_PRICE_TYPE.COIN)
            {
                account.UpdateCoin(packet.remainCoin);
            }
            else
            {
                account.UpdateCharacterCash(packet.remainCharCash);
                account.UpdateUserCash(packet.remainUserCash);
            }
        }
        SceneManager.instance?.LoadScene(SystemDefine.SCENE_PVP_ARENA);
        ArenaManager.IsBattleOver = false;
    }

    public static void Recv_SC_ArenaSeasonRewardReceive(SC_ArenaSeasonRewardReceive packet)
    {
        PacketLock<CS_ArenaSeasonRewardReceive>.Unlock();
        if (!HandleError(packet.eResult))
            return;
        Arena.RewardInfo.Value.OnRecv_SC_ArenaSeasonRewardReceive(packet);
        Arena.RewardInfo.NotifyValueChange(ParameterType.None);
        // The field is emptied before the call, so a callback that starts the next claim can store
        // its own callback without losing it.
        var callback = m_arenaSeasonRewardReiveCallback;
        m_arenaSeasonRewardReiveCallback = null;
        callback?.Invoke(packet.receivedRewardSnArr);
    }

    public static void Recv_SC_ArenaSeasonRewardStatus(SC_ArenaSeasonRewardStatus packet)
    {
        // Checked directly and not through HandleError, so a failed status leaves the badge as it
        // is and shows no error box.
        if (packet.eResult == E_RESULT.SUCCESSED)
            IndicatorManager.ArenaIndicatorInformation?.OnRankRewardNotify(packet.isHaveReward);
    }

    /// <summary>
    /// Only the error box matters here; there is no state to change, so the returned value is
    /// dropped.
    /// </summary>
    public static void Recv_SC_ArenaUnknownError(SC_ArenaUnknownError packet) => HandleError(packet.eResult);

    public static void OnReconnectToServer()
    {
        // Unsubscribes first, which makes the handler run once per parked result.
        var handler = DisconnectHandler.instance;
        if (handler.IsAlive())
            handler!.OnReconnect -= OnReconnectToServer;
        if (m_CS_ArenaMatchResult is not { } packet)
            return;
        // Cleared before sending, so a later reconnection doesn't send the same result twice.
        m_CS_ArenaMatchResult = null;
        Send(packet);
    }

    /// <summary>The successes pass; anything else shows the arena's error box and is refused.</summary>
    public static bool HandleError(E_RESULT result)
    {
        if (result is E_RESULT.SUCCESSED or E_RESULT.SUCCESSED_NO_DIRTY or E_RESULT.SUCCESSED_SUB_PACKET)
            return true;
        UI_NMessageBox.Show(ERROR_TITLE, ErrorText(result));
        return false;
    }

    /// <summary>The two matching failures have their own words; any other code its error text, or its name without one.</summary>
    public static string ErrorText(E_RESULT result) => result switch
    {
        E_RESULT.FAILED_ARENA_REDIS_MATCH_CHAR_COUNT => NO_OPPONENT_TEXT,
        E_RESULT.FAILED_ARENA_NOT_FOUND_MATCH_CHAR => OPPONENT_NOT_FOUND_TEXT,
        _ => ErrorMessageTable.instance.Get(result).Description,
    };
}
