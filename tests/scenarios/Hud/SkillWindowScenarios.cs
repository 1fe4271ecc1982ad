using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// A warrior of level 5 opens the skill window from the field menu, raises a skill with a point, buys two points, puts
/// the raised skill into its first action slot, and finds the action pad's second button using that skill.
/// </summary>
public sealed class SkillWindowScenarios : RealmScenario
{
    private const int Whirl = 1012;
    private const int Cleave = 1013;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Window = "UI_Skill";
    private const string Select = "UI_SkillSelect";
    private const string SecondSkill = "UI_ActionSlotPad/Skill2";

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    private static SkillPresetRow Slots(bool inUse, int first) => new() { InUse = inUse, Slots = [[first, first * 10 + 1], [0, 0], [0, 0]] };

    private Player EnterTheWarrior(bool window = false) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = "검술수련생", Level = 5, CharCash = 1_000 },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null,
            seeded: character => character.SkillPresets = [Slots(true, Whirl), Slots(false, Whirl), Slots(false, Whirl)]);

    private static void OpenTheSkills(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut) && s.Shows(SecondSkill), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Skill/Normal"), timeout: 10);
        player.Click("Skill/Normal");
    }

    [Fact]
    public void ASkillRaisedWithAPointAndPutInASlotIsWhatTheActionPadUses()
    {
        using var player = EnterTheWarrior();
        OpenTheSkills(player);
        // Levels 2 to 5 of the warrior give five points; nothing is spent yet.
        player.Until(s => s.Shows(Window) && s.Text("Total") == "5" && s.Text("Remain") == "5", timeout: 30, expectation: "the skill window with its points");

        player.Click("대지 가르기");
        player.Until(s => s.Text("UI_SkillLevelup.m_Controls.Info.m_TextName") == "대지 가르기", timeout: 5, expectation: "the third skill selected");
        player.Click("UI_SkillLevelup.m_Controls.Buttons.m_ButtonLevelup");
        player.Until(s => s.Text("Remain") == "4" && s.Text("UI_SkillLevelup.m_Controls.Info.m_TextLevel") == "2/5", timeout: 30,
            expectation: "the raised level confirmed by the server");
        Assert.Equal([Cleave, Cleave * 10 + 2], Read(c => c.SkillPresets[0].Actives.Single()));

        player.Click("Buy");
        player.Until(s => s.Shows("UI_BuySkillPointPopup"), timeout: 10);
        player.Click("Plus");
        player.Click("Plus");
        player.Until(s => s.Text("Quantity") == "2" && s.Text("Price") == "200", timeout: 5, expectation: "two points priced");
        player.Click("구매");
        player.Until(s => s.HasText("2 포인트 구매완료") && s.Text("Total") == "7" && s.Text("Remain") == "6", timeout: 30,
            expectation: "the bought points counted");
        Assert.Equal((2, 800L), Read(c => ((int)c.PaidSkillPoint, c.CharCash)));

        player.Click("Equip");
        player.Until(s => s.Shows(Select) && s.HasText("해제"), timeout: 10, expectation: "the skill selection");
        player.Click("대지 가르기");
        player.Click("Slots/Slot1");
        player.Until(_ => Read(c => c.SkillPresets[0].Slots[0][0]) == Cleave, timeout: 30, expectation: "the third skill stored in the first slot");
        player.Until(s => !s.Shows("UI_ScreenLock"), timeout: 30, expectation: "the server's answer taken");
        player.Click("확인");
        player.Until(s => !s.Shows(Select), timeout: 5);

        while (player.Screen.Shows(Window) || player.Screen.Shows("UI_MenuMain"))
            StatList.Back(player);
        // An NPC stands a few metres from where the character arrives, and while one is in reach the talk button takes
        // the action buttons' place: the warrior steps back out of its reach.
        player.Hold(Hearth.Key.S, 1.5);
        player.Until(s => s.Shows(SecondSkill) && !s.Shows("NPCTalk"), timeout: 10, expectation: "the action buttons out of the NPCs' reach");
        player.Click(SecondSkill);
        player.Until(s => s.Text(SecondSkill + "/CoolTime/Seconds") is { Length: > 0 }, timeout: 30, expectation: "the second button cooling down");
        // The slot's skill cools down for 15 seconds, the one it replaced for 10; the answer may take a few of them.
        int seconds = int.Parse(player.Screen.Text(SecondSkill + "/CoolTime/Seconds"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 11, 15);
    }

    [Fact]
    public void TheWindowShowsTheSkillsAndTheirSelection()
    {
        using var player = EnterTheWarrior(window: true);
        OpenTheSkills(player);
        player.Until(s => s.Shows(Window) && s.HasText("돌진 베기") && s.Text("Total") == "5", timeout: 30, expectation: "the skill window");
        player.Wait(1.0);
        ScenarioPictures.Capture(player, "skill-window.png");
        player.Click("Equip");
        player.Until(s => s.Shows(Select) && s.HasText("해제"), timeout: 10, expectation: "the skill selection");
        player.Wait(1.0);
        ScenarioPictures.Capture(player, "skill-select.png");
    }
}
