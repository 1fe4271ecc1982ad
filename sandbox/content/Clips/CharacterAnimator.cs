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
    private static readonly string[] BoolStates =
    [
        "Walk", "Move", "Dash", "Sprint", "StandIdle", "Evade", "Specialize01", "Specialize02", "Block", "Parry", "Hitten", "KnockBack",
        "KnockDown", "Stun", "Airborne", "AirborneUp", "AirborneDown", "AirborneBounce", "Raise", "Die", "DieDirect", "Returning",
        "FindItem", "FindItemLoop", "Happy", "Boring", "Sad", "Ending", "FieldEnding",
    ];

    /// <summary>The outros of a cleared stage: the pose plays out once and turns back to idle.</summary>
    private static readonly string[] PlayedOutStates = ["Ending", "FieldEnding"];

    /// <summary>States fired by a trigger of their own, played once: the intro, the fury skill and the two lobby emotions.</summary>
    private static readonly (string State, string Trigger)[] TriggeredStates =
        [("IntroSkill", "IntroSkill"), ("SkillFury", "SkillFury"), ("EmotionSelect01", "EmotionSelect"), ("EmotionSelect02", "EmotionSelect02")];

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
        foreach (var (state, trigger) in TriggeredStates)
            AddTriggered(machine, state, trigger, CharacterClips.Strike(state, 1.2f, 120f));
        machine.DefaultState = "Idle";
        // Every state tells the actor's animation controller when it is entered.
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        return controller;
    }

    private static void AddBoolState(AnimatorStateMachine machine, string name)
    {
        var clip = name switch
        {
            "Walk" => CharacterClips.Walk(),
            "Move" => CharacterClips.Stride("Move", 0.7f, 40f),
            "Sprint" or "Dash" => CharacterClips.Stride(name, 0.5f, 55f),
            "Die" or "DieDirect" or "KnockDown" => CharacterClips.Fall(name, 0.8f),
            "Hitten" or "KnockBack" or "Stun" or "Airborne" or "AirborneUp" or "AirborneDown" or "AirborneBounce" or "Raise" or "Block" or "Parry"
                or "Evade" => CharacterClips.Flinch(name, 0.5f),
            "Specialize01" or "Specialize02" => CharacterClips.Strike(name, 1.2f, 120f),
            "Ending" or "FieldEnding" => CharacterClips.Cheer(name, 1.6f),
            _ => CharacterClips.Idle(),
        };
        var state = machine.AddState(name, clip);
        if (name == "Move")
            state.SpeedParameter = "MoveSpeed";
        machine.AddAnyStateTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name).CanTransitionToSelf = false;
        bool playedOut = PlayedOutStates.Contains(name);
        var back = state.AddTransition("Idle", hasExitTime: playedOut);
        back.Duration = 0.15f;
        // An outro's bool stays set until the character's next state, so the pose leaves by its own end.
        if (playedOut)
            back.ExitTime = 0.9f;
        else
            back.AddCondition(AnimatorConditionMode.IfNot, 0f, name);
    }

    /// <summary>A state of its own trigger: fired from any state, it plays once and returns to idle.</summary>
    private static void AddTriggered(AnimatorStateMachine machine, string name, string trigger, AnimationClip clip)
    {
        var state = machine.AddState(name, clip);
        var enter = machine.AddAnyStateTransition(name);
        enter.Duration = 0.08f;
        enter.AddCondition(AnimatorConditionMode.If, 0f, trigger);
        var back = state.AddTransition("Idle", hasExitTime: true);
        back.ExitTime = 0.9f;
        back.Duration = 0.15f;
    }

    /// <summary>An attack or skill: fired by its trigger with its number set, it plays once and returns to idle.</summary>
    internal static void AddPicked(AnimatorStateMachine machine, string name, string trigger, string number, int value, AnimationClip clip)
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
