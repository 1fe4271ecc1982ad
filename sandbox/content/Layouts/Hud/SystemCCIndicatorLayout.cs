using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The crowd-control notice above the player: the effect's name in red and its seconds left under it, on a small
/// panel that takes no pointer, so the controls below keep working while it shows.
/// </summary>
public static class SystemCCIndicatorLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_SystemCC_Indicator", Build, Sample) with { OverWorld = true };

    private static readonly Vector2 Size = new(240, 92);

    private static SceneObject Build()
    {
        var root = Overlay<UI_SystemCC_Indicator>(UIFrame.Layer.USER, indicator =>
        {
            var frame = Node("Frame", typeof(ColumnLayout));
            Picture(frame, UiSpriteCatalog.Panel);
            frame.Rect().Pin(new Vector2(0.5f, 0.7f), Size);
            var column = frame.GetComponent<ColumnLayout>()!;
            column.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.S, Theme.Space.S);
            column.ChildControlWidth = column.ChildControlHeight = true;
            column.ChildForceExpandWidth = true;
            indicator.CCNameText = Label("", Theme.FontSize.Heading, Theme.Alert, TextAnchor.MiddleCenter);
            indicator.CCNameText.FontStyle = FontStyle.Bold;
            indicator.CCNameText.SceneObject.Name = "Name";
            indicator.RemainTimerText = Label("0.0", Theme.FontSize.Title, Theme.Text, TextAnchor.MiddleCenter);
            indicator.RemainTimerText.SceneObject.Name = "Time";
            Adopt(frame, [indicator.CCNameText, indicator.RemainTimerText]);
            return frame.Rect();
        }).Animated();
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The strongest effect as a stunned player sees it.</summary>
    private static void Sample(SceneObject copy)
    {
        var indicator = copy.GetComponent<UI_SystemCC_Indicator>()!;
        indicator.CCNameText!.Text = UI_SystemCC_Indicator.WorkName(Share.E_STATE_WORK.UNCONTROL_ALL);
        indicator.RemainTimerText!.Text = "2.5";
    }
}
