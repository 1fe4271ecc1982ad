/*
 * Moves an actor from one AI state to the next and starts what the new state needs, such as its
 * skill, target, animation, position freeze or health. SetAiState ends leftovers of the old state,
 * checks whether the change is allowed, records it on the controller and hands over to EnterState,
 * which passes the longer cases to their own Enter methods. EnterDash and the respawn case can
 * call SetAiState again from inside the switch, so one call may pass through two states. The other
 * controllers are reached through m_Parent, and the chosen skill is left in the
 * ActiveSkillController's current skill and level data.
 */
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The one operation through which an actor's AI state changes, with the entry actions of every state.</summary>
public partial class LivingObjectUtilityController
{
    /// <summary>
    /// The first placeholder takes the numeric reason code from EnterAttack, not a state; the AI
    /// state goes into the second, as in "state(4) aiState(Attack3)".
    /// </summary>
    public const string ATTACK_ENTRY_CRUMB = "LivingObjectUtilityController.SetAiState Attack exception. state({0}) aiState({1})";

    /// <summary>
    /// Filled like the attack text, but EnterSkill numbers its reasons differently: 4 means missing
    /// level data here and an index past the attack list there.
    /// </summary>
    public const string SKILL_ENTRY_CRUMB = "LivingObjectUtilityController.SetAiState Skill exception. state({0}) aiState({1})";

    /// <summary>The three position-freeze bits of a body's constraints.</summary>
    public const BodyFreeze POSITION_FREEZE = BodyFreeze.FreezePosition;

    /// <summary>
    /// Changes the owner's AI state: a dead actor only respawns or shows up as a boss, and an attack or skill state
    /// needs its skill to be usable unless <paramref name="skipCheckSkillAvailable"/>. A refused change changes nothing.
    /// </summary>
    public void SetAiState(AIStateTypes state, bool skipCheckSkillAvailable, bool presetByClient)
    {
        // None is turned into Idle before any check, so a dash with no follow-up state ends in
        // Idle.
        if (state == AIStateTypes.None)
            state = AIStateTypes.Idle;
        var owner = m_Parent.Owner;
        var controller = m_Parent.NController;
        if (!owner.IsAlive() || !controller.IsAlive())
            return;
        // Must run while m_aiState still holds the old state, since that decides whether a skill
        // camera is ended. This call and the two resets after it come before the refusal checks,
        // so they take effect even when the new state is then refused.
        EndSkillCameraAnimation(controller);
        controller.SetActionCancelable(false);
        var animationEvents = m_Parent.AnimationEventController;
        if (animationEvents.IsAlive())
            animationEvents.RestoreAnimationSpeed();
        // Die to Die is refused here too, so the death entry does not run twice in a row.
        if (controller.m_aiState == AIStateTypes.Die && state is not (AIStateTypes.Respawn or AIStateTypes.BossShowUp))
            return;
        // Only ever raised here: passing false leaves an earlier true in place.
        if (presetByClient)
            controller.m_stateChangedAsPresetByClient = true;
        if (!skipCheckSkillAvailable && IsSkillState(state) && !IsActiveSkillAvailable(state.ToActiveSkillTypes()))
            return;

        // All of this is recorded before EnterState, because entry code may call SetAiState again.
        // That nested call then sees the state just entered as the current one: a dash that goes
        // straight to Attack leaves Dash in m_preAIState.
        controller.m_preAIState = controller.m_aiState;
        controller.m_aiState = state;
        controller.m_stateChanged = true;
        controller.m_checkIdleState = false;
        float now = Time.GameTime;
        m_StateStartTime = now;
        controller.m_checkAnimTime = now + MAX_ANIM_TIME;

        var body = owner.GetComponent<PhysicsBody>();
        // A field boss gets its position frozen in every state, while other actors are released on
        // each change. Only the position bits are touched, so other constraints survive. This must
        // precede EnterState, whose idle and FindItemLoop cases freeze the position again.
        if (body.IsAlive())
            body.Constraints = controller.m_isFieldBoss ? body.Constraints | POSITION_FREEZE : body.Constraints & ~POSITION_FREEZE;

        EnterState(owner, controller, body, state);
    }

    /// <summary>The attack and skill states whose skill must be usable to be entered.</summary>
    public static bool IsSkillState(AIStateTypes state) =>
        state is >= AIStateTypes.Attack and <= AIStateTypes.SpecialSkill02 or AIStateTypes.SkillFury;

    private static void EndSkillCameraAnimation(NController controller)
    {
        // Other kinds of controller must not end the camera animation, since the camera is one
        // shared instance.
        if (controller is not (PlayerController or SkillCreatingPreviewController))
            return;
        // Judges the state being left, not the one being entered.
        if (controller.m_aiState is not (>= AIStateTypes.Skill01 and <= AIStateTypes.IntroSkill or AIStateTypes.SkillFury))
            return;
        var camera = CameraController.instance;
        if (camera.IsAlive() && camera.SkillCamAnimation)
            camera.API_SkillCamAnimationEnd();
    }

    private void EnterState(LivingObject owner, NController controller, PhysicsBody? body, AIStateTypes state)
    {
        bool isHarvest = owner is HarvestObject;
        var skills = m_Parent.ActiveSkillController;
        switch (state)
        {
            case AIStateTypes.Idle or AIStateTypes.IdleDelay or AIStateTypes.MovieSceneWait:
                // A harvest object leaves before the freeze and the animation, and its
                // m_aiStateAfterDash is kept too.
                if (isHarvest)
                    return;
                FreezePosition(body);
                Animate(AnimState.Idle);
                // Going idle drops the planned follow-up, so a later dash needs m_aiStateAfterDash
                // set anew.
                controller.m_aiStateAfterDash = AIStateTypes.None;
                return;
            case AIStateTypes.IdleMove or AIStateTypes.Move or AIStateTypes.Chase:
                Animate(AnimState.Move);
                return;
            case AIStateTypes.Walk:
                Animate(AnimState.Walk);
                return;
            case AIStateTypes.Dash:
                EnterDash(owner, controller);
                return;
            case AIStateTypes.GoToSpawnPos:
                // Walking home refills health at the start of the walk, not on arrival; a field
                // boss keeps what it has left.
                if (!controller.m_isFieldBoss && owner.LivingData is { } data)
                    data.Health.Value = data.MaxHealth.Value;
                Animate(AnimState.Move);
                return;
            // This range and the next, like the index subtractions in the Enter methods, rely on
            // the declaration order of AIStateTypes, so inserting or moving a member there changes
            // which skill is picked.
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4:
                EnterAttack(controller, state);
                return;
            case >= AIStateTypes.Skill01 and <= AIStateTypes.SpecialSkill02:
                EnterSkill(controller, state);
                return;
            case AIStateTypes.IntroSkill:
                if (skills is not null)
                {
                    skills.SkillCurrent = skills.SkillIntro;
                    skills.SkillLevelDataCurrent = skills.SkillLevelDataIntro;
                }
                Animate(AnimState.IntroSkill);
                return;
            case AIStateTypes.Evade:
                if (skills is not null)
                {
                    skills.SkillCurrent = skills.SkillEvade;
                    skills.SkillLevelDataCurrent = skills.SkillLevelDataEvade;
                    skills.EvadeCoolDownTimeCurrent = 0f;
                }
                Animate(AnimState.Evade);
                return;
            case AIStateTypes.Specialize01 or AIStateTypes.Specialize02:
                // Specialize01 gives slot 0 and Specialize02 slot 1; a slot the list does not hold
                // is skipped, and neither state sets an animation.
                int slot = state - AIStateTypes.Specialize01;
                if (skills is not null && slot < skills.SpecializeCoolDownTimeCurrent.Count)
                    skills.SpecializeCoolDownTimeCurrent[slot] = 0f;
                return;
            case AIStateTypes.Block: Animate(AnimState.Block); return;
            case AIStateTypes.Parry: Animate(AnimState.Parry); return;
            case AIStateTypes.StandIdle: Animate(AnimState.StandIdle); return;
            case AIStateTypes.Happy: Animate(AnimState.Happy); return;
            case AIStateTypes.Boring: Animate(AnimState.Boring); return;
            case AIStateTypes.Sad: Animate(AnimState.Sad); return;
            case AIStateTypes.Hitten: Animate(AnimState.Hitten); return;
            case AIStateTypes.KnockBack: Animate(AnimState.KnockBack); return;
            case AIStateTypes.KnockDown: Animate(AnimState.KnockDown); return;
            case AIStateTypes.Stun: Animate(AnimState.Stun); return;
            case AIStateTypes.Ending: Animate(AnimState.Ending); return;
            case AIStateTypes.FieldEnding: Animate(AnimState.FieldEnding); return;
            case AIStateTypes.BossShowUp: Animate(AnimState.BossShowUp); return;
            case AIStateTypes.Returning: Animate(AnimState.Returning); return;
            case AIStateTypes.FindItem: Animate(AnimState.FindItem); return;
            case AIStateTypes.Airborne:
                Animate(AnimState.AirborneUp);
                return;
            case AIStateTypes.Die:
                EnterDie(owner, controller, isHarvest);
                return;
            case AIStateTypes.Respawn:
                // Respawn is a passing state: the nested call moves on to Idle at once. It gets
                // past the dead check because m_aiState is already Respawn by then. A harvest
                // object skips the respawn work, so its health is not restored here.
                if (!isHarvest)
                    EnterRespawn(owner, controller);
                SetAiState(AIStateTypes.Idle, false, false);
                return;
            case AIStateTypes.MoveWisp:
                Animate(AnimState.Move);
                Trigger(AnimationController.AnimationTriggerTypes.MoveTrigger);
                return;
            case AIStateTypes.Fury:
                Animate(AnimState.Fury);
                Trigger(AnimationController.AnimationTriggerTypes.FuryTrigger);
                return;
            case AIStateTypes.FindItemLoop:
                Animate(AnimState.FindItemLoop);
                // Needed because SetAiState has just released the position of an actor that is not
                // a field boss.
                FreezePosition(body);
                return;
            case AIStateTypes.SkillFury:
                if (skills is not null)
                {
                    skills.SkillCurrent = skills.SkillFury;
                    skills.SkillLevelDataCurrent = skills.SkillLevelDataFury;
                }
                Animate(AnimState.SkillFury);
                return;
        }
    }

    private static void FreezePosition(PhysicsBody? body)
    {
        if (body.IsAlive())
            body.Constraints |= POSITION_FREEZE;
    }

    private void Animate(AnimState state) => m_Parent.AnimationController?.SetAnimState(state);

    private void Trigger(AnimationController.AnimationTriggerTypes trigger) => m_Parent.AnimationController?.SetAnimaionTrigger(trigger);

    /// <summary>
    /// Chooses the target for the skill planned in m_aiStateAfterDash, which must be set
    /// beforehand, then either starts the dash or goes straight to that state.
    /// </summary>
    private void EnterDash(LivingObject owner, NController controller)
    {
        var skills = m_Parent.ActiveSkillController;
        var skill = skills?.GetSkillByAiState(controller.m_aiStateAfterDash);
        var levelData = skill is not null ? skills!.GetSkillLevelDataBySkillIndex(skill.Index) : null;
        // A manually chosen enemy wins over the search, and on this path the current skill and
        // level data stay as they were.
        if (controller is PlayerController player && player.IsManualTargetEnemy())
        {
            controller.m_attackTarget = player.m_targetManual;
        }
        else
        {
            // The search range is the planned skill's dash distance, else that of the first
            // attack, else 0.
            float distance = levelData?.DistanceDash ?? FirstAttackLevelData()?.DistanceDash ?? 0f;
            controller.m_attackTarget = controller.API_FindTargetMonster(distance);
            if (skills is not null)
            {
                skills.SkillCurrent = skill;
                skills.SkillLevelDataCurrent = levelData;
            }
        }
        var target = controller.m_attackTarget;
        bool hasTarget = target.IsAlive();
        // A dash needs a planned skill and a target that is still out of attack range but can be
        // reached by dashing. A target already in range is attacked without one.
        bool useDash = skill is not null && hasTarget && !CanAttack(target, levelData) && CanDashToTarget(levelData, target);
        // Sent for the local player whenever there is a target, even if no dash follows.
        if (hasTarget && owner == CharacterManager.Player)
            PacketFlow_Actor.CS_ActorUseTargetDash(owner.ActorID, target!.ActorID);
        if (useDash)
            DashStart();
        else
            SetAiState(controller.m_aiStateAfterDash, false, false);
    }

    private SkillLevelData? FirstAttackLevelData()
    {
        var levels = m_Parent.ActiveSkillController?.AttackLevelDatas;
        return levels is { Count: > 0 } ? levels[0] : null;
    }

    /// <summary>
    /// Picks the attack by its distance from Attack: Attack4 gives k = 3, so both lists need at
    /// least four entries. By now m_aiState has changed, so a failure here skips the target and
    /// animation but does not undo the state.
    /// </summary>
    private void EnterAttack(NController controller, AIStateTypes state)
    {
        int k = state - AIStateTypes.Attack;
        var skills = m_Parent.ActiveSkillController;
        // The order matters: each test guards the next from a null list, and the first failure
        // supplies the code.
        int reason = skills is null ? 2
            : skills.Attacks is null ? 3
            : k >= skills.Attacks.Count ? 4
            : skills.AttackLevelDatas is null ? 5
            : k >= skills.AttackLevelDatas.Count ? 6
            : 0;
        if (reason != 0)
        {
            LeaveCrumb(ATTACK_ENTRY_CRUMB, reason, state);
            return;
        }
        skills!.SkillCurrent = skills.Attacks![k];
        skills.SkillLevelDataCurrent = skills.AttackLevelDatas![k];
        var animation = m_Parent.AnimationController;
        reason = skills.SkillLevelDataCurrent is null ? 7 : animation is null ? 8 : 0;
        if (reason != 0)
        {
            LeaveCrumb(ATTACK_ENTRY_CRUMB, reason, state);
            return;
        }
        controller.m_attackTarget = controller.API_FindTargetMonster(skills.SkillLevelDataCurrent!.Distance);
        animation!.SetAnimState(AnimState.Attack + k);
    }

    private void EnterSkill(NController controller, AIStateTypes state)
    {
        int k = state - AIStateTypes.Skill01;
        var skills = m_Parent.ActiveSkillController;
        int reason = skills is null ? 2 : skills.Skills is null ? 3 : skills.SkillLevelDatas is null ? 4 : 0;
        if (reason != 0)
        {
            LeaveCrumb(SKILL_ENTRY_CRUMB, reason, state);
            return;
        }
        // An index past either list ends the entry quietly, with no breadcrumb and the previous
        // skill still current.
        if (k >= skills!.Skills!.Count || k >= skills.SkillLevelDatas!.Count)
            return;
        skills.SkillCurrent = skills.Skills[k];
        skills.SkillLevelDataCurrent = skills.SkillLevelDatas[k];
        if (skills.SkillCurrent is null || skills.SkillLevelDataCurrent is null)
            return;
        // Unlike in EnterAttack, the target is chosen before the animation controller is checked,
        // so it is updated even when reason 5 is reported.
        controller.m_attackTarget = controller.API_FindTargetMonster(skills.SkillLevelDataCurrent.Distance);
        var animation = m_Parent.AnimationController;
        if (animation is null)
        {
            LeaveCrumb(SKILL_ENTRY_CRUMB, 5, state);
            return;
        }
        animation.SetAnimState(SkillAnimState(state));
    }

    /// <summary>The animation state of the skill states' names: the ten skills, then the two special skills.</summary>
    private static AnimState SkillAnimState(AIStateTypes state) => state switch
    {
        AIStateTypes.SpecialSkill01 => AnimState.SpecialSkill01,
        AIStateTypes.SpecialSkill02 => AnimState.SpecialSkill02,
        _ => AnimState.Skill01 + (state - AIStateTypes.Skill01),
    };

    private static void LeaveCrumb(string format, int reason, AIStateTypes state) =>
        CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, reason, state));

    private void EnterDie(LivingObject owner, NController controller, bool isHarvest)
    {
        // Health is zeroed before the harvest exit, so harvest objects are emptied as well but get
        // none of the steps below.
        if (owner.LivingData is { } data)
            data.Health.Value = 0f;
        if (isHarvest)
            return;
        var moving = m_Parent.MovingController;
        if (moving.IsAlive())
            moving.StopMoving();
        m_Parent.AggroController?.ClearEnemys();
        // An actor that dies in the air does not get the Die animation from here.
        if (!(moving.IsAlive() && moving.IsOnAir))
            Animate(AnimState.Die);
        if (controller is NetObjectController net)
            net.ClearMoving();
    }

    private void EnterRespawn(LivingObject owner, NController controller)
    {
        var moving = m_Parent.MovingController;
        if (moving.IsAlive())
        {
            moving.StopMoving();
            moving.ClearMoving();
            moving.StartMoving();
        }
        m_Parent.AggroController?.ClearEnemys();
        // Only monsters are healed and put back at their spawn point here; for other actors this
        // method leaves health and position alone.
        if (owner is MonsterObject monster)
        {
            if (monster.BaseObject.IsAlive())
                monster.BaseObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            if (monster.LivingData is { } data)
                data.Health.Value = data.MaxHealth.Value;
            controller.API_SetPosition(controller.m_spawnPos, controller.m_spawnAngle);
        }
        if (controller is NetObjectController net)
            net.ClearMoving();
        m_Parent.EffectController?.EndMaterialAllEffects();
        m_Parent.AnimationController?.ForcePlay(AnimState.Idle);
    }
}
