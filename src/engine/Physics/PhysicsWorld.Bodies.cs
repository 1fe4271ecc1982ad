using System.Numerics;

namespace Hearth.Physics;

public static partial class PhysicsWorld
{
    private static readonly List<Collider> s_own = new(8);

    /// <summary>
    /// Moves each body that is not kinematic by its velocity (gravity added when it uses gravity). Its sphere and
    /// capsule colliders are swept first, and the move stops where they would meet a solid collider; the velocity
    /// into that surface is dropped.
    /// </summary>
    private static void MoveBodies(float dt)
    {
        for (var i = 0; i < s_bodies.Count; i++)
        {
            var body = s_bodies[i];
            if (body.IsKinematic || body.IsDestroyed)
                continue;
            var velocity = body.Velocity;
            if (body.UseGravity)
                velocity += Gravity * dt;
            velocity = body.Frozen(velocity);
            var move = velocity * dt;
            var length = move.Length();
            if (length < Geometry.Epsilon)
            {
                body.Velocity = velocity;
                continue;
            }
            var dir = move / length;
            if (FirstBlock(body, dir, length, out var distance, out var normal))
            {
                move = dir * MathF.Max(0f, distance - ContactMargin * 0.5f);
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f)
                    velocity -= normal * into;
            }
            body.Velocity = velocity;
            body.Transform.Position += body.Frozen(move);
        }
    }

    private static bool FirstBlock(PhysicsBody body, Vector3 dir, float length, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        var found = false;
        body.SceneObject.GetComponentsInChildren(s_own);
        foreach (var own in s_own)
        {
            if (own.m_body != body || !own.m_registered || own.IsTrigger || !own.m_shape.IsRounded)
                continue;
            var shape = own.m_shape;
            var mid = (shape.A + shape.B) * 0.5f;
            s_broad.QuerySegment(mid, mid + dir * length, shape.Radius + Vector3.Distance(shape.A, shape.B) * 0.5f, s_candidates);
            foreach (var o in s_candidates)
            {
                if (o.m_body == body || o.IsTrigger || (s_layerMatrix[own.m_placedLayer] & (1u << o.m_placedLayer)) == 0)
                    continue;
                // Already touching and moving apart (or along): not a block, so a body can leave what it rests on.
                if (o.m_shape.Sweep(shape.A, shape.B, shape.Radius, dir, MathF.Min(length, distance), out var t, out var n, out _))
                {
                    if (t <= 0f && o.m_shape.Distance(shape.A, shape.B, shape.Radius, out var q, out var p) < ContactMargin
                        && Vector3.Dot(Geometry.NormalizeOr(q - p, -dir), dir) >= 0f)
                        continue;
                    if (t < distance)
                    {
                        distance = t;
                        normal = n;
                        found = true;
                    }
                }
            }
        }
        return found;
    }
}
