using Hearth.Animation;

namespace Ostrel.Content.Clips;

/// <summary>
/// The sample character's state machine. State names are the game's animation states, which are also the clip
/// slots that weapons and skills override; states entered through a bool have a bool of their own name, attacks
/// and skills are fired by a trigger and picked by a number. Standing idle, the lobby's pose, is reached through a
/// short settling clip; the lobby's emotions are triggers picked by a number. A second layer turns the head
/// towards the camera by two floats, and a third, empty, is the eyes' place.
/// </summary>
public static class CharacterAnimator
{
    /// <summary>States entered while the bool of their name is set, and the clip each plays.</summary>
    private static readonly string[] BoolStates =
    [
        "Walk", "Move", "Dash", "Sprint", "Evade", "Specialize01", "Specialize02", "Block", "Parry", "Hitten", "KnockBack",
        "KnockDown", "Stun", "Airborne", "AirborneUp", "AirborneDown", "AirborneBounce", "Raise", "Die", "DieDirect", "Returning",
        "FindItem", "FindItemLoop", "Happy", "Boring", "Sad", "Ending", "FieldEnding", "MovieScene",
    ];

    /// <summary>The outros of a cleared stage: the pose plays out once and turns back to idle.</summary>
    private static readonly string[] PlayedOutStates = ["Ending", "FieldEnding"];

    /// <summary>States fired by a trigger of their own, played once: the intro, the fury skill and the two lobby emotions.</summary>
    private static readonly (string State, string Trigger)[] TriggeredStates =
        [("IntroSkill", "IntroSkill"), ("SkillFury", "SkillFury"), ("EmotionSelect01", "EmotionSelect"), ("EmotionSelect02", "EmotionSelect02")];

    /// <summary>The emotions of the lobby's preview, each fired by its trigger with the number of its variant.</summary>
    private static readonly (string Trigger, string Number, int Variants)[] Emotions =
        [("EmotionRandom", "EmotionRandomValue", 1), ("EmotionTop", "EmotionTopValue", 1), ("EmotionMiddle", "EmotionMiddleValue", 2)];

    private static readonly string[] Triggers =
    [
        "Attack", "Skill", "SpecialSkill", "SkillFury", "IntroSkill", "EmotionSelect", "EmotionSelect02", "EmotionRandom", "EmotionTop",
        "EmotionMiddle", "MoveTrigger", "DashTrigger", "StandIdleTrigger", "ToSprintTrigger", "FuryTrigger",
    ];

    /// <summary>The state, and clip, that settles a character into standing idle.</summary>
    public const string ToStandIdle = "ToStandIdle_01";

    public const string StandIdle = "StandIdle";

    public const string NeckLayer = "Neck";

    public const string EyeLayer = "Eye";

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
            .AddParameter("MoveSpeed", AnimatorControllerParameterType.Float, 1f)
            .AddParameter(StandIdle, AnimatorControllerParameterType.Bool)
            .AddParameter("NeckHorizontal", AnimatorControllerParameterType.Float)
            .AddParameter("NeckVertical", AnimatorControllerParameterType.Float);
        foreach (var (_, number, _) in Emotions)
            controller.AddParameter(number, AnimatorControllerParameterType.Int);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", CharacterClips.Idle());
        // The stand-idle cut is weighed before every other any-state transition: a stand-idle request and an emotion
        // or action asked for in the same frame then play in that order, instead of the cut ending the other at once.
        AddStandIdle(machine);
        foreach (var name in BoolStates)
            AddBoolState(machine, name);
        for (var i = 1; i <= 4; i++)
            AddPicked(machine, i == 1 ? "Attack" : $"Attack{i}", "Attack", "AttackValue", i, CharacterClips.Strike(i == 1 ? "Attack" : $"Attack{i}", 0.7f + 0.1f * i, 70f + 10f * i));
        for (var i = 1; i <= 10; i++)
            AddPicked(machine, $"Skill{i:00}", "Skill", "SkillValue", i, CharacterClips.Strike($"Skill{i:00}", 1.2f, 110f));
        for (var i = 1; i <= 2; i++)
            AddPicked(machine, $"SpecialSkill{i:00}", "SpecialSkill", "SpecialSkillValue", i, CharacterClips.Strike($"SpecialSkill{i:00}", 1.6f, 140f));
        foreach (var (state, trigger) in TriggeredStates)
            AddTriggered(machine, state, trigger, state switch
            {
                "EmotionSelect01" => CharacterClips.Cheer(state, 1.6f),
                "EmotionSelect02" => CharacterClips.Wave(state, 1.8f),
                _ => CharacterClips.Strike(state, 1.2f, 120f),
            });
        foreach (var (trigger, number, variants) in Emotions)
            for (var i = 1; i <= variants; i++)
                AddPicked(machine, $"{trigger}{i:00}", trigger, number, i, EmotionClip(trigger, i));
        machine.DefaultState = "Idle";
        // Every state tells the actor's animation controller when it is entered.
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        AddNeckLayer(controller);
        var eyes = controller.AddLayer(EyeLayer);
        eyes.DefaultWeight = 0f;
        eyes.StateMachine.AddState("Eyes");
        eyes.StateMachine.DefaultState = "Eyes";
        return controller;
    }

    private static AnimationClip EmotionClip(string trigger, int variant) => (trigger, variant) switch
    {
        ("EmotionRandom", _) => CharacterClips.LookAround("EmotionRandom01", 2.4f),
        ("EmotionTop", _) => CharacterClips.HeadShake("EmotionTop01", 1.2f),
        (_, 1) => CharacterClips.Flinch("EmotionMiddle01", 0.8f),
        _ => CharacterClips.Wave("EmotionMiddle02", 1.4f),
    };

    /// <summary>
    /// Standing idle: from idle, its bool or the stand-idle trigger plays the settling clip, which ends in standing
    /// idle while the bool is set and back in idle otherwise. The trigger also cuts any other state short. Leaving
    /// the bool returns to idle.
    /// </summary>
    private static void AddStandIdle(AnimatorStateMachine machine)
    {
        var settle = machine.AddState(ToStandIdle, CharacterClips.Settle(ToStandIdle, 0.5f));
        var stand = machine.AddState(StandIdle, CharacterClips.Idle());
        var fromIdle = machine.Find("Idle")!.AddTransition(ToStandIdle);
        fromIdle.Duration = 0.1f;
        fromIdle.AddCondition(AnimatorConditionMode.If, 0f, StandIdle);
        var cut = machine.AddAnyStateTransition(ToStandIdle);
        cut.Duration = 0.1f;
        cut.CanTransitionToSelf = false;
        cut.AddCondition(AnimatorConditionMode.If, 0f, "StandIdleTrigger");
        var settled = settle.AddTransition(StandIdle, hasExitTime: true);
        settled.ExitTime = 0.95f;
        settled.Duration = 0.05f;
        settled.AddCondition(AnimatorConditionMode.If, 0f, StandIdle);
        var unsettled = settle.AddTransition("Idle", hasExitTime: true);
        unsettled.ExitTime = 0.95f;
        unsettled.Duration = 0.05f;
        unsettled.AddCondition(AnimatorConditionMode.IfNot, 0f, StandIdle);
        var back = stand.AddTransition("Idle");
        back.Duration = 0.15f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, StandIdle);
    }

    /// <summary>The head's turn, laid over the body by its weight: a plane of poses by "NeckHorizontal" and "NeckVertical".</summary>
    private static void AddNeckLayer(AnimatorController controller)
    {
        var neck = controller.AddLayer(NeckLayer);
        neck.DefaultWeight = 0f;
        var tree = new BlendTree { BlendType = BlendTreeType.Freeform2D, BlendParameter = "NeckHorizontal", BlendParameterY = "NeckVertical" };
        tree.AddChild(CharacterClips.HeadPose("Neck_Center", 0f, 0f), new System.Numerics.Vector2(0f, 0f))
            .AddChild(CharacterClips.HeadPose("Neck_Left", -40f, 0f), new System.Numerics.Vector2(-1f, 0f))
            .AddChild(CharacterClips.HeadPose("Neck_Right", 40f, 0f), new System.Numerics.Vector2(1f, 0f))
            .AddChild(CharacterClips.HeadPose("Neck_Up", 0f, -25f), new System.Numerics.Vector2(0f, 1f))
            .AddChild(CharacterClips.HeadPose("Neck_Down", 0f, 25f), new System.Numerics.Vector2(0f, -1f));
        neck.StateMachine.AddState("Neck", tree);
        neck.StateMachine.DefaultState = "Neck";
    }

    private static void AddBoolState(AnimatorStateMachine machine, string name)
    {
        var clip = name switch
        {
            "Walk" => CharacterClips.Walk(),
            // The run's planted boot goes back as fast as the ground goes by at the characters' moving speed.
            "Move" => CharacterClips.Stride("Move", 0.5f, 45f),
            "Sprint" or "Dash" => CharacterClips.Stride(name, 0.5f, 45f),
            "Die" or "DieDirect" or "KnockDown" => CharacterClips.Fall(name, 0.8f),
            "Hitten" or "KnockBack" or "Stun" or "Airborne" or "AirborneUp" or "AirborneDown" or "AirborneBounce" or "Raise" or "Block" or "Parry"
                => CharacterClips.Flinch(name, 0.5f),
            "Evade" => CharacterClips.Dodge(name, 0.5f),
            "Specialize01" or "Specialize02" => CharacterClips.Strike(name, 1.2f, 120f),
            "Ending" or "FieldEnding" => CharacterClips.Cheer(name, 1.6f),
            // A cutscene puts its own clip in this slot; until then the character stands as in idle.
            "MovieScene" => CharacterClips.Idle(name),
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
