using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The character levels by level, read on the first experience question rather than at start-up.</summary>
public class CharacterLevelDataTable : Singleton<CharacterLevelDataTable>
{
    private readonly Dictionary<int, CharacterLevelData> m_memoryDic = [];
    private bool m_loaded;

    // An engine reset (between test runs) forgets the rows with the instance.
    static CharacterLevelDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>Orders rows by level, lowest first.</summary>
    public sealed class CharacterLevelData_LevelComparer : IComparer<CharacterLevelData>
    {
        public int Compare(CharacterLevelData? x, CharacterLevelData? y) => (x?.Level ?? 0).CompareTo(y?.Level ?? 0);
    }

    /// <summary>Reads the table once; a level that occurs twice is a data error.</summary>
    public void PreLoad()
    {
        if (m_loaded)
            return;
        foreach (var row in TableHelper.ReadBinary<CharacterLevelData>())
            m_memoryDic.Add(row.Level, row);
        m_loaded = true;
    }

    public CharacterLevelData? GetCharacterLevelData(int level) => m_memoryDic.GetValueOrDefault(level);

    /// <summary>
    /// Splits accumulated experience into what was gained within the level and what the level needs: level 1 counts
    /// from 0, every other level from the total that completes the level below. False, with both 0, for a level the
    /// table lacks, and for a level whose level below is missing, since its start is then unknown.
    /// </summary>
    public bool GetCurrentExp(int level, long accExp, out long curExp, out long curMaxExp)
    {
        PreLoad();
        curExp = 0;
        curMaxExp = 0;
        if (!m_memoryDic.TryGetValue(level, out var row))
            return false;
        if (level != 1)
        {
            if (!m_memoryDic.TryGetValue(level - 1, out var below))
                return false;
            accExp -= below.TotalExp;
        }
        curExp = accExp;
        curMaxExp = row.Exp;
        return true;
    }

    /// <summary>The highest level's row, read afresh from the file; none for an empty table.</summary>
    public CharacterLevelData? GetCharacterLevelData_MaxLevel()
    {
        var rows = TableHelper.ReadBinary<CharacterLevelData>();
        rows.Sort(new CharacterLevelData_LevelComparer());
        return rows.Count > 0 ? rows[^1] : null;
    }
}
