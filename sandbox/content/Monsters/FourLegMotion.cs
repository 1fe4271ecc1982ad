/*
 * Builds the clips of four-legged beasts by keying turns of named bones and shifts of the whole
 * body on a clip builder, then handing out the finished clip. MonsterAnimator.Build calls these
 * methods while it fills the state machine, choosing the length, the move number and the power.
 * Key times run from 0 to 1 as fractions of the clip, so one set of keys serves several lengths.
 * Bone names must match those in MonsterRig.FourLegs, and turns add up down that tree: the body
 * carries the hips, the hips carry chest, hind legs and tail, and the chest carries head and
 * forelegs.
 */
using Hearth.Animation;

namespace Ostrel.Content.Monsters;

/// <summary>
/// Wolves, boars and the armadillo: a diagonal walk, a bounding gallop, a bite lunge, a rearing paw strike and a
/// head-down charge with a toss of the head.
/// </summary>
internal sealed class FourLegMotion(MonsterRig rig) : BodyMotion(rig)
{
    /// <summary>
    /// The object above the root bone "Hips", so a turn keyed here tips the whole beast, legs
    /// included, while a turn of "Chest" leaves the hind legs and tail where they are.
    /// </summary>
    private const string Body = MonsterAnimator.Body;

    /// <summary>
    /// Plays for "Idle" and for "StandIdle", which falls to the default case in AddBoolState. Each
    /// keyed turn ends on the value it began with, so the loop closes without a jump.
    /// </summary>
    public override AnimationClip Idle(string name)
    {
        var clip = Loop(name, 2.4f)
            .Turn("Chest", "x", (0f, 0f), (0.5f, -2f), (1f, 0f))
            .Turn("Head", "y", (0f, 0f), (0.25f, 14f), (0.5f, 0f), (0.75f, -12f), (1f, 0f))
            .Turn("Head", "x", (0f, 0f), (0.5f, -5f), (1f, 0f))
            .Swing("Tail", "y", 14f)
            .Swing("Jaw", "x", 3f, bias: 3f);
        // Breath adds to the same builder, so it has to run before the clip is handed out.
        Breath(clip);
        return clip.Clip;
    }

    /// <summary>
    /// "Walk" asks for a one-second walk; "Move", "Dash" and "Returning" share the 0.55-second
    /// gallop, so a change to the run shows in all three.
    /// </summary>
    public override AnimationClip Gait(string name, float length, bool run)
    {
        var clip = Loop(name, length).Steps();
        // Both branches drop the value their chain returns: the calls change the builder in place,
        // and the clip is read from it once at the end. The body rises twice in a cycle, evenly in
        // the walk (0.035) but unevenly in the gallop (0.09, then 0.05).
        if (run)
        {
            // A bound: the front pair reaches while the hind pair drives, the back rocking nose to tail.
            clip.Swing("LegFL", "x", 42f, bias: -4f).Swing("LegFR", "x", 36f, bias: -4f)
                .Swing("LegBL", "x", 40f, late: true, bias: 4f).Swing("LegBR", "x", 34f, late: true, bias: 4f)
                .Turn(Body, "x", (0f, 6f), (0.5f, -6f), (1f, 6f))
                .Shift("y", (0f, 0f), (0.25f, 0.09f), (0.5f, 0f), (0.75f, 0.05f), (1f, 0f))
                .Turn("Head", "x", (0f, -8f), (0.5f, 6f), (1f, -8f))
                .Turn("Tail", "x", (0f, 22f), (0.5f, 10f), (1f, 22f))
                .Swing("Jaw", "x", 4f, bias: 8f);
        }
        else
        {
            // Diagonal pairs: the left fore with the right hind, then the other two.
            clip.Swing("LegFL", "x", 24f).Swing("LegBR", "x", 24f)
                .Swing("LegFR", "x", 24f, late: true).Swing("LegBL", "x", 24f, late: true)
                .Shift("y", (0f, 0f), (0.25f, 0.035f), (0.5f, 0f), (0.75f, 0.035f), (1f, 0f))
                .Turn("Head", "x", (0f, 0f), (0.25f, 4f), (0.5f, 0f), (0.75f, 4f), (1f, 0f))
                .Swing("Tail", "y", 10f)
                .Turn(Body, "z", (0f, 2f), (0.5f, -2f), (1f, 2f));
        }
        return clip.Clip;
    }

    /// <summary>
    /// Attacks pass their own number, skills their number plus one and special skills plus three,
    /// so "Skill01" is move 2, the paw. Power is 1 for attacks, 1.35 for skills and 1.6 for special
    /// skills.
    /// </summary>
    public override AnimationClip Attack(string name, float length, int move, float power)
    {
        // In all three moves the wind-up peaks at 0.33 and the strike lands at 0.45, whichever is
        // picked. Retime the curves of a move together, or the limbs and the lunge come apart.
        var clip = Once(name, length).Blow();
        // The remainder lets any number find a move: 1 and 4 bite, 2 and 5 strike with the paw, 3
        // and 6 reach the default and charge.
        switch (move % 3)
        {
            // Power scales only the lunge, so a special skill reaches 0.55 * 1.6 = 0.88 while the
            // pose stays the same. The jaw closes between 0.43 and 0.47, around the strike; moving
            // the strike means moving those two keys with it.
            case 1:
                // The bite: crouch on the hind legs with the jaw open, spring, snap shut at full reach.
                clip.Shift("z", (0f, 0f), (0.33f, -0.22f * power), (0.45f, 0.5f * power), (0.6f, 0.55f * power), (1f, 0f))
                    .Shift("y", (0f, 0f), (0.33f, -0.06f), (0.45f, 0.06f), (0.6f, 0f), (1f, 0f))
                    .Turn(Body, "x", (0f, 0f), (0.33f, -8f), (0.45f, 10f), (0.62f, 12f), (1f, 0f))
                    .Turn("Head", "x", (0f, 0f), (0.33f, -22f), (0.45f, 20f), (0.62f, 26f), (1f, 0f))
                    .Turn("Jaw", "x", (0f, 0f), (0.33f, 34f), (0.43f, 30f), (0.47f, 0f), (0.62f, 4f), (1f, 0f))
                    .Turn("LegFL", "x", (0f, 0f), (0.33f, 10f), (0.45f, -40f), (0.62f, -30f), (1f, 0f))
                    .Turn("LegFR", "x", (0f, 0f), (0.33f, 10f), (0.45f, -34f), (0.62f, -26f), (1f, 0f))
                    .Turn("LegBL", "x", (0f, 0f), (0.33f, -22f), (0.45f, 30f), (0.62f, 12f), (1f, 0f))
                    .Turn("LegBR", "x", (0f, 0f), (0.33f, -22f), (0.45f, 30f), (0.62f, 12f), (1f, 0f))
                    .Turn("Tail", "x", (0f, 0f), (0.33f, 30f), (0.6f, -10f), (1f, 0f));
                break;
            // Here power also scales the rearing angle. The hind legs hang below the turned body,
            // so their 18 degrees offset most of its tilt: at power 1 they end at -24 + 18 = -6,
            // at power 1.6 at -38.4 + 18 = -20.4.
            case 2:
                // The paw: rear up with a foreleg raised, drop and rake it down, head following the blow.
                clip.Turn(Body, "x", (0f, 0f), (0.33f, -24f * power), (0.45f, 8f), (0.6f, 10f), (1f, 0f))
                    .Shift("z", (0f, 0f), (0.33f, -0.1f), (0.45f, 0.3f * power), (0.6f, 0.32f * power), (1f, 0f))
                    .Turn("LegFR", "x", (0f, 0f), (0.33f, -75f), (0.45f, 20f), (0.6f, 30f), (1f, 0f))
                    .Turn("LegFR", "z", (0f, 0f), (0.33f, 18f), (0.45f, -10f), (1f, 0f))
                    .Turn("LegFL", "x", (0f, 0f), (0.33f, -30f), (0.45f, 10f), (1f, 0f))
                    .Turn("Head", "y", (0f, 0f), (0.33f, 15f), (0.45f, -20f), (0.62f, -24f), (1f, 0f))
                    .Turn("Head", "x", (0f, 0f), (0.33f, -12f), (0.45f, 16f), (1f, 0f))
                    .Turn("Jaw", "x", (0f, 0f), (0.33f, 26f), (0.5f, 10f), (1f, 0f))
                    .Turn("LegBL", "x", (0f, 0f), (0.33f, 18f), (0.5f, 0f), (1f, 0f))
                    .Turn("LegBR", "x", (0f, 0f), (0.33f, 18f), (0.5f, 0f), (1f, 0f));
                break;
            // The brace is keyed on the chest instead of the body, so head and forelegs dip with
            // it while the hind legs push on their own keys. Power scales both the draw back and
            // the rush.
            default:
                // The charge: head down and back braced, a rush through the target and a toss of the head.
                clip.Shift("z", (0f, 0f), (0.33f, -0.3f * power), (0.45f, 0.6f * power), (0.65f, 0.75f * power), (1f, 0f))
                    .Turn("Head", "x", (0f, 0f), (0.33f, 30f), (0.45f, 24f), (0.6f, -26f), (0.75f, -18f), (1f, 0f))
                    .Turn("Chest", "x", (0f, 0f), (0.33f, 10f), (0.45f, 4f), (0.6f, -8f), (1f, 0f))
                    .Turn("LegBL", "x", (0f, 0f), (0.33f, -28f), (0.45f, 36f), (0.65f, 10f), (1f, 0f))
                    .Turn("LegBR", "x", (0f, 0f), (0.33f, -28f), (0.45f, 36f), (0.65f, 10f), (1f, 0f))
                    .Turn("LegFL", "x", (0f, 0f), (0.33f, 18f), (0.45f, -30f), (0.65f, -10f), (1f, 0f))
                    .Turn("LegFR", "x", (0f, 0f), (0.33f, 18f), (0.45f, -30f), (0.65f, -10f), (1f, 0f))
                    .Turn("Tail", "x", (0f, 0f), (0.33f, 35f), (0.6f, 15f), (1f, 0f));
                break;
        }
        return clip.Clip;
    }

    /// <summary>
    /// Serves "Hitten", "KnockBack" and "Airborne" at 0.45 seconds, so the recoil peaks after 0.2 *
    /// 0.45 = 0.09 seconds. The rest of the clip brings every bone back to zero.
    /// </summary>
    public override AnimationClip Hit(string name, float length) =>
        Once(name, length)
            .Shift("z", (0f, 0f), (0.2f, -0.22f), (1f, 0f))
            .Turn(Body, "x", (0f, 0f), (0.2f, -10f), (0.5f, 2f), (1f, 0f))
            .Turn("Head", "x", (0f, 0f), (0.2f, -26f), (0.55f, 6f), (1f, 0f))
            .Turn("Head", "y", (0f, 0f), (0.2f, 16f), (1f, 0f))
            .Turn("Jaw", "x", (0f, 0f), (0.2f, 22f), (1f, 0f))
            .Turn("LegFL", "x", (0f, 0f), (0.2f, -20f), (1f, 0f))
            .Turn("LegFR", "x", (0f, 0f), (0.2f, -16f), (1f, 0f))
            .Turn("Tail", "x", (0f, 0f), (0.2f, -25f), (1f, 0f)).Clip;

    /// <summary>
    /// Two equal keys hold a bone still: the tail stays at -30 and the jaw at 14 for the whole
    /// loop, while head and body sway to the same side together.
    /// </summary>
    public override AnimationClip Dazed(string name) =>
        Loop(name, 1.4f)
            .Turn("Head", "y", (0f, 0f), (0.25f, 18f), (0.5f, 0f), (0.75f, -18f), (1f, 0f))
            .Turn("Head", "x", (0f, 18f), (0.5f, 26f), (1f, 18f))
            .Turn(Body, "z", (0f, 0f), (0.25f, 5f), (0.5f, 0f), (0.75f, -5f), (1f, 0f))
            .Turn("Tail", "x", (0f, -30f), (1f, -30f))
            .Turn("Jaw", "x", (0f, 14f), (1f, 14f)).Clip;

    /// <summary>
    /// Unlike the other clips, this one ends away from its starting pose, so that the beast stays
    /// down; it serves "Die", "DieDirect" and "KnockDown". The body rolls 88 degrees about a point
    /// at its feet, which would put half its width below the ground, hence the final lift of 0.25.
    /// </summary>
    public override AnimationClip Die(string name, float length) =>
        Held(name, length)
            .Event(0f, "OnDieStart")
            .Turn(Body, "x", (0f, 0f), (0.3f, 12f), (1f, 6f))
            .Turn(Body, "z", (0f, 0f), (0.3f, 8f), (1f, 88f))
            .Shift("y", (0f, 0f), (0.3f, -0.08f), (1f, 0.25f))
            .Turn("Head", "x", (0f, 0f), (0.3f, 30f), (1f, 14f))
            .Turn("Head", "z", (0f, 0f), (1f, -20f))
            .Turn("Jaw", "x", (0f, 0f), (0.3f, 26f), (1f, 18f))
            .Turn("LegFL", "x", (0f, 0f), (0.3f, 24f), (1f, -28f))
            .Turn("LegFR", "x", (0f, 0f), (0.3f, 24f), (1f, -18f))
            .Turn("LegBL", "x", (0f, 0f), (0.3f, -10f), (1f, 26f))
            .Turn("LegBR", "x", (0f, 0f), (0.3f, -10f), (1f, 16f))
            .Turn("Tail", "x", (0f, 0f), (1f, -20f)).Clip;

    /// <summary>
    /// Plays for "Fury" and "BossShowUp". At 1.6 seconds the rear is held from 0.25 to 0.75, that
    /// is from 0.4 to 1.2 seconds, while the smaller head keys in between shake the roar.
    /// </summary>
    public override AnimationClip Roar(string name, float length) =>
        Once(name, length)
            .Turn(Body, "x", (0f, 0f), (0.25f, -12f), (0.75f, -10f), (1f, 0f))
            .Shift("z", (0f, 0f), (0.25f, -0.15f), (0.75f, -0.12f), (1f, 0f))
            .Turn("Head", "x", (0f, 0f), (0.25f, -34f), (0.4f, -28f), (0.55f, -34f), (0.75f, -30f), (1f, 0f))
            .Turn("Head", "y", (0f, 0f), (0.4f, 6f), (0.55f, -6f), (0.7f, 4f), (1f, 0f))
            .Turn("Jaw", "x", (0f, 0f), (0.25f, 40f), (0.75f, 38f), (1f, 0f))
            .Turn("LegFL", "x", (0f, 0f), (0.25f, -14f), (0.75f, -14f), (1f, 0f))
            .Turn("LegFR", "x", (0f, 0f), (0.25f, -14f), (0.75f, -14f), (1f, 0f))
            .Turn("Tail", "x", (0f, 0f), (0.25f, 40f), (0.75f, 40f), (1f, 0f)).Clip;
}
