using System.Collections;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The player's death in a stage and the way back: the death popup two seconds after, and the revival.</summary>
public partial class SceneManager
{
    /// <summary>Seconds between the player's death and the death popup.</summary>
    private const float DEATH_POPUP_DELAY = 2f;

    private FrameTask? m_deathPopupTask;

    public const string GIVE_UP_TITLE = "확인";

    public const string GIVE_UP_TEXT = "전투를 포기할 경우 전투 진행 정보는 모두 초기화됩니다.\n정말 전투를 포기하겠습니까?";

    /// <summary>
    /// The per-frame stage step. A death in any kind of field (the contested field and the war field too) opens the
    /// death popup as in a plain field: there is no other way back from a death there. A death in a weekday
    /// dungeon's combat opens its free revival wait: nothing else opens it there, and without it the dead player would
    /// have neither a way back nor a way out. The death by which a give-up leaves the run opens nothing: the run's
    /// result follows it, and a revival wait would cover that screen and revive the player after the run has ended.
    /// </summary>
    private void UpdateStageState()
    {
        switch (m_stageState)
        {
            case StageState.Complete:
                if (IsDungeonScene())
                    m_stageState = StageState.EndStage;
                break;
            case StageState.GiveUp:
                AskGiveUp();
                m_stageState = StageState.WaitAnswer;
                break;
            case StageState.PlayerDied:
                OnPlayerDiedStep();
                break;
        }
    }

    private void OnPlayerDiedStep()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            player!.Controllers?.BattleStateController?.ClearPreBattleModeQuestGroup();
        switch (m_curSceneData?.Type)
        {
            case SceneData.SceneType.Field or SceneData.SceneType.Field_Conflict or SceneData.SceneType.Field_War
                or SceneData.SceneType.Dungeon or SceneData.SceneType.RvR:
                DelayOpenGameResultPopupUI();
                m_stageState = StageState.WaitRevival;
                break;
            case SceneData.SceneType.SpecialDungeon:
                if (!ProcessingWeekDayDungeonAbort)
                    OpenGameResultSpecialDungeon();
                m_stageState = StageState.WaitRevival;
                break;
            case SceneData.SceneType.Arena:
                PacketFlow_Arena.Send_CS_ArenaMatchResult(ArenaManager.RestTime > 0f ? Share.E_ARENA_MATCH_RESULT.LOSE : ArenaManager.ArenaMatchResult);
                ArenaManager.IsBattleOver = true;
                m_stageState = StageState.EndStage;
                break;
        }
    }

    private void AskGiveUp()
    {
        var box = UI_NMessageBox.ShowOkCancel(GIVE_UP_TITLE, GIVE_UP_TEXT);
        if (!box.IsAlive())
            return;
        box!.OnOK = OnGiveUpOK;
        box.OnCancel = OnGiveUpCancel;
    }

    /// <summary>
    /// The player gives up: to the lobby, with its page opened there. A move refused in battle mode leaves the stage
    /// being played, or the player would stay in the dungeon with its stage over.
    /// </summary>
    public void OnGiveUpOK()
    {
        var args = new JoinSceneArgs();
        if (!StartMove(Singleton<SceneDataTable>.instance.Get(UserDataStorage.AccountLocalInfo.LastLinkedLobby), args, false))
        {
            PlayOnAfterGiveUp();
            return;
        }
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageController.m_registeredPage.Add(UIPageBase.UIPageType.UIPage_Lobby);
        m_stageState = StageState.EndStage;
    }

    public void OnGiveUpCancel() => PlayOnAfterGiveUp();

    /// <summary>
    /// The stage goes on. A player still dead goes back to its death, whose popup the question took the place of:
    /// the stage step opens it again, so that the player is never left dead with no way to revive.
    /// </summary>
    private void PlayOnAfterGiveUp()
    {
        m_stageState = IsPlayerDead() ? StageState.PlayerDied : StageState.Playing;
    }

    /// <summary>The stage's goal was reached: every monster dies and the dungeon-complete presentation plays.</summary>
    public void OnStageComplete(MapEventData? mapEventData)
    {
        m_stageState = StageState.Complete;
        MonsterManager.instance?.DieAllMonster();
        StartTask(CO_StageComplete());
    }

    /// <summary>The completion presentation; an arena match reports its result once it has played.</summary>
    private IEnumerator CO_StageComplete()
    {
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            yield return StartTask(movies!.CO_DungeonComplete(true, false));
        if (!IsArenaScene() || ArenaManager.IsBattleOver)
            yield break;
        PacketFlow_Arena.Send_CS_ArenaMatchResult(ArenaManager.ArenaMatchResult);
        ArenaManager.IsBattleOver = true;
    }

    public void OnSpecialDungeonFail()
    {
        m_stageState = StageState.EndStage;
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            StartTask(movies!.CO_SpecialDungeonFail());
    }

    public void OnStageFail()
    {
        var network = NetworkManager.instance;
        if (network.IsAlive() && network!.Enabled && IsBattleServerUseScene())
            PacketFlow.Send_PN_DisconnectHost();
    }

    public void DelayOpenGameResultPopupUI()
    {
        CancelOpenGameResultPopupUI();
        m_deathPopupTask = StartTask(OpenDeathPopupLater());
    }

    /// <summary>A return to the lobby within the delay drops the popup.</summary>
    public void CancelOpenGameResultPopupUI()
    {
        if (m_deathPopupTask is not null)
            StopTask(m_deathPopupTask);
        m_deathPopupTask = null;
    }

    private IEnumerator OpenDeathPopupLater()
    {
        yield return new WaitSeconds(DEATH_POPUP_DELAY);
        m_deathPopupTask = null;
        OnGameResultPopupUI_PlayedDead();
    }

    public UI_GameResult_Popup? OnGameResultPopupUI()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return null;
        ui!.RaiseOpenUi(nameof(UI_GameResult_Popup) + "(Clone)");
        return ui.GetOrNew<UI_GameResult_Popup>();
    }

    public void OnGameResultPopupUI_PlayedDead()
    {
        UI_GameResult_Popup? popup = OnGameResultPopupUI();
        if (popup.IsAlive())
            popup!.InitPlayerDead();
    }

    /// <summary>The weekday dungeon's free revival on the spot after its rule's wait.</summary>
    public void OpenGameResultSpecialDungeon()
    {
        UIManager? ui = UIManager.instance;
        WeekDayDungeonRuleData? rule = m_curSceneData is null ? null : WeekDayDungeonRuleDataTable.instance.Get(m_curSceneData.SceneID);
        UI_WaitRevive? popup = ui.IsAlive() ? ui!.GetOrNew<UI_WaitRevive>() : null;
        if (popup.IsAlive() && rule is not null)
            popup!.StartCount(rule);
    }

    /// <summary>The server revived the player: the stage plays on with fresh cool-downs, at the health it gave (full for 0).</summary>
    public void OnReviveCharacter(int currentHP)
    {
        m_stageState = StageState.Playing;
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        player!.Controllers?.ActiveSkillController?.InitSkillCoolDownTime(true);
        player.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Respawn, false, false);
        CharacterObjectData data = player.CharacterData;
        data.Health.Value = currentHP == 0 ? data.MaxHealth.Value : currentHP;
    }
}
