namespace Ostrel.DataTypes;

/// <summary>The rows of which container holds each sprite, in file order, read afresh at every call: callers that need a map build it once.</summary>
public class SpriteContainerDataTable : Singleton<SpriteContainerDataTable>
{
    public List<SpriteContainerData> GetItems() => TableHelper.ReadBinary<SpriteContainerData>();
}
