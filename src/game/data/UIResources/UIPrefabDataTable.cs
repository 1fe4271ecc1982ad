namespace Ostrel.DataTypes;

/// <summary>The rows of all UI layouts, in file order, read afresh at every call: callers that need a map build it once.</summary>
public class UIPrefabDataTable : Singleton<UIPrefabDataTable>
{
    public List<UIPrefabData> GetItems() => TableHelper.ReadBinary<UIPrefabData>();
}
