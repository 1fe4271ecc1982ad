using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;
using Share;

namespace Ostrel;

public partial class MovingController
{
    /// <summary>One frame's step along a direction at the actor's current MovingSpeed.</summary>
    public void Move(Vector3 direction)
    {
        float speed = Owner?.LivingData is { } data ? data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f : 0f;
        Move(direction, speed);
    }

    /// <summary>
    /// One frame's step, stopped by the first solid collider a ray from capsule height finds on the way. The given
    /// direction is used as it is, so a hit closer than the capsule radius moves the actor backwards.
    /// </summary>
    public void Move(Vector3 direction, float speed)
    {
        Transform owner = Owner.IsAlive() ? Owner.Transform : Transform;
        Vector3 next = owner.Position + direction * speed * Time.DeltaTime;
        Vector3 delta = next - Transform.Position;
        float length = delta.Length();
        Vector3 rayDir = length > 0f ? delta / length : Vector3.Zero;
        float height = m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Height : 0f;
        Vector3 origin = Transform.Position + Vector3.UnitY * height;

        int layerMask = SceneManager.instance?.LayerMasks.AllCollision ?? Hearth.Physics.Layers.All;
        PhysicsUtility.RaycastAll(out RaycastHit[] hits, out int count, new Ray(origin, rayDir), length, layerMask);
        int nearest = NearestSolid(hits, count, skipTriggers: true);
        if (nearest >= 0 && hits[nearest].Distance > 0f)
        {
            float radius = m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Radius : 0f;
            owner.Translate(direction * (hits[nearest].Distance - radius), Space.World);
            return;
        }
        owner.Position = next;
    }

    /// <summary>The two sphere centres of the owner's capsule, ignoring its rotation.</summary>
    public void GetCapsulePoint(out Vector3 point1, out Vector3 point2)
    {
        Vector3 position = Owner.IsAlive() ? Owner.Transform.Position : Transform.Position;
        Vector3 centre = position + (m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Center : Vector3.Zero);
        float height = m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Height : 0f;
        point1 = centre - Vector3.UnitY * (0.2f * height);
        point2 = point1 + Vector3.UnitY * (0.4f * height);
    }

    /// <summary>Shortens a distance to where a capsule cast along the direction first hits the mask.</summary>
    public void CalculateMoveAbleDistance(ref float dist, Vector3 dir, int layerMask)
    {
        GetCapsulePoint(out Vector3 p1, out Vector3 p2);
        p1 -= 0.5f * dir;
        p2 -= 0.5f * dir;
        float radius = m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Radius : 0f;
        int count = PhysicsWorld.CapsuleCastAll(p1, p2, radius, dir, m_hitInfoBuffer, dist + 0.5f, layerMask);
        int nearest = NearestSolid(m_hitInfoBuffer, count, skipTriggers: false);
        if (nearest >= 0)
            dist = m_hitInfoBuffer[nearest].Distance;
    }

    /// <summary>
    /// As the plain form, but other actors are passed through and the target stops the move at its stop distance,
    /// never backwards. Hits are taken in the order the query reports them.
    /// </summary>
    public void CalculateMoveAbleDistance(ref float dist, Vector3 dir, int layerMask, LivingObject? target)
    {
        GetCapsulePoint(out Vector3 p1, out Vector3 p2);
        p1 -= 0.5f * dir;
        p2 -= 0.5f * dir;
        float radius = m_CapsuleCollider.IsAlive() ? m_CapsuleCollider.Radius : 0f;
        int count = PhysicsWorld.CapsuleCastAll(p1, p2, radius, dir, m_hitInfoBuffer, m_MaxMinDistance + dist, layerMask);
        for (int i = 0; i < count; i++)
        {
            RaycastHit hit = m_hitInfoBuffer[i];
            if (IsOwnCollider(hit.Collider))
                continue;
            LivingObject? actor = hit.Collider.IsAlive() ? hit.Collider.GetComponentInParent<LivingObject>() : null;
            if (!target.IsAlive() || !actor.IsAlive())
            {
                dist = hit.Distance;
                return;
            }
            if (!ReferenceEquals(actor, target))
                continue;
            float? stop = StopDistanceOf(target);
            dist = stop is { } s ? MathF.Max(0f, hit.Distance - s) : hit.Distance;
            return;
        }
    }

    /// <summary>
    /// The nearest reported hit that is not one of the owner's own colliders (which the casts start inside), or -1.
    /// </summary>
    private int NearestSolid(RaycastHit[] hits, int count, bool skipTriggers)
    {
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            Collider? collider = hits[i].Collider;
            if (!collider.IsAlive() || (skipTriggers && collider.IsTrigger) || IsOwnCollider(collider))
                continue;
            if (best < 0 || hits[i].Distance < hits[best].Distance)
                best = i;
        }
        return best;
    }

    private bool IsOwnCollider(Collider? collider) =>
        collider.IsAlive() && (collider.SceneObject == SceneObject || collider.Transform.IsChildOf(Transform));

    /// <summary>The distance to keep in front of a target, or null for a kind or monster type that has none.</summary>
    private float? StopDistanceOf(LivingObject target) => target switch
    {
        CharacterObject => m_PvpMinDistance,
        MonsterObject monster => monster.MonsterData?.Record?.Type switch
        {
            E_MOB_TYPE.FIELD_BOSS => m_FieldBossMinDistance,
            E_MOB_TYPE.BOSS or E_MOB_TYPE.USER_APPEARANCE_ELITE => m_EliteMobMinDistance,
            E_MOB_TYPE.MONSTER or E_MOB_TYPE.USER_APPEARANCE_NORMAL => m_NormalMobMinDistance,
            _ => null,
        },
        _ => null,
    };
}
