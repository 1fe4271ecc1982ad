/*
 * Seeds three item mails through the server, takes them with one press of receive-all in a real
 * window, and compares the result on screen with the bag and mailbox on the server. Parcels feeds
 * both the seeding and the bag check, while the expected captions and the count of 3 are written
 * out in the test. Two popups are involved: Box lists the items received and Notice reports the
 * outcome. The test closes Notice before it presses OK on Box.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Mail;

/// <summary>
/// A character whose mailbox holds three parcels presses receive-all: the box takes them one by one and lists each
/// item it brought, the bag holds them all, and the tab has nothing left to take.
/// </summary>
public sealed class ReceiveAllMailScenarios : RealmScenario
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Mailbox = "UI_MailSystem";
    private const string MailCount = Mailbox + ".m_MailAmountText";
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";
    private const string Box = "UI_NMessageBox_ItemMail";
    private const string Notice = "UI_NMessageBox";

    private const uint Potion = 3000400;
    private const uint Stone = 4000001;
    private const uint LeatherTop = 200001;

    /// <summary>
    /// Adding or changing an entry also means changing the literal count and item captions the test
    /// expects.
    /// </summary>
    private static readonly (uint Item, uint Amount)[] Parcels = [(Potion, 5), (Stone, 20), (LeatherTop, 1)];

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    /// <summary>
    /// Sums over stacks, so 20 stones count as 20 however the bag splits them.
    /// </summary>
    private int Held(uint item) => Read(m => m!.Character!.Items.Where(i => i.ItemIndex == item).Sum(i => i.StackCount));

    private Player EnterWithThreeParcels()
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "소포지기" },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime,
            seeded: character =>
            {
                // The welcome mails go first; left in, they could upset the count of 3 and the
                // final check for an empty mailbox.
                character.Mails.Clear();
                int expire = MailRules.EpochSeconds(Realm.Servers.World.UtcNow.AddDays(MailRules.KEEP_DAYS));
                foreach (var (item, amount) in Parcels)
                {
                    // The mails are of type POINT although their reward is an item, and the test
                    // finds them without choosing a tab first.
                    Realm.Servers.SendMail(character.CharNo, new MailRow
                    {
                        Type = (byte)E_MAIL_TYPE.POINT, SenderName = MailRules.OPERATOR_NAME, ExpireAt = expire,
                        RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = item, RewardAmount = amount,
                        Message = "보급품을 보내 드립니다.",
                    });
                }
            });
        player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        return player;
    }

    [Fact]
    public void ReceiveAllListsTheThreeParcelsItemsAndLeavesNothingToTake()
    {
        using var player = EnterWithThreeParcels();
        player.Click(MenuButton);
        player.Until(screen => screen.Shows(Menu), timeout: 10);
        player.Click("UI_MenuMain//Mail");
        var mailbox = player.Until(screen => screen.Shows(FirstRow + "/Receive"), timeout: 10, expectation: "the mailbox with its parcels");
        Assert.Equal("3", mailbox.Text(MailCount));

        player.Click(Mailbox + ".m_RecvAllMailBtn");
        // The notice marks the end of the whole run, so the list, buttons and count below are read
        // from this one finished screen.
        var done = player.Until(screen => screen.Text(Notice).Contains("모두 받기를 정상적으로 처리하였습니다."), timeout: 20,
            expectation: "the receive-all finished");
        string listed = done.Text(Box + ".m_uiItemScrollView");
        Assert.Contains("체력 물약\n(x5)", listed);
        Assert.Contains("강화석\n(x20)", listed);
        // A single piece is checked by name alone, without an amount.
        Assert.Contains("가죽 상의", listed);
        Assert.False(done.Shows(Box + ".m_uiCancelButton"));
        Assert.True(done.Shows(Box + ".m_uiOkButton"));
        Assert.Equal("0", done.Text(MailCount));
        // The match is exact, so it also relies on the character entering with none of these
        // items.
        foreach (var (item, amount) in Parcels)
            Assert.Equal((int)amount, Held(item));
        Assert.Empty(Read(m => m!.Character!.Mails));

        player.Click(Notice + ".m_uiTextBtnOk");
        player.Until(screen => !screen.Shows(Notice), timeout: 10, expectation: "the notice closed");
        // The field's toasts of the entry and of the new top fade first.
        player.Wait(3);
        ScenarioPictures.Capture(player, "mail-receive-all.png");

        player.Click(Box + ".m_uiOkButton");
        player.Until(screen => !screen.Shows(Box), timeout: 10, expectation: "the receive-all box closed");
        // Pressing again finds every listed mail taken.
        player.Click(Mailbox + ".m_RecvAllMailBtn");
        player.Until(screen => screen.Text(Notice).Contains("첨부 받을 수 있는 우편이 없습니다."), timeout: 10, expectation: "nothing left to take");
        player.Click(Notice + ".m_uiTextBtnOk");
        player.Until(screen => !screen.Shows(Notice), timeout: 10);
        // Coming back to the tab hides what was taken: the list is empty.
        player.Click("Tabs/아이템");
        player.Until(screen => !screen.Shows(FirstRow), timeout: 10, expectation: "the empty item tab");
        player.Click("Tabs/재화");
        // The count was already 0 before, so the Until below can pass at once. This pause gives
        // the tab time to refill, so that a row wrongly coming back would be seen.
        player.Wait(0.5);
        Assert.False(player.Until(screen => screen.Text(MailCount) == "0", timeout: 10).Shows(FirstRow));
    }
}
