using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace Ostrel.Services;

/// <summary>
/// The account service of a phone, stood in for on the desktop: a guest account per data folder, logins, user info,
/// logout and unregistration, push consent and the device game service, answering each listened call exactly once,
/// in a later frame, in the JSON the game's binding reads. Offerwall, tracking, achievements and crash reports are
/// written to <see cref="LocalRecord"/>; nothing leaves the machine. Tests script errors with <see cref="FailNext"/>
/// and <see cref="HoldNext"/>.
/// </summary>
public sealed partial class DesktopAccountService : INativeBridge
{
    public const string ReceiverName = "KorvoAccount";

    private readonly string m_identityFile;
    private readonly Dictionary<string, Queue<int>> m_scriptedErrors = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_fields = new(StringComparer.Ordinal);
    private readonly List<(string Message, string Text)> m_outbox = [];
    private GuestIdentity m_identity;
    private int m_locale = 9;
    // Set when the stored account could not be read and a new guest took its place; the player is told once.
    private bool m_tellAccountLost;

    /// <param name="serverListFile">The server list that names the platform's account service; without one,
    /// guests log in on this machine alone and no login server takes their tokens.</param>
    public DesktopAccountService(string dataFolder, IAccountPanels? panels = null, string? serverListFile = null)
    {
        Accounts = AccountServiceClient.FromServerList(serverListFile);
        ArgumentNullException.ThrowIfNull(dataFolder);
        var folder = Path.Combine(dataFolder, "platform");
        m_identityFile = Path.Combine(folder, "account.json");
        m_identity = GuestIdentity.Load(m_identityFile, out m_tellAccountLost) ?? GuestIdentity.CreateNew("");
        if (m_tellAccountLost)
            Log.Warning("The platform account file and its copy could not be read; they were set aside and a new guest account begins.");
        // Every device has an id; a file kept without one gets one now, since a login that sends none is refused.
        if (string.IsNullOrEmpty(m_identity.DeviceId))
            m_identity.DeviceId = GuestIdentity.NewDeviceId();
        Record = new LocalRecord(Path.Combine(folder, "services.log"), () => m_identity.Token);
        Panels = panels;
        SaveIdentity();
    }

    /// <summary>
    /// Keeps the identity in its file. A disk that is full or will not be written leaves the file as it was: the
    /// identity lives on in memory for this run, and the log says what could not be kept.
    /// </summary>
    private void SaveIdentity()
    {
        try
        {
            m_identity.Save(m_identityFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The platform account could not be saved in '{m_identityFile}': {e.Message}");
        }
    }

    static DesktopAccountService() => Engine.RegisterStage(FramePhase.EndOfFrame, FlushInstalled);

    /// <summary>The panels for login choice, account menu and exit; without them the service picks the guest login,
    /// closes the menu and confirms the exit.</summary>
    public IAccountPanels? Panels { get; set; }

    public LocalRecord Record { get; }

    /// <summary>The platform's account service, when the server list names one.</summary>
    public AccountServiceClient? Accounts { get; }

    public GuestIdentity Identity => m_identity;

    /// <summary>Makes the next call of <paramref name="method"/> answer with <paramref name="errorCode"/>.</summary>
    public void FailNext(string method, int errorCode)
    {
        if (!m_scriptedErrors.TryGetValue(method, out var queue))
            m_scriptedErrors[method] = queue = new Queue<int>();
        queue.Enqueue(errorCode);
    }

    /// <summary>Leaves the next call of <paramref name="method"/> unanswered, as a phone's service may.</summary>
    public void HoldNext(string method) => m_held.Add(method);

    /// <summary>Answers made this frame and not yet handed to the engine.</summary>
    public int Outgoing => m_outbox.Count;

    /// <summary>Registers itself as the device's bridge.</summary>
    public static DesktopAccountService Install(string dataFolder, IAccountPanels? panels = null, string? serverListFile = null)
    {
        var service = new DesktopAccountService(dataFolder, panels, serverListFile);
        NativeBridge.Install(service);
        return service;
    }

    public void Call(string method, string args, string callId)
    {
        ArgumentNullException.ThrowIfNull(method);
        var listened = !string.IsNullOrEmpty(callId);
        if (m_held.Remove(method))
            return;
        if (listened && m_scriptedErrors.TryGetValue(method, out var errors) && errors.Count > 0)
        {
            Answer("OnResult", Result(TagOf(method), errors.Dequeue()), callId);
            return;
        }
        // The first step of a login waits until the player has read that the old account is gone.
        if (m_tellAccountLost && Panels is not null && method is "enterMipo" or "login")
        {
            m_tellAccountLost = false;
            Panels.TellAccountUnreadable(() => Handle(method, args ?? "", callId, listened));
            return;
        }
        Handle(method, args ?? "", callId, listened);
    }

    public string? ReadField(string name) => m_fields.TryGetValue(name, out var value) ? value : null;

    private void Handle(string method, string args, string callId, bool listened)
    {
        switch (method)
        {
            case "enterMipo":
                Reply(callId, ServiceCodes.TagEnterMipo, m_identity.LoggedIn && RenewSession() ? ServiceCodes.Success : ServiceCodes.InvalidCertification);
                break;
            case "login":
                Login(FirstInt(args), callId);
                break;
            case "getUserInfo":
                UserInfo(callId);
                break;
            case "logout":
                SetLoggedOut();
                Reply(callId, ServiceCodes.TagLogout, ServiceCodes.Success);
                break;
            case "unregisterService":
                m_identity = GuestIdentity.CreateNew(m_identity.DeviceId);
                SaveIdentity();
                Reply(callId, ServiceCodes.TagUnregister, ServiceCodes.Success);
                break;
            case "showAccountMenu":
                AccountMenu(callId);
                break;
            case "initAccount":
                break;
            case "setLocale":
                m_locale = FirstInt(args) ?? m_locale;
                break;
            case "loadLoginType":
                m_fields["loginType"] = (m_identity.LoggedIn ? m_identity.LoginType : -1).ToString(CultureInfo.InvariantCulture);
                break;
            case "loadUUID":
                m_fields["uuid"] = m_identity.DeviceId;
                break;
            case "loadCountry":
                m_fields["country"] = "410";
                break;
            case "loadLocale":
                m_fields["locale"] = m_locale.ToString(CultureInfo.InvariantCulture);
                break;
            case "isEnableGamePlatform":
                m_fields["isEnableGamePlatform"] = "true";
                break;
            case "mapGetMovrelDeviceId":
                m_fields["mapMovrelDeviceId"] = m_identity.DeviceId;
                break;
            case "gcmInit":
                Answer("OnGCMResult", "0", null);
                break;
            case "setPushAgreement":
                m_identity.PushAgree = FirstInt(args) == 1 ? 1 : 0;
                SaveIdentity();
                Reply(callId, m_identity.PushAgree == 1 ? ServiceCodes.TagOnPush : ServiceCodes.TagOffPush, ServiceCodes.Success);
                break;
            case "showPushNSmsSetting":
                Reply(callId, m_identity.PushAgree == 1 ? ServiceCodes.TagOnPush : ServiceCodes.TagOffPush, ServiceCodes.Success);
                break;
            case "showBanner":
                if (listened)
                    Answer("OnBannerFailed", Result(0, ServiceCodes.NotRegisteredBanner), callId);
                break;
            case "showEndingBanner":
                EndingBanner(callId);
                break;
            case "showNotice":
                if (listened)
                    Answer("OnClose", new JsonObject { ["errorCode"] = 0, ["screenName"] = "notice" }.ToJsonString(), callId);
                break;
            case "requestPermissions":
                Permissions(args, callId);
                break;
            case "connectGamePlatform":
                Reply(callId, ServiceCodes.TagConnectGamePlatform, ServiceCodes.Success);
                break;
            case "disconnectGamePlatform":
                Reply(callId, ServiceCodes.TagDisconnectGamePlatform, ServiceCodes.Success);
                break;
            case "logoutGamePlatform":
                Reply(callId, ServiceCodes.TagLogoutGamePlatform, ServiceCodes.Success);
                break;
            case "showAchievement":
                Record.Write("achievement.show", "");
                if (listened)
                    Answer("OnGameServiceClose", Result(ServiceCodes.TagGameServiceScreen, ServiceCodes.Success), callId);
                break;
            case "unlockAchievement":
                Record.Write("achievement.unlock", args);
                break;
            case "screenCapture":
                Record.Write("screen.capture", "");
                Reply(callId, ServiceCodes.TagScreenCapture, ServiceCodes.Success);
                break;
            default:
                // Everything else the phone offers (the account service's web views, purchases, social networks and
                // analytics, and the offerwall, tracking and crash-report services, whose methods carry their service's
                // name) is only recorded here; a call that waits for an answer hears that the service cannot be reached.
                Record.Write(method.Contains('.') ? method : "service." + method, args);
                if (listened)
                    Reply(callId, 0, ServiceCodes.NetworkUnavailable);
                break;
        }
    }

    private void Login(int? type, string callId)
    {
        if (m_identity.LoggedIn)
        {
            Reply(callId, TagOfLogin(m_identity.LoginType), ServiceCodes.AlreadyLogin);
            return;
        }
        switch (type ?? ServiceCodes.LoginTypeDefault)
        {
            case ServiceCodes.LoginTypeGuest:
                CompleteLogin(ServiceCodes.LoginTypeGuest, callId);
                break;
            case ServiceCodes.LoginTypeDefault when Panels is not null:
                AskForLogin(callId);
                break;
            case ServiceCodes.LoginTypeDefault:
                CompleteLogin(ServiceCodes.LoginTypeGuest, callId);
                break;
            default:
                // Social logins need the phone's own accounts; the desktop offers the guest account only.
                Reply(callId, TagOfLogin(type!.Value), ServiceCodes.UnauthorizedLoginType);
                break;
        }
    }

    private void CompleteLogin(int loginType, string callId)
    {
        var token = Accounts is null ? GuestIdentity.NewToken() : Accounts.SessionToken(m_identity, out var reached) ?? (reached ? "" : null);
        if (string.IsNullOrEmpty(token))
        {
            // The secret the service may have just issued is kept, even though no session came of it.
            SaveIdentity();
            Reply(callId, TagOfLogin(loginType), token is null ? ServiceCodes.NetworkUnavailable : ServiceCodes.InvalidCertification);
            return;
        }
        m_identity.LoginType = loginType;
        m_identity.LoggedIn = true;
        m_identity.Token = token;
        SaveIdentity();
        Reply(callId, TagOfLogin(loginType), ServiceCodes.Success);
    }

    /// <summary>
    /// A logged-in guest's session, opened again with the account service at every entry, since the service keeps
    /// sessions only so long; false, and logged out, when it cannot be. An entry never registers a new account: a
    /// guest the service does not know is logged out, and a login of the player's own starts the new one.
    /// </summary>
    private bool RenewSession()
    {
        if (Accounts is null)
            return true;
        if (Accounts.OpenSession(m_identity, out _) is { } token)
        {
            m_identity.Token = token;
            SaveIdentity();
            return true;
        }
        SetLoggedOut();
        return false;
    }

    private void SetLoggedOut()
    {
        m_identity.LoggedIn = false;
        m_identity.Token = "";
        SaveIdentity();
    }

    private void UserInfo(string callId)
    {
        if (!m_identity.LoggedIn)
        {
            Reply(callId, ServiceCodes.TagGetUserInfo, ServiceCodes.NotFoundLoginInfo);
            return;
        }
        var answer = new JsonObject
        {
            ["requestTag"] = ServiceCodes.TagGetUserInfo,
            ["errorCode"] = ServiceCodes.Success,
            ["result"] = new JsonObject
            {
                ["korvosn"] = m_identity.KorvoSN,
                ["korvoToken"] = m_identity.Token,
                ["korvoaCode"] = m_identity.ACode,
                ["pushAgree"] = m_identity.PushAgree,
                ["korvosnUserInfo"] = new JsonObject { ["memType"] = m_identity.LoginType, ["memID"] = m_identity.MemID },
            },
        };
        Answer("OnResult", answer.ToJsonString(), callId);
    }

    private void AccountMenu(string callId)
    {
        if (Panels is null)
        {
            Reply(callId, ServiceCodes.TagShowAccountMenu, ServiceCodes.UserCancel);
            return;
        }
        Panels.ShowAccountMenu(m_identity.ACode, choice =>
        {
            switch (choice)
            {
                case AccountMenuChoice.SwitchToNewGuest:
                    // A switch is a new login made from the menu: the game then logs out and starts again.
                    m_identity = GuestIdentity.CreateNew(m_identity.DeviceId);
                    CompleteLogin(ServiceCodes.LoginTypeGuest, callId);
                    break;
                case AccountMenuChoice.Logout:
                    // The game hears the logout as a change of login made from the menu: it leaves the field and
                    // starts again, and its start-up, finding no one logged in, asks for the login there.
                    SetLoggedOut();
                    Reply(callId, ServiceCodes.TagLogin, ServiceCodes.Success);
                    break;
                default:
                    Reply(callId, ServiceCodes.TagShowAccountMenu, ServiceCodes.UserCancel);
                    break;
            }
        });
    }

    /// <summary>The login panel: the guest login, or a cancelled one when the player closes it.</summary>
    private void AskForLogin(string callId) => Panels!.ChooseLogin(chosen =>
    {
        if (chosen is ServiceCodes.LoginTypeGuest)
            CompleteLogin(ServiceCodes.LoginTypeGuest, callId);
        else if (chosen is null)
            Reply(callId, ServiceCodes.TagLogin, ServiceCodes.LoginCanceled);
        else
            Reply(callId, TagOfLogin(chosen.Value), ServiceCodes.UnauthorizedLoginType);
    });

    private void EndingBanner(string callId)
    {
        if (string.IsNullOrEmpty(callId))
            return;
        if (Panels is null)
        {
            Answer("OnEndingBannerExit", "", callId);
            return;
        }
        Panels.ConfirmExit(confirmed => Answer(confirmed ? "OnEndingBannerExit" : "OnEndingBannerDismiss", "", callId));
    }

    private void Permissions(string args, string callId)
    {
        if (string.IsNullOrEmpty(callId))
            return;
        var permissions = new JsonArray();
        var grants = new JsonArray();
        var requestCode = 0;
        try
        {
            if (JsonNode.Parse(args) is JsonArray array && array.Count >= 2)
            {
                foreach (var permission in array[0] as JsonArray ?? [])
                {
                    permissions.Add(permission?.GetValue<string>() ?? "");
                    grants.Add(0);
                }
                int.TryParse(array[1]?.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out requestCode);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
        }
        var answer = new JsonObject { ["errorCode"] = 0, ["requestCode"] = requestCode, ["permissions"] = permissions, ["grantResults"] = grants };
        Answer("OnRequestPermissionsResult", answer.ToJsonString(), callId);
    }

    private void Reply(string callId, int requestTag, int errorCode)
    {
        if (!string.IsNullOrEmpty(callId))
            Answer("OnResult", Result(requestTag, errorCode), callId);
    }

    private static string Result(int requestTag, int errorCode) =>
        new JsonObject { ["requestTag"] = requestTag, ["errorCode"] = errorCode, ["result"] = new JsonObject() }.ToJsonString();

    /// <summary>Answers wait for the end of the frame, so that the game hears them in a later frame.</summary>
    private void Answer(string message, string payload, string? callId) =>
        m_outbox.Add((message, callId is null ? payload : payload + "$" + callId));

    private static void FlushInstalled()
    {
        if (NativeBridge.Current is DesktopAccountService service)
            service.Flush();
    }

    private void Flush()
    {
        foreach (var (message, text) in m_outbox)
            NativeBridge.Post(ReceiverName, message, text);
        m_outbox.Clear();
    }

    private static int TagOf(string method) => method switch
    {
        "enterMipo" => ServiceCodes.TagEnterMipo,
        "login" => ServiceCodes.TagLogin,
        "getUserInfo" => ServiceCodes.TagGetUserInfo,
        "logout" => ServiceCodes.TagLogout,
        "unregisterService" => ServiceCodes.TagUnregister,
        "showAccountMenu" => ServiceCodes.TagShowAccountMenu,
        "connectGamePlatform" => ServiceCodes.TagConnectGamePlatform,
        _ => 0,
    };

    private static int TagOfLogin(int loginType) => loginType switch
    {
        ServiceCodes.LoginTypeGuest => ServiceCodes.TagLoginWithGuest,
        ServiceCodes.LoginTypeFaceBook => ServiceCodes.TagLoginWithFB,
        ServiceCodes.LoginTypeGooglePlus => ServiceCodes.TagLoginWithGPlus,
        _ => ServiceCodes.TagLogin,
    };

    /// <summary>The first element of an argument array, read as an integer; the service's scalars travel as texts.</summary>
    private static int? FirstInt(string args)
    {
        if (string.IsNullOrEmpty(args))
            return null;
        try
        {
            return JsonNode.Parse(args) is JsonArray { Count: > 0 } array
                && int.TryParse(array[0]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
