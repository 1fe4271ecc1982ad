using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>A kill reward on the left of the field screen, above the joystick and clear of the skill pad: the experience over the gold, on a dark strip.</summary>
public static class KillReceiveLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Kill_Receive", Build, Sample);

    private static SceneObject Build()
    {
        var root = Overlay<UI_Kill_Receive>(UIFrame.Layer.USER, popup =>
        {
            popup.m_EXPText = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleRight);
            popup.m_GoldText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight);
            foreach (var text in new[] { popup.m_EXPText, popup.m_GoldText })
            {
                text.FontStyle = FontStyle.Bold;
                text.SceneObject.AddComponent<Outline>();
            }
            var panel = Panel(Column(Theme.Space.XS, popup.m_EXPText, popup.m_GoldText));
            panel.SceneObject.Name = "Frame";
            panel.RectTransform.Pin(new Vector2(0.16f, 0.45f), new Vector2(220, 0));
            var fitter = panel.SceneObject.GetComponent<ContentFitter>();
            if (!fitter.IsAlive())
                fitter = panel.SceneObject.AddComponent<ContentFitter>();
            fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
            return panel.RectTransform;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root.Animated();
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Kill_Receive>()!;
        popup.Enabled = false;
        popup.m_EXPText!.Text = "1,250<size=12> EXP</size>";
        popup.m_GoldText!.Text = "340<size=12> GOLD</size>";
    }
}
