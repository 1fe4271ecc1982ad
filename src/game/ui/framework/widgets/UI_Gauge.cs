using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The general bar gauge: hit points over actors and progress on many screens. A radial front image is filled, any
/// other is sized; its layout groups run only for one redraw after a visible change, because overhead gauges redraw
/// every frame.
/// </summary>
[Authored]
public partial class UI_Gauge : UI_BaseGauge
{
    public RectTransform? m_RectTransform;
    public TextType m_textType = TextType.Fraction;
    public Image? m_uiGaugeFront;
    public Image? m_uiGaugeBack;
    public Label? m_uiGaugeText;
    public SceneObject? m_IconHard;
    public Image? m_IconRealm;
    public Label? m_TitleName;
    public Label? m_StateDesc;
    public SceneObject? m_FriendlyParty;
    public Label? m_FriendlyPartyText;
    public SceneObject? m_EnemyParty;
    public Label? m_EnemyPartyText;
    public float m_minRatio;
    public float m_maxRatio = 1;
    public SceneObject? m_uiGaugeFlicker;
    public float m_FlickerRatio = 0.1f;
    public Image? m_objImage;
    public LayoutContainer[] m_LayoutGroups = [];

    private Vector2 m_initSize;
    private float m_curValue;
    private float m_maxValue;
    private bool m_awakeDone;
    private bool m_LayoutGroupsEnabled;
    private bool m_DataChanged;
    private bool m_UseLayoutGroupEnabled;
    private bool m_isVisible = true;

    /// <summary>Writes the text of <see cref="TextType.Custom"/> from (current, maximum).</summary>
    public event Func<float, float, string>? OnCustomStringFormat;

    public RectTransform? RectTransform => m_RectTransform;

    public Image? UIGaugeFront => m_uiGaugeFront;

    public bool IsVisible => m_isVisible;

    public override float CurValue
    {
        get => m_curValue;
        set { m_curValue = value; UpdateView(); }
    }

    public override float MaxValue
    {
        get => m_maxValue;
        set { m_maxValue = value; UpdateView(); }
    }

    public float MinRatio
    {
        get => m_minRatio;
        set { m_minRatio = value; UpdateView(); }
    }

    public float MaxRatio
    {
        get => m_maxRatio;
        set { m_maxRatio = value; UpdateView(); }
    }

    public string GaugeText
    {
        set
        {
            if (!m_uiGaugeText.IsAlive())
                return;
            if (m_uiGaugeText.Text != value)
                m_DataChanged = true;
            m_uiGaugeText.Text = value;
        }
    }

    public void Initialize(float current, float max)
    {
        m_curValue = current;
        m_maxValue = max;
        UpdateView();
    }

    /// <summary>Shows the value as a vertically filled front image.</summary>
    public void InitializeAmount(float current, float max)
    {
        m_curValue = current;
        m_maxValue = max;
        if (m_uiGaugeFront.IsAlive())
        {
            m_uiGaugeFront.Type = ImageType.Filled;
            m_uiGaugeFront.FillMethod = FillMethod.Vertical;
            m_uiGaugeFront.FillAmount = Math.Clamp(SafeRatio(current, max), 0, 1);
        }
        UpdateView();
    }

    /// <summary>The full size is measured before the first frame; until then values only change the text.</summary>
    protected override void Start()
    {
        if (m_uiGaugeFront.IsAlive())
            m_initSize = m_uiGaugeFront.RectTransform.Rect.Size;
        if (m_initSize.X == 0 || m_initSize.Y == 0)
        {
            Image? own = GetComponent<Image>();
            if (own.IsAlive())
                m_initSize = own.RectTransform.SizeDelta;
        }
        m_awakeDone = true;
        if (m_curValue != 0 || m_maxValue != 0)
            UpdateView();
    }

    public override void UpdateView()
    {
        UpdateText();
        if (!m_awakeDone)
            return;
        UpdateGeometry();
        UpdateLayoutSwitch();
    }

    private void UpdateText()
    {
        if (!m_uiGaugeText.IsAlive())
            return;
        switch (m_textType)
        {
            case TextType.Custom:
                if (OnCustomStringFormat is not null)
                    m_uiGaugeText.Text = OnCustomStringFormat(CurValue, MaxValue);
                break;
            case TextType.Percentage:
                m_uiGaugeText.Text = MaxValue != 0
                    ? string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(CurValue / MaxValue * 100))
                    : "0%";
                break;
            case TextType.Fraction:
                float percent = MaxValue != 0 ? CurValue / MaxValue * 100 : 0;
                m_uiGaugeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%({1:#,##0}/{2:#,##0})",
                    Math.Round(percent, MidpointRounding.ToEven), Math.Round(CurValue, MidpointRounding.ToEven),
                    Math.Round(MaxValue, MidpointRounding.ToEven));
                break;
        }
    }

    private void UpdateGeometry()
    {
        if (!m_uiGaugeFront.IsAlive())
            return;
        if (m_uiGaugeFront.Type == ImageType.Filled && m_uiGaugeFront.FillMethod == FillMethod.Radial360)
        {
            if (MaxValue > 0)
            {
                float ratio = Math.Clamp(CurValue / MaxValue, 0, 1);
                float span = m_maxRatio - m_minRatio;
                m_uiGaugeFront.FillAmount = span > 0 ? Math.Clamp(m_minRatio + ratio * span, 0, 1) : ratio;
                SetFlicker(ratio <= m_FlickerRatio);
            }
            else
            {
                m_uiGaugeFront.FillAmount = 1;
                SetFlicker(false);
            }
            return;
        }
        RectTransform rect = m_uiGaugeFront.RectTransform;
        float width = m_initSize.X * Math.Clamp(SafeRatio(CurValue, MaxValue), 0, 1);
        float height = m_initSize.Y;
        // A stretched image is sized relative to its parent, so the full size comes off its delta.
        if (rect.AnchorMin.X != rect.AnchorMax.X)
            width -= m_initSize.X;
        if (rect.AnchorMin.Y != rect.AnchorMax.Y)
            height -= m_initSize.Y;
        rect.SizeDelta = new Vector2(width, height);
    }

    private void SetFlicker(bool on)
    {
        if (m_uiGaugeFlicker.IsAlive() && m_uiGaugeFlicker.ActiveSelf != on)
            m_uiGaugeFlicker.SetActive(on);
    }

    private void UpdateLayoutSwitch()
    {
        if (!m_UseLayoutGroupEnabled)
            return;
        if (m_DataChanged)
        {
            m_DataChanged = false;
            SetLayoutGroupsEnabled(true);
        }
        else if (m_LayoutGroupsEnabled)
        {
            SetLayoutGroupsEnabled(false);
        }
    }

    /// <summary>Collects every layout group under the gauge, inactive ones too, and runs them from now on only after a change.</summary>
    public void UseEnableLayoutGroups()
    {
        m_UseLayoutGroupEnabled = true;
        m_LayoutGroups = GetComponentsInChildren<LayoutContainer>(includeInactive: true);
        EnableLayoutGroups();
    }

    public void EnableLayoutGroups() => SetLayoutGroupsEnabled(true);

    public void UpdateLayoutGroupsEnabled() => SetLayoutGroupsEnabled(m_LayoutGroupsEnabled);

    private void SetLayoutGroupsEnabled(bool enabled)
    {
        m_LayoutGroupsEnabled = enabled;
        foreach (LayoutContainer group in m_LayoutGroups)
        {
            if (group.IsAlive())
                group.Enabled = enabled;
        }
    }

    /// <summary>
    /// Hides by moving off screen, so the pooled gauge keeps its state and costs no re-activation. Only coming back
    /// on screen counts as a change: overhead gauges are shown again every frame, and their layout must stay off.
    /// </summary>
    public void SetVisibleTo(bool visible)
    {
        if (visible && !m_isVisible)
            m_DataChanged = true;
        m_isVisible = visible;
        RectTransform? rect = thisRect;
        if (rect.IsAlive())
            rect.AnchoredPosition = visible ? Vector2.Zero : UIManager.INVALID_POSITION;
    }
}
