using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Darkens a button with a radial mask that empties as a cooldown runs out and shows the whole seconds left. The owner
/// feeds it the seconds elapsed since the cooldown began, every frame; the widget is on exactly while enabled.
/// </summary>
public class UI_CoolTime : UIBase
{
    public Image? m_uiCoolTimeMask;
    public Label? m_uiCoolTimeSec;
    [OptionalReference] public TweenUIFader? m_CoolTimeCompletedFader;
    public float m_TotalLength;
    [Hearth.Graph.NotAuthored] public bool m_EffectIsOn;

    public float TotalLength
    {
        get => m_TotalLength;
        set => m_TotalLength = value;
    }

    public bool IsCooling => Enabled;

    public override void OnAwake()
    {
        base.OnAwake();
        // Starts off without the completion flash: nothing has cooled down yet.
        m_EffectIsOn = false;
        Enabled = false;
        if (m_uiCoolTimeMask.IsAlive())
        {
            m_uiCoolTimeMask.Enabled = false;
            m_uiCoolTimeMask.FillAmount = 0f;
        }
        if (m_uiCoolTimeSec.IsAlive())
        {
            m_uiCoolTimeSec.Enabled = false;
            m_uiCoolTimeSec.Text = "";
        }
    }

    public void On()
    {
        m_EffectIsOn = true;
        Enabled = true;
        if (m_uiCoolTimeMask.IsAlive())
        {
            m_uiCoolTimeMask.Enabled = true;
            m_uiCoolTimeMask.FillAmount = 1f;
        }
        if (m_uiCoolTimeSec.IsAlive())
        {
            m_uiCoolTimeSec.Enabled = true;
            m_uiCoolTimeSec.Text = "";
        }
    }

    /// <summary>Only a widget that is on goes off and plays its completion fader.</summary>
    public void Off()
    {
        if (!m_EffectIsOn)
            return;
        m_EffectIsOn = false;
        Enabled = false;
        if (m_uiCoolTimeMask.IsAlive())
            m_uiCoolTimeMask.Enabled = false;
        if (m_uiCoolTimeSec.IsAlive())
            m_uiCoolTimeSec.Enabled = false;
        if (m_CoolTimeCompletedFader.IsAlive())
            m_CoolTimeCompletedFader.Play();
    }

    /// <summary>Rewrites the mask and the seconds only when the fill changes, so a stalled cooldown costs no text rebuilds.</summary>
    public void UpdateElapsedTime(float elapsedTime)
    {
        if (elapsedTime >= m_TotalLength)
        {
            Off();
            return;
        }
        if (!m_EffectIsOn)
            On();
        float fill = 1f - elapsedTime / m_TotalLength;
        if (!m_uiCoolTimeMask.IsAlive() || m_uiCoolTimeMask.FillAmount == fill)
            return;
        m_uiCoolTimeMask.FillAmount = fill;
        if (m_uiCoolTimeSec.IsAlive())
            m_uiCoolTimeSec.Text = ((int)MathF.Ceiling(m_TotalLength - elapsedTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
