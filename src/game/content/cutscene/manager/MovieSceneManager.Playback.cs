using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Requesting, playing, skipping, ending and restoring event-driven cutscenes. A request made while a cutscene plays
/// lets that one finish (restore, end and completion event) and plays after it; of the requests still waiting for
/// their turn only the latest plays.
/// </summary>
public partial class MovieSceneManager
{
    private PlayRequest? m_waitingPlay;
    private FrameTask? m_CoLoadResources;
    private bool m_restoring;

    /// <summary>Per group, how many accepted plays still owe their completion event.</summary>
    private readonly Dictionary<int, int> m_pendingCompletions = [];

    /// <summary>Plays a group once per scene; false when it was already played (or blocked) since the last scene load.</summary>
    public bool PlayMoveScene(int eventIndex)
    {
        if (playedMovieSceneTriggers.Contains(eventIndex))
            return false;
        StartPlay(eventIndex, null);
        SetAsPlayedMovieScene(eventIndex);
        return true;
    }

    /// <summary>Plays a group with resources loaded beforehand, or none, without looking at or writing the played record.</summary>
    public void PlayMoveSceneDirectly(int eventIndex, MovieSceneResouce? movieSceneResource) => StartPlay(eventIndex, movieSceneResource);

    /// <summary>One request: its task, known to the task itself once it has its turn.</summary>
    private sealed class PlayRequest(int groupIndex)
    {
        public readonly int GroupIndex = groupIndex;
        public FrameTask? Task;
        public bool Begun;
    }

    private void StartPlay(int eventIndex, MovieSceneResouce? movieSceneResource)
    {
        var request = new PlayRequest(eventIndex);
        var task = StartTask(CoPlayMoveScene(eventIndex, movieSceneResource, request));
        request.Task = task;
        if (request.Begun && task.IsRunning)
            m_CoPlayMoveScene = task;
    }

    /// <summary>Whether a cutscene plays or waits its turn, so that a completion is still to come.</summary>
    public bool IsMovieScenePending => m_waitingPlay is not null || m_CoPlayMoveScene is { IsRunning: true };

    /// <summary>
    /// Whether a completion of this group is still to come: it plays (its end or skip group included) or waits its
    /// turn. False for a group that never started (no row, no events, no event player) or that a forced end dropped.
    /// </summary>
    public bool IsMovieSceneGroupPending(int groupIndex) => m_pendingCompletions.ContainsKey(groupIndex);

    private void AddPendingCompletion(int groupIndex) =>
        m_pendingCompletions[groupIndex] = m_pendingCompletions.GetValueOrDefault(groupIndex) + 1;

    private void RemovePendingCompletion(int groupIndex)
    {
        if (!m_pendingCompletions.TryGetValue(groupIndex, out int count))
            return;
        if (count > 1)
            m_pendingCompletions[groupIndex] = count - 1;
        else
            m_pendingCompletions.Remove(groupIndex);
    }

    public bool IsPlayedMovieScene(int groupIndex) => playedMovieSceneTriggers.Contains(groupIndex);

    public bool IsPlayedMovieScene(MovieSceneData data) => playedMovieSceneTriggers.Contains(data.GroupIndex);

    public void SetAsPlayedMovieScene(int groupIndex)
    {
        var row = MovieSceneDataTable.instance.GetMovieSceneFromPool(groupIndex);
        if (row is not null)
            SetAsPlayedMovieScene(row);
    }

    /// <summary>Records the group and, when it names one, the group that must not play after it in this scene.</summary>
    public void SetAsPlayedMovieScene(MovieSceneData data)
    {
        playedMovieSceneTriggers.Add(data.GroupIndex);
        if (data.ExclusiveGroupIndex > 0)
            playedMovieSceneTriggers.Add(data.ExclusiveGroupIndex);
    }

    private IEnumerator CoPlayMoveScene(int eventIndex, MovieSceneResouce? movieSceneResource, PlayRequest request)
    {
        CrashReporter.LeaveBreadcrumb(BREADCRUMB_BEGIN + eventIndex.ToString(CultureInfo.InvariantCulture));
        if (!m_eventPlayer.IsAlive())
            yield break;
        var row = MovieSceneDataTable.instance.GetMovieSceneFromPool(eventIndex);
        var events = MovieSceneDataTable.instance.GetMovieSceneEventFromPool(eventIndex);
        if (row is null || events is null || events.Count == 0)
            yield break;

        DropWaitingPlay();
        AddPendingCompletion(eventIndex);
        m_waitingPlay = request;
        while (m_MovieSceneMode)
            yield return null;
        m_waitingPlay = null;
        request.Begun = true;
        m_CoPlayMoveScene = request.Task;

        m_currentMovieSceneData = row;
        m_currentMovieSceneResource = movieSceneResource ?? new MovieSceneResouce();
        m_skip = false;
        CurrentMovieSceneIndex = eventIndex;
        while (true)
        {
            BeginMovieSceneEvent(row);
            if (!m_currentMovieSceneResource.LoadCompleted)
            {
                m_CoLoadResources = StartTask(CO_LoadMovieSceneResources(events, m_currentMovieSceneResource, null));
                yield return m_CoLoadResources;
                m_CoLoadResources = null;
            }
            CanSkip = row.CanSkip > 0;
            yield return PlayEventLoop(events, row.Time);
            if (!row.Loop)
                break;
            EndMovieSceneEvent();
        }
        yield return StartTask(RestoreMovieScene(false));
        EndMovieSceneEvent();
        CrashReporter.LeaveBreadcrumb(BREADCRUMB_END + eventIndex.ToString(CultureInfo.InvariantCulture));
        ShowReservedLevelUpEffect();
    }

    /// <summary>An earlier request still waiting for its turn gives way to the new one: it never plays nor completes.</summary>
    private void DropWaitingPlay()
    {
        if (m_waitingPlay is not { } earlier)
            return;
        m_waitingPlay = null;
        if (earlier.Task is not null)
            StopTask(earlier.Task);
        RemovePendingCompletion(earlier.GroupIndex);
    }

    private void BeginMovieSceneEvent(MovieSceneData row)
    {
        m_restoring = false;
        m_eventPlayer!.owner = this;
        if (InDungeonScene())
            PacketFlow_Indun.CS_IndunPlayPause(true);
        m_curMovieSceneType = MovieSceneType.UsingMovieSceneEventPlayer;
        m_mobAILocked = row.MobAILock;
        if (m_mobAILocked && ZoneManager.instance.IsAlive())
            ZoneManager.instance!.SetMonsterGroupAIForAllZone(true, AIStateTypes.MovieSceneWait);
        StartMovieSceneMode(UIFlag.ALL);
        OffUILayerExcept([UIFrame.Layer.MOVIE_SCENE]);
        var cameras = CameraController.instance;
        if (cameras.IsAlive() && cameras!.Transformer.IsAlive())
            cameras.Transformer!.Enabled = false;
        if (m_screenFader.IsAlive() && m_screenFader!.State != ScreenFader.FaderState.Clear)
            m_screenFader.SetFadeToClear(FADE_TIME, 1f);
        SaveCameraValues();
        QualitySettings.LodBias = row.LodBias;
        var main = Camera.Main;
        if (row.CameraCullingDistanceOff && main.IsAlive())
            main!.LayerCullDistances = new float[main.LayerCullDistances.Length];
        ShowFieldExtras(false);
        m_eventPlayer.ConfigMaxEffectLevel(Configuration.EffectOption.HIGH);
        AttachAudioListener(SceneInfoObject.AudioListnerAttachModes.MainCamera);
        OnMovieSceneBeginEvent();
    }

    private void SaveCameraValues()
    {
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            OriginalValue.Position = cameras!.Transform.Position;
            OriginalValue.Rotation = cameras.Transform.Rotation;
        }
        OriginalValue.LodBias = QualitySettings.LodBias;
        var main = Camera.Main;
        OriginalValue.LayerCullDistances = main.IsAlive() ? [.. main!.LayerCullDistances] : null;
    }

    /// <summary>Power saving, the NPCs' name tags and the other players make way for a cutscene and come back after it.</summary>
    private static void ShowFieldExtras(bool show)
    {
        var app = GameApp.instance;
        if (app.IsAlive())
            app!.PowerManager.AllowReduce = show;
        var npcs = NPCManager.instance;
        if (npcs.IsAlive())
            npcs!.ShowNPCNameTag = show;
        CharacterManager.ShowNetPlayers = show;
    }

    private static void AttachAudioListener(SceneInfoObject.AudioListnerAttachModes mode)
    {
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes!.SceneInfo : null;
        if (info.IsAlive())
            info!.AudioListnerAttachMode = mode;
    }

    private static bool InDungeonScene() => SceneManager.instance.IsAlive() && SceneManager.instance!.IsDungeonScene();

    public void LoadMovieSceneResources(int movieSceneIndex, MovieSceneResouce movieSceneResource, Action? onLoadComplete)
    {
        var events = MovieSceneDataTable.instance.GetMovieSceneEventFromPool(movieSceneIndex) ?? [];
        LoadMovieSceneResources(events, movieSceneResource, onLoadComplete);
    }

    public void LoadMovieSceneResources(List<MovieSceneEventData> eventDataList, MovieSceneResouce movieSceneResource, Action? onLoadComplete) =>
        StartTask(CO_LoadMovieSceneResources(eventDataList, movieSceneResource, onLoadComplete));

    /// <summary>
    /// Loads what the events need; a large preload shows the cutscene screen lock. A list that needs nothing leaves
    /// the container Loaded at once, so that whoever waits for it does not wait for a load that never runs.
    /// </summary>
    private IEnumerator CO_LoadMovieSceneResources(List<MovieSceneEventData> list, MovieSceneResouce resources, Action? onLoadComplete)
    {
        if (!MovieSceneResouce.CollectPreloadObjects(list, out var request))
        {
            resources.LoadState = MovieSceneResouce.LoadStates.Loaded;
            onLoadComplete?.Invoke();
            yield break;
        }
        var app = GameApp.instance;
        bool showLock = request.Count > (app.IsAlive() ? app!.appearLoadingIndicatorCount : DEFAULT_LOADING_INDICATOR_COUNT);
        UI_ScreenLock_MovieScene? screenLock = null;
        if (showLock && UIManager.instance.IsAlive())
        {
            screenLock = UIManager.instance!.GetOrNew<UI_ScreenLock_MovieScene>();
            if (screenLock.IsAlive())
                screenLock!.SceneObject.SetActive(true);
        }
        try
        {
            yield return resources.CoPreLoadMoveSceneResource(request);
        }
        finally
        {
            // A skip during the load stops it: the lock goes all the same.
            if (screenLock.IsAlive() && UIManager.instance.IsAlive())
                UIManager.instance!.Delete(screenLock!.uiFrame);
        }
        onLoadComplete?.Invoke();
    }

    public void ClearPool(MovieSceneResouce movieSceneResource) => movieSceneResource.Clear();

    /// <summary>Clears several containers at once, with one collection after them all.</summary>
    public void ClearPools(IEnumerable<MovieSceneResouce> movieSceneResources) => MovieSceneResouce.Clear(movieSceneResources);

    /// <summary>The preloaded clip of a path in the running cutscene's pool, or none.</summary>
    public AnimationClip? GetAnimationFromPool(string path) =>
        m_currentMovieSceneResource is { } resource && resource.AnimationPool.TryGetValue(path, out var clip) ? clip : null;

    /// <summary>One preloaded prop of a path, taken out of the running cutscene's pool, or none.</summary>
    public SceneObject? GetObjectFromPool(string path)
    {
        var prop = m_currentMovieSceneResource?.TakePrefab(path);
        return prop.IsAlive() ? prop!.SceneObject : null;
    }

    /// <summary>Starts the event loop, stopping one that runs; the handle is kept for a skip.</summary>
    private FrameTask PlayEventLoop(List<MovieSceneEventData> list, float totalTime)
    {
        if (m_CoPlayEventLoop is { IsRunning: true })
            StopTask(m_CoPlayEventLoop);
        m_CoPlayEventLoop = StartTask(CoPlayEventLoop(list, totalTime));
        return m_CoPlayEventLoop;
    }

    /// <summary>Fires each event when its game time has come, strictly in list order, then waits out the cutscene's length.</summary>
    private IEnumerator CoPlayEventLoop(List<MovieSceneEventData> list, float totalTime)
    {
        float start = Time.GameTime;
        CurrentMovieSceneTime = 0f;
        int position = 0;
        while (position < list.Count)
        {
            var row = list[position];
            if (row.Time > CurrentMovieSceneTime)
            {
                CurrentMovieSceneTime = Time.GameTime - start;
                yield return WaitFixedStep.Instance;
                continue;
            }
            CrashReporter.LeaveBreadcrumb(BREADCRUMB_EVENT + position.ToString(CultureInfo.InvariantCulture));
            if (m_eventPlayer.IsAlive())
                AnimationEventController_FunctionPlayer.Play(m_eventPlayer!, row.FuncName, row.Parameters);
            position++;
        }
        float rest = totalTime - (Time.GameTime - start);
        if (rest > 0f)
            yield return new WaitSeconds(rest);
    }

    /// <summary>Plays the end or skip group of the current cutscene, puts the cull distances back and tells the listeners.</summary>
    private IEnumerator RestoreMovieScene(bool isSkip)
    {
        m_restoring = true;
        CanSkip = false;
        DisableCameraClipAnimation();
        var row = m_currentMovieSceneData;
        int followUp = row is null ? 0 : isSkip ? row.OnSkip : row.OnEnd;
        var followRow = MovieSceneDataTable.instance.GetMovieSceneFromPool(followUp);
        var followEvents = MovieSceneDataTable.instance.GetMovieSceneEventFromPool(followUp);
        if (followRow is not null && followEvents is { Count: > 0 })
            yield return PlayEventLoop(followEvents, followRow.Time);
        RestoreCullDistances();
        RemovePendingCompletion(CurrentMovieSceneIndex);
        OnMovieSceneComplete(CurrentMovieSceneIndex);
    }

    private static void DisableCameraClipAnimation()
    {
        var cameras = CameraController.instance;
        if (cameras.IsAlive() && cameras!.CamAnimation.IsAlive())
            cameras.CamAnimation!.Enabled = false;
    }

    private void RestoreCullDistances()
    {
        var main = Camera.Main;
        if (main.IsAlive() && main!.LayerCullDistances.Length > 0 && OriginalValue.LayerCullDistances is { } saved)
            main.LayerCullDistances = [.. saved];
    }

    private void EndMovieSceneEvent()
    {
        m_restoring = false;
        CanSkip = false;
        if (InDungeonScene())
            PacketFlow_Indun.CS_IndunPlayPause(false);
        RestoreTimeScale(TIME_SCALE_RESTORE_TIME);
        EndCinemaMask();
        EndMovieSceneUI();
        EndMovieSceneMode();
        if (m_mobAILocked && ZoneManager.instance.IsAlive())
            ZoneManager.instance!.SetMonsterGroupAIForAllZone(false, AIStateTypes.Idle);
        var cameras = CameraController.instance;
        if (cameras.IsAlive() && cameras!.Transformer.IsAlive())
            cameras.Transformer!.Enabled = true;
        QualitySettings.LodBias = OriginalValue.LodBias;
        ShowFieldExtras(true);
        if (m_eventPlayer.IsAlive())
            m_eventPlayer!.Destroy();
        if (m_currentMovieSceneResource is { } resource)
            ClearPool(resource);
        AttachAudioListener(SceneInfoObject.AudioListnerAttachModes.PlayerHead);
        OnMovieSceneEndEvent();
    }

    /// <summary>
    /// Skips the running cutscene to its skip group and its end; a held-back level-up effect then shows. Once the
    /// cutscene restores (its end or skip group plays) there is nothing left to skip.
    /// </summary>
    public void SkipMovieSceneEvent()
    {
        if (m_restoring)
            return;
        m_restoring = true;
        RestoreTimeScale(TIME_SCALE_RESTORE_TIME);
        StartTask(CoSkipMovieSceneEvent());
    }

    private IEnumerator CoSkipMovieSceneEvent()
    {
        StopTask(m_CoPlayMoveScene);
        StopTask(m_CoPlayEventLoop);
        StopTask(m_CoLoadResources);
        m_CoPlayMoveScene = null;
        m_CoPlayEventLoop = null;
        m_CoLoadResources = null;
        yield return StartTask(RestoreMovieScene(true));
        EndMovieSceneEvent();
        ShowReservedLevelUpEffect();
    }

    /// <summary>Skips an event cutscene whatever its row allows; nothing while a fixed presentation holds the mode.</summary>
    public void ForceSkipMovieSceneEvent()
    {
        if (m_MovieSceneMode && m_curMovieSceneType == MovieSceneType.UsingMovieSceneEventPlayer)
            SkipMovieSceneEvent();
    }

    /// <summary>Stops every cutscene task and, in cutscene mode, restores and ends at once: no follow-up, no completion event.</summary>
    public void ForceEnd()
    {
        StopManagerTasks();
        RestoreTimeScale(0f);
        if (!m_MovieSceneMode)
            return;
        RestoreMovieSceneImmediately();
        EndMovieSceneEvent();
    }

    public void RestoreMovieSceneImmediately()
    {
        CanSkip = false;
        DisableCameraClipAnimation();
        RestoreCullDistances();
    }

    /// <summary>Every task of the manager stops; waiting requests are forgotten with them.</summary>
    private void StopManagerTasks()
    {
        StopAllTasks();
        m_waitingPlay = null;
        m_pendingCompletions.Clear();
        m_CoPlayMoveScene = null;
        m_CoPlayEventLoop = null;
        m_CoLoadResources = null;
        spinTask = null;
        viewModeTask = null;
        zoom = null;
    }

    /// <summary>Developer reload: the event table's text form becomes its binary file again and both tables are read anew.</summary>
    public void ReloadMovieSceneData()
    {
        DataTypes.TableHelper.ConvertCsvToBinary<MovieSceneEventData>(false);
        MovieSceneDataTable.instance.LoadPool();
    }

    public const float FADE_TIME = 0.5f;
    public const float TIME_SCALE_RESTORE_TIME = 0.1f;
    public const int DEFAULT_LOADING_INDICATOR_COUNT = 40;
}
