/*
 * Answers what the owner can do with its skills right now: which slots are ready, whether a target
 * is in reach or faces the owner, and how a chance roll falls. Slots count from 0, with Skill01 at
 * 0 and the two special skills at 10 and 11, and the cooldown lists use the same index.
 * IsActiveSkillAvailable weighs locks, cooldown and pending server replies, while GetActiveSkills
 * looks at cooldown and special-skill flags without the action, attack and skill locks. The reach
 * checks build on GetSkillRange and the collider radii.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class LivingObjectUtilityController
{
    /// <summary>How many skill slots an AI may pick from: ten skills and two special skills.</summary>
    public const int MAX_AI_SKILL_SLOT = 12;

    /// <summary>The order in which automatic targeting tries the skill slots.</summary>
    public static readonly ActiveSkillTypes[] m_useSkillTypes;

    static LivingObjectUtilityController()
    {
        // Earlier entries win. Attack1 is not listed because SearchInSkillOrder tries it
        // separately, after these.
        m_useSkillTypes =
        [
            ActiveSkillTypes.Specialize02, ActiveSkillTypes.Specialize01, ActiveSkillTypes.Skill04,
            ActiveSkillTypes.Skill03, ActiveSkillTypes.Skill02, ActiveSkillTypes.Skill01,
        ];
    }

    private ActiveSkillController? Skills => m_Parent.ActiveSkillController;

    public bool IsActiveSkillAvailable(ActiveSkillTypes skillType)
    {
        var data = Owner.LivingData;
        var skills = Skills;
        if (data is null || skills is null || data.ActionLock.IsLock)
            return false;
        // ActionLock, tested above, blocks everything. AttackLock stops Attack1, the skill slots
        // and SkillFury, and SkillLock the same without Attack1; Evade and the two Specialize
        // types ignore both.
        bool attackFree = !data.AttackLock.IsLock;
        if (attackFree && skillType == ActiveSkillTypes.Attack1)
            return skills.Attacks.Count > 0 && skills.Attacks[0] is not null;
        bool skillsFree = attackFree && !data.SkillLock.IsLock;
        return skillType switch
        {
            >= ActiveSkillTypes.Skill01 and <= ActiveSkillTypes.Skill10 when skillsFree => IsSlotReady(skills, (int)skillType - (int)ActiveSkillTypes.Skill01),
            ActiveSkillTypes.SpecialSkill1 when skillsFree => IsSlotReady(skills, 10),
            ActiveSkillTypes.SpecialSkill2 when skillsFree => IsSlotReady(skills, 11),
            ActiveSkillTypes.SkillFury when skillsFree => skills.SkillFury is not null,
            ActiveSkillTypes.Evade => skills.SkillEvade is { } evade
                && skills.EvadeCoolDownTimeCurrent >= skills.EvadeCoolDownTimeMax && !skills.IsServerResponseWaitSkill(evade.Index),
            ActiveSkillTypes.Specialize01 => IsSpecializeReady(skills, 0),
            ActiveSkillTypes.Specialize02 => IsSpecializeReady(skills, 1),
            _ => false,
        };
    }

    private static bool IsSlotReady(ActiveSkillController skills, int index)
    {
        if (index >= skills.Skills.Count || skills.Skills[index] is not { } skill)
            return false;
        if (!IsCoolTimeOver(skills.SkillCoolDownTimeCurrent, skills.SkillCoolDownTimeMax, index))
            return false;
        return !skills.IsServerResponseWaitSkill(skill.Index);
    }

    private static bool IsSpecializeReady(ActiveSkillController skills, int index)
    {
        if (index >= skills.SkillSpecialize.Count || skills.SkillSpecialize[index] is not { } skill)
            return false;
        if (!IsCoolTimeOver(skills.SpecializeCoolDownTimeCurrent, skills.SpecializeCoolDownTimeMax, index))
            return false;
        return !skills.IsServerResponseWaitSkill(skill.Index);
    }

    /// <summary>
    /// The current value has to reach the maximum: a slot with maximum 8 is ready at 8 and not at
    /// 3. A slot without a maximum counts as ready, while one with a maximum but no current value
    /// does not.
    /// </summary>
    private static bool IsCoolTimeOver(IReadOnlyList<float> current, IReadOnlyList<float> max, int index) =>
        index >= max.Count || (index < current.Count && current[index] >= max[index]);

    public bool IsHaveSkill(int skillIndex)
    {
        var skills = Skills;
        return skills is not null && skillIndex >= 0 && skillIndex < skills.Skills.Count && skills.Skills[skillIndex] is not null;
    }

    public bool IsHaveSkill(ActiveSkillTypes skillType) => skillType switch
    {
        >= ActiveSkillTypes.Skill01 and <= ActiveSkillTypes.Skill10 => IsHaveSkill((int)skillType - (int)ActiveSkillTypes.Skill01),
        ActiveSkillTypes.SpecialSkill1 => IsHaveSkill(10),
        ActiveSkillTypes.SpecialSkill2 => IsHaveSkill(11),
        _ => false,
    };

    public int GetSkillsCount()
    {
        int count = 0;
        for (int i = 0; i < MAX_AI_SKILL_SLOT; i++)
        {
            if (IsHaveSkill(i))
                count++;
        }
        return count;
    }

    /// <summary>The ready skill slots in ascending order; the special slots only while their flag is set.</summary>
    public int[] GetActiveSkills(out int activeSkillsSize)
    {
        // The array keeps its full length and unused entries stay 0, which is also a valid slot,
        // so callers must read just the first activeSkillsSize entries. With slots 0 and 3 ready
        // it begins 0, 3 and the size is 2.
        var result = new int[MAX_AI_SKILL_SLOT];
        activeSkillsSize = 0;
        var skills = Skills;
        var data = Owner.LivingData;
        if (skills is null)
            return result;
        for (int i = 0; i < MAX_AI_SKILL_SLOT; i++)
        {
            if (!IsHaveSkill(i) || !IsCoolTimeOver(skills.SkillCoolDownTimeCurrent, skills.SkillCoolDownTimeMax, i))
                continue;
            if (i == 10 && !(data?.SpecialSkill.HasLockFlag(LivingObjectData.SpecialSkillType.SpecialSkill1) ?? false))
                continue;
            if (i == 11 && !(data?.SpecialSkill.HasLockFlag(LivingObjectData.SpecialSkillType.SpecialSkill2) ?? false))
                continue;
            result[activeSkillsSize++] = i;
        }
        return result;
    }

    public float GetSkillRange(SkillLevelData? data) => data is null ? 0f : OwnColliderRadius + data.Distance;

    private bool OwnerIsLocalPlayer => Owner == CharacterManager.Player;

    /// <summary>In reach when the range plus the target's radius covers the distance; the local player gets 1.5 m of grace.</summary>
    public bool CanAttack(LivingObject? target, SkillLevelData? data)
    {
        if (data is null || !target.IsAlive())
            return false;
        var targetData = target.LivingData;
        // A target is ruled out as dead if it has a positive maximum and no health left; one
        // without LivingData goes on to the distance check.
        if (targetData is not null && targetData.MaxHealth.Value > 0f && targetData.Health.Value <= 0f)
            return false;
        float d = Vector3.Distance(GetPosition(), target.Transform.Position);
        if (OwnerIsLocalPlayer)
            d -= 1.5f;
        // An own radius of 0.5, a Distance of 2 and a target radius of 0.5 reach 3 m, or 4.5 m for
        // the local player, limit included.
        return GetSkillRange(data) + ColliderRadiusOf(target) >= d;
    }

    public bool CanAttackTarget(SkillLevelData? data, float dist)
    {
        var target = Owner.TargetObject;
        if (!target.IsAlive() || IsDead(target))
            return false;
        // A dist of 0 asks for the distance to be measured; GetDistanceFromTarget goes through
        // GetTarget, which can reassign Owner.TargetObject.
        if (dist == 0f)
            dist = GetDistanceFromTarget();
        float d = dist - ColliderRadiusOf(target);
        if (OwnerIsLocalPlayer)
            d -= 1.5f;
        // Strict, unlike CanAttack: a target exactly at the limit is refused. A null data gives a
        // range of 0.
        return d < GetSkillRange(data);
    }

    /// <summary>
    /// angle is compared with a cosine, not with degrees: 0.5 accepts targets less than 60 degrees
    /// off the owner's forward, seen from above.
    /// </summary>
    public bool CheckAttackTargetAngle(LivingObject target, float angle)
    {
        var forward = Flat(Owner.Transform.Forward);
        var toTarget = Flat(target.Transform.Position - GetPosition());
        return Vector3.Dot(forward, toTarget) > angle;
    }

    /// <summary>
    /// Compares the two facings and not the positions: true when they point more than 90 degrees
    /// apart.
    /// </summary>
    public bool CheckTargetFront(LivingObject target) =>
        Vector3.Dot(Flat(Owner.Transform.Forward), Flat(target.Transform.Forward)) < 0f;

    /// <summary>Draws from 0 to 98, so a chance of 99 already always passes.</summary>
    public bool CheckProbability(int percent) => Hearth.Random.Range(0, 99) < Math.Clamp(percent, 0, 100);

    /// <summary>
    /// Y is cleared before normalizing so that height does not shorten the horizontal part; a
    /// purely vertical vector becomes zero.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return SafeNormalize(v);
    }

    /// <summary>
    /// Records the requested state on the AI; the change itself is not made here.
    /// </summary>
    public void SetNextAIState(AIStateTypes state)
    {
        if (AI.IsAlive())
            AI.m_nextAIState = state;
    }

    public void SetAttackedAggro(int chance) => m_Parent.AggroController?.SetChanceOfTargetChange(chance);
}
