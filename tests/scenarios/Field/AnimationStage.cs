/*
 * Stages a short timed performance for the animation scenario. Prepare opens the sample field,
 * registers the effect templates and waits for the scene to load. OnLoaded then sets up the
 * resource and effect managers, creates the warrior and gives it a Performer. From there
 * Performer's Update runs everything off one clock: it changes the animation state, moves the
 * warrior, starts the slash, logs the state entered and places the camera. The scenario takes its
 * waits from RunFrom and SwingAt and reads the log lines by LOG_PREFIX.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;
using Ostrel.Content.Effects;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.DataTypes;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Puts a warrior (a preview character, so that no player control steers it) on the sample field's road and drives its model through its animation controller: it stands
/// idle, then runs north along the road, then stops and swings, with the swing's slash effect from the effect
/// manager's pool. Each state the animator enters is logged as "animation: " and the state's name.
/// </summary>
public sealed class AnimationStage : IClientSetup
{
    public const string LOG_PREFIX = "animation: ";
    /// <summary>
    /// Seconds on the Performer's clock. The scenario derives its pictures from them, at about 1.5,
    /// 3.5 and 5.42 seconds, so a change here moves those too; the run must stay long enough for
    /// the second picture to fall within it.
    /// </summary>
    public const float RunFrom = 2f, SwingAt = 5f;
    private const float RunSpeed = 4f;

    public void Prepare()
    {
        Lobby.ClassModelStage.OpenSampleField();
        // The key drops the content prefix and the file extension, which leaves the form that
        // PrefabFile uses below, "Prefab/FX_Slash_01".
        foreach (var (path, asset) in EffectTemplates.Archive().Assets)
            if (asset is SceneObject template)
                BuiltInResources.Register(path[AssetContent.Prefix.Length..path.LastIndexOf('.')], template);
        Hearth.Scenes.SceneLoaded += OnLoaded;
    }

    private static void OnLoaded(Scene scene)
    {
        // Another scene may load first; the handler stays subscribed until the field itself
        // arrives.
        if (scene.Name != FieldSample.SceneName)
            return;
        // Unsubscribing keeps a later load of the field from building a second set of managers and
        // a second warrior.
        Hearth.Scenes.SceneLoaded -= OnLoaded;
        ProjectLayers.Apply();
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        new SceneObject("Effects").AddComponent<EffectManager>();
        EffectManager.InitPool();
        // The swing asks for its effect by this name, so the key must match the one passed to
        // CreateEffectWithDelay.
        EffectDataTable.instance.EffectDataDicByName["FX_Slash_01"] = new EffectData { Index = 1, Name = "FX_Slash_01", PrefabFile = "Prefab/FX_Slash_01" };
        var look = ClassLook.All[0];
        var data = new CharacterObjectData { CharacterNumber = 1, CharacterNick = look.ClassName };
        data.SetTableData(new CharacterDataRecord
        {
            Index = 1000110,
            PrefabFileName = look.Prefab,
            PrefabFace = "Face_" + look.ClassName + "_01",
            PrefabHair = "Hair_01",
        });
        var hero = CharacterManager.CreateCharacter(data, CharacterTypes.Preview, true);
        // Without a living character there is no Performer, so no state is logged and the
        // scenario's check of the states fails.
        if (!hero.IsAlive())
            return;
        hero!.Transform.Position = FieldGround.On(0f, -14f);
        hero.SceneObject.AddComponent<Performer>();
    }

    /// <summary>Idle, a run up the road, then a swing; the camera stands behind and above, looking at the warrior.</summary>
    private sealed class Performer : Behaviour
    {
        private AnimationController? m_animation;
        private AnimState m_logged = AnimState.None;
        private float m_time;
        private bool m_running, m_swung;

        protected override void Start()
        {
            var character = GetComponent<CharacterObject>()!;
            // Uses the character's own animation controller when it has one; otherwise builds one
            // on its existing collection, or on a new collection if that is missing too.
            m_animation = character.Controllers?.AnimationController ?? new AnimationController(character.Controllers ?? new ControllerCollection(character));
            m_animation.InitController();
            m_animation.SetAnimState(AnimState.Idle);
        }

        protected override void Update()
        {
            m_time += Time.DeltaTime;
            var animation = m_animation!;
            // m_running and m_swung let each change of state happen once, although its time
            // condition stays true on every later frame.
            if (!m_running && m_time >= RunFrom)
            {
                m_running = true;
                animation.SetAnimState(AnimState.Move);
            }
            // The step is scaled by the frame time, so three seconds at speed 4 cover about 12
            // units at any frame rate. The height is taken from the ground again at each step, so
            // the warrior follows the slope.
            if (m_running && !m_swung && m_time < SwingAt)
            {
                var next = Transform.Position + Transform.Forward * RunSpeed * Time.DeltaTime;
                Transform.Position = FieldGround.On(next.X, next.Z);
            }
            if (!m_swung && m_time >= SwingAt)
            {
                m_swung = true;
                animation.SetAnimState(AnimState.Attack);
                EffectManager.CreateEffectWithDelay("FX_Slash_01", GetComponent<CharacterObject>(), Transform, new Vector3(0f, 1.3f, 0.5f), Vector3.One,
                    Vector3.Zero, 0.35f, 0f, true, false, true, EffectManager.EffectDisplayLevels.Low, LOAD_PRIORITY.EFFECT);
            }
            // Logs what the animator is really playing, not what was asked for, so a state appears
            // only once the animator has entered it. m_logged is passed by reference to keep a
            // lasting state to one line.
            AnimationLog.LogEntered(animation.m_animator, ref m_logged, LOG_PREFIX);
            // Comes after the movement, so the camera is placed from this frame's position.
            Follow();
        }

        private void Follow()
        {
            var camera = SceneObject.Find(SceneManager.MAIN_CAMERA_NAME);
            if (!camera.IsAlive())
                return;
            var target = Transform.Position + new Vector3(0f, 1.2f, 0f);
            // The offsets are along the world's axes and do not turn with the warrior. Once the
            // swing starts, the camera jumps from behind on one side to the front on the other.
            camera!.Transform.Position = Transform.Position + (m_swung ? new Vector3(-3.2f, 1.9f, 1.8f) : new Vector3(2.2f, 2.4f, -4.5f));
            camera.Transform.LookAt(target);
        }
    }
}
