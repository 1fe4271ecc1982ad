/*
 * Builds the animator controller for a HUD quest entry, with a resting state and two finishing
 * states. Entry declares the triggers, adds the clips made by Still and Flash, and has Fire link
 * each trigger to its state. The clips animate an Image on the child named by FlashNode and a
 * CanvasGroup on the entry itself, and call back into UI_PlayQuestListItem by method name.
 */
using Hearth;
using Hearth.Animation;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The HUD quest entry's completion motions. "QuestOnefinish" flashes the entry and turns its line to the next step
/// half-way; "QuestAllfinish" flashes it, then lets it slide out and fade, and says so at the end.
/// </summary>
public static class QuestMotions
{
    /// <summary>
    /// The curves find their target by this path, so the entry's flash child must bear exactly this
    /// name.
    /// </summary>
    public const string FlashNode = "Flash";
    private const string Rest = "Rest";
    private const float OneLength = 1.0f;
    private const float AllLength = 1.0f;

    public static AnimatorController Entry(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(UI_PlayQuestListItem.ONE_FINISH_TRIGGER, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(UI_PlayQuestListItem.ALL_FINISH_TRIGGER, AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState(Rest, Still());
        machine.DefaultState = Rest;
        var one = Flash("OneFinish", OneLength, fadeOut: false);
        // Fires at 0.5 s, just as the flash has faded back to nothing.
        one.AddEvent(new AnimationEvent { Time = OneLength * 0.5f, FunctionName = nameof(UI_PlayQuestListItem.OnChangeQuestDesc) });
        // Exit time 1 with no blend cuts back to Rest once the clip has played through.
        var back = machine.AddState("OneFinish", one).AddTransition(Rest, hasExitTime: true);
        back.ExitTime = 1f;
        back.Duration = 0f;
        var all = Flash("AllFinish", AllLength, fadeOut: true);
        all.AddEvent(new AnimationEvent { Time = AllLength, FunctionName = nameof(UI_PlayQuestListItem.OnQuestAllFinishAnimationEnd) });
        // No transition leads back from here, so the entry stays faded out after the clip ends.
        machine.AddState("AllFinish", all);
        Fire(machine, UI_PlayQuestListItem.ONE_FINISH_TRIGGER, "OneFinish");
        Fire(machine, UI_PlayQuestListItem.ALL_FINISH_TRIGGER, "AllFinish");
        return controller;
    }

    /// <summary>
    /// Starts from any state, so a trigger takes effect whatever is playing, and without a blend.
    /// </summary>
    private static void Fire(AnimatorStateMachine machine, string trigger, string state)
    {
        var go = machine.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger);
        go.Duration = 0f;
    }

    /// <summary>
    /// Holds the flash at 0 and the group at 1, the same two properties that the flashes change, so
    /// returning to Rest restores them.
    /// </summary>
    private static AnimationClip Still()
    {
        var clip = new AnimationClip(Rest) { Length = 0.1f, WrapMode = WrapMode.Loop };
        clip.SetCurve(FlashNode, typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0f)));
        clip.SetCurve("", typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1f)));
        return clip;
    }

    /// <summary>A gold flash over the entry; the whole-group version then fades the entry out.</summary>
    private static AnimationClip Flash(string name, float length, bool fadeOut)
    {
        var clip = new AnimationClip(name) { Length = length };
        // The flash peaks at 0.15 s and is gone by 0.5 s whatever the length, so the length must
        // exceed 0.5.
        clip.SetCurve(FlashNode, typeof(Image), "Color.a",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 0.7f), new Keyframe(0.5f, 0f), new Keyframe(length, 0f)));
        // The empty path means the animated object itself. Without fadeOut the alpha is still
        // written, as a steady 1.
        clip.SetCurve("", typeof(CanvasGroup), "Alpha", fadeOut
            ? new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(length, 0f))
            : new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length, 1f)));
        return clip;
    }
}
