using Hearth.Animation;
using Ostrel.Content.Characters;
using static Ostrel.Content.Clips.CharacterClips;

namespace Ostrel.Content.Clips;

/// <summary>
/// Each class's own blows, which its weapons' clip container dresses the character with: the greatsword chops from over
/// the shoulder and lunges, the spear thrusts past the shield, the staff points its orb, the bow is drawn and loosed,
/// the hammer comes down from overhead and the twin blades cut one after the other, or crossing together. Every blow
/// winds up, strikes forward through the target with the weapon leading (turned about its grip by the wrist) and
/// recovers; the skills swing wider and lower. The magician glides in its evade, its legs within the robe.
/// </summary>
public static class ClassClips
{
    /// <summary>The clip slots a class's container fills, and the length of each (the shared state machine's own).</summary>
    private static readonly (string State, float Length)[] Blows =
    [
        ("Attack", 0.8f), ("Attack2", 0.9f), ("Attack3", 1.0f), ("Attack4", 1.1f),
        ("Skill01", 1.2f), ("Skill02", 1.2f), ("Skill03", 1.2f), ("Skill04", 1.2f), ("Skill05", 1.2f),
        ("SpecialSkill01", 1.6f), ("SpecialSkill02", 1.6f), ("Specialize01", 1.2f), ("Specialize02", 1.2f),
        ("IntroSkill", 1.2f), ("SkillFury", 1.2f),
    ];

    /// <summary>The class's clips, each named after the state whose slot it fills.</summary>
    public static IReadOnlyList<AnimationClip> For(ClassLook.Gear kit)
    {
        var clips = new List<AnimationClip>();
        foreach (var (state, length) in Blows)
        {
            var kind = state switch
            {
                "Attack" or "Attack3" => Kind.First,
                "Attack2" or "Attack4" => Kind.Second,
                "Skill02" => Kind.Sweep,
                _ => Kind.Heavy,
            };
            clips.Add(Blow(state, length, Poses(kit, kind)));
        }
        if (kit == ClassLook.Gear.RobeAndStaff)
            clips.Add(Glide("Evade", 0.5f));
        return clips;
    }

    private enum Kind
    {
        First,
        Second,
        Heavy,
        Sweep,
    }

    private static Key[] Poses(ClassLook.Gear kit, Kind kind) => (kit, kind) switch
    {
        (ClassLook.Gear.Greatsword, Kind.Second) => Lunge,
        (ClassLook.Gear.Greatsword, Kind.Sweep) => Sweep(new Turn(ArmR, -85f, 0f, 20f), new Turn(HandR, 120f)),
        (ClassLook.Gear.Greatsword, _) => Chop(kind == Kind.Heavy),
        (ClassLook.Gear.ShieldAndSpear, Kind.Second) => ShieldBash,
        (ClassLook.Gear.ShieldAndSpear, Kind.Sweep) => Sweep(new Turn(ArmR, -85f, 0f, 20f), new Turn(HandR, 170f)),
        (ClassLook.Gear.ShieldAndSpear, _) => Thrust(kind == Kind.Heavy),
        (ClassLook.Gear.RobeAndStaff, Kind.Second) => Palm,
        (ClassLook.Gear.RobeAndStaff, _) => Point(kind != Kind.First),
        (ClassLook.Gear.BowAndQuiver, _) => Shot(kind != Kind.First),
        (ClassLook.Gear.Hammer, Kind.Second) => HammerSwing,
        (ClassLook.Gear.Hammer, Kind.Sweep) => Sweep(new Turn(ArmR, -85f, 0f, 20f), new Turn(HandR, -10f)),
        (ClassLook.Gear.Hammer, _) => Smash(kind == Kind.Heavy),
        (ClassLook.Gear.TwinBlades, Kind.Second) => Cut(left: true),
        (ClassLook.Gear.TwinBlades, Kind.Heavy) => Cross,
        (ClassLook.Gear.TwinBlades, Kind.Sweep) => Sweep(new Turn(ArmR, -80f, 0f, 35f), new Turn(ArmL, -80f, 0f, -35f)),
        _ => Cut(left: false),
    };

    // The greatsword is carried up and forward from the fist (half a right angle and more above the arm's line), so the
    // wrist turns it on past the arm's line to bring its blade level at the strike.
    private static Key[] Chop(bool heavy) =>
    [
        new(0.3f, new Turn(ArmR, heavy ? -170f : -155f, 0f, 20f), new Turn(HandR, 5f), new Turn(Spine, -8f, 24f), new Turn(Head, 8f, -18f),
            new Turn(LegL, -15f), new Turn(LegR, 10f)) { Drop = heavy ? -0.05f : 0f },
        new(StrikeAt, new Turn(ArmR, -75f, 0f, -10f), new Turn(HandR, 115f), new Turn(Spine, heavy ? 20f : 12f, -22f), new Turn(Head, -8f, 18f),
            new Turn(LegL, heavy ? -40f : -28f), new Turn(LegR, heavy ? 34f : 20f)) { Drop = heavy ? 0.18f : 0.05f },
        new(0.62f, new Turn(ArmR, heavy ? -45f : -35f, 0f, -15f), new Turn(HandR, heavy ? 85f : 110f), new Turn(Spine, heavy ? 30f : 16f, -28f),
            new Turn(Head, -12f, 20f), new Turn(LegL, heavy ? -42f : -28f), new Turn(LegR, heavy ? 37f : 22f)) { Drop = heavy ? 0.24f : 0.07f },
    ];

    // The second blow drives the point straight ahead in a lunge, the blade laid level from the pulled-back fist.
    private static readonly Key[] Lunge =
    [
        new(0.3f, new Turn(ArmR, 20f, 0f, 8f), new Turn(HandR, 20f), new Turn(ArmL, -35f, 0f, -15f), new Turn(Spine, -4f, 28f),
            new Turn(Head, 0f, -22f), new Turn(LegL, -12f), new Turn(LegR, 10f)),
        new(StrikeAt, new Turn(ArmR, -85f, 0f, -8f), new Turn(HandR, 125f), new Turn(ArmL, -10f, 0f, -25f), new Turn(Spine, 12f, -22f),
            new Turn(Head, -6f, 18f), new Turn(LegL, -35f), new Turn(LegR, 26f)) { Drop = 0.1f },
        new(0.62f, new Turn(ArmR, -80f, 0f, -8f), new Turn(HandR, 122f), new Turn(ArmL, -10f, 0f, -25f), new Turn(Spine, 14f, -22f),
            new Turn(Head, -6f, 18f), new Turn(LegL, -35f), new Turn(LegR, 26f)) { Drop = 0.1f },
    ];

    // The spear stands upright in the hanging fist, so the wrist lays it level along the arm for the thrust.
    private static Key[] Thrust(bool heavy) =>
    [
        new(0.3f, new Turn(ArmR, 15f, 0f, 5f), new Turn(HandR, 75f), new Turn(ArmL, -50f, 0f, -10f), new Turn(Spine, -4f, 25f),
            new Turn(Head, 0f, -20f), new Turn(LegL, -15f), new Turn(LegR, 10f)),
        new(StrikeAt, new Turn(ArmR, -82f, 0f, -8f), new Turn(HandR, 172f), new Turn(ArmL, -25f, 0f, -10f), new Turn(Spine, 10f, -22f),
            new Turn(Head, -6f, 18f), new Turn(LegL, -32f), new Turn(LegR, 20f)) { Drop = heavy ? 0.12f : 0.06f },
        new(0.62f, new Turn(ArmR, -78f, 0f, -8f), new Turn(HandR, 170f), new Turn(ArmL, -25f, 0f, -10f), new Turn(Spine, 12f, -22f),
            new Turn(Head, -6f, 18f), new Turn(LegL, -32f), new Turn(LegR, 20f)) { Drop = heavy ? 0.12f : 0.06f },
    ];

    // The shield is driven forward by the left shoulder, the spear kept upright behind it.
    private static readonly Key[] ShieldBash =
    [
        new(0.3f, new Turn(ArmL, -20f, 0f, -25f), new Turn(Spine, -4f, -25f), new Turn(ArmR, -20f), new Turn(HandR, 20f), new Turn(Head, 0f, 20f),
            new Turn(LegL, -10f), new Turn(LegR, 10f)),
        new(StrikeAt, new Turn(ArmL, -70f, 40f, -10f), new Turn(Spine, 10f, 35f), new Turn(ArmR, -20f), new Turn(HandR, 20f), new Turn(Head, -6f, -25f),
            new Turn(LegL, -30f), new Turn(LegR, 18f)) { Drop = 0.06f },
        new(0.62f, new Turn(ArmL, -65f, 40f, -10f), new Turn(Spine, 12f, 35f), new Turn(ArmR, -20f), new Turn(HandR, 20f), new Turn(Head, -6f, -25f),
            new Turn(LegL, -30f), new Turn(LegR, 18f)) { Drop = 0.06f },
    ];

    // The staff is raised back over the shoulder and its orb brought forward at the target, the free hand reaching
    // with it; the legs stay within the robe.
    private static Key[] Point(bool heavy) =>
    [
        new(0.3f, new Turn(ArmR, heavy ? -160f : -130f, 0f, 15f), new Turn(HandR, heavy ? 100f : 70f), new Turn(ArmL, -30f, 0f, -15f),
            new Turn(Spine, -8f, 18f), new Turn(Head, 6f, -12f), new Turn(LegL, -8f), new Turn(LegR, 6f)),
        new(StrikeAt, new Turn(ArmR, -85f, 0f, -5f), new Turn(HandR, 150f), new Turn(ArmL, -80f, 0f, 5f), new Turn(Spine, 10f, -15f),
            new Turn(Head, -6f, 12f), new Turn(LegL, -10f), new Turn(LegR, 8f)) { Drop = heavy ? 0.06f : 0.02f },
        new(0.62f, new Turn(ArmR, -80f, 0f, -5f), new Turn(HandR, 150f), new Turn(ArmL, -75f, 0f, 5f), new Turn(Spine, 12f, -15f),
            new Turn(Head, -6f, 12f), new Turn(LegL, -10f), new Turn(LegR, 8f)) { Drop = heavy ? 0.06f : 0.02f },
    ];

    // The free hand thrust out at the target, the staff held upright beside the body.
    private static readonly Key[] Palm =
    [
        new(0.3f, new Turn(ArmL, -40f, 0f, -30f), new Turn(ArmR, -15f), new Turn(HandR, 15f), new Turn(Spine, -4f, -20f), new Turn(Head, 0f, 15f)),
        new(StrikeAt, new Turn(ArmL, -90f, 15f, 0f), new Turn(ArmR, -25f), new Turn(HandR, 25f), new Turn(Spine, 8f, 20f), new Turn(Head, -4f, -15f),
            new Turn(LegL, -10f), new Turn(LegR, 8f)) { Drop = 0.02f },
        new(0.62f, new Turn(ArmL, -85f, 15f, 0f), new Turn(ArmR, -25f), new Turn(HandR, 25f), new Turn(Spine, 10f, 20f), new Turn(Head, -4f, -15f),
            new Turn(LegL, -10f), new Turn(LegR, 8f)) { Drop = 0.02f },
    ];

    // The bow arm is raised at the target and the wrist stands the bow upright on it; the body turns side-on, the string
    // hand nocks at the bow, draws back to the chin and springs out as the arrow is loosed.
    private static Key[] Shot(bool heavy) =>
    [
        new(0.22f, new Turn(ArmL, -88f, -30f, 0f), new Turn(HandL, 88f), new Turn(ArmR, -85f, -40f, 0f), new Turn(Spine, 0f, 30f),
            new Turn(Head, 0f, -30f), new Turn(LegL, -12f), new Turn(LegR, 12f)),
        new(0.42f, new Turn(ArmL, heavy ? -100f : -88f, -30f, 0f), new Turn(HandL, heavy ? 100f : 88f), new Turn(ArmR, -78f, -55f, 0f),
            new Turn(Spine, 0f, 32f), new Turn(Head, 0f, -32f), new Turn(LegL, -14f), new Turn(LegR, 14f)) { Drop = heavy ? 0.06f : 0.03f },
        new(0.52f, new Turn(ArmL, heavy ? -100f : -88f, -30f, 0f), new Turn(HandL, heavy ? 100f : 88f), new Turn(ArmR, -80f, 30f, 0f),
            new Turn(Spine, -2f, 34f), new Turn(Head, 0f, -32f), new Turn(LegL, -14f), new Turn(LegR, 14f)) { Drop = heavy ? 0.06f : 0.03f },
        new(0.75f, new Turn(ArmL, -70f, -25f, 0f), new Turn(HandL, 70f), new Turn(ArmR, -40f, 30f, 0f), new Turn(Spine, 0f, 25f),
            new Turn(Head, 0f, -25f), new Turn(LegL, -10f), new Turn(LegR, 10f)),
    ];

    // The hammer hangs head down from the fist: raised overhead, the wrist cocks its head back, then whips it down in
    // front as the body drops into the blow.
    private static Key[] Smash(bool heavy) =>
    [
        new(0.3f, new Turn(ArmR, -165f, 0f, 10f), new Turn(HandR, -50f), new Turn(Spine, -12f, 15f), new Turn(Head, 10f, -10f),
            new Turn(LegL, -20f), new Turn(LegR, 12f)) { Drop = heavy ? -0.06f : 0f },
        new(StrikeAt, new Turn(ArmR, -70f, 0f, -10f), new Turn(HandR, 30f), new Turn(Spine, heavy ? 30f : 22f, -15f), new Turn(Head, -15f, 10f),
            new Turn(LegL, heavy ? -40f : -35f), new Turn(LegR, heavy ? 36f : 30f)) { Drop = heavy ? 0.24f : 0.12f },
        new(0.62f, new Turn(ArmR, -45f, 0f, -12f), new Turn(HandR, 20f), new Turn(Spine, 26f, -15f), new Turn(Head, -18f, 10f),
            new Turn(LegL, heavy ? -42f : -35f), new Turn(LegR, heavy ? 39f : 32f)) { Drop = heavy ? 0.3f : 0.15f },
    ];

    private static readonly Key[] HammerSwing =
    [
        new(0.3f, new Turn(ArmR, -40f, 0f, 70f), new Turn(HandR, -30f), new Turn(Spine, 0f, 35f), new Turn(Head, 0f, -20f),
            new Turn(LegL, -12f), new Turn(LegR, 10f)),
        new(StrikeAt, new Turn(ArmR, -85f, -40f, -10f), new Turn(HandR, 0f), new Turn(Spine, 8f, -30f), new Turn(Head, -6f, 20f),
            new Turn(LegL, -28f), new Turn(LegR, 18f)) { Drop = 0.08f },
        new(0.62f, new Turn(ArmR, -70f, -60f, -15f), new Turn(HandR, 0f), new Turn(Spine, 10f, -40f), new Turn(Head, -6f, 25f),
            new Turn(LegL, -28f), new Turn(LegR, 18f)) { Drop = 0.1f },
    ];

    // The blades hang point down from the fists: one is raised and cocked back while the other guards in front, then
    // cuts down across the body.
    private static Key[] Cut(bool left)
    {
        float s = left ? -1f : 1f;
        string cut = left ? ArmL : ArmR, cutHand = left ? HandL : HandR, guard = left ? ArmR : ArmL, guardHand = left ? HandR : HandL;
        return
        [
            new(0.3f, new Turn(cut, -145f, 0f, 35f * s), new Turn(cutHand, -50f), new Turn(guard, -60f, 0f, -10f * s), new Turn(guardHand, -40f),
                new Turn(Spine, -5f, 22f * s), new Turn(Head, 4f, -15f * s), new Turn(LegL, -15f), new Turn(LegR, 10f)),
            new(StrikeAt, new Turn(cut, -82f, -10f * s, -15f * s), new Turn(cutHand, -8f), new Turn(guard, -45f, 0f, -10f * s), new Turn(guardHand, -30f),
                new Turn(Spine, 10f, -25f * s), new Turn(Head, -6f, 18f * s), new Turn(LegL, -25f), new Turn(LegR, 16f)) { Drop = 0.05f },
            new(0.62f, new Turn(cut, -45f, -20f * s, -28f * s), new Turn(cutHand, 5f), new Turn(guard, -45f, 0f, -10f * s), new Turn(guardHand, -30f),
                new Turn(Spine, 12f, -28f * s), new Turn(Head, -8f, 20f * s), new Turn(LegL, -25f), new Turn(LegR, 16f)) { Drop = 0.07f },
        ];
    }

    // Both blades raised and cocked together, then brought down crossing in front.
    private static readonly Key[] Cross =
    [
        new(0.3f, new Turn(ArmR, -150f, 0f, 30f), new Turn(HandR, -50f), new Turn(ArmL, -150f, 0f, -30f), new Turn(HandL, -50f),
            new Turn(Spine, -10f), new Turn(Head, 8f), new Turn(LegL, -15f), new Turn(LegR, 10f)) { Drop = -0.04f },
        new(StrikeAt, new Turn(ArmR, -82f, -15f, -20f), new Turn(HandR, -8f), new Turn(ArmL, -82f, 15f, 20f), new Turn(HandL, -8f),
            new Turn(Spine, 16f), new Turn(Head, -8f), new Turn(LegL, -35f), new Turn(LegR, 34f)) { Drop = 0.16f },
        new(0.62f, new Turn(ArmR, -45f, -25f, -30f), new Turn(HandR, 5f), new Turn(ArmL, -45f, 25f, 30f), new Turn(HandL, 5f),
            new Turn(Spine, 22f), new Turn(Head, -10f), new Turn(LegL, -37f), new Turn(LegR, 37f)) { Drop = 0.2f },
    ];

    // A wide sweep: the body winds far round to the right and turns through half a circle as the weapon, held out, sweeps
    // across in front at the height of the target.
    private static Key[] Sweep(params Turn[] held) =>
    [
        new(0.3f, [.. held, new Turn(Hips, 0f, 70f), new Turn(Spine, -4f, 20f), new Turn(LegL, -15f), new Turn(LegR, 15f)]) { Drop = 0.08f },
        new(StrikeAt, [.. held, new Turn(Hips, 0f, -20f), new Turn(Spine, 6f, -10f), new Turn(LegL, -26f), new Turn(LegR, 26f)]) { Drop = 0.12f },
        new(0.65f, [.. held, new Turn(Hips, 0f, -110f), new Turn(Spine, 8f, -20f), new Turn(LegL, -26f), new Turn(LegR, 26f)]) { Drop = 0.12f },
    ];

    /// <summary>
    /// The magician's evade: a glide that leans into the move, the legs swinging no further than the robe's hem lets
    /// them, the arms out for balance. Its one event, at the start, raises the evade's rune and cast.
    /// </summary>
    public static AnimationClip Glide(string name, float length)
    {
        var low = new[]
        {
            new Turn(Hips, 12f), new Turn(Spine, 16f), new Turn(Head, -24f), new Turn(LegL, -10f), new Turn(LegR, 8f),
            new Turn(ArmL, 20f, 0f, -40f), new Turn(ArmR, 20f, 0f, 40f), new Turn(HandR, 20f),
        };
        var clip = Posed(name, length, WrapMode.Once, [new Key(0f), new Key(0.1f, low) { Drop = 0.14f }, new Key(0.65f, low) { Drop = 0.14f }, new Key(1f)]);
        clip.AddEvent(new AnimationEvent(length * 0.02f, "OnCustomTrigger"));
        return clip;
    }
}
