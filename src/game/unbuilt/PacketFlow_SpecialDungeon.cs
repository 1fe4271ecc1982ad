namespace Ostrel;

public static class PacketFlow_SpecialDungeon
{
    public static void Send_CS_WeekDayDungeonInfo()
    {
    }
}
