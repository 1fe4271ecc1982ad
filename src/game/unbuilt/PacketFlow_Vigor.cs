/*
 * Pairs two Recv overloads, chosen by packet type, with a sender, all without effect.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Vigor
{
    public static void Recv(SC_CharacterVigor packet)
    {
    }

    public static void Recv(SC_ResetCharacterVigor packet)
    {
    }

    public static void Send_CS_ResetCharacterVigor()
    {
    }
}
