using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>The normal and the top alert window, each showing an alert.</summary>
public static class AlertsLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_Alerts", Build, Sample) with { OverWorld = true };

    private static SceneObject Build()
    {
        var root = Overlay<SampleAlerts>(UIFrame.Layer.STATIC, alerts =>
            alerts.m_alertWindow = AlertWindow("AlertWindow", new Vector2(0.5f, 0.42f)));
        var holder = root.GetComponent<SampleAlerts>()!;
        holder.m_topAlertWindow = AlertWindow("TopAlertWindow", new Vector2(0.5f, 0.86f), lines: 2);
        Adopt(root, [holder.m_topAlertWindow]);
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var alerts = copy.GetComponent<SampleAlerts>()!;
        // What each window carries in play: a quest talked over in the wrong place, and the power-saving countdown.
        alerts.m_alertWindow!.ShowAlert(QuestManager.CANNOT_PROCESS_QUEST_HERE_TEXT, 3);
        alerts.m_topAlertWindow!.ShowAlert(PowerManager.CountdownNotice(4.5f), 3);
    }
}
