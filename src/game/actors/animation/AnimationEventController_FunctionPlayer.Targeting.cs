/*
 * Chooses the current target of a skill, turns the performer to its aim, and resolves and reports
 * direct and area hits. FindTarget stores its choice in m_Parent.CurrentTarget, which the aiming,
 * homing and single-target damage code then reads. A hit must pass AttackProcessBegin before
 * AttackProcess applies it; the ids of those that did are gathered in m_victims and sent by
 * SendAttackSkill in one report after the last hit. The sphere and box functions differ in their
 * search and share SendDamageToTargets.
 */
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Whom a skill hits: the choice of the current target, turning to it, and the three damage functions that report their hits.</summary>
public sealed partial class AnimationEventController_FunctionPlayer
{
    /// <summary>
    /// A buffer reused between damage calls. It is cleared before it is filled, and SendAttackSkill
    /// copies it into the packet arguments, so a later clear does not disturb a report already
    /// made.
    /// </summary>
    private readonly List<uint> m_victims = [];

    /// <summary>
    /// Folds "no owner" and "owner no longer alive" into null, so callers need a single null test.
    /// It is evaluated anew on every read, which is why methods keep the result in a local.
    /// </summary>
    private LivingObject? Performer => m_Parent.m_Owner.IsAlive() ? m_Parent.m_Owner : null;

    private ControllerCollection? PerformerControllers => Performer?.Controllers;

    private static bool IsNetworkDriven(NController? ai) => ai is NetObjectController;

    /// <summary>
    /// A network-driven actor aims at the actor the server names, except a monster this client simulates: that one
    /// chooses its own target, as its hits are resolved and reported here.
    /// </summary>
    private static bool AimsAtServerTarget(LivingObject performer, NController? ai) =>
        IsNetworkDriven(ai) && !(performer is MonsterObject && performer.IsPlayerOwnerObject());

    /// <summary>
    /// Not alive counts as dead. A live actor without a utility controller counts as not dead,
    /// since the second half then fails to match.
    /// </summary>
    private static bool IsDeadActor(LivingObject? actor) =>
        !actor.IsAlive() || actor!.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead();

    /// <summary>
    /// Missing living data reads as 0 health, so the damage functions treat such a performer as
    /// unable to attack.
    /// </summary>
    private static float HealthOf(LivingObject actor) => actor.LivingData?.Health.Value ?? 0f;

    /// <summary>
    /// Null when any link of the chain is missing; users of Distance then fall back to 0.
    /// </summary>
    private SkillLevelData? CurrentLevelData => PerformerControllers?.ActiveSkillController?.SkillLevelDataCurrent;

    /// <summary>
    /// Asks about CharacterManager.Player, not about this object's performer, so callers that care
    /// must check separately whether the two are the same.
    /// </summary>
    public static bool IsPlayerManualMoving()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() && player!.Controllers?.NController is PlayerController controller && controller.IsAlive() && controller.IsManualMoving;
    }

    /// <summary>
    /// Runs before functions that need a target, since they read m_Parent.CurrentTarget and do not
    /// search for themselves.
    /// </summary>
    [SkillTriggerFuncType("chooses the current target"), SkillTriggerFuncServer]
    public void FindTarget()
    {
        var performer = Performer;
        var controllers = PerformerControllers;
        // Leaving here keeps the current target as it was; it does not clear it.
        if (performer is null || controllers is null || controllers.NavigationController is null || AimsAtServerTarget(performer, controllers.NController))
            return;
        // Without level data the search range shrinks to the margin constant alone.
        float distance = CurrentLevelData?.Distance ?? 0f;
        LivingObject? candidate;
        if (performer is MonsterObject)
        {
            candidate = controllers.LivingObjectUtilityController?.FindLivingObject_Neareast_AsTarget(distance + MIN_DIST_MONSTER_TARGETING, true);
        }
        else if (IsPlayerManualMoving())
        {
            // Moving by hand drops the target: the null candidate is assigned below, so the skill
            // follows the player's direction.
            candidate = null;
        }
        else
        {
            // An enemy picked by hand wins over the automatic search, and its distance is not
            // checked here. Without one the performer's own controller searches within range plus
            // margin, and no live controller means no target.
            var player = CharacterManager.Player;
            var playerController = player.IsAlive() ? player!.Controllers?.NController as PlayerController : null;
            if (playerController.IsAlive() && playerController!.IsManualTargetEnemy())
                candidate = playerController.m_targetManual;
            else
                candidate = controllers.NController.IsAlive() ? controllers.NController!.API_FindTargetMonster(distance + MIN_DIST_TARGETING) : null;
        }
        // The target is assigned when it differs, null included. When it is the same, just the
        // link is refreshed, since the nearest body point can change while the target does not.
        if (!ReferenceEquals(candidate, m_Parent.CurrentTarget))
            m_Parent.CurrentTarget = candidate;
        else
            m_Parent.UpdateCurrentTargetLink();
    }

    /// <summary>The transform the performer aims at: for network-driven actors the server's move target, else the link point or the target.</summary>
    internal static Transform? GetTargetPosition(AnimationEventController dispatch)
    {
        var ai = dispatch.m_Owner.IsAlive() ? dispatch.m_Owner!.Controllers?.NController : null;
        // The server's target is final here: if that actor is missing the result is null, even if
        // the dispatch has a current target of its own.
        if (ai is NetObjectController net)
        {
            var target = ActorManager.instance.Get(net.MoveToTargetActorID);
            return target.IsAlive() ? target!.Transform : null;
        }
        // A live link point is preferred to the target's root transform, so aiming goes to a part
        // of the body when one is known.
        if (dispatch.CurrentTargetLink.IsAlive())
            return dispatch.CurrentTargetLink;
        return dispatch.CurrentTarget.IsAlive() ? dispatch.CurrentTarget!.Transform : null;
    }

    /// <summary>
    /// Movement input has priority over the aim. The fire methods and damage functions call this
    /// last, unless dontLookAt is set.
    /// </summary>
    [SkillTriggerFuncType("turns the actor to its target or the joystick direction")]
    public void LookAtCurrentTarget()
    {
        var performer = Performer;
        if (performer is null)
            return;
        var utility = performer.Controllers?.LivingObjectUtilityController;
        bool isPlayer = ReferenceEquals(performer, CharacterManager.Player);
        if (isPlayer && IsPlayerManualMoving() && performer.Controllers?.NController is PlayerController controller)
        {
            // The turn follows the input direction and is sent as a move of almost no length: from
            // (5, 0, 5) facing (0, 0, 1) the end point is (5, 0, 5.01). The two points differ just
            // enough to carry a direction.
            var direction = controller.InputForward;
            utility?.LookAtDir(direction);
            var model = performer.BaseObject.IsAlive() ? performer.BaseObject!.Transform.Position : performer.Transform.Position;
            if (performer is CharacterObject character)
                PacketFlow.Send_PN_CharacterMove(character.CharacterData.CharacterNumber, model, model + direction * 0.01f);
            // Skips the aim, which would otherwise turn the player away from the direction being
            // steered.
            return;
        }
        var aim = GetTargetPosition(m_Parent);
        // With nothing to aim at, the performer keeps its facing and the camera is not touched.
        if (!aim.IsAlive())
            return;
        utility?.LookAtPos(aim!.Position);
        var camera = CameraController.instance;
        // The camera swings behind the character just for the local player, in the Back view, and
        // when it reports itself out of range.
        if (isPlayer && camera.IsAlive() && camera!.ViewPointMode == CameraController.ViewPointModes.Back && camera.IsOutOfRange())
            camera.SetOnCameraToBackward(camera.ShowCharacterBackVelocity, false);
    }

    /// <summary>
    /// Strikes the one target FindTarget chose, without a range check of its own.
    /// </summary>
    [SkillTriggerFuncType("hits the current target and reports it"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void SendDamageToCurrentTarget([DamageRatio] float damageRatio, ImpactTypes impactType, float impactPower, float impactAngle,
        DeathImpact deathParam, float stopMotionTime, bool dontLookAt, AudioKey soundShortFileName)
    {
        var performer = Performer;
        var skills = PerformerControllers?.ActiveSkillController;
        var target = m_Parent.CurrentTarget;
        // A failed check stops the whole function, including sound and turn. The performer needs
        // health above 0, so one that has just dropped to 0 no longer strikes.
        if (performer is null || skills?.SkillCurrent is null || skills.SkillLevelDataCurrent is null || !target.IsAlive() || IsDeadActor(target) || HealthOf(performer) <= 0f)
            return;
        var link = m_Parent.CurrentTargetLink;
        var damage = PerformerControllers!.DamageController;
        // A false result means no damage and no report, yet the stop motion, sound and turn below
        // still take place.
        bool resolved = damage is not null && damage.AttackProcessBegin(target!, link);
        if (resolved)
        {
            var modelPosition = performer.BaseObject.IsAlive() ? performer.BaseObject!.Transform.Position : performer.Transform.Position;
            var impact = new Impact(impactType, impactPower, impactAngle, false, modelPosition, 0f);
            damage!.AttackProcess(target!, skills.SkillCurrent, skills.SkillLevelDataCurrent, m_Parent.SkillTriggerCurrent, impact, deathParam,
                damageRatio, stopMotionTime, false, 0f, link);
        }
        // Attacker and target are given the same duration, so both pause together. A time of 0 or
        // less skips this for both.
        if (stopMotionTime > 0f)
        {
            target!.Controllers?.AnimationEventController?.ChangeAnimationSpeed(stopMotionTime, 0f);
            m_Parent.ChangeAnimationSpeed(stopMotionTime, 0f);
        }
        PlaySoundByKey(soundShortFileName, 0f, false);
        if (!dontLookAt)
            LookAtCurrentTarget();
        // Reported last, because SendAttackSkill reads the random seed, which must reflect the
        // resolved hit.
        if (resolved)
        {
            m_victims.Clear();
            m_victims.Add(target!.ActorID);
            SendAttackSkill(m_victims);
        }
    }

    /// <summary>
    /// The centre is worked out before the turn at the end, so the hit area follows the facing the
    /// performer had on entry.
    /// </summary>
    [SkillTriggerFuncType("hits every actor in a sphere and reports them"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void SendDamageToInRadius(Vector3 offset, bool addOffset_UserCollider, float damageRadius, [DamageRatio] float damageRatio, ImpactTypes impactType,
        float impactPower, float impactAngle, bool isImpactFromCenter, float airborneHeight, DeathImpact deathParam, float stopMotionTime, bool dontLookAt,
        AudioKey soundShortFileName)
    {
        var performer = Performer;
        if (performer is null)
            return;
        var center = HitCenter(performer, offset, addOffset_UserCollider);
        // May be null if a controller is missing; SendDamageToTargets accepts null and an empty
        // list and does nothing for them.
        var found = performer.Controllers?.LivingObjectUtilityController?.FindLivingObjectsInSphere_Basic(center, damageRadius, true, null);
        SendDamageToTargets(damageRatio, impactType, impactPower, impactAngle, isImpactFromCenter, center, deathParam, stopMotionTime, found, airborneHeight);
        // Depends on actors having been found, not on hits having been resolved, so the sound can
        // play even if every attack was turned down. A key with hash 0 is silent.
        if (found is { Count: > 0 } && soundShortFileName.Hash != 0)
            PlaySoundByKey(soundShortFileName, 0f, false);
        if (!dontLookAt)
            LookAtCurrentTarget();
    }

    /// <summary>
    /// Same steps as the sphere version, with a box search around the centre. A change to the order
    /// of damage, sound and turn probably belongs in both.
    /// </summary>
    [SkillTriggerFuncType("hits every actor in a box and reports them"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void SendDamageToInCube(Vector3 offset, Vector3 bounds, bool addOffset_UserCollider, [DamageRatio] float damageRatio, ImpactTypes impactType,
        float impactPower, float impactAngle, bool isImpactFromPosition, float airborneHeight, DeathImpact deathParam, float stopMotionTime, bool dontLookAt,
        AudioKey soundShortFileName)
    {
        var performer = Performer;
        if (performer is null)
            return;
        var center = HitCenter(performer, offset, addOffset_UserCollider);
        // A null result is handled in the same way as for the sphere.
        var found = performer.Controllers?.LivingObjectUtilityController?.FindLivingObjectsInCube_Basic(center, bounds, true, null);
        SendDamageToTargets(damageRatio, impactType, impactPower, impactAngle, isImpactFromPosition, center, deathParam, stopMotionTime, found, airborneHeight);
        if (found is { Count: > 0 } && soundShortFileName.Hash != 0)
            PlaySoundByKey(soundShortFileName, 0f, false);
        if (!dontLookAt)
            LookAtCurrentTarget();
    }

    // The performer's position plus its rotation applied to the offset, pushed forward by its collider radius when asked.
    private static Vector3 HitCenter(LivingObject performer, Vector3 offset, bool addOffsetUserCollider)
    {
        var rotation = performer.Transform.Rotation;
        var center = performer.Transform.Position + Vector3.Transform(offset, rotation);
        var ai = performer.Controllers?.NController;
        // The radius is added along the performer's forward axis, not the world's. At (10, 0, 0)
        // unrotated, with offset (0, 1, 2) and radius 0.5, the centre is (10, 1, 2.5); turned so
        // that forward is +X, it is (12.5, 1, 0).
        if (addOffsetUserCollider && ai.IsAlive())
            center += Vector3.Transform(new Vector3(0f, 0f, ai!.m_colliderRadius), rotation);
        return center;
    }

    /// <summary>
    /// Resolves an area attack target by target, then sends a single report for those that were
    /// struck. The list may hold dead actors, which are skipped.
    /// </summary>
    internal void SendDamageToTargets(float damageRatio, ImpactTypes impactType, float impactPower, float impactAngle, bool isImpactFromCenter,
        Vector3 impactPosition, DeathImpact deathParam, float stopMotionTime, List<LivingObject>? targets, float height)
    {
        var performer = Performer;
        if (targets is null || targets.Count == 0 || performer is null || HealthOf(performer) <= 0f)
            return;
        var skills = performer.Controllers?.ActiveSkillController;
        var level = skills?.SkillLevelDataCurrent;
        var damage = performer.Controllers?.DamageController;
        m_victims.Clear();
        foreach (var target in targets)
        {
            if (!target.IsAlive() || IsDeadActor(target))
                continue;
            // The body point nearest the performer is chosen for each target, as an area hit has
            // no current link to use.
            var link = PhysicsUtility.GetNearestTransform(performer.Transform.Position, target.BodyLinks);
            // The null tests come first, so AttackProcessBegin is not called for an attack that
            // could not be completed.
            if (damage is null || level is null || !damage.AttackProcessBegin(target, link))
                continue;
            var impact = new Impact(impactType, impactPower, impactAngle, isImpactFromCenter, impactPosition, height);
            damage.AttackProcess(target, skills!.SkillCurrent, level, m_Parent.SkillTriggerCurrent, impact, deathParam,
                damageRatio, stopMotionTime, false, 0f, link);
            // Applies to struck targets, as those turned down have already left the loop.
            if (stopMotionTime > 0f)
                target.Controllers?.AnimationEventController?.ChangeAnimationSpeed(stopMotionTime, 0f);
            m_victims.Add(target.ActorID);
        }
        // The performer's own pause is outside the loop: it is applied once however many were hit,
        // and even if none were.
        if (stopMotionTime > 0f)
            m_Parent.ChangeAnimationSpeed(stopMotionTime, 0f);
        if (m_victims.Count > 0)
            SendAttackSkill(m_victims);
    }

    /// <summary>One hit report for the entry being played, with the seed read after the hits were resolved.</summary>
    private void SendAttackSkill(List<uint> victims)
    {
        // Needs both a live performer and a playing entry, since the report is identified by that
        // entry's skill, trigger and function indexes.
        var performer = Performer;
        var entry = m_CurrentSkillTriggerFunction;
        if (performer is null || entry is null)
            return;
        var (levelIndex, uid) = SkillIdentifiers(performer, entry.SkillID);
        // The cap keeps the cast to byte from wrapping: without it 300 victims would be written as
        // 44. The seed is read here, after the callers have finished their AttackProcess calls.
        PacketFlow_Actor.CS_ActorAttackSkill(performer.ActorID, DamageController.DamageRandom.GetSeed(), (ushort)entry.FuncIndex, levelIndex,
            (ushort)entry.TriggerIndex, uid, (byte)Math.Min(victims.Count, byte.MaxValue), [.. victims]);
    }

    // The level index of the performer's level row of the skill, and the performer's current skill id for it.
    private static (uint LevelIndex, uint Uid) SkillIdentifiers(LivingObject performer, int skillId)
    {
        // Used by both the hit report and PrepareLaunch, so direct hits and projectiles are
        // identified in the same way. The id is looked up by level index, not by skillId; a
        // missing level row gives index 0, and a missing skill controller gives 0 for both.
        var skills = performer.Controllers?.ActiveSkillController;
        var level = skills?.GetSkillLevelDataBySkillIndex(skillId);
        uint levelIndex = level is null ? 0u : (uint)level.Index;
        return (levelIndex, skills?.GetSkillUid_Current((int)levelIndex) ?? 0u);
    }
}
