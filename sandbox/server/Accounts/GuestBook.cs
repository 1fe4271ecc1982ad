using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ostrel.Sandbox.Accounts;

/// <summary>
/// The platform accounts that the sandbox's account service has issued: for each guest's account number, the hash
/// of the secret it was given, kept in the data folder; and the session tokens issued against those secrets, kept in
/// memory for a day. Neither a secret nor a token is ever kept or written in the clear.
/// </summary>
public sealed class GuestBook
{
    public const string FileName = "guests.json";

    public static readonly TimeSpan TOKEN_LIFETIME = TimeSpan.FromDays(1);

    private readonly string _file;
    private readonly TimeProvider _clock;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _secretHashes;
    private readonly Dictionary<string, (string Hash, DateTimeOffset Expires)> _tokens = new(StringComparer.Ordinal);

    private GuestBook(string file, TimeProvider clock, Dictionary<string, string> secretHashes)
    {
        _file = file;
        _clock = clock;
        _secretHashes = secretHashes;
    }

    /// <summary>The book kept in <paramref name="dataFolder"/>; a missing file is an empty book.</summary>
    public static GuestBook Open(string dataFolder, TimeProvider clock)
    {
        var file = Path.Combine(dataFolder, FileName);
        var hashes = File.Exists(file)
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} holds no guests")
            : [];
        return new GuestBook(file, clock, new Dictionary<string, string>(hashes, StringComparer.Ordinal));
    }

    /// <summary>How many numbers a registration draws at most before it gives up on finding a free one.</summary>
    public const int NUMBER_DRAWS = 64;

    /// <summary>
    /// A new guest: an account number that no guest has, drawn here so that nobody can claim another's number first,
    /// and a fresh secret for it, which only its holder knows. Null in the unlikely case that every number drawn
    /// was taken.
    /// </summary>
    public (string AccountNumber, string Secret)? Register()
    {
        var secret = NewSecret(32);
        lock (_gate)
        {
            for (int draw = 0; draw < NUMBER_DRAWS; draw++)
            {
                var number = RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (_secretHashes.ContainsKey(number))
                    continue;
                _secretHashes[number] = Hash(secret);
                Save();
                return (number, secret);
            }
        }
        return null;
    }

    /// <summary>A session token for the guest when <paramref name="secret"/> is its own; null otherwise.</summary>
    public string? OpenSession(string accountNumber, string secret)
    {
        lock (_gate)
        {
            if (!_secretHashes.TryGetValue(accountNumber, out var expected) || !SameHash(expected, Hash(secret)))
                return null;
            var token = NewSecret(24).ToLowerInvariant();
            _tokens[accountNumber] = (Hash(token), _clock.GetUtcNow() + TOKEN_LIFETIME);
            return token;
        }
    }

    /// <summary>Whether <paramref name="token"/> is the guest's live session token.</summary>
    public bool IsSessionToken(string accountNumber, string token)
    {
        lock (_gate)
            return _tokens.TryGetValue(accountNumber, out var session) && session.Expires > _clock.GetUtcNow() && SameHash(session.Hash, Hash(token));
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
        WholeFile.Replace(_file, JsonSerializer.SerializeToUtf8Bytes(_secretHashes));
    }

    private static string NewSecret(int bytes) => Convert.ToHexString(RandomNumberGenerator.GetBytes(bytes));

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static bool SameHash(string a, string b) => CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
