using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// A warrior who owns the whole leather set opens its character screen: the panel between the equipment positions
/// shows its name, level and ratings, and its set-effect button opens the set effects, where the completed set is
/// applied, named in a notice and marked on the panel.
/// </summary>
public sealed class SetEffectScenarios : RealmScenario
{
    private const uint FIELD = 1001;
    private const uint LEATHER_SET = 2;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Panel = "UI_CharacterStatus";
    private const string Popup = "UI_PictorialBookEffect_Popup";

    [Fact]
    public void TheCharacterScreensSetEffectButtonAppliesACompletedSet()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000110,
            Nick = "세트전사",
            // Set effects open at level 18.
            Level = 20,
            Items = [.. Enumerable.Range(200001, 5).Select(index => new ItemRow { ItemIndex = (uint)index, StackCount = 1 })],
        }, FIELD, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        // The field's name and the entry's rating change pass first.
        player.Wait(5);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        var screen = player.Until(s => s.Text(Panel + ".m_TextName") == "세트전사" && s.Text(Panel + ".m_TextLevel") == "LV20", timeout: 10,
            expectation: "the character's name and level on the panel");
        Assert.Matches("^[1-9][0-9,]*$", screen.Text("UI_CharacterStatus.m_Stats.m_TextBoxAttack"));
        Assert.Matches("^[0-9][0-9,]*$", screen.Text("UI_CharacterStatus.m_Stats.m_TextBoxDefence"));
        Assert.False(screen.Shows("UI_CharacterStatus.m_Stats.m_ImageSetEffect"), "no set is applied yet");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "character-status.png");

        player.Click("UI_CharacterStatus.m_Stats.m_ButtonSetEffect");
        player.Until(s => s.Shows(Popup) && s.Text("SetEffect/Detail/SetName").Contains("여행자의 가죽", StringComparison.Ordinal)
            && s.Shows("SetEffect/Detail/Select"), timeout: 10, expectation: "the set effects on the owned leather set, ready to apply");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "set-effect-popup.png");

        player.Click("SetEffect/Detail/Select");
        player.Until(s => s.Shows("UI_ChangedSetEffect") && s.HasText("여행자의 가죽[5/5]"), timeout: 10, expectation: "the notice naming the applied set");
        player.Until(s => !s.Shows("SetEffect/Detail/Select"), timeout: 10, expectation: "the applied set offered no more");
        lock (Realm.Servers.World.Sync)
            Assert.Equal(LEATHER_SET, FieldEntrance.Guest(Realm)!.Character!.UsedItemSets[(int)E_PRESET_TYPE.EXPLORATION]);

        player.Click(Popup + "//CloseButton");
        player.Until(s => !s.Shows(Popup) && s.Shows("UI_CharacterStatus.m_Stats.m_ImageSetEffect"), timeout: 10, expectation: "the applied set marked on the panel");
        ScenarioPictures.Capture(player, "character-status-set.png");
    }
}
