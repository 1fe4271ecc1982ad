/*
 * Reads the hit points shown on the character screen, raises one passive, then reads them again
 * and holds the result against the sandbox's own status. Clicks go through the client, while Read
 * looks at the sandbox's character, so the level-up is confirmed on both sides.
 * StatList.ShownHitPoints and Open both start from the field's menu button, so the skill window
 * has to be closed before the second reading.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// A warrior raises its passive skill in the skill window, and the character screen's stat list shows the hit points
/// it adds.
/// </summary>
public sealed class PassiveStatusScenarios : RealmScenario
{
    private const int Toughness = 1031;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";

    /// <summary>A preset with the warrior's charge at its first level in the first slot.</summary>
    private static SkillPresetRow Slots(bool inUse) => new() { InUse = inUse, Slots = [[1011, 10111], [0, 0], [0, 0]] };

    /// <summary>
    /// Needs the player to have entered already: the member and its character are taken as present.
    /// </summary>
    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    [Fact]
    public void APassiveRaisedInTheSkillWindowAddsToTheStatusShown()
    {
        // Only the first of the three presets is in use, and it is the one searched for the
        // passive below.
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = "강인한전사", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false,
            seeded: character => character.SkillPresets = [Slots(true), Slots(false), Slots(false)]);
        int before = StatList.ShownHitPoints(player);

        Open(player, "Skill/Normal");
        player.Until(s => s.Shows("UI_Skill") && s.Text("Remain") == "5", timeout: 30, expectation: "the skill window with its points");
        player.Click("패시브");
        player.Until(s => s.Shows("UI_SkillPassive.m_Controls.Info.ButtonLevelup.Button"), timeout: 5, expectation: "the passive panel with its level-up");
        player.Click("UI_SkillPassive.m_Controls.Info.ButtonLevelup.Button");
        // Polls the sandbox, not the screen; the count check keeps an empty preset list from being
        // indexed.
        player.Until(_ => Read(c => c.SkillPresets.Count > 0 && c.SkillPresets[0].Passives.Any(p => p[0] == Toughness)), timeout: 30,
            expectation: "the passive stored in the first preset");
        player.Until(s => s.Text("Remain") == "4", timeout: 10, expectation: "the point spent");
        StatList.LeaveForTheField(player);

        int after = StatList.ShownHitPoints(player);
        Assert.True(after > before, $"hit points shown {before} before the passive and {after} after");
        // statArr starts at BEGIN, hence the subtraction.
        Assert.True(Read(c => CharacterSheet.Status(c, 0).statArr[(int)E_STATUS.HP - (int)E_STATUS.BEGIN]) >= after,
            "the status the sandbox sends counts the passive too");
    }

    private static void Open(Player player, string tile)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows(tile), timeout: 10);
        player.Click(tile);
    }
}
