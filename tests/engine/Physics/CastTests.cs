/*
 * Tests ray, sphere and capsule casts and overlap queries against colliders that PhysicsFixture
 * places in the world. The fixed scenes check distances and normals that can be worked out by
 * hand. The random test checks two further things: each query must give the same answer with
 * UseIndexes on and off, and a sphere cast's hit must agree with the collider's own closest point.
 * The queries go through the static PhysicsWorld, so the tests depend on its state, and a moved
 * collider is found at its new place only after SyncTransforms.
 */
using System.Numerics;
using CsCheck;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tests.Core;
using static Hearth.Tests.Physics.PhysicsFixture;

namespace Hearth.Tests.Physics;

public sealed class CastTests : EngineTest
{
    [Fact]
    public void Ray_hits_the_nearest_shape_and_reports_its_surface()
    {
        var near = Sphere(new Vector3(0, 0, 5), 1f);
        Box(new Vector3(0, 0, 10), Vector3.One * 2, Quaternion.Identity);
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        // The sphere's near side is at 5 - 1 = 4 and the box's near face at 10 - 1 = 9, which
        // gives the two distances and their order. The limit of 3.9 further down stops just short
        // of the first.
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Span<RaycastHit> all = new RaycastHit[4];
        Assert.Equal(2, PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), all));
        Assert.Equal(9f, all[1].Distance, 4);
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 3.9f));
    }

    [Fact]
    public void A_hit_kept_after_its_collider_is_destroyed_has_no_body_or_transform()
    {
        var sphere = Sphere(new Vector3(0, 0, 5), 1f);
        sphere.SceneObject.AddComponent<PhysicsBody>();
        PhysicsWorld.SyncTransforms();
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.NotNull(hit.Body);
        // The ray is not cast again after this: the same hit, which had a body a moment ago, must
        // now answer null for both.
        EngineObject.DestroyImmediate(sphere.SceneObject);
        Assert.Null(hit.Body);
        Assert.Null(hit.Transform);
    }

    [Fact]
    public void Casts_that_start_inside_report_distance_zero_and_a_normal_out_of_the_shape()
    {
        Box(Vector3.Zero, Vector3.One * 2, Quaternion.Identity);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0.5f, 0, 0), Vector3.UnitZ, out var ray));
        Assert.Equal(0f, ray.Distance);
        // The box ends at x = 1, so a sphere at 1.2 with radius 0.5 reaches in to 0.7 while its
        // centre stays outside. The +X face is the nearest, so the normal must point along +X, not
        // back along the cast direction as it does for an ordinary hit.
        Assert.True(PhysicsWorld.SphereCast(new Vector3(1.2f, 0, 0), 0.5f, Vector3.UnitZ, out var sphere));
        Assert.Equal(0f, sphere.Distance);
        Assert.True(Vector3.Dot(sphere.Normal, Vector3.UnitX) > 0.9f);
        Assert.True(MathF.Abs(sphere.Normal.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void Masks_and_the_trigger_option_choose_what_a_query_sees()
    {
        Sphere(new Vector3(0, 0, 3), 1f, layer: 4, trigger: true);
        var solid = Sphere(new Vector3(0, 0, 6), 1f, layer: 5);
        // With no trigger argument the nearer trigger sphere counts, at 3 - 1 = 2.
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var any));
        Assert.Equal(2f, any.Distance, 4);
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var skip, triggers: TriggerQuery.Ignore));
        Assert.Same(solid, skip.Collider);
        // Bit 6 matches neither layer 4 nor layer 5, so there is nothing to hit.
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 6));
        // This switch is the default for queries that pass no trigger option, so the same ray as
        // the first one now goes through to the solid sphere.
        PhysicsWorld.QueriesHitTriggers = false;
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var global));
        Assert.Same(solid, global.Collider);
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_in_order()
    {
        // The spheres are made farthest first, from z = 30 down to 3, so hits kept in the order of
        // creation would fail the check below.
        for (var i = 0; i < 10; i++)
            Sphere(new Vector3(0, 0, 30 - 3 * i), 1f);
        Span<RaycastHit> hits = new RaycastHit[4];
        Assert.Equal(4, PhysicsWorld.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ, hits));
        // The first touch is at 3 - (1 + 0.25) = 1.75, and each further sphere is 3 units on.
        Assert.Equal([1.75f, 4.75f, 7.75f, 10.75f], hits.ToArray().Select(h => MathF.Round(h.Distance, 3)));
        Span<Collider> found = new Collider[3];
        // The query reaches at least the spheres at 30, 27 and 24, which is enough to fill the
        // buffer of three. The one at the query's centre must come first.
        Assert.Equal(3, PhysicsWorld.OverlapSphere(new Vector3(0, 0, 30), 8f, found));
        Assert.Equal(30f, found[0].Transform.Position.Z);
    }

    [Fact]
    public void Moved_layer_changed_and_disabled_colliders_are_seen_after_a_sync()
    {
        var s = Sphere(new Vector3(0, 0, 5), 1f);
        s.Transform.Position = new Vector3(100, 0, 5);
        // Without a sync the query still finds the sphere at its old place.
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        PhysicsWorld.SyncTransforms();
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(PhysicsWorld.Raycast(new Vector3(100, 0, 0), Vector3.UnitZ, out _));
        s.SceneObject.Layer = 3;
        PhysicsWorld.SyncTransforms();
        Assert.False(PhysicsWorld.Raycast(new Vector3(100, 0, 0), Vector3.UnitZ, out _, layerMask: 1));
        // Unlike the move and the layer change, switching off needs no sync before the next query.
        s.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(new Vector3(100, 0, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Casts_and_overlaps_agree_with_a_pass_over_every_collider_on_random_worlds()
    {
        // The world and its queries all come from the seed, so a failing seed rebuilds the same
        // case. The engine is restarted for each sample to drop the colliders of the one before,
        // and the samples stay on one thread because they share the static engine and
        // PhysicsWorld.
        Gen.Int.Sample(seed =>
        {
            Engine.Reset();
            Engine.Start(new HeadlessHost());
            var rng = new System.Random(seed);
            var world = RandomWorld(rng);
            for (var q = 0; q < 20; q++)
            {
                var origin = RandomPoint(rng, 60f);
                // The offset keeps a random point of exactly zero from being normalised to NaN.
                var dir = Vector3.Normalize(RandomPoint(rng, 1f) + new Vector3(0.01f));
                var radius = (float)rng.NextDouble() * 2f;
                var length = (float)rng.NextDouble() * 80f;
                // About half of the queries see all layers. The others take random bits, which may
                // leave out some of the layers 0 to 7 that RandomWorld uses.
                var mask = rng.Next(2) == 0 ? Layers.All : rng.Next();
                var other = origin + RandomPoint(rng, 2f);
                AssertSame(() => Hits(h => PhysicsWorld.RaycastAll(origin, dir, h, length, mask)));
                AssertSame(() => Hits(h => PhysicsWorld.SphereCastAll(origin, radius, dir, h, length, mask)));
                AssertSame(() => Hits(h => PhysicsWorld.CapsuleCastAll(origin, other, radius, dir, h, length, mask)));
                AssertSame(() => Overlaps(c => PhysicsWorld.OverlapSphere(origin, radius * 5f, c, mask)));
                AssertSame(() => Overlaps(c => PhysicsWorld.OverlapBox(origin, new Vector3(radius * 4f), Quaternion.CreateFromYawPitchRoll(1, 2, 3), c, mask)));
                CheckSurface(origin, dir, radius, length, mask);
            }
            _ = world;
        }, iter: 25, threads: 1);
    }

    /// <summary>An independent look at a sphere cast's answer: at the hit the sphere touches the collider, and a little
    /// before it the sphere is clear of every collider.</summary>
    private static void CheckSurface(Vector3 origin, Vector3 dir, float radius, float length, int mask)
    {
        // A miss has no surface to check, and a hit this close to the start would put the step
        // back of 0.01 behind the origin.
        if (!PhysicsWorld.SphereCast(origin, radius, dir, out var hit, length, mask) || hit.Distance <= 0.01f)
            return;
        var centre = origin + dir * hit.Distance;
        // The gap is zero when the sphere just touches. With radius 1 and the closest point 1.004
        // away it is 0.004, which is within the tolerance.
        var gap = Vector3.Distance(hit.Collider!.ClosestPoint(centre), centre) - radius;
        Assert.True(gap is > -0.01f and < 0.01f, $"{hit.Collider.GetType().Name} gap {gap} at {hit.Distance} r {radius} trig {hit.Collider.IsTrigger}");
        var before = origin + dir * (hit.Distance - 0.01f);
        Span<Collider> touching = new Collider[1];
        // The slightly smaller radius keeps a grazing contact from counting as an overlap. One
        // slot is enough, since a single collider found already fails the check.
        var n = PhysicsWorld.OverlapSphere(before, radius * 0.999f, touching, mask);
        // The message is built even when the check passes, and touching[0] is null then, so it
        // must be read only when n is above zero.
        Assert.True(n == 0, n == 0 ? "" : $"{touching[0].GetType().Name} {touching[0].m_shape.Kind} hit {hit.Collider.GetType().Name} at {hit.Distance} r {radius} gap {touching[0].m_shape.Distance(before, before, radius, out _, out _)}");
    }

    /// <summary>
    /// Turns the hits into text that holds each collider's hash code and its distance to three
    /// decimals. The order is kept, so two runs must also agree on the order of the hits. A random
    /// world has at most 59 + 2 = 61 colliders, so 64 slots have room for a hit on each.
    /// </summary>
    private static string Hits(Func<Span<RaycastHit>, int> query)
    {
        var hits = new RaycastHit[64];
        var n = query(hits);
        return string.Join(";", hits.Take(n).Select(h => $"{h.Collider!.GetHashCode()}@{h.Distance:F3}"));
    }

    /// <summary>
    /// The hash codes are sorted, so only the set of colliders found is compared, not their order.
    /// </summary>
    private static string Overlaps(Func<Span<Collider>, int> query)
    {
        var found = new Collider[64];
        var n = query(found);
        return string.Join(";", found.Take(n).Select(c => c.GetHashCode()).Order());
    }

    /// <summary>
    /// Runs the query with the indexes, then without them, and expects equal text. The query is
    /// called twice, so it must not draw random numbers itself. The flag is static, and the finally
    /// block turns it on again even when the comparison throws.
    /// </summary>
    private static void AssertSame(Func<string> query)
    {
        PhysicsWorld.UseIndexes = true;
        var fast = query();
        PhysicsWorld.UseIndexes = false;
        try
        {
            Assert.Equal(query(), fast);
        }
        finally
        {
            PhysicsWorld.UseIndexes = true;
        }
    }

    /// <summary>
    /// Makes 5 to 59 random shapes, plus a flat ground and a hilly mesh. The random numbers are
    /// drawn in a fixed order, so adding or moving a draw changes the world that a seed gives.
    /// </summary>
    private static List<Collider> RandomWorld(System.Random rng)
    {
        var made = new List<Collider>();
        var count = rng.Next(5, 60);
        for (var i = 0; i < count; i++)
        {
            var at = RandomPoint(rng, 50f);
            var size = 0.2f + (float)rng.NextDouble() * 6f;
            var layer = rng.Next(0, 8);
            var rotation = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble() * 6, (float)rng.NextDouble() * 6, 0);
            // About one shape in four is a trigger sphere, so the queries meet triggers as well as
            // solid shapes.
            made.Add(rng.Next(4) switch
            {
                0 => Sphere(at, size, layer),
                1 => Box(at, new Vector3(size, size * 0.5f, size * 2f), rotation, layer),
                2 => Capsule(at, size * 0.3f, size * 2f, rng.Next(3), layer),
                _ => Sphere(at, size, layer, trigger: true),
            });
        }
        made.Add(Ground(120f, -10f));
        made.Add(Hills(rng, 100f, 12, -8f));
        return made;
    }

    /// <summary>
    /// X and Z lie within plus or minus spread and Y within a fifth of that. A spread of 50 gives
    /// heights from -10 to 10, which keeps the shapes near the ground meshes.
    /// </summary>
    private static Vector3 RandomPoint(System.Random rng, float spread) =>
        new(((float)rng.NextDouble() * 2 - 1) * spread, ((float)rng.NextDouble() * 2 - 1) * spread * 0.2f, ((float)rng.NextDouble() * 2 - 1) * spread);
}
