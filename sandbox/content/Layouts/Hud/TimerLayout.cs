/*
 * Builds the timer overlay on the user layer's gadget sublayer, handing the label that the notice
 * strip creates to UI_Timer as its text box, and fills a copy with sample text.
 */
using System.Numerics;
using Hearth;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>The titled timer: a strip at the top of the screen with the title over the seconds left.</summary>
public static class TimerLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Timer", Build, Sample) with { OverWorld = true };

    private static SceneObject Build()
    {
        var root = Overlay<UI_Timer>(UIFrame.Layer.USER, timer =>
        {
            // One label carries both lines, so title and seconds arrive as a single string split
            // by a line break, as in Sample.
            var strip = NoticeStrip(out var text, UiSpriteCatalog.Panel, new Vector2(0.5f, 0.8f), 280, Theme.GoldBright, lines: 2);
            timer.m_TextBox = text;
            return strip;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var timer = copy.GetComponent<UI_Timer>()!;
        // Switched off first, so that the sample text stands without the timer running.
        timer.Enabled = false;
        timer.m_TextBox!.Text = "보스 등장까지\n12.5'";
    }
}
