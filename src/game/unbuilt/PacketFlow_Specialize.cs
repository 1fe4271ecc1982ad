/*
 * Receives specialize packets in handlers with empty bodies: nothing is stored, and none of them
 * raises OnSpecializeActive.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Specialize
{
    public static void Recv_SC_SpecializeList(SC_SpecializeList packet)
    {
    }

    public static void Recv_SC_SpecializeActive(SC_SpecializeActive packet)
    {
    }

    public static void Recv_SC_SpecializeActiveHost(SC_SpecializeActiveHost packet)
    {
    }

    public static void Recv_SC_SpecializeBuy(SC_SpecializeBuy packet)
    {
    }

    public static void Recv_SC_SpecializeSlotCooldownServeTime(SC_SpecializeSlotCooldownServeTime packet)
    {
    }

    /// <summary>
    /// Empty accessors discard the delegate, so subscribing keeps no reference and unsubscribing
    /// needs no earlier subscription.
    /// </summary>
    public static event Action OnSpecializeActive { add { } remove { } }
}
