/*
 * Takes received items with their source and offers a way to show candidates for equipping. The
 * static calls keep nothing between them, so none depends on another having run.
 */
namespace Ostrel;

public class EquipDirectlyManager
{
    public enum RewardType
    {
        Unknown = 0,
        Field = 1,
        Quest = 2,
        Dungeon = 3,
        Mail = 4,
    }

    public static void OnItemReceived(RewardType type, ItemClientData[] newItems)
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
