/*
 * Draws one stat line either in fixed colours or blinking. The UpdateView overloads choose the
 * mode: those taking a name colour and a value colour stop the blinking, while those taking a
 * minimum and a maximum colour restart it from the minimum. Update then moves one shared current
 * colour back and forth between the two ends and paints it on both the name and the value. The
 * added value only has its text set and never takes part in the pulse.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One line of a stat list: name, value and an optional added value. A static line keeps fixed colours; a blinking
/// line pulses both texts between two colours, a full sweep taking 0.2 seconds.
/// </summary>
[Hearth.Graph.Authored]
public class UI_StatusText : Behaviour
{
    private const float BLINK_SPEED = 5f;

    public Label? m_statusName;
    public Label? m_statusValue;
    public Label? m_addValue;

    private bool m_DoBlink;
    /// <summary>
    /// Direction of the sweep: true towards m_ColorMax, false back towards m_ColorMin.
    /// </summary>
    private bool m_GoMax = true;
    /// <summary>
    /// Lowest and highest value of each channel, used as clamp bounds. They differ from m_ColorMin
    /// and m_ColorMax, the two ends of the sweep, when a channel falls on the way to the maximum
    /// colour.
    /// </summary>
    private Color m_ColorValueMin;
    private Color m_ColorValueMax;
    private Color m_ColorMin;
    private Color m_ColorMax;
    private Color m_ColorDelta;
    private Color m_ColorCurrent;

    public bool IsBlinking => m_DoBlink;

    public void UpdateView(string name, Color nameColor, string val, Color valColor)
    {
        // Keeps Update from painting over the fixed colours set below.
        m_DoBlink = false;
        SetTexts(name, val);
        Paint(m_statusName, nameColor);
        Paint(m_statusValue, valColor);
    }

    public void UpdateView(string name, Color nameColor, string val, Color valColor, string addVal)
    {
        // Only the overloads with addVal touch the added text; the others leave whatever it showed
        // before.
        UpdateView(name, nameColor, val, valColor);
        SetAddValue(addVal);
    }

    public void UpdateView(string name, string value, Color colorMin, Color colorMax)
    {
        m_DoBlink = true;
        m_GoMax = true;
        m_ColorValueMin = new Color(Math.Min(colorMin.R, colorMax.R), Math.Min(colorMin.G, colorMax.G), Math.Min(colorMin.B, colorMax.B), 1f);
        m_ColorValueMax = new Color(Math.Max(colorMin.R, colorMax.R), Math.Max(colorMin.G, colorMax.G), Math.Max(colorMin.B, colorMax.B), 1f);
        m_ColorMin = colorMin;
        m_ColorMax = colorMax;
        m_ColorCurrent = colorMin;
        // Signed change per channel over a full sweep, so it is negative where the maximum colour
        // has the lower value. Update does not read its alpha.
        m_ColorDelta = new Color(colorMax.R - colorMin.R, colorMax.G - colorMin.G, colorMax.B - colorMin.B, 1f);
        SetTexts(name, value);
        Paint(m_statusName, colorMin);
        Paint(m_statusValue, colorMin);
    }

    public void UpdateView(string name, string value, Color colorMin, Color colorMax, string addVal)
    {
        UpdateView(name, value, colorMin, colorMax);
        SetAddValue(addVal);
    }

    protected override void Update()
    {
        base.Update();
        if (!m_DoBlink)
            return;
        // Fraction of a sweep covered this frame, negative on the way back. With a frame of 0.02
        // seconds it is 0.1, so a red channel going from 0.8 to 0.2 has a delta of -0.6 and moves
        // from 0.8 to 0.74. The clamp stops an overshoot exactly on the end value, which lets the
        // comparison below detect the turn.
        float step = Time.DeltaTime * BLINK_SPEED * (m_GoMax ? 1f : -1f);
        // The alpha is never animated: it stays that of the minimum colour.
        m_ColorCurrent = new Color(
            Math.Clamp(m_ColorCurrent.R + step * m_ColorDelta.R, m_ColorValueMin.R, m_ColorValueMax.R),
            Math.Clamp(m_ColorCurrent.G + step * m_ColorDelta.G, m_ColorValueMin.G, m_ColorValueMax.G),
            Math.Clamp(m_ColorCurrent.B + step * m_ColorDelta.B, m_ColorValueMin.B, m_ColorValueMax.B),
            m_ColorCurrent.A);
        if (m_GoMax && SameColor(m_ColorCurrent, m_ColorMax))
            m_GoMax = false;
        else if (!m_GoMax && SameColor(m_ColorCurrent, m_ColorMin))
            m_GoMax = true;
        Paint(m_statusName, m_ColorCurrent);
        Paint(m_statusValue, m_ColorCurrent);
    }

    /// <summary>All four channels, equal below a squared distance of 1e-10.</summary>
    private static bool SameColor(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }

    private void SetTexts(string name, string value)
    {
        if (m_statusName.IsAlive())
            m_statusName!.Text = name;
        if (m_statusValue.IsAlive())
            m_statusValue!.Text = value;
    }

    private void SetAddValue(string addVal)
    {
        if (m_addValue.IsAlive())
            m_addValue!.Text = addVal;
    }

    private static void Paint(Label? label, Color color)
    {
        if (label.IsAlive())
            label!.Color = color;
    }
}
