namespace Ostrel;

public class RuneShopManager
{
    public static void Clear()
    {
    }
}
