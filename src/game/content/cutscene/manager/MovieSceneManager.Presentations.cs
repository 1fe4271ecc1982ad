using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The small timed presentations other systems start: a temporary view mode and a zoom from animation events, the
/// camera spin of a return cast, the level-up reward notices, the quest-group banner, the quest reward screen and a
/// fade out and in around an action.
/// </summary>
public partial class MovieSceneManager
{
    public const string QUEST_START_LAYOUT = "Quest/UI_QuestStart";
    public const float QUEST_START_TIME = 2f;
    public const float REWARD_NOTICE_FADE_TIME = 0.3f;
    public const float REWARD_NOTICE_ALPHA = 0.5f;
    public const float REWARD_NOTICE_TIME = 1.8f;

    public delegate void OnFadeOutComplete();

    private FrameTask? viewModeTask;
    private FrameTask? zoom;
    private FrameTask? spinTask;
    private SceneObject? m_uiQuestStart;
    private Label? m_uiQuestStartText;

    /// <summary>The running camera spin, if any.</summary>
    public FrameTask? cameraSpin => spinTask;

    /// <summary>A view mode for a while, ordered by one of the player's own animations; a new one replaces the running one.</summary>
    public static void CameraViewMode(CameraController.ViewModes mode, float length)
    {
        var manager = instance;
        if (!manager.IsAlive())
            return;
        manager!.StopTask(manager.viewModeTask);
        manager.viewModeTask = manager.StartTask(manager.CoCameraViewMode(mode, length));
    }

    private IEnumerator CoCameraViewMode(CameraController.ViewModes mode, float length)
    {
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.SetViewMode(mode);
            cameras.UpdateViewMode();
            cameras.SetViewModeLock(true);
        }
        yield return new WaitSeconds(length);
        if (cameras.IsAlive())
            cameras!.SetViewModeLock(false);
        Configuration.UpdateCameraViewMode();
    }

    /// <summary>Zooms the camera in, holds and zooms back; while camera animations are locked the running zoom only stops.</summary>
    public static void CameraZoom(float distance, float zoomStartTime, float zoomDelayTime, float zoomEndTime, Ease startEaseType, Ease endEaseType)
    {
        var manager = instance;
        if (!manager.IsAlive())
            return;
        manager!.StopTask(manager.zoom);
        manager.zoom = null;
        var cameras = CameraController.instance;
        if (cameras.IsAlive() && cameras!.LockAnimation)
            return;
        manager.zoom = manager.StartTask(manager.CoCameraZoom(distance, zoomStartTime, zoomDelayTime, zoomEndTime, startEaseType, endEaseType));
    }

    private IEnumerator CoCameraZoom(float distance, float zoomStartTime, float zoomDelayTime, float zoomEndTime, Ease startEaseType, Ease endEaseType)
    {
        var cameras = CameraController.instance;
        var node = cameras.IsAlive() ? cameras!.MoveNode : null;
        if (node.IsAlive())
            node!.Transform.DOLocalMove(new Vector3(0f, 0f, -distance), zoomStartTime).SetEase(startEaseType);
        yield return new WaitSeconds(zoomStartTime + zoomDelayTime);
        if (node.IsAlive())
            node!.Transform.DOLocalMove(Vector3.Zero, zoomEndTime).SetEase(endEaseType);
        yield return new WaitSeconds(zoomEndTime);
    }

    /// <summary>
    /// Turns the camera round the player while a return is cast. A new spin replaces one still turning, so that a
    /// second cast does not leave the first spin running for good.
    /// </summary>
    public void PlayCameraSpinY(float speed)
    {
        StopCameraSpinY();
        spinTask = StartTask(CoCameraSpinY(speed));
    }

    public void StopCameraSpinY()
    {
        StopTask(spinTask);
        spinTask = null;
    }

    private static IEnumerator CoCameraSpinY(float speed)
    {
        while (true)
        {
            var cameras = CameraController.instance;
            if (cameras.IsAlive())
                cameras!.API_RotateAroundY(Time.DeltaTime * speed);
            yield return null;
        }
    }

    /// <summary>One notice a reward text after a level-up, one after another.</summary>
    public void PlayLevelupRewardEffect(List<string> rewardTexts)
    {
        if (rewardTexts.Count > 0)
            StartTask(CoPlayLevelupRewardEffect([.. rewardTexts]));
    }

    // The notice on screen: several level-ups at once each play their texts, and a newer notice takes the place of
    // the one still showing rather than lying over it.
    private static UI_LevelupReward? s_levelupNotice;

    private static IEnumerator CoPlayLevelupRewardEffect(List<string> rewardTexts)
    {
        foreach (var text in rewardTexts)
        {
            var ui = UIManager.instance;
            if (s_levelupNotice.IsAlive() && ui.IsAlive())
                ui!.Delete(s_levelupNotice!.uiFrame);
            var notice = ui.IsAlive() ? ui!.New<UI_LevelupReward>() : null;
            s_levelupNotice = notice;
            if (!notice.IsAlive())
                yield break;
            notice!.SetText(text);
            if (notice.Fader.IsAlive())
                notice.Fader!.SetFadeToBlack(REWARD_NOTICE_FADE_TIME, REWARD_NOTICE_ALPHA, 0f);
            yield return new WaitSeconds(REWARD_NOTICE_TIME);
            if (notice.IsAlive() && notice.Fader.IsAlive())
                notice.Fader!.SetFadeToClear(REWARD_NOTICE_FADE_TIME, REWARD_NOTICE_ALPHA);
            yield return new WaitSeconds(REWARD_NOTICE_FADE_TIME);
            if (notice.IsAlive() && UIManager.instance.IsAlive())
                UIManager.instance!.Delete(notice.uiFrame);
        }
    }

    /// <summary>The banner that names a quest group as it starts, holding the screen for two seconds.</summary>
    public void PlayQuestGroupStartEvent(QuestProcess questProcess) => StartTask(CoPlayQuestGroupStartEvent(questProcess));

    private IEnumerator CoPlayQuestGroupStartEvent(QuestProcess questProcess)
    {
        while (m_MovieSceneMode)
            yield return null;
        StartMovieSceneMode(UIFlag.ALL);
        OffUILayerExcept([UIFrame.Layer.MOVIE_SCENE]);
        if (!m_uiQuestStart.IsAlive() && UIManager.instance.IsAlive())
        {
            var frame = UIManager.instance!.New(QUEST_START_LAYOUT);
            m_uiQuestStart = frame.IsAlive() ? frame!.SceneObject : null;
            m_uiQuestStartText = m_uiQuestStart.IsAlive() ? m_uiQuestStart!.GetComponentInChildren<Label>(includeInactive: true) : null;
        }
        if (m_uiQuestStartText.IsAlive())
            m_uiQuestStartText!.Text = questProcess.ParentQuestGroup.QuestGroupData?.QuestGroupName ?? "";
        if (m_uiQuestStart.IsAlive())
            m_uiQuestStart!.SetActive(true);
        yield return new WaitSeconds(QUEST_START_TIME);
        if (m_uiQuestStart.IsAlive())
            m_uiQuestStart!.SetActive(false);
        EndMovieSceneMode();
        yield return null;
    }

    /// <summary>The quest reward screen as a presentation of its own, after any cutscene that holds the screen.</summary>
    public void PlayQuestReward(QuestProcess questProcess) => StartTask(CoPlayQuestReward(questProcess));

    private IEnumerator CoPlayQuestReward(QuestProcess questProcess)
    {
        while (m_MovieSceneMode)
            yield return null;
        StartMovieSceneMode(UIFlag.ALL);
        OffUILayerExcept([UIFrame.Layer.MOVIE_SCENE]);
        var quests = QuestManager.instance;
        var screen = quests.IsAlive() ? quests!.UIQuestReward : null;
        if (screen.IsAlive())
        {
            screen!.Show();
            if (questProcess.m_completeRewardPacket is { } packet)
                screen.SetData(questProcess.ParentQuestGroup, packet);
        }
        while (quests.IsAlive() && quests!.IsQuestRewardEvent)
            yield return null;
        EndMovieSceneMode();
        yield return null;
    }

    /// <summary>Fades the screen out, calls back once it is covered, and fades in; the player's actions may stay locked throughout.</summary>
    public void FadeOutInScreen(float fadeOutTime, float delayTime, float fadeInTime, float alpha, bool lockAction, OnFadeOutComplete? onFadeoutComplete) =>
        StartTask(CO_FadeOutInScreen(fadeOutTime, delayTime, fadeInTime, alpha, lockAction, onFadeoutComplete));

    private IEnumerator CO_FadeOutInScreen(float fadeOutTime, float delayTime, float fadeInTime, float alpha, bool lockAction, OnFadeOutComplete? onFadeoutComplete)
    {
        if (lockAction)
            MovieActionLock(true);
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToBlack(fadeOutTime, alpha, 0f);
        yield return new WaitSeconds(fadeOutTime + delayTime);
        onFadeoutComplete?.Invoke();
        if (!m_screenFader.IsAlive())
        {
            if (lockAction)
                MovieActionLock(false);
            yield break;
        }
        if (lockAction)
            m_screenFader!.OnFadeEnd = () => MovieActionLock(false);
        m_screenFader!.SetFadeToClear(fadeInTime, alpha);
    }

    private static void MovieActionLock(bool locked)
    {
        var player = CharacterManager.Player;
        var data = player.IsAlive() ? player!.LivingData : null;
        if (data is null)
            return;
        if (locked)
            data.ActionLock.Lock(LivingObjectData.ActionLockType.Movie);
        else
            data.ActionLock.Unlock(LivingObjectData.ActionLockType.Movie);
    }
}
