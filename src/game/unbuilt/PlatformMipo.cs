/*
 * Answers login and account queries with fixed values: Mipo login is not selected, identifiers are
 * empty strings and enum values are their zero defaults.
 */
using System.Collections;
using Share;

namespace Ostrel;

public class PlatformMipo
{
    public static bool MipoLoginSelected => false;

    public static string KorvoSN => "";

    public static string KorvoToken => "";

    public static string KorvoACode => "";

    public static E_LOGIN_MEM_TYPE MemType => default;

    public static bool PushAgree => false;

    public static E_LOGIN_SERVICE_ID ServiceID => default;

    public static string GetUUID() => "";

    public static void OnFailedClientVer()
    {
    }

    public static IEnumerator CO_Logout()
    {
        // Makes the method an iterator whose first MoveNext returns false, so logout finishes at
        // once.
        yield break;
    }

    public static void OnAppQuitEvent()
    {
    }
}
