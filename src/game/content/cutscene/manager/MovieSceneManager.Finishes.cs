/*
 * Runs its sequences as coroutines whose waits are loops polled once a frame on slow motion, AI
 * state, fades or dialogue. They take turns through m_MovieSceneMode: a sequence that waits for
 * the flag to clear sets it again before its next yield, so two waiters cannot both get it. A won
 * dungeon goes from CO_DungeonComplete through PlayDungeonFinish, CO_PreDungeonComplete and
 * CO_PostDungeonComplete to HandOverResult. Three fields keep that path to one run a scene, and
 * ResetDungeonFinish has to run at a scene change to open it again. Managers, player and camera
 * may vanish during a wait, hence the IsAlive tests after the yields.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The hand-timed finishes that need no cutscene data: the boss-kill outro, the slow-motion finish and result
/// hand-over of a won dungeon, weekday dungeon or arena match, a failed weekday dungeon, the fade-covered warp and the
/// show-up of a conflict field boss.
/// </summary>
public partial class MovieSceneManager
{
    public const string FIELD_OUTRO_TRIGGER = "FieldOutro";
    public const string OUTRO_TRIGGER = "Outro";
    public const string CAM_POSITION_TWEEN = "CamPosition";
    public const string DUNGEON_COMPLETE_BACKGROUND = "UI_DungeonCompleteBackground";
    public const string DUNGEON_RESULT_OPEN_NAME = "UI_GameResult_Dungeon(Clone)";
    public const string REVIVE_EFFECT = "FX_CharreviveSpe_01";
    public const float SHAKE_TIME = 0.15f;
    /// <summary>
    /// Zero depth keeps the shake in the node's own x and y.
    /// </summary>
    public static readonly Vector3 SHAKE_AMOUNT = new(0.3f, 0.3f, 0f);
    public const float BOSS_KILL_OUTRO_TIME = 3f;
    public const float DUNGEON_RESULT_DELAY = 0.2f;
    public const float AUTO_REPEAT_LEAVE_TIME = 3f;
    public const float FAIL_REVIVE_DELAY = 2f;
    public const float WARP_FADE_TIME = 0.2f;

    /// <summary>
    /// Moves from None to Playing to Played within a scene; ResetDungeonFinish is what brings it
    /// back to None.
    /// </summary>
    private enum DungeonFinish
    {
        None,
        Playing,
        Played,
    }

    private DungeonFinish m_dungeonFinish;
    /// <summary>
    /// Set when HandOverResult has found the dungeon result screen and is about to open it. While
    /// it is false, a later request may still try to open the screen.
    /// </summary>
    private bool m_dungeonResultOpened;

    // Counts scene loads: a finish started by another component may outlive its scene.
    private int m_dungeonFinishScene;

    /// <summary>The boss of a field quest is down: slow motion, then the camera's field outro once the quest's talk is over.</summary>
    public void PlayBossKillQuestComplete() => StartTask(CO_PlayBossKillQuestComplete());

    private IEnumerator CO_PlayBossKillQuestComplete()
    {
        LockInput(true);
        // Awaited, so the busy flag is clear again and the slow motion over before the quest wait
        // begins.
        yield return StartTask(CO_PreDungeonComplete(0.2f, 2f));
        yield return WaitQuestAndTalk();
        // Unlocked before the outro starts: its first step takes the mode, which locks input for its three seconds.
        LockInput(false);
        StartTask(CO_BossKillQuestComplete());
    }

    /// <summary>Waits while a quest presentation other than the reward holds on, then while a dialogue box shows.</summary>
    private static IEnumerator WaitQuestAndTalk()
    {
        // Both reward states end this wait at once, even with CurQuestEvent still set. The manager
        // is read again every frame, so one that disappears ends the wait too.
        while (QuestManager.instance is { } quests && quests.IsAlive() && quests.CurQuestEvent is not null
               && quests.CurQuestEventState is not (QuestManager.QuestEventState.CompleteRewardEvent or QuestManager.QuestEventState.CompleteTalkAndRewardEvent))
            yield return null;
        // Looked at after the quest loop has ended; a quest event that starts during this dialogue
        // is not waited for again.
        while (EventSayManager.instance is { } says && says.IsAlive() && says.IsShowEventSay)
            yield return null;
    }

    /// <summary>
    /// The outro itself. A player without a controller (gone with a scene change) cannot reach its ending state: the
    /// outro then gives the mode back at once instead of holding the screen for good.
    /// </summary>
    private IEnumerator CO_BossKillQuestComplete()
    {
        var cameras = CameraController.instance;
        // A skill camera still animating would compete with the outro for the camera, so it is
        // waited out as well. No yield stands between the end of this loop and taking the mode.
        while (m_MovieSceneMode || (cameras.IsAlive() && cameras!.SkillCamAnimation))
            yield return null;
        // EndMovieSceneMode reads this type to decide about a held-back level-up effect, then
        // resets it to None. With this value the effect is shown when the mode ends.
        m_curMovieSceneType = MovieSceneType.BossKillQuestComplete;
        StartMovieSceneMode(UIFlag.NONE);
        var player = CharacterManager.Player;
        var controller = player.IsAlive() ? player!.Controllers?.NController : null;
        if (!controller.IsAlive())
        {
            EndMovieSceneMode();
            yield break;
        }
        SetAiState(player!, AIStateTypes.FieldEnding);
        // The state may be taken up some frames after the request, and the camera trigger should
        // not run ahead of it. A controller destroyed meanwhile ends the loop, and the outro goes
        // on without it.
        while (controller.IsAlive() && controller!.m_aiState != AIStateTypes.FieldEnding)
            yield return null;
        // Saves the view target, blur and culling mask that EndMovieSceneMode puts back, so it
        // belongs between the start and the end of the mode.
        OffUILayerExcept([UIFrame.Layer.SYSTEM]);
        if (cameras.IsAlive())
        {
            cameras!.API_SetMovieScenePosition(true);
            cameras.API_SetTriggerOfTransformer(FIELD_OUTRO_TRIGGER);
            cameras.API_LockShaker();
        }
        yield return new WaitSeconds(BOSS_KILL_OUTRO_TIME);
        // The camera captured before the wait may be gone after it, so it is tested again before
        // the shaker lock and the cutscene position are undone.
        if (cameras.IsAlive())
        {
            cameras!.API_UnlockShaker();
            cameras.API_SetMovieScenePosition(false);
        }
        EndMovieSceneMode();
        if (player.IsAlive())
            SetAiState(player!, AIStateTypes.Idle);
        yield return null;
    }

    /// <summary>The slow-motion finish: only the mode flag is held, as a busy mark, while the slow motion and its shake run.</summary>
    public IEnumerator CO_PreDungeonComplete(float slowScale, float slowTime)
    {
        yield return null;
        while (m_MovieSceneMode)
            yield return null;
        // Set directly instead of through StartMovieSceneMode, so input, camera pose and UI layers
        // stay as they are; other sequences still queue behind the flag.
        m_MovieSceneMode = true;
        if (m_slowMotion.IsAlive())
            m_slowMotion!.StartSlowMotion(slowScale, slowTime);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
            cameras!.API_LockShaker();
        Shake();
        while (m_slowMotion.IsAlive() && m_slowMotion!.IsSlowMotion)
            yield return null;
        if (cameras.IsAlive())
            cameras!.API_UnlockShaker();
        m_MovieSceneMode = false;
        // EndMovieSceneMode would normally show this effect, but it is not called here, so an
        // effect held back while the flag was set has to be released by hand.
        ShowReservedLevelUpEffect();
    }

    // The shake runs even though the shaker is locked: it moves the shake node, not the shaker's triggers.
    private static void Shake()
    {
        var cameras = CameraController.instance;
        var node = cameras.IsAlive() ? cameras!.ShakeNode : null;
        if (!node.IsAlive())
            return;
        var shakeNode = node!.Transform;
        // Start from rest: a shake cut short earlier could have left an offset, which this one
        // would then shake around.
        shakeNode.LocalPosition = Vector3.Zero;
        shakeNode.DOShakePosition(SHAKE_TIME, SHAKE_AMOUNT).SetEase(Ease.InExpo).OnComplete(() =>
        {
            // The node can be destroyed with its scene before the tween completes.
            if (shakeNode.IsAlive())
                shakeNode.LocalPosition = Vector3.Zero;
        });
    }

    public void PlayDungeonComplete(bool hideActionButtons) => StartTask(CO_DungeonComplete(true, hideActionButtons));

    /// <summary>
    /// The dungeon's finish plays once a scene, though a map event's stage goal and the server's result may both ask
    /// for it for the same kill. A later request only hides the action buttons when asked and, once the finish is
    /// over, opens the result screen that the finish did not find.
    /// </summary>
    public IEnumerator CO_DungeonComplete(bool playerEndingState, bool hideActionButtons)
    {
        // When InDungeonScene is false no record is kept, and every request plays the whole
        // sequence.
        if (!InDungeonScene())
        {
            yield return PlayDungeonFinish(playerEndingState, hideActionButtons);
            yield break;
        }
        if (m_dungeonFinish != DungeonFinish.None)
        {
            yield return JoinDungeonFinish(hideActionButtons);
            yield break;
        }
        // Remembered before the first yield, to tell at the end whether the scene is still the one
        // this finish began in.
        int scene = m_dungeonFinishScene;
        m_dungeonFinish = DungeonFinish.Playing;
        try
        {
            yield return PlayDungeonFinish(playerEndingState, hideActionButtons);
        }
        finally
        {
            // If the finish began at count 4 and a scene load raised it to 5, the numbers differ
            // and the new scene's None stays untouched. Without the test, the old finish would
            // mark the new scene as Played and its own finish would be skipped. Being in a finally
            // block, this also runs when the sequence throws.
            if (scene == m_dungeonFinishScene)
                m_dungeonFinish = DungeonFinish.Played;
        }
    }

    private IEnumerator JoinDungeonFinish(bool hideActionButtons)
    {
        int scene = m_dungeonFinishScene;
        // Done before the wait, so the buttons go at once even while the first finish is still
        // playing.
        if (hideActionButtons)
            SetActionButtonsHide();
        while (m_dungeonFinish == DungeonFinish.Playing && scene == m_dungeonFinishScene)
            yield return null;
        // Nothing is left to do if the scene changed during the wait or the first finish did open
        // the result.
        if (scene != m_dungeonFinishScene || m_dungeonResultOpened)
            yield break;
        // Reached when the first finish ended without opening the result screen, for instance
        // because it was not loaded yet. The player is looked up now, since the wait may have
        // outlived the earlier one.
        yield return HandOverResult(PlayerControllerOf(CharacterManager.Player));
    }

    /// <summary>A new scene has no dungeon finish yet; one of the scene before that still runs no longer counts.</summary>
    private void ResetDungeonFinish()
    {
        m_dungeonFinish = DungeonFinish.None;
        m_dungeonResultOpened = false;
        // Raising the count releases waiting joiners and stops an older finish from writing its
        // Played into this scene.
        m_dungeonFinishScene++;
    }

    private IEnumerator PlayDungeonFinish(bool playerEndingState, bool hideActionButtons)
    {
        LockInput(true);
        yield return StartTask(CO_PreDungeonComplete(0.8f, 1f));
        // Quest talk is waited for in a dungeon scene; elsewhere the outro follows the slow motion
        // directly.
        if (InDungeonScene())
            yield return WaitQuestAndTalk();
        // Waits for the mode flag itself, which CO_PreDungeonComplete has cleared by now.
        yield return StartTask(CO_PostDungeonComplete(playerEndingState, hideActionButtons));
        LockInput(false);
    }

    /// <summary>The player's outro behind a sheet that swallows every touch, then the result screen of the scene's kind.</summary>
    public IEnumerator CO_PostDungeonComplete(bool playerEndingState, bool hideActionButtons)
    {
        yield return null;
        while (m_MovieSceneMode)
            yield return null;
        HidePartyMembers();
        var player = CharacterManager.Player;
        var playerController = PlayerControllerOf(player);
        if (playerEndingState)
            playerController?.StopNavigation();
        // Made before the mode starts and destroyed after the result hand-over, so touches stay
        // blocked in the gap between the end of the mode and the result screen.
        var background = CreateTouchSheet();
        if (hideActionButtons)
            SetActionButtonsHide();
        // The QUEST flag makes the mode pause quest progress; EndMovieSceneMode resumes it, except
        // during a field boss battle.
        StartMovieSceneMode(UIFlag.QUEST);
        if (player.IsAlive())
            SetAiState(player!, AIStateTypes.Ending);
        // A tween still running under this id could pull the camera away from the outro position
        // set next.
        Tweens.Kill(CAM_POSITION_TWEEN);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
        {
            cameras!.API_SetMovieScenePosition(true);
            cameras.API_SetTriggerOfTransformer(OUTRO_TRIGGER);
        }
        // The outro lasts as long as the controller stays in Ending. A missing player or
        // controller, or any other state at the first check, ends the wait at once.
        while (player.IsAlive() && player!.Controllers?.NController is { } ending && ending.IsAlive() && ending.m_aiState == AIStateTypes.Ending)
            yield return null;
        if (player.IsAlive())
            player!.Controllers?.AnimationController?.SetAnimState(AnimState.StandIdle);
        while (m_slowMotion.IsAlive() && m_slowMotion!.IsSlowMotion)
            yield return null;
        EndMovieSceneMode();
        LockInput(false);
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.ForceHideUI_QuestPartyList();
        // Looked up again because the player or its controller may have gone during the waits
        // above.
        playerController = PlayerControllerOf(player);
        if (playerController is not null)
        {
            playerController.StopNavigation_AutoPosition();
            playerController.StopAIFunction();
        }
        yield return ShowDailyResultOrPause();
        yield return HandOverResult(playerController);
        if (background.IsAlive())
            EngineObject.Destroy(background!);
        yield return null;
    }

    /// <summary>
    /// A special dungeon shows its result banner and waits until that is gone; other scenes get a
    /// pause of 0.2 seconds. If the banner cannot be made, the result follows without a pause.
    /// </summary>
    private static IEnumerator ShowDailyResultOrPause()
    {
        var scenes = SceneManager.instance;
        if (!(scenes.IsAlive() && scenes!.IsSpecialDungeonScene()))
        {
            yield return new WaitSeconds(DUNGEON_RESULT_DELAY);
            yield break;
        }
        var banner = UIManager.instance.IsAlive() ? UIManager.instance!.New<UI_DailyDungeon_Result>() : null;
        if (!banner.IsAlive())
            yield break;
        banner!.SetResult(true);
        banner.Open();
        while (banner.IsAlive())
            yield return null;
    }

    /// <summary>
    /// Picks the result by scene kind and does nothing when the network is missing or disabled. The
    /// controller may be null, which merely rules out the automatic leave.
    /// </summary>
    private IEnumerator HandOverResult(PlayerController? playerController)
    {
        var network = NetworkManager.instance;
        var scenes = SceneManager.instance;
        if (!network.IsAlive() || !network!.Enabled || !scenes.IsAlive())
            yield break;
        var ui = UIManager.instance;
        if (scenes!.IsDungeonScene())
        {
            var result = ui.IsAlive() ? ui!.GetLoadedUI<UI_GameResult_Dungeon>() : null;
            // Leaves m_dungeonResultOpened false, so a later request through JoinDungeonFinish can
            // try again.
            if (!result.IsAlive())
                yield break;
            // Set before the automatic-leave wait below. A request that joins during that wait
            // then finds the result opened and does not open it twice.
            m_dungeonResultOpened = true;
            ui!.RaiseOpenUi(DUNGEON_RESULT_OPEN_NAME);
            result!.Open();
            var suggestions = EquipDirectlyManager.instance;
            if (suggestions.IsAlive())
                suggestions!.ShowCandidate();
            var quests = QuestManager.instance;
            // With auto play on and a repeat group other than 0, the result stays up for three
            // seconds and then goes to the field by itself. It is tested again after the wait, as
            // it may have been closed by then.
            if (playerController is { IsAutoPlay: true } && quests.IsAlive() && quests!.AutoRepeatQuestGroupIndex != 0)
            {
                yield return new WaitSeconds(AUTO_REPEAT_LEAVE_TIME);
                if (result.IsAlive())
                    result.OnGotoField();
            }
        }
        else if (scenes.IsArenaScene())
        {
            // An arena match opens no screen here: the stored match result is sent to the server
            // and the battle is marked as over.
            PacketFlow_Arena.Send_CS_ArenaMatchResult(ArenaManager.ArenaMatchResult);
            ArenaManager.IsBattleOver = true;
        }
        else if (scenes.IsSpecialDungeonScene())
            ShowSpecialDungeonResult();
    }

    private static void ShowSpecialDungeonResult()
    {
        var ui = UIManager.instance;
        var result = ui.IsAlive() ? ui!.GetLoadedUI<UI_GameResult_SpecialDungeon>() : null;
        if (result.IsAlive())
            result!.SceneObject.SetActive(true);
    }

    /// <summary>A transparent sheet over the whole user layer that takes every touch meant for the UI below it.</summary>
    private static SceneObject? CreateTouchSheet()
    {
        var ui = UIManager.instance;
        var parent = ui.IsAlive() ? ui!.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET) : null;
        if (!parent.IsAlive())
            return null;
        var sheet = new SceneObject(DUNGEON_COMPLETE_BACKGROUND, typeof(RectTransform));
        sheet.Transform.SetParent(parent, worldPositionStays: false);
        var rect = (RectTransform)sheet.Transform;
        // Anchors from 0 to 1 with zero offsets stretch the sheet to its parent's full size,
        // whatever the resolution.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var image = sheet.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        // Alpha 0 keeps the image invisible; being a raycast target is what makes it catch the
        // touches.
        image.RaycastTarget = true;
        return sheet;
    }

    private static void HidePartyMembers()
    {
        var party = PartyManager.PlayerParty;
        if (party is null)
            return;
        var player = CharacterManager.Player;
        foreach (var member in party.MemberList)
        {
            var character = member.CharObject;
            // The member list may contain the player, who has to stay visible for the outro.
            if (character.IsAlive() && character != player)
                ShowBody(character!, false);
        }
        foreach (var bot in party.BotList)
        {
            if (bot.BotObj.IsAlive())
                ShowBody(bot.BotObj!, false);
        }
    }

    /// <summary>
    /// Switches the skinned mesh object alone, so the actor itself stays active. An actor without
    /// part information is left as it is.
    /// </summary>
    private static void ShowBody(LivingObject actor, bool show)
    {
        var body = actor.Appearance.CharacterData.PartGameObjectInfo?.SkinnedMeshGameObject;
        if (body.IsAlive())
            body!.SetActive(show);
    }

    /// <summary>The HUD's action buttons are released and hidden and the direction pad stops taking touches.</summary>
    public void SetActionButtonsHide()
    {
        var ui = UIManager.instance;
        var buttons = ui.IsAlive() ? ui!.GetLoadedUI<UI_PlayActionButtons>() : null;
        if (buttons.IsAlive())
            buttons!.SetActionButtonsHide();
        var pad = SceneObject.FindComponent<DirectionPadTouchArea>();
        if (pad.IsAlive())
            pad!.SetEnablePad(false);
    }

    /// <summary>A failed weekday dungeon: the player revives, every monster dies, two slow motions and the player's outro, then the result.</summary>
    public IEnumerator CO_SpecialDungeonFail()
    {
        yield return new WaitSeconds(FAIL_REVIVE_DELAY);
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.OnReviveCharacter(0);
        var monsters = MonsterManager.instance;
        // Comes after the revive and before the mode starts, so the monsters are already dying
        // when the slow motion begins.
        if (monsters.IsAlive())
            monsters!.DieAllMonster();
        var player = CharacterManager.Player;
        if (player.IsAlive())
            EffectManager.CreateEffectAsync(REVIVE_EFFECT, player, player!.Transform.Position, Quaternion.Identity, 0f, false, false, null, LOAD_PRIORITY.EFFECT, null);
        PlayerControllerOf(player)?.StopNavigation();
        StartMovieSceneMode(UIFlag.NONE);
        if (m_slowMotion.IsAlive())
            m_slowMotion!.StartSlowMotion(0.08f, 1f);
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
            cameras!.API_LockShaker();
        Shake();
        while (m_slowMotion.IsAlive() && m_slowMotion!.IsSlowMotion)
            yield return null;
        if (m_slowMotion.IsAlive())
            m_slowMotion!.StartSlowMotion(0.1f, 2.5f);
        // Both must hold to go on: the second slow motion is over and the player is back in Idle.
        // AiStateOf gives None for a player who is gone, which never equals Idle, so without the
        // break inside this loop would not end.
        while ((m_slowMotion.IsAlive() && m_slowMotion!.IsSlowMotion) || AiStateOf(player) != AIStateTypes.Idle)
        {
            if (!player.IsAlive())
                break;
            yield return null;
        }
        if (player.IsAlive())
            SetAiState(player!, AIStateTypes.Ending);
        if (cameras.IsAlive())
        {
            cameras!.API_SetMovieScenePosition(true);
            cameras.API_SetTriggerOfTransformer(OUTRO_TRIGGER);
        }
        while (player.IsAlive() && AiStateOf(player) == AIStateTypes.Ending)
            yield return null;
        if (player.IsAlive())
            SetAiState(player!, AIStateTypes.MovieSceneWait);
        while (m_slowMotion.IsAlive() && m_slowMotion!.IsSlowMotion)
            yield return null;
        EndMovieSceneMode();
        LockInput(false);
        // Asked again after all the waits, since the scene may have changed meanwhile.
        if (scenes.IsAlive() && scenes!.IsSpecialDungeonScene())
            ShowSpecialDungeonResult();
        yield return null;
    }

    /// <summary>Covers a warp with a quick fade; waits for a cutscene that holds the screen.</summary>
    public IEnumerator CO_PlayerWarp(Vector3 targetPos, Vector3 targetAngle)
    {
        while (m_MovieSceneMode)
            yield return null;
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToBlack(WARP_FADE_TIME, 1f, 0f);
        StartMovieSceneMode(UIFlag.ALL);
        // The move waits for the fade to end, so the jump is not seen. Without a fader the loop
        // falls through and the warp happens uncovered.
        while (m_screenFader.IsAlive() && m_screenFader!.IsFading())
            yield return null;
        var player = CharacterManager.Player;
        var controller = player.IsAlive() ? player!.Controllers?.NController : null;
        if (controller.IsAlive())
            controller!.API_SetPosition(targetPos, targetAngle);
        var cameras = CameraController.instance;
        // Reset after the move, so that the camera starts from the player's new place.
        if (cameras.IsAlive())
            cameras!.InitCamera();
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToClear(WARP_FADE_TIME, 1f);
        // Ends the mode while the picture is still clearing, so control returns about 0.2 seconds
        // before the fade is done.
        EndMovieSceneMode();
        while (m_screenFader.IsAlive() && m_screenFader!.IsFading())
            yield return null;
        yield return null;
    }

    /// <summary>A boss warped into a conflict field plays its show-up; other actors do nothing.</summary>
    public void ShowUp_ConflictFieldBoss(LivingObject bossObject)
    {
        // The cast gives null for any other kind of controller, and the call then does nothing.
        var controller = bossObject.Controllers?.NController as BossMonsterController;
        if (controller.IsAlive())
            StartTask(CO_ShowUp_ConflictFieldBoss(bossObject));
    }

    private static IEnumerator CO_ShowUp_ConflictFieldBoss(LivingObject boss)
    {
        SetAiState(boss, AIStateTypes.BossShowUp);
        // Gives the animator a frame to begin its transition before that transition is waited for.
        yield return null;
        var animator = boss.IsAlive() ? boss.Controllers?.AnimationController?.Animator : null;
        yield return new WaitForTransition(animator);
        // Read after the transition, so the length is that of the show-up state just entered and
        // not of the state being left. An actor without an animator skips this wait.
        if (animator.IsAlive())
            yield return new WaitSeconds(animator!.GetCurrentAnimatorStateInfo(0).Length);
        if (boss.IsAlive())
            boss.Controllers?.AnimationController?.SetAnimState(AnimState.ExitBossShowUp);
    }

    /// <summary>A fade-covered reset of the camera after a field boss's show-up.</summary>
    public IEnumerator CO_FieldBoss_ShowUpEnd()
    {
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToBlack(0.1f, 1f, 0f);
        while (m_screenFader.IsAlive() && m_screenFader!.IsFading())
            yield return null;
        var cameras = CameraController.instance;
        if (cameras.IsAlive())
            cameras!.API_ClearTransformerParameters();
        yield return new WaitSeconds(0.2f);
        EndMovieSceneUI();
        EndMovieSceneMode();
        if (cameras.IsAlive())
        {
            var moveNode = cameras!.MoveNode;
            var shakeNode = cameras.ShakeNode;
            // The tweens on both nodes and on the rig are killed before InitCamera; one still
            // running would write over the fresh pose in the next frames.
            if (moveNode.IsAlive())
                Tweens.Kill(moveNode!.Transform);
            if (shakeNode.IsAlive())
                Tweens.Kill(shakeNode!.Transform);
            Tweens.Kill(cameras.Transform);
            var shaker = cameras.Shaker;
            // Switched back on here in case the show-up left the shaker disabled.
            if (shaker.IsAlive())
                shaker!.Enabled = true;
            cameras.InitCamera();
            cameras.UpdateViewMode();
        }
        if (m_screenFader.IsAlive())
            m_screenFader!.SetFadeToClear(0.3f, 1f);
        while (m_screenFader.IsAlive() && m_screenFader!.IsFading())
            yield return null;
        // Cleared last, so a skip asked for during the show-up does not carry over into the next
        // cutscene.
        m_skip = false;
        yield return null;
    }

    /// <summary>
    /// None stands for a missing actor or controller, so a loop that waits for a particular state
    /// needs its own way out.
    /// </summary>
    private static AIStateTypes AiStateOf(LivingObject? actor) =>
        actor.IsAlive() && actor!.Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_aiState : AIStateTypes.None;

    /// <summary>
    /// Does nothing when the actor lacks one of these controllers, so a caller cannot take the new
    /// state for granted.
    /// </summary>
    private static void SetAiState(LivingObject actor, AIStateTypes state) =>
        actor.Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);

    private static void LockInput(bool locked)
    {
        var input = InputManager.instance;
        if (!input.IsAlive())
            return;
        if (locked)
            input!.Lock();
        else
            input!.Unlock();
    }
}
