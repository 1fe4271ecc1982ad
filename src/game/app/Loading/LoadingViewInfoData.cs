using System.Globalization;
using System.Numerics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One picture of the loading screen with its title, description and tip groups; map 0 serves any scene.</summary>
[Table("TBL_LOADING_INFO")]
public class LoadingViewInfoData
{
    public enum AnchorType : byte
    {
        LeftTop = 0,
        LeftBottom = 1,
        RightTop = 2,
        RightBottom = 3,
        None = 4,
    }

    private static readonly char[] TipSeparators = ['/', ' '];

    private string? m_DescSaved;

    [CSVFieldInfo("loading_index")]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("image")]
    public string ImageName { get; set; } = "";

    [CSVFieldInfo("tilte_anchor")]
    public byte TitleAncorType { get; set; }

    [CSVFieldInfo("title_pos")]
    public string TitlePositionText { get; set; } = "";

    [CSVFieldInfo("title_text")]
    public string TitleText { get; set; } = "";

    [CSVFieldInfo("desc_anchor")]
    public byte DescAnchorType { get; set; }

    [CSVFieldInfo("desc_pos")]
    public string DescPositionText { get; set; } = "";

    [CSVFieldInfo("desc_text")]
    public string m_DescText
    {
        get;
        set
        {
            field = value;
            m_DescSaved = null;
        }
    } = "";

    [CSVFieldInfo("tooltip_index")]
    public string ToolTipIndexText { get; set; } = "";

    [CSVFieldInfo("rate")]
    public float Rate { get; set; }

    /// <summary>The tip groups of this view; null when its text named none.</summary>
    public int[]? ToolTipIndexArray { get; set; }

    /// <summary>The position texts have no effect, so both positions stay at zero.</summary>
    public Vector2 TitlePosition { get; set; }

    public Vector2 DescPosition { get; set; }

    public AnchorType TitleAnchor => (AnchorType)TitleAncorType;

    public AnchorType DescAnchor => (AnchorType)DescAnchorType;

    /// <summary>The description with its noun tags replaced, worked out on first read; writing it stores the raw text.</summary>
    public string DescText
    {
        get => m_DescSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_DescText);
        set => m_DescText = value;
    }

    /// <summary>0 without tip groups, else one of them chosen uniformly.</summary>
    public int ToolTipIndexRandom =>
        ToolTipIndexArray is { Length: > 0 } groups ? groups[UtilCode.GetRandom(0, groups.Length)] : 0;

    /// <summary>Reads the tip groups and turns the written "\n" of the description into line breaks.</summary>
    public void OnLoaded()
    {
        var parts = ToolTipIndexText.Split(TipSeparators, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 0)
            ToolTipIndexArray = [.. parts.Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)];
        DescText = DescText.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
