/*
 * Chooses an attack target in automatic play and raises the input flag of the skill slot that can
 * hit it. HandleAutoInput makes the whole decision: it passes its gates, tries the manual target,
 * then the top-priority player or a search, and hands the pressed slot to CheckInput. When nothing
 * can be hit yet, a search may leave a living object in m_AutoTargetOutOfSkillRange, which
 * UpdateNextTargetAutoNavigation walks towards. m_AutoInputRemainTime is tested and set here but
 * not counted down, so the caller's side has to lower it between decisions.
 */
using System.Numerics;
using Hearth;

namespace Ostrel;

// The automatic attack input: every half second it picks the target and the skill slot to press.
public partial class PlayerController
{
    public void HandleAutoInput()
    {
        // The last three tests form one group, because && binds tighter than ||. A missing or dead
        // EventSayManager therefore does not block the input.
        if ((float)m_AutoInputRemainTime > 0f || IsSkillReserved || EventSayManager.instance is { } says && says.IsAlive() && says.IsWaitTalkEvent)
            return;
        UIManager? manager = UIManager.instance;
        UI_ConflictRadar? radar = manager.IsAlive() ? manager.GetLoadedUI<UI_ConflictRadar>() : null;
        bool hasRadar = radar.IsAlive();
        if (hasRadar && radar!.IsForceMoving)
            return;
        LivingObjectUtilityController? utility = m_Owner.IsAlive() ? m_Owner.Controllers?.LivingObjectUtilityController : null;
        if (utility is null)
            return;

        BattlePlayType playType = UserDataStorage.BattleInfo.PlayType.Value;
        bool allowPvP = UserDataStorage.AccountLocalInfo.AllowAutoPVP;
        bool mayHitPlayers = allowPvP || (hasRadar && radar!.IsAttackMoving);
        ActiveSkillTypes slot = ActiveSkillTypes.Attack1;
        float range = AutoTargetRange;

        if (IsManualTargetEnemy())
        {
            // Overwrites the Attack1 default of slot. The flag set next lets a manually picked
            // player character pass the check further down, whatever the PvP setting says.
            m_attackTarget = utility.CheckTargetMonsterAttackable(m_targetManual, playType, out slot);
            mayHitPlayers = true;
        }
        else
        {
            if (m_autoBattle && m_TopPriorityTargetPlayer.IsAlive())
            {
                LivingObject top = m_TopPriorityTargetPlayer;
                if (!utility.IsAttackable(top))
                {
                    // Leaves before the interval is set, so the next call decides again at once
                    // and, with the priority target gone, goes through the automatic search.
                    ForgetTopPriorityTarget();
                    return;
                }
                m_attackTarget = utility.CheckTargetMonsterAttackable(top, playType, out slot);
                if (m_attackTarget.IsAlive())
                {
                    mayHitPlayers = true;
                }
                else if (Vector3.DistanceSquared(top.Transform.Position, PlayerPosition) > range * range)
                {
                    // Distances are compared squared: with the fallback range of 30 the limit is
                    // 900, so a target 31 away (961) is dropped and one exactly 30 away is kept.
                    ForgetTopPriorityTarget();
                    return;
                }
                else
                {
                    m_AutoTargetOutOfSkillRange = top;
                }
            }
            else
            {
                m_attackTarget = utility.FindTargetMonsterAutomaticially(playType, out slot);
            }

            // A target that can be hit ends the chase. Otherwise a chase target that still lives
            // is kept, so the character does not switch between candidates at each decision.
            if (m_attackTarget.IsAlive())
                m_AutoTargetOutOfSkillRange = null;
            else if (!m_AutoTargetOutOfSkillRange.IsAlive())
                m_AutoTargetOutOfSkillRange = NearestCandidate(utility, range, allowPvP);
        }

        if (m_attackTarget.IsAlive())
        {
            if (APINav is { } nav && nav.IsNavigationRunning())
                nav.StopNavigation();
            // The automatic search may return a player character. It is dropped here before any
            // slot is pressed, and the interval stays unset.
            if (!mayHitPlayers && m_attackTarget is CharacterObject)
            {
                m_attackTarget = null;
                return;
            }
            APIMoving?.LookAtDir(LevelDirectionTo(m_attackTarget.Transform.Position));
            m_moveDir = Vector3.Zero;
            // Clearing comes before pressing, so at most one slot flag is up when CheckInput runs.
            ClearHeldInputs();
            PressSlot(slot);
            CheckInput(false);
        }
        else
        {
            ClearHeldInputs();
        }
        GameApp? app = GameApp.instance;
        // An attack move from the radar sets 0, which lets the very next call through the time
        // gate. Otherwise the app's interval counts, or 0.5 without a living GameApp.
        float interval = hasRadar && radar!.IsAttackMoving ? 0f : app.IsAlive() ? app.PlayerAutoInputInterval : 0.5f;
        m_AutoInputRemainTime = interval;
    }

    private bool IsSkillReserved =>
        m_Owner.IsAlive() && m_Owner.Controllers?.ReservationController is { } reservation && reservation.ReservedSkillType != ActiveSkillTypes.None;

    private static float AutoTargetRange
    {
        get
        {
            GameApp? app = GameApp.instance;
            return app.IsAlive() ? app.PlayerAutoTargetRange : 30f;
        }
    }

    /// <summary>
    /// Both fields go together, since the chase target may be this same player and navigation would
    /// keep walking to it.
    /// </summary>
    private void ForgetTopPriorityTarget()
    {
        m_AutoTargetOutOfSkillRange = null;
        m_TopPriorityTargetPlayer = null;
    }

    /// <summary>The nearest attackable actor within the range, player characters left out unless PvP is allowed.</summary>
    private LivingObject? NearestCandidate(LivingObjectUtilityController utility, float range, bool allowPvP)
    {
        List<LivingObject>? found = utility.FindLivingObjectsInSphere(PlayerPosition, range, true);
        if (found is null)
            return null;
        LivingObject? nearest = null;
        float best = float.MaxValue;
        foreach (LivingObject candidate in found)
        {
            if (!candidate.IsAlive() || (!allowPvP && candidate is CharacterObject))
                continue;
            float d = Vector3.DistanceSquared(candidate.Transform.Position, PlayerPosition);
            // The strict comparison keeps the first of two equally distant candidates.
            if (d < best)
            {
                best = d;
                nearest = candidate;
            }
        }
        return nearest;
    }

    private void ClearHeldInputs()
    {
        m_SkillBaseInput = false;
        m_Skill1Input = false;
        m_Skill2Input = false;
        m_Skill3Input = false;
        m_Skill4Input = false;
        m_Specialize1Input = false;
        m_Specialize2Input = false;
    }

    private void PressSlot(ActiveSkillTypes slot)
    {
        // A slot without a case presses nothing, so the flags stay as ClearHeldInputs left them.
        switch (slot)
        {
            case ActiveSkillTypes.Attack1:
                m_SkillBaseInput = true;
                break;
            case ActiveSkillTypes.Skill01:
                m_Skill1Input = true;
                break;
            case ActiveSkillTypes.Skill02:
                m_Skill2Input = true;
                break;
            case ActiveSkillTypes.Skill03:
                m_Skill3Input = true;
                break;
            case ActiveSkillTypes.Skill04:
                m_Skill4Input = true;
                break;
            case ActiveSkillTypes.Specialize01:
                m_Specialize1Input = true;
                break;
            case ActiveSkillTypes.Specialize02:
                m_Specialize2Input = true;
                break;
        }
    }
}
