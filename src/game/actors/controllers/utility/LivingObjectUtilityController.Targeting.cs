/*
 * Picks skill slots and targets for automatic play and starts dashes towards them.
 * SearchInSkillOrder drives both searches: it tries the slots of m_useSkillTypes, then Attack1,
 * and hands them to a callback that either looks for a new target or tests a given one. Both
 * callbacks require an available slot and work with its Reach, plus a free corridor if the AI may
 * dash. DashStart carries out a dash from the AI's m_attackTarget and m_aiStateAfterDash, which
 * must be set before the call.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class LivingObjectUtilityController
{
    public bool CanDashToTarget(SkillLevelData? skillLevelData, LivingObject? target)
    {
        if (skillLevelData is null || !target.IsAlive())
            return false;
        // The gap runs between the two colliders' edges: 10 m apart with radii of 0.5 each leaves
        // 9 to compare with DistanceDash.
        float gap = Vector3.Distance(GetPosition(), target.Transform.Position) - OwnColliderRadius - ColliderRadiusOf(target);
        return gap <= skillLevelData.DistanceDash;
    }

    /// <summary>Two rays at the body's edges bound a corridor as wide as the owner; map geometry in it blocks the dash.</summary>
    public bool CheckDashAvailable(Vector3 dir, float maxDist)
    {
        var body = GetBodyPos();
        // ROT_90_QUAT turns dir about the vertical axis, so for a level dir of unit length side *
        // r lands on the body's edge.
        var side = Vector3.Transform(dir, ROT_90_QUAT);
        float r = OwnColliderRadius;
        int mask = MapMask;
        if (PhysicsWorld.Raycast(body + side * r, dir, out _, maxDist, mask))
            return false;
        return !PhysicsWorld.Raycast(body - side * r, dir, out _, maxDist, mask);
    }

    public void DashStart()
    {
        var ai = AI;
        var skills = Skills;
        if (!ai.IsAlive() || skills is null)
            return;
        var skill = skills.GetSkillByAiState(ai.m_aiStateAfterDash);
        var target = ai.m_attackTarget;
        if (skill is null || !target.IsAlive())
            return;
        var level = skills.GetSkillLevelDataBySkillIndex(skill.Index);
        LookAtPos(target.Transform.Position);
        // What is left to run before the skill itself reaches: at 10 m, with radii of 0.5 and a
        // Distance of 3, 6 m remain and a dash starts; at 4 m nothing remains and the dash ends at
        // once.
        float gap = Vector3.Distance(GetPosition(), target.Transform.Position) - OwnColliderRadius - ColliderRadiusOf(target) - (level?.Distance ?? 0f);
        if (gap <= 0f)
        {
            ai.OnDashEnd();
        }
        else
        {
            var masks = SceneManager.instance.IsAlive() ? SceneManager.instance.LayerMasks : new SceneLayerMaskCollection();
            m_Parent.MovingController?.StartDash(target, level, masks.MapObject | masks.LivingObject, false);
        }
        m_Parent.AnimationController?.SetAnimState(AnimState.Dash);
    }

    private SkillLevelData? LevelDataOf(Skill skill) => Skills?.GetSkillLevelDataBySkillIndex(skill.Index);

    /// <summary>How far a slot reaches: with its dash where a dash is allowed.</summary>
    private static float Reach(SkillLevelData? level, bool dash) => level is null ? 0f : dash ? level.DistanceDash : level.Distance;

    /// <summary>A target that the slot may reach now, dashing where a dash is allowed and the corridor is free.</summary>
    public LivingObject? FindTargetMonsterAutomaticially(ActiveSkillTypes skillOrder)
    {
        var ai = AI;
        var skills = Skills;
        if (!ai.IsAlive() || skills is null || !IsActiveSkillAvailable(skillOrder))
            return null;
        // With AutoTraitSkill on, a Specialize slot is searched at the range of Attack1, though
        // its own readiness was checked above.
        var rangeSlot = Configuration.AutoTraitSkill && skillOrder is ActiveSkillTypes.Specialize01 or ActiveSkillTypes.Specialize02
            ? ActiveSkillTypes.Attack1
            : skillOrder;
        var skill = skills.GetSkillByActiveSkilllType(rangeSlot);
        if (skill is null)
            return null;
        var level = LevelDataOf(skill);
        bool dash = ai.IsDashAvailable;
        var target = ai.API_FindTargetMonster(Reach(level, dash));
        if (!target.IsAlive())
            return null;
        if (!dash)
            return target;
        // The search was given the dash distance alone, so the way there and the gap between the
        // colliders still need checking.
        var offset = target.Transform.Position - GetPosition();
        return CheckDashAvailable(SafeNormalize(offset), offset.Length()) && CanDashToTarget(level, target) ? target : null;
    }

    public LivingObject? FindTargetMonsterAutomaticially(BattlePlayType battlePlayType, out ActiveSkillTypes skillOrder) =>
        SearchInSkillOrder(battlePlayType, out skillOrder, FindTargetMonsterAutomaticially);

    public LivingObject? CheckTargetMonsterAttackable(LivingObject? target, ActiveSkillTypes skillOrder)
    {
        var ai = AI;
        var skills = Skills;
        if (!target.IsAlive() || !ai.IsAlive() || skills is null || !IsActiveSkillAvailable(skillOrder))
            return null;
        var skill = skills.GetSkillByActiveSkilllType(skillOrder);
        if (skill is null)
            return null;
        var level = LevelDataOf(skill);
        bool dash = ai.IsDashAvailable;
        var offset = target.Transform.Position - GetPosition();
        // Reach is held against the distance between positions, with no collider radii added; a
        // missing level gives 0 and so fails at any distance above that.
        if (Reach(level, dash) < offset.Length())
            return null;
        if (!dash)
            return target;
        return CheckDashAvailable(SafeNormalize(offset), offset.Length()) ? target : null;
    }

    public LivingObject? CheckTargetMonsterAttackable(LivingObject? targetObj, BattlePlayType battlePlayType, out ActiveSkillTypes skillOrder) =>
        SearchInSkillOrder(battlePlayType, out skillOrder, slot => CheckTargetMonsterAttackable(targetObj, slot));

    private static LivingObject? SearchInSkillOrder(BattlePlayType battlePlayType, out ActiveSkillTypes skillOrder, Func<ActiveSkillTypes, LivingObject?> search)
    {
        // Set first so that a null result or a basic attack reports Attack1.
        skillOrder = ActiveSkillTypes.Attack1;
        if (battlePlayType == BattlePlayType.Manual)
            return null;
        // The mode is tested as flags: without AutoSkillAttack, a mode other than Manual goes
        // straight to Attack1.
        if ((battlePlayType & BattlePlayType.AutoSkillAttack) != 0)
        {
            foreach (var slot in m_useSkillTypes)
            {
                var found = search(slot);
                if (found.IsAlive())
                {
                    skillOrder = slot;
                    return found;
                }
            }
        }
        return search(ActiveSkillTypes.Attack1);
    }
}
