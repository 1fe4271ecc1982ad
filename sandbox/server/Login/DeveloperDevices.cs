using System.Security.Cryptography;
using System.Text;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Login;

/// <summary>
/// The device a developer login id belongs to: the first login of the id binds it to the device id its client sent,
/// and later logins of the id must come from that device. A login without a device id is refused, since nothing would
/// tell its id from anyone else's. Only a hash of the device id is kept, with the member; the id itself is never
/// written or logged.
/// </summary>
public static class DeveloperDevices
{
    /// <summary>The longest device id a client may send.</summary>
    public const int MAX_DEVICE_ID_LENGTH = 64;

    /// <summary>What a member holds whose id was first used without a device id, before such logins were refused.</summary>
    private static readonly string s_noDevice = HashOf("");

    /// <summary>Printable text of a sensible length, not empty.</summary>
    public static bool IsDeviceId(string deviceId) =>
        deviceId.Length is > 0 and <= MAX_DEVICE_ID_LENGTH && !deviceId.Any(char.IsControl);

    /// <summary>
    /// Whether <paramref name="deviceId"/> may log in as <paramref name="account"/>: always for the first developer
    /// login with a device id, which binds the account to it (the caller saves), and afterwards only from the same
    /// device. An account bound to no device at all belongs to the first device that comes.
    /// </summary>
    public static bool Admit(AccountRow account, string deviceId)
    {
        if (!IsDeviceId(deviceId))
            return false;
        var hash = HashOf(deviceId);
        if (string.IsNullOrEmpty(account.DeveloperDeviceHash) || account.DeveloperDeviceHash == s_noDevice)
        {
            account.DeveloperDeviceHash = hash;
            return true;
        }
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(account.DeveloperDeviceHash), Encoding.ASCII.GetBytes(hash));
    }

    /// <summary>What is kept with a member for <paramref name="deviceId"/>.</summary>
    public static string HashOf(string deviceId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("developer device:" + deviceId)));
}
