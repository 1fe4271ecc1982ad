using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The world's districts by id, loaded on the first lookup and kept.</summary>
public class WorldMapDistrictDataTable : Singleton<WorldMapDistrictDataTable>
{
    private static readonly char[] MapListSeparators = [',', ' '];

    private Dictionary<int, WorldMapDistrictData> m_memoryDic = [];
    private List<WorldMapDistrictData> m_rows = [];
    private bool m_isMemoryLoaded;

    static WorldMapDistrictDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>Every row in file order; the world model reads them when the game starts.</summary>
    public static List<WorldMapDistrictData> ReadRows()
    {
        TableHelper.ReadBinary<WorldMapDistrictData, int>(out List<WorldMapDistrictData> rows, out _);
        return rows;
    }

    public void LoadToMemory()
    {
        if (m_isMemoryLoaded)
            return;
        var rows = ReadRows();
        var dictionary = new Dictionary<int, WorldMapDistrictData>(rows.Count);
        foreach (var row in rows)
        {
            row.MapIndexList = ParseMapList(row.MapIndexListString);
            dictionary[row.Index] = row;
        }
        m_rows = rows;
        m_memoryDic = dictionary;
        m_isMemoryLoaded = true;
    }

    /// <summary>A piece that is not a number counts as map 0.</summary>
    public static int[] ParseMapList(string? text) =>
        [.. (text ?? "").Split(MapListSeparators, StringSplitOptions.RemoveEmptyEntries).Select(static piece => piece.ToInt32())];

    public WorldMapDistrictData? Get(int index)
    {
        LoadToMemory();
        return m_memoryDic.GetValueOrDefault(index);
    }

    /// <summary>The maps of every district that the realm, or every realm, may enter.</summary>
    public HashSet<int> CreateMapIndexList_MatchRealm(E_REALM eRealm)
    {
        LoadToMemory();
        var maps = new HashSet<int>();
        foreach (var row in m_rows)
            if (row.CanEnterRealm == (int)eRealm || row.CanEnterRealm == 0)
                maps.UnionWith(row.MapIndexList);
        return maps;
    }

    public WorldMapDistrictData? GetDataContain(int mapIndex)
    {
        LoadToMemory();
        return m_rows.FirstOrDefault(row => row.MapIndexList.Contains(mapIndex));
    }

    /// <summary>Matches the realm exactly: a district open to every realm matches only realm 0.</summary>
    public WorldMapDistrictData? GetDataContain(int mapIndex, int realmIndex)
    {
        LoadToMemory();
        return m_rows.FirstOrDefault(row => row.MapIndexList.Contains(mapIndex) && row.CanEnterRealm == realmIndex);
    }
}
