/*
 * Exposes titles as a dictionary that is null, so test it before any lookup.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class CharacterTitleDataTable : Singleton<CharacterTitleDataTable>, ITable
{
    public void LoadPool() { }
    public Dictionary<int, CharacterTitleData>? ItemDictionary => null;

    public void UpdateModel_ExpiredItem()
    {
    }

    /// <summary>
    /// Both accessors are empty, so subscribed handlers are dropped and never called.
    /// </summary>
    public event Action? OnChangedItemList { add { } remove { } }
}
