/*
 * Exercises the tutorial runner as a whole: starting through the server or past it, stepping
 * through events, cancelling, failing, queueing and reacting to triggers. Tests typically install
 * rows with Load or TutorialDataTable, start them with Do, PlayTutorial or a Raise method, feed an
 * Answer through the session when the server is involved, and step frames until the runner has
 * finished. They then read m_completed, filled by OnTutorialCompleted, and the manager's Model,
 * where RemainTutorialIndices holds what may still be played and DoingIndices what is running now.
 * A few tests drive CoTutorialEvent by hand instead.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Share;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.Tests.Content.Tutorial;

public class TutorialManagerTests : TrafficFixture
{
    private readonly TutorialManager m_manager;
    private readonly List<int> m_completed = [];

    public TutorialManagerTests()
    {
        m_manager = new SceneObject("Tutorials").AddComponent<TutorialManager>();
        m_manager.OnTutorialCompleted += m_completed.Add;
        Host.StepFrames(1);
    }

    /// <summary>
    /// Tutorials 1 and 2 share the same chain, which begins at the first step passed, so at least
    /// one step is required. A NextEventIndex left at 0 ends the chain.
    /// </summary>
    private static void Load(params TutorialEventData[] steps) =>
        TutorialDataTable.instance.Load(
            [new TutorialData { Index = 1, EventIndex = steps[0].Index }, new TutorialData { Index = 2, EventIndex = steps[0].Index }],
            steps, [], _ => true, _ => { });

    /// <summary>
    /// The reward arrays are empty rather than null, and the two results are separate objects: a
    /// test can set a held-back balance on resultBackground without touching resultReward.
    /// </summary>
    private static SC_TutorialComplete Answer(int index, E_RESULT result = E_RESULT.SUCCESSED) => new()
    {
        tutorialIndex = index,
        ifFailThenTheReason = result,
        resultReward = new RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
        resultBackground = new RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
    };

    [Fact]
    public void AStartWaitsForTheLockAndTakesOnlyTheAnswerToItsOwnIndex()
    {
        var session = OpenGameSession();
        Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0" });
        m_manager.Model.RemainTutorialIndices.AddRange([1, 2]);
        // Another start still waits for its answer.
        PacketLock<CS_TutorialStart>.Lock();
        m_manager.Do(1, false);
        // No request of its own goes out while the lock is held, so the tutorial counts as running
        // before it has asked the server.
        Host.StepFrames(30);
        Assert.True(m_manager.IsDoingTutorial);

        // This answer belongs to the other start: it frees the lock, which lets tutorial 1 send
        // its request, but it does not accept tutorial 1.
        Receive(session, Answer(2));
        Host.StepFrames(12);
        // The freed lock is taken again by this start's own request.
        Assert.True(PacketLock<CS_TutorialStart>.IsLock);
        // The same answer now arrives while tutorial 1 waits for its own; the index differs, so it
        // must be passed over and 1 stays remaining.
        Receive(session, Answer(2));
        Host.StepFrames(30);
        Assert.True(m_manager.IsDoingTutorial);
        Assert.Contains(1, m_manager.Model.RemainTutorialIndices);

        Receive(session, Answer(1));
        Host.StepFrames(30);
        Assert.False(m_manager.IsDoingTutorial);
        Assert.Equal([1], m_completed);
        Assert.DoesNotContain(1, m_manager.Model.RemainTutorialIndices);
    }

    /// <summary>
    /// A refusal ends the run before any completion: the index leaves DoingIndices but stays in
    /// RemainTutorialIndices, so the tutorial is not used up.
    /// </summary>
    [Fact]
    public void ARefusedStartEndsQuietlyAndTheTutorialStaysRemaining()
    {
        var session = OpenGameSession();
        Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0" });
        m_manager.Model.RemainTutorialIndices.Add(1);
        m_manager.Do(1, false);
        Host.StepFrames(5);
        Receive(session, Answer(1, E_RESULT.FAILED_ALREADY_GET_REWARD));
        Host.StepFrames(30);

        Assert.False(m_manager.IsDoingTutorial);
        Assert.Empty(m_completed);
        Assert.Contains(1, m_manager.Model.RemainTutorialIndices);
        Assert.Empty(m_manager.Model.DoingIndices);
    }

    [Fact]
    public void ACancelledTutorialTurnsItsLayersBackOnAndStillCountsAsCompleted()
    {
        Load(
            new TutorialEventData { Index = 11, NextEventIndex = 12, Type = TutorialEventTypes.RunScript, Value = "UILayerOff/user/system" },
            new TutorialEventData { Index = 12, NextEventIndex = 13, Type = TutorialEventTypes.ConfirmPopup, Value = "튜토리얼/계속할까요?" },
            new TutorialEventData { Index = 13, Type = TutorialEventTypes.RunScript, Value = "UILayerOn/user/system" });
        m_manager.Do(1, true);
        Host.StepFrames(5);
        // A layer that is turned off is moved away from its zero position, so its LocalPosition
        // tells whether it is on.
        Assert.NotEqual(System.Numerics.Vector3.Zero, Ui.m_uiLayers[(int)UIFrame.Layer.USER]!.LocalPosition);

        Ui.Get<UI_NMessageBox>()!.OnClickCancel();
        Host.StepFrames(30);

        Assert.Equal(System.Numerics.Vector3.Zero, Ui.m_uiLayers[(int)UIFrame.Layer.USER]!.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.Zero, Ui.m_uiLayers[(int)UIFrame.Layer.SYSTEM]!.LocalPosition);
        Assert.Equal([1], m_completed);
        Assert.False(m_manager.IsDoingTutorial);
    }

    [Fact]
    public void ACancelledTutorialGivesBackTheBlurTheInputAndTheCamera()
    {
        var blur = new SceneObject("Blur", typeof(RectTransform), typeof(RawImage));
        blur.SetActive(false);
        Ui.m_BluredImageRenderedScene = blur.GetComponent<RawImage>();
        var input = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        var camera = new SceneObject("Camera").AddComponent<CameraController>();
        // Only the input has a step that restores it, the fifth; no step takes back the blur or
        // the camera, so those must be returned by the way the tutorial ends.
        Load(
            new TutorialEventData { Index = 11, NextEventIndex = 12, Type = TutorialEventTypes.RunScript, Value = "UIBlureOn" },
            new TutorialEventData { Index = 12, NextEventIndex = 13, Type = TutorialEventTypes.EnablePlayerCommand, Value = "0" },
            new TutorialEventData { Index = 13, NextEventIndex = 14, Type = TutorialEventTypes.CameraSetPosition, Value = "0/6/-14/20/0/0/0.1/easeInOutQuad" },
            new TutorialEventData { Index = 14, NextEventIndex = 15, Type = TutorialEventTypes.ConfirmPopup, Value = "튜토리얼/계속할까요?" },
            new TutorialEventData { Index = 15, Type = TutorialEventTypes.EnablePlayerCommand, Value = "1" });
        m_manager.Do(1, true);
        Host.StepFrames(5);
        Assert.True(blur.ActiveSelf);
        Assert.False(input.Enabled);
        Assert.False(camera.AllowTracePlayer);

        Ui.Get<UI_NMessageBox>()!.OnClickCancel();
        Host.StepFrames(30);

        Assert.False(m_manager.IsDoingTutorial);
        Assert.False(blur.ActiveSelf);
        Assert.True(input.Enabled);
        Assert.True(camera.AllowTracePlayer);
    }

    [Fact]
    public void ACancelledTutorialStillHandsOverTheBalanceTheServerHeldBackAboveThirtyTwoBits()
    {
        var session = OpenGameSession();
        var account = UserDataStorage.AccountInfo.Value;
        var realmBefore = account.SelectedRealm;
        // The account is shared beyond this test, so the realm is swapped for one with a known
        // 1,000 coins and put back in the finally block.
        account.SelectedRealm = new RealmInfo { Coin = 1_000 };
        try
        {
            Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.ConfirmPopup, Value = "튜토리얼/계속할까요?" });
            m_manager.Model.RemainTutorialIndices.Add(1);
            m_manager.Do(1, false);
            Host.StepFrames(5);
            var answer = Answer(1);
            // The amount is above 4,294,967,295, the largest unsigned 32-bit value, so a narrowing
            // on the way would change the sum. It is added to the coins already there: 1,000 +
            // 5,000,000,000 = 5,000,001,000.
            answer.resultBackground.remainCoin = 5_000_000_000;
            Receive(session, answer);
            Host.StepFrames(10);
            Ui.Get<UI_NMessageBox>()!.OnClickCancel();
            Host.StepFrames(30);

            Assert.False(m_manager.IsDoingTutorial);
            Assert.Equal([1], m_completed);
            Assert.Equal(5_000_001_000, account.SelectedRealm!.Coin);
        }
        finally
        {
            account.SelectedRealm = realmBefore;
        }
    }

    /// <summary>
    /// The server accepts the tutorial before the step fails, so its index is spent and the
    /// held-back coins are paid, 1,000 + 3,000,000,000, even though OnTutorialCompleted is not
    /// raised. The input that step 11 locked is given back as well.
    /// </summary>
    [Fact]
    public void AStepThatFailsEndsTheTutorialUncompletedYetHandsOverWhatTheServerHeldBackAndUnlocksTheInput()
    {
        var session = OpenGameSession();
        var account = UserDataStorage.AccountInfo.Value;
        var realmBefore = account.SelectedRealm;
        account.SelectedRealm = new RealmInfo { Coin = 1_000 };
        var input = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        _ = new SceneObject("Camera").AddComponent<CameraController>();
        try
        {
            Load(
                new TutorialEventData { Index = 11, NextEventIndex = 12, Type = TutorialEventTypes.EnablePlayerCommand, Value = "0" },
                // No easing has that name: the step fails.
                new TutorialEventData { Index = 12, NextEventIndex = 13, Type = TutorialEventTypes.CameraSetPosition, Value = "0/6/-14/20/0/0/0.1/easeSideways" },
                new TutorialEventData { Index = 13, Type = TutorialEventTypes.EnablePlayerCommand, Value = "1" });
            m_manager.Model.RemainTutorialIndices.Add(1);
            m_manager.Do(1, false);
            Host.StepFrames(5);
            var answer = Answer(1);
            answer.resultBackground.remainCoin = 3_000_000_000;
            Receive(session, answer);
            Host.StepFrames(30);

            Assert.False(m_manager.IsDoingTutorial);
            Assert.Empty(m_completed);
            Assert.Empty(m_manager.Model.DoingIndices);
            Assert.DoesNotContain(1, m_manager.Model.RemainTutorialIndices);
            Assert.True(input.Enabled);
            Assert.Equal(3_000_001_000, account.SelectedRealm!.Coin);
        }
        finally
        {
            account.SelectedRealm = realmBefore;
        }
    }

    [Fact]
    public void AScriptStepReachesOnlyTheOperationsMarkedForScripts()
    {
        // Reflection lists the public methods carrying the attribute, and ScriptNames must match
        // that list exactly. Marking another method changes the count of 18 as well.
        var marked = typeof(TutorialManager).GetMethods()
            .Where(static m => m.GetCustomAttributes(typeof(TutorialEventRunScriptAttribute), false).Length > 0)
            .Select(static m => m.Name).Order().ToList();
        Assert.Equal(18, marked.Count);
        Assert.Equal(marked, TutorialManager.ScriptNames.Order());
        // Both names are real methods without the mark; RunScript answers false and, as the empty
        // DoingIndices shows, no tutorial was started.
        Assert.False(m_manager.RunScript(nameof(TutorialManager.PlayTutorial), ["1", "1"]));
        Assert.False(m_manager.RunScript(nameof(TutorialManager.ClearEventQueue), null));
        Assert.Empty(m_manager.Model.DoingIndices);
        Assert.True(m_manager.RunScript(nameof(TutorialManager.UILayerOff), ["user"]));
        Assert.True(m_manager.RunScript(nameof(TutorialManager.UILayerOn), ["user"]));
    }

    [Fact]
    public void ShowingActorsBringsOnThoseThatAreHidden()
    {
        var hidden = new SceneObject("tutorialWolf9");
        hidden.SetActive(false);
        var shown = new SceneObject("playerFriend9");
        // The value lists names divided by slashes. An actor already shown is left on, and a name
        // that matches nothing does not stop the step from finishing.
        Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.ShowLivingObject, Value = "tutorialWolf9/playerFriend9/nobody" });
        m_manager.Do(1, true);
        Host.StepFrames(10);

        Assert.Equal([1], m_completed);
        Assert.True(hidden.ActiveSelf);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void AMissingStepEndsTheTutorialWithoutCompletingIt()
    {
        // Step 99 does not exist, so the chain breaks after step 11. Unlike a NextEventIndex of 0,
        // this is not a normal end and raises no completion.
        Load(new TutorialEventData { Index = 11, NextEventIndex = 99, Type = TutorialEventTypes.StopEventSystem, Value = "0" });
        m_manager.Do(2, true);
        Host.StepFrames(30);

        Assert.False(m_manager.IsDoingTutorial);
        Assert.Empty(m_completed);
    }

    [Fact]
    public void PlayTutorialRunsAnIndexOnceForTheManagersLife()
    {
        Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0" });
        m_manager.PlayTutorial(1, true);
        Host.StepFrames(30);
        // The first run has finished by now, so the second call is ignored because the index was
        // already played, not because two runs overlap.
        m_manager.PlayTutorial(1, true);
        Host.StepFrames(30);

        Assert.Equal([1], m_completed);
    }

    [Fact]
    public void PlayTutorialWhileAnotherHoldsTheFloorRunsOnceThatOneReachesItsLastStep()
    {
        // The delay keeps tutorial 1 off its last step for 1000 milliseconds, and tutorial 2 waits
        // for that moment. Both use this chain, so the frames stepped below must cover two such
        // delays in turn.
        Load(new TutorialEventData { Index = 11, NextEventIndex = 12, Type = TutorialEventTypes.StopEventSystem, Value = "0", Delay = 1000 },
            new TutorialEventData { Index = 12, Type = TutorialEventTypes.StopEventSystem, Value = "0" });
        m_manager.PlayTutorial(1, true);
        m_manager.PlayTutorial(2, true);
        Host.StepFrames(30);
        Assert.Empty(m_completed);

        Host.StepFrames(120);
        Assert.Equal([1, 2], m_completed);
    }

    [Fact]
    public void ATutorialStartedDuringAnothersLastStepRunsBesideItAndOnlyTheLastEndGivesTheUiBack()
    {
        var eventSystem = new SceneObject("EventSystem");
        Ui.m_eventSystem = eventSystem;
        // For StopEventSystem the value is how long the step holds the event system off, in
        // milliseconds: 500 for tutorial 1 and 1500 for tutorial 2.
        TutorialDataTable.instance.Load(
            [new TutorialData { Index = 1, EventIndex = 11 }, new TutorialData { Index = 2, EventIndex = 21 }],
            [
                new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "500" },
                new TutorialEventData { Index = 21, Type = TutorialEventTypes.StopEventSystem, Value = "1500" },
            ], [], _ => true, _ => { });

        m_manager.Do(1, true);
        Host.StepFrames(2);
        // A one-step tutorial is on its last step at once: it holds the floor no more, though it still runs.
        Assert.False(m_manager.m_IsOnTutorial);
        Assert.True(m_manager.IsDoingTutorial);
        Assert.False(eventSystem.ActiveSelf);

        m_manager.Do(2, true);
        // After 0.8 seconds tutorial 1's 0.5 are over and tutorial 2's 1.5 are not, so the event
        // system must stay off although one tutorial has ended.
        Host.RunFor(0.8);
        Assert.Equal([1], m_completed);
        Assert.True(m_manager.IsDoingTutorial);
        Assert.False(eventSystem.ActiveSelf);

        Host.RunFor(1.5);
        Assert.Equal([1, 2], m_completed);
        Assert.False(m_manager.IsDoingTutorial);
        Assert.True(eventSystem.ActiveSelf);
        Assert.Empty(m_manager.Model.DoingIndices);
    }

    [Fact]
    public void AStepsDelayIsWaitedInMillisecondsAfterIt()
    {
        // The step itself takes no time, so only the delay counts: 0.2 seconds falls short of 250
        // milliseconds, and 0.35 in total is past it.
        Load(new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0", Delay = 250 });
        m_manager.Do(1, true);
        Host.RunFor(0.2);
        Assert.Empty(m_completed);

        Host.RunFor(0.15);
        Assert.Equal([1], m_completed);
    }

    /// <summary>A selected level-5 character whose status is known, and a level-up tutorial for level 5.</summary>
    private void LevelFiveWithALevelUpTutorial()
    {
        Combat.Stats.StatusTemplates.Load();
        var data = SelectedCharacter();
        // CharacterManager's list and index are static, so each caller empties the list in its
        // finally block.
        CharacterManager.CharacterObjectDataList.Value = [data];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        TutorialDataTable.instance.Load(
            [new TutorialData { Index = 1, EventIndex = 11, TriggerType = TutorialData.TriggerTypes.Levelup, TriggerValue1 = "5" }],
            [new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0" }], [], _ => true, _ => { });
        m_manager.Model.RemainTutorialIndices.Add(1);

        static CharacterObjectData SelectedCharacter()
        {
            var character = new CharacterObjectData { CharacterNumber = 11, Level = 5 };
            character.SetTableData(new CharacterDataRecord { Index = 1000110, Realm = 1 });
            character.StatusCurrent.SetValue(StatusData.StatusTypes.Attack, 100);
            return character;
        }
    }

    /// <summary>
    /// Cancel ends up true when no tutorial started. Level 5 with the switch on matches the row;
    /// level 6 does not match it, and with the switch off even level 5 starts nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(true, 6, true)]
    [InlineData(false, 5, true)]
    public void ALevelUpTellsItsRaiserWhetherATutorialStartedAndTheSwitchStopsEveryTrigger(bool switchOn, int level, bool cancel)
    {
        LevelFiveWithALevelUpTutorial();
        // IsPlayTutorial is static and would carry over into other tests, so the finally block
        // sets it back to true.
        TutorialManager.IsPlayTutorial = switchOn;
        try
        {
            var levelUp = new TutorialManager.TutorialPalyerLevelEventArgs(level);
            m_manager.RaisePlayerLevelup(levelUp);

            Assert.Equal(cancel, levelUp.Cancel);
            // A trigger always asks the server first: the tutorial runs, waiting for its answer.
            Assert.Equal(!cancel, m_manager.Model.DoingIndices.ContainsKey(1));
        }
        finally
        {
            TutorialManager.IsPlayTutorial = true;
            CharacterManager.CharacterObjectDataList.Value = [];
        }
    }

    [Fact]
    public void WithTheSwitchOffAScriptedSceneStillStartsItsTutorialButNotAnUnknownOne()
    {
        LevelFiveWithALevelUpTutorial();
        TutorialManager.IsPlayTutorial = false;
        try
        {
            // Index 77 has no row and is ignored. Tutorial 1 completes with no session open and no
            // answer given, and the switch does not stop this path.
            m_manager.RaiseIntroTutorialTriggered(77, true);
            m_manager.RaiseIntroTutorialTriggered(1, true);
            Host.StepFrames(10);

            Assert.Equal([1], m_completed);
        }
        finally
        {
            TutorialManager.IsPlayTutorial = true;
            CharacterManager.CharacterObjectDataList.Value = [];
        }
    }

    [Fact]
    public void AStartPastTheServerAsksNothingHoldsNothingBackAndShowsNoReward()
    {
        TutorialDataTable.instance.Load(
            [new TutorialData { Index = 1, EventIndex = 11, ShowReward = true }],
            [new TutorialEventData { Index = 11, Type = TutorialEventTypes.StopEventSystem, Value = "0" }], [], _ => true, _ => { });
        m_manager.Model.RemainTutorialIndices.Add(1);

        // The lock shows whether a request went out: it is free both right after the start and
        // after the end. ShowReward is set on the row, yet without an answer from the server no
        // reward window opens.
        m_manager.Do(1, true);
        Assert.False(PacketLock<CS_TutorialStart>.IsLock);
        Host.StepFrames(10);

        Assert.Equal([1], m_completed);
        Assert.False(PacketLock<CS_TutorialStart>.IsLock);
        Assert.Null(Ui.Get<UI_Tutorial_Reward>());
        // Only the server's acceptance spends a tutorial.
        Assert.Contains(1, m_manager.Model.RemainTutorialIndices);
    }

    [Fact]
    public void AnUnknownStepLetsOneFramePassAndAWaitForUisNoneOfWhichIsOpenEndsAtOnceWithTheUiOff()
    {
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.SetActive(false);
        // CoTutorialEvent is called without the manager, so the test supplies the argument and the
        // split ValueArray itself, and each MoveNext stands for one frame.
        var arg = new TutorialManager.TutorialEventArgs(Answer(1), eventSystem);

        var unknown = m_manager.CoTutorialEvent(new TutorialEventData { Index = 1, Type = (TutorialEventTypes)77, Value = "", ValueArray = [] }, arg);
        Assert.True(unknown.MoveNext());
        Assert.Null(unknown.Current);
        Assert.False(unknown.MoveNext());

        // Neither UI is open or loading, so the wait ends on its first MoveNext without yielding
        // and leaves the event system off.
        var wait = m_manager.CoTutorialEvent(
            new TutorialEventData { Index = 2, Type = TutorialEventTypes.Wait_HasOpendUI, Value = "UI_Shop/UI_Mail", ValueArray = ["UI_Shop", "UI_Mail"] }, arg);
        Assert.False(wait.MoveNext());
        Assert.False(eventSystem.ActiveSelf);
    }

    [Fact]
    public void AWaitForAUiStillLoadingHoldsTheFloorUntilThatUiHasOpenedAndClosed()
    {
        BuiltInResources.Register("UI/Prefab/UI_Test", UIRoot.Layout<TestPopup>("UI_Test"));
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.SetActive(false);
        var arg = new TutorialManager.TutorialEventArgs(Answer(1), eventSystem);
        // NewAsync only begins the load. The wait looks for the instance's name, which has (Clone)
        // added to the prefab's.
        Ui.NewAsync("UI_Test", null);
        Assert.True(Ui.IsLoading("UI_Test(Clone)"));
        Assert.False(Ui.IsLoading("UI_Mail"));

        var wait = m_manager.CoTutorialEvent(
            new TutorialEventData { Index = 1, Type = TutorialEventTypes.Wait_HasOpendUI, Value = "UI_Test(Clone)", ValueArray = ["UI_Test(Clone)"] }, arg);
        // While the UI is loading or open, the wait yields and keeps the event system on; it turns
        // it off again once the UI is gone.
        Assert.True(wait.MoveNext(), "the wait gave up while its screen was loading");
        Assert.True(eventSystem.ActiveSelf);
        Host.StepFrames(5);
        TestPopup opened = Ui.Get<TestPopup>()!;
        Assert.False(Ui.IsLoading("UI_Test(Clone)"));
        Assert.True(wait.MoveNext());
        Assert.True(eventSystem.ActiveSelf);

        Ui.Delete(opened.GetComponent<UIFrame>());
        Host.StepFrames(1);
        Assert.False(wait.MoveNext());
        Assert.False(eventSystem.ActiveSelf);
    }

    /// <summary>
    /// Each listed class has a fixed place in the six slash-separated values: 1000005 takes the
    /// fifth, 25, and 1000110 the first, 21. Class 1000007 has no place, so the next index becomes
    /// 0 and the chain ends.
    /// </summary>
    [Theory]
    [InlineData(1000005, 25)]
    [InlineData(1000110, 21)]
    [InlineData(1000007, 0)]
    public void ASwitchByClassWritesTheNextStepOfThePlayersClassAndEndsTheChainForAnyOther(int classIndex, int next)
    {
        Actors.CharacterModelKit.Register("Face_Test", "Hair_Test");
        var row = Actors.CharacterModelKit.Row();
        row.Index = classIndex;
        CharacterManager.CreateCharacter(Actors.CharacterModelKit.Data(11, row), CharacterTypes.Player, true);
        var step = new TutorialEventData { Index = 1, Type = TutorialEventTypes.SwitchByCharacter, Value = "21/22/23/24/25/26" };
        // The step does not come from the table, so its value is split here by the table's own
        // rule before the step runs.
        step.ValueArray = TutorialDataTable.SplitValue(step.Type, step.Value);
        try
        {
            var run = m_manager.CoTutorialEvent(step, new TutorialManager.TutorialEventArgs(Answer(1), null));
            // The step is run to its end without stepping the host; its result is the
            // NextEventIndex written into the step object.
            while (run.MoveNext())
            {
            }

            Assert.Equal(next, step.NextEventIndex);
        }
        finally
        {
            CharacterManager.ClearCharacterList();
        }
    }
}
