/*
 * Checks how an Animator runs the states, transitions, parameters, layers and blend trees of its
 * controller. Most tests start from Rigs.Locomotion, whose states hold x at 0, 10 and 5, so the
 * position shows how far a blend has gone. Time moves through Update with a chosen step, or
 * through Host frames of 1/60 s. Update(0) enters the default state or refreshes the pose without
 * time passing. The StateMachineBehaviour classes at the end record or redirect state changes
 * while an update is running.
 */
using Hearth.Animation;
using CsCheck;
using Hearth.Tests.Core;

namespace Hearth.Tests.Animation;

public sealed class StateMachineTests : EngineTest
{
    /// <summary>
    /// Hashes of the plain state names, compared with ShortNameHash; the same values are accepted
    /// by Play.
    /// </summary>
    private static readonly int Idle = NameHash.Of("Idle");
    private static readonly int Run = NameHash.Of("Run");
    private static readonly int Attack = NameHash.Of("Attack");

    [Fact]
    public void A_condition_starts_a_fixed_cross_fade_that_blends_the_pose_and_then_ends()
    {
        var animator = Rigs.Animate(Rigs.Locomotion());
        // Enters the default state, Idle, before any parameter changes.
        animator.Update(0f);
        Assert.Equal(Idle, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        animator.SetFloat("Speed", 1f);
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        var transition = animator.GetAnimatorTransitionInfo(0);
        Assert.True(transition.IsName("Idle -> Run"));
        Assert.Equal(NameHash.Of("Idle -> Run"), transition.NameHash);
        Assert.Equal(Run, animator.GetNextAnimatorStateInfo(0).ShortNameHash);
        // The transition begins at the start of the step, so 0.1 s of its 0.25 s is 40% of the way
        // from 0 to 10.
        Assert.Equal(4f, animator.X(), 3);

        // Brings the fade to exactly 0.25 s, where it must count as finished: Run becomes the
        // current state and there is no next one.
        animator.Update(0.15f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(Run, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(10f, animator.X(), 3);
        Assert.Equal(default, animator.GetNextAnimatorStateInfo(0));
    }

    [Fact]
    public void An_exit_time_transition_leaves_at_the_exit_time_and_not_before()
    {
        var animator = Rigs.Animate(Rigs.Locomotion());
        animator.Play("Attack", 0, 0f);
        animator.Update(0.9f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0.9f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // The state reaches its exit time of 1 partway through this step. The 0.1 s left over goes
        // into the 0.25 s fade, so the transition stands at 0.4 and not at 0.
        animator.Update(0.2f);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetAnimatorTransitionInfo(0).IsName("Attack -> Idle"));
        Assert.Equal(0.1f / 0.25f, animator.GetAnimatorTransitionInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_and_reads_and_writes_as_a_bool()
    {
        var animator = Rigs.Animate(Rigs.Locomotion());
        // The transition to Attack needs the trigger and Grounded together. With Grounded off, the
        // trigger has to survive the updates unused.
        animator.SetBool("Grounded", false);
        animator.SetTrigger("Attack");
        animator.Update(0.5f);
        animator.Update(0.5f);
        Assert.True(animator.GetBool("Attack"));
        Assert.Equal(Idle, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        animator.SetBool("Grounded", true);
        animator.Update(0.01f);
        // Starting the transition uses the trigger up, even though the fade itself has barely
        // begun.
        Assert.False(animator.GetBool("Attack"));
        Assert.True(animator.GetAnimatorTransitionInfo(0).IsName("AnyState -> Attack"));
        Assert.True(animator.GetAnimatorTransitionInfo(0).AnyState);

        animator.SetBool("Attack", true);
        Assert.True(animator.GetBool(NameHash.Of("Attack")));
        animator.ResetTrigger("Attack");
        Assert.False(animator.GetBool("Attack"));
    }

    /// <summary>
    /// The two warnings are one for the unknown name, however often it is used, and one for writing
    /// an integer to the float "Speed". The refused write leaves the value at 0, and reading an
    /// unknown float gives 0.
    /// </summary>
    [Fact]
    public void Parameters_are_listed_in_order_with_their_hashes_and_unknown_ones_are_reported_once()
    {
        var animator = Rigs.Animate(Rigs.Locomotion());
        Assert.Equal(["Speed", "Attack", "Grounded"], animator.Parameters.Select(p => p.Name));
        Assert.Equal(NameHash.Of("Speed"), animator.GetParameter(0).NameHash);
        Assert.True(animator.GetBool("Grounded"));

        animator.SetFloat("Missing", 1f);
        animator.SetFloat("Missing", 2f);
        Assert.Equal(0f, animator.GetFloat("Missing"));
        animator.SetInteger("Speed", 3);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(2, Logged.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void Play_jumps_to_a_time_and_Update_of_zero_poses_it_without_time_passing()
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Walk", Rigs.Ramp("Walk", 10f, 2f));
        var animator = Rigs.Animate(controller);

        // The time is a share of the state and not seconds: 0.25 of a 2 s clip is 0.5 s, where the
        // ramp from 0 to 10 has reached 2.5.
        animator.Play("Walk", 0, 0.25f);
        animator.Update(0f);
        Assert.Equal(2.5f, animator.X(), 3);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Length);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).Loop);

        animator.Speed = 0f;
        Host.StepFrames(30);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        animator.Speed = 1f;
        // Sixty frames make one second, half of the 2 s clip, which takes the normalized time from
        // 0.25 to 0.75.
        Host.StepFrames(60);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void A_negative_animator_speed_winds_the_state_back_and_its_events_fire_in_reverse()
    {
        var walk = Rigs.Ramp("Walk", 10f, 2f);
        // In a 2 s clip, 0.8 s is normalized time 0.4. The first half-second back goes from 0.75
        // to 0.5 and misses it; the second goes on to 0.25 and crosses it.
        walk.AddEvent(new AnimationEvent(0.8f, "Step"));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Walk", walk);
        var animator = Rigs.Animate(controller);
        var log = animator.SceneObject.AddComponent<EventLog>();
        animator.Play("Walk", 0, 0.75f);
        animator.Speed = -1f;

        animator.Update(0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(5f, animator.X(), 3);
        Assert.Empty(log.Calls);
        animator.Update(0.5f);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(["Step"], log.Calls);

        // Thirty frames at half speed go back 0.25 s, an eighth of the clip, so 0.25 becomes
        // 0.125.
        animator.Speed = -0.5f;
        Host.StepFrames(30);
        Assert.Equal(0.125f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.005f);
    }

    [Fact]
    public void A_huge_speed_runs_through_an_action_and_back_to_idle_in_one_update()
    {
        // One list is shared by the recorders of all the states, so it shows the order of calls
        // across states.
        var entered = new List<string>();
        var controller = Rigs.Locomotion();
        foreach (var state in controller.Layers[0].StateMachine.States)
            state.Behaviours.Add(new Recorder { Log = entered });
        var animator = Rigs.Animate(controller);
        animator.Update(0f);
        animator.Play("Attack", 0, 0f);
        animator.Speed = 1000f;
        // One step covers about 16.7 s: the one-second attack, its 0.25 s fade and many loops of
        // Idle. All of it must be worked through here, not left for later frames.
        animator.Update(1f / 60f);

        Assert.Equal(Idle, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0f, animator.X(), 3);
        // Play cuts straight over, so Idle exits before Attack enters. A transition enters its
        // destination when the fade begins and exits its source when it ends, so "enter Idle"
        // comes before "exit Attack".
        Assert.Equal(["enter Idle", "exit Idle", "enter Attack", "enter Idle", "exit Attack"], entered);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Runs two animators on one random controller for the same total time, one in long frames and
    /// one in steps of a millisecond or less. If leftover time were lost at a transition, the
    /// coarse run would fall behind the fine one.
    /// </summary>
    [Fact]
    public void Exit_time_chains_end_in_the_same_state_and_time_however_the_frames_are_cut()
    {
        // Builds a ring, A to B to C to A, joined by exit times alone, so that elapsed time is all
        // that drives the state changes.
        static AnimatorController Chain(System.Random rng)
        {
            var controller = new AnimatorController();
            var machine = controller.AddLayer("Base").StateMachine;
            var names = new[] { "A", "B", "C" };
            foreach (var name in names)
                machine.AddState(name, Rigs.Ramp(name, 1f, 0.3f + (float)rng.NextDouble(), rng.Next(2) == 0 ? WrapMode.Loop : WrapMode.Once));
            for (var i = 0; i < names.Length; i++)
            {
                var t = machine.States[i].AddTransition(names[(i + 1) % names.Length], hasExitTime: true);
                // Ranges from 0.2 to 1.7. Above 1, the exit lies in a later pass of a looping
                // state, or after the end of one that plays once.
                t.ExitTime = 0.2f + (float)rng.NextDouble() * 1.5f;
                t.Duration = (float)rng.NextDouble() * 0.4f;
                t.HasFixedDuration = rng.Next(2) == 0;
            }
            return controller;
        }

        // One thread: each sample makes scene objects, and the engine's object and start lists belong to one thread.
        Gen.Int.Sample(seed =>
        {
            var controller = Chain(new System.Random(seed));
            var fine = Rigs.Animate(controller, "Fine");
            var coarse = Rigs.Animate(controller, "Coarse");
            // A different seed gives the frame lengths a random sequence separate from the one
            // that built the chain.
            var rng = new System.Random(seed + 1);
            for (var step = rng.Next(1, 12); step > 0; step--)
            {
                // Up to 1.5 s, which can be longer than a state and its fade, so one coarse update
                // may have to pass through several transitions.
                var dt = (float)rng.NextDouble() * 1.5f;
                coarse.Update(dt);
                // The fine run cuts each coarse frame into equal pieces of at most a millisecond, so both cover the
                // same time: counting a running total down by 0.001 drifts by tens of microseconds over seconds,
                // enough to land on the other side of a transition's end.
                var pieces = Math.Max(1, (int)MathF.Ceiling(dt / 0.001f));
                for (var piece = 0; piece < pieces; piece++)
                    fine.Update(dt / pieces);
            }
            var a = fine.GetCurrentAnimatorStateInfo(0);
            var b = coarse.GetCurrentAnimatorStateInfo(0);
            Assert.Equal(a.ShortNameHash, b.ShortNameHash);
            Assert.Equal(fine.IsInTransition(0), coarse.IsInTransition(0));
            // Allows for the float rounding that the fine run gathers over thousands of small
            // additions.
            Assert.Equal(a.NormalizedTime, b.NormalizedTime, 0.01f);
            EngineObject.Destroy(fine.SceneObject);
            EngineObject.Destroy(coarse.SceneObject);
        }, iter: 60, threads: 1);
    }

    [Fact]
    public void Speed_parameters_tags_and_the_full_name_of_a_state_are_reported()
    {
        var controller = Rigs.Locomotion();
        controller.AddParameter("AttackSpeed", AnimatorControllerParameterType.Float, 2f);
        // The parameter's value, 2, multiplies the state's speed, so 0.25 s of updates moves the
        // one-second clip on by half.
        controller.Layers[0].StateMachine.Find("Attack")!.SpeedParameter = "AttackSpeed";
        var animator = Rigs.Animate(controller);
        animator.Play(Attack, 0, 0f);
        animator.Update(0.25f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsTag("Action"));
        // IsName also accepts the name with its layer in front; the Recorder below relies on it
        // accepting the plain name.
        Assert.True(info.IsName("Base.Attack"));
        Assert.Equal(2f, info.SpeedMultiplier);
        Assert.Equal(0.5f, info.NormalizedTime, 4);
    }

    [Fact]
    public void A_cross_fade_from_code_mixes_by_share_of_the_source_and_has_no_name()
    {
        var animator = Rigs.Animate(Rigs.Locomotion());
        animator.Update(0f);
        // Idle lasts one second, so a length of 0.5 is half a second either way and 0.25 s puts
        // the blend halfway, at x 5. No authored transition lies behind this fade, so its name
        // hash is 0.
        animator.CrossFade("Run", 0.5f);
        animator.Update(0.25f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(0, animator.GetAnimatorTransitionInfo(0).NameHash);
        Assert.Equal(5f, animator.X(), 3);
    }

    [Fact]
    public void Interruptions_follow_the_source_setting()
    {
        var controller = Rigs.Locomotion();
        var machine = controller.Layers[0].StateMachine;
        var toRun = machine.Find("Idle")!.Transitions[0];
        toRun.HasFixedDuration = true;
        // A fade of one second is still running when the condition for going back becomes true.
        toRun.Duration = 1f;
        var animator = Rigs.Animate(controller);
        animator.SetFloat("Speed", 1f);
        animator.Update(0.1f);
        animator.SetFloat("Speed", 0f);
        animator.Update(0.1f);
        // By default the fade goes on towards Run, although Run's own transition to Idle could now
        // be taken.
        Assert.Equal(Run, animator.GetNextAnimatorStateInfo(0).ShortNameHash);

        // Now the transitions of the destination state may break in, so "Run -> Idle" replaces the
        // running fade. A second animator on the same controller starts afresh from Idle.
        toRun.InterruptionSource = TransitionInterruptionSource.Destination;
        var second = Rigs.Animate(controller, "Second");
        second.SetFloat("Speed", 1f);
        second.Update(0.1f);
        second.SetFloat("Speed", 0f);
        second.Update(0.1f);
        Assert.True(second.GetAnimatorTransitionInfo(0).IsName("Run -> Idle"));
        Assert.Equal(Idle, second.GetNextAnimatorStateInfo(0).ShortNameHash);
    }

    /// <summary>
    /// Layers apply in order. Upper at weight 0.5 takes x from 2 halfway to 6, which is 4, and Bob
    /// adds how far its clip has moved since its start, 2 at half time, which makes 6. With Upper
    /// at 0 and Bob at 0.5 the result is 2 + 1.
    /// </summary>
    [Fact]
    public void Layers_override_by_weight_and_additive_layers_add_their_change()
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Base", Rigs.Hold("Base", 2f));
        var upper = controller.AddLayer("Upper");
        upper.DefaultWeight = 0.5f;
        upper.StateMachine.AddState("Wave", Rigs.Hold("Wave", 6f));
        var bob = controller.AddLayer("Bob");
        bob.BlendingMode = AnimatorLayerBlendingMode.Additive;
        bob.StateMachine.AddState("Bob", Rigs.Ramp("Bob", 4f, wrap: WrapMode.ClampForever));
        var animator = Rigs.Animate(controller);

        animator.Update(0.5f);
        Assert.Equal(2f + (6f - 2f) * 0.5f + 2f, animator.X(), 3);
        animator.SetLayerWeight(animator.GetLayerIndex("Upper"), 0f);
        animator.SetLayerWeight(2, 0.5f);
        // Time stands still, so Bob's change is still 2 and the difference comes from the weights
        // alone.
        animator.Update(0f);
        Assert.Equal(2f + 1f, animator.X(), 3);
        Assert.Equal("Upper", animator.GetLayerName(1));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 20f)]
    public void A_1D_blend_tree_mixes_its_two_nearest_children(float speed, float expected)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        // The children are added out of threshold order on purpose of the check: at 1.5 the
        // neighbours are Walk at 1 and Run at 2, giving 15. Above the highest threshold the last
        // child holds, so 3 gives 20.
        var tree = new BlendTree { BlendParameter = "Speed" }
            .AddChild(Rigs.Hold("Run", 20f), 2f)
            .AddChild(Rigs.Hold("Idle", 0f), 0f)
            .AddChild(Rigs.Hold("Walk", 10f), 1f);
        controller.AddLayer("Base").StateMachine.AddState("Move", tree);
        var animator = Rigs.Animate(controller);
        animator.SetFloat("Speed", speed);
        animator.Update(0f);
        Assert.Equal(expected, animator.X(), 3);
    }

    [Fact]
    public void A_2D_blend_tree_weighs_its_children_by_where_the_point_lies()
    {
        var controller = new AnimatorController();
        controller.AddParameter("X", AnimatorControllerParameterType.Float).AddParameter("Y", AnimatorControllerParameterType.Float);
        var tree = new BlendTree { BlendType = BlendTreeType.Freeform2D, BlendParameter = "X", BlendParameterY = "Y" }
            .AddChild(Rigs.Hold("Centre", 0f), new System.Numerics.Vector2(0, 0))
            .AddChild(Rigs.Hold("Right", 10f), new System.Numerics.Vector2(1, 0))
            .AddChild(Rigs.Hold("Forward", 20f), new System.Numerics.Vector2(0, 1));
        controller.AddLayer("Base").StateMachine.AddState("Move", tree);
        var animator = Rigs.Animate(controller);
        // Y is still 0, so the point lies exactly on Right, which then counts in full.
        animator.SetFloat("X", 1f);
        animator.Update(0f);
        Assert.Equal(10f, animator.X(), 3);
        animator.SetFloat("X", 0f);
        // The point is now halfway between Centre at 0 and Forward at 20, which gives 10.
        animator.SetFloat("Y", 0.5f);
        animator.Update(0f);
        Assert.Equal(10f, animator.X(), 3);
    }

    [Fact]
    public void A_behaviour_that_plays_a_state_as_its_own_ends_wins_over_the_transition()
    {
        var controller = Rigs.Locomotion();
        controller.Layers[0].StateMachine.Find("Attack")!.Behaviours.Add(new Redirect());
        var animator = Rigs.Animate(controller);
        // Keeps Run playing once it is reached, since its transition to Idle needs Speed below
        // 0.5.
        animator.SetFloat("Speed", 1f);
        animator.Play("Attack", 0, 0f);
        // Attack exits at 1 s and its fade to Idle ends at 1.25 s. There OnStateExit plays Run,
        // which must replace Idle as the current state and receive the remaining 0.05 s.
        animator.Update(1.3f);
        Assert.Equal(Run, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0.05f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Calls Play from the exit callback, while the animator is still completing the transition in
    /// its update.
    /// </summary>
    private sealed class Redirect : StateMachineBehaviour
    {
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.Play("Run", layerIndex, 0f);
    }

    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Given by the test so that several recorders can write to one list; without it, each
        /// recorder gets a list of its own.
        /// </summary>
        public List<string> Log { get; init; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("enter " + NameOf(stateInfo));

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("exit " + NameOf(stateInfo));

        /// <summary>
        /// Finds the plain name by trying the three states of Rigs.Locomotion; First throws for a
        /// state with any other name.
        /// </summary>
        private static string NameOf(AnimatorStateInfo info) => new[] { "Idle", "Run", "Attack" }.First(info.IsName);
    }
}
