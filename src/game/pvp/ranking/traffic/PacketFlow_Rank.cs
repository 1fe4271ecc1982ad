using Hearth;
using Ostrel.DataTypes;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The ranking boards' traffic: a board and the player's standing on it are asked for freely and replace what was
/// cached; a reward claim waits for its answer under a request lock.
/// </summary>
public static class PacketFlow_Rank
{
    public const string REWARD_ERROR_TITLE = "알람";

    private static RankInformation Rank => UserDataStorage.RankInfo;

    private static void Send(Packet packet) => NetworkManager.instance?.SendToGameServer(packet);

    public static void Send_CS_RankBoard(E_RANK_INDEX board) => Send(new CS_RankBoard { rank_index = board });

    public static void Send_CS_RankInfo(E_RANK_INDEX board) => Send(new CS_RankInfo { rank_index = board });

    public static void Send_CS_RankReward(E_RANK_INDEX board)
    {
        if (PacketLock<CS_RankReward>.IsLock)
            return;
        PacketLock<CS_RankReward>.Lock();
        Send(new CS_RankReward { rank_index = board });
    }

    public static void Recv_SC_RankBoard(SC_RankBoard packet)
    {
        Rank.Board.Value.OnRecv(packet);
        Rank.Board.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_RankInfo(SC_RankInfo packet)
    {
        Rank.Detail.Value.OnRecv(packet);
        Rank.Detail.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// A claimed reward joins the account and the board's standing no longer offers it; a refusal shows its result's
    /// error text, or the code's name without one, and changes nothing.
    /// </summary>
    public static void Recv_SC_RankReward(SC_RankReward packet)
    {
        PacketLock<CS_RankReward>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            UI_NMessageBox.Show(REWARD_ERROR_TITLE, ErrorMessageTable.instance.Get(packet.eResult).Description);
            return;
        }
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        Rank.Detail.Value.OnRecv(packet);
        Rank.Detail.NotifyValueChange(ParameterType.None);
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var popup = ui!.GetOrNew<UI_RankReward>();
        if (!popup.IsAlive())
            return;
        popup!.Open();
        popup.UpdateView(packet.rankRewardIndex, packet.adjustDate);
    }

    public static void Recv_SC_RankRewardNotify(SC_RankRewardNotify packet) =>
        IndicatorManager.RankIndicatorInformation?.OnRankRewardNotify(packet.rankIndexs);
}
