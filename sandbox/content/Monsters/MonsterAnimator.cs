using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.Content.Clips;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The monsters' state machine: the game's animation states, each played by its body plan's clip on the monster's
/// rig. Bool states hold while their bool is set; attacks and skills are fired by their trigger and picked by their
/// number, as on the characters. Whole-body moves go on the model's "SkinnedMesh", limbs on the bones below it.
/// </summary>
public static class MonsterAnimator
{
    public const string Body = "SkinnedMesh";

    private static readonly string[] BoolStates =
        ["Walk", "Move", "Dash", "StandIdle", "Hitten", "KnockBack", "KnockDown", "Stun", "Airborne", "Die", "DieDirect", "Returning", "Fury", "BossShowUp"];

    /// <summary>The state machine of a rig; with the mesh it skins, every clip keeps the body on the ground.</summary>
    public static AnimatorController Build(MonsterRig rig, Mesh? ground = null)
    {
        var motion = BodyMotion.For(rig);
        var controller = new AnimatorController("Monster");
        foreach (var name in BoolStates)
            controller.AddParameter(name, AnimatorControllerParameterType.Bool);
        foreach (var name in (string[])["Attack", "Skill", "SpecialSkill", "SkillFury", "IntroSkill", "MoveTrigger", "DashTrigger", "StandIdleTrigger", "FuryTrigger"])
            controller.AddParameter(name, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("AttackValue", AnimatorControllerParameterType.Int)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("SpecialSkillValue", AnimatorControllerParameterType.Int);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", motion.Idle("Idle"));
        foreach (var name in BoolStates)
            AddBoolState(machine, name, motion);
        for (var i = 1; i <= 4; i++)
        {
            var name = i == 1 ? "Attack" : $"Attack{i}";
            CharacterAnimator.AddPicked(machine, name, "Attack", "AttackValue", i, motion.Attack(name, 0.9f + 0.1f * i, i, 1f));
        }
        // Skills are the plan's attacks again, bigger and slower.
        for (var i = 1; i <= 10; i++)
            CharacterAnimator.AddPicked(machine, $"Skill{i:00}", "Skill", "SkillValue", i, motion.Attack($"Skill{i:00}", 1.3f, i + 1, 1.35f));
        for (var i = 1; i <= 2; i++)
            CharacterAnimator.AddPicked(machine, $"SpecialSkill{i:00}", "SpecialSkill", "SpecialSkillValue", i,
                motion.Attack($"SpecialSkill{i:00}", 1.6f, i + 3, 1.6f));
        machine.DefaultState = "Idle";
        foreach (var state in machine.States)
        {
            state.AddBehaviour<StateMachineController>();
            if (ground is not null)
                ClipGround.Ground((AnimationClip)state.Motion!, rig, ground);
        }
        return controller;
    }

    private static void AddBoolState(AnimatorStateMachine machine, string name, BodyMotion motion)
    {
        var clip = name switch
        {
            "Walk" => motion.Gait(name, 1.0f, run: false),
            "Move" or "Dash" or "Returning" => motion.Gait(name, 0.55f, run: true),
            "Die" or "DieDirect" or "KnockDown" => motion.Die(name, 0.8f),
            "Hitten" or "KnockBack" or "Airborne" => motion.Hit(name, 0.45f),
            "Stun" => motion.Dazed(name),
            "Fury" or "BossShowUp" => motion.Roar(name, 1.6f),
            _ => motion.Idle(name),
        };
        machine.AddState(name, clip);
        machine.AddAnyStateTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name).CanTransitionToSelf = false;
        var back = machine.Find(name)!.AddTransition("Idle");
        back.Duration = 0.15f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, name);
    }
}
