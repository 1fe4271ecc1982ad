using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The target frame at the top of the field screen: the kind icon, the name with the manual-target mark, the health
/// gauge, and the sub-menu of a friendly character below it. It stands just under the HUD's top rows, right of the
/// quest list, where it covers no button; during a realm conflict the conflict panel takes that place and the frame
/// moves down below it by the panel's height.
/// </summary>
public static class TargetStatusLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_TargetStatus", Build, Sample) with { OverWorld = true };

    /// <summary>Width of the frame: it leaves the field's party panel room on its right, under the top right buttons.</summary>
    public const float Width = 330;
    public const float Height = 82;

    /// <summary>Left edge of the place under the HUD's top rows that the target frame and the conflict panels share.</summary>
    public const float SlotLeft = 576;

    /// <summary>Top edge of that place: below the status plate and the top right buttons with their captions.</summary>
    public const float SlotTop = Theme.Space.L + Hud.PlayButtonSystemLayout.TopRightHeight;

    /// <summary>How far the quest list's tracing arrow reaches out past the list's right edge, into the place.</summary>
    private const float QuestArrowReach = Theme.Space.XS + 32;

    /// <summary>
    /// The frame's own left edge: a gap past the tracing arrow beside the quest list, so that the arrow stays in view;
    /// the frame keeps the place's right edge. The conflict panels that take the place during a conflict keep it too.
    /// </summary>
    public static readonly float FrameLeft = Math.Max(SlotLeft,
        Quest.QuestPartyListLayout.LeftOffset + Quest.QuestPartyListLayout.Width + QuestArrowReach + Theme.Space.S);

    /// <summary>The frame's own width, from its left edge to the place's right edge.</summary>
    public static readonly float FrameWidth = SlotLeft + Width - FrameLeft;

    /// <summary>Indexed by the kind of target: monster, elite, boss, player, revenge target.</summary>
    private static readonly string[] KindIcons = ["skull", "star", "crown", "person", "target"];

    private static readonly Color Enemy = Theme.Alert;
    private static readonly Color Friend = Theme.Hex(0x4fa3e0);
    private static readonly Color Hard = Theme.Hex(0xb061e8);

    private static SceneObject Build()
    {
        var root = Overlay<UI_TargetStatus>(UIFrame.Layer.USER, status =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0f, 1f), new Vector2(FrameWidth, Height), new Vector2(FrameLeft, -SlotTop));

            var icons = Node("Kind");
            status.m_uiTargetTypeIcon = [.. KindIcons.Select((icon, i) =>
            {
                var node = Node("Kind" + i);
                var image = Picture(node, icon);
                node.Transform.SetParent(icons.Transform, worldPositionStays: false);
                node.Rect().Stretch();
                image.Enabled = i == 0;
                return (Image?)image;
            })];
            LayoutSize(icons, 30, 30);

            status.m_uiObjectName = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleLeft).Flexible();
            status.m_uiObjectName.FontStyle = FontStyle.Bold;
            status.m_uiObjectName.SceneObject.AddComponent<Outline>();

            var mark = Node("ManualTarget");
            Picture(mark, "target", Theme.GoldBright);
            LayoutSize(mark, 24, 24);
            status.m_manualTargetFocusing = mark;

            var more = IconButton("plus", status.OnClick_SubMenuButton, 30);
            status.m_uiSubMenuButton = more.SceneObject;

            var fill = Gauge(Enemy, out var gaugeText);
            var gauge = fill.Transform.Parent!.SceneObject.AddComponent<UI_GaugeSimple>();
            gauge.m_ImageGauge = fill;
            gauge.m_Message = gaugeText;
            gauge.m_TextFormat = "{0:#,##0} / {1:#,##0}";
            status.m_uiGauge = gauge;

            var panel = Panel(Row(Theme.Space.S, [icons.Rect(), status.m_uiObjectName, mark.Rect(), more]), fill.Transform.Parent.GetComponent<RectTransform>()!);
            panel.Named("Body");
            var column = panel.SceneObject.GetComponent<ColumnLayout>()!;
            column.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.S + 2, Theme.Space.S + 2);
            column.Spacing = Theme.Space.XS + 2;
            var body = panel.SceneObject.AddComponent<Button>();
            panel.RaycastTarget = true;
            body.TargetGraphic = panel;
            body.OnClick.Bind(status.OnClick_Body);
            panel.Transform.SetParent(area.Transform, worldPositionStays: false);
            panel.RectTransform.Stretch();

            var shine = Node("Shine", typeof(UIBlingEffectPropertyAdapter));
            Picture(shine, UiSpriteCatalog.GaugeFill, Theme.GoldBright.WithAlpha(0.25f));
            shine.Transform.SetParent(area.Transform, worldPositionStays: false);
            shine.Rect().Stretch();
            shine.SetActive(false);
            status.m_blingEffectAdapter = shine.GetComponent<UIBlingEffectPropertyAdapter>();

            var friend = Button("친구 요청", status.btnRequestFriend_Click, out var friendCaption).Unwired();
            status.btnReqeustFriend = friend;
            status.txtReqeustFriend = friendCaption;
            var menu = Panel(Column(Theme.Space.S,
                Button("인사하기", status.OnClick_SubMenuGreetingButton),
                friend,
                Button("자세히 보기", status.OnClick_SubMenuMoreButton)));
            menu.Named("SubMenu");
            var selectable = menu.SceneObject.AddComponent<Selectable>();
            var deselect = menu.SceneObject.AddComponent<UI_Selectable>();
            deselect.m_Selectable = selectable;
            status.m_uiSubMenuSelectable = deselect;
            menu.Transform.SetParent(area.Transform, worldPositionStays: false);
            menu.RectTransform.Pin(new Vector2(1f, 0f), new Vector2(220, 210), new Vector2(-110, -112));
            menu.SceneObject.SetActive(false);
            status.m_uiSubMenu = menu.SceneObject;

            status.m_realmColorPairs =
            [
                new UI_TargetStatus.RealmColorPair { Relation = RealmRelations.Enemy, Color = Enemy },
                new UI_TargetStatus.RealmColorPair { Relation = RealmRelations.Friend, Color = Friend },
            ];
            status.m_targetIconColorPairs = [.. Enum.GetValues<UI_TargetStatus.TargetTypes>().SelectMany(kind => new[]
            {
                new UI_TargetStatus.TargetIconColorPair { TargetType = kind, Relation = RealmRelations.Enemy, IsHard = false, Color = Theme.GoldBright },
                new UI_TargetStatus.TargetIconColorPair { TargetType = kind, Relation = RealmRelations.Enemy, IsHard = true, Color = Hard },
                new UI_TargetStatus.TargetIconColorPair { TargetType = kind, Relation = RealmRelations.Friend, IsHard = false, Color = Friend },
            })];
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void LayoutSize(SceneObject node, float width, float height)
    {
        var hint = node.GetComponent<LayoutHint>();
        if (!hint.IsAlive())
            hint = node.AddComponent<LayoutHint>();
        hint.MinWidth = hint.PreferredWidth = width;
        hint.MinHeight = hint.PreferredHeight = height;
    }

    private static void Sample(SceneObject copy)
    {
        var status = copy.GetComponent<UI_TargetStatus>()!;
        status.Enabled = false;
        status.m_uiObjectName!.Text = "들늑대";
        status.m_manualTargetFocusing!.SetActive(true);
        status.m_uiSubMenuButton!.SetActive(false);
        status.m_uiGauge!.MaxValue = 300;
        status.m_uiGauge.CurValue = 186;
        status.m_uiGauge.UpdateView();
    }
}
