/*
 * Runs one arena match from scene load to result. CO_ArenaStart is the task that places the
 * fighters, waits out the countdown and ends in OnStartArena, which subscribes to the season
 * record, sets RestTime and raises IsStart. From then on Update counts RestTime down, and the
 * match ends either in ProcessArenaResult at zero or in OnEnemyStateChanged when the opponent dies
 * first. The shown result comes separately, through OnRecvResult when a new record is announced,
 * and that method also lets CO_RunningAutoSteps take its next step.
 */
using System.Collections;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The match itself: the start sequence, the clock, the time-out's verdict, the opponent's death and the result.</summary>
public partial class ArenaManager
{
    /// <summary>Ready popup, countdown, then the fight: 7 seconds in all.</summary>
    public IEnumerator CO_ArenaStart()
    {
        // IsStart stays set after a match, so it is cleared first; otherwise Update would run the
        // old clock during the countdown.
        IsStart = false;
        CreateEnemy();
        InputManager.instance?.Lock();
        SetPositionForStart();
        var player = PlayerControl;
        player?.StopAIFunction();
        player?.StopNavigation();
        UIPage_InGameArena.ReadyArena();
        yield return new WaitSeconds(3f);
        yield return new WaitSeconds(1f);
        UIPage_InGameArena.CountdownArena();
        // Matches UIPage_InGameArena.COUNTDOWN_MILLISECONDS (3000 ms); change both together or the
        // fight starts before or after the countdown shows zero.
        yield return new WaitSeconds(3f);
        UIPage_InGameArena.InnerArena();
        InputManager.instance?.Unlock();
        // Placed a second time so that the fight begins at the start position even if something
        // moved the player during the seven seconds.
        SetPositionForStart();
        SetPlayerBuff();
        SetPlayerBattleState();
        // Looked up again because the player object may have been destroyed or replaced during the
        // waits.
        player = PlayerControl;
        player?.StartNavigationByPvP();
        player?.StartAIFunction();
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;
        OnStartArena();
        // The sequence is over, so StopArena must find no task left to stop.
        s_startTask = null;
    }

    /// <summary>
    /// Null when the player is gone or its NController is of another type; callers therefore use it
    /// with a null check.
    /// </summary>
    private static PlayerController? PlayerControl
    {
        get
        {
            var player = CharacterManager.Player;
            return player.IsAlive() ? player!.Controllers?.NController as PlayerController : null;
        }
    }

    /// <summary>The opponent from the match answer, played by the opponent AI.</summary>
    private void CreateEnemy()
    {
        m_enemyCharacter = CharacterManager.CreateCharacter(Arena.MatchInfo.Value.MatchCharObjectData, CharacterTypes.ArenaEnemyBot, false);
        if (!m_enemyCharacter.IsAlive())
            return;
        if (m_enemyCharacter!.Controllers?.BattleStateController is { } battle)
            battle.IsAttackableFriendRealm = true;
        if (m_enemyCharacter.Controllers?.NController is { } ai)
        {
            // Removing before adding keeps the handler attached once; removing one that is not
            // attached does nothing.
            ai.AIStateChanged -= OnEnemyStateChanged;
            ai.AIStateChanged += OnEnemyStateChanged;
        }
    }

    /// <summary>The map's default start position and angle.</summary>
    private static void SetPositionForStart()
    {
        var player = CharacterManager.Player;
        var maps = MapObjectManager.instance;
        if (!player.IsAlive() || !maps.IsAlive() || maps!.DefaultStartPos is not { } start)
            return;
        player!.Transform.Position = start.Position;
        player.Transform.EulerAngles = start.Angle;
    }

    /// <summary>
    /// Sets the same flag CreateEnemy sets on the opponent, so that both fighters carry it.
    /// </summary>
    private static void SetPlayerBattleState()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive() && player!.Controllers?.BattleStateController is { } battle)
            battle.IsAttackableFriendRealm = true;
    }

    /// <summary>The buffs the match start granted, as passive skills of the player.</summary>
    private static void SetPlayerBuff()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.Controllers?.PassiveSkillController is not { } passives)
            return;
        foreach (int index in Arena.MatchInfo.Value.BuffIndices)
            if (BuffData.Create(index, player) is { } buff)
                passives.Skills.Add(buff);
    }

    /// <summary>Takes the setting's chosen buffs off the player again.</summary>
    public static void RemoveBuffStatus(ArenaInformation.Setting setting)
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.Controllers?.PassiveSkillController is not { } passives)
            return;
        // SetPlayerBuff keeps no reference to the buffs it adds, so they are removed by type; an
        // index without a type is skipped.
        foreach (int index in setting.BattleBuffIndices)
            if (BuffData.GetBuffType(index) is { } type)
                passives.Skills.Remove(type);
    }

    private void OnStartArena()
    {
        // Stays subscribed until GoToLobbyScene or GoToLobbyAndPreviewEnemy removes this same
        // method.
        Arena.RecordInfo.AddListenerDelegate(OnRecvResult, false, ParameterType.None);
        int season = Arena.RecordInfo.Value.RecordSeasonNum;
        // The season row supplies the play time. Without one, IsStart stays false, so Update
        // counts nothing and the opponent's AI is not started.
        if (ArenaSeasonDataTable.instance.Get(season) is not { } row)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NO_SEASON_ERROR, season));
            return;
        }
        RestTime = row.PlayTime;
        if (m_enemyCharacter.IsAlive())
            m_enemyCharacter!.Controllers?.NController?.StartAIFunction();
        IsStart = true;
    }

    /// <summary>The match clock, and a touch that ends automatic matches.</summary>
    protected override void Update()
    {
        // This also gates the touch check below: a touch during the countdown does not end
        // automatic matches, while one after the fight, still in the arena scene, does.
        if (IsToolMode() || !IsStart)
            return;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsArenaScene() && scenes.m_stageState == SceneManager.StageState.Playing)
        {
            RestTime -= Time.DeltaTime;
            if (RestTime < 0f)
            {
                // Set to exactly 0 before the verdict, because OnEnemyStateChanged needs RestTime
                // above 0: the opponent killed by a time-out win is then not reported as a second
                // win. With 0.01 left and a frame of 0.03, RestTime reaches -0.02 and is put back
                // to 0.
                RestTime = 0f;
                ProcessArenaResult();
            }
        }
        if (PrimaryPointerWentDown() && IsTouchInArena())
            StopAutoArenaForced();
    }

    private static bool PrimaryPointerWentDown()
    {
        if (Input.GetMouseButtonDown(0))
            return true;
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
    }

    /// <summary>A touch counts only in the arena: after a match the lobby's own buttons, the stop button among them, must not stop and restart the matches.</summary>
    private static bool IsTouchInArena()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.IsArenaScene();
    }

    /// <summary>Time is up: whoever has more whole hit points wins; level goes to a draw.</summary>
    public static void ProcessArenaResult()
    {
        var player = CharacterManager.Player;
        var enemy = m_enemyCharacter;
        // The cast drops the fraction, so 100.9 against 100.2 is 100 to 100, a draw. A fighter
        // that is gone counts as 0.
        int p = player.IsAlive() ? (int)player!.CharacterData.Health.Value : 0;
        int o = enemy.IsAlive() ? (int)enemy!.CharacterData.Health.Value : 0;
        ArenaMatchResult = Verdict(p, o);
        switch (ArenaMatchResult)
        {
            // The win completes the stage here, since OnEnemyStateChanged ignores a death at
            // RestTime 0.
            case E_ARENA_MATCH_RESULT.WIN:
                Kill(enemy);
                SceneManager.instance?.OnStageComplete(null);
                break;
            case E_ARENA_MATCH_RESULT.LOSE:
                Kill(player);
                break;
            default:
                Kill(player);
                Kill(enemy);
                break;
        }
    }

    /// <summary>The outcome of a time-out by the fighters' whole hit points.</summary>
    public static E_ARENA_MATCH_RESULT Verdict(int player, int opponent) =>
        player > opponent ? E_ARENA_MATCH_RESULT.WIN : player < opponent ? E_ARENA_MATCH_RESULT.LOSE : E_ARENA_MATCH_RESULT.DRAW;

    private static void Kill(LivingObject? fighter)
    {
        if (fighter.IsAlive())
            fighter!.Controllers?.DamageController?.Suicide();
    }

    /// <summary>The opponent died with time left: a win.</summary>
    public static bool OnEnemyStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        // The reference check ties the win to the current opponent, so a state change of an
        // earlier match's opponent has no effect.
        if (startState == AIStateTypes.Die && ReferenceEquals(livingObject, m_enemyCharacter) && RestTime > 0f)
        {
            ClearPlayer();
            ArenaMatchResult = E_ARENA_MATCH_RESULT.WIN;
            SceneManager.instance?.OnStageComplete(null);
        }
        return false;
    }

    /// <summary>Stops the player's automatic positioning and its AI.</summary>
    private static void ClearPlayer()
    {
        var player = PlayerControl;
        player?.StopNavigation_AutoPosition();
        player?.StopAIFunction();
    }

    /// <summary>Each new record while subscribed opens the result banner, then the result popup.</summary>
    public static void OnRecvResult(ArenaInformation.Record record, ParameterType parameter)
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
        {
            var banner = ui!.New<UI_BattleArena_Result>();
            if (banner.IsAlive())
            {
                // Copied now because the record is changed in place by later answers; the popup
                // then names the same outcome as the banner.
                var result = record.ArenaMatchResult;
                banner!.SetWin(result);
                // Declared before it is assigned so that the lambda can refer to itself and
                // unsubscribe on its first call.
                Action? onClose = null;
                onClose = () =>
                {
                    banner.OnCloseEvent -= onClose!;
                    // Fetched again because the banner closes later, when the UI manager may be
                    // gone.
                    var manager = UIManager.instance;
                    if (!manager.IsAlive())
                        return;
                    manager!.Delete(banner.uiFrame);
                    var popup = manager.New<UI_GameResult_BattleArena>();
                    if (!popup.IsAlive())
                        return;
                    popup!.SetWin(result);
                    popup.UpdateView(record);
                    popup.Open();
                };
                banner.OnCloseEvent += onClose;
                banner.Open();
            }
        }
        // Outside the UI checks, so the automatic loop goes on even when no banner could be made.
        // The sign comes after one second, and the loop sees it at its next look, up to four
        // seconds later by default.
        var manager = instance;
        if (manager.IsAlive())
            manager!.Invoke(nameof(NextStepFlagOnLater), NEXT_STEP_DELAY);
    }

    /// <summary>
    /// Invoke and StopAutoArena's CancelInvoke find this method by name, so it has to stay an
    /// instance method of the component.
    /// </summary>
    private void NextStepFlagOnLater() => SetNextStepFlagOn();
}
