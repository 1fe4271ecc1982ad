/*
 * Keeps the sound settings in Configuration and treats the widgets as views of them. Waking loads
 * both sliders and calls RefreshUI; the volume and vibration handlers write their own setting and
 * call RefreshUI again, which rereads Configuration for the two texts and the vibration pair. The
 * sliders are set only on waking.
 */
using Hearth.Graph;
using Hearth.UI;
using Hearth;

namespace Ostrel;

/// <summary>The sound tab: music and effect volumes on sliders of 0 to 100, vibration, and voice-chat boxes not yet offered.</summary>
[Authored]
public class UI_ConfigurationSound : UIBase
{
    public Slider? m_bgmSlider;
    public Label? m_bgmValueText;
    public Slider? m_fxSlider;
    public Label? m_fxValueText;
    public OnOffPair m_vibration = new();
    public Toggle? m_CheckboxFriend;
    public Toggle? m_CheckboxGuild;
    public Toggle? m_CheckboxCommander;
    public Toggle? m_CheckboxField;

    public override void OnAwake()
    {
        // Volumes are stored as fractions, so 0.5 puts the slider at 50; the handlers multiply by
        // 0.01 to go back.
        if (m_bgmSlider.IsAlive())
            m_bgmSlider.SetValueWithoutNotify(Configuration.BgmVolume * 100f);
        if (m_fxSlider.IsAlive())
            m_fxSlider.SetValueWithoutNotify(Configuration.FxVolume * 100f);
        // The handlers of these boxes are empty, so a tick would store nothing.
        foreach (var box in new[] { m_CheckboxFriend, m_CheckboxGuild, m_CheckboxCommander, m_CheckboxField })
        {
            if (box.IsAlive())
                box.Interactable = false;
        }
        RefreshUI();
    }

    public void RefreshUI()
    {
        // The cast drops the fraction: a stored 0.456 gives 45.6 and shows as 45.
        if (m_bgmValueText.IsAlive())
            m_bgmValueText.Text = OnOffPair.Percent((int)(Configuration.BgmVolume * 100f));
        if (m_fxValueText.IsAlive())
            m_fxValueText.Text = OnOffPair.Percent((int)(Configuration.FxVolume * 100f));
        m_vibration.Set(Configuration.Vibration);
    }

    public void OnBGMValueChanged()
    {
        // With no live slider the stored volume stays as it is and only the redraw runs.
        if (m_bgmSlider.IsAlive())
            Configuration.BgmVolume = m_bgmSlider.Value * 0.01f;
        RefreshUI();
    }

    public void OnFxValueChanged()
    {
        if (m_fxSlider.IsAlive())
            Configuration.FxVolume = m_fxSlider.Value * 0.01f;
        RefreshUI();
    }

    public void OnClickVibration()
    {
        Configuration.Vibration = !Configuration.Vibration;
        RefreshUI();
    }

    public void OnCheck_Friend_VoiceChat_ValueChanged(bool isOn)
    {
    }

    public void OnCheck_Guild_VoiceChat_ValueChanged(bool isOn)
    {
    }

    public void OnCheck_Commander_VoiceChat_ValueChanged(bool isOn)
    {
    }

    public void OnCheck_Field_VoiceChat_ValueChanged(bool isOn)
    {
    }
}
