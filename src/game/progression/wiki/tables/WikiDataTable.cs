using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The collection book's groups in file order, all of them and by kind: weapons, defence sets, accessories.</summary>
public class WikiDataTable : Singleton<WikiDataTable>, ITable
{
    private List<WikiData> m_List = [];
    private List<WikiData> m_ListByWeapon = [];
    private List<WikiData> m_ListByDefenceSet = [];
    private List<WikiData> m_ListByAccessory = [];

    static WikiDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool() => Load(TableHelper.ReadBinary<WikiData>());

    public void Load(List<WikiData> rows)
    {
        m_List = rows;
        m_ListByWeapon = [];
        m_ListByDefenceSet = [];
        m_ListByAccessory = [];
        foreach (var row in rows)
            GetListByType(row.SubType)?.Add(row);
    }

    public List<WikiData> GetAll() => m_List;

    public List<WikiData> GetAllByWeapon() => m_ListByWeapon;

    public List<WikiData> GetAllByDefenceSet() => m_ListByDefenceSet;

    public List<WikiData> GetAllByAccessory() => m_ListByAccessory;

    /// <summary>The list of a sub type's kind; none for a sub type the book does not show.</summary>
    public List<WikiData>? GetListByType(int subType) => (E_ITEM_SUB_TYPE)subType switch
    {
        E_ITEM_SUB_TYPE.EQUIP_WEAPON => m_ListByWeapon,
        E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES or E_ITEM_SUB_TYPE.EQUIP_SHOES
            or E_ITEM_SUB_TYPE.EQUIP_HEAD => m_ListByDefenceSet,
        E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING => m_ListByAccessory,
        _ => null,
    };
}
