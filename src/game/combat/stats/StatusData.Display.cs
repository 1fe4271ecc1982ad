using System.Globalization;

namespace Ostrel;

/// <summary>The texts with which stats and their changes are shown: rises green with "▲", falls red with "▼".</summary>
public partial class StatusData
{
    private static readonly Dictionary<int, string> m_FormatStringWithOther = [];

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>Decimals shown for a divisor: its power of ten.</summary>
    private static int DecimalCount(int decimalDevision) => (int)Math.Round(Math.Log10(decimalDevision));

    private string DisplayFormat()
    {
        if (m_FormatString.TryGetValue(DecimalDevision, out var format))
            return format;
        int decimals = DecimalCount(DecimalDevision);
        format = decimals < 1 ? "#,###" : "#,##0." + new string('#', decimals);
        m_FormatString[DecimalDevision] = format;
        return format;
    }

    private string FixedFormat()
    {
        if (m_FormatStringWithOther.TryGetValue(DecimalDevision, out var format))
            return format;
        format = "F" + DecimalCount(DecimalDevision).ToString(Culture);
        m_FormatStringWithOther[DecimalDevision] = format;
        return format;
    }

    public string GetDisplayString() => GetDisplayString(m_Value);

    /// <summary>The magnitude in the row's format (the sign is never shown); a zero without decimals shows as empty.</summary>
    public string GetDisplayString(float value)
    {
        float shown = Math.Abs(IsPercent ? value * 100f : value);
        string text = shown.ToString(DisplayFormat(), Culture);
        return IsPercent ? text + "%" : text;
    }

    public string GetDisplayStringWithOther(StatusData other)
    {
        string addVal = "";
        return GetDisplayStringWithOtherStep(other, 1f, ref addVal);
    }

    /// <summary>
    /// This value against <paramref name="other"/>, the change scaled by <paramref name="step"/>. With an empty
    /// <paramref name="AddVal"/> the whole text comes back; otherwise only the value, and the change goes to AddVal.
    /// </summary>
    public string GetDisplayStringWithOtherStep(StatusData other, float step, ref string AddVal)
    {
        float delta = (m_Value - other.m_Value) * step;
        float current = other.m_Value + delta;
        if (IsPercent)
        {
            delta *= 100f;
            current *= 100f;
        }
        string format = FixedFormat();
        string arrow = "", open = "", close = "";
        if (delta > 0f)
        {
            arrow = "▲";
            open = "<color=#3Cf0B4>";
            close = "</color>";
        }
        else if (delta < 0f)
        {
            delta = Math.Abs(delta);
            arrow = "▼";
            open = "<color=#FF3200>";
            close = "</color>";
        }
        string mark = IsPercent ? "%" : "";
        string currentText = current.ToString(format, Culture);
        string deltaText = delta.ToString(format, Culture);
        if (AddVal.Length == 0)
            return string.Format(Culture, "{0} {1}({2}{3}{4}){5}", currentText, open, arrow, deltaText, mark, close);
        AddVal = delta == 0f ? "" : string.Format(Culture, "{0}({1}{2}{3}){4}", open, arrow, deltaText, mark, close);
        return string.Format(Culture, IsPercent ? "{0}%" : "{0}", currentText);
    }

    public static string GetDisplayString_RichTotalDelta(int value, string defaultString) => value switch
    {
        0 => defaultString,
        > 0 => string.Format(Culture, "<color=#3CF0B4FF>▲{0:#,##0}</color>", value),
        _ => string.Format(Culture, "<color=#FF3200FF>▼{0:#,##0}</color>", -value),
    };

    public static string GetDisplayString_RichTotalDeltal_WithRoundBrackets(int value, string defaultString) => value switch
    {
        0 => defaultString,
        > 0 => string.Format(Culture, "<color=#3CF0B4FF>(▲{0:#,##0})</color>", value),
        _ => string.Format(Culture, "<color=#FF3200FF>(▼{0:#,##0})</color>", -value),
    };

    public static string GetDisplayString_RichText_WithRoundBrackets(string value, bool isPositive) => isPositive
        ? string.Format(Culture, "<color=#3CF0B4FF>(▲{0})</color>", value)
        : string.Format(Culture, "<color=#FF3200FF>(▼{0})</color>", value);
}
