using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using Items = Ostrel.UI_PlayButtonSystem.ShortcutMenuItems;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The field HUD's control panel: the shortcut menu and the view, option and exit buttons in the top right, the
/// play-type switch on the right edge above the combat buttons, and the dungeon timer at the top.
/// </summary>
public static class PlayButtonSystemLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PlayButtonSystem", Build, Sample) with { OverWorld = true };

    private const float PlayTypeSize = 64;

    /// <summary>Height of the top right group: the shortcut menu over the row of captioned tool buttons.</summary>
    public const float TopRightHeight = 150;

    /// <summary>Width of the play-type switch on the right edge: a toggle with room for its caption.</summary>
    public const float PlayTypeWidth = PlayTypeSize + Theme.Space.XL;

    /// <summary>The radar's top-left corner, below the player's status panel.</summary>
    /// <summary>Where the radar's top left corner sits; the quest list stands to its right.</summary>
    public static readonly Vector2 RadarOffset = new(Theme.Space.XL, -152);

    /// <summary>Width of a tool's name plate: the longest name, "나가기", with room on both sides.</summary>
    private const float CaptionWidth = 56;

    /// <summary>The camera's plate flashes the view mode's name, the longest of which is "쿼터뷰".</summary>
    private const float CameraCaptionWidth = 64;

    /// <summary>
    /// The tools under the shortcut menu are a size smaller than its buttons, so the two rows read as the menu and
    /// the field's tools rather than one crowd of a dozen equal buttons.
    /// </summary>
    private const float ToolSize = 44;

    private const float ToolCaptionHeight = 22;

    /// <summary>The field boss's trace, radar, quest list, camera, view, settings, lobby and leave.</summary>
    private const int Tools = 8;

    /// <summary>Width of the row of tools with every one of them shown, the field boss's trace too.</summary>
    public const float ToolsWidth = (Tools - 1) * CaptionWidth + CameraCaptionWidth + (Tools - 1) * Theme.Space.S;

    /// <summary>The left edge of the top right buttons at their widest, from the screen's left.</summary>
    public const float TopRightLeft = UIManager.WIDTH - Theme.Space.L - ToolsWidth;

    private static readonly (BattlePlayType Type, string Icon, string Caption)[] PlayTypes =
    [
        (BattlePlayType.Manual, "person", "수동"),
        (BattlePlayType.Auto, "sword", "자동"),
        (BattlePlayType.AutoNormalAttack, "target", "일반 공격"),
        (BattlePlayType.AutoSkillAttack, "spark", "스킬 공격"),
    ];

    /// <summary>The camera view modes' icons, in mode order: near (자동), fixed (수동), free (쿼터뷰).</summary>
    private static readonly string[] CameraIcons = ["hud_follow", "hud_target", "hud_map"];

    private static SceneObject Build()
    {
        var root = Overlay<UI_PlayButtonSystem>(UIFrame.Layer.USER, panel =>
        {
            var area = Node("Area");
            area.Rect().Stretch();
            Adopt(area, [TopRight(panel), PlayTypeSwitch(panel), DungeonTimer(panel), RadarLayout.Build(RadarOffset)]);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static Component TopRight(UI_PlayButtonSystem panel)
    {
        panel.m_ShortcutMenuButtons = new UI_ButtonState?[(int)Items.Max];
        UI_ButtonState Shortcut(Items item, string icon, Action onClick) =>
            panel.m_ShortcutMenuButtons[(int)item] = ShortcutButton<UI_ButtonState>(icon, onClick).Named(item.ToString());
        var menu = Row(Theme.Space.S,
            Shortcut(Items.MainMenu, "menu", panel.OnClick_MainMenu),
            Shortcut(Items.Inventory, "bag", panel.OnClick_MenuEquipment),
            Shortcut(Items.Mailbox, "mail", panel.OnClick_MenuMail),
            Shortcut(Items.Quest, "quest", panel.OnClick_MenuQuest),
            Shortcut(Items.DailyReward, "gift", panel.OnClick_MenuEvent)).Named("ShortcutMenu");
        // The menu's buttons share a plate of their own, apart from the fold button and the tools below.
        Picture(menu.SceneObject, UiSpriteCatalog.Panel, Theme.Panel.WithAlpha(0.6f));
        menu.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.XS, Theme.Space.XS);
        panel.m_ShortcutMenu = menu.SceneObject.Rect();
        // Tutorials point at the menu button by this name.
        panel.m_ShortcutMenuButtons[(int)Items.MainMenu]!.SceneObject.AddComponent<UI_InputMaskTarget>().m_TargetName = "MainMenu";
        panel.m_InventoryMaxIndicator = FullMark(panel.m_ShortcutMenuButtons[(int)Items.Inventory]!);
        var fold = IconButton("close", panel.OnClick_ToggleFoldingClose).Named("Fold");
        panel.m_ShortcutMenuClosed = fold.SceneObject;
        var unfold = Shortcut(Items.Root, "plus", panel.OnClick_ToggleFoldingOpen);
        panel.m_ShortcutMenuOpened = unfold.SceneObject;
        unfold.SceneObject.SetActive(false);

        var camera = CameraButton(panel);
        // Hidden until the field reports that the boss may be traced.
        var trace = Captioned(TraceBoss(panel), "추적").Named("TraceBoss");
        panel.m_TraceBoss = trace.SceneObject;
        trace.SceneObject.SetActive(false);
        var radar = IconButton("radar", panel.OnClickConflictRadar, ToolSize);
        panel.m_ConflictRadarButton = radar;
        radar.Interactable = false;
        var tools = Row(Theme.Space.S,
            trace,
            Captioned(radar, "레이더").Named("Radar"),
            Captioned(IconButton("quest", panel.OnClickQuestList, ToolSize), "퀘스트").Named("QuestList"),
            camera,
            Captioned(IconButton("eye", panel.OnClick_AllowShowCharacterBack, ToolSize), "시야").Named("ViewPoint"),
            Captioned(IconButton("hud_settings", panel.OnClickZoom, ToolSize), "설정").Named("Zoom"),
            Captioned(IconButton("hud_home", panel.OnClick_BackToLobby, ToolSize), "로비").Named("Lobby"),
            Captioned(IconButton("exit", panel.OnClick_PrevFieldEvent, ToolSize), "나가기").Named("Leave"));
        var shortcuts = Row(Theme.Space.S, Spacer(), menu, fold, unfold);
        shortcuts.ChildAlignment = TextAnchor.MiddleRight;
        var group = Column(Theme.Space.M, shortcuts, tools).Named("TopRight");
        group.ChildAlignment = TextAnchor.UpperRight;
        group.ChildForceExpandWidth = false;
        panel.m_TopRightGroup = group.SceneObject;
        group.SceneObject.Rect().Pin(Vector2.One, new Vector2(640, TopRightHeight), new Vector2(-Theme.Space.L, -Theme.Space.L));
        return group;
    }

    /// <summary>
    /// A HUD button with its name under it, on a plate as the camera mode's name is: the names over actors and signs
    /// in the world pass behind the HUD, and bare text over them would read as one.
    /// </summary>
    private static ColumnLayout Captioned(Component button, string caption)
    {
        var plate = Node("Caption");
        var back = Picture(plate, UiSpriteCatalog.Panel);
        var text = Label(caption, Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleCenter);
        text.HorizontalOverflow = LineWrap.Overflow;
        text.Transform.SetParent(plate.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        var column = Column(Theme.Space.XS, button, back.Sized(CaptionWidth, ToolCaptionHeight));
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        return column;
    }

    /// <summary>The camera button: one icon per view mode over its face, and the mode's name on a plate that flashes in.</summary>
    private static Component CameraButton(UI_PlayButtonSystem panel)
    {
        var button = IconButton(CameraIcons[0], panel.OnClick_ChangeCamType, ToolSize);
        var first = button.Transform.Find("Icon")!.SceneObject;
        var icons = new Image?[CameraIcons.Length];
        icons[0] = first.GetComponent<Image>();
        for (var i = 1; i < CameraIcons.Length; i++)
        {
            var glyph = Node("Icon" + i);
            icons[i] = Picture(glyph, CameraIcons[i]);
            icons[i]!.Enabled = false;
            glyph.Transform.SetParent(button.Transform, worldPositionStays: false);
            glyph.Rect().Stretch(ToolSize * 0.2f);
        }
        panel.m_CameraTypeIcons = icons;
        var plate = Node("Notice");
        var back = Picture(plate, UiSpriteCatalog.Panel);
        panel.m_CameraTypeText = Label("", Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.MiddleCenter);
        panel.m_CameraTypeText.HorizontalOverflow = LineWrap.Overflow;
        panel.m_CameraTypeText.Transform.SetParent(plate.Transform, worldPositionStays: false);
        panel.m_CameraTypeText.RectTransform.Stretch();
        panel.m_CameraTypeChangeAlaram = plate;
        var column = Column(Theme.Space.XS, button, back.Sized(CameraCaptionWidth, ToolCaptionHeight));
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        return column.Named("Camera");
    }

    /// <summary>The field-boss trace: a button with a ring while tracing and the weakening countdown; hidden until allowed.</summary>
    private static Component TraceBoss(UI_PlayButtonSystem panel)
    {
        var button = IconButton("hud_skull", panel.OnClick_TraceBoss, ToolSize);
        var ring = Node("Active");
        Picture(ring, UiSpriteCatalog.IconButtonHover, Theme.GoldBright);
        ring.Transform.SetParent(button.Transform, worldPositionStays: false);
        ring.Rect().Stretch(-Theme.Space.XS);
        // Under the skull, so the ring frames it.
        ring.Transform.SetSiblingIndex(0);
        ring.SetActive(false);
        panel.m_TraceBossActiveEffect = ring;
        var time = Label("", Theme.FontSize.Caption, Theme.Alert, TextAnchor.MiddleCenter);
        time.SceneObject.AddComponent<Outline>();
        time.SceneObject.Name = "WeakenTime";
        time.Transform.SetParent(button.Transform, worldPositionStays: false);
        // Bold and a little above the button's rim, which it touched.
        time.FontStyle = FontStyle.Bold;
        time.RectTransform.Pin(new Vector2(0.5f, 1), new Vector2(ToolSize + Theme.Space.L, 20), new Vector2(0, 20 + Theme.Space.XS));
        panel.m_BossWeakenRemainTimeText = time;
        return button;
    }

    /// <summary>One toggle per play type in one place; the panel shows only the current mode's.</summary>
    private static Component PlayTypeSwitch(UI_PlayButtonSystem panel)
    {
        var holder = Node("PlayType", typeof(ToggleGroup));
        var group = holder.GetComponent<ToggleGroup>()!;
        group.AllowSwitchOff = false;
        panel.m_AutoToggleGroup = group;
        holder.Rect().Pin(new Vector2(1, 0.5f), new Vector2(PlayTypeWidth, PlayTypeSize + 28), new Vector2(-Theme.Space.L, 40));
        foreach (var (type, icon, caption) in PlayTypes)
        {
            var toggle = PlayTypeToggle(panel, group, type, icon, caption);
            toggle.Transform.SetParent(holder.Transform, worldPositionStays: false);
            toggle.SceneObject.Rect().Stretch();
            panel.m_TogglePair.Add(new UI_PlayButtonSystem.TogglePair { BattlePlayType = type, Toggle = toggle });
        }
        return holder.Rect();
    }

    private static UI_Toggle PlayTypeToggle(UI_PlayButtonSystem panel, ToggleGroup group, BattlePlayType type, string icon, string caption)
    {
        var node = Node(type.ToString(), typeof(UI_Toggle));
        var toggle = node.GetComponent<UI_Toggle>()!;
        var face = Node("Face");
        var plate = Picture(face, UiSpriteCatalog.IconButtonFrame);
        face.Transform.SetParent(node.Transform, worldPositionStays: false);
        face.Rect().Pin(new Vector2(0.5f, 1), new Vector2(PlayTypeSize, PlayTypeSize));
        var glyph = Node("Icon");
        Picture(glyph, icon);
        glyph.Transform.SetParent(face.Transform, worldPositionStays: false);
        glyph.Rect().Stretch(PlayTypeSize * 0.2f);
        var ring = Node("On");
        var mark = Picture(ring, UiSpriteCatalog.IconButtonHover, Theme.GoldBright);
        ring.Transform.SetParent(face.Transform, worldPositionStays: false);
        ring.Rect().Stretch();
        ring.Transform.SetSiblingIndex(0);
        var text = Label(caption, Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(PlayTypeSize + Theme.Space.XL, 24));
        toggle.TargetGraphic = plate;
        toggle.Graphic = mark;
        toggle.TransitionMode = Selectable.Transition.SpriteSwap;
        toggle.SpriteState = new SpriteState(UiSprites.Find(UiSpriteCatalog.IconButtonHover), UiSprites.Find(UiSpriteCatalog.IconButtonPressed),
            UiSprites.Find(UiSpriteCatalog.IconButtonFrame), UiSprites.Find(UiSpriteCatalog.ButtonDisabled));
        toggle.Group = group;
        toggle.m_objectsWhenToggling = [ring];
        toggle.m_objectsWhenUntoggling = [];
        // The press lands on this cover, in front of the toggle, so the panel hears it while the toggle stays on.
        var press = Node("Press", typeof(HitTarget), typeof(BattlePlayTypeTogglePress));
        press.Transform.SetParent(node.Transform, worldPositionStays: false);
        press.Rect().Stretch();
        var relay = press.GetComponent<BattlePlayTypeTogglePress>()!;
        relay.m_panel = panel;
        relay.m_toggle = toggle;
        node.SetActive(type == BattlePlayType.Manual);
        return toggle;
    }

    /// <summary>
    /// The dungeon timer at the top of the screen, under the boss bar's place and left of the second row of buttons: run
    /// time beside the stars it would earn now; a press shows the star time bands under it. It shows only in dungeon
    /// states.
    /// </summary>
    // The boss bar takes the top 70 units; the second row of buttons begins 108 units right of the centre.
    private const float TimerTop = 76;
    private const float TimerWidth = 210;
    private const float TimerHeight = 44;
    private const float StarStep = 32;

    private static Component DungeonTimer(UI_PlayButtonSystem panel)
    {
        // Its plate takes the pointer: a hit target beside it would leave no room for the plate on the node.
        var node = Node("DungeonTimer", typeof(UI_Timer_Dungeon), typeof(Button));
        var timer = node.GetComponent<UI_Timer_Dungeon>()!;
        Picture(node, UiSpriteCatalog.Panel).RaycastTarget = true;
        node.Rect().Pin(new Vector2(0.5f, 1), new Vector2(TimerWidth, TimerHeight), new Vector2(0, -TimerTop));
        node.GetComponent<Button>()!.OnClick.Bind(timer.OnClickTimer);
        var text = Label("", Theme.FontSize.Heading, Color.White, TextAnchor.MiddleLeft).Named("Time");
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The time on the left part and the three stars on the right, apart: each star's right edge pinned from the right.
        text.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(TimerWidth - 2 * Theme.Space.M - 3 * StarStep - Theme.Space.S, 36), new Vector2(Theme.Space.M, 0));
        timer.m_timerText = text;
        for (int i = 0; i < timer.m_ratingImg.Length; i++)
        {
            var place = Node("Star" + i);
            Picture(place, "star", Theme.TextDisabled.WithAlpha(0.5f));
            place.Transform.SetParent(node.Transform, worldPositionStays: false);
            place.Rect().Pin(new Vector2(1, 0.5f), new Vector2(StarStep - 4, StarStep - 4), new Vector2(-Theme.Space.M - (2 - i) * StarStep, 0));
            var star = Node("On");
            timer.m_ratingImg[i] = Picture(star, "star", Theme.GoldBright);
            star.Transform.SetParent(place.Transform, worldPositionStays: false);
            star.Rect().Stretch();
        }
        var bands = Node("Bands");
        Picture(bands, UiSpriteCatalog.Panel);
        bands.Transform.SetParent(node.Transform, worldPositionStays: false);
        // Hung below the timer.
        bands.Rect().Pin(new Vector2(0.5f, 0), new Vector2(250, 100), new Vector2(0, -Theme.Space.XS)).Pivot = new Vector2(0.5f, 1);
        var desc = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter).Named("BandText");
        desc.Transform.SetParent(bands.Transform, worldPositionStays: false);
        desc.RectTransform.Stretch(Theme.Space.S);
        bands.SetActive(false);
        timer.m_ratingInfoObject = bands;
        timer.m_ratingDesc = desc;
        node.SetActive(false);
        panel.m_IndunTimer = timer;
        return node.Rect();
    }

    /// <summary>The full-bag note over the inventory shortcut.</summary>
    private static SceneObject FullMark(UI_ButtonState shortcut)
    {
        var note = Label("가득 참", Theme.FontSize.Caption - 2, Theme.Alert, TextAnchor.MiddleCenter);
        note.SceneObject.Name = "InventoryFull";
        note.SceneObject.AddComponent<Outline>();
        note.Transform.SetParent(shortcut.Transform, worldPositionStays: false);
        note.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(Theme.Size.IconButton + Theme.Space.L, 20), new Vector2(0, -20));
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }

    private static void Sample(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_PlayButtonSystem>()!;
        panel.m_ShortcutMenuButtons[(int)Items.Quest]!.SetIndicatorState(IndicatorState.Attention);
        panel.m_ShortcutMenuButtons[(int)Items.Mailbox]!.SetIndicatorState(IndicatorState.New);
        panel.m_CameraTypeText!.Text = "쿼터뷰";
        for (var i = 0; i < panel.m_CameraTypeIcons.Length; i++)
            panel.m_CameraTypeIcons[i]!.Enabled = i == (int)CameraController.ViewModes.Free;
        panel.m_TraceBoss!.SetActive(true);
        panel.m_TraceBossActiveEffect!.SetActive(true);
        panel.m_BossWeakenRemainTimeText!.Text = "04:59";
        // The dungeon timer, which shows in dungeon states only, at two stars.
        var timer = panel.m_IndunTimer!;
        timer.Enabled = false;
        timer.SceneObject.SetActive(true);
        timer.SetDungeonTime(205);
        for (var i = 0; i < timer.m_ratingImg.Length; i++)
            timer.m_ratingImg[i]!.Enabled = i < 2;
    }
}
