/*
 * Queues alarm nodes and shows them one after another in a single view. The static Fire methods
 * wrap their input in a node and hand it to Enqueue, which starts the display task unless one is
 * running. That task creates the view, drains the queue in arrival order and destroys the view at
 * the end. The queue and the task handle live on the AchieveManager instance.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The slide-in alarms of reached achievements, completed quest steps and acquired titles, one at a time.</summary>
public partial class AchieveManager
{
    public const float ALARM_SHOW_SECONDS = 2f;

    /// <summary>
    /// Quest nodes use only completeQuestIndex; the other types use Icon and Title and leave the
    /// index at 0.
    /// </summary>
    public readonly record struct AlarmNode(string? Icon, string? Title, int completeQuestIndex, UI_AchieveAlarm.UI_Type uiType);

    [NotAuthored] public Queue<AlarmNode> alarmQueue = new();
    [NotAuthored] public FrameTask? alarm_CO;

    public static void FireAchieveAlarm(int achieveIndex)
    {
        // An index with no row queues nothing.
        if (AchieveDataTable.instance.GetItemFromPool(achieveIndex) is { } row)
            Enqueue(new AlarmNode(row.Icon, row.Title, 0, UI_AchieveAlarm.UI_Type.Achieve));
    }

    public static void FireAchieveAlarm(string icon, string title) => Enqueue(new AlarmNode(icon, title, 0, UI_AchieveAlarm.UI_Type.Achieve));

    public static void FireQuestCompleteAlarm(int questIndex) => Enqueue(new AlarmNode(null, null, questIndex, UI_AchieveAlarm.UI_Type.Quest));

    public static void FireCharacterTitleAlarm(string icon, string title) =>
        Enqueue(new AlarmNode(icon, title, 0, UI_AchieveAlarm.UI_Type.CharacterTitle));

    private static void Enqueue(AlarmNode node)
    {
        // With no live manager the alarm is dropped, not kept for later.
        if (Live is not { } manager)
            return;
        manager.alarmQueue.Enqueue(node);
        manager.StartAchieveAlarm_CO();
    }

    public void StartAchieveAlarm_CO()
    {
        // A running task picks up new nodes from the queue itself, and a second one would drive
        // the same view. The IsRunning test lets a stored task that has ended be replaced.
        if (alarm_CO is not null && alarm_CO.IsRunning)
            return;
        alarm_CO = StartTask(AchieveNotification_CO());
    }

    private IEnumerator AchieveNotification_CO()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
        {
            // Queued nodes stay where they are and are shown when a later alarm starts the task
            // again.
            alarm_CO = null;
            yield break;
        }
        manager.CreateUIAchieveAlram();
        UI_AchieveAlarm? alarm = manager.uiAchieveAlarm;
        while (alarmQueue.Count > 0 && alarm.IsAlive())
        {
            var node = alarmQueue.Dequeue();
            switch (node.uiType)
            {
                case UI_AchieveAlarm.UI_Type.Quest:
                    alarm.UpdateViewForQuest(node.completeQuestIndex);
                    break;
                case UI_AchieveAlarm.UI_Type.CharacterTitle:
                    alarm.UpdateViewForCharacterTitle(node.Icon ?? "", node.Title ?? "");
                    break;
                default:
                    alarm.UpdateViewForAchieve(node.Icon ?? "", node.Title ?? "");
                    break;
            }
            alarm.Open();
            yield return new WaitSeconds(ALARM_SHOW_SECONDS);
            // The view may have gone during the wait, so it is tested again before use. Nodes
            // still queued then remain for the next start.
            if (!alarm.IsAlive())
                break;
            alarm.Close();
            // Waits for the closing animation, so the next node does not change the view while it
            // is still sliding out.
            while (alarm.IsAlive() && !alarm.CloseAnimEnd)
                yield return null;
        }
        alarm_CO = null;
        manager.DestroyUIAchieveAlram();
    }
}
