/*
 * Lets the player choose frame rate, quality, resolution, effects, sleep behaviour and how many
 * other players are shown. RefreshUI draws all controls once from Configuration when the page
 * wakes; after that each handler writes its setting and redraws only its own control. Applying and
 * saving are left to the Configuration properties, so this page holds no values itself.
 */
using Hearth.Graph;
using Hearth.UI;
using Hearth;

namespace Ostrel;

/// <summary>The graphics tab: frame rate, quality, resolution, effects, screen sleep, power saving and players shown.</summary>
[Authored]
public class UI_ConfigurationGraphic : UIBase
{
    public OnOffPair[] m_frameButtons = [];
    public OnOffPair[] m_graphicsQualityButtons = [];
    public OnOffPair[] m_resolutionButtons = [];
    public OnOffPair[] m_effectButtons = [];
    public OnOffPair[] m_powerSleepButtons = [];
    public OnOffPair m_screenSleepButtons = new();
    public Slider? m_MaxPersonSlider;
    public Label? m_MaxPersonText;

    public override void OnAwake() => RefreshUI();

    public void RefreshUI()
    {
        // Each option's number serves as an index into its button array, so the buttons must stand
        // in enum order. A number with no matching button leaves them all shown as off.
        OnOffPair.Mark(m_frameButtons, (int)Configuration.ScreenFrame);
        OnOffPair.Mark(m_graphicsQualityButtons, (int)Configuration.GraphicsQuality);
        OnOffPair.Mark(m_resolutionButtons, (int)Configuration.ScreenResolution);
        OnOffPair.Mark(m_effectButtons, (int)Configuration.EffectLevel);
        if (m_MaxPersonSlider.IsAlive())
            m_MaxPersonSlider.Value = Configuration.VisiblePlayerPercent;
        ShowPersonText(Configuration.VisiblePlayerPercent);
        m_screenSleepButtons.Set(Configuration.ScreenNeverSleep);
        OnOffPair.Mark(m_powerSleepButtons, Configuration.PowerSleep);
    }

    /// <summary>A chosen frame preset puts the frame limit back on before it applies.</summary>
    public void OnClick_ScreenFrame(int level)
    {
        Configuration.FrameLimitOff = false;
        Configuration.ScreenFrame = (Configuration.BasicOption)level;
        OnOffPair.Mark(m_frameButtons, level);
    }

    public void OnClick_GraphicsQuality(int level)
    {
        // The buttons are marked with the level passed in, not with the setting read back, so the
        // level must be a value the option defines.
        Configuration.GraphicsQuality = (Configuration.BasicOption)level;
        OnOffPair.Mark(m_graphicsQualityButtons, level);
    }

    public void OnClick_ScreenResolution(int level)
    {
        Configuration.ScreenResolution = (Configuration.BasicOption)level;
        OnOffPair.Mark(m_resolutionButtons, level);
    }

    public void OnClick_EffectSeeing(int level)
    {
        Configuration.EffectLevel = (Configuration.EffectOption)level;
        OnOffPair.Mark(m_effectButtons, level);
    }

    public void OnClick_ScreenSleepToggle()
    {
        Configuration.ScreenNeverSleep = !Configuration.ScreenNeverSleep;
        // Reads the setting again after the change, so the buttons show what it now holds.
        m_screenSleepButtons.Set(Configuration.ScreenNeverSleep);
    }

    /// <summary>Marks the level the setting holds after clamping.</summary>
    public void OnClick_PowerSleepDelayLevel(int level)
    {
        Configuration.PowerSleep = level;
        OnOffPair.Mark(m_powerSleepButtons, Configuration.PowerSleep);
    }

    public void OnPersonSliderValueChanged()
    {
        if (!m_MaxPersonSlider.IsAlive())
            return;
        // The cast drops the fraction, so a slider at 57.9 counts as 57, and text and setting get
        // the same whole number.
        var percent = (int)m_MaxPersonSlider.Value;
        ShowPersonText(percent);
        Configuration.VisiblePlayerPercent = percent;
    }

    private void ShowPersonText(int percent)
    {
        if (m_MaxPersonText.IsAlive())
            m_MaxPersonText.Text = OnOffPair.Percent(percent);
    }
}
