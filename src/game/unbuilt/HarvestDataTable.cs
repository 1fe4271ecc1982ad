/*
 * Does not implement ITable, so it has no LoadPool step; lookups return null.
 */
namespace Ostrel;

public class HarvestDataTable : Singleton<HarvestDataTable>
{
    public HarvestData? GetItemFromPool(int index) => null;
}
