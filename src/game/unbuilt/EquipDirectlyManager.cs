namespace Ostrel;

public class EquipDirectlyManager
{
    public static void OnItemReceived(RewardType type, List<ItemClientData> items)
    {
    }

    public static void ShowCandidate()
    {
    }

    public static void OnSceneLoaded(SceneData sceneData)
    {
    }

    public static void ValidateCandidates()
    {
    }
}
