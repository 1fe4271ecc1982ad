using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The effects by name (every request) and by index (the server's effect messages).</summary>
public class EffectDataTable : Singleton<EffectDataTable>, ITable
{
    private readonly Dictionary<string, EffectData> m_effectDataDicByName = [];
    private readonly Dictionary<int, EffectData> m_effectDataDicByIndex = [];

    public Dictionary<string, EffectData> EffectDataDicByName => m_effectDataDicByName;

    /// <summary>A second row of the same name or index fails the load.</summary>
    public void LoadPool() => Fill(TableHelper.ReadBinary<EffectData>());

    internal void Fill(IEnumerable<EffectData> rows)
    {
        m_effectDataDicByName.Clear();
        m_effectDataDicByIndex.Clear();
        foreach (var row in rows)
        {
            m_effectDataDicByName.Add(row.Name, row);
            m_effectDataDicByIndex.Add(row.Index, row);
        }
    }

    public EffectData? GetByName(string? name) =>
        !string.IsNullOrEmpty(name) && m_effectDataDicByName.TryGetValue(name, out var row) ? row : null;

    public EffectData? GetByIndex(int index) => m_effectDataDicByIndex.TryGetValue(index, out var row) ? row : null;
}
