/*
 * Builds the ground, shore and water meshes directly, with no engine or loaded scene, and compares
 * their vertices and facets with the water levels of the pond and river. Each test picks its
 * vertices or facets by their place or height, then checks height or colour. Since a check over an
 * empty selection would pass, the tests also demand that enough was found.
 */
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The sample field's pond and river on its sloping ground: the water fills the hollow and the channel, and the banks
/// stand round them.
/// </summary>
public sealed class FieldPondTests
{
    [Fact]
    public void The_ground_lies_under_the_water_across_the_middle_of_the_pond_and_above_it_round_the_rim()
    {
        var pond = FieldGround.Pond;
        var ground = FieldGround.Build();
        // Measured on the ground plane only, so that a vertex's height does not affect which ring
        // it falls in.
        float Distance(System.Numerics.Vector3 v) => MathF.Sqrt((v.X - pond.X) * (v.X - pond.X) + (v.Z - pond.Z) * (v.Z - pond.Z));
        var middle = ground.Vertices.Where(v => Distance(v) <= pond.Radius * 0.55f).ToList();
        Assert.NotEmpty(middle);
        Assert.All(middle, v => Assert.True(v.Y < FieldSample.PondLevel - 0.5f,
            $"the pond's bed at {v.X},{v.Z} lies {v.Y - FieldSample.PondLevel:+0.00;-0.00} m against its water, which is not deep enough"));
        // A ring one grid cell wide just outside the rim; ground farther out may slope below the
        // water's level.
        var round = ground.Vertices.Where(v => Distance(v) is var d && d >= pond.Radius && d < pond.Radius + FieldGround.CELL).ToList();
        Assert.NotEmpty(round);
        Assert.All(round, v => Assert.True(v.Y > FieldSample.PondLevel, $"the bank at {v.X},{v.Z} lies under the water"));
    }

    [Fact]
    public void The_ponds_bed_is_sand_under_its_shallows_and_a_wet_line_and_pale_shore_ring_its_water()
    {
        var pond = FieldGround.Pond;
        var palette = FieldGround.Grass;
        var ground = FieldGround.Build();
        int shallows = 0, wet = 0, shore = 0;
        for (var t = 0; t < ground.Triangles.Length; t += 3)
        {
            var corners = new[] { ground.Vertices[ground.Triangles[t]], ground.Vertices[ground.Triangles[t + 1]], ground.Vertices[ground.Triangles[t + 2]] };
            var middle = (corners[0] + corners[1] + corners[2]) / 3f;
            if (!pond.Holds(middle.X, middle.Z))
                continue;
            // A facet is sorted by its highest and lowest corners relative to the water. Top 0.25
            // and low -0.1 puts it on the wet line, top 0.5 and low 0.1 on the shore; one that
            // fits no band, such as top 0.05 and low -0.2, is not checked.
            float top = corners.Max(c => c.Y) - pond.Level, low = corners.Min(c => c.Y) - pond.Level;
            // The colour at the facet's first corner stands for the whole facet.
            var colour = ground.Colors[ground.Triangles[t]];
            if (top is > -0.35f and < -0.1f)
            {
                shallows++;
                // The bed need only be nearer to the sand than to the silt, so shades between the
                // two are allowed.
                Assert.True(Distance(colour, palette.Bed!.Value) < Distance(colour, palette.Deep!.Value),
                    $"the pond's bed {-top:0.00} m under its water at {middle.X:0.0},{middle.Z:0.0} is painted {colour}, nearer its deep silt than its sand");
            }
            else if (top >= 0.1f && low < 0.04f)
            {
                wet++;
                Assert.Equal(palette.Wet, colour);
            }
            else if (low is >= 0.04f and < 0.3f)
            {
                shore++;
                // The allowance of 21 is the sum over three channels, 7 for each on average.
                Assert.True(Distance(colour, palette.Shore!.Value) <= 3 * 7, $"the shore at {middle.X:0.0},{middle.Z:0.0} is painted {colour}");
            }
        }
        // Without these counts the test would pass even if no facet fell into a band.
        Assert.True(shallows >= 4 && wet >= 16 && shore >= 8, $"{shallows} shallow facets, {wet} on the wet line, {shore} on the shore");
    }

    [Fact]
    public void The_shore_ring_dips_under_the_water_all_round_and_lies_over_the_bank_so_no_ground_shows_through_it()
    {
        var pond = FieldGround.Pond;
        var shore = FieldGround.Shore("shore", FieldGround.Grass, pond, FieldRiver.Pressed);
        // Takes the same pond and river pressing as the shore was built with; otherwise the two
        // surfaces would not be comparable.
        float Ground(float x, float z) => FieldGround.SurfaceHeight(x, z, pond, FieldRiver.Pressed);
        int under = 0, over = 0;
        for (var t = 0; t < shore.Triangles.Length; t += 3)
        {
            // The shore's vertices are relative to the pond's centre in x and z, while their
            // heights are already the field's.
            var corners = new[] { shore.Vertices[shore.Triangles[t]], shore.Vertices[shore.Triangles[t + 1]], shore.Vertices[shore.Triangles[t + 2]] }
                .Select(c => c + new System.Numerics.Vector3(pond.X, 0f, pond.Z)).ToArray();
            // Each facet's middle and the middles of its sides, where a crease of the ground between its corners would rise through it.
            // Under the water it may sink into its bed, which is all the water shows below it.
            foreach (var p in new[] { (corners[0] + corners[1] + corners[2]) / 3f, (corners[0] + corners[1]) / 2f, (corners[1] + corners[2]) / 2f, (corners[0] + corners[2]) / 2f }
                .Where(p => p.Y > pond.Level))
                Assert.True(p.Y > Ground(p.X, p.Z) + 0.01f, $"the ground rises through the shore at {p.X:0.00},{p.Z:0.00}: {p.Y - pond.Level:0.000} over the water, the ground {Ground(p.X, p.Z) - pond.Level:0.000}; corners {string.Join(" ", corners.Select(c => $"{c.X:0.00},{c.Z:0.00},{c.Y - pond.Level:0.000}"))}");
            // Only facets wholly under the water count here, and below only those wholly more than
            // 0.3 m above it; those between count for neither.
            if (corners.Max(c => c.Y) < pond.Level)
                under++;
            if (corners.Min(c => c.Y) > pond.Level + 0.3f)
                over++;
        }
        // Each of the ring's sides reaches from under the water up onto the bank.
        Assert.True(under >= 96 && over >= 96, $"{under} facets of the shore under the water, {over} on the bank");
    }

    /// <summary>
    /// Sums the differences of the three colour channels and ignores alpha: (10,20,30) against
    /// (13,18,30) gives 5.
    /// </summary>
    private static int Distance(Hearth.Color32 a, Hearth.Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [Fact]
    public void The_rivers_bed_lies_under_its_water_along_its_whole_course_and_its_banks_above_it()
    {
        var ground = FieldGround.Build();
        var bed = ground.Vertices.Where(v => FieldRiver.Distance(v.X, v.Z) <= FieldRiver.BED_HALF_WIDTH).ToList();
        Assert.True(bed.Count > 30);
        Assert.All(bed, v => Assert.True(v.Y < FieldRiver.Level - 0.5f,
            $"the river's bed at {v.X},{v.Z} lies {v.Y - FieldRiver.Level:+0.00;-0.00} m against its water, which is not deep enough"));
        // The strip one cell wide beyond the channel's edge, on both sides of the river.
        var banks = ground.Vertices.Where(v => FieldRiver.Distance(v.X, v.Z) is var d && d >= FieldRiver.CHANNEL_HALF_WIDTH && d < FieldRiver.CHANNEL_HALF_WIDTH + FieldGround.CELL).ToList();
        Assert.True(banks.Count > 30);
        Assert.All(banks, v => Assert.True(v.Y > FieldRiver.Level + 0.1f, $"the river's bank at {v.X},{v.Z} lies under its water"));
        // The water reaches under the banks on both sides, so no dry strip shows between its edge and the bank.
        var water = FieldRiver.Water();
        // Vertices within a metre of the field's border are left out, where the water simply ends.
        // Those within 0.1 m of the river's middle line are excused from lying under ground, as
        // they belong over the bed.
        Assert.All(water.Vertices.Where(v => MathF.Abs(v.X) < FieldGround.HALF_SIZE - 1f), v =>
            Assert.True(FieldGround.SurfaceHeight(v.X, v.Z, null, FieldRiver.Pressed) > FieldRiver.Level || FieldRiver.Distance(v.X, v.Z) < 0.1f,
                $"the water's edge at {v.X},{v.Z} hangs over lower ground"));
    }
}
