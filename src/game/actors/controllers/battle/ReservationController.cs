using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Queues one skill of the local player that cannot be used yet because the manual target is out of reach. The HUD
/// marks it, the field map traces the target, and the player's controller fires it once a dash to the target becomes
/// possible.
/// </summary>
public class ReservationController(ControllerCollection parent)
{
    private readonly ControllerCollection m_parent = parent;

    public event Action<ActiveSkillTypes> OnActiveSkillReserved = static _ => { };
    public event Action OnActiveSkillReleased = static () => { };

    public ActiveSkillTypes ReservedSkillType { get; private set; } = ActiveSkillTypes.None;

    /// <summary>
    /// Reserves the last pressed of attack and skills 1 to 4 (flags in that order; further flags, such as the
    /// specialisations, are ignored).
    /// </summary>
    public bool ProcessReservation(params bool[] flags)
    {
        ActiveSkillTypes chosen = ActiveSkillTypes.None;
        for (int i = 0; i < Math.Min(5, flags.Length); i++)
        {
            if (flags[i])
                chosen = i == 0 ? ActiveSkillTypes.Attack1 : ActiveSkillTypes.Skill01 + (i - 1);
        }
        return chosen != ActiveSkillTypes.None && ProcessReservation(chosen);
    }

    /// <summary>Reserves the skill when the player stands idle or moving and the enemy it targets is out of its reach.</summary>
    public bool ProcessReservation(ActiveSkillTypes type)
    {
        if (m_parent.NController is not PlayerController player || !player.IsManualTargetEnemy()
            || player.m_aiState is not (AIStateTypes.Idle or AIStateTypes.Move))
            return false;
        if (GetSkillFromActiveSkillType(type) is not { } skill)
            return false;
        SkillLevelData? level = m_parent.ActiveSkillController?.GetSkillLevelDataBySkillIndex(skill.Index);
        LivingObjectUtilityController? utility = m_parent.LivingObjectUtilityController;
        LivingObject? target = player.m_targetManual;
        if (utility is null || utility.CanDashToTarget(level, target) || utility.CanAttack(target, level))
            return false;

        ReservedSkillType = type;
        OnActiveSkillReserved(type);
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive())
        {
            field.ClearTracing();
            if (target.IsAlive())
                field.StartTraceMovingObject(target.SceneObject);
        }
        UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Tracking);
        return true;
    }

    /// <summary>The reserved skill once a dash to the target has become possible (and the reservation is released).</summary>
    public ActiveSkillTypes FlushReservation()
    {
        if (ReservedSkillType == ActiveSkillTypes.None || m_parent.NController is not PlayerController player || !player.IsManualTargetEnemy())
            return ActiveSkillTypes.None;
        if (GetSkillFromActiveSkillType(ReservedSkillType) is not { } skill)
            return ActiveSkillTypes.None;
        SkillLevelData? level = m_parent.ActiveSkillController?.GetSkillLevelDataBySkillIndex(skill.Index);
        if (m_parent.LivingObjectUtilityController is not { } utility || !utility.CanDashToTarget(level, player.m_targetManual))
            return ActiveSkillTypes.None;
        player.m_attackTarget = player.m_targetManual;
        ActiveSkillTypes fired = ReservedSkillType;
        ReleaseReservation();
        return fired;
    }

    public void ReleaseReservation()
    {
        ReservedSkillType = ActiveSkillTypes.None;
        OnActiveSkillReleased();
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive())
            field.ClearTracing();
    }

    /// <summary>The skill behind a button: the first basic attack, or skills 1 to 4.</summary>
    public Skill? GetSkillFromActiveSkillType(ActiveSkillTypes type)
    {
        ActiveSkillController? skills = m_parent.ActiveSkillController;
        if (skills is null)
            return null;
        return type switch
        {
            ActiveSkillTypes.Attack1 => skills.Attacks.Count > 0 ? skills.Attacks[0] : null,
            >= ActiveSkillTypes.Skill01 and <= ActiveSkillTypes.Skill04 => (int)(type - ActiveSkillTypes.Skill01) < skills.Skills.Count
                ? skills.Skills[type - ActiveSkillTypes.Skill01]
                : null,
            _ => null,
        };
    }
}
