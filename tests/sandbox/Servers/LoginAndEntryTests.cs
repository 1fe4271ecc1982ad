/*
 * Follows a member from the login server to a chosen character. A login answers with a member
 * number, a one-time pass and the port of a game server; that server takes the pass and sends the
 * reconnect key, the realm limits and the member's realms, after which a realm and a character are
 * selected. Developer logins are tied to a device, while platform logins need a session token from
 * the account service. Entry covers the common steps, and tests that look at a single step send
 * its packets themselves. Each test has its own sandbox and store, and ports and members do not
 * carry over.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Login;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class LoginAndEntryTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void ANewMemberGetsItsReconnectKeyTheOpenRealmsAndNoRealmYet()
    {
        // Nobody seeded this id: the first login with it makes the member, which is why no realm
        // entry exists yet.
        var (client, answer, reconnect) = Entry.Inquire(_sandbox.Servers, "newcomer");
        using (client)
        {
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            Assert.Empty(answer.userInfo);
            Assert.Equal(0, answer.representUserNo);
            Assert.NotEqual(0, reconnect.reconnectKey);
            Assert.NotEmpty(reconnect.reconnectPass);
            Assert.InRange(answer.serverTime, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 5, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 5);
        }
    }

    [Fact]
    public void TheRealmCreateLimitClosesARealmWhoseSlotsAreFull()
    {
        var account = _sandbox.Servers.SeedAccount("fullhouse");
        // Fills one realm to the limit, leaving the member without characters elsewhere.
        for (int i = 0; i < SandboxRules.MAX_CHARACTERS_PER_REALM; i++)
            _sandbox.Servers.SeedCharacter(account, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000110, Nick = $"검투사{i + 1}", Level = 10 + i });
        var login = Entry.LoginDebug(_sandbox.Servers, "fullhouse");
        using var client = new WireClient(login.wPort);
        client.Send(new CS_InquiryUserInfo { masterNo = login.masterNo, szConnectPass = login.szConnectPass });
        client.Next<SC_ReconnectInfo>();
        // The limits come between the reconnect key and the realm list, so this test reads the
        // three packets itself.
        Assert.Equal([false, true, false], client.Next<SC_RealmCreateLimit>().isAllowRealmCreate);
        var answer = client.Next<SC_InquiryUserInfo>();
        Assert.Equal((byte)E_REALM.ALLIANCE, Assert.Single(answer.userInfo).realm);
        // All the characters share the one realm entry checked above. The literal 4 pins
        // MAX_CHARACTERS_PER_REALM, so changing the constant fails here.
        Assert.Equal(4, answer.userCharacterInfo.Length);
    }

    /// <summary>
    /// The first row has a good id and a version one below the accepted 10014. The others have the
    /// right version and an id that is empty, starts with a space or holds a control character.
    /// </summary>
    [Theory]
    [InlineData("archer", 10013, E_RESULT.FAILED_CLIENT_VERSION)]
    [InlineData("", 10014, E_RESULT.FAILED_LOGIN_MISS_MATCH_ID)]
    [InlineData(" padded", 10014, E_RESULT.FAILED_LOGIN_MISS_MATCH_ID)]
    [InlineData("a\u0001b", 10014, E_RESULT.FAILED_LOGIN_MISS_MATCH_ID)]
    public void ALoginTheServerCannotAcceptIsRefusedWithoutAPass(string loginId, int version, E_RESULT expected)
    {
        var answer = Entry.LoginDebug(_sandbox.Servers, loginId, version);
        Assert.Equal(expected, answer.eResult);
        Assert.Empty(answer.szConnectPass);
        // A refused login must not leave a member behind. The store starts empty, so any entry
        // would come from this attempt.
        Assert.Empty(_sandbox.Servers.World.Accounts.Accounts);
    }

    [Fact]
    public void ADeveloperLoginIdBelongsToTheDeviceItWasFirstUsedFrom()
    {
        _sandbox.Servers.SeedAccount("archer");
        // The seeded member has no device yet, so this login binds the id to a1b2c3.
        var first = Entry.LoginDebug(_sandbox.Servers, "archer", device: "a1b2c3");
        Assert.Equal(E_RESULT.SUCCESSED, first.eResult);
        // Another device, none at all, and a device id no client sends are refused, without a pass.
        foreach (var other in new[] { "a1b2c4", "", "A1B2C3", "a1b2c3\n", new string('a', 65) })
        {
            // The ids offered are one digit off, empty, in upper case, followed by a line break,
            // and 65 characters long. The upper-case one shows that ids are compared by case. None
            // may move the binding, which the login after the loop confirms.
            var refused = Entry.LoginDebug(_sandbox.Servers, "archer", device: other);
            Assert.Equal((E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, ""), (refused.eResult, refused.szConnectPass));
        }
        var again = Entry.LoginDebug(_sandbox.Servers, "archer", device: "a1b2c3");
        Assert.Equal((E_RESULT.SUCCESSED, first.masterNo), (again.eResult, again.masterNo));

        // Only a hash of the device id is kept with the member.
        var store = _sandbox.Servers.World.Accounts.StorePath;
        lock (_sandbox.Servers.World.Sync)
            Assert.NotNull(_sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.DeveloperDeviceHash);
        // Recent writes may still be in the write-ahead log beside the store, so both files are
        // searched. The log may be absent, hence the filter.
        Assert.All(new[] { store, store + "-wal" }.Where(File.Exists), file => Assert.DoesNotContain("a1b2c3", Bytes(file)));
    }

    [Fact]
    public void ADeveloperLoginWithoutADeviceIdIsRefusedAndLeavesTheIdToTheFirstDeviceThatComes()
    {
        var account = _sandbox.Servers.SeedAccount("archer");
        // The first id belongs to a seeded member and the second to nobody. Both are refused, and
        // neither a new member nor a device hash may result.
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, Entry.LoginDebug(_sandbox.Servers, "archer", device: "").eResult);
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, Entry.LoginDebug(_sandbox.Servers, "newcomer", device: "").eResult);
        lock (_sandbox.Servers.World.Sync)
        {
            Assert.Null(_sandbox.Servers.World.Accounts.FindByLogin("debug:newcomer"));
            Assert.True(string.IsNullOrEmpty(_sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.DeveloperDeviceHash));
        }
        // The id is still free, so this device claims it. A login without a device stays refused
        // afterwards, and the claim has not changed the member number.
        Assert.Equal(E_RESULT.SUCCESSED, Entry.LoginDebug(_sandbox.Servers, "archer", device: "a1b2c3").eResult);
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, Entry.LoginDebug(_sandbox.Servers, "archer", device: "").eResult);
        Assert.Equal(account.MasterNo, Entry.LoginDebug(_sandbox.Servers, "archer", device: "a1b2c3").masterNo);
    }

    [Fact]
    public void AnIdKeptBoundToNoDeviceBelongsToTheFirstDeviceThatLogsInWithIt()
    {
        var account = _sandbox.Servers.SeedAccount("archer");
        // The hash and its save are made under one lock, so the server cannot act on the row
        // between them.
        lock (_sandbox.Servers.World.Sync)
        {
            account.DeveloperDeviceHash = DeveloperDevices.HashOf("");
            _sandbox.Servers.World.Accounts.Save(account);
        }
        // The empty device id hashes to exactly what the row holds, and is refused all the same.
        // The next device takes the id over, and from then on another one is turned away.
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, Entry.LoginDebug(_sandbox.Servers, "archer", device: "").eResult);
        Assert.Equal(E_RESULT.SUCCESSED, Entry.LoginDebug(_sandbox.Servers, "archer", device: "a1b2c3").eResult);
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, Entry.LoginDebug(_sandbox.Servers, "archer", device: "d4e5f6").eResult);
    }

    /// <summary>
    /// Latin1 turns each byte into one character, so plain ASCII text can be found in a binary file
    /// without decoding errors.
    /// </summary>
    private static string Bytes(string file)
    {
        // The server still has the store open, so the sharing mode has to allow its writing and
        // deleting; a narrower one could make the open fail.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream, System.Text.Encoding.Latin1);
        return reader.ReadToEnd();
    }

    [Fact]
    public void ALoginIsSentToAGameServerThatIsUpAndRefusedWhileNoneIs()
    {
        // With server 0 down the login names server 1, with both down it is refused, and once
        // server 0 is back it is named again. Each login reads the state of that moment.
        _sandbox.Servers.TakeDown(0);
        var login = Entry.LoginDebug(_sandbox.Servers, "archer");
        Assert.Equal((E_RESULT.SUCCESSED, _sandbox.Servers.Game[1].Port), (login.eResult, (int)login.wPort));
        _sandbox.Servers.TakeDown(1);
        Assert.Equal(E_RESULT.FAILED_NOT_READY, Entry.LoginDebug(_sandbox.Servers, "archer").eResult);
        _sandbox.Servers.BringUp(0);
        Assert.Equal(_sandbox.Servers.Game[0].Port, Entry.LoginDebug(_sandbox.Servers, "archer").wPort);
    }

    [Fact]
    public void AGameServerThatIsDownKeepsItsPortFromOtherSocketsAndComesBackOnIt()
    {
        // The test calls libc and lays out the address as Linux does, so it is skipped on other
        // systems.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "binds a socket as the system binds an outgoing connection's local end");
        int port = _sandbox.Servers.Game[0].Port;
        _sandbox.Servers.TakeDown(0);
        using (var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            // The system may hand a free port to any outgoing connection as its local end, which no server could then
            // listen on; this socket asks for the port the way such a connection gets it, without sharing it.
            Assert.Equal(-1, BindExclusively(other, port));
            // The port is held but nobody listens on it: a client is refused at once, although no
            // other socket can bind it.
            using var knock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            Assert.Equal(SocketError.ConnectionRefused, Assert.Throws<SocketException>(() => knock.Connect(IPAddress.Loopback, port)).SocketErrorCode);
            // Brought up while the socket that failed to bind is still open, so the return does
            // not depend on that one being closed.
            _sandbox.Servers.BringUp(0);
        }
        Assert.Equal(port, _sandbox.Servers.Game[0].Port);
        // With server 1 down the login has to name server 0, which shows that it is in service
        // again and not merely holding its port.
        _sandbox.Servers.TakeDown(1);
        var login = Entry.LoginDebug(_sandbox.Servers, "archer");
        Assert.Equal((E_RESULT.SUCCESSED, port), (login.eResult, (int)login.wPort));
    }

    // The runtime's own bind lets a port be shared with sockets that allow it; the system's call, as made here, does not.
    private static int BindExclusively(Socket socket, int port)
    {
        // An IPv4 socket address of 16 bytes: the family in bytes 0 and 1, the port in 2 and 3,
        // the address in 4 to 7, and zeros after that.
        var address = new byte[16];
        BitConverter.GetBytes((ushort)AddressFamily.InterNetwork).CopyTo(address, 0);
        // The port goes high byte first, as the network order demands, while the family above is
        // in the machine's own order. Port 5000 is 0x1388 and is written as 0x13, 0x88.
        address[2] = (byte)(port >> 8);
        address[3] = (byte)port;
        IPAddress.Loopback.GetAddressBytes().CopyTo(address, 4);
        // Gives 0 when the socket was bound and -1 when the system refused.
        return bind(socket.Handle, address, address.Length);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int bind(nint socket, byte[] address, int length);

    [Fact]
    public void APlatformLoginNeedsTheSessionTokenIssuedToItsOwnAccountNumber()
    {
        var (number, _, token) = Entry.PlatformToken(_sandbox.Servers);
        // A second guest, whose token is real but issued to another number.
        var (_, _, otherToken) = Entry.PlatformToken(_sandbox.Servers);
        using var login = new WireClient(_sandbox.Servers.Login.Port);
        // A token of the right form but never issued, another account's token, and none at all.
        var forged = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();
        // The upper-case token differs from the good one in its case alone, so tokens must be
        // compared exactly. All attempts share one connection, which a refusal leaves open for the
        // good login below.
        foreach (var offered in new[] { "", "token", forged, otherToken, token.ToUpperInvariant() })
        {
            login.Send(new CS_LoginMipo { korvosn = number, korvoToken = offered, version = 10014 });
            Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, login.Next<SC_Login>().eResult);
        }
        login.Send(new CS_LoginMipo { korvosn = number, korvoToken = token, version = 10014 });
        var answer = login.Next<SC_Login>();
        Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
        // The member is stored under the platform prefix. The check after it shows that the same
        // number did not also become a developer id.
        Assert.Equal(_sandbox.Servers.World.Accounts.FindByLogin("platform:" + number)!.MasterNo, answer.masterNo);
        Assert.Null(_sandbox.Servers.World.Accounts.FindByLogin("debug:" + number));
        // Takes the answer on to the game server, to show that a platform login yields a pass that
        // works there.
        using var game = new WireClient(answer.wPort);
        game.Send(new CS_InquiryUserInfo { masterNo = answer.masterNo, szConnectPass = answer.szConnectPass });
        Assert.NotEqual(0, game.Next<SC_ReconnectInfo>().reconnectKey);
    }

    [Fact]
    public void AGuestsNumberIsChosenByTheServiceAndOnlyItsSecretOpensASession()
    {
        var (number, secret, first) = Entry.PlatformToken(_sandbox.Servers);
        using var http = new System.Net.Http.HttpClient { BaseAddress = _sandbox.Servers.AccountService.BaseAddress };
        // Whoever names a number, a taken one or one never issued, is given a new number of the service's choosing,
        // whose secret opens no session of the number named.
        foreach (var named in new[] { number, "KV10000123" })
        {
            // The number in the request is ignored. In the first pass it is the guest's own and in
            // the second an unissued one; both times a different number must come back.
            var issued = Entry.Post(http, "guests", new { korvosn = named });
            Assert.NotEqual(named, issued.GetProperty("korvosn").GetString());
            Assert.NotEqual(number, issued.GetProperty("korvosn").GetString());
            Status(System.Net.HttpStatusCode.Forbidden, "sessions", new { korvosn = named, secret = issued.GetProperty("secret").GetString() });
        }
        // Swaps the last character for a different one: an A becomes B, anything else becomes A.
        // The secret keeps its length and is wrong in one place.
        Status(System.Net.HttpStatusCode.Forbidden, "sessions", new { korvosn = number, secret = secret[..^1] + (secret[^1] == 'A' ? 'B' : 'A') });
        // A new session replaces the last one: only the newest token logs in.
        var second = Entry.Post(http, "sessions", new { korvosn = number, secret }).GetProperty("token").GetString()!;
        using var login = new WireClient(_sandbox.Servers.Login.Port);
        // The first token was good until the second session was opened, so its refusal comes from
        // being replaced.
        login.Send(new CS_LoginMipo { korvosn = number, korvoToken = first, version = 10014 });
        Assert.Equal(E_RESULT.FAILED_LOGIN_MISS_MATCH_ID, login.Next<SC_Login>().eResult);
        login.Send(new CS_LoginMipo { korvosn = number, korvoToken = second, version = 10014 });
        Assert.Equal(E_RESULT.SUCCESSED, login.Next<SC_Login>().eResult);
        // Only a hash of the secret is kept.
        Assert.DoesNotContain(secret, File.ReadAllText(Path.Combine(_sandbox.DataFolder, Accounts.GuestBook.FileName)), StringComparison.OrdinalIgnoreCase);

        // Blocks on the response because the test is synchronous. It checks the status code alone,
        // since refusals are expected here.
        void Status(System.Net.HttpStatusCode expected, string path, object body)
        {
            using var response = http.PostAsync(path, System.Net.Http.Json.JsonContent.Create(body), TestContext.Current.CancellationToken).Result;
            Assert.Equal(expected, response.StatusCode);
        }
    }

    [Fact]
    public void ASeededGuestLogsInWithItsSecretAsTheMemberSeededForIt()
    {
        // SeedGuest may return null, in which case Value throws and the test ends here.
        var (account, number, secret) = _sandbox.Servers.SeedGuest()!.Value;
        Assert.Same(account, _sandbox.Servers.World.Accounts.FindByLogin("platform:" + number));
        using var http = new System.Net.Http.HttpClient { BaseAddress = _sandbox.Servers.AccountService.BaseAddress };
        var token = Entry.Post(http, "sessions", new { korvosn = number, secret }).GetProperty("token").GetString()!;
        using var login = new WireClient(_sandbox.Servers.Login.Port);
        login.Send(new CS_LoginMipo { korvosn = number, korvoToken = token, version = 10014 });
        var answer = login.Next<SC_Login>();
        Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
        Assert.Equal(account.MasterNo, answer.masterNo);
        // Seeding another guest must give another number, not the first one again.
        Assert.NotEqual(number, _sandbox.Servers.SeedGuest()!.Value.AccountNumber);
    }

    [Fact]
    public void APassOpensOneConnectionOnlyAndAWrongOneIsRefusedAndClosed()
    {
        var login = Entry.LoginDebug(_sandbox.Servers, "archer");
        // The pass is used once and this connection is closed before the loop, so the refusals
        // below cannot come from its still being open.
        using (var first = new WireClient(login.wPort))
        {
            first.Send(new CS_InquiryUserInfo { masterNo = login.masterNo, szConnectPass = login.szConnectPass });
            first.Next<SC_ReconnectInfo>();
        }
        // The spent pass, a wrong one, and the spent pass under another member number. The server
        // closes the connection after each refusal, so every attempt opens its own.
        foreach (var (master, pass) in new[] { (login.masterNo, login.szConnectPass), (login.masterNo, "0000"), (login.masterNo + 1, login.szConnectPass) })
        {
            using var again = new WireClient(login.wPort);
            again.Send(new CS_InquiryUserInfo { masterNo = master, szConnectPass = pass });
            Assert.Equal(E_RESULT.FAILED_WRONG_CONNECTPASS, again.Next<SC_InquiryUserInfo>().eResult);
            again.UntilClosed();
        }
    }

    [Fact]
    public void ChoosingARealmSendsItsItemsAndThenItsCharacters()
    {
        _sandbox.SeedArcherAndMage("archer");
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "archer");
        using (client)
        {
            var user = Assert.Single(answer.userInfo);
            Assert.Equal(user.userNo, answer.representUserNo);
            Assert.Equal([1000002u, 1000003u], answer.userCharacterInfo.Select(c => c.characterIndex));
            client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
            var realm = client.Next<SC_SelectUserRealm>();
            Assert.Equal((E_RESULT.SUCCESSED, (byte)E_REALM.EMPIRE), (realm.eResult, realm.realm));
            Assert.NotEmpty(realm.userBoardAuth);
            var items = client.Next<SC_InvenItem>().pInvenItem;
            // One packet holds the items of both characters, in the order they were seeded. The
            // last is the staff that the mage was given.
            Assert.Equal([20104u, 50001u, 100201u], items.Select(i => i.dwItemIndex));
            Assert.Equal(37, items[1].wStackCnt);
            var characters = client.Next<SC_InvenCharacter>().pInvenCharacter;
            Assert.Equal(["바람궁수", "달빛마법사"], characters.Select(c => c.charNick));
            // The mage was seeded with an empty bag, so it came with its class's staff.
            Assert.Equal([characters[0].charNo, characters[0].charNo, characters[1].charNo], items.Select(i => i.ownerCharNo));
            // Values seeded with the archer, read back through the packet. The attack comparison
            // that follows shows that the status is worked out for each character and is not one
            // shared value.
            Assert.Equal((32, 1002u), (characters[0].lv, characters[0].lastFieldMapIndex));
            Assert.True(characters[0].statusArr[0].totalAttackPoint > characters[1].statusArr[0].totalAttackPoint);
        }
    }

    [Fact]
    public void ARealmOrCharacterOfAnotherMemberIsRefused()
    {
        var other = _sandbox.SeedArcherAndMage("other");
        var stranger = other.Users[0];
        var (client, _, _) = Entry.Inquire(_sandbox.Servers, "intruder");
        using (client)
        {
            // The numbers are real ones of another member, so the refusal rests on who owns them
            // and not on whether they exist.
            client.Send(new CS_SelectUserRealm { userNo = stranger.UserNo, realm = stranger.Realm });
            Assert.Equal(E_RESULT.FAILED_WRONG_REALM, client.Next<SC_SelectUserRealm>().eResult);
            client.Send(new CS_CharacterSelect { charNo = stranger.Characters[0].CharNo });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_CHARACTER, client.Next<SC_CharacterSelect>().eResult);
            // Unlike a wrong pass, a refused choice leaves the connection open, and the client may
            // choose again.
            Assert.False(client.Closed);
        }
    }

    [Fact]
    public void SelectingACharacterSendsItsTutorialsBeforeTheAnswer()
    {
        _sandbox.SeedArcherAndMage("archer");
        var (client, _, _) = Entry.Inquire(_sandbox.Servers, "archer");
        using (client)
        {
            var user = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users[0];
            client.Send(new CS_SelectUserRealm { userNo = user.UserNo, realm = user.Realm });
            client.Next<SC_SelectUserRealm>();
            client.Next<SC_InvenItem>();
            var mage = client.Next<SC_InvenCharacter>().pInvenCharacter[1];
            client.Send(new CS_CharacterSelect { charNo = mage.charNo });
            // Read before the answer because the server sends it first; a client waiting for the
            // answer already has its tutorials by then.
            Assert.Equal([3, 4], client.Next<SC_TutorialList>().remainedTutorials);
            var answer = client.Next<SC_CharacterSelect>();
            Assert.Equal((E_RESULT.SUCCESSED, mage.charNo, 3_400L), (answer.eResult, answer.charNo, answer.coin));
            Assert.Equal(SandboxRules.FIRST_MAP_EMPIRE, answer.lastPlayMapIndex);
        }
    }

    [Fact]
    public async Task MembersSurviveARestartAndAKillDuringASave()
    {
        var account = _sandbox.SeedArcherAndMage("archer");
        // An ordinary restart first and then a killed one, so the data has to outlast both ways of
        // stopping.
        await _sandbox.Restart();
        await _sandbox.Restart(killed: true);
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "archer");
        using (client)
        {
            Assert.Equal(account.MasterNo, _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.MasterNo);
            Assert.Equal(2, answer.userCharacterInfo.Length);
        }
        // The numbering survives as well: a member made after the restarts must not be given a
        // number already in use.
        Assert.NotEqual(account.MasterNo, _sandbox.Servers.SeedAccount("newcomer").MasterNo);
    }

    [Fact]
    public void TheFirstMapsAreThoseOfTheCommonConfiguration()
    {
        // Each row is split at the bars, with the name in the first cell and the value in the
        // second. Lines without a second cell are dropped, and a repeated name would make
        // ToDictionary throw.
        var rows = File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", "TBL_COMMON_CONFIG.txt"))
            .Select(line => line.Split('|'))
            .Where(cells => cells.Length >= 2)
            .ToDictionary(cells => cells[0], cells => cells[1]);
        // Compared as text, so the table has to hold the number in plain digits without padding.
        Assert.Equal(SandboxRules.FIRST_MAP_EMPIRE.ToString(), rows["FirstMapEmpire"]);
        Assert.Equal(SandboxRules.FIRST_MAP_ALLIANCE.ToString(), rows["FirstMapAlliance"]);
    }

    [Fact]
    public void TheServerListNamesTheLoginServerOnLoopback()
    {
        // Single also checks that the list names just one login server. Its port must be the one
        // the running server listens on.
        var login = Assert.Single(_sandbox.Servers.ServerList().Login);
        Assert.Equal(("127.0.0.1", _sandbox.Servers.Login.Port), (login.Address, login.Port));
    }
}
