/*
 * Static handlers for turn and achievement packets. Each returns without reading its packet and no
 * state is kept, so the arrival order makes no difference here.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Achieve
{
    public static void Recv_SC_TurnInit(SC_TurnInit packet)
    {
    }

    public static void Recv_SC_TurnChange(SC_TurnChange packet)
    {
    }

    public static void Recv_SC_AchieveInit(SC_AchieveInit packet)
    {
    }

    public static void Recv_SC_AchieveProgress(SC_AchieveProgress packet)
    {
    }

    /// <summary>
    /// Done and Complete are separate packet types with separate handlers, so don't route one to
    /// the other.
    /// </summary>
    public static void Recv_SC_AchieveDone(SC_AchieveDone packet)
    {
    }

    public static void Recv_SC_AchieveComplete(SC_AchieveComplete packet)
    {
    }
}
