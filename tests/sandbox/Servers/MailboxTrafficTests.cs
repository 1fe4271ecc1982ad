/*
 * Plays the client's side of the mailbox against a sandbox server and checks both the answers and
 * the rows the server holds. Each test starts with two seeded characters, whose mailboxes already
 * contain four welcome mails: gold, a potion parcel, a random box and a letter. Most expected
 * counts build on those four and on the archer's 100 coins. Extra mails are put in with SendMail
 * before the client enters, then listed, taken or deleted by mail id. Stored looks a character up
 * afresh in the server's accounts.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's mailbox: welcome mails, pages by type, paying attachments out, messages, kept across a restart.</summary>
public sealed class MailboxTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;

    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;
    private CharacterRow _friend = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", Coin = 100 });
        _friend = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("friend"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = ARCHER, Nick = "저녁별" });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Asks for one page of a mail type. A prevMailId of 0 gives the first page; otherwise the page
    /// holds mails with ids below it, so passing the last id seen continues the list.
    /// </summary>
    private static SC_MailList List(WireClient client, E_MAIL_TYPE type, long prevMailId = 0)
    {
        client.Send(new CS_MailList { type = (byte)type, prevMailId = prevMailId });
        return client.Next<SC_MailList>();
    }

    /// <summary>
    /// Searches the current world on each call, which matters after a restart, when a row held from
    /// before need not be the one the server now uses. Single throws if the nick is missing or held
    /// twice.
    /// </summary>
    private CharacterRow Stored(string nick) =>
        _sandbox.Servers.World.Accounts.Accounts.SelectMany(a => a.Users).SelectMany(u => u.Characters).Single(c => c.Nick == nick);

    [Fact]
    public async Task ANewCharactersWelcomeGoldAndPotionsGoToPurseAndBagAndStayTaken()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var gold = List(client, E_MAIL_TYPE.POINT);
            // Counts are indexed by E_MAIL_TYPE and cover the whole mailbox, not just the type
            // asked for: one POINT, two ITEM, one MESSAGE, and none in the last slot.
            Assert.Equal([1, 2, 1, 0], gold.typeCount);
            var mail = Assert.Single(gold.mails);
            Assert.Equal((E_REWARD_TYPE.COIN, MailRules.WELCOME_GOLD), (mail.reward.type, mail.reward.amount));

            client.Send(new CS_MailRetrieve { mailId = mail.mailId, retrievedInfo = mail.reward });
            var paid = client.Next<SC_MailRetrieve>();
            Assert.Equal((E_RESULT.SUCCESSED, 100 + MailRules.WELCOME_GOLD), (paid.result, paid.rewards.remainCoin));
            // Taking a mail removes it, so the same request again finds nothing and cannot pay
            // twice.
            client.Send(new CS_MailRetrieve { mailId = mail.mailId, retrievedInfo = mail.reward });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, client.Next<SC_MailRetrieve>().result);

            // The ITEM page also holds the random box, whose reward type is REWARD_RANDOM, so the
            // filter singles out the potion parcel.
            var potion = Assert.Single(List(client, E_MAIL_TYPE.ITEM).mails, m => m.reward.type == E_REWARD_TYPE.ITEM);
            client.Send(new CS_MailRetrieveArr { mailIds = [potion.mailId] });
            var parcel = client.Next<SC_MailRetrieveArr>();
            Assert.Equal(E_RESULT.SUCCESSED, parcel.result);
            var added = Assert.Single(parcel.rewards.rewardInvenItemArr);
            Assert.Equal((MailRules.WELCOME_POTION, (ushort)MailRules.WELCOME_POTION_COUNT), (added.invenItem.dwItemIndex, added.addStackCount));
            // Gold and one ITEM mail are gone, so 1, 2, 1, 0 has become 0, 1, 1, 0.
            Assert.Equal([0, 1, 1, 0], List(client, E_MAIL_TYPE.POINT).typeCount);
        }
        // Restarting after the client has closed shows that the purse, the bag and the removal of
        // taken mails were all saved, not just held in memory.
        await _sandbox.Restart();
        var archer = Stored("새벽별");
        Assert.Equal(100 + MailRules.WELCOME_GOLD, archer.Coin);
        Assert.Equal(MailRules.WELCOME_POTION_COUNT, (uint)archer.Items.Where(i => i.ItemIndex == MailRules.WELCOME_POTION).Sum(i => i.StackCount));
        Assert.Equal([((byte)E_MAIL_TYPE.ITEM, (int)E_REWARD_TYPE.REWARD_RANDOM), ((byte)E_MAIL_TYPE.MESSAGE, (int)E_REWARD_TYPE.NONE)],
            archer.Mails.Select(m => (m.Type, m.RewardType)));
    }

    /// <summary>
    /// The parcels are POINT mails carrying ITEM rewards, which shows that a mail is listed by its
    /// own type and not by what it pays. Each answer must name just the item and units of that
    /// parcel: 5, 20 and 1.
    /// </summary>
    [Fact]
    public void ParcelsTakenOneByOneEachAnswerWithTheItemAndTheUnitsAdded()
    {
        (uint Item, uint Amount)[] parcels = [(MailRules.WELCOME_POTION, 5), (4000001, 20), (200001, 1)];
        foreach (var (item, amount) in parcels)
        {
            _sandbox.Servers.SendMail(_archer.CharNo, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.POINT, SenderName = "운영팀", ExpireAt = MailRules.EpochSeconds(_sandbox.Servers.World.UtcNow.AddDays(1)),
                RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = item, RewardAmount = amount,
            });
        }
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // The welcome gold shares this page, so four mails are listed and the filter leaves
            // the three parcels.
            var listed = List(client, E_MAIL_TYPE.POINT).mails.Where(m => m.reward.type == E_REWARD_TYPE.ITEM).ToList();
            Assert.Equal(3, listed.Count);
            foreach (var mail in listed)
            {
                client.Send(new CS_MailRetrieve { mailId = mail.mailId, retrievedInfo = mail.reward });
                var answer = client.Next<SC_MailRetrieve>();
                Assert.Equal((E_RESULT.SUCCESSED, mail.mailId), (answer.result, answer.mailId));
                var added = Assert.Single(answer.rewards.rewardInvenItemArr);
                Assert.Equal((mail.reward.refIndex, (ushort)mail.reward.amount), (added.invenItem.dwItemIndex, added.addStackCount));
            }
            var after = List(client, E_MAIL_TYPE.POINT);
            Assert.DoesNotContain(after.mails, m => m.reward.type == E_REWARD_TYPE.ITEM);
        }
        // The welcome potions are still in the mail, so the bag should hold exactly what the
        // parcels paid. Summing covers an amount split over several stacks.
        foreach (var (item, amount) in parcels)
            Assert.Equal((int)amount, Stored("새벽별").Items.Where(i => i.ItemIndex == item).Sum(i => i.StackCount));
    }

    [Fact]
    public void PagesRunNewestFirstBelowTheLastIdAndEndEmpty()
    {
        // Twelve mails plus the welcome gold make 13, which gives a full page of 10, then 3, then
        // none.
        for (int i = 0; i < 12; i++)
        {
            _sandbox.Servers.SendMail(_archer.CharNo, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.POINT, SenderName = "운영팀", ExpireAt = MailRules.EpochSeconds(_sandbox.Servers.World.UtcNow.AddDays(1)),
                RewardType = (int)E_REWARD_TYPE.COIN, RewardAmount = 10,
            });
        }
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var first = List(client, E_MAIL_TYPE.POINT);
            Assert.Equal(13, first.typeCount[(int)E_MAIL_TYPE.POINT]);
            Assert.Equal(MailRules.PAGE_SIZE, first.count);
            Assert.Equal(first.mails.Select(m => m.mailId).OrderDescending(), first.mails.Select(m => m.mailId));
            // The last id is an exclusive bound: a mail with that id must not appear again on the
            // next page.
            var second = List(client, E_MAIL_TYPE.POINT, first.mails[^1].mailId);
            Assert.Equal(3, second.count);
            Assert.All(second.mails, m => Assert.True(m.mailId < first.mails[^1].mailId));
            Assert.Equal(0, List(client, E_MAIL_TYPE.POINT, second.mails[^1].mailId).count);
        }
    }

    /// <summary>
    /// A receive-all is all or nothing. Each batch pairs the gold, which could be paid, with a mail
    /// that cannot be taken, and the gold must stay unpaid both times.
    /// </summary>
    [Fact]
    public void AReceiveAllThatNamesAMailItCannotTakeTakesNothing()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            long gold = List(client, E_MAIL_TYPE.POINT).mails[0].mailId;
            long letter = List(client, E_MAIL_TYPE.MESSAGE).mails[0].mailId;
            // A letter has no attachment to take, so its id fails the batch even though the gold
            // was listed first. The purse still reads 100.
            client.Send(new CS_MailRetrieveArr { mailIds = [gold, letter] });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, client.Next<SC_MailRetrieveArr>().result);
            Assert.Equal(100, Stored("새벽별").Coin);

            // Shrinking the bag to the number of items it holds leaves no free slot, so the ITEM
            // mail has nowhere to go. The lock keeps the count and the write together while the
            // server is running.
            lock (_sandbox.Servers.World.Sync)
                Stored("새벽별").InvenSize = (short)Stored("새벽별").Items.Count;
            long potion = List(client, E_MAIL_TYPE.ITEM).mails[0].mailId;
            client.Send(new CS_MailRetrieveArr { mailIds = [gold, potion] });
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT, client.Next<SC_MailRetrieveArr>().result);
            // All four welcome mails remain, so the gold was not taken before the missing slot was
            // noticed.
            Assert.Equal(4, Stored("새벽별").Mails.Count);
        }
    }

    [Fact]
    public void AReplyReachesTheNamedCharacterFromItsRealSenderAndADeletedMessageIsGone()
    {
        var (friend, _, _) = Entry.Play(_sandbox.Servers, "friend");
        var (archer, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (friend)
        using (archer)
        {
            // The request claims another sender name; the stored mail must carry the archer's own
            // nick instead.
            archer.Send(new CS_MailSend { receiverName = "저녁별", senderName = "운영팀", message = "고마워요!" });
            Assert.Equal(E_RESULT.SUCCESSED, archer.Next<SC_MailSend>().result);
            friend.Next<SC_MailArrived>();
            var letters = List(friend, E_MAIL_TYPE.MESSAGE).mails;
            var reply = letters.Single(m => m.message == "고마워요!");
            Assert.Equal("새벽별", reply.senderName);

            archer.Send(new CS_MailSend { receiverName = "없는이름", message = "안녕" });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, archer.Next<SC_MailSend>().result);
            archer.Send(new CS_MailSend { receiverName = "저녁별", message = new string('가', MailRules.MAX_MESSAGE_LENGTH + 1) });
            Assert.Equal(E_RESULT.FAILED, archer.Next<SC_MailSend>().result);

            long gold = List(friend, E_MAIL_TYPE.POINT).mails[0].mailId;
            // Unlike receive-all, a delete skips ids it may not remove. The gold id is left out of
            // the answer and its mail stays, while both letters, the welcome one and the reply,
            // go.
            friend.Send(new CS_MailDeleteMessages { mailIds = [.. letters.Select(m => m.mailId), gold] });
            var deleted = friend.Next<SC_MailDeleteMessages>();
            Assert.Equal(E_RESULT.SUCCESSED, deleted.result);
            Assert.Equal(letters.Select(m => m.mailId).Order(), deleted.mailIds.Order());
            // Sorting by type makes the check independent of storage order; the gold and the two
            // ITEM mails are left.
            Assert.Equal([(byte)E_MAIL_TYPE.POINT, (byte)E_MAIL_TYPE.ITEM, (byte)E_MAIL_TYPE.ITEM], _friend.Mails.Select(m => m.Type).Order());
        }
    }

    /// <summary>
    /// The player must send back one of the offered rewards exactly as offered. The refused
    /// attempts come first, so the final success also shows that they left the box in place.
    /// </summary>
    [Fact]
    public void AChoiceBoxOffersItsPackagesRewardsAndPaysOutOnlyTheOneChosen()
    {
        var box = _sandbox.Servers.SendMail(_archer.CharNo, new MailRow
        {
            Type = (byte)E_MAIL_TYPE.SHARE, SenderName = "운영팀", ExpireAt = MailRules.EpochSeconds(_sandbox.Servers.World.UtcNow.AddDays(1)),
            RewardType = (int)E_REWARD_TYPE.SELECT_PACKAGE, RewardRefIndex = 1, RewardAmount = 1,
        })!;
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Send(new CS_MailRewardList { mailId = box.MailId });
            var offer = client.Next<SC_MailRewardList>();
            Assert.Equal((E_RESULT.SUCCESSED, 4), (offer.result, offer.rewardCnt));
            var gold = offer.reward.Single(r => r.type == E_REWARD_TYPE.COIN);

            // The type matches an offer but the amount does not, so the server refuses it rather
            // than paying what the client wrote.
            client.Send(new CS_MailRetrieve { mailId = box.MailId, retrievedInfo = gold with { amount = 99999 } });
            Assert.Equal(E_RESULT.FAILED, client.Next<SC_MailRetrieve>().result);
            // The array request carries only mail ids and has no way to name a choice, so a choice
            // box cannot be opened through it.
            client.Send(new CS_MailRetrieveArr { mailIds = [box.MailId] });
            Assert.Equal(E_RESULT.FAILED, client.Next<SC_MailRetrieveArr>().result);

            client.Send(new CS_MailRetrieve { mailId = box.MailId, retrievedInfo = gold });
            var paid = client.Next<SC_MailRetrieve>();
            Assert.Equal((E_RESULT.SUCCESSED, 100 + (long)gold.amount), (paid.result, paid.rewards.remainCoin));
            Assert.DoesNotContain(Stored("새벽별").Mails, m => m.MailId == box.MailId);
        }
    }

    /// <summary>
    /// RewardRefIndex selects the box. Box 3 pays one item and is used up; 424242 fails, and its
    /// mail must remain so that nothing is lost.
    /// </summary>
    [Theory]
    [InlineData(3, E_RESULT.SUCCESSED)]
    [InlineData(424242, E_RESULT.FAILED)]
    public void ARandomBoxOpensIntoOneItemItDraws(uint random, E_RESULT expected)
    {
        var box = _sandbox.Servers.SendMail(_archer.CharNo, new MailRow
        {
            Type = (byte)E_MAIL_TYPE.ITEM, SenderName = "운영팀", ExpireAt = MailRules.EpochSeconds(_sandbox.Servers.World.UtcNow.AddDays(1)),
            RewardType = (int)E_REWARD_TYPE.REWARD_RANDOM, RewardRefIndex = random, RewardAmount = 1,
        })!;
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // No reward is named here, because the server draws the item and the client learns it
            // from the answer.
            client.Send(new CS_MailRetrieve { mailId = box.MailId, retrievedInfo = default });
            var paid = client.Next<SC_MailRetrieve>();
            Assert.Equal(expected, paid.result);
            if (expected != E_RESULT.SUCCESSED)
            {
                Assert.Contains(Stored("새벽별").Mails, m => m.MailId == box.MailId);
                return;
            }
            var item = Assert.Single(paid.rewards.rewardInvenItemArr);
            // Integer division drops the last three digits, so any index from 7000000 to 7000999
            // or from 200000 to 200999 passes; 200001 gives 200.
            Assert.True(item.invenItem.dwItemIndex / 1000 is 7000 or 200, $"item {item.invenItem.dwItemIndex} is one of the box's outcomes");
            Assert.Contains(Stored("새벽별").Items, i => i.ItemIndex == item.invenItem.dwItemIndex);
            Assert.DoesNotContain(Stored("새벽별").Mails, m => m.MailId == box.MailId);
        }
    }
}
