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

    /// <summary>
    /// The per-frame stage step for a death: fields, dungeons and realm wars open the death popup; the weekday dungeon
    /// opens its free revival wait instead, which nothing else would open.
    /// </summary>
    private void UpdateStageState()
    {
        if (m_stageState != StageState.PlayerDied)
            return;
        switch (m_curSceneData?.Type)
        {
            case SceneData.SceneType.Field or SceneData.SceneType.Dungeon or SceneData.SceneType.RvR:
                DelayOpenGameResultPopupUI();
                m_stageState = StageState.WaitRevival;
                break;
            case SceneData.SceneType.SpecialDungeon:
                OpenGameResultSpecialDungeon();
                m_stageState = StageState.WaitRevival;
                break;
        }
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
        WeekDayDungeonRuleData? rule = m_curSceneData is null ? null : WeekDayDungeonRuleDataTable.Get(m_curSceneData.SceneID);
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
