/*
 * Static hub for map events. Raising, loading and clearing change nothing, and the create methods
 * return null, so callers must check a result before placing or parenting it.
 */
namespace Ostrel;

public class MapEventManager
{
    /// <summary>
    /// Null here, so a lookup written as MapEventDataFile?.Get(id) ends before Get is reached.
    /// </summary>
    public static MapEventDataFile? MapEventDataFile => null;

    public static void Raise(MapEventData data)
    {
    }

    public static void Recv_AllInvokedMapEvents(int[] mapEventIndices, bool isContinue)
    {
    }

    public static Hearth.SceneObject? CreateEventObjectGroup() => null;

    public static Hearth.SceneObject? CreateEventObject(int id) => null;

    public static void ClearMapEvents()
    {
    }

    public static void LoadMapEvents(SceneData sceneData)
    {
    }

    public static void LoadMonsterMapEvent(MonsterObject monsterObject)
    {
    }
}
