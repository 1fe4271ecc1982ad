/*
 * Singleton NPC table whose lookup gives null for every index.
 */
namespace Ostrel;

public class NPCDataTable : Singleton<NPCDataTable>
{
    public NPCData? GetItemFromPool(int index) => null;
}
