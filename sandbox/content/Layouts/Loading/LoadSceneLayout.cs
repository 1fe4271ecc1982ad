using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.MessageBoxes.MessageBoxes;

namespace Ostrel.Content.Layouts.Loading;

/// <summary>
/// The loading screen: the scene's picture over the whole screen, its title block in a corner, and along the bottom a
/// tip in a framed strip above the progress gauge. It takes every touch while it shows, but what the game asks during
/// a scene change (a retry question after a lost connection, an error) must still be seen and answered: it stands
/// on the dialog sub-layer, where the message boxes raised after it draw over it, and under the system layer's lock and
/// notices.
/// </summary>
public static class LoadSceneLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_LoadScene), Build, Sample);

    private const float BarWidth = 980;

    private static SceneObject Build() => OnDialogLayer(
        Overlay<UI_LoadScene>(UIFrame.Layer.USER, screen =>
        {
            var root = Node("Screen");
            root.Rect().Stretch();
            var backdrop = Picture(Node("Backdrop"), UiSpriteCatalog.Backdrop);
            backdrop.RaycastTarget = true;
            screen.m_imgBackground = Picture(Node("Background"), UiSpriteCatalog.Backdrop);
            var shade = Picture(Node("Shade"), UiSpriteCatalog.Vignette, Theme.Backdrop);
            Adopt(root, [backdrop, screen.m_imgBackground, shade]);
            foreach (var full in new Component[] { backdrop, screen.m_imgBackground, shade })
                ((RectTransform)full.Transform).Stretch();
            Adopt(root, [TitleBlock(screen), TipBox(screen), ProgressGauge(screen)]);
            return root.Rect();
        }));

    /// <summary>The title and description over a faint gold band; the screen moves it to the corner its view names.</summary>
    private static RectTransform TitleBlock(UI_LoadScene screen)
    {
        var block = Node("Title");
        screen.m_rectTitle = block.Rect().Pin(new Vector2(0, 1), new Vector2(620, 172));
        var back = Node("Back");
        screen.m_imgTitleBack = Picture(back, UiSpriteCatalog.Header);
        back.Transform.SetParent(block.Transform, worldPositionStays: false);
        // A glow behind the title line only: the band's straight edges would cut across the picture below it.
        var band = back.Rect();
        band.AnchorMin = new Vector2(0, 1);
        band.AnchorMax = Vector2.One;
        band.OffsetMin = new Vector2(0, -(Theme.Space.XL * 2 + 48));
        band.OffsetMax = Vector2.Zero;
        screen.m_txtTitle = Label("", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.UpperLeft);
        screen.m_txtTitle.FontStyle = FontStyle.Bold;
        screen.m_txtTitle.SceneObject.Name = "TitleText";
        screen.m_txtTitle.SceneObject.AddComponent<Outline>();
        screen.m_txtDesc = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.UpperLeft);
        screen.m_txtDesc.SceneObject.Name = "DescText";
        screen.m_txtDesc.LineSpacing = 1.2f;
        screen.m_txtDesc.SceneObject.AddComponent<Outline>();
        Adopt(block, [screen.m_txtTitle, screen.m_txtDesc]);
        var title = screen.m_txtTitle.RectTransform;
        title.AnchorMin = new Vector2(0, 1);
        title.AnchorMax = Vector2.One;
        title.Pivot = new Vector2(0.5f, 1);
        title.OffsetMin = new Vector2(Theme.Space.XXL, -(Theme.Space.XL + 48));
        title.OffsetMax = new Vector2(-Theme.Space.XXL, -Theme.Space.XL);
        var desc = screen.m_txtDesc.RectTransform.Stretch();
        desc.OffsetMin = new Vector2(Theme.Space.XXL, Theme.Space.L);
        desc.OffsetMax = new Vector2(-Theme.Space.XXL, -(Theme.Space.XL + 48 + Theme.Space.S));
        return screen.m_rectTitle;
    }

    /// <summary>The tip's frame is its text's parent, which the screen hides when the view has no tip.</summary>
    private static RectTransform TipBox(UI_LoadScene screen)
    {
        var box = Node("TipBox");
        Picture(box, UiSpriteCatalog.Panel);
        var rect = box.Rect().Pin(new Vector2(0.5f, 0), new Vector2(BarWidth, 64), new Vector2(0, 76));
        var mark = Label("TIP", Theme.FontSize.Caption, Theme.Gold, TextAnchor.MiddleCenter);
        mark.FontStyle = FontStyle.Bold;
        mark.SceneObject.Name = "Mark";
        screen.m_txtTip = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft);
        screen.m_txtTip.SceneObject.Name = "TipText";
        Adopt(box, [mark, screen.m_txtTip]);
        mark.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(56, 40), new Vector2(Theme.Space.M, 0));
        var text = screen.m_txtTip.RectTransform.Stretch();
        text.OffsetMin = new Vector2(56 + Theme.Space.L + Theme.Space.S, Theme.Space.S);
        text.OffsetMax = new Vector2(-Theme.Space.L, -Theme.Space.S);
        return rect;
    }

    private static RectTransform ProgressGauge(UI_LoadScene screen)
    {
        screen.m_imgGauge = Gauge(Theme.Gold, out screen.m_txtProgress);
        screen.m_imgGauge.FillAmount = 0;
        var gauge = (RectTransform)screen.m_imgGauge.Transform.Root;
        gauge.SceneObject.Name = "Progress";
        return gauge.Pin(new Vector2(0.5f, 0), new Vector2(BarWidth, Theme.Size.GaugeHeight), new Vector2(0, Theme.Space.XXL));
    }

    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_LoadScene>()!;
        screen.m_imgBackground!.Sprite = UiSprites.Find(LoadingPainter.Gate);
        screen.m_txtTitle!.Text = "잿빛 협곡";
        screen.m_txtDesc!.Text = "연합의 첫 들판. 붉은 바위 사이로 난 길을 따라\n국경의 요새로 향합니다.";
        screen.m_txtTip!.Text = "자동 전투 중에도 물약은 체력이 설정한 비율 아래로 떨어지면 저절로 사용됩니다.";
        screen.SetProgressText(0.456f);
        screen.SetTitleTextPosition(LoadingViewInfoData.AnchorType.RightTop, Vector2.Zero);
    }
}
