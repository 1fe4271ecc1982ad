/*
 * Divides one value into equal bars and draws the two that matter now. UpdateView finds the bar
 * the value lies in, gives the first layer its colour and cuts its mask to what is left of it, and
 * shows the colour of the bar below at full width on the second layer. The setters limit their
 * input and redraw only on a change.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// A boss bar of stacked layers: the upper layer drains the bar in play, the lower shows the next one, and the count
/// says how many bars are left.
/// </summary>
[Authored]
public class UI_GaugeNested : UI_BaseGauge
{
    public Image? m_uiGaugeFront2;
    public RectTransform? m_uiMaskFront2;
    public Image? m_uiGaugeFront1;
    public RectTransform? m_uiMaskFront1;
    public Label? m_uiBarCount;
    public float m_maxWidth;
    public string m_barCountStringFormat = "×{0}";
    public Color[] m_barColrs = [];
    public int m_maxBarCount = 1;

    private float m_curValue;
    private float m_maxValue;

    public string BarCountStringFormat
    {
        get => m_barCountStringFormat;
        set => m_barCountStringFormat = value;
    }

    public int MaxBarCount
    {
        get => m_maxBarCount;
        set
        {
            if (m_maxBarCount == value)
                return;
            m_maxBarCount = value;
            UpdateView();
        }
    }

    public override float CurValue
    {
        get => m_curValue;
        set
        {
            // The limit is the maximum held at this moment, so set MaxValue first: while it is 0,
            // every value is stored as 0.
            float clamped = Math.Clamp(value, 0, Math.Max(0, m_maxValue));
            if (clamped == m_curValue)
                return;
            m_curValue = clamped;
            UpdateView();
        }
    }

    public override float MaxValue
    {
        get => m_maxValue;
        set
        {
            float clamped = Math.Max(0, value);
            if (clamped == m_maxValue)
                return;
            m_maxValue = clamped;
            UpdateView();
        }
    }

    public override void UpdateView()
    {
        int n = Math.Max(1, m_maxBarCount);
        // A full gauge is handled apart because its remainder below would be 0 and would draw the
        // top bar empty. Zero of zero also ends here, before the divisions.
        if (Math.Abs(m_curValue - m_maxValue) <= float.Epsilon)
        {
            Tint(m_uiGaugeFront1, n - 1);
            SetWidth(m_uiMaskFront1, m_uiGaugeFront1, m_maxWidth);
            SetCount(n > 1 ? n : 0);
            return;
        }
        // With 4 bars, a maximum of 1000 and a value of 600, 2.4 rounds down to bar index 2. Each
        // bar holds 250, the remainder is 100, so the mask gets 0.4 of its width and the count
        // reads 3.
        int a = Math.Min((int)MathF.Floor(n * m_curValue / m_maxValue), n - 1);
        Tint(m_uiGaugeFront1, a);
        if (a > 0)
        {
            SetMaskShown(true);
            Tint(m_uiGaugeFront2, a - 1);
        }
        else
        {
            SetMaskShown(false);
        }
        float per = m_maxValue / n;
        float f = Math.Clamp(m_curValue % per / per, 0, 1);
        SetWidth(m_uiMaskFront1, m_uiGaugeFront1, m_maxWidth * f);
        SetWidth(m_uiMaskFront2, m_uiGaugeFront2, m_maxWidth);
        // On the last bar the count passed is 0, which empties the label.
        SetCount(a > 0 ? a + 1 : 0);
    }

    private void Tint(Image? layer, int index)
    {
        // Colours repeat when there are more bars than entries: with 3 colours, index 4 takes
        // entry 1. An empty array leaves the layer's colour alone.
        if (layer.IsAlive() && m_barColrs.Length > 0)
            layer.Color = m_barColrs[index % m_barColrs.Length];
    }

    private void SetMaskShown(bool shown)
    {
        if (m_uiMaskFront2.IsAlive() && m_uiMaskFront2.SceneObject.ActiveSelf != shown)
            m_uiMaskFront2.SceneObject.SetActive(shown);
    }

    /// <summary>Writes the mask's size only when its width differs, keeping the layer's height.</summary>
    private static void SetWidth(RectTransform? mask, Image? layer, float width)
    {
        if (!mask.IsAlive() || mask.SizeDelta.X == width)
            return;
        float height = layer.IsAlive() ? layer.RectTransform.SizeDelta.Y : mask.SizeDelta.Y;
        mask.SizeDelta = new Vector2(width, height);
    }

    /// <summary>A count of 0 leaves the label empty.</summary>
    private void SetCount(int count)
    {
        if (m_uiBarCount.IsAlive())
            m_uiBarCount.Text = count > 0 ? string.Format(CultureInfo.InvariantCulture, m_barCountStringFormat, count) : "";
    }
}
