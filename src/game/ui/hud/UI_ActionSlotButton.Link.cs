/*
 * Handles the timed link highlights, the tooltip and the reservation mark of a slot. OnStateAdded
 * finds the slot's specialize row and TryLink checks distance, angle and side before SetLink
 * lights a highlight and stamps m_LinkStartTime. That one stamp serves both highlights:
 * CheckLinkTime uses it to put them out, and PlayLinkPress hands it on to rate the reaction.
 * TooltipSkill maps the slot's action code to a skill for the link lookup and the tooltip alike.
 * SubscribeReservation and UnsubscribeReservation work as a pair around m_reservation, the
 * controller currently listened to.
 */
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

public partial class UI_ActionSlotButton
{
    private bool IsSpecializeSlot => m_slotActionCode is GameCommand.Button.Specialize1 or GameCommand.Button.Specialize2;

    /// <summary>
    /// A state landing on a suitable actor near the player lights a specialize slot whose skill links to the state's
    /// class, so a quick press answers it.
    /// </summary>
    public void OnStateAdded(StateData? stateData, LivingObject? targetObject)
    {
        if (stateData is null || !targetObject.IsAlive())
            return;
        // The link objects are optional references, so a slot lacking even one of the four never
        // lights from a state.
        if (!m_LinkOn.IsAlive() || !m_LinkPress.IsAlive() || !m_LinkEnemyOn.IsAlive() || !m_LinkEnemyPress.IsAlive())
            return;
        // A cooling slot could not answer the link, because OnDownReal refuses its press.
        if ((m_uiCoolTime.IsAlive() && m_uiCoolTime!.IsCooling) || !IsSpecializeSlot)
            return;
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive() || targetObject == player)
            return;
        SpecializeData? specialize = SpecializeRow(player!);
        if (specialize is null)
            return;
        // The first matching class settles it: TryLink runs at most once per state, even if the
        // list repeats a class.
        foreach (int category in specialize.LinkCategories)
        {
            if (category != stateData.WorkClass)
                continue;
            TryLink(player!, targetObject!, specialize);
            return;
        }
    }

    private void TryLink(CharacterObject player, LivingObject target, SpecializeData specialize)
    {
        Vector3 from = player.Transform.Position;
        Vector3 to = target.Transform.Position;
        if (PhysicsUtility.GetDistance(from, to) > specialize.LinkDistanceRadius)
            return;
        if (!WithinAngle(player.Transform.Forward, to - from, specialize.LinkDistanceAngle))
            return;
        // Party needs a character in the player's party, enemy a different Realm and ally the same
        // Realm. Any other target kind lights nothing.
        switch (specialize.LinkTarget)
        {
            case E_TARGETOR.TARGET_PARTY:
                if (target is CharacterObject character && PartyManager.IsPlayerPartyMember(character))
                    SetActiveLinkOn(true);
                break;
            case E_TARGETOR.TARGET_ENEMY:
                if (player.Realm != target.Realm)
                    SetActiveLinkEnemyOn(true);
                break;
            case E_TARGETOR.TARGET_ALLY:
                if (player.Realm == target.Realm)
                    SetActiveLinkOn(true);
                break;
        }
    }

    /// <summary>
    /// The target lies within the angle (degrees, clamped to 0..180) of the player's facing, measured on the ground.
    /// An angle of 180 takes every direction; a target on the player's own spot is always within.
    /// </summary>
    internal static bool WithinAngle(Vector3 forward, Vector3 toTarget, float angle)
    {
        // The limit applies to each side of the facing, so 90 covers the whole half circle in
        // front. With forward (0,0,1) and a target offset of (1,0,1) the angle between is 45
        // degrees: a limit of 60 accepts it, 30 does not.
        float limit = Math.Clamp(angle, 0, 180);
        // Dropping Y keeps a height difference from widening the angle.
        var flatForward = new Vector2(forward.X, forward.Z);
        var flatTarget = new Vector2(toTarget.X, toTarget.Z);
        // Normalizing a vector of zero length gives NaN, and a comparison with NaN is false, so
        // near-zero lengths are answered before the division.
        if (flatTarget.LengthSquared() < 1e-8f || flatForward.LengthSquared() < 1e-8f)
            return true;
        // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
        // returns NaN; the clamp on the next step prevents that.
        float cos = Vector2.Dot(Vector2.Normalize(flatForward), Vector2.Normalize(flatTarget));
        float between = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
        return between <= limit;
    }

    public void CheckLinkTime()
    {
        // A negative start means nothing is lit. With the default duration of 5, a highlight lit
        // at game time 10 goes out on the first check at 15 or later.
        if (m_LinkStartTime < 0 || Time.GameTime < m_LinkStartTime + m_LinkDuration)
            return;
        SetActiveLinkOn(false);
        SetActiveLinkEnemyOn(false);
    }

    /// <summary>A press on a lit slot rates the reaction, plays the press effect and asks for the combo notice.</summary>
    private void PlayLinkPress()
    {
        SceneObject? press;
        if (IsShown(m_LinkOn))
        {
            // The start time must be passed on before the highlight goes off, because switching it
            // off resets the time to -1 and ShowLinkCombo ignores negative values.
            m_Owner?.ShowLinkCombo(m_LinkStartTime);
            SetActiveLinkOn(false);
            press = m_LinkPress;
        }
        else if (IsShown(m_LinkEnemyOn))
        {
            m_Owner?.ShowLinkCombo(m_LinkStartTime);
            SetActiveLinkEnemyOn(false);
            press = m_LinkEnemyPress;
        }
        else
            return;
        if (press.IsAlive())
        {
            // The effect object may still be active from an earlier press; switching it off first
            // makes the second call a real activation.
            press!.SetActive(false);
            press.SetActive(true);
        }
        CharacterManager.ShowCombo();
    }

    public void SetActiveLinkOn(bool isOn) => SetLink(m_LinkOn, isOn);

    public void SetActiveLinkEnemyOn(bool isOn) => SetLink(m_LinkEnemyOn, isOn);

    /// <summary>
    /// Both highlights write the same start time, so switching either one off sets it to -1. A
    /// missing highlight leaves the time untouched.
    /// </summary>
    private void SetLink(SceneObject? highlight, bool isOn)
    {
        if (!highlight.IsAlive())
            return;
        highlight!.SetActive(isOn);
        SetLinkStartTime(isOn);
    }

    public void SetLinkStartTime(bool isOn) => m_LinkStartTime = isOn ? Time.GameTime : -1;

    public void ShowTooltip()
    {
        if (!CanUseTooltip())
            return;
        CharacterObject? player = CharacterManager.Player;
        ActiveSkillController? skills = player.IsAlive() ? player!.Controllers?.ActiveSkillController : null;
        if (skills is null)
            return;
        Skill? skill = TooltipSkill(skills);
        // Level, cool-down and description come from the level row, so without a skill or its row
        // no tooltip opens.
        SkillLevelData? level = skill is null ? null : skills.GetSkillLevelDataBySkillIndex(skill.Index);
        if (skill is null || level is null)
            return;
        switch (m_slotActionCode)
        {
            case GameCommand.Button.Skill1 or GameCommand.Button.Skill2 or GameCommand.Button.Skill3 or GameCommand.Button.Skill4:
                SkillTooltipManager.Show(level.Level, level.CoolDown, skill.Name, level.Description ?? "", SkillTooltipPosition());
                break;
            // Evasion passes -1 in place of a level, unlike the skills.
            case GameCommand.Button.Evasion:
                SkillTooltipManager.Show(-1, level.CoolDown, skill.Name, level.Description ?? "", SkillTooltipPositionClassType.Tooltip_UI_Dodge);
                break;
            // Name and text come from the specialisation row here, not from the skill; without a
            // matching row nothing is shown.
            case GameCommand.Button.Specialize1 or GameCommand.Button.Specialize2:
                SpecializeData? row = SpecializeRowOf(level);
                if (row is not null)
                    SkillTooltipManager.Show(level.Level, level.CoolDown, row.Name, row.Desc, SkillTooltipPosition());
                break;
        }
    }

    /// <summary>
    /// Action codes outside this list and positions past the end of a skill list give null, which
    /// callers treat as an empty slot.
    /// </summary>
    private Skill? TooltipSkill(ActiveSkillController skills) => m_slotActionCode switch
    {
        GameCommand.Button.Skill1 => ItemAt(skills.Skills, 0),
        GameCommand.Button.Skill2 => ItemAt(skills.Skills, 1),
        GameCommand.Button.Skill3 => ItemAt(skills.Skills, 2),
        GameCommand.Button.Skill4 => ItemAt(skills.Skills, 3),
        GameCommand.Button.Evasion => skills.SkillEvade,
        GameCommand.Button.Specialize1 => ItemAt(skills.SkillSpecialize, 0),
        GameCommand.Button.Specialize2 => ItemAt(skills.SkillSpecialize, 1),
        _ => null,
    };

    /// <summary>
    /// ShowTooltip calls this only for skill and specialize slots, so the default arm stands for
    /// Specialize1. A new slot kind needs its own arm, or it would open at that anchor.
    /// </summary>
    private SkillTooltipPositionClassType SkillTooltipPosition() => m_slotActionCode switch
    {
        GameCommand.Button.Skill1 => SkillTooltipPositionClassType.Tooltip_UI_Skill1,
        GameCommand.Button.Skill2 => SkillTooltipPositionClassType.Tooltip_UI_Skill2,
        GameCommand.Button.Skill3 => SkillTooltipPositionClassType.Tooltip_UI_Skill3,
        GameCommand.Button.Skill4 => SkillTooltipPositionClassType.Tooltip_UI_Skill4,
        GameCommand.Button.Specialize2 => SkillTooltipPositionClassType.Tooltip_UI_AttributeSkill_2,
        _ => SkillTooltipPositionClassType.Tooltip_UI_AttributeSkill_1,
    };

    /// <summary>The specialisation row of this slot's specialize skill, found through its level row.</summary>
    private SpecializeData? SpecializeRow(CharacterObject player)
    {
        ActiveSkillController? skills = player.Controllers?.ActiveSkillController;
        Skill? skill = skills is null ? null : TooltipSkill(skills);
        SkillLevelData? level = skill is null ? null : skills!.GetSkillLevelDataBySkillIndex(skill.Index);
        return level is null ? null : SpecializeRowOf(level);
    }

    /// <summary>
    /// Matches on the level row's index, not the skill's, so the stored row must belong to the
    /// skill's current level. The first match wins, and null means no stored entry fits.
    /// </summary>
    private static SpecializeData? SpecializeRowOf(SkillLevelData level)
    {
        foreach (SpecializeInfo info in UserDataStorage.SpecializeInfo.Value.GetAllInfo())
        {
            SpecializeData? data = info.Data;
            if (data is not null && data.ActiveSkillLevelIndex == level.Index)
                return data;
        }
        return null;
    }

    private void SubscribeReservation()
    {
        // Dropping the old subscription first keeps a repeated Init from attaching the handlers
        // twice, and moves them over when the player's controller has changed.
        UnsubscribeReservation();
        CharacterObject? player = CharacterManager.Player;
        m_reservation = player.IsAlive() ? player!.Controllers?.ReservationController : null;
        if (m_reservation is null)
            return;
        m_reservation.OnActiveSkillReserved += OnActiveSkillReserved;
        m_reservation.OnActiveSkillReleased += OnActiveSkillReleased;
    }

    private void UnsubscribeReservation()
    {
        if (m_reservation is null)
            return;
        // The handlers come off the remembered controller, since the current player may by now
        // have another one.
        m_reservation.OnActiveSkillReserved -= OnActiveSkillReserved;
        m_reservation.OnActiveSkillReleased -= OnActiveSkillReleased;
        m_reservation = null;
    }

    public void OnActiveSkillReserved(ActiveSkillTypes reservedActiveSkill)
    {
        // None never matches, and neither does a slot whose code has no entry in the map. A Skill2
        // slot lights for Skill02, and a reservation of another skill puts its mark out again.
        bool mine = reservedActiveSkill != ActiveSkillTypes.None
            && m_commandToActiveSkill.TryGetValue(m_slotActionCode, out ActiveSkillTypes own) && own == reservedActiveSkill;
        SetActive(m_revervationEffect, mine);
    }

    public void OnActiveSkillReleased() => SetActive(m_revervationEffect, false);

    /// <summary>
    /// Only the upper bound is checked, so the index must not be negative; callers pass constants
    /// from 0 to 3.
    /// </summary>
    private static T? ItemAt<T>(IReadOnlyList<T>? list, int index) where T : class? =>
        list is not null && index < list.Count ? list[index] : null;
}
