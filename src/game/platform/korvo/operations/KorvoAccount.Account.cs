/*
 * Offers the account calls: login, user data, service screens, country, locale and options.
 * Methods with a listener pass a service method name and argument text to Listened, using "" when
 * there are no arguments; setters that expect no answer go through Unlistened. Getters without a
 * listener read one named field at once through ReadField, and ReadInt and ReadBool turn its text
 * into a value or a default.
 */
using System.Globalization;

namespace KorvoA;

public sealed partial class KorvoAccount
{
    public void Login(IKorvoListener? listener) => Listened("login", "", listener);

    public void Login(KorvoLoginType loginType, IKorvoListener? listener) => Listened("login", KorvoArgs.Array(loginType), listener);

    /// <summary>
    /// The service gets the real pw, while the logged text has "***" in its place; keep the two
    /// argument lists in step when adding a parameter.
    /// </summary>
    public void QvLogin(string id, string pw, IKorvoListener? listener) =>
        Listened("QvLogin", KorvoArgs.Array(id, pw), listener, logged: KorvoArgs.Array(id, "***"));

    public void LoginForKakao(string kakaoID, string accessToken, IKorvoListener? listener) =>
        Listened("loginForKakao", KorvoArgs.Array(kakaoID, accessToken), listener, logged: KorvoArgs.Array(kakaoID, "***"));

    public void Logout(IKorvoListener? listener) => Listened("logout", "", listener);

    public void GetUserInfo(IKorvoListener? listener) => Listened("getUserInfo", "", listener);

    public void GetMovrelSN(IKorvoListener? listener) => Listened("getMovrelSN", "", listener);

    public void GetLoginType(IKorvoListener? listener) => Listened("getLoginType", "", listener);

    /// <summary>
    /// A failed read gives 0, which isSnsType rejects, so GetFriends in its form without an SNS
    /// type then answers as for a guest.
    /// </summary>
    public KorvoLoginType GetLoginType() => (KorvoLoginType)ReadInt("loadLoginType", "loginType", 0);

    /// <summary>
    /// Both ends count: 101 and 103 are accepted, 100 and 104 are not.
    /// </summary>
    public bool isSnsType(KorvoLoginType loginType) => (int)loginType is >= 101 and <= 103;

    public void RecoverUser(IKorvoListener? listener) => Listened("recoverUser", "", listener);

    public void UnregisterService(IKorvoListener? listener) => Listened("unregisterService", "", listener);

    public void ResolveAlreadyLoginedUser(IKorvoListener? listener) => Listened("resolveAlreadyLoginedUser", "", listener);

    public void EnterMipo(IKorvoListener? listener) => Listened("enterMipo", "", listener);

    public void ShowAccountMenu(IKorvoListener? listener) => Listened("showAccountMenu", "", listener);

    public void ShowTermsOfAgree(IKorvoListener? listener) => Listened("showTermsOfAgree", "", listener);

    /// <summary>
    /// Sends an array holding one empty title, not the empty argument text, so the service method
    /// receives the same number of arguments in both forms.
    /// </summary>
    public void ShowDataBackup(IKorvoListener? listener) => ShowDataBackup("", listener);

    public void ShowDataBackup(string title, IKorvoListener? listener) => Listened("showDataBackup", KorvoArgs.Array(title), listener);

    public void ShowDataRestore(IKorvoListener? listener) => ShowDataRestore("", listener);

    public void ShowDataRestore(string title, IKorvoListener? listener) => Listened("showDataRestore", KorvoArgs.Array(title), listener);

    public void GetServiceInfo(IKorvoListener? listener) => Listened("getServiceInfo", "", listener);

    public void GetCountryFromServer(IKorvoListener? listener) => Listened("getCountryFromServer", "", listener);

    public void GetAdvertisingId(IKorvoListener? listener) => Listened("getAdvertisingId", "", listener);

    public string getUUID() => ReadField("loadUUID", "uuid") ?? "";

    public void setCountry(KorvoCountry country) => Unlistened("setCountry", KorvoArgs.Array(country));

    /// <summary>
    /// The cast does not check that the number is a named KorvoCountry value, so callers that
    /// switch on it need a default case.
    /// </summary>
    public KorvoCountry getCountry() => (KorvoCountry)ReadInt("loadCountry", "country", 840);

    public void setLocale(KorvoLocale locale) => Unlistened("setLocale", KorvoArgs.Array(locale));

    public KorvoLocale getLocale() => (KorvoLocale)ReadInt("loadLocale", "locale", (int)KorvoLocale.EN_US);

    /// <summary>
    /// The options travel as one JSON text inside the argument array; GetOptions reads such a text
    /// back through KorvoOptions.FromJson.
    /// </summary>
    public void SetOptions(KorvoOptions? options)
    {
        if (options is null)
        {
            MipoDebugLog("setOptions param is null");
            return;
        }
        Unlistened("setOptions", KorvoArgs.Array(options.ToString()));
    }

    public KorvoOptions GetOptions()
    {
        // Without an answer the caller still gets an object, with no login types and skipPushAgree
        // at NOT_INITIALIZED.
        var text = ReadField("getOptions", "korvoOptionJsonStr");
        return text is null ? new KorvoOptions() : KorvoOptions.FromJson(text);
    }

    /// <summary>Only logs the list; the service is not told.</summary>
    public void SetDisableLoginTypes(int[]? loginTypes) => MipoDebugLog(KorvoArgs.Array([.. (loginTypes ?? []).Cast<object?>()]));

    /// <summary>Does nothing: the service keeps its own badge count.</summary>
    public void ResetBadgeCount(int count)
    {
    }

    /// <summary>
    /// A synchronous integer read; off the device, or when the service filled nothing readable, the default.
    /// </summary>
    private int ReadInt(string method, string field, int fallback)
    {
        // The text must be a whole integer within int range: "12" gives 12, while "1.5" or ""
        // gives the fallback. The invariant culture keeps the device's regional settings out of
        // it.
        var text = ReadField(method, field);
        return text is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }

    /// <summary>
    /// False also stands for a missing or unreadable field; "True" and "true" are accepted, "1" is
    /// not.
    /// </summary>
    private bool ReadBool(string method, string field) =>
        ReadField(method, field) is { } text && bool.TryParse(text, out var value) && value;
}
