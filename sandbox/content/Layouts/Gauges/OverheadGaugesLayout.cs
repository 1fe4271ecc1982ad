using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.DataTypes;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Gauges;

/// <summary>
/// The layer of overhead gauges: a prototype gauge (title, name, bar, realm emblem, hard mark, party marks, state
/// line) that the layer copies per actor, and the prototype of the state lines over the player and bosses.
/// </summary>
public static class OverheadGaugesLayout
{
    /// <summary>Where the sample's gauges stand in the window, over open ground before the field's wall.</summary>
    private static readonly Vector2 FoeAt = new(0.34f, 0.4f), CalmAt = new(0.55f, 0.33f), FriendAt = new(0.72f, 0.42f);

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Gauge_PlayMonster", Build, Sample) with
    {
        OverWorld = true,
        Stage = [StagedActor.Beast("Wolf_Grey", FoeAt, 1.3f), StagedActor.Beast("Wolf_Grey", CalmAt), StagedActor.Player("Warrior", FriendAt)],
    };

    private const float BarWidth = 132;
    private const float BarHeight = 12;
    private const float GaugeWidth = 240;
    private const float GaugeHeight = 92;

    private static SceneObject Build()
    {
        var root = Node("UI_Gauge_PlayMonster", typeof(UIFrame), typeof(UI_Gauge_PlayMonster));
        root.Rect().Stretch();
        var frame = root.GetComponent<UIFrame>()!;
        // Over the world and under every screen: the HUD, pages and dialogs all draw on top.
        frame.m_uiLayer = UIFrame.Layer.OBJECT;
        frame.subLayer = UIFrame.SubLayer.NONE;
        frame.IsStretched = true;
        var layer = root.GetComponent<UI_Gauge_PlayMonster>()!;
        layer.m_uiGaugeProto = GaugeProto();
        layer.m_uiGaugeProto.Transform.SetParent(root.Transform, worldPositionStays: false);
        var line = Node("StateLine", typeof(UI_PlayerStatus_Message));
        var text = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        Rim(text);
        text.Transform.SetParent(line.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        var combo = Label("연계!", Theme.FontSize.Body, Theme.Hex(0xffc23a), TextAnchor.MiddleCenter);
        combo.FontStyle = FontStyle.Bold;
        combo.SceneObject.Name = "Combo";
        Rim(combo);
        combo.Transform.SetParent(line.Transform, worldPositionStays: false);
        combo.RectTransform.Pin(new Vector2(0.5f, 1), new Vector2(120, 28), new Vector2(0, 26));
        combo.SceneObject.SetActive(false);
        var message = line.GetComponent<UI_PlayerStatus_Message>()!;
        message.m_StateDesc = text;
        message.m_Combo = combo.SceneObject;
        line.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(220, 28), new Vector2(0, 48));
        line.Transform.SetParent(root.Transform, worldPositionStays: false);
        line.SetActive(false);
        layer.m_PlayerStateMessageProto = line.GetComponent<UI_PlayerStatus_Message>();
        return root;
    }

    /// <summary>
    /// Pivot at the bottom centre, so the gauge stands on the screen point above the actor. The box has a fixed size
    /// and stacks its lines from the bottom: its column runs only for one redraw after a change, and the lines keep
    /// their places in between.
    /// </summary>
    private static UI_Gauge GaugeProto()
    {
        var node = Node("Gauge", typeof(UI_Gauge), typeof(ColumnLayout));
        var gauge = node.GetComponent<UI_Gauge>()!;
        gauge.m_RectTransform = node.Rect();
        gauge.m_textType = UI_Gauge.TextType.Name;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = 2;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.LowerCenter;

        gauge.m_StateDesc = Outlined("", Theme.GoldBright).Named("StateDesc");
        gauge.m_TitleName = Outlined("", Theme.Text).Named("Title");
        gauge.m_uiGaugeText = Outlined("", Theme.Text).Named("Name");
        gauge.m_uiGaugeText.FontStyle = FontStyle.Bold;
        gauge.m_IconRealm = Mark("star", 22).Named("Realm");
        gauge.m_IconHard = Mark("skull", 22).Named("Hard").SceneObject;
        gauge.m_FriendlyParty = PartyMark(Theme.Positive, out gauge.m_FriendlyPartyText).Named("FriendlyParty").SceneObject;
        gauge.m_EnemyParty = PartyMark(Theme.Alert, out gauge.m_EnemyPartyText).Named("EnemyParty").SceneObject;
        var nameRow = Row(Theme.Space.XS, gauge.m_IconRealm, gauge.m_IconHard.GetComponent<Image>()!, gauge.m_uiGaugeText,
            gauge.m_FriendlyParty.GetComponent<Image>()!, gauge.m_EnemyParty.GetComponent<Image>()!);

        var bar = Node("Bar");
        gauge.m_uiGaugeBack = Picture(bar, Sprites.UiSpriteCatalog.GaugeBack).Sized(BarWidth, BarHeight);
        var front = Node("Front");
        gauge.m_uiGaugeFront = Picture(front, Sprites.UiSpriteCatalog.GaugeFill, new Color(1, 0, 0, 1));
        front.Transform.SetParent(bar.Transform, worldPositionStays: false);
        front.Rect().Pin(new Vector2(0, 0.5f), new Vector2(BarWidth - 4, BarHeight - 4), new Vector2(2, 0));
        var flicker = Node("Flicker");
        Picture(flicker, Sprites.UiSpriteCatalog.GaugeFill, new Color(1, 1, 1, 0.35f));
        flicker.Transform.SetParent(bar.Transform, worldPositionStays: false);
        flicker.Rect().Stretch(2);
        flicker.SetActive(false);
        gauge.m_uiGaugeFlicker = flicker;
        gauge.m_objImage = gauge.m_uiGaugeBack;

        Adopt(node, [gauge.m_StateDesc, gauge.m_TitleName, nameRow, gauge.m_uiGaugeBack]);
        gauge.m_StateDesc.SceneObject.SetActive(false);
        gauge.m_TitleName.SceneObject.SetActive(false);
        gauge.m_IconHard.SetActive(false);
        gauge.m_FriendlyParty.SetActive(false);
        gauge.m_EnemyParty.SetActive(false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(GaugeWidth, GaugeHeight);
        return gauge;
    }

    private static Label Outlined(string text, Color ink)
    {
        var label = Label(text, Theme.FontSize.Caption, ink, TextAnchor.MiddleCenter);
        label.HorizontalOverflow = LineWrap.Overflow;
        Rim(label);
        return label;
    }

    /// <summary>
    /// A dark brown rim, firmer than the panels' hairline, as the world's name tags have: the lines float over snow,
    /// sand and sunlit grass.
    /// </summary>
    private static void Rim(Label label)
    {
        var rim = label.SceneObject.AddComponent<Outline>();
        rim.EffectColor = Theme.Hex(0x1e1208, 0.9f);
        rim.EffectDistance = new Vector2(1.5f, -1.5f);
    }

    private static Image Mark(string icon, float size)
    {
        return Picture(Node("Mark"), icon).Sized(size, size);
    }

    private static Image PartyMark(Color tint, out Label text)
    {
        var node = Node("Party");
        var image = Picture(node, Sprites.UiSpriteCatalog.Badge, tint).Sized(28, 22);
        text = Label("", Theme.FontSize.Caption - 4, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        return image;
    }

    /// <summary>Three actors as the layer shows them: a foe in a fight, a calm monster and a friendly player with a title.</summary>
    private static void Sample(SceneObject copy)
    {
        var proto = copy.GetComponent<UI_Gauge_PlayMonster>()!.m_uiGaugeProto!;
        // The layer hides its prototype when it starts, so the pictured gauges are copies as the pool makes them.
        var foe = EngineObject.Instantiate(proto.SceneObject, copy.Transform, false).GetComponent<UI_Gauge>()!;
        Show(foe, FoeAt, "들개 우두머리", 0.42f, g => g.SettingForMonster(CommonConfigData.ReviseTypes.Hard, true));
        var calm = EngineObject.Instantiate(proto.SceneObject, copy.Transform, false).GetComponent<UI_Gauge>()!;
        Show(calm, CalmAt, "숲늑대", 1f, g => g.SettingForMonster(CommonConfigData.ReviseTypes.Easy, false));
        var friend = EngineObject.Instantiate(proto.SceneObject, copy.Transform, false).GetComponent<UI_Gauge>()!;
        Show(friend, FriendAt, "은빛바람", 0.8f, g =>
        {
            g.SettingForFriendRealmPlayer(null, true);
            g.SetTitleText(true, "용맹한 수호자", Theme.GoldBright);
        });
    }

    private static void Show(UI_Gauge gauge, Vector2 anchor, string name, float share, Action<UI_Gauge> preset)
    {
        gauge.RectTransform!.AnchorMin = gauge.RectTransform.AnchorMax = anchor;
        gauge.RectTransform.AnchoredPosition = Vector2.Zero;
        gauge.GaugeText = name;
        preset(gauge);
        var front = gauge.m_uiGaugeFront!.RectTransform;
        front.SizeDelta = new Vector2((BarWidth - 4) * share, front.SizeDelta.Y);
    }
}
