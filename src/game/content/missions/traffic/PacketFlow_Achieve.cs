/*
 * Turns the server's achievement messages into calls on AchieveManager and sends the claim
 * request. The initial state is written into the manager's raw data first and then built, while
 * later progress, done and completion messages go through its setters one achievement at a time.
 * Turn messages take a separate path to InitTurn or UpdateTurn. Without a live manager these
 * updates are dropped.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The turn and achievement messages, and the claim request.</summary>
public static class PacketFlow_Achieve
{
    private static AchieveManager? Manager => AchieveManager.instance.IsAlive() ? AchieveManager.instance : null;

    public static void Recv_SC_TurnInit(SC_TurnInit packet)
    {
        if (Manager is not { } manager)
            return;
        // The three arrays run in parallel, so the shortest one sets the count: lengths 3, 3 and 2
        // start two turns.
        int count = Math.Min(packet.turnType.Length, Math.Min(packet.turnSeq.Length, packet.remainSec.Length));
        for (int i = 0; i < count; i++)
            manager.InitTurn((AchieveTurnType)packet.turnType[i], packet.turnSeq[i], packet.remainSec[i]);
    }

    public static void Recv_SC_TurnChange(SC_TurnChange packet) =>
        Manager?.UpdateTurn((AchieveTurnType)packet.turnType, packet.turnSeq, packet.remainSec);

    public static void Recv_SC_AchieveInit(SC_AchieveInit packet)
    {
        if (Manager is not { } manager)
            return;
        // The raw data is emptied before filling, so nothing from an earlier message survives, and
        // Build must come last because it works from the finished set.
        var raw = manager.ServerRawData;
        raw.Clear();
        for (int i = 0; i < packet.progressIndex.Length && i < packet.progressValue.Length; i++)
            raw.m_progress[packet.progressIndex[i]] = packet.progressValue[i];
        raw.m_done.AddRange(packet.doneIndex);
        // Completed achievements come as ranges with both ends included: 5 to 8 adds 5, 6, 7 and
        // 8. A range whose end lies below its begin adds nothing.
        for (int i = 0; i < packet.completeBegin.Length && i < packet.completeEnd.Length; i++)
            for (int index = packet.completeBegin[i]; index <= packet.completeEnd[i]; index++)
                raw.m_completed.Add(index);
        manager.Build();
    }

    public static void Recv_SC_AchieveProgress(SC_AchieveProgress packet)
    {
        if (Manager is not { } manager)
            return;
        for (int i = 0; i < packet.progressIndex.Length && i < packet.progressValue.Length; i++)
            manager.SetProgressing(packet.progressIndex[i], packet.progressValue[i]);
    }

    public static void Recv_SC_AchieveDone(SC_AchieveDone packet) => Manager?.SetDone(packet.doneIndex);

    /// <summary>A refusal changes nothing: the claim button stays.</summary>
    public static void Recv_SC_AchieveComplete(SC_AchieveComplete packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        // Rewards are applied before the row lookup, so they still arrive when the index names no
        // known achievement.
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        if (AchieveDataTable.instance.GetItemFromPool(packet.achieveIndex) is not { } row)
            return;
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive() && ui.GetLoadedUI<UI_Achieve>() is { } screen && screen.IsAlive())
            screen.ShowReward(row);
        Manager?.SetCompleted(row.Index);
    }

    public static void Send_CS_AchieveComplete(int achieveIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_AchieveComplete { achieveIndex = (uint)achieveIndex });
}
