using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Road;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Tutorial;

/// <summary>
/// A new alliance archer, made on the creation screen of a realm that offers every tutorial, meets the field's
/// tutorials as it plays: at its first entrance the menu tutorial masks all but the HUD's menu button; its first look
/// into the bag masks all but the automatic equip button, the next one asks first and its skip asks again; after a
/// new login no tutorial done comes back and what they granted is still in the bag. The name screen's tutorial never
/// fires for a first character: the screen closes before the character is selected, and the tutorial list comes only
/// with the selection.
/// </summary>
public sealed class FieldTutorialScenarios() : RealmScenario(TutorialOffer.All)
{
    private const string Nick = "첫걸음궁수";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string Mask = "UI_InputMask";
    private const string Hole = Mask + "/MaskArea/MaskCenter";

    private const uint HP_POTION = 3000400;
    private const uint IMMUNE_POTION = 3000401;
    private const uint WEAPON_ESSENCE = 7000101;

    private const string NothingBetter = "이미 자동 장착한 결과와 동일한 장비를 착용한 상태입니다";

    private const int BAG_TUTORIAL = 1001;
    private const int SMITHY_TUTORIAL = 1002;
    private const int MENU_TUTORIAL = 1004;
    private const int NAME_TUTORIAL = 1006;

    [Fact]
    public void ANewArcherMeetsTheFieldsTutorialsAsItPlays()
    {
        string folder;
        string bag;
        using (var player = Realm.Join(new PlayerOptions { Window = true, FrameTime = FieldEntrance.WindowFrameTime }))
        {
            folder = player.DataFolder;
            MakeAnArcher(player);
            player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the new archer in the alliance's first field");
            PlayTheMenuTutorial(player);
            // The name screen closed before the character was selected, while the client held no tutorial list yet.
            Assert.Contains(NAME_TUTORIAL, Remaining());
            PlayTheBagTutorial(player);
            bag = BagCount(player.Until(s => BagCount(s) is not null, timeout: 10, expectation: "the bag's count on the character screen"))!;
        }
        lock (Realm.Servers.World.Sync)
        {
            var items = Realm.Servers.World.Accounts.FindCharacterByNick(Nick)!.Value.Character.Items;
            Assert.Equal(5, items.Where(i => i.ItemIndex == HP_POTION).Sum(i => i.StackCount));
            Assert.Single(items, i => i.ItemIndex == IMMUNE_POTION);
            Assert.Single(items, i => i.ItemIndex == WEAPON_ESSENCE);
        }

        // What comes back after a new login is read off the screen, so the window is handed on for it.
        using var again = BackInField(folder, SandboxRules.FIRST_MAP_ALLIANCE, frameTime: FieldEntrance.WindowFrameTime);
        again.Wait(2);
        // The tutorials done are not offered again: no mask over the field.
        Assert.False(again.Screen.Shows(Hole));
        OpenTheCharacterScreen(again);
        again.Until(s => BagCount(s) == bag, timeout: 10, expectation: $"the bag at {bag} after a new login");
    }

    /// <summary>
    /// Entering the field for the first time, the menu tutorial stops the quest and masks all but the HUD's menu
    /// button; a press in its hole lets the player on.
    /// </summary>
    private void PlayTheMenuTutorial(Player player)
    {
        var masked = player.Until(s => s.Shows(Hole), timeout: 30, expectation: "the menu tutorial's mask at the field's entrance");
        var hole = masked.Find(Hole)!;
        var menu = masked.Find(MenuShortcut)!;
        Assert.True(hole.X <= menu.CenterX && menu.CenterX <= hole.X + hole.Width && hole.Y <= menu.CenterY && menu.CenterY <= hole.Y + hole.Height,
            $"the hole {hole} lies off the menu button {menu}");
        Assert.DoesNotContain(MENU_TUTORIAL, Remaining());
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "field-tutorial-menu.png");
        var blocked = Assert.Throws<ScenarioFailure>(() => player.Click("QuestList/IconButton"));
        Assert.Contains("UI_InputMask", blocked.Message[blocked.Message.IndexOf("is covered by", StringComparison.Ordinal)..]);
        player.Click("UI_InputMask.m_AreaMaskCenter");
        player.Until(s => !s.Shows(Hole), timeout: 5, expectation: "the menu tutorial's mask gone after the press in its hole");
        player.Wait(1);
    }

    private static string? BagCount(Ostrel.Driver.Screen screen) =>
        screen.Elements.FirstOrDefault(e => e.Path.Contains(Screen, StringComparison.Ordinal) && e.Text is { } text
            && System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+/\d+$"))?.Text;

    /// <summary>
    /// The first look into the bag masks all but the automatic equip button and hands over a potion; the chained
    /// tutorial asks first, and its skip asks again.
    /// </summary>
    private void PlayTheBagTutorial(Player player)
    {
        OpenTheCharacterScreen(player);
        var masked = player.Until(s => s.Shows(Hole) && s.Shows(Mask + "/MaskArea/Indicator"), timeout: 20,
            expectation: "the mask over the automatic equip button");
        Assert.True(masked.HasText("자동 장착을 누르면 가방에서 더 좋은 장비를 찾아 한 번에 착용합니다."));
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "field-tutorial-mask.png");
        Assert.DoesNotContain(BAG_TUTORIAL, Remaining());
        // Everything but the hole takes no touch: the automatic sale beside it lies under the mask.
        var blocked = Assert.Throws<ScenarioFailure>(() => player.Click("자동 판매"));
        Assert.Contains("UI_InputMask", blocked.Message[blocked.Message.IndexOf("is covered by", StringComparison.Ordinal)..]);
        player.Click("UI_InputMask.m_AreaMaskCenter");
        player.Until(s => !s.Shows(Hole), timeout: 5, expectation: "the mask gone after the press in its hole");
        player.Until(s => s.Shows("UI_Tutorial_Reward/Frame"), timeout: 15, expectation: "the tutorial's rewards");

        player.Until(s => s.HasText("장비를 강화하는 법도 알아볼까요?"), timeout: 10, expectation: "the chained tutorial asking first");
        ScenarioPictures.Capture(player, "field-tutorial-question.png");
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(s => s.Shows(Mask + "/MaskArea/MaskEmpty") && s.Shows("SkipRB"), timeout: 10, expectation: "the dark mask with its skip button");
        player.Click("SkipRB");
        player.Until(s => s.HasText("정말 튜토리얼을 종료하시겠습니까?"), timeout: 5, expectation: "the skip asking again");
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(s => !s.Shows(Mask + "/MaskArea/MaskEmpty"), timeout: 5, expectation: "the tutorial ended by its skip");
        player.Wait(0.5);
        // The new archer wears its bow already, so the automatic equip pressed through the hole said so.
        player.Until(s => s.HasText(NothingBetter), timeout: 5, expectation: "the automatic equip's note");
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(s => !s.HasText(NothingBetter), timeout: 5, expectation: "the note closed");
        player.Click("RewardOk");
        Assert.DoesNotContain(SMITHY_TUTORIAL, Remaining());
    }

    private static void OpenTheCharacterScreen(Player player)
    {
        // The menu tutorial's press may have opened the menu already.
        if (!player.Screen.Shows("Equipment/Normal"))
        {
            player.Until(s => s.Shows(MenuShortcut), timeout: 30);
            player.Click(MenuShortcut);
        }
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
    }

    /// <summary>From the first start to the name given to a new alliance archer, which buys it and takes it into the field.</summary>
    private static void MakeAnArcher(Player player)
    {
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(screen => screen.Shows("Realms/Alliance"), timeout: 30);
        player.Click("Realms/Alliance");
        player.Click("Next");
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        Lobby.ClassEntrance.Wait(player);
        for (int slot = 1; slot <= 3 && player.Screen.Text("Job") != "궁수"; slot++)
        {
            player.Click("Realm2/Class" + slot);
            Lobby.ClassEntrance.Wait(player);
            player.Wait(1d / 6);
        }
        player.Until(screen => screen.Text("Job") == "궁수", timeout: 5, expectation: "the archer chosen");
        // The create button waits while the staged class fades in behind the lobby's fader.
        player.Wait(0.5);
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
        player.Click("NameInput");
        player.Press(Key.End);
        for (int i = 0; i < 12; i++)
            player.Press(Key.Backspace);
        player.Type(Nick);
        player.Click("NameOk");
    }

    private List<int> Remaining()
    {
        lock (Realm.Servers.World.Sync)
            return [.. Realm.Servers.World.Accounts.FindCharacterByNick(Nick)!.Value.Character.RemainedTutorials];
    }
}
