using Hearth;
using KorvoA;

namespace Ostrel.Platform;

public partial class PlatformMipo
{
    /// <summary>The publisher's mobile site, sent with the share dialog; a setting of the build.</summary>
    public static string MobileSiteUrl = "https://m.ostrel.example/";

    /// <summary>The application's download page, opened when the client is too old; a setting of the build.</summary>
    public static string DownloadPageUrl = "https://play.ostrel.example/download";

    /// <summary>The only host whose shop pages an offerwall purchase may open with the session; a setting of the build.</summary>
    public static string ShopHost = "shop.ostrel.example";

    public void EnterMipo()
    {
        m_Account = KorvoAccount.Instance;
        m_Account.setLocale(KorvoLocale.KO_KR);
        m_Account.EnterMipo(this);
    }

    public void ConnectPlatform() => m_Account?.ConnectGamePlatform(this);

    public void DisconnectPlatform() => m_Account?.DisconnectGamePlatform(this);

    public void Login() => m_Account?.Login(this);

    public void LoginWithGuest() => m_Account?.Login(KorvoLoginType.KorvoLoginTypeGuest, this);

    public void LoginWithFaceBook() => m_Account?.Login(KorvoLoginType.KorvoLoginTypeFaceBook, this);

    public void LoginWithGooglePlus() => m_Account?.Login(KorvoLoginType.KorvoLoginTypeGooglePlus, this);

    public void Logout() => m_Account?.Logout(this);

    public void GetUserInfo() => m_Account?.GetUserInfo(this);

    public string GetUUID() => m_Account?.getUUID() ?? "";

    public void Record()
    {
        if (m_IsConnectedPlatform)
            m_Account?.ScreenCapture(this);
    }

    public void ShowAchievement()
    {
        if (m_IsConnectedPlatform)
            m_Account?.showAchievement(this);
    }

    public void DoneAchievement(string achievementId)
    {
        if (m_IsConnectedPlatform)
            m_Account?.unlockAchievement(achievementId);
    }

    public void SetPushAgreement(KorvoPushAgreementType agree) => m_Account?.SetPushAgreement(agree, this);

    public void ShowNotice() => m_Account?.ShowNotice(this);

    public void ShowFAQ() => m_Account?.ShowFAQ();

    public void ShareGame() => m_Account?.Share("MovrelPlay", "Come Together", MobileSiteUrl);

    public void OnFailedClientVer() => m_Account?.ShowWeb("클라이언트를 업데이트해주세요", DownloadPageUrl);

    /// <summary>
    /// Opens an offerwall purchase's shop page with the session attached, only over https (plain http only on the
    /// loopback) and only on the configured shop host; the serial and token are escaped into the address.
    /// </summary>
    public void ShowProductWeb(string productID)
    {
        if (m_Account is null || !IsShopAddress(productID, ShopHost))
            return;
        var url = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}?korvosn={1}&token={2}",
            productID, Uri.EscapeDataString(KorvoSN), Uri.EscapeDataString(KorvoToken));
        m_Account.ShowWeb("Shop", url);
    }

    public static bool IsShopAddress(string? address, string shopHost)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            return false;
        var secure = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        return secure && string.Equals(uri.IdnHost, shopHost, StringComparison.OrdinalIgnoreCase) && string.IsNullOrEmpty(uri.UserInfo);
    }

    public void ShowPlate()
    {
        if (m_Account is null)
            return;
        var info = new KorvoCSInfo
        {
            ["UserNick"] = RealmNickName(),
            ["Ver"] = VelkClientVer.GetVerForPacket().ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        m_Account.ShowPlate(0, info);
    }

    public void ShowCustomerService()
    {
        if (m_Account is null)
            return;
        var info = new KorvoCSInfo
        {
            ["GameID"] = UserDataStorage.AccountInfo.Value?.LoginID ?? "",
            ["ChracterName"] = RealmNickName(),
        };
        m_Account.ShowCustomerService(info);
    }

    private static string RealmNickName() => UserDataStorage.AccountInfo.Value?.SelectedRealm is { } realm ? realm.NickName : "realm info error";

    public bool NeedLogin() => m_Account is not null && (int)m_Account.GetLoginType() is not (101 or 103 or 9999);

    public bool NeedGuestLogin() => IsLoginType(KorvoLoginType.KorvoLoginTypeGuest);

    public bool NeedGooglePlusLogin() => IsLoginType(KorvoLoginType.KorvoLoginTypeGooglePlus);

    public bool NeedFaceBookLogin() => IsLoginType(KorvoLoginType.KorvoLoginTypeFaceBook);

    public bool NeedLinkPlatform() => IsLoginType(KorvoLoginType.KorvoLoginTypeGuest);

    private bool IsLoginType(KorvoLoginType type) => m_Account is not null && m_Account.GetLoginType() == type;

    /// <summary>The back key at the top level: the platform's ending banner, or a quit box before start-up.</summary>
    public void OnAppQuitEvent()
    {
        if (m_Account is not null)
        {
            m_Account.ShowEndingBanner(this);
            return;
        }
        var box = UI_NMessageBox.Show("안내", "게임을 종료합니다.");
        if (box.IsAlive())
        {
            box.OnClosing = args =>
            {
                if (args.Result == Ostrel.DataTypes.DialogResults.Ok)
                    Hearth.Application.Quit();
            };
        }
    }
}
