/*
 * Builds the settings popup and fills a copy with example volumes. Build ties the tabs, switches
 * and gauges to fields of SampleSettingsPopup and the buttons to its methods; Sample then sets the
 * title and the gauges through those fields. The switches keep the state Build gave them, with
 * shadows and effects on.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A tabbed popup with a close cross: switches, gauges and the popup's two answers.</summary>
public static class SettingsPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_SettingsPopup", Build, Sample);

    /// <summary>
    /// A gauge yields two widgets: the returned bar goes to one field and its text comes back
    /// through the out argument. The close cross runs OnClickClose, which hides the popup.
    /// </summary>
    private static SceneObject Build() =>
        Popup<SampleSettingsPopup>(width: 720, settings => Column(Theme.Space.L,
            settings.m_title = Title(),
            settings.m_tabs = Tabs("그래픽", "소리", "알림", "계정"),
            Panel(
                settings.m_shadows = Toggle("그림자 표시", on: true),
                settings.m_effects = Toggle("스킬 효과 표시", on: true),
                settings.m_lowPower = Toggle("절전 모드"),
                Divider(),
                Row(Label("배경음").Sized(width: 96), settings.m_music = Gauge(Theme.Gold, out settings.m_musicText).Flexible()),
                Row(Label("효과음").Sized(width: 96), settings.m_sound = Gauge(Theme.Gold, out settings.m_soundText).Flexible())),
            Row(Theme.Space.L,
                Button("기본값", settings.OnClickDefaults),
                PrimaryButton("저장", settings.OnClickSave))),
            close: settings => settings.OnClickClose);

    private static void Sample(SceneObject copy)
    {
        var settings = copy.GetComponent<SampleSettingsPopup>()!;
        settings.m_title!.Text = "환경 설정";
        // Bar and text are independent, so both are set by hand and must agree: 0.8 goes with 80%.
        settings.m_music!.FillAmount = 0.8f;
        settings.m_musicText!.Text = "80%";
        settings.m_sound!.FillAmount = 0.55f;
        settings.m_soundText!.Text = "55%";
    }
}
