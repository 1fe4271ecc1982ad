using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The sample field's pond on its sloping ground: the water fills the hollow and the bank stands round it.</summary>
public sealed class FieldPondTests
{
    [Fact]
    public void The_ground_lies_under_the_water_across_the_middle_of_the_pond_and_above_it_round_the_rim()
    {
        var pond = FieldGround.Pond;
        var ground = FieldGround.Build();
        float Distance(System.Numerics.Vector3 v) => MathF.Sqrt((v.X - pond.X) * (v.X - pond.X) + (v.Z - pond.Z) * (v.Z - pond.Z));
        var middle = ground.Vertices.Where(v => Distance(v) <= pond.Radius * 0.55f).ToList();
        Assert.NotEmpty(middle);
        Assert.All(middle, v => Assert.True(v.Y < FieldSample.PondLevel - 0.5f,
            $"the pond's bed at {v.X},{v.Z} lies {v.Y - FieldSample.PondLevel:+0.00;-0.00} m against its water, which is not deep enough"));
        var round = ground.Vertices.Where(v => Distance(v) is var d && d >= pond.Radius && d < pond.Radius + FieldGround.CELL).ToList();
        Assert.NotEmpty(round);
        Assert.All(round, v => Assert.True(v.Y > FieldSample.PondLevel, $"the bank at {v.X},{v.Z} lies under the water"));
    }
}
