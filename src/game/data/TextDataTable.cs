using System.Globalization;
using Ostrel;
using Ostrel.DataTypes;

/// <summary>The text table: every player-visible text by id.</summary>
public class TextDataTable : Singleton<TextDataTable>, ITable
{
    private List<TextData> m_List = [];
    private Dictionary<int, TextData> m_Dictionary = [];

    /// <summary>
    /// Reads the texts and substitutes the names that resolve now, for good. The player tag stays in the raw text: the
    /// character that exists while the tables load is not the one that later reads the text.
    /// </summary>
    public void LoadPool()
    {
        TableHelper.ReadBinary<TextData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        var nouns = Singleton<NounSubstitutionUtil>.instance;
        foreach (var row in m_Dictionary.Values)
            row.Text = nouns.Do(row.m_Text, resolveUser: false).Replace("<br>", "\r\n");
    }

    public TextData? GetTextData(int textID) => m_Dictionary.GetValueOrDefault(textID);

    public string GetText(int textID) =>
        m_Dictionary.TryGetValue(textID, out var row) ? row.Text : string.Format(CultureInfo.InvariantCulture, "Crash text id {0}", textID);

    public string GetText(TextEnum textEnum) => GetText((int)textEnum);

    public bool FindText(int textID) => m_Dictionary.ContainsKey(textID);

    public int GetTextIndex(string text)
    {
        foreach (var row in m_List)
        {
            if (row.Text == text)
                return row.TextID;
        }
        return -1;
    }
}
