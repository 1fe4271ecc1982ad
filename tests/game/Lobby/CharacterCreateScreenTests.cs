/*
 * Checks the character creation screen: which realm, class and owned character it shows, and what
 * it does to the camera and the faders. Open starts most tests by waking a screen with a realm
 * already stored in UIPage_CreateCharacter.VisibleRealmIndex; later steps press class buttons or
 * call UpdateView directly. The realm, the last played class and the account's character list are
 * static, so they must be set before the screen reads them. Host advances time for fades and
 * camera moves.
 */
using Hearth;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterCreateScreenTests : EngineTest, IDisposable
{
    public CharacterCreateScreenTests()
    {
        LobbyTables.RegisterSprites();
        LobbyTables.Write();
        // An owned character's panel names its last field from the map table; no field is known unless a test adds one.
        Ostrel.Tests.World.SceneTables.Write();
        // Zero stands for no class played so far, so a test that sets nothing gets the realm's
        // default class.
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 0;
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
    }

    void IDisposable.Dispose()
    {
        // The screens go first, so that none is left to react when the static values are put back.
        CreateScreenFixture.DestroyScreens();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 0;
        // Calls the public method of the base class, not this one: an explicit interface method
        // cannot be reached by its plain name, so there is no recursion.
        Dispose();
    }

    /// <summary>
    /// The screen picks up its realm when it is activated. It is therefore switched off, given the
    /// realm, and switched on again; storing the realm on an active screen would not start that.
    /// </summary>
    private static UI_CharacterCreate Open(int realm)
    {
        var screen = CreateScreenFixture.Make();
        screen.SceneObject.SetActive(false);
        UIPage_CreateCharacter.VisibleRealmIndex = realm;
        screen.SceneObject.SetActive(true);
        return screen;
    }

    [Fact]
    public void WakingBeforeAnyRealmHidesTheClassPanelAndTheFirstAllianceVisitChoosesTheArcher()
    {
        // Made while the stored realm is still -1, so the screen wakes without a realm.
        var screen = CreateScreenFixture.Make();
        Assert.False(screen.m_Panels.m_CharacterInfo!.ActiveSelf);
        Assert.All(screen.Hot(), Assert.False);

        screen = Open(2);
        var info = screen.m_PanelCharacterInfo;
        Assert.Equal("궁수", info.m_TextBoxJob!.Text);
        Assert.True(screen.m_Panels.m_CharacterInfo!.ActiveSelf);
        Assert.False(screen.m_Panels.m_Realm1!.ActiveSelf);
        Assert.True(screen.m_Panels.m_Realm2!.ActiveSelf);
        Assert.False(screen.realm1Effect!.ActiveSelf);
        // The six places follow the order of the portraits below: warrior, guardian, magician,
        // archer, titan, blader. Place 3 is the archer.
        Assert.Equal([false, false, false, true, false, false], screen.Hot());
        Assert.Equal(
            ["ClassPortrait_Warrior_None", "ClassPortrait_Guardian_None", "ClassPortrait_Magician_None", "ClassPortrait_Archer", "ClassPortrait_Titan_None", "ClassPortrait_Blader_None"],
            Enumerable.Range(0, 6).Select(screen.Portrait));
        // A class without a character offers creation and tells only of the class's own skills.
        Assert.True(info.m_ButtonCreate!.SceneObject.ActiveSelf);
        Assert.False(info.m_ButtonSelect!.SceneObject.ActiveSelf);
        Assert.False(info.m_StatusPanel!.ActiveSelf);
        Assert.False(info.m_ImageTagOpen!.SceneObject.ActiveSelf);
        Assert.False(info.m_ConnectInfoPanel!.ActiveSelf);
        Assert.Equal(["ICON_SKILL_LOCK", "ICON_SKILL_LOCK", "ICON_SKILL_LOCK", "ICON_SKILL_ALPHA"], info.m_ImageSkills.Select(i => i!.Sprite!.Name));
        Assert.Equal("ClassEmblem_Archer", info.m_ImageJob!.Sprite!.Name);
        Assert.True(info.m_TextSkillPlayable!.ActiveSelf);
        Assert.False(info.m_TextSkilTitle!.SceneObject.ActiveSelf);
        Assert.All(screen.m_CoolTimeUI, g => Assert.False(g.activeInHierarchy));
    }

    [Fact]
    public void OnlyAViewOfAnotherRealmFlashesWhiteAndTheFlashClearsByItself()
    {
        var screen = Open(2);
        var cover = screen.m_Fader!.m_Image!;
        // Activation stores the realm before its view update: no flash.
        Host.StepFrames(2);
        Assert.False(cover.Enabled);
        // Another class of the same realm is no reason to flash either.
        screen.btnRealm2Character1_Click();
        Host.StepFrames(2);
        Assert.False(cover.Enabled);

        // The screen shows realm 2, so asking for realm 1 is the change that starts the flash.
        screen.UpdateView(1, 1000004, false, false);
        Host.RunFor(0.2);
        Assert.True(cover.Enabled);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), cover.Color);
        // By now 0.7 seconds have passed since the change; the cover has to go without a further
        // call.
        Host.RunFor(0.5);
        Assert.False(cover.Enabled);
        Assert.False(screen.m_Fader.IsFading());
    }

    [Fact]
    public void AStoredClassOfTheOtherRealmGivesWayToTheRealmsDefaultClass()
    {
        // This is the warrior, who belongs to realm 1, so it cannot be shown in the realm opened
        // next.
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 1000110;
        var screen = Open(2);
        Assert.Equal("궁수", screen.m_PanelCharacterInfo.m_TextBoxJob!.Text);
        Assert.Equal([false, false, false, true, false, false], screen.Hot());
        Assert.Equal("ClassPortrait_Warrior_None", screen.Portrait(0));
        Assert.Equal("ClassPortrait_Archer", screen.Portrait(3));
    }

    [Fact]
    public void AStoredClassPlayedInTheOtherRealmGivesWayToTheShownRealmsCharacter()
    {
        // The archer was played last in the alliance; the empire's realm now shows, whose one character is a magician.
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 1000002;
        var magician = new CharacterObjectData { ID = 1000003, CharacterNick = "별지기" };
        magician.SetFieldCharacterInfo(new Share.FieldCharacter { dwCharacterIndex = 1000003 });
        magician.Level = 30;
        // Has to be in place before the screen opens, because the screen chooses its class on
        // activation.
        CharacterManager.CharacterObjectDataList.Value = [magician];
        try
        {
            var screen = Open(1);
            var info = screen.m_PanelCharacterInfo;
            Assert.Equal("Lv30 마법사", info.m_TextBoxJob!.Text);
            // For a class the account already owns, the button to select it replaces the one to
            // create it.
            Assert.True(info.m_ButtonSelect!.SceneObject.ActiveSelf);
            Assert.False(info.m_ButtonCreate!.SceneObject.ActiveSelf);
            Assert.Equal([false, false, true, false, false, false], screen.Hot());
            Assert.Equal("ClassPortrait_Archer_None", screen.Portrait(3));
        }
        finally
        {
            // The list is static and outlives the test object, so it is emptied even when an
            // assertion throws.
            CharacterManager.CharacterObjectDataList.Value = [];
        }
    }

    [Fact]
    public void AClassButtonShowsItsClassInTheShownRealmAndPressingItAgainChangesNothing()
    {
        var screen = Open(1);
        // The guardian is what realm 1 shows when no class is stored and no character is owned.
        Assert.Equal("가디언", screen.m_PanelCharacterInfo.m_TextBoxJob!.Text);
        screen.btnRealm1Character3_Click();
        Assert.Equal("마법사", screen.m_PanelCharacterInfo.m_TextBoxJob!.Text);
        Assert.Equal([false, false, true, false, false, false], screen.Hot());
        Assert.Equal("ClassPortrait_Magician", screen.Portrait(2));
        Assert.Equal("ClassPortrait_Guardian_None", screen.Portrait(1));

        // A second press must not act as a toggle: the class stays chosen and its button lit.
        screen.btnRealm1Character3_Click();
        Assert.Equal("마법사", screen.m_PanelCharacterInfo.m_TextBoxJob!.Text);
        Assert.Equal([false, false, true, false, false, false], screen.Hot());
    }

    [Fact]
    public void ACharacterListArrivingAfterTheScreenOpenedShowsTheAccountsCharacterUntilAClassIsPicked()
    {
        var screen = Open(1);
        var info = screen.m_PanelCharacterInfo;
        Assert.Equal("가디언", info.m_TextBoxJob!.Text);

        var warrior = new CharacterObjectData { ID = 1000110, Level = 3 };
        warrior.SetFieldCharacterInfo(new Share.FieldCharacter { dwCharacterIndex = 1000110, nLv = 3 });
        // The list is replaced before the notification, since the screen reads it when the news
        // arrives.
        CharacterManager.CharacterObjectDataList.Value = [warrior];
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        Assert.Equal("Lv3 전사", info.m_TextBoxJob.Text);
        Assert.True(info.m_ButtonSelect!.SceneObject.ActiveSelf);
        // The default guardian was not picked by the player, so it gives way to the owned warrior
        // at place 0.
        Assert.Equal([true, false, false, false, false, false], screen.Hot());

        // Once the player has picked a class, later news of the account leaves it shown.
        screen.btnRealm1Character3_Click();
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        Assert.Equal("마법사", info.m_TextBoxJob.Text);
    }

    [Fact]
    public void AClassThatIsNoneOfTheScreensSendsTheCameraToTheRealmsPlaceAndItsPanelFailsWithTheIndex()
    {
        // The class index 1000001 used below has no record in the class table, while the realm is
        // valid.
        var screen = Open(1);
        var place = new SceneObject("CameraRealm1").Transform;
        place.Position = new System.Numerics.Vector3(-3, 2, 1);
        var rig = new SceneObject("Rig").Transform;
        Main_CreateCharacter.Instance.m_Locations.m_CameraRealm1 = place;
        Main_CreateCharacter.Instance.m_CameraSetting.m_CameraContaier = rig;

        // The call fails, but the camera must already have been sent on its way: the assertion
        // after the frames depends on this order.
        var failure = Assert.Throws<InvalidOperationException>(() => screen.UpdateView(1, 1000001, false, false));
        Assert.Equal("not found CharacterDataRecord from table : 1000001", failure.Message);
        // Thirty frames of 0.01 seconds give the camera 0.3 seconds to arrive; the check then
        // allows a tiny rounding distance.
        Host.StepFrames(30, 0.01);
        Assert.True(System.Numerics.Vector3.Distance(place.Position, rig.Position) < 1e-3f);
    }

    [Fact]
    public void StagingAClassWithoutAModelLeavesTheCameraOutOfCutsceneMode()
    {
        var screen = Open(1);
        // Carries the agreed name, so that code looking for the camera controller by that name
        // finds this one.
        var cameras = new SceneObject(SceneManager.CAMERA_CONTROLLER_NAME).AddComponent<CameraController>();

        // No model exists for this index, so there is nothing to stage; a camera put into cutscene
        // mode here would have no scene to bring it back.
        screen.UpdateView_PreviewSystem(1, 1000001, setPreviewSystem: true, playSelectAnimation: false, skillAnimaitionOn: false, isCreated: false);

        Assert.False(cameras.IsMovieSceneMode);
    }

    [Fact]
    public void LeavingTheScreenWhileAClassIsStagedClearsTheBlackLobbyFader()
    {
        var movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        var fader = new SceneObject("Fader").AddComponent<ScreenFader>();
        fader.m_guiTexture = new SceneObject("Overlay", typeof(Hearth.UI.RectTransform)).AddComponent<Hearth.UI.Image>();
        movies.m_screenFader = fader;
        var screen = Open(1);
        var model = screen.PreviewModel;
        model.CharacterGameObjects[model.GetCharacterObjectArrayIndex(1000004)] = new SceneObject("Guardian").AddComponent<CharacterObject>();

        screen.UpdateView_PreviewSystem(1, 1000004, setPreviewSystem: true, playSelectAnimation: false, skillAnimaitionOn: false, isCreated: false);
        Assert.True(screen.IsStaging);
        // Confirms that staging did darken the lobby; otherwise the check after leaving would pass
        // without proving anything.
        Assert.True(fader.IsEnabled());

        // Nothing finishes the staging here. Switching the screen off has to end it and clear the
        // fader, or the lobby would stay black.
        screen.SceneObject.SetActive(false);

        Assert.False(screen.IsStaging);
        Assert.False(fader.IsEnabled());
    }

    [Fact]
    public void AKnownRealmWithoutAClassDescribesTheRealmAndLooksFromItsCameraPlace()
    {
        var screen = Open(1);
        var place = new SceneObject("CameraRealm2").Transform;
        place.Position = new System.Numerics.Vector3(5, 1, 2);
        var rig = new SceneObject("Rig").Transform;
        var staging = Main_CreateCharacter.Instance;
        staging.m_Locations.m_CameraRealm2 = place;
        staging.m_CameraSetting.m_CameraContaier = rig;

        // A class of -1 means none: the class panel closes, the realm's own text and icon are
        // shown, and the camera goes to the realm's place.
        screen.UpdateView(2, -1, false, false);
        Assert.False(screen.m_Panels.m_CharacterInfo!.ActiveSelf);
        Assert.Equal("연합", screen.m_PanelRealmInfo.m_TextBoxName!.Text);
        Assert.Equal("RealmIcon_Alliance", screen.m_PanelRealmInfo.m_ImageIcon!.Sprite!.Name);
        Host.StepFrames(30, 0.01);
        Assert.True(System.Numerics.Vector3.Distance(place.Position, rig.Position) < 1e-3f);

        // Going back to the other realm must replace the text; the expected description contains a
        // real line break.
        screen.UpdateView(1, -1, false, false);
        Assert.Equal("붉은\n사자", screen.m_PanelRealmInfo.m_TextBoxDescription!.Text);
    }

    /// <summary>
    /// The test sets up no top bar, so the screen must answer false and leave the key to others.
    /// </summary>
    [Fact]
    public void TheBackKeyIsNotTheScreensWhileNoTopBarShows() => Assert.False(Open(1).OnDownBackButton());

    [Fact]
    public void AnOwnedCharacterShowsItsLevelRatingsOpenSlotsAndLastField()
    {
        // Adds the one field that the character's LastFieldMapIndex of 1001 refers to, so the
        // panel can name it.
        Ostrel.Tests.World.SceneTables.Write(new SceneData { SceneID = 1001, SceneName = "바람의 언덕", SceneFileName = "Field_Sample", MapObjectFile = "Field_01" });
        var guardian = new CharacterObjectData { ID = 1000004, Level = 1234, CharacterNick = "방패", LastFieldMapIndex = 1001 };
        // Only the first row is filled: its place 0 stays empty, and places 1 and 2 hold skills
        // missing from the skill table.
        var slots = new Share.SkillInfo[3, 3];
        slots[0, 1] = new Share.SkillInfo { index = 555, levelIndex = 5551 };
        slots[0, 2] = new Share.SkillInfo { index = 777, levelIndex = 7771 };
        guardian.SetSkill_SlotInfo(slots);
        CharacterManager.CharacterObjectDataList.Value = [guardian];
        try
        {
            var screen = Open(1);
            var info = screen.m_PanelCharacterInfo;
            // Level 1234 gets a thousands separator, and it is high enough for all three skill
            // places to be open.
            Assert.Equal("Lv1,234 가디언", info.m_TextBoxJob!.Text);
            Assert.True(info.m_ButtonSelect!.SceneObject.ActiveSelf);
            Assert.False(info.m_ButtonCreate!.SceneObject.ActiveSelf);
            Assert.True(info.m_StatusPanel!.ActiveSelf);
            Assert.Equal("CharacterTag_OpenEmpireCharacter", info.m_ImageTagOpen!.Sprite!.Name);
            Assert.Equal("바람의 언덕", info.m_TextConnectInfo!.Text);
            Assert.Equal("ClassPortrait_Guardian", screen.Portrait(1));
            // An empty slot and a skill the skill table lacks both show as empty.
            Assert.Equal(["ICON_SKILL_EMPTY", "ICON_SKILL_EMPTY", "ICON_SKILL_EMPTY"], info.m_ImageSkills.Take(3).Select(i => i!.Sprite!.Name));

            guardian.Level = 35;
            // Changing the level alone redraws nothing; the panel reads it again in this call.
            screen.UpdateView(1, 1000004, false, false);
            Assert.Equal("Lv35 가디언", info.m_TextBoxJob.Text);
            // At level 35 the third place is still locked. The lock wins over the slot's content,
            // which is the same as before.
            Assert.Equal(["ICON_SKILL_EMPTY", "ICON_SKILL_EMPTY", "ICON_SKILL_LOCK"], info.m_ImageSkills.Take(3).Select(i => i!.Sprite!.Name));
        }
        finally
        {
            CharacterManager.CharacterObjectDataList.Value = [];
        }
    }
}
