using System.Globalization;
using System.Net;

namespace Ostrel;

/// <summary>
/// Where the guild board lives and how a request names the player. The player is known by the "session" header
/// alone, never by anything in the address, and the credential travels in plain HTTP only to this machine: any
/// other host is spoken to over HTTPS.
/// </summary>
public static class GuildBoardDomain
{
    public const string SESSION_HEADER = "session";
    public const string SESSION_FORMAT = "key={0},un={1}";

    private static string m_name = "";

    public static readonly Dictionary<string, string> HEADER = [];

    public static string Name => m_name;

    public static void SetBoardAddressPrefix(string prefix) => m_name = prefix ?? "";

    /// <summary>The address of a request: the prefix and the path, over HTTPS unless the host is this machine.</summary>
    public static string Address(string path) => Secure(m_name) + path;

    /// <summary>Turns a plain "http" prefix into "https" unless it names a loopback host.</summary>
    public static string Secure(string prefix)
    {
        if (!Uri.TryCreate(prefix, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || IsLoopback(uri))
            return prefix;
        return Uri.UriSchemeHttps + prefix[uri.Scheme.Length..];
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));

    public static Dictionary<string, string> GetCommonHeader()
    {
        HEADER.Clear();
        var auth = UserDataStorage.GuildInfo.Value?.board.UserBoardAuth ?? "";
        long userNo = UserDataStorage.AccountInfo.Value?.SelectedRealm?.UserNumber ?? 0;
        HEADER[SESSION_HEADER] = string.Format(CultureInfo.InvariantCulture, SESSION_FORMAT, auth, userNo.ToString(CultureInfo.InvariantCulture));
        return HEADER;
    }
}
