using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The gathering: the player plays the node's skill for its gather time and then reports a hit of that skill on the
/// node, which the server judges. Being thrown, knocked or killed, or changing the target quest, cancels it.
/// </summary>
public partial class HarvestManager
{
    public const string GATHER_UNAVAILABLE_TEXT = "현재 채집 불가능한 상태입니다.";
    public const string GATHER_FAILED_TEXT = "채집에 실패하였습니다.";
    /// <summary>Seconds the refusal of a gathering inside the cool time stays up.</summary>
    public const float GATHER_UNAVAILABLE_ALERT_SECONDS = 1f;

    /// <summary>Starts gathering the sampling target; false when there is none, one runs, or the cool time has not passed.</summary>
    public bool GatherTargetHarvest(bool userClick)
    {
        if (m_targetHarvest is null || !m_targetHarvest.IsAlive() || m_isGathering)
            return false;
        float now = Time.GameTime;
        if (now <= m_gatherCoolTime)
        {
            if (userClick)
                ShowAlert(GATHER_UNAVAILABLE_TEXT, GATHER_UNAVAILABLE_ALERT_SECONDS);
            return false;
        }
        m_isGathering = true;
        m_gatherTarget = m_targetHarvest;
        var player = CharacterManager.Player;
        var row = m_gatherTarget.CurHarvestData;
        if (player.IsAlive())
        {
            if (player.Controllers?.NController is PlayerController control && control.IsAlive())
                control.StopNavigation();
            var utility = player.Controllers?.LivingObjectUtilityController;
            utility?.LookAtPos(m_gatherTarget.Transform.Position);
            utility?.SetAiState(AIStateTypes.FindItemLoop, false, false);
        }
        m_gatherStartTime = now;
        m_gatherEndTime = now + (row?.GatherTime ?? 0);
        m_gatherCoolTime = m_gatherEndTime + (row?.TermTime ?? 0);
        if (player.IsAlive() && row is not null)
        {
            var level = SkillDataTable.instance.GetSkillLevelData(row.RefSkillIndex, 1);
            player.Controllers?.ActiveSkillController?.UseTargetSkill(level, 1, [m_gatherTarget.ActorID]);
        }
        ActionButtons()?.SamplingCoolTimeUI?.StartCoolTimeProgress(row?.GatherTime ?? 0, null);
        return true;
    }

    /// <summary>Ends the gathering once its time has passed, or cancels it when its node is gone or dying.</summary>
    private void UpdateGather()
    {
        if (!m_isGathering)
            return;
        if (!m_gatherTarget.IsAlive() || !m_gatherTarget.CanGathering())
        {
            CancelGather();
            return;
        }
        if (m_gatherEndTime < Time.GameTime)
            EndGather();
    }

    /// <summary>Stops a gathering without reporting it; the cool time stays as the start set it.</summary>
    public void CancelGather()
    {
        m_isGathering = false;
        m_gatherTarget = null;
        var utility = PlayerUtility();
        if (utility is not null && PlayerState() == AIStateTypes.FindItemLoop)
            utility.SetAiState(AIStateTypes.Idle, false, false);
        var ui = UIManager.instance;
        var ticker = ui.IsAlive() ? ui.GetLoadedUI<UI_Alarm_Message>() : null;
        if (ticker.IsAlive())
            ticker.AddMessage(GATHER_FAILED_TEXT, true);
    }

    /// <summary>Reports the gathering skill's hit on the node, unless another action has taken the player out of it.</summary>
    public void EndGather()
    {
        m_isGathering = false;
        var utility = PlayerUtility();
        if (utility is null || PlayerState() != AIStateTypes.FindItemLoop)
            return;
        utility.SetAiState(AIStateTypes.Idle, false, false);
        var player = CharacterManager.Player;
        var row = m_gatherTarget.IsAlive() ? m_gatherTarget.CurHarvestData : null;
        var level = row is null ? null : SkillDataTable.instance.GetSkillLevelData(row.RefSkillIndex, 1);
        if (player.IsAlive() && level is not null && m_gatherTarget.IsAlive())
        {
            uint uid = player.Controllers?.ActiveSkillController?.GetSkillUid_Current(level.Index) ?? 0;
            PacketFlow_Actor.CS_ActorAttackSkill(player.ActorID, 0, 0, (uint)level.Index, 0, uid, 1, [m_gatherTarget.ActorID]);
        }
        m_gatherTarget = null;
    }

    /// <summary>
    /// The server refused the start of a skill use of the player: when it was the running gathering's, the gathering
    /// stops as a cancelled one, so the player leaves it and its end is never reported.
    /// </summary>
    public void OnGatherStartRefused(uint skillUid)
    {
        if (!m_isGathering || skillUid == 0 || skillUid != GatherSkillUid())
            return;
        CancelGather();
    }

    /// <summary>The uid the gathering's start was sent with; 0 without a node, a skill row or a player.</summary>
    private uint GatherSkillUid()
    {
        var row = m_gatherTarget.IsAlive() ? m_gatherTarget.CurHarvestData : null;
        var level = row is null ? null : SkillDataTable.instance.GetSkillLevelData(row.RefSkillIndex, 1);
        var player = CharacterManager.Player;
        if (level is null || !player.IsAlive())
            return 0;
        return player.Controllers?.ActiveSkillController?.GetSkillUid_Current(level.Index) ?? 0;
    }

    /// <summary>Cancels a running gathering when the player is knocked back or down, thrown or killed; a stun does not.</summary>
    public bool OnPlayerStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (m_isGathering && startState is AIStateTypes.KnockBack or AIStateTypes.KnockDown or AIStateTypes.Airborne or AIStateTypes.Die)
            CancelGather();
        return false;
    }

    public void OnUserTargetQuestChanged()
    {
        if (m_isGathering)
            CancelGather();
    }

    private static LivingObjectUtilityController? PlayerUtility()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player.Controllers?.LivingObjectUtilityController : null;
    }

    private static AIStateTypes PlayerState()
    {
        var player = CharacterManager.Player;
        var ai = player.IsAlive() ? player.Controllers?.NController : null;
        return ai.IsAlive() ? ai.m_aiState : AIStateTypes.None;
    }

    private static void ShowAlert(string message, float seconds)
    {
        var ui = UIManager.instance;
        var alert = ui.IsAlive() ? ui.uiTopAlertWindow : null;
        if (alert.IsAlive())
            alert.ShowAlert(message, seconds);
    }
}
