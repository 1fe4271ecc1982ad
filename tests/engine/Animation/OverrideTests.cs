/*
 * Checks that an AnimatorOverrideController swaps clips without changing the state machine beneath
 * it. The first test replaces a clip while its state plays; the second covers listing, reading and
 * clearing overrides. The held x values show which clip is in use.
 */
using Hearth.Animation;
using Hearth.Tests.Core;

namespace Hearth.Tests.Animation;

public sealed class OverrideTests : EngineTest
{
    [Fact]
    public void A_slot_replaced_while_playing_takes_over_at_once_and_keeps_the_state_and_its_time()
    {
        var controller = Rigs.Locomotion();
        var overrides = new AnimatorOverrideController(controller);
        var animator = Rigs.Animate(overrides);
        // Runs the base controller directly, to show later that the replacement stays within the
        // override controller.
        var other = Rigs.Animate(controller, "Other");
        animator.Play("Attack", 0, 0f);
        animator.Update(0.4f);
        Assert.Equal(5f, animator.X(), 3);

        var sword = Rigs.Hold("SwordAttack", 7f, wrap: WrapMode.Once);
        sword.AddEvent(new AnimationEvent(0.6f, "Step"));
        var log = animator.SceneObject.AddComponent<EventLog>();
        overrides["Attack"] = sword;
        // An update of zero applies the new clip's pose without moving the state's time on from
        // 0.4.
        animator.Update(0f);
        Assert.Equal(7f, animator.X(), 3);
        Assert.Equal(NameHash.Of("Attack"), animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Same(sword, animator.GetCurrentClip(0));

        // Time goes from 0.4 to 0.7 and so crosses the new clip's event at 0.6.
        animator.Update(0.3f);
        Assert.Equal(["Step"], log.Calls);
        other.Play("Attack", 0, 0f);
        other.Update(0.1f);
        Assert.Equal(5f, other.X(), 3);
    }

    [Fact]
    public void Overrides_are_listed_by_original_and_cleared_by_setting_none()
    {
        var controller = Rigs.Locomotion();
        var overrides = new AnimatorOverrideController(controller);
        var run = controller.AnimationClips.Single(c => c.Name == "Run");
        var sprint = Rigs.Hold("Sprint", 30f);
        overrides[run] = sprint;
        var list = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        overrides.GetOverrides(list);
        // All three of the controller's clips are listed, though just one has a replacement.
        Assert.Equal(3, list.Count);
        Assert.Same(sprint, list.Single(p => p.Key == run).Value);
        Assert.Contains(sprint, overrides.AnimationClips);

        // After clearing, the slot gives its original clip again, while a name that matches no
        // slot gives null.
        overrides["Run"] = null;
        Assert.Same(run, overrides["Run"]);
        Assert.Null(overrides["NoSuchSlot"]);
    }
}
