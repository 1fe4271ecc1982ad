/*
 * Runs MovieSceneManager against small tables written by the constructor, with short cutscenes so
 * that a case lasts a few seconds. PlayMoveScene accepts or refuses a group at once, then the
 * group waits for the screen, loads its props, fires its events and hands over to an end or skip
 * group. Three listeners write begin, complete and end into m_heard, and most cases compare that
 * list or count what is left on screen. Host.RunFor advances real time, while cutscenes run on
 * game time, so a changed time scale stretches the waits. The tables must be written and loaded
 * before a group is requested.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>
/// The cutscene manager on a bare scene: requests wait their turn (only the latest of those waiting plays), every
/// cutscene ends its mode, events fire in list order in game time, a normal end plays the end group and a skip the skip
/// group, a skip tells the listeners once and shows a held-back level-up, a forced end does not, and the played record
/// refuses a group twice in a scene. A prop placed twice under one id replaces the first. A cinema mask or camera spin started again replaces the one before, and the lobby fills a
/// class's cutscene container before each showing. A zoom reaches the scene's own camera where there is no camera rig.
/// The mode pauses quest progress only when asked, always resumes it at its end but during a field-boss battle, and
/// the time scale, the boss banner and the cutscene music are restored, replaced or faded as the mode's helpers promise.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class MovieSceneManagerTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly MovieSceneManager m_movies;
    private readonly List<string> m_heard = [];

    public MovieSceneManagerTests()
    {
        UIRoot.Make();
        // Group 1 is the full case: it lasts 1 second, can be skipped, goes on to 8 after a normal
        // end or 9 after a skip, and rules out group 3. Group 5 is left out on purpose of the
        // cases that need one without events.
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 1, CanSkip = 1, OnSkip = 9, OnEnd = 8, ExclusiveGroupIndex = 3 },
            new() { GroupIndex = 2, Time = 0.5f },
            new() { GroupIndex = 3, Time = 0.5f },
            new() { GroupIndex = 8, Time = 0.2f },
            new() { GroupIndex = 9, Time = 0.2f },
            new() { GroupIndex = 6, Time = 0.4f },
            new() { GroupIndex = 7, Time = 0.2f },
            new() { GroupIndex = 4, Time = 1f },
            new() { GroupIndex = 10, Time = 1f, CanSkip = 1 },
            new() { GroupIndex = 11, Time = 0.2f },
            new() { GroupIndex = 12, Time = 1f },
            new() { GroupIndex = 13, Time = 0.2f },
            new() { GroupIndex = 14, Time = 0.5f },
        });
        // Event times are seconds from the start of their group. Group 1 opens with an unknown
        // function name, which must not stop the events after it. Group 9 opens a mask and group 8
        // does not, which is how a case can tell which of the two followed.
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0, FuncName = "NoSuchFunction" },
            new() { GroupIndex = 1, Time = 0.5f, FuncName = "TimeScale", ParameterString = "{scale:0.5},{duration:0}" },
            new() { GroupIndex = 2, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 3, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 8, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 9, Time = 0, FuncName = "UICinemaMask_Open" },
            new() { GroupIndex = 6, Time = 0, FuncName = "UICinemaMask_Open" },
            new() { GroupIndex = 6, Time = 0.1f, FuncName = "UICinemaMask_Open" },
            new() { GroupIndex = 7, Time = 0, FuncName = "CreatePrefab", ParameterString = "{id:crate},{path:Prop/Crate}" },
            new() { GroupIndex = 4, Time = 0, FuncName = "CameraFov", ParameterString = "{fov:30},{duration:0.4}" },
            new() { GroupIndex = 10, Time = 0, FuncName = "CreatePrefab", ParameterString = "{id:crate},{path:Prop/Crate}" },
            new() { GroupIndex = 10, Time = 0, FuncName = "CreatePrefab", ParameterString = "{id:barrel},{path:Prop/Barrel}" },
            new() { GroupIndex = 11, Time = 0, FuncName = "ConfigMaxEffectLevel", ParameterString = "{option:OFF}" },
            new() { GroupIndex = 11, Time = 0, FuncName = "ConfigMaxEffectLevel", ParameterString = "{option:JUSTME}" },
            new() { GroupIndex = 11, Time = 0.3f, FuncName = "ConfigMaxEffectLevel", ParameterString = "{option:LOW}" },
            new() { GroupIndex = 11, Time = 0.1f, FuncName = "ConfigMaxEffectLevel", ParameterString = "{option:MAX}" },
            new() { GroupIndex = 12, Time = 0, FuncName = "ConfigMaxEffectLevel", ParameterString = "{option:LOW}" },
            new() { GroupIndex = 13, Time = 0, FuncName = "TimeScale", ParameterString = "{scale:0.5},{duration:2}" },
            new() { GroupIndex = 14, Time = 0, FuncName = "CreatePrefab", ParameterString = "{id:crate},{path:Prop/Crate}" },
            new() { GroupIndex = 14, Time = 0.1f, FuncName = "CreatePrefab", ParameterString = "{id:crate},{path:Prop/Crate},{position:(0,2,0)}" },
            new() { GroupIndex = 14, Time = 0.2f, FuncName = "DestroyPrefab", ParameterString = "{id:never}" },
        });
        MovieSceneDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        // The index is read inside the handlers, so an entry such as "end 1" also shows that the
        // current index is still set when the end event is raised.
        m_movies.OnMovieSceneBeginEvent += () => m_heard.Add("begin " + m_movies.CurrentMovieSceneIndex);
        m_movies.OnMovieSceneEndEvent += () => m_heard.Add("end " + m_movies.CurrentMovieSceneIndex);
        m_movies.OnMovieSceneComplete += index => m_heard.Add("complete " + index);
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(UI_CinemaMask), UIRoot.Layout<UI_CinemaMask>(nameof(UI_CinemaMask)));
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        // Calls the Dispose inherited from EngineTest; the explicit interface method can't be
        // reached by this name, so it does not call itself.
        Dispose();
    }

    [Fact]
    public void TwoRequestsAtOncePlayOneAfterTheOtherAndEachEndsTheMode()
    {
        Assert.True(m_movies.PlayMoveScene(1));
        Assert.True(m_movies.PlayMoveScene(2));
        Assert.True(MovieSceneManager.IsMovieSceneMode);

        Host.RunFor(0.5);
        Assert.Equal(["begin 1"], m_heard);
        // Group 1 drops the time scale to 0.5 after 0.5 seconds. Even if its other 0.5 and the 0.2
        // of end group 8 both run at half speed, that is 1.4 more seconds, so group 2 is over by
        // about 2.4 of the 3 seconds.
        Host.RunFor(2.5);

        // End group 8 appears nowhere in the list: it runs as part of group 1, and the completion
        // comes before the end of the mode.
        Assert.Equal(["begin 1", "complete 1", "end 1", "begin 2", "complete 2", "end 2"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.False(MovieSceneManager.WaitMovieScene);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void ASkipPlaysTheSkipGroupTellsTheListenersAndGivesTheModeBack()
    {
        m_movies.PlayMoveScene(1);
        Host.RunFor(0.2);
        Assert.True(m_movies.CanSkip);

        // The key is held over two frames before it is released, so that the press is seen by a
        // frame update.
        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(2);
        Host.Queue.KeyUp(Key.Escape);
        Host.RunFor(1);

        Assert.Equal(["begin 1", "complete 1", "end 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.False(m_movies.CanSkip);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void AForcedEndEndsTheModeAtOnceWithoutTheCompletion()
    {
        m_movies.PlayMoveScene(1);
        m_movies.PlayMoveScene(2);
        Host.RunFor(0.3);

        m_movies.ForceEnd();
        Host.RunFor(2);

        // The forced end also throws away the waiting group 2; otherwise "begin 2" would show up
        // in the two seconds after it.
        Assert.Equal(["begin 1", "end 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    [Fact]
    public void ARequestWaitsWhileAPresentationHoldsTheScreen()
    {
        // The mode is taken here without a cutscene, as a presentation would do. The request is
        // kept meanwhile and starts once the mode is given back.
        m_movies.StartMovieSceneMode(MovieSceneManager.UIFlag.NONE);
        m_movies.PlayMoveScene(2);
        Host.RunFor(1);
        Assert.Empty(m_heard);

        m_movies.EndMovieSceneMode();
        Host.RunFor(1);

        Assert.Equal(["begin 2", "complete 2", "end 2"], m_heard);
    }

    [Fact]
    public void APlayedGroupAndTheGroupItExcludesAreRefusedUntilTheNextSceneLoad()
    {
        Assert.True(m_movies.PlayMoveScene(1));
        // The group is recorded when the request is accepted, not when it has played, so a second
        // request is refused while the first has yet to finish. Group 3 is refused next because
        // group 1 names it as excluded.
        Assert.False(m_movies.PlayMoveScene(1));
        Assert.False(m_movies.PlayMoveScene(3));
        Assert.True(m_movies.PlayMoveScene(2));
        Assert.False(m_movies.IsPlayedMovieScene(9));

        m_movies.ForceEnd();
        m_movies.OnLevelWasLoaded_FromSceneManager();
        // Playing group 3 directly does not block group 1 afterwards: the exclusion is set on
        // group 1's row, and group 3 names no other group.
        m_movies.PlayMoveSceneDirectly(3, null);
        Assert.True(m_movies.PlayMoveScene(1));
        Assert.False(m_movies.IsPlayedMovieScene(2));
    }

    [Fact]
    public void AGroupWithoutEventsCountsAsPlayedButHoldsNothing()
    {
        // Group 5 has no rows in the tables. The request still returns true, but the mode is not
        // held and no listener is called.
        Assert.True(m_movies.PlayMoveScene(5));
        Host.StepFrames(2);

        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Empty(m_heard);
    }

    /// <summary>
    /// Counts the masks that can be seen, leaving out those that are closed but still in the scene.
    /// </summary>
    private static int OpenMasks() =>
        SceneObject.FindComponents<UI_CinemaMask>(includeInactive: false).Count(mask => mask.SceneObject.ActiveInHierarchy);

    [Fact]
    public void ASecondCinemaMaskClosesTheFirstAndNoneOutlivesTheCutscene()
    {
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(UI_CinemaMask), UIRoot.Layout<UI_CinemaMask>(nameof(UI_CinemaMask)));

        m_movies.PlayMoveScene(6);
        Host.RunFor(0.05);
        Assert.Equal(1, OpenMasks());
        // The group's second mask opened at 0.1 seconds, so at 0.2 the count would be 2 if the
        // first had stayed.
        Host.RunFor(0.15);
        Assert.Equal(1, OpenMasks());

        Host.RunFor(0.6);
        Assert.Equal(["begin 6", "complete 6", "end 6"], m_heard);
        Assert.Equal(0, OpenMasks());
    }

    [Fact]
    public void ALevelUpHeldBackByASkippedCutsceneShowsWhenItEnds()
    {
        var player = new SceneObject("Player").AddComponent<CharacterObject>();
        player.CharacterData.Level = 5;
        CharacterManager.ChangePlayer(player);
        m_movies.PlayMoveScene(1);
        Host.RunFor(0.2);

        // False means that the effect was held back because a cutscene has the screen.
        // LevelChanged therefore still reads 0 until the mode ends and the level is shown.
        Assert.False(CharacterManager.ShowLevelUpEffect(player, 5, [], true));
        Assert.Equal(0, player.CharacterData.LevelChanged.Value);

        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(2);
        Host.Queue.KeyUp(Key.Escape);
        Host.RunFor(1);

        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Equal(5, player.CharacterData.LevelChanged.Value);
    }

    [Fact]
    public void ANewCameraSpinReplacesTheOneStillTurning()
    {
        m_movies.PlayCameraSpinY(-60f);
        // The handle of the first spin is kept, since the second call puts its own into the field
        // and the first could no longer be checked.
        var first = m_movies.cameraSpin;
        Host.StepFrames(2);
        m_movies.PlayCameraSpinY(30f);
        Host.StepFrames(2);

        Assert.False(first!.IsRunning);
        Assert.True(m_movies.cameraSpin!.IsRunning);

        m_movies.StopCameraSpinY();
        Assert.Null(m_movies.cameraSpin);
    }

    [Fact]
    public void TheLobbyFillsItsContainerBeforeEachShowingAndWaitsOnlyOnALoadThatRuns()
    {
        Hearth.Assets.BuiltInResources.Register("Prop/Crate", SceneObject.CreateTemplate("Crate"));
        var holder = new SceneObject("Lobby");
        // The lobby object stays inactive throughout, and its coroutine is run by m_movies.
        holder.SetActive(false);
        var lobby = holder.AddComponent<UI_CharacterCreate>();
        var container = new MovieSceneResouce();
        var atBegin = new List<(MovieSceneResouce.LoadStates, bool)>();
        // The container is looked at when the cutscene begins, which proves that the crate was
        // loaded before the showing and not during it.
        m_movies.OnMovieSceneBeginEvent += () => atBegin.Add((container.LoadState, container.PrefabPool.ContainsKey("Prop/Crate")));

        // A class shown twice: the first showing fills the fresh container, its end clears it, the second fills it again.
        for (int showing = 0; showing < 2; showing++)
        {
            m_movies.StartTask(lobby.CO_WaitAndPlayMovieScene(7, container));
            Host.RunFor(0.6);
            // The end of a showing puts the container back to Ready, and from that state the next
            // showing can load it again.
            Assert.Equal(MovieSceneResouce.LoadStates.Ready, container.LoadState);
        }
        Assert.Equal([(MovieSceneResouce.LoadStates.Loaded, true), (MovieSceneResouce.LoadStates.Loaded, true)], atBegin);

        // A cutscene with nothing to load ahead plays at once rather than waiting on a load that never runs.
        m_movies.StartTask(lobby.CO_WaitAndPlayMovieScene(2, new MovieSceneResouce()));
        Host.StepFrames(3);
        Assert.Contains("begin 2", m_heard);
    }

    [Fact]
    public void AZoomInASceneWithoutTheCameraRigReachesTheScenesMainCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Hearth.Rendering.Camera>();
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        camera.FieldOfView = 42f;
        Host.StepFrames(1);

        Assert.True(m_movies.PlayMoveScene(4));
        // The zoom takes 0.4 seconds and the group lasts 1, so at 0.7 the tween is done and the
        // cutscene has not yet ended.
        Host.RunFor(0.7);

        Assert.Equal(30f, camera.FieldOfView, 1);
    }

    /// <summary>
    /// The masks are counted inside the completion handler: end group 8 opens none, and skip group
    /// 9 opens one. This works because completion is raised after the follow-up group has started
    /// but before the cleanup closes its mask.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ANormalEndPlaysTheEndGroupAndASkipTheSkipGroup(bool skip, int masksAtCompletion)
    {
        // A start value of -1 can't be a real count, so a completion that was not raised would
        // fail the comparison with 0 as well.
        int masks = -1;
        m_movies.OnMovieSceneComplete += _ => masks = OpenMasks();
        m_movies.PlayMoveScene(1);
        Host.RunFor(0.2);
        if (skip)
            m_movies.ForceSkipMovieSceneEvent();
        Host.RunFor(2.5);

        Assert.Equal(masksAtCompletion, masks);
        Assert.Equal(["begin 1", "complete 1", "end 1"], m_heard);
    }

    [Fact]
    public void AForcedSkipWhileTheEndGroupPlaysChangesNothing()
    {
        m_movies.PlayMoveScene(1);
        Host.RunFor(1.1);
        Assert.Equal(["begin 1"], m_heard);

        m_movies.ForceSkipMovieSceneEvent();
        // The second call comes straight after the first, and the completion must still be heard
        // once.
        m_movies.ForceSkipMovieSceneEvent();
        Host.RunFor(1);

        Assert.Equal(["begin 1", "complete 1", "end 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    [Fact]
    public void AForcedSkipDuringTheLoadStopsItAndLeavesNoPropBehind()
    {
        Hearth.Assets.BuiltInResources.Register("Prop/Crate", SceneObject.CreateTemplate("Crate"));
        Hearth.Assets.BuiltInResources.Register("Prop/Barrel", SceneObject.CreateTemplate("Barrel"));

        // The props load a path a frame: the crate is in, the barrel still to come.
        m_movies.PlayMoveScene(10);
        // No frame runs between the request and the skip, so the load is still under way when it
        // is cut short.
        m_movies.ForceSkipMovieSceneEvent();
        Host.RunFor(1);

        Assert.Equal(["begin 10", "complete 10", "end 10"], m_heard);
        // Inactive objects are searched too, because a prop that was loaded but not yet placed may
        // be hidden.
        Assert.DoesNotContain(m_movies.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true),
            prop => prop.SceneObject.Name == MovieSceneResouce.QUEUED_NAME);
    }

    [Fact]
    public void OfTwoRequestsWaitingForTheirTurnOnlyTheLatestPlays()
    {
        m_movies.StartMovieSceneMode(MovieSceneManager.UIFlag.NONE);
        m_movies.PlayMoveScene(2);
        m_movies.PlayMoveScene(8);
        // The later request takes the place of the waiting one, yet group 2 keeps its entry in the
        // played record because it had been accepted.
        Assert.False(m_movies.IsMovieSceneGroupPending(2));
        Assert.True(m_movies.IsMovieSceneGroupPending(8));

        m_movies.EndMovieSceneMode();
        Host.RunFor(1.5);

        Assert.Equal(["begin 8", "complete 8", "end 8"], m_heard);
        Assert.True(m_movies.IsPlayedMovieScene(2));
    }

    /// <summary>
    /// Events fire in list order in game time: those at 0 before the first frame, one set earlier than the event before
    /// it right after that one; a cutscene shorter than its last event ends with it, a longer one waits out its length.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void EventsFireInListOrderInGameTimeAndTheCutsceneLastsItsLengthAtLeast(float timeScale)
    {
        // Real seconds per game second: at a scale of 0.5 this is 2, so 0.25 seconds of the
        // cutscene take 0.5 seconds of RunFor.
        double real = 1 / timeScale;
        Time.TimeScale = timeScale;
        m_movies.PlayMoveScene(11);
        // Both events at time 0 have fired inside the call itself. OFF came first and JUSTME
        // second, so the later one stands.
        Assert.Equal(Configuration.EffectOption.JUSTME, Configuration.EffectLevel);

        Host.RunFor(0.25 * real);
        Assert.Equal(Configuration.EffectOption.JUSTME, Configuration.EffectLevel);
        // At 0.35 game seconds the LOW event set for 0.3 has fired, and the MAX event listed after
        // it follows at once although its time says 0.1. The group's length is 0.2, but it lasts
        // until this final event.
        Host.RunFor(0.1 * real);
        Assert.Equal(Configuration.EffectOption.MAX, Configuration.EffectLevel);
        Assert.Contains("complete 11", m_heard);

        Host.RunFor(0.3);
        // The end of the cutscene brings the time scale back to 1, so it is set again for the next
        // group.
        Time.TimeScale = timeScale;
        m_movies.PlayMoveScene(12);
        // Group 12 has its single event at 0 but lasts 1 second: not complete at 0.9, complete at
        // 1.05.
        Host.RunFor(0.9 * real);
        Assert.DoesNotContain("complete 12", m_heard);
        Host.RunFor(0.15 * real);
        Assert.Contains("complete 12", m_heard);
    }

    [Fact]
    public void ATimeScaleTweenStillRunningWhenTheCutsceneEndsDoesNotOutliveIt()
    {
        m_movies.PlayMoveScene(13);
        // The group ends after 0.2 game seconds while its tween needs 2. A tween left running
        // would have pulled the scale down to 0.5 by the time it is checked.
        Host.RunFor(3);

        Assert.Equal(["begin 13", "complete 13", "end 13"], m_heard);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    /// <summary>
    /// Counts props by the object name "using", which the placed ones carry. Inactive objects are
    /// included, so a hidden leftover would be found too.
    /// </summary>
    private static int PropsInUse() =>
        SceneObject.FindComponents<Transform>(includeInactive: true).Count(prop => prop.SceneObject.Name == "using");

    [Fact]
    public void ASecondPropUnderOneIdReplacesTheFirstAndTheCleanupTakesEveryPropAway()
    {
        Hearth.Assets.BuiltInResources.Register("Prop/Crate", SceneObject.CreateTemplate("Crate"));
        m_movies.PlayMoveScene(14);
        Host.RunFor(0.05);
        Assert.Equal(1, PropsInUse());

        // At 0.25 seconds the second crate has been placed at height 2, and the event that
        // destroys the unknown id "never" has passed without taking the crate away.
        Host.RunFor(0.2);
        Assert.Equal(1, PropsInUse());
        var prop = SceneObject.FindComponents<Transform>(includeInactive: true).Single(t => t.SceneObject.Name == "using");
        Assert.Equal(2f, prop.Position.Y, 3);

        Host.RunFor(0.5);
        Assert.Contains("end 14", m_heard);
        Assert.Equal(0, PropsInUse());
    }

    [Fact]
    public void AFieldIntroPlaysOnTheFirstEntryAloneAndADungeonPlaysNone()
    {
        // Both triggers name a cutscene for their map, so it is the scene type alone, Field or
        // Dungeon, that decides whether the intro plays.
        TableHelper.WriteBinary(new List<MovieSceneTriggerData>
        {
            new() { Index = 1, FieldIndex = 2001, ObjectID = 0, MovieSceneIndex = 2 },
            new() { Index = 2, FieldIndex = 3001, ObjectID = 0, MovieSceneIndex = 3 },
        });
        Ostrel.Tests.World.SceneTables.Write(
            new SceneData { SceneID = 2001, Type = SceneData.SceneType.Field, SceneFileName = "F1" },
            new SceneData { SceneID = 3001, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1" });

        m_movies.StartPlayFieldIntro(2001);
        m_movies.StartPlayFieldIntro(3001);
        Host.RunFor(1);
        Assert.Equal(["begin 2", "complete 2", "end 2"], m_heard);
        // The first entry is remembered in the account's local info, apart from the played record,
        // and so it outlasts the scene load below.
        Assert.True(UserDataStorage.AccountLocalInfo.GetMovieScenePlay(2001));
        Assert.False(UserDataStorage.AccountLocalInfo.GetMovieScenePlay(3001));

        // Entering the field again, after a scene load has emptied the played record, plays nothing.
        m_movies.OnLevelWasLoaded_FromSceneManager();
        m_movies.StartPlayFieldIntro(2001);
        Host.RunFor(1);
        // The three entries are still those of the first showing.
        Assert.Equal(3, m_heard.Count);
    }

    /// <summary>
    /// The last row has a boss battle running: the pause it shares with the cutscene must stay when
    /// the mode ends, or quests would go on in the middle of the fight.
    /// </summary>
    [Theory]
    [InlineData(MovieSceneManager.UIFlag.NONE, false, false, false)]
    [InlineData(MovieSceneManager.UIFlag.QUEST, false, true, false)]
    [InlineData(MovieSceneManager.UIFlag.ALL, true, true, true)]
    public void TheModePausesQuestsOnlyWhenAskedAndAFieldBossBattleKeepsThemPausedPastItsEnd(
        MovieSceneManager.UIFlag flag, bool bossBattle, bool pausedInMode, bool pausedAfter)
    {
        var quests = new SceneObject("Quests").AddComponent<QuestManager>()!;
        var field = new SceneObject("Field").AddComponent<FieldManager>()!;
        if (bossBattle)
        {
            field.AllowFieldBossBattle = true;
            field.OnFieldBossBattleStateChanged(true, System.Numerics.Vector3.Zero);
        }

        m_movies.StartMovieSceneMode(flag);
        Assert.True(MovieSceneManager.IsMovieSceneMode);
        Assert.Equal(pausedInMode, quests.PauseFlag.HasLockFlag(QuestLockType.MovieScene));
        m_movies.EndMovieSceneMode();
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Equal(pausedAfter, quests.PauseFlag.HasLockFlag(QuestLockType.MovieScene));
    }

    [Fact]
    public void AnEndWithoutAPauseOfItsOwnStillResumesQuestsHeldForACutscene()
    {
        var quests = new SceneObject("Quests").AddComponent<QuestManager>()!;
        // The pause is set from outside and the countdown adds none, yet the end of the countdown
        // must release it, so that quests do not stay stopped.
        quests.Pause(QuestLockType.MovieScene);

        m_movies.StartPVPCountDown();
        m_movies.EndPVPCountDown();

        Assert.False(quests.PauseFlag.HasLockFlag(QuestLockType.MovieScene));
    }

    [Fact]
    public void TheTimeScaleComesBackAtOnceForNoDurationAndOverItsDurationOtherwise()
    {
        Time.TimeScale = 0.1f;
        // With a duration of 0 the scale is set within the call, and no frame has to run before it
        // is checked.
        m_movies.RestoreTimeScale(0);
        Assert.Equal(1f, Time.TimeScale);

        Time.TimeScale = 0.1f;
        m_movies.RestoreTimeScale(0.1f);
        // With a duration the scale is still below 1 right after the call and gets there as frames
        // run.
        Assert.True(Time.TimeScale < 1f);
        Host.RunFor(2);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void ASecondBossBannerClosesTheFirst()
    {
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(UI_BossIntro), UIRoot.Layout<UI_BossIntro>(nameof(UI_BossIntro)));
        var boss = new SceneObject("Boss").AddComponent<MonsterObject>()!;

        m_movies.StartBossIntroUI(boss);
        // A short run lets the first banner open, so that the second call has something to close.
        // The longer run after it gives the closing banner time to go.
        Host.RunFor(0.1);
        m_movies.StartBossIntroUI(boss);
        Host.RunFor(1);
        Assert.Equal(1, OpenBanners());

        m_movies.EndBossIntoUI();
        Host.RunFor(1);
        Assert.Equal(0, OpenBanners());
        m_movies.EndMovieSceneUI();
    }

    [Fact]
    public void CutsceneMusicStartsSilentFadesInAndOnItsStopFadesOutAndGoes()
    {
        var template = SceneObject.CreateTemplate("CutsceneMusic");
        template.AddComponent<Hearth.Audio.AudioSource>();
        Hearth.Assets.BuiltInResources.Register("Sound/CutsceneMusic", template);

        // No source is registered under this path, so nothing is created and the call passes
        // quietly.
        m_movies.PlayBGM("Sound/NoSuchSource", "theme");
        Assert.Empty(MusicSources());

        m_movies.PlayBGM("Sound/CutsceneMusic", "theme");
        var source = Assert.Single(MusicSources());
        Assert.True(source.Loop);
        Assert.Equal(0f, source.Volume);
        Host.RunFor(0.25);
        // The fade is under way at 0.25 seconds and done by 0.75. The wide range avoids tying the
        // case to an exact curve.
        Assert.InRange(source.Volume, 0.1f, 0.9f);
        Host.RunFor(0.5);
        Assert.Equal(1f, source.Volume);

        m_movies.StopBGM();
        Host.RunFor(0.25);
        Assert.InRange(source.Volume, 0.1f, 0.9f);
        Host.RunFor(0.5);
        // The source is removed once it has faded out, so silence alone would not be enough to
        // pass.
        Assert.Empty(MusicSources());
    }

    /// <summary>
    /// The registered template carries an AudioSource as well and would be counted without the
    /// IsTemplate filter. The IsAlive test leaves out objects that are already destroyed.
    /// </summary>
    private static List<Hearth.Audio.AudioSource> MusicSources() =>
        [.. SceneObject.FindComponents<Hearth.Audio.AudioSource>(includeInactive: true).Where(source => source.SceneObject.IsAlive() && !source.SceneObject.IsTemplate)];

    private static int OpenBanners() =>
        SceneObject.FindComponents<UI_BossIntro>(includeInactive: false).Count(banner => banner.SceneObject.ActiveInHierarchy);
}
