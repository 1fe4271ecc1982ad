/*
 * Runs the small effects that quest data attaches to steps, and tells the server how the player is
 * being controlled. Entering a zone looks up an event on each active step of the current map and
 * passes it to the handler that questProgressEventDic holds for its type; the Process methods
 * share one handler signature, read their parameters from a list of strings, and do nothing when
 * these don't fit. The control report is separate: StartSendLog runs one endless task, kept in
 * co_sendLog, that samples the play type and sends changes.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The small scripted events quest data hangs on progress and on zones, and the once-a-minute report of how the
/// player is controlled.
/// </summary>
public partial class QuestManager
{
    /// <summary>Seconds between two control-type reports.</summary>
    public const float SEND_LOG_INTERVAL = 60f;

    /// <summary>
    /// The running report task, kept so that StartSendLog can stop it before starting another.
    /// </summary>
    [NotAuthored] public FrameTask? co_sendLog;

    /// <summary>Runs the zone events of the active steps of this map that name the zone the player entered.</summary>
    public void OnEnterZone(int zoneIndex)
    {
        // Zone events are keyed by scene and zone together: zone 3 of scene 12 becomes 12 times
        // the base number plus 3.
        int zoneId = CurrentSceneId() * SceneManager.SERVER_SCENEID_BASE_NUMBER + zoneIndex;
        foreach (QuestProcess step in GetActiveQuestProcessListByMapIndex(CurrentSceneId()))
        {
            if (!step.ProcessData.ZoneEventData.TryGetValue(zoneId, out var zoneEvent))
                continue;
            // An event type without a registered handler is skipped, and the loop goes on to the
            // next step.
            if (questProgressEventDic.TryGetValue(zoneEvent.Type, out OnQuestEventDel? handler))
                handler(zoneEvent.Params, step.ProgressCount, step.ProcessData.TargetCount, step.ParentQuestGroup);
        }
    }

    /// <summary>The icon name, then the item name.</summary>
    public void ProcessGetItemEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
        if (param.Count != 2)
            return;
        var ui = UIManager.instance;
        // The data lists the icon first, but SetQuestItemGet takes the item name first, hence
        // param[1] before param[0].
        if (ui.IsAlive() && ui!.GetLoadedUI<UI_AlarmManager>() is { } alarms)
            alarms.SetQuestItemGet(param[1], param[0], count, targetCount, group);
    }

    /// <summary>An AI state number, then the seconds it lasts.</summary>
    public void ProcessPlayAnimationEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
        // Invariant culture makes "1.5" parse alike on devices whose locale writes a decimal
        // comma.
        if (param.Count != 2 || !int.TryParse(param[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int state)
            || !float.TryParse(param[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds))
            return;
        StartTask(SetAIStateWithWaitTime((AIStateTypes)state, seconds));
    }

    public IEnumerator SetAIStateWithWaitTime(AIStateTypes state, float seconds)
    {
        // Without a live player controller the task ends before any state is changed.
        if (PlayerQuestController() is not { } controller)
            yield break;
        controller.StopNavigation();
        CharacterObject? player = CharacterManager.Player;
        player?.Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);
        yield return new WaitSeconds(seconds);
        // The player can disappear during the wait, so it is checked again before being put back
        // to Idle.
        if (player.IsAlive())
            player!.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
    }

    /// <summary>Line k of n on the k-th progress, starting again after the last.</summary>
    public void ProcessTalkEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
        var says = EventSayManager.instance;
        // A talk already on screen wins; the new one is dropped, not queued.
        if (param.Count < 1 || !says.IsAlive() || says!.IsShowEventSay)
            return;
        // With three lines, counts 1, 2, 3 and 4 pick indexes 0, 1, 2 and 0; a count below 1 also
        // picks the first.
        int at = (count < 1 ? 0 : count - 1) % param.Count;
        if (int.TryParse(param[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out int talk))
            says.ShowEventSay(talk);
    }

    public void SendProgressQuest_Adventure() => ProgressQuest(QUEST_TARGET.UI_ADVENTURE);

    public void StartSendLog()
    {
        // Stopping the earlier task keeps a second call from leaving two loops that both report.
        if (co_sendLog is not null)
            StopTask(co_sendLog);
        co_sendLog = StartTask(SendLog_CheckPlayerControlType());
    }

    public IEnumerator SendLog_CheckPlayerControlType()
    {
        // Starting from UNKNOWN makes the first recognised play type count as a change, so it is
        // sent at once.
        var previousType = PlayerControlType.UNKNOWN;
        bool previousAutoQuest = false;
        yield return null;
        while (true)
        {
            if (PlayerQuestController() is not { } controller)
            {
                // While there is no controller the loop retries each frame; without this yield it
                // would spin forever inside one frame.
                yield return null;
                continue;
            }
            PlayerControlType type = ControlTypeOf(UserDataStorage.BattleInfo.PlayType.Value);
            bool autoQuest = controller.IsAutoTypeQuest;
            // Sent only when a sample differs from the one before, so a switch made and undone
            // between two samples goes unreported.
            if (type != previousType || autoQuest != previousAutoQuest)
                PacketFlow.Send_CS_PlayerControlTypeUpdate(type, autoQuest);
            previousType = type;
            previousAutoQuest = autoQuest;
            yield return new WaitSeconds(SEND_LOG_INTERVAL);
            yield return null;
        }
    }

    public static PlayerControlType ControlTypeOf(BattlePlayType playType) => playType switch
    {
        BattlePlayType.Manual => PlayerControlType.MANUAL,
        BattlePlayType.AutoNormalAttack => PlayerControlType.MANUAL_SKILL,
        BattlePlayType.AutoSkillAttack or BattlePlayType.Auto => PlayerControlType.AUTO,
        _ => PlayerControlType.UNKNOWN,
    };
}
