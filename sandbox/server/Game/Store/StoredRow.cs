namespace Ostrel.Sandbox.Game;

/// <summary>The tables of the account store; each holds rows of one kind, found by their owner and an id.</summary>
public enum StoreTable
{
    Accounts,
    Users,
    Characters,
    Items,
    Mails,
    Quests,
    Friends,
    FriendRequests,
    Purchases,
    Tickets,
    SkillPresets,
    SpecialAttendance,
}

/// <summary>Where a row lies: its table, the row that owns it (0 for a member) and its id among that owner's rows.</summary>
public readonly record struct RowKey(StoreTable Table, long Owner, long Id);
