namespace Ostrel;

/// <summary>
/// The session's world: the districts of the district table, and the portal the player chose in a portal list as the
/// start position for entering a field.
/// </summary>
public class WorldInformation
{
    public const int START_DISTRICT_EMPIRE = 1;
    public const int START_DISTRICT_ALLIANCE = 5;
    public const int START_MAP_EMPIRE = 1010;
    public const int START_MAP_ALLIANCE = 2010;

    private readonly Dictionary<int, WorldMapDistrictObjectData> m_districtDataDic = [];

    /// <summary>Scene id x 10000 + map-object id of the chosen portal; 0 is none.</summary>
    private int m_selectedPortalFieldObjID;

    public void LoadFromDataTable()
    {
        m_districtDataDic.Clear();
        foreach (var row in WorldMapDistrictDataTable.ReadRows())
        {
            var district = new WorldMapDistrictObjectData();
            district.InitData(row);
            m_districtDataDic[row.Index] = district;
        }
        InitSelection();
    }

    public WorldMapDistrictObjectData? Get(int dataIndex) => m_districtDataDic.GetValueOrDefault(dataIndex);

    public void InitSelection() => m_selectedPortalFieldObjID = 0;

    public void SelectPortal(int portalFieldObjID) => m_selectedPortalFieldObjID = portalFieldObjID;

    public bool IsSelectedPortal(int portalFieldObjID) => m_selectedPortalFieldObjID == portalFieldObjID;

    public int GetSelectedPortal() => m_selectedPortalFieldObjID;
}
