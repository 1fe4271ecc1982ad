using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Conflict;

/// <summary>
/// The conflict's banners in the middle of the field screen: the start banner, and the result banner with one item
/// per outcome (victory, defeat, draw, no result) in the order the screen picks them.
/// </summary>
public static class ConflictBannerLayouts
{
    public static LayoutRecipe Start { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Start), BuildStart, SampleStart) with { OverWorld = true };

    public static LayoutRecipe Result { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Result), BuildResult, SampleResult) with { OverWorld = true };

    private static readonly (ConflictIconType Icon, string Caption, Color Ink)[] Outcomes =
    [
        (ConflictIconType.Win, "승리", Theme.GoldBright),
        (ConflictIconType.Defeat, "패배", Theme.Alert),
        (ConflictIconType.Draw, "무승부", Theme.TextMuted),
        (ConflictIconType.Draw, "결과 없음", Theme.TextMuted),
    ];

    // The banner lies across the middle of the screen, below the conflict panel (at most 170 high under the top bar)
    // and the system notice's line, above the chase banner and between the skill buttons, so that none of them lies
    // under it.
    private const float BannerWidth = 550;
    private const float BannerHeight = 96;
    private const float BannerDrop = 96;
    private const float EmblemSize = 80;

    /// <summary>
    /// How dark the strip is in its middle: the banner lies over the character standing in the middle of the field, so
    /// it shades the legs rather than hiding them, and the outlined title reads over sunlit grass all the same.
    /// </summary>
    private const float Shade = 0.6f;

    /// <summary>The banner's strip: the type emblem at its left, beside the conflict title and a caption, fading and growing in.</summary>
    private static SceneObject Banner(string name, string caption, Color ink, out Label title, out Image icon, out TweenUI_Sequence sequence)
    {
        var node = Node(name, typeof(CanvasGroup));
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(BannerWidth, BannerHeight), new Vector2(0, -BannerDrop));
        var strip = Node("Strip");
        // A dark band that fades out at its ends, between gold hairlines, so that the banner reads over sunlit grass.
        Picture(strip, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(Shade));
        strip.Transform.SetParent(node.Transform, worldPositionStays: false);
        strip.Rect().Stretch();
        Hairlines(strip.Rect(), BannerWidth - 60);
        var emblem = Node("Icon");
        icon = Picture(emblem, ConflictPainter.Icon("Occupation", "Start"));
        emblem.Transform.SetParent(node.Transform, worldPositionStays: false);
        float margin = (BannerHeight - EmblemSize) / 2;
        emblem.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(EmblemSize, EmblemSize), new Vector2(margin + Theme.Space.S, 0));
        // The texts take the strip's width beside the emblem, centred there.
        float textLeft = margin + Theme.Space.S + EmblemSize;
        float textWidth = BannerWidth - textLeft - margin - Theme.Space.S;
        float textShift = textLeft - (BannerWidth - textWidth) / 2;
        title = Label("", Theme.FontSize.Display, Theme.Text, TextAnchor.MiddleCenter).Named("ConflictType");
        title.FontStyle = FontStyle.Bold;
        title.SceneObject.AddComponent<Outline>();
        title.Transform.SetParent(strip.Transform, worldPositionStays: false);
        title.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(textWidth, 44), new Vector2(textShift, 16));
        var word = Label(caption, Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter).Named("Caption");
        word.FontStyle = FontStyle.Bold;
        word.SceneObject.AddComponent<Outline>();
        word.Transform.SetParent(strip.Transform, worldPositionStays: false);
        word.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(textWidth, 30), new Vector2(textShift, -24));
        sequence = Animate(node);
        return node;
    }

    /// <summary>The theme's entrance and exit on <paramref name="node"/>: a fade with a slight growth, and back.</summary>
    private static TweenUI_Sequence Animate(SceneObject node)
    {
        var fade = node.AddComponent<TweenUI_CanvasAlpha>();
        fade.open = new TweenParam_Float(0) { duration = Theme.Motion.Open * 2, ease = Ease.OutQuad };
        fade.close = new TweenParam_Float(0) { duration = Theme.Motion.Close * 2, ease = Ease.InQuad };
        var grow = node.AddComponent<TweenUI_Scale>();
        grow.open = new TweenParam_Float(Theme.Motion.OpenScale) { duration = Theme.Motion.Open * 2, ease = Ease.OutBack };
        grow.close = new TweenParam_Float(Theme.Motion.CloseScale) { duration = Theme.Motion.Close * 2, ease = Ease.InQuad };
        var sequence = node.AddComponent<TweenUI_Sequence>();
        sequence.tweens = [fade, grow];
        return sequence;
    }

    private static SceneObject BuildStart()
    {
        var root = Overlay<UI_Conflict_Start>(UIFrame.Layer.USER, banner =>
        {
            var node = Banner("Frame", "분쟁 시작", Theme.GoldBright, out var title, out var icon, out var sequence);
            banner.m_ConflictTypeText = title;
            banner.m_ConflictTypeIcon = icon;
            banner.m_TweenUISequence = sequence;
            return node.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static SceneObject BuildResult()
    {
        var root = Overlay<UI_Conflict_Result>(UIFrame.Layer.USER, screen =>
        {
            var area = Node("Frame");
            area.Rect().Stretch();
            var items = new UI_Conflict_Result_Item?[Outcomes.Length];
            for (int i = 0; i < Outcomes.Length; i++)
            {
                var (iconType, caption, ink) = Outcomes[i];
                var node = Banner("Outcome" + i, caption, ink, out var title, out var icon, out var sequence);
                var item = node.AddComponent<UI_Conflict_Result_Item>();
                item.m_IconType = iconType;
                item.m_ConflictTypeText = title;
                item.m_ConflictTypeIcon = icon;
                item.m_TweenUISequence = sequence;
                node.Transform.SetParent(area.Transform, worldPositionStays: false);
                node.SetActive(false);
                items[i] = item;
            }
            screen.m_ResultItems = items;
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static void SampleStart(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_Conflict_Start>()!;
        banner.Enabled = false;
        banner.m_ConflictTypeText!.Text = "잿빛 격전지 점령전";
    }

    private static void SampleResult(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Conflict_Result>()!;
        screen.Enabled = false;
        var item = screen.m_ResultItems[0]!;
        item.SceneObject.SetActive(true);
        item.m_ConflictTypeText!.Text = "동쪽 초소 쟁탈전";
        item.m_ConflictTypeIcon!.Sprite = UiSprites.Find(ConflictPainter.Icon("AreaOccupation", "Win"));
    }
}
