/*
 * Lets the player change gameplay options and the chat lines for kills and deaths. RefreshUI
 * copies the stored values into the controls, and OnAwake calls it before any listener is
 * attached. Click handlers write to Configuration and mostly refresh the whole page, while the
 * targeting check boxes go through Radio, which keeps each pair exclusive. The message lists take
 * another path: they are filled from a table for the selected character, and a change goes to the
 * server and into the account's local data instead of Configuration.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The game tab: automatic play, targeting, quests, camera distance, the potion threshold and the kill and death lines.</summary>
[Authored]
public partial class UI_ConfigurationGame : UIBase
{
    public OnOffPair m_AutoTraitSkill = new();
    public OnOffPair m_manualTargetingCameraFix = new();
    public OnOffPair m_useRecommendQuest = new();
    public OnOffPair m_monsterBattles = new();
    public OnOffPair[] m_cameraDistanceButtons = [];
    public Label? m_autoHPPotionConditionText;
    public Slider? m_autoHPPotionConditionSlider;
    public Dropdown? m_killMessage;
    public Dropdown? m_deadMessage;
    public Toggle? m_CheckboxFriend;
    public Toggle? m_CheckboxGuild;
    public Toggle? m_CheckboxTargetingDistanceOn;
    public Toggle? m_CheckboxTargetingDistanceOff;
    public Toggle? m_CheckboxTargetingAutoHidingOn;
    public Toggle? m_CheckboxTargetingAutoHidingOff;
    public SceneObject? m_RecordObj;

    /// <summary>The lists are filled before they are listened to, so opening the page sends nothing.</summary>
    public override void OnAwake()
    {
        RefreshUI();
        m_killMessage?.OnValueChanged.AddListener(OnPkMessageChanged);
        m_deadMessage?.OnValueChanged.AddListener(OnPkMessageChanged);
        m_CheckboxTargetingDistanceOn?.OnValueChanged.AddListener(OnCheck_TargetingDistanceOn_ValueChanged);
        m_CheckboxTargetingDistanceOff?.OnValueChanged.AddListener(OnCheck_TargetingDistanceOff_ValueChanged);
        m_CheckboxTargetingAutoHidingOn?.OnValueChanged.AddListener(OnCheck_TargetingHUDAutoHiding_ValueChanged);
        m_CheckboxTargetingAutoHidingOff?.OnValueChanged.AddListener(OnCheck_TargetingHUDAlwaysVisible_ValueChanged);
        m_CheckboxFriend?.OnValueChanged.AddListener(OnCheck_Friend_ValueChanged);
        m_CheckboxGuild?.OnValueChanged.AddListener(OnCheck_Guild_ValueChanged);
        // The friend and guild boxes are shown but cannot be changed by the player.
        if (m_CheckboxFriend.IsAlive())
            m_CheckboxFriend.Interactable = false;
        if (m_CheckboxGuild.IsAlive())
            m_CheckboxGuild.Interactable = false;
    }

    protected override void OnDestroy()
    {
        m_killMessage?.OnValueChanged.RemoveListener(OnPkMessageChanged);
        m_deadMessage?.OnValueChanged.RemoveListener(OnPkMessageChanged);
    }

    public void RefreshUI()
    {
        m_AutoTraitSkill.Set(Configuration.AutoTraitSkill);
        m_manualTargetingCameraFix.Set(Configuration.ManualTargetingCameraFix);
        m_useRecommendQuest.Set(Configuration.UseRecommendQuest);
        m_monsterBattles.Set(Configuration.UseAutoPlayByQuestTracking);
        // One rounded number feeds both the text and the slider, so the two cannot disagree: a
        // condition of 0.35 gives 35 in both.
        var percent = PotionPercent(Configuration.AutoHPPotionCondition);
        if (m_autoHPPotionConditionText.IsAlive())
            m_autoHPPotionConditionText.Text = OnOffPair.Percent(percent);
        if (m_autoHPPotionConditionSlider.IsAlive())
            m_autoHPPotionConditionSlider.SetValueWithoutNotify(percent);
        OnOffPair.Mark(m_cameraDistanceButtons, (int)Configuration.CameraViewMode);
        // The message rows are looked up by character, so the lists are built for the one
        // currently selected.
        var character = UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex;
        FillMessages(m_killMessage, character, PkMessageData.MessageType.Kill, UserDataStorage.AccountLocalInfo.KillMessageIndex);
        FillMessages(m_deadMessage, character, PkMessageData.MessageType.Dead, UserDataStorage.AccountLocalInfo.DeadMessageIndex);
        // Both boxes of a pair are written from one setting, the second negated. This must be done
        // without notice: a box being cleared would reach Radio with isOn false, and Radio would
        // check it again.
        if (m_CheckboxTargetingDistanceOn.IsAlive())
            m_CheckboxTargetingDistanceOn.SetIsOnWithoutNotify(Configuration.TargetingDistance);
        if (m_CheckboxTargetingDistanceOff.IsAlive())
            m_CheckboxTargetingDistanceOff.SetIsOnWithoutNotify(!Configuration.TargetingDistance);
        if (m_CheckboxTargetingAutoHidingOn.IsAlive())
            m_CheckboxTargetingAutoHidingOn.SetIsOnWithoutNotify(Configuration.TargetingAutoHiding);
        if (m_CheckboxTargetingAutoHidingOff.IsAlive())
            m_CheckboxTargetingAutoHidingOff.SetIsOnWithoutNotify(!Configuration.TargetingAutoHiding);
        if (m_RecordObj.IsAlive())
        {
            // Switched off and then on, so the object ends up active whatever state it was in.
            m_RecordObj!.SetActive(false);
            m_RecordObj.SetActive(true);
        }
    }

    /// <summary>The threshold as a whole percent, halves to even.</summary>
    public static int PotionPercent(float condition) => (int)Math.Round(condition * 100f, MidpointRounding.ToEven);

    private static void FillMessages(Dropdown? list, int character, PkMessageData.MessageType type, int chosen)
    {
        if (!list.IsAlive())
            return;
        // RefreshUI runs after nearly every click, so without this clearing the same lines would
        // be appended again each time.
        list.ClearOptions();
        var table = PkMessageDataTable.instance;
        // When the table has no rows for this character and type, the list stays empty.
        if (table.GetMessageListByType(character, type) is { } rows)
            list.AddOptions(rows.Select(table.GetMessage));
        // Set without notice, since a notified change would run OnPkMessageChanged and send the
        // server a packet on each refresh.
        list.SetValueWithoutNotify(chosen);
    }

    public void OnClick_AutoTraitSkill()
    {
        Configuration.AutoTraitSkill = !Configuration.AutoTraitSkill;
        RefreshUI();
    }

    /// <summary>
    /// One step is a single percent: 0.50 becomes 0.49. At 0 the result of -0.01 is clamped back to
    /// 0 by SetPotionCondition.
    /// </summary>
    public void OnClick_AutoHPPotionCondition_MinusButton() => SetPotionCondition(Configuration.AutoHPPotionCondition - 0.01f);

    public void OnClick_AutoHPPotionCondition_PlusButton() => SetPotionCondition(Configuration.AutoHPPotionCondition + 0.01f);

    public void OnSlider_AutoHPPotionCondition_Changed()
    {
        // The slider works in percent while the setting is a fraction, so the value is rounded to
        // a whole percent and scaled down: 37.6 becomes 38, then 0.38.
        if (m_autoHPPotionConditionSlider.IsAlive())
            SetPotionCondition((float)Math.Round(m_autoHPPotionConditionSlider.Value, MidpointRounding.ToEven) * 0.01f);
    }

    private void SetPotionCondition(float condition)
    {
        // The buttons and the slider all end here, which keeps the stored condition between 0 and
        // 1. The refresh then moves the slider without notice, so it does not call back.
        Configuration.AutoHPPotionCondition = Math.Clamp(condition, 0f, 1f);
        RefreshUI();
    }

    public void OnClick_UseRecommendQuest()
    {
        Configuration.UseRecommendQuest = !Configuration.UseRecommendQuest;
        RefreshUI();
    }

    public void OnClick_MonsterBattles()
    {
        Configuration.UseAutoPlayByQuestTracking = !Configuration.UseAutoPlayByQuestTracking;
        RefreshUI();
    }

    public void OnClick_ManualTargetingCameraFix()
    {
        Configuration.ManualTargetingCameraFix = !Configuration.ManualTargetingCameraFix;
        RefreshUI();
    }

    public void OnClick_CameraDistance(int level)
    {
        // The button's level is used both as the view mode's number and as its index in the button
        // array, so the array must follow the order of the enum values. Only these buttons are
        // redrawn.
        Configuration.CameraViewMode = (CameraController.ViewModes)level;
        OnOffPair.Mark(m_cameraDistanceButtons, level);
    }

    /// <summary>Either list changed: the server hears both chosen lines, then the character's local data keeps them.</summary>
    public void OnPkMessageChanged(int index)
    {
        // The index passed in is ignored because it does not tell which list changed. Both values
        // are read afresh, and a missing list counts as 0.
        var kill = m_killMessage?.Value ?? 0;
        var dead = m_deadMessage?.Value ?? 0;
        PacketFlow.Send_CS_LocalSettingUpdate(kill, dead);
        UserDataStorage.AccountLocalInfo.KillMessageIndex = kill;
        UserDataStorage.AccountLocalInfo.DeadMessageIndex = dead;
    }

    public void OnCheck_Friend_ValueChanged(bool isOn)
    {
    }

    public void OnCheck_Guild_ValueChanged(bool isOn)
    {
    }

    public void OnClick_Record() => PlatformMipo.instance.Record();
}
