/*
 * Singleton monster table whose lookup gives null for every index.
 */
namespace Ostrel;

public class MonsterDataTable : Singleton<MonsterDataTable>
{
    public MonsterDataRecord? GetItemFromPool(int index) => null;
}
