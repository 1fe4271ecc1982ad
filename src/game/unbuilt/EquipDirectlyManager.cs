namespace Ostrel;

public class EquipDirectlyManager
{
    public static void OnItemReceived(RewardType type, List<ItemClientData> items)
    {
    }
}
