using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The field HUD's radar, under the player's status in the top left: the map picture clipped to a disc, the marker
/// groups (monsters under players under the quest goal under the field boss), the camera's sight under the player's
/// arrow, the rim and the glow, the press area, and the area's name with its battle icon beneath.
/// </summary>
public static class RadarLayout
{
    /// <summary>The disc's diameter; the map picture is drawn at this size, so the range spans its radius.</summary>
    public const float DiscSize = 184;

    private const float NameHeight = 28;

    /// <summary>Height of the whole radar: the disc over the area's name.</summary>
    public const float Height = DiscSize + Theme.Space.XS + NameHeight;

    /// <summary>Width of the area's name plate under the disc, the radar's widest piece, centred under it.</summary>
    public const float NameWidth = DiscSize + Theme.Space.XXL;
    private const float IconSize = 22;

    private static readonly (UI_Radar.MarkerType Type, string Sprite, float Cull)[] Markers =
    [
        (UI_Radar.MarkerType.Monster, RadarPainter.MonsterMarker, 0),
        (UI_Radar.MarkerType.NetworkPlayer_Friend, RadarPainter.FriendMarker, 0),
        (UI_Radar.MarkerType.NetworkPlayer_Enemy, RadarPainter.EnemyMarker, 0),
        (UI_Radar.MarkerType.NetworkPlayer_Party, RadarPainter.PartyMarker, 0),
        (UI_Radar.MarkerType.Quest, RadarPainter.QuestMarker, 0),
        (UI_Radar.MarkerType.FieldBoss, RadarPainter.BossMarker, 0),
    ];

    /// <summary>The four battle icons by <see cref="UI_RadarAreaName.BattleIconTypes"/>: battle, caution, limited, safety.</summary>
    private static readonly string[] BattleIcons = ["sword", "bell", "lock", "shield"];

    public static Component Build(Vector2 offset)
    {
        var node = Node("Radar", typeof(UI_Radar));
        node.Rect().Pin(new Vector2(0, 1), new Vector2(DiscSize, Height), offset);
        var radar = node.GetComponent<UI_Radar>()!;

        var glow = Node("Warning");
        radar.m_warningImage = Picture(glow, RadarPainter.Glow, Theme.Area.Sanctuary.WithAlpha(0.3f));
        glow.Transform.SetParent(node.Transform, worldPositionStays: false);
        glow.Rect().Pin(new Vector2(0.5f, 1), new Vector2(DiscSize + Theme.Space.L, DiscSize + Theme.Space.L), new Vector2(0, Theme.Space.S));

        var disc = Node("Disc", typeof(Mask));
        // Wooded grass where the map picture ends, as on the conflict radar: the field's surroundings go on past it.
        Picture(disc, RadarPainter.DiscBeyond);
        disc.Transform.SetParent(node.Transform, worldPositionStays: false);
        var discRect = disc.Rect().Pin(new Vector2(0.5f, 1), new Vector2(DiscSize, DiscSize));
        radar.m_MapImageRect = discRect;
        disc.GetComponent<Mask>()!.ShowMaskGraphic = true;

        radar.m_ImageMap = MapPicture(disc);
        radar.m_MarkerPool_Monster = Group(disc, "Monsters");
        radar.m_MarkerPool_NetworkPlayer = Group(disc, "Players");
        radar.m_MarkerPool_Quest = Group(disc, "Quest");
        radar.m_MarkerPool_FieldBoss = Group(disc, "FieldBoss");
        // The sample field is 96 m across: a 40 m range shows the camp or the wolves, not both.
        radar.m_MaxDistance = 40;
        radar.m_MarkerScale_Quest = 1.3f;
        radar.m_MarkerScale_FieldBoss = 1.5f;
        radar.m_MarkerSight = Centred(disc, "Sight", RadarPainter.Sight, 120);
        radar.m_MarkerPlayer = Centred(disc, "Player", RadarPainter.Arrow, 22);
        var template = Centred(disc, "MarkerTemplate", RadarPainter.MonsterMarker, 12);
        template.SceneObject.SetActive(false);
        radar.m_MarkerTemplate = template;
        radar.m_MarkerConfig = [.. Markers.Select(m => new UI_Radar.MarkerConfig { Sprite = UiSprites.Find(m.Sprite), MaxCullDistance = m.Cull })];

        var rim = Node("Rim");
        Picture(rim, RadarPainter.Rim);
        rim.Transform.SetParent(node.Transform, worldPositionStays: false);
        rim.Rect().Pin(new Vector2(0.5f, 1), new Vector2(DiscSize, DiscSize));

        radar.m_Button = PressArea(node, radar);
        radar.m_areaEffect = [Effect(node, "ToBattleArea", Effects.UIEffectTemplates.RadarBattle), Effect(node, "ToSafetyArea", Effects.UIEffectTemplates.RadarSafety)];
        radar.m_RadarAreaName = AreaName(node);
        return radar;
    }

    /// <summary>The map picture: its top-right corner on the disc's centre, so the radar slides it under the player.</summary>
    private static Image MapPicture(SceneObject disc)
    {
        var map = Node("Map");
        var image = Picture(map, RadarPainter.FieldSampleMap);
        map.Transform.SetParent(disc.Transform, worldPositionStays: false);
        var rect = map.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = Vector2.One;
        rect.SizeDelta = new Vector2(DiscSize, DiscSize);
        rect.AnchoredPosition = Vector2.Zero;
        return image;
    }

    private static RectTransform Group(SceneObject disc, string name)
    {
        var group = Node(name);
        group.Transform.SetParent(disc.Transform, worldPositionStays: false);
        return group.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
    }

    private static Image Centred(SceneObject disc, string name, string sprite, float size)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(disc.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return image;
    }

    /// <summary>The press area over the disc: a tap opens the field map, a held press the world map.</summary>
    private static Button PressArea(SceneObject radarNode, UI_Radar radar)
    {
        var node = Node("Button", typeof(HitTarget), typeof(Button), typeof(EventTrigger));
        node.Transform.SetParent(radarNode.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 1), new Vector2(DiscSize, DiscSize));
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = node.GetComponent<HitTarget>();
        button.TransitionMode = Selectable.Transition.None;
        var trigger = node.GetComponent<EventTrigger>()!;
        trigger.For(EventTriggerType.PointerDown).Callback.Authored.Bind(radar.btn_PointerDown);
        trigger.For(EventTriggerType.PointerUp).Callback.Authored.Bind(radar.btn_PointerUp);
        return button;
    }

    private static UIEffectLoader Effect(SceneObject radarNode, string name, string template)
    {
        var node = Node(name, typeof(UIEffectLoader));
        node.Transform.SetParent(radarNode.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 1), new Vector2(DiscSize, DiscSize));
        var loader = node.GetComponent<UIEffectLoader>()!;
        loader.m_name = template;
        return loader;
    }

    private static UI_RadarAreaName AreaName(SceneObject radarNode)
    {
        var node = Node("AreaName", typeof(UI_RadarAreaName));
        node.Transform.SetParent(radarNode.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0), new Vector2(NameWidth, NameHeight));
        var name = node.GetComponent<UI_RadarAreaName>()!;
        var plate = Node("Plate");
        Picture(plate, UiSpriteCatalog.Panel, Theme.Panel.WithAlpha(0.8f));
        plate.Transform.SetParent(node.Transform, worldPositionStays: false);
        plate.Rect().Stretch();
        var icons = Node("Icon");
        icons.Transform.SetParent(node.Transform, worldPositionStays: false);
        icons.Rect().Pin(new Vector2(0, 0.5f), new Vector2(IconSize, IconSize), new Vector2(Theme.Space.S, 0));
        name.m_BattleIcons = [.. BattleIcons.Select((icon, i) =>
        {
            var glyph = Node(((UI_RadarAreaName.BattleIconTypes)i).ToString());
            var image = Picture(glyph, icon);
            image.Enabled = i == (int)UI_RadarAreaName.BattleIconTypes.Safety;
            glyph.Transform.SetParent(icons.Transform, worldPositionStays: false);
            glyph.Rect().Stretch();
            return (Image?)image;
        })];
        var text = Label("", Theme.FontSize.Caption, Theme.Area.Sanctuary, TextAnchor.MiddleCenter);
        text.SceneObject.Name = "Name";
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(NameWidth - 2 * (IconSize + Theme.Space.S), NameHeight), new Vector2(IconSize / 2, 0));
        name.m_AreaNameText = text;
        return name;
    }
}
