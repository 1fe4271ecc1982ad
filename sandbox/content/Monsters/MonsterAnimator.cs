using Hearth;
using Hearth.Animation;
using Ostrel.Content.Clips;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The beasts' state machine: the game's animation states over a rigid body that bobs, lunges, flinches and rolls
/// over. The clips move the model's "SkinnedMesh"; bool states hold while their bool is set, attacks and skills are
/// fired by their trigger and picked by their number, as on the characters.
/// </summary>
public static class MonsterAnimator
{
    public const string Body = "SkinnedMesh";

    private static readonly string[] BoolStates =
        ["Walk", "Move", "Dash", "StandIdle", "Hitten", "KnockBack", "KnockDown", "Stun", "Airborne", "Die", "DieDirect", "Returning", "Fury", "BossShowUp"];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Monster");
        foreach (var name in BoolStates)
            controller.AddParameter(name, AnimatorControllerParameterType.Bool);
        foreach (var name in (string[])["Attack", "Skill", "SpecialSkill", "SkillFury", "IntroSkill", "MoveTrigger", "DashTrigger", "StandIdleTrigger", "FuryTrigger"])
            controller.AddParameter(name, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("AttackValue", AnimatorControllerParameterType.Int)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("SpecialSkillValue", AnimatorControllerParameterType.Int);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", Breathe("Idle"));
        foreach (var name in BoolStates)
            AddBoolState(machine, name);
        for (var i = 1; i <= 4; i++)
            CharacterAnimator.AddPicked(machine, i == 1 ? "Attack" : $"Attack{i}", "Attack", "AttackValue", i, Lunge(i == 1 ? "Attack" : $"Attack{i}", 0.9f + 0.1f * i));
        for (var i = 1; i <= 10; i++)
            CharacterAnimator.AddPicked(machine, $"Skill{i:00}", "Skill", "SkillValue", i, Lunge($"Skill{i:00}", 1.3f));
        for (var i = 1; i <= 2; i++)
            CharacterAnimator.AddPicked(machine, $"SpecialSkill{i:00}", "SpecialSkill", "SpecialSkillValue", i, Lunge($"SpecialSkill{i:00}", 1.6f));
        machine.DefaultState = "Idle";
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        return controller;
    }

    private static void AddBoolState(AnimatorStateMachine machine, string name)
    {
        var clip = name switch
        {
            "Walk" => Trot(name, 1.0f, 4f),
            "Move" or "Dash" or "Returning" => Trot(name, 0.55f, 7f),
            "Die" or "DieDirect" or "KnockDown" => RollOver(name, 0.7f),
            "Hitten" or "KnockBack" or "Stun" or "Airborne" => Flinch(name, 0.45f),
            _ => Breathe(name),
        };
        machine.AddState(name, clip);
        machine.AddAnyStateTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name).CanTransitionToSelf = false;
        var back = machine.Find(name)!.AddTransition("Idle");
        back.Duration = 0.15f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, name);
    }

    private static AnimationClip Breathe(string name)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = 2f };
        clip.SetCurve(Body, typeof(Transform), "localScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1.03f), new Keyframe(2f, 1f)));
        return clip;
    }

    /// <summary>A trot: the body bobs twice a cycle and rocks nose to tail, a step event as each pair of feet lands.</summary>
    private static AnimationClip Trot(string name, float length, float rock)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = length };
        clip.SetCurve(Body, typeof(Transform), "localPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.25f, 0.06f),
            new Keyframe(length * 0.5f, 0f), new Keyframe(length * 0.75f, 0.06f), new Keyframe(length, 0f)));
        clip.SetCurve(Body, typeof(Transform), "localEulerAngles.x", new AnimationCurve(new Keyframe(0f, -rock), new Keyframe(length * 0.5f, rock),
            new Keyframe(length, -rock)));
        clip.AddEvent(new AnimationEvent(length * 0.25f, "OnStepL"));
        clip.AddEvent(new AnimationEvent(length * 0.75f, "OnStepR"));
        return clip;
    }

    /// <summary>A lunge: crouch back, spring forward with the head down, settle; the bite is checked at full reach.</summary>
    private static AnimationClip Lunge(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Body, typeof(Transform), "localPosition.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.3f, -0.2f),
            new Keyframe(length * 0.5f, 0.45f), new Keyframe(length, 0f)));
        clip.SetCurve(Body, typeof(Transform), "localEulerAngles.x", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.3f, -12f),
            new Keyframe(length * 0.5f, 14f), new Keyframe(length, 0f)));
        clip.AddEvent(new AnimationEvent(length * 0.45f, "OnAttackCheck"));
        clip.AddEvent(new AnimationEvent(length * 0.5f, "OnCustomTrigger"));
        return clip;
    }

    private static AnimationClip Flinch(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Body, typeof(Transform), "localPosition.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.3f, -0.25f),
            new Keyframe(length, 0f)));
        clip.SetCurve(Body, typeof(Transform), "localEulerAngles.x", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.3f, -10f),
            new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>A fall onto the side that stays down; the death flash and blood start with it.</summary>
    private static AnimationClip RollOver(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever };
        clip.SetCurve(Body, typeof(Transform), "localEulerAngles.z", AnimationCurve.EaseInOut(0f, 0f, length, 88f));
        clip.SetCurve(Body, typeof(Transform), "localPosition.y", AnimationCurve.EaseInOut(0f, 0f, length, 0.25f));
        clip.AddEvent(new AnimationEvent(0f, "OnDieStart"));
        return clip;
    }
}
