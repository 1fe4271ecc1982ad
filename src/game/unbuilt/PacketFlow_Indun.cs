namespace Ostrel;

public static class PacketFlow_Indun
{
    public static void CS_IndunInfo(int mapIndex)
    {
    }
}
