using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Scenarios.Mail;

/// <summary>
/// The mailbox opened straight on a seeded character (see <see cref="ScreenStage"/>): what it lists of the sandbox's
/// mails, and the sandbox's answer to taking one. <see cref="MailboxScenarios"/> walks the menu's way in.
/// </summary>
public sealed class MailboxScreens : RealmScenario
{
    private const string Mailbox = "UI_MailSystem";
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";
    private const long StartingCoin = 500;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    [Fact]
    public void TheMailboxListsTheSeededGoldAndTakingItFillsThePurse()
    {
        using var player = ScreenStage.Enter<ScreenStage.Mailbox>(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "우편지기", Coin = StartingCoin }, SandboxRules.FIRST_MAP_EMPIRE,
            seeded: character => character.Mails.RemoveAll(mail => mail.RewardType == (int)E_REWARD_TYPE.REWARD_RANDOM));
        var mailbox = player.Until(screen => screen.Shows(FirstRow + "/Receive"), timeout: 30, expectation: "the mailbox with its gold mail");
        Assert.Contains("보상 : 1,000 골드", mailbox.Text("UI_Board_Mail.m_content"));
        Assert.Equal("운영팀", mailbox.Text("UI_Board_Mail.m_sender"));
        Assert.Equal("1", mailbox.Text(Mailbox + ".m_MailAmountText"));

        player.Click(FirstRow + "/Receive");
        var taken = player.Until(screen => screen.Shows(FirstRow + "/Retrieved"), timeout: 10, expectation: "the gold mail marked as taken");
        Assert.Equal("0", taken.Text(Mailbox + ".m_MailAmountText"));
        Assert.Equal(StartingCoin + MailRules.WELCOME_GOLD, Read(m => m!.Character!.Coin));
        Assert.Equal(0, Read(m => m!.Character!.Mails.Count(mail => mail.Type == (byte)E_MAIL_TYPE.POINT)));
    }
}
