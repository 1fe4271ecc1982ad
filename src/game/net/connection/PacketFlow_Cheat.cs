using Share;

namespace Ostrel;

/// <summary>The developer cheat messages. This client sends none and ignores the answers; tests seed state through the sandbox.</summary>
public static class PacketFlow_Cheat
{
    public static void Send_CS_Cheat(E_CHEAT_TYPE type, string cmd)
    {
    }

    public static void Recv_SC_Cheat(SC_Cheat packet)
    {
    }
}
