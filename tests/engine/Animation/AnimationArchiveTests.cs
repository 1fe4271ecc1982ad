/*
 * Packs animation assets into an archive in memory and checks what loading gives back. Pack builds
 * a controller whose clips are shared between states, a blend tree, a behaviour and an override
 * controller. One test loads it all, compares values and object identity, then plays the result.
 * The other damages copies of the same bytes and checks how they are refused.
 */
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Tests.Core;

namespace Hearth.Tests.Animation;

public sealed class AnimationArchiveTests : EngineTest
{
    /// <summary>
    /// The controller is handed out so that a test can compare the loaded one with it. The assets
    /// refer to one another on purpose: walk is both an entry of its own and the marker's Follow,
    /// and the override controller wraps the packed controller.
    /// </summary>
    private static byte[] Pack(out AnimatorController controller)
    {
        controller = Rigs.Locomotion();
        var machine = controller.Layers[0].StateMachine;
        var walk = Rigs.Ramp("Walk", 4f);
        // Seen is set to 3 although it is marked as not authored, so that coming back as 0 shows
        // it was left out. The Cue holds non-ASCII text to test the encoding.
        machine.Find("Attack")!.Behaviours.Add(new Marker { Cue = "베기", Delay = 0.25f, Layers = [1, 2], Follow = walk, Seen = 3 });
        var idle = (AnimationClip)machine.Find("Idle")!.Motion!;
        idle.AddEvent(new AnimationEvent(0.5f, "Say", "숨", 1.5f, 2));
        // The same idle clip serves the Idle state and the tree, so loading must give one object
        // for both.
        var tree = new BlendTree { BlendParameter = "Speed" }.AddChild(idle, 0f).AddChild(Rigs.Hold("Jog", 7f), 1f);
        machine.AddState("Jog", tree);
        var shared = Rigs.Ramp("Shared", 3f);
        var upper = controller.AddLayer("Upper");
        upper.BlendingMode = AnimatorLayerBlendingMode.Additive;
        upper.DefaultWeight = 0.5f;
        upper.StateMachine.AddState("Wave", shared);
        upper.StateMachine.AddState("WaveAgain", shared).Transitions.Add(new AnimatorStateTransition
        {
            Destination = "Wave", InterruptionSource = TransitionInterruptionSource.DestinationThenSource, Offset = 0.3f,
        });
        var overrides = new AnimatorOverrideController(controller) { Name = "Sword" };
        overrides["Attack"] = Rigs.Hold("SwordAttack", 9f, wrap: WrapMode.Once);
        return new ArchiveBuilder("motion")
            .Add("walk", walk)
            .Add("locomotion", controller)
            .Add("sword", overrides)
            .Build();
    }

    [Fact]
    public void Clips_controllers_and_overrides_come_back_from_an_archive_and_play_as_before()
    {
        var archive = Archive.Open(Pack(out var original), "motion.archive");
        var walk = archive.LoadAsset<AnimationClip>("walk")!;
        Assert.Equal(("Walk", WrapMode.Loop, 1f), (walk.Name, walk.WrapMode, walk.Length));
        // The ramp climbs from 0 to 4 over one second, so it is at 2 halfway.
        Assert.Equal(2f, walk.Curves[0].Curve.Evaluate(0.5f), 4);

        var controller = archive.LoadAsset<AnimatorController>("locomotion")!;
        Assert.Equal(original.Parameters, controller.Parameters);
        var machine = controller.Layers[0].StateMachine;
        Assert.Equal(machine.States.Select(s => s.Name), original.Layers[0].StateMachine.States.Select(s => s.Name));
        var marker = Assert.IsType<Marker>(Assert.Single(machine.Find("Attack")!.Behaviours));
        Assert.Equal(("베기", 0.25f, 0), (marker.Cue, marker.Delay, marker.Seen));
        Assert.Equal([1, 2], marker.Layers);
        // Identity, not equality: the behaviour must point at the clip already loaded by name, not
        // at a second copy.
        Assert.Same(walk, marker.Follow);
        var idleEvent = Assert.Single(((AnimationClip)machine.Find("Idle")!.Motion!).Events);
        Assert.Equal((0.5f, "Say", "숨", 1.5f, 2), (idleEvent.Time, idleEvent.FunctionName, idleEvent.StringParameter, idleEvent.FloatParameter, idleEvent.IntParameter));
        var tree = Assert.IsType<BlendTree>(machine.Find("Jog")!.Motion);
        Assert.Same(machine.Find("Idle")!.Motion, tree.Children[0].Motion);
        var upper = controller.Layers[1];
        Assert.Equal((AnimatorLayerBlendingMode.Additive, 0.5f), (upper.BlendingMode, upper.DefaultWeight));
        Assert.Same(upper.StateMachine.States[0].Motion, upper.StateMachine.States[1].Motion);
        var transition = upper.StateMachine.States[1].Transitions[0];
        Assert.Equal((TransitionInterruptionSource.DestinationThenSource, 0.3f), (transition.InterruptionSource, transition.Offset));

        var sword = archive.LoadAsset<AnimatorOverrideController>("sword")!;
        Assert.Same(controller, sword.RuntimeAnimatorController);
        var animator = Rigs.Animate(sword);
        animator.SetTrigger("Attack");
        animator.Update(0.5f);
        // The override holds 9 on the base layer. The additive Upper layer plays Shared, which has
        // climbed to 1.5 of its 3 after half a second, and its weight of 0.5 adds 0.75, so x is
        // 9.75.
        Assert.Equal(9f + 1.5f * 0.5f, animator.X(), 3);
    }

    [Fact]
    public void A_garbled_controller_is_refused_with_the_archive_named()
    {
        var bytes = Pack(out _);
        var refused = 0;
        // Damages one byte per round, at 40, 137, 234 and so on, in a fresh copy each time so that
        // damage does not add up.
        for (var cut = 40; cut < bytes.Length; cut += 97)
        {
            var damaged = bytes.ToArray();
            // XOR with a non-zero value changes the byte whatever it held.
            damaged[cut] ^= 0x5A;
            Archive? archive = null;
            try
            {
                archive = Archive.Open(damaged, "garbled.archive");
                archive.LoadAsset<AnimatorController>("locomotion");
                archive.LoadAsset<AnimatorOverrideController>("sword");
            }
            catch (ArchiveFormatException e)
            {
                // Only this exception type is caught, so damage that surfaces as another one fails
                // the test.
                Assert.Contains("garbled", e.Message);
                refused++;
            }
            finally
            {
                // Null when Open itself refused the bytes. Otherwise the archive is unloaded
                // before the next round opens another under the same name.
                archive?.Unload(true);
            }
        }
        // Not every round has to be refused, as a changed byte may sit in a plain value that still
        // loads.
        Assert.True(refused > 0);
    }

    /// <summary>
    /// Covers text, a number, an array and a reference to another asset, plus one field kept out of
    /// the archive.
    /// </summary>
    [Hearth.Graph.Authored]
    public sealed class Marker : StateMachineBehaviour
    {
        public string Cue = "";
        public float Delay;
        public int[] Layers = [];
        public AnimationClip? Follow;

        [Hearth.Graph.NotAuthored]
        public int Seen;
    }
}
