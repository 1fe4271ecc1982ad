/*
 * Drives one windowed client through the title popup and checks the result both on its screen and
 * on the server's member. The scenario seeds a character with titles 101 and 102 and reads its
 * attack while nothing is worn. It then wears the first title, tries the second, and backs out at
 * the question. The attack is read again at the end and compared with the first reading. Attack
 * parses what the battle information panel draws at that moment, so OpenBattleInfo has to come
 * first and the panel has to stay open beneath the popup.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// A character that holds two titles opens the title popup from its battle information, wears one of them and finds
/// its name on the player frame; wearing the other asks first, naming the worn one.
/// </summary>
public sealed class TitleScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const string Guardian = "야영지의 수호자";
    private const string Popup = "UI_TitleInfoPopup";

    /// <summary>
    /// The member is handed on without a null check, so call this only once the character is
    /// online.
    /// </summary>
    private T Read<T>(Func<Member, T> read) => FieldEntrance.Read(Realm, member => read(member!));

    /// <summary>
    /// Group separators are stripped before parsing, so "1,234" gives 1234. Blank text would throw,
    /// which is why OpenBattleInfo waits for the amount to be filled in.
    /// </summary>
    private static int Attack(Player player) => int.Parse(player.Screen.Text("UI_CharacterBattleInfo.m_txtAmountOfAttack").Replace(",", ""),
        System.Globalization.CultureInfo.InvariantCulture);

    private static void OpenBattleInfo(Player player)
    {
        player.Click("UI_PlayerStatus.m_uiCharacterIcon");
        player.Until(s => s.Shows("UI_CharacterBattleInfo.m_TitleButtonState") && s.Text("UI_CharacterBattleInfo.m_txtAmountOfAttack").Length > 0,
            timeout: 10, expectation: "the battle information");
        player.Wait(0.5);
    }

    [Fact]
    public void AWornTitleShowsOnThePlayerFrameAndAddsItsAttack()
    {
        // Only title 102 is given an expiry, as late as can be, so that it shows a remaining time
        // without running out during the scenario.
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "칭호궁수",
            Level = 20,
            Titles = [new TitleRow { Index = 101 }, new TitleRow { Index = 102, ExpireAt = uint.MaxValue - 1 }],
        }, FIELD, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(s => s.Shows("UI_PlayerStatus.m_uiCharacterIcon"), timeout: 30);
        Assert.False(player.Screen.Shows("UI_PlayerStatus.m_txtCharacterTitle"));
        OpenBattleInfo(player);
        // Must be read before a title is worn: it is the baseline for the last comparison.
        int before = Attack(player);

        player.Click("UI_CharacterBattleInfo.m_TitleButtonState/IconButton");
        player.Until(s => s.Shows(Popup) && s.HasText(Guardian), timeout: 10, expectation: "the title list");
        // Nothing is worn, so nothing is chosen yet.
        Assert.False(player.Screen.Shows("UI_TitleInfoPopup.m_RegistButton"));
        player.Click(Guardian);
        player.Until(s => s.Shows("UI_TitleInfoPopup.m_RegistButton") && s.Text("UI_TitleInfoPopup.m_StatusText").Contains("+15", StringComparison.Ordinal),
            timeout: 10, expectation: "the chosen title's bonus lines and its wear button");
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "title-popup.png");
        player.Click("UI_TitleInfoPopup.m_RegistButton");
        player.Until(s => s.HasText(Guardian + "(사용 중)") && s.Shows("UI_TitleInfoPopup.m_ReleaseButton"), timeout: 10,
            expectation: "the title worn");
        Assert.Equal(101, Read(m => m.Character!.TitleIndex));
        player.Until(s => s.Text("UI_PlayerStatus.m_txtCharacterTitle") == Guardian, timeout: 10, expectation: "the title on the player frame");

        // The timed title shows how long it is left; wearing it while another is worn asks first, naming the worn one.
        player.Click("늑대 사냥꾼");
        player.Until(s => s.Text("UI_TitleInfoPopup.m_RemainTimeText").EndsWith("사용가능", StringComparison.Ordinal), timeout: 10,
            expectation: "the remaining time of the timed title");
        player.Click("UI_TitleInfoPopup.m_RegistButton");
        player.Until(s => s.Text("UI_NMessageBox.m_uiTextContents").StartsWith(Guardian + " 칭호를 장착중입니다.", StringComparison.Ordinal), timeout: 10);
        player.Wait(0.3);
        player.Click("UI_NMessageBox.m_uiTextBtnCancel");
        player.Until(s => !s.Shows("UI_NMessageBox"), timeout: 10);
        // Cancelling must leave the server's title as it was, not merely close the question.
        Assert.Equal(101, Read(m => m.Character!.TitleIndex));

        player.Click("UI_TitleInfoPopup//CloseButton");
        player.Until(s => !s.Shows(Popup), timeout: 10);
        // Asks only for a rise, not for exactly the 15 of the bonus line.
        Assert.True(Attack(player) > before, "the worn title adds its attack");
        ScenarioPictures.Capture(player, "title-worn.png");
    }
}
