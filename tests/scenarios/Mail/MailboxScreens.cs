using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Mail;

/// <summary>
/// The mailbox opened straight on a character in the field (see <see cref="ScreenSeat"/>): what it lists of the mails
/// each test seeds, and the sandbox's answer to taking one. <see cref="MailboxScenarios"/> walks the menu's way in.
/// </summary>
public sealed class MailboxScreens(MailboxScreens.Postman seat) : IClassFixture<MailboxScreens.Postman>
{
    private const string Mailbox = "UI_MailSystem";
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";
    private const long StartingCoin = 500;

    /// <summary>A character whose mailbox each test fills; the mailbox asks the server for its mails as it opens.</summary>
    public sealed class Postman : ScreenSeat
    {
        protected override CharacterRow Character() => new() { CharIndex = 1000004, Nick = "우편지기", Coin = StartingCoin };
    }

    /// <summary>Leaves the one mail of <paramref name="sample"/>'s reward type among the welcome mails, with the purse at its start.</summary>
    private Action<CharacterRow> Only(E_REWARD_TYPE sample) => character =>
    {
        character.Mails.Clear();
        foreach (var mail in MailRules.Welcome(seat.Realm.Servers.World.UtcNow).Where(m => m.RewardType == (int)sample))
            seat.Realm.Servers.World.Accounts.AddMail(character, mail);
        character.Coin = StartingCoin;
        character.Items.RemoveAll(item => item.ItemIndex == MailRules.WELCOME_POTION);
    };

    [Fact]
    public void TheMailboxListsTheSeededGoldAndTakingItFillsThePurse()
    {
        var player = seat.Open<ScreenStage.Mailbox>(Only(E_REWARD_TYPE.COIN));
        var mailbox = player.Until(screen => screen.Shows(FirstRow + "/Receive"), timeout: 30, expectation: "the mailbox with its gold mail");
        Assert.Contains("보상 : 1,000 골드", mailbox.Text("UI_Board_Mail.m_content"));
        Assert.Equal("운영팀", mailbox.Text("UI_Board_Mail.m_sender"));
        Assert.Equal("1", mailbox.Text(Mailbox + ".m_MailAmountText"));

        player.Click(FirstRow + "/Receive");
        var taken = player.Until(screen => screen.Shows(FirstRow + "/Retrieved"), timeout: 10, expectation: "the gold mail marked as taken");
        Assert.Equal("0", taken.Text(Mailbox + ".m_MailAmountText"));
        Assert.Equal(StartingCoin + MailRules.WELCOME_GOLD, seat.Read(c => c.Coin));
        Assert.Equal(0, seat.Read(c => c.Mails.Count(mail => mail.Type == (byte)E_MAIL_TYPE.POINT)));
    }

    [Fact]
    public void TheItemTabListsTheSeededPotionsAndTakingThemFillsTheBag()
    {
        var player = seat.Open<ScreenStage.Mailbox>(Only(E_REWARD_TYPE.ITEM));
        player.Until(screen => screen.Shows(Mailbox + ".m_MailAmountText"), timeout: 30, expectation: "the mailbox");
        player.Click("Tabs/아이템");
        player.Until(screen => screen.Shows(FirstRow + "/Receive") && screen.Text("UI_Board_Mail.m_content").Contains("체력 물약 x 5"), timeout: 10,
            expectation: "the potion mail");

        player.Click(FirstRow + "/Receive");
        player.Until(screen => screen.Shows(FirstRow + "/Retrieved"), timeout: 10, expectation: "the potion mail marked as taken");
        Assert.Equal((int)MailRules.WELCOME_POTION_COUNT,
            seat.Read(c => c.Items.Where(item => item.ItemIndex == MailRules.WELCOME_POTION).Sum(item => item.StackCount)));
        Assert.Empty(seat.Read(c => c.Mails.ToList()));
    }
}
