/*
 * Decides what each pad slot shows and passes it to the slot buttons. InitCoolTime fills them all,
 * while PlayerEquipChanged and InitSpecializeSkill redraw only the slots they concern; each goes
 * through SetButton, which picks the locked, filled or empty look. UpdateCoolTimes then feeds the
 * running values to the same buttons. Slots are addressed by adding an offset to a SlotIndex
 * value, so the skill entries and the specialize entries must each stay consecutive. The link
 * rating at the end is called by a button when a lit slot is pressed.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class UI_ActionSlotPad
{
    private const string ICON_WEAPON_LOCK = "ICON_SKILL_WEAPON_LOCK";
    private const string ICON_LOCK = "ICON_SKILL_LOCK";
    private const string ICON_EMPTY = "ICON_SKILL_EMPTY";

    /// <summary>Fills every slot from the player's class row, level and active skills.</summary>
    public void InitCoolTime()
    {
        CharacterObject? player = m_CharacterObject;
        ActiveSkillController? skills = player.IsAlive() ? player!.Controllers?.ActiveSkillController : null;
        if (skills is null)
            return;
        CharacterObjectData data = player!.CharacterData;
        int level = data.Level;
        CharacterDataRecord? record = data.Record;
        SkillLevelData? attackLevel = At(skills.AttackLevelDatas, 0);
        SetButton(SlotIndex.ATTACK, At(skills.Attacks, 0), attackLevel?.CoolDown ?? 0, false, -1);
        SetWeaponSkillButton(skills);
        // The open levels are counted from the second skill, hence i - 1. If
        // GetSkillSlotOpenLevel(1) gives 20, the third skill (i = 2) is locked at level 19 and
        // open at 20. Without a class row the open level is 0 and the slot is not locked by level.
        for (int i = 1; i < 4; i++)
        {
            int openLevel = record?.GetSkillSlotOpenLevel(i - 1) ?? 0;
            SetButton(SlotIndex.SKILL1 + i, At(skills.Skills, i), At(skills.SkillCoolDownTimeMax, i), level < openLevel, openLevel);
        }
        SetButton(SlotIndex.EVASION, skills.SkillEvade, skills.EvadeCoolDownTimeMax, false, -1);
        InitSpecializeSkill();
    }

    /// <summary>The first skill comes with the weapon, so it is locked only while the weapon gives none.</summary>
    private void SetWeaponSkillButton(ActiveSkillController skills)
    {
        Skill? skill = At(skills.Skills, 0);
        SetButton(SlotIndex.SKILL1, skill, At(skills.SkillCoolDownTimeMax, 0), skill is null, -1);
    }

    public void PlayerEquipChanged()
    {
        // Only the first skill slot is redrawn, as the rest of the row is not set from the weapon.
        ActiveSkillController? skills = m_CharacterObject.IsAlive() ? m_CharacterObject!.Controllers?.ActiveSkillController : null;
        if (skills is not null)
            SetWeaponSkillButton(skills);
    }

    public void InitSpecializeSkill()
    {
        CharacterObject? player = m_CharacterObject;
        ActiveSkillController? skills = player.IsAlive() ? player!.Controllers?.ActiveSkillController : null;
        if (skills is null)
            return;
        CharacterObjectData data = player!.CharacterData;
        CharacterStatusData? row = CharacterStatusDataTable.instance.GetItem(data.CharacterTableIndex, data.Level);
        // The smaller of the slots granted at this level and the entries in the skill list.
        // Without a status row it is 0, and both slots are drawn locked.
        int open = Math.Min(row?.SpecializeActiveSkillSlotCount ?? 0, skills.SkillSpecialize.Count);
        // An open slot may still hold no skill; SetButton then draws it empty, and a press on it
        // brings the notice.
        for (int i = 0; i < open; i++)
            SetButton(SlotIndex.SPECIALIZE1 + i, At(skills.SkillSpecialize, i), At(skills.SpecializeCoolDownTimeMax, i), false, -1);
        // Covers what is left of the two slots: with one open only slot 1 is locked, with two open
        // the loop does not run.
        for (int i = open; i <= 1; i++)
        {
            int openLevel = CharacterStatusDataTable.instance.GetItem_SpecializeOpenSlotLevel(data.CharacterTableIndex, i);
            SetButton(SlotIndex.SPECIALIZE1 + i, null, 0, true, openLevel);
        }
    }

    public void SetButton(SlotIndex index, Skill? skill, float skillCoolDownTime, bool isLocked, int lockFreeLevel)
    {
        UI_ActionSlotButton? button = SlotButton(index);
        if (button is null)
            return;
        // Relies on the enum order: specialize slots must come after EVASION and the other slots
        // must not.
        bool isSpecialize = index > SlotIndex.EVASION;
        // The lock is tested before the skill, so a locked slot shows neither the icon nor the
        // cool-down of a skill it already has.
        if (isLocked)
        {
            string icon = index == SlotIndex.SKILL1 ? ICON_WEAPON_LOCK : ICON_LOCK;
            button.UpdateView(Sprite(icon, button), 0, lockFreeLevel, true, isSpecialize, false);
        }
        else if (skill is not null)
            button.UpdateView(Sprite(skill.Icon, button), skillCoolDownTime, -1, false, isSpecialize, true);
        else
            button.UpdateView(Sprite(ICON_EMPTY, button), 0, -1, false, isSpecialize, false);
    }

    /// <summary>Feeds each slot's overlay the elapsed cool-down; the attack has none of its own.</summary>
    private void UpdateCoolTimes(CharacterObject player)
    {
        ActiveSkillController? skills = player.Controllers?.ActiveSkillController;
        if (skills is null)
            return;
        for (int i = 0; i < 4; i++)
            SlotButton(SlotIndex.SKILL1 + i)?.UpdateCoolTime(At(skills.SkillCoolDownTimeCurrent, i));
        // Evasion has a single value of its own, while the skills and specialize slots read theirs
        // from lists by position.
        SlotButton(SlotIndex.EVASION)?.UpdateCoolTime(skills.EvadeCoolDownTimeCurrent);
        SlotButton(SlotIndex.SPECIALIZE1)?.UpdateCoolTime(At(skills.SpecializeCoolDownTimeCurrent, 0));
        SlotButton(SlotIndex.SPECIALIZE2)?.UpdateCoolTime(At(skills.SpecializeCoolDownTimeCurrent, 1));
    }

    /// <summary>Rates how quickly the player answered a link highlight.</summary>
    public void ShowLinkCombo(float linkStartTime)
    {
        // The time is -1 when no highlight was lit, and then there is nothing to rate.
        if (linkStartTime < 0)
            return;
        float elapsed = Time.GameTime - linkStartTime;
        if (elapsed < 0)
            return;
        // Limits are tested from shortest to longest and are exclusive. If they were 1 and 2
        // seconds, 0.5 would rate very good, exactly 1 nice and 2 or more the plain combo. The
        // very good limit must be the smaller one, or nice could never be reached.
        if (elapsed < m_LinkTimeVeryGood)
            ShowLinkCombo_Message(m_LinkMessageVeryGood);
        else if (elapsed < m_LinkTimeNice)
            ShowLinkCombo_Message(m_LinkMessageNice);
        else
            ShowLinkCombo_Message(m_LinkMessageCombo);
    }

    /// <summary>Restarts the message, so its show animation plays again.</summary>
    public static void ShowLinkCombo_Message(SceneObject? linkMessage)
    {
        if (!linkMessage.IsAlive())
            return;
        linkMessage!.SetActive(false);
        linkMessage.SetActive(true);
    }

    /// <summary>
    /// The return type is written in full because this method's own name hides the Sprite type
    /// inside the class. Without a resource manager the result is null, and the slot's icon is
    /// cleared.
    /// </summary>
    private static Hearth.UI.Sprite? Sprite(string name, UI_ActionSlotButton owner)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources!.GetSpriteFromPool(name, owner.SceneObject, false) : null;
    }

    private static T? At<T>(IReadOnlyList<T>? list, int index) where T : class? =>
        list is not null && index < list.Count ? list[index] : null;

    /// <summary>
    /// Numbers need their own overload, as the generic one accepts only reference types. A missing
    /// entry counts as 0, which the slots read as no cool-down.
    /// </summary>
    private static float At(IReadOnlyList<float>? list, int index) =>
        list is not null && index < list.Count ? list[index] : 0;
}
