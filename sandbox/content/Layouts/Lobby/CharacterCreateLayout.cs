using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Lobby.LobbyPieces;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>
/// The class choice screen over the lobby scene: the shown realm's three portraits down the left, the class panel on
/// the right with its skills and the buttons to start or create, and the way back to the realm choice at the top left.
/// The middle stays open for the class standing on the dais.
/// </summary>
public static class CharacterCreateLayout
{
    /// <summary>
    /// The guardian the sample shows chosen stands on the empire's dais in its preview items, with the class's first
    /// face and hair, framed by its class choice style, as the screen stages a class not yet taken up.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_CharacterCreate), Build, Sample) with
    {
        OverScene = new StagedScene(Scenes.CreateCharacterScene.SceneName, "Guardian", 1, 1,
            () => PreviewParts(SampleClass, withHelmet: true), () => CreationPreview(SampleClass, custom: false)),
    };

    private const int SampleClass = SystemDefine.CharacterID.Guardian;

    private const float PortraitSize = 112;
    private const float SkillSize = 64;
    private const float PanelWidth = 440;

    private static SceneObject Build() =>
        OverScene<UI_CharacterCreate>(screen =>
        {
            var root = Node("Screen");
            root.Rect().Stretch();
            screen.realm1Effect = FullScreen("Realm1Effect", UiSpriteCatalog.Vignette, Tint(ClassPainter.RealmColour(1), 0.3f)).SceneObject;
            screen.realm2Effect = FullScreen("Realm2Effect", UiSpriteCatalog.Vignette, Tint(ClassPainter.RealmColour(2), 0.3f)).SceneObject;
            var select = screen.m_PanelSelectCharacter;
            screen.m_Panels.m_Realm1 = ClassColumn("Realm1", select.m_ButtonRealm1Character1, select.m_ButtonRealm1Character2, select.m_ButtonRealm1Character3, 1);
            screen.m_Panels.m_Realm2 = ClassColumn("Realm2", select.m_ButtonRealm2Character1, select.m_ButtonRealm2Character2, select.m_ButtonRealm2Character3, 2);
            var realmInfo = RealmInfo(screen.m_PanelRealmInfo);
            var info = CharacterInfo(screen);
            screen.m_Panels.m_CharacterInfo = info.SceneObject;
            var back = IconButton("back", screen.btnBackRealmSelect).Named("BackToRealm");
            screen.backButton = back.SceneObject;
            var fader = FullScreen("Fader", UiSpriteCatalog.Scrim, new Color(1, 1, 1, 0));
            screen.m_Fader = fader.SceneObject.AddComponent<ImageFader>();
            screen.m_Fader.m_Image = fader;
            back.PinAt(new Vector2(0, 1), new Vector2(Theme.Size.IconButton, Theme.Size.IconButton), new Vector2(Theme.Space.XL, -Theme.Space.XL));
            realmInfo.PinAt(new Vector2(1, 0.5f), new Vector2(PanelWidth, 200), new Vector2(-Theme.Space.XXL, 0));
            info.PinAt(new Vector2(1, 0.5f), new Vector2(PanelWidth, 500), new Vector2(-Theme.Space.XXL, 0));
            // The panel hugs what it shows, so a class not taken up, with no stats or last field, leaves no hole above the buttons.
            info.SceneObject.AddComponent<ContentFitter>().VerticalFit = ContentFitter.FitMode.PreferredSize;
            Adopt(root, [screen.realm1Effect.Rect(), screen.realm2Effect.Rect(), screen.m_Panels.m_Realm1.Rect(),
                screen.m_Panels.m_Realm2.Rect(), realmInfo, info, back, fader]);
            return root.Rect();
        });

    private static Color Tint(SkiaSharp.SKColor colour, float alpha) => new(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, alpha);

    /// <summary>A realm's three portraits, one above the other, at the left edge.</summary>
    private static SceneObject ClassColumn(string name, UI_CharacterCreate.ButtonChracter first, UI_CharacterCreate.ButtonChracter second,
        UI_CharacterCreate.ButtonChracter third, int realm)
    {
        var keys = ClassPainter.Classes.Where(c => c.Realm == realm).Select(c => c.Key).ToArray();
        UI_CharacterCreate.ButtonChracter[] slots = [first, second, third];
        var buttons = new Component[3];
        for (var k = 0; k < 3; k++)
        {
            var button = PictureButton("Class" + (k + 1), ClassPainter.Portrait(keys[k]), PortraitSize, out var portrait);
            slots[k].m_Button = button;
            slots[k].m_ImageIcon = portrait;
            slots[k].m_ImageHot = HotFrame(button);
            buttons[k] = button;
        }
        var column = Column(Theme.Space.L, buttons).Named(name);
        column.PinAt(new Vector2(0, 0.5f), new Vector2(PortraitSize, PortraitSize * 3 + Theme.Space.L * 2), new Vector2(Theme.Space.XXL + Theme.Space.L, 0));
        return column.SceneObject;
    }

    private static Image RealmInfo(UI_CharacterCreate.PropertyCollection_RealmInfo realm) =>
        Panel(Row(Theme.Space.L,
            realm.m_ImageIcon = Picture(Node("RealmIcon"), "RealmIcon_Empire").Sized(72, 72),
            Column(Theme.Space.S,
                realm.m_TextBoxName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("RealmName"),
                realm.m_TextBoxDescription = Caption("", TextAnchor.UpperLeft).Named("RealmDescription").Sized(height: 72)).Flexible())).Named("RealmInfo");

    /// <summary>
    /// The tag of a class the account holds a character of, which names that character beside the tick: the level
    /// and class stand in the heading above it.
    /// </summary>
    private static Image OwnedTag()
    {
        var tag = Picture(Node("OpenTag"), "CharacterTag_OpenEmpireCharacter").Sized(height: 32);
        var node = Node("Owned", typeof(UI_CharacterViewTab));
        node.Transform.SetParent(tag.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var view = node.GetComponent<UI_CharacterViewTab>()!;
        view.m_uiCharName = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("Nick");
        view.m_uiCharName.FontStyle = FontStyle.Bold;
        view.m_uiCharName.Transform.SetParent(node.Transform, worldPositionStays: false);
        view.m_uiCharName.RectTransform.Stretch();
        view.m_uiCharName.RectTransform.OffsetMin = new Vector2(76, 0);
        view.m_uiCharName.RectTransform.OffsetMax = new Vector2(-64, 0);
        view.m_uiCharLevel = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleRight).Named("Level");
        view.m_uiCharLevel.Transform.SetParent(node.Transform, worldPositionStays: false);
        view.m_uiCharLevel.RectTransform.Stretch();
        view.m_uiCharLevel.RectTransform.OffsetMax = new Vector2(-12, 0);
        return tag;
    }

    private static Image CharacterInfo(UI_CharacterCreate screen)
    {
        var info = screen.m_PanelCharacterInfo;
        var heading = Row(Theme.Space.L,
            info.m_ImageJob = Picture(Node("Emblem"), ClassPainter.Emblem("Warrior")).Sized(72, 72),
            Column(Theme.Space.XS,
                info.m_TextBoxJob = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Job").Sized(height: 34),
                info.m_ImageTagOpen = OwnedTag()).Flexible());
        info.m_TextBoxDescription = Caption("", TextAnchor.UpperLeft).Named("Description").Sized(height: 66);
        info.m_TextBoxDescription.LineSpacing = 1.15f;
        var status = Row(Theme.Space.M,
            Caption("공격력").Sized(width: 56),
            info.m_TextBoxStatusAttack = Label("", Theme.FontSize.Body, Theme.Text).Named("Attack").Flexible(),
            Caption("방어력").Sized(width: 56),
            info.m_TextBoxStatusDefence = Label("", Theme.FontSize.Body, Theme.Text).Named("Defence").Flexible());
        info.m_StatusPanel = status.SceneObject;
        var skills = new Component[4];
        for (var i = 0; i < 4; i++)
            skills[i] = SkillButton(screen, i);
        // Until a skill is pressed the hint stands alone in the middle of the skill's room, with a hand showing where to press.
        var finger = Picture(Node("Finger"), "finger", Theme.GoldBright).Sized(28, 28);
        var hint = Row(Theme.Space.S, finger, Label("스킬 아이콘을 누르면 스킬을 미리 볼 수 있습니다.", Theme.FontSize.Caption, Theme.Text)).Named("SkillHint").Sized(height: 32);
        info.m_TextSkillPlayable = hint.SceneObject;
        info.m_TextSkilTitle = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("SkillTitle").Sized(height: 26);
        info.m_TextSkillDesc = Caption("", TextAnchor.UpperLeft).Named("SkillDescription").Sized(height: 44);
        var connect = Row(Theme.Space.M,
            Caption("최근 접속 지역").Sized(width: 110),
            info.m_TextConnectInfo = Label("", Theme.FontSize.Body, Theme.Text).Named("LastField").Flexible());
        info.m_ConnectInfoPanel = connect.SceneObject;
        info.m_ButtonCreate = PrimaryButton("캐릭터 생성", screen.btnCreate_Click).Unwired().Named("Create");
        info.m_ButtonSelect = PrimaryButton("게임 시작", screen.btnSelect_Click).Unwired().Named("Select");
        return Panel(
            heading,
            info.m_TextBoxDescription,
            status,
            Divider(),
            Caption("대표 스킬"),
            Row(Theme.Space.M, skills),
            SkillRoom(hint, info.m_TextSkilTitle, info.m_TextSkillDesc),
            connect,
            Spacer(Theme.Space.S),
            Row(Theme.Space.M, Button("직업 정보", screen.btnJobTrunk_Click).Named("JobInfo"), Spacer(), info.m_ButtonCreate, info.m_ButtonSelect)).Named("CharacterInfo");
    }

    /// <summary>The room under the skill icons: the hint, or the pressed skill's name and description, in its middle.</summary>
    private static ColumnLayout SkillRoom(Component hint, Label title, Label description)
    {
        var room = Column(Theme.Space.XS, hint, title, description).Sized(height: 74);
        room.ChildAlignment = TextAnchor.MiddleCenter;
        return room;
    }

    /// <summary>A skill icon button with its cool-time gauge laid over it: the gauge fills as the preview plays.</summary>
    private static Button SkillButton(UI_CharacterCreate screen, int position)
    {
        // The fourth icon only ever shows the class's coming skill, and a character's own slots leave it as it stands,
        // so it starts with that picture: whichever panel comes first, it reads the same.
        var button = PictureButton("Skill" + (position + 1), position == 3 ? "ICON_SKILL_ALPHA" : "ICON_SKILL_LOCK", SkillSize, out var icon);
        screen.m_PanelCharacterInfo.m_ImageSkills[position] = icon;
        screen.m_PanelCharacterInfo.m_ButtonSkills[position] = button;
        var gauge = Picture(Node("CoolTime"), UiSpriteCatalog.Scrim, new Color(1, 1, 1, 0.25f));
        var rest = Picture(Node("Rest"), UiSpriteCatalog.Scrim, new Color(0, 0, 0, 0.55f));
        foreach (var fill in new[] { gauge, rest })
        {
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillOrigin = 2;
        }
        rest.FillClockwise = false;
        gauge.FillAmount = 0;
        rest.FillAmount = 1;
        Adopt(button.SceneObject, [gauge]);
        Adopt(gauge.SceneObject, [rest]);
        gauge.RectTransform.Stretch(5);
        rest.RectTransform.Stretch();
        gauge.SceneObject.SetActive(false);
        screen.m_CoolTimeUI.Add(new UI_CharacterCreate.CoolTimeUI { m_coolTimeImage = [gauge, rest] });
        return button;
    }

    /// <summary>The guardian of the empire chosen, as the screen first shows it to a new player.</summary>
    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_CharacterCreate>()!;
        // The screen takes its portraits from the resource pool when it wakes, which the gallery does not fill: the
        // chosen class shows its full portrait, the others the variant of a class not yet taken up.
        var empire = ClassPainter.Classes.Where(c => c.Realm == 1).Select(c => c.Key).ToArray();
        var buttons = screen.m_PanelSelectCharacter;
        UI_CharacterCreate.ButtonChracter[] portraits = [buttons.m_ButtonRealm1Character1, buttons.m_ButtonRealm1Character2, buttons.m_ButtonRealm1Character3];
        for (var k = 0; k < portraits.Length; k++)
            portraits[k].m_ImageIcon!.Sprite = UiSprites.Find(ClassPainter.Portrait(empire[k]) + (empire[k] == "Guardian" ? "" : "_None"));
        screen.m_Panels.m_CharacterInfo!.SetActive(true);
        screen.realm2Effect!.SetActive(false);
        screen.m_Panels.m_Realm2!.SetActive(false);
        screen.m_PanelSelectCharacter.m_ButtonRealm1Character2.m_ImageHot!.SetActive(true);
        var info = screen.m_PanelCharacterInfo;
        info.m_ImageJob!.Sprite = UiSprites.Find(ClassPainter.Emblem("Guardian"));
        info.m_TextBoxJob!.Text = "가디언";
        info.m_TextBoxDescription!.Text = "방패와 창으로 동료를 지키는 제국의 수호자. 적의 공격을 받아내고 전열을 무너뜨리지 않습니다.";
        info.m_StatusPanel!.SetActive(false);
        info.m_ImageTagOpen!.SceneObject.SetActive(false);
        info.m_ConnectInfoPanel!.SetActive(false);
        info.m_ButtonSelect!.SceneObject.SetActive(false);
        // The screen fills the icons from the class's skill slots: the first three skills, the fourth still to come.
        string[] icons = ["ICON_SKILL_Guardian_Charge", "ICON_SKILL_Guardian_Whirl", "ICON_SKILL_Guardian_Smite", "ICON_SKILL_ALPHA"];
        for (int k = 0; k < icons.Length; k++)
            info.m_ImageSkills[k]!.Sprite = UiSprites.Find(icons[k]);
        info.m_TextSkilTitle!.SceneObject.SetActive(false);
        info.m_TextSkillDesc!.SceneObject.SetActive(false);
        screen.m_PanelRealmInfo.m_ImageIcon!.SceneObject.SetActive(false);
    }
}
