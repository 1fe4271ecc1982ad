/*
 * Builds the conflict radar overlay in code and dresses a copy of it with sample content. Build
 * hangs a plate, a clipped map and the command controls under one frame pinned top-right, and
 * hands the pieces the radar component works with to its fields. Two origins matter throughout:
 * map picture and markers are placed from the map's centre, while pings and move marks are placed
 * from the tap area's top-right corner. Templates for markers and pings stay inactive inside the
 * tree. Sample relies on the fields Build filled and on the order of the command table.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Conflict;

/// <summary>
/// The conflict radar in the HUD's top-right corner, in the place of the top right buttons it stands for: the
/// conflict area's map under the markers on the right, the tap area with the pings and move marks, and left of the
/// map the command toggles over the button back to the normal radar. It is no taller than those buttons, so the
/// conflict panel below it and the play-type switch on the right edge stay uncovered.
/// </summary>
public static class ConflictRadarLayout
{
    /// <summary>
    /// Static initialisers run in textual order, so the command table below is still null while
    /// this one runs. Build and Sample are passed as delegates, and Build must not run before the
    /// class has finished initialising.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_ConflictRadar), Build, Sample) with { OverWorld = true };

    /// <summary>The map's height, which the conflict area's box spans; the map is wider and shows what lies east and west of it.</summary>
    private const float MapSize = 126;

    /// <summary>
    /// At 280 by 126 the map reaches 140 units to either side of its centre but only 63 up and
    /// down.
    /// </summary>
    private const float MapWidth = 280;
    private const float CommandWidth = 88;
    private const float CommandHeight = 60;
    private const float BackHeight = 36;
    /// <summary>
    /// The 3 is the number of entries in the command table and the 2 the gaps between them, 264
    /// units plus two spaces. A further command needs both raised, or the row outgrows the width
    /// that the frame and the back button take from here.
    /// </summary>
    private const float CommandsWidth = 3 * CommandWidth + 2 * Theme.Space.S;

    /// <summary>
    /// The order is the order on screen and the index into the radar's button array; Sample picks
    /// the help ping as entry 1.
    /// </summary>
    private static readonly (UI_ConflictRadar.CommandType Command, string Icon, string Caption)[] Commands =
    [
        (UI_ConflictRadar.CommandType.AttackMove, "sword", "공격 이동"),
        (UI_ConflictRadar.CommandType.HelpPing, ConflictPainter.HelpPing, "집결"),
        (UI_ConflictRadar.CommandType.WarningPing, ConflictPainter.WarningPing, "경고"),
    ];

    private static SceneObject Build()
    {
        var root = Overlay<UI_ConflictRadar>(UIFrame.Layer.USER, radar =>
        {
            // The width holds the commands, the map and three medium spaces: left edge, between
            // the two, right edge. The negative offset moves the frame in from the screen's
            // top-right corner.
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(1f, 1f), new Vector2(CommandsWidth + MapWidth + 3 * Theme.Space.M, Hud.PlayButtonSystemLayout.TopRightHeight),
                new Vector2(-Theme.Space.L, -Theme.Space.L));
            // Parented before the map and the commands, so that as the first sibling it is drawn
            // behind them.
            var plate = Panel();
            plate.Named("Body");
            plate.Transform.SetParent(area.Transform, worldPositionStays: false);
            plate.RectTransform.Stretch();

            // The mask cuts off whatever leaves the 280 by 126 window. It is needed because the
            // picture grows past the window when scaled, and markers can lie outside it.
            var map = Node("Map", typeof(RectMask));
            // Wooded grass where the map picture ends: the field's surroundings go on past its picture.
            Picture(map, RadarPainter.Beyond);
            map.Transform.SetParent(area.Transform, worldPositionStays: false);
            map.Rect().Pin(new Vector2(1f, 0.5f), new Vector2(MapWidth, MapSize), new Vector2(-Theme.Space.M, 0));
            radar.m_ImageMap = MapPicture(map);

            // A point without size at the map's centre, so a marker's anchored position is simply
            // its offset from that centre. It follows the picture in the tree, which keeps the
            // markers on top of it.
            var markers = Node("Markers");
            markers.Transform.SetParent(map.Transform, worldPositionStays: false);
            markers.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
            var template = Centred(markers, "Marker", RadarPainter.FriendMarker, 14);
            // Kept inactive as the pattern to clone; a clone starts inactive too and has to be
            // switched on.
            template.SceneObject.SetActive(false);
            radar.m_MarkerPrefab = template;
            radar.m_MyMarker = Centred(markers, "Me", RadarPainter.Arrow, 22);
            radar.m_FriendMarkerSprite = UiSprites.Find(RadarPainter.FriendMarker);
            radar.m_PartyMarkerSprite = UiSprites.Find(RadarPainter.PartyMarker);
            radar.m_EnemyMarkerSprite = UiSprites.Find(RadarPainter.EnemyMarker);
            radar.m_ConflictAreaMarkerSprite = UiSprites.Find(ConflictPainter.AreaMarker);

            // Taps, pings and move marks share the tap area's own point, measured from its top-right corner.
            var click = Node("ClickArea", typeof(HitTarget));
            click.Transform.SetParent(map.Transform, worldPositionStays: false);
            var clickRect = click.Rect();
            clickRect.Stretch();
            // With the pivot in the top-right corner, local points inside the area run from (-280,
            // -126) to (0, 0), the map's centre being (-140, -63). The marks made by Corner are
            // anchored to that same corner, so a tapped point can serve as their anchored position
            // unchanged.
            clickRect.Pivot = Vector2.One;
            radar.m_ClickArea = clickRect;
            radar.m_ForceMoveMarker = Corner(click, "ForceMove", ConflictPainter.ForceMoveMark, 24).RectTransform;
            radar.m_AttackMoveMarker = Corner(click, "AttackMove", ConflictPainter.AttackMoveMark, 24).RectTransform;
            radar.m_ForceMoveMarker.SceneObject.SetActive(false);
            radar.m_AttackMoveMarker.SceneObject.SetActive(false);
            radar.m_PingObjectPrefab = Ping(click);

            var group = Node("Commands", typeof(ToggleGroup), typeof(RowLayout));
            var row = group.GetComponent<RowLayout>()!;
            row.Spacing = Theme.Space.S;
            row.ChildAlignment = TextAnchor.MiddleCenter;
            row.ChildControlWidth = row.ChildControlHeight = true;
            row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
            var toggles = group.GetComponent<ToggleGroup>()!;
            // Lets the group rest with no command chosen, which is the state the buttons are built
            // in.
            toggles.AllowSwitchOff = true;
            radar.m_CommandButtonsToggleGroup = toggles;
            radar.m_CommandButtons = [.. Commands.Select(c => (UI_ConflictRadarCommandButton?)CommandButton(group, toggles, c.Command, c.Icon, c.Caption))];
            group.Transform.SetParent(area.Transform, worldPositionStays: false);
            // Centres the stack of command row, gap and back button on the map's height: what is
            // left of 126 after 60, the gap and 36 is halved, then the frame's margin is added.
            // The result is a distance downwards, hence the minus signs where it is used.
            float commandsTop = (MapSize - CommandHeight - Theme.Space.S - BackHeight) / 2 + Theme.Space.M;
            group.Rect().Pin(new Vector2(0f, 1f), new Vector2(CommandsWidth, CommandHeight), new Vector2(Theme.Space.M, -commandsTop));

            var back = Button("일반 레이더", radar.OnClickNormalRadar).Sized(CommandsWidth, BackHeight).Named("NormalRadar");
            back.Transform.SetParent(area.Transform, worldPositionStays: false);
            ((RectTransform)back.Transform).Pin(new Vector2(0f, 1f), new Vector2(CommandsWidth, BackHeight),
                new Vector2(Theme.Space.M, -(commandsTop + CommandHeight + Theme.Space.S)));
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The map picture with its top-right corner on the map's centre, where the radar places it.</summary>
    private static Image MapPicture(SceneObject map)
    {
        var node = Node("MapImage");
        var image = Picture(node, RadarPainter.FieldSampleMap);
        node.Transform.SetParent(map.Transform, worldPositionStays: false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = Vector2.One;
        // Unscaled, the picture is a square as high as the map. As its top-right corner is the
        // pivot, it would have to sit at (63, 63) to be centred.
        rect.SizeDelta = new Vector2(MapSize, MapSize);
        return image;
    }

    private static Image Centred(SceneObject parent, string name, string sprite, float size)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return image;
    }

    /// <summary>A piece placed from the tap area's top-right corner, centred on its point.</summary>
    private static Image Corner(SceneObject parent, string name, string sprite, float size)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>
    /// The outer ring is itself the root that carries the component, so moving or switching that
    /// one object takes the inner ring and the centre image along.
    /// </summary>
    private static UI_ConflictRadarPing Ping(SceneObject parent)
    {
        var ring2 = Corner(parent, "Ping", ConflictPainter.PingRing, 44);
        var node = ring2.SceneObject;
        var ping = node.AddComponent<UI_ConflictRadarPing>();
        ping.m_PingImage2 = ring2;
        ping.m_PingImage1 = Centred(node, "Ring", ConflictPainter.PingRing, 30);
        ping.m_PingCenterImage = Centred(node, "Center", ConflictPainter.HelpPing, 22);
        // One entry per ping command. They differ only in the centre image, as Pictures gives both
        // rings the same sprite.
        ping.m_PingEffectSpriteInfos =
        [
            Pictures(ConflictActionCmd.GOTO_OBJECTIVE_AREA, ConflictPainter.HelpPing),
            Pictures(ConflictActionCmd.WARNING_AREA, ConflictPainter.WarningPing),
        ];
        node.SetActive(false);
        return ping;
    }

    private static UI_ConflictRadarPing.PingEffectSpriteInfo Pictures(ConflictActionCmd command, string centre) => new()
    {
        Command = command,
        CenterImage = UiSprites.Find(centre),
        Image1 = UiSprites.Find(ConflictPainter.PingRing),
        Image2 = UiSprites.Find(ConflictPainter.PingRing),
    };

    private static UI_ConflictRadarCommandButton CommandButton(SceneObject group, ToggleGroup toggles, UI_ConflictRadar.CommandType command, string icon, string caption)
    {
        var node = Node(command.ToString(), typeof(Toggle), typeof(UI_ConflictRadarCommandButton));
        var frame = Picture(node, UiSpriteCatalog.IconButtonFrame);
        // The frame has to take raycasts, or presses on the button's face would not reach the
        // toggle.
        frame.RaycastTarget = true;
        // The row controls its children's size without stretching them, so these values decide how
        // large the button becomes.
        Element(node).MinWidth = Element(node).PreferredWidth = CommandWidth;
        Element(node).MinHeight = Element(node).PreferredHeight = CommandHeight;
        var on = Node("On");
        Picture(on, UiSpriteCatalog.TabOn);
        on.Transform.SetParent(node.Transform, worldPositionStays: false);
        on.Rect().Stretch();
        // Hidden to match the toggle, which starts off.
        on.SetActive(false);
        var glyph = Node("Icon");
        Picture(glyph, icon);
        glyph.Transform.SetParent(node.Transform, worldPositionStays: false);
        glyph.Rect().Pin(new Vector2(0.5f, 1f), new Vector2(28, 28), new Vector2(0, -6));
        var text = Label(caption, Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Pin(new Vector2(0.5f, 0f), new Vector2(CommandWidth - Theme.Space.XS, 20), new Vector2(0, 4));
        var timer = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Timer");
        timer.FontStyle = FontStyle.Bold;
        timer.SceneObject.AddComponent<Outline>();
        timer.Transform.SetParent(node.Transform, worldPositionStays: false);
        timer.RectTransform.Pin(new Vector2(0.5f, 1f), new Vector2(CommandWidth - Theme.Space.XS, 32), new Vector2(0, -4));
        // Only the text component is disabled, not its object, so showing a countdown means
        // enabling the component again, as Sample does.
        timer.Enabled = false;
        var toggle = node.GetComponent<Toggle>()!;
        toggle.TargetGraphic = frame;
        toggle.Colors = Theme.ButtonStates;
        toggle.Group = toggles;
        // Sets the starting state without raising the change event, so no listener hears of it
        // during building.
        toggle.SetIsOnWithoutNotify(false);
        var button = node.GetComponent<UI_ConflictRadarCommandButton>()!;
        button.m_Toggle = toggle;
        button.m_ClickedButton = on;
        button.m_TimerText = timer;
        button.m_CommandType = command;
        node.Transform.SetParent(group.Transform, worldPositionStays: false);
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var radar = copy.GetComponent<UI_ConflictRadar>()!;
        // Keeps the component's own per-frame work from running over the sample values set below.
        radar.Enabled = false;
        // Clones go under the template's own parent, so the positions below count from the map's
        // centre.
        var parent = radar.m_MarkerPrefab!.Transform.Parent;
        (Vector2 At, string Sprite)[] marks =
        [
            (new Vector2(30, 20), ConflictPainter.AreaMarker), (new Vector2(-30, 10), RadarPainter.FriendMarker),
            (new Vector2(50, 30), RadarPainter.EnemyMarker), (new Vector2(20, 44), RadarPainter.EnemyMarker), (new Vector2(-50, -10), RadarPainter.PartyMarker),
        ];
        foreach (var (at, sprite) in marks)
        {
            var marker = EngineObject.Instantiate(radar.m_MarkerPrefab, parent);
            marker.SceneObject.SetActive(true);
            marker.Sprite = UiSprites.Find(sprite);
            marker.RectTransform.AnchoredPosition = at;
        }
        radar.m_MyMarker!.RectTransform.AnchoredPosition = new Vector2(-40, -30);
        // As in the contested field: the field's picture scaled so that the conflict's ground (44 m across, centred at
        // (38, 32) of a field 96 m wide) fills the map's height, the field's north-east edge inside the map.
        const float field = 96, ground = 44, centreX = 38, centreZ = 32;
        // 96 / 44 is about 2.18, which makes the 126 unit picture about 275 units wide and high.
        const float scale = field / ground, size = MapSize * scale;
        radar.m_ImageMap!.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Adding half the field turns centre-based metres into metres from the west and south
        // edges: 38 becomes 86 of 96, 32 becomes 80 of 96. The remainders to the east and north,
        // 10 and 16 metres, come to about 28.6 and 45.8 units. With the picture's top-right corner
        // at that offset, the conflict's centre falls on the map's centre.
        radar.m_ImageMap.RectTransform.AnchoredPosition = new Vector2(size - size * (centreX + field / 2) / field, size - size * (centreZ + field / 2) / field);
        // Shows the help ping as if cooling down: its countdown visible and its toggle not to be
        // pressed.
        var button = radar.m_CommandButtons[1]!;
        button.m_TimerText!.Enabled = true;
        button.m_TimerText.Text = "7";
        button.m_Toggle!.Interactable = false;
    }
}
