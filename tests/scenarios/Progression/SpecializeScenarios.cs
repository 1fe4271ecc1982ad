using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// An archer that has reached the first tier opens the specialisation page from the menu and takes the tier's attack
/// specialisation for free: it is activated at once, its skill fills the first specialisation slot of the pad, and
/// the slot selection shows it on its specialisation page; key 6 asks the server for its skill, whose grant starts
/// the slot's cooldown.
/// </summary>
public sealed class SpecializeScenarios : IAsyncLifetime
{
    private const uint FIELD = 2001;
    private const string MenuShortcut = "ShortcutMenu/MainMenu/IconButton";
    private const string Slot = "UI_ActionSlotPad/Specialize1";

    private Realm? m_realm;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await m_realm!.DisposeAsync();

    private T Read<T>(Func<Member, T> read) => FieldEntrance.Read(m_realm!, member => read(member!));

    private int ServerTargetSkillUses() => m_realm!.Servers.RequestsSeen(CSID.CS_ActorUseServerTargetSkill);

    [Fact]
    public void AFreeSpecialisationFillsThePadSlotAndPlaysOnKeySix()
    {
        using var player = FieldEntrance.Enter(m_realm!, E_REALM.ALLIANCE,
            new CharacterRow { CharIndex = 1000002, Nick = "특성궁수", Level = 30, CharCash = 500 }, FIELD, window: true);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Specialize/Normal"), timeout: 10);
        player.Click("Specialize/Normal");
        player.Until(s => s.Shows("UI_SpecializeInfo.m_btnGet") && s.Text("UI_SpecializeInfo.m_txtName") == "저격", timeout: 10,
            expectation: "the tier's attack specialisation offered for free");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "specialize-page.png");
        player.Click("UI_SpecializeInfo.m_btnGet");
        player.Until(s => s.Shows("UI_NMessageBox.m_uiTextBtnOk"), timeout: 10);
        player.Wait(0.5);
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(s => s.Shows("UI_SpecializeInfo.m_btnActive"), timeout: 10, expectation: "the bought specialisation active");
        Assert.Equal(500, Read(m => m.Character!.CharCash));
        Assert.Equal([SpecializeData.MakeKey(1, 30)], Read(m => m.Character!.SpecializeBought.ToList()));
        Assert.Equal([SpecializeData.MakeKey(1, 30), 1], Read(m => m.Character!.SpecializePresets[0][0]));
        player.Until(s => s.HasText("Active Skill 1"), timeout: 10, expectation: "the cell's slot caption");
        ScenarioPictures.Capture(player, "specialize-bought.png");

        player.Click("UI_Specialize.m_btnSkillSelect");
        player.Until(s => s.Shows("UI_SkillSelectPage_Specialize") && s.HasText("저격"), timeout: 10, expectation: "the slot selection on its specialisation page");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "specialize-slots.png");
        player.Click("UI_SkillSelect.ButtonClose");
        player.Until(s => !s.Shows("UI_SkillSelectPage_Specialize"), timeout: 10);

        // The back key leaves the page for the menu.
        player.Press(Key.Escape);
        player.Until(s => !s.Shows("UI_Specialize") && s.Shows("Row/Close"), timeout: 10);
        player.Wait(0.5);
        player.Click("Row/Close");
        player.Until(s => !s.Shows("UI_MenuMain") && s.Shows(Slot), timeout: 10);
        player.Until(s => s.Shows(Slot + "/Icon") && !s.Shows(Slot + "/Lock"), timeout: 10, expectation: "the skill in the open slot");
        // A skill newly set in a slot starts cooled down; it is ready once that has run out.
        player.Until(s => !s.Shows(Slot + "/CoolTime/Seconds"), timeout: 25, frameTime: 0.1, expectation: "the slot ready");
        int uses = ServerTargetSkillUses();
        player.Press(Key.D6);
        player.Until(_ => ServerTargetSkillUses() == uses + 1, timeout: 5, expectation: "the server asked for the specialisation's skill");
        // The slot cools down only once the server has granted the use.
        player.Until(s => s.Text(Slot + "/CoolTime/Seconds") is { Length: > 0 }, timeout: 5, expectation: "the slot cooling down");
        Assert.Contains(player.Screen.Text(Slot + "/CoolTime/Seconds"), new[] { "20", "19" });
        Assert.False(player.Screen.HasText("배우지 않은 스킬입니다."), player.Screen.ToString());
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "specialize-key-six.png");
    }
}
