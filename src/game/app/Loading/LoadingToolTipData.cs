using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One gameplay tip of the loading screen; several rows may share a tip group.</summary>
[Table("TBL_LOADING_TOOLTIP")]
public class LoadingToolTipData
{
    private string? m_TipSaved;

    [CSVFieldInfo("tooltip_index")]
    public int Index { get; set; }

    [CSVFieldInfo("tooltip_title")]
    public string Title { get; set; } = "";

    [CSVFieldInfo("tooltip_text")]
    public string m_Tip
    {
        get;
        set
        {
            field = value;
            m_TipSaved = null;
        }
    } = "";

    /// <summary>Not used by the choice, which is uniform.</summary>
    [CSVFieldInfo("rate")]
    public float Rate { get; set; }

    /// <summary>The tip with its noun tags replaced, worked out on first read.</summary>
    public string Tip => m_TipSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Tip);
}
