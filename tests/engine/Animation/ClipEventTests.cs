/*
 * Checks that animation events fire once for each time playback crosses them, whatever the frame
 * length, speed or direction. The tests put timed events on a clip, play it through a controller,
 * and attach an EventLog to the animator's own object, since the receivers are components there.
 * Calls holds what arrived, in order, and is compared with a sequence or count worked out by hand.
 * Other tests cover several receivers, a missing or throwing receiver, events during a cross-fade,
 * and an event that itself changes the state. Clips from Rigs are built afresh on each call, so
 * adding events to them affects one test alone.
 */
using Hearth.Animation;
using CsCheck;
using Hearth.Tests.Core;

namespace Hearth.Tests.Animation;

public sealed class ClipEventTests : EngineTest
{
    /// <summary>
    /// Plays a one-second clip with an event at its very start and one halfway, so both the loop
    /// point and the middle are tested. The log must sit on the animator's object to receive the
    /// calls.
    /// </summary>
    private static (Animator Animator, EventLog Log) Stepper(WrapMode wrap)
    {
        var clip = Rigs.Hold("Walk", 0f, 1f, wrap);
        clip.AddEvent(new AnimationEvent(0f, "Step"));
        clip.AddEvent(new AnimationEvent(0.5f, "Hit", floatParameter: 2.5f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Walk", clip);
        var animator = Rigs.Animate(controller);
        return (animator, animator.SceneObject.AddComponent<EventLog>());
    }

    /// <summary>
    /// From 0 to 2.75 the playback crosses Step at 0, 1 and 2 and Hit at 0.5, 1.5 and 2.5: three of
    /// each, whether in one update or forty. The event at time 0 must fire on the first update, and
    /// must not fire twice when a loop wraps.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    public void Looping_events_fire_once_per_pass_however_the_time_is_cut(int pieces)
    {
        var (animator, log) = Stepper(WrapMode.Loop);
        for (var i = 0; i < pieces; i++)
            animator.Update(2.75f / pieces);
        Assert.Equal(["Step", "Hit 2.5", "Step", "Hit 2.5", "Step", "Hit 2.5"], log.Calls);
    }

    /// <summary>
    /// A state speed of -1 runs time downwards. From 0.6 it goes to -2.15, crossing Hit at 0.5,
    /// Step at 0, Hit at -0.5 and so on. A start at 0 fires Step at once and then wraps to the
    /// clip's end. With Once, starting at the end, playback crosses the two events and stops at 0,
    /// so the remaining time adds nothing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0f, 1)]
    [InlineData(WrapMode.Loop, 0f, 40)]
    [InlineData(WrapMode.Loop, 0.6f, 7)]
    [InlineData(WrapMode.Once, 1f, 1)]
    [InlineData(WrapMode.Once, 1f, 40)]
    public void Played_backwards_events_fire_in_reverse_once_per_pass(WrapMode wrap, float start, int pieces)
    {
        var clip = Rigs.Hold("Walk", 0f, 1f, wrap);
        clip.AddEvent(new AnimationEvent(0f, "Step"));
        clip.AddEvent(new AnimationEvent(0.5f, "Hit", floatParameter: 2.5f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Walk", clip).Speed = -1f;
        var animator = Rigs.Animate(controller);
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.Play("Walk", 0, start);
        for (var i = 0; i < pieces; i++)
            animator.Update(2.75f / pieces);
        string[] expected = (wrap, start) switch
        {
            (WrapMode.Once, _) => ["Hit 2.5", "Step"],
            (_, 0f) => ["Step", "Hit 2.5", "Step", "Hit 2.5", "Step", "Hit 2.5"],
            _ => ["Hit 2.5", "Step", "Hit 2.5", "Step", "Hit 2.5", "Step"],
        };
        Assert.Equal(expected, log.Calls);
    }

    /// <summary>
    /// A randomised version of the rule: plays a clip of random length with one to four events in
    /// random steps, then derives from the final time how often each event must have fired. The
    /// seed decides all the random choices, so a failing sample can be replayed.
    /// </summary>
    [Fact]
    public void However_time_is_cut_and_at_whatever_speed_each_event_fires_once_per_pass_it_crosses()
    {
        // One thread: each sample makes scene objects, and the engine's object and start lists belong to one thread.
        Gen.Int.Sample(seed =>
        {
            var rng = new System.Random(seed);
            var length = 0.2f + (float)rng.NextDouble() * 2f;
            var clip = Rigs.Hold("Loop", 0f, length);
            // Times stay between 2% and 98% of the length, which keeps events away from the loop
            // point.
            var times = Enumerable.Range(0, rng.Next(1, 5)).Select(_ => length * (0.02f + 0.96f * (float)rng.NextDouble())).ToArray();
            // The index travels as the int parameter, so the log can count each event separately
            // though they share one method.
            for (var i = 0; i < times.Length; i++)
                clip.AddEvent(new AnimationEvent(times[i], "Combo", intParameter: i));
            var controller = new AnimatorController();
            controller.AddLayer("Base").StateMachine.AddState("Loop", clip);
            var animator = Rigs.Animate(controller);
            var log = animator.SceneObject.AddComponent<EventLog>();
            // Slow enough that no single step crosses more loops than a step fires at most.
            animator.Speed = rng.Next(2) == 0 ? 1f : 1f + (float)rng.NextDouble() * 20f;
            var total = 0.0;
            for (var step = rng.Next(1, 40); step > 0; step--)
            {
                // Multiplying two random numbers favours short steps while still allowing some of
                // nearly 2 seconds.
                var dt = (float)(rng.NextDouble() * rng.NextDouble() * 2.0);
                animator.Update(dt);
                total += dt * animator.Speed;
            }
            // The normalized time keeps counting whole loops, so multiplied by the length it gives
            // the full time played and not the place within the loop.
            var end = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime * length;
            // The tolerance is 0.01 s up to a total of 100 s and then grows with the total,
            // because float rounding adds up over long runs.
            Assert.Equal(total, end, 0.01 * Math.Max(1.0, total / 100.0));
            for (var i = 0; i < times.Length; i++)
            {
                // An event fires at its time and once a length after that. With length 1, an event
                // at 0.3 and an end at 2.5, floor(2.2) + 1 gives 3: at 0.3, 1.3 and 2.3.
                var expected = end < times[i] ? 0 : (int)Math.Floor((end - times[i]) / length) + 1;
                // IEEERemainder gives the signed distance to the nearest multiple of the length,
                // so this catches an end just before or just after a crossing. Rounding decides
                // there whether the event has fired, so the count is not checked.
                var near = Math.Abs(Math.IEEERemainder(end - times[i], length)) < 1e-3;
                if (!near)
                    Assert.Equal(expected, log.Calls.Count(c => c == $"Combo {i}"));
            }
            EngineObject.Destroy(animator.SceneObject);
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void A_clip_that_plays_once_fires_its_events_once_even_when_a_frame_runs_far_past_its_end()
    {
        var (animator, log) = Stepper(WrapMode.Once);
        animator.Update(0.25f);
        // This step crosses Hit and runs 29 seconds past the end; neither it nor the next update
        // may fire anything again.
        animator.Update(30f);
        animator.Update(1f);
        Assert.Equal(["Step", "Hit 2.5"], log.Calls);
    }

    [Fact]
    public void At_a_huge_speed_every_event_between_still_fires_once()
    {
        var controller = Rigs.Locomotion();
        var attack = (AnimationClip)controller.Layers[0].StateMachine.Find("Attack")!.Motion!;
        attack.AddEvent(new AnimationEvent(0.2f, "Combo", intParameter: 1));
        attack.AddEvent(new AnimationEvent(0.6f, "Combo", intParameter: 2));
        // This event lies exactly at the clip's end, which is also the state's exit time, so it
        // must fire before the state is left.
        attack.AddEvent(new AnimationEvent(1f, "Say", "끝"));
        var animator = Rigs.Animate(controller);
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.Update(0f);
        animator.SetTrigger("Attack");
        // One frame of 1/60 s now covers about 16.7 s, far more than the one-second attack. The
        // trigger is used up by the first transition, so the later frames do not attack again.
        animator.Speed = 1000f;
        Host.StepFrames(3);
        Assert.Equal(["Combo 1", "Combo 2", "Say 끝"], log.Calls);
    }

    [Fact]
    public void Events_go_to_every_component_with_the_method_and_carry_the_state_and_the_clip()
    {
        var clip = Rigs.Hold("Swing", 0f, 1f, WrapMode.Once);
        clip.AddEvent(new AnimationEvent(0.2f, "Trigger", "fx", 1.5f, 3));
        clip.AddEvent(new AnimationEvent(0.4f, "Nobody"));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Swing", clip);
        var animator = Rigs.Animate(controller);
        var first = animator.SceneObject.AddComponent<EventLog>();
        var second = animator.SceneObject.AddComponent<EventLog>();
        animator.Update(0.5f);
        // The second update passes no further event, so one entry in each log and one warning for
        // "Nobody" show that nothing is delivered twice.
        animator.Update(0.5f);

        Assert.Equal(["Trigger 0.2 fx 1.5 3"], first.Calls);
        Assert.Equal(first.Calls, second.Calls);
        Assert.Equal(NameHash.Of("Swing"), first.LastStateHash);
        Assert.Equal(2, first.LastClipEvents.Length);
        Assert.Single(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("Nobody"));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_get_the_event()
    {
        var clip = Rigs.Hold("Swing", 0f, 1f, WrapMode.Once);
        clip.AddEvent(new AnimationEvent(0.1f, "Step"));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Swing", clip);
        var animator = Rigs.Animate(controller);
        // Added before the log, so if events go out in the order of adding, an escaping exception
        // would keep Step from reaching the log.
        animator.SceneObject.AddComponent<Throwing>();
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.Update(0.5f);
        Assert.Equal(["Step"], log.Calls);
        Assert.Single(Problems);
    }

    [Fact]
    public void During_a_cross_fade_both_states_fire_their_events()
    {
        var controller = Rigs.Locomotion();
        var machine = controller.Layers[0].StateMachine;
        ((AnimationClip)machine.Find("Idle")!.Motion!).AddEvent(new AnimationEvent(0.1f, "Say", "idle"));
        ((AnimationClip)machine.Find("Run")!.Motion!).AddEvent(new AnimationEvent(0.1f, "Say", "run"));
        var animator = Rigs.Animate(controller);
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.Update(0.05f);
        animator.SetFloat("Speed", 1f);
        animator.Update(0.01f);
        // Idle goes from 0.06 to 0.16 and Run from 0.01 to 0.11, so both cross 0.1 in this update,
        // while the 0.25 s fade is still running. The source state's event comes first.
        animator.Update(0.1f);
        Assert.Equal(["Say idle", "Say run"], log.Calls);
    }

    [Fact]
    public void An_event_that_plays_another_state_hands_the_layer_over_cleanly()
    {
        var controller = Rigs.Locomotion();
        var machine = controller.Layers[0].StateMachine;
        ((AnimationClip)machine.Find("Idle")!.Motion!).AddEvent(new AnimationEvent(0.3f, "Jump", "Attack"));
        var attack = (AnimationClip)machine.Find("Attack")!.Motion!;
        attack.AddEvent(new AnimationEvent(0f, "Say", "swing"));
        var animator = Rigs.Animate(controller);
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.SceneObject.AddComponent<Jumper>();
        // Idle crosses 0.3 in this step and its event plays Attack from inside the update. The 0.2
        // s left over must not be spent on Attack, so its time stays 0 and its own event at 0
        // waits for the next update.
        animator.Update(0.5f);
        Assert.Equal(NameHash.Of("Attack"), animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        animator.Update(0.1f);
        Assert.Equal(["Say swing"], log.Calls);
        Assert.Equal(0.1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Uses the event's string as the name of the state to play, which changes the layer while the
    /// animator is still delivering events.
    /// </summary>
    private sealed class Jumper : Behaviour
    {
        public void Jump(string state) => GetComponent<Animator>()!.Play(state, 0, 0f);
    }

    private sealed class Throwing : Behaviour
    {
        public void Step() => throw new InvalidOperationException("broken receiver");
    }
}
