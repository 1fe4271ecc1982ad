/*
 * Single static handler that accepts a cheat packet and returns without reading it.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Cheat
{
    public static void Recv_SC_Cheat(SC_Cheat packet)
    {
    }
}
