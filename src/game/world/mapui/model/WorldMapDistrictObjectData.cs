namespace Ostrel;

/// <summary>A district of the session's world and whether it is open; nothing opens one yet.</summary>
public class WorldMapDistrictObjectData
{
    private WorldMapDistrictData? m_tableData;
    private bool m_isOpen;

    public void InitData(WorldMapDistrictData row)
    {
        m_tableData = row;
        m_isOpen = false;
    }

    public WorldMapDistrictData? tableData => m_tableData;

    public string name => m_tableData?.Name ?? "";

    public bool isOpen => m_isOpen;
}
