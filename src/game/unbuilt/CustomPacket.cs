/*
 * Accepts a relayed packet and leaves it unread.
 */
using QarnLib;

namespace Ostrel;

public static class CustomPacket
{
    public static void Recv_PN_RelayAll(Pack pack)
    {
    }
}
