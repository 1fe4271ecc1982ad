/*
 * Plays a seeded character with no vigor through the real screens and checks both what they show
 * and what the realm holds. Both tests start from EnterSpent, which seeds the row, the ticket and
 * the mail, and then drive the player by clicks, each followed by a wait for the screen it should
 * bring. The windowless test runs the whole chain of warning, menu, mail and vigor reset, and
 * compares the stored character after the mail and after the purchase. The windowed one walks a
 * shorter way to the same two views and captures a picture of each, buying nothing.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// A guardian with one quest ticket and no vigor left enters the field: a camp voice warns it that its vigor is spent.
/// The menu's top bar counts its quest ticket and the time to the next; a mailed pair of tickets is taken from the
/// mailbox and counted at once. From its battle information it opens the vigor popup and buys a reset with rubies.
/// </summary>
public sealed class TicketScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    /// <summary>
    /// The index counts from zero, so this is the fourth slot; callers append .m_root, .m_count or
    /// .m_time to reach its parts.
    /// </summary>
    private const string QuestTickets = "UI_CurrencyCollection.m_currencySlots[3]";
    private const string Mailbox = "UI_MailSystem";
    private const string FirstMail = Mailbox + ".m_scrollView/Content/Slot";
    private const string Vigor = "UI_VigorReset";
    private const long TICKET_MAIL = 9001;
    private const long STARTING_RUBIES = 100;
    /// <summary>The first reset of a day, in the sample table.</summary>
    private const long RESET_PRICE = 20;

    /// <summary>
    /// Both null-forgiving marks assume the member and its character exist, so call this only once
    /// EnterSpent has put the character into the realm.
    /// </summary>
    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    /// <summary>
    /// The window flag also picks the frame time: WindowFrameTime with a window, null without.
    /// Tickets and mail are added in the seeded callback, on the character it is handed, rather
    /// than in the row above.
    /// </summary>
    private Player EnterSpent(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000004,
            Nick = "지친수호자",
            CharCash = STARTING_RUBIES,
            Vigor = 0,
        }, SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
        {
            // One quest ticket, the next due in twenty minutes.
            character.Tickets = [new TicketRow { Type = (int)E_TICKET_TYPE.QUEST, Count = 1, RefillAt = Realm.Clock.GetUtcNow().ToUnixTimeSeconds() + 1200 }];
            // The amount of 2 on top of the one seeded ticket gives the 3 that TakeTheTicketMail
            // and the top bar's "3/5" expect; change them together. The expiry is counted from the
            // world server's own time.
            character.Mails.Add(new MailRow
            {
                MailId = TICKET_MAIL, Type = (byte)E_MAIL_TYPE.POINT, SenderName = MailRules.OPERATOR_NAME,
                ExpireAt = MailRules.EpochSeconds(Realm.Servers.World.UtcNow.AddDays(MailRules.KEEP_DAYS)),
                RewardType = (int)E_REWARD_TYPE.TICKET, RewardRefIndex = (uint)E_TICKET_TYPE.QUEST, RewardAmount = 2,
                Message = "퀘스트 티켓을 보내 드립니다.",
            });
        });

    private static void OpenTheMenu(Player player)
    {
        player.Click(MenuShortcut);
        // Waiting for the ticket slot's root as well as the menu lets callers go on to read the
        // slot's count and time.
        player.Until(s => s.Shows(Menu) && s.Shows(QuestTickets + ".m_root"), timeout: 10, expectation: "the menu with its top bar");
    }

    private void TakeTheTicketMail(Player player)
    {
        player.Click("UI_MenuMain//Mail");
        var mailbox = player.Until(s => s.Text("UI_Board_Mail.m_content").Contains("보상 : 퀘스트 티켓 x 2"), timeout: 10,
            expectation: "the ticket mail naming its tickets");
        Assert.Contains("퀘스트 티켓을 보내 드립니다.", mailbox.Text("UI_Board_Mail.m_content"));
        player.Click(FirstMail + "/Receive");
        // The stored count is read only after the slot shows as retrieved, since the click alone
        // does not mean the reward has been booked: 1 + 2 = 3.
        player.Until(s => s.Shows(FirstMail + "/Retrieved"), timeout: 30, expectation: "the ticket mail taken");
        Assert.Equal(3, Read(c => c.Tickets.Single(t => t.Type == (int)E_TICKET_TYPE.QUEST).Count));
    }

    /// <summary>The warning comes back every few minutes while the vigor is spent; its bubble takes the touches under it.</summary>
    private static void UntilTheWarningIsGone(Player player) =>
        player.Until(s => !s.Shows("UI_Quest_TalkMin/Bubble"), timeout: 30, expectation: "the warning's bubble gone");

    /// <summary>
    /// Needs the menu closed, vigor at 0 and at least RESET_PRICE rubies. The warning can return
    /// between steps, so its bubble is waited out before each click, not just once at the start.
    /// </summary>
    private static void ResetTheVigor(Player player)
    {
        UntilTheWarningIsGone(player);
        player.Click("UI_PlayerStatus.m_uiCharacterIcon");
        player.Until(s => s.Shows("UI_CharacterInfo_InGame"), timeout: 10, expectation: "the battle information");
        UntilTheWarningIsGone(player);
        player.Click("VigorInfo");
        var popup = player.Until(s => s.Shows(Vigor + ".m_VigorReset"), timeout: 10, expectation: "the vigor popup");
        Assert.Equal("0", popup.Text(Vigor + ".m_VigorAmount"));
        Assert.Equal("/200", popup.Text(Vigor + ".m_VigorAmountMax"));
        Assert.Equal(RESET_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.Text(Vigor + ".m_VigorResetCost"));
        UntilTheWarningIsGone(player);
        player.Click(Vigor + ".m_VigorReset");
        // Asks for the notice and the refilled amount on the same screen, so neither one alone
        // passes.
        player.Until(s => s.HasText("활력이 가득 회복되었습니다.") && s.Text(Vigor + ".m_VigorAmount") == "200", timeout: 30,
            expectation: "the vigor filled and told");
        // Read from the player's present screen, because popup was obtained before the purchase.
        Assert.Equal("1", player.Screen.Text(Vigor + ".m_VigorResetCount"));
    }

    [Fact]
    public void ASpentGuardianIsWarnedTakesMailedTicketsAndBuysBackItsVigor()
    {
        using var player = EnterSpent(window: false);
        player.Until(s => s.HasText("활력이 바닥났군. 무리하지 말고 잠시 쉬어 가게."), timeout: 30, expectation: "the low-vigor warning");
        player.Until(s => s.Text("QuestTicket/Count") == "1/5", timeout: 10,
            expectation: "the frame counting one quest ticket of five");

        OpenTheMenu(player);
        var menu = player.Until(s => s.Text(QuestTickets + ".m_count") == "1/5" && s.Text(QuestTickets + ".m_time").Length > 0, timeout: 10,
            expectation: "one quest ticket of five and the time to the next");
        // Only the shape is checked, as the exact time left depends on how long the run has taken
        // since seeding.
        Assert.Matches(@"^\d\d:\d\d$", menu.Text(QuestTickets + ".m_time"));
        TakeTheTicketMail(player);
        player.Click(Mailbox + "//CloseButton");
        player.Until(s => !s.Shows(Mailbox) && s.Text(QuestTickets + ".m_count") == "3/5", timeout: 10, expectation: "three quest tickets counted");

        player.Click(Back);
        player.Until(s => !s.Shows(Menu), timeout: 10, expectation: "the menu closed");
        ResetTheVigor(player);
        // 100 - 20 leaves 80 rubies, so a second charge or a free reset would fail here.
        Assert.Equal(STARTING_RUBIES - RESET_PRICE, Read(c => c.CharCash));
        Assert.Equal(200u, Read(c => c.Vigor));
    }

    [Fact]
    public void TheWindowShowsTheTicketCountdownAndTheVigorPopup()
    {
        using var player = EnterSpent(window: true);
        OpenTheMenu(player);
        // The countdown may still be empty when the slot first shows, and the picture is meant to
        // hold it.
        player.Until(s => s.Text(QuestTickets + ".m_time").Length > 0, timeout: 10, expectation: "the time to the next ticket");
        player.Wait(1);
        ScenarioPictures.Capture(player, "tickets-top-bar.png");
        player.Click(Back);
        player.Until(s => !s.Shows(Menu), timeout: 10, expectation: "the menu closed");
        UntilTheWarningIsGone(player);
        player.Click("UI_PlayerStatus.m_uiCharacterIcon");
        player.Until(s => s.Shows("VigorInfo"), timeout: 10, expectation: "the battle information");
        UntilTheWarningIsGone(player);
        player.Click("VigorInfo");
        player.Until(s => s.Shows(Vigor + ".m_VigorReset"), timeout: 10, expectation: "the vigor popup");
        player.Wait(1);
        ScenarioPictures.Capture(player, "vigor-popup.png");
    }
}
