using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>
/// The boss bars at the top of the field screen: the name with the hard mark and the manual-target mark, the stacked
/// gauge with its bar count, the fury countdown below and the expiry countdown at the right. The raid bar is
/// gold-trimmed. Both are short and narrow enough to sit between the player's frame and the top row of menu buttons,
/// above the second row, so that the health figure and the buttons stay in sight.
/// </summary>
public static class BossStatusLayouts
{
    public static LayoutRecipe Boss { get; } = LayoutRecipe.Of(UI_BossStatus.UINAME_BOSS, () => Build(290, Theme.Text), Sample) with
        { OverWorld = true };

    public static LayoutRecipe Raid { get; } = LayoutRecipe.Of(UI_BossStatus.UINAME_RAIDBOSS, () => Build(300, Theme.GoldBright), Sample) with
        { OverWorld = true };

    /// <summary>From the last bar to the first: red, orange, yellow, green, blue.</summary>
    private static readonly Color[] BarColours =
        [Theme.Hex(0xd23c32), Theme.Hex(0xe07a2c), Theme.Hex(0xd8b43a), Theme.Hex(0x6aa84f), Theme.Hex(0x4f8fd8)];

    private const float GaugeHeight = 16;

    /// <summary>The plate's padding round the name and the gauge.</summary>
    private const int Padding = 6;

    /// <summary>From the top of the screen to the plate, and the plate's height: it ends above the second row of buttons.</summary>
    private const float Top = 6;
    private const float Height = 64;

    private static SceneObject Build(float width, Color trim)
    {
        var root = Overlay<UI_BossStatus>(UIFrame.Layer.USER, bar =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0.5f, 1f), new Vector2(width, Height), new Vector2(0, -Top));

            var hard = Node("Hard");
            Picture(hard, "skull", Theme.Alert);
            bar.m_IconHard = hard;
            bar.m_uiBossName = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Flexible().Named("BossName");
            bar.m_uiBossName.FontStyle = FontStyle.Bold;
            bar.m_uiBossName.SceneObject.AddComponent<Outline>();
            var mark = Node("ManualTarget");
            Picture(mark, "target", Theme.GoldBright);
            bar.m_uiManualTargetFocusing = mark;
            bar.m_uiExpireTimer = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleRight).Sized(48).Named("ExpireTimer");
            var head = Row(Theme.Space.XS, Element(hard).Square(22), bar.m_uiBossName, Element(mark).Square(20), bar.m_uiExpireTimer).Named("Head");

            var gauge = NestedGauge(width - 2 * Padding, trim);
            bar.m_uiGauge = gauge;

            var panel = Panel(Column(Theme.Space.XS, head, gauge.GetComponent<LayoutHint>()!));
            panel.Named("Body");
            panel.SceneObject.GetComponent<ColumnLayout>()!.Padding = new RectOffset(Padding, Padding, Padding, Padding);
            var body = panel.SceneObject.AddComponent<Button>();
            panel.RaycastTarget = true;
            body.TargetGraphic = panel;
            body.OnClick.Bind(bar.OnClickBody);
            panel.Transform.SetParent(area.Transform, worldPositionStays: false);
            panel.RectTransform.Stretch();

            var furyBack = Node("FuryTimerBG");
            // A dark band that fades at its ends, so that the white count reads against a pale sky.
            Picture(furyBack, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.8f));
            furyBack.Transform.SetParent(area.Transform, worldPositionStays: false);
            // Hung below the plate, clear of the buttons' second row beside it.
            var furyRect = furyBack.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(210, 30), new Vector2(0, -2));
            furyRect.Pivot = new Vector2(0.5f, 1f);
            bar.m_uiFuryTimerBG = furyBack;
            var fury = Label("", Theme.FontSize.Body, Color.White, TextAnchor.MiddleCenter).Named("FuryTimer");
            fury.FontStyle = FontStyle.Bold;
            fury.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
            fury.Transform.SetParent(furyBack.Transform, worldPositionStays: false);
            fury.RectTransform.Stretch();
            bar.m_uiFuryTimer = fury;
            var warning = fury.SceneObject.AddComponent<TweenTextColor>();
            warning.m_text = fury;
            warning.from = Color.White;
            warning.to = Theme.Alert;
            warning.Enabled = false;
            bar.m_uiFuryWarningTweener = warning;
            furyBack.SetActive(false);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static LayoutHint Square(this LayoutHint hint, float size)
    {
        hint.MinWidth = hint.PreferredWidth = size;
        hint.MinHeight = hint.PreferredHeight = size;
        return hint;
    }

    /// <summary>A back plate holding two layered bars, each clipped by a mask whose width the gauge sets, and the bar count.</summary>
    private static UI_GaugeNested NestedGauge(float width, Color trim)
    {
        var node = Node("Gauge", typeof(UI_GaugeNested));
        Picture(node, UiSpriteCatalog.GaugeBack, trim);
        var hint = Element(node);
        hint.MinHeight = hint.PreferredHeight = GaugeHeight + 6;
        hint.MinWidth = hint.PreferredWidth = width;
        var gauge = node.GetComponent<UI_GaugeNested>()!;
        float inner = width - 6;
        (gauge.m_uiMaskFront2, gauge.m_uiGaugeFront2) = Layer(node, "Front2", inner);
        (gauge.m_uiMaskFront1, gauge.m_uiGaugeFront1) = Layer(node, "Front1", inner);
        gauge.m_maxWidth = inner;
        gauge.m_barColrs = BarColours;
        var count = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight).Named("BarCount");
        count.FontStyle = FontStyle.Bold;
        count.SceneObject.AddComponent<Outline>();
        count.Transform.SetParent(node.Transform, worldPositionStays: false);
        count.RectTransform.Stretch();
        count.RectTransform.OffsetMax = new Vector2(-Theme.Space.S, 0);
        gauge.m_uiBarCount = count;
        return gauge;
    }

    private static (RectTransform, Image) Layer(SceneObject gauge, string name, float width)
    {
        var mask = Node("Mask" + name, typeof(RectMask));
        mask.Transform.SetParent(gauge.Transform, worldPositionStays: false);
        var rect = mask.Rect();
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(3, 0);
        rect.SizeDelta = new Vector2(width, GaugeHeight);
        var fill = Node(name);
        var image = Picture(fill, UiSpriteCatalog.GaugeFill);
        fill.Transform.SetParent(mask.Transform, worldPositionStays: false);
        // The fill keeps the whole bar's size and the mask clips it: the gauge writes the mask's width and takes its
        // height from the fill, which a fill stretched to the mask would give as 0.
        var fillRect = fill.Rect();
        fillRect.AnchorMin = fillRect.AnchorMax = new Vector2(0f, 0.5f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.AnchoredPosition = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(width, GaugeHeight);
        return (rect, image);
    }

    private static void Sample(SceneObject copy)
    {
        var bar = copy.GetComponent<UI_BossStatus>()!;
        bar.Enabled = false;
        bar.m_uiBossName!.Text = "서리갈기 군주";
        bar.m_uiExpireTimer!.Text = "02:05";
        bar.m_uiFuryTimerBG!.SetActive(true);
        bar.m_uiFuryTimer!.Text = UI_BossStatus.FuryText(61.5f);
        var gauge = (UI_GaugeNested)bar.m_uiGauge!;
        gauge.MaxBarCount = 5;
        gauge.MaxValue = 6000;
        gauge.CurValue = 3900;
    }
}
