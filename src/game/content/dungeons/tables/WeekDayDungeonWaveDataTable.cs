using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The wave goals, built on first use; keyed by wave index + difficulty × 10.</summary>
public class WeekDayDungeonWaveDataTable : Singleton<WeekDayDungeonWaveDataTable>
{
    private List<WeekDayDungeonWaveData> m_waveDataList = [];
    private Dictionary<int, WeekDayDungeonWaveData>? m_waveDataDic;

    public Dictionary<int, WeekDayDungeonWaveData>? WaveDataDic => m_waveDataDic;

    public List<WeekDayDungeonWaveData> GetAll()
    {
        if (m_waveDataDic is not null)
            return m_waveDataList;
        var dictionary = new Dictionary<int, WeekDayDungeonWaveData>();
        m_waveDataList = TableHelper.ReadBinary<WeekDayDungeonWaveData>();
        foreach (var row in m_waveDataList)
            dictionary.Add(row.WaveIndex + row.Difficulty * 10, row);
        m_waveDataDic = dictionary;
        return m_waveDataList;
    }

    /// <summary>The goals of a difficulty in file order: row k stands for wave 5 × (k + 1).</summary>
    public List<WeekDayDungeonWaveData> GetDifficulty(int difficulty) => [.. GetAll().Where(row => row.Difficulty == difficulty)];
}
