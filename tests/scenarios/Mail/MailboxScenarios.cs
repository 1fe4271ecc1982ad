/*
 * Plays the mailbox through the game's own screens and checks the outcome on screen and in the
 * sandbox server's data. A test enters the field with a seeded character, waits for the menu
 * button and goes through OpenTheMailbox before it touches a mail. From there a click is mostly
 * followed by Until, and the asserts look at the screen that Until returned. Read, Potions and
 * Mails look at the entered character on the server, while the reply test looks up the friend's
 * mailbox there. The windowed test only waits and captures pictures.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Mail;

/// <summary>
/// A new character opens the mailbox from the menu and finds its welcome mails: it takes the gold into its purse and
/// the potions into its bag, then reads the welcome letter and deletes it.
/// </summary>
public sealed class MailboxScenarios : RealmScenario
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Mailbox = "UI_MailSystem";
    private const string MailCount = Mailbox + ".m_MailAmountText";
    /// <summary>
    /// The path is the same on each tab, so a row seen here may still belong to the tab just left.
    /// The child that shows tells the mail's state: Receive for an attachment to take, Read for a
    /// letter, Retrieved once it is taken or deleted.
    /// </summary>
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";
    private const string Letter = "UI_NMessageBox_Message";
    private const string Rating = "UI_RatingReward";
    private const string RewardInfo = "UI_RewardPopup.popupPanel/ItemInfo";
    /// <summary>
    /// Seeded above zero, so that the purse check (this plus WELCOME_GOLD) tells gold added from
    /// gold overwritten.
    /// </summary>
    private const long StartingCoin = 500;

    /// <summary>
    /// The member handed to the callback may be null. The helpers below use m! and so need the
    /// character to be in the game already.
    /// </summary>
    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    /// <summary>
    /// Returns only once the menu button shows, which OpenTheMailbox relies on for its first click.
    /// A frame time is passed only with a window; otherwise it is null.
    /// </summary>
    private Player EnterTheField(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "우편지기", Coin = StartingCoin },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null,
            // The welcome lucky box deals its card on the box table, which the box opening's scenario plays.
            seeded: character => character.Mails.RemoveAll(mail => mail.RewardType == (int)E_REWARD_TYPE.REWARD_RANDOM));
        player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        return player;
    }

    /// <summary>
    /// Needs the menu button on screen. Either a Receive or a Read button counts as the first mail,
    /// so it works whether a gift or a letter heads the list.
    /// </summary>
    private static Screen OpenTheMailbox(Player player)
    {
        player.Click(MenuButton);
        player.Until(screen => screen.Shows(Menu), timeout: 10);
        player.Click("UI_MenuMain//Mail");
        // The rows come with the answer to the list request, which goes out once the box has opened.
        return player.Until(screen => screen.Shows(FirstRow + "/Receive") || screen.Shows(FirstRow + "/Read"), timeout: 30,
            expectation: "the mailbox with its first mail");
    }

    /// <summary>
    /// Adds up all stacks of the potion, so the count holds even if the bag splits them; with none
    /// in the bag it is 0.
    /// </summary>
    private int Potions() => Read(m => m!.Character!.Items.Where(i => i.ItemIndex == MailRules.WELCOME_POTION).Sum(i => i.StackCount));

    private int Mails(E_MAIL_TYPE type) => Read(m => m!.Character!.Mails.Count(mail => mail.Type == (byte)type));

    [Fact]
    public void ANewCharacterTakesItsWelcomeGiftsAndDeletesTheLetter()
    {
        using var player = EnterTheField(window: false);
        var mailbox = OpenTheMailbox(player);
        Assert.Contains("오스트렐에 오신 것을 환영합니다!", mailbox.Text("UI_Board_Mail.m_content"));
        Assert.Contains("보상 : 1,000 골드", mailbox.Text("UI_Board_Mail.m_content"));
        Assert.Equal("운영팀", mailbox.Text("UI_Board_Mail.m_sender"));
        Assert.Equal("1", mailbox.Text(MailCount));

        player.Click(FirstRow + "/Receive");
        // The row stays on the list with its Retrieved mark although the server no longer holds
        // the mail, as the last assert of this step checks.
        var taken = player.Until(screen => screen.Shows(FirstRow + "/Retrieved"), timeout: 10, expectation: "the gold mail marked as taken");
        Assert.Equal("0", taken.Text(MailCount));
        Assert.Equal(StartingCoin + MailRules.WELCOME_GOLD, Read(m => m!.Character!.Coin));
        Assert.Equal(0, Mails(E_MAIL_TYPE.POINT));

        player.Click("Tabs/아이템");
        // Waits for the potion mail's text and not for a row, because the gold mail's row was
        // already at the same path before the tab changed.
        player.Until(screen => screen.Text("UI_Board_Mail.m_content").Contains("체력 물약 x 5"), timeout: 10, expectation: "the potion mail");
        // A touch on the attachment shows what it is before it is taken.
        player.Click("UI_Board_Mail.m_ItemSlotHolder/UI_ItemSlot_Cell/Icon");
        var info = player.Until(screen => screen.Shows(RewardInfo), timeout: 10, expectation: "the potion's item information");
        Assert.Contains("체력 물약", info.Text(RewardInfo));
        player.Click(RewardInfo + "/CloseButton");
        player.Until(screen => !screen.Shows(RewardInfo), timeout: 10, expectation: "the item information closed");
        player.Click(FirstRow + "/Receive");
        // The condition ignores the screen and asks the server for the bag, so the potions must
        // really have arrived; the row's mark is waited for separately.
        player.Until(_ => Potions() == (int)MailRules.WELCOME_POTION_COUNT, timeout: 10, expectation: "the potions in the bag");
        player.Until(screen => screen.Shows(FirstRow + "/Retrieved"), timeout: 10, expectation: "the potion mail marked as taken");
        // One item received is shown in the rating popup, which a touch closes.
        player.Until(screen => screen.Text(Rating).Contains("체력 물약"), timeout: 10, expectation: "the received potions shown");
        player.Click("화면을 터치하면 닫힙니다.");
        player.Until(screen => !screen.Shows(Rating), timeout: 10, expectation: "the rating popup closed");

        player.Click("Tabs/메시지");
        var letters = player.Until(screen => screen.Shows(FirstRow + "/Read"), timeout: 10, expectation: "the welcome letter");
        // The welcome letter carries nothing to take, so its row offers Read and no Receive.
        Assert.False(letters.Shows(FirstRow + "/Receive"));
        // On the message tab the receive-all button carries the caption for deleting all.
        Assert.Equal("모두 삭제", letters.Text(Mailbox + ".m_RecvAllMailBtn"));
        player.Click(FirstRow + "/Read");
        var letter = player.Until(screen => screen.Shows(Letter), timeout: 10, expectation: "the letter open");
        Assert.Contains("환영합니다", letter.Text(Letter));
        player.Click("삭제");
        // Both conditions must hold on one screen: the letter's box gone and its row marked. A
        // deleted letter gets the same Retrieved mark as a gift that was taken.
        var deleted = player.Until(screen => !screen.Shows(Letter) && screen.Shows(FirstRow + "/Retrieved"), timeout: 10,
            expectation: "the letter closed and marked as deleted");
        Assert.Equal("0", deleted.Text(MailCount));
        Assert.Equal(0, Mails(E_MAIL_TYPE.MESSAGE));
    }

    [Fact]
    public void TheWindowShowsTheMailboxWithTheWelcomeMail()
    {
        using var player = EnterTheField(window: true);
        OpenTheMailbox(player);
        // The popup grows in over a fifth of a second.
        player.Wait(1);
        ScenarioPictures.Capture(player, "mailbox-welcome.png");
        player.Click("UI_Board_Mail.m_ItemSlotHolder/UI_ItemSlot_Cell/Icon");
        player.Until(screen => screen.Shows(RewardInfo), timeout: 10, expectation: "the gold's item information");
        player.Wait(1);
        ScenarioPictures.Capture(player, "mailbox-attachment-info.png");
    }

    /// <summary>
    /// A letter from another player is answered from the letter itself: the write box is addressed to its sender by
    /// name, and what is typed there reaches the sender's mailbox.
    /// </summary>
    [Fact]
    public void AnAnsweredLetterReachesItsSenderByName()
    {
        const string friend = "편지친구";
        // The friend is only seeded on the server and never enters the field here. Its CharNo is
        // kept to find its mailbox at the end.
        var friendCharacter = Realm.Servers.SeedCharacter(Realm.Servers.SeedAccount("friend"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = friend });
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "우편지기" },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: character =>
            {
                // Without the welcome letter the friend's letter is the only message, so the first
                // row of the message tab must be it. The other welcome mails stay.
                character.Mails.RemoveAll(mail => mail.Type == (byte)E_MAIL_TYPE.MESSAGE);
                // The row names its sender only by SenderName, which is all the answer has to go
                // by. Its expiry counts from the sandbox world's clock, not the machine's.
                character.Mails.Add(new MailRow
                {
                    MailId = 9101, Type = (byte)E_MAIL_TYPE.MESSAGE, SenderName = friend,
                    ExpireAt = MailRules.EpochSeconds(Realm.Servers.World.UtcNow.AddDays(MailRules.KEEP_DAYS)),
                    Message = "잘 지내? 답장 기다릴게.",
                });
            });
        // This test enters without EnterTheField, so it has to wait for the menu button itself.
        player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        OpenTheMailbox(player);
        player.Click("Tabs/메시지");
        player.Until(screen => screen.Shows(FirstRow + "/Read"), timeout: 10, expectation: "the friend's letter");
        player.Click(FirstRow + "/Read");
        player.Until(screen => screen.Text(Letter).Contains("답장 기다릴게"), timeout: 10, expectation: "the letter open");
        player.Click("답장");
        var box = player.Until(screen => screen.Shows("UI_NMessageBox_Write.m_uiWriteInput"), timeout: 10, expectation: "the write box");
        // The receiver's row: its caption, then the sender's name.
        Assert.Equal("받는 사람\n" + friend, box.Text("UI_NMessageBox_Write.m_uiTextReceiver"));
        // The click on the input comes first, so that the typed text goes into it.
        player.Click("UI_NMessageBox_Write.m_uiWriteInput");
        player.Type("잘 지내고 있어!");
        player.Click("보내기");
        player.Until(screen => screen.HasText("메일을 보냈습니다."), timeout: 10, expectation: "the answer sent");
        MailRow answer;
        // Read does not serve here, since it looks at the entered character and not the friend.
        // Single fails on no match as well as on two, so exactly one answer must have arrived;
        // mails from other senders, such as a welcome letter, are filtered out.
        lock (Realm.Servers.World.Sync)
            answer = Realm.Servers.World.Accounts.FindCharacter(friendCharacter.CharNo)!.Value.Character.Mails
                .Single(mail => mail.Type == (byte)E_MAIL_TYPE.MESSAGE && mail.SenderName == "우편지기");
        Assert.Equal("잘 지내고 있어!", answer.Message);
    }
}
