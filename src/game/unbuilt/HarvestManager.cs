/*
 * Covers the life of harvest objects: load, create, find, gather and destroy. Creation and lookups
 * return null and IsGathering is false, so callers see a field with nothing to harvest.
 */
namespace Ostrel;

public class HarvestManager
{
    public static void OnLevelWasLoaded_FromSceneManager()
    {
    }

    public static void Clear()
    {
    }

    public static HarvestObject? GetHarvestByFieldObjectID(uint id) => null;

    public static Hearth.SceneObject? CreateHarvest(int harvestID, MapObjectData row) => null;

    /// <summary>
    /// The callback may be null and is not invoked, so nothing may depend on it running.
    /// </summary>
    public static void ResourceLoadAsync(int harvestID, OnLoadCompleteCallback? callback)
    {
    }

    public static void DestroyHarvest(Hearth.SceneObject harvestGameObject)
    {
    }

    public static HarvestObject? TargetHarvest => null;

    public static bool IsGathering => false;

    public static void GatherTargetHarvest(bool userClick)
    {
    }

    public static void CreateHarvestTargetObject()
    {
    }

    /// <summary>
    /// Returns false for any pair of states, leaving the harvest target as it was.
    /// </summary>
    public static bool OnPlayerStateChanged(LivingObject livingObject, Ostrel.DataTypes.AIStateTypes startState, Ostrel.DataTypes.AIStateTypes endState) => false;
}
