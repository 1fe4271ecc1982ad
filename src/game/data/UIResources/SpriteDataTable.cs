namespace Ostrel.DataTypes;

/// <summary>The rows of all sprites, in file order, read afresh at every call: callers that need a map build it once.</summary>
public class SpriteDataTable : Singleton<SpriteDataTable>
{
    public List<SpriteData> GetItems() => TableHelper.ReadBinary<SpriteData>();
}
