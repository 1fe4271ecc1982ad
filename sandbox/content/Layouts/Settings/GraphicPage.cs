/*
 * Builds the graphics settings page, storing each control in a field of the
 * UI_ConfigurationGraphic that SettingsLayout.Page creates and passes in.
 */
using Hearth;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>Frame rate, quality, resolution, effects, screen sleep, power saving and the players shown.</summary>
internal static class GraphicPage
{
    /// <summary>
    /// A choice reaches its handler as its index in the row, not as a shared level: "최고" sends 3
    /// for quality but 4 for effects, which has five captions. Adding or moving a caption therefore
    /// shifts the numbers and the matching pairs in the page's array.
    /// </summary>
    public static SceneObject Build() => SettingsLayout.Page<UI_ConfigurationGraphic>("Graphic", page =>
    [
        Setting("프레임", Choices(page.OnClick_ScreenFrame, out page.m_frameButtons, "낮음", "보통", "높음", "최고")),
        Setting("그래픽 품질", Choices(page.OnClick_GraphicsQuality, out page.m_graphicsQualityButtons, "낮음", "보통", "높음", "최고")),
        Setting("해상도", Choices(page.OnClick_ScreenResolution, out page.m_resolutionButtons, "낮음", "보통", "높음", "최고")),
        Setting("효과 표시", Choices(page.OnClick_EffectSeeing, out page.m_effectButtons, "끄기", "나만", "낮음", "높음", "최고")),
        Setting("화면 꺼짐 방지", Switch(page.OnClick_ScreenSleepToggle, out page.m_screenSleepButtons).Named("ScreenSleep")),
        Setting("절전 모드", Choices(page.OnClick_PowerSleepDelayLevel, out page.m_powerSleepButtons, "끄기", "1분 후", "3분 후", "10분 후")),
        Setting("주변 캐릭터 표시",
            page.m_MaxPersonSlider = Slider(0, 100, page.OnPersonSliderValueChanged, out var text).Named("VisiblePlayers"),
            page.m_MaxPersonText = text),
    ]);
}
