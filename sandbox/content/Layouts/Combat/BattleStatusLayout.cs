using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The player's frame in the top left corner of the in-game screens: the class emblem with the battle-state mark on
/// it, level, name and title over the hit-point and experience gauges, a line of small markers (quest tickets,
/// battle mode, low vigor, the conflict-event party) and the bar of buff icons below; and, in fields, the party's
/// panel on the right.
/// </summary>
public static class BattleStatusLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_BattleStatus", Build, Sample) with { OverWorld = true };

    private const float Width = 470;

    /// <summary>The right edge of the player's frame, from the screen's left.</summary>
    internal const float PlayerFrameRight = Theme.Space.L + Width;
    private const float EmblemSize = 76;
    private const float MarkerSize = 26;
    private const float BuffSize = 30;

    /// <summary>
    /// The party panel's top right corner, from the screen's: under the equipment offer's card, which stands under the
    /// top right buttons, left of the play-type switch and above the skill pad, so that it covers none of them nor the
    /// target frame and quest panel on the left.
    /// </summary>
    internal static readonly Vector2 PartyCorner = new(
        -(Theme.Space.L + Hud.PlayButtonSystemLayout.PlayTypeWidth + Theme.Space.M),
        -(TargetStatusLayout.SlotTop + ItemScreens.EquipSuggestionLayout.Height + Theme.Space.S));

    /// <summary>The party panel's left edge, from the screen's: the target frame's right edge, a gap on.</summary>
    internal static readonly float PartyLeft = TargetStatusLayout.SlotLeft + TargetStatusLayout.Width + Theme.Space.M;

    /// <summary>Width of the party panel: from its left edge to its corner.</summary>
    internal static readonly float PartyWidth = UIManager.WIDTH + PartyCorner.X - PartyLeft;

    /// <summary>A slim line per member, so that three fit between the offer's card and the skill pad.</summary>
    private static readonly Vector2 PartySlot = new(PartyWidth, 36);

    /// <summary>Indexed by the battle-state slot: in battle, caution, limited, safe.</summary>
    private static readonly (string Icon, Color Tint)[] BattleStates =
    [
        ("sword", Theme.Alert),
        ("bell", Theme.Hex(0xf0b43c)),
        ("lock", Theme.Hex(0xb27be8)),
        ("shield", Theme.Positive),
    ];

    private static SceneObject Build()
    {
        var root = OnGadgets(Overlay<UI_BattleStatus>(UIFrame.Layer.USER, PlayerFrame));
        var container = root.GetComponent<UI_BattleStatus>()!;
        container.m_uiPartyStatus = PartyPanel();
        container.m_uiPartyStatus.Transform.SetParent(root.Transform, worldPositionStays: false);
        return root;
    }

    /// <summary>
    /// The party's frame on the right of the field: a slot for each other member in view, with emblem, health and
    /// distance; pressing one shows the names for a moment. It stands where its field position puts it.
    /// </summary>
    private static UI_PartyStatus PartyPanel()
    {
        var node = Node("PartyStatus", typeof(UI_PartyStatus));
        node.Rect().Pin(Vector2.One, new Vector2(PartySlot.X, 3 * PartySlot.Y + 2 * Theme.Space.XS), PartyCorner);
        var panel = node.GetComponent<UI_PartyStatus>()!;
        panel.m_positions = [new UI_PartyStatus.UiPosition { Type = SceneData.SceneType.Field, Position = new Vector3(PartyCorner, 0) }];

        var slots = Node("Slots", typeof(GridLayout));
        slots.Transform.SetParent(node.Transform, worldPositionStays: false);
        slots.Rect().Stretch();
        var grid = slots.GetComponent<GridLayout>()!;
        grid.CellSize = PartySlot;
        grid.Spacing = new Vector2(0, Theme.Space.XS);
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 1;
        panel.m_partyStatusGrid = grid;

        var slot = Quest.PartyMemberListPieces.Slot(Quest.PartyMemberListPieces.SlotScale.Slim);
        slot.Transform.SetParent(node.Transform, worldPositionStays: false);
        slot.SceneObject.SetActive(false);
        panel.m_partyStatusItemPrefab = slot.SceneObject.GetComponent<UI_PartyStatusItem>();
        return panel;
    }

    private static Component PlayerFrame(UI_BattleStatus container)
    {
        var area = Node("PlayerStatus", typeof(UI_PlayerStatus));
        area.Rect().Pin(new Vector2(0, 1), new Vector2(Width, 150), new Vector2(Theme.Space.L, -Theme.Space.M));
        var status = area.GetComponent<UI_PlayerStatus>()!;
        container.m_uiPlayerStatus = status;

        var frame = Panel(
            Row(Theme.Space.M, Emblem(status), Column(Theme.Space.XS,
                Row(Theme.Space.S,
                    status.m_uiCharacterLevel = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Level").Sized(width: 58),
                    status.m_uiCharacterName = Label("", Theme.FontSize.Caption + 2, Theme.Text, TextAnchor.MiddleLeft).Named("Name").Flexible(),
                    status.m_txtCharacterTitle = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight).Named("Title").Sized(width: 96)).Sized(height: 26),
                status.m_uiGaugeHP = Bar("HP", Theme.Alert, 20, "{0:#,##0} / {1:#,##0}"),
                // Named and counted, so that a new character's empty bar still reads as its experience.
                status.m_uiGaugeExp = Bar("Exp", Theme.Hex(0x4fa3e0), 16, "EXP {0:#,##0} / {1:#,##0}", Theme.FontSize.Caption - 4),
                Markers(status)).Flexible()));
        frame.Named("Frame");
        frame.Transform.SetParent(area.Transform, worldPositionStays: false);
        frame.RectTransform.Pin(new Vector2(0, 1), new Vector2(Width, 124));

        var buffs = Node("Buffs", typeof(RowLayout), typeof(UI_PlayerBuffList));
        buffs.Transform.SetParent(area.Transform, worldPositionStays: false);
        buffs.Rect().Pin(new Vector2(0, 0), new Vector2(Width, BuffSize), new Vector2(Theme.Space.S, 0));
        var row = buffs.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XS;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        buffs.GetComponent<UI_PlayerBuffList>()!.m_itemTemplate = BuffItem(area);
        return area.Rect();
    }

    /// <summary>The frame lives with the HUD's gadgets, which a full-screen page hides while it is open.</summary>
    private static SceneObject OnGadgets(SceneObject root)
    {
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The class emblem as the button that opens the battle information, with the four battle-state marks on its corner.</summary>
    private static Component Emblem(UI_PlayerStatus status)
    {
        var node = Node("Emblem", typeof(Button));
        var back = Picture(node, UiSpriteCatalog.IconButtonFrame);
        back.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = back;
        button.OnClick.Bind(status.OnClickCharacterBattleInfo);
        var icon = Node("Icon");
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        icon.Rect().Stretch(8);
        status.m_uiCharacterIcon = Picture(icon, ClassPainter.Emblem("Warrior"));
        var icons = new SceneObject?[BattleStates.Length];
        var circles = new SceneObject?[BattleStates.Length];
        for (int i = 0; i < BattleStates.Length; i++)
        {
            var (glyph, tint) = BattleStates[i];
            var circle = Node("BattleState" + i);
            Picture(circle, UiSpriteCatalog.Dot, Theme.PanelDeep);
            circle.Transform.SetParent(node.Transform, worldPositionStays: false);
            circle.Rect().Pin(new Vector2(1, 0), new Vector2(30, 30), new Vector2(6, -6));
            var mark = Node("Mark");
            Picture(mark, glyph, tint);
            mark.Transform.SetParent(circle.Transform, worldPositionStays: false);
            mark.Rect().Stretch(4);
            circle.SetActive(false);
            mark.SetActive(true);
            circles[i] = circle;
            icons[i] = mark;
        }
        status.m_battleStateCircles = circles;
        status.m_battleStateIcons = icons;
        status.m_fxLevelup = Flash(node, "FxLevelUp", Effects.UIEffectTemplates.LevelUp, 1.2f);
        status.m_fxBattleState = Flash(node, "FxBattleState", Effects.UIEffectTemplates.BattleState, 0.8f);
        return node.Rect().Sized(EmblemSize, EmblemSize);
    }

    /// <summary>A burst over the emblem's centre, played by the frame when the character levels up or enters a battle.</summary>
    private static UIEffectLoader Flash(SceneObject emblem, string name, string template, float duration)
    {
        var node = Node(name, typeof(UIEffectLoader));
        node.Transform.SetParent(emblem.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var loader = node.GetComponent<UIEffectLoader>()!;
        loader.m_name = template;
        loader.m_duration = duration;
        return loader;
    }

    private static UI_GaugeSimple Bar(string name, Color fill, float height, string format, float fontSize = Theme.FontSize.Caption - 2)
    {
        var image = Gauge(fill, out var text);
        var node = image.Transform.Parent!.SceneObject;
        node.Name = name;
        var gauge = node.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = image;
        gauge.m_Message = text;
        gauge.m_TextFormat = format;
        text.FontSize = fontSize;
        text.SceneObject.SetActive(format.Length > 0);
        return gauge.Sized(height: height);
    }

    private static RowLayout Markers(UI_PlayerStatus status)
    {
        var tickets = Node("QuestTicket", typeof(Button));
        var ticketIcon = Picture(tickets, "quest");
        ticketIcon.RaycastTarget = true;
        tickets.GetComponent<Button>()!.TargetGraphic = ticketIcon;
        tickets.GetComponent<Button>()!.OnClick.Bind(status.OnClickQuestTicket);
        status.m_questTicketText = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft).Named("Count");
        status.m_questTicketText.Transform.SetParent(tickets.Transform, worldPositionStays: false);
        status.m_questTicketText.RectTransform.Pin(new Vector2(1, 0.5f), new Vector2(52, MarkerSize), new Vector2(54, 0));
        var refill = Node("RefillTime");
        Picture(refill, UiSpriteCatalog.CurrencyPill);
        refill.Transform.SetParent(tickets.Transform, worldPositionStays: false);
        refill.Rect().Pin(new Vector2(0, 0), new Vector2(96, MarkerSize), new Vector2(0, -MarkerSize - 4));
        status.m_questTicketRemainTime = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        status.m_questTicketRemainTime.Transform.SetParent(refill.Transform, worldPositionStays: false);
        status.m_questTicketRemainTime.RectTransform.Stretch();
        refill.SetActive(false);
        status.m_questTicketObject = tickets;
        status.m_questTicketTimeObject = refill;

        status.m_battleMode = Marker("BattleMode", "flag", Theme.Alert);
        status.m_lowVigorAlert = Marker("LowVigor", "spark", Theme.Hex(0xf0b43c));
        var party = Marker("Party", "friends", Theme.Hex(0x4fa3e0));
        status.m_PartyText = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft).Named("PartyName");
        status.m_PartyText.Transform.SetParent(party.Transform, worldPositionStays: false);
        status.m_PartyText.RectTransform.Pin(new Vector2(1, 0.5f), new Vector2(120, MarkerSize), new Vector2(122, 0));
        status.m_Party = party;

        status.m_ButtonState = ShortcutButton<UI_ButtonState>("crown", status.OnClickCharacterBattleInfo).Named("TitleButton");
        status.m_ButtonState.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var row = Row(Theme.Space.S, tickets.Rect().Sized(MarkerSize, MarkerSize), Spacer(52), status.m_battleMode.Rect().Sized(MarkerSize, MarkerSize),
            status.m_lowVigorAlert.Rect().Sized(MarkerSize, MarkerSize), party.Rect().Sized(MarkerSize, MarkerSize), Spacer(),
            status.m_ButtonState.Sized(42, 42));
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Sized(height: MarkerSize);
    }

    private static SceneObject Marker(string name, string icon, Color tint)
    {
        var node = Node(name);
        Picture(node, icon, tint);
        node.SetActive(false);
        return node;
    }

    /// <summary>The template the buff bar copies eight times: an icon on a dark plate.</summary>
    private static UI_PlayerBuffListItem BuffItem(SceneObject area) => StateIconsPiece.IconTemplate(area, "BuffItem", BuffSize, 3);

    private static void Sample(SceneObject copy)
    {
        var status = copy.GetComponentInChildren<UI_PlayerStatus>()!;
        status.Enabled = false;
        status.m_uiCharacterLevel!.Text = "Lv 27";
        status.m_uiCharacterName!.Text = "가장긴이름의모험가";
        status.m_txtCharacterTitle!.Text = "늑대 사냥꾼";
        status.m_txtCharacterTitle.Color = Theme.Hex(0x7fd46a);
        Fill(status.m_uiGaugeHP!, 1840, 2600);
        Fill(status.m_uiGaugeExp!, 410, 1000);
        status.m_questTicketObject!.SetActive(true);
        status.m_questTicketText!.Text = "3/5";
        status.m_battleStateCircles[0]!.SetActive(true);
        status.m_battleMode!.SetActive(true);
        SampleParty(copy.GetComponentInChildren<UI_PartyStatus>()!);
        var buffs = copy.GetComponentInChildren<UI_PlayerBuffList>()!;
        buffs.Enabled = false;
        string[] icons = ["spark", "shield", "star"];
        foreach (var icon in icons)
        {
            var item = EngineObject.Instantiate(buffs.m_itemTemplate!.SceneObject, buffs.Transform, worldPositionStays: false);
            item.SetActive(true);
            item.GetComponent<UI_PlayerBuffListItem>()!.m_imgIcon!.Sprite = UiSprites.Find(icon);
        }
    }

    /// <summary>A full panel: three members in view, the second far off, hurt and poisoned; the first under two states.</summary>
    private static void SampleParty(UI_PartyStatus panel)
    {
        panel.Enabled = false;
        (string Emblem, float Health, float Max, string Distance, string[] States)[] members =
            [("Archer", 2210, 2400, "6m", ["spark", "shield"]), ("Guardian", 940, 3100, "23m", ["skull"]), ("Warrior", 2600, 2600, "9m", [])];
        foreach (var (emblem, health, max, distance, states) in members)
        {
            var slot = EngineObject.Instantiate(panel.m_partyStatusItemPrefab!.SceneObject, panel.m_partyStatusGrid!.Transform, worldPositionStays: false);
            slot.SetActive(true);
            var item = slot.GetComponent<UI_PartyStatusItem>()!;
            item.Enabled = false;
            item.m_image!.Sprite = UiSprites.Find(ClassPainter.Emblem(emblem));
            item.m_nameArea!.SetActive(false);
            item.m_TextDistance!.Text = distance;
            item.m_TextDistance.Color = health / max > 0.5f ? Theme.Positive : Theme.Gold;
            Fill((UI_GaugeSimple)item.m_hpGauge!, health, max);
            StateIconsPiece.Sample(item.m_characterStateViewInfo!, states);
        }
    }

    private static void Fill(UI_GaugeSimple gauge, float current, float max)
    {
        gauge.MaxValue = max;
        gauge.CurValue = current;
        gauge.UpdateView();
    }
}
