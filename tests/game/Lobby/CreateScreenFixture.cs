/*
 * Builds the class choice screen in code for the lobby tests: Template makes the object tree and
 * wires each field of the screen to its node, and Make instantiates a live copy. The page tests
 * register the template itself as a prefab instead. Tests that make screens should end with
 * DestroyScreens. Portrait and Hot read back what the class buttons show, by position in the same
 * array that Template fills.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Lobby;

/// <summary>The class choice screen built from a template as a layout would hold it, and the lobby's staging beside it.</summary>
internal static class CreateScreenFixture
{
    public static UI_CharacterCreate Make() =>
        EngineObject.Instantiate(Template()).GetComponent<UI_CharacterCreate>()!;

    /// <summary>
    /// Destroys every class choice screen the test made, so that each lets go of the account it listens to: the
    /// engine's reset drops objects without their destruction hooks, and the account outlives it.
    /// </summary>
    public static void DestroyScreens()
    {
        // Inactive screens have to be included, because a successful create switches its screen
        // off and it would otherwise be missed.
        foreach (var screen in SceneObject.FindComponents<UI_CharacterCreate>(includeInactive: true))
            EngineObject.DestroyImmediate(screen.SceneObject);
    }

    /// <summary>The screen's layout, with the lobby's staging placed in the scene beside it.</summary>
    public static SceneObject Template()
    {
        // This goes straight into the scene and is not part of the returned tree, so each call to
        // Template, and so each Make, adds another one.
        new SceneObject(Main_CreateCharacter.OBJECT_NAME).AddComponent<Main_CreateCharacter>();
        var root = SceneObject.CreateTemplate("UI_CharacterCreate", typeof(RectTransform), typeof(UIFrame));
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.PAGE;
        var screen = root.AddComponent<UI_CharacterCreate>();
        screen.m_Panels.m_Realm1 = Child(root, "Realm1");
        screen.m_Panels.m_Realm2 = Child(root, "Realm2");
        screen.m_Panels.m_CharacterInfo = Child(root, "CharacterInfo");
        var buttons = screen.m_PanelSelectCharacter.All;
        // The first three buttons go under realm 1 and the rest under realm 2, with names
        // restarting in each group: index 4 becomes Class2 under Realm2, as 4 % 3 + 1 = 2. The
        // index is the one Portrait and Hot take.
        for (int i = 0; i < buttons.Length; i++)
        {
            var group = i < 3 ? screen.m_Panels.m_Realm1 : screen.m_Panels.m_Realm2;
            var button = Child(group, "Class" + (i % 3 + 1));
            buttons[i].m_Button = button.AddComponent<Button>();
            buttons[i].m_ImageIcon = Child(button, "Portrait").AddComponent<Image>();
            // The hot marker is a plain object without an image, since only its active state is
            // read.
            buttons[i].m_ImageHot = Child(button, "Hot");
        }
        var info = screen.m_PanelCharacterInfo;
        var panel = screen.m_Panels.m_CharacterInfo;
        info.m_ImageTagOpen = Child(panel, "Tag").AddComponent<Image>();
        info.m_ImageJob = Child(panel, "Emblem").AddComponent<Image>();
        info.m_TextBoxJob = Child(panel, "Job").AddComponent<Label>();
        info.m_TextBoxDescription = Child(panel, "Description").AddComponent<Label>();
        info.m_StatusPanel = Child(panel, "Status");
        // The ratings hang under the status panel and not directly under the info panel, so hiding
        // the status panel hides them too.
        info.m_TextBoxStatusAttack = Child(info.m_StatusPanel, "Attack").AddComponent<Label>();
        info.m_TextBoxStatusDefence = Child(info.m_StatusPanel, "Defence").AddComponent<Label>();
        info.m_ButtonSelect = Child(panel, "Select").AddComponent<Button>();
        info.m_ButtonCreate = Child(panel, "Create").AddComponent<Button>();
        for (int i = 0; i < 4; i++)
        {
            var skill = Child(panel, "Skill" + (i + 1));
            info.m_ButtonSkills[i] = skill.AddComponent<Button>();
            info.m_ImageSkills[i] = Child(skill, "Icon").AddComponent<Image>();
            var gauge = Child(skill, "CoolTime").AddComponent<Image>();
            // The complement sits under the gauge, so one switch of the gauge's object shows or
            // hides both.
            var rest = Child(gauge.SceneObject, "Rest").AddComponent<Image>();
            // Entries are added in skill order, so that entry 0 belongs to the first icon. The
            // gauge must come before its complement in the array, because the skill tests read
            // them by position.
            screen.m_CoolTimeUI.Add(new UI_CharacterCreate.CoolTimeUI { m_coolTimeImage = [gauge, rest] });
        }
        info.m_TextSkilTitle = Child(panel, "SkillTitle").AddComponent<Label>();
        info.m_TextSkillDesc = Child(panel, "SkillDesc").AddComponent<Label>();
        info.m_TextSkillPlayable = Child(panel, "SkillHint");
        info.m_ConnectInfoPanel = Child(panel, "Connect");
        // The field label is a child of the connect panel and goes in and out of view with it.
        info.m_TextConnectInfo = Child(info.m_ConnectInfoPanel, "Field").AddComponent<Label>();
        var realm = screen.m_PanelRealmInfo;
        realm.m_ImageIcon = Child(root, "RealmIcon").AddComponent<Image>();
        realm.m_TextBoxName = Child(root, "RealmName").AddComponent<Label>();
        realm.m_TextBoxDescription = Child(root, "RealmDescription").AddComponent<Label>();
        var cover = Child(root, "Fader");
        screen.m_Fader = cover.AddComponent<ImageFader>();
        // The fader and the image it fades share one object, and the fader is given that image
        // explicitly.
        screen.m_Fader.m_Image = cover.AddComponent<Image>();
        screen.backButton = Child(root, "Back");
        screen.realm1Effect = Child(root, "Realm1Effect");
        screen.realm2Effect = Child(root, "Realm2Effect");
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name, typeof(RectTransform));
        // Passing false keeps the child's local placement as created instead of preserving its
        // world position under the new parent.
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Gives null when the button has no sprite. Otherwise the name tells which portrait is shown,
    /// since the lobby tables register each sprite under its own name.
    /// </summary>
    public static string? Portrait(this UI_CharacterCreate screen, int arrayIndex) =>
        screen.m_PanelSelectCharacter.All[arrayIndex].ImageIcon!.Sprite?.Name;

    /// <summary>
    /// One flag for each class button in array order, so a test can compare the whole row at once.
    /// </summary>
    public static bool[] Hot(this UI_CharacterCreate screen) =>
        [.. screen.m_PanelSelectCharacter.All.Select(b => b.ImageHot!.ActiveSelf)];
}
