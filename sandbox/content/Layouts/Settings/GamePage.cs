/*
 * Builds the game settings page as a column of captioned rows and wires each control to the page
 * component in the same expression. SettingsLayout.Page creates the node with its
 * UI_ConfigurationGame and passes that component to the lambda, which stores the controls in its
 * fields and returns the rows to be adopted. Handlers are bound as the controls are made, while
 * toggles and lists are only handed over through fields. SettingsLayout then parents the finished
 * page and leaves it inactive.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>Automatic play, targeting, quests, camera distance, the potion threshold and the kill and death lines.</summary>
internal static class GamePage
{
    /// <summary>
    /// Arguments run left to right, so Slider fills `potion` before the row's last argument stores
    /// and places it, which puts the value after the plus button. Choices sends the caption's
    /// position: "가까이" gives 0, "고정" 1 and "자유" 2, so reordering the captions changes what the
    /// handler receives.
    /// </summary>
    public static SceneObject Build() => SettingsLayout.Page<UI_ConfigurationGame>("Game", page =>
    [
        Setting("자동 특성 스킬", Switch(page.OnClick_AutoTraitSkill, out page.m_AutoTraitSkill).Named("AutoTraitSkill"),
            Spacer(Theme.Space.XL), RowCaption("수동 타겟 카메라 고정"),
            Switch(page.OnClick_ManualTargetingCameraFix, out page.m_manualTargetingCameraFix).Named("CameraFix")),
        Setting("추천 퀘스트", Switch(page.OnClick_UseRecommendQuest, out page.m_useRecommendQuest).Named("RecommendQuest"),
            Spacer(Theme.Space.XL), RowCaption("퀘스트 이동 중 전투"),
            Switch(page.OnClick_MonsterBattles, out page.m_monsterBattles).Named("MonsterBattles")),
        Setting("카메라 거리", Choices(page.OnClick_CameraDistance, out page.m_cameraDistanceButtons, "가까이", "고정", "자유")),
        Setting("HP 물약 자동 사용",
            Button("-", page.OnClick_AutoHPPotionCondition_MinusButton).Sized(64, ControlHeight).Named("PotionMinus"),
            page.m_autoHPPotionConditionSlider = Slider(0, 100, page.OnSlider_AutoHPPotionCondition_Changed, out var potion).Named("Potion"),
            Button("+", page.OnClick_AutoHPPotionCondition_PlusButton).Sized(64, ControlHeight).Named("PotionPlus"),
            page.m_autoHPPotionConditionText = potion),
        Setting("타겟 거리 표시",
            page.m_CheckboxTargetingDistanceOn = Toggle("표시").Sized(height: ControlHeight).Named("TargetingDistanceOn"),
            page.m_CheckboxTargetingDistanceOff = Toggle("숨김").Sized(height: ControlHeight).Named("TargetingDistanceOff")),
        Setting("타겟 정보",
            page.m_CheckboxTargetingAutoHidingOn = Toggle("자동 숨김").Sized(height: ControlHeight).Named("TargetingAutoHiding"),
            page.m_CheckboxTargetingAutoHidingOff = Toggle("항상 표시").Sized(height: ControlHeight).Named("TargetingAlwaysVisible")),
        Setting("처치 메시지", page.m_killMessage = List("KillMessage"),
            RowCaption("사망 메시지").Sized(width: 120), page.m_deadMessage = List("DeadMessage")),
        Setting("초대 받기",
            page.m_CheckboxFriend = Toggle("친구", on: true).Sized(height: ControlHeight).Named("InviteFriend"),
            page.m_CheckboxGuild = Toggle("길드", on: true).Sized(height: ControlHeight).Named("InviteGuild"),
            Spacer(),
            Record(page)),
    ]);

    private static Button Record(UI_ConfigurationGame page)
    {
        var button = Button("화면 녹화", page.OnClick_Record).Sized(height: ControlHeight).Named("Record");
        // The field takes the button's whole node while the row needs the Button itself, hence a
        // helper that does both.
        page.m_RecordObj = button.SceneObject;
        return button;
    }
}
