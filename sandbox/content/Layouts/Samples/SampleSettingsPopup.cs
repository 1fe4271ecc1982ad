using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in popup class for the tabbed sample: settings with tabs, switches and volume gauges.</summary>
[Authored]
public sealed class SampleSettingsPopup : UIBase
{
    public Label? m_title;
    public ToggleGroup? m_tabs;
    public Toggle? m_shadows;
    public Toggle? m_effects;
    public Toggle? m_lowPower;
    public Image? m_music;
    public Label? m_musicText;
    public Image? m_sound;
    public Label? m_soundText;

    public void OnClickClose() => SceneObject.SetActive(false);

    public void OnClickDefaults() { }

    public void OnClickSave() { }
}
