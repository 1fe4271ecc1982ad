using System.Security.Cryptography;
using System.Text;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Login;

/// <summary>
/// The device a developer login id belongs to: the first login of the id binds it to the device id its client sent,
/// and later logins of the id must come from that device. Only a hash of the device id is kept, with the member; the
/// id itself is never written or logged.
/// </summary>
public static class DeveloperDevices
{
    /// <summary>The longest device id a client may send.</summary>
    public const int MAX_DEVICE_ID_LENGTH = 64;

    /// <summary>Printable text of a sensible length; a client without a device id of its own sends none.</summary>
    public static bool IsDeviceId(string deviceId) => deviceId.Length <= MAX_DEVICE_ID_LENGTH && !deviceId.Any(char.IsControl);

    /// <summary>
    /// Whether <paramref name="deviceId"/> may log in as <paramref name="account"/>: always for the first developer
    /// login, which binds the account to it (the caller saves), and afterwards only from the same device.
    /// </summary>
    public static bool Admit(AccountRow account, string deviceId)
    {
        var hash = Hash(deviceId);
        if (string.IsNullOrEmpty(account.DeveloperDeviceHash))
        {
            account.DeveloperDeviceHash = hash;
            return true;
        }
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(account.DeveloperDeviceHash), Encoding.ASCII.GetBytes(hash));
    }

    private static string Hash(string deviceId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("developer device:" + deviceId)));
}
