using Hearth;
using Hearth.Animation;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.CameraRig;

/// <summary>
/// The camera rig's two animator controllers. The transformer rests in "WaitCamShake" and plays scripted moves in its
/// own local space: an intro sweep, an outro pull-back, the field outro of a boss kill, a boss reveal and a push-in for each skill camera; the rig's
/// follow waits while it is anywhere else. The shaker on the main camera jolts it at three strengths. The screen
/// fader's template travels in the same archive.
/// </summary>
public static class CameraMotions
{
    public const string REST_STATE = "WaitCamShake";

    /// <summary>The classes' model names, each with a transformer controller of its own.</summary>
    public static readonly string[] ClassPrefabs = ["PC_Warrior", "PC_Guardian", "PC_Magician", "PC_Archer", "PC_Titan", "PC_Blader"];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>
        {
            (AssetContent.Prefix + "effect/controller/camerashaker.controller", Shaker()),
            (AssetContent.Prefix + ScreenFaderTemplate.PATH, ScreenFaderTemplate.Build()),
        };
        foreach (var prefab in ClassPrefabs)
            assets.Add((AssetContent.Prefix + "effect/controller/cameratransformer_" + prefab.ToLowerInvariant() + ".controller", Transformer(prefab)));
        return new PackedArchive("camera_common", assets);
    }

    public static AnimatorController Transformer(string prefab)
    {
        var controller = new AnimatorController("CameraTransformer_" + prefab);
        foreach (var trigger in (string[])["Intro", "Outro", "FieldOutro", "BossShowUp"])
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("GolemBossShowUp", AnimatorControllerParameterType.Bool)
            .AddParameter("ArmadilloBossShowUp", AnimatorControllerParameterType.Bool);
        for (int i = 1; i <= 20; i++)
            controller.AddParameter("Skill" + i, AnimatorControllerParameterType.Bool);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState(REST_STATE, Still(REST_STATE));
        machine.DefaultState = REST_STATE;
        Triggered(machine, "Intro", Move("Intro", 3f, (0f, 0f), (2.5f, 0f), (-4f, 0f)));
        Triggered(machine, "Outro", Move("Outro", 2f, (0f, 0f), (0f, 1.5f), (0f, -3f)));
        // The boss-kill outro in the open field: a slower, higher pull-back over three seconds.
        Triggered(machine, "FieldOutro", Move("FieldOutro", 3f, (0f, 0f), (1.5f, 2.5f), (0f, -5f)));
        Triggered(machine, "BossShowUp", Move("BossShowUp", 2.5f, (0f, 0f), (0f, 2f), (0f, -2f)));
        foreach (var boss in (string[])["GolemBossShowUp", "ArmadilloBossShowUp"])
            Held(machine, boss, Move(boss, 2.5f, (0f, 0f), (0f, 2.5f), (0f, -2.5f)));
        for (int i = 1; i <= 20; i++)
            Held(machine, "Skill" + i, Move("Skill" + i, 1.2f, (0f, 0f), (0f, -0.4f), (0f, 1.8f)));
        return controller;
    }

    public static AnimatorController Shaker()
    {
        var controller = new AnimatorController("CameraShaker");
        foreach (var trigger in (string[])["CamShake01", "CamShake02", "CamShake03", REST_STATE])
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState(REST_STATE, Still(REST_STATE));
        machine.DefaultState = REST_STATE;
        machine.AddAnyStateTransition(REST_STATE).AddCondition(AnimatorConditionMode.If, 0f, REST_STATE).CanTransitionToSelf = false;
        float[] strengths = [0.08f, 0.16f, 0.3f];
        for (int i = 0; i < strengths.Length; i++)
            Triggered(machine, $"CamShake0{i + 1}", Jolt($"CamShake0{i + 1}", 0.35f + 0.1f * i, strengths[i]));
        return controller;
    }

    private static AnimationClip Still(string name) => new(name) { Length = 1f, WrapMode = WrapMode.Loop };

    /// <summary>A move of the node's local position: sideways and up at the middle, forward at the middle, home at the end.</summary>
    private static AnimationClip Move(string name, float length, (float X, float Y) start, (float X, float Y) middle, (float Z, float _) forward)
    {
        var clip = new AnimationClip(name) { Length = length };
        clip.SetCurve("", typeof(Transform), "localPosition.x", Arc(length, start.X, middle.X));
        clip.SetCurve("", typeof(Transform), "localPosition.y", Arc(length, start.Y, middle.Y));
        clip.SetCurve("", typeof(Transform), "localPosition.z", Arc(length, 0f, forward.Z));
        return clip;
    }

    private static AnimationCurve Arc(float length, float from, float peak) =>
        new(new Keyframe(0f, from), new Keyframe(length * 0.5f, peak), new Keyframe(length, from));

    /// <summary>A fading jolt of the camera's local position.</summary>
    private static AnimationClip Jolt(string name, float length, float strength)
    {
        var clip = new AnimationClip(name) { Length = length };
        var x = new List<Keyframe>();
        var y = new List<Keyframe>();
        const int steps = 6;
        for (int i = 0; i <= steps; i++)
        {
            float t = length * i / steps;
            float fade = i == steps ? 0f : strength * (1f - (float)i / steps);
            x.Add(new Keyframe(t, i % 2 == 0 ? fade : -fade));
            y.Add(new Keyframe(t, i % 3 == 0 ? -fade : fade * 0.6f));
        }
        clip.SetCurve("", typeof(Transform), "localPosition.x", new AnimationCurve([.. x]));
        clip.SetCurve("", typeof(Transform), "localPosition.y", new AnimationCurve([.. y]));
        return clip;
    }

    /// <summary>A move fired by its trigger that plays once and comes back to rest.</summary>
    private static void Triggered(AnimatorStateMachine machine, string name, AnimationClip clip)
    {
        machine.AddState(name, clip);
        machine.AddAnyStateTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name).CanTransitionToSelf = false;
        var back = machine.Find(name)!.AddTransition(REST_STATE, hasExitTime: true);
        back.ExitTime = 1f;
        back.Duration = 0.1f;
    }

    /// <summary>A move that plays while its bool is set and rests again when it is cleared.</summary>
    private static void Held(AnimatorStateMachine machine, string name, AnimationClip clip)
    {
        var state = machine.AddState(name, clip);
        machine.Find(REST_STATE)!.AddTransition(name).AddCondition(AnimatorConditionMode.If, 0f, name);
        var back = state.AddTransition(REST_STATE);
        back.Duration = 0.2f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, name);
    }
}
