/*
 * Builds a new config on each call, so changes to one result do not reach the next.
 */
namespace Ostrel;

public class BossConfigDataTable : Singleton<BossConfigDataTable>
{
    public BossConfigData GetOrDefault(int monsterId) => new();
}
