using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// How a member's tree of rows lies in the store: the member, each user, character, item and mail, and each entry of a
/// character's quests, friends, requests, purchases, tickets and skill presets, a row apiece. Items and mails keep
/// their own numbers as ids, so a new mail or a sold item writes only itself; the short lists are numbered by place.
/// A row's fields are one JSON text, without the lists that lie in rows of their own.
/// </summary>
public static class BookRows
{
    private static readonly Dictionary<Type, string[]> s_childLists = new()
    {
        [typeof(AccountRow)] = [nameof(AccountRow.Users), nameof(AccountRow.SpecialAttendance)],
        [typeof(RealmUserRow)] = [nameof(RealmUserRow.Characters)],
        [typeof(CharacterRow)] =
        [
            nameof(CharacterRow.Items), nameof(CharacterRow.Mails), nameof(CharacterRow.Quests), nameof(CharacterRow.Friends),
            nameof(CharacterRow.FriendRequests), nameof(CharacterRow.Purchases), nameof(CharacterRow.Tickets), nameof(CharacterRow.SkillPresets),
        ],
    };

    /// <summary>The options of a row's own fields.</summary>
    public static JsonSerializerOptions Fields { get; } = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutChildLists } },
    };

    /// <summary>Every row of the member's tree, by where it lies.</summary>
    public static Dictionary<RowKey, string> Of(AccountRow account)
    {
        var rows = new Dictionary<RowKey, string>();
        rows[new RowKey(StoreTable.Accounts, 0, account.MasterNo)] = Text(account);
        Numbered(rows, StoreTable.SpecialAttendance, account.MasterNo, account.SpecialAttendance);
        foreach (var user in account.Users)
        {
            rows[new RowKey(StoreTable.Users, account.MasterNo, user.UserNo)] = Text(user);
            foreach (var character in user.Characters)
                Add(rows, user.UserNo, character);
        }
        return rows;
    }

    private static void Add(Dictionary<RowKey, string> rows, long userNo, CharacterRow character)
    {
        long owner = character.CharNo;
        rows[new RowKey(StoreTable.Characters, userNo, owner)] = Text(character);
        foreach (var item in character.Items)
            Unique(rows, new RowKey(StoreTable.Items, owner, item.Serial), Text(item));
        foreach (var mail in character.Mails)
            Unique(rows, new RowKey(StoreTable.Mails, owner, mail.MailId), Text(mail));
        Numbered(rows, StoreTable.Quests, owner, character.Quests);
        Numbered(rows, StoreTable.Friends, owner, character.Friends);
        Numbered(rows, StoreTable.FriendRequests, owner, character.FriendRequests);
        Numbered(rows, StoreTable.Purchases, owner, character.Purchases);
        Numbered(rows, StoreTable.Tickets, owner, character.Tickets);
        Numbered(rows, StoreTable.SkillPresets, owner, character.SkillPresets);
    }

    /// <summary>
    /// Builds the members back from their rows, each list in the order of its ids. A row whose owner is gone is
    /// left out, as it would have been unreachable.
    /// </summary>
    public static List<AccountRow> Assemble(ILookup<StoreTable, (long Owner, long Id, string Data)> rows)
    {
        var accounts = rows[StoreTable.Accounts].OrderBy(r => r.Id).Select(r => Read<AccountRow>(r.Data)).ToList();
        var specials = Owned<SpecialAttendanceRow>(rows, StoreTable.SpecialAttendance);
        var users = Owned<RealmUserRow>(rows, StoreTable.Users);
        var characters = Owned<CharacterRow>(rows, StoreTable.Characters);
        var items = Owned<ItemRow>(rows, StoreTable.Items);
        var mails = Owned<MailRow>(rows, StoreTable.Mails);
        var quests = Owned<QuestRow>(rows, StoreTable.Quests);
        var friends = Owned<long>(rows, StoreTable.Friends);
        var requests = Owned<FriendRequestRow>(rows, StoreTable.FriendRequests);
        var purchases = Owned<PurchaseRow>(rows, StoreTable.Purchases);
        var tickets = Owned<TicketRow>(rows, StoreTable.Tickets);
        var presets = Owned<SkillPresetRow>(rows, StoreTable.SkillPresets);
        foreach (var account in accounts)
        {
            account.SpecialAttendance = specials[account.MasterNo].ToList();
            account.Users = users[account.MasterNo].ToList();
            foreach (var user in account.Users)
            {
                user.Characters = characters[user.UserNo].ToList();
                foreach (var character in user.Characters)
                {
                    long owner = character.CharNo;
                    character.Items = items[owner].ToList();
                    character.Mails = mails[owner].ToList();
                    character.Quests = quests[owner].ToList();
                    character.Friends = friends[owner].ToList();
                    character.FriendRequests = requests[owner].ToList();
                    character.Purchases = purchases[owner].ToList();
                    character.Tickets = tickets[owner].ToList();
                    character.SkillPresets = presets[owner].ToList();
                }
            }
        }
        return accounts;
    }

    private static ILookup<long, T> Owned<T>(ILookup<StoreTable, (long Owner, long Id, string Data)> rows, StoreTable table) =>
        rows[table].OrderBy(r => r.Owner).ThenBy(r => r.Id).ToLookup(r => r.Owner, r => Read<T>(r.Data));

    // Two items or mails of one number would overwrite each other's row; that is refused rather than half kept.
    private static void Unique(Dictionary<RowKey, string> rows, RowKey key, string text)
    {
        if (!rows.TryAdd(key, text))
            throw new InvalidOperationException($"character {key.Owner} holds two {key.Table} numbered {key.Id}");
    }

    private static void Numbered<T>(Dictionary<RowKey, string> rows, StoreTable table, long owner, List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
            rows[new RowKey(table, owner, i)] = Text(list[i]);
    }

    private static string Text<T>(T row) => JsonSerializer.Serialize(row, Fields);

    private static T Read<T>(string data) => JsonSerializer.Deserialize<T>(data, Fields) ?? throw new InvalidDataException($"an empty {typeof(T).Name} row");

    private static void LeaveOutChildLists(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !s_childLists.TryGetValue(info.Type, out var names))
            return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (names.Contains(info.Properties[i].Name))
                info.Properties.RemoveAt(i);
        }
    }
}
