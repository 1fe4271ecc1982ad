using Hearth.Animation;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The spider: two sets of four legs stepping in turn (the first and third on the left with the second and fourth on
/// the right), a rearing stab of the forelegs and fangs, a sting of the raised abdomen, and a curl-up death.
/// </summary>
internal sealed class EightLegMotion(MonsterRig rig) : BodyMotion(rig)
{
    private const string Body = MonsterAnimator.Body;

    private static readonly string[] Legs = MonsterRig.SpiderLegs;

    /// <summary>Left legs turn their feet forward with a positive yaw and raise them with a negative roll; right legs the reverse.</summary>
    private static float Side(int leg) => leg < 4 ? 1f : -1f;

    private static bool FirstSet(int leg) => leg is 0 or 2 or 5 or 7;

    public override AnimationClip Idle(string name)
    {
        var clip = Loop(name, 2f)
            .Turn("Abdomen", "x", (0f, 0f), (0.5f, 4f), (1f, 0f))
            .Turn("Fangs", "x", (0f, 0f), (0.2f, -10f), (0.3f, 0f), (0.6f, -8f), (0.7f, 0f), (1f, 0f));
        for (var i = 0; i < Legs.Length; i++)
            clip.Swing(Legs[i], "y", 3f, late: i % 3 == 0);
        clip.Turn("Leg1L", "z", (0f, 0f), (0.4f, -12f), (0.55f, 0f), (1f, 0f))
            .Turn("Leg1R", "z", (0f, 0f), (0.5f, 0f), (0.85f, 12f), (1f, 0f));
        Breath(clip);
        return clip.Clip;
    }

    public override AnimationClip Gait(string name, float length, bool run)
    {
        float reach = run ? 26f : 16f, lift = run ? 22f : 14f;
        var clip = Loop(name, length).Steps()
            .Shift("y", (0f, 0f), (0.25f, run ? 0.05f : 0.025f), (0.5f, 0f), (0.75f, run ? 0.05f : 0.025f), (1f, 0f))
            .Swing("Abdomen", "y", run ? 6f : 4f)
            .Turn("Abdomen", "x", (0f, 0f), (0.25f, 3f), (0.5f, 0f), (0.75f, 3f), (1f, 0f));
        for (var i = 0; i < Legs.Length; i++)
        {
            var s = Side(i);
            // The set swings forward lifted through the first half of its cycle and pushes back planted in the other.
            if (FirstSet(i))
                clip.Turn(Legs[i], "y", (0f, -reach * s), (0.5f, reach * s), (1f, -reach * s))
                    .Turn(Legs[i], "z", (0f, 0f), (0.25f, -lift * s), (0.5f, 0f), (1f, 0f));
            else
                clip.Turn(Legs[i], "y", (0f, reach * s), (0.5f, -reach * s), (1f, reach * s))
                    .Turn(Legs[i], "z", (0f, 0f), (0.5f, 0f), (0.75f, -lift * s), (1f, 0f));
        }
        return clip.Clip;
    }

    public override AnimationClip Attack(string name, float length, int move, float power)
    {
        var clip = Once(name, length).Blow();
        if (move % 2 == 1)
        {
            // The stab: rear back on the hind legs with the forelegs raised, then drive them and the fangs down.
            clip.Turn(Body, "x", (0f, 0f), (0.33f, -26f * power), (0.45f, 10f), (0.62f, 12f), (1f, 0f))
                .Shift("z", (0f, 0f), (0.33f, -0.18f), (0.45f, 0.4f * power), (0.62f, 0.44f * power), (1f, 0f))
                .Shift("y", (0f, 0f), (0.33f, 0.12f), (0.45f, -0.04f), (1f, 0f))
                .Turn("Fangs", "x", (0f, 0f), (0.33f, -30f), (0.45f, 22f), (0.62f, 18f), (1f, 0f));
            foreach (var (leg, s) in new[] { ("Leg1L", 1f), ("Leg1R", -1f), ("Leg2L", 0.5f), ("Leg2R", -0.5f) })
                clip.Turn(leg, "z", (0f, 0f), (0.33f, -55f * s), (0.45f, 12f * s), (0.62f, 14f * s), (1f, 0f))
                    .Turn(leg, "y", (0f, 0f), (0.33f, 20f * s), (0.45f, 28f * s), (1f, 0f));
        }
        else
        {
            // The sting: the abdomen swung up over the back, then whipped forward under a lunge.
            clip.Turn("Abdomen", "x", (0f, 0f), (0.33f, 48f), (0.45f, -22f), (0.62f, -26f), (1f, 0f))
                .Turn(Body, "x", (0f, 0f), (0.33f, 8f), (0.45f, 14f), (0.62f, 16f), (1f, 0f))
                .Shift("z", (0f, 0f), (0.33f, -0.12f), (0.45f, 0.3f * power), (0.62f, 0.34f * power), (1f, 0f))
                .Turn("Fangs", "x", (0f, 0f), (0.33f, -18f), (0.45f, 10f), (1f, 0f));
            foreach (var (leg, s) in new[] { ("Leg4L", 1f), ("Leg4R", -1f), ("Leg3L", 1f), ("Leg3R", -1f) })
                clip.Turn(leg, "y", (0f, 0f), (0.33f, 14f * s), (0.45f, -18f * s), (1f, 0f));
        }
        return clip.Clip;
    }

    public override AnimationClip Hit(string name, float length)
    {
        var clip = Once(name, length)
            .Shift("z", (0f, 0f), (0.2f, -0.2f), (1f, 0f))
            .Shift("y", (0f, 0f), (0.2f, -0.06f), (1f, 0f))
            .Turn(Body, "x", (0f, 0f), (0.2f, -14f), (0.55f, 3f), (1f, 0f))
            .Turn("Abdomen", "x", (0f, 0f), (0.2f, -14f), (1f, 0f))
            .Turn("Fangs", "x", (0f, 0f), (0.2f, -24f), (1f, 0f));
        for (var i = 0; i < Legs.Length; i++)
            clip.Turn(Legs[i], "z", (0f, 0f), (0.2f, -18f * Side(i)), (1f, 0f));
        return clip.Clip;
    }

    public override AnimationClip Dazed(string name)
    {
        var clip = Loop(name, 1.2f)
            .Turn(Body, "z", (0f, 0f), (0.25f, 7f), (0.5f, 0f), (0.75f, -7f), (1f, 0f))
            .Turn("Fangs", "x", (0f, -12f), (1f, -12f));
        for (var i = 0; i < Legs.Length; i++)
            clip.Swing(Legs[i], "z", 8f * Side(i), late: i % 2 == 0);
        return clip.Clip;
    }

    public override AnimationClip Die(string name, float length)
    {
        // It rears and rolls over onto its back, where the ground holds it.
        var clip = Held(name, length)
            .Event(0f, "OnDieStart")
            .Turn(Body, "z", (0f, 0f), (0.3f, -10f), (1f, 170f))
            .Shift("y", (0f, 0f), (0.3f, 0.08f), (1f, 0f))
            .Turn("Abdomen", "x", (0f, 0f), (0.3f, 20f), (1f, -16f))
            .Turn("Fangs", "x", (0f, 0f), (0.3f, -30f), (1f, 10f));
        // The legs thrash once, then curl in over the upturned belly.
        for (var i = 0; i < Legs.Length; i++)
            clip.Turn(Legs[i], "z", (0f, 0f), (0.3f, -30f * Side(i)), (1f, 48f * Side(i)))
                .Turn(Legs[i], "y", (0f, 0f), (1f, (i % 4 < 2 ? -14f : 14f) * Side(i)));
        return clip.Clip;
    }

    public override AnimationClip Roar(string name, float length)
    {
        var clip = Once(name, length)
            .Turn(Body, "x", (0f, 0f), (0.25f, -22f), (0.75f, -20f), (1f, 0f))
            .Shift("y", (0f, 0f), (0.25f, 0.1f), (0.75f, 0.1f), (1f, 0f))
            .Turn("Abdomen", "x", (0f, 0f), (0.25f, 30f), (0.75f, 28f), (1f, 0f))
            .Turn("Fangs", "x", (0f, 0f), (0.25f, -30f), (0.4f, -10f), (0.55f, -30f), (0.75f, -20f), (1f, 0f));
        foreach (var (leg, s) in new[] { ("Leg1L", 1f), ("Leg1R", -1f), ("Leg2L", 1f), ("Leg2R", -1f) })
            clip.Turn(leg, "z", (0f, 0f), (0.25f, -50f * s), (0.45f, -40f * s), (0.6f, -52f * s), (0.75f, -46f * s), (1f, 0f));
        return clip.Clip;
    }
}
