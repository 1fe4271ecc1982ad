using Hearth.Animation;

namespace Ostrel.Content.Clips;

/// <summary>
/// The sample character's state machine. State names are the game's animation states, which are also the clip
/// slots that weapons and skills override; states entered through a bool have a bool of their own name, attacks
/// and skills are fired by a trigger and picked by a number.
/// </summary>
public static class CharacterAnimator
{
    /// <summary>States entered while the bool of their name is set, and the clip each plays.</summary>
    private static readonly string[] BoolStates = ["Walk", "Move", "Dash", "Sprint", "StandIdle", "Evade", "Block", "Parry", "Hitten", "KnockBack", "KnockDown", "Stun", "Airborne", "Die"];

    private static readonly string[] Triggers =
        ["Attack", "Skill", "SpecialSkill", "SkillFury", "IntroSkill", "EmotionSelect", "EmotionSelect02", "MoveTrigger", "DashTrigger", "StandIdleTrigger", "ToSprintTrigger", "FuryTrigger"];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Character");
        foreach (var name in BoolStates)
            controller.AddParameter(name, AnimatorControllerParameterType.Bool);
        foreach (var name in Triggers)
            controller.AddParameter(name, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("AttackValue", AnimatorControllerParameterType.Int)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("SpecialSkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("MoveSpeed", AnimatorControllerParameterType.Float, 1f);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", CharacterClips.Idle());
        foreach (var name in BoolStates)
            AddBoolState(machine, name);
        for (var i = 1; i <= 4; i++)
            AddPicked(machine, i == 1 ? "Attack" : $"Attack{i}", "Attack", "AttackValue", i, CharacterClips.Strike(i == 1 ? "Attack" : $"Attack{i}", 0.7f + 0.1f * i, 70f + 10f * i));
        for (var i = 1; i <= 10; i++)
            AddPicked(machine, $"Skill{i:00}", "Skill", "SkillValue", i, CharacterClips.Strike($"Skill{i:00}", 1.2f, 110f));
        for (var i = 1; i <= 2; i++)
            AddPicked(machine, $"SpecialSkill{i:00}", "SpecialSkill", "SpecialSkillValue", i, CharacterClips.Strike($"SpecialSkill{i:00}", 1.6f, 140f));
        machine.DefaultState = "Idle";
        return controller;
    }

    private static void AddBoolState(AnimatorStateMachine machine, string name)
    {
        var clip = name switch
        {
            "Walk" => CharacterClips.Stride("Walk", 1.1f, 25f),
            "Move" => CharacterClips.Stride("Move", 0.7f, 40f),
            "Sprint" or "Dash" => CharacterClips.Stride(name, 0.5f, 55f),
            "Die" or "KnockDown" => CharacterClips.Fall(name, 0.8f),
            "Hitten" or "KnockBack" or "Stun" or "Airborne" or "Block" or "Parry" or "Evade" => CharacterClips.Flinch(name, 0.5f),
            _ => CharacterClips.Idle(),
        };
        var state = machine.AddState(name, clip);
        if (name == "Move")
            state.SpeedParameter = "MoveSpeed";
        machine.AddAnyStateTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name).CanTransitionToSelf = false;
        var back = state.AddTransition("Idle");
        back.Duration = 0.15f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, name);
    }

    /// <summary>An attack or skill: fired by its trigger with its number set, it plays once and returns to idle.</summary>
    private static void AddPicked(AnimatorStateMachine machine, string name, string trigger, string number, int value, AnimationClip clip)
    {
        var state = machine.AddState(name, clip);
        state.Tag = trigger;
        var enter = machine.AddAnyStateTransition(name);
        enter.Duration = 0.08f;
        enter.AddCondition(AnimatorConditionMode.If, 0f, trigger).AddCondition(AnimatorConditionMode.Equals, value, number);
        var back = state.AddTransition("Idle", hasExitTime: true);
        back.ExitTime = 0.9f;
        back.Duration = 0.15f;
    }
}
