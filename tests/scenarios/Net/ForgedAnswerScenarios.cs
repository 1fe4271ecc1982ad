using System.Globalization;
using System.Text;
using Hearth;
using MQTTnet.Protocol;
using Ostrel.Sandbox.Chat;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// Every message a server can send, sent to a player in the field once with a refusal in its result and once with ids
/// no table holds: the client logs what it cannot use and plays on, shows what a refusal means, and no screen lock
/// stays up. On the way in the login server answers with refusals, an unknown member and a game server that is not
/// there, and in the field the chat server sends lines and channels that no table or topic holds and then refuses
/// the connection.
/// </summary>
public sealed class ForgedAnswerScenarios : RealmScenario
{
    private const int SEED = 26;
    private const string ScreenLock = "UI_ScreenLock";
    private const string MessageBox = "UI_NMessageBox";
    private const string Confirm = "확인";
    private const string Intro = "Intro/Backdrop";
    private const string Select = "UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    private const string Login = "Recent/Login";
    private const string GuestLogin = "게스트로 시작";
    private const string Unknown = "a sender and realm no table has";
    private const string UnknownsLine = "누구일까";
    private const string ChatRefused = "채팅 서버 연결에 실패하였습니다[1-";

    private static readonly E_RESULT[] s_platformRefusals =
        [.. Enum.GetValues<E_RESULT>().Where(r => r is >= E_RESULT.FAILED_MIPO_INVALID_KORVOTOKEN_LENGTH and <= E_RESULT.FAILED_MIPO_SERVICE)];

    private static readonly MqttConnectReasonCode[] s_chatRefusals =
        [MqttConnectReasonCode.ServerUnavailable, MqttConnectReasonCode.BadUserNameOrPassword, MqttConnectReasonCode.NotAuthorized, MqttConnectReasonCode.ServerBusy, MqttConnectReasonCode.Banned];

    // Messages that end the field's session by their nature: a move to another server, the server's goodbye, and the
    // new server's refusal to take the character over, which leads back to the login with its notice.
    private static readonly HashSet<string> s_leaving = ["SC_ChangeServer", "SC_ChangedServerIsPrepared", "SC_DisconnectedFromServer"];

    [Fact]
    public void EveryServerMessageRefusedOrNamingUnknownIdsLeavesTheClientPlaying()
    {
        var random = new System.Random(SEED);
        // The login's and the chat's forgeries draw from a seed of their own, so that the game messages' course stays as it was.
        var other = new System.Random(SEED + 1);
        var faults = new List<string>();
        var (folder, _) = FieldEntrance.FirstStart(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "엉뚱한답", Level = 20 });
        using var player = Realm.Join(new PlayerOptions { DataFolder = folder, Window = false });
        LogInPastForgedAnswers(player, other, faults);
        player.Until(s => s.Shows(Select) && !s.Shows(ScreenLock), timeout: 120, expectation: "the character select");
        player.Click(Select);
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the character in its field");
        player.Until(_ => FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the field");
        HearForgedChat(player, other, faults);
        var skipped = new List<string>();
        int sent = 0;
        foreach (var kind in new[] { AnswerForge.Kind.Refused, AnswerForge.Kind.UnknownIds })
        {
            foreach (var type in AnswerForge.ServerMessages().Where(t => !s_leaving.Contains(t.Name)))
            {
                if (AnswerForge.Build(type, kind, random) is not { } packet)
                {
                    skipped.Add($"{type.Name} {kind}");
                    continue;
                }
                FieldEntrance.Read(Realm, m => m!.Session.Send(packet));
                sent++;
                var what = $"{type.Name} {kind}";
                var logged = Play(player, 0.5);
                foreach (var error in logged.Where(e => e.Contains("Exception", StringComparison.Ordinal)))
                    faults.Add($"{what}: {error}");
                var (settled, notices) = Settle(player);
                // A notice that ends the session leads to the start-up scene once it is closed.
                for (double waited = 0; notices.Count > 0 && waited < 4 && !player.Screen.Shows(Intro); waited += 0.25)
                    Play(player, 0.25);
                if (!settled)
                    faults.Add($"{what}: the screen stays locked or a notice will not close:\n{player.Screen}");
                if (!player.Screen.Shows(Intro) && !FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE))
                {
                    // A refused field entry leads back to the field the player came from. The way back may be refused in
                    // turn, and its notice may come only after the screen was free a while: it is closed as the first was.
                    if (!BackInTheFieldOrAtTheStart(player, notices))
                    {
                        faults.Add($"{what}: the player left the field (server: {ServerField()}): waited 30 s for the field again; the screen shows:\n{player.Screen}\n"
                            + string.Join("\n", player.LogLines().TakeLast(40)));
                        break;
                    }
                }
                if (player.Screen.Shows(Intro))
                {
                    // A refusal that ends the session says why before it leads back to the login.
                    if (notices.Count == 0)
                    {
                        faults.Add($"{what}: the player left the field with no word of why (server: {ServerField()}):\n{player.Screen}");
                        break;
                    }
                    BackIntoTheField(player);
                }
            }
            if (faults.Count > 0 && faults[^1].Contains("left the field", StringComparison.Ordinal))
                break;
        }
        TestContext.Current.SendDiagnosticMessage($"{sent} forged messages sent; with nothing to forge or not writable so: {string.Join(", ", skipped)}");
        Assert.True(faults.Count == 0, $"seed {SEED}, {sent} messages sent:\n" + string.Join("\n\n", faults));

        // Whatever the answers opened is closed again, and the character still fights.
        for (int back = 0; back < 5 && player.Screen.Shows(Back); back++)
            Play(player, 1, () => player.Click(Back));
        WolfHunt.KillAWolf(Realm, player);
    }

    /// <summary>Plays <paramref name="seconds"/> (after <paramref name="act"/>) and returns what the client logged as errors.</summary>
    private static List<string> Play(Player player, double seconds, Action? act = null)
    {
        var errors = new List<string>();
        var end = player.Seconds + seconds;
        bool acted = act is null;
        while (!acted || player.Seconds < end)
        {
            try
            {
                if (!acted)
                {
                    acted = true;
                    act!();
                }
                else
                    player.Frames(1);
            }
            catch (ScenarioFailure failure) when (failure.Message.StartsWith("the client logged an error", StringComparison.Ordinal))
            {
                errors.Add(failure.Message);
            }
        }
        return errors;
    }

    /// <summary>How a login that cannot go on ends, by the answer that stopped it.</summary>
    private enum LoginEnd
    {
        /// <summary>A notice says why; closing it leads back to the start-up and its login.</summary>
        Notice,

        /// <summary>The platform's session is ended: the start-up asks for the platform login again.</summary>
        PlatformLogin,

        /// <summary>A game server that cannot be reached: the start-up comes again, the login offered anew.</summary>
        StartUp,
    }

    /// <summary>
    /// Logs in once for each forged answer of the login server: each must end as its kind of answer ends and lead back
    /// to the login; the last login is answered as the server made it. Where the login never comes back the test ends
    /// there.
    /// </summary>
    private void LogInPastForgedAnswers(Player player, System.Random random, List<string> faults)
    {
        E_RESULT platform = s_platformRefusals[random.Next(s_platformRefusals.Length)];
        using var held = ClosedPort();
        int closed = ((System.Net.IPEndPoint)held.LocalEndPoint!).Port;
        var seeds = Enumerable.Range(0, 2).Select(_ => random.Next()).ToArray();
        var forgeries = new (string What, LoginEnd End, Func<SC_Login, SC_Login> Forge)[]
        {
            ("a refusal", LoginEnd.Notice, answer => AnswerForge.Rewrite(answer, AnswerForge.Kind.Refused, new System.Random(seeds[0]))),
            ("the client's version refused", LoginEnd.Notice, answer => With(answer, a => a.eResult = E_RESULT.FAILED_CLIENT_VERSION)),
            ($"the platform's refusal {platform}", LoginEnd.PlatformLogin, answer => With(answer, a => a.eResult = platform)),
            ("a member no server knows", LoginEnd.Notice, answer => AnswerForge.Rewrite(answer, AnswerForge.Kind.UnknownIds, new System.Random(seeds[1]))),
            ("a game server that is not there", LoginEnd.StartUp, answer => With(answer, a => a.wPort = (ushort)closed)),
        };
        foreach (var (what, end, forge) in forgeries)
        {
            player.Until(s => s.Shows(Login) && !s.Shows(ScreenLock), timeout: 120, expectation: "the login");
            Realm.Servers.ForgeLoginAnswers(forge);
            var logged = Play(player, 0.3, () => player.Click(Login));
            var notices = new List<string>();
            bool left = false;
            bool asked = false;
            bool back = false;
            for (var until = player.Seconds + 90; player.Seconds < until && !back;)
            {
                var screen = player.Screen;
                left |= !screen.Shows(Login) || screen.Shows(MessageBox);
                if (screen.Shows(MessageBox) && screen.HasText(Confirm) && !screen.Shows(ScreenLock))
                {
                    notices.Add(NoticeText(screen));
                    logged.AddRange(Play(player, 0.3, () => player.Click(Confirm)));
                }
                else if (screen.HasText(GuestLogin) && !screen.Shows(ScreenLock))
                {
                    asked = true;
                    logged.AddRange(Play(player, 0.3, () => player.Click(GuestLogin)));
                }
                else if (left && screen.Shows(Login) && !screen.Shows(ScreenLock))
                    back = true;
                else
                    logged.AddRange(Play(player, 0.3));
            }
            Realm.Servers.ForgeLoginAnswers(null);
            var answered = $"a login answered with {what}";
            faults.AddRange(logged.Where(e => e.Contains("Exception", StringComparison.Ordinal)).Select(e => $"{answered}: {e}"));
            if (!back)
            {
                faults.Add($"{answered}: the login never came back:\n{player.Screen}\n" + string.Join("\n", player.LogLines().TakeLast(30)));
                Assert.Fail(string.Join("\n\n", faults));
            }
            var ended = notices.Count > 0 ? LoginEnd.Notice : asked ? LoginEnd.PlatformLogin : LoginEnd.StartUp;
            if (ended != end)
                faults.Add($"{answered}: ended with {ended} where {end} was due ({string.Join("; ", notices)})");
        }
        player.Click(Login);
    }

    private static SC_Login With(SC_Login answer, Action<SC_Login> change)
    {
        change(answer);
        return answer;
    }

    /// <summary>
    /// A loopback port bound and never listened on: a connection to it is refused for as long as the socket lives, and
    /// no server of this or another process can take the port meanwhile.
    /// </summary>
    private static System.Net.Sockets.Socket ClosedPort()
    {
        var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>
    /// The chat server sends lines with ids no table has, lines it could not have written, channel assignments that
    /// name no channel, and then refuses the connection: the client logs what it cannot use, says when it cannot
    /// connect, and plays on.
    /// </summary>
    private void HearForgedChat(Player player, System.Random random, List<string> faults)
    {
        var chat = Realm.Servers.Chat;
        var (userNo, fieldSn) = FieldEntrance.Read(Realm, m => (m!.User!.UserNo, m.Field!.FieldSn));
        string own = ChatBroker.USER_PREFIX + userNo.ToString(CultureInfo.InvariantCulture);
        string field = ChatBroker.FIELD_PREFIX + fieldSn.ToString(CultureInfo.InvariantCulture);
        string channel = ChatBroker.PUBLIC_PREFIX + ChatBroker.ASSIGNED_CHANNEL.ToString(CultureInfo.InvariantCulture);
        player.Until(_ => chat.Listens(userNo, field) && chat.Listens(userNo, channel), timeout: 30, expectation: "the chat on the field's and the channel's topics");
        int unknownItem = 900_000_000 + random.Next(1, 90);
        var lines = new (string What, byte[] Payload)[]
        {
            ("an item no table has", Line(new { un = "7", rm = 1, uk = "알림", ht = (int)E_CHAT_MSG_HOW_TYPE.REWARD, cmt = 0, cft = 0, cmx = unknownItem.ToString(CultureInfo.InvariantCulture) })),
            ("a how-type no table has", Line(new { un = "7", rm = 1, uk = "알림", ht = 200 + random.Next(50), cmt = 0, cft = 0, cmx = "?" })),
            (Unknown, Line(new { un = "900000000007", rm = 900_000_000 + random.Next(90), uk = "", ht = 0, cmt = random.Next(), cft = random.Next(), cmx = UnknownsLine })),
            ("a text far longer than the input takes", Line(new { un = "7", rm = 1, uk = new string('긴', 300), ht = 0, cmt = 0, cft = 0, cmx = new string('글', 4000) })),
            ("control characters and markup", Line(new { un = "7", rm = 1, uk = "<b>\u0000", ht = 0, cmt = 0, cft = 0, cmx = "\u0001\u001b[2J<size=400>\u0000끝" })),
            ("every member missing", Encoding.Unicode.GetBytes("{}")),
            ("members of the wrong kind", Encoding.Unicode.GetBytes("""{"un":5,"rm":"x","uk":[1],"ht":"y","cmx":{}}""")),
            ("no JSON", Encoding.Unicode.GetBytes("<<<")),
            ("an odd byte count", [0x7B, 0x00, 0x41]),
            ("nothing", []),
        };
        var assignments = new (string What, byte[] Payload)[]
        {
            ("a channel past the numbers", Line(new { mt = 0, jst = new { chn = ChatBroker.PUBLIC_PREFIX + "99999" } })),
            ("a channel of no number", Line(new { mt = 0, jst = new { chn = ChatBroker.PUBLIC_PREFIX + "없음" } })),
            ("no channel", Line(new { mt = 0, jst = new { chn = (string?)null } })),
            ("members of the wrong kind", Encoding.Unicode.GetBytes("""{"mt":"x","jst":[1]}""")),
            ("no JSON", Encoding.Unicode.GetBytes("<<<")),
        };
        var forged = lines.SelectMany(l => new[] { ChatBroker.SYSTEM_TOPIC, channel, field }.Select(t => (Topic: t, l.What, l.Payload)))
            .Concat(assignments.Select(a => (Topic: own, What: "an assignment of " + a.What, a.Payload)));
        foreach (var (topic, what, payload) in forged)
        {
            chat.ForgeAsync(topic, payload).GetAwaiter().GetResult();
            foreach (var error in Play(player, 0.3).Where(e => e.Contains("Exception", StringComparison.Ordinal)))
                faults.Add($"chat on {topic}, {what}: {error}");
            // The forged lines do reach the chat: the unknown sender's shows as it came.
            if (topic == field && what == Unknown)
                player.Until(s => s.Elements.Any(e => e.Text?.Contains(UnknownsLine, StringComparison.Ordinal) == true), timeout: 10,
                    expectation: "the line of the unknown sender in the chat");
        }
        chat.ReassignAsync(userNo).GetAwaiter().GetResult();
        player.Until(_ => chat.Listens(userNo, channel), timeout: 10, expectation: "the chat on its channel again");

        // A refused connection says so in the chat.
        chat.Refusal = s_chatRefusals[random.Next(s_chatRefusals.Length)];
        chat.DropAsync(userNo).GetAwaiter().GetResult();
        try
        {
            var said = Play(player, 0.1, () => player.Until(s => ChatText(s).Contains(ChatRefused, StringComparison.Ordinal), timeout: 20,
                expectation: "the chat saying its connection was refused"));
            faults.AddRange(said.Select(e => $"a refused chat connection: {e}"));
        }
        catch (ScenarioFailure failure)
        {
            faults.Add($"a refused chat connection ({chat.Refusal}): {failure.Message}");
        }
        chat.Refusal = null;
    }

    private static byte[] Line(object json) => Encoding.Unicode.GetBytes(System.Text.Json.JsonSerializer.Serialize(json));

    // The compact chat strip breaks a long line over several of its rows, so the rows are read as one text, in order.
    private static string ChatText(Ostrel.Driver.Screen screen) =>
        string.Concat(screen.Elements.Where(e => !string.IsNullOrEmpty(e.Text)).Select(e => e.Path.Contains("UI_ChatSimple", StringComparison.Ordinal) ? e.Text : "\n" + e.Text + "\n"));

    private static string NoticeText(Ostrel.Driver.Screen screen) =>
        string.Join(" | ", screen.Elements.Where(e => e.Path.Contains(MessageBox, StringComparison.Ordinal) && !string.IsNullOrEmpty(e.Text)).Select(e => e.Text));

    private string ServerField() => FieldEntrance.Read(Realm, m => m?.Field?.MapIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");

    private void BackIntoTheField(Player player)
    {
        player.Until(s => s.Shows("Recent/Login") && !s.Shows(ScreenLock), timeout: 30, expectation: "the login");
        player.Click("Recent/Login");
        player.Until(s => s.Shows(Select) && !s.Shows(ScreenLock), timeout: 60, expectation: "the character select");
        player.Click(Select);
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the character back in its field");
        player.Until(s => !s.Shows(ScreenLock), timeout: 30, expectation: "the field without its screen lock");
    }

    /// <summary>
    /// Plays on for up to 30 s, closing every notice that comes, until the character is in its field with no screen
    /// lock or the start-up scene shows; what the notices said joins <paramref name="notices"/>. False when neither came.
    /// </summary>
    private bool BackInTheFieldOrAtTheStart(Player player, List<string> notices)
    {
        var end = player.Seconds + 30;
        while (true)
        {
            var screen = player.Screen;
            if (screen.Shows(Intro) || FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE) && !screen.Shows(ScreenLock))
                return true;
            if (player.Seconds >= end)
                return false;
            notices.AddRange(Settle(player).Notices);
            Play(player, 0.25);
        }
    }

    /// <summary>
    /// Closes the notices the answer opened, one after the other, and waits for any screen lock to lift: whether the
    /// screen came free, and what the notices said.
    /// </summary>
    private static (bool Settled, List<string> Notices) Settle(Player player)
    {
        var notices = new List<string>();
        var end = player.Seconds + 15;
        while (player.Seconds < end)
        {
            var screen = player.Screen;
            if (screen.Shows(MessageBox) && screen.HasText(Confirm) && !screen.Shows(ScreenLock))
            {
                notices.Add(NoticeText(screen));
                // A window the answer opened over the notice is closed first, as a player would.
                Play(player, 0.3, () =>
                {
                    try
                    {
                        player.Click(Confirm);
                    }
                    catch (ScenarioFailure failure) when (failure.Message.Contains("is covered by", StringComparison.Ordinal))
                    {
                        player.Press(Key.Escape);
                    }
                });
            }
            else if (!screen.Shows(ScreenLock) && !screen.Shows(MessageBox))
                return (true, notices);
            else
                Play(player, 0.3);
        }
        return (false, notices);
    }
}
