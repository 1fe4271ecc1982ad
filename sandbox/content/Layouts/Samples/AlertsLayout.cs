using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>The normal and the top alert window, each showing an alert.</summary>
public static class AlertsLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_Alerts", Build, Sample);

    private static SceneObject Build()
    {
        var root = Overlay<SampleAlerts>(UIFrame.Layer.STATIC, alerts =>
            alerts.m_alertWindow = AlertWindow("AlertWindow", new Vector2(0.5f, 0.42f)));
        var holder = root.GetComponent<SampleAlerts>()!;
        holder.m_topAlertWindow = AlertWindow("TopAlertWindow", new Vector2(0.5f, 0.9f));
        Adopt(root, [holder.m_topAlertWindow]);
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var alerts = copy.GetComponent<SampleAlerts>()!;
        alerts.m_alertWindow!.ShowAlert("가방이 가득 차서 더 주울 수 없습니다.", 3);
        alerts.m_topAlertWindow!.ShowAlert("절전 모드를 해제하려면 화면을 두 번 누르세요.", 3);
    }
}
