/*
 * Assembles the developer page as rows of switches, readouts and buttons bound to
 * UI_ConfigurationDev. The lambda in Build fills the component's fields while it creates the rows,
 * and the buttons and switches call the component's methods directly.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>The developer page, kept hidden by the screen: switches, the rapid-sound slider and the packet counters.</summary>
internal static class DevPage
{
    /// <summary>
    /// The order within the rapid-sound row matters: Slider hands out its value label as time, and
    /// the next argument stores and places that label, which works because arguments are evaluated
    /// left to right. The slider runs from 0 to 2 and accepts fractions.
    /// </summary>
    public static SceneObject Build() => SettingsLayout.Page<UI_ConfigurationDev>("Develop", page =>
    [
        Setting("디버그 콘솔", Switch(page.OnClick_ShowFPS, out page.m_fpsButtons),
            Spacer(Theme.Space.XL), RowCaption("실시간 조명"), Switch(page.OnClick_Lighting, out page.m_LightingButtons)),
        Setting("장면 텍스처", Switch(page.OnClick_SceneRenderToTexture, out page.m_sceneRenderToTextureButtons),
            Spacer(Theme.Space.XL), RowCaption("프레임 제한 해제"), Switch(page.OnClick_FrameLimitOff, out page.m_frameLimitOffButtons)),
        Setting("연속 사운드 차단", Switch(page.OnClick_BlockRapidSound, out page.m_rapidSoundCheck), Spacer(Theme.Space.L),
            page.m_rapidSoundCheckTime = Slider(0, 2, page.OnClick_BlockRapidSoundTime, out var time, wholeNumbers: false),
            page.m_txtrapidSoundCheckTime = time),
        Setting("회원 번호", page.m_txtKorvoSN = Label().Sized(360, ControlHeight)),
        Setting("패킷", page.m_txtP1 = Label().Sized(120, ControlHeight), page.m_txtP2 = Label().Sized(120, ControlHeight),
            page.m_txtP3 = Label().Sized(120, ControlHeight)),
        Row(Theme.Space.M,
            Cheat(page),
            Button("기존 상점", page.OnClick_OldShop),
            Button("공유", page.OnClick_ShareGame),
            Button("공지", page.OnClick_ShowNotice),
            Button("FAQ", page.OnClick_ShowFAQ),
            Button("녹화", page.OnClick_Record)),
    ]);

    /// <summary>
    /// The field takes the button's SceneObject while the row needs the button itself, so one
    /// expression in the row could not serve both.
    /// </summary>
    private static Hearth.UI.Button Cheat(UI_ConfigurationDev page)
    {
        var button = Button("치트", page.OnClick_OpenCheat);
        page.m_CheatBtn = button.SceneObject;
        return button;
    }
}
