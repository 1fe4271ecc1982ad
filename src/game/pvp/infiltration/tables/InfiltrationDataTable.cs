using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The infiltration targets of the selected realm, read when first asked for and read again only when another realm
/// is selected.
/// </summary>
public class InfiltrationDataTable : Singleton<InfiltrationDataTable>
{
    public const string FILE_NAME = "TBL_INFILTRATION";

    static InfiltrationDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    private List<InfiltrationData> m_List = [];
    private Dictionary<int, InfiltrationData> m_memoryDic = [];

    // No realm lists monsters' targets, so the first use always reads the file.
    private int currentRealm = (int)E_REALM.MONSTER;

    private static int SelectedRealmIndex => UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0;

    /// <summary>The rows meant for the selected realm or for every realm, in file order.</summary>
    public List<InfiltrationData> GetAll()
    {
        int realm = SelectedRealmIndex;
        if (realm == currentRealm)
            return m_List;
        var list = new List<InfiltrationData>();
        var byMap = new Dictionary<int, InfiltrationData>();
        foreach (var row in TableHelper.ReadBinary<InfiltrationData>())
        {
            if ((int)row.Realm != realm && row.Realm != E_REALM.NONE)
                continue;
            list.Add(row);
            byMap[row.RefMapIndex] = row;
        }
        m_List = list;
        m_memoryDic = byMap;
        currentRealm = realm;
        return m_List;
    }

    /// <summary>The row of that map among the rows of the realm last read; they are read first when none were.</summary>
    public InfiltrationData? Get(int refMapIndex)
    {
        if (currentRealm == (int)E_REALM.MONSTER)
            GetAll();
        return m_memoryDic.GetValueOrDefault(refMapIndex);
    }
}
