using Hearth.Animation;

namespace Hearth.Tests.Animation;

/// <summary>Small controllers and clips: each clip moves the object's x to a value of its own, so the pose shows
/// which states play and how much.</summary>
internal static class Rigs
{
    public static AnimationClip Hold(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Constant(0f, length, x));
        return clip;
    }

    /// <summary>x runs from 0 to <paramref name="to"/> over the clip.</summary>
    public static AnimationClip Ramp(string name, float to, float length = 1f, WrapMode wrap = WrapMode.Loop)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0f, 0f, length, to));
        return clip;
    }

    /// <summary>Idle (x 0), Run (x 10) and Attack (x 5, once, back to Idle at its end). "Speed" above 0.5 runs;
    /// the trigger "Attack" attacks from any state.</summary>
    public static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("Locomotion");
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float)
            .AddParameter("Attack", AnimatorControllerParameterType.Trigger)
            .AddParameter("Grounded", AnimatorControllerParameterType.Bool, 1f);
        var machine = controller.AddLayer("Base").StateMachine;
        var idle = machine.AddState("Idle", Hold("Idle", 0f));
        var run = machine.AddState("Run", Hold("Run", 10f));
        var attack = machine.AddState("Attack", Hold("Attack", 5f, wrap: WrapMode.Once));
        attack.Tag = "Action";
        idle.AddTransition("Run").AddCondition(AnimatorConditionMode.Greater, 0.5f, "Speed");
        run.AddTransition("Idle").AddCondition(AnimatorConditionMode.Less, 0.5f, "Speed");
        var back = attack.AddTransition("Idle", hasExitTime: true);
        back.ExitTime = 1f;
        back.Duration = 0.25f;
        machine.AddAnyStateTransition("Attack")
            .AddCondition(AnimatorConditionMode.If, 0f, "Attack")
            .AddCondition(AnimatorConditionMode.If, 0f, "Grounded");
        return controller;
    }

    public static Animator Animate(RuntimeAnimatorController controller, string name = "Model")
    {
        var obj = new SceneObject(name);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    public static float X(this Animator animator) => animator.Transform.LocalPosition.X;
}
