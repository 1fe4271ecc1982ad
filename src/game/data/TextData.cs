using Ostrel;

/// <summary>One player-visible text; its names are substituted on first read.</summary>
[Table("TBL_TEXT")]
public class TextData
{
    private string m_TextSaved = "";

    [CSVFieldInfo("text_index", IsPrimaryKey = true)]
    public int TextID { get; set; }

    [CSVFieldInfo("text_enum")]
    public string TextEnum { get; set; } = "";

    [CSVFieldInfo("kr")]
    public string m_Text { get; set; } = "";

    /// <summary>
    /// The substituted text, kept until the raw text is written again; a text naming the player is substituted on every
    /// read, since the player may have changed characters.
    /// </summary>
    public string Text
    {
        get
        {
            if (m_TextSaved.Length > 0)
                return m_TextSaved;
            var text = Singleton<NounSubstitutionUtil>.instance.Do(m_Text);
            if (!NounSubstitutionUtil.ContainsUserTag(m_Text))
                m_TextSaved = text;
            return text;
        }
        set
        {
            m_Text = value;
            m_TextSaved = "";
        }
    }
}
