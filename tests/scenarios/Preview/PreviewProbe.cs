using System.Globalization;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Preview;

/// <summary>
/// Logs, a few times a second while the character lobby is up, and in every frame in which what it stages changes,
/// what its preview shows: "preview: " then whether it runs, the model's name, where it stands and how it is turned,
/// the camera rig's yaw, whether the camera is at the skill point, the model's AI state, whether the lobby's fader
/// covers the screen, the face and hair parts it wears, the cutscene playing (0 for none), the model's animator
/// state, the weight of its head-turn layer, and the lobby camera's field of view and distance behind the rig, and
/// where the hair stands in the window (pixels, y down). So no change of the model, its state, the fader or the
/// cutscene is missed or read late, at any frame length.
/// </summary>
public sealed class PreviewProbe : IClientSetup
{
    public const string LOG_PREFIX = "preview: ";

    public void Prepare() => Hearth.Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name == CreateCharacterScene.SceneName)
            new SceneObject(nameof(PreviewProbe)).AddComponent<Probe>();
    }

    /// <summary>The last reading, split into its named values; empty before the first.</summary>
    public static Dictionary<string, string> Read(Player player) => ProbeLog.Read(player, LOG_PREFIX);

    /// <summary>Every reading logged from the <paramref name="from"/>th line of the log on, in order.</summary>
    public static List<Dictionary<string, string>> ReadAll(Player player, int from) => ProbeLog.ReadAll(player, LOG_PREFIX, from);

    public static float Number(Dictionary<string, string> reading, string name) => ProbeLog.Number(reading, name);

    public sealed class Probe : Behaviour
    {
        private float m_next;
        private string m_states = "";

        protected override void LateUpdate()
        {
            var manager = UIManager.instance;
            if (!manager.IsAlive())
                return;
            var preview = manager.PreviewSystem;
            var model = preview.PreviewObject;
            var character = model.IsAlive() ? model.GetComponent<CharacterObject>() : null;
            var rig = preview.CameraContaier;
            var fader = UI_CharacterCreate.LobbyFader();
            var parts = character.IsAlive() ? character.Appearance.CharacterData.PartGameObjectInfo : null;
            static string Part(SceneObject? part) => part.IsAlive() && part!.ActiveInHierarchy ? part.Name : "-";
            // What the lobby stages is logged in the frame it changes, at any frame length; the rest a few times a second.
            string states = $"{preview.Enabled} {(model.IsAlive() ? model.Name : "-")} {preview.OnSkillPreview} {(fader.IsAlive() && fader.IsEnabled())} "
                + $"{Part(parts?.FaceGameObject)} {Part(parts?.HairGameObj)} {(MovieSceneManager.IsMovieSceneMode && MovieSceneManager.instance is { } playing ? playing.CurrentMovieSceneIndex : 0)} "
                + $"{StateOf(character)} {(character.IsAlive() && character.Controllers?.NController is { } controller ? controller.m_aiState.ToString() : "-")}";
            if (Time.UnscaledTime < m_next && states == m_states)
                return;
            m_next = Time.UnscaledTime + 0.2f;
            m_states = states;
            string F(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
            var at = model.IsAlive() ? model.Transform.Position : default;
            var lobby = Main_CreateCharacter.Instance;
            var camera = lobby.IsAlive() ? lobby.CameraSetting.Camera : null;
            Debug.Log(LOG_PREFIX
                + $"enabled={preview.Enabled} model={(model.IsAlive() ? model.Name.Replace(' ', '_') : "-")} "
                + $"x={F(at.X)} y={F(at.Y)} z={F(at.Z)} yaw={F(model.IsAlive() ? model.Transform.EulerAngles.Y : 0f)} "
                + $"rigyaw={F(rig.IsAlive() ? rig.LocalEulerAngles.Y : 0f)} skill={preview.OnSkillPreview} "
                + $"ai={(character.IsAlive() && character.Controllers?.NController is { } ai ? ai.m_aiState.ToString() : "-")} "
                + $"black={fader.IsAlive() && fader.IsEnabled()} face={Part(parts?.FaceGameObject)} hair={Part(parts?.HairGameObj)} "
                + $"movie={(MovieSceneManager.IsMovieSceneMode && MovieSceneManager.instance is { } movies ? movies.CurrentMovieSceneIndex : 0)} "
                + $"state={StateOf(character)} neck={F(character.IsAlive() && character.Controllers?.AnimationController?.Animator is { } a && a.IsAlive() ? a.GetLayerWeight(1) : 0f)} "
                + $"fov={F(camera.IsAlive() ? camera.FieldOfView : 0f)} distance={F(camera.IsAlive() ? -camera.Transform.LocalPosition.Z : 0f)} "
                + $"headx={F(Head(Hearth.Rendering.Camera.Main, parts?.HairGameObj).X)} heady={F(Head(Hearth.Rendering.Camera.Main, parts?.HairGameObj).Y)}");
        }

        private static System.Numerics.Vector2 Head(Hearth.Rendering.Camera? camera, SceneObject? hair)
        {
            if (!camera.IsAlive() || !hair.IsAlive() || Engine.Host is not { } host)
                return new(-1f, -1f);
            // The hair's mesh is skinned to the model's head bone; its own object stays at the model's root.
            var renderer = hair!.GetComponentInChildren<SkinnedMeshRenderer>();
            var head = hair.Transform.Position;
            if (renderer.IsAlive())
                foreach (var bone in renderer!.Bones)
                    if (bone.IsAlive() && bone!.SceneObject.Name == "Head")
                        head = bone.Position;
            var at = camera!.WorldToScreenPoint(head);
            return new(at.X, host.ScreenHeight - at.Y);
        }

        private static readonly string[] s_states = ["Idle", "StandIdle", "ToStandIdle_01", "EmotionSelect01", "EmotionSelect02", "IntroSkill", "Skill01", "Skill02", "Skill03"];

        private static string StateOf(CharacterObject? character)
        {
            var animator = character.IsAlive() ? character!.Controllers?.AnimationController?.Animator : null;
            if (!animator.IsAlive())
                return "-";
            var info = animator!.GetCurrentAnimatorStateInfo(0);
            return Array.Find(s_states, info.IsName) ?? "other";
        }
    }
}
