/*
 * Builds the sound settings page, giving its UI_ConfigurationSound the volume sliders, their value
 * labels, the vibration switch pair and the voice-chat toggles.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>Music and effect volumes, vibration and the voice-chat boxes that cannot be changed yet.</summary>
internal static class SoundPage
{
    /// <summary>
    /// Each slider moves in whole numbers from 0 to 100 and hands back an empty label through
    /// `out`; the row must both store that label in the page and place it. The toggles get no
    /// handler here, so the page reaches them only through its fields.
    /// </summary>
    public static SceneObject Build() => SettingsLayout.Page<UI_ConfigurationSound>("Sound", page =>
    [
        Setting("배경음",
            page.m_bgmSlider = Slider(0, 100, page.OnBGMValueChanged, out var bgm).Named("Music"),
            page.m_bgmValueText = bgm),
        Setting("효과음",
            page.m_fxSlider = Slider(0, 100, page.OnFxValueChanged, out var fx).Named("Effects"),
            page.m_fxValueText = fx),
        Setting("진동", Switch(page.OnClickVibration, out page.m_vibration).Named("Vibration")),
        Setting("음성 채팅",
            page.m_CheckboxFriend = Toggle("친구").Sized(height: ControlHeight).Named("VoiceFriend"),
            page.m_CheckboxGuild = Toggle("길드").Sized(height: ControlHeight).Named("VoiceGuild"),
            page.m_CheckboxCommander = Toggle("지휘관").Sized(height: ControlHeight).Named("VoiceCommander"),
            page.m_CheckboxField = Toggle("필드").Sized(height: ControlHeight).Named("VoiceField")),
    ]);
}
