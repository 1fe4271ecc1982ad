using Hearth;
using Share;

namespace Ostrel;

/// <summary>The mission messages: the whole state at entry, activation, progress and the claim's answer.</summary>
public static class PacketFlow_Mission
{
    private static MissionManager? Manager => MissionManager.instance.IsAlive() ? MissionManager.instance : null;

    public static void Recv_SC_MissionInit(SC_MissionInit packet)
    {
        if (Manager is not { } manager)
            return;
        manager.Clear();
        for (int i = 0; i < packet.completeCount && i < packet.completeBegin.Length && i < packet.completeEnd.Length; i++)
            manager.AddRawData_Completed(packet.completeBegin[i], packet.completeEnd[i]);
        for (int i = 0; i < packet.progressCount && i < packet.progressIndex.Length && i < packet.progressValue.Length; i++)
            manager.AddRawData_Progress(packet.progressIndex[i], packet.progressValue[i]);
        manager.Build();
    }

    public static void Recv_SC_MissionActive(SC_MissionActive packet) => Manager?.OnMissionActive(packet.missionIndex);

    public static void Recv_SC_MissionProgress(SC_MissionProgress packet) => Manager?.SetProgressing(packet.missionIndex, packet.progressCnt);

    /// <summary>
    /// A refusal puts back a claim the screen had already marked paid; nothing is shown for it. A paid reward reaches
    /// the purse and the bag even when no mission manager is there to mark the mission.
    /// </summary>
    public static void Recv_SC_MissionComplete(SC_MissionComplete packet)
    {
        var manager = Manager;
        bool paid = packet.result == E_RESULT.SUCCESSED;
        manager?.SettleClaim(packet.missionIndex, paid);
        if (!paid)
            return;
        manager?.SetCompleted(packet.missionIndex);
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        manager?.OnMissionComplete(packet.missionIndex);
    }

    public static void Send_CS_MissionComplete(int missionIndex, bool completeNow) =>
        NetworkManager.instance?.SendToGameServer(new CS_MissionComplete
        {
            missionIndex = (uint)missionIndex,
            isForce = (byte)(completeNow ? 1 : 0),
            reqUseUserCash = 0,
        });

    public static void Send_CS_MissionActive(int missionIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_MissionActive { missionIndex = (uint)missionIndex });
}
