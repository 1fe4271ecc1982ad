namespace Ostrel;

public static class PacketFlow_Conflict
{
    public static void Send_CS_ConflictFieldList(bool isForceSend)
    {
    }
}
