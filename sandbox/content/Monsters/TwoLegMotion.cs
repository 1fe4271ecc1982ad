/*
 * Builds the clips of upright figures from keyed bone turns and whole-body shifts, gathered on a
 * clip builder and read from it at the end. MonsterAnimator.Build calls the methods while it fills
 * the state machine and decides length, move number and power. Key times are fractions of the
 * clip. The bones are those of MonsterRig.TwoLegs, where the spine carries head and arms and the
 * hips carry spine and legs, so a lean of the spine moves the weapon arm too. The arms rest
 * slightly turned instead of at zero, and clips that return to rest must end on those same angles.
 */
using Hearth.Animation;

namespace Ostrel.Content.Monsters;

/// <summary>
/// Skeletons, the bandit, the guardian, the golem and the walking tree: a swinging walk, a leaning run, an
/// overhead chop, a wide sweep, a shove with the off hand and a two-handed leaping slam.
/// </summary>
internal sealed class TwoLegMotion(MonsterRig rig) : BodyMotion(rig)
{
    /// <summary>
    /// The object above "Hips". Only the death fall turns it, because there the legs must go over
    /// with the rest; the other clips bend the figure at its spine and hips.
    /// </summary>
    private const string Body = MonsterAnimator.Body;

    /// <summary>
    /// Sets the resting arm angles that the attacks, the hit and the roar start from and return to:
    /// -4 about z for the left arm, 4 about z and -12 about x for the right. Change one here and
    /// the matching first and last keys elsewhere must follow, or the arm jumps between states.
    /// </summary>
    public override AnimationClip Idle(string name)
    {
        var clip = Loop(name, 2.6f)
            .Turn("Spine", "x", (0f, 0f), (0.5f, -2.5f), (1f, 0f))
            .Turn("Head", "y", (0f, 0f), (0.3f, 10f), (0.5f, 0f), (0.8f, -8f), (1f, 0f))
            .Turn("ArmL", "z", (0f, -4f), (0.5f, -7f), (1f, -4f))
            .Turn("ArmR", "z", (0f, 4f), (0.5f, 7f), (1f, 4f))
            .Turn("ArmR", "x", (0f, -12f), (0.5f, -15f), (1f, -12f))
            .Turn("Hips", "y", (0f, 0f), (0.5f, 3f), (1f, 0f));
        // Adds its curves to the builder already in hand, so it must come before the clip is read.
        Breath(clip);
        return clip.Clip;
    }

    /// <summary>
    /// Walk and run share one set of curves and differ in their angles and in the lean added at the
    /// end. "Walk" lasts one second; "Move", "Dash" and "Returning" run at 0.55 seconds.
    /// </summary>
    public override AnimationClip Gait(string name, float length, bool run)
    {
        float legs = run ? 46f : 26f, arms = run ? 38f : 18f;
        // The late flags cross the limbs: the left arm swings with the right leg, the right arm
        // with the left. The right arm's bias keeps its swing centred forward of straight down,
        // further forward in the run. The body rises twice a cycle, once for each step.
        var clip = Loop(name, length).Steps()
            .Swing("LegL", "x", legs).Swing("LegR", "x", legs, late: true)
            .Swing("ArmL", "x", arms, late: true).Swing("ArmR", "x", arms, bias: run ? -20f : -8f)
            .Swing("Spine", "y", run ? 8f : 5f, late: true)
            .Shift("y", (0f, 0f), (0.25f, run ? 0.08f : 0.035f), (0.5f, 0f), (0.75f, run ? 0.08f : 0.035f), (1f, 0f))
            .Turn("Hips", "z", (0f, 2.5f), (0.5f, -2.5f), (1f, 2.5f))
            .Turn("Head", "x", (0f, 0f), (0.25f, 3f), (0.5f, 0f), (0.75f, 3f), (1f, 0f));
        // The lean is a curve about x and the swing above twists the same bone about y, so the two
        // combine. It moves between 14 and 17 degrees, never upright, and dips in time with the
        // two rises of the body.
        if (run)
            clip.Turn("Spine", "x", (0f, 14f), (0.25f, 17f), (0.5f, 14f), (0.75f, 17f), (1f, 14f));
        return clip.Clip;
    }

    /// <summary>
    /// Attacks pass 1 to 4, skills 2 to 11 and special skills 4 and 5, so the two special skills
    /// are a slam and a chop at power 1.6.
    /// </summary>
    public override AnimationClip Attack(string name, float length, int move, float power)
    {
        // All four moves strike at 0.45, so the hit falls at the same fraction of the clip
        // whichever is picked: 0.45 seconds into a one-second attack, 0.72 into a special skill of
        // 1.6 seconds.
        var clip = Once(name, length).Blow();
        // The remainder wraps larger numbers round: 5 is the chop again, and 4 and 8 leave 0 and
        // take the default, the slam.
        switch (move % 4)
        {
            // Power deepens the forward bend as well as the step, so at 1.6 the spine ends its
            // follow-through at 26 * 1.6 = 41.6 degrees and carries the arm lower with it.
            case 1:
                // The chop: the weapon arm raised high behind the head, brought down through the target.
                clip.Turn("ArmR", "x", (0f, -12f), (0.33f, -165f), (0.45f, 20f), (0.62f, 40f), (1f, -12f))
                    .Turn("ArmL", "x", (0f, 0f), (0.33f, -40f), (0.45f, 10f), (1f, 0f))
                    .Turn("Spine", "x", (0f, 0f), (0.33f, -14f), (0.45f, 20f * power), (0.62f, 26f * power), (1f, 0f))
                    .Turn("Spine", "y", (0f, 0f), (0.33f, -18f), (0.45f, 10f), (1f, 0f))
                    .Shift("z", (0f, 0f), (0.33f, -0.08f), (0.45f, 0.25f * power), (0.62f, 0.28f * power), (1f, 0f))
                    .Shift("y", (0f, 0f), (0.33f, 0.04f), (0.45f, -0.08f), (0.62f, -0.1f), (1f, 0f))
                    .Turn("LegR", "x", (0f, 0f), (0.33f, 6f), (0.45f, -28f), (0.62f, -30f), (1f, 0f))
                    .Turn("LegL", "x", (0f, 0f), (0.45f, 16f), (0.62f, 18f), (1f, 0f))
                    .Turn("Head", "x", (0f, 0f), (0.33f, -10f), (0.45f, 12f), (1f, 0f));
                break;
            // The arc comes mostly from the spine, which turns from -50 to 40 degrees between
            // wind-up and strike; the hips turn the same way, adding 30 more. Power scales only
            // the step forward.
            case 2:
                // The sweep: the body wound round to the right, the arm flung across in a wide arc.
                clip.Turn("Spine", "y", (0f, 0f), (0.33f, -50f), (0.45f, 40f), (0.62f, 58f), (1f, 0f))
                    .Turn("ArmR", "z", (0f, 4f), (0.33f, 80f), (0.45f, 60f), (0.62f, 40f), (1f, 4f))
                    .Turn("ArmR", "x", (0f, -12f), (0.33f, -30f), (0.45f, -85f), (0.62f, -70f), (1f, -12f))
                    .Turn("ArmL", "z", (0f, -4f), (0.33f, -30f), (0.45f, -20f), (1f, -4f))
                    .Turn("Hips", "y", (0f, 0f), (0.33f, -16f), (0.45f, 14f), (0.62f, 18f), (1f, 0f))
                    .Shift("z", (0f, 0f), (0.45f, 0.15f * power), (0.62f, 0.18f * power), (1f, 0f))
                    .Turn("LegL", "x", (0f, 0f), (0.33f, -14f), (0.45f, 8f), (1f, 0f))
                    .Turn("LegR", "x", (0f, 0f), (0.33f, 10f), (0.45f, -10f), (1f, 0f));
                break;
            // The spine twists opposite to the sweep, bringing the left shoulder forward behind
            // the blow. Power scales the drive forward but not the draw back, which stays at
            // -0.15.
            case 3:
                // The shove: drawn back on the rear foot, then the off hand (a shield, a fist) driven forward.
                clip.Turn("ArmL", "x", (0f, 0f), (0.33f, -30f), (0.45f, -88f), (0.62f, -92f), (1f, 0f))
                    .Turn("ArmL", "z", (0f, -4f), (0.33f, -30f), (0.45f, 6f), (1f, -4f))
                    .Turn("Spine", "y", (0f, 0f), (0.33f, 26f), (0.45f, -24f), (0.62f, -28f), (1f, 0f))
                    .Turn("Spine", "x", (0f, 0f), (0.33f, -8f), (0.45f, 14f), (1f, 0f))
                    .Shift("z", (0f, 0f), (0.33f, -0.15f), (0.45f, 0.38f * power), (0.62f, 0.42f * power), (1f, 0f))
                    .Turn("LegL", "x", (0f, 0f), (0.33f, 10f), (0.45f, -30f), (0.62f, -30f), (1f, 0f))
                    .Turn("LegR", "x", (0f, 0f), (0.33f, -8f), (0.45f, 24f), (1f, 0f))
                    .Turn("ArmR", "x", (0f, -12f), (0.33f, 10f), (0.45f, 20f), (1f, -12f));
                break;
            // The hop peaks at 0.36, after the arms are fully raised at 0.33, and the body is down
            // again at 0.45 as they land. Power scales the crouch, the hop and the leap forward,
            // but not the landing height: at 1.6 the hop rises 0.48 and still comes down to -0.1.
            default:
                // The slam: a deep crouch with both arms up, a hop, both arms brought down on the ground.
                clip.Shift("y", (0f, 0f), (0.2f, -0.18f * power), (0.36f, 0.3f * power), (0.45f, -0.1f), (0.62f, -0.14f), (1f, 0f))
                    .Shift("z", (0f, 0f), (0.36f, 0.2f * power), (0.45f, 0.35f * power), (1f, 0f))
                    .Turn("ArmR", "x", (0f, -12f), (0.33f, -170f), (0.45f, 10f), (0.62f, 18f), (1f, -12f))
                    .Turn("ArmL", "x", (0f, 0f), (0.33f, -170f), (0.45f, 10f), (0.62f, 18f), (1f, 0f))
                    .Turn("Spine", "x", (0f, 0f), (0.33f, -18f), (0.45f, 34f), (0.62f, 38f), (1f, 0f))
                    .Turn("LegL", "x", (0f, 0f), (0.2f, -30f), (0.36f, 6f), (0.45f, -24f), (1f, 0f))
                    .Turn("LegR", "x", (0f, 0f), (0.2f, -30f), (0.36f, 6f), (0.45f, -24f), (1f, 0f))
                    .Turn("Head", "x", (0f, 0f), (0.33f, -16f), (0.45f, 14f), (1f, 0f));
                break;
        }
        return clip.Clip;
    }

    /// <summary>
    /// Serves "Hitten", "KnockBack" and "Airborne". The blow peaks at 0.2, then spine and head
    /// swing slightly past upright at 0.55 before they settle, and the arms go back to their
    /// resting angles.
    /// </summary>
    public override AnimationClip Hit(string name, float length) =>
        Once(name, length)
            .Shift("z", (0f, 0f), (0.2f, -0.18f), (1f, 0f))
            .Turn("Spine", "x", (0f, 0f), (0.2f, -22f), (0.55f, 4f), (1f, 0f))
            .Turn("Spine", "y", (0f, 0f), (0.2f, 12f), (1f, 0f))
            .Turn("Head", "x", (0f, 0f), (0.2f, -26f), (0.55f, 8f), (1f, 0f))
            .Turn("ArmL", "z", (0f, -4f), (0.2f, -34f), (1f, -4f))
            .Turn("ArmR", "z", (0f, 4f), (0.2f, 30f), (1f, 4f))
            .Turn("ArmR", "x", (0f, -12f), (0.2f, 14f), (1f, -12f))
            .Turn("LegR", "x", (0f, 0f), (0.2f, 16f), (1f, 0f)).Clip;

    /// <summary>
    /// The head tilts against the spine that carries it: at 0.25 they add up to 7 - 12 = -5
    /// degrees, so it lolls to the other side. First and last keys match to close the loop.
    /// </summary>
    public override AnimationClip Dazed(string name) =>
        Loop(name, 1.6f)
            .Turn("Spine", "z", (0f, 0f), (0.25f, 7f), (0.5f, 0f), (0.75f, -7f), (1f, 0f))
            .Turn("Spine", "x", (0f, 12f), (0.5f, 16f), (1f, 12f))
            .Turn("Head", "z", (0f, 0f), (0.25f, -12f), (0.5f, 0f), (0.75f, 12f), (1f, 0f))
            .Turn("Head", "x", (0f, 18f), (1f, 18f))
            .Turn("ArmL", "x", (0f, 8f), (0.5f, 2f), (1f, 8f))
            .Turn("ArmR", "x", (0f, 8f), (0.5f, 14f), (1f, 8f))
            .Swing("LegL", "x", 6f).Clip;

    /// <summary>
    /// Serves "Die", "DieDirect" and "KnockDown", and ends in the fallen pose instead of returning
    /// to rest. The knees give first, up to 0.3; then the whole body tips to -86 degrees and falls
    /// on its back. It turns about a point at its feet, so the last lift of 0.1 makes room for the
    /// back above the ground.
    /// </summary>
    public override AnimationClip Die(string name, float length) =>
        Held(name, length)
            .Event(0f, "OnDieStart")
            .Turn("Spine", "x", (0f, 0f), (0.3f, 24f), (1f, -10f))
            .Turn("Head", "x", (0f, 0f), (0.3f, 26f), (1f, -20f))
            .Turn("LegL", "x", (0f, 0f), (0.3f, -34f), (1f, -20f))
            .Turn("LegR", "x", (0f, 0f), (0.3f, -14f), (1f, -6f))
            .Shift("y", (0f, 0f), (0.3f, -0.22f), (1f, 0.1f))
            .Turn(Body, "x", (0f, 0f), (0.3f, 8f), (1f, -86f))
            .Turn("ArmL", "z", (0f, -4f), (0.3f, -20f), (1f, -70f))
            .Turn("ArmR", "z", (0f, 4f), (0.3f, 16f), (1f, 64f))
            .Turn("ArmR", "x", (0f, -12f), (0.3f, 20f), (1f, -30f))
            // The weapon, held out before the body, is laid flat beside it on the ground.
            .Turn("ArmR", "y", (0f, 0f), (0.3f, 0f), (1f, 80f)).Clip;

    /// <summary>
    /// Plays for "Fury" and "BossShowUp". The spread pose is held from 0.25 to 0.75 of the clip,
    /// with only the head shaking clearly in between. The legs turn outward about z as the body
    /// sinks 0.06, giving a wider stance.
    /// </summary>
    public override AnimationClip Roar(string name, float length) =>
        Once(name, length)
            .Turn("Spine", "x", (0f, 0f), (0.25f, -18f), (0.75f, -16f), (1f, 0f))
            .Turn("Head", "x", (0f, 0f), (0.25f, -26f), (0.45f, -20f), (0.6f, -26f), (0.75f, -22f), (1f, 0f))
            .Turn("ArmL", "z", (0f, -4f), (0.25f, -75f), (0.75f, -70f), (1f, -4f))
            .Turn("ArmR", "z", (0f, 4f), (0.25f, 75f), (0.75f, 70f), (1f, 4f))
            .Turn("ArmL", "x", (0f, 0f), (0.25f, -40f), (0.75f, -40f), (1f, 0f))
            .Turn("ArmR", "x", (0f, -12f), (0.25f, -40f), (0.75f, -40f), (1f, -12f))
            .Shift("y", (0f, 0f), (0.25f, -0.06f), (0.75f, -0.06f), (1f, 0f))
            .Turn("LegL", "z", (0f, 0f), (0.25f, -8f), (0.75f, -8f), (1f, 0f))
            .Turn("LegR", "z", (0f, 0f), (0.25f, 8f), (0.75f, 8f), (1f, 0f)).Clip;
}
