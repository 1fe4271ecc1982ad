namespace Ostrel;

public static class PacketFlow
{
    public static Action? OnLeaveFieldComplete;

    public static void Send_PN_DisconnectHost()
    {
    }
}
