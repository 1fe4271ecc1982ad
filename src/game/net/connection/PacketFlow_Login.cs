using System.Globalization;
using Hearth;
using Share;

namespace Ostrel.Network;

/// <summary>The game-server exchanges from a new connection to the start of play: account, realm, character and nickname.</summary>
public static partial class PacketFlow_Login
{
    /// <summary>The scene of character selection and creation.</summary>
    public const int CHARACTER_SELECT_SCENE_ID = 10;

    public const string DISCONNECTED_LOG = "연결 끊김\n";

    public static event Action<SC_SelectUserRealm> OnSCSelectUserRealm = static _ => { };
    public static event Action<SC_CharacterBuy> OnSCCharacterBuy = static _ => { };
    public static event Action<E_RESULT> OnSCCharacterNickChecked = static _ => { };

    public static void CS_InquiryUserInfo(AccountInformation? accountInfo)
    {
        if (PacketLock<CS_InquiryUserInfo>.IsLock)
            return;
        PacketFlow.TryLock<CS_InquiryUserInfo>();
        var os = new PacketFlow_Connection.OperatingSystemInfo();
        long joinKey = PartyMatchingManager.instance.JoinKey;
        var packet = new CS_InquiryUserInfo
        {
            masterNo = accountInfo?.MasterNumber ?? 0,
            szConnectPass = accountInfo?.ConnectPass ?? "",
            ifServerChangeAndJoinTransThenSetJoinKey = joinKey,
            ifServerChangeThenTrue = joinKey != 0,
            eMarket = os.MarketType,
            osType = os.OSType,
            osVersion = os.VersionText,
            language = LanguageName(Device.SystemLanguage),
            country = UtilCode.GetCountry(),
        };
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(packet);
    }

    public static void SC_InquiryUserInfo(SC_InquiryUserInfo packet)
    {
        PacketLock<CS_InquiryUserInfo>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            PacketFlow.ShowErrorAndGoIntro(packet.eResult);
            return;
        }
        // The automatic realm request of an earlier answer may still be waiting, if its connection ended first: this
        // answer starts afresh, so that a realm chosen later is not taken for it.
        OnSCSelectUserRealm -= OnFirstRealmSelected;
        var account = UserDataStorage.AccountInfo.Value;
        account?.ClearRealmInfo();
        account?.ClearCharacterInfo();
        // An account whose characters name a realm entry the answer does not list cannot be shown: said and taken
        // back to the start-up scene, as a refusal is, instead of failing halfway with the realms half rebuilt.
        try
        {
            account?.SetRealmList(packet);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message);
            PacketFlow.ShowErrorAndGoIntro(E_RESULT.FAILED_NOT_EXIST_CHARACTER_INFO);
            return;
        }
        NetworkManager.instance?.serverTime.SetLoginTime(packet.serverTime);
        var realm = account?.SelectedRealm;
        if (realm is null)
        {
            LoadCharacterSelectScene();
        }
        else if (realm.BoughtCharacterIndices.Count == 0)
        {
            UIPage_CreateCharacter.VisibleRealmIndex = realm.Index;
            LoadCharacterSelectScene();
        }
        else
        {
            OnSCSelectUserRealm += OnFirstRealmSelected;
            CS_SelectRealmInfo(realm.UserNumber, (byte)realm.Index);
        }
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
    }

    public static void CS_SelectRealmInfo(long userNumber, byte realmNumber)
    {
        if (PacketLock<CS_SelectUserRealm>.IsLock)
            return;
        PacketLock<CS_SelectUserRealm>.Lock();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(new CS_SelectUserRealm { userNo = userNumber, realm = realmNumber });
    }

    public static void SC_SelectRealmInfo(SC_SelectUserRealm packet)
    {
        PacketLock<CS_SelectUserRealm>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
        {
            if (UserDataStorage.AccountInfo.Value is { } account)
            {
                account.SelectedCharacter = null;
                // A realm the account answer never listed cannot be entered: said and taken back to the start-up
                // scene, as a refusal is, instead of failing with the realm choice's listeners never told.
                try
                {
                    account.SetSelectedRealm(packet);
                }
                catch (InvalidOperationException e)
                {
                    Debug.LogError(e.Message);
                    PacketFlow.ShowErrorAndGoIntro(E_RESULT.FAILED_WRONG_REALM);
                    return;
                }
            }
            UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
            UserDataStorage.GuildInfo.Value?.board.SetUserBoardAuth(packet.userBoardAuth);
            OnSCSelectUserRealm(packet);
            return;
        }
        OnSCSelectUserRealm(packet);
        if (packet.eResult == E_RESULT.FAILED_RESTRICTION_BLOCK)
        {
            var expiry = UtilCode.UTC_BASE_TIME.AddSeconds(packet.epochTimeRestrictionExpire);
            var text = packet.eResult + " \n진영 제재 중\n" + expiry.ToString(CultureInfo.CurrentCulture) + " 까지";
            PacketFlow.ShowErrorAndGoIntro(packet, text);
            return;
        }
        PacketFlow.ShowErrorAndGoIntro(packet.eResult);
    }

    public static void SC_RealmCreateLimit(SC_RealmCreateLimit packet)
    {
        if (UIManager.instance is { } ui)
            ui.isAllowRealmCreate = packet.isAllowRealmCreate;
    }

    public static void CS_CharacterBuy(uint characterIndex, byte[] customizeInfo, string characterNickName)
    {
        if (PacketLock<CS_CharacterBuy>.IsLock)
            return;
        PacketLock<CS_CharacterBuy>.Lock();
        NetworkManager.instance?.SendToGameServer(new CS_CharacterBuy
        {
            charIndex = characterIndex,
            pForm = customizeInfo,
            charNick = characterNickName,
        });
    }

    public static void SC_CharacterBuy(SC_CharacterBuy packet)
    {
        PacketLock<CS_CharacterBuy>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            OnSCCharacterBuy(packet);
        else
            NNetwork.GameServerHandler.LogOnFail(packet, packet.result);
    }

    public static void CS_CharacterNickCheck(string name)
    {
        if (PacketLock<CS_CharacterNickCheck>.IsLock)
            return;
        PacketLock<CS_CharacterNickCheck>.Lock();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(new CS_CharacterNickCheck { charNick = name });
    }

    public static void SC_CharacterNickCheck(SC_CharacterNickCheck packet)
    {
        PacketLock<CS_CharacterNickCheck>.Unlock();
        OnSCCharacterNickChecked(packet.result);
    }

    public static void Recv(SC_DisconnectedFromServer packet)
    {
        Debug.LogWarning(DISCONNECTED_LOG + packet.eReason);
        if (packet.eReason == E_RESULT.FAILED_LOGIN_DUPLICATE)
        {
            if (DisconnectHandler.instance.IsAlive())
                DisconnectHandler.instance.OnDisconnect_LoginDuplicate();
        }
    }

    // The automatic realm request after the account inquiry: its answer opens the character scene.
    private static void OnFirstRealmSelected(SC_SelectUserRealm packet)
    {
        OnSCSelectUserRealm -= OnFirstRealmSelected;
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        UIPage_CreateCharacter.VisibleRealmIndex = packet.realm;
        UIPage_CreateCharacter.OpenType = UIPage_CreateCharacter.OpenTypes.Create;
        LoadCharacterSelectScene();
    }

    private static void LoadCharacterSelectScene() => SceneManager.instance?.LoadScene(CHARACTER_SELECT_SCENE_ID);

    /// <summary>The language's English name ("Korean") from the system's culture text; the text itself when it names no culture.</summary>
    internal static string LanguageName(string? cultureText)
    {
        if (string.IsNullOrEmpty(cultureText))
            return "Unknown";
        try
        {
            var culture = CultureInfo.GetCultureInfo(cultureText);
            if (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture)
                culture = culture.Parent;
            return string.IsNullOrEmpty(culture.EnglishName) ? cultureText : culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return cultureText;
        }
    }
}
