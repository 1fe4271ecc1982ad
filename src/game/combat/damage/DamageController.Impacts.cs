/*
 * Turns a landed hit into movement: SendImpact for a victim that survives, SendDeathImpact for one
 * the hit kills, the choice being made by ApplyDamage. Both work out a direction, then hand
 * distance, time and ease to the victim's MovingController together with the map collision mask.
 * SendImpact goes further: it may launch the victim, set its AI state and, for a monster, send the
 * server the state and end position.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class DamageController
{
    /// <summary>
    /// A boss hit with power 10 is pushed 3.
    /// </summary>
    private const float BOSS_PUSH_SCALE = 0.3f;
    private const float SHOVE_TIME = 0.2f;
    private const float DEFAULT_DEATH_DISTANCE = 2f;
    private const float DEFAULT_DEATH_TIME = 0.4f;
    private const int DEFAULT_AIRBORNE_INDEX = 10000;

    /// <summary>
    /// Moves a surviving victim as the impact says; the AI state changes only when the attack beats the armour.
    /// Every reaction of a monster is reported to the server, also when nothing moved.
    /// </summary>
    public void SendImpact(LivingObject target, Impact impact, AttackTypes attackType, ArmorTypes armorType, float stopMotionTime)
    {
        float dist = impact.Power;
        if (target.LivingObjectType == LivingObjectTypes.Monster && target.LivingData is MonsterObjectData { Record: { } record })
        {
            // This exit comes before the packet too, so these monsters are neither moved nor
            // reported.
            if (record.HasProperty(MonsterDataRecord.MonsterProperty.KNOCKBACKHOLD) || record.Type == Share.E_MOB_TYPE.FIELD_BOSS)
                return;
            if (record.Type == Share.E_MOB_TYPE.BOSS)
                dist *= BOSS_PUSH_SCALE;
        }
        // Stays the current position unless a move below overwrites it, so an unmoved monster is
        // sent with equal start and end points.
        Vector3 targetPos = target.Transform.Position;
        Vector3 direction = impact.IsImpactFromCenter ? targetPos - impact.ImpactPosition : Owner.Transform.Forward;
        direction = Vector3.Transform(SafeNormalize(direction), Euler.ToQuaternion(0f, impact.Angle, 0f));
        float height = 0f;
        // The absolute value lets a negative power count as a push too.
        bool pushes = Math.Abs(dist) > float.Epsilon;
        // Strictly greater: a HeavyBreak, 3, fails against armour of value 3.
        bool breaks = (int)attackType > (int)armorType;
        int mask = MapCollisionMask();
        var moving = target.Controllers?.MovingController;
        var state = AIStateTypes.None;

        if (impact.ImpactType == ImpactTypes.Airborne && breaks)
        {
            height = impact.Height;
            moving?.AirborneUsingTween(dist, 0f, direction, mask, DEFAULT_AIRBORNE_INDEX, false, height);
            state = AIStateTypes.Airborne;
        }
        else if (impact.ImpactType != ImpactTypes.Airborne && moving != null && moving.AirborneUsingTween_OnAir(ref targetPos, direction, out height, mask, null))
        {
            // When AirborneUsingTween_OnAir accepts the impact, the state becomes Airborne without
            // the armour test; the call also supplies targetPos and height for the packet.
            state = AIStateTypes.Airborne;
        }
        else
        {
            // An Airborne impact that fails to beat the armour ends up here and only shoves, with
            // no change of state.
            bool shoves = impact.ImpactType switch
            {
                ImpactTypes.Airborne or ImpactTypes.Hitten => pushes,
                ImpactTypes.KnockBack => pushes,
                ImpactTypes.KnockDown => pushes,
                _ => false,
            };
            state = impact.ImpactType switch
            {
                ImpactTypes.KnockBack when breaks => AIStateTypes.KnockBack,
                ImpactTypes.KnockDown when breaks => AIStateTypes.KnockDown,
                _ => AIStateTypes.None,
            };
            if (shoves && moving != null)
                moving.MoveUsingTween(out targetPos, dist, SHOVE_TIME, stopMotionTime, direction, mask, Ease.OutQuad, false, null, null, null,
                    MovingController.enumMoveReason.sendImpact);
        }

        // None leaves the AI state alone, but a monster's packet below still goes out with None in
        // it.
        if (state != AIStateTypes.None)
            target.Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);
        if (target is MonsterObject)
            PacketFlow.Send_CS_MobMove(target.ActorID, state, target.Transform.Position, targetPos, stopMotionTime, height);
    }

    /// <summary>Pushes the body of a victim the hit kills away from the attacker; player characters and unmovable monsters stay.</summary>
    public void SendDeathImpact(LivingObject target, DeathImpact? deathImpact, float stopMotionTime)
    {
        if (target.LivingData is CharacterObjectData)
            return;
        if (target.LivingData is MonsterObjectData { Record: { } record } && record.HasProperty(MonsterDataRecord.MonsterProperty.MOVEHOLD))
            return;
        Vector3 direction = SafeNormalize(target.Transform.Position - Owner.Transform.Position);
        // No description counts as the default push.
        (float distance, float time, Ease ease) = deathImpact is null || deathImpact.DeathType == DeathImpactTypes.Default
            ? (DEFAULT_DEATH_DISTANCE, DEFAULT_DEATH_TIME, Ease.OutQuad)
            : (deathImpact.DeathDistance, deathImpact.DeathTime, deathImpact.EaseType);
        target.Controllers?.MovingController?.MoveUsingTween(distance, time, stopMotionTime, direction, MapCollisionMask(), ease, false, null, null,
            null, MovingController.enumMoveReason.baseValue);
    }

    /// <summary>
    /// Normalizing a zero vector would divide by zero and give NaN components; two actors on the
    /// same point get a zero direction instead.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    private static int MapCollisionMask()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() ? scenes.LayerMasks.MapCollision : 0;
    }
}
