using System.Text.Json;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Every member of the sandbox, kept in one file of the data folder. Each change is written whole to a temporary file,
/// flushed to the disk and moved over the old file, so a kill at any moment leaves either the old book or the new one.
/// All access holds <see cref="Sync"/>: the login and game servers pump on threads of their own.
/// </summary>
public sealed class AccountBook
{
    public const string FILE_NAME = "accounts.json";

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    private readonly string _path;
    private Stored _stored;

    private AccountBook(string path, Stored stored)
    {
        _path = path;
        _stored = stored;
    }

    /// <summary>The lock that every reader and writer of the book holds.</summary>
    public object Sync { get; } = new();

    public IReadOnlyList<AccountRow> Accounts => _stored.Accounts;

    /// <summary>Reads the book of <paramref name="dataFolder"/>, or starts an empty one.</summary>
    public static AccountBook Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(Path.GetFullPath(dataFolder), FILE_NAME);
        var stored = File.Exists(path)
            ? JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), s_json) ?? throw new InvalidDataException($"{path} holds no accounts")
            : new Stored();
        return new AccountBook(path, stored);
    }

    public AccountRow? Find(long masterNo) => _stored.Accounts.Find(a => a.MasterNo == masterNo);

    public AccountRow? FindByLogin(string loginKey) => _stored.Accounts.Find(a => a.LoginKey == loginKey);

    /// <summary>Every character of every member, with the user it plays for.</summary>
    public IEnumerable<(RealmUserRow User, CharacterRow Character)> Characters() =>
        _stored.Accounts.SelectMany(a => a.Users).SelectMany(u => u.Characters.Select(c => (u, c)));

    /// <summary>The character of that number with its user, or null.</summary>
    public (RealmUserRow User, CharacterRow Character)? FindCharacter(long charNo) =>
        Characters().Where(entry => entry.Character.CharNo == charNo).Select(entry => ((RealmUserRow, CharacterRow)?)entry).FirstOrDefault();

    /// <summary>Whether a character of any member already bears the name; Latin letters match in either case.</summary>
    public bool IsNickTaken(string nick) =>
        _stored.Accounts.Any(a => a.Users.Any(u => u.Characters.Any(c => string.Equals(c.Nick, nick, StringComparison.OrdinalIgnoreCase))));

    /// <summary>The member of that login, created with no realm on its first login.</summary>
    public AccountRow FindOrCreate(string loginKey)
    {
        if (FindByLogin(loginKey) is { } known)
            return known;
        var account = new AccountRow { MasterNo = ++_stored.LastMasterNo, LoginKey = loginKey };
        _stored.Accounts.Add(account);
        Save();
        return account;
    }

    /// <summary>A new user of <paramref name="account"/> in a realm it has none in yet.</summary>
    public RealmUserRow AddUser(AccountRow account, byte realm)
    {
        if (account.Users.Find(u => u.Realm == realm) is not null)
            throw new InvalidOperationException($"member {account.MasterNo} already plays in realm {realm}");
        var user = new RealmUserRow { UserNo = ++_stored.LastUserNo, Realm = realm };
        account.Users.Add(user);
        if (account.RepresentUserNo == 0)
            account.RepresentUserNo = user.UserNo;
        Save();
        return user;
    }

    /// <summary>
    /// Numbers a new character and adds it to <paramref name="user"/>, with the welcome mails of a new character;
    /// <paramref name="localNow"/> is the local time their expiry counts from.
    /// </summary>
    public CharacterRow AddCharacter(RealmUserRow user, CharacterRow character, DateTime localNow)
    {
        character.CharNo = ++_stored.LastCharNo;
        // A character that comes with nothing starts with its class weapon in hand.
        var weapon = character.Items.Count == 0 ? ItemRules.StartingWeapon(character.CharIndex) : null;
        if (weapon is not null)
            character.Items.Add(weapon);
        foreach (var item in character.Items)
            item.Serial = ++_stored.LastItemSerial;
        if (weapon is not null)
        {
            var presets = ItemRules.Presets(character);
            presets[(int)Share.E_PRESET_TYPE.EXPLORATION][(int)Share.E_CHARACTER_EQUIP_SLOT.WEAPON] = weapon.Serial;
            character.EquipPresets = [.. presets];
        }
        foreach (var mail in MailRules.Welcome(localNow))
            AddMail(character, mail);
        user.Characters.Add(character);
        Save();
        return character;
    }

    /// <summary>Numbers a mail and puts it in the character's mailbox; the caller saves.</summary>
    public MailRow AddMail(CharacterRow character, MailRow mail)
    {
        mail.MailId = ++_stored.LastMailId;
        character.Mails.Add(mail);
        return mail;
    }

    /// <summary>A new serial for an item that joins a bag.</summary>
    public long NextItemSerial() => ++_stored.LastItemSerial;

    /// <summary>Writes the whole book: to a temporary file, to the disk, then over the old file.</summary>
    public void Save()
    {
        var temporary = _path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(file, _stored, s_json);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, _path, overwrite: true);
    }

    private sealed class Stored
    {
        public long LastMasterNo { get; set; } = 100000;

        public long LastUserNo { get; set; } = 200000;

        public long LastCharNo { get; set; } = 300000;

        public long LastItemSerial { get; set; } = 9000000;

        public long LastMailId { get; set; } = 700000;

        public List<AccountRow> Accounts { get; set; } = [];
    }
}
