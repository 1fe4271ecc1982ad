using Ostrel.Sandbox.Accounts;
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Net;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Login;

/// <summary>
/// The login server's actor: it checks a platform or developer login, finds or creates the member and answers with
/// the address of the first game server that is up and a pass for it. The client closes the connection after the answer.
/// </summary>
public sealed class LoginActor : SandboxActor
{
    /// <summary>The protocol version this server speaks; a client of another one is sent to update.</summary>
    public const int VERSION_NO = 10014;

    public const int MAX_LOGIN_ID_LENGTH = 32;

    private readonly GameWorld _world;
    private readonly GuestBook _guests;

    public LoginActor(GameWorld world, GuestBook guests, INetHost host)
        : base(host, world.Clock)
    {
        _world = world;
        _guests = guests;
        RegisterPacketReceiver<CS_LoginDebug>((ushort)CSID.CS_LoginDebug, OnLoginDebug);
        RegisterPacketReceiver<CS_LoginMipo>((ushort)CSID.CS_LoginMipo, OnLoginPlatform);
    }

    /// <summary>
    /// The developer login id names the member, and the device id its client sends must be the one the id's first
    /// developer login came from; a login that sends none is refused.
    /// </summary>
    private void OnLoginDebug(Session session, Packet packet)
    {
        var login = (CS_LoginDebug)packet;
        string device = login.uuid ?? "";
        bool wellFormed = IsLoginId(login.userID) && DeveloperDevices.IsDeviceId(device);
        Take(CSID.CS_LoginDebug, session, () => Answer(session, login.version, wellFormed ? "debug:" + login.userID : null,
            account => DeveloperDevices.Admit(account, device)));
    }

    /// <summary>
    /// The platform's account number names the member, and its token must be the live session token that the
    /// sandbox's account service issued to that account against its own secret.
    /// </summary>
    private void OnLoginPlatform(Session session, Packet packet)
    {
        var login = (CS_LoginMipo)packet;
        bool signed = IsLoginId(login.korvosn) && _guests.IsSessionToken(login.korvosn, login.korvoToken ?? "");
        Take(CSID.CS_LoginMipo, session, () => Answer(session, login.version, signed ? PlatformLoginKey(login.korvosn) : null, static _ => true));
    }

    /// <summary>
    /// A login is counted and answered as the game servers' requests are: at once, or held back, late or followed by
    /// a cut connection when a test asks for that.
    /// </summary>
    private void Take(CSID id, Session session, Action answer)
    {
        lock (_world.Sync)
            _world.Requests.Take(id, answer, session.Close);
    }

    /// <summary>The key of the member that the platform's account number names.</summary>
    public static string PlatformLoginKey(string accountNumber) => "platform:" + accountNumber;

    /// <summary>
    /// Rewrites every answer before it is sent, as a faulty login server would (a refusal, an unknown member, a game
    /// server that is not there); none when unset. A test's fault, set through <see cref="SandboxServers.ForgeLoginAnswers"/>.
    /// </summary>
    public Func<SC_Login, SC_Login>? Forge { get; set; }

    /// <summary>A login that creates or binds a member is answered once that is on the disk.</summary>
    public override AnswerGate? Answers => _world.Accounts.Answers;

    // The member's rows are written after the answer as any request's are, so that no login waits for the disk
    // under the lock every server shares; the answer itself waits for them.
    private void Answer(Session session, int version, string? loginKey, Func<AccountRow, bool> admit)
    {
        if (version != VERSION_NO)
        {
            Send(session, new SC_Login { eResult = E_RESULT.FAILED_CLIENT_VERSION });
            return;
        }
        if (loginKey is null)
        {
            Send(session, new SC_Login { eResult = E_RESULT.FAILED_LOGIN_MISS_MATCH_ID });
            return;
        }
        lock (_world.Sync)
        {
            using var request = _world.Accounts.BeginRequest(null);
            // A member is sent to the first game server that is up, so that logging in works while one is down.
            var server = _world.Servers.Find(s => s.IsRunning);
            if (server is null)
            {
                Send(session, new SC_Login { eResult = E_RESULT.FAILED_NOT_READY });
                return;
            }
            var account = _world.Accounts.FindOrCreate(loginKey);
            var boundBefore = account.DeveloperDeviceHash;
            if (!admit(account))
            {
                Send(session, new SC_Login { eResult = E_RESULT.FAILED_LOGIN_MISS_MATCH_ID });
                return;
            }
            if (account.DeveloperDeviceHash != boundBefore)
                _world.Accounts.Save(account);
            Send(session, new SC_Login
            {
                eResult = E_RESULT.SUCCESSED,
                nAuthResult = 1,
                masterNo = account.MasterNo,
                szIP = GameServer.LOOPBACK,
                wPort = (ushort)server.Port,
                szConnectPass = _world.Passes.Issue(account.MasterNo, PassBook.Purpose.Login),
            });
        }
    }

    private void Send(Session session, SC_Login answer) => session.Send(Forge is { } forge ? forge(answer) : answer);

    /// <summary>Printable text of a sensible length, with no control characters.</summary>
    private static bool IsLoginId(string id) =>
        id.Length is > 0 and <= MAX_LOGIN_ID_LENGTH && !id.Any(char.IsControl) && id.Trim().Length == id.Length;
}
