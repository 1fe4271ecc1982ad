using System.Text.Json;
using Ostrel.Sandbox.Net;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Every member of the sandbox, held in memory and kept in an SQLite file of the data folder. A request that saves is
/// written when it has been answered, in one transaction of the rows that changed: those of the members it reached
/// through the book; what it sent waits in <see cref="Answers"/> until that transaction is on the disk. A save while
/// nothing is being answered (a test or a seed changing rows by hand) looks at every member and returns once written. A handler reaches another member's rows through <see cref="Find"/>, <see cref="FindCharacter"/> or
/// <see cref="Touch(AccountRow)"/>; enumerating <see cref="Accounts"/> or <see cref="Characters"/> puts them all in reach.
/// All access holds <see cref="Sync"/>: the login and game servers pump on threads of their own.
/// </summary>
public sealed class AccountBook : IDisposable
{
    public const string FILE_NAME = "accounts.db";

    /// <summary>The book of earlier versions, one JSON file; read once into a new store, then set aside.</summary>
    public const string LEGACY_FILE_NAME = "accounts.json";

    /// <summary>What the read legacy book is renamed to.</summary>
    public const string IMPORTED_SUFFIX = ".imported";

    private readonly AccountStore _store;
    private readonly List<AccountRow> _accounts;
    private readonly Dictionary<long, AccountRow> _byMasterNo = [];
    private readonly Dictionary<string, AccountRow> _byLogin = [];
    private readonly Dictionary<long, AccountRow> _byUserNo = [];
    private readonly Dictionary<long, AccountRow> _byCharNo = [];
    private readonly Dictionary<long, Dictionary<RowKey, string>> _written = [];
    private readonly Counters _counters;
    private Dictionary<string, long> _writtenCounters;
    private Request? _request;
    private long _lastSave;
    private readonly List<Request> _ended = [];
    private int _passes;

    private AccountBook(AccountStore store, List<AccountRow> accounts, Counters counters)
    {
        _store = store;
        _accounts = accounts;
        _counters = counters;
        _writtenCounters = counters.ToDictionary();
        store.Committed = Answers.Durable;
        store.Failed = Answers.Failed;
        foreach (var account in accounts)
        {
            Index(account);
            _written[account.MasterNo] = BookRows.Of(account);
        }
    }

    /// <summary>What the servers sent after a change, waiting until it is on the disk.</summary>
    public AnswerGate Answers { get; } = new();

    /// <summary>The lock that every reader and writer of the book holds.</summary>
    public object Sync { get; } = new();

    /// <summary>Every member; enumerating them puts them all in reach of the next save.</summary>
    public IReadOnlyList<AccountRow> Accounts
    {
        get
        {
            ReachAll();
            return _accounts;
        }
    }

    /// <summary>Requests of the passes under way that saved and whose rows are still to be worked out.</summary>
    public int Unwritten => _ended.Count;

    /// <summary>How long each save waits before it is written, as on a slow disk.</summary>
    public TimeSpan SaveDelay
    {
        get => _store.SaveDelay;
        set => _store.SaveDelay = value;
    }

    /// <summary>Stops the disk until the returned scope ends: saves wait, and what waits for them stays held.</summary>
    public IDisposable StallDisk() => _store.Stall();

    /// <summary>The store's file.</summary>
    public string StorePath => _store.Path;

    /// <summary>Opens the store of <paramref name="dataFolder"/>, bringing in the legacy book when the store is new.</summary>
    public static AccountBook Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var folder = Path.GetFullPath(dataFolder);
        var store = AccountStore.Open(Path.Combine(folder, FILE_NAME));
        try
        {
            var rows = store.ReadAll();
            var legacy = Path.Combine(folder, LEGACY_FILE_NAME);
            if (File.Exists(legacy))
                return Import(store, rows, legacy);
            return new AccountBook(store, BookRows.Assemble(rows), Counters.From(store.ReadCounters()));
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Brings the legacy book into a store that holds no member yet, writes it whole, and sets the file aside under
    /// another name so that it is read only once. A store that has members already keeps them.
    /// </summary>
    private static AccountBook Import(AccountStore store, ILookup<StoreTable, (long Owner, long Id, string Data)> rows, string legacy)
    {
        AccountBook book;
        if (rows[StoreTable.Accounts].Any())
            book = new AccountBook(store, BookRows.Assemble(rows), Counters.From(store.ReadCounters()));
        else
        {
            var stored = ReadLegacy(legacy);
            book = new AccountBook(store, [], stored);
            // The legacy numbers are not in the store yet.
            book._writtenCounters = [];
            foreach (var account in stored.Accounts)
            {
                book._accounts.Add(account);
                book.Index(account);
            }
            book.SaveAll();
        }
        File.Move(legacy, AsideName(legacy));
        return book;
    }

    private static LegacyBook ReadLegacy(string legacy)
    {
        try
        {
            return JsonSerializer.Deserialize<LegacyBook>(File.ReadAllText(legacy)) ?? throw new InvalidDataException($"{legacy} holds no accounts");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{legacy} is not a readable account book: {e.Message}", e);
        }
    }

    private static string AsideName(string legacy)
    {
        var aside = legacy + IMPORTED_SUFFIX;
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{legacy}{IMPORTED_SUFFIX}.{n}";
        return aside;
    }

    /// <summary>The member of that number, in reach of the next save; null when there is none.</summary>
    public AccountRow? Find(long masterNo) => Reach(_byMasterNo.GetValueOrDefault(masterNo));

    public AccountRow? FindByLogin(string loginKey) => Reach(_byLogin.GetValueOrDefault(loginKey));

    /// <summary>Every character of every member, with the user it plays for; all of them come in reach.</summary>
    public IEnumerable<(RealmUserRow User, CharacterRow Character)> Characters()
    {
        ReachAll();
        return _accounts.SelectMany(a => a.Users).SelectMany(u => u.Characters.Select(c => (u, c)));
    }

    /// <summary>The character of that number with its user, or null; its member comes in reach.</summary>
    public (RealmUserRow User, CharacterRow Character)? FindCharacter(long charNo)
    {
        if (Reach(_byCharNo.GetValueOrDefault(charNo)) is not { } account)
            return null;
        foreach (var user in account.Users)
        {
            if (user.Characters.Find(c => c.CharNo == charNo) is { } character)
                return (user, character);
        }
        return null;
    }

    /// <summary>The character that bears the name, Latin letters in either case, with its user; its member comes in reach.</summary>
    public (RealmUserRow User, CharacterRow Character)? FindCharacterByNick(string nick)
    {
        foreach (var account in _accounts)
        {
            foreach (var user in account.Users)
            {
                if (user.Characters.Find(c => string.Equals(c.Nick, nick, StringComparison.OrdinalIgnoreCase)) is { } character)
                {
                    Reach(account);
                    return (user, character);
                }
            }
        }
        return null;
    }

    /// <summary>The member whose character this is, or null for a character the book does not hold.</summary>
    public AccountRow? MemberOf(CharacterRow character) => Reach(_byCharNo.GetValueOrDefault(character.CharNo));

    /// <summary>Whether a character of any member already bears the name; Latin letters match in either case.</summary>
    public bool IsNickTaken(string nick) =>
        _accounts.Any(a => a.Users.Any(u => u.Characters.Any(c => string.Equals(c.Nick, nick, StringComparison.OrdinalIgnoreCase))));

    /// <summary>The member of that login, created with no realm on its first login.</summary>
    public AccountRow FindOrCreate(string loginKey)
    {
        if (FindByLogin(loginKey) is { } known)
            return known;
        var account = new AccountRow { MasterNo = ++_counters.LastMasterNo, LoginKey = loginKey };
        _accounts.Add(account);
        Index(account);
        Reach(account);
        Save();
        return account;
    }

    /// <summary>A new user of <paramref name="account"/> in a realm it has none in yet.</summary>
    public RealmUserRow AddUser(AccountRow account, byte realm)
    {
        if (account.Users.Find(u => u.Realm == realm) is not null)
            throw new InvalidOperationException($"member {account.MasterNo} already plays in realm {realm}");
        var user = new RealmUserRow { UserNo = ++_counters.LastUserNo, Realm = realm };
        account.Users.Add(user);
        if (account.RepresentUserNo == 0)
            account.RepresentUserNo = user.UserNo;
        _byUserNo[user.UserNo] = account;
        Reach(account);
        Save();
        return user;
    }

    /// <summary>
    /// Numbers a new character and adds it to <paramref name="user"/>, with the welcome mails of a new character;
    /// <paramref name="utcNow"/> is the UTC time their expiry counts from.
    /// </summary>
    public CharacterRow AddCharacter(RealmUserRow user, CharacterRow character, DateTime utcNow)
    {
        var account = _byUserNo.GetValueOrDefault(user.UserNo) ?? throw new InvalidOperationException($"user {user.UserNo} is no member's");
        character.CharNo = ++_counters.LastCharNo;
        // A character that comes with nothing starts with its class weapon in hand.
        var weapon = character.Items.Count == 0 ? ItemRules.StartingWeapon(character.CharIndex) : null;
        if (weapon is not null)
            character.Items.Add(weapon);
        foreach (var item in character.Items)
            item.Serial = NextItemSerial();
        if (weapon is not null)
        {
            var presets = ItemRules.Presets(character);
            presets[(int)Share.E_PRESET_TYPE.EXPLORATION][(int)Share.E_CHARACTER_EQUIP_SLOT.WEAPON] = weapon.Serial;
            character.EquipPresets = [.. presets];
        }
        _byCharNo[character.CharNo] = account;
        foreach (var mail in MailRules.Welcome(utcNow))
            AddMail(character, mail);
        user.Characters.Add(character);
        Reach(account);
        Save();
        return character;
    }

    /// <summary>Numbers a mail and puts it in the character's mailbox; the caller saves.</summary>
    public MailRow AddMail(CharacterRow character, MailRow mail)
    {
        mail.MailId = ++_counters.LastMailId;
        character.Mails.Add(mail);
        Touch(character);
        return mail;
    }

    /// <summary>A new serial for an item that joins a bag.</summary>
    public long NextItemSerial() => ++_counters.LastItemSerial;

    /// <summary>Puts the member in reach of the next save of the request being answered.</summary>
    public void Touch(AccountRow account) => Reach(account);

    /// <summary>Puts the character's member in reach of the next save of the request being answered.</summary>
    public void Touch(CharacterRow character) => Reach(_byCharNo.GetValueOrDefault(character.CharNo));

    /// <summary>
    /// Answers a request: until the returned scope ends, a save marks the request's members to be written when it
    /// ends, starting with <paramref name="requester"/>'s, and what is sent meanwhile waits for that write. A request
    /// opened inside another is part of it.
    /// </summary>
    public IDisposable BeginRequest(AccountRow? requester)
    {
        if (_request is { } outer)
        {
            Reach(requester);
            return outer.Inner();
        }
        _request = new Request(this);
        Reach(requester);
        return _request;
    }

    /// <summary>
    /// A pass of a server over the requests that came in at once: until it ends, the rows of a request that saved are
    /// worked out when the pass ends rather than as its answer is sent, so that a request further down the pass that
    /// changes nothing is answered without waiting for the rows of those before it. What they sent still waits for their
    /// saves. Passes of several servers may overlap; the rows are worked out when the last ends, or at any save made
    /// meanwhile outside a request.
    /// </summary>
    public IDisposable BeginPass()
    {
        _passes++;
        return new Pass(this);
    }

    /// <summary>Keeps what changed in the members in reach.</summary>
    public void Save()
    {
        if (_request is { } request)
            request.Saves();
        else
            WriteNow(_accounts);
    }

    /// <summary>Keeps what changed in <paramref name="account"/>.</summary>
    public void Save(AccountRow account)
    {
        if (_request is { } request)
        {
            Reach(account);
            request.Saves();
        }
        else
            WriteNow([account]);
    }

    /// <summary>Closes the store; what was saved stays.</summary>
    public void Dispose()
    {
        try
        {
            FlushEnded();
        }
        finally
        {
            _store.Dispose();
        }
    }

    private void SaveAll() => WriteNow(_accounts);

    private void WriteNow(IEnumerable<AccountRow> accounts)
    {
        // The requests that ended before come first: saves reach the store in the order of their numbers.
        FlushEnded();
        long save = ++_lastSave;
        _store.Enqueue(save, Changes(accounts));
        _store.WaitFor(save);
    }

    /// <summary>The rows that differ from what was last handed to the store, which from now on counts as written.</summary>
    private StoreBatch Changes(IEnumerable<AccountRow> accounts)
    {
        var changed = new List<KeyValuePair<RowKey, string>>();
        var deleted = new List<RowKey>();
        var snapshots = new List<(long MasterNo, Dictionary<RowKey, string> Rows)>();
        foreach (var account in accounts)
        {
            Number(account);
            var rows = BookRows.Of(account);
            var before = _written.GetValueOrDefault(account.MasterNo);
            bool differs = false;
            foreach (var row in rows)
            {
                if (before is null || !before.TryGetValue(row.Key, out var old) || old != row.Value)
                {
                    changed.Add(row);
                    differs = true;
                }
            }
            if (before is not null)
            {
                foreach (var key in before.Keys)
                {
                    if (!rows.ContainsKey(key))
                    {
                        deleted.Add(key);
                        differs = true;
                    }
                }
            }
            if (differs)
                snapshots.Add((account.MasterNo, rows));
        }
        var counters = _counters.ToDictionary().Where(c => _writtenCounters.GetValueOrDefault(c.Key) != c.Value).ToList();
        foreach (var (masterNo, rows) in snapshots)
            _written[masterNo] = rows;
        if (counters.Count > 0)
            _writtenCounters = _counters.ToDictionary();
        return new StoreBatch(changed, deleted, counters);
    }

    // A row added by hand without its number gets one, so that it lies in a row of its own.
    private void Number(AccountRow account)
    {
        foreach (var character in account.Users.SelectMany(u => u.Characters))
        {
            if (character.CharNo == 0)
                character.CharNo = ++_counters.LastCharNo;
            _byCharNo.TryAdd(character.CharNo, account);
            foreach (var item in character.Items)
            {
                if (item.Serial == 0)
                    item.Serial = NextItemSerial();
            }
            foreach (var mail in character.Mails)
            {
                if (mail.MailId == 0)
                    mail.MailId = ++_counters.LastMailId;
            }
        }
    }

    private void Index(AccountRow account)
    {
        _byMasterNo[account.MasterNo] = account;
        _byLogin[account.LoginKey] = account;
        foreach (var user in account.Users)
        {
            _byUserNo[user.UserNo] = account;
            foreach (var character in user.Characters)
                _byCharNo[character.CharNo] = account;
        }
    }

    private void EndPass()
    {
        if (--_passes == 0)
            FlushEnded();
    }

    // Works out the rows of every request that ended and hands them to the store, in the order of their saves. A
    // request whose rows cannot be worked out keeps nothing; the others go on.
    private void FlushEnded()
    {
        if (_ended.Count == 0)
            return;
        var ended = _ended.ToArray();
        _ended.Clear();
        List<Exception>? failures = null;
        foreach (var request in ended)
        {
            try
            {
                request.Write();
            }
            catch (Exception e)
            {
                // That request's save is already dropped with what it sent; the later ones still reach the store.
                (failures ??= []).Add(e);
            }
        }
        if (failures is not null)
            throw new AggregateException("the rows of a request could not be kept", failures);
    }

    private AccountRow? Reach(AccountRow? account)
    {
        if (account is not null)
            _request?.Reached.Add(account);
        return account;
    }

    private void ReachAll()
    {
        if (_request is { } request)
            request.ReachesAll = true;
    }

    private sealed class Request(AccountBook book) : IDisposable
    {
        private long _save;

        public HashSet<AccountRow> Reached { get; } = [];

        public bool ReachesAll { get; set; }

        /// <summary>The request saves: what it sends from now on waits for its write.</summary>
        public void Saves()
        {
            if (_save != 0)
                return;
            _save = ++book._lastSave;
            book.Answers.Pending = _save;
        }

        /// <summary>A request inside this one, which ends with it.</summary>
        public IDisposable Inner() => new Nested();

        public void Dispose()
        {
            book._request = null;
            if (_save == 0)
                return;
            book.Answers.Pending = 0;
            if (book._passes > 0)
            {
                book._ended.Add(this);
                return;
            }
            book.FlushEnded();
            Write();
        }

        /// <summary>Hands the rows of the members the request reached to the store, under its save's number.</summary>
        public void Write()
        {
            StoreBatch changes;
            try
            {
                changes = book.Changes(ReachesAll ? book._accounts : Reached);
            }
            catch
            {
                // Nothing of this request is kept, so none of what it sent may go out as if it were.
                book.Answers.Drop(_save);
                book._store.Enqueue(_save, new StoreBatch([], [], []));
                throw;
            }
            book._store.Enqueue(_save, changes);
        }

        private sealed class Nested : IDisposable
        {
            public void Dispose()
            {
            }
        }
    }

    private sealed class Pass(AccountBook book) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            book.EndPass();
        }
    }

    /// <summary>The last numbers given out, kept in the store's counters table.</summary>
    private class Counters
    {
        public long LastMasterNo { get; set; } = 100000;

        public long LastUserNo { get; set; } = 200000;

        public long LastCharNo { get; set; } = 300000;

        public long LastItemSerial { get; set; } = 9000000;

        public long LastMailId { get; set; } = 700000;

        public Dictionary<string, long> ToDictionary() => new()
        {
            [nameof(LastMasterNo)] = LastMasterNo,
            [nameof(LastUserNo)] = LastUserNo,
            [nameof(LastCharNo)] = LastCharNo,
            [nameof(LastItemSerial)] = LastItemSerial,
            [nameof(LastMailId)] = LastMailId,
        };

        public static Counters From(Dictionary<string, long> stored)
        {
            var counters = new Counters();
            if (stored.TryGetValue(nameof(LastMasterNo), out var master))
                counters.LastMasterNo = master;
            if (stored.TryGetValue(nameof(LastUserNo), out var user))
                counters.LastUserNo = user;
            if (stored.TryGetValue(nameof(LastCharNo), out var character))
                counters.LastCharNo = character;
            if (stored.TryGetValue(nameof(LastItemSerial), out var item))
                counters.LastItemSerial = item;
            if (stored.TryGetValue(nameof(LastMailId), out var mail))
                counters.LastMailId = mail;
            return counters;
        }
    }

    /// <summary>The shape of the legacy JSON book: its counters, then every member's tree.</summary>
    private sealed class LegacyBook : Counters
    {
        public List<AccountRow> Accounts { get; set; } = [];
    }
}
