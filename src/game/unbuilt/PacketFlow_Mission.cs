/*
 * Static handlers for mission packets, one each for init, active, progress and complete; none
 * reads its packet or tracks a mission's stage.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Mission
{
    public static void Recv_SC_MissionInit(SC_MissionInit packet)
    {
    }

    public static void Recv_SC_MissionActive(SC_MissionActive packet)
    {
    }

    public static void Recv_SC_MissionProgress(SC_MissionProgress packet)
    {
    }

    public static void Recv_SC_MissionComplete(SC_MissionComplete packet)
    {
    }
}
