/*
 * Exercises particle systems from birth to drawn mesh: emission and playback first, then motion
 * and shapes, then the geometry the renderer writes. Emitter supplies a seeded system that gives
 * off nothing until a test sets a rate, adds bursts or calls Emit. Playback tests advance time
 * through the host, while most drawing tests call Emit and then PrepareFrame with no time passing,
 * so particles are still at their birthplace when the mesh is read. Expected counts follow from
 * rate, time and lifetime, with one particle of slack where a rate is sampled partway.
 */
using System.Numerics;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.Tests.Core;

namespace Hearth.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// The defaults describe a silent one-second system that does not loop. Fixed seeding makes
    /// random choices repeat from run to run.
    /// </summary>
    private static ParticleSystem Emitter(string name = "Sparks", float rate = 0f, float lifetime = 1f, bool loop = false, float duration = 1f)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.Main.Duration = duration;
        system.Main.Loop = loop;
        system.Main.StartLifetime = lifetime;
        system.Emission.RateOverTime = rate;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        return system;
    }

    [Fact]
    public void Rate_over_time_emits_the_expected_count_and_particles_die_at_the_end_of_their_life()
    {
        // Emission lasts 2 seconds and gives 20 * 2 = 40 particles. The last is born near second 2
        // and dies near second 12, so the final checks at 12.5 seconds find nothing left.
        var system = Emitter(rate: 20f, lifetime: 10f, duration: 2f);
        Host.RunFor(1.0);
        Assert.InRange(system.ParticleCount, 19, 21);
        Host.RunFor(1.5);
        Assert.Equal(40, system.ParticleCount);
        Assert.False(system.IsEmitting);
        // Emission has ended but particles remain, which is why an effect's life is asked about
        // separately from its emission.
        Assert.True(system.IsEffectAlive());
        Host.RunFor(10);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsEffectAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Bursts_fire_at_their_times_for_each_cycle_and_every_loop_and_the_count_is_capped()
    {
        var system = Emitter(lifetime: 100f, loop: true, duration: 1f);
        // With a 100 second lifetime nothing dies, so the count is a running total. Each loop adds
        // 5 at 0, then 3 at 0.5 and 3 at 0.7. That gives 5 at 0.25 seconds, 11 at 0.75, and 22 at
        // 1.75 after the second loop's bursts.
        system.Emission.SetBursts(new Burst(0f, 5), new Burst(0.5f, 3, 3, Cycles: 2, Interval: 0.2f));
        Host.RunFor(0.25);
        Assert.Equal(5, system.ParticleCount);
        Host.RunFor(0.5);
        Assert.Equal(11, system.ParticleCount);
        Host.RunFor(1.0);
        Assert.Equal(22, system.ParticleCount);

        // Three more loops would bring the total to 55, so holding at 25 shows the cap at work.
        system.Main.MaxParticles = 25;
        Host.RunFor(3.0);
        Assert.Equal(25, system.ParticleCount);
    }

    [Fact]
    public void Stopping_with_children_stops_their_emission_and_clearing_empties_them()
    {
        var parent = Emitter("Parent", rate: 50f, lifetime: 5f, loop: true);
        var child = Emitter("Child", rate: 50f, lifetime: 5f, loop: true);
        child.Transform.SetParent(parent.Transform, false);
        Host.RunFor(0.5);
        Assert.True(child.ParticleCount > 0);

        // Stop without arguments reaches children and leaves living particles alone. Lifetimes of
        // 5 seconds outlast this whole test, so an unchanged child count means no births rather
        // than births balanced by deaths.
        parent.Stop();
        var left = child.ParticleCount;
        Host.RunFor(0.5);
        Assert.False(child.IsEmitting);
        Assert.Equal(left, child.ParticleCount);
        Assert.True(parent.IsEffectAlive());

        parent.Play();
        Host.RunFor(0.2);
        // Only the parent is stopped and emptied here. The child, restarted by the parent's Play,
        // goes on emitting and keeps the effect alive when children are counted.
        parent.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, parent.ParticleCount);
        Assert.False(parent.IsEffectAlive(withChildren: false));
        Assert.True(parent.IsEffectAlive());
        Assert.True(child.IsEmitting);

        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsEffectAlive());
    }

    [Fact]
    public void Pause_freezes_particles_and_simulate_runs_ahead_and_leaves_the_system_paused()
    {
        var system = Emitter(rate: 10f, lifetime: 5f, loop: true);
        system.Main.StartSpeed = 2f;
        system.Shape.ShapeType = ParticleSystemShapeType.Box;
        // A box of no size puts births at one point, so a particle's position changes only through
        // its motion.
        system.Shape.BoxSize = Vector3.Zero;
        Host.RunFor(0.5);
        system.Pause();
        var count = system.ParticleCount;
        var first = system.Particles[0].Position;
        Host.RunFor(1.0);
        Assert.True(system.IsPaused);
        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(first, system.Particles[0].Position);

        // Simulate starts over instead of adding to what was there: 2 seconds at 10 a second give
        // 20, whereas keeping the earlier half second would give about 25.
        system.Simulate(2f);
        Assert.True(system.IsPaused);
        Assert.InRange(system.ParticleCount, 19, 21);
        // Play carries on from the simulated state, and another half second takes 20 to about 25.
        system.Play();
        Host.RunFor(0.5);
        Assert.InRange(system.ParticleCount, 24, 26);
    }

    [Fact]
    public void Prewarm_starts_full_and_playback_speed_scales_the_clock()
    {
        var warm = Emitter(rate: 10f, lifetime: 2f, loop: true, duration: 3f);
        // The system is emptied first and Prewarm is set before Play, so the particles counted
        // next can only come from the prewarmed start; no frame runs in between.
        warm.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        warm.Main.Prewarm = true;
        warm.Play();
        // A steady stream of 10 a second living 2 seconds each holds 20 at once.
        Assert.InRange(warm.ParticleCount, 19, 21);

        var fast = Emitter(rate: 10f, lifetime: 100f, loop: true);
        // One host second counts as three for this system, giving 10 * 3 = 30 particles.
        fast.Main.SimulationSpeed = 3f;
        Host.RunFor(1.0);
        Assert.InRange(fast.ParticleCount, 29, 31);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_emitter_while_local_ones_move_with_it_and_distance_emits()
    {
        var world = Emitter("World", lifetime: 10f);
        world.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        world.Main.StartSpeed = 0f;
        world.Emission.RateOverTime = 0f;
        world.Emission.RateOverDistance = 2f;
        var local = Emitter("Local", lifetime: 10f);
        local.Main.StartSpeed = 0f;
        // A frame passes at the starting position, so the later jump to X = 5 falls between two
        // frames.
        Host.StepFrames(1);
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.StepFrames(1);
        // Travelling 5 units at 2 particles a unit gives 10, plus the one emitted by hand.
        Assert.Equal(11, world.ParticleCount);
        Assert.Contains(world.Particles.ToArray(), p => p.Position.X < 1f);
        // A local particle's position is relative to its emitter, so it stays near zero although
        // the emitter went to X = 5.
        Assert.True(local.Particles[0].Position.X < 1f);
    }

    [Fact]
    public void Gravity_colour_size_and_velocity_over_life_shape_each_particle()
    {
        var system = Emitter(lifetime: 2f);
        system.Main.StartSpeed = 0f;
        system.Main.StartColor = new MinMaxGradient(Color.Red, Color.Red);
        system.Main.GravityModifier = 1f;
        // Without a shape the particle is born at the emitter's origin, so its position later is
        // movement alone.
        system.Shape.Enabled = false;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Color.White, Color.White.WithAlpha(0f)));
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, Hearth.Animation.AnimationCurve.Linear(0f, 1f, 1f, 3f));
        system.VelocityOverLifetime.Enabled = true;
        system.VelocityOverLifetime.X = 4f;
        system.Emit(1);
        // One second is half of the 2 second life. Alpha has faded from 1 to 0.5, size has grown
        // along the 1 to 3 line to 2, and a sideways speed of 4 has carried it to X = 4. Gravity
        // alone accounts for the drop of about 4.9.
        Host.RunFor(1.0);
        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Color.A, 1);
        Assert.Equal(1f, p.Color.R);
        Assert.Equal(2f, p.Size, 1);
        Assert.Equal(4f, p.Position.X, 1);
        Assert.InRange(p.Position.Y, -5.5f, -4.5f);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Sphere)]
    [InlineData(ParticleSystemShapeType.Hemisphere)]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Box)]
    [InlineData(ParticleSystemShapeType.Circle)]
    [InlineData(ParticleSystemShapeType.Edge)]
    [InlineData(ParticleSystemShapeType.Mesh)]
    public void Every_shape_births_particles_on_or_in_itself(ParticleSystemShapeType shape)
    {
        var system = Emitter(lifetime: 10f);
        // Zero speed and no host frames leave each particle exactly where its shape put it.
        system.Main.StartSpeed = 0f;
        system.Main.MaxParticles = 500;
        system.Shape.ShapeType = shape;
        system.Shape.Radius = 2f;
        system.Shape.BoxSize = new Vector3(2f, 4f, 6f);
        // The mesh is a flat 2 by 2 square at Y = 0, smaller than the radius and box set above, so
        // a mesh shape that used those sizes would fail its check.
        var plane = new Mesh("plane") { Vertices = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)] };
        plane.Triangles = [0, 1, 2, 0, 2, 3];
        system.Shape.Mesh = plane;
        system.Emit(500);
        foreach (var p in system.Particles)
        {
            var at = p.Position;
            // Radius is 2, with a thousandth allowed for rounding on round shapes. The box is
            // tested by half its size, the cone by its base disc at Z = 0, and the edge as a line
            // along X reaching the radius on either side.
            var inside = shape switch
            {
                ParticleSystemShapeType.Sphere => at.Length() <= 2.001f,
                ParticleSystemShapeType.Hemisphere => at.Length() <= 2.001f && at.Z >= 0f,
                ParticleSystemShapeType.Cone or ParticleSystemShapeType.Circle => at.Z == 0f && new Vector2(at.X, at.Y).Length() <= 2.001f,
                ParticleSystemShapeType.Box => MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 2f && MathF.Abs(at.Z) <= 3f,
                ParticleSystemShapeType.Edge => at.Y == 0f && at.Z == 0f && MathF.Abs(at.X) <= 2f,
                _ => at.Y == 0f && MathF.Abs(at.X) <= 1f && MathF.Abs(at.Z) <= 1f,
            };
            Assert.True(inside, $"{shape}: {at}");
        }
        // A shape that put all births at one point would pass the containment check, so most of
        // the 500 positions must also differ.
        var spread = system.Particles.ToArray().Select(p => p.Position).Distinct().Count();
        Assert.True(spread > 400);
    }

    [Fact]
    public void The_renderer_writes_a_camera_facing_quad_per_particle_without_growing_its_buffers()
    {
        var system = Emitter(lifetime: 10f);
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = 2f;
        system.Shape.Enabled = false;
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        // An opaque texture keeps the plain four-cornered quad. The renderer's own round dot would
        // give eight corners per particle and upset the vertex slice and counts below.
        renderer.SharedMaterial = Look(Square());
        system.Emit(3);
        renderer.PrepareFrame();
        var mesh = renderer.DrawnMesh!;
        var quad = mesh.Vertices[..4];
        Assert.All(quad, v => Assert.Equal(0f, v.Z, 4));
        Assert.Equal(2f, Vector3.Distance(quad[0], quad[3]), 3);
        // Holds the index array itself, so the check after the second Emit proves that it was
        // reused and not rebuilt.
        var version = mesh.Triangles;
        system.Emit(3);
        renderer.PrepareFrame();
        Assert.Same(version, mesh.Triangles);
        // The buffer has room for 1000 quads of two triangles each although only six particles are
        // alive.
        Assert.Equal(1000 * 2, mesh.TriangleCount);
        // Only the live particles' quads are drawn; the rest of the buffer is left out, not collapsed and drawn.
        Assert.Equal((6 * 2, 6 * 4), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
        system.Clear();
        renderer.PrepareFrame();
        Assert.Equal((0, 0), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
        Assert.False(renderer.CastShadows);
    }

    [Fact]
    public void Stretched_particles_are_drawn_out_along_their_speed_and_stay_inside_their_bounds()
    {
        var system = Emitter(lifetime: 10f);
        system.Main.StartSpeed = 4f;
        system.Main.StartSize = 1f;
        system.Shape.Enabled = false;
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.LengthScale = 1f;
        renderer.VelocityScale = 0.5f;
        // The particle leaves along the emitter's forward axis; a quarter turn makes that run
        // across the view, where the full stretch can be seen.
        system.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        system.Emit(1);
        renderer.PrepareFrame();
        var quad = renderer.DrawnMesh!.Vertices[..4];
        var length = Vector3.Distance(quad[0], quad[1]);
        // Size 1 times the length scale, plus speed 4 times 0.5, gives a length of 3. Corners 0
        // and 1 lie along the motion.
        Assert.Equal(1f + 4f * 0.5f, length, 3);
        Assert.Equal(0f, (quad[1] - quad[0]).Z, 3);
        var bounds = renderer.Bounds;
        Assert.All(quad, v => Assert.True(Vector3.Abs(v - bounds.Center).X <= bounds.Extents.X + 1e-3f));
    }
    [Fact]
    public void Flat_quads_lie_level_just_above_their_particles_and_face_up_whichever_way_the_camera_looks()
    {
        var camera = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        // The camera is tilted and turned so that a quad which followed it would neither lie level
        // nor keep the expected side direction.
        camera.Transform.EulerAngles = new Vector3(35f, 60f, 0f);
        var system = Emitter(lifetime: 10f);
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = 2f;
        system.Main.StartRotation = 30f;
        system.Shape.Enabled = false;
        system.Transform.Position = new Vector3(1f, 2f, 3f);
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = Look(Square());
        renderer.RenderMode = ParticleSystemRenderMode.Horizontal;
        renderer.FlatLift = 0.05f;
        system.Emit(1);
        renderer.PrepareFrame();
        var mesh = renderer.DrawnMesh!;
        var quad = mesh.Vertices[..4];
        // The particle sits at height 2 and FlatLift raises its quad by 0.05.
        Assert.All(quad, v => Assert.Equal(2.05f, v.Y, 4));
        Assert.True(Vector3.Distance(new Vector3(1f, 2.05f, 3f), (quad[0] + quad[2]) * 0.5f) < 1e-4f, "the quad is not centred over its particle");
        Assert.Equal(2f, Vector3.Distance(quad[0], quad[3]), 3);
        // Its sides turn with the particle about the vertical, not with the camera.
        var side = Vector3.Normalize(quad[3] - quad[0]);
        // The start rotation of 30 degrees is pi / 6, so the side points to about (0.866, 0, 0.5).
        Assert.Equal(MathF.Cos(MathF.PI / 6f), side.X, 3);
        Assert.Equal(MathF.Sin(MathF.PI / 6f), side.Z, 3);
        for (var t = 0; t < mesh.DrawnTriangleCount; t++)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t * 3]], mesh.Vertices[mesh.Triangles[t * 3 + 1]], mesh.Vertices[mesh.Triangles[t * 3 + 2]]);
            // A level triangle's normal is vertical, so a positive Y is enough to show that it
            // faces up.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {t} of a flat quad faces down");
        }
    }

    /// <summary>
    /// Stretched quads are laid along the motion, so reversing it could reverse the winding. The
    /// cases send particles both ways along the horizontal, both ways along the vertical and once
    /// at a slant.
    /// </summary>
    [Theory]
    [InlineData(ParticleSystemRenderMode.Billboard, 0f, 90f)]
    [InlineData(ParticleSystemRenderMode.Stretch, 0f, 90f)]
    [InlineData(ParticleSystemRenderMode.Stretch, 0f, -90f)]
    [InlineData(ParticleSystemRenderMode.Stretch, 90f, 0f)]
    [InlineData(ParticleSystemRenderMode.Stretch, -90f, 0f)]
    [InlineData(ParticleSystemRenderMode.Stretch, 30f, 45f)]
    public void Every_quad_winds_clockwise_towards_the_camera_whichever_way_it_moves(ParticleSystemRenderMode mode, float pitch, float yaw)
    {
        var system = Emitter(lifetime: 10f);
        system.Main.StartSpeed = 3f;
        system.Shape.Enabled = false;
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        renderer.RenderMode = mode;
        system.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        system.Emit(1);
        renderer.PrepareFrame();
        var mesh = renderer.DrawnMesh!;
        var v = mesh.Vertices;
        // Seen from a camera looking down +Z, a clockwise triangle's normal points back at it.
        Assert.True(mesh.DrawnTriangleCount >= 2);
        // The loop would pass with nothing drawn, hence the count check before it.
        for (var t = 0; t < mesh.DrawnTriangleCount; t++)
        {
            var (a, b, c) = (v[mesh.Triangles[t * 3]], v[mesh.Triangles[t * 3 + 1]], v[mesh.Triangles[t * 3 + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0f, $"triangle {t} of a {mode} quad faces away from the camera");
        }
    }

    /// <summary>
    /// Fully opaque out to its rim, so there are no transparent corners to cut away.
    /// </summary>
    private static CpuTexture Square()
    {
        var texture = new CpuTexture(8, 8);
        texture.Fill(new Color32(255, 255, 255, 255));
        return texture;
    }

    private static Material Look(Texture texture) => new(Shader.Find("Hearth/WorldText")!, "Look") { MainTexture = texture };

    /// <summary>The texture's alpha at (u, v) as the device samples it: bilinear between texel centres, clamped at the rim.</summary>
    private static float Sampled(CpuTexture texture, float u, float v)
    {
        // Texel centres lie at half steps. With a width of 8, u = 0.5 becomes 3.5, an even blend
        // of texels 3 and 4; u = 0 becomes -0.5, whose left neighbour -1 is clamped to texel 0.
        float s = u * texture.Width - 0.5f, t = v * texture.Height - 0.5f;
        int x0 = (int)MathF.Floor(s), y0 = (int)MathF.Floor(t);
        float fx = s - x0, fy = t - y0;
        float At(int x, int y) => texture.GetPixel(Math.Clamp(x, 0, texture.Width - 1), Math.Clamp(y, 0, texture.Height - 1)).A / 255f;
        return (At(x0, y0) * (1f - fx) + At(x0 + 1, y0) * fx) * (1f - fy) + (At(x0, y0 + 1) * (1f - fx) + At(x0 + 1, y0 + 1) * fx) * fy;
    }

    /// <summary>
    /// Trimming must remove area without hiding visible texels, so the test measures the outline,
    /// samples the texture outside it, and then confirms that cases where trimming does not apply
    /// go back to four corners.
    /// </summary>
    [Fact]
    public void A_round_dot_is_drawn_as_a_square_cut_at_its_transparent_corners_and_other_shapes_keep_their_quads()
    {
        var system = Emitter(lifetime: 10f);
        system.Main.StartSpeed = 2f;
        system.Main.StartSize = 2f;
        system.Main.StartRotation = 30f;
        system.Shape.Enabled = false;
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        system.Emit(2);
        renderer.PrepareFrame();
        var mesh = renderer.DrawnMesh!;
        // An octagon takes 8 vertices and 6 triangles, for each of two particles.
        Assert.Equal((2 * 6, 2 * 8), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
        // The octagon covers the dot's every visible texel and leaves out a good part of the square.
        var area = 0f;
        // The first six triangles belong to the first particle. The full square is 2 * 2 = 4, so
        // the octagon must cover between 2.4 and 3.6.
        for (var t = 0; t < 6; t++)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t * 3]], mesh.Vertices[mesh.Triangles[t * 3 + 1]], mesh.Vertices[mesh.Triangles[t * 3 + 2]]);
            area += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        Assert.InRange(area, 0.6f * 4f, 0.9f * 4f);
        // No material was assigned, so this is the dot the renderer supplies by itself.
        var dot = (CpuTexture)renderer.SharedMaterial!.MainTexture!;
        var uv = mesh.Uv[..8];
        // Walks a 65 by 65 grid across the texture, rims included.
        for (var j = 0; j <= 64; j++)
        {
            for (var i = 0; i <= 64; i++)
            {
                var p = new Vector2(i / 64f, j / 64f);
                var inside = true;
                for (var k = 0; k < 8; k++)
                {
                    var (from, to) = (uv[k], uv[(k + 1) % 8]);
                    var edge = to - from;
                    // The corners run clockwise in texture space, so a point inside has a cross
                    // product of zero or less against each edge. The small tolerance counts points
                    // on an edge as inside.
                    inside &= edge.X * (p.Y - from.Y) - edge.Y * (p.X - from.X) <= 1e-5f;
                }
                if (!inside)
                    Assert.True(Sampled(dot, p.X, p.Y) < 1f / 255f, $"the cut corner at {p} hides a visible part of the dot");
            }
        }
        // Each corner still lies where the texture puts it: on the square turned with the particle.
        var centre = (mesh.Vertices[0] + mesh.Vertices[4]) * 0.5f;
        // In coordinates from -1 to 1 a corner on the square's rim has its larger component equal
        // to 1; a texture point of (1, 0.8) becomes (1, 0.6).
        for (var k = 0; k < 8; k++)
        {
            var local = (uv[k] - new Vector2(0.5f)) * 2f;
            Assert.Equal(1f, MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y)), 4);
        }
        // Half the side is 1 and corner 0 lies on a left or right side, so its distance from the
        // centre is the root of 1 plus its height squared. A texture height of 0.8 gives 0.6 and a
        // distance of about 1.17.
        Assert.Equal(MathF.Sqrt(1f + MathF.Pow(mesh.Uv[0].Y * 2f - 1f, 2f)), Vector3.Distance(centre, mesh.Vertices[0]), 3);

        // Streaks, opaque squares and textures tiled across the quad keep the whole quad.
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        // The mesh captured earlier is read again after each PrepareFrame, which relies on the
        // renderer refilling the same mesh object when mode or material changes.
        renderer.PrepareFrame();
        Assert.Equal((2 * 2, 2 * 4), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
        renderer.RenderMode = ParticleSystemRenderMode.Billboard;
        renderer.SharedMaterial = Look(Square());
        renderer.PrepareFrame();
        Assert.Equal((2 * 2, 2 * 4), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
        renderer.SharedMaterial = Look(dot);
        // With the dot repeated twice each way, the quad's corners no longer match one dot's
        // transparent corners, so the outline found for a single dot does not fit.
        renderer.SharedMaterial.MainTextureScale = new Vector2(2f, 2f);
        renderer.PrepareFrame();
        Assert.Equal((2 * 2, 2 * 4), (mesh.DrawnTriangleCount, mesh.DrawnVertexCount));
    }
}
