using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Effects;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Conflict;

/// <summary>
/// The conflict panels at the top of the field screen: the title and countdown between the two realms' gauges, the
/// help or battle-situation button below, and per type the bars with heads in the area, the kill counts, or the row
/// of bases with their two-sided capture bars. A panel stands where the target frame stands outside a conflict, as
/// wide as that frame's column, so the quest list on its left and the party panel on its right show whole beside it;
/// it is no taller than the height it gives the frame to move down by, so the frame shows whole below it.
/// </summary>
public static class ConflictGaugeLayouts
{
    public static LayoutRecipe AreaConquest { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Gauge_AreaConquest), BuildAreaConquest, SampleAreaConquest) with
        { OverWorld = true };

    public static LayoutRecipe DeathMatch { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Gauge_DeathMatch), BuildDeathMatch, SampleDeathMatch) with
        { OverWorld = true };

    public static LayoutRecipe BaseConquest { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Gauge_BaseConquest), () => BuildBaseConquest<UI_Conflict_Gauge_BaseConquest>(3), SampleBaseConquest) with
        { OverWorld = true };

    public static LayoutRecipe BaseConquest2 { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Gauge_BaseConquest2), () => BuildBaseConquest<UI_Conflict_Gauge_BaseConquest2>(1), SampleBaseConquest) with
        { OverWorld = true };

    public static readonly Color EmpireInk = Theme.Hex(0x5a8cff);
    public static readonly Color AllianceInk = Theme.Hex(0xeb463c);

    /// <summary>
    /// The target frame's column, between the quest list and the party panel: from a gap past the quest list's tracing
    /// arrow, which stays in view, to the place's right edge.
    /// </summary>
    private static readonly float Width = Combat.TargetStatusLayout.FrameWidth;
    private static readonly float Inner = Width - 2 * Theme.Space.S;

    /// <summary>Wide enough for a row of three heads.</summary>
    private const float RealmWidth = HeadsInFirstRow * HeadSize + (HeadsInFirstRow - 1) * Theme.Space.XS;
    private static readonly float MiddleWidth = Inner - 2 * RealmWidth - 2 * RealmGap;

    /// <summary>The gap between each realm's column and the middle one.</summary>
    private const float RealmGap = Theme.Space.S;
    private const int Heads = 5;

    /// <summary>The heads of a realm stand in two rows, this many in the first, so that five fit its narrow column.</summary>
    private const int HeadsInFirstRow = 3;
    private const float HeadSize = 16;

    /// <summary>The title's and the countdown's lines, each as tall as its text at its full size.</summary>
    private const float TitleHeight = 23;
    private const float TimerHeight = 32;

    /// <summary>The middle column's title, countdown and buttons over each other, which the realms' columns match.</summary>
    private const float RealmHeight = TitleHeight + TimerHeight + ButtonHeight + 2 * Theme.Space.XS;

    /// <summary>The second base conquest's row under the title, which runs across the whole panel above it.</summary>
    private const float NarrowRealmHeight = TimerHeight + ButtonHeight + Theme.Space.XS;

    /// <summary>A little less than the panels' published heights, 116 and 170.</summary>
    private const float Height = 112;
    private const float BaseConquestHeight = 169;
    /// <summary>Three bases side by side across the panel.</summary>
    private static readonly float BaseWidth = (Inner - 2 * Theme.Space.S) / 3;
    private const float BaseHeight = 60;

    /// <summary>The second base conquest has one base, which stands in the realms' row with narrower realms and middle.</summary>
    private const float NarrowRealmWidth = 52;
    private static readonly float NarrowMiddleWidth = Inner - 2 * NarrowRealmWidth - BaseWidth - 3 * Theme.Space.XS;

    private const float ButtonWidth = 104;
    private const float BarHeight = 18;
    private const float ButtonHeight = 26;

    private sealed record Pieces(Component Empire, Component Alliance, Component? Below, Button? Trace, Component? Beside = null);

    private static SceneObject Frame<T, TRealm>(float height, Func<T, Pieces> realms)
        where T : UI_Conflict_Gauge<TRealm> where TRealm : UI_Conflict_GaugeRealm
    {
        var root = Overlay<T>(UIFrame.Layer.USER, panel =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0f, 1f), new Vector2(Width, height), new Vector2(Combat.TargetStatusLayout.FrameLeft, -Combat.TargetStatusLayout.SlotTop));
            var pieces = realms(panel);
            bool narrow = pieces.Beside.IsAlive();
            // Beside a base the middle column is too narrow for the title, which then heads the whole panel.
            var middle = Middle<TRealm>(panel, pieces.Trace, narrow ? NarrowMiddleWidth : MiddleWidth, narrow ? Inner : 0);
            var top = narrow
                ? Row(Theme.Space.XS, pieces.Empire, middle, pieces.Beside!, pieces.Alliance).Named("Realms")
                : Row(RealmGap, pieces.Empire, middle, pieces.Alliance).Named("Realms");
            var body = pieces.Below.IsAlive() ? Column(Theme.Space.XS, top, pieces.Below!)
                : narrow ? Column(Theme.Space.XS, panel.m_TitleText!, top) : Column(Theme.Space.XS, top);
            var plate = Panel(body);
            plate.Named("Body");
            var padding = plate.SceneObject.GetComponent<ColumnLayout>()!;
            padding.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
            plate.Transform.SetParent(area.Transform, worldPositionStays: false);
            plate.RectTransform.Stretch();
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>
    /// Title, the two countdowns (one shown at a time) and the help or situation button. A title given its own width
    /// is left out of the column, for the frame to place above the row.
    /// </summary>
    private static Component Middle<TRealm>(UI_Conflict_Gauge<TRealm> panel, Button? trace, float width, float titleAbove) where TRealm : UI_Conflict_GaugeRealm
    {
        // A long name shrinks to the column rather than running over the realms beside it.
        var title = Fitted(Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(titleAbove > 0 ? titleAbove : width, TitleHeight), Theme.FontSize.Caption - 4).Named("Title");
        title.FontStyle = FontStyle.Bold;
        var timer = Label("10:00", Theme.FontSize.Title, Theme.Text, TextAnchor.MiddleCenter).Sized(width, TimerHeight).Named("Timer");
        timer.FontStyle = FontStyle.Bold;
        timer.SceneObject.AddComponent<Outline>();
        var emphasis = timer.SceneObject.AddComponent<TweenTextColor>();
        emphasis.m_text = timer;
        emphasis.from = Color.White;
        emphasis.to = Theme.Alert;
        emphasis.m_loopCount = -1;
        emphasis.m_loopType = Hearth.Tweening.LoopType.Yoyo;
        emphasis.m_durationTime = 0.5f;
        emphasis.Enabled = false;
        var timerEffect = Node("TimerEffect", typeof(UIEffectLoader));
        timerEffect.Transform.SetParent(timer.Transform, worldPositionStays: false);
        timerEffect.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var loader = timerEffect.GetComponent<UIEffectLoader>()!;
        loader.m_name = UIEffectTemplates.BattleState;
        loader.m_duration = 0.8f;
        var preTimer = Fitted(Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Sized(width, TimerHeight), Theme.FontSize.Caption - 4).Named("PreTimer");
        // Help or the battle situation shows, one at a time, beside the trace button when the panel has one.
        float buttonWidth = trace.IsAlive() ? (width - Theme.Space.S) / 2 : Math.Min(width, ButtonWidth);
        var help = Small(Button("도움말", panel.OnClickHelp), buttonWidth).Named("Help");
        var situation = Small(Button("전투 현황", panel.OnClickBattleSituation), buttonWidth).Named("Situation");
        panel.m_TitleText = title;
        panel.m_TimerText = timer;
        panel.m_TimerTextEffect = emphasis;
        panel.m_TimerEffect = loader;
        panel.m_PreTimerText = preTimer;
        panel.m_HelpButton = help;
        panel.m_BattleSituationButton = situation.SceneObject;
        situation.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(false);
        var buttons = trace.IsAlive() ? Row(Theme.Space.S, help, situation, Small(trace!, buttonWidth)) : Row(Theme.Space.S, help, situation);
        return (titleAbove > 0 ? Column(Theme.Space.XS, timer, preTimer, buttons.Named("Buttons")) : Column(Theme.Space.XS, title, timer, preTimer, buttons.Named("Buttons"))).Named("Middle");
    }

    /// <summary>A button of the middle column: two stand side by side there, so their captions are small, with a narrow margin.</summary>
    private static Button Small(Button button, float width)
    {
        button.Sized(width, ButtonHeight);
        var caption = (RectTransform)button.Transform.Find("Text")!;
        caption.OffsetMin = new Vector2(Theme.Space.XS, 0);
        caption.OffsetMax = new Vector2(-Theme.Space.XS, 0);
        caption.SceneObject.GetComponent<Label>()!.FontSize = Theme.FontSize.Caption;
        return button;
    }

    private static Label RealmName(E_REALM realm) =>
        Label(realm == E_REALM.EMPIRE ? "제국" : "연합", Theme.FontSize.Caption, realm == E_REALM.EMPIRE ? EmpireInk : AllianceInk, TextAnchor.MiddleCenter)
            .Named("RealmName");

    private static T RealmGauge<T>(E_REALM realm, out SceneObject node) where T : UI_Conflict_GaugeRealm
    {
        node = Node(realm == E_REALM.EMPIRE ? "Empire" : "Alliance", typeof(T));
        return node.GetComponent<T>()!;
    }

    private static UI_GaugeSimple Bar(E_REALM realm, out Label text, float width)
    {
        var fill = Gauge(realm == E_REALM.EMPIRE ? EmpireInk : AllianceInk, out text);
        if (realm == E_REALM.ALLIANCE)
            fill.FillOrigin = (int)FillOrigin.Right;
        var node = fill.Transform.Parent!.SceneObject;
        node.Name = "Bar";
        var gauge = node.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = fill;
        gauge.m_Message = Hidden<Label>(node, "Message");
        gauge.m_TextFormat = "";
        Element(node).MinWidth = Element(node).PreferredWidth = width;
        Element(node).MinHeight = Element(node).PreferredHeight = BarHeight;
        return gauge;
    }

    private static UIEffectLoader Effect(SceneObject parent, string template)
    {
        var node = Node("MaxEffect", typeof(UIEffectLoader));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var loader = node.GetComponent<UIEffectLoader>()!;
        loader.m_name = template;
        loader.m_duration = 1.2f;
        return loader;
    }

    private static SceneObject BuildAreaConquest() =>
        Frame<UI_Conflict_Gauge_AreaConquest, UI_Conflict_GaugeRealm_AreaConquest>(Height, panel =>
        {
            var empireNode = AreaRealm(E_REALM.EMPIRE, out var empire);
            var allianceNode = AreaRealm(E_REALM.ALLIANCE, out var alliance);
            panel.m_RealmGauges = [empire, alliance];
            return new Pieces(empireNode, allianceNode, null, Button("거점으로", panel.OnClickTracing).Named("Trace"));
        });

    private static Component AreaRealm(E_REALM realm, out UI_Conflict_GaugeRealm_AreaConquest gauge)
    {
        gauge = RealmGauge<UI_Conflict_GaugeRealm_AreaConquest>(realm, out var node);
        var bar = Bar(realm, out var text, RealmWidth);
        gauge.m_UIGauge = bar;
        gauge.m_GaugeText = text;
        gauge.m_GaugeTextFormat = "{0}%";
        gauge.m_MaxEffect = Effect(bar.SceneObject, UIEffectTemplates.LevelUp);
        var heads = new SceneObject?[Heads];
        var effects = new UIEffectLoader?[Heads];
        var first = Row(Theme.Space.XS);
        var second = Row(Theme.Space.XS);
        for (int i = 0; i < Heads; i++)
        {
            var head = Node("Head");
            Picture(head, "person", realm == E_REALM.EMPIRE ? EmpireInk : AllianceInk);
            Element(head).MinWidth = Element(head).PreferredWidth = HeadSize;
            Element(head).MinHeight = Element(head).PreferredHeight = HeadSize;
            head.Transform.SetParent((i < HeadsInFirstRow ? first : second).Transform, worldPositionStays: false);
            heads[i] = head;
            effects[i] = Effect(head, UIEffectTemplates.BattleState);
        }
        gauge.m_CharacterCountGameObjects = heads;
        gauge.m_CharacterCountEffects = effects;
        var rows = Column(Theme.Space.XS, first, second).Named("Heads");
        rows.ChildForceExpandWidth = false;
        rows.ChildAlignment = TextAnchor.UpperCenter;
        Adopt(node, [Column(Theme.Space.XS, RealmName(realm), bar, rows)]);
        Stretch(node, RealmWidth);
        return node.Rect();
    }

    private static RectTransform Stretch(SceneObject node, float width, float height = RealmHeight)
    {
        ((RectTransform)node.Transform.GetChild(0)).Stretch();
        Element(node).MinWidth = Element(node).PreferredWidth = width;
        Element(node).MinHeight = Element(node).PreferredHeight = height;
        return node.Rect();
    }

    private static SceneObject BuildDeathMatch() =>
        Frame<UI_Conflict_Gauge_DeathMatch, UI_Conflict_GaugeRealm_DeathMatch>(Height, panel =>
        {
            var empireNode = KillRealm(E_REALM.EMPIRE, out var empire);
            var allianceNode = KillRealm(E_REALM.ALLIANCE, out var alliance);
            panel.m_RealmGauges = [empire, alliance];
            return new Pieces(empireNode, allianceNode, null, Button("적 추적", panel.OnClickTracing).Named("Trace"));
        });

    private static Component KillRealm(E_REALM realm, out UI_Conflict_GaugeRealm_DeathMatch gauge)
    {
        gauge = RealmGauge<UI_Conflict_GaugeRealm_DeathMatch>(realm, out var node);
        var points = Fitted(Label("0", Theme.FontSize.Display, realm == E_REALM.EMPIRE ? EmpireInk : AllianceInk, TextAnchor.MiddleCenter).Sized(RealmWidth, 44), Theme.FontSize.Body).Named("Points");
        points.FontStyle = FontStyle.Bold;
        points.SceneObject.AddComponent<Outline>();
        gauge.m_GaugeText = points;
        Adopt(node, [Column(Theme.Space.XS, RealmName(realm), points)]);
        Stretch(node, RealmWidth);
        return node.Rect();
    }

    private static SceneObject BuildBaseConquest<T>(int bases) where T : UI_Conflict_Gauge_BaseConquest =>
        Frame<T, UI_Conflict_GaugeRealm_BaseConquest>(bases > 1 ? BaseConquestHeight : Height, panel =>
        {
            float width = bases > 1 ? RealmWidth : NarrowRealmWidth;
            float height = bases > 1 ? RealmHeight : NarrowRealmHeight;
            var empireNode = PercentRealm(E_REALM.EMPIRE, out var empire, width, height);
            var allianceNode = PercentRealm(E_REALM.ALLIANCE, out var alliance, width, height);
            panel.m_RealmGauges = [empire, alliance];
            var group = Row(Theme.Space.S).Named("Bases");
            var gauges = new UI_Conflict_GaugeBase_BaseConquest?[bases];
            for (int i = 0; i < bases; i++)
            {
                gauges[i] = BaseGauge(i + 1);
                gauges[i]!.Transform.SetParent(group.Transform, worldPositionStays: false);
            }
            panel.m_BaseGauges = gauges;
            panel.m_BaseGaugeGroup = group.SceneObject;
            // The bases show once the first notice that lists them has named them.
            group.SceneObject.SetActive(false);
            return bases > 1 ? new Pieces(empireNode, allianceNode, group, null) : new Pieces(empireNode, allianceNode, null, null, group);
        });

    private static Component PercentRealm(E_REALM realm, out UI_Conflict_GaugeRealm_BaseConquest gauge, float width, float height)
    {
        gauge = RealmGauge<UI_Conflict_GaugeRealm_BaseConquest>(realm, out var node);
        var percent = Fitted(Label("0%", Theme.FontSize.Title, realm == E_REALM.EMPIRE ? EmpireInk : AllianceInk, TextAnchor.MiddleCenter).Sized(width, 40), Theme.FontSize.Caption).Named("Percent");
        percent.FontStyle = FontStyle.Bold;
        percent.SceneObject.AddComponent<Outline>();
        gauge.m_GaugeText = percent;
        gauge.m_GaugeTextFormat = "{0}%";
        Adopt(node, [Column(Theme.Space.XS, RealmName(realm), percent)]);
        Stretch(node, width, height);
        return node.Rect();
    }

    /// <summary>One base: a button holding the short name over the owner, over a bar that fills left for the empire and right for the alliance.</summary>
    private static UI_Conflict_GaugeBase_BaseConquest BaseGauge(int number)
    {
        var node = Node("Base" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), typeof(UI_Conflict_GaugeBase_BaseConquest));
        var plate = Picture(node, UiSpriteCatalog.Row);
        plate.RaycastTarget = true;
        var gauge = node.GetComponent<UI_Conflict_GaugeBase_BaseConquest>()!;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.Bind(gauge.OnClickChaseButton);
        Element(node).MinWidth = Element(node).PreferredWidth = BaseWidth;
        Element(node).MinHeight = Element(node).PreferredHeight = BaseHeight;

        var flash = Node("Flash", typeof(TweenAlpha));
        var flashImage = Picture(flash, ConflictPainter.EmpireFlash);
        flashImage.Color = flashImage.Color.WithAlpha(0);
        flash.Transform.SetParent(node.Transform, worldPositionStays: false);
        flash.Rect().Stretch(-6);
        var tween = flash.GetComponent<TweenAlpha>()!;
        tween.m_refImage = flashImage;
        tween.from = 1;
        tween.to = 0;
        tween.m_durationTime = 0.8f;
        tween.m_autoPlay = false;
        gauge.m_ConquestEffectImage = flashImage;
        gauge.m_ConquestEffect = tween;

        var alias = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Alias");
        alias.FontStyle = FontStyle.Bold;
        var state = Fitted(Label("", Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleCenter), Theme.FontSize.Caption - 5).Named("State");
        gauge.m_BaseAliasText = alias;
        gauge.m_BaseStateText = state;
        Place(alias.RectTransform, node, new Vector2(0.5f, 1f), new Vector2(40, 28), new Vector2(0, -1));
        Place(state.RectTransform, node, new Vector2(0.5f, 1f), new Vector2(BaseWidth - 8, 16), new Vector2(0, -29));

        var back = Node("CaptureBar");
        Picture(back, UiSpriteCatalog.GaugeBack);
        Place(back.Rect(), node, new Vector2(0.5f, 0f), new Vector2(BaseWidth - 12, 10), new Vector2(0, 6));
        gauge.m_EmpireConquestGauge = HalfFill(back, "EmpireFill", EmpireInk, FillOrigin.Right, 0f);
        gauge.m_AllianceConquestGauge = HalfFill(back, "AllianceFill", AllianceInk, FillOrigin.Left, 0.5f);

        var tag = Node("ChaseTag");
        Picture(tag, "target", Theme.GoldBright);
        Place(tag.Rect(), node, new Vector2(1f, 1f), new Vector2(18, 18), new Vector2(-4, -4));
        tag.SetActive(false);
        gauge.m_ChaseTag = tag;
        return gauge;
    }

    /// <summary>A half of the capture bar, filled from the centre outwards.</summary>
    private static Image HalfFill(SceneObject back, string name, Color ink, FillOrigin origin, float left)
    {
        var half = Node(name);
        var image = Picture(half, UiSpriteCatalog.GaugeFill, ink);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = (int)origin;
        image.FillAmount = 0;
        half.Transform.SetParent(back.Transform, worldPositionStays: false);
        var rect = half.Rect();
        rect.AnchorMin = new Vector2(left, 0);
        rect.AnchorMax = new Vector2(left + 0.5f, 1);
        rect.OffsetMin = new Vector2(left == 0 ? 2 : 0, 2);
        rect.OffsetMax = new Vector2(left == 0 ? 0 : -2, -2);
        image.Enabled = false;
        return image;
    }

    private static void Place(RectTransform rect, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.Pin(anchor, size, offset);
    }

    private static void SampleFrame<TRealm>(UI_Conflict_Gauge<TRealm> panel, string title, string timer) where TRealm : UI_Conflict_GaugeRealm
    {
        panel.Enabled = false;
        panel.m_TitleText!.Text = title;
        panel.m_TimerText!.Text = timer;
        panel.m_TimerText.SceneObject.SetActive(true);
        panel.m_PreTimerText!.SceneObject.SetActive(false);
        panel.m_HelpButton!.SceneObject.SetActive(false);
        panel.m_BattleSituationButton!.SetActive(true);
    }

    private static void SampleAreaConquest(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_Conflict_Gauge_AreaConquest>()!;
        SampleFrame(panel, "잿빛 격전지 점령전", "07:42");
        int[] points = [212, 96];
        int[] heads = [3, 2];
        for (int i = 0; i < 2; i++)
        {
            var gauge = panel.m_RealmGauges[i]!;
            gauge.SetGaugeValue(points[i], 300);
            gauge.SetGaugeText(((int)(points[i] / 3f)).ToString());
            for (int h = 0; h < gauge.m_CharacterCountGameObjects.Length; h++)
                gauge.m_CharacterCountGameObjects[h]!.SetActive(h < heads[i]);
        }
    }

    private static void SampleDeathMatch(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_Conflict_Gauge_DeathMatch>()!;
        SampleFrame(panel, "경계 들판 섬멸전", "00:48");
        panel.m_RealmGauges[0]!.SetGaugeText("14");
        panel.m_RealmGauges[1]!.SetGaugeText("9");
    }

    private static void SampleBaseConquest(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_Conflict_Gauge_BaseConquest>()!;
        SampleFrame(panel, "동쪽 초소 쟁탈전", "04:10");
        panel.m_RealmGauges[0]!.SetGaugeText("46");
        panel.m_RealmGauges[1]!.SetGaugeText("51");
        panel.m_BaseGaugeGroup!.SetActive(true);
        string[] aliases = ["동", "서", "남"];
        string[] states = ["아군 점령", "중립", "적군 점령"];
        float[] fills = [0.8f, 0.3f, -1f];
        for (int i = 0; i < panel.m_BaseGauges.Length; i++)
        {
            var gauge = panel.m_BaseGauges[i]!;
            gauge.Enabled = false;
            gauge.m_BaseAliasText!.Text = aliases[i];
            gauge.m_BaseStateText!.Text = states[i];
            var fill = fills[i] >= 0 ? gauge.m_EmpireConquestGauge! : gauge.m_AllianceConquestGauge!;
            fill.Enabled = true;
            fill.FillAmount = MathF.Abs(fills[i]);
        }
        panel.m_BaseGauges[0]!.m_ChaseTag!.SetActive(true);
    }
}
