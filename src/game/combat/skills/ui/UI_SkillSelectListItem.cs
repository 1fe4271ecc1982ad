/*
 * Shows one selectable skill and turns its button clicks into events that carry the skill's index.
 * Both UpdateView overloads reduce their source, an active skill or a specialisation, to the same
 * plain values and pass them to Fill, which alone decides which buttons and texts are visible. The
 * page that uses a row must set SkillIndex when it fills it, because the Raise methods send
 * whatever is stored there.
 */
using Hearth;
using Hearth.UI;
using Share;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>One skill in the selection list, with register and release buttons; specialisation pages fill it from their own rows.</summary>
public class UI_SkillSelectListItem : UIBase
{
    public const string COOLTIME_FORMAT = "쿨타임 {0}초";
    public const string LEVEL_PREFIX = "Lv";

    public Image? m_ImageSkill;
    public Image? m_ImageLock;
    public Image? m_ImageActive;
    public Label? m_TextSlot;
    public Label? m_TextBoxName;
    public Label? m_TextBoxLevel;
    public Label? m_TextBoxCooltime;
    public Label? m_TextBoxDescription;
    public Button? m_Button;
    public Button? m_ButtonRegist;
    public Image? m_ButtonRegistHot;
    public Button? m_ButtonRelease;
    public Label? m_TextButtonLock;

    /// <summary>
    /// The empty starting handler keeps the events from being null, so the Raise methods can call
    /// them without a check even when nobody has subscribed.
    /// </summary>
    public event Action<int> OnClick_Body = static _ => { };
    public event Action<int> OnClick_Regist = static _ => { };
    public event Action<int> OnClick_Release = static _ => { };

    public int SkillIndex { get; set; }

    public override void OnAwake()
    {
        base.OnAwake();
        m_Button?.OnClick.AddListener(RaiseBody);
        m_ButtonRegist?.OnClick.AddListener(RaiseRegist);
        m_ButtonRelease?.OnClick.AddListener(RaiseRelease);
    }

    protected override void OnDestroy()
    {
        // Named methods are used instead of lambdas so that the listeners added in OnAwake can be
        // matched and removed here.
        m_Button?.OnClick.RemoveListener(RaiseBody);
        m_ButtonRegist?.OnClick.RemoveListener(RaiseRegist);
        m_ButtonRelease?.OnClick.RemoveListener(RaiseRelease);
        base.OnDestroy();
    }

    private void RaiseBody() => OnClick_Body(SkillIndex);

    private void RaiseRegist() => OnClick_Regist(SkillIndex);

    private void RaiseRelease() => OnClick_Release(SkillIndex);

    /// <summary>
    /// The level text can stay empty for a locked skill, as Fill replaces it with the not-learned
    /// text.
    /// </summary>
    public void UpdateView(Skill skill, SkillLevelData skillLevelData, int slotIndex, bool locked, bool active, bool activeButton, int openLevel) =>
        Fill(skill.Icon, skill.Name, locked ? "" : LevelText(skillLevelData.Level, skill.MaxLevel), skillLevelData.Description ?? "",
            skillLevelData.CoolDown, slotIndex, locked, active, activeButton, openLevel);

    public void UpdateView(SpecializeInfo specializeInfo, int slotIndex, bool locked, bool active, bool activeButton, int openLevel)
    {
        var data = specializeInfo.Data;
        // The level text is the specialisation's LevelLimit: 30 gives "Lv30". Without data the
        // texts are blank and the limit counts as 0. The cast shows whole seconds and drops any
        // fraction.
        Fill(data?.IconName ?? "", data?.Name ?? "", LEVEL_PREFIX + (data?.LevelLimit ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            data?.Desc ?? "", (int)specializeInfo.Cooldown, slotIndex, locked, active, activeButton, openLevel);
    }

    private void Fill(string icon, string name, string level, string description, int cooldown, int slotIndex, bool locked, bool active, bool activeButton, int openLevel)
    {
        SetIcon(m_ImageSkill, icon, locked ? ICON_LOCKED_COLOR : ICON_COLOR);
        SetActive(m_ImageLock, locked);
        SetActive(m_ImageActive, active);
        SetText(m_TextBoxName, name);
        SetText(m_TextBoxLevel, locked ? NOT_LEARNED_TEXT : level, locked ? LOCKED_COLOR : LEVEL_COLOR);
        SetText(m_TextBoxDescription, description);
        SetText(m_TextBoxCooltime, Format(COOLTIME_FORMAT, cooldown));
        // Slots count from 0 but are shown from 1, so slot index 2 reads 3; a negative index means
        // the skill is in no slot.
        bool inSlot = slotIndex >= 0;
        SetParentActive(m_TextSlot, inSlot);
        if (inSlot)
            SetText(m_TextSlot, Number(slotIndex + 1));
        // A learned skill offers exactly one of the two buttons: register when it is in no slot,
        // release when it is in one. A locked skill offers neither and shows the level that
        // unlocks it.
        bool register = !inSlot && !locked;
        SetActive(m_ButtonRegist, register);
        SetActive(m_ButtonRelease, inSlot && !locked);
        SetActive(m_ButtonRegistHot, register && activeButton);
        SetActive(m_TextButtonLock, locked);
        if (locked)
            SetText(m_TextButtonLock, Format(UNLOCK_LEVEL_FORMAT, openLevel));
    }
}
