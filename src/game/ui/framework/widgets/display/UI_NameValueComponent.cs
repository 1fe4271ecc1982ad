/*
 * Writes a name and a value into two labels, skipping a label that isn't alive. Numbers are turned
 * into text first and then take the same path as plain strings.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A label and its value on a status screen; percentages show with two decimals.</summary>
[Authored]
public class UI_NameValueComponent : Behaviour
{
    public Label? m_name;
    public Label? m_value;

    public void SetTitle(string name)
    {
        if (m_name.IsAlive())
            m_name.Text = name;
    }

    public void SetValue(string value)
    {
        if (m_value.IsAlive())
            m_value.Text = value;
    }

    /// <summary>
    /// A percentage is passed as a ratio and multiplied by 100, so 1 shows as 100.00%.
    /// </summary>
    public void SetValue(int value, bool isPercent) =>
        SetValue(isPercent ? Format("{0:#,##0.00}{1}", value * 100, "%") : Format("{0:#,##0}{1}", value, ""));

    /// <summary>
    /// With percent, 0.125 shows as 12.50%; without it the decimals are rounded away, so 1234.7
    /// shows as 1,235.
    /// </summary>
    public void SetValue(float value, bool isPercent) =>
        SetValue(isPercent ? Format("{0:#,##0.00}{1}", value * 100, "%") : Format("{0:#,##0}{1}", value, ""));

    public void Set(string name, int value, bool isPercent)
    {
        SetTitle(name);
        SetValue(value, isPercent);
    }

    public void Set(string name, float value, bool isPercent)
    {
        SetTitle(name);
        SetValue(value, isPercent);
    }

    public void Set(string name, string value)
    {
        SetTitle(name);
        SetValue(value);
    }

    /// <summary>
    /// The invariant culture keeps the comma for thousands and the point for decimals whatever the
    /// device's language.
    /// </summary>
    private static string Format(string format, object value, string suffix) =>
        string.Format(CultureInfo.InvariantCulture, format, value, suffix);
}
