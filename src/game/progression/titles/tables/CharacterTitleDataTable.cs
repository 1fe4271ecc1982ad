using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Every title, with the selected character's ownership kept on the rows. The title popup sorts <see cref="ItemList"/>
/// in place, so after it the list keeps the popup's last order.
/// </summary>
public class CharacterTitleDataTable : Singleton<CharacterTitleDataTable>, ITable
{
    private List<CharacterTitleData> m_ItemList = [];
    private Dictionary<int, CharacterTitleData> m_ItemDictionary = [];

    static CharacterTitleDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>Raised once by an expiry pass that took titles away.</summary>
    public event Action OnChangedItemList = static () => { };

    public List<CharacterTitleData> ItemList => m_ItemList;

    public Dictionary<int, CharacterTitleData> ItemDictionary => m_ItemDictionary;

    public void LoadPool()
    {
        TableHelper.ReadBinary<CharacterTitleData, int>(out var list, out var dictionary);
        Load(list, dictionary);
    }

    public void Load(List<CharacterTitleData> list, Dictionary<int, CharacterTitleData> dictionary)
    {
        m_ItemList = list;
        m_ItemDictionary = dictionary;
    }

    public void ClearInGameDatas()
    {
        foreach (var row in m_ItemList)
            row.InGameData.Clear();
    }

    public bool HasEnabledTitle() => m_ItemList.Exists(row => row.InGameData.Enable);

    /// <summary>
    /// Takes away the timed titles that have run out by the device's clock, except the one the selected character
    /// wears, which the client never expires however late it is.
    /// </summary>
    public void UpdateModel_ExpiredItem()
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        bool changed = false;
        foreach (var row in m_ItemList)
        {
            var data = row.InGameData;
            if (data.Enable && data.HasExpireTime && row.index != character.TitleIndex && data.ExpireTime.IsExpired())
            {
                data.Enable = false;
                changed = true;
            }
        }
        if (changed)
            OnChangedItemList();
    }
}
