using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The kill and death chat lines of each class, per kind in file order.</summary>
public class PkMessageDataTable : Singleton<PkMessageDataTable>, ITable
{
    private readonly Dictionary<int, List<PkMessageData>[]> m_Items = [];

    static PkMessageDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        m_Items.Clear();
        foreach (var row in TableHelper.ReadBinary<PkMessageData>())
        {
            if (!m_Items.TryGetValue(row.CharacterIndex, out var lists))
            {
                lists = new List<PkMessageData>[(int)PkMessageData.MessageType.Count];
                for (int i = 0; i < lists.Length; i++)
                    lists[i] = [];
                m_Items.Add(row.CharacterIndex, lists);
            }
            if (row.Type is >= 0 and < PkMessageData.MessageType.Count)
                lists[(int)row.Type].Add(row);
        }
    }

    public List<PkMessageData>? GetMessageListByType(int characterIndex, PkMessageData.MessageType type) =>
        m_Items.TryGetValue(characterIndex, out var lists) && type is >= 0 and < PkMessageData.MessageType.Count ? lists[(int)type] : null;

    public string GetMessage(PkMessageData? data) => data is null ? "" : TextDataTable.instance.GetText(data.Message);

    /// <summary>The line of the index-th row of that class and kind; the empty text past either end.</summary>
    public string GetMessage(int characterIndex, PkMessageData.MessageType type, int messageIndex) =>
        GetMessageListByType(characterIndex, type) is { } rows && messageIndex >= 0 && messageIndex < rows.Count ? GetMessage(rows[messageIndex]) : "";
}
