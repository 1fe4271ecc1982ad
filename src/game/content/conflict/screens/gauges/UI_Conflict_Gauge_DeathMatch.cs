/*
 * Shows raw points for both realms and leads the player to the nearest attackable enemy.
 * FindAndStartTracing is the centre of the hunt: it starts a trace, a task that watches the target
 * and a delayed call to itself, so the aim is renewed even if the target stays valid. Each new
 * search first cancels the previous delayed call and task, so they do not pile up. OnTracingClear
 * ends both along with the trace.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The death match panel: each realm's points as a number, and a hunt for the nearest enemy that re-aims.</summary>
[Authored]
public class UI_Conflict_Gauge_DeathMatch : UI_Conflict_Gauge<UI_Conflict_GaugeRealm_DeathMatch>
{
    /// <summary>
    /// Seconds until the nearest enemy is searched for again, even if the current target is still
    /// valid.
    /// </summary>
    public const float PVP_TRACE_INTERVAL = 2.0f;
    public const float TARGET_CHECK_INTERVAL = 0.2f;
    public const int HELP_TEXT_ID = 7000011;
    public const int NO_TARGET_TEXT_ID = 7000220;

    /// <summary>
    /// The running watch on the traced target; null when there is none.
    /// </summary>
    private FrameTask? m_TargetCheck;

    public override string HelpMessage => TextDataTable.instance.GetText(HELP_TEXT_ID);

    public override float m_UIHeight => 116f;

    public override void OnUpdateGauge(SC_ConflictFieldNoti notice)
    {
        GetRealmGauge(0)?.SetGaugeText(notice.pointOfEmpire.ToString(CultureInfo.InvariantCulture));
        GetRealmGauge(1)?.SetGaugeText(notice.pointOfAlliance.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickTracing()
    {
        if (m_IsTracing)
        {
            StopTracing();
            return;
        }
        // A hunt can start only while the conflict is in progress, but a running trace can be
        // stopped in any state.
        if (ConflictManager.CurrentConflictStateType == E_CONFLICT_EVENT_STATE.IN_PROGRESS)
            FindAndStartTracing();
    }

    public void FindAndStartTracing()
    {
        // This method is reached from a click, the delayed call and the target check, so whichever
        // is still pending must go before a new pair starts.
        CancelInvoke();
        StopHunt();
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        var target = NearestAttackable(player!);
        if (target is not null)
        {
            StartTracing(target.SceneObject, TracingType.MovingObject);
            // The task and the delayed call are set up after StartTracing, so a clear that runs
            // inside it cannot cancel them.
            m_TargetCheck = StartTask(CO_CheckTarget(target));
            Invoke(nameof(FindAndStartTracing), PVP_TRACE_INTERVAL);
            return;
        }
        var ui = UIManager.instance;
        var alarm = ui.IsAlive() ? ui!.GetLoadedUI<UI_Alarm_Message>() : null;
        if (alarm.IsAlive())
            alarm!.AddMessage(TextDataTable.instance.GetText(NO_TARGET_TEXT_ID), true);
        // With nobody to attack, the old trace must not keep pointing at the former target.
        StopTracing();
    }

    /// <summary>The nearest character the player may attack; an equally near later one does not replace it.</summary>
    public static CharacterObject? NearestAttackable(CharacterObject player)
    {
        // The player's own utility controller decides who is attackable; without it there is no
        // target.
        var utility = player.Controllers?.LivingObjectUtilityController;
        if (utility is null)
            return null;
        CharacterObject? nearest = null;
        float best = float.MaxValue;
        var origin = player.Transform.Position;
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            if (!utility.IsAttackable(character))
                continue;
            // Squared distances order the same as real ones and spare a square root per character.
            float distance = Vector3.DistanceSquared(origin, character.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = character;
            }
        }
        return nearest;
    }

    /// <summary>
    /// Watches one target until the player has it selected or can no longer attack it, then hands
    /// over to a new search and ends.
    /// </summary>
    private IEnumerator CO_CheckTarget(CharacterObject target)
    {
        while (true)
        {
            float waited = 0f;
            // Adds up frame times, so the check falls on the first frame at or past the interval:
            // at 0.06 seconds a frame, the fourth.
            while (waited < TARGET_CHECK_INTERVAL)
            {
                yield return null;
                waited += Time.DeltaTime;
            }
            var player = CharacterManager.Player;
            // While there is no living player object the watch goes on waiting instead of ending.
            if (!player.IsAlive())
                continue;
            var utility = player!.Controllers?.LivingObjectUtilityController;
            if (player.TargetObject == target || utility is null || !utility.IsAttackable(target))
            {
                // Forgotten before the new search, or StopHunt would stop this task while it is
                // still running. The search may store a new task here, so the field must not be
                // cleared afterwards.
                m_TargetCheck = null;
                FindAndStartTracing();
                yield break;
            }
        }
    }

    private void StopHunt()
    {
        m_TargetCheck?.Stop();
        m_TargetCheck = null;
    }

    public override void OnTracingClear()
    {
        base.OnTracingClear();
        // Without this the pending call would start a new trace up to two seconds after the player
        // ended it.
        CancelInvoke(nameof(FindAndStartTracing));
        StopHunt();
    }

    /// <summary>
    /// Goes through the click handler, so no hunt starts unless the conflict is in progress.
    /// </summary>
    public override void OnResurrect()
    {
        if (ConflictManager.IsPlayerInConflictArea())
            OnClickTracing();
    }
}
