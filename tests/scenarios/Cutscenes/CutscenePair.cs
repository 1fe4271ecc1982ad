using System.Numerics;
using System.Reflection;
using Hearth;
using Ostrel.Content.Cutscenes;
using Ostrel.Content.Scenes;
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Cutscenes;

/// <summary>
/// F9 asks the cutscene manager for two cutscenes in the same frame, as two triggers may: the watchman's story and
/// the pass's name. They are to play one after the other, the first whole. While they play, a watcher logs
/// <see cref="SEEN"/> and a name, once each, for what the story's events leave in the world, and once the HUD is back
/// <see cref="RESTORED"/> with what stands as it was.
/// </summary>
public sealed class CutscenePair : IClientSetup
{
    public const int First = 11001;
    public const int Second = 11002;
    public const string SEEN = "cutscene shows: ";
    public const string RESTORED = "cutscene restored: ";

    /// <summary>The second wolf of the story, by its field object index and by the name its object is given.</summary>
    public const uint SecondWolf = 11000096;

    /// <summary>Where the story places the player.</summary>
    public static readonly Vector3 PlayerSpot = new(3.5f, 0f, 12f);

    /// <summary>What the story's events show, in the order they come.</summary>
    public static readonly string[] Shown =
    [
        "music", "snow stilled", "boss zone hidden", "frost table", "howl", "wolf attack by name",
        "camera pull-back", "player placed", "player salute", "look at player", "follow player", "local look at player",
    ];

    /// <summary>What stands as it was once the story and the pass's name have ended.</summary>
    public static readonly string[] Restored = ["music gone", "snow falling", "boss zone shown", "colour table", "warning gone", "player shown", "camera sweeps back in"];

    public void Prepare() => Hearth.Scenes.SceneLoaded += scene =>
    {
        var root = new SceneObject(nameof(CutscenePair));
        root.AddComponent<Asker>();
        if (scene.Name == FieldPass.SceneName)
            root.AddComponent<Watcher>();
    };

    public sealed class Asker : Behaviour
    {
        protected override void Update()
        {
            if (!Input.GetKeyDown(Key.F9) || MovieSceneManager.instance is not { } movies || !movies.IsAlive())
                return;
            movies.PlayMoveScene(First);
            movies.PlayMoveScene(Second);
        }
    }

    public sealed class Watcher : Behaviour
    {
        private static readonly FieldInfo? s_movieSceneInfo =
            typeof(CameraController).GetField("m_MovieSceneInfo", BindingFlags.Instance | BindingFlags.NonPublic);

        private readonly HashSet<string> m_logged = [];
        private bool m_played;

        protected override void Update()
        {
            if (MovieSceneManager.IsMovieSceneMode)
            {
                m_played = true;
                Watch();
            }
            else if (m_played)
                Check();
        }

        private void Log(string prefix, string what)
        {
            if (m_logged.Add(prefix + what))
                Debug.Log(prefix + what);
        }

        private void Watch()
        {
            var music = SceneObject.Find(CutsceneAssets.MusicSource.Split('/')[^1] + "(Clone)");
            if (music.IsAlive() && music!.GetComponentInChildren<Hearth.Audio.AudioSource>() is { IsPlaying: true })
                Log(SEEN, "music");
            if (Snow() is { ActiveSelf: false })
                Log(SEEN, "snow stilled");
            if (BossZone() is { ActiveSelf: false })
                Log(SEEN, "boss zone hidden");
            if (Lut() == "lut_frost")
                Log(SEEN, "frost table");
            var cameras = CameraController.instance;
            var wolf = MonsterManager.instance?.GetMonsterByFieldObjectID(SecondWolf);
            if (wolf.IsAlive() && wolf!.Controllers?.AnimationController is { m_animState: AnimState.MovieScene })
                Log(SEEN, "howl");
            if (wolf.IsAlive() && wolf!.Controllers?.NController is { m_aiState: AIStateTypes.Attack2 })
                Log(SEEN, "wolf attack by name");
            if (cameras.IsAlive() && cameras!.CamAnimation is { } clips && clips.IsPlayingClip(CutsceneAssets.PullBack.Split('/')[^1]))
                Log(SEEN, "camera pull-back");
            var player = CharacterManager.Player;
            if (!player.IsAlive())
                return;
            var flat = player!.Transform.Position with { Y = 0f };
            if (Vector3.Distance(flat, PlayerSpot) < 0.5f)
                Log(SEEN, "player placed");
            if (player.Controllers?.AnimationController is { m_animState: AnimState.MovieScene })
                Log(SEEN, "player salute");
            var head = player.Transform.FindInChildren("Head");
            if (cameras.IsAlive() && s_movieSceneInfo?.GetValue(cameras) is CameraController.MovieSceneInfo info && head is not null)
            {
                if (info.LookAtTransform == head)
                    Log(SEEN, "look at player");
                if (info.FollowTransform == head)
                    Log(SEEN, "follow player");
            }
            if (Hearth.Tweening.Tweens.IsTweening(MovieSceneEventPlayer.CAMERA_LOCAL_LOOK_AT_PLAYER))
                Log(SEEN, "local look at player");
        }

        private void Check()
        {
            var music = SceneObject.Find(CutsceneAssets.MusicSource.Split('/')[^1] + "(Clone)");
            if (!music.IsAlive())
                Log(RESTORED, "music gone");
            if (Snow() is { ActiveSelf: true })
                Log(RESTORED, "snow falling");
            if (BossZone() is { ActiveSelf: true })
                Log(RESTORED, "boss zone shown");
            if (Lut() == "field_pass_grade")
                Log(RESTORED, "colour table");
            Sweep();
            if (!SceneObject.Find("TweenUI_PassWarning(Clone)").IsAlive())
                Log(RESTORED, "warning gone");
            var body = CharacterManager.Player?.Appearance.CharacterData.PartGameObjectInfo?.SkinnedMeshGameObject;
            if (body.IsAlive() && body!.ActiveSelf)
                Log(RESTORED, "player shown");
        }

        // The transformer's animation rests while a cutscene plays: the story's trigger sweeps the camera once it is back.
        private void Sweep()
        {
            var cameras = CameraController.instance;
            if (cameras.IsAlive() && cameras!.Transformer is { Enabled: true } transformer && transformer.GetCurrentAnimatorStateInfo(0).IsName("Intro"))
                Log(RESTORED, "camera sweeps back in");
        }

        private static string? Lut() => Hearth.Rendering.Camera.Main is { } camera && camera.IsAlive()
            ? camera.SceneObject.GetComponent<Ostrel.ImageEffect.CameraPostProcessingUber>()?.Lut.LutSettings.texture?.Name : null;

        private static SceneObject? Snow() => SceneManager.instance?.SceneInfo?.GetRefGameObject(FieldPass.SnowfallRef);

        private static SceneObject? BossZone() => ZoneManager.instance?.GetZone(2)?.SceneObject;
    }
}
