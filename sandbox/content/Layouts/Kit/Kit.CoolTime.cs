using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A button's cooldown: a dark disc emptying clockwise from the top and the seconds left in its middle, with a
    /// light flash when it runs out. It lies over the whole of <paramref name="button"/> and takes no touches.
    /// </summary>
    public static UI_CoolTime CoolTimeOverlay(Component button)
    {
        var node = Node("CoolTime", typeof(UI_CoolTime));
        node.Transform.SetParent(button.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var cool = node.GetComponent<UI_CoolTime>()!;
        cool.m_uiCoolTimeMask = RadialMask(node, "Mask");
        cool.m_uiCoolTimeSec = CentredNumber(node, "Seconds", Theme.FontSize.Title);
        cool.m_CoolTimeCompletedFader = Flash(node);
        return cool;
    }

    /// <summary>The progress of a timed action over a button: a disc filling clockwise, the percentage done, and a flash at the end.</summary>
    public static UI_CoolTimeProgress CoolTimeProgressOverlay(Component button)
    {
        var node = Node("CoolTime", typeof(UI_CoolTimeProgress));
        node.Transform.SetParent(button.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var progress = node.GetComponent<UI_CoolTimeProgress>()!;
        progress.m_uiCoolTimeMask = RadialMask(node, "Mask");
        progress.m_uiCoolTimeMask.FillAmount = 0;
        progress.m_uiCoolTimeProgressText = CentredNumber(node, "Percent", Theme.FontSize.Body);
        progress.m_coolTimeCompletedFader = Flash(node);
        return progress;
    }

    private static Image RadialMask(SceneObject parent, string name)
    {
        var mask = Node(name);
        var image = Picture(mask, UiSpriteCatalog.Dot, Theme.Backdrop);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = (int)FillOrigin.Radial360Top;
        image.FillClockwise = true;
        image.FillAmount = 1;
        mask.Transform.SetParent(parent.Transform, worldPositionStays: false);
        mask.Rect().Stretch(4);
        return image;
    }

    private static Label CentredNumber(SceneObject parent, string name, float size)
    {
        var text = Label("", size, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
        text.SceneObject.Name = name;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(parent.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        return text;
    }

    private static TweenUIFader Flash(SceneObject parent)
    {
        var node = Node(TweenUIFader.OBJECT_NAME, typeof(TweenUIFader));
        var image = Picture(node, UiSpriteCatalog.Dot, Color.Clear);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(4);
        var fader = node.GetComponent<TweenUIFader>()!;
        fader.flashImage = image;
        fader.Color = Theme.GoldBright.WithAlpha(0.8f);
        fader.autoPlay = false;
        fader.dontDestroy = true;
        fader.OpenParam.Duration = 0.08f;
        fader.CloseParam.Duration = 0.3f;
        return fader;
    }
}
