/*
 * Stages the world for the tutorial by turning one event row into a change to actors, monsters,
 * input, camera or boss gauge. CoSceneStep chooses the branch from the row's type, and its helpers
 * read the row's text pieces by position, so the order of pieces is a contract with the data.
 * Targets are looked up by scene name, and a target that is not found generally makes the step do
 * nothing. Two things outlast a step: the camera pose saved by CameraSetPosition for
 * CameraSetPositionCancel, and the group of tutorial monsters whose last death triggers the next
 * tutorial event.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel;

/// <summary>The steps that stage the world: actors, monsters, stats, AI, input, the camera, fades and the boss gauge.</summary>
public partial class TutorialManager
{
    /// <summary>
    /// Both camera steps tag their tweens with these two ids and kill by id first, so a new camera
    /// move replaces one still running instead of competing with it for the same transform.
    /// </summary>
    public const string CAMERA_POSITION_TWEEN = "TutorialCameraPosition";
    public const string CAMERA_ROTATION_TWEEN = "TutorialCameraRotation";

    /// <summary>
    /// As an iterator it does nothing until it is advanced. Most branches finish on the first
    /// advance without yielding, so they cost no frame of their own; the fade and the default
    /// branch yield once.
    /// </summary>
    private IEnumerator CoSceneStep(TutorialEventData row, string[] p)
    {
        switch (row.Type)
        {
            case TutorialEventTypes.SetPosition:
                SetPosition(p);
                break;
            case TutorialEventTypes.ShowLivingObject:
                foreach (var name in p)
                {
                    // Found also when inactive, so that a hidden actor can be brought on.
                    var target = FindAnywhere(name);
                    if (target.IsAlive())
                        target!.SetActive(true);
                }
                break;
            case TutorialEventTypes.StopAnimation:
            case TutorialEventTypes.StartAnimation:
                // One body serves both types: a speed of 0 freezes the animation where it stands
                // and 1 lets it run again. Each piece is an actor name, and names without a living
                // actor are skipped.
                foreach (var name in p)
                    ActorNamed(name)?.Controllers?.AnimationEventController?.ChangeAnimationSpeed(row.Type == TutorialEventTypes.StopAnimation ? 0 : 1);
                break;
            case TutorialEventTypes.SetProjectileSpeed:
                var carrierObject = SceneObject.Find(p[0]);
                var carrier = carrierObject.IsAlive() ? carrierObject!.GetComponent<ProjectileCarrier>() : null;
                // The velocity is set only if three numbers follow the name; a shorter row leaves
                // the projectile as it flies.
                if (carrier.IsAlive() && p.Length >= 4)
                    carrier!.Velocity = new Vector3(p[1].ToFloat(), p[2].ToFloat(), p[3].ToFloat());
                break;
            case TutorialEventTypes.CreateMonster:
                CreateMonster(p);
                break;
            case TutorialEventTypes.SetStatus:
                SetStatus(p);
                break;
            case TutorialEventTypes.SetAI:
                var aiActor = ActorNamed(p[0]);
                // A missing actor ends the step before the state name is read, so a misspelt state
                // throws only when the actor exists.
                if (aiActor is null)
                    break;
                // TryParse also accepts bare numbers, so "9999" would parse into a value that
                // names no state; IsDefined turns that into the same exception as an unknown word.
                if (!Enum.TryParse(p[1], ignoreCase: true, out AIStateTypes state) || !Enum.IsDefined(state))
                    throw new ArgumentException("no AI state is named " + p[1]);
                aiActor.Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);
                break;
            case TutorialEventTypes.EnableAutoPlay:
                EnableAutoPlay(p);
                break;
            case TutorialEventTypes.EnablePlayerCommand:
                var input = InputManager.instance;
                if (input.IsAlive())
                {
                    // Reads the whole row value, not the pieces: "1" unlocks and anything else
                    // locks. The flag changes only together with the input manager, so it mirrors
                    // the last lock or unlock made here.
                    m_InputLocked = row.Value != "1";
                    if (m_InputLocked)
                        input!.Lock();
                    else
                        input!.Unlock();
                }
                break;
            case TutorialEventTypes.Trace:
                var follower = ActorNamed(p[0]);
                var traced = SceneObject.Find(p[1]);
                var trace = follower?.Controllers?.TraceController;
                if (trace is not null && traced.IsAlive())
                {
                    if (p[2] == "1")
                        trace.StartTrace(traced!);
                    else
                        trace.StopTrace();
                }
                break;
            case TutorialEventTypes.SetPlayerName:
                var named = SceneObject.Find(p[0]);
                var character = named.IsAlive() ? named!.GetComponent<CharacterObject>() : null;
                if (character.IsAlive())
                    character!.CharacterData.CharacterNick = p[1];
                break;
            case TutorialEventTypes.CameraSetPosition:
                CameraSetPosition(p);
                break;
            case TutorialEventTypes.CameraSetPositionCancel:
                CameraSetPositionCancel(p);
                break;
            case TutorialEventTypes.FadeInOut:
                // The fade runs as a task of its own and this step waits one frame, not the length
                // of the fade, so later steps can play while the screen is still fading.
                StartTask(CoPlayFader(p[0].ToFloat(), p[1].ToFloat(), p[2].ToFloat(), p[3] == "1"));
                yield return null;
                break;
            case TutorialEventTypes.LookAtObject:
                LookAtObject(p);
                break;
            case TutorialEventTypes.ClearEffect:
                EffectManager.ClearUsingList();
                break;
            case TutorialEventTypes.ShowBossGauge:
                ShowBossGauge(p);
                break;
            default:
                // A type this client does not know lets one frame pass.
                yield return null;
                break;
        }
    }

    /// <summary>
    /// The ordinary lookup goes first; only if it finds nothing living are the world roots searched
    /// in turn, and the first living match wins. Duplicate names therefore resolve by root order.
    /// </summary>
    private static SceneObject? FindAnywhere(string name)
    {
        var found = FindUiOrScene(name);
        if (found.IsAlive())
            return found;
        foreach (var root in SceneObject.WorldRoots)
        {
            var inside = root.FindObject(name);
            if (inside.IsAlive())
                return inside;
        }
        return null;
    }

    /// <summary>
    /// Gives plain null for a missing object, a missing component and a destroyed one alike, so
    /// callers can rely on "is null" and "?." without a check of their own.
    /// </summary>
    private static LivingObject? ActorNamed(string name)
    {
        var found = SceneObject.Find(name);
        var actor = found.IsAlive() ? found!.GetComponent<LivingObject>() : null;
        return actor.IsAlive() ? actor : null;
    }

    /// <summary>
    /// The pieces are the name, then x, y, z of the position, then x, y, z of the angles.
    /// </summary>
    private static void SetPosition(string[] p)
    {
        var target = FindUiOrScene(p[0]);
        if (!target.IsAlive())
            return;
        var position = new Vector3(p[1].ToFloat(), p[2].ToFloat(), p[3].ToFloat());
        // A successful sample replaces the requested point; if none is found, the raw position
        // from the row is used.
        if (UtilCode.Object3D.SamplePosition(position, out var onMesh, 10))
            position = onMesh;
        target!.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(p[4].ToFloat(), p[5].ToFloat(), p[6].ToFloat());
        // Only the literal name "player" also resets the camera. This comes after the transform is
        // written, because the camera is placed from the character's new position.
        if (p[0] == "player" && CameraController.instance is { } camera && camera.IsAlive())
        {
            camera.InitCamera();
            camera.InitCameraPosFromPlayer(null, target.GetComponent<CharacterObject>());
        }
        var agent = target.GetComponent<Hearth.Navigation.NavMeshAgent>();
        if (agent.IsAlive())
        {
            // Switching the agent off and on after the move enables it afresh at the new place. It
            // ends up enabled even if it was disabled before.
            agent!.Enabled = false;
            agent.Enabled = true;
        }
    }

    /// <summary>
    /// The pieces are the monster id, three for position, three for angles, the scene name, and the
    /// tutorial index. The last is read only for a tutorial monster, so a row for another kind can
    /// stop after the name.
    /// </summary>
    private void CreateMonster(string[] p)
    {
        // Each record takes the next map object id, even when no monster comes of it, so a failed
        // creation leaves a gap rather than a reused id.
        var record = new MapObjectData
        {
            Active = true,
            ID = m_MonsterMapObjectID++,
            Position = new Vector3(p[1].ToFloat(), p[2].ToFloat(), p[3].ToFloat()),
            Angle = new Vector3(p[4].ToFloat(), p[5].ToFloat(), p[6].ToFloat()),
            IdleMoveRange = 50,
        };
        var monsters = MonsterManager.instance;
        var monster = monsters.IsAlive() ? monsters!.CreateMonster(p[0].ToInt32(-1), record, false) : null;
        if (!monster.IsAlive())
            return;
        monster!.Transform.EulerAngles = record.Angle;
        // The name from the row is what later steps use to find this monster, for example to set
        // its AI or show its gauge.
        monster.SceneObject.Name = p[7];
        var ai = monster.Controllers?.NController;
        if (ai.IsAlive())
            ai!.StartAIFunction();
        var container = SceneObject.Find("Monsters");
        if (container.IsAlive())
            monster.Transform.SetParent(container!.Transform, worldPositionStays: true);
        monster.StartSpawnEffect();
        if (ai is not MonsterController_TutorialTypeA tutorial || !tutorial.IsAlive())
            return;
        // The index and the group entry are set along with the death handler, which needs both:
        // the index says what to trigger and the group says when.
        tutorial.TutorialIndex = p[8].ToInt32(-1);
        m_MonsterGroupByTutorial.Add(tutorial);
        tutorial.OnStateToDie += TutorialMonster_Died;
    }

    /// <summary>
    /// Each death removes one monster from the group, and the event fires only when the group is
    /// empty. With two monsters of index 7, the first death leaves one and does nothing; the second
    /// leaves none and triggers 7. The group is not split by index, so in a mixed group the last to
    /// die decides.
    /// </summary>
    private void TutorialMonster_Died(MonsterController_TutorialTypeA sender, int tutorialIndex)
    {
        sender.OnStateToDie -= TutorialMonster_Died;
        m_MonsterGroupByTutorial.Remove(sender);
        if (m_MonsterGroupByTutorial.Count == 0)
            OnIntroTutorialTriggered(tutorialIndex, true);
    }

    /// <summary>
    /// The name is looked up in the scene first and then below the "Players" object.
    /// </summary>
    private static void SetStatus(string[] p)
    {
        var found = SceneObject.Find(p[0]);
        if (!found.IsAlive())
        {
            var players = SceneObject.Find("Players");
            found = players.IsAlive() ? players!.FindObject(p[0]) : null;
        }
        var actor = found.IsAlive() ? found!.GetComponent<LivingObject>() : null;
        var data = actor.IsAlive() ? actor!.LivingData : null;
        if (data is null)
            return;
        var type = (StatusData.StatusTypes)p[1].ToInt32(-1);
        var target = p[2].ToFloat();
        // The row gives the value wanted in the end, while the modifier holds a difference. For a
        // target of 500 and a buffed value of 320, the modifier becomes 180; a status without an
        // entry counts as 0, so the modifier is the full target. The recalculation must follow for
        // the change to reach the current values.
        var withBuff = data.StatusWithBuff[type]?.Value ?? 0;
        data.StatusModify.SetValue(type, target - withBuff);
        data.CalcStatusCurrent();
    }

    private static void EnableAutoPlay(string[] p)
    {
        var found = SceneObject.Find(p[0]);
        if (!found.IsAlive())
            return;
        var on = p[1].ToBool();
        // This check must come first, because a tutorial monster's controller is an NController
        // too. It keeps its AI function as it is and only has its flag switched; other controllers
        // are started or stopped outright.
        var tutorialMonster = found!.GetComponent<MonsterController_TutorialTypeA>();
        if (tutorialMonster.IsAlive())
        {
            tutorialMonster!.AllowAutoPlay = on;
            return;
        }
        var ai = found.GetComponent<NController>();
        if (!ai.IsAlive())
            return;
        if (on)
            ai!.StartAIFunction();
        else
            ai!.StopAIFunction();
    }

    /// <summary>
    /// The pieces are x, y, z of the position, x, y, z of the angles, the duration and the ease.
    /// Following the player is switched off before the tweens start, since it would pull the camera
    /// away from them.
    /// </summary>
    private void CameraSetPosition(string[] p)
    {
        var camera = CameraController.instance;
        if (!camera.IsAlive())
            return;
        var ease = UtilCode.ConvertTo(p[7]);
        camera!.AllowTracePlayer = false;
        m_CameraDetached = true;
        // The pose is taken before the new tweens begin and overwrites the one saved earlier, so a
        // cancel returns to where the camera stood at the latest call.
        m_CameraLastPosition = camera.Transform.Position;
        m_CameraLastRotation = camera.Transform.EulerAngles;
        var duration = p[6].ToFloat();
        Tweens.Kill(CAMERA_POSITION_TWEEN);
        Tweens.Kill(CAMERA_ROTATION_TWEEN);
        camera.Transform.DOMove(new Vector3(p[0].ToFloat(), p[1].ToFloat(), p[2].ToFloat()), duration).SetEase(ease).SetId(CAMERA_POSITION_TWEEN);
        camera.Transform.DORotate(new Vector3(p[3].ToFloat(), p[4].ToFloat(), p[5].ToFloat()), duration).SetEase(ease).SetId(CAMERA_ROTATION_TWEEN);
    }

    /// <summary>
    /// Takes the duration and the ease, and moves back to the pose CameraSetPosition saved.
    /// Following the player resumes only when the position tween completes, so the camera does not
    /// jump to the player halfway.
    /// </summary>
    private void CameraSetPositionCancel(string[] p)
    {
        var camera = CameraController.instance;
        if (!camera.IsAlive())
            return;
        var ease = UtilCode.ConvertTo(p[1]);
        var duration = p[0].ToFloat();
        Tweens.Kill(CAMERA_POSITION_TWEEN);
        Tweens.Kill(CAMERA_ROTATION_TWEEN);
        camera!.Transform.DOMove(m_CameraLastPosition, duration).SetEase(ease).SetId(CAMERA_POSITION_TWEEN).OnComplete(() =>
        {
            // The controller is fetched again because the one captured at the start may be gone by
            // the time the tween ends.
            if (CameraController.instance.IsAlive())
                CameraController.instance.AllowTracePlayer = true;
            m_CameraDetached = false;
        });
        camera.Transform.DORotate(m_CameraLastRotation, duration).SetEase(ease).SetId(CAMERA_ROTATION_TWEEN);
    }

    private static void LookAtObject(string[] p)
    {
        var actor = ActorNamed(p[0]);
        var target = SceneObject.Find(p[1]);
        if (actor is null || !target.IsAlive())
            return;
        // The actor turns first; in the back view the camera is then brought behind it, so it
        // lines up with the new facing.
        actor.Controllers?.LivingObjectUtilityController?.LookAtPos(target!.Transform.Position);
        var camera = CameraController.instance;
        if (camera.IsAlive() && camera!.ViewPointMode == CameraController.ViewPointModes.Back)
            camera.SetOnCameraToBackward(camera.ShowCharacterBackVelocity, false);
    }

    private static void ShowBossGauge(string[] p)
    {
        var camera = CameraController.instance;
        // Only "1" shows the gauge, and then the name must belong to a living monster, or gauge
        // and camera stay as they are. Any other value hides it without looking the name up.
        if (p[1] == "1")
        {
            var found = SceneObject.Find(p[0]);
            var monster = found.IsAlive() ? found!.GetComponent<MonsterObject>() : null;
            if (!monster.IsAlive())
                return;
            if (FieldManager.instance.IsAlive())
                FieldManager.instance.FieldBoss = monster;
            UI_BossStatus.Show(monster, false, 0, 0);
            if (camera.IsAlive())
                camera!.AllowFieldBossView = true;
            return;
        }
        UI_BossStatus.Hide();
        if (camera.IsAlive())
            camera!.AllowFieldBossView = false;
    }
}
