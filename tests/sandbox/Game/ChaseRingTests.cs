using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>Where chasing monsters stop round their target: at their reach, on their own side, apart from each other.</summary>
public sealed class ChaseRingTests
{
    private const uint Target = 7;

    // The field wolf, whose first attack reaches 3 m, placed at 40, 35.
    private const int Wolf = 2001;

    private static Pos3D At(float x, float z) => new() { fX = x, fY = 0, fZ = z };

    public static TheoryData<string, (float X, float Z)[], (float X, float Z)[], (float X, float Z)[]> Rings => new()
    {
        { "one chaser", [(40, 35)], [(36, 35)], [(39, 35)] },
        // The second and third come from the first's side and take the free bearings 60° this way and that.
        { "three chasers of one target", [(40, 35), (41, 35), (40, 35)], [(36, 35)], [(39, 35), (37.5f, 37.598f), (37.5f, 32.402f)] },
        // After the first stop at 39, 35 the target steps 4 m north: the wolf stays on its side, towards 3, -4.
        { "a target that moves", [(40, 35)], [(36, 35), (36, 39)], [(37.8f, 36.6f)] },
        // Nothing to tell its side by but its home, east of the target.
        { "a chaser on its target's spot", [(36, 35)], [(36, 35)], [(39, 35)] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void ChasersStopAtTheirReachOnTheirOwnSideRoundTheTarget(string _, (float X, float Z)[] chasers,
        (float X, float Z)[] targetSteps, (float X, float Z)[] expected)
    {
        var room = new FieldRoom(1, SandboxRules.FIRST_MAP_EMPIRE);
        var roamers = chasers.Select((at, i) => new Roamer((uint)(100 + i), new RoamerPlacement((uint)i, Wolf, At(40, 35), 2, 100, 0), room.MapIndex)
        {
            Position = At(at.X, at.Z),
        }).ToList();
        room.Roamers.AddRange(roamers);
        foreach (var step in targetSteps)
        {
            foreach (var roamer in roamers)
            {
                roamer.TargetActorId = Target;
                roamer.Position = ChaseRing.StandPoint(room, roamer, Target, At(step.X, step.Z));
            }
        }
        var last = targetSteps[^1];
        for (int i = 0; i < roamers.Count; i++)
        {
            var stand = roamers[i].Position;
            Assert.Equal(expected[i].X, stand.fX, 0.01f);
            Assert.Equal(expected[i].Z, stand.fZ, 0.01f);
            Assert.Equal(3f, CombatReferee.Distance(stand, At(last.X, last.Z)), 0.01f);
        }
    }

    [Fact]
    public void OnlyLiveChasersOfTheSameTargetTakeABearing()
    {
        var room = new FieldRoom(1, SandboxRules.FIRST_MAP_EMPIRE);
        Roamer Add(uint id, uint target, uint hp) => new(id, new RoamerPlacement(id, Wolf, At(40, 35), 2, 100, 0), room.MapIndex)
        {
            TargetActorId = target,
            ChaseBearing = 0,
            Hp = hp,
        };
        room.Roamers.AddRange([Add(1, Target + 1, 100), Add(2, Target, 0)]);
        var chaser = Add(3, Target, 100);
        room.Roamers.Add(chaser);
        var stand = ChaseRing.StandPoint(room, chaser, Target, At(36, 35));
        Assert.Equal((39f, 35f), (stand.fX, stand.fZ));
    }
}
