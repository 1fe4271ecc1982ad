namespace Ostrel;

public class MapEventManager
{
    public static MapEventDataFile? MapEventDataFile => null;

    public static void Raise(MapEventData data)
    {
    }

    public static void Recv_AllInvokedMapEvents(int[] mapEventIndices, bool isContinue)
    {
    }
}
