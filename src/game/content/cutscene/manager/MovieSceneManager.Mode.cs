using Hearth;
using Hearth.Audio;
using Hearth.Graph;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Cutscene mode: input off, the camera given to the presentation, quest progress paused when asked, the game UI
/// moved out of view but for chosen layers, and the values that undo it saved. There is no count: the first end
/// leaves the mode whoever entered it. Also the manager's screen fader, the cutscene music and the two overlays.
/// </summary>
public partial class MovieSceneManager
{
    public const string SCREEN_FADER_TEMPLATE = "System/Prefab/ScreenFader";
    public const float BGM_FADE_TIME = 0.5f;

    /// <summary>The manager's own full-screen fader, made from its template when the manager first runs.</summary>
    [NotAuthored] public ScreenFader? m_screenFader;
    private UI_BossIntro? m_movieSceneUI;
    private UI_CinemaMask? m_cinemaMaskUI;

    /// <summary>A scene object owned by the mode, destroyed when it ends; the scene set-up may fill it.</summary>
    [NotAuthored] public SceneObject? m_movieSceneModel;

    private CameraController.ViewTargets m_LastCameraViewTarget = CameraController.ViewTargets.FieldCharacter;
    private AudioSource? tempAudioSource;

    private void CreateScreenFader()
    {
        if (m_screenFader.IsAlive())
            return;
        var template = GameResourceManager.LoadAsset<SceneObject>(SCREEN_FADER_TEMPLATE);
        if (!template.IsAlive())
            return;
        var copy = EngineObject.Instantiate(template);
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        m_screenFader = copy.GetComponentInChildren<ScreenFader>(includeInactive: true);
    }

    public void StartMovieSceneMode(UIFlag hideUI)
    {
        m_MovieSceneMode = true;
        m_WaitMovieScene = true;
        var input = InputManager.instance;
        if (input.IsAlive())
            input!.Lock();
        var quests = QuestManager.instance;
        if ((hideUI & UIFlag.QUEST) != 0 && quests.IsAlive())
            quests!.Pause(QuestLockType.MovieScene);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.API_StartMovieSceneMode();
            cameras.API_TouchEnable(false);
        }
        PlayerControllerOf(CharacterManager.Player)?.StopNavigation();
        if (cameras.IsAlive())
        {
            OriginalValue.Position = cameras!.Transform.Position;
            OriginalValue.Rotation = cameras.Transform.Rotation;
            var ui = UIManager.instance;
            if (!(ui.IsAlive() && ui!.PreviewSystem.Enabled))
                cameras.UpdateTransform();
        }
    }

    /// <summary>
    /// Leaves the mode. A level-up effect held back meanwhile shows now, unless an event cutscene held the mode: that
    /// one shows it itself once it has ended whole.
    /// </summary>
    public void EndMovieSceneMode()
    {
        bool eventCutscene = m_curMovieSceneType == MovieSceneType.UsingMovieSceneEventPlayer;
        m_curMovieSceneType = MovieSceneType.None;
        CanSkip = false;
        m_MovieSceneMode = false;
        m_WaitMovieScene = false;
        var input = InputManager.instance;
        if (input.IsAlive())
            input!.Unlock();
        var quests = QuestManager.instance;
        var field = FieldManager.instance;
        if (quests.IsAlive() && !(field.IsAlive() && field!.IsFieldBossBattle))
            quests!.Resume(QuestLockType.MovieScene);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.API_EndMovieSceneMode();
            cameras.API_TouchEnable(true);
        }
        if (m_movieSceneModel.IsAlive())
            EngineObject.DestroyImmediate(m_movieSceneModel!);
        m_movieSceneModel = null;
        if (cameras.IsAlive())
            cameras!.ViewTarget = m_LastCameraViewTarget;
        var cameraSwitch = CameraSwitch();
        if (cameraSwitch.IsAlive())
            cameraSwitch!.SetCullingMask(OriginalValue.CullingMask);
        var ui = UIManager.instance;
        if (ui.IsAlive())
        {
            ui!.ShowBlurScreenShot(OriginalValue.BluredScreenshot);
            ui.RestoreLayer();
        }
        if (!eventCutscene)
            ShowReservedLevelUpEffect();
    }

    /// <summary>Moves every UI layer but the given ones out of view and gives the camera back to the field for the presentation.</summary>
    public void OffUILayerExcept(UIFrame.Layer[] layers)
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.OffLayerExceptTemprary([.. layers]);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            m_LastCameraViewTarget = cameras!.ViewTarget;
            cameras.ViewTarget = CameraController.ViewTargets.FieldCharacter;
        }
        var cameraSwitch = CameraSwitch();
        if (cameraSwitch.IsAlive())
            cameraSwitch!.SetCullingMaskOff(false);
        if (ui.IsAlive())
            OriginalValue.BluredScreenshot = ui!.ShowBlurScreenShot(false);
        if (cameraSwitch.IsAlive())
            OriginalValue.CullingMask = cameraSwitch!.SetCullingMaskOff(false);
    }

    private static MainCameraSwitch? CameraSwitch()
    {
        var scenes = SceneManager.instance;
        var fromScene = scenes.IsAlive() ? scenes!.CameraSwitch : null;
        if (fromScene.IsAlive())
            return fromScene;
        var cameras = CameraController.instance;
        return cameras.IsAlive() ? cameras!.CameraSwitch : null;
    }

    private static PlayerController? PlayerControllerOf(LivingObject? actor)
    {
        if (!actor.IsAlive())
            return null;
        var controller = actor!.Controllers?.NController as PlayerController;
        return controller.IsAlive() ? controller : null;
    }

    /// <summary>0 or less sets the time scale to 1 at once; otherwise it tweens there over that much game time.</summary>
    public void RestoreTimeScale(float duration)
    {
        Tweens.Kill(TIME_SCALE_TWEEN);
        if (duration <= 0f)
        {
            Time.TimeScale = 1f;
            return;
        }
        Tweens.To(() => Time.TimeScale, value => Time.TimeScale = value, 1f, duration).SetId(TIME_SCALE_TWEEN);
    }

    public const string TIME_SCALE_TWEEN = "MovieSceneTimeScale";

    /// <summary>The camera rig back at the pose saved at the last start of the mode.</summary>
    public void RestoreCameraTransform()
    {
        var cameras = CameraController.instance;
        if (!cameras.IsAlive())
            return;
        cameras!.Transform.Position = OriginalValue.Position;
        cameras.Transform.Rotation = OriginalValue.Rotation;
    }

    /// <summary>Cutscene music through an audio source template of its own, in place of the field music, faded in.</summary>
    public void PlayBGM(string audioSourcePrefab, string audioKey)
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(audioSourcePrefab);
        if (!template.IsAlive())
            return;
        var copy = EngineObject.Instantiate(template);
        var source = copy.GetComponentInChildren<AudioSource>(includeInactive: true);
        if (!source.IsAlive())
        {
            EngineObject.Destroy(copy);
            return;
        }
        StopCutsceneMusic();
        tempAudioSource = source;
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
        {
            sounds!.StopBGM();
            sounds.PlayByKey(audioKey, source, 0f, false, null, LOAD_PRIORITY.SOUND);
        }
        source!.Loop = true;
        source.Volume = 0f;
        Tweens.To(() => source.Volume, value => source.Volume = value, 1f, BGM_FADE_TIME).SetTarget(source);
    }

    /// <summary>Fades the cutscene music out, when there is any, and lets the field music play again at once.</summary>
    public void StopBGM()
    {
        StopCutsceneMusic();
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.PlayBGM();
    }

    private void StopCutsceneMusic()
    {
        var source = tempAudioSource;
        tempAudioSource = null;
        if (!source.IsAlive())
            return;
        var owner = source!.SceneObject;
        Tweens.Kill(source);
        Tweens.To(() => source.Volume, value => source.Volume = value, 0f, BGM_FADE_TIME).SetTarget(source).OnComplete(() =>
        {
            if (owner.IsAlive())
                EngineObject.Destroy(owner);
        });
    }

    /// <summary>A new cinema mask; one still open is closed first, so that none is left behind.</summary>
    public void StartCinemaMask()
    {
        EndCinemaMask();
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        m_cinemaMaskUI = ui!.New<UI_CinemaMask>();
        if (m_cinemaMaskUI.IsAlive())
            m_cinemaMaskUI!.Open();
    }

    public void EndCinemaMask()
    {
        if (m_cinemaMaskUI.IsAlive())
            m_cinemaMaskUI!.Close();
        m_cinemaMaskUI = null;
    }

    /// <summary>The boss banner for a monster: its name and nickname. One still open is closed first.</summary>
    public void StartBossIntroUI(MonsterObject monster)
    {
        EndMovieSceneUI();
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        m_movieSceneUI = ui!.New<UI_BossIntro>();
        if (!m_movieSceneUI.IsAlive())
            return;
        m_movieSceneUI!.SetBossName(monster.LivingData?.Name ?? "", monster.MonsterData?.Record?.MonsterNickName ?? "");
        m_movieSceneUI.Open();
    }

    public void EndMovieSceneUI()
    {
        if (m_movieSceneUI.IsAlive())
            m_movieSceneUI!.Close();
        m_movieSceneUI = null;
    }

    public void EndBossIntoUI() => EndMovieSceneUI();

    public void StartPVPCountDown() => StartMovieSceneMode(UIFlag.NONE);

    public void EndPVPCountDown() => EndMovieSceneMode();

    public void SetToBlack()
    {
        if (m_screenFader.IsAlive())
            m_screenFader!.SetToBlack();
    }

    /// <summary>Back to the lobby: the fader clears at once and every task of the manager stops.</summary>
    public void Stop()
    {
        if (m_screenFader.IsAlive())
            m_screenFader!.SetToClear();
        StopManagerTasks();
    }
}
