/*
 * Places a marker image along a travel equal to that image's own width. OnAwake measures the width
 * and has to run before values arrive, because every position is a share of it. Setting CurValue
 * starts a glide in m_gaugePosition and Update redraws it frame by frame, while Initialize jumps
 * to the place without a glide.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A bar whose marker image slides to the value's place across the travel width.</summary>
[Authored]
public class UI_GaugeAnimated : UI_BaseGauge
{
    private const float GLIDE_TIME = 0.5f;

    public Image? m_uiGaugeImageToMove;
    public Image? m_uiGaugeFront;
    public Image? m_uiGaugeFrontMaxPoint;
    public Label? m_uiGaugeText;

    private float m_curValue;
    private float m_maxValue;
    private float m_max;
    private readonly DynamicNumber m_gaugePosition = new(1);
    private bool m_updating;

    public override void OnAwake()
    {
        // Without the image the travel is 0, so every later position is 0 too.
        m_max = m_uiGaugeImageToMove.IsAlive() ? m_uiGaugeImageToMove.RectTransform.Rect.Width : 0;
        m_gaugePosition.SetValue(m_max);
    }

    public override float CurValue
    {
        get => m_curValue;
        set
        {
            // The glide starts from the previous target, even if that was not yet reached. With a
            // travel of 200 and a maximum of 100, a value of 25 moves the marker to 50.
            m_gaugePosition.SetValue(Ratio(value) * m_max, GLIDE_TIME);
            m_curValue = value;
            UpdateView();
            m_updating = true;
        }
    }

    public override float MaxValue
    {
        get => m_maxValue;
        set
        {
            // The glide's target is not recalculated here, so set the maximum before the value.
            m_maxValue = value;
            UpdateView();
        }
    }

    /// <summary>The share of the travel the value takes, 0 to 1; an empty maximum leaves the bar empty.</summary>
    private float Ratio(float value) => Math.Clamp(SafeRatio(value, m_maxValue), 0, 1);

    public void Initialize(float amount, float totalAmount, string name)
    {
        if (m_uiGaugeText.IsAlive())
            m_uiGaugeText.Text = name;
        // The maximum must be stored first, because Ratio divides by it on the next line.
        m_maxValue = totalAmount;
        m_gaugePosition.SetValue(Ratio(amount) * m_max);
        m_curValue = amount;
        UpdateView();
    }

    public override void UpdateView()
    {
        if (m_uiGaugeImageToMove.IsAlive())
        {
            RectTransform rect = m_uiGaugeImageToMove.RectTransform;
            // Only X follows the glide, in whole units; Y keeps its present value.
            rect.AnchoredPosition = new Vector2(m_gaugePosition.GetValue_ForView(), rect.AnchoredPosition.Y);
        }
        m_updating = true;
    }

    protected override void Update()
    {
        if (!m_updating)
            return;
        if (m_gaugePosition.isStable)
            m_updating = false;
        UpdateView();
    }

    public void SettingForPlayer() => Setting(21, new Color(240 / 255f, 240 / 255f, 80 / 255f, 1), new Color(0, 1, 0, 1));

    public void SettingForMonster() => Setting(18, Color.White, new Color(1, 0, 0, 1));

    private void Setting(float fontSize, Color text, Color bar)
    {
        if (m_uiGaugeText.IsAlive())
        {
            m_uiGaugeText.FontSize = fontSize;
            m_uiGaugeText.Color = text;
        }
        if (m_uiGaugeFront.IsAlive())
            m_uiGaugeFront.Color = bar;
        if (m_uiGaugeFrontMaxPoint.IsAlive())
            m_uiGaugeFrontMaxPoint.Color = bar;
    }
}
