using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The playing character's mailbox: list pages of one mail type, taking one attachment or several at once (gold,
/// experience, honour and cash to the purse, items to the bag, a random box opened into what it draws), deleting
/// messages and sending messages to another character. A taken attachment or a deleted message leaves the mailbox, and every change is kept in the book.
/// </summary>
public sealed class MailHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_MailList>(CSID.CS_MailList, OnMailList);
        OnPlayer<CS_MailRetrieve>(CSID.CS_MailRetrieve, OnMailRetrieve);
        OnPlayer<CS_MailRetrieveArr>(CSID.CS_MailRetrieveArr, OnMailRetrieveArr);
        OnPlayer<CS_MailDeleteMessages>(CSID.CS_MailDeleteMessages, OnMailDeleteMessages);
        OnPlayer<CS_MailSend>(CSID.CS_MailSend, OnMailSend);
        OnPlayer<CS_MailRewardList>(CSID.CS_MailRewardList, OnMailRewardList);
    }

    /// <summary>Tells a character entering a field whether mail waits for it, so the mail badge lights before the mailbox is opened.</summary>
    public void SendMailBoxStatus(Player player, CharacterRow character) =>
        player.Session.Send(new SC_MailBoxStatus { result = E_RESULT.SUCCESSED, charNo = character.CharNo, isHaveMail = LiveMails(character).Count > 0 });

    private List<MailRow> LiveMails(CharacterRow character)
    {
        var now = World.UtcNow;
        return [.. character.Mails.Where(mail => MailRules.IsLive(mail, now))];
    }

    /// <summary>Newest first; a next page continues below the smallest id the client holds.</summary>
    private void OnMailList(Player player, CS_MailList request)
    {
        if (player.Character is not { } character)
            return;
        var live = LiveMails(character);
        var counts = new int[(int)E_MAIL_TYPE.MAX];
        foreach (var mail in live.Where(m => m.Type < counts.Length))
            counts[mail.Type]++;
        var page = live
            .Where(mail => mail.Type == request.type && (request.prevMailId == 0 || mail.MailId < request.prevMailId))
            .OrderByDescending(mail => mail.MailId)
            .Take(MailRules.PAGE_SIZE)
            .Select(MailRules.Record)
            .ToArray();
        player.Session.Send(new SC_MailList { typeCount = counts, count = (byte)page.Length, mails = page });
    }

    /// <summary>A choice box pays out the one reward the player chose among its package's; any other mail its attachment.</summary>
    private void OnMailRetrieve(Player player, CS_MailRetrieve request)
    {
        if (player.Character is not { } character)
            return;
        var mail = Retrievable(character, request.mailId);
        List<Reward>? payouts = mail is null ? null
            : mail.RewardType != (int)E_REWARD_TYPE.SELECT_PACKAGE ? Payouts(mail)
            : MailRules.Choices(mail).Any(choice => MailRules.Same(choice, request.retrievedInfo)) ? [request.retrievedInfo]
            : null;
        var result = mail is null ? E_RESULT.FAILED_NOT_EXIST : payouts is null ? E_RESULT.FAILED : Room(character, payouts);
        int level = character.Level;
        var answer = new SC_MailRetrieve { mailId = request.mailId, result = result, rewards = EmptyRewards(character) };
        if (result == E_RESULT.SUCCESSED)
        {
            answer.rewards = Grant(player, character, payouts!);
            character.Mails.Remove(mail!);
            Accounts.Save();
        }
        player.Session.Send(answer);
        if (result == E_RESULT.SUCCESSED)
            SendTicketsOf(player, character, payouts!);
        if (character.Level != level)
            CharacterGrowth.Announce(player, character);
    }

    /// <summary>All or nothing: one mail that cannot be taken refuses the whole request; a choice box is never taken so.</summary>
    private void OnMailRetrieveArr(Player player, CS_MailRetrieveArr request)
    {
        if (player.Character is not { } character)
            return;
        var ids = request.mailIds ?? [];
        var mails = ids.Distinct().Select(id => Retrievable(character, id)).ToList();
        var opened = mails.Select(m => m is null ? null : Payouts(m)).ToList();
        var payouts = opened.SelectMany(p => p ?? []).ToList();
        var result = ids.Length == 0 || mails.Any(m => m is null) ? E_RESULT.FAILED_NOT_EXIST
            : opened.Any(p => p is null) ? E_RESULT.FAILED
            : Room(character, payouts);
        int level = character.Level;
        var answer = new SC_MailRetrieveArr { mailIds = ids, result = result, rewards = EmptyRewards(character) };
        if (result == E_RESULT.SUCCESSED)
        {
            answer.mailIds = [.. mails.Select(m => m!.MailId)];
            answer.rewards = Grant(player, character, payouts);
            foreach (var mail in mails)
                character.Mails.Remove(mail!);
            Accounts.Save();
        }
        player.Session.Send(answer);
        if (result == E_RESULT.SUCCESSED)
            SendTicketsOf(player, character, payouts);
        if (character.Level != level)
            CharacterGrowth.Announce(player, character);
    }

    /// <summary>The new count of every ticket kind the payouts granted, after the answer that granted them.</summary>
    private void SendTicketsOf(Player player, CharacterRow character, IEnumerable<Reward> payouts)
    {
        var tickets = Actor.Feature<TicketHandlers>();
        foreach (var type in payouts.Where(p => p.type == E_REWARD_TYPE.TICKET).Select(p => (E_TICKET_TYPE)p.refIndex).Distinct())
            tickets.SendTicket(player, character, type);
    }

    /// <summary>The rewards a choice box offers, one of which the player takes.</summary>
    private void OnMailRewardList(Player player, CS_MailRewardList request)
    {
        if (player.Character is not { } character)
            return;
        var mail = Retrievable(character, request.mailId);
        Reward[] choices = mail is not null && mail.RewardType == (int)E_REWARD_TYPE.SELECT_PACKAGE ? MailRules.Choices(mail) : [];
        player.Session.Send(new SC_MailRewardList
        {
            mailId = request.mailId,
            result = choices.Length > 0 ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST,
            rewardCnt = choices.Length,
            reward = choices,
        });
    }

    /// <summary>What taking the mail pays: its attachment, or what a random box draws; null for a box that draws nothing.</summary>
    private List<Reward>? Payouts(MailRow mail)
    {
        var attachment = MailRules.Attachment(mail);
        if (!RandomBoxRules.IsRandom(attachment.type))
            return [attachment];
        return RandomBoxRules.Open(attachment.type, unchecked((int)attachment.refIndex), attachment.amount, World.Seeds.Boxes);
    }

    private MailRow? Retrievable(CharacterRow character, long mailId) =>
        LiveMails(character).Find(mail => mail.MailId == mailId && mail.Type != (byte)E_MAIL_TYPE.MESSAGE);

    /// <summary>Only attachments the sandbox can pay out, and only while the bags have a place for every new item and rune.</summary>
    private static E_RESULT Room(CharacterRow character, IReadOnlyList<Reward> payouts)
    {
        int slots = 0, runes = 0;
        foreach (var payout in payouts)
        {
            switch (payout.type)
            {
                case E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.EXP:
                    break;
                case E_REWARD_TYPE.TICKET when TicketRules.Capacity((E_TICKET_TYPE)payout.refIndex) > 0:
                    break;
                case E_REWARD_TYPE.ITEM when ItemRules.Row(payout.refIndex) is { Type: E_ITEM_TYPE.RUNE }:
                    runes += (int)Math.Min(payout.amount, int.MaxValue);
                    break;
                case E_REWARD_TYPE.ITEM when ItemRules.Row(payout.refIndex) is { } row:
                    slots += Bag.NewRows(character, row, payout.amount);
                    break;
                default:
                    return E_RESULT.FAILED;
            }
        }
        return Bag.ItemCount(character) + slots > character.InvenSize || (long)Bag.RuneCount(character) + runes > character.RuneInvenSize
            ? E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT
            : E_RESULT.SUCCESSED;
    }

    private static RewardToInvenResult EmptyRewards(CharacterRow character) => new()
    {
        charNo = character.CharNo,
        rewardInvenItemArr = [],
        rewardInvenWithoutItemArr = [],
        rewardToMailArr = [],
    };

    /// <summary>Pays the rewards out: balances to the purse, items to the bag.</summary>
    private RewardToInvenResult Grant(Player player, CharacterRow character, IReadOnlyList<Reward> payouts)
    {
        var items = new List<RewardInvenItem>();
        var without = new List<Reward>();
        foreach (var payout in payouts)
        {
            uint amount = payout.amount;
            switch (payout.type)
            {
                case E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR:
                    Ledger.Pay(player, Ledger.Of(payout.type)!.Value, amount);
                    break;
                case E_REWARD_TYPE.EXP:
                    CharacterGrowth.Earn(character, amount);
                    break;
                case E_REWARD_TYPE.TICKET:
                    Actor.Feature<TicketHandlers>().Add(character, (E_TICKET_TYPE)payout.refIndex, (int)Math.Min(amount, int.MaxValue));
                    break;
                case E_REWARD_TYPE.ITEM when ItemRules.Row(payout.refIndex) is { Type: E_ITEM_TYPE.RUNE } rune:
                    items.AddRange(GrantRunes(character, rune, amount));
                    break;
                case E_REWARD_TYPE.ITEM:
                    items.AddRange(Bag.Add(Accounts, character, ItemRules.Row(payout.refIndex)!, amount));
                    break;
            }
            if (payout.type != E_REWARD_TYPE.ITEM)
                without.Add(payout);
        }
        var result = EmptyRewards(character);
        result.remainCoin = character.Coin;
        result.remainCharCash = character.CharCash;
        result.remainHonor = character.Honor;
        result.remainExp = character.Exp;
        result.rewardInvenItemArrCount = (short)items.Count;
        result.rewardInvenItemArr = [.. items];
        result.rewardInvenWithoutItemArrCount = without.Count;
        result.rewardInvenWithoutItemArr = [.. without];
        return result;
    }

    /// <summary>Runes do not stack: every one is a new rune with options of its own.</summary>
    private IEnumerable<RewardInvenItem> GrantRunes(CharacterRow character, Ostrel.ItemData row, uint amount)
    {
        var granted = new List<RewardInvenItem>();
        for (uint i = 0; i < amount; i++)
        {
            var rune = RuneRules.NewRune(Accounts, row);
            character.Items.Add(rune);
            granted.Add(new RewardInvenItem { addStackCount = 1, invenItem = CharacterSheet.Item(character, rune) });
        }
        return granted;
    }

    /// <summary>Deletes the character's own messages among the ids; the answer names those deleted.</summary>
    private void OnMailDeleteMessages(Player player, CS_MailDeleteMessages request)
    {
        if (player.Character is not { } character)
            return;
        var ids = (request.mailIds ?? []).ToHashSet();
        var deleted = character.Mails.Where(m => m.Type == (byte)E_MAIL_TYPE.MESSAGE && ids.Contains(m.MailId)).ToList();
        foreach (var mail in deleted)
            character.Mails.Remove(mail);
        if (deleted.Count > 0)
            Accounts.Save();
        player.Session.Send(new SC_MailDeleteMessages
        {
            mailIds = [.. deleted.Select(m => m.MailId)],
            result = deleted.Count > 0 ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST,
        });
    }

    /// <summary>
    /// A message to a character named by its numbers or, for a reply, by its name. The sender is the character that
    /// sends, whatever name the request carries; the receiver hears of it at once when it plays. A sender may send
    /// only so many a minute, and a mailbox full of messages takes no more until some are deleted or expire.
    /// </summary>
    private void OnMailSend(Player player, CS_MailSend request)
    {
        if (player.Character is not { } sender)
            return;
        string text = request.message ?? "";
        var receiver = Receiver(request);
        var now = World.Clock.GetUtcNow();
        var sent = World.Shared<MailSendLog>();
        var result = receiver is null ? E_RESULT.FAILED_NOT_EXIST
            : text.Length > MailRules.MAX_MESSAGE_LENGTH ? E_RESULT.FAILED
            : !sent.MaySend(sender.CharNo, now) ? E_RESULT.FAILED_REQUEST_LIMIT_OVER
            : LiveMails(receiver.Value.Character).Count(m => m.Type == (byte)E_MAIL_TYPE.MESSAGE) >= MailRules.MAILBOX_MESSAGES ? E_RESULT.FAILED_STACK_FULL
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            Accounts.AddMail(receiver!.Value.Character, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.MESSAGE,
                SenderName = sender.Nick,
                ExpireAt = MailRules.EpochSeconds(World.UtcNow.AddDays(MailRules.KEEP_DAYS)),
                Message = text,
            });
            Accounts.Save();
            sent.Count(sender.CharNo, now);
            if (World.Online(receiver.Value.MasterNo) is { } online && online.Character?.CharNo == receiver.Value.Character.CharNo)
                online.Session.Send(new SC_MailArrived());
        }
        player.Session.Send(new SC_MailSend { result = result });
    }

    private (long MasterNo, CharacterRow Character)? Receiver(CS_MailSend request)
    {
        if (request.receiverCharNo != 0)
        {
            return Accounts.FindCharacter(request.receiverCharNo) is { } found && found.User.UserNo == request.receiverUserNo
                ? (Accounts.MemberOf(found.Character)!.MasterNo, found.Character)
                : null;
        }
        if (string.IsNullOrEmpty(request.receiverName) || Accounts.FindCharacterByNick(request.receiverName) is not { } named)
            return null;
        return (Accounts.MemberOf(named.Character)!.MasterNo, named.Character);
    }
}
