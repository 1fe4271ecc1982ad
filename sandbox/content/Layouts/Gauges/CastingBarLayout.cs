/*
 * Builds the casting bar as one node whose column stacks a message label over a gauge, and hands
 * both to the UI_Gauge_CastingBar component on that node. The recipe pairs Build, which leaves
 * text and fill empty, with Sample, which looks the component up on a copy and sets still values.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Gauges;

/// <summary>The boss casting bar: the skill's name over a gold bar that fills over the casting time.</summary>
public static class CastingBarLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Gauge_CastingBar", Build, Sample) with { OverWorld = true };

    private const float Width = 420;

    private static SceneObject Build()
    {
        // The lookups below use the null-forgiving operator, so the component types they ask for
        // must stay in this list.
        var root = Node("UI_Gauge_CastingBar", typeof(UIFrame), typeof(UI_Gauge_CastingBar), typeof(ColumnLayout), typeof(ContentFitter));
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        var bar = root.GetComponent<UI_Gauge_CastingBar>()!;
        var column = root.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.XS;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        bar.m_Message = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Message");
        bar.m_Message.FontStyle = FontStyle.Bold;
        bar.m_Message.SceneObject.AddComponent<Outline>();
        bar.m_ImageGauge = Gauge(Theme.Gold);
        bar.m_ImageGauge.FillAmount = 0;
        Adopt(root, [bar.m_Message, bar.m_ImageGauge]);
        // The height of 0 is only a start: the fitter replaces it with the column's preferred
        // height, while the width stays fixed.
        root.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(Width, 0));
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var bar = copy.GetComponent<UI_Gauge_CastingBar>()!;
        bar.m_Message!.Text = "대지의 분노 캐스팅중";
        // The picture holds the bar partway: a running bar would count its own time from now.
        bar.Enabled = false;
        // Fill is a share from 0 to 1, so 0.62 covers about 260 of the 420 units.
        bar.m_ImageGauge!.FillAmount = 0.62f;
    }
}
