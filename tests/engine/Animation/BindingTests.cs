/*
 * Checks how clip curves find the properties they drive, and what happens to those properties when
 * objects move, are replaced or stop being animated. A curve names its target by a path below the
 * animator's object, a type and a property name. The tests build small hierarchies, advance the
 * animator by hand with Update and read the values back from the transforms and components. The
 * last test covers root motion, where the clip's movement is added to the object's own placement.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Tests.Core;
using Hearth.UI;

namespace Hearth.Tests.Animation;

public sealed class BindingTests : EngineTest
{
    /// <summary>
    /// Builds animator, Hips and Spine as a chain, so that the path "Hips/Spine" used by Bend
    /// resolves from the animator's object. The clip becomes the sole state of the layer and so
    /// plays without a call to Play.
    /// </summary>
    private static Animator Skeleton(out Transform spine, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Pose", clip);
        var animator = Rigs.Animate(controller);
        var hips = new SceneObject("Hips").Transform;
        hips.SetParent(animator.Transform, false);
        spine = new SceneObject("Spine").Transform;
        spine.SetParent(hips, false);
        return animator;
    }

    private static AnimationClip Bend()
    {
        var clip = new AnimationClip("Bend") { WrapMode = WrapMode.Loop };
        clip.SetCurve("Hips/Spine", typeof(Transform), "localPosition.y", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        clip.SetCurve("Hips/Spine", typeof(Transform), "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 90f));
        return clip;
    }

    [Fact]
    public void Curves_bind_by_path_and_keep_binding_after_the_skeleton_is_re_parented()
    {
        var animator = Skeleton(out var spine, Bend());
        animator.Update(0.5f);
        Assert.Equal(1f, spine.LocalPosition.Y, 3);

        var bone = new SceneObject("Bone").Transform;
        bone.SetParent(animator.Transform, false);
        // The path from the animator is now Bone/Hips/Spine, which no longer matches the curve's
        // path. The binding made earlier must go on driving the same spine: 0.75 s at 2 units per
        // second gives 1.5.
        spine.Parent!.SetParent(bone, false);
        animator.Update(0.25f);
        Assert.Equal(1.5f, spine.LocalPosition.Y, 3);

        var mount = new SceneObject("Mount").Transform;
        animator.Transform.SetParent(mount, false);
        animator.Update(0.25f);
        // The total is now 1 s, where the loop wraps to its start, so y is 0 rather than 2.
        Assert.Equal(0f, spine.LocalPosition.Y, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_bone_replaced_under_the_same_name_is_found_again()
    {
        var animator = Skeleton(out var spine, Bend());
        animator.Update(0.5f);
        var hips = spine.Parent!;
        EngineObject.Destroy(spine.SceneObject);
        // Stepping a frame also advances the animator, which is why the final check is a loose
        // bound and not an exact height.
        Host.StepFrames(1);
        var replacement = new SceneObject("Spine").Transform;
        replacement.SetParent(hips, false);
        animator.Update(0.25f);
        Assert.True(replacement.LocalPosition.Y > 0.1f);
    }

    [Fact]
    public void Clips_animate_the_active_flag_ui_colour_and_fill_and_authored_fields_by_name()
    {
        var clip = new AnimationClip("Show") { WrapMode = WrapMode.ClampForever };
        // At 0.75 s this curve has fallen to 0.25, which must read as inactive.
        clip.SetCurve("Icon", ClipTypes.SceneObject, "active", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve("Gauge", typeof(Image), "FillAmount", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve("Gauge", typeof(Image), "Color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        // The type is given by name here, and the component is added after the controller is set;
        // the binding still has to find it on the first Update.
        clip.SetCurve("", nameof(Spinner), "m_turns", AnimationCurve.Linear(0f, 0f, 1f, 4f));
        clip.SetCurve("", nameof(Spinner), "m_offset.z", AnimationCurve.Linear(0f, 0f, 1f, 8f));
        // The field is marked NotAuthored, so this curve must leave it at 0 although it would
        // reach 6.
        clip.SetCurve("", nameof(Spinner), "m_runtime", AnimationCurve.Linear(0f, 0f, 1f, 8f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").StateMachine.AddState("Show", clip);
        var animator = Rigs.Animate(controller);
        var spinner = animator.SceneObject.AddComponent<Spinner>();
        var icon = new SceneObject("Icon");
        icon.Transform.SetParent(animator.Transform, false);
        var gauge = new SceneObject("Gauge", typeof(RectTransform), typeof(Image));
        gauge.Transform.SetParent(animator.Transform, false);

        animator.Update(0.75f);
        var image = gauge.GetComponent<Image>()!;
        Assert.False(icon.ActiveSelf);
        Assert.Equal(0.75f, image.FillAmount, 3);
        Assert.Equal(0.25f, image.Color.A, 3);
        Assert.Equal(3f, spinner.m_turns, 3);
        // The curve drives z alone, to 6; x and y must keep the 1 and 2 they were created with.
        Assert.Equal(new Vector3(1f, 2f, 6f), spinner.m_offset);
        Assert.Equal(0f, spinner.m_runtime);
    }

    [Fact]
    public void Properties_no_state_animates_go_back_to_their_bound_values()
    {
        var controller = new AnimatorController();
        var machine = controller.AddLayer("Base").StateMachine;
        machine.AddState("Idle", Rigs.Hold("Idle", 0f));
        var lift = new AnimationClip("Lift");
        lift.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Constant(0f, 1f, 3f));
        machine.AddState("Lift", lift);
        var animator = Rigs.Animate(controller);
        // Set before the first Update, so 1 is the value y must return to. The Idle clip has a
        // curve for x but none for y.
        animator.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        animator.Play("Lift", 0, 0f);
        animator.Update(0.1f);
        Assert.Equal(3f, animator.Transform.LocalPosition.Y, 3);
        animator.Play("Idle", 0, 0f);
        animator.Update(0.1f);
        Assert.Equal(1f, animator.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void With_root_motion_the_clip_moves_the_object_instead_of_placing_it()
    {
        var controller = new AnimatorController();
        var walk = Rigs.Ramp("Walk", 2f);
        controller.AddLayer("Base").StateMachine.AddState("Walk", walk);
        var animator = Rigs.Animate(controller);
        Assert.False(animator.ApplyRootMotion);
        animator.ApplyRootMotion = true;
        animator.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        // A quarter turn about Y sends the clip's local x movement along the world's Z axis, so X
        // should stay at 100.
        animator.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        for (var i = 0; i < 30; i++)
            animator.Update(0.1f);
        var position = animator.Transform.LocalPosition;
        Assert.Equal(100f, position.X, 2);
        // Thirty steps of 0.1 s at 2 units per second make about 6 units. Placed by the clip
        // instead, the object would stay between 0 and 2 on x. The absolute value leaves the
        // direction along Z open.
        Assert.InRange(MathF.Abs(position.Z), 5f, 6f);
    }

    [Hearth.Graph.Authored]
    public sealed class Spinner : Behaviour
    {
        public float m_turns;

        /// <summary>
        /// Nonzero x and y reveal a write to z that disturbs its neighbours.
        /// </summary>
        public Vector3 m_offset = new(1f, 2f, 0f);

        [Hearth.Graph.NotAuthored]
        public float m_runtime;
    }
}
