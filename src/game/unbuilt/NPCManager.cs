/*
 * Static access to NPCs. CreateNPC returns null and registers nothing, and ClearNPCs leaves the
 * dictionary's contents in place.
 */
namespace Ostrel;

public class NPCManager
{
    public static bool AllowNPCTalk { get; set; }

    public static NPCObject? TargetNPC => null;

    public static Hearth.SceneObject? CreateNPC(int npcID, MapObjectData row) => null;

    public static void ClearNPCs()
    {
    }

    /// <summary>
    /// One dictionary shared by all callers: it can't be replaced, but any code may add or remove
    /// entries.
    /// </summary>
    public static Dictionary<int, NPCObject> NPCObjectDic { get; } = [];

    public static void CreateNpcTargetObject()
    {
    }
}
