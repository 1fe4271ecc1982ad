using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Tutorial;

/// <summary>
/// An archer whose bow is below its top level meets the two tutorials of its growth: opening the bag starts the
/// smithy tutorial, which shows the equipment tab and holds the floor while the bag stays open, the smithy
/// included, and ends when the bag closes; the next level-up then starts the level-up tutorial's talk, which holds
/// the field until it is pressed through. Both are saved as done: after a new login neither comes back.
/// </summary>
public sealed class GrowthTutorialScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint BOW = 100301;

    private const int LEVEL_UP_TUTORIAL = 1003;
    private const int SMITHY_TUTORIAL = 1009;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string PopupLeft = "PopupLeft/ItemInfo";
    private const string WornBow = "Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image";
    private const string Talk = "UI_Quest_TalkMax";
    private const string TalkNext = Talk + "/Panel/Next";
    private const string LevelUpLine = "한층 강해졌군!";

    // The waits in which nothing is pressed pass in the window's frames whatever the test's own: the variants differ
    // in how the bag's loading meets the server's answer, not in how long a held floor, the menu's opening or the
    // level-up talk is watched.
    private const double Watching = FieldEntrance.WindowFrameTime;

    private long m_charNo;

    /// <param name="frameTime">
    /// Seconds of the realm's clock a frame takes: the server's answer to the smithy tutorial's start may come before
    /// the bag's screen has loaded or after, and the floor is held either way.
    /// </param>
    [Theory]
    [InlineData(1d / 60d)]
    [InlineData(FieldEntrance.WindowFrameTime)]
    public void TheBagStartsTheSmithyTutorialUntilItClosesAndTheNextLevelUpStartsItsTalk(double frameTime)
    {
        string folder;
        using (var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "성장궁수",
            Level = 5,
            Coin = 10_000,
            Items = [new ItemRow { ItemIndex = BOW }],
        }, FIELD, window: true, frameTime: frameTime, seeded: character =>
        {
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            character.EquipPresets = [.. presets];
            character.RemainedTutorials = [LEVEL_UP_TUTORIAL, SMITHY_TUTORIAL];
        }))
        {
            folder = player.DataFolder;
            m_charNo = CharNo();
            PlayTheSmithyTutorial(player);
            PlayTheLevelUpTutorial(player);
        }

        Assert.Empty(Remaining());
        // What comes back after a new login is read off the screen, so the window is handed on for it.
        using var again = BackInField(folder, FIELD, frameTime: frameTime);
        again.Wait(2);
        // Neither comes back: the bag opens on its own and a level-up passes without a talk.
        OpenTheCharacterScreen(again);
        BackToTheField(again);
        Assert.True(Realm.Servers.LevelUp(m_charNo));
        again.Wait(4);
        Assert.False(again.Screen.Text(Talk).Contains(LevelUpLine, StringComparison.Ordinal), "the level-up tutorial came back after a new login");
    }

    /// <summary>
    /// The first look into the bag with a bow below its top level starts the smithy tutorial: the server counts it
    /// done at once, and the tutorial keeps the floor while the bag is open, into the smithy and back, so that no
    /// other tutorial starts; closing the bag ends it.
    /// </summary>
    private void PlayTheSmithyTutorial(Player player)
    {
        OpenTheCharacterScreen(player);
        player.Until(_ => !Remaining().Contains(SMITHY_TUTORIAL), timeout: 10, expectation: "the smithy tutorial started and counted done");
        // The bag fades in under its fader before it takes touches.
        player.Until(s => !s.Shows("UIRoot/Fader/TweenUIFader"), timeout: 15, expectation: "the bag faded in", frameTime: Watching);
        player.Click(WornBow);
        var popup = player.Until(s => s.Shows(PopupLeft + "/Row/Holder"), timeout: 10, expectation: "the bow's popup");
        player.Click(popup.Elements.First(e => e.Path.Contains(PopupLeft, StringComparison.Ordinal) && e.Text == "레벨업"));
        player.Until(s => s.Shows("Request") && s.Text("ExpectedLevel").StartsWith("Lv", StringComparison.Ordinal),
            timeout: 10, expectation: "the smithy's level-up tab on the bow");
        ScenarioPictures.Capture(player, "growth-tutorial-smithy.png");
        // While the tutorial holds the floor a level-up starts no other tutorial.
        Assert.True(Realm.Servers.LevelUp(m_charNo));
        player.Wait(3, frameTime: Watching);
        Assert.Contains(LEVEL_UP_TUTORIAL, Remaining());
        Assert.False(player.Screen.Text(Talk).Contains(LevelUpLine, StringComparison.Ordinal), "a talk started over the held floor");

        player.Press(Hearth.Key.Escape);
        player.Until(s => !s.Shows("Request"), timeout: 10, expectation: "the smithy left");
        BackToTheField(player);
    }

    /// <summary>The next level-up, with the floor free, starts the level-up tutorial's talk, pressed through to its end.</summary>
    private void PlayTheLevelUpTutorial(Player player)
    {
        Assert.True(Realm.Servers.LevelUp(m_charNo));
        player.Until(s => s.Text(Talk).Contains(LevelUpLine, StringComparison.Ordinal), timeout: 30, expectation: "the level-up tutorial's talk",
            frameTime: Watching);
        Assert.DoesNotContain(LEVEL_UP_TUTORIAL, Remaining());
        player.Wait(0.5, frameTime: Watching);
        ScenarioPictures.Capture(player, "growth-tutorial-level-up.png");
        for (int presses = 0; player.Screen.Shows(TalkNext); presses++)
        {
            Assert.True(presses < 10, "the level-up talk never went away; the screen shows:\n" + player.Screen);
            player.Click(TalkNext);
            player.Wait(0.5, frameTime: Watching);
        }
        player.Until(s => !s.Shows(Talk), timeout: 10, expectation: "the talk gone");
        // The field takes touches again: the menu opens.
        player.Wait(1, frameTime: Watching);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10, expectation: "the menu opened after the talk", frameTime: Watching);
        BackToTheField(player);
    }

    /// <summary>The back key closes the bag and then the menu.</summary>
    private static void BackToTheField(Player player)
    {
        for (int presses = 0; player.Screen.Shows("UI_MenuMain") || player.Screen.Shows(Screen); presses++)
        {
            Assert.True(presses < 3, "the back key never returned to the field; the screen shows:\n" + player.Screen);
            StatList.Back(player, frameTime: Watching);
        }
        player.Until(s => s.Shows(MenuShortcut), timeout: 10, expectation: "back in the field");
    }

    private static void OpenTheCharacterScreen(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        if (!player.Screen.Shows("Equipment/Normal"))
            player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10, frameTime: Watching);
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows("UI_CharacterInfo.m_Equipment") && s.Shows(WornBow), timeout: 10,
            expectation: "the character screen with the bow worn");
    }

    private long CharNo()
    {
        lock (Realm.Servers.World.Sync)
            return FieldEntrance.Guest(Realm)!.Character!.CharNo;
    }

    private List<int> Remaining()
    {
        lock (Realm.Servers.World.Sync)
            return [.. Realm.Servers.World.Accounts.FindCharacterByNick("성장궁수")!.Value.Character.RemainedTutorials];
    }
}
