/*
 * Finds, resolves and reports the projectile's hits. While the projectile is live, each frame runs
 * either CheckFirstHit or CheckPathOnInterval; both sweep a sphere from m_LastLocation to the
 * current position, and IsVictim filters what it meets. A contact then either explodes, gathering
 * victims around a point, or goes straight to HitOne, which passes the owner's gate, deals the
 * damage and places the effects. Report comes after the HitOne calls, because it reads the
 * generator's seed at that moment. AbandonedFrameException, thrown in Attach, unwinds to the path
 * check that started the work.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class ProjectileCarrier
{
    /// <summary>Ends the rest of a frame's work for the projectile when placing an effect on a victim failed.</summary>
    private sealed class AbandonedFrameException : Exception;

    /// <summary>A projectile that expires on hitting: the victim nearest the last checked point is its only one.</summary>
    private void CheckFirstHit()
    {
        try
        {
            var colliders = Sweep(m_LastLocation, Transform.Position);
            var nearest = PhysicsUtility.GetNearestCollider(m_LastLocation, colliders);
            // With no victim met, m_LastLocation stays where it was, so the next sweep starts from
            // the same point and covers a longer stretch.
            if (!nearest.IsAlive())
                return;
            if (ExplosionType == ExplosionTypes.Hit)
            {
                // The blast is centred on the victim's transform, not on the projectile, which may
                // already have flown past it within this frame.
                Explode(nearest!.Transform.Position);
                m_LastLocation = Transform.Position;
            }
            else if (DamageType == DamageTypes.Collision && HitOne(nearest!))
            {
                Report([nearest!]);
                m_LastLocation = Transform.Position;
            }
            // Reached also when HitOne refused the victim or the damage type ignores contact:
            // meeting a victim uses the projectile up either way.
            Expire();
        }
        catch (AbandonedFrameException)
        {
        }
    }

    /// <summary>A projectile that flies on: its path is checked at most once an interval, every new victim hit.</summary>
    private void CheckPathOnInterval()
    {
        float now = Time.GameTime;
        // Returning here leaves m_LastLocation alone, so the next check sweeps everything flown
        // since the last one. At 20 units per second and an interval of 0.2 s, a sweep is a little
        // over 4 units long.
        if (now - m_LastCollisionTime <= CollisionCheckInterval)
            return;
        m_LastCollisionTime = now;
        try
        {
            var collected = new List<Collider>();
            foreach (var collider in Sweep(m_LastLocation, Transform.Position))
            {
                // The key is stored before HitOne runs, so a scene object whose hit is refused is
                // not tried again either. With multi-hit allowed the left side ends the test and
                // no key is stored.
                if (!AllowSingleTargetMultiHit && !m_CollisionObjectKeys.TryAdd(collider.SceneObject.GetHashCode(), 0))
                    continue;
                if (ExplosionType == ExplosionTypes.Hit)
                {
                    Explode(collider.Transform.Position);
                    m_LastLocation = Transform.Position;
                    // The explosion reports its own victims. Leaving here drops colliders later in
                    // the sweep unless the blast radius reached them.
                    return;
                }
                if (DamageType == DamageTypes.Collision && HitOne(collider))
                    collected.Add(collider);
            }
            if (DamageType != DamageTypes.Collision)
                return;
            Report(collected);
            m_LastLocation = Transform.Position;
        }
        catch (AbandonedFrameException)
        {
        }
    }

    /// <summary>The colliders of attackable, living actors other than the owner along the path, first hits of the volley.</summary>
    private List<Collider> Sweep(Vector3 from, Vector3 to)
    {
        var path = to - from;
        float distance = path.Length();
        // A projectile that has not moved has no direction, and dividing by a zero length would
        // give NaN; any unit vector will do for a cast of length 0.
        var direction = distance > 0f ? path / distance : Vector3.UnitZ;
        PhysicsUtility.SphereCastAll(out var hits, out int count, from, ColliderRadius, direction, distance, m_LayerMask);
        var kept = new List<Collider>();
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider.IsAlive() && IsVictim(collider!, excludeOwner: true))
                kept.Add(collider!);
        }
        return kept;
    }

    /// <summary>
    /// Tests run from the collider's actor to the owner's view of it and then to the volley.
    /// Without a living owner that has a battle controller nothing is a victim, while an actor
    /// without a utility controller counts as living.
    /// </summary>
    private bool IsVictim(Collider collider, bool excludeOwner)
    {
        var actor = collider.GetComponentInParent<LivingObject>();
        if (!actor.IsAlive() || (excludeOwner && ReferenceEquals(actor, Owner)))
            return false;
        var battle = Owner.IsAlive() ? Owner!.Controllers?.BattleStateController : null;
        if (battle is null || !battle.IsAttackableState(actor!))
            return false;
        var utility = actor!.Controllers?.LivingObjectUtilityController;
        if (utility is not null && utility.IsDead())
            return false;
        return Group is null || Group.IsFirstHitObject(actor);
    }

    /// <summary>Resolves the hit on one collider's actor; false when the owner's gate refuses it.</summary>
    private bool HitOne(Collider collider)
    {
        // The carrier's Impact object is reused and its position overwritten for each hit, so that
        // a push from the centre points away from where the projectile is now.
        var impact = Impact ?? new Impact();
        impact.ImpactPosition = Transform.Position;
        var victim = collider.GetComponentInParent<LivingObject>();
        var damage = Owner.IsAlive() ? Owner!.Controllers?.DamageController : null;
        // AttackProcessBegin has to accept the victim before AttackProcess may run; a refusal
        // leaves no effect, no sound and no entry in the group.
        if (!victim.IsAlive() || damage is null || !damage.AttackProcessBegin(victim!, null))
            return false;
        damage.AttackProcess(victim!, UsingSkill, UsingSkillLevelData, UsingSkillTrigger, impact, DeathImpact, DamageRatio, 0f, false, 0f, null);
        var aim = AimTransform(victim);
        if (!string.IsNullOrEmpty(DamageEffectName))
        {
            // Read now and captured, so the load callback sizes the effect like the collider
            // without touching the collider again.
            var scale = collider.Transform.LocalScale;
            EffectManager.CreateEffectAsync(DamageEffectName, Owner, aim, false, false, false, (_, loaded) =>
            {
                if (loaded is SceneObject effect && effect.IsAlive())
                    effect.Transform.LocalScale = scale;
            }, LOAD_PRIORITY.EFFECT);
        }
        if (AttachedEffect is { Name.Length: > 0 } attached)
            Attach(attached, victim!, aim);
        // Recorded only after the hit is resolved; from here on IsVictim rejects this actor for
        // every projectile of the group.
        Group?.AddHitObject(victim!);
        PlaySound();
        return true;
    }

    /// <summary>Sticks the attached effect into the victim at the owner's facing, turned at random within its range.</summary>
    private void Attach(AttachedEffect attached, LivingObject victim, Transform aim)
    {
        if (!Owner.IsAlive() || !Owner!.SceneObject.IsAlive() || !Owner.Transform.IsAlive())
        {
            // Tells which link was gone: 1 the owner, 2 its scene object, 3 its transform.
            int state = !Owner.IsAlive() ? 1 : !Owner!.SceneObject.IsAlive() ? 2 : 3;
            CrashReporter.LeaveBreadcrumb(string.Format(CultureInfo.InvariantCulture, "SendDamage except. st({0}) tn({1}) den({2}) aen({3})",
                state, victim.IsAlive() ? victim.Name : "null", DamageEffectName, attached.Name));
            throw new AbandonedFrameException();
        }
        float range = attached.AngleRange;
        // Drawn from Hearth.Random rather than DamageController.DamageRandom, so that a cosmetic
        // turn does not shift the seed sent by Report.
        var offset = new Vector3(Hearth.Random.Range(-range, range), Hearth.Random.Range(-range, range), Hearth.Random.Range(-range, range));
        // The rotation is relative to the aim, hence the subtraction per axis: owner 90, offset 5
        // and aim 30 give 65.
        var rotation = Euler.FromQuaternion(Owner.Transform.Rotation) + offset - Euler.FromQuaternion(aim.Rotation);
        EffectManager.CreateEffectWithDelay(attached.Name, victim, aim, Vector3.Zero, Vector3.One, rotation, 0f, 0f, true, true, false,
            EffectManager.EffectDisplayLevels.Low, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>The explosion effect, then every attackable actor within the radius that is a first hit of the volley.</summary>
    private void Explode(Vector3 position)
    {
        EffectManager.CreateEffectAsync(ExplosionEffectName, Owner, Transform, false, false, false, null, LOAD_PRIORITY.EFFECT);
        PhysicsUtility.OverlapSphere(out var colliders, out int count, position, ExplosionRadius, m_LayerMask);
        var candidates = new List<Collider>();
        // Filtering ends before the first HitOne, so entries the hits add to the group cannot
        // change this candidate list. The owner is not excluded here, unlike in a sweep.
        for (int i = 0; i < count; i++)
            if (colliders[i].IsAlive() && IsVictim(colliders[i], excludeOwner: false))
                candidates.Add(colliders[i]);
        var resolved = new List<Collider>();
        foreach (var collider in candidates)
            if (HitOne(collider))
                resolved.Add(collider);
        Report(resolved);
        // Gives a blast without victims its sound; after a successful HitOne the flag is already
        // set and this does nothing.
        PlaySound();
    }

    /// <summary>Reports the resolved victims with the generator's seed as it stands after all of them were rolled.</summary>
    private void Report(List<Collider> colliders)
    {
        if (colliders.Count == 0 || !Owner.IsAlive())
            return;
        // The ids keep the order in which the hits were resolved, and so the order of their draws;
        // an actor that can no longer be found is sent as 0.
        var ids = new uint[colliders.Count];
        for (int i = 0; i < colliders.Count; i++)
            ids[i] = colliders[i].GetComponentInParent<LivingObject>()?.ActorID ?? 0;
        PacketFlow_Actor.CS_ActorAttackSkill(Owner!.ActorID, DamageController.DamageRandom.GetSeed(), (ushort)m_SkillTriggerFunctionIndex,
            m_SkillLevelIndex, (ushort)m_SkillTriggerIndex, m_SkillUid, (byte)colliders.Count, ids);
    }

    /// <summary>The volley's sound, once for the projectile and its whole group.</summary>
    private void PlaySound()
    {
        if (m_isSoundPlayed || Group is { IsSoundPlayed: true })
            return;
        if (!string.IsNullOrEmpty(SoundShortFileName) && Owner.IsAlive())
        {
            var sounds = SoundManager.instance;
            if (sounds.IsAlive())
                sounds!.PlayByKey(SoundShortFileName.ToAudioKey(), Owner!, 0f, true, null, LOAD_PRIORITY.SOUND);
        }
        // Set even when no sound could be played, so a later hit of the volley does not try again.
        m_isSoundPlayed = true;
        if (Group is not null)
            Group.IsSoundPlayed = true;
    }
}
